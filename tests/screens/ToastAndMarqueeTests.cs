/*
 * Drives toasts through Toast.Show and the marquee through messages pushed from the practice
 * server, then reads the results from the scene tree while stepping game time. Toasts are looked
 * up among the direct children of Stage.Root, and the marquee as the node "SliderMessage", which
 * exists only while there is something to scroll. Lifetimes are checked from both sides: the
 * object is still there just before its end and gone just after.
 */
using static varn.proto.IService;

namespace Kivra.Screens.Tests;

/// <summary>The two messages that outlive screens: the toast, which any code shows, and the news marquee that the server feeds.</summary>
public sealed class ToastAndMarqueeTests
{
    /// <summary>
    /// The unit of the time margins: 3 * Frame is 0.05 s and 4 * Frame about 0.067 s.
    /// </summary>
    const double Frame = 1.0 / 60;

    [Fact]
    public void Toasts_stack_newest_on_top_and_the_same_text_restarts_its_own_toast()
    {
        using var client = PracticeClient.AtHome();
        client.Step();
        Toast.Show("A", 2, 0);
        Assert.Equal(10000, Shown("A")!.sortingOrder);
        // Every accepted Show takes the next sorting order, starting at 10000, and a repeated text
        // takes a new one too. That is how "A" gets to 10002, above "B".
        Toast.Show("B", 2, 0);
        Assert.Equal(10001, Shown("B")!.sortingOrder);
        var first = Shown("A");
        client.Wait(1);
        Toast.Show("A", 2, 0);
        Assert.Same(first, Shown("A"));
        Assert.Equal(10002, first!.sortingOrder);
        Assert.Equal(2, Toasts().Count());
        // An empty text makes no toast.
        Toast.Show("", 2, 0);
        Assert.Equal(2, Toasts().Count());

        // "B" ends 2 s after it was shown; the restarted "A" 2 s after its second show.
        client.Wait(1 - 3 * Frame);
        Assert.NotNull(Shown("B"));
        client.Wait(4 * Frame);
        Assert.Null(Shown("B"));
        Assert.NotNull(Shown("A"));
        client.Wait(1 - 4 * Frame);
        Assert.NotNull(Shown("A"));
        client.Wait(4 * Frame);
        Assert.Null(Shown("A"));
    }

    /// <summary>
    /// A duration of 0 lasts 1.5 s, the animation's own length; any other duration here is the
    /// lifetime itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5)]
    [InlineData(4f, 4.0)]
    [InlineData(2f, 2.0)]
    public void A_toast_lasts_its_duration_and_a_duration_of_zero_plays_the_animation_at_its_own_speed(float duration, double lasts)
    {
        using var client = PracticeClient.AtHome();
        Toast.Show("x", duration, 0);
        client.Wait(lasts - 3 * Frame);
        Assert.NotNull(Shown("x"));
        client.Wait(4 * Frame);
        Assert.Null(Shown("x"));
    }

    /// <summary>
    /// Sizes and places can be read only after the toasts have started. With no toast at all the
    /// condition holds at once, so call this after Show.
    /// </summary>
    static void WaitForToasts(PracticeClient client) => client.WaitUntil(
        () => Stage.Root.Children.Select(root => root.Get<Toast>()).OfType<Toast>().All(toast => toast.IsStarted), what: "the toasts laid out");

    [Fact]
    public void An_offset_raises_the_box_a_long_text_wraps_at_640_and_a_toast_outlives_its_screen()
    {
        using var client = PracticeClient.AtHome();
        Toast.Show("thấp", 2, 0);
        Toast.Show("cao", 2, 50);
        WaitForToasts(client);
        var (low, high) = (Text("thấp"), Text("cao"));
        // Pixel rows grow downwards, so the raised toast has the smaller Y. Both texts take one
        // line, so their centres differ by the offset alone.
        Assert.Equal(50, Stage.WorldToPixel(low.WorldRect.Center).Y - Stage.WorldToPixel(high.WorldRect.Center).Y, 1f);

        Toast.Show(string.Concat(Enumerable.Repeat("Chúc mừng bạn đã thắng lớn ", 8)), 2, 0);
        WaitForToasts(client);
        var wide = Text("Chúc mừng");
        // The lower bound shows that the text fills the box up to the limit before it wraps, the
        // upper one that it does not pass it.
        Assert.InRange(wide.Width, 600, 640 + 0.5f);
        Assert.True(wide.Height > 2 * Text("thấp").Height, "The long text wraps onto several lines.");
        client.SaveShot("shell/toast-wrapped");

        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.NotNull(Shown("cao"));
    }

    [Fact]
    public void A_slider_notice_scrolls_once_across_the_strip_in_eight_times_one_plus_its_width_over_the_strips_seconds()
    {
        using var client = PracticeClient.AtHome();
        client.Push(MSG_SLIDER, new CommonString { value = "Chào mừng tới Kivra" });
        var text = MarqueeText(client);
        client.WaitUntil(() => text.X < 0, what: "the text to start moving");
        // The movement is noticed only after a step has moved the text, so the start is set one
        // frame back.
        var started = Stage.Time - Frame;
        var (strip, width) = (text.Parent!.Width, text.PreferredWidth);
        client.SaveShot("shell/marquee");
        client.WaitUntil(() => text.X <= -(strip + width) + 0.01f, what: "the text to leave the strip");
        // The text travels the strip's width plus its own at one strip width in 8 s. On a strip of
        // 800 a text of 400 travels 1200, which takes 8 * (1 + 0.5) = 12 s.
        Assert.Equal(8 * (1 + width / strip), Stage.Time - started, 2 * Frame);
        client.Step(2);
        Assert.Equal(0, text.X);
        client.WaitUntil(() => Stage.Root.Find("SliderMessage") == null, seconds: 2, what: "the strip to close and go");
    }

    [Fact]
    public void Messages_scroll_once_each_in_arrival_order_and_one_that_comes_while_the_strip_closes_opens_it_again()
    {
        using var client = PracticeClient.AtHome();
        var shown = new List<string>();
        // Notes the text on the strip only when it differs from the last one noted, so a message
        // that stays for many steps counts once. Two equal messages in a row would also count
        // once, which is why the test's texts all differ.
        void Record()
        {
            if (Stage.Root.Find("SliderMessage")?.AllInChildren<Label>().FirstOrDefault(label => label.Text.StartsWith('m')) is { } label
                && (shown.Count == 0 || shown[^1] != label.Text))
                shown.Add(label.Text);
        }
        foreach (var message in new[] { "m1", "m2", "m3" }) client.Push(MSG_SLIDER, new CommonString { value = message });
        client.WaitUntil(() =>
        {
            Record();
            return Stage.Root.Find("SliderMessage") == null;
        }, seconds: 90, what: "the three messages");
        Assert.Equal(["m1", "m2", "m3"], shown);

        // One message; the next comes while the strip moves out, so the strip comes back for it instead of going.
        shown.Clear();
        client.Push(MSG_SLIDER, new CommonString { value = "m4" });
        var text = MarqueeText(client);
        // The text rests at 0 before it moves as well as after it ends, so the movement has to be
        // seen first.
        client.WaitUntil(() => text.X < 0);
        client.WaitUntil(() => text.X == 0, seconds: 30, what: "m4 to end");
        client.WaitUntilSettled();
        // Kept to prove below that the same strip came back, not a new one.
        var marquee = Stage.Root.Find("SliderMessage");
        client.Push(MSG_SLIDER, new CommonString { value = "m5" });
        client.WaitUntil(() =>
        {
            Record();
            // Also ends when the strip goes, so that outcome fails at the checks below and not by
            // running out of time.
            return shown.Contains("m5") || Stage.Root.Find("SliderMessage") == null;
        }, seconds: 5, what: "m5");
        Assert.Same(marquee, Stage.Root.Find("SliderMessage"));
        Assert.Equal(["m4", "m5"], shown);
    }

    [Fact]
    public void A_message_that_comes_while_signed_out_waits_and_signing_out_removes_the_strip_and_its_messages()
    {
        using var client = PracticeClient.SignedOut();
        client.Push(MSG_SLIDER, new CommonString { value = "cũ" });
        client.Push(MSG_SLIDER, new CommonString { value = "" });
        client.WaitUntilSettled();
        Assert.Null(Stage.Root.Find("SliderMessage"));

        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // Signing in does not open the strip for the waiting message; the next push does, and the
        // older message still comes first.
        Assert.Null(Stage.Root.Find("SliderMessage"));
        client.Push(MSG_SLIDER, new CommonString { value = "mới" });
        var text = MarqueeText(client);
        Assert.Equal("cũ", text.Text);
        client.WaitUntil(() => text.Text == "mới", seconds: 40, what: "the newer message after the older");

        client.Push(DUPLICATE_LOGIN);
        // The limit of about 0.03 s leaves no time for the strip to move out as it does after its
        // last message.
        client.WaitUntil(() => Stage.Root.Find("SliderMessage") == null, seconds: 2 * Frame, what: "the strip to go at once");
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.Push(MSG_SLIDER, new CommonString { value = "sau" });
        // The first text seen after the new sign-in is the new message, so "mới" was dropped with
        // the old strip.
        Assert.Equal("sau", MarqueeText(client).Text);
    }

    [Fact]
    public void A_big_win_scrolls_as_a_line_with_the_name_the_amount_and_the_game()
    {
        using var client = PracticeClient.AtHome();
        // The values go in as the amount, then the name and the game, while the line shows the
        // name first and groups the amount's digits.
        client.Push(GET_BOOM_MESAGE, CommonVectorValue.Of(12500L).Add("An", "Phỏm"));
        Assert.Equal("Chúc mừng An vừa thắng 12,500 Kvo game Phỏm", MarqueeText(client).PlainText);
    }

    static IEnumerable<Toast> Toasts() => Stage.Root.Children.Select(node => node.Get<Toast>()).OfType<Toast>();

    /// <summary>
    /// A destroyed toast may still be found among the root's children, so it is left out here;
    /// Toasts itself does not filter.
    /// </summary>
    static Toast? Shown(string message) => Toasts().FirstOrDefault(toast => toast.message == message && !toast.IsDestroyed);

    /// <summary>
    /// Finds by the start of the text, and throws when no toast has it.
    /// </summary>
    static Label Text(string start) => Toasts().SelectMany(toast => toast.Node.AllInChildren<Label>()).First(label => label.Text.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Waits until a label has text, since the strip can exist before it does. The label given back
    /// is the live one: its X and Text go on changing, and the tests keep it to follow the
    /// scrolling and the next message.
    /// </summary>
    static Label MarqueeText(PracticeClient client)
    {
        client.WaitUntil(() => Stage.Root.Find("SliderMessage")?.AllInChildren<Label>().Any(label => label.Text.Length > 0) == true, what: "the marquee's text");
        return Stage.Root.Find("SliderMessage")!.AllInChildren<Label>().First(label => label.Text.Length > 0);
    }
}
