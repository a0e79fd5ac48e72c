/*
 * Exercises the transfer form and its history, mostly by pushing answers to the client and reading
 * the labels and fields that result. AtTransfers sets the rate and opens the form, which each test
 * then fills by field name. Requests shows what was sent or, for refused input, that nothing was.
 * The history test pushes a page of messages and compares the texts on screen row by row.
 */
namespace Kivra.Services.Tests;

/// <summary>The transfer form's preview, its receiver search and its checks, against hand-written answers.</summary>
public sealed class TransferFormTests
{
    static PracticeClient AtTransfers(long rate)
    {
        var client = PracticeClient.AtHome();
        // The middle number is the percentage the receiver keeps, so 95 shows a fee of 5%. It is
        // pushed before the form opens, so that the form starts with it.
        client.Push(IService.GET_MORE_CONFIG, CommonVectorValue.Of(1, rate, 1));
        client.Tap("shop");
        client.Tap("Chuyển khoản");
        client.Settle();
        return client;
    }

    static string Text(PracticeClient client, string name) => ((Label)client.Find(name)).Text;

    /// <summary>
    /// The label holds colour markup around the amount, so the expected text has to be built with
    /// the same markup.
    /// </summary>
    static string Received(string amount) => "Kvo nhận được: " + UIText.StringColor(amount, "#ff0");

    [Fact]
    public void The_form_starts_empty_and_previews_what_the_receiver_gets_exactly()
    {
        using var client = AtTransfers(95);
        Assert.Equal("Phí giao dịch: " + UIText.StringColor("5%", "#ff0"), Text(client, "Fee"));
        Assert.Equal(("Tài khoản", "ID:...", Received("0")), (Text(client, "ReceiverName"), Text(client, "ReceiverId"), Text(client, "Receive")));
        Assert.All(new[] { "AccountId", "AccountIdRe", "CoinAmount", "TransferMessage" }, field => Assert.Equal("", ((TextField)client.Find(field)).Text));

        // At 95 percent, 1001 gives 950.95, so the fraction is kept. Text that is not a whole
        // number, such as "12.5" or nothing, previews as 0.
        foreach (var (typed, shown) in new[] { ("1000", "950"), ("1001", "950.95"), ("abc", "0"), ("12.5", "0"), ("", "0") })
        {
            client.Fill("CoinAmount", typed);
            Assert.Equal(Received(shown), Text(client, "Receive"));
        }

        // The preview follows the rate that the server last sent; a huge amount stays exact.
        client.Push(IService.GET_MORE_CONFIG, CommonVectorValue.Of(1, 100, 1));
        // At a rate of 100 the amount must come back digit for digit; single-precision arithmetic
        // would round these ten digits.
        client.Fill("CoinAmount", "1234567891");
        Assert.Equal(Received("1,234,567,891"), Text(client, "Receive"));
        client.Push(IService.GET_MORE_CONFIG, CommonVectorValue.Of(1, 90, 1));
        // Typed after the push, so the preview uses the new rate: 12345 × 90 / 100 = 11,110.5.
        client.Fill("CoinAmount", "12345");
        Assert.Equal(Received("11,110.5"), Text(client, "Receive"));
        Assert.Equal("Phí giao dịch: " + UIText.StringColor("10%", "#ff0"), Text(client, "Fee"));
    }

    [Fact]
    public void The_receiver_is_found_by_the_trimmed_id_and_forgotten_when_no_one_has_it()
    {
        using var client = AtTransfers(95);
        // Spaces alone count as an empty id, so the search stops at the message and sends nothing.
        client.Fill("AccountId", "   ");
        client.Tap("Find");
        Assert.True(client.Sees("Hãy cung cấp ID của tài khoản nhận"));
        Assert.Empty(client.Requests(IService.GET_LIST_USER));

        client.Fill("AccountId", " 4567 ");
        client.Tap("Find");
        Assert.Equal("4567", client.Requests(IService.GET_LIST_USER).Single().Parse<CommonString>().value);
        var found = new ListUserResponse();
        // Two users are returned to show that the first one is taken. Its empty screenName makes
        // the form fall back to username, and its id fills both id fields.
        found.lstUser.Add(new User { id = 4567, username = "banbe", screenName = "" });
        found.lstUser.Add(new User { id = 12, username = "u12", screenName = "Bạn Hiền" });
        client.Push(IService.GET_LIST_USER, found);
        Assert.Equal(("4567", "4567"), (((TextField)client.Find("AccountId")).Text, ((TextField)client.Find("AccountIdRe")).Text));
        Assert.Equal(("banbe", "ID: 4567"), (Text(client, "ReceiverName"), Text(client, "ReceiverId")));

        var named = new ListUserResponse();
        named.lstUser.Add(new User { id = 12, username = "u12", screenName = "Bạn Hiền" });
        client.Push(IService.GET_LIST_USER, named);
        Assert.Equal("Bạn Hiền", Text(client, "ReceiverName"));

        // An empty answer clears the repeated id and the receiver's labels but leaves AccountId,
        // which still holds the 12 filled in by the previous answer. The 999 typed here shows that
        // the repeat is cleared whatever it held.
        client.Fill("AccountIdRe", "999");
        client.Push(IService.GET_LIST_USER, new ListUserResponse());
        Assert.Equal(("12", ""), (((TextField)client.Find("AccountId")).Text, ((TextField)client.Find("AccountIdRe")).Text));
        Assert.Equal(("Tài khoản", "ID:..."), (Text(client, "ReceiverName"), Text(client, "ReceiverId")));
        Assert.True(client.Sees("Không tìm thấy tài khoản phù hợp với tìm kiếm của bạn"));
    }

    /// <summary>
    /// The checks run in the order id, repeated id, amount, message. The first case fails them all
    /// and reports only the id. "0123" does not match "123", because the ids are compared as text,
    /// while " 123 " is trimmed, matches and lets the amount be checked.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "Hãy cung cấp ID của tài khoản nhận")]
    [InlineData("abc", "abc", "5000", "x", "Hãy cung cấp ID của tài khoản nhận")]
    [InlineData("123", "0123", "5000", "x", "ID nhập lại không khớp")]
    [InlineData("123", " 123 ", "0", "x", "Hãy cung cấp giá trị chuyển khoản")]
    [InlineData("123", "123", "-5", "x", "Hãy cung cấp giá trị chuyển khoản")]
    [InlineData("123", "123", "5000", "   ", "Hãy cung cấp nội dung chuyển khoản")]
    public void A_send_is_refused_by_the_first_failing_check(string id, string again, string amount, string message, string toast)
    {
        using var client = AtTransfers(95);
        (string Field, string Text)[] fields = [("AccountId", id), ("AccountIdRe", again), ("CoinAmount", amount), ("TransferMessage", message)];
        foreach (var (field, text) in fields) client.Fill(field, text);
        client.Tap("Chuyển");
        // Picks the refusal messages out of the texts on screen by how they begin. Comparing with
        // a list of one also proves that no later check added its own message.
        Assert.Equal([toast], HeadlessHost.Texts.Where(text => text.StartsWith("Hãy") || text.StartsWith("ID nhập")));
        Assert.Empty(client.Requests(IService.TRANSFER_COIN));
    }

    /// <summary>
    /// The expected string lists the frame's texts first and then its integers: message, amount,
    /// id. The second case holds the smallest values used, and shows that an id of 0 is accepted
    /// although an amount of 0 is refused.
    /// </summary>
    [Theory]
    [InlineData("123", "5000", "  quà tặng ", "quà tặng 5000 123")]
    [InlineData("0", "1", "x", "x 1 0")]
    public void A_valid_send_carries_the_trimmed_message_the_amount_and_the_id_and_keeps_the_form(string id, string amount, string message, string sent)
    {
        using var client = AtTransfers(95);
        (string Field, string Text)[] fields = [("AccountId", id), ("AccountIdRe", id), ("CoinAmount", amount), ("TransferMessage", message)];
        foreach (var (field, text) in fields) client.Fill(field, text);
        client.Tap("Chuyển");
        var frame = client.Requests(IService.TRANSFER_COIN).Single().Vector();
        Assert.Equal(sent, string.Join(" ", frame.lstStringValue.Concat(frame.lstIntValue.Select(number => $"{number}"))));
        // Sending alone neither clears the amount nor closes the shop; no answer has been checked
        // at this point.
        Assert.Equal(amount, ((TextField)client.Find("CoinAmount")).Text);
        Assert.True(BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf);
    }

    [Fact]
    public void The_transfer_history_splits_each_sender_into_its_two_ends()
    {
        using var client = AtTransfers(95);
        client.Tap("Lịch sử chuyển");
        Assert.Equal([0L], client.Requests(IService.TRANSFER_HISTORY).Single().Vector().lstIntValue);
        var page = new ListMessageResponse();
        // "@@@" separates the two ends. Without it the second end is the whole text, and the first
        // stops at an "@" if there is one: "plain" gives "plain" twice, "a@x" gives "a" and "a@x".
        // The title is the amount, and "abc" reads as 0.
        foreach (var (sender, title, date) in new[] { ("nguoichoi@@@banbe", "50000", "12/03/2024 10:00"), ("banbe@@@nguoichoi", "1500000", "d2"), ("plain", "abc", "d3"), ("a@x", "7", "d4") })
            page.lstMessage.Add(new Message { sender = sender, title = title, date = date });
        client.Push(IService.TRANSFER_HISTORY, page);
        client.WaitForText("d4");
        string[][] rows =
        [
            ["1", "nguoichoi", "banbe", "12/03/2024 10:00", "50,000", "Sent"],
            ["2", "banbe", "nguoichoi", "d2", "1,500,000", "Received"],
            ["3", "plain", "plain", "d3", "0", "Sent"],
            ["4", "a", "a@x", "d4", "7", "Sent"],
        ];
        var texts = HeadlessHost.Texts.ToList();
        foreach (var row in rows)
        {
            // The search for the row number starts at the last column's heading, so that an equal
            // text earlier on the screen is not taken for it. The row's six texts must then follow
            // one another.
            var at = texts.IndexOf(row[0], texts.IndexOf("Trạng thái"));
            Assert.Equal(row, texts.Skip(at).Take(6));
        }
        client.Push(IService.TRANSFER_HISTORY, new ListMessageResponse());
        client.WaitForText("Bạn chưa có giao dịch chuyển khoản nào");
    }
}
