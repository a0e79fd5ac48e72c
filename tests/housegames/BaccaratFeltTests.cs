/*
 * Pushes server messages into a practice client and checks where the Baccarat felt puts cards and
 * piles, what they show and when they go. Each felt test opens its own table through Open, pushes
 * a message, waits for the movement and reads the deck's lists. Stakes lie in potsBet for gates 0
 * to 2 and in potsPair for the pair gates from 3 up, and gather in potsDone once settled. Steps
 * within a test build on each other, so amounts and waiting times carry over from one message to
 * the next.
 */
using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>Where the Baccarat felt puts the two sides' cards and points, each seat's piles round the gates, and the collections.</summary>
public sealed class BaccaratFeltTests
{
    // Card ids: rank = id / 4, 0 the ace; tens and faces count nothing.
    const int AceSpades = 0, FourSpades = 12, FiveSpades = 16, TenSpades = 36, QueenSpades = 44;

    /// <summary>
    /// Pips are rank + 1, with ten and above worth 0. Ids 28, 24 and 20 are an eight, a seven and a
    /// six: 21, so the point is 1. Ids 39 and 40 are a ten and a jack, so 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 12 }, 5)]
    [InlineData(new[] { 32, 48 }, 9)]
    [InlineData(new[] { 28, 24, 20 }, 1)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 39, 40 }, 0)]
    [InlineData(new[] { 36, 44, 16 }, 5)]
    public void A_sides_point_is_the_last_digit_of_its_pips_with_tens_and_faces_worth_nothing(int[] cards, int point) =>
        Assert.Equal(point, Baccarat.GetPoint(cards));

    [Fact]
    public void The_player_side_grows_left_and_the_banker_side_right_from_their_first_slots_84_apart_and_a_third_card_shows_its_point_later()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var dealer = Place(deck, "Dealer");

        // 10106: the banker's two cards, then the player's.
        client.Push(BACCARAT_DEAL, CommonVectorValue.Of(TenSpades, QueenSpades, AceSpades, FourSpades));
        // Before any time passes, all four cards still lie at the dealer, from where they are
        // dealt.
        Assert.All(deck.cardsBanker.Concat(deck.cardsPlayer), card => Assert.Equal(dealer, card.anchoredPosition));
        client.Wait(0.31);
        Assert.Equal([new Vector2(48, 185), new Vector2(132, 185)], deck.cardsBanker.Select(card => Round(card.anchoredPosition)));
        Assert.Equal([new Vector2(-72, 185), new Vector2(-156, 185)], deck.cardsPlayer.Select(card => Round(card.anchoredPosition)));
        client.Wait(0.62);
        // About 0.93 s after the deal the cards have long landed but the points are still blank;
        // they show by about 1.03 s. Ace and four make the player's 5, ten and queen the banker's
        // 0.
        Assert.Equal(("", ""), (deck.pointPlayer, deck.pointBanker));
        client.Wait(0.1);
        Assert.Equal(("5", "0"), (deck.pointPlayer, deck.pointBanker));
        client.SaveShot("baccarat/felt-deal");

        // 10107: side (1 the banker), card. A side of 2 deals nothing.
        client.Push(BACCARAT_DEAL_THIRTH_CARD, CommonVectorValue.Of(1, FiveSpades));
        client.Wait(0.31);
        // One more step of 84 to the right of the banker's second card, at 132.
        Assert.Equal(new Vector2(216, 185), Round(deck.cardsBanker[2].anchoredPosition));
        client.Wait(0.1);
        // The old point stays about 0.41 s after the push and changes by about 0.51 s, so card and
        // point are checked apart.
        Assert.Equal("0", deck.pointBanker);
        client.Wait(0.1);
        Assert.Equal("5", deck.pointBanker);
        client.Push(BACCARAT_DEAL_THIRTH_CARD, CommonVectorValue.Of(2, FiveSpades));
        Assert.Equal((3, 2), (deck.cardsBanker.Count, deck.cardsPlayer.Count));
    }

    [Fact]
    public void Each_seats_pile_takes_the_slot_of_its_server_seat_after_the_gate_and_won_pairs_and_gates_gather_beside_the_seats()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var seats = Seats(scene);
        var me = seats[0];
        // Indexed by slot: 0 is the middle, 1 the left and 2 the right, as offsets from the gate's
        // own place.
        Vector2[] normal = [new(0, -10), new(-50, -10), new(50, -10)], pair = [new(0, 20), new(-40, 20), new(40, 20)];

        // 10102: u; gate, amount added, pile total, balance.
        foreach (var seat in seats)
            for (var gate = 0; gate < Baccarat.GateCount; gate++)
                client.Push(BACCARAT_BET, CommonVectorValue.Of(gate, 1000, 1000, 90_000).Add(scene.GetUsernameFromServerPos(seat)));
        client.Wait(0.35);
        foreach (var seat in seats)
            for (var gate = 0; gate < Baccarat.GateCount; gate++)
            {
                var pile = deck.potsBet.Concat(deck.potsPair).Single(pot => pot.mFromPlayerIndex == seat && pot.mGate == gate);
                // Three seats at one gate get three different slots, and a seat's slot shifts from
                // gate to gate. For seat 1 at gate 3 the difference is -2, which wraps round to
                // slot 1, the left.
                var slot = Mod3(seat - gate);
                AssertNear(Place(deck, $"Gate{gate}") + (gate > 2 ? pair : normal)[slot], pile.Node.Position);
                Assert.Equal("1K", Label(pile));
            }
        client.SaveShot("baccarat/felt-piles");

        // 10108: rows of (seat, player-pair amount, banker-pair amount, balance). The user's player pair wins 2,000, another's
        // banker pair is lost.
        var other = seats[1];
        client.Push(BACCARAT_CHECKPAIR, CommonVectorValue.Of(me, 2000, 0, 95_000, other, 0, -1000, 80_000));
        client.Step();
        var won = deck.potsPair.Single(pot => pot.mFromPlayerIndex == me && pot.mGate == 3);
        // The stake of 1,000 plus the 2,000 won.
        Assert.Equal("3K", Label(won));
        // The other seat's lost 1,000 becomes the host's pile. This reference is kept because the
        // same pile grows when the main gates are settled.
        var banker = deck.potsDone.Single(pot => pot.mFromPlayerIndex == ThreeSeats.POSITION_HOST);
        AssertNear(Place(deck, "Host") - new Vector2(0, 55), banker.Node.Position);
        Assert.Equal(("1K", 1000L), (Label(banker), banker.money));
        Assert.DoesNotContain(deck.potsPair, pot => pot.mFromPlayerIndex == other && pot.mGate == 4);
        client.Wait(0.5);
        var mine = deck.potsDone.Single(pot => pot.mFromPlayerIndex == me);
        Assert.Equal(("3K", 3000L), (Label(mine), mine.money));
        // The user's collection lies 80 to the left of the avatar; the other seat's, further down,
        // lies 80 to the right.
        AssertNear(deck.GetAvatarAnchorPosition(0) - new Vector2(80, 0), mine.Node.Position);

        // 62: the winning gate (0, the player side) is in each row's position. The other seat's player pile doubles into its own pile.
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = scene.GetUsernameFromServerPos(other), position = 0, balance = 1, money = 1000 });
        // Caught before the result is pushed, as the pile leaves potsBet once it is collected.
        var playerPile = deck.potsBet.Single(pot => pot.mFromPlayerIndex == other && pot.mGate == 0);
        client.Push(TINH_DIEM, result);
        client.Step();
        Assert.Equal(("2K", 2000L), (Label(playerPile), playerPile.money));
        // The losing piles are still untouched one frame after the result; they are gone after the
        // wait that follows.
        Assert.Equal(1000, deck.potsBet.Single(pot => pot.mFromPlayerIndex == other && pot.mGate == 1).money);
        client.Wait(1.05);
        var theirs = deck.potsDone.Single(pot => pot.mFromPlayerIndex == other);
        Assert.Equal(2000, theirs.money);
        AssertNear(deck.GetAvatarAnchorPosition(scene.GetPlayerFromServerPos(other)!.clientPos) + new Vector2(80, 0), theirs.Node.Position);
        // The 1,000 from the lost pair plus the other seat's stakes on gates 1 and 2. The user has
        // no row in this result, so the user's stakes are not added.
        Assert.Equal(1000 + 2 * 1000, banker.money);
        Assert.DoesNotContain(deck.potsBet, pot => pot.mFromPlayerIndex == other);
        client.Wait(1.2);
        Assert.True(theirs.IsDestroyed && banker.IsDestroyed);
        client.Wait(3);
        Assert.Empty(deck.potsBet);
        Assert.Empty(deck.potsPair);
        Assert.Equal(("", ""), (deck.pointPlayer, deck.pointBanker));
    }

    [Fact]
    public void A_clear_sends_the_seats_piles_home_and_leaves_the_other_seats_piles()
    {
        using var client = PracticeClient.AtHome();
        var scene = Open(client);
        var deck = scene.m_BaccaratDeck;
        var (me, other) = (Seats(scene)[0], Seats(scene)[1]);
        client.Push(BACCARAT_BET, CommonVectorValue.Of(0, 1000, 1000, 90_000).Add(PracticeClient.Username));
        client.Push(BACCARAT_BET, CommonVectorValue.Of(3, 1000, 1000, 89_000).Add(PracticeClient.Username));
        client.Push(BACCARAT_BET, CommonVectorValue.Of(0, 1000, 1000, 9_000).Add(scene.GetUsernameFromServerPos(other)));
        client.Wait(0.3);
        // Both are caught before the clear, which takes them off the lists at once while the piles
        // themselves last a little longer.
        var (main, pairPile) = (deck.potsBet.Single(pot => pot.mFromPlayerIndex == me), deck.potsPair.Single());

        // 10105: u; balance.
        client.Push(BACCARAT_CLEARBET, CommonVectorValue.Of(91_000).Add(PracticeClient.Username));
        Assert.DoesNotContain(main, deck.potsBet);
        Assert.Empty(deck.potsPair);
        Assert.Equal("91,000", ShownMoney(scene, 0));
        // Time for the piles to travel home, after which they are destroyed.
        client.Wait(0.21);
        Assert.True(main.IsDestroyed && pairPile.IsDestroyed);
        Assert.Single(deck.potsBet, pot => pot.mFromPlayerIndex == other);
    }

    /// <summary>
    /// Drops the small float error a finished movement may leave, so positions can be compared
    /// exactly.
    /// </summary>
    static Vector2 Round(Vector2 at) => new(MathF.Round(at.X, 2), MathF.Round(at.Y, 2));

    /// <summary>
    /// The class name is needed in the call: this method hides the Open that the static using
    /// brings in.
    /// </summary>
    static BaccaratScene Open(PracticeClient client) => QuietTable.Open<BaccaratScene>(
        client, Constants.CODE_BACCARAT, BACCARAT_REQUEST, BACCARAT_READY, scene => scene.m_BaccaratDeck.allowBet);
}
