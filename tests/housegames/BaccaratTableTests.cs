/*
 * Plays Baccarat rounds against a practice table and compares what the screen shows with the
 * table's own seats, wagers and balances. SitDown opens the table and returns its server side,
 * while the scene is found through the client, so a test can read both ends of the same round. Bet
 * plays one complete round and AssertBalances compares every seat; both are also handed to the
 * Reconnection helpers as callbacks. Waits are on conditions with a time limit, and most tests
 * first wait for allowBet, since gates take bets only then.
 */
using Kivra.HouseGames;
using Kivra.Practice.HouseGames;

namespace Kivra.HouseGames.Tests;

public sealed class BaccaratTableTests
{
    // Card ids: rank = id / 4, 0 the ace; tens and faces count nothing.
    const int TenSpades = 36, EightSpades = 28, JackSpades = 40, EightHearts = 29;
    /// <summary>
    /// For example 32 / 4 = 8 is the nine and 48 / 4 = 12 the king, which adds nothing to a hand.
    /// </summary>
    const int AceSpades = 0, FourSpades = 12, SixSpades = 20, NineSpades = 32, KingSpades = 48;

    [Fact]
    public void A_tie_pays_the_tie_gate_the_next_round_repeats_the_bets_and_every_balance_is_the_servers()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BaccaratScene>();
        var deck = scene.m_BaccaratDeck;
        var me = table.SeatOf(client.Account)!;
        client.SaveShot("baccarat/seated");

        client.WaitUntil(() => deck.allowBet, 40);
        // Both sides hold a natural eight.
        table.Game.Deck.Stack([TenSpades, EightSpades], [JackSpades, EightHearts]);
        // Read before the first chip goes down, so the final comparison covers both the stakes
        // taken and the payout. The deck is stacked while betting is still open, because the tap
        // on Cược below lets the deal go ahead.
        var before = me.Account.Balance;
        client.Tap("chip2");
        client.Tap("spot2_0");
        client.Tap("chip1");
        client.Tap("spot0_0");
        client.Tap("spot0_0");
        // Two pots alone are not enough: the second tap on gate 0 adds to an existing pot, so the
        // wait also needs that pot to reach two stakes.
        client.WaitUntil(() => deck.potsBet.Count(pot => pot.mFromPlayerIndex == me.Position) == 2
            && deck.potsBet.Single(pot => pot.mFromPlayerIndex == me.Position && pot.mGate == 0).money == 2 * table.Stake, 5);
        Assert.Equal(2 * table.Stake, deck.potsBet.Single(pot => pot.mFromPlayerIndex == me.Position && pot.mGate == 2).money);
        AssertBalances(client, table);
        client.CheckShot("baccarat/bets");
        client.Tap("Cược");

        // Ten and eight, and jack and eight, both count 8, so neither side draws and the two-card
        // lists below are final.
        client.WaitUntil(() => deck.pointPlayer == "8" && deck.pointBanker == "8", 20);
        Assert.Equal([TenSpades, EightSpades], deck.cardsPlayer.Select(card => card.cardId));
        Assert.Equal([JackSpades, EightHearts], deck.cardsBanker.Select(card => card.cardId));
        client.SaveShot("baccarat/tie");
        client.WaitUntil(() => deck.cardsPlayer.Count == 0 && !scene.gamePlaying, 20);
        // The tie pays eight to one, and the bet on the player side comes back.
        Assert.Equal(before + 8 * 2 * table.Stake, me.Account.Balance);
        AssertBalances(client, table);
        client.CheckShot("baccarat/settled");

        // Next round: twice the last bets, taken back, which brings the repeat buttons back, then the last bets once.
        client.WaitUntil(() => deck.allowBet, 40);
        // Taken again after the first round, so the check after Huỷ proves that clearing returns
        // the doubled bets in full.
        before = me.Account.Balance;
        // Sums instead of using Single, so a gate without a pot reads as 0 and the wait after Huỷ
        // can be met.
        long Mine(int gate) => deck.potsBet.Where(pot => pot.mFromPlayerIndex == me.Position && pot.mGate == gate).Sum(pot => pot.money);
        bool Offered(int action) => scene.actionGameGroup.GetListActionIdNeedActiveOnGroup().Contains(action);
        Assert.True(Offered(BaccaratScene.ACTION_BET_DOUBLE) && Offered(BaccaratScene.ACTION_REBET));
        // The last round left two stakes on each of gates 0 and 2, so doubling must put four on
        // each.
        client.Tap("Cược X2");
        client.WaitUntil(() => Mine(0) == 4 * table.Stake && Mine(2) == 4 * table.Stake, 5);
        Assert.False(Offered(BaccaratScene.ACTION_BET_DOUBLE) || Offered(BaccaratScene.ACTION_REBET));
        AssertBalances(client, table);
        client.Tap("Huỷ");
        client.WaitUntil(() => Mine(0) == 0 && Mine(2) == 0, 5);
        Assert.True(Offered(BaccaratScene.ACTION_BET_DOUBLE) && Offered(BaccaratScene.ACTION_REBET));
        Assert.Equal(before, me.Account.Balance);
        client.Tap("Đặt Lại");
        client.WaitUntil(() => Mine(0) == 2 * table.Stake && Mine(2) == 2 * table.Stake, 5);
        client.Tap("Cược");
        // The deal has to be seen first: the card list is empty before it as well, so waiting only
        // for an empty list could end before the round was played.
        client.WaitUntil(() => deck.cardsPlayer.Count > 0, 20);
        client.WaitUntil(() => deck.cardsPlayer.Count == 0 && !scene.gamePlaying, 20);
        AssertBalances(client, table);
    }

    [Fact]
    public void A_user_who_drops_out_while_betting_comes_back_to_his_piles_and_a_broke_bot_is_kicked_after_the_round()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BaccaratScene>();
        var me = table.SeatOf(client.Account)!;
        client.WaitUntil(() => scene.m_BaccaratDeck.allowBet, 40);
        // No chip is chosen here, so the two taps rely on the preselected chip being worth one
        // stake.
        client.Tap("spot1_0");
        client.Tap("spot1_0");
        client.WaitUntil(() => scene.m_BaccaratDeck.potsBet.Any(pot => pot.mFromPlayerIndex == me.Position && pot.money == 2 * table.Stake), 5);

        // The resumed scene takes the place of the old one, so the deck must be fetched again from
        // it. The seat object belongs to the table and stays usable.
        scene = Reconnection.DropAndResume(client, scene);
        var deck = scene.m_BaccaratDeck;
        client.WaitUntil(() => deck.allowBet, 10);
        // Every seat's piles are the server's, each once.
        foreach (var seat in table.Seats)
            for (var gate = 0; gate < 5; gate++)
            {
                // Main and pair gates keep their pots in separate lists, so both are searched. The
                // sum catches missing or wrong money, and the count catches a wager drawn as two
                // piles.
                var piles = deck.potsBet.Concat(deck.potsPair).Where(pot => pot.mFromPlayerIndex == seat.Position && pot.mGate == gate).ToList();
                Assert.Equal(table.Wagers[seat, new Spot(gate)], piles.Sum(pot => pot.money));
                Assert.True(piles.Count <= 1);
            }
        Assert.Equal(2 * table.Stake, deck.potsBet.Single(pot => pot.mFromPlayerIndex == me.Position).money);
        Assert.True(client.CanTap("Cược"));
        AssertBalances(client, table);
        client.Wait(0.4);
        client.SaveShot("baccarat/resumed");
        client.Tap("Cược");

        // The screen can be clear while the table still runs its round, so the table's own flag is
        // awaited as well before the kick is tried.
        client.WaitUntil(() => deck.cardsPlayer.Count == 0 && !scene.gamePlaying && !table.IsRunning, 40);
        AssertBalances(client, table);
        Kicks.BrokeBotIsKicked(client, table, scene, "baccarat/kicked");
    }

    [Fact]
    public void A_departed_players_result_row_leaves_the_users_balance_alone()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BaccaratScene>();
        client.WaitUntil(() => scene.m_BaccaratDeck.allowBet, 40);
        var shown = ShownMoney(scene, 0);
        var result = new GambResultResponse();
        // The row names nobody at the table and carries a balance of 1, so writing it to the
        // user's avatar by mistake would visibly change the label.
        result.lstResult.Add(new GambPlayerResult { username = "someone-gone", balance = 1, money = 5, bigWinner = 1, position = 2 });
        client.Push(IService.TINH_DIEM, result);
        // Leaves time for a delayed balance update to appear; comparing at once could pass too
        // early.
        client.Wait(4);
        Assert.Equal(shown, ShownMoney(scene, 0));
    }

    [Fact]
    public void Hand_written_deal_third_card_and_snapshot_frames_show_the_banker_first_and_redraw_the_table_from_scratch()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BaccaratScene>();
        var deck = scene.m_BaccaratDeck;
        var me = table.SeatOf(client.Account)!.Position;
        // A bot's seat supplies the second bettor for the snapshot, so piles are checked for a
        // seat other than the user's.
        var other = table.Seats.First(seat => seat.IsBot).Position;
        client.WaitUntil(() => deck.allowBet, 40);

        // 10106: the banker's two cards, then the player's. 10107: side (0 the player), card.
        client.Push(IService.BACCARAT_DEAL, CommonVectorValue.Of(NineSpades, KingSpades, AceSpades, FourSpades));
        // A side's point shows a second after two cards are dealt to it, half a second after one.
        client.Wait(1.2);
        Assert.Equal([NineSpades, KingSpades], deck.cardsBanker.Select(card => card.cardId));
        Assert.Equal([AceSpades, FourSpades], deck.cardsPlayer.Select(card => card.cardId));
        // Ace and four give 5, nine and king give 9. The frame put the banker's pair first, so
        // reading it in the wrong order would swap the two points.
        Assert.Equal(("5", "9"), (deck.pointPlayer, deck.pointBanker));
        client.Push(IService.BACCARAT_DEAL_THIRTH_CARD, CommonVectorValue.Of(0, SixSpades));
        client.Wait(0.7);
        // 5 + 6 = 11, of which only the last digit counts.
        Assert.Equal("1", deck.pointPlayer);

        // 222: time left, state (1 dealt), per seat the five gates and the pair winnings, the actions, the player's and the banker's cards.
        var snapshot = CommonVectorValue.Of(9, 1);
        for (var seat = 0; seat < 3; seat++)
            snapshot.Add(seat == me ? [2000, 0, 0, 1000, 0, 3000] : seat == other ? [0, 5000, 0, 0, 0, 0] : new long[6]);
        // One action, then two cards for each side. The player's third card from the frame above
        // is left out, so finding exactly two cards afterwards shows that the table was cleared
        // before it was redrawn.
        snapshot.Add(1, 10103).Add(2, AceSpades, FourSpades).Add(2, NineSpades, KingSpades);
        client.Push(IService.RESUME_GAME, snapshot);
        client.Wait(1.2);
        Assert.Equal([AceSpades, FourSpades], deck.cardsPlayer.Select(card => card.cardId));
        Assert.Equal(("5", "9"), (deck.pointPlayer, deck.pointBanker));
        Assert.Equal(2000, deck.potsBet.Single(pot => pot.mFromPlayerIndex == me).money);
        // Gate 3 is a pair gate, so its money goes to potsPair, while gates 0 and 1 fill potsBet
        // and the sixth figure of the group fills potsDone.
        Assert.Equal(1000, deck.potsPair.Single(pot => pot.mFromPlayerIndex == me && pot.mGate == 3).money);
        Assert.Equal(3000, deck.potsDone.Single(pot => pot.mFromPlayerIndex == me).money);
        // Pile labels are shortened from a thousand on.
        Assert.Equal(["2K", "1K", "3K"], new[] { deck.potsBet, deck.potsPair, deck.potsDone }
            .Select(piles => piles.Single(pot => pot.mFromPlayerIndex == me).Node.AllInChildren<Label>().First().Text));
        Assert.Equal(5000, deck.potsBet.Single(pot => pot.mFromPlayerIndex == other && pot.mGate == 1).money);
        Assert.False(deck.allowBet);
        // The Cược button follows the action list, not the state: it can be tapped although the
        // round is dealt and allowBet is false.
        Assert.True(client.CanTap("Cược"));
        client.SaveShot("baccarat/snapshot");
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_bets_go_on()
    {
        using var client = PracticeClient.AtHome(seed: 71);
        var table = SitDown(client);
        // AssertBalances finds the scene anew on each call, so the callback keeps working after a
        // reconnect has replaced the scene.
        Reconnection.OutlastsAHostileServer<BaccaratScene>(client, 71, scene => Bet(client, scene), () => AssertBalances(client, table));
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_round_brings_the_user_back_with_the_servers_balances()
    {
        using var client = PracticeClient.AtHome(seed: 72);
        SitDown(client);
        Reconnection.CutInEachPhase<BaccaratScene>(
            client,
            scene =>
            {
                // Returns false without tapping while the gates are closed, and true once the bet
                // and Cược have been tapped.
                if (!scene.m_BaccaratDeck.allowBet) return false;
                client.Tap("chip1");
                client.Tap("spot0_0");
                client.Tap("Cược");
                return true;
            },
            () => SitDown(client),
            scene => Bet(client, scene),
            () => AssertBalances(client, client.TableOf<BaccaratTable>()));
    }

    /// <summary>
    /// Plays one whole round with a single stake on gate 0, from open betting until the table is
    /// cleared and the client has settled. It needs a seated user and a scene that is still
    /// current.
    /// </summary>
    static void Bet(PracticeClient client, BaccaratScene scene)
    {
        var deck = scene.m_BaccaratDeck;
        client.WaitUntil(() => deck.allowBet, 40);
        client.Tap("chip1");
        client.Tap("spot0_0");
        client.Tap("Cược");
        client.WaitUntil(() => deck.cardsPlayer.Count > 0, 20);
        client.WaitUntil(() => deck.cardsPlayer.Count == 0 && !scene.gamePlaying, 20);
        client.WaitUntilSettled();
    }

    /// <summary>
    /// Returns the practice server's table object, not the screen, so callers can read seats,
    /// wagers and balances or stack the deck.
    /// </summary>
    static BaccaratTable SitDown(PracticeClient client)
    {
        client.OpenTable(Constants.CODE_BACCARAT);
        return client.TableOf<BaccaratTable>();
    }

    /// <summary>
    /// Takes the server's balance as the truth for every seat. Usernames link the two sides because
    /// a seat's server position can differ from its place on the screen. A seated player unknown to
    /// the scene fails the check too.
    /// </summary>
    static void AssertBalances(PracticeClient client, BaccaratTable table)
    {
        var scene = client.Find<BaccaratScene>();
        foreach (var seat in table.Seats)
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), ShownMoney(scene, scene.GetPlayerFromUsername(seat.Username)!.clientPos));
    }

    /// <summary>
    /// Finds the balance by its colour, Theme.Money: the first label of that colour under the
    /// avatar. Another label of the same colour placed ahead of it would be read instead.
    /// </summary>
    static string ShownMoney(BaccaratScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
