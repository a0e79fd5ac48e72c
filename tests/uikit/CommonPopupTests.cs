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
        client.Tap("Send");
        client.Fill("Feedback", "  abc  ");
        client.SaveShot("popups/feedback");
        client.Tap("Send");
        client.Wait(1);
        Assert.Equal([(PracticeClient.Username, "abc")], client.Module<FeedbackBox>().Received);
        Assert.True(client.Sees(PopupFeedback.THANKS) && !client.CanTap("Send"));

        client.Tap("Feedback");
        Assert.Equal("", client.Find<PopupFeedback>().Node.Descendants().OfType<TextField>().Single().Text);
        client.Fill("Feedback", "Thêm bàn cược nhỏ nhé");
        client.Server.Gate.Refuse();
        client.CutConnection();
        client.WaitUntil(() => !Game.main.session.isConnected);

        // The reconnect dialog covers the form; what was typed must still be there once it can be sent.
        client.Find<PopupFeedback>().DoClickSend();
        client.Step();
        Assert.True(client.Sees(PopupFeedback.OFFLINE) && client.Sees("Thêm bàn cược nhỏ nhé"));
        Assert.Single(client.Module<FeedbackBox>().Received);
    }

    [Fact]
    public void The_guide_shows_its_title_and_a_long_text_that_scrolls()
    {
        using var client = PracticeClient.SignedOut();
        var rules = string.Join("\n\n", Enumerable.Range(1, 12).Select(i => $"{i}. Người chơi đặt cửa Tài hoặc Xỉu trước khi hết giờ; ba viên xúc xắc quyết định kết quả của ván."));
        var guide = PopupGameGuide.Show(rules, "HƯỚNG DẪN");
        client.Step();
        Assert.True(client.Sees("HƯỚNG DẪN") && client.Sees("1. Người chơi"));
        var scroll = guide.Node.Descendants().OfType<ScrollView>().Single();
        Assert.True(scroll.Overflow.Y > 0);
        client.Scroll(scroll, -3);
        Assert.True(scroll.Content.Position.Y > 0);
        client.SaveShot("popups/guide");

        Assert.Same(guide, PopupGameGuide.Show("Ngắn gọn", "HƯỚNG DẪN"));
        client.Step();
        Assert.Equal((0, "Ngắn gọn"), (scroll.Content.Position.Y, guide.guide));
    }
}
