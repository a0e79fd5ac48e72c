using System.Collections.Concurrent;
using System.Reflection;

namespace Kivra.Engine;

/// <summary>The running scene: its root, its clock and its main loop.</summary>
public static partial class Stage
{
    public const float FixedStep = 0.02f;

    // After a stall the game slows down for a moment instead of leaping.
    const float LongestFrame = 1 / 3f;

    static ConcurrentQueue<(Action Action, long Frame)> posted = new();
    static readonly List<Task> background = [];
    static long lastTimestamp, frameCount;
    static float fixedStepDebt;

    // Game time is read off the clock, never summed from rounded frame lengths: since the clock stood at spanStart it has run at
    // spanScale, and before that it had made spanBase seconds. A new time scale or a stall begins a new span.
    static long spanStart;
    static double spanBase;
    static float spanScale;

    public static TimeProvider Clock { get; private set; } = null!;
    public static Random Random { get; private set; } = new();
    public static IPlatform Platform { get; private set; } = null!;
    public static int FramesPerSecond { get; set; } = 45;
    public static float TimeScale { get; set; } = 1;

    /// <summary>This frame's length in seconds of game time.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>The frames begun so far; safe to read on any thread, where it tells in which frame something arrived.</summary>
    public static long FrameCount => Volatile.Read(ref frameCount);
    public static bool QuitRequested { get; private set; }

    /// <summary>How many posted actions wait for their frame.</summary>
    public static int PostedCount => posted.Count;

    /// <summary>The tasks given to <see cref="Await{T}"/> whose results have not been posted yet.</summary>
    public static IReadOnlyList<Task> BackgroundWork => background;

    /// <summary>Begins with an empty stage, dropping whatever an earlier run left.</summary>
    public static void Start(TimeProvider clock, IPlatform platform, Assembly? art = null, int? seed = null)
    {
        NativeHeap.KeepLargeBlocksApart();
        ClearScene();
        Clock = clock;
        Platform = platform;
        Random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
        posted = new();
        background.Clear();
        lastTimestamp = spanStart = clock.GetTimestamp();
        (Time, DeltaTime, TimeScale, fixedStepDebt, QuitRequested) = (0, 0, 1, 0, false);
        (spanBase, spanScale) = (0, 1);
        Volatile.Write(ref frameCount, 0);
        Templates.Clear();
        Sprites.Mount(art);
    }

    /// <summary>Runs one frame: input, posted work, steps, routines and tweens.</summary>
    public static void Step()
    {
        var now = Clock.GetTimestamp();
        var elapsed = Clock.GetElapsedTime(lastTimestamp, now).TotalSeconds;
        DeltaTime = Math.Min((float)elapsed, LongestFrame) * TimeScale;
        if (elapsed > LongestFrame || TimeScale != spanScale)
            (spanStart, spanBase, spanScale) = (now, Time + DeltaTime, TimeScale);
        lastTimestamp = now;
        Time = spanBase + Clock.GetElapsedTime(spanStart, now).TotalSeconds * spanScale;
        Interlocked.Increment(ref frameCount);

        Input.Dispatch();
        background.RemoveAll(static task => task.IsCompleted);
        // What was posted while this frame ran, a tap's work or a task that ended meanwhile, waits for the next.
        while (posted.TryPeek(out var next) && next.Frame < frameCount && posted.TryDequeue(out var item))
            Log.Guard(item.Action);
        for (fixedStepDebt += DeltaTime; fixedStepDebt >= FixedStep; fixedStepDebt -= FixedStep)
            Component.FixedStepAll();
        Component.FrameAll();
        Routine.StepAll();
        Tween.StepAll();
    }

    /// <summary>
    /// Runs an action on the main loop at the start of the next frame, never in the frame that is running: how fast another thread
    /// is then decides nothing. Safe on any thread.
    /// </summary>
    public static void Post(Action action) => Post(posted, action);

    /// <summary>Hands a task to <paramref name="finished"/> on the main loop in the frame after it ended, however it ended.</summary>
    public static void Await<T>(T task, Action<T> finished) where T : Task
    {
        var queue = posted;
        background.Add(task.ContinueWith(_ => Post(queue, () => finished(task)), TaskContinuationOptions.ExecuteSynchronously));
    }

    static void Post(ConcurrentQueue<(Action, long)> queue, Action action) => queue.Enqueue((action, FrameCount));

    /// <summary>Opens an http or https address in the system's browser; anything else is logged and refused.</summary>
    public static bool OpenAddress(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            Log.Warning($"Not a web address, not opened: {address}");
            return false;
        }
        Platform.OpenInBrowser(uri);
        return true;
    }

    public static bool IsWebAddress(string? address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https";

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Ends the run: every component gets its quit step and is then destroyed.</summary>
    public static void Stop()
    {
        Component.QuitAll();
        ClearScene();
    }
}
