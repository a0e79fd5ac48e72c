/*
 * Pushes hand-written answers at the Tai xiu side popups and checks the labels, row counts and
 * requests that come out. A test joins through TaiXiuFrames.Join, which mutes the connection, so a
 * popup holds just what the test pushes while its own requests stay on record. An answer keeps its
 * numbers and its texts in two separate lists that are cut into rows by position, so a row added
 * to one list needs its share in the other. Rows, Shown and Asked turn nodes and recorded requests
 * into values that can be compared whole.
 */
using Kivra.MiniGames;
using static Kivra.MiniGames.Tests.TaiXiuFrames;

namespace Kivra.MiniGames.Tests;

/// <summary>Tai xiu's side popups fed answers written by hand from their row layouts.</summary>
public sealed class TaiXiuSideFrameTests
{
    /// <summary>
    /// Both are in seconds, while the frames carry milliseconds, hence the "* 1000" wherever a time
    /// goes into or is read from a vector.
    /// </summary>
    const long T0 = 1_705_320_000, Day = 86_400;

    /// <summary>
    /// Goes through the game's own formatter, so the expected text follows the machine's time zone
    /// just as the popup's does.
    /// </summary>
    static string Date(long seconds, string format) => Kivra.Core.ITimer.FormatTimeStampToLocalTime(seconds, format, "");

    [Fact]
    public void A_round_s_detail_asks_for_its_round_and_lists_the_high_then_the_low_side_s_stakes()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot());
        client.Connection.Muted = true;
        var detail = PopupMNTXSessionHistory.Show(1234);
        client.Step();
        Assert.True(client.Sees("#1234"));
        // The dice stay null until an answer brings a result, so null here shows that the popup
        // opened before any data came.
        Assert.Null(detail.dice);
        Assert.Equal([1234L, 0L], Assert.Single(client.Requests(IService.MNTX_SESSION_HISTORY)).Vector().lstIntValue);
        // The muted connection gives no answer, so the loading state set by the request is still
        // on.
        Assert.True(Game.main.netHandler.IsLoading);

        // One high row (time, refund, bet, win) and, at 4h + 5 = 9, one low row.
        client.Push(IService.MNTX_SESSION_HISTORY, CommonVectorValue.Of(345, 0, 0, 0, 1, T0 * 1000, 0, 150_000, 250_000_000, 1, T0 * 1000, 5000, 20_000, 0)
            .Add("an", "binh"));
        client.WaitUntilSettled();
        Assert.Equal(new DicePoint(345), detail.dice);
        // The winnings of 250,000,000 are shortened to 250M, while the stake of 150,000 is written
        // in full.
        Assert.True(client.Sees("an") && client.Sees("250M") && client.Sees("150,000"));
        Assert.True(client.Sees("binh") && client.Sees("20,000") && client.Sees("5,000"));
        Assert.True(client.Sees(Date(T0, "dd/MM/yyy")));

        // No high rows: the low count stands at 5.
        client.Push(IService.MNTX_SESSION_HISTORY, CommonVectorValue.Of(0, 0, 0, 0, 0, 2, T0 * 1000, 0, 1000, 0, T0 * 1000, 0, 2000, 0)
            .Add("cuong", "dung"));
        client.WaitUntilSettled();
        // A leading 0 in place of a dice number means no result, so the dice of the first answer
        // must be cleared.
        Assert.Null(detail.dice);
        Assert.True(client.Sees("cuong") && client.Sees("dung"));
        // A second answer replaces the rows of the first instead of adding to them.
        Assert.False(client.Sees("binh"));
    }

    [Fact]
    public void My_stakes_and_the_money_ranking_read_their_rows_by_position()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot());
        client.Connection.Muted = true;
        client.Tap("MyHistory");
        Assert.Empty(Assert.Single(client.Requests(IService.MNTX_MY_HISTORY)).Payload);
        // One row takes eight numbers and three texts; the third text is empty but must be there
        // for the row to count.
        client.Push(IService.MNTX_MY_HISTORY, CommonVectorValue.Of(7, 1234, T0 * 1000, 0, 30_000, 0, 10_000, 0).Add("Tài", "Tài (6-5-4)", ""));
        client.WaitForText("LỊCH SỬ TÀI-XỈU", 3);
        client.WaitUntilSettled();
        Assert.True(client.Sees("1234") && client.Sees("Tài (6-5-4)") && client.Sees("10,000") && client.Sees("30,000"));
        Assert.True(client.Sees(Date(T0, "HH:mm dd/MM/yyyy")));
        Assert.Equal(1, client.Find<PopupMNTXMyHistory>().rows);
        client.Tap("Close");

        // The same eight numbers with two texts instead of three: the row is incomplete and must
        // be dropped, not read past the end of the texts.
        client.Push(IService.MNTX_MY_HISTORY, CommonVectorValue.Of(7, 1234, T0 * 1000, 0, 30_000, 0, 10_000, 0).Add("Tài", "Tài"));
        client.WaitForText("LỊCH SỬ TÀI-XỈU", 3);
        Assert.Equal(0, client.Find<PopupMNTXMyHistory>().rows);
        client.Tap("Close");

        client.Tap("TopMoney");
        // Two numbers and one name make a row, so four numbers and two names give the two rows
        // counted below.
        client.Push(IService.MNTX_TOP_MONEY, CommonVectorValue.Of(1, 1_234_567, 2, 999).Add("an", "binh"));
        client.WaitForText("TOP TÀI-XỈU", 3);
        Assert.True(client.Sees("1,234,567") && client.Sees("999") && client.Sees("binh"));
        Assert.Equal(2, client.Find<PopupMNTXTopMoney>().rows);
    }

    [Fact]
    public void The_event_ranking_titles_its_days_asks_for_the_last_one_and_splits_the_answer_into_winners_and_losers()
    {
        using var client = PracticeClient.AtHome();
        // An inTop of 1 is what brings up the TopEvent button; start and end give the event's
        // first and last day in milliseconds.
        Join(client, Snapshot(inTop: 1, start: T0 * 1000, end: (T0 + 2 * Day) * 1000));
        client.Connection.Muted = true;
        client.Tap("TopEvent");
        var top = client.Find<PopupMNTXTopEvent>();
        // The two dates use "yyy" and "yyyy", which print a four-digit year alike, so the title
        // reads the same for both.
        Assert.Equal($"SỰ KIỆN {Date(T0, "dd/MM/yyy")} - {Date(T0 + 2 * Day, "dd/MM/yyyy")}", top.Node.Descendants().OfType<Label>()
            .Single(label => label.PlainText.StartsWith("SỰ KIỆN", StringComparison.Ordinal)).PlainText);
        // A daily request is 0 followed by the day in milliseconds, and the popup opens on the
        // event's last day, here T0 + 2 * Day.
        Assert.Equal([0L, (T0 + 2 * Day) * 1000], Assert.Single(client.Requests(IService.MNTX_TOP_EVENT)).Vector().lstIntValue);
        Assert.Single(client.Requests(IService.MNTX_TOP_EVENT_GUIDE));
        Assert.True(client.Sees(Date(T0 + 2 * Day, "dd/MM/yyy")));

        // Two winners and, at 4w + 2 = 10, one loser.
        client.Push(IService.MNTX_TOP_EVENT, CommonVectorValue.Of(0, 2, 11, 5, 500_000, 0, 12, 3, 100, 0, 1, 13, 9, 7000, 0).Add("a", "b", "c"));
        client.WaitUntilSettled();
        Assert.True(client.Sees("500,000") && client.Sees("b"));
        // The winners' list is chosen at first, so the loser's 7,000 must stay out of sight until
        // TopLose is tapped; both lists come from the one answer.
        Assert.False(client.Sees("7,000"));
        client.Tap("TopLose");
        Assert.True(client.Sees("7,000") && client.Sees("c"));
        Assert.False(client.Sees("500,000"));

        client.Push(IService.MNTX_TOP_EVENT_GUIDE, new CommonString { value = "Thể lệ sự kiện" });
        Assert.Equal("Thể lệ sự kiện", top.guide);
    }

    /// <summary>Each shown row of a list, its column texts joined by " | ".</summary>
    static string[] Rows<T>(PracticeClient client) =>
        [.. client.All<ListCell<T>>().Select(cell => string.Join(" | ", cell.Node.AllInChildren<Label>().Select(label => label.PlainText)))];

    /// <summary>
    /// Formats with .NET alone rather than the game's formatter, so an error in that formatter
    /// can't hide by appearing on both sides of a comparison.
    /// </summary>
    static string Local(long seconds, string format) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime().ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_stake_row_puts_its_side_result_stake_refund_and_winnings_each_in_its_own_column()
    {
        using var client = PracticeClient.AtHome();
        Join(client, Snapshot());
        client.Tap("MyHistory");
        // Per row of eight: id, round, time, unread, received, refund, stake, unread; and three texts: side, result, unread.
        client.Push(IService.MNTX_MY_HISTORY, CommonVectorValue.Of(7, 1234, T0 * 1000, 0, 30_000, 0, 10_000, 0)
            .Add(8, 1235, (T0 + 60) * 1000, 0, 0, 2500, 5000, 0).Add("Tài", "Tài", "", "Xỉu", "Tài (6-5-4)", ""));
        client.WaitForText("LỊCH SỬ TÀI-XỈU", 3);
        client.WaitUntilSettled();
        var rows = Rows<MNTXMyHistory>(client);
        Assert.Equal(2, rows.Length);
        // The columns run stake, refund, received, whereas the vector holds received, refund,
        // stake: 30,000, 0, 10,000 becomes "10,000 | 0 | 30,000". EndsWith leaves unchecked
        // whatever stands before the round number.
        Assert.Contains(rows, row => row.EndsWith($"1234 | {Local(T0, "HH:mm dd/MM/yyyy")} | Tài | Tài | 10,000 | 0 | 30,000", StringComparison.Ordinal));
        Assert.Contains(rows, row => row.EndsWith($"1235 | {Local(T0 + 60, "HH:mm dd/MM/yyyy")} | Xỉu | Tài (6-5-4) | 5,000 | 2,500 | 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads visibility through the parents too, so a box inside a hidden one counts as hidden.
    /// Single throws if the name is missing or occurs twice.
    /// </summary>
    static bool Shown(PopupMNTXTopEvent top, string name) => top.Node.Descendants().Single(node => node.Name == name).ActiveInHierarchy;

    /// <summary>The event ranking of an event of three days that has ended, opened on its last day.</summary>
    static PopupMNTXTopEvent OpenThreeDayEvent(PracticeClient client)
    {
        Join(client, Snapshot(inTop: 1, start: T0 * 1000, end: (T0 + 2 * Day) * 1000));
        client.Tap("TopEvent");
        return client.Find<PopupMNTXTopEvent>();
    }

    /// <summary>
    /// The numbers of the latest ranking request; it throws if none was sent.
    /// </summary>
    static long[] Asked(PracticeClient client) => [.. client.Requests(IService.MNTX_TOP_EVENT)[^1].Vector().lstIntValue];

    [Fact]
    public void The_event_tabs_show_their_own_boxes_and_the_daily_tab_asks_again_for_the_day_last_shown()
    {
        using var client = PracticeClient.AtHome();
        var top = OpenThreeDayEvent(client);
        client.Push(IService.MNTX_TOP_EVENT, CommonVectorValue.Of(0, 0, 0));
        // One step back from the last day, T0 + 2 * Day, gives T0 + Day.
        client.Tap(top.Node.Descendants().Single(node => node.Name == "Prev"));
        Assert.Equal([0L, (T0 + Day) * 1000], Asked(client));
        client.Push(IService.MNTX_TOP_EVENT, CommonVectorValue.Of(0, 1, 11, 5, 500_000, 0, 0).Add("a"));
        Assert.Single(Rows<MNTXTopEvent>(client));

        // The whole event: the list, emptied, without the day pager.
        client.Tap("CẢ SỰ KIỆN");
        // The whole event is asked for with a lone 1, without a day.
        Assert.Equal([1L], Asked(client));
        Assert.Equal((true, false, false), (Shown(top, "BoxTop"), Shown(top, "Pager"), Shown(top, "Guide")));
        // No answer has come for the new tab, so a row left here would be the old day's row shown
        // under the wrong title.
        Assert.Empty(Rows<MNTXTopEvent>(client));

        // The rules: their box alone, and nothing asked.
        var asked = client.Requests(IService.MNTX_TOP_EVENT).Length;
        client.Tap("THỂ LỆ");
        Assert.Equal((false, false, true), (Shown(top, "BoxTop"), Shown(top, "Pager"), Shown(top, "Guide")));
        Assert.Equal(asked, client.Requests(IService.MNTX_TOP_EVENT).Length);

        // Back to the days: the day last shown is asked again.
        client.Tap("HÀNG NGÀY");
        Assert.Equal((true, true, false), (Shown(top, "BoxTop"), Shown(top, "Pager"), Shown(top, "Guide")));
        // The day reached with Prev is kept while the other tabs are open; falling back to the
        // last day would ask for T0 + 2 * Day.
        Assert.Equal([0L, (T0 + Day) * 1000], Asked(client));
        Assert.True(client.Sees(Local(T0 + Day, "dd/MM/yyyy")));
    }

    [Fact]
    public void Tapping_the_tab_or_the_list_already_chosen_asks_nothing_and_changes_nothing()
    {
        using var client = PracticeClient.AtHome();
        var top = OpenThreeDayEvent(client);
        client.Push(IService.MNTX_TOP_EVENT, CommonVectorValue.Of(0, 1, 11, 5, 500_000, 0, 0).Add("a"));
        // Counted after opening, so the request that opening itself sends is not mistaken for one
        // caused by the taps.
        var asked = client.Requests(IService.MNTX_TOP_EVENT).Length;

        client.Tap("HÀNG NGÀY");
        client.Tap("TopWin");
        Assert.Equal(asked, client.Requests(IService.MNTX_TOP_EVENT).Length);
        Assert.Equal((PopupMNTXTopEvent.TAB_DAILY, PopupMNTXTopEvent.TOP_WIN), (top.tabNow, top.topNow));
        // The row is still there, so the taps did not empty the list as a real change of tab does.
        Assert.Single(Rows<MNTXTopEvent>(client));
        // The chosen list's label is white and the other one half grey; a tap on the chosen one
        // must not swap them.
        Assert.Equal(Color.White, client.Find("TopWin").AllInChildren<Label>().Single().Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), client.Find("TopLose").AllInChildren<Label>().Single().Color);
    }
}
