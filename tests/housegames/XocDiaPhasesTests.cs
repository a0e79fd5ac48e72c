using static Kivra.HouseGames.Tests.QuietTable;
using static Kivra.HouseGames.Tests.XocDiaJoinTests;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// The phases of a Xoc dia round, the bar's buttons and the dealer's role, at a table joined by hand (the user at server seat 0,
/// "Long" at seat 3, seat 5 empty) whose every later frame is written by the test.
/// </summary>
public sealed class XocDiaPhasesTests
{
    /// <summary>The table joined, with its record answered so that nothing waits behind the loading overlay.</summary>
    static XocDiaScene Seated(PracticeClient client, int dealer = -1)
    {
        var scene = Join(client, dealer: dealer);
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(0, 0));
        return scene;
    }

    /// <summary>201, and the two seconds of the shake.</summary>
    static void Shake(PracticeClient client, XocDiaScene scene)
    {
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => LabelPlace(scene, "Chọn cửa đặt") != null, 3);
    }

    static Node Tray(XocDiaScene scene) => scene.deck.Node.Descendants().First(node => node.Get<ChipTray>() != null);

    static string[] Sprites => ["", ""];

    [Fact]
    public void Betting_opens_after_the_shake_with_the_players_buttons_and_before_a_stake_only_repeat_sends()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.Wait(1.9);
        Assert.Null(LabelPlace(scene, "Chọn cửa đặt"));
        Assert.Equal(Sprites, Shown(scene));
        client.Wait(0.2);
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Chọn cửa đặt"));
        Assert.Equal(["Hủy cược", "Đặt lại", "Đặt gấp đôi", "", ""], Shown(scene));
        // It stays two seconds between half a second in and half a second out.
        client.Wait(2.3);
        Assert.NotNull(LabelPlace(scene, "Chọn cửa đặt"));
        client.Wait(0.7);
        Assert.Null(LabelPlace(scene, "Chọn cửa đặt"));

        // No stake yet: "Đặt lại" asks only that betting be open; "Đặt gấp đôi" and "Hủy cược" need the user in the round.
        client.Tap("Đặt gấp đôi");
        client.Tap("Hủy cược");
        client.Tap("Đặt lại");
        Assert.Empty(client.Requests(XOCDIA_GAPDOI));
        Assert.Empty(client.Requests(XOCDIA_HUYCUOC));
        Assert.Single(client.Requests(XOCDIA_DATLAI));

        // The user's bet: seat 0 on the odd gate, 2,000, leaving 48,000. The balance is the server's, and the user is in the round.
        client.Push(XOCDIA_DAT_CUA_1, XocDiaBet(0, 1, 2000, 48_000));
        Assert.Equal(48_000, GameData.main.GetBalance());
        client.Tap("Hủy cược");
        Assert.Single(client.Requests(XOCDIA_HUYCUOC));

        // The result closes betting: the bar is the two sprites again.
        client.Push(TINH_DIEM, new GambResultResponse());
        Assert.Equal(Sprites, Shown(scene));
        Assert.False(client.CanTap("Đặt lại"));
    }

    [Fact]
    public void The_dealer_gets_no_betting_buttons_and_a_tap_on_a_gate_sends_nothing()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client, dealer: 0);
        Shake(client, scene);
        Assert.False(scene.deck.allowBet);
        Assert.Equal(Sprites, Shown(scene));
        client.Tap("gate0");
        Assert.Empty(client.Requests(XOCDIA_DAT_CUA_1));
    }

    [Fact]
    public void The_dealers_call_sets_the_money_of_each_seated_player_and_skips_the_empty_seats()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        var balances = new long[9];
        (balances[0], balances[3], balances[5]) = (250_000, 71_000, 9999);
        client.Push(XOCDIA_CAI_HO, CommonVectorValue.Of(new long[12]).Add(0).Add(balances).Add(1));
        Assert.Equal(("250,000", "71,000"), (ShownMoney(scene, 0), ShownMoney(scene, 3)));
        Assert.Empty(client.Log.Errors);
    }

    // 203 [side, offered], then the user buys: 204 [even, odd, own even, own odd, buyer, side, bought, balance, still offered].
    [Theory]
    [InlineData(1, "Bán cửa chẵn", "Mua cửa chẵn")]
    [InlineData(0, "Bán cửa lẻ", "Mua cửa lẻ")]
    public void A_seated_dealer_sells_a_side_in_words_and_at_his_seat_and_the_buyer_names_it_at_his(int side, string sold, string bought)
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client, dealer: 3);
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(side, 30_000));
        Assert.Equal(new Vector2(0, 100), LabelPlace(scene, sold));
        Assert.Equal(3, Bubble(client, sold).fromGamePos);
        Assert.Equal(30_000, client.Find<PopupXocDiaBuyGate>().amount);

        client.Push(XOCDIA_DAT_CUA_2, CommonVectorValue.Of(10_000, 10_000, side * 10_000, (1 - side) * 10_000, 0, side, 10_000, 40_000, 20_000));
        Assert.Equal(0, Bubble(client, bought).fromGamePos);
        Assert.Equal("40,000", ShownMoney(scene, 0));
        Assert.Equal(20_000, client.Find<PopupXocDiaBuyGate>().amount);
    }

    [Fact]
    public void The_result_ends_the_buying_at_once_and_puts_the_buy_popup_away()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        var deck = scene.deck;
        Shake(client, scene);
        client.Push(XOCDIA_REQ_CAI_HO);
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 30_000));
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.True(deck.roundTime.onRun && deck.allowBet && deck.runTime > 0);

        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = PracticeClient.Username, point = 4 });
        client.Push(TINH_DIEM, result);
        Assert.False(deck.roundTime.onRun || deck.allowBet);
        Assert.Equal(0, deck.runTime);
        Assert.Equal(Sprites, Shown(scene));
        string[] buttons = ["Làm cái", "Huỷ làm cái", "Cân cửa", "Đuổi chẵn", "Đuổi lẻ", "Bán chẵn", "Bán lẻ"];
        Assert.DoesNotContain(buttons, HeadlessHost.Texts.Contains);
        client.WaitUntil(() => !popup.Node.ActiveSelf, 1);
    }

    [Fact]
    public void A_result_row_that_won_or_lost_nothing_shows_no_amount_and_plays_no_sound()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = PracticeClient.Username, point = 4, money = 0, balance = 100_000 });
        result.lstResult.Add(new GambPlayerResult { username = "long3", money = 0, balance = 100_000 });
        client.Push(TINH_DIEM, result);
        client.Wait(2.1);
        Assert.Empty(client.All<KoinEffect>());
        Assert.DoesNotContain(SoundHandler.main.editor!.Playing, sound => sound is "win" or "lose");
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Chờ ván mới"));
    }

    [Fact]
    public void The_role_taken_from_an_empty_seat_names_nobody_and_a_dealer_who_leaves_mid_round_is_not_replaced_until_it_ends()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(7));
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.EndsWith(" đã cầm cái", StringComparison.Ordinal));
        Assert.False(client.CanTap("Làm cái") || client.CanTap("Huỷ làm cái"));
        Assert.Empty(client.Log.Errors);

        // Long deals, a round runs, and Long walks out of it (52: not kicked, his seat, -1 for the dealer).
        client.Push(XOCDIA_LAMCAI, CommonVectorValue.Of(3));
        Assert.True(Marked(scene, 3));
        // The two seconds of the toast that names him.
        client.Wait(2.1);
        Shake(client, scene);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(0, 3, -1));
        Assert.Equal("", scene.hostName);
        Assert.False(Marked(scene, 3));
        Assert.False(client.CanTap("Làm cái"));
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.EndsWith(" đã bị kick!", StringComparison.Ordinal));
        Assert.Null(scene.GetPlayerFromServerPos(3));
        Assert.False(client.Sees("Long"));
    }

    [Fact]
    public void The_user_kicked_from_the_table_goes_back_to_the_room_list_and_is_told_there()
    {
        using var client = PracticeClient.AtHome();
        Seated(client);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, 0, 0));
        Assert.True(GameData.main.isKicked);
        client.WaitUntil(() => client.All<TableScene>().Any(rooms => rooms.IsStarted), 5);
        Assert.True(client.Sees("Bạn bị kick khỏi bàn"));
    }

    // 222: seconds left, phase, then the twelve gate figures (14 values in all).
    [Fact]
    public void A_resumed_call_offers_the_dealer_his_calls_with_the_seconds_left_on_a_ring_that_waits()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client, dealer: 0);
        var deck = scene.deck;
        client.Push(RESUME_GAME, CommonVectorValue.Of(4, 2, 6000, 3000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        Assert.True(client.CanTap("Cân cửa") && client.CanTap("Bán chẵn"));
        Assert.Equal(Sprites, Shown(scene));
        Assert.False(Tray(scene).ActiveSelf);
        Assert.False(deck.roundTime.onRun);

        // Started, the ring shows the call's eight seconds with four gone.
        deck.roundTime.Play(false);
        Assert.Equal(0.5f, deck.roundTime.m_ImgTime.FillAmount, 3);
        client.Wait(3.9);
        Assert.True(deck.roundTime.onRun);
        client.Wait(0.2);
        Assert.False(deck.roundTime.onRun);
    }

    [Fact]
    public void A_resumed_phase_that_is_none_of_the_three_only_lays_the_figures_and_the_buttons()
    {
        using var client = PracticeClient.AtHome();
        var scene = Seated(client);
        var deck = scene.deck;
        client.Push(RESUME_GAME, CommonVectorValue.Of(9, 5, 6000, 3000, 0, 0, 0, 0, 1000, 0, 0, 0, 0, 0));
        Assert.Equal((6000L, 3000L, 1000L), (deck.BetTotal(0), deck.BetTotal(1), deck.BetMe(0)));
        Assert.Equal(["Hủy cược", "Đặt lại", "Đặt gấp đôi", "", ""], Shown(scene));
        Assert.True(Tray(scene).ActiveSelf);
        Assert.False(deck.allowBet || deck.roundTime.onRun);
        Assert.Equal(0, deck.runTime);
        Assert.Null(client.TryFind(PopupXocDiaBuyGate.NAME));
        deck.roundTime.Play(false);
        Assert.False(deck.roundTime.onRun);
    }

    [Fact]
    public void A_second_history_answer_reuses_the_popup_in_front_with_its_rows_from_the_top()
    {
        using var client = PracticeClient.AtHome();
        Seated(client);
        static long[] Rows(int count, long first) =>
            [.. Enumerable.Range(0, count).SelectMany(i => new long[] { first + i, 2, 0, 1000, 0, 0, 1_767_225_600_000, 1000, 0, 0, 0, 0, 0 })];
        client.Push(XOCDIA_HISTORY, CommonVectorValue.Of(Rows(20, 100)));
        var popup = client.Find<PopupXocDiaHistory>();
        var list = popup.Node.Descendants().OfType<ScrollView>().Single();
        client.Scroll(list, -10);
        Assert.True(list.Content.Position.Y > 0);

        // Another popup in front first, as the buy popup would be.
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 5000));
        client.Push(XOCDIA_HISTORY, CommonVectorValue.Of(Rows(2, 900)));
        Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Name == PopupXocDiaHistory.NAME);
        Assert.Same(popup.Node, Game.main.canvasManager.nodePopup.Children[^1]);
        Assert.Equal(0, list.Content.Position.Y);
        Assert.Equal(["900", "901"], client.All<ListCell<XocDiaHistory>>().Select(cell => cell.Node.AllInChildren<Label>().First().PlainText));
    }
}
