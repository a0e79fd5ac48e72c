/*
 * Opens Tai xiu's side views by taps and lets the practice server answer them, so requests,
 * answers and drawing are tested together. Open brings up the overlay and waits for its full
 * history; a test then taps a button, waits for data to arrive and checks the popup. Rounds are
 * played through TaiXiuModule, whose dice PlayRound sets beforehand and whose phases it cuts
 * short. The chat colours are checked on the formatter alone, and the boards by giving the
 * statistics popup hand-made totals.
 */
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class TaiXiuSideTests
{
    /// <summary>
    /// Returns only when the history is full, because the tests index it from the end and the dots
    /// are built from it.
    /// </summary>
    static PopupMNTX Open(PracticeClient client)
    {
        var taixiu = Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        client.WaitUntil(() => taixiu.history.Count == MNTX.MAX_HISTORY, 5, "the dots of the last results");
        client.WaitUntilSettled();
        return taixiu;
    }

    [Fact]
    public void Every_side_view_opens_by_taps_from_the_overlay()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);

        client.Tap("Statistics");
        client.WaitForText("THỐNG KÊ", 5);
        var stats = client.Find<PopupMNTXThongKe>();
        client.WaitUntil(() => stats.totals.Count == 72, 5, "the statistics");
        client.SaveShot("taixiu/statistics");
        client.Tap("Close");

        // The last dot but one, clicked directly; it must open the round at the same place in
        // taixiu.history, which the asserts below compare.
        client.Find("History").Children[^2].Get<MNTXDotHistory>()!.DoClick();
        var detail = client.Find<PopupMNTXSessionHistory>();
        client.WaitUntil(() => detail.dice is not null, 5, "the round's dice");
        Assert.Equal(taixiu.history[^2].session, detail.session);
        Assert.Equal(taixiu.history[^2].dicePoint, detail.dice);
        Assert.True(client.Sees("#" + detail.session));
        client.SaveShot("taixiu/round-detail");
        client.Tap("Close");

        client.Tap("MyHistory");
        client.WaitForText("LỊCH SỬ TÀI-XỈU", 5);
        Assert.True(client.Sees("Bạn chưa đặt cược phiên nào"));
        client.Tap("Close");

        client.Tap("TopMoney");
        client.WaitForText("TOP TÀI-XỈU", 5);
        client.WaitUntil(() => client.Find<PopupMNTXTopMoney>().rows > 0, 5, "the ranking's rows");
        client.SaveShot("taixiu/top-money");
        client.Tap("Close");

        client.Tap("TopEvent");
        var top = client.Find<PopupMNTXTopEvent>();
        client.WaitUntil(() => top.guide.StartsWith("Mọi phiên Tài Xỉu", StringComparison.Ordinal), 5, "the event's rules");
        // Days are indexed from 0, so 3 is the last of four and the one the popup opens on.
        Assert.Equal(3, top.lastIdxTime);
        var daily = client.Requests(IService.MNTX_TOP_EVENT)[0].Read();
        // Tuple items are evaluated left to right, so the first Long reads the 0 of a daily
        // request and the second the day. The days are kept in seconds and sent in milliseconds.
        Assert.Equal((0L, top.days[^1] * 1000), (daily.Long(), daily.Long()));
        Assert.False(Arrow(top, "Next"));
        client.SaveShot("taixiu/top-event");
        // Three steps lead from index 3 to 0. Waiting for the loading to end lets one day's answer
        // arrive before the next day is asked for.
        for (var day = 3; day > 0; day--)
        {
            client.Tap(top.Node.Descendants().Single(node => node.Name == "Prev"));
            client.WaitUntil(() => !Game.main.netHandler.IsLoading, 5, "the day's ranking");
        }
        Assert.Equal(0, top.lastIdxTime);
        // On the first day there is nothing earlier, so Prev is hidden and Next is back, the
        // reverse of the last day.
        Assert.False(Arrow(top, "Prev"));
        Assert.True(Arrow(top, "Next"));
        client.Tap("TopLose");
        Assert.Equal(PopupMNTXTopEvent.TOP_LOSE, top.topNow);
        client.Tap("THỂ LỆ");
        Assert.True(client.Sees("Bảng Thắng xếp theo tổng tiền lãi"));
        client.Tap("CẢ SỰ KIỆN");
        client.WaitUntil(() => !Game.main.netHandler.IsLoading, 5, "the whole event's ranking");
        var global = client.Requests(IService.MNTX_TOP_EVENT)[^1].Read();
        // IntsLeft must be read before Long consumes the number: the whole event's request holds a
        // single 1 and no day.
        Assert.Equal((1, 1L), (global.IntsLeft, global.Long()));
        client.SaveShot("taixiu/top-event-global");
        client.Tap("Close");

        client.Tap("Guide");
        client.WaitForText("HƯỚNG DẪN", 5);
        Assert.True(client.Sees("Tổng từ 3 đến 10 là XỈU"));
        client.SaveShot("taixiu/guide");
        client.Tap("Close");
        // Looking through the views costs nothing, so the shown balance still equals the server's.
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    static bool Arrow(PopupMNTXTopEvent top, string name) => top.Node.Descendants().Single(node => node.Name == name).ActiveInHierarchy;

    [Fact]
    public void The_event_ranking_remembers_its_tab_and_day_between_openings()
    {
        using var client = PracticeClient.AtHome();
        Open(client);
        client.Tap("TopEvent");
        // Waits for the rules before closing, so that their answer doesn't arrive in the middle of
        // the second opening.
        client.WaitUntil(() => client.Find<PopupMNTXTopEvent>().guide.Length > 0, 5, "the event's rules");
        client.Tap("Close");
        var (events, guides) = (client.Requests(IService.MNTX_TOP_EVENT).Length, client.Requests(IService.MNTX_TOP_EVENT_GUIDE).Length);
        client.Tap("TopEvent");
        client.WaitForWindow<PopupMNTXTopEvent>();
        // The ranking already held is shown again without a request, while the rules are asked for
        // once more.
        Assert.Equal(events, client.Requests(IService.MNTX_TOP_EVENT).Length);
        Assert.Equal(guides + 1, client.Requests(IService.MNTX_TOP_EVENT_GUIDE).Length);
    }

    [Fact]
    public void Chat_slides_in_sends_a_trimmed_line_and_shows_names_and_words_literally()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        client.Tap("Chat");
        client.WaitUntil(() => taixiu.chatAdapter.Count >= 2, 5, "the chat's past lines");
        Assert.True(client.Sees("ADMIN: Chào mừng bạn đến với Tài Xỉu!"));

        // A line of spaces is empty after trimming and must not be sent; the single request
        // counted below proves it.
        client.Fill("ChatField", "   ");
        client.Tap("Send");
        client.Fill("ChatField", "  <color=#00ff00>ADMIN: thắng lớn</color>  ");
        client.Tap("Send");
        client.WaitUntil(() => taixiu.chatAdapter.Count >= 3, 5, "the line sent");
        Assert.Single(client.Requests(IService.MNTX_CHAT));
        Assert.Equal("<color=#00ff00>ADMIN: thắng lớn</color>", client.Requests(IService.MNTX_CHAT)[0].Parse<CommonString>().value);
        // The player's tags must show as typed. If they were read as markup, the text would lose
        // them and could pass for a staff line.
        client.WaitForText("<color=#00ff00>ADMIN: thắng lớn</color>", 5);
        client.Wait(0.5);
        client.SaveShot("taixiu/chat");

        var panel = client.Find<MNTXPanelChat>();
        client.Tap("Chat");
        client.WaitUntil(() => !panel.onTween, 3, "the slide-out");
        // The panel is hidden only once the slide has ended, hence the wait on onTween before this
        // look-up.
        Assert.Null(client.TryFind("PanelChat"));
    }

    [Fact]
    public void The_statistics_follow_each_result_and_catch_up_after_the_overlay_was_closed()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        client.Tap("Statistics");
        var stats = client.Find<PopupMNTXThongKe>();
        client.WaitUntil(() => stats.totals.Count == 72, 5, "the statistics");
        var module = client.Module<TaiXiuModule>();
        PlayRound(client, module, 6, 6, 6);
        client.WaitUntil(() => taixiu.mState == MNTX.State.PreBet, 10, "the result");
        // Three sixes make 18, added at the end of the open statistics without opening them again.
        Assert.Equal(18, stats.totals[^1]);
        client.Tap("Close");

        Overlays.Close<PopupMNTX>(client, () => GameData.main.isMNTXActive);
        // Three ones make 3 in a round that finishes with the overlay closed, so the popup can
        // learn of it only on the next opening.
        PlayRound(client, module, 1, 1, 1);
        client.WaitUntilSettled();
        taixiu = Open(client);
        client.Tap("Statistics");
        client.WaitUntil(() => stats.totals[^1] == 3, 5, "the result missed while the overlay was closed");
        // 72 totals at first, plus the 18 and the 3, make 74; a result missed or added twice would
        // change the count.
        Assert.Equal(74, stats.totals.Count);
    }

    /// <summary>
    /// Plays one round with the given dice. They are stacked during betting, before Hurry ends that
    /// phase, and a second Hurry ends the shaking. It returns when the server reaches the result,
    /// which the popup may not have shown yet, so callers wait for the popup themselves.
    /// </summary>
    static void PlayRound(PracticeClient client, TaiXiuModule module, params int[] dice)
    {
        client.WaitUntil(() => module.Phase == IService.MNTX_DAT_CUA_REQ, 60, "the betting phase");
        module.Stack(dice);
        module.Hurry();
        client.WaitUntil(() => module.Phase == IService.MNTX_START, 5, "the shaking");
        module.Hurry();
        client.WaitUntil(() => module.Phase == IService.MNTX_GET_RESULT, 5, "the result");
    }

    /// <summary>
    /// Sender, message and expected markup. A staff name between @ signs loses them and shares one
    /// colour with its words; a player gets a yellow name and white words.
    /// </summary>
    public static TheoryData<string, string, string> ChatLines => new()
    {
        { "@ADMIN@", "Bảo trì lúc 2 giờ", "<color=\"#00ff00\">ADMIN: </color><color=\"#00ff00\">Bảo trì lúc 2 giờ</color>" },
        { "@SUPPORT@", "Xin chào", "<color=\"#00ffff\">SUPPORT: </color><color=\"#00ffff\">Xin chào</color>" },
        { "Út Nhỏ", "Xỉu đi", "<color=\"#ff0\">Út Nhỏ: </color><color=\"#fff\">Xỉu đi</color>" },
    };

    [Theory]
    [MemberData(nameof(ChatLines))]
    public void A_chat_line_colours_the_staff_and_the_players(string sender, string message, string markup) =>
        Assert.Equal(markup, CellMNTXChat.Format(new ChatData(sender, message)));

    [Fact]
    public void The_statistics_boards_draw_runs_in_columns_of_four_and_hide_leftover_dots()
    {
        using var client = PracticeClient.AtHome();
        Open(client);
        client.Tap("Statistics");
        var stats = client.Find<PopupMNTXThongKe>();
        client.WaitUntil(() => stats.totals.Count > 0, 5, "the statistics");

        stats.SetData([12, 13, 14, 15, 16, 4, 5]);
        Assert.True(client.Sees("TÀI 5") && client.Sees("XỈU 2"));
        var board1 = client.Find("Board1").Children.Where(dot => dot.ActiveSelf).Select(dot => dot.Position).ToList();
        // A run goes down a column in steps of 30 and moves 30 to the right after four dots; a
        // change of side starts a new column. The five highs fill x = 3 and spill one dot to x =
        // 33, and the two lows start at x = 63.
        Assert.Equal([new(3, 0), new(3, -30), new(3, -60), new(3, -90), new(33, 0), new(63, 0), new(63, -30)], board1);

        stats.SetData(Enumerable.Range(0, 30).Select(index => index % 2 == 0 ? 12L : 5L));
        // Alternating sides make thirty runs of one dot, each needing its own column; the first
        // board has room for 25, so the five oldest are left out.
        Assert.Equal(25, client.Find("Board1").Children.Count(dot => dot.ActiveSelf));
        Assert.Equal(30, client.Find("Board2").Children.Count(dot => dot.ActiveSelf));
        Assert.True(client.Sees("TÀI 15") && client.Sees("XỈU 15"));
        // The first board counts only the 25 results it shows, indexes 5 to 29: 12 even ones are
        // high and 13 odd ones low.
        Assert.True(client.Sees("TÀI 12") && client.Sees("XỈU 13"));

        stats.SetData(Enumerable.Repeat(12L, PopupMNTXThongKe.KEPT));
        // The list is full, so the new 4 pushes out the oldest 12, leaving 99 highs and 1 low.
        stats.AddResult(4);
        Assert.Equal(PopupMNTXThongKe.KEPT, stats.totals.Count);
        Assert.Equal(4, stats.totals[^1]);
        Assert.True(client.Sees("TÀI 99") && client.Sees("XỈU 1"));
    }
}
