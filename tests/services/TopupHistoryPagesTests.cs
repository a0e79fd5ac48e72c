/*
 * Checks the card top-up history by muting the practice server and pushing pages built by hand.
 * AtHistory opens the box; Asked, Rows and Page then read back the page numbers requested, the
 * labels of the rows and the page label. A page carries its number, a next-page flag and a time
 * and value for each row as integers, with three texts for each row beside them. Requests and
 * answers are kept apart, so a test can look at the box between a tap and the page it asked for.
 */
namespace Kivra.Services.Tests;

/// <summary>The card top-up history against hand-written pages: rows read by position, pages asked for by the buttons.</summary>
public sealed class TopupHistoryPagesTests
{
    /// <summary>
    /// Milliseconds since the Unix epoch, 3,600,000 apart, so the two rows show times one hour
    /// apart.
    /// </summary>
    const long Nov14 = 1_700_000_000_000, Nov14Later = 1_700_003_600_000;

    /// <summary>On the history box, with the server quiet so that only hand-written pages arrive.</summary>
    static PracticeClient AtHistory()
    {
        var client = PracticeClient.AtHome();
        // Muting has to come before the taps, because opening the history already asks for page 0
        // and the server's own answer would mix with the pushed pages.
        client.Connection.Muted = true;
        client.Tap("Topup");
        client.Tap("Lịch sử nạp");
        return client;
    }

    /// <summary>
    /// Page numbers in the order they were asked for. Single fails if a request carries anything
    /// but one integer.
    /// </summary>
    static long[] Asked(PracticeClient client) => [.. client.Requests(IService.TOPUP_HISTORY).Select(frame => frame.Vector().lstIntValue.Single())];

    /// <summary>
    /// One array for each row, with its labels in child order, so comparing it also checks the
    /// order of the columns.
    /// </summary>
    static string[][] Rows(PracticeClient client) =>
        [.. client.All<ListCell<ShopTopupHistoryData>>().Select(cell => cell.Node.AllInChildren<Label>().Select(label => label.PlainText).ToArray())];

    static string Page(PracticeClient client) => client.Find<Pager>().Node.AllInChildren<Label>().Single().Text;

    /// <summary>
    /// The expected time uses the machine's own time zone, so the tests do not depend on where they
    /// run.
    /// </summary>
    static string Local(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToLocalTime().ToString("HH:mm dd/MM/yyyy");

    [Fact]
    public void A_page_shows_its_rows_by_position_and_the_buttons_ask_for_pages_that_show_only_when_they_arrive()
    {
        using var client = AtHistory();
        Assert.Equal([0L], Asked(client));
        Assert.Empty(Rows(client));

        // Page 0 with flag 1, then a time and a value for each row. The second row joins
        // Nov14Later and 100000 with the second triple, "Mobifone", "S2" and "Lỗi thẻ".
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(0, 1, Nov14, 50000, Nov14Later, 100000)
            .Add("Viettel", "S1", "Thành công", "Mobifone", "S2", "Lỗi thẻ"));
        client.WaitUntil(() => Rows(client).Length == 2);
        Assert.Equal([[Local(Nov14), "Viettel", "50,000", "S1", "Thành công"], [Local(Nov14Later), "Mobifone", "100,000", "S2", "Lỗi thẻ"]], Rows(client));
        // The label counts from one while the frames count from zero, so page 0 reads "1".
        Assert.Equal("1", Page(client));
        Assert.Equal((false, true), (client.CanTap("PrevPage"), client.CanTap("NextPage")));

        client.Tap("NextPage");
        Assert.Equal([0L, 1], Asked(client));
        // The tap has only sent the request; the label moves to "2" when page 1 arrives.
        Assert.Equal("1", Page(client));
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(1, 0));
        Assert.Equal("2", Page(client));
        Assert.Equal((true, false), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        Assert.Empty(Rows(client));

        client.Tap("PrevPage");
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(0, 0));
        // Called directly because the button is disabled on the first page. The request stays at
        // page 0 instead of going to -1, hence the last 0 in the list below.
        client.Find<ShopPanelTopupBoxHistory>().DoClickPrev();
        Assert.Equal([0L, 1, 0, 0], Asked(client));
    }

    [Fact]
    public void Before_any_page_both_buttons_ask_for_the_first_page()
    {
        using var client = AtHistory();
        var box = client.Find<ShopPanelTopupBoxHistory>();
        // With -1 meaning that no page has arrived, next asks for -1 + 1 = 0, and previous is held
        // at 0 rather than going to -2.
        Assert.Equal(-1, box.pageNow);
        box.DoClickNext();
        box.DoClickPrev();
        Assert.Equal([0L, 0, 0], Asked(client));
    }

    /// <summary>
    /// Two texts make no whole triple, so the first case has no row although a time and a value
    /// were sent, and its flag 2 does not count as a next page. In the second case seven texts make
    /// two rows and the seventh is left over.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Viettel", "S1" }, new long[] { 0, 2, Nov14, 50000 }, 0, false)]
    [InlineData(new[] { "A", "S1", "ok", "B", "S2", "ok", "thừa" }, new long[] { 0, 1, Nov14, 1000, Nov14, 2000 }, 2, true)]
    public void Rows_are_whole_triples_of_texts_and_only_a_one_says_there_is_a_next_page(string[] texts, long[] ints, int rows, bool next)
    {
        using var client = AtHistory();
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(ints).Add(texts));
        // Waits on the page number because the first case never shows a row to wait for.
        client.WaitUntil(() => client.Find<ShopPanelTopupBoxHistory>().pageNow == 0);
        Assert.Equal(rows, Rows(client).Length);
        Assert.Equal(next, client.CanTap("NextPage"));
    }

    [Fact]
    public void A_page_that_arrives_while_another_box_is_shown_changes_nothing()
    {
        using var client = AtHistory();
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(0, 0, Nov14, 50000).Add("Viettel", "S1", "Thành công"));
        client.Tap("Thẻ cào");
        // Page 3 arrives while the card box is shown, so pageNow must keep the 0 from the page
        // before.
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(3, 1));
        var box = BasePopup.popupLayer.Find(PopupShop.NAME)!.Descendants().Select(node => node.Get<ShopPanelTopupBoxHistory>()).OfType<ShopPanelTopupBoxHistory>().Single();
        Assert.Equal(0, box.pageNow);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_new_page_replaces_the_rows_and_shows_them_from_the_top()
    {
        using var client = AtHistory();
        var ten = CommonVectorValue.Of(0, 1);
        for (var i = 0; i < 10; i++) ten.Add(Nov14, 1000 * (i + 1));
        for (var i = 0; i < 10; i++) ten.Add("Viettel", "S" + i, "Thành công");
        client.Push(IService.TOPUP_HISTORY, ten);
        var list = client.Find<ShopPanelTopupBoxHistory>().Node.Descendants().OfType<ScrollView>().Single();
        client.Scroll(list, -10);
        // Makes sure the list really moved; otherwise the check for 0 after the next page would
        // prove nothing.
        Assert.True(list.Content.Position.Y > 0);

        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(1, 0, Nov14, 50000, Nov14Later, 100000)
            .Add("Mobi", "M1", "Lỗi thẻ", "Mobi", "M2", "Thành công"));
        Assert.Equal(0, list.Content.Position.Y);
        Assert.Equal([[Local(Nov14), "Mobi", "50,000", "M1", "Lỗi thẻ"], [Local(Nov14Later), "Mobi", "100,000", "M2", "Thành công"]], Rows(client));
    }

    [Fact]
    public void A_rows_value_is_grouped_in_full_and_its_status_shown_as_sent()
    {
        using var client = AtHistory();
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(0, 0, Nov14, 1_234_567).Add("Viettel", "S1", "Đang xử lý"));
        client.WaitUntil(() => Rows(client).Length == 1);
        Assert.Equal([[Local(Nov14), "Viettel", "1,234,567", "S1", "Đang xử lý"]], Rows(client));
    }
}
