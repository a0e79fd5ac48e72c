using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// How the Xoc dia screen answers hand-written frames of a round: the guarded buttons, the dealer's call, a sale and its purchases,
/// and the dealer's role changing hands, with the words, bubbles, countdowns and rings of each.
/// </summary>
public sealed class XocDiaRoundTests
{
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    [Fact]
    public void Cancel_waits_five_seconds_between_presses_and_only_for_a_player_in_the_round_while_double_never_waits()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var me = XocDiaSeat(scene);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => scene.deck.allowBet, 3);

        // Nothing staked yet: the press sends nothing, says nothing and leaves the guard unused.
        client.Tap("Hủy cược");
        Assert.Empty(client.Requests(XOCDIA_HUYCUOC));
        Assert.False(client.Sees("Bạn phải đợi"));

        // The server answers each press, as it does: 199 takes the stake back, and a new bet puts the user in the round again.
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 1000, 9_999_000));
        client.Tap("Hủy cược");
        Assert.Single(client.Requests(XOCDIA_HUYCUOC));
        client.Push(XOCDIA_HUYCUOC, Change(me, 10_000_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 1000, 9_999_000));
        client.Wait(3 - 2.0 / 60);
        client.Tap("Hủy cược");
        Assert.True(client.Sees("Bạn phải đợi 2s để thực hiện tiếp thao tác này!"));
        Assert.Single(client.Requests(XOCDIA_HUYCUOC));
        client.Wait(3);
        client.Tap("Hủy cược");
        Assert.Equal(2, client.Requests(XOCDIA_HUYCUOC).Length);

        client.Push(XOCDIA_HUYCUOC, Change(me, 10_000_000));
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 1000, 9_999_000));
        client.Tap("Đặt gấp đôi");
        client.Push(XOCDIA_GAPDOI, Change(me, 9_998_000));
        client.Tap("Đặt gấp đôi");
        Assert.Equal(2, client.Requests(XOCDIA_GAPDOI).Length);
        Assert.All(client.Requests(XOCDIA_GAPDOI), frame => Assert.Empty(Sent(frame)));

        // Re-betting needs betting open, which the result closes.
        client.Push(TINH_DIEM, new GambResultResponse());
        scene.DoActionGameClick(XocDiaScene.ACTION_RETRY_BET, scene.actionGameGroup.Node);
        Assert.Empty(client.Requests(XOCDIA_DATLAI));
    }

    [Fact]
    public void The_dealers_call_is_awaited_with_betting_still_open_and_the_call_is_named_with_every_gate_and_balance_the_servers()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var me = XocDiaSeat(scene);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => deck.allowBet, 3);
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 5000, 9_995_000, odd: 2000));
        client.WaitUntil(() => !deck.roundTime.onRun, scene.timeBet);

        // 205 to a player: the word at the middle for two seconds, the call's eight seconds counted down; the ring is only set.
        client.Push(XOCDIA_REQ_CAI_HO);
        var called = Stage.Time;
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Đợi nhà cái hô"));
        Assert.True(client.Sees(scene.timeCaiHo.ToString("00")));
        Assert.False(deck.roundTime.onRun);
        Assert.True(deck.allowBet);
        client.Wait(1);
        Assert.True(client.Sees((scene.timeCaiHo - 1).ToString("00")));
        // Half a second to grow in, two to stay, half a second to fade.
        client.Wait(1.6);
        Assert.NotNull(LabelPlace(scene, "Đợi nhà cái hô"));
        client.WaitUntil(() => !Holds(scene, "Đợi nhà cái hô"), 1);
        Assert.InRange(Stage.Time - called, 3 - Frame, 3 + Frame);

        // 206: the twelve gate figures, one unused value, the balances of positions 0 to 8, the call.
        (int Call, string? Label)[] calls = [(1, "Cái cân"), (2, "Đuổi hết cửa chẵn"), (3, "Đuổi hết cửa lẻ"), (0, null)];
        foreach (var (call, label) in calls)
        {
            long[] figures = [3000, 1000 * call, 0, 0, 0, 0, 3000, 0, 0, 0, 0, 0];
            var balances = Enumerable.Range(0, XocDia.SeatCount).Select(seat => seat == me ? 4_000_000L + call : 0);
            client.Push(XOCDIA_CAI_HO, CommonVectorValue.Of(figures).Add(0).Add(balances).Add(call));
            Assert.False(deck.roundTime.onRun);
            Assert.Equal(0, deck.runTime);
            Assert.Equal((3000L, 1000L * call, 3000L), (deck.BetTotal(0), deck.BetTotal(1), deck.BetMe(0)));
            Assert.Equal(Util.FormatKoinK(4_000_000L + call), ShownMoney(scene, 0));
            if (label != null) Assert.Equal(Vector2.Zero, LabelPlace(scene, label));
            else Assert.DoesNotContain(HeadlessHost.Texts, text => text is "Cái cân" || text.StartsWith("Đuổi hết"));
            client.Wait(3.1);
        }

        // The user takes the dealer's role: 205 puts the word higher and offers the calls by the last totals, with no countdown.
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(me));
        client.Push(XOCDIA_REQ_CAI_HO);
        Assert.Equal(new Vector2(0, -50), LabelPlace(scene, "Đợi nhà cái hô"));
        Assert.True(client.CanTap("Cân cửa") && client.CanTap("Đuổi chẵn") && !client.CanTap("Đuổi lẻ") && client.CanTap("Bán chẵn"));
        Assert.Equal(0, deck.runTime);
    }

    [Fact]
    public void A_seated_dealers_sale_opens_the_buy_popup_for_the_others_and_each_purchase_shows_at_the_buyers_seat()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var (dealer, buyer) = (Others(scene)[0], Others(scene)[1]);

        // 208: a bot takes the dealer's role.
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(dealer.serverPos));
        Assert.True(client.Sees(dealer.GetName() + " đã cầm cái"));
        Assert.Equal(dealer.username, scene.hostName);
        Assert.False(client.CanTap("Làm cái") || client.CanTap("Huỷ làm cái"));

        // 203: side (1 even), amount offered.
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 5000));
        var sold = Stage.Time;
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.True(client.Sees("Nhà cái cần làng mua cửa Chẵn để cân Cửa") && client.Sees("Mua Chẵn"));
        Assert.Equal(5000, popup.amount);
        Assert.Equal(new Vector2(0, 100), LabelPlace(scene, "Bán cửa chẵn"));
        Assert.Equal(dealer.clientPos, Bubble(client, "Bán cửa chẵn").fromGamePos);
        Assert.True(client.Sees(scene.timeMuaChanLe.ToString("00")));
        Assert.True(deck.roundTime.onRun);
        client.SaveShot("xocdia/sale");
        // Half a second to grow in, three to stay, half a second to fade.
        client.Wait(3.6);
        Assert.NotNull(LabelPlace(scene, "Bán cửa chẵn"));
        client.WaitUntil(() => !Holds(scene, "Bán cửa chẵn"), 1);
        Assert.InRange(Stage.Time - sold, 4 - Frame, 4 + Frame);

        // 204: totals, own even and odd, the buyer, the side, the amount bought, his balance, what is left. Nothing left stops
        // the clock but leaves the popup open. The buyer of the even side covers its excess, so his chips go to the odd gate.
        client.Push(XOCDIA_DAT_CUA_2, CommonVectorValue.Of(8000, 3000, 2000, 0, buyer.serverPos, 1, 2000, 7000, 0));
        Assert.False(deck.roundTime.onRun);
        Assert.Equal(0, deck.runTime);
        Assert.Equal(0, popup.amount);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("7,000", ShownMoney(scene, buyer.clientPos));
        Assert.Equal(buyer.clientPos, Bubble(client, "Mua cửa chẵn").fromGamePos);
        Assert.Equal((8000L, 2000L, 3000L, 0L), (deck.BetTotal(0), deck.BetMe(0), deck.BetTotal(1), deck.BetMe(1)));
        var chips = deck.shownChips.ToList();
        Assert.Equal(2, chips.Count);
        Assert.All(chips, chip => Assert.Equal((buyer.clientPos, 1), (chip.fromGamePos, chip.fromGate)));

        // A buyer who is not seated changes no seat and flies nothing; a side that is neither names nothing.
        var nobody = Enumerable.Range(0, XocDia.SeatCount + 1).First(seat => scene.GetPlayerFromServerPos(seat) == null);
        client.Push(XOCDIA_DAT_CUA_2, CommonVectorValue.Of(9000, 3000, 2000, 0, nobody, 1, 1000, 1, 0));
        Assert.Equal(2, deck.shownChips.Count());
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(2, 4000));
        Assert.Equal(4000, popup.amount);
        Assert.True(client.Sees("Mua Chẵn"));
        Assert.Null(LabelPlace(scene, "Bán cửa lẻ"));
        Assert.Single(client.All<PopupXocDiaBuyGate>());

        // 210: the dealer gives the role up; anyone may take it again.
        client.Push(XOCDIA_LAMCAI_HUY, CommonVectorValue.Of(dealer.serverPos));
        Assert.True(client.Sees(dealer.GetName() + " đã huỷ cầm cái"));
        Assert.Equal("", scene.hostName);
        // Under the open popup, which holds the taps.
        Assert.True(client.Sees("Làm cái"));
    }

    [Fact]
    public void The_user_as_dealer_sells_without_a_popup_may_leave_the_role_after_a_result_and_is_told_when_the_table_drops_him_from_it()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var deck = scene.deck;
        var me = XocDiaSeat(scene);
        var tray = deck.Node.Descendants().First(node => node.Get<ChipTray>() != null);

        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(me));
        Assert.True(client.Sees("Bạn đã cầm cái"));
        Assert.True(scene.IsDealer);
        Assert.False(tray.ActiveSelf);
        Assert.False(client.CanTap("Làm cái") || client.CanTap("Huỷ làm cái"));

        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(0, 3000));
        Assert.Null(client.TryFind(PopupXocDiaBuyGate.NAME));
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Bán cửa lẻ"));
        Assert.Equal(0, Bubble(client, "Bán cửa lẻ").fromGamePos);

        client.Push(TINH_DIEM, new GambResultResponse());
        client.Wait(2.1);
        Assert.True(client.CanTap("Huỷ làm cái"));
        Assert.False(client.CanTap("Làm cái"));

        // 210 for the user gives the tray back.
        client.Push(XOCDIA_LAMCAI_HUY, CommonVectorValue.Of(me));
        Assert.True(client.Sees("Bạn đã huỷ cầm cái"));
        Assert.True(tray.ActiveSelf && client.CanTap("Làm cái") && !client.CanTap("Huỷ làm cái"));

        // 52 with the dealer's mark: the user, dealing again, is told he deals no more; as it was his own leaving, nothing else.
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(me));
        client.Wait(2.1);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(0, me, -1));
        Assert.True(client.Sees("Bạn không còn làm cái trong bàn chơi!"));
        Assert.False(scene.IsDealer);
        Assert.True(tray.ActiveSelf && client.CanTap("Làm cái"));
        Assert.Same(scene, client.Find<XocDiaScene>());
    }

    [Fact]
    public void The_toast_that_a_player_took_the_dealers_role_goes_with_the_table_when_the_user_leaves_for_the_room_list()
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(Constants.CODE_XOCDIA);
        client.WaitUntil(() => HeadlessHost.Texts.Any(text => text.EndsWith(" đã cầm cái")), 60, "the dealer's toast");
        client.Tap(GameScene.BTN_BACK);
        client.WaitForScreen(Table.GameScene.TABLE_SCENE);
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.EndsWith(" đã cầm cái"));
    }

    [Fact]
    public void A_result_pays_each_seated_row_two_seconds_later_with_its_own_sound_and_then_waits_for_the_next_round()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var other = Others(scene)[0];
        client.WaitUntil(() => LabelPlace(scene, "Chờ ván mới") == null, 5);
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = client.Account.Username, point = 3, money = 15_000, balance = 65_000 });
        result.lstResult.Add(new GambPlayerResult { username = other.username, money = -5_000, balance = 20_000 });
        result.lstResult.Add(new GambPlayerResult { username = "nobody", money = 7_000, balance = 1 });
        client.Push(TINH_DIEM, result);
        Assert.True(client.Sees("Ba trắng - Lẻ"));
        client.Wait(1.9);
        Assert.False(client.Sees("+15,000") || client.Sees("-5,000"));
        client.Wait(0.15);
        Assert.True(client.Sees("+15,000") && client.Sees("-5,000"));
        Assert.False(client.Sees("+7,000"));
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        Assert.Equal(("65,000", "20,000"), (ShownMoney(scene, 0), ShownMoney(scene, other.clientPos)));

        // "Chờ ván mới" grows in for half a second, stays the wait less three seconds and fades for half a second; the ring runs as long.
        Assert.True(scene.deck.roundTime.onRun);
        client.Wait(scene.timeWait - 3 + 0.65);
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Chờ ván mới"));
        client.Wait(0.4);
        Assert.Null(LabelPlace(scene, "Chờ ván mới"));
    }

    [Fact]
    public void A_sale_of_nothing_opens_no_popup_and_a_sale_without_a_seated_dealer_names_no_side()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var dealer = Others(scene)[0];
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(dealer.serverPos));
        client.Wait(2.1);

        // Nothing offered: the word and the bubble name the side, but there is nothing to buy.
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(0, 0));
        Assert.Null(client.TryFind(PopupXocDiaBuyGate.NAME));
        Assert.Equal(new Vector2(0, 100), LabelPlace(scene, "Bán cửa lẻ"));
        Assert.Equal(dealer.clientPos, Bubble(client, "Bán cửa lẻ").fromGamePos);
        client.Wait(4.1);

        // The house banks: the popup opens and the clock runs, with no word and no bubble.
        client.Push(XOCDIA_LAMCAI_HUY, CommonVectorValue.Of(dealer.serverPos));
        client.Wait(2.1);
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 30_000));
        Assert.Equal(30_000, client.Find<PopupXocDiaBuyGate>().amount);
        Assert.True(scene.deck.roundTime.onRun);
        Assert.Null(LabelPlace(scene, "Bán cửa chẵn"));
        Assert.DoesNotContain(client.All<ChatBubbleUpDown>(), bubble => bubble.Node.AllInChildren<Label>().Any(label => label.PlainText.StartsWith("Bán")));
    }

    [Fact]
    public void Cancel_and_re_bet_keep_guards_of_their_own()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var me = XocDiaSeat(scene);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => scene.deck.allowBet, 3);
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(me, 0, 1000, 9_999_000));
        client.Tap("Hủy cược");
        client.Tap("Đặt lại");
        Assert.Single(client.Requests(XOCDIA_HUYCUOC));
        Assert.Single(client.Requests(XOCDIA_DATLAI));
        Assert.False(client.Sees("Bạn phải đợi"));

    }

    [Fact]
    public void The_history_button_asks_for_the_users_rounds_a_kicked_player_is_named_and_an_empty_seat_leaving_changes_nothing()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var other = Others(scene)[0];
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_TK)!);
        Assert.Empty(client.Requests(XOCDIA_HISTORY));
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_HISTORY)!);
        Assert.Empty(client.Requests(XOCDIA_HISTORY).Single().Payload);

        client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, other.serverPos, 0));
        Assert.True(client.Sees(other.GetName() + " đã bị kick!"));
        Assert.Null(scene.GetPlayerFromUsername(other.username));
        client.Wait(2.5);
        Assert.False(client.Sees("đã bị kick"));

        // The same seat again, now empty.
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, other.serverPos, 0));
        Assert.False(client.Sees("đã bị kick"));
    }

    [Fact]
    public void A_wait_of_three_seconds_or_less_leaves_no_time_for_the_next_round_label_or_its_ring()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        client.WaitUntil(() => LabelPlace(scene, "Chờ ván mới") == null && !scene.deck.roundTime.onRun, 10);
        scene.timeWait = 3;
        client.Push(TINH_DIEM, new GambResultResponse());
        client.Wait(2.1);
        Assert.Null(LabelPlace(scene, "Chờ ván mới"));
        Assert.False(scene.deck.roundTime.onRun);
    }

    // 222: seconds left, phase 1 (betting), then the twelve gate figures only when the snapshot holds more than thirteen values.
    [Theory]
    [InlineData(14, 5000L)]
    [InlineData(13, 0L)]
    public void A_resumed_betting_phase_opens_the_gates_with_the_seconds_left_and_takes_the_figures_only_when_all_twelve_came(int values, long even)
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        long[] figures = [5000, 0, 0, 0, 0, 0, 5000, 0, 0, 0, 0, 0];
        client.Push(RESUME_GAME, CommonVectorValue.Of([11, 1, .. figures[..(values - 2)]]));
        Assert.Equal(even, scene.deck.BetTotal(0));
        Assert.True(scene.deck.allowBet);
        Assert.Equal(11, scene.deck.runTime);
        Assert.False(scene.deck.roundTime.onRun);
        Assert.Equal(["Hủy cược", "Đặt lại", "Đặt gấp đôi"], Shown(scene).Where(text => text.Length > 0));
    }

    [Fact]
    public void Stakes_returned_to_an_empty_seat_are_dropped_and_a_seated_players_fly_to_his_seat()
    {
        using var client = PracticeClient.AtHome();
        var scene = XocDia(client);
        var (gone, other) = (Others(scene)[0], Others(scene)[1]);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(0, gone.serverPos, 0));
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => scene.deck.allowBet, 3);
        var refund = CommonVectorValue.Of(0, 0, 0, 0, 0);
        for (var seat = 0; seat < XocDia.SeatCount; seat++) refund.Add(0, seat == other.serverPos ? 4000 : seat == gone.serverPos ? 100 : 0);
        client.Push(XOCDIA_LANG_THUA_THIEU, refund);
        Assert.Contains(client.All<GamebChip>(), chip => chip.fromGamePos == other.clientPos);
        Assert.DoesNotContain(client.All<GamebChip>(), chip => chip.fromGamePos < 0);
    }

    static List<BasePlayer> Others(XocDiaScene scene) => [.. scene.lstPlayer.Where(player => !GameScene.isMe(player.username))];

    /// <summary>197 and 199: the twelve gate figures, then seat and balance.</summary>
    static CommonVectorValue Change(int seat, long balance) => CommonVectorValue.Of(new long[12]).Add(seat, balance);
}
