/*
 * Drives a scroll helper through direct scroll requests and simulated drags, and compares where
 * the content stops with what the callbacks reported. Each test builds its view with Pages, which
 * clears the stage and runs one step, then acts on the helper and reads the content's position.
 * Callbacks write into one shared list, so its order and length show which of them ran and which
 * stayed silent.
 */
namespace Kivra.UiKit.Tests;

/// <summary>
/// Pages 300 wide in a viewport 300 × 200, side by side at x = 0, 300 and 600: the content is 900 wide and scrolls at most 600.
/// The vertical kind has pages 200 high at y = 0, -200 and -400 in a viewport 200 high: at most 400.
/// </summary>
public sealed class ScrollSnapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with a new host and an
    /// empty call list, and Dispose ends the host afterwards.
    /// </summary>
    readonly HeadlessHost host = new(Assets.Art.Assembly);
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_target_is_kept_inside_the_scrollable_range_on_the_axes_that_scroll()
    {
        var helper = Pages(horizontal: true);
        // Horizontal scrolling drops the y of 50, and an x of 100 lies before the first page, so
        // it becomes 0. With a duration of 0 the move and its callback both happen inside the
        // call.
        helper.ScrollTo(new(100, 50), 0, () => calls.Add("done"));
        Assert.Equal((Vector2.Zero, "done"), (helper.content.Position, calls.Single()));

        helper.ScrollToX(-250, 0, () => calls.Add("x"));
        Assert.Equal(new Vector2(-250, 0), helper.content.Position);
        // The offset counts from the present -250: -750 is past the end and becomes -600.
        helper.ScrollOffsetX(-500, 0, () => calls.Add("offset"));
        Assert.Equal(new Vector2(-600, 0), helper.content.Position);
        Assert.Equal(["done", "x", "offset"], calls);

        // With neither axis scrolling there is no range to keep to, so the target is taken
        // unchanged.
        var free = Pages(horizontal: false, vertical: false);
        free.ScrollTo(new(100, -50), 0, () => calls.Add("free"));
        Assert.Equal(new Vector2(100, -50), free.content.Position);
        Assert.Equal("free", calls[^1]);
    }

    [Fact]
    public void A_timed_scroll_runs_on_fixed_steps_and_ignores_requests_until_it_ends()
    {
        var helper = Pages(horizontal: true);
        var start = Stage.Time;
        helper.ScrollTo(new(-900, 0), 0.3f, () => calls.Add("first"));
        Assert.True(helper.onTween);
        // The first fixed step shows the start.
        host.Step();
        Assert.Equal(0, helper.content.X);
        host.Step();
        // Strictly between the start at 0 and the clamped end at -600, which shows that the move
        // is spread over time.
        Assert.InRange(helper.content.X, -599, -1);
        // Dropped, not queued: the content still ends at -600, and "second" is not called even
        // after the extra wait below.
        helper.ScrollTo(new(-300, 0), 0.3f, () => calls.Add("second"));

        host.WaitUntil(() => calls.Count > 0);
        // Fixed steps of 0.02 s summed in floats may need one more step to reach 0.3 s; frames show them up to a frame late.
        Assert.InRange(Stage.Time - start, 0.3 - 1f / Stage.FramesPerSecond, 0.3 + Stage.FixedStep + 1f / Stage.FramesPerSecond);
        Assert.Equal((new Vector2(-600, 0), false), (helper.content.Position, helper.onTween));
        host.Wait(0.5);
        Assert.Equal(["first"], calls);

        // A request to where it already is ends at once.
        helper.ScrollTo(new(-600, 0), 0.3f, () => calls.Add("here"));
        Assert.False(helper.onTween);
        Assert.Equal(["first", "here"], calls);
    }

    [Fact]
    public void Scrolling_to_a_page_clamps_its_index()
    {
        var helper = Pages(horizontal: true);
        // The return value is the page really used: -5 gives 0 and 99 gives 2, the last of three.
        Assert.Equal(1, helper.ScrollToChildX(1, 0, () => calls.Add("page")));
        Assert.Equal((new Vector2(-300, 0), "page"), (helper.content.Position, calls.Single()));
        Assert.Equal(0, helper.ScrollToChild(-5, 0));
        Assert.Equal(Vector2.Zero, helper.content.Position);
        Assert.Equal(2, helper.ScrollToChild(99, 0));
        Assert.Equal(new Vector2(-600, 0), helper.content.Position);

        var empty = Pages(horizontal: true, pages: 0);
        // With no pages there is nothing to scroll to, so the result is -1, no scroll starts and
        // the callback is not called.
        Assert.Equal(-1, empty.ScrollToChild(0, 0.2f, () => calls.Add("none")));
        Assert.False(empty.onTween);
        Assert.Equal(["page"], calls);
    }

    [Fact]
    public void Hidden_children_are_not_pages_and_keep_their_anchors()
    {
        var helper = Pages(horizontal: true, pages: 4);
        var hidden = helper.content.Children[2].Hidden();
        // Differs from the top-left anchor that Pages gives, so a recount that touched the hidden
        // child would show up.
        hidden.Anchored(Anchor.Center);
        helper.CalculateChildPosition();
        Assert.Equal(3, helper.numChild);
        Assert.Equal(Anchor.Center, hidden.Pivot);
    }

    /// <summary>
    /// Page 1 has its middle at 450. Dragged by -400 that middle is still 50 inside, so page 1
    /// stays; at -450 it lies exactly on the edge and at -460 it is 10 beyond, so both go to page
    /// 2. Page 0 turns in the same way at -150.
    /// </summary>
    [Theory]
    // Page 0 lies wholly left of the viewport from -300 on; a page is snapped past once its middle is at or left of the left edge.
    [InlineData(-400, 1, -300)]
    [InlineData(-460, 2, -600)]
    [InlineData(-450, 2, -600)]
    [InlineData(-100, 0, 0)]
    [InlineData(-140, 0, 0)]
    [InlineData(-150, 1, -300)]
    public void A_drag_that_ends_between_pages_snaps_to_the_nearer_one(float dragged, int page, float x)
    {
        var helper = Pages(horizontal: true);
        // Recording the position inside the callback shows that it runs when the drag ends, before
        // the snap has moved the content.
        helper.SetBounceBackCallback(index => calls.Add($"snap {index} at {helper.content.X}"));
        host.Drag(helper.scrollRect, new(dragged, 0));
        Assert.Equal($"snap {page} at {dragged}", calls.Single());
        // The snap takes 0.2 s; two more frames allow for rounding to whole steps.
        host.Wait(0.2 + 2.0 / Stage.FramesPerSecond);
        Assert.Equal(new Vector2(x, 0), helper.content.Position);
    }

    /// <summary>
    /// Content moves up as y grows. Page 1 has its middle 300 down, so 250 keeps it and 300 moves
    /// on to page 2 at 400; 90 is short of page 0's middle at 100.
    /// </summary>
    [Theory]
    // A page is snapped past once its middle is at or above the viewport's top edge.
    [InlineData(250, 1, 200)]
    [InlineData(300, 2, 400)]
    [InlineData(90, 0, 0)]
    public void A_vertical_drag_snaps_the_same_way(float dragged, int page, float y)
    {
        var helper = Pages(horizontal: false, vertical: true);
        helper.SetBounceBackCallback(index => calls.Add($"snap {index}"));
        host.Drag(helper.scrollRect, new(0, dragged));
        Assert.Equal($"snap {page}", calls.Single());
        host.Wait(0.3);
        Assert.Equal(new Vector2(0, y), helper.content.Position);
    }

    [Fact]
    public void A_drag_back_to_the_first_page_still_reports_it()
    {
        var helper = Pages(horizontal: true);
        helper.SetBounceBackCallback(index => calls.Add($"snap {index}"));
        // Pulls away from the other pages, where there is nothing to scroll to. The content is at
        // 0 without any wait, yet the callback still runs.
        host.Drag(helper.scrollRect, new(200, 0));
        Assert.Equal(["snap 0"], calls);
        Assert.Equal(Vector2.Zero, helper.content.Position);
    }

    [Fact]
    public void No_snap_without_the_switch_or_while_a_scroll_runs()
    {
        var still = Pages(horizontal: true, snap: false);
        still.SetBounceBackCallback(index => calls.Add($"still {index}"));
        host.Drag(still.scrollRect, new(-400, 0));
        host.Wait(0.5);
        // It glides on from where the drag left it, and does not settle on a page.
        Assert.InRange(still.content.X, -600, -400);
        Assert.NotEqual(-300, still.content.X);

        var busy = Pages(horizontal: true);
        busy.SetBounceBackCallback(index => calls.Add($"busy {index}"));
        // Five seconds keep this scroll running for the whole drag, so the end of the drag must
        // not start a snap.
        busy.ScrollToChild(2, 5);
        host.Drag(busy.scrollRect, new(-50, 0));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_reset_ends_the_scroll_silently_and_forgets_the_snap_callback()
    {
        var helper = Pages(horizontal: true);
        helper.SetBounceBackCallback(index => calls.Add($"snap {index}"));
        helper.ScrollTo(new(-600, 0), 0.3f, () => calls.Add("scrolled"));
        host.Step(3);
        helper.DoReset(true);
        Assert.Equal((Vector2.Zero, false), (helper.content.Position, helper.onTween));

        // Snapping itself survives the reset: the content settles on page 1. The empty list shows
        // that neither the old snap callback nor that of the interrupted scroll was called.
        host.Drag(helper.scrollRect, new(-400, 0));
        host.Wait(0.5);
        Assert.Equal(new Vector2(-300, 0), helper.content.Position);
        Assert.Empty(calls);
    }

    /// <summary>
    /// Builds the view and makes it the only thing on the stage, so a second call in one test
    /// replaces the first view. Pages lie side by side unless vertical is set, even when neither
    /// axis scrolls.
    /// </summary>
    ScrollHelper Pages(bool horizontal, bool vertical = false, int pages = 3, bool snap = true)
    {
        var content = new Node().Sized(vertical ? new Vector2(300, 200 * pages) : new Vector2(300 * pages, 200));
        for (var i = 0; i < pages; i++)
            content.Add(new Node().Sized(300, 200).Anchored(Anchor.TopLeft).At(vertical ? new Vector2(0, -200 * i) : new Vector2(300 * i, 0)));
        var scroll = new ScrollView(content) { Horizontal = horizontal, Vertical = vertical }.Sized(300, 200);
        var helper = scroll.Attach(new ScrollHelper { m_BounceBackToFitChild = snap });
        Stage.Root.DestroyChildren();
        Stage.Root.Add(scroll);
        // One step lets the layout and the helper settle before a test scrolls or drags.
        host.Step();
        return helper;
    }
}
