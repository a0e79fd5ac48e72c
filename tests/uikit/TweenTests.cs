/*
 * Tests the tweens by stepping a headless host frame by frame and comparing stage time with the
 * expected run lengths. Callbacks write to a shared log through Note, which stamps each entry with
 * Stage.Time, so a test can check what happened, in which order and when. xUnit makes a new
 * instance of the class for every test case, so the host and the log start fresh, and Dispose
 * closes the host. Most tests turn autoplay off, start the run with Play, wait on onTween or for a
 * fixed time, then read the log and the node.
 */
namespace Kivra.UiKit.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// One frame in seconds, used as the tolerance of time checks because stage time moves in whole
    /// frames.
    /// </summary>
    static readonly float Frame = 1f / Stage.FramesPerSecond;

    readonly HeadlessHost host = new(Assets.Art.Assembly);
    readonly List<(string What, double At)> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_fade_runs_from_1_to_0_in_three_tenths_each_time_its_node_is_shown()
    {
        // Hidden before the tween is attached, so that the first showing is the SetActive in the
        // loop.
        var node = Stage.Root.Add(new Node().Hidden());
        var fade = node.Attach(new TweenAlphaGroup());
        // Alpha and onTween are read inside the callback: "shown 1 True" means the fade had
        // already put alpha to 1 and was running when the event was raised.
        fade.m_OnShown += () => Note($"shown {node.Alpha} {fade.onTween}");
        fade.AddTweenCompleteListener(() => Note("done"));
        host.Step();

        // The second round shows that a finished fade starts afresh when the node is shown again.
        for (var round = 0; round < 2; round++)
        {
            // 0.5 is neither end of the fade, so reading 1 afterwards proves that showing reset
            // it.
            node.Alpha = 0.5f;
            events.Clear();
            var start = Stage.Time;
            node.SetActive(true);
            // No frame has passed since SetActive, so the start must happen within that call.
            Assert.Equal("shown 1 True", events.Single().What);
            host.Step();
            Assert.True(fade.onTween && node.Alpha is > 0 and < 1);
            host.WaitUntil(() => !fade.onTween);
            Assert.Equal(["shown 1 True", "done"], events.Select(e => e.What));
            Assert.Equal(0.3, events[1].At - start, Frame);
            Assert.Equal(0, node.Alpha);
            node.SetActive(false);
            host.Step();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_start_without_a_delay_is_at_once(float delay)
    {
        var (node, fade) = Fade();
        fade.Play(delay);
        // Read before any step: the start may not wait for the next frame. Alpha was 0.25, so 1
        // comes from Play.
        Assert.Equal((1, true), (node.Alpha, fade.onTween));
    }

    [Fact]
    public void A_delayed_start_waits_and_a_new_start_replaces_it()
    {
        var (node, fade) = Fade();
        var start = Stage.Time;
        fade.Play(0.5f);
        host.Wait(0.45);
        // At 0.45 of the 0.5 s delay the fade has not touched the node, which keeps the alpha Fade
        // gave it.
        Assert.Equal((0.25f, false), (node.Alpha, fade.onTween));
        host.WaitUntil(() => fade.onTween);
        Assert.Equal(0.5, Stage.Time - start, Frame);
        host.WaitUntil(() => !fade.onTween);
        // 0.8 is the delay of 0.5 plus the run of 0.3.
        Assert.Equal(0.8, events.Single().At - start, Frame);

        // A start at once cancels the one that waits: one run, now.
        events.Clear();
        start = Stage.Time;
        fade.Play(0.5f);
        fade.Play(0);
        // Longer than 0.5 + 0.3, so a delayed start that survived would have logged a second
        // "done" and Single would fail.
        host.Wait(1.2);
        Assert.Equal(0.3, events.Single().At - start, Frame);
    }

    [Fact]
    public void A_delayed_start_ends_with_its_node()
    {
        var (node, fade) = Fade();
        fade.Play(0.5f);
        host.Wait(0.2);
        // Hidden at 0.2, before the start that is due at 0.5.
        node.SetActive(false);
        node.Alpha = 0.25f;
        host.Wait(0.6);
        fade.m_AutoplayOnShown = false;
        node.SetActive(true);
        // Waits past 0.5 once more, so a delay that had only been paused, or had begun again on
        // showing, would be caught running here.
        host.Wait(0.6);
        Assert.Equal((0.25f, false), (node.Alpha, fade.onTween));
        Assert.Empty(events);
    }

    [Fact]
    public void A_restarted_fade_completes_once_at_the_end_of_the_new_run()
    {
        var (node, fade) = Fade();
        var begun = 0;
        fade.m_OnBeginPlay += () => begun++;
        var start = Stage.Time;
        fade.Play(0);
        host.Wait(0.1);
        fade.Play(0);
        Assert.Equal(1, node.Alpha);
        // Ends well past 0.4, when the second run is over, so a late or doubled completion would
        // be in the log.
        host.Wait(0.6);
        // The completion comes at 0.4 (0.1 before the restart plus a full 0.3), not at 0.3 as the
        // first run would have it. Both the wait and the run can be off by a frame, hence two.
        Assert.Equal(0.1, events.Single().At - start - 0.3, 2 * Frame);
        Assert.Equal(2, begun);
    }

    [Fact]
    public void A_move_of_two_runs_starts_each_from_the_start_and_completes_once()
    {
        var node = Stage.Root.Add(new Node());
        var move = node.Attach(new TweenAnchoredPosition { m_AutoplayOnShown = false, to = new(100, 0), m_Loop = 2 });
        move.AddTweenCompleteListener(() => Note("done"));
        var start = Stage.Time;
        move.Play(0);
        Assert.Equal(Vector2.Zero, node.Position);
        var xs = new List<float>();
        // The condition doubles as a sampler: it records X at each check until the move stops.
        // Going from near 100 back to near 0 is the only drop of more than 50 between neighbouring
        // samples.
        host.WaitUntil(() =>
        {
            xs.Add(node.X);
            return !move.onTween;
        });
        // Two runs of the default 0.5 s each, with a single completion after the second.
        Assert.Equal(1.0, events.Single().At - start, Frame);
        Assert.Equal(new Vector2(100, 0), node.Position);
        // Once, half-way, the element went back to the start.
        Assert.Single(xs.Zip(xs.Skip(1)), pair => pair.Second < pair.First - 50);
    }

    [Fact]
    public void A_move_without_end_never_completes()
    {
        var node = Stage.Root.Add(new Node());
        var move = node.Attach(new TweenAnchoredPosition { m_AutoplayOnShown = false, to = new(100, 0), m_Loop = -1 });
        move.AddTweenCompleteListener(() => Note("done"));
        move.Play(0);
        // Time for six runs of 0.5 s, so a loop count of -1 taken as a finite number of runs would
        // most likely have ended.
        host.Wait(3);
        Assert.True(move.onTween);
        Assert.Empty(events);
    }

    [Fact]
    public void A_sequence_spends_an_equal_share_of_its_time_on_each_waypoint()
    {
        var node = Stage.Root.Add(new Node());
        var path = node.Attach(new TweenAnchoredPositionSequence { m_AutoplayOnShown = false });
        path.SetWaveStep([new(100, 0), new(100, 100), new(0, 100), new(0, 0)]);
        // The 2 is the time for the whole path, not for one step: four waypoints get 0.5 s each.
        path.SetDurationStep(2);
        path.AddTweenCompleteListener(() => Note("done"));
        var start = Stage.Time;
        path.Play(0);
        var passed = new List<Vector2>();
        foreach (var at in new[] { 0.5, 1.0, 1.5 })
        {
            // Stops at the first frame at or after the waypoint's time, so the node may already be
            // slightly on its way to the next one.
            host.WaitUntil(() => Stage.Time - start >= at);
            passed.Add(node.Position);
        }
        host.WaitUntil(() => !path.onTween);
        // A frame past each waypoint the element has gone at most a tenth of the way on.
        Assert.All(passed.Zip([new Vector2(100, 0), new(100, 100), new(0, 100)]), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 12, $"{pair}"));
        Assert.Equal(2.0, events.Single().At - start, Frame);
        // The last waypoint is also where the node began, so only the positions sampled on the way
        // show that it moved at all.
        Assert.Equal(Vector2.Zero, node.Position);
    }

    [Fact]
    public void A_sequence_without_waypoints_does_nothing()
    {
        var node = Stage.Root.Add(new Node().At(5, 5));
        var path = node.Attach(new TweenAnchoredPositionSequence { m_AutoplayOnShown = false });
        path.AddTweenCompleteListener(() => Note("done"));
        // Played first with no waypoints ever set, then with an empty list; both must leave the
        // node at (5, 5).
        path.Play(0);
        path.SetWaveStep([]);
        path.Play(0);
        host.Wait(1);
        Assert.Equal((new Vector2(5, 5), false), (node.Position, path.onTween));
        Assert.Empty(events);
    }

    [Fact]
    public void A_fade_of_figures_runs_once_and_completes_once_for_each()
    {
        var figures = Enumerable.Range(0, 3).Select(_ => Stage.Root.Add(new Node { Alpha = 0.2f })).ToList();
        var holder = Stage.Root.Add(new Node());
        // The tween sits on a separate holder and fades the listed figures. The loop count of 3
        // must have no effect: looping would take 0.9 s.
        var fade = holder.Attach(new TweenAlphaSkeleton { m_AutoplayOnShown = false, m_ArraySkeleton = figures, m_Loop = 3 });
        // onTween must already be false in each callback, even the first of the three.
        fade.AddTweenCompleteListener(() => Note($"done {fade.onTween}"));
        var start = Stage.Time;
        fade.Play(0);
        Assert.All(figures, figure => Assert.Equal(1, figure.Alpha));
        host.Wait(1.5);
        Assert.Equal(["done False", "done False", "done False"], events.Select(e => e.What));
        Assert.All(events, e => Assert.Equal(0.3, e.At - start, Frame));
        Assert.All(figures, figure => Assert.Equal(0, figure.Alpha));
    }

    [Fact]
    public void Durations_and_states_are_kept_in_bounds()
    {
        var fade = new TweenAlphaGroup();
        fade.SetDuration(0);
        // Zero and negative durations are raised to 0.02, whereas the duration of a sequence is
        // only kept from going below 0.
        Assert.Equal(0.02f, fade.duration);
        fade.SetDuration(-3);
        Assert.Equal(0.02f, fade.duration);
        var path = new TweenAnchoredPositionSequence();
        path.SetDurationStep(-1);
        Assert.Equal(0, path.m_DurationStep);

        var node = Stage.Root.Add(new Node());
        var group = node.Attach(new TweenAlphaGroup { m_AutoplayOnShown = false });
        // DoReset writes to the node at once, without a run; alpha is clamped to 0–1, so 1.7 gives
        // 1 and -0.2 gives 0.
        group.DoReset(1.7f);
        Assert.Equal(1, node.Alpha);
        group.DoReset(-0.2f);
        Assert.Equal(0, node.Alpha);
        node.Attach(new TweenAnchoredPosition { m_AutoplayOnShown = false }).DoReset(new Vector2(5, 6));
        Assert.Equal(new Vector2(5, 6), node.Position);
        node.Attach(new TweenScale { m_AutoplayOnShown = false }).DoReset(new Vector2(2, 2));
        Assert.Equal(new Vector2(2, 2), node.Scale);
    }

    [Fact]
    public void A_scaling_stops_a_move_of_the_same_node_without_completing_it()
    {
        var node = Stage.Root.Add(new Node());
        var move = node.Attach(new TweenAnchoredPosition { m_AutoplayOnShown = false, to = new(300, 0), duration = 1 });
        var scale = node.Attach(new TweenScale { m_AutoplayOnShown = false, to = new(2, 2) });
        move.AddTweenCompleteListener(() => Note("moved"));
        scale.AddTweenCompleteListener(() => Note("scaled"));
        var start = Stage.Time;
        move.Play(0);
        host.Wait(0.2);
        scale.Play(0);
        // Read straight after the scaling starts, with no step between, so the move may not
        // advance even one frame more.
        var stoppedAt = node.X;
        Assert.Equal(Vector2.One, node.Scale);
        // The move had 0.8 s left; had it gone on, it would have reached 300 and logged "moved" by
        // now.
        host.Wait(1.5);
        Assert.Equal((stoppedAt, new Vector2(2, 2)), (node.X, node.Scale));
        Assert.Equal("scaled", events.Single().What);
        Assert.Equal(0.2 + 0.3, events[0].At - start, 2 * Frame);
    }

    (Node Node, TweenAlphaGroup Fade) Fade()
    {
        // Alpha 0.25 is neither end of the fade, so a test can tell an untouched node from one
        // that has started or finished.
        var node = Stage.Root.Add(new Node { Alpha = 0.25f });
        var fade = node.Attach(new TweenAlphaGroup { m_AutoplayOnShown = false });
        fade.AddTweenCompleteListener(() => Note("done"));
        host.Step();
        return (node, fade);
    }

    void Note(string what) => events.Add((what, Stage.Time));
}
