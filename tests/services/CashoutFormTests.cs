/*
 * Checks the shop's cash-out boxes for cards, items and history against pushed data, so that
 * amounts, order and statuses are known exactly. AtCashout serves a picture, pushes a catalogue
 * and opens the shop; the tests then choose, buy or cancel and compare the requests that leave.
 * The history tests push their own answers, which are read by position. Frame and Row flatten a
 * sent vector and a history cell into values that compare in one assertion.
 */
namespace Kivra.Services.Tests;

/// <summary>The cash-out boxes against a hand-written catalogue and hand-written answers.</summary>
public sealed class CashoutFormTests
{
    /// <summary>
    /// Milliseconds since the Unix epoch; the expected text divides by 1000 before converting.
    /// </summary>
    const long Nov14 = 1_700_000_000_000;
    static readonly Color Yellow = new(1, 0.92f, 0.016f), Green = new(0, 1, 0), Red = new(1, 0, 0);

    /// <summary>
    /// A test may pass its own card vector to change the number of issuers; the items stay the
    /// same.
    /// </summary>
    static PracticeClient AtCashout(CommonVectorValue? cards = null)
    {
        var client = PracticeClient.AtHome();
        // Serve returns the address that goes into the catalogue, so the picture has to be
        // registered before the catalogue is built.
        var picture = client.Casino.Web.Serve("/loa.png", "image/png", Stage.Capture().ToPng());
        client.Push(IService.GET_MORE_CONFIG, CommonVectorValue.Of(1, 95, 1));
        // The first vector holds the cards: per issuer a count, then a face value and a price per
        // card, with code and name as texts. The second holds the items: id and price as numbers,
        // name and picture address as texts. The first item's address is empty, so it has no
        // picture to load.
        var catalogue = new LstCommonVectorValue
        {
            lstCommonVector =
            {
                cards ?? CommonVectorValue.Of(2, 50000, 52500, 100000, 105000, 1, 200000, 210000).Add("VTT", "Viettel", "VMS", "Mobifone"),
                CommonVectorValue.Of(7, 500000, 8, 1250000).Add("Tai nghe", "", "Loa", picture),
            },
        };
        client.Push(IService.GET_SHOP_CONFIG, new ListAction { aAction = { new() { service = IService.SHOP_CASHOUT_CONFIG, data = VrLibSerializer.Serialize(catalogue) } } });
        client.Tap("shop");
        client.WaitUntil(() => client.All<ShopPanelCashoutBoxCard>().Any());
        return client;
    }

    static Dropdown Dropdown(PracticeClient client, string name) => (Dropdown)client.Find(name);

    /// <summary>
    /// Inactive labels are left out, so positions in the result count just what the player can see.
    /// </summary>
    static string[] Texts(Node node) => [.. node.AllInChildren<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText)];

    [Fact]
    public void With_two_issuers_the_first_is_chosen_and_its_cards_are_listed_at_their_price()
    {
        using var client = AtCashout();
        Assert.True(client.Sees("Kvo quy đổi:"));
        var issuers = Dropdown(client, "CardType");
        Assert.Equal(["Chọn loại thẻ", "Viettel", "Mobifone"], issuers.Options);
        // With two issuers the box selects index 1, the first real one, without any choice by the
        // player.
        Assert.Equal(1, issuers.Value);
        Assert.Equal(["Chọn mệnh giá thẻ", "50,000", "100,000"], Dropdown(client, "CardValue").Options);
        Assert.Equal(0, Dropdown(client, "CardValue").Value);
        var rows = client.All<CellShopExchangeRate>().ToList();
        Assert.Equal([["50,000", "cần", "52,500"], ["100,000", "cần", "105,000"]], rows.Select(row => Texts(row.Node)));
        // The middle label is dimmed to 0.7, compared to three decimals because the alpha is a
        // float.
        Assert.All(rows, row => Assert.Equal(0.7f, row.Node.AllInChildren<Label>().Single(label => label.Text == "cần").Alpha, 3));

        // The issuer is preselected, so the value is the first check that can fail.
        client.Tap("Mua thẻ");
        Assert.True(client.Sees("Hãy chọn một mệnh giá thẻ"));
        client.Choose("CardValue", "100,000");
        // The price label follows the chosen value at once, and returns to "0" when the
        // placeholder is chosen again.
        Assert.Equal("105,000", ((Label)client.Find("CardPrice")).Text);
        client.Choose("CardValue", "Chọn mệnh giá thẻ");
        Assert.Equal("0", ((Label)client.Find("CardPrice")).Text);

        client.Choose("CardValue", "100,000");
        client.Tap("Mua thẻ");
        client.WaitForText("Giao dịch mua thẻ cào");
        Assert.True(client.Sees("Mua Viettel - 100,000\nvới 105,000 Kvo"));
        Assert.True(client.CanTap("Huỷ"));
        client.Tap("Huỷ");
        // Time is given for a late request to leave before its absence is asserted.
        client.Settle();
        Assert.Empty(client.Requests(IService.CASHOUT_CARD));
        Assert.True(client.Find<PopupShop>().Node.ActiveSelf);

        // The second issuer's values start after the first one's count and two numbers per card,
        // so 200000 at 210000 belongs to it.
        client.Choose("CardType", "Mobifone");
        client.Choose("CardValue", "200,000");
        client.Tap("Mua thẻ");
        client.WaitForText("Mua Mobifone - 200,000\nvới 210,000 Kvo");
        client.Tap("Mua");
        var order = client.Requests(IService.CASHOUT_CARD).Single().Vector();
        // One text, the issuer code, then the face value and a 1. The price is not sent, although
        // the dialog showed it.
        Assert.Equal("VMS 200000 1", Frame(order));
        // A confirmed card purchase closes the shop; cancelling above left it open.
        client.WaitUntil(() => !BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf);
    }

    [Fact]
    public void With_one_issuer_the_placeholder_stays_chosen_and_a_notice_answer_is_shown_only_when_it_says_something()
    {
        using var client = AtCashout(CommonVectorValue.Of(1, 50000, 52500).Add("VTT", "Viettel"));
        // A single issuer is not preselected, unlike the case of two, so the issuer check now
        // speaks first.
        Assert.Equal(0, Dropdown(client, "CardType").Value);
        client.Tap("Mua thẻ");
        Assert.True(client.Sees("Hãy chọn một loại thẻ"));
        client.Settle();
        Assert.Empty(client.Requests(IService.CASHOUT_CARD));

        // An empty answer must open no dialog. Letting the client settle before looking makes sure
        // the answer had its chance to do so.
        client.Push(IService.CASHOUT_CARD, new CommonString { value = "" });
        client.WaitUntilSettled();
        Assert.Empty(client.All<PopupConfirm>());
        client.Push(IService.CASHOUT_CARD, new CommonString { value = "Mua thẻ thành công" });
        client.WaitForText("Mua thẻ thành công");
        Assert.True(client.Sees("THÔNG BÁO"));
        Assert.True(client.CanTap("Xác nhận"));
    }

    [Fact]
    public void Items_show_their_bare_price_download_a_picture_once_and_a_purchase_leaves_the_shop_open()
    {
        using var client = AtCashout();
        client.Tap("Vật phẩm");
        client.WaitUntil(() => client.All<CellItemCashout>().Count() == 2);
        // Index 1 is the second visible label of a cell, the price, with no word before it as the
        // card rows have.
        Assert.Equal([("Tai nghe", "500,000"), ("Loa", "1,250,000")],
            client.All<CellItemCashout>().Select(cell => (cell.data!.name, Texts(cell.Node)[1])));
        var loa = GameData.main.shopConfig.lstItemCashout[1];
        // The picture arrives some time after the cell is shown, so it has to be waited for before
        // the count of downloads means anything.
        client.WaitUntil(() => loa.spriteUrl != null, what: "the item's picture");
        Assert.Null(GameData.main.shopConfig.lstItemCashout[0].spriteUrl);
        // Leaving and reopening the box shows the cells again; a second request for the same path
        // would mean the loaded picture was not reused.
        client.Tap("Thẻ cào");
        client.Tap("Vật phẩm");
        client.WaitUntilSettled();
        Assert.Single(client.Casino.Web.Requests, path => path.EndsWith("/loa.png"));

        // Both cells contain a node named Buy, so the search starts from the cell of the wanted
        // item.
        client.Tap(client.All<CellItemCashout>().Single(cell => cell.data?.name == "Loa").Node.Descendants().First(node => node.Name == "Buy"));
        client.WaitForText("Giao dịch mua vật phẩm");
        Assert.True(client.Sees("Mua Loa\nvới 1,250,000 Kvo"));
        client.Tap("Mua");
        // Only the item's id is sent, without name or price.
        Assert.Equal([8L], client.Requests(IService.CASHOUT_ITEM).Single().Vector().lstIntValue);
        client.Settle();
        Assert.True(BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf);
    }

    [Fact]
    public void The_history_is_read_by_position_and_a_cancel_marks_the_first_row_of_its_transaction_at_once()
    {
        using var client = AtCashout();
        client.Tap("Lịch sử đổi");
        Assert.Empty(client.Requests(IService.CASHOUT_HISTORY).Single().Payload);
        // Four numbers and two texts make one row: type, amount, status and time, with transaction
        // id and description. The third row is 1, 20000, 2, 0 with "T3" and "Loa".
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, Nov14, 2, 100000, 1, Nov14, 1, 20000, 2, 0, 2, 30000, 3, 0)
            .Add("T1", "Thẻ Viettel", "T2", "Thẻ Mobi", "T3", "Loa", "T4", "Tai nghe"));
        client.WaitUntil(() => client.All<CellShopCashoutHistory>().Count() == 4);
        var local = DateTimeOffset.FromUnixTimeSeconds(Nov14 / 1000).ToLocalTime().ToString("HH:mm dd/MM/yyyy");
        // A time of 0 is shown as the epoch in local time, not as a blank.
        var epoch = DateTimeOffset.FromUnixTimeSeconds(0).ToLocalTime().ToString("HH:mm dd/MM/yyyy");
        (string, string, string, string, string, Color, Vector2, bool)[] expected =
        [
            ("1", "T1", local, "50,000", "Chờ duyệt", Yellow, Anchor.Left, true),
            ("2", "T2", local, "100,000", "Đã duyệt", Green, Anchor.Center, false),
            ("3", "T3", epoch, "20,000", "Từ chối", Red, Anchor.Center, false),
            ("4", "T4", epoch, "30,000", "Đã hủy", Red, Anchor.Center, false),
        ];
        // Cells are sorted by their row number because the order in which All returns them need
        // not match the screen. A pending row has its status on the left and a cancel button; the
        // others are centred without one.
        Assert.Equal(expected, client.All<CellShopCashoutHistory>().OrderBy(cell => cell.data!.no).Select(Row));

        client.Tap(client.All<CellShopCashoutHistory>().Single(cell => cell.data!.no == 1).Node.Descendants().First(node => node.Name == "CancelCashout"));
        var cancel = client.Requests(IService.CASHOUT_CANCEL).Single().Vector();
        // A cancel names the transaction id and the row's type.
        Assert.Equal("T1 1", Frame(cancel));
        // The row is read again without waiting or pushing an answer: the client itself sets the
        // status, and the single history request shows that it does not reload the list.
        var cancelled = Row(client.All<CellShopCashoutHistory>().Single(cell => cell.data!.no == 1));
        Assert.Equal(("Đã hủy", Red, Anchor.Center, false), (cancelled.Item5, cancelled.Item6, cancelled.Item7, cancelled.Item8));
        Assert.Single(client.Requests(IService.CASHOUT_HISTORY));

        // Two rows share one transaction id and differ in type. Cancelling the second sends its
        // own type 2, but the mark goes to the first row with that id, hence the statuses 3 and 0.
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, 0, 2, 60000, 0, 0).Add("T9", "A", "T9", "B"));
        client.WaitUntil(() => client.All<CellShopCashoutHistory>().Count() == 2);
        client.Tap(client.All<CellShopCashoutHistory>().Single(cell => cell.data!.no == 2).Node.Descendants().First(node => node.Name == "CancelCashout"));
        var second = client.Requests(IService.CASHOUT_CANCEL)[1].Vector();
        Assert.Equal("T9 2", Frame(second));
        Assert.Equal([3, 0], client.All<CellShopCashoutHistory>().OrderBy(cell => cell.data!.no).Select(cell => cell.data!.status));

        // A surplus text after the last full row is ignored, while a row lacking its second text
        // is not shown and the list ends up empty.
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, 0).Add("T1", "A", "X"));
        client.WaitUntil(() => client.All<CellShopCashoutHistory>().Count() == 1);
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, 0).Add("T1"));
        client.WaitUntil(() => !client.All<CellShopCashoutHistory>().Any());
    }

    [Fact]
    public void A_history_answer_that_arrives_while_another_box_is_shown_is_not_read_and_the_history_asks_again_when_shown()
    {
        using var client = AtCashout();
        // Muted, so that the rows in the list come from the pushes of this test alone.
        client.Connection.Muted = true;
        client.Tap("Lịch sử đổi");
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, 0).Add("T1", "Thẻ Viettel"));
        var box = client.Find<ShopPanelCashoutBoxHistory>();
        client.WaitUntil(() => box.adapter.Count == 1);
        client.Tap("Thẻ cào");
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 50000, 0, 0, 2, 60000, 1, 0).Add("T8", "A", "T9", "B"));
        // The queues must be drained before checking, or an answer still waiting would look like
        // one that was skipped.
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty);
        Assert.Equal(["T1"], box.adapter.Select(row => row.transactionId));

        client.Tap("Lịch sử đổi");
        // Showing the history again asks a second time, and the old row stays visible until the
        // new answer replaces it.
        Assert.Equal(2, client.Requests(IService.CASHOUT_HISTORY).Length);
        Assert.Equal(["T1"], box.adapter.Select(row => row.transactionId));
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(2, 70000, 1, 0).Add("T7", "Loa"));
        client.WaitUntil(() => box.adapter.Count == 1 && box.adapter[0].transactionId == "T7");
    }

    /// <summary>A sent vector as its texts, then its numbers.</summary>
    static string Frame(CommonVectorValue sent) => string.Join(" ", sent.lstStringValue.Concat(sent.lstIntValue.Select(number => $"{number}")));

    /// <summary>
    /// Labels are read by position, with index 3 passed over. The status is looked up by its text
    /// instead, because its colour and alignment are needed along with it.
    /// </summary>
    static (string, string, string, string, string, Color, Vector2, bool) Row(CellShopCashoutHistory cell)
    {
        var labels = cell.Node.AllInChildren<Label>().ToList();
        var status = labels.Single(label => label.Text is "Chờ duyệt" or "Đã duyệt" or "Từ chối" or "Đã hủy");
        var texts = labels.Select(label => label.Text).ToList();
        var cancel = cell.Node.Descendants().First(node => node.Name == "CancelCashout").ActiveSelf;
        return (texts[0], texts[1], texts[2], texts[4], status.Text, status.Color, status.Alignment, cancel);
    }
}
