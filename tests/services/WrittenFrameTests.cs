/*
 * Pushes frames whose numbers and texts are laid out by hand and checks what the client makes of
 * them: the card catalogue, top-up and cash-out history, missions, ranking, mail and transfers.
 * Most of these frames carry no field names, so a value's meaning comes from its position, and the
 * tests choose values that would show up wrongly if read from another place. The practice server
 * still answers here, so tests wait for the client to settle after opening a box and before
 * pushing their own page.
 */
namespace Kivra.Services.Tests;

/// <summary>Frames written out by hand from the payload tables, so that the server and the client cannot share a misreading.</summary>
public sealed class WrittenFrameTests
{
    /// <summary>
    /// Half past nine in the morning UTC, so the local day that the history shows is the same in
    /// zones from nine hours behind UTC to fourteen ahead.
    /// </summary>
    const long March14 = 1_773_480_600_000;

    [Fact]
    public void The_pushed_card_catalogue_fills_the_issuers_in_order_and_a_reopened_box_forgets_its_choice()
    {
        using var client = PracticeClient.AtHome();
        // The texts are pairs of issuer code and name. The numbers hold, for each issuer, a count
        // and then that many groups of three: 2 groups for A, then 1 for B. A wrong count would
        // shift everything after it. The 5 closing A's second group is looked for on screen below.
        var cards = CommonVectorValue.Of("A", "Nhà mạng A", "B", "Nhà mạng B").Add([2, 10_000, 10_000, 0, 20_000, 20_000, 5, 1, 50_000, 50_000, 0]);
        client.Push(IService.GET_SHOP_CONFIG, new ListAction { aAction = { new() { service = IService.SHOP_CARD_CONFIG, data = VrLibSerializer.Serialize(cards) } } });
        Assert.Equal(["Nhà mạng A", "Nhà mạng B"], GameData.main.shopConfig.dictCardTopup.Keys);

        client.Tap("Topup");
        client.Tap("Thẻ cào");
        client.Choose("CardType", "Nhà mạng A");
        client.WaitForText("20,000");
        Assert.True(client.Sees("5"));
        client.Choose("CardValue", "20,000");
        // Changing the issuer must drop the chosen value, since 20,000 belongs to A's list. The
        // code and serial are filled in so that only the missing value can stop the send.
        client.Choose("CardType", "Nhà mạng B");
        client.Fill("CardCode", "1");
        client.Fill("CardSerial", "2");
        client.Tap("Nạp thẻ");
        Assert.True(client.Sees("Hãy chọn một mệnh giá thẻ"));

        // Completes the choice before closing, so that the reopened box has both a type and a
        // value to forget.
        client.Choose("CardValue", "50,000");
        client.Tap("Close");
        client.Settle();
        client.Tap("Topup");
        client.Tap("Thẻ cào");
        client.Fill("CardCode", "1");
        client.Fill("CardSerial", "2");
        client.Tap("Nạp thẻ");
        Assert.True(client.Sees("Hãy chọn một loại thẻ"));
        Assert.Empty(client.Requests(IService.TOPUP_WITH_CARD));
    }

    [Fact]
    public void History_pages_mission_progress_and_ranking_rows_are_read_by_position()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Topup");
        client.Tap("Lịch sử nạp");
        // The server's own answer to opening the history has to arrive first, or it could replace
        // the page pushed next.
        client.WaitUntilSettled();
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(1, 0, March14, 20_000).Add("Sen Vàng", "S-77", "Đang xử lý"));
        client.WaitForText("S-77");
        Assert.True(client.Sees("14/03/2026"));
        Assert.True(client.CanTap("PrevPage"));
        Assert.False(client.CanTap("NextPage"));
        Assert.Equal(1, client.Find<ShopPanelTopupBoxHistory>().pageNow);
        // Two texts are not a whole triple, so no row is made and the empty message appears, yet
        // the flag 1 still enables the next button.
        client.Push(IService.TOPUP_HISTORY, CommonVectorValue.Of(0, 1, March14, 20_000).Add("Sen Vàng", "S-78"));
        client.WaitForText("Bạn chưa nạp thẻ nào");
        Assert.True(client.CanTap("NextPage"));

        client.Tap("Đổi thưởng");
        client.Tap("Lịch sử đổi");
        client.WaitUntilSettled();
        // There is no page number here: each row takes four integers and two texts, and the fifth
        // text is left over. The third integer is the status, 0 for "GD1" and 1 for "GD2".
        client.Push(IService.CASHOUT_HISTORY, CommonVectorValue.Of(1, 60_000, 0, March14, 2, 150_000, 1, March14).Add("GD1", "Thẻ", "GD2", "Áo", "thừa"));
        client.WaitForText("Đã duyệt");
        Assert.True(client.Sees("Chờ duyệt"));
        Assert.Equal([("GD1", 0), ("GD2", 1)], client.All<CellShopCashoutHistory>().Select(cell => (cell.data!.transactionId, cell.data.status)).Order());
        Assert.Single(HeadlessHost.Visible, node => node.Name == "CancelCashout");
        client.Tap("Close");
        client.Settle();

        client.Tap("check");
        client.WaitUntilSettled();
        // Five integers for each mission, the third being the goal and the fourth the progress: 6
        // of 4 shows 150%, 3 of 4 shows 75%, and a goal of 0 shows 0% rather than failing on the
        // division.
        client.Push(IService.MISSION_GET_ALL, CommonVectorValue.Of(1, 100, 4, 6, 0, 2, 200, 0, 0, 0, 3, 300, 4, 3, 0).Add("Sáu trên bốn", "Không điểm", "Ba trên bốn"));
        client.WaitForText("150%");
        Assert.True(client.Sees("0%"));
        Assert.True(client.Sees("75%"));
        // Two buttons for three missions fits progress at or above the goal: 6 of 4 and 0 of 0,
        // but not 3 of 4.
        Assert.Equal(2, HeadlessHost.Visible.Count(node => node.Name == "Collect"));
        client.Tap("Close");
        client.Settle();

        client.Tap("chart");
        client.WaitUntilSettled();
        // Page 2 with no next page, then two integers and one text for each of the three rows.
        client.Push(IService.GET_RANK, CommonVectorValue.Of(2, 0, 21, 500, 22, 400, 23, 300).Add("x", "y", "z"));
        client.WaitForText("23");
        Assert.Equal(3, client.All<CellRank>().Count());
        Assert.True(client.CanTap("PrevPage"));
        Assert.False(client.CanTap("NextPage"));
    }

    [Fact]
    public void A_pushed_mail_page_unpacks_its_sender_and_a_transfer_sender_without_marks_is_both_ends()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("mail");
        client.WaitUntilSettled();
        // Mail pages count from one, so page 3 of 3 is the last and only the previous button
        // works.
        var page = new ListMessageResponse { page = 3, total = 3 };
        // The sender packs the sender's name and a card's issuer, serial, code and value, which
        // TopupCard sends on in that order. The title is 37 characters long, one more than is
        // shown before it is cut and "..." is added.
        page.lstMessage.Add(new() { id = 900, title = new string('a', 36) + "b", message = "thẻ", sender = "u1@@2@SAOMAI@S9@C9@10000", date = "hôm nay" });
        client.Push(IService.GET_INBOX, page);
        client.WaitForText("Người gửi: u1");
        Assert.True(client.Sees(new string('a', 36) + "..."));
        Assert.True(client.CanTap("PrevPage"));
        Assert.False(client.CanTap("NextPage"));
        client.Tap(new string('a', 36) + "...");
        client.Tap("TopupCard");
        var topup = new VectorReader(client.Requests(IService.TOPUP_WITH_CARD).Single().Payload);
        Assert.Equal(["SAOMAI", "S9", "C9", "10000"], topup.Texts(4));
        // Opening the mail is enough to mark it as read, once and by its own id.
        Assert.Equal(900, client.Requests(IService.MARK_MAIL_READ).Single().Parse<CommonInt>().value);
        client.Tap("Xác nhận");
        client.Settle();
        client.Tap("Close");
        client.Settle();

        client.Tap("shop");
        client.Tap("Chuyển khoản");
        client.Tap("Lịch sử chuyển");
        client.WaitUntilSettled();
        var transfers = new ListMessageResponse();
        transfers.lstMessage.Add(new() { sender = "abc", title = "x", date = "hôm qua" });
        client.Push(IService.TRANSFER_HISTORY, transfers);
        client.WaitForText("hôm qua");
        // Without marks the whole sender stands for both ends, so the same text appears twice in
        // the one row.
        Assert.Equal(2, HeadlessHost.Texts.Count(text => text == "abc"));
    }
}
