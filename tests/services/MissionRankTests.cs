/*
 * Drives the mission list and the ranking popup through a headless practice client and checks what
 * they show, send and keep. The first class plays against the practice server's own answers and
 * follows the money into the balance. The second pushes hand-written answers with chosen numbers,
 * so that each rule for reading a vector can be seen in the cells. Both start signed in at home,
 * open a popup by tapping "check" or "chart", and wait for the screen or the queues before
 * asserting, since answers arrive asynchronously.
 */
namespace Kivra.Services.Tests;

public sealed class MissionRankTests
{
    [Fact]
    public void A_reached_mission_is_collected_and_the_ranking_opens_again_on_its_first_page()
    {
        using var client = PracticeClient.AtHome();
        // Read before the mission is collected, because the reward is checked as a difference and
        // not as a fixed total.
        var before = client.SettledBalance();

        client.Tap("check");
        client.WaitForText("Đăng nhập vào Kivra");
        Assert.True(client.Sees("100%"));
        // The reward is the amount alone, grouped by thousands.
        Assert.Contains("50,000", HeadlessHost.Texts);
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.Contains("+50,000"));
        client.Settle();
        client.SaveShot("missions/list");
        client.Tap("Collect");
        client.WaitForText("Đã nhận");
        Assert.Equal(before + 50_000, client.SettledBalance());
        Assert.False(client.CanTap("Collect"));
        client.SaveShot("missions/collected");
        client.Tap("Close");
        client.Settle();

        client.Tap("chart");
        client.WaitForText("Rồng Vàng");
        client.Settle();
        client.SaveShot("missions/rank");
        client.Tap("NextPage");
        // pageNow counts from zero, so index 1 is the second page, and the text "2" is expected
        // with it.
        client.WaitUntil(() => client.Find<PopupRank>().pageNow == 1);
        Assert.True(client.Sees("2"));
        client.Tap("Close");
        client.Settle();
        client.Tap("chart");
        // The popup was closed on page index 1. Reopening has to bring the index back to 0, where
        // there is no earlier page to go to.
        client.WaitUntil(() => client.Find<PopupRank>().pageNow == 0);
        Assert.True(client.Sees("Rồng Vàng"));
        Assert.False(client.CanTap("PrevPage"));
    }
}

public sealed class MissionRankFrameTests
{
    /// <summary>
    /// Gives the visible texts of a cell in tree order. Hidden labels are left out because a cell
    /// also holds the marks of the statuses it is not in, and those would make every cell look
    /// alike.
    /// </summary>
    static string[] Cell(CellMission cell) =>
        [.. cell.Node.AllInChildren<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText)];

    [Fact]
    public void Mission_cells_show_the_reward_the_uncapped_progress_and_one_mark_by_status()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("check");
        Assert.Empty(client.Requests(IService.MISSION_GET_ALL).Single().Payload);
        // Each mission takes five numbers (id, reward, target, progress, status) and one text. M1
        // has 3 of 4, so 75%; M5 has 6 of 4, so 150%, uncapped. With status 0 the mark depends on
        // the progress: "Chưa đạt" below the target, "Nhận" from the target on. M4 has a target of
        // 0, which shows 0% but counts as reached. Status 1 shows "Đã nhận", and status 2 in M7
        // shows no mark.
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(1, 50000, 4, 3, 0, 2, 100000, 4, 4, 0, 3, 20000, 4, 4, 1, 4, 1000, 0, 0, 0,
            5, 7000, 4, 6, 0, 6, 10, 3, 1, 0, 7, 10, 8, 1, 2).Add("M1", "M2", "M3", "M4", "M5", "M6", "M7"));
        client.WaitUntil(() => client.All<CellMission>().Count() == 7);
        string[][] expected =
        [
            ["M1", "75%", "50,000", "Chưa đạt"], ["M2", "100%", "100,000", "Nhận"], ["M3", "100%", "20,000", "Đã nhận"], ["M4", "0%", "1,000", "Nhận"],
            ["M5", "150%", "7,000", "Nhận"], ["M6", "33.33%", "10", "Chưa đạt"], ["M7", "12.5%", "10"],
        ];
        Assert.Equal(expected, client.All<CellMission>().Select(Cell));

        // Several cells have a node named "Collect", so the tap goes to the one inside the cell of
        // mission 2.
        client.Tap(client.All<CellMission>().Single(cell => cell.id == 2).Node.Descendants().First(node => node.Name == "Collect"));
        Assert.Equal(2, client.Requests(IService.MISSION_GET_ALL).Length);
        var sent = client.Connection.Requests.Where(frame => frame.Id is IService.MISSION_COMPLETE or IService.MISSION_GET_ALL).ToList();
        // Collecting sends the mission's id and then asks for the list again, in that order, so
        // the new marks come from the server and not from the client's own guess.
        Assert.Equal([IService.MISSION_GET_ALL, IService.MISSION_COMPLETE, IService.MISSION_GET_ALL], sent.Select(frame => frame.Id));
        Assert.Equal([2L], sent[1].Vector().lstIntValue);

        // Too few numbers for a mission, and more missions than texts, are read only as far as both lists go.
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(1, 2, 3, 4, 5, 6, 7, 8, 9, 10).Add("Một"));
        client.WaitUntil(() => client.All<CellMission>().Count() == 1);
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(1, 2, 3, 4));
        client.WaitForText("Hiện chưa có nhiệm vụ nào");
    }

    [Fact]
    public void The_ranking_pages_from_zero_and_an_answer_for_the_page_shown_is_ignored_on_opening_again()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("chart");
        // The request carries the page index as its one number, and the first page is 0.
        var first = client.Requests(IService.GET_RANK).Single().Vector();
        Assert.Equal((0L, ""), (first.lstIntValue.Single(), first.lstStringValue.Single()));
        client.Push(IService.GET_RANK, CommonVectorValue.Of(0, 1, 1, 9000000, 2, 8500000, 3, 100).Add("alpha", "beta", "gamma"));
        // The practice server's own page 0 came first; the hand-written one for the same page is ignored.
        Assert.False(client.Sees("alpha"));

        client.Tap("NextPage");
        Assert.Equal([1L], client.Requests(IService.GET_RANK).Last().Vector().lstIntValue);
        // An answer starts with its page and a number that tells whether a next page exists,
        // followed by a rank and an amount for each name. Page 0 is accepted here because the
        // ranking has moved on to page 1, so the answer no longer matches the page shown.
        client.Push(IService.GET_RANK, CommonVectorValue.Of(0, 1, 1, 9000000, 2, 8500000, 3, 100).Add("alpha", "beta", "gamma"));
        client.WaitForText("alpha");
        Assert.Equal([("1", "alpha", "9,000,000"), ("2", "beta", "8,500,000"), ("3", "gamma", "100")], Rows(client));
        Assert.Equal((false, true), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        Assert.True(client.Sees("1"));

        // Page 1 with 0 as its second number is the last page: going back is possible, going on is
        // not.
        client.Push(IService.GET_RANK, CommonVectorValue.Of(1, 0, 11, 500).Add("delta"));
        Assert.Equal([("11", "delta", "500")], Rows(client));
        Assert.Equal((true, false), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        // A second number of 2 opens the next page just as 1 does. There are two names but one
        // pair of rank and amount, so one row is shown.
        client.Push(IService.GET_RANK, CommonVectorValue.Of(0, 2, 1, 100).Add("a", "b"));
        Assert.Equal([("1", "a", "100")], Rows(client));
        Assert.True(client.CanTap("NextPage"));

        client.Tap("Close");
        client.Settle();
        client.Tap("chart");
        client.Settle();
        // Page 0 was on show when the popup closed, so after reopening this answer for page 0
        // changes nothing and row "a" stays.
        client.Push(IService.GET_RANK, CommonVectorValue.Of(0, 0, 5, 5).Add("other"));
        Assert.Equal([("1", "a", "100")], Rows(client));
    }

    [Fact]
    public void Closed_mission_and_ranking_popups_read_no_answer()
    {
        using var client = PracticeClient.AtHome();
        // With the server muted, the pushed answers are the only ones, so the lists compared at
        // the end can hold nothing else.
        client.Connection.Muted = true;
        client.Tap("check");
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(1, 50000, 4, 3, 0).Add("M1"));
        client.WaitUntil(() => client.All<CellMission>().Count() == 1);
        // The popup is kept in a variable because its list is still read after it has closed.
        var missions = client.Find<PopupMission>();
        client.Tap("Close");
        client.Settle();
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(2, 100, 4, 4, 0, 3, 100, 4, 4, 0).Add("M2", "M3"));

        client.Tap("chart");
        client.Push(IService.GET_RANK, CommonVectorValue.Of(0, 1, 1, 9000000).Add("alpha"));
        client.WaitUntil(() => client.All<CellRank>().Count() == 1);
        var rank = client.Find<PopupRank>();
        client.Tap("Close");
        client.Settle();
        client.Push(IService.GET_RANK, CommonVectorValue.Of(1, 0, 11, 500, 12, 400).Add("delta", "epsilon"));
        // A closed popup gives no visible sign that it passed over an answer. Waiting for empty
        // queues makes sure the late answers were handled before the lists are compared.
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty);

        Assert.False(missions.Node.ActiveSelf || rank.Node.ActiveSelf);
        Assert.Equal(0, rank.pageNow);
        Assert.Equal(["alpha"], Listed<RankData>(rank).Select(row => row.account));
        Assert.Equal([1L], Listed<MissionData>(missions).Select(mission => mission.id));
    }

    /// <summary>The rows that a popup's list holds, shown or not.</summary>
    static IEnumerable<T> Listed<T>(BasePopup popup)
    {
        var pool = popup.Node.Descendants().Select(node => node.Get<BasePoolGroup>()).OfType<BasePoolGroup>().Single();
        // Reads from index 0 until the pool gives no row of the wanted type, which ends the list.
        for (var index = 0; pool.GetCellData(index) is T row; index++) yield return row;
    }

    /// <summary>
    /// Gives each ranking cell as rank, account and amount, taken from its first three labels in
    /// tree order. A change in the order of the labels would mix up these values.
    /// </summary>
    static (string, string, string)[] Rows(PracticeClient client) => [.. client.All<CellRank>().Select(cell =>
    {
        var texts = cell.Node.AllInChildren<Label>().Select(label => label.Text).ToList();
        return (texts[0], texts[1], texts[2]);
    })];
}
