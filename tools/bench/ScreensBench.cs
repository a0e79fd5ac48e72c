using System.Diagnostics;

namespace Kivra.Bench;

/// <summary>How long a player waits for the home screen, and what a very long list costs to scroll.</summary>
static class ScreensBench
{
    const int ScrollFrames = 300;

    public static void Run(Bench bench)
    {
        MakeSounds(bench);
        var (work, frames) = StartToHome(bench);
        bench.Figure("client start to home: work", work, "ms");
        bench.Figure("client start to home: frames at 45 a second", frames, "ms");
        bench.Figure("client start to home: both together", work + frames, "ms", atMost: 1500);
        var few = ScrollCost(bench, 100);
        var many = ScrollCost(bench, 100_000);
        bench.Figure("scrolling 100 rows, median frame", few, "ms");
        bench.Figure("scrolling 100,000 rows, median frame", many, "ms");
        bench.Figure("100,000 rows against 100", many / few, "×", atMost: 1.25);
    }

    /// <summary>
    /// What making the effects costs, which the sound player does on another thread once the first home screen shows, and which an effect
    /// not yet made costs the thread that plays it first. Made here before any client has made one.
    /// </summary>
    static void MakeSounds(Bench bench)
    {
        var times = SoundBank.Effects.Select(name =>
        {
            var start = Stopwatch.GetTimestamp();
            SoundBank.Render(name);
            return (Name: name, Ms: Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }).ToList();
        var slowest = times.MaxBy(time => time.Ms);
        bench.Figure($"sounds: making all {times.Count} effects, one after another", times.Sum(time => time.Ms), "ms");
        bench.Figure($"sounds: the slowest effect to make ({slowest.Name})", slowest.Ms, "ms");
        bench.Figure("sounds: all the effects' samples", SoundBank.RenderedBytes / (double)Bench.Megabyte, "MB");
    }

    /// <summary>
    /// From a fresh client (its practice server already up) to the home screen: the time its work takes, with the wire and the drawing,
    /// and the game time that its frames span, which a window paced at 45 frames a second adds.
    /// </summary>
    static (double Work, double Frames) StartToHome(Bench bench)
    {
        // The first run warms the code paths up.
        Measure();
        return Enumerable.Range(0, 5).Select(_ => Measure()).OrderBy(run => run.Work + run.Frames).ElementAt(2);

        (double Work, double Frames) Measure()
        {
            using var client = new PracticeClient();
            var (start, gameStart) = (Stopwatch.GetTimestamp(), client.Clock.GetUtcNow());
            client.Launch();
            client.WaitUntil(() => Stage.ScreenName == ScreenNames.HOME && !Game.main.netHandler.isChangeScene);
            bench.DrawStage();
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, (client.Clock.GetUtcNow() - gameStart).TotalMilliseconds);
        }
    }

    /// <summary>The median time of a frame, drawing included, while the wheel scrolls a list of that many rows.</summary>
    static double ScrollCost(Bench bench, int rows)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var list = new ListView<int>(600, new ListColumn<int>("Hạng", 120, row => $"{row + 1}"), new ListColumn<int>("Người chơi", 400, row => $"nguoichoi{row}"));
        Stage.Root.Add(list.Node);
        list.SetRows([.. Enumerable.Range(0, rows)]);
        host.Step(5);
        var times = new List<double>();
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            Input.MovePointer(Stage.WorldToPixel(list.Node.WorldRect.Center));
            Input.TurnWheel(new(0, frame / 100 % 2 == 0 ? -1 : 1));
            host.Tick();
            var start = Stopwatch.GetTimestamp();
            Stage.Step();
            bench.DrawStage();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Bench.Percentile(times.Skip(20).ToList(), 50);
    }
}
