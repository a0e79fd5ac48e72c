/*
 * Drives the history and top popups with the connection muted, so that each test plays the
 * server's part itself. Muted gives a client on the home screen, the test shows a popup, and Asked
 * reads back the last request it sent. The test then pushes an answer: the page first, a flag for
 * a further page second, then the numbers of the rows, with the texts of the rows listed apart. A
 * request alone does not move the shown page; an answer has to be pushed for that.
 */
namespace Kivra.Slots.Tests;

/// <summary>The rankings and the player's history: which command each list asks with, its pages, and what a row shows.</summary>
public sealed class TopAndHistoryListTests
{
    const long WHEN = 1_700_000_000_000;

    /// <summary>
    /// Local time depends on the zone of the machine, so the expected text is worked out here
    /// instead of written down. The invariant culture keeps the colon and slash from being swapped
    /// for a culture's own separators.
    /// </summary>
    static string Local(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToLocalTime().ToString("HH:mm dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The last request of a list command: its page, and the texts it carried.</summary>
    static (long Page, List<string> Texts) Asked(PracticeClient client, int command)
    {
        // Last throws when the command was never sent, so a missing request fails the test here.
        var asked = new VectorReader(client.Requests(command).Last().Payload);
        return (asked.Long(), asked.Texts(asked.TextsLeft));
    }

    static void AssertAsked(PracticeClient client, int command, long page, params string[] texts)
    {
        var (asked, sent) = Asked(client, command);
        Assert.Equal(page, asked);
        Assert.Equal(texts, sent);
    }

    /// <summary>
    /// Muting comes after the client has reached the home screen. Requests are still recorded,
    /// which Asked relies on. The caller disposes the client.
    /// </summary>
    static PracticeClient Muted()
    {
        var client = PracticeClient.AtHome();
        // The lists are answered by hand below.
        client.Connection.Muted = true;
        return client;
    }

    /// <summary>
    /// The level digit matters: minislot33 has a history command of its own, while minislot331 asks
    /// with the general SM_HISTORY.
    /// </summary>
    [Theory]
    [InlineData("slotmachine3", IService.SM_HISTORY)]
    [InlineData("minislot33", IService.MNSM_CLUB33_HISTORY)]
    [InlineData("puzzle33", IService.MNSM_PUZZLE33_HISTORY)]
    [InlineData("minislot331", IService.SM_HISTORY)]
    public void The_history_asks_for_its_first_page_with_the_command_of_its_machine(string gamecode, int command)
    {
        using var client = Muted();
        PopupSMHistory.Show(gamecode);
        Assert.True(client.Sees("LỊCH SỬ"));
        // With no texts listed, AssertAsked demands that the request carries none.
        AssertAsked(client, command, 0);
    }

    [Fact]
    public void A_history_page_shows_its_rows_and_pages_on_from_the_page_it_shows()
    {
        using var client = Muted();
        var popup = PopupSMHistory.Show("slotmachine3");
        // A row takes six numbers, so the two leading numbers and 4 × 6 more make a page of four
        // rows.
        long[] Row(long type) => [WHEN, 5_000, 25, 2, type, 12_000];
        client.Push(IService.SM_HISTORY, CommonVectorValue.Of([2, 1, .. Row(0), .. Row(1), .. Row(2), .. Row(3)]));
        var cells = client.All<ListCell<SMHistoryData>>().ToList();
        Assert.Equal(4, cells.Count);
        foreach (var text in new[] { Local(WHEN), "5,000", "25", "12,000", "Spin", "Mini Game", "Jackpot" }) Assert.True(client.Sees(text), text);
        // Page 2 reads as 3 because the label counts from one. The flag 1 allows NextPage, and a
        // page above 0 allows PrevPage.
        Assert.True(client.Sees("3") && client.CanTap("PrevPage") && client.CanTap("NextPage"));
        client.SaveShot("slot3/history-page");

        client.Tap("NextPage");
        Assert.Equal(3, Asked(client, IService.SM_HISTORY).Page);
        // The request for page 3 got no answer, so page 2 is still shown and previous asks for 1,
        // not 2.
        client.Tap("PrevPage");
        Assert.Equal(1, Asked(client, IService.SM_HISTORY).Page);

        // Too few numbers for a row: an empty page; previous on page 0 asks for page 0 again.
        client.Push(IService.SM_HISTORY, CommonVectorValue.Of(0, 0, 1, 2, 3, 4, 5));
        Assert.Empty(client.All<ListCell<SMHistoryData>>());
        Assert.False(client.CanTap("PrevPage") || client.CanTap("NextPage"));
        // The button cannot be tapped on this page, so its handler is called directly to reach the
        // lower bound.
        popup.DoClickPrev();
        Assert.Equal(0, Asked(client, IService.SM_HISTORY).Page);
    }

    [Theory]
    [InlineData("slotmachine31", IService.SM_TOP_BIGWIN)]
    [InlineData("minislot331", IService.MNSM_CLUB33_BIGWIN)]
    [InlineData("puzzle331", IService.MNSM_PUZZLE33_BIGWIN)]
    public void The_top_opens_on_the_jackpots_of_its_level_and_the_big_wins_ask_by_machine(string gamecode, int bigWins)
    {
        using var client = Muted();
        PopupSMTop.Show(gamecode);
        Assert.True(client.Sees("TOP JACKPOT"));
        // The jackpot request names its machine in a text; the big win request below carries no
        // text.
        AssertAsked(client, IService.SM_TOP_JACKPOT, 0, gamecode);
        client.Tap("TabBigwin");
        Assert.True(client.Sees("TOP THẮNG LỚN"));
        AssertAsked(client, bigWins, 0);
    }

    [Fact]
    public void Top_rows_show_the_account_the_machine_and_the_sums_and_a_reopened_top_starts_over()
    {
        using var client = Muted();
        var popup = PopupSMTop.Show("slotmachine31");
        // A row takes three numbers and three texts. The six row numbers would do for two rows,
        // but the second has only two texts and is dropped.
        client.Push(IService.SM_TOP_JACKPOT, CommonVectorValue.Of(0, 1, 1_000, 5_000_000, WHEN, 2_000, 100, WHEN).Add("u1", "Người Một", "slotmachine31", "u2", "Hai"));
        // Five texts make one whole row.
        Assert.Single(client.All<ListCell<SMTopJackpotData>>());
        foreach (var text in new[] { Local(WHEN), "1,000", "Thần Binh", "Người Một", "5,000,000", "1" }) Assert.True(client.Sees(text), text);
        Assert.False(client.CanTap("PrevPage"));
        Assert.True(client.CanTap("NextPage"));
        client.Tap("NextPage");
        Assert.Equal(1, Asked(client, IService.SM_TOP_JACKPOT).Page);
        // Page 1 was asked for but not answered, so previous counts from page 0 and stays there.
        popup.DoClickPrev();
        Assert.Equal(0, Asked(client, IService.SM_TOP_JACKPOT).Page);

        client.Tap("TabBigwin");
        // A big win row takes five numbers and three texts.
        client.Push(IService.SM_TOP_BIGWIN, CommonVectorValue.Of(0, 0, WHEN, 1_000, 20, 3, 250_000).Add("u2", "Hai", "slotmachine42"));
        Assert.Single(client.All<ListCell<SMTopBigwinData>>());
        foreach (var text in new[] { "20", "3", "Hai", "Olympus", "250,000" }) Assert.True(client.Sees(text), text);
        Assert.False(client.CanTap("PrevPage") || client.CanTap("NextPage"));

        // Back on the jackpots: the page kept from before, without asking again; the same tab again does nothing.
        var asked = client.Requests(IService.SM_TOP_JACKPOT).Length;
        client.Tap("TabJackpot");
        Assert.True(client.Sees("Người Một"));
        client.Tap("TabJackpot");
        Assert.Equal(asked, client.Requests(IService.SM_TOP_JACKPOT).Length);

        client.Tap("Close");
        client.WaitUntilSettled();
        PopupSMTop.Show("slotmachine31");
        // Exactly one more request, for page 0, and no rows: a reopened popup does not show the
        // pages kept before it was closed.
        Assert.Equal(asked + 1, client.Requests(IService.SM_TOP_JACKPOT).Length);
        Assert.Equal(0, Asked(client, IService.SM_TOP_JACKPOT).Page);
        Assert.Empty(client.All<ListCell<SMTopJackpotData>>());
    }

    [Theory]
    [InlineData("slotmachinepuzzle1", "")]
    [InlineData("minislot331", "Monsters, Inc")]
    public void A_jackpot_row_names_its_machine_as_the_display_name_gives_it(string gamecode, string name)
    {
        using var client = Muted();
        // The popup is opened for another machine than the row names, so the name has to come from
        // the row's own code.
        PopupSMTop.Show("slotmachine31");
        client.Push(IService.SM_TOP_JACKPOT, CommonVectorValue.Of(0, 0, 1_000, 5_000_000, WHEN).Add("u1", "Người Một", gamecode));
        // Blank labels are left out and both sides are sorted, so this checks which texts the row
        // shows, not where. An unexpected text in place of a blank name would fail as one too
        // many.
        var shown = client.Find<ListCell<SMTopJackpotData>>().Node.AllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0);
        Assert.Equal(new[] { Local(WHEN), "1,000", name, "Người Một", "5,000,000" }.Where(text => text.Length > 0).Order(), shown.Order());
    }

    /// <summary>
    /// The kinds 3 and -1 lie just outside the named ones, 0 to 2, on either side.
    /// </summary>
    [Theory]
    [InlineData(0, "Spin")]
    [InlineData(1, "Mini Game")]
    [InlineData(2, "Jackpot")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void A_history_row_names_the_kind_of_its_win_and_leaves_an_unknown_kind_blank(long type, string kind)
    {
        using var client = Muted();
        PopupSMHistory.Show("slotmachine3");
        client.Push(IService.SM_HISTORY, CommonVectorValue.Of(0, 0, WHEN, 5_000, 25, 2, type, 12_000));
        var shown = client.Find<ListCell<SMHistoryData>>().Node.AllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0);
        Assert.Equal(new[] { Local(WHEN), "5,000", "25", "2", kind, "12,000" }.Where(text => text.Length > 0).Order(), shown.Order());
    }
}
