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
        Assert.True(unread >= 3);

        client.Tap("mail");
        client.WaitForText("Chào mừng bạn đến với Kivra");
        // Each row opens with its mail's first line, but a card's code stays inside the mail.
        Assert.True(client.Sees("Đây là máy chủ chơi thử") && client.Sees(CellInbox.CARD_PREVIEW));
        Assert.False(client.Sees("Mã thẻ:"));
        client.Settle();
        client.SaveShot("inbox/list");
        client.Tap("Quà tân thủ: thẻ Sen Vàng 50,000");
        client.WaitForText("Mã thẻ:");
        Assert.Equal(unread - 1, GameData.main.unreadMsg);
        client.Settle();
        client.SaveShot("inbox/card-mail");
        client.Tap("TopupCard");
        client.WaitForText("Nạp thẻ thành công");
        Assert.Equal(before + 52_500, client.SettledBalance());
        client.Tap("Xác nhận");
        client.Settle();

        // Read once, and its card used up: opening it again sends nothing and offers no top-up.
        client.Tap("Quà tân thủ: thẻ Sen Vàng 50,000");
        client.WaitForText("Mã thẻ:");
        Assert.False(client.CanTap("TopupCard"));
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
            var inbox = client.Module<InboxModule>();
            for (var i = 1; i <= InboxModule.PageSize; i++) inbox.Deliver(client.Account, $"Thư số {i}", "Nội dung");
            inbox.Deliver(client.Account, "<b>Quà</b> <color=#f00>đỏ</color>", "<size=80>to</size>");
        });
        client.Tap("mail");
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
