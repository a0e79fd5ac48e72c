/*
 * Checks the mail inbox in two ways. InboxTests lets the practice casino deliver and answer, and
 * follows a card mail from opening to top-up and deletion. InboxFrameTests pushes hand-written
 * pages to pin down how the packed sender, the status, the page number and the total are read.
 * Both watch the unread count in GameData.main, which the client lowers itself when it opens
 * unread mail.
 */
using Kivra.Practice.Services;

namespace Kivra.Services.Tests;

public sealed class InboxTests
{
    [Fact]
    public void Mail_is_read_page_by_page_and_a_card_mail_tops_up_the_balance_once()
    {
        using var client = PracticeClient.AtHome();
        var before = client.SettledBalance();
        var unread = GameData.main.unreadMsg;
        // Later checks subtract from this count, so there must be unread mail to begin with.
        Assert.True(unread >= 3);

        client.Tap("mail");
        client.WaitForText("Chào mừng bạn đến với Kivra");
        // Each row opens with its mail's first line, but a card's code stays inside the mail.
        Assert.True(client.Sees("Đây là máy chủ chơi thử") && client.Sees(CellInbox.CARD_PREVIEW));
        Assert.False(client.Sees("Mã thẻ:"));
        client.Settle();
        client.CheckShot("inbox/list");
        client.Tap("Quà tân thủ: thẻ Sen Vàng 50,000");
        client.WaitForText("Mã thẻ:");
        // Opening the mail lowers the count by one.
        Assert.Equal(unread - 1, GameData.main.unreadMsg);
        client.Settle();
        client.CheckShot("inbox/card-mail");
        client.Tap("TopupCard");
        client.WaitForText("Nạp thẻ thành công");
        // The card of 50,000 brings 52,500, so the credit is more than its face value.
        Assert.Equal(before + 52_500, client.SettledBalance());
        client.Tap("Xác nhận");
        client.Settle();

        // Read once, and its card used up: opening it again sends nothing and offers no top-up.
        client.Tap("Quà tân thủ: thẻ Sen Vàng 50,000");
        client.WaitForText("Mã thẻ:");
        Assert.False(client.CanTap("TopupCard"));
        // Two openings have produced one request, as the mail was already read the second time.
        Assert.Single(client.Requests(IService.MARK_MAIL_READ));
        client.Tap("Copy");
        Assert.StartsWith("Mã thẻ:", client.Platform.Clipboard);
        client.Tap("Delete");
        client.Settle();
        Assert.False(client.Sees("Quà tân thủ"));
    }

    [Fact]
    public void Titles_are_shown_as_written_and_the_pages_follow_the_total()
    {
        using var client = PracticeClient.AtHome();
        client.Casino.Run(() =>
        {
            // A full page plus one more mail guarantees a second page, whatever the inbox held
            // before. The mail delivered last appears on the first page, which pushes the welcome
            // mail to the next.
            var inbox = client.Module<InboxModule>();
            for (var i = 1; i <= InboxModule.PageSize; i++) inbox.Deliver(client.Account, $"Thư số {i}", "Nội dung");
            inbox.Deliver(client.Account, "<b>Quà</b> <color=#f00>đỏ</color>", "<size=80>to</size>");
        });
        client.Tap("mail");
        // The tags are part of the expected text: markup in a title or body must appear as
        // characters and not style the label.
        client.WaitForText("<b>Quà</b> <color=#f00>đỏ</color>");
        Assert.True(client.CanTap("NextPage"));
        Assert.False(client.CanTap("PrevPage"));
        client.Tap("<b>Quà</b> <color=#f00>đỏ</color>");
        client.WaitForText("<size=80>to</size>");
        client.Tap("Close");
        client.Settle();
        client.Tap("NextPage");
        client.WaitUntil(() => client.Find<PopupInbox>().pageNow == 2);
        Assert.True(client.CanTap("PrevPage"));
        Assert.True(client.Sees("Chào mừng bạn đến với Kivra"));
        client.SaveShot("inbox/page-2");
    }
}

/// <summary>
/// Uses pushed pages instead of delivered mail, so that odd senders, statuses and page numbers can
/// be set freely.
/// </summary>
public sealed class InboxFrameTests
{
    /// <summary>
    /// The sender packs several fields with '@': an account, a display name, a type and, for a
    /// card, issuer code, serial, card code and value. The defaults make an unread mail, status 0.
    /// </summary>
    static Message Mail(int id, string sender, int status = 0, string title = "Thư", string message = "Nội dung A", string date = "01/02/2024") =>
        new() { id = id, sender = sender, status = status, title = title, message = message, date = date };

    /// <summary>
    /// The page and total are given separately from the mails, so an answer can claim any position
    /// whatever it contains.
    /// </summary>
    static void PushPage(PracticeClient client, int page, int total, params Message[] mails)
    {
        var answer = new ListMessageResponse { page = page, total = total };
        answer.lstMessage.AddRange(mails);
        client.Push(IService.GET_INBOX, answer);
    }

    static CellInbox Cell(PracticeClient client, int id) => client.All<CellInbox>().Single(cell => cell.data?.id == id);

    [Fact]
    public void A_page_unpacks_each_sender_and_marks_only_unread_mail()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("mail");
        // The second number is the page asked for, counted from 1.
        Assert.Equal([0L, 1], client.Requests(IService.GET_INBOX).Single().Vector().lstIntValue);
        client.Push(IService.GET_INBOX, new ListMessageResponse { page = 7, total = 7 });
        // Each mail is one case. 56 has no display name and falls back to its account. 56 and 57
        // have titles of 36 and 37 letters, the longest kept whole and the shortest cut. 57 names
        // type 2 but lacks most card fields, 58 has no type and 60 has one that is no number;
        // these three become type 0, while 59 keeps its 3.
        PushPage(client, 1, 3,
            Mail(55, "admin@Quản trị@0", title: "  Chào mừng  "),
            Mail(56, "banbe@@0", status: 1, title: new string('A', 36)),
            Mail(57, "x@y@2@VTT", status: 2, title: new string('A', 37)),
            Mail(58, "x@y"), Mail(59, "x@y@3"), Mail(60, "x@y@abc"));
        client.WaitUntil(() => client.All<CellInbox>().Count() == 6);
        Assert.Equal("1", client.Find<PopupInbox>().pageNow.ToString());
        Assert.Equal((false, true), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        Assert.True(client.Sees("Chào mừng") && client.Sees("Người gửi: Quản trị") && client.Sees("Thời gian: 01/02/2024"));
        // Sees is not enough here: the raw texts show that the spaces around the title were
        // trimmed in the list.
        Assert.DoesNotContain("  Chào mừng  ", HeadlessHost.Texts);
        Assert.True(client.Sees("Người gửi: banbe"));
        Assert.Contains(new string('A', 36), HeadlessHost.Texts);
        Assert.Contains(new string('A', 36) + "...", HeadlessHost.Texts);
        Assert.Equal([0, 0, 0, 0, 3, 0], client.All<CellInbox>().Select(cell => cell.data!.type));
        // Reads the sprite name of the cell's first picture, or an empty text when there is no
        // sprite. The cell is looked up anew on each call, so the result is current.
        string Mark(int id) => Cell(client, id).Node.AllInChildren<Picture>().First().Sprite?.Name ?? "";
        // Status 1 counts as read; 0 and 2 both carry the unread picture.
        Assert.Equal((true, false, true), (Mark(55).Contains("unread"), Mark(56).Contains("unread"), Mark(57).Contains("unread")));

        // Opening a read mail sends nothing; an unread one is marked at once and counted down.
        GameData.main.unreadMsg = 3;
        client.Tap(Cell(client, 56));
        client.WaitUntil(() => client.All<PopupMailContent>().Any());
        Assert.Empty(client.Requests(IService.MARK_MAIL_READ));
        Assert.Equal(3, GameData.main.unreadMsg);
        client.Tap("Close");
        client.Settle();
        client.Tap(Cell(client, 55));
        // The mail is marked and the count lowered right after the tap, before any answer is
        // waited for.
        Assert.Equal(55, client.Requests(IService.MARK_MAIL_READ).Single().Parse<CommonInt>().value);
        Assert.Equal(2, GameData.main.unreadMsg);
        Assert.DoesNotContain("unread", Mark(55));
        var content = client.Find<PopupMailContent>();
        // The opened mail keeps the title's outer spaces, which the list trims, and sets it at
        // size 35 above the text.
        Assert.Equal(UIText.StringSize("  Chào mừng  ", 35) + "\n\nNội dung A", ((Label)client.Find("MailText")).Text);
        Assert.True(client.Sees("Quản trị"));
        Assert.False(client.CanTap("TopupCard"));
        client.Tap("Copy");
        // Copying takes the body alone, without the title.
        Assert.Equal("Nội dung A", client.Platform.Clipboard);
        Assert.True(client.Sees("Đã sao chép nội dung thư vào bộ nhớ tạm"));
        client.Tap("Delete");
        Assert.Equal(55, client.Requests(IService.DELETE_MAIL).Single().Parse<CommonInt>().value);
        // Either state will do, as the dialog may still be closing or already be hidden.
        client.WaitUntil(() => content.isClosing || !content.Node.ActiveSelf);
        Assert.DoesNotContain(client.Find<PopupInbox>().adapter, mail => mail.id == 55);
    }

    [Fact]
    public void The_pages_follow_the_total_and_every_opening_starts_again_on_page_one()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("mail");
        client.Settle();
        // Page 1 was asked for, but the answer says 2 of 3. The inbox goes by the answer, so both
        // page buttons work.
        PushPage(client, 2, 3, Mail(1, "a@b@0", title: "Trang hai"));
        client.WaitForText("Trang hai");
        Assert.Equal((true, true), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        PushPage(client, 2, 3, Mail(2, "a@b@0", title: "Trang hai khác"));
        Assert.False(client.Sees("Trang hai khác"));
        client.Tap("NextPage");
        // The next page is counted from the page shown, 2 + 1.
        Assert.Equal([0L, 3], client.Requests(IService.GET_INBOX).Last().Vector().lstIntValue);
        // All the card fields are present, so this mail offers a top-up although it is already
        // read.
        PushPage(client, 3, 3, Mail(3, "system@Hệ thống@2@VTT@SER1@CODE1@50000", status: 1, title: "Thẻ"));
        Assert.Equal((true, false), (client.CanTap("PrevPage"), client.CanTap("NextPage")));
        client.Tap(Cell(client, 3));
        Assert.True(client.CanTap("TopupCard"));
        client.Tap("TopupCard");
        var topup = client.Requests(IService.TOPUP_WITH_CARD).Single().Vector();
        // Issuer code, serial, card code and value leave in the order in which the sender packed
        // them, the same form that the card box sends.
        Assert.Equal(["VTT", "SER1", "CODE1", "50000"], topup.lstStringValue);
        Assert.Equal([0L], topup.lstIntValue);
        client.Settle();
        // The top-up may have opened a notice, which would cover the inbox; ToList fixes the set
        // before the taps change it.
        foreach (var dialog in client.All<PopupConfirm>().ToList()) client.Tap("Xác nhận");
        client.Settle();
        client.Tap(Cell(client, 3));
        // The offer is gone after one use, even though the mail itself is unchanged.
        Assert.False(client.CanTap("TopupCard"));
        client.Tap("Close");
        client.Settle();
        client.Tap("PrevPage");
        Assert.Equal([0L, 2], client.Requests(IService.GET_INBOX).Last().Vector().lstIntValue);

        client.Tap("Close");
        client.Settle();
        // The count so far is also the index of the next request, so the page asked for on
        // reopening can be read exactly.
        var asked = client.Requests(IService.GET_INBOX).Length;
        client.Tap("mail");
        Assert.Equal([0L, 1], client.Requests(IService.GET_INBOX)[asked].Vector().lstIntValue);
        client.WaitUntil(() => client.Find<PopupInbox>().pageNow == 1);
    }

    [Fact]
    public void A_mail_numbered_zero_is_marked_read_with_its_zero_written_and_a_closed_inbox_reads_no_page()
    {
        using var client = PracticeClient.AtHome();
        // Muted, so that the pushed page is the one that fills the list.
        client.Connection.Muted = true;
        client.Tap("mail");
        PushPage(client, 1, 1, Mail(0, "admin@Quản trị@0"));
        client.WaitUntil(() => client.All<CellInbox>().Count() == 1);
        client.Tap(Cell(client, 0));
        // The id's field is written although it holds the default: tag 1, then the number 0.
        Assert.Equal([0x08, 0x00], client.Requests(IService.MARK_MAIL_READ).Single().Payload);
        client.Tap("Close");
        client.Settle();

        var inbox = client.Find<PopupInbox>();
        // The first Close shut the mail, this one shuts the inbox.
        client.Tap("Close");
        client.Settle();
        Assert.False(inbox.Node.ActiveSelf);
        PushPage(client, 2, 2, Mail(9, "a@b@0", title: "Thư muộn"));
        // The late page must have been taken from the queue by now; otherwise the unchanged page
        // and list would prove nothing.
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty);
        Assert.Equal(1, inbox.pageNow);
        Assert.Equal([0], inbox.adapter.Select(mail => mail.id));
        Assert.Empty(client.Log.Errors);
    }
}
