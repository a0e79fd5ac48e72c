using Kivra.HouseGames;
using Kivra.Practice.HouseGames;

namespace Kivra.HouseGames.Tests;

public sealed class XocDiaTableTests
{
    [Fact]
    public void A_bet_on_even_and_a_round_as_the_dealer_leave_the_gates_and_every_balance_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        var me = table.SeatOf(client.Account)!;
        client.SaveShot("xocdia/seated");

        // The table's record fills the statistics panel, which slides in from the statistics button.
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_TK)!);
        client.WaitUntil(() => deck.xocdiaTK.onOpen, 3);
        Assert.Equal(Math.Min(scene.lstHistory.Count, XocDiaTK.CELLS), deck.xocdiaTK.shownCells);
        Assert.True(deck.xocdiaTK.shownCells > 0);
        client.SaveShot("xocdia/statistics");
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_TK)!);
        client.WaitUntil(() => !deck.xocdiaTK.onOpen, 3);

        // Two red discs: even wins and nothing else.
        client.Module<XocDiaGame>().StackedReds.Enqueue(2);
        client.WaitUntil(() => deck.allowBet, 40);
        var before = me.Account.Balance;
        client.Tap("gate0");
        client.WaitUntil(() => deck.BetMe(0) == table.Stake, 5);

        // Doubled, then taken back, with every chip of the user's back at his seat, then placed again.
        client.Tap("Đặt gấp đôi");
        client.WaitUntil(() => deck.BetMe(0) == 2 * table.Stake, 5);
        AssertBalances(client, table);
        client.Tap("Hủy cược");
        client.WaitUntil(() => deck.BetMe(0) == 0, 5);
        client.Wait(0.6);
        Assert.DoesNotContain(deck.shownChips, chip => chip.fromGamePos == 0);
        Assert.Equal(before, me.Account.Balance);
        client.Tap("gate0");
        client.WaitUntil(() => deck.BetMe(0) == table.Stake, 5);
        Assert.True(deck.BetTotal(0) >= table.Stake);
        AssertBalances(client, table);
        client.CheckShot("xocdia/bet");
        client.WaitUntil(() => deck.IsBowlLifted, 40);
        client.Wait(0.3);
        Assert.True(deck.IsWinShown(0));
        Assert.False(deck.IsWinShown(1));
        client.CheckShot("xocdia/result");
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        Assert.Equal(before + table.Stake, me.Account.Balance);
        AssertBalances(client, table);

        // The user takes the dealer's role and covers every bet.
        client.Tap("Làm cái");
        client.WaitUntil(() => scene.IsDealer, 10);
        client.Module<XocDiaGame>().StackedReds.Enqueue(1);
        client.WaitUntil(() => client.CanTap("Cân cửa"), 60);
        client.SaveShot("xocdia/dealer-call");
        client.Tap("Cân cửa");
        client.WaitUntil(() => deck.IsBowlLifted, 30);
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        // The winnings fly to the seats before the picture.
        client.Wait(1);
        AssertBalances(client, table);
        client.SaveShot("xocdia/dealer-settled");

        // The user's own history lists the two rounds, the newest first.
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_HISTORY)!);
        client.WaitUntil(() => client.TryFind(PopupXocDiaHistory.NAME) != null && client.Find<PopupXocDiaHistory>().rowCount == 2, 5);
        client.SaveShot("xocdia/history");
    }

    [Fact]
    public void The_user_as_dealer_sells_the_larger_side_and_as_a_player_buys_what_a_bot_dealer_sells_with_every_balance_the_servers()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        var me = table.SeatOf(client.Account)!;

        // As the dealer: the sale button matches the larger side; the bots buy part of it and the rest goes back to its owners.
        client.WaitUntil(() => client.CanTap("Làm cái"), 60);
        client.Tap("Làm cái");
        client.WaitUntil(() => scene.IsDealer, 10);
        string? sale = null;
        for (var round = 0; round < 4 && sale == null; round++)
        {
            client.WaitUntil(() => client.CanTap("Cân cửa"), 60);
            sale = new[] { "Bán chẵn", "Bán lẻ" }.FirstOrDefault(client.CanTap);
            Assert.Equal(sale != null, deck.BetTotal(0) != deck.BetTotal(1));
            if (sale == null) client.Tap("Cân cửa");
        }
        Assert.NotNull(sale);
        Assert.Equal(sale == "Bán chẵn", deck.BetTotal(0) > deck.BetTotal(1));
        client.Tap(sale);
        Assert.Equal(0, client.Requests(IService.XOCDIA_CAI_HO)[^1].Number());
        client.WaitForText(sale == "Bán chẵn" ? "Bán cửa chẵn" : "Bán cửa lẻ", 5);
        Assert.Null(client.TryFind(PopupXocDiaBuyGate.NAME));
        client.WaitUntil(() => deck.IsBowlLifted, 40);
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        client.WaitUntilSettled();
        AssertBalances(client, table);

        // As a player: a bot banks a round and sells; the user buys all that is offered, on the gate opposite the side.
        if (scene.IsDealer)
        {
            client.WaitUntil(() => client.CanTap("Huỷ làm cái"), 20);
            client.Tap("Huỷ làm cái");
            client.WaitUntil(() => !scene.IsDealer, 10);
        }
        PopupXocDiaBuyGate? popup = null;
        for (var round = 0; round < 8 && popup == null; round++)
        {
            client.WaitUntil(() => deck.allowBet, 60);
            if (table.Dealer is { IsBot: true }) client.Tap("gate0");
            client.WaitUntil(() => client.CanTap("Buy") || deck.IsBowlLifted, 60);
            if (client.CanTap("Buy")) popup = client.Find<PopupXocDiaBuyGate>();
            else client.WaitUntil(() => !deck.IsBowlLifted, 10);
        }
        Assert.NotNull(popup);
        var gate = (int)popup.side;
        var (offered, before) = (popup.amount, deck.BetMe(gate));
        Assert.True(offered > 0);
        client.SaveShot("xocdia/buying");
        client.Tap("Buy");
        Assert.Equal(offered, client.Requests(IService.XOCDIA_DAT_CUA_2)[^1].Read().Long());
        client.WaitUntil(() => deck.BetMe(gate) == before + offered, 5);
        Assert.Equal(0, popup.amount);
        AssertBalances(client, table);
        client.WaitUntil(() => deck.IsBowlLifted, 40);
        client.WaitUntil(() => !popup.Node.ActiveSelf, 3);
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        client.WaitUntilSettled();
        AssertBalances(client, table);
        Assert.Equal(me.Account.Balance, GameData.main.iModel.balance);
    }

    [Fact]
    public void Hand_written_sale_and_purchase_frames_open_the_buy_popup_and_clamp_its_amount()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        // 203: side (1 even), amount offered.
        client.Push(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 10000));
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.Equal(XocDia.Side.Even, popup.side);
        Assert.Equal(10000, popup.amount);
        client.SaveShot("xocdia/buy");
        // 204: even and odd totals, own even and odd, buyer's seat, side, amount bought, buyer's balance, amount still offered.
        var other = table.Seats.First(seat => seat.Account != client.Account);
        client.Push(IService.XOCDIA_DAT_CUA_2, CommonVectorValue.Of(5000, 6000, 0, 0, other.Position, 1, 6000, 77000, 4000));
        Assert.Equal(4000, popup.amount);
        Assert.Equal("77,000", scene.GetAvatarIngame(scene.GetPlayerFromUsername(other.Username)!.clientPos)!.Node.AllInChildren<Label>()
            .First(label => label.Color == Theme.Money).Text);
        client.Tap("Close");
        client.WaitUntil(() => !popup.Node.ActiveSelf, 2);
    }

    [Fact]
    public void A_broke_player_is_kicked_the_dealer_walks_out_mid_round_and_a_dropped_user_resumes_the_round_with_his_bet()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;

        // A bot that has lost everything is shown the door after the round.
        client.WaitUntil(() => deck.allowBet, 40);
        Kicks.BrokeBotIsKicked(client, table, scene, "xocdia/kicked", seconds: 60);

        // A bot banks a round and leaves the table while the players bet: the house takes the round over.
        client.WaitUntil(() => table.Dealer is { IsBot: true } && deck.allowBet && scene.hostName.Length > 0, 150);
        var dealer = table.Dealer!;
        table.Remove(dealer, kicked: false);
        client.WaitUntil(() => scene.hostName.Length == 0, 5);
        Assert.Null(scene.GetPlayerFromUsername(dealer.Username));
        Assert.False(client.Sees(dealer.Account.DisplayName));
        Assert.False(client.CanTap("Làm cái"));

        // The user bets, drops out and comes back to the same gates, still betting.
        client.Tap("gate0");
        client.WaitUntil(() => deck.BetMe(0) == table.Stake, 5);
        scene = Reconnection.DropAndResume(client, scene);
        deck = scene.deck;
        client.WaitUntil(() => deck.BetMe(0) == table.Stake, 10);
        for (var gate = 0; gate < XocDia.GateCount; gate++) Assert.Equal(table.Wagers.Total(new Spot(gate)), deck.BetTotal(gate));
        Assert.True(deck.allowBet);
        Assert.InRange(deck.runTime, 1, scene.timeBet);
        client.SaveShot("xocdia/resumed");

        // The house settles; the take-the-dealer button is back.
        client.WaitUntil(() => deck.IsBowlLifted, 40);
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        client.WaitUntilSettled();
        AssertBalances(client, table);
        Assert.True(client.CanTap("Làm cái"));
    }

    [Fact]
    public void Hand_written_shake_bet_refund_and_guard_frames_rock_the_plate_stack_the_chips_in_tens_and_wait_refunds_at_the_seat()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        var me = table.SeatOf(client.Account)!.Position;
        client.WaitUntil(() => deck.allowBet, 40);

        // 201: the plate rocks 15 units either way for two seconds, then betting opens; it rests at its place with the bowl on it.
        client.Push(IService.XOCDIA_REQ_DAT_CUA_1);
        var xs = new List<float>();
        for (var frame = 0; frame < 100 && !deck.allowBet; frame++)
        {
            xs.Add(deck.platePosition.X);
            client.Wait(0.02);
        }
        Assert.InRange(xs.Min(), -15, -12);
        Assert.InRange(xs.Max(), 12, 15);
        Assert.True(deck.allowBet);
        Assert.Equal(new Vector2(0, -113), deck.platePosition);
        Assert.Equal(new Vector2(3, 9), deck.bowlPosition);

        // 202 eleven times: figures, seat, gate, amount, balance. Ten chips rise three units apart; the eleventh starts a column.
        var figures = new long[12];
        for (var i = 1; i <= 11; i++)
        {
            (figures[2], figures[8]) = (i * table.Stake, i * table.Stake);
            client.Push(IService.XOCDIA_DAT_CUA_1, CommonVectorValue.Of(figures).Add(me, 2, table.Stake, 5_000_000));
        }
        client.Wait(0.5);
        var mine = deck.shownChips.Where(chip => chip.fromGamePos == 0 && chip.fromGate == 2).Select(chip => chip.anchoredPosition).ToList();
        Assert.Equal(11, mine.Count);
        Assert.Equal(mine[0] + new Vector2(0, 27), mine[9]);
        Assert.Equal(mine[0] + new Vector2(10, 0), mine[10]);
        Assert.Equal(11 * table.Stake, deck.BetMe(2));
        client.SaveShot("xocdia/columns");

        // 207: gate, even and odd totals, own even and odd, then per seat (unused, returned). Three chips for the returned stakes go
        // from the top of the pile to the seat and wait there; the pile keeps its eleven.
        var refund = CommonVectorValue.Of(2, 0, 0, 0, 0);
        for (var seat = 0; seat < XocDia.SeatCount; seat++) refund.Add(0, seat == me ? 3 * table.Stake : 0);
        client.Push(IService.XOCDIA_LANG_THUA_THIEU, refund);
        client.Wait(0.5);
        Assert.Equal(14, deck.shownChips.Count(chip => chip.fromGamePos == 0 && chip.fromGate == 2));
        Assert.Equal(3, deck.shownChips.Count(chip => Vector2.Distance(chip.anchoredPosition, deck.GetAvatarAnchorPosition(0)) < 0.01f));

        // Re-betting twice within five seconds: the second press is told to wait and sends nothing.
        client.Tap("Đặt lại");
        client.Wait(3);
        client.Tap("Đặt lại");
        Assert.True(client.Sees("Bạn phải đợi 2s để thực hiện tiếp thao tác này!"));
        Assert.Single(client.Requests(IService.XOCDIA_DATLAI));
    }

    [Fact]
    public void Hand_written_snapshot_and_refusal_frames_show_the_buying_phase_and_send_every_chip_home()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        var me = table.SeatOf(client.Account)!;
        client.WaitUntil(() => deck.allowBet && deck.shownChips.Any(), 40);

        // 206: twelve gate figures, one unused value, the balances of positions 0 to 8, the call (2 refuses the even side).
        long[] figures = [4000, 9000, 0, 2000, 0, 0, 0, 0, 0, 0, 0, 0];
        var call = CommonVectorValue.Of(figures).Add(0).Add(Enumerable.Range(0, 9).Select(seat => seat == me.Position ? 4_321_000L : 0)).Add(2);
        client.Push(IService.XOCDIA_CAI_HO, call);
        Assert.True(client.Sees("Đuổi hết cửa chẵn"));
        Assert.Equal("4,321,000", ShownMoney(scene, 0));
        client.Wait(0.5);
        Assert.Empty(deck.shownChips);
        Assert.Equal(9000, deck.BetTotal(1));
        Assert.Equal(2000, deck.BetTotal(3));

        // 222: seconds left, phase (3 buying), twelve gate figures, the side on sale (0 odd) and the amount offered.
        client.Push(IService.RESUME_GAME, CommonVectorValue.Of(7, 3).Add(figures).Add(0, 6000));
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.Equal((XocDia.Side.Odd, 6000L), (popup.side, popup.amount));
        Assert.True(client.Sees("Mua Lẻ"));
        Assert.Equal(7, deck.runTime);
        client.Wait(2.1);
        Assert.Equal(5, deck.runTime);
        client.SaveShot("xocdia/snapshot-buying");
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_bets_go_on()
    {
        using var client = PracticeClient.AtHome(seed: 61);
        var table = SitDown(client);
        Reconnection.OutlastsAHostileServer<XocDiaScene>(client, 61, scene => Bet(client, scene), () => AssertBalances(client, table));
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_round_brings_the_user_back_with_the_servers_balances()
    {
        using var client = PracticeClient.AtHome(seed: 62);
        SitDown(client);
        Reconnection.CutInEachPhase<XocDiaScene>(
            client,
            scene =>
            {
                if (!scene.deck.allowBet) return false;
                client.Tap("gate0");
                return true;
            },
            () => SitDown(client),
            scene => Bet(client, scene),
            () => AssertBalances(client, client.TableOf<XocDiaTable>()));
    }

    static void Bet(PracticeClient client, XocDiaScene scene)
    {
        client.WaitUntil(() => scene.deck.allowBet, 40);
        client.Tap("gate0");
        client.WaitUntil(() => scene.deck.IsBowlLifted, 40);
        client.WaitUntil(() => !scene.deck.IsBowlLifted, 10);
        client.WaitUntilSettled();
    }

    static XocDiaTable SitDown(PracticeClient client)
    {
        client.OpenTable(Constants.CODE_XOCDIA);
        return client.TableOf<XocDiaTable>();
    }

    static void AssertBalances(PracticeClient client, XocDiaTable table)
    {
        var scene = client.Find<XocDiaScene>();
        foreach (var seat in table.Seats)
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), ShownMoney(scene, scene.GetPlayerFromUsername(seat.Username)!.clientPos));
    }

    static string ShownMoney(XocDiaScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
