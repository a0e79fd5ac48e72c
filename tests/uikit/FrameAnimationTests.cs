/*
 * Plays short runs of generated pictures through FrameByFrame on a headless host and compares what
 * was shown with an expected text such as "f0 f1 E", where E is the completion event. Frames
 * builds the animation and hooks up the logging, Play starts it and notes the first picture, and
 * Record or the host's waits let time pass. The log and the look action are shared by the helpers
 * of one test, so Frames has to come before Play and only one animation is followed at a time.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kivra.UiKit.Tests;

/// <summary>
/// Frames advance on fixed steps: one is due on the first step at which the summed step time × the rate reaches 1, so at 24 frames a
/// second and steps of 0.02 s a frame lasts 3 steps (2 × 0.02 × 24 = 0.96, 3 × 0.02 × 24 = 1.44).
/// </summary>
public sealed class FrameAnimationTests : IDisposable
{
    readonly HeadlessHost host = new(Assets.Art.Assembly);
    readonly List<string> log = [];
    /// <summary>
    /// Does nothing until Frames replaces it. Play and the watcher call the same action and so
    /// share its memory of the last picture, which keeps a frame seen by both from being logged
    /// twice.
    /// </summary>
    Action look = () => { };

    public void Dispose() => host.Dispose();

    static float StepsPerFrame(int fps)
    {
        // Gives seconds despite its name: at 24 frames a second the loop ends after 3 steps, so
        // the result is 0.06. Time is summed step by step in floats, as the rule above describes,
        // and not computed as 1 / fps.
        var (steps, time) = (0, 0f);
        do (steps, time) = (steps + 1, time + Stage.FixedStep);
        while (time * fps < 1);
        return steps * Stage.FixedStep;
    }

    [Fact]
    public void One_pass_shows_every_frame_once_then_raises_the_event_and_keeps_the_last()
    {
        var animation = Frames(10);
        var start = Stage.Time;
        Play(animation, 0, 0);
        // The first frame is up as soon as Play returns, before any step.
        Assert.Equal("f0", string.Join(" ", log));
        var ended = Record(animation, 3);
        Assert.Equal("f0 f1 f2 f3 f4 f5 f6 f7 f8 f9 E", string.Join(" ", log));
        // Ten frames of 0.06 s make 0.6 s: the last frame also gets its full time before the
        // event. The slack is one step early, or one step and one rendered frame late.
        Assert.InRange(ended - start, 10 * StepsPerFrame(24) - Stage.FixedStep, 10 * StepsPerFrame(24) + Stage.FixedStep + 1f / Stage.FramesPerSecond);
        Assert.Equal("f9", animation.imageTarget.Sprite!.Name);
    }

    /// <summary>
    /// The start frame counts for the first pass only: with one extra pass from frame 12 of 10, the
    /// first pass gives just "E" and the second runs from f0 to f9.
    /// </summary>
    [Theory]
    // Extra passes, and the frame to start from: a start past the end finishes a pass at once.
    [InlineData(4, 2, 0, "f0 f1 f2 f3 E f0 f1 f2 f3 E f0 f1 f2 f3 E")]
    [InlineData(10, 0, 5, "f5 f6 f7 f8 f9 E")]
    [InlineData(10, 0, 12, "E")]
    [InlineData(10, 1, 12, "E f0 f1 f2 f3 f4 f5 f6 f7 f8 f9 E")]
    public void Passes_repeat_from_the_first_frame_and_each_one_ends_with_the_event(int frames, int loop, int from, string expected)
    {
        var animation = Frames(frames);
        Play(animation, loop, from);
        Record(animation, 3);
        Assert.Equal(expected, string.Join(" ", log));
        Assert.False(animation.onPlay);
    }

    [Fact]
    public void A_playback_without_end_raises_the_event_at_every_wrap()
    {
        var animation = Frames(10);
        Play(animation, -1, 0);
        host.Wait(2);
        Assert.True(animation.onPlay);
        // The endless setting is not counted down by the wraps.
        Assert.Equal(-1, animation.loop);
        var text = string.Join(" ", log);
        Assert.Contains("f9 E f0", text);
        Assert.DoesNotContain("E E", text);
        Assert.Equal(log.Count(entry => entry == "E"), Regex.Count(text, "f9 E f0"));
        // A pass takes about 0.6 s, so two seconds hold three wraps, give or take one.
        Assert.InRange(log.Count(entry => entry == "E"), 2, 4);
    }

    [Fact]
    public void The_rate_is_at_least_one_frame_a_second()
    {
        var animation = Frames(10);
        animation.SetFPS(0);
        Assert.Equal(1, animation.m_FPS);
        animation.SetFPS(-5);
        Assert.Equal(1, animation.m_FPS);
        animation.SetFPS(8);
        Assert.Equal(8, animation.m_FPS);

        // At 8 a second a frame lasts 7 steps of 0.02 s.
        Play(animation, 0, 0);
        var start = Stage.Time;
        // Play has already logged f0, so the second entry marks the first change of frame.
        host.WaitUntil(() => log.Count > 1);
        Assert.InRange(Stage.Time - start, StepsPerFrame(8) - Stage.FixedStep, StepsPerFrame(8) + Stage.FixedStep + 1f / Stage.FramesPerSecond);
    }

    [Fact]
    public void Frames_are_shown_at_their_own_size_only_while_playing()
    {
        var animation = Frames(3);
        Play(animation, 0, 0);
        Assert.Equal(new Vector2(10, 5), animation.imageTarget.Size);
        animation.Stop();
        animation.GotoFrame(2);
        // f2 is 20 × 15, but once stopped the image keeps the 10 × 5 of f0 while its picture still
        // changes.
        Assert.Equal(("f2", new Vector2(10, 5)), (animation.imageTarget.Sprite!.Name, animation.imageTarget.Size));

        // Indexes outside 0 to 2 are ignored and not clamped; -1 would otherwise have shown f0.
        animation.GotoFrame(-1);
        animation.GotoFrame(3);
        Assert.Equal("f2", animation.imageTarget.Sprite!.Name);
        // Going to the first frame beforehand keeps the check from passing merely because f2 was
        // already up.
        animation.GotoFirstFrame();
        animation.GotoLastFrame();
        Assert.Equal("f2", animation.imageTarget.Sprite!.Name);
    }

    [Fact]
    public void Stopping_keeps_the_picture_and_may_hide_it()
    {
        var animation = Frames(10);
        Play(animation, -1, 0);
        host.Wait(0.2);
        var shown = animation.imageTarget.Sprite;
        // Passing false also deactivates the node; the picture stays set for when it is shown
        // again.
        animation.Stop(false);
        host.Wait(0.5);
        Assert.False(animation.onPlay || animation.Node.ActiveSelf);
        Assert.Same(shown, animation.imageTarget.Sprite);
    }

    [Fact]
    public void The_frame_list_is_replaced_or_extended_only_by_pictures()
    {
        var animation = Frames(10);
        // An empty or null list leaves the ten frames in place; only ClearFrames empties the list.
        animation.SetFrames([]);
        animation.SetFrames(null);
        Assert.Equal(10, animation.numFrame);
        animation.AddFrames([Picture("g0", 8, 8), Picture("g1", 8, 8)]);
        Assert.Equal(12, animation.numFrame);
        animation.SetFrames([Picture("h0", 8, 8)]);
        Assert.Equal(1, animation.numFrame);
    }

    [Fact]
    public void Without_frames_nothing_plays()
    {
        var animation = Frames(0);
        Play(animation, 0, 0);
        host.Wait(0.5);
        Assert.False(animation.onPlay);
        // No completion event either: a playback that never began does not end.
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void Frames_taken_away_while_playing_stop_it_without_the_event(int loop)
    {
        var animation = Frames(10);
        Play(animation, loop, 0);
        host.Wait(0.1);
        animation.ClearFrames();
        host.Wait(0.5);
        Assert.False(animation.onPlay);
        // The event stands for a finished pass, so a playback that loses its frames stops
        // silently, whether endless or single.
        Assert.DoesNotContain("E", log);
    }

    [Fact]
    public void Every_activation_is_announced()
    {
        var animation = Frames(3);
        var shown = 0;
        animation.m_OnShown += () => shown++;
        animation.Node.SetActive(false);
        host.Step();
        animation.Node.SetActive(true);
        host.Step();
        animation.Node.SetActive(false);
        animation.Node.SetActive(true);
        host.Step();
        // One activation comes a step after the hiding and the other in the same step as it; both
        // count.
        Assert.Equal(2, shown);
    }

    /// <summary>Steps until playback stops (or a few seconds pass), then a few more frames; gives the time at which it stopped.</summary>
    double Record(FrameByFrame animation, int after)
    {
        host.WaitUntil(() => !animation.onPlay, 5);
        var ended = Stage.Time;
        host.Step(after);
        return ended;
    }

    FrameByFrame Frames(int count)
    {
        var animation = new FrameByFrame();
        // Each picture has its own size (f0 10 × 5, f1 15 × 10, f2 20 × 15), so a test can tell
        // whether the image took on the size of its frame.
        animation.SetFrames([.. Enumerable.Range(0, count).Select(i => Picture($"f{i}", 10 + 5 * i, 5 + 5 * i))]);
        animation.AddCompleteListener(() => log.Add("E"));
        Stage.Root.Add(animation.Node);
        host.Step();
        Sprite? last = null;
        look = () =>
        {
            // Only a change is logged. A missing picture adds nothing but is remembered, so the
            // same frame coming back after it is logged again.
            if (animation.imageTarget.Sprite is { } now && now != last) log.Add(now.Name);
            last = animation.imageTarget.Sprite;
        };
        // The event is logged during the animation's step and the picture after it, so a wrap
        // reads "E f0" in that order.
        animation.Node.Attach(new Watcher(() => look()));
        return animation;
    }

    void Play(FrameByFrame animation, int loop, int from)
    {
        animation.Play(loop, from);
        // Looks at once, since waiting for the watcher's first step could miss the starting
        // picture.
        look();
    }

    static Sprite Picture(string name, int width, int height) =>
        Sprite.Decode(name, Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"/>"))!;

    /// <summary>Notes each picture change, on the fixed steps, after the animation's own step.</summary>
    sealed class Watcher(Action look) : Component
    {
        protected override void OnFixedStep() => look();

    }
}
