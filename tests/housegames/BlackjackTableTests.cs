using Kivra.HouseGames;
using Kivra.Practice.HouseGames;

namespace Kivra.HouseGames.Tests;

public sealed class BlackjackTableTests
{
    // Card ids: rank = id / 4, 0 the ace, 12 the king.
    const int AceSpades = 0, AceHearts = 1, Three = 8, Five = 16, Seven = 24, EightA = 28, EightB = 29, Nine = 32, Ten = 36;
    const int KingClubs = 51, KingSpades = 50;

    [Fact]
    public void A_split_with_a_double_and_insurance_both_ways_end_with_the_servers_pots_and_balances()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BlackjackScene>();
        var deck = scene.m_BlackjackDeck;
        client.SaveShot("blackjack/seated");
        var me = table.SeatOf(client.Account)!;

        // The house shows an ace over a nine, the user holds two eights, every other gate twenty; then three, king and five.
        WaitForBetting(client, scene);
        Stack(table, me, [AceSpades, Nine], [EightA, EightB], [Three, KingSpades, Five]);
        client.Tap($"spot0_0");
        client.WaitUntil(() => deck.potsBet.Any(pot => pot.mFromPlayerIndex == me.Position), 5);
        var stake = table.Stake;
        // The lowest stake, 1,000, shortened on the pot as from a thousand on.
        Assert.Equal("1K", PotLabel(MyPot(deck, me.Position, 0)!));
        AssertBalances(client, table);
        client.CheckShot("blackjack/bet");
        client.Tap("Cược");

        Insure(client, me.Position);
        client.WaitUntil(() => deck.potsInsurance.Any(pot => pot.mFromPlayerIndex == me.Position), 5);
        Assert.Equal(stake / 2, deck.potsInsurance.Single(pot => pot.mFromPlayerIndex == me.Position).money);
        client.SaveShot("blackjack/insured");
        // The house has no blackjack: the insurance goes.
        client.WaitUntil(() => deck.potsInsurance.Count == 0, 10);

        TapWhenShown(client, scene, BlackjackScene.ACTION_SPLIT, "Tách Bài", 30);
        client.WaitUntil(() => deck.IsSplit(me.Position), 5);
        TapWhenShown(client, scene, BlackjackScene.ACTION_DOUBLE, "Gấp Đôi", 10);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 3, 5);
        // A hand's total shows a moment after its new card.
        client.Wait(1);
        Assert.Equal("21", Board(deck, me.Position, 0));
        Assert.Equal(2 * stake, MyPot(deck, me.Position, 0)!.money);
        client.SaveShot("blackjack/split-doubled");
        client.WaitUntil(() => deck.GetListCard(me.Position, 1)!.Count == 2, 5);
        client.Wait(1);
        Assert.Equal("13", Board(deck, me.Position, 1));
        client.SaveShot("blackjack/second-hand");
        TapWhenShown(client, scene, BlackjackScene.ACTION_STAND, "Dừng", 10);

        // The house turns its nine and stands on a soft twenty: the doubled twenty-one wins, the thirteen loses.
        client.WaitUntil(() => Board(deck, ThreeSeats.POSITION_HOST, 0) == "10/20", 10);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 0 && !scene.gamePlaying, 20);
        AssertBalances(client, table);

        // Next round the house has a blackjack, and the insurance pays two to one.
        WaitForBetting(client, scene);
        Stack(table, me, [AceHearts, KingClubs], [Ten, Seven], []);
        var before = me.Account.Balance;
        client.Tap($"spot0_0");
        client.Tap("Cược");
        Insure(client, me.Position);
        client.WaitUntil(() => deck.potsInsurance.Any(pot => pot.mFromPlayerIndex == me.Position), 5);
        client.WaitUntil(() => Board(deck, ThreeSeats.POSITION_HOST, 0) == "21", 10);
        client.CheckShot("blackjack/house-blackjack");
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 0 && !scene.gamePlaying, 20);
        Assert.Equal(before, me.Account.Balance);
        Assert.Empty(deck.potsInsurance);
        AssertBalances(client, table);
    }

    [Fact]
    public void A_hit_then_a_stand_and_next_round_a_doubled_repeat_cleared_repeated_and_surrendered_end_with_the_servers_balances()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BlackjackScene>();
        var deck = scene.m_BlackjackDeck;
        var me = table.SeatOf(client.Account)!;
        var stake = table.Stake;

        // Fourteen takes a three and stands on seventeen against the house's seventeen: the stake comes back.
        WaitForBetting(client, scene);
        Stack(table, me, [Ten, Seven], [Five, Nine], [Three]);
        client.Tap("spot0_0");
        client.Tap("Cược");
        TapWhenShown(client, scene, BlackjackScene.ACTION_HIT, "Lấy Bài", 30);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 3, 5);
        client.Wait(1);
        Assert.Equal("17", Board(deck, me.Position, 0));
        TapWhenShown(client, scene, BlackjackScene.ACTION_STAND, "Dừng", 10);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 0 && !scene.gamePlaying, 20);
        AssertBalances(client, table);

        // Twice the last bet, taken back, which brings the repeat buttons back, then the last bet once, and a surrender of fifteen.
        WaitForBetting(client, scene);
        Stack(table, me, [Ten, Seven], [Ten, Five], []);
        var before = me.Account.Balance;
        bool Offered(int action) => scene.actionGameGroup.GetListActionIdNeedActiveOnGroup().Contains(action);
        Assert.True(Offered(BlackjackScene.ACTION_BET_X2) && Offered(BlackjackScene.ACTION_REBET));
        client.Tap("Cược X2");
        client.WaitUntil(() => MyPot(deck, me.Position, 0)?.money == 2 * stake, 5);
        Assert.False(Offered(BlackjackScene.ACTION_BET_X2) || Offered(BlackjackScene.ACTION_REBET));
        AssertBalances(client, table);
        client.Tap("Huỷ");
        client.WaitUntil(() => MyPot(deck, me.Position, 0) == null, 5);
        Assert.True(Offered(BlackjackScene.ACTION_BET_X2) && Offered(BlackjackScene.ACTION_REBET));
        Assert.Equal(before, me.Account.Balance);
        AssertBalances(client, table);
        client.Tap("Đặt Lại");
        client.WaitUntil(() => MyPot(deck, me.Position, 0)?.money == stake, 5);
        client.Tap("Cược");
        TapWhenShown(client, scene, BlackjackScene.ACTION_SURRENDER, "Bỏ Cuộc", 30);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 0 && !scene.gamePlaying, 20);
        Assert.Equal(before - stake / 2, me.Account.Balance);
        AssertBalances(client, table);
    }

    [Fact]
    public void Hand_written_bet_and_snapshot_frames_draw_what_their_tables_say()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BlackjackScene>();
        var deck = scene.m_BlackjackDeck;
        var me = table.SeatOf(client.Account)!.Position;
        WaitForBetting(client, scene);

        // 10051: u; gate, type, amount added, new total, balance.
        client.Push(IService.BLACKJACK_BET, CommonVectorValue.Of(me, 0, 2000, 12500, 123456).Add(PracticeClient.Username));
        Assert.Equal(12500, MyPot(deck, me, 0)!.money);
        Assert.Equal("12K", PotLabel(MyPot(deck, me, 0)!));
        Assert.Equal("123,456", ShownMoney(scene, 0));
        Assert.DoesNotContain(BlackjackScene.ACTION_REBET, scene.actionGameGroup.GetListActionIdNeedActiveOnGroup());

        // 10076: seconds left, three balances, per gate three pair bets and the hands with three bets, a count and the cards,
        // then the house's cards and the phase. The user holds ace and six with 3000 on them; the house shows [-1, 7].
        var snapshot = CommonVectorValue.Of(9, 7000, 8000, 9000);
        for (var gate = 0; gate < 3; gate++)
        {
            snapshot.Add(0, 0, 0);
            if (gate != me) snapshot.Add(0);
            else snapshot.Add(1).Add(Enumerable.Range(0, 3).Select(seat => seat == me ? 3000L : 0)).Add(2, 0, 20);
        }
        client.Push(IService.BLACKJACK_STATE, snapshot.Add(2, -1, 7).Add((int)Blackjack.State.STATE_OTHER));
        client.Wait(1.2);
        Assert.Equal(3000, MyPot(deck, me, 0)!.money);
        Assert.Single(deck.potsBet, pot => pot.mFromPlayerIndex == me);
        Assert.Equal("7/17", Board(deck, me, 0));
        Assert.Equal([7, -1], deck.GetListCard(ThreeSeats.POSITION_HOST, 0)!.Select(card => card.cardId));
        Assert.Equal(Util.FormatKoinK(7000 + 1000 * me), ShownMoney(scene, 0));
        client.SaveShot("blackjack/snapshot");
    }

    [Fact]
    public void A_user_who_drops_out_on_his_second_split_hand_comes_back_to_it_drawn_large_and_a_broke_bot_is_kicked()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<BlackjackScene>();
        var deck = scene.m_BlackjackDeck;
        var me = table.SeatOf(client.Account)!;

        // The house stands on ten and seven; the user splits two eights and draws a three and a king.
        WaitForBetting(client, scene);
        Stack(table, me, [Ten, Seven], [EightA, EightB], [Three, KingSpades]);
        client.Tap("spot0_0");
        client.Tap("Cược");
        TapWhenShown(client, scene, BlackjackScene.ACTION_SPLIT, "Tách Bài", 30);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 2, 5);
        TapWhenShown(client, scene, BlackjackScene.ACTION_STAND, "Dừng", 10);
        client.WaitUntil(() => deck.GetListCard(me.Position, 1)!.Count == 2, 10);
        client.WaitUntil(() => scene.actionGameGroup.GetAction(BlackjackScene.GROUP_PLAY, BlackjackScene.ACTION_STAND)!.Node.ActiveSelf, 10);

        scene = Reconnection.DropAndResume(client, scene);
        deck = scene.m_BlackjackDeck;
        client.WaitUntil(() => deck.GetListCard(me.Position, 1) is { Count: 2 }, 10);
        client.Wait(1.2);
        var (first, second) = (deck.GetListCard(me.Position, 0)!, deck.GetListCard(me.Position, 1)!);
        Assert.Equal([EightA, Three], first.Select(card => card.cardId));
        Assert.Equal([EightB, KingSpades], second.Select(card => card.cardId));
        // The hand in play is the large one at the gate's spot; the other is small beside it, not under it.
        Assert.All(second, card => Assert.Equal(1, card.scalePending));
        Assert.All(first, card => Assert.Equal(0.5f, card.scalePending));
        Assert.Equal(deck.GetGatePosOfCard(me.Position, 1, 1), second[0].anchoredPosition);
        Assert.Equal(deck.GetGatePosOfCard(me.Position, 0, 1), first[0].anchoredPosition);
        Assert.NotEqual(first[0].anchoredPosition, second[0].anchoredPosition);
        Assert.Equal("18", Board(deck, me.Position, 1));
        Assert.Equal("11", Board(deck, me.Position, 0));
        var boards = deck.boards.Where(board => board.mGate == me.Position).Select(board => board.Node.Position).ToList();
        Assert.Equal(2, boards.Distinct().Count());
        Assert.Equal(2, deck.potsBet.Count(pot => pot.mFromPlayerIndex == me.Position));
        AssertBalances(client, table);
        client.SaveShot("blackjack/resumed");

        // Standing on eighteen beats the house's seventeen; the eleven loses.
        TapWhenShown(client, scene, BlackjackScene.ACTION_STAND, "Dừng", 10);
        client.WaitUntil(() => deck.GetListCard(me.Position, 0)!.Count == 0 && !scene.gamePlaying, 20);
        AssertBalances(client, table);

        // A bot that has lost everything is shown the door before the next round.
        Kicks.BrokeBotIsKicked(client, table, scene, "blackjack/kicked");
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_bets_go_on()
    {
        using var client = PracticeClient.AtHome(seed: 81);
        var table = SitDown(client);
        Reconnection.OutlastsAHostileServer<BlackjackScene>(client, 81, scene => Play(client, scene, table), () => AssertBalances(client, table));
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_round_brings_the_user_back_with_the_servers_balances()
    {
        using var client = PracticeClient.AtHome(seed: 82);
        SitDown(client);
        Reconnection.CutInEachPhase<BlackjackScene>(
            client,
            scene =>
            {
                if (!scene.m_BlackjackDeck.allowBet) return false;
                client.Tap("spot0_0");
                client.Tap("Cược");
                return true;
            },
            () => SitDown(client),
            scene => Play(client, scene, client.TableOf<BlackjackTable>()),
            () => AssertBalances(client, client.TableOf<BlackjackTable>()),
            scene =>
            {
                if (scene.actionGameGroup.GetAction(BlackjackScene.GROUP_PLAY, BlackjackScene.ACTION_STAND)!.Node.ActiveSelf) client.Tap("Dừng");
            });
    }

    // A bet of one stake on the user's gate and a stand on two tens, the house drawing to seventeen.
    static void Play(PracticeClient client, BlackjackScene scene, BlackjackTable table)
    {
        WaitForBetting(client, scene);
        Stack(table, table.SeatOf(client.Account)!, [Seven, Nine], [Ten, KingSpades], [Three]);
        client.Tap("spot0_0");
        client.Tap("Cược");
        TapWhenShown(client, scene, BlackjackScene.ACTION_STAND, "Dừng", 30);
        client.WaitUntil(() => scene.m_BlackjackDeck.GetListCard(table.SeatOf(client.Account)!.Position, 0)!.Count == 0 && !scene.gamePlaying, 30);
        client.WaitUntilSettled();
    }

    /// <summary>From the home screen's tile, through the room list, to a seat at the lowest stake.</summary>
    static BlackjackTable SitDown(PracticeClient client)
    {
        client.OpenTable(Constants.CODE_BLACKJACK);
        return client.TableOf<BlackjackTable>();
    }

    static void WaitForBetting(PracticeClient client, BlackjackScene scene) =>
        client.WaitUntil(() => scene.m_BlackjackDeck.allowBet, 40);

    /// <summary>The house's cards, then the user's, twenty on every other seated gate, then the draws.</summary>
    static void Stack(BlackjackTable table, Seat me, int[] house, int[] mine, int[] draws)
    {
        int[][] twenties = [[40, 44], [41, 45], [42, 46]];
        var gates = Enumerable.Range(0, 3).Where(gate => table.SeatAt(gate) != null)
            .Select(gate => gate == me.Position ? mine : twenties[gate]);
        table.Game.Deck.Stack([house, .. gates, draws]);
    }

    static void Insure(PracticeClient client, int gate)
    {
        client.WaitUntil(() => client.CanTap($"insure{gate}"), 15,
            string.Join("\n", client.Connection.Answers.TakeLast(20).Select(frame => frame.Id + " " + frame)));
        client.Tap($"insure{gate}");
        client.Tap("insure");
    }

    static void TapWhenShown(PracticeClient client, BlackjackScene scene, int action, string label, double seconds)
    {
        client.WaitUntil(() => scene.actionGameGroup.GetAction(BlackjackScene.GROUP_PLAY, action)!.Node.ActiveSelf, seconds, label);
        client.Tap(label);
    }

    static ChipPile? MyPot(BlackjackDeck deck, int seat, int hand) =>
        deck.potsBet.FirstOrDefault(pot => pot.mFromPlayerIndex == seat && pot.mHand == hand);

    static string PotLabel(ChipPile pot) => pot.Node.AllInChildren<Label>().First().Text;

    static string? Board(BlackjackDeck deck, int gate, int hand) =>
        deck.boards.LastOrDefault(board => board.mGate == gate && board.mHand == hand)?.text;

    /// <summary>Every seat's money on screen is the server's.</summary>
    static void AssertBalances(PracticeClient client, BlackjackTable table)
    {
        var scene = client.Find<BlackjackScene>();
        foreach (var seat in table.Seats)
        {
            var player = scene.GetPlayerFromUsername(seat.Username)!;
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), ShownMoney(scene, player.clientPos));
        }
    }

    static string ShownMoney(BlackjackScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
