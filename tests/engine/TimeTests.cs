/*
 * Steps the engine on a fake clock and checks when delays, waits, tweens, clips and voices act.
 * xUnit builds a new instance for each case, so each gets its own host and a call count of zero,
 * and disposing the host stops the stage. The tests start work, move time through the host and
 * then read what the callbacks left behind. Wait rounds up to whole frames, 45 to the second, so
 * the expected values follow from frames run, not from the seconds asked for.
 */
namespace Kivra.Engine.Tests;

public sealed class TimeTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Must stay below the host: field initialisers run in order, and the host's constructor starts
    /// the stage whose root this uses.
    /// </summary>
    readonly Owner owner = Stage.Root.Add(new Owner());
    int calls;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The delay is due after 45 frames. The first wait runs 43 frames (42.75 rounded up), 0.956 s,
    /// and the second 5 more, 1.067 s in all, so the due time falls inside the second wait.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("cancel", 0)]
    [InlineData("hide", 0)]
    [InlineData("destroy", 0)]
    [InlineData("pause", 0)]
    public void A_delay_fires_on_time_unless_it_is_ended(string interruption, int expected)
    {
        var delay = owner.Delay(1, () => calls++);
        host.Wait(0.95);
        Assert.Equal(0, calls);
        switch (interruption)
        {
            case "cancel": delay.Cancel(); break;
            // Shown again at once, yet the expected count is 0: hiding ends a delay for good
            // rather than holding it.
            case "hide": owner.Node.SetActive(false); owner.Node.SetActive(true); break;
            case "destroy": owner.Node.Destroy(); break;
            case "pause": Stage.TimeScale = 0; break;
        }
        host.Wait(0.1);
        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// Ten waits of 0.1 s end at 1 s, frame 45; rounding each 4.5 frames up to 5 would give 50.
    /// Likewise 94.5 frames give 95 instead of 98, and 67.5 give 68 instead of 90.
    /// </summary>
    [Theory]
    [InlineData(10, 0.1f, 45)]
    [InlineData(7, 0.3f, 95)]
    [InlineData(30, 0.05f, 68)]
    public void A_chain_of_waits_keeps_to_its_schedule_instead_of_rounding_up_at_every_link(int links, float seconds, int lastFrame)
    {
        // At 45 frames a second the last link is due at links × seconds; it comes on the first frame at or after that time.
        var frames = new List<long>();
        var start = Stage.FrameCount;
        owner.Run(Chain());
        host.WaitUntil(() => frames.Count == links, links * seconds + 1);
        Assert.Equal(lastFrame, frames[^1] - start);

        IEnumerable<Wait> Chain()
        {
            for (var i = 0; i < links; i++)
            {
                yield return Wait.Seconds(seconds);
                frames.Add(Stage.FrameCount);
            }
        }
    }

    [Fact]
    public void A_sequence_waits_for_tweens_and_for_other_threads()
    {
        owner.Run(Story());
        host.WaitUntil(() => calls == 100, 1);

        IEnumerable<Wait> Story()
        {
            yield return owner.Node.MoveToX(50, 0.5f);
            // Reads X on another thread, after the tween's wait has ended. Only a finished move
            // gives 50 × 2 = 100; a task started too early would read less and the condition would
            // not hold.
            var doubled = Task.Run(() => (int)owner.Node.X * 2);
            yield return Wait.For(doubled);
            calls = doubled.Result;
        }
    }

    [Fact]
    public void Game_time_keeps_to_the_clock_over_a_long_run_runs_at_its_scale_and_only_slows_down_over_a_stall()
    {
        var began = host.Clock.GetUtcNow();
        // A frame is 222,222.2 ticks. Cut to whole ticks, 2,700 of them would fall 600 ticks short
        // of the minute; the host rounds the running total instead, so the comparison can be
        // exact.
        host.Step(60 * Stage.FramesPerSecond);
        Assert.Equal(TimeSpan.FromMinutes(1), host.Clock.GetUtcNow() - began);
        Assert.Equal(60, Stage.Time, 1e-9);

        Stage.TimeScale = 0.5f;
        host.Step(2 * Stage.FramesPerSecond);
        Assert.Equal(61, Stage.Time, 1e-9);
        Stage.TimeScale = 0;
        host.Wait(1);
        Assert.Equal(61, Stage.Time, 1e-9);

        Stage.TimeScale = 1;
        // The next frame sees over 5 s pass, but game time gains just a third of a second. The
        // second after it counts in full, so the lost time is not caught up later.
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        host.Step();
        Assert.Equal(61 + 1 / 3.0, Stage.Time, 1e-6);
        host.Step(Stage.FramesPerSecond);
        Assert.Equal(62 + 1 / 3.0, Stage.Time, 1e-6);
    }

    [Fact]
    public void Work_that_ends_while_a_frame_runs_is_handed_over_in_the_next_frame_however_quick_it_was()
    {
        // A tap starts the work before the frame takes what was posted, and the work has ended by then, as a quick answer may.
        long tapped = 0, handed = 0, posted = 0;
        Stage.Root.Add(new Button(() =>
        {
            tapped = Stage.FrameCount;
            Stage.Await(Task.CompletedTask, _ => handed = Stage.FrameCount);
            Stage.Post(() => posted = Stage.FrameCount);
        }).Sized(200, 50).Named("ask"));
        host.Tap("ask");
        // Tap has already stepped one frame; this step gives callbacks held for a later frame the
        // chance to run.
        host.Step();
        Assert.Equal((tapped + 1, tapped + 1), (handed, posted));
    }

    [Fact]
    public void Tweens_run_on_hidden_nodes_and_die_unfinished_when_killed()
    {
        var node = owner.Node.Hidden();
        Tween.Sequence(node, node.MoveTo(new(100, 0), 0.5f), Tween.Call(() => calls++), node.MoveToY(100, 0.5f).Eased(Ease.Linear))
            .Looped(2).OnComplete(() => calls += 10);
        // 34 frames, 0.756 s: the first move and the call are done, and the linear second move is
        // 0.256 s into its 0.5 s, so Y is about 51.
        host.Wait(0.75);
        Assert.Equal((100, 1), (node.X, calls));
        Assert.InRange(node.Y, 45, 55);
        // Now at 93 frames, 2.067 s, just past two rounds of 1 s. Each round adds 1 and the
        // completion adds 10 once, making 12.
        host.Wait(1.3);
        Assert.Equal((new Vector2(100, 100), 12), (node.Position, calls));

        // 350 is the same angle as -10, so the turn to 10 takes the short 20 degrees through 0.
        // Killed halfway, it stays below 10 and its completion does not set the count to -1.
        node.Rotation = 350;
        node.RotateTo(10, 1).OnComplete(() => calls = -1);
        host.Wait(0.5);
        node.KillTweens();
        host.Wait(1);
        Assert.InRange(node.Rotation, -10, 9);
        Assert.Equal((12, 0), (calls, Tween.RunningCount));
    }

    [Fact]
    public void Clips_queue_loop_and_leave_the_nodes_at_rest()
    {
        var node = owner.Node.At(5, 0);
        var animator = node.Attach(new Animator(
            new Clip("in", 1).Eased(Ease.Linear).Move(node, (0, 0, 0), (1, 100, 0)),
            new Clip("idle", 0.5f).Fade(node, (0, 1), (0.5f, 0)))
        { Speed = 2 });
        List<string> passes = [];
        animator.Completed += passes.Add;
        animator.Play("in");
        animator.Queue("idle", loop: true);
        // 12 frames, 0.267 s, at speed 2 are 0.533 s of the clip, about 53 of its 100 units.
        host.Wait(0.25);
        Assert.InRange(node.X, 52, 60);
        // 51 frames in all make 2.27 s of clip time: "in" ends at 1, "idle" at 1.5 and 2, and its
        // third pass would end at 2.5.
        host.Wait(0.85);
        Assert.Equal(["in", "idle", "idle"], passes);
        animator.Stop();
        Assert.Equal((5, 1), (node.X, node.Alpha));
    }

    [Fact]
    public void Voices_are_mixed_and_end_by_the_clock()
    {
        var beep = owner.Node.Attach(new AudioSource { Clip = new("beep", [0.1f, 0.1f]) });
        var music = owner.Node.Attach(new AudioSource { Clip = new("music", [0.02f]), Loop = true });
        beep.Play();
        music.Play();
        var output = new float[3];
        // The third sample holds only the looping music, as the beep has two samples.
        Audio.Mix(output);
        Assert.Equal([0.12f, 0.12f, 0.02f], output.Select(sample => MathF.Round(sample, 2)));
        host.Wait(0.2);
        Assert.Equal((false, true), (beep.IsPlaying, music.IsPlaying));
        owner.Node.Destroy();
        // The buffer still holds the earlier mix, so zeros show that Mix overwrites it even with
        // no voice left.
        Audio.Mix(output);
        Assert.Equal([0, 0, 0], output);
    }

    sealed class Owner : Component;
}
