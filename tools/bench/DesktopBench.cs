using System.Diagnostics;
using System.Runtime;
using Kivra.Practice.TienLen;

namespace Kivra.Bench;

/// <summary>
/// The window's own loop, paced as a player sees it, on screens that change little or not at all, and minimised: how often it draws,
/// and how busy it keeps the processor meanwhile.
/// </summary>
static class DesktopBench
{
    // The first moments rasterise the pictures and fill the caches, as any screen's first frames do; and the runtime compiles the
    // methods that have become hot again, optimised, on a thread of its own, which on a busy machine takes seconds more.
    const float WarmUp = 2, Seconds = 4, JitQuiet = 2, MostJitWait = 30;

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
        using var held = bench.SamplingHeld();
        window.Run(client is null ? null : () =>
        {
            client.Tick();
            client.Log.ThrowOnErrors();
        });
        meter.Node.Destroy();
        bench.Note($"window loop, {name}: {meter.JitWait:0} s more warm-up for the compiler to fall quiet, then {meter.Compiling:0.#}% of a core compiling");
        bench.Figure($"window loop, {name}: frames drawn", meter.Drawn, "a second", atMost: minimised ? 0 : null);
        bench.Figure($"window loop, {name}: processor busy", meter.Busy, "% of a core", atMost: mostBusy);
    }

    sealed class Meter(DesktopWindow window) : Component
    {
        (long Frames, TimeSpan Processor, long Start) mark;

        public double Drawn { get; private set; }
        public double Busy { get; private set; }

        /// <summary>The compiler's share of the time measured, in % of a core.</summary>
        public double Compiling { get; private set; }

        /// <summary>How long after the warm-up the compiler took to fall quiet.</summary>
        public double JitWait { get; private set; }

        protected override void OnStarted() => Delay(WarmUp, () => AfterCompiler(JitInfo.GetCompiledMethodCount(), 0));

        void AfterCompiler(long compiled, float waited) => Delay(JitQuiet, () =>
        {
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled && waited < MostJitWait)
            {
                AfterCompiler(now, waited + JitQuiet);
                return;
            }
            JitWait = waited;
            mark = (window.FramesDrawn, Processor(), Stopwatch.GetTimestamp());
            var compiling = JitInfo.GetCompilationTime();
            Delay(Seconds, () =>
            {
                var wall = Stopwatch.GetElapsedTime(mark.Start);
                Compiling = (JitInfo.GetCompilationTime() - compiling) / wall * 100;
                (Drawn, Busy) = ((window.FramesDrawn - mark.Frames) / wall.TotalSeconds, (Processor() - mark.Processor) / wall * 100);
                Stage.Quit();
            });
        });

        static TimeSpan Processor()
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }
}
