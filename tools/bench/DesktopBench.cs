using System.Diagnostics;

namespace Kivra.Bench;

/// <summary>The window's own loop, shown and then minimised: how often it draws, and how busy it keeps the processor meanwhile.</summary>
static class DesktopBench
{
    const double Seconds = 2;

    // Waiting for the next frame must sleep: a spinning loop keeps a whole core, a hundred per cent, busy.
    const double MostBusy = 5;

    public static void Run(Bench bench)
    {
        if (bench.Window is not { } window)
        {
            bench.Figure("window loop: not measured without a display", 0, "");
            return;
        }

        Loop(bench, window, "shown");
        window.Minimise();
        Loop(bench, window, "minimised");
    }

    static void Loop(Bench bench, DesktopWindow window, string state)
    {
        Stage.Start(DesktopWindow.Clock, window, Assets.Art.Assembly);
        Stage.Root.Add(new Picture("Images/Theme/room").Stretched());
        Stage.Root.Add(new Node { Name = "Timer" }).Attach(new QuitAfter(Seconds));
        var (drawn, wall, processor) = (window.FramesDrawn, Stopwatch.StartNew(), Process.GetCurrentProcess().TotalProcessorTime);

        window.Run();

        var busy = (Process.GetCurrentProcess().TotalProcessorTime - processor) / wall.Elapsed * 100;
        var framesDrawn = (window.FramesDrawn - drawn) / wall.Elapsed.TotalSeconds;
        Stage.Stop();
        var minimised = state == "minimised";
        bench.Figure($"window loop, {state}: frames drawn", framesDrawn, "a second", atMost: minimised ? 0 : null);
        bench.Figure($"window loop, {state}: processor busy", busy, "%", atMost: minimised ? MostBusy : null);
    }

    sealed class QuitAfter(double seconds) : Component
    {
        protected override void OnStarted() => Delay((float)seconds, Stage.Quit);
    }
}
