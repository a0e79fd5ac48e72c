/*
 * Feeds the Baccarat scene hand-written server frames and checks its buttons, betting ring, piles,
 * cards and outgoing requests. Each test creates a client, opens the scene through Open, pushes
 * frames in the order a server would send them, and moves time on with Wait wherever an animation
 * or a countdown matters. Frames address seats by server position, while avatars are looked up by
 * screen place, where 0 is the user, so Seats supplies the positions used inside the frames.
 */
using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>How the Baccarat screen answers the server's offers, bets, clears and snapshots.</summary>
public sealed class BaccaratFlowTests
{
    [Fact]
    public void An_offer_rings_every_seat_for_the_tables_time_a_bet_takes_the_repeat_buttons_off_and_anyones_clear_brings_them_back()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var (me, other) = (Seats(scene)[0], Seats(scene)[1]);
        var bet = GameData.main.gamebTime;
        Assert.Equal(bet, scene.TIME_BET);

        // The offer holds no ACTION_BET, so allowBet stays false although two buttons show. The
        // next offer does hold it and still shows no fourth button: ACTION_BET opens the gates
        // rather than naming a button.
        client.Push(BACCARAT_REQUEST, CommonVectorValue.Of(BaccaratScene.ACTION_READY, BaccaratScene.ACTION_CLEAR));
        Assert.Equal(["Cược", "Huỷ"], Shown(scene));
        Assert.False(deck.allowBet);

        client.Push(BACCARAT_REQUEST, CommonVectorValue.Of(BaccaratScene.ACTION_BET, BaccaratScene.ACTION_READY, BaccaratScene.ACTION_REBET,
            BaccaratScene.ACTION_BET_DOUBLE));
        Assert.Equal(["Cược", "Đặt Lại", "Cược X2"], Shown(scene));
        Assert.True(client.Sees(ThreeSeatScene.WAIT_TITLE));
        var ring = scene.GetAvatarIngame(0)!.roundTime;
        Assert.True(ring.onRun);
        // The ring changes to colorO once half the betting time has gone; the extra 0.1 s steps
        // past that boundary.
        client.Wait(bet / 2.0 + 0.1);
        Assert.Equal(ring.colorO, ring.m_ImgTime.Color);

        // A gate tap sends the gate and the chip's value, nothing more.
        client.Tap("chip3");
        client.Tap("spot2_0");
        Assert.Equal([2, 5000], Sent(client.Requests(BACCARAT_BET).Single()));

        client.Push(BACCARAT_BET, CommonVectorValue.Of(0, 1000, 1000, 9_999_000).Add(PracticeClient.Username));
        Assert.Equal(["Cược"], Shown(scene));
        Assert.Equal("9,999,000", ShownMoney(scene, 0));
        // The clear comes from another seat, so the repeat buttons return while the user's own pot
        // must stay where it is.
        client.Push(BACCARAT_CLEARBET, CommonVectorValue.Of(5000).Add(scene.GetUsernameFromServerPos(other)));
        Assert.Equal(["Cược", "Đặt Lại", "Cược X2"], Shown(scene));
        Assert.Single(deck.potsBet, pot => pot.mFromPlayerIndex == me);

        // A re-bet of gates 0 to 4 places only those above 0.
        client.Push(BACCARAT_REBET, CommonVectorValue.Of(1000, 0, 500, 0, 200, 9_998_300).Add(PracticeClient.Username));
        // Gate 0 already held 1,000 from the earlier bet. Expecting 1,000 and not 2,000 shows that
        // a re-bet replaces the user's pots instead of adding to them.
        Assert.Equal([(0, 1000L), (2, 500L), (4, 200L)], deck.potsBet.Concat(deck.potsPair).Where(pot => pot.mFromPlayerIndex == me)
            .Select(pot => (pot.mGate, pot.money)).OrderBy(pot => pot.mGate));
        Assert.Equal(["Cược"], Shown(scene));

        client.Push(BACCARAT_READY, CommonVectorValue.Of(PracticeClient.Username));
        Assert.False(ring.onRun);
        Assert.Empty(Shown(scene));
        // After the user's own ready frame a tap on a gate sends nothing, so the one bet request
        // is still the tap on gate 2.
        client.Tap("spot0_0");
        Assert.Single(client.Requests(BACCARAT_BET));
    }

    [Fact]
    public void A_snapshot_in_betting_redraws_every_seats_piles_offers_the_buttons_without_double_and_rings_the_time_left()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var (me, other) = (Seats(scene)[0], Seats(scene)[1]);

        // 222: time left, state, per seat the five gates and the pair winnings, the actions, the player's and the banker's cards.
        var snapshot = CommonVectorValue.Of(12, 0);
        // The loop index is the server position, because the snapshot lists its seat groups in
        // that order.
        for (var seat = 0; seat < 3; seat++)
            snapshot.Add(seat == me ? [1000, 0, 0, 0, 0, 0] : seat == other ? [0, 2000, 0, 0, 0, 0] : new long[6]);
        snapshot.Add(3, BaccaratScene.ACTION_BET, BaccaratScene.ACTION_READY, BaccaratScene.ACTION_BET_DOUBLE).Add(0, 0);
        client.Push(RESUME_GAME, snapshot);
        Assert.Equal(1000, deck.potsBet.Single(pot => pot.mFromPlayerIndex == me && pot.mGate == 0).money);
        Assert.Equal(2000, deck.potsBet.Single(pot => pot.mFromPlayerIndex == other && pot.mGate == 1).money);
        // The snapshot also lists ACTION_BET_DOUBLE, yet that button must stay hidden while the
        // user has a bet down.
        Assert.Equal(["Cược"], Shown(scene));
        Assert.True(deck.allowBet);
        Assert.True(client.Sees(ThreeSeatScene.WAIT_TITLE));
        var ring = scene.GetAvatarIngame(0)!.roundTime;
        Assert.True(ring.onRun);
        // The snapshot gave 12 s: the ring still runs at 11.9 s and has stopped by 12.1 s.
        client.Wait(11.9);
        Assert.True(ring.onRun);
        client.Wait(0.2);
        Assert.False(ring.onRun);
        Assert.Empty(deck.cardsPlayer);
    }

    [Fact]
    public void A_snapshot_of_a_dealt_round_pays_back_the_pair_winnings_from_the_bankers_place_and_deals_the_player_side_first()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var me = Seats(scene)[0];
        const int AceSpades = 0, TwoSpades = 4, ThreeSpades = 8, FourSpades = 12, FiveSpades = 16;

        // 222 in state 1: the user's pair winnings of 4,000; no actions; the player's A and 2, the banker's 3, 4 and 5.
        var snapshot = CommonVectorValue.Of(0, 1);
        for (var seat = 0; seat < 3; seat++) snapshot.Add(0, 0, 0, 0, 0, seat == me ? 4000 : 0);
        snapshot.Add(0).Add(2, AceSpades, TwoSpades).Add(3, ThreeSpades, FourSpades, FiveSpades);
        client.Push(RESUME_GAME, snapshot);
        var pile = deck.potsDone.Single();
        Assert.Equal((me, 4000L, "4K"), (pile.mFromPlayerIndex, pile.money, Label(pile)));
        AssertNear(deck.GetAvatarAnchorPosition(0) - new Vector2(80, 0), pile.Node.Position);
        var chips = pile.Node.Children.OfType<Picture>().ToList();
        Assert.Equal(["chip_2", "chip_2"], chips.Select(chip => chip.Sprite!.Name.Split('/')[^1]));
        // No time has passed since the push, so the chips are still at their start near the house.
        // A chip's position is relative to its pile, hence the sum.
        AssertNear(Place(deck, "Host") - new Vector2(0, 55), pile.Node.Position + chips[0].Position, 30);
        client.Wait(0.31);
        AssertNear(new Vector2(-35, 5), chips[1].Position);

        var cards = deck.Node.Descendants().First(node => node.Name == "Cards").Children;
        Assert.Equal([AceSpades, TwoSpades, ThreeSpades, FourSpades, FiveSpades], cards.Select(node => node.Get<Card>()!.cardId));
        // With the 0.31 s above this makes 1.01 s, enough for the points to show. Totals keep only
        // the last digit: 1 + 2 gives 3, and 3 + 4 + 5 = 12 gives 2.
        client.Wait(0.7);
        Assert.Equal(("3", "2"), (deck.pointPlayer, deck.pointBanker));
        Assert.Empty(Shown(scene));
        Assert.False(deck.allowBet);

        // In betting the same figure is not a payment yet: no pile.
        snapshot = CommonVectorValue.Of(5, 0);
        for (var seat = 0; seat < 3; seat++) snapshot.Add(0, 0, 0, 0, 0, seat == me ? 4000 : 0);
        // The three zeros are empty counts for the actions, the player's cards and the banker's
        // cards. The empty list also proves that the pile from the first snapshot was dropped.
        client.Push(RESUME_GAME, snapshot.Add(0, 0, 0));
        Assert.Empty(deck.potsDone);
    }

    static BaccaratScene Open(PracticeClient client) => QuietTable.Open<BaccaratScene>(
        client, Constants.CODE_BACCARAT, BACCARAT_REQUEST, BACCARAT_READY, scene => scene.m_BaccaratDeck.allowBet);
}
