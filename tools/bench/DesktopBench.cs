using System.Diagnostics;
using Kivra.Practice.TienLen;

namespace Kivra.Bench;

/// <summary>
/// The window's own loop, paced as a player sees it, on screens that change little or not at all, and minimised: how often it draws,
/// and how busy it keeps the processor meanwhile.
/// </summary>
static class DesktopBench
{
    // The first moments rasterise the pictures and fill the caches, as any screen's first frames do.
    const float WarmUp = 2, Seconds = 4;

    public static void Run(Bench bench)
    {
        if (bench.Window is not { } window)
        {
            bench.Figure("window loop: not measured without a display", 0, "");
            return;
        }

        Backdrop(bench, window, "still backdrop", mostBusy: 2);
        using (var client = PracticeClient.AtHome())
            Loop(bench, window, "signed-in home screen", client, mostBusy: 15);
        using (var client = PracticeClient.AtHome())
        {
            client.OpenTable(Constants.CODE_TLMN);
            var table = (TienLenTable)client.Casino.Module<TableHall>().TableOf(client.Account)!;
            client.WaitUntil(() => table.Deal != null, 60);
            client.Wait(2);
            Loop(bench, window, "tien len table, its turn ring running", client, mostBusy: 15);
        }
        using (var client = PracticeClient.AtHome())
        {
            client.Tap(Constants.CODE_SLOTMACHINE_1);
            client.WaitForScreen("SlotMachineRoom");
            client.Tap("Gate1");
            client.WaitUntil(() => Stage.ScreenName != "SlotMachineRoom" && !Game.main.netHandler.isChangeScene);
            client.Wait(1);
            Loop(bench, window, "slot machine standing still", client, mostBusy: 10);
        }
        window.Minimise();
        Backdrop(bench, window, "minimised", mostBusy: 1, minimised: true);
    }

    static void Backdrop(Bench bench, DesktopWindow window, string name, double mostBusy, bool minimised = false)
    {
        Stage.Start(DesktopWindow.Clock, window, Assets.Art.Assembly);
        Stage.Root.Add(new Picture("Images/Theme/room").Stretched());
        Loop(bench, window, name, null, mostBusy, minimised);
        Stage.Stop();
    }

    /// <summary>Runs the window's loop on what the stage holds, a client's clock moved on with it when there is a client.</summary>
    static void Loop(Bench bench, DesktopWindow window, string name, PracticeClient? client, double mostBusy, bool minimised = false)
    {
        var meter = new Meter(window);
        Stage.Root.Add(new Node { Name = "Meter" }).Attach(meter);
        window.Run(client is null ? null : () =>
        {
            client.Tick();
            client.Log.ThrowOnErrors();
        });
        meter.Node.Destroy();
        bench.Figure($"window loop, {name}: frames drawn", meter.Drawn, "a second", atMost: minimised ? 0 : null);
        bench.Figure($"window loop, {name}: processor busy", meter.Busy, "% of a core", atMost: mostBusy);
    }

    sealed class Meter(DesktopWindow window) : Component
    {
        (long Frames, TimeSpan Processor, long Start) mark;

        public double Drawn { get; private set; }
        public double Busy { get; private set; }

        protected override void OnStarted()
        {
            Delay(WarmUp, () => mark = (window.FramesDrawn, Processor(), Stopwatch.GetTimestamp()));
            Delay(WarmUp + Seconds, () =>
            {
                var wall = Stopwatch.GetElapsedTime(mark.Start);
                (Drawn, Busy) = ((window.FramesDrawn - mark.Frames) / wall.TotalSeconds, (Processor() - mark.Processor) / wall * 100);
                Stage.Quit();
            });
        }

        static TimeSpan Processor()
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }
}
