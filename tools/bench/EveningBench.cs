using System.Diagnostics;
using Kivra.MiniGames;
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.Bench;

/// <summary>
/// A long evening from one sign-in: laps through every game by taps from the home screen and back, an hour of play in all, with what is
/// left at home after each lap. From the second lap on, a lap must leave nothing behind.
/// </summary>
sealed class EveningBench(Bench bench, PracticeClient client)
{
    const int Laps = 4;
    const double Hour = 3600, MachineSeconds = 20, OverlaySeconds = 20;

    // A window draws every frame; drawing one frame a second keeps the pictures' rasters in use at a fraction of the cost. The frames
    // drawn are those on which the rasters are trimmed.
    const int DrawEvery = 45;

    // What the pictures' rasters are held to at 1280×720, in megabytes.
    const int RasterBudget = 64;

    static readonly string[] TableCodes = [CODE_TLMN, CODE_PHOM, CODE_POKER, CODE_XOCDIA, CODE_BLACKJACK, CODE_TLMNDC, CODE_SAM, CODE_XITO, CODE_BACCARAT];
    static readonly string[] MachineCodes = [CODE_SLOTMACHINE_4, CODE_SLOTMACHINE_1, CODE_SLOTMACHINE_3, CODE_SLOTMACHINE_PUZZLE];
    static readonly string[] OverlayCodes = [CODE_TAIXIUSV, CODE_BAUCUASV, CODE_MINIPOKER, CODE_MINISLOT33, CODE_MINISLOT_PUZZLE_33];

    // The stay at each table, so that the laps add up to the hour with the machines and the overlays.
    static readonly double TableSeconds = (Hour / Laps - MachineCodes.Length * MachineSeconds - OverlayCodes.Length * OverlaySeconds) / TableCodes.Length;

    readonly List<(string Change, double Ms)> changes = [];

    public static void Run(Bench bench)
    {
        // A window makes a screen's pictures on other threads, whatever it draws with.
        Sprites.PreparesEarly = true;
        // The application's own server keeps no frames; the tests' does, to look at them.
        using var client = PracticeClient.AtHome(keepsFrames: false);
        var evening = new EveningBench(bench, client);
        var start = client.Clock.GetUtcNow();
        bench.Note($"evening, at home at the start: {Level.Now()}");
        var levels = new List<Level>();
        for (var lap = 1; lap <= Laps; lap++)
        {
            evening.Lap();
            // The headless host keeps every line of the log, where a window's client writes them out.
            client.Log.Clear();
            levels.Add(Level.Now());
            bench.Note($"evening, at home after lap {lap}: {levels[^1]}");
            DumpHeap(lap);
        }

        var (second, last) = (levels[1], levels[^1]);
        bench.Figure("evening: game time played", (client.Clock.GetUtcNow() - start).TotalHours, "hours", atLeast: 1);
        bench.Figure("evening: screen changes", evening.changes.Count, "", atLeast: 200);
        var slowest = evening.changes.MaxBy(change => change.Ms);
        bench.Figure($"evening: slowest screen change ({slowest.Change})", slowest.Ms, "ms", atMost: 250);
        bench.Note($"evening: the slowest screen changes: {string.Join("; ", evening.changes.OrderByDescending(change => change.Ms).Take(6).Select(change => $"{change.Change} {change.Ms:0} ms"))}");
        // Every change near the target, in the order they came, so that a slow one can be told from its lap.
        bench.Note($"evening: every screen change over 200 ms: {string.Join("; ", evening.changes.Where(change => change.Ms > 200).Select(change => $"{change.Change} {change.Ms:0} ms"))}");
        // The room lists, entered from home and left for it at every card and house table.
        foreach (var way in (string[])["HomeScene to TableScene", "TableScene to HomeScene"])
        {
            var times = evening.changes.Where(change => change.Change == way).Select(change => change.Ms).ToList();
            bench.Note($"evening: {way}, {times.Count} times: median {Bench.Percentile(times, 50):0} ms, slowest {times.Max():0} ms");
        }
        bench.Figure("evening: median screen change, work and frames", Bench.Percentile([.. evening.changes.Select(change => change.Ms)], 50), "ms");
        bench.Figure("evening, last lap: nodes at home", last.Nodes, "", atMost: second.Nodes);
        bench.Figure("evening, last lap: listeners", last.Listeners, "", atMost: second.Listeners);
        bench.Figure("evening, last lap: running tweens", last.Tweens, "", atMost: second.Tweens);
        bench.Figure("evening, last lap: running routines", last.Routines, "", atMost: second.Routines);
        // The rasters are a cache that is trimmed back whenever it outgrows its budget, so their level is the budget.
        bench.Figure("evening, last lap: pictures' rasters against lap 2", (double)last.Pictures / second.Pictures, "×");
        bench.Figure("evening, most pictures' rasters at home after a lap", levels.Max(level => level.Pictures) / Bench.Megabyte, "MB", atMost: RasterBudget);
        bench.Figure("evening, last lap: managed memory against lap 2", (double)last.Managed / second.Managed, "×", atMost: 1.05);
        // A sound is made the first time it is played, and kept: a jackpot's is half a megabyte, and when a lap first wins one is chance.
        bench.Figure("evening, last lap: managed memory less the sounds, against lap 2", (double)(last.Managed - last.Sounds) / (second.Managed - second.Sounds), "×");
        bench.Figure("evening, last lap: process working set", last.Process / Bench.Megabyte, "MB", atMost: bench.MostMegabytes);
    }

    /// <summary>
    /// Where KIVRA_BENCH_HEAP_DUMPS names a folder, writes a dump of the managed heap there at home after each lap (with dotnet-gcdump,
    /// which must be on the path), so that what a lap leaves can be compared type by type with `dotnet-gcdump report`.
    /// </summary>
    static void DumpHeap(int lap)
    {
        if (Environment.GetEnvironmentVariable("KIVRA_BENCH_HEAP_DUMPS") is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"lap{lap}.gcdump");
        using var dump = System.Diagnostics.Process.Start("dotnet-gcdump", ["collect", "-p", $"{Environment.ProcessId}", "-o", path])
            ?? throw new InvalidOperationException("dotnet-gcdump did not start.");
        dump.WaitForExit();
        if (dump.ExitCode != 0 || !File.Exists(path))
            throw new InvalidOperationException($"dotnet-gcdump failed ({dump.ExitCode}) for {path}.");
    }

    void Lap()
    {
        foreach (var code in OverlayCodes)
            Overlay(code);
        foreach (var code in MachineCodes)
            Machine(code);
        foreach (var code in TableCodes)
            Table(code);
    }

    /// <summary>From the home screen's tile through the room list to a table at the lowest stake, a stay, and back by the way it came.</summary>
    void Table(string code)
    {
        client.Tap("Game bài");
        Tap(code, GameScene.TABLE_SCENE);
        // Each house game has a screen of its own.
        Tap("Cửa 1", screen: null);
        var table = Stage.ScreenName;
        // The card games share one screen: the game's code tells their entries apart.
        changes[^1] = changes[^1] with { Change = $"{changes[^1].Change} ({code})" };
        Play(TableSeconds);
        // A table that has put the user out has already gone back to the room list; in a round, a table warns before the user leaves.
        if (Stage.ScreenName == table && !Tap(GameScene.BTN_BACK, GameScene.TABLE_SCENE, () => client.CanTap("Rời bàn")))
            Tap("Rời bàn", GameScene.TABLE_SCENE);
        Tap("btnBack", ScreenNames.HOME);
    }

    /// <summary>A machine's room, its first gate, auto play for a while, and back through the room.</summary>
    void Machine(string code)
    {
        client.Tap("Tất cả");
        Tap(code, SlotMachineRoom.SCENE);
        Tap("Gate1", SMMachines.SceneOf(code));
        client.Step(10);
        client.Tap("AutoSpin");
        Play(MachineSeconds);
        Tap("Back", SlotMachineRoom.SCENE);
        Tap("Back", ScreenNames.HOME);
    }

    /// <summary>An overlay opened from the launcher over the home screen, left open for a while, then closed.</summary>
    void Overlay(string code)
    {
        client.Tap("MiniGames");
        client.Step(45);
        client.Tap(code);
        client.WaitUntil(() => client.All<MiniOverlay>().Any(), 5, $"the window of {code}");
        Play(OverlaySeconds);
        client.Tap("Close");
        client.Step(2);
        if (client.All<MiniOverlay>().Any())
            throw new InvalidOperationException($"The window of {code} stayed open.");
    }

    /// <summary>Taps a control once it can be tapped (a button may wait for a spin to end), and times the screen change that follows.</summary>
    bool Tap(string control, string? screen, Func<bool>? asks = null)
    {
        client.WaitUntil(() => client.CanTap(control), what: $"a control \"{control}\" that can be tapped");
        return Change(() => client.Tap(control), screen, asks);
    }

    /// <summary>
    /// Does what leads to another screen, then runs drawn frames until it is up with what it asked for at its start. The change takes the
    /// time of its work (the stage's steps and drawing, with the taps) and the game time that its frames span, which a paced window adds.
    /// </summary>
    /// <param name="screen">The screen to wait for; any other than the one shown, when null.</param>
    /// <param name="asks">Whether the screen has stopped to ask the user first; then the change is not made, nor counted.</param>
    bool Change(Action act, string? screen, Func<bool>? asks = null)
    {
        var (work, gameStart, from) = (Stopwatch.StartNew(), client.Clock.GetUtcNow(), Stage.ScreenName);
        act();
        while (Stage.ScreenName != (screen ?? Stage.ScreenName) || Stage.ScreenName == from || Game.main.netHandler.isChangeScene)
        {
            if (asks?.Invoke() == true)
                return false;
            if ((client.Clock.GetUtcNow() - gameStart).TotalSeconds > 30)
                throw new TimeoutException($"The screen {screen ?? "after " + from} did not come up; the screen is {Stage.ScreenName}.");
            work.Stop();
            client.Tick();
            work.Start();
            Stage.Step();
            bench.DrawStage();
            client.Log.ThrowOnErrors();
        }
        work.Stop();
        changes.Add(($"{from} to {Stage.ScreenName}", work.Elapsed.TotalMilliseconds + (client.Clock.GetUtcNow() - gameStart).TotalMilliseconds));
        client.Step(3);
        return true;
    }

    void Play(double seconds)
    {
        for (var left = (int)(seconds * Stage.FramesPerSecond); left > 0; left--)
        {
            client.Tick();
            Stage.Step();
            if (Stage.FrameCount % DrawEvery == 0)
                bench.DrawStage();
            client.Log.ThrowOnErrors();
        }
    }

    /// <summary>What the client holds: its nodes, listeners, running tweens and routines, pictures' rasters, managed memory with the sounds made in it, and the process's.</summary>
    readonly record struct Level(int Nodes, int Listeners, int Tweens, int Routines, long Pictures, long Managed, long Sounds, long Process)
    {
        public static Level Now()
        {
            // A full, blocking, compacting collection, after the finalizers have run, leaves only what is reachable: what the lap left.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var managed = GC.GetTotalMemory(forceFullCollection: false);
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return new(Stage.Root.Descendants().Count(), Game.main.listeners.Count, Tween.RunningCount, Routine.RunningCount, Sprites.LoadedBytes,
                managed, SoundBank.RenderedBytes, process.WorkingSet64);
        }

        public override string ToString() =>
            $"{Nodes} nodes, {Listeners} listeners, {Tweens} tweens, {Routines} routines, {Pictures / Bench.Megabyte} MB rasters, "
            + $"{Managed / (double)Bench.Megabyte:0.00} MB managed ({Sounds / (double)Bench.Megabyte:0.00} MB of it sounds), {Process / Bench.Megabyte} MB process";
    }
}
