/*
 * Drives the feedback form, the guide and the web page popup by taps and typed text, as a user
 * would, against a practice casino that records what reaches it. The popups outlive a single call:
 * showing the guide again, or a page under the same id, gives back the open popup with new
 * content, so the tests check what is carried over and what is reset.
 */
using Kivra.Practice.Home;

namespace Kivra.UiKit.Tests;

public sealed class CommonPopupTests
{
    [Fact]
    public void Feedback_is_sent_trimmed_and_kept_while_it_cannot_be_sent()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Feedback");
        client.Tap("Send");
        Assert.True(client.Sees(PopupFeedback.EMPTY));
        client.Fill("Feedback", "   ");
        // Spaces alone count as empty. That nothing is sent shows further down, where "abc" is the
        // only message received.
        client.Tap("Send");
        client.Fill("Feedback", "  abc  ");
        client.CheckShot("popups/feedback");
        client.Tap("Send");
        client.WaitUntilSettled();
        Assert.Equal([(PracticeClient.Username, "abc")], client.Module<FeedbackBox>().Received);
        Assert.True(client.Sees(PopupFeedback.THANKS) && !client.CanTap("Send"));

        client.Tap("Feedback");
        // After a successful send the form opens empty; only text that could not be sent is kept.
        Assert.Equal("", client.Find<PopupFeedback>().Node.Descendants().OfType<TextField>().Single().Text);
        client.Fill("Feedback", "Thêm bàn cược nhỏ nhé");
        // The server refuses newcomers before the connection is cut, so that a quick reconnect
        // cannot bring the session back before the send is tried.
        client.Server.Gate.Refuse();
        client.CutConnection();
        client.WaitUntil(() => !Game.main.session.isConnected);

        // The reconnect dialog covers the form; what was typed must still be there once it can be sent.
        client.Find<PopupFeedback>().DoClickSend();
        client.Step();
        Assert.True(client.Sees(PopupFeedback.OFFLINE) && client.Sees("Thêm bàn cược nhỏ nhé"));
        // Still only the "abc" of before: the offline attempt did not reach the server.
        Assert.Single(client.Module<FeedbackBox>().Received);
    }

    [Fact]
    public void The_guide_shows_its_title_and_a_long_text_that_scrolls()
    {
        using var client = PracticeClient.SignedOut();
        // Twelve paragraphs are enough to make the text higher than its view, which the overflow
        // check relies on.
        var rules = string.Join("\n\n", Enumerable.Range(1, 12).Select(i => $"{i}. Người chơi đặt cửa Tài hoặc Xỉu trước khi hết giờ; ba viên xúc xắc quyết định kết quả của ván."));
        var guide = PopupGameGuide.Show(rules, "HƯỚNG DẪN");
        client.Step();
        Assert.True(client.Sees("HƯỚNG DẪN") && client.Sees("1. Người chơi"));
        var scroll = guide.Node.Descendants().OfType<ScrollView>().Single();
        Assert.True(scroll.Overflow.Y > 0);
        client.Scroll(scroll, -3);
        Assert.True(scroll.Content.Position.Y > 0);
        client.CheckShot("popups/guide");

        // A short guide gets a panel that fits it, with the text still inside the panel.
        var panel = guide.Node.Descendants().First(node => node.Name == "Panel");
        // The height must be read now, because the second Show resizes this same panel.
        var tall = panel.Height;
        Assert.Same(guide, PopupGameGuide.Show("Ngắn gọn", "HƯỚNG DẪN"));
        client.Step();
        // The reused popup also returns to the top, though it was scrolled down for the long text.
        Assert.Equal((0, "Ngắn gọn"), (scroll.Content.Position.Y, guide.guide));
        Assert.True(panel.Height < tall * 0.7f, $"A one-line guide in a panel {panel.Height} high, the long one's {tall}");
        Assert.True(scroll.WorldRect.Min.Y >= panel.WorldRect.Min.Y && scroll.WorldRect.Max.Y <= panel.WorldRect.Max.Y);
        Assert.Equal(0, scroll.Overflow.Y);
    }
}

public sealed class WebviewTests
{
    [Fact]
    public void A_page_that_cannot_be_read_shows_its_error_and_offers_the_browser_and_a_retry()
    {
        using var client = PracticeClient.SignedOut();
        var popup = PopupWebview.Show("javascript:alert(1)", false, null, "HomeEvent");
        client.WaitUntil(() => popup.webview.state == WebPageView.State.Failed);
        Assert.True(client.Sees(WebPageView.FAILED));
        client.CheckShot("popups/webview-error");
        client.Tap("Mở trong trình duyệt");
        // An address with the javascript scheme is neither loaded nor handed to the browser, even
        // when the user taps the button.
        Assert.Empty(client.Platform.OpenedAddresses);

        var page = client.Casino.Web.ServeHtml("/su-kien", "<h1>Quà mỗi ngày</h1><p>Đăng nhập mỗi ngày để nhận quà.</p>");
        // The id "HomeEvent" is the same, so the failed popup is reused and recovers with the new
        // address.
        Assert.Same(popup, PopupWebview.Show(page, false, null, "HomeEvent"));
        client.WaitUntil(() => popup.webview.state == WebPageView.State.Shown);
        Assert.True(client.Sees("Đăng nhập mỗi ngày để nhận quà."));
        client.Tap("Mở trong trình duyệt");
        Assert.Equal([page], client.Platform.OpenedAddresses.Select(uri => uri.AbsoluteUri));

        var other = PopupWebview.Show(page, false, null, "PrivacyPolicy");
        Assert.NotSame(popup, other);
        // Popups of different ids stand side by side, each under a node name that begins with
        // NAME.
        Assert.Equal(2, BasePopup.popupLayer.Children.Count(node => node.Name.StartsWith(PopupWebview.NAME)));

        // Closing a page's popup destroys it; the next one of that id is new.
        client.Step();
        client.Tap("Close");
        client.WaitForPopupsToClose();
        Assert.True(other.IsDestroyed);
    }
}
