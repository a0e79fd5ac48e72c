/*
 * Checks that text typed by a player is shown as typed, whatever tags it holds. The first test
 * calls the string helpers directly. The next lays out two labels in a headless host, and the last
 * sends the same text through the marquee and chat bubbles of a practice client.
 */
namespace Kivra.UiKit.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// Holds a closed size and colour pair and a bold tag left open, so markup taken as real would
    /// enlarge the name and could spill onto the words after it.
    /// </summary>
    const string Sly = "<size=90><color=#f00>Kẻ gian</color></size><b>";

    [Fact]
    public void The_wrappers_and_strippers_undo_each_other()
    {
        Assert.Equal("<color=\"#ff0\">JACKPOT</color>", UIText.StringColor("JACKPOT", "#ff0"));
        // 14 characters of opening tag with its quotes, 7 of text and 8 of closing tag.
        Assert.Equal(29, UIText.StringColor("JACKPOT", "#ff0").Length);
        Assert.StartsWith("<size=35>", UIText.StringSize("Thư", 35));
        Assert.Equal("Nổ hũ", UIText.StripHTMLTags(UIText.StringColor(UIText.StringBoldface("Nổ hũ"), "#ff0")));
        Assert.Equal("<u>gạch</u>", UIText.StripHTMLTags("<u>gạch</u>"));
        Assert.Equal("a <b", UIText.StripBoldTag("a <b"));
        Assert.Equal("dòng<br>mới", UIText.StripBoldTag("dòng<br>mới"));
        // The leading break and two spaces leave one space, while the closing "\r\n" leaves
        // nothing.
        Assert.Equal(" a b", UIText.CleanString("\n  a\tb\r\n"));
        Assert.Equal("", UIText.CleanString(""));
    }

    [Fact]
    public void A_name_inside_rich_text_reads_as_typed_and_styles_nothing()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var line = Theme.Label(UIText.StringColor(UIText.Literal(Sly), "#ff0") + " vừa thắng lớn").Rich();
        var plain = Theme.Label("x vừa thắng lớn").Rich();
        Stage.Root.Holding(line, plain);
        host.Step();
        Assert.Equal(Sly + " vừa thắng lớn", line.PlainText);
        // If the name's size=90 took effect, this line would be taller than the plain one.
        Assert.Equal(plain.PreferredHeight, line.PreferredHeight, 1);
    }

    [Fact]
    public void Winners_in_the_marquee_and_words_in_a_chat_bubble_are_shown_literally()
    {
        using var client = PracticeClient.AtHome();
        client.Push(IService.GET_BOOM_MESAGE, CommonVectorValue.Of(1_500_000).Add(Sly, "Tài xỉu"));
        // The marquee shows the message some steps after the push.
        client.WaitUntil(() => client.Sees("Kẻ gian"));
        Assert.Contains(HeadlessHost.Texts, text => text.Contains(Sly) && text.Contains("1,500"));

        var effects = BasePopup.popupLayer.Parent!.Add(new GameEffect());
        effects.SetAvatarAnchorPositionCallback(seat => new(seat * 400 - 400, -150));
        effects.AddChatBubbleUpDownToPos(0, Sly, 2, Vector2.Zero, 50, true);
        // Long enough to need wrapping, so the width limit below is really tried.
        effects.AddChatBubbleUpDownToPos(1, "Ván này " + Sly + " chắc chắn thắng, các bạn cứ theo tôi mà đặt cửa nhé!", 2, Vector2.Zero, 50, true);
        client.Step();
        Assert.True(client.Sees(Sly));
        foreach (var text in Stage.Root.Descendants().OfType<Label>().Where(label => label.Text.Contains(Sly)))
            Assert.True(text.Parent!.Rect.Width <= ChatBubbleUpDown.MAX_WIDTH + 28 && text.Width <= ChatBubbleUpDown.MAX_WIDTH, "A bubble holds its text.");
        client.SaveShot("popups/literal-names");
    }
}
