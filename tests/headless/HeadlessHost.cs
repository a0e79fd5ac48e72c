using System.Reflection;
using Microsoft.Extensions.Time.Testing;

namespace Kivra.Headless;

/// <summary>Runs the engine without a window, on a clock that moves only when it is stepped. Any error in the log fails the step.</summary>
public partial class HeadlessHost : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    static readonly string Shots;

    /// <summary>Where the pictures of this run's failed steps go: one folder per test project, emptied as the project's run begins.</summary>
    static readonly string FailureFolder;

    static int failures;

    // The frames ticked at this rate so far, and the clock's ticks they have made: frame n ends n/rate seconds in, to the nearest tick,
    // so that no frame is a tick short and the run keeps to the clock however long it is.
    long framesTicked, ticksMade;
    int tickedRate;

    static HeadlessHost()
    {
        Shots = Path.Combine(Artifacts.Folder, "shots");
        FailureFolder = EmptyFailureFolder();
    }

    public HeadlessHost(Assembly? art = null, int seed = 1, FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 30, 0, TimeSpan.Zero));
        Engine.Log.Sink = Log;
        Stage.Start(Clock, Platform, art, seed);
        Stage.Resize(1280, 720);
    }

    public FakeTimeProvider Clock { get; }
    public FakePlatform Platform { get; } = new();
    public RecordedLog Log { get; } = new();

    /// <summary>Whether each frame first waits, in real time, for work given to Stage.Await. Turn it off to test a request that hangs.</summary>
    public bool WaitsForBackground { get; set; } = true;

    /// <summary>When set, each frame is drawn both whole and only where it changed, and the two compared.</summary>
    public PartialFrames? Compares { get; set; }

    /// <summary>
    /// Runs frames, moving the clock by one frame's time before each. When it returns, other threads have caught up with what the
    /// last frame did, so that two looks without a step between them see the same.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick();
            Stage.Step();
            Settle();
            Compares?.Compare($"{Stage.ScreenName} frame {Stage.FrameCount}");
            Log.ThrowOnErrors();
        }
    }

    /// <summary>Moves the clock by one frame's time and lets other threads catch up, without running the frame.</summary>
    public void Tick()
    {
        // What the last frame sent is handled at that frame's time, and what the new time brings is there for the next.
        Settle();
        var rate = Stage.FramesPerSecond;
        if (rate != tickedRate) (framesTicked, ticksMade, tickedRate) = (0, 0, rate);
        var due = (2 * ++framesTicked * TimeSpan.TicksPerSecond + rate) / (2 * rate);
        Clock.Advance(TimeSpan.FromTicks(due - ticksMade));
        ticksMade = due;
        Settle();
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Stage.FramesPerSecond));

    /// <summary>Steps until a condition holds; fails, saving a picture of the screen, after so many seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * Stage.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw Failure($"Waited {seconds} s in vain for: {what}");
            Step();
        }
    }

    /// <summary>Whether the pictures of a run are saved: only when KIVRA_SHOTS=1 asks for them, as writing them takes time.</summary>
    public static bool SavesShots => Environment.GetEnvironmentVariable("KIVRA_SHOTS") == "1";

    /// <summary>Draws the stage into artifacts/shots/, under a name such as "home/signed-in", when pictures are asked for.</summary>
    public void SaveShot(string name)
    {
        Log.ThrowOnErrors();
        if (SavesShots) WriteShot(name);
    }

    /// <summary>A key moment: the stage must look as its reference picture of that name does (see <see cref="Pictures"/>).</summary>
    public void CheckShot(string name)
    {
        Log.ThrowOnErrors();
        // A box drawn unchanged on two frames in a row is drawn from a picture of it, at whole pixels. Drawn twice, the stage looks as
        // a window that stands still shows it, whether or not other pictures were taken before.
        _ = Stage.Capture();
        var png = Stage.Capture().ToPng();
        if (SavesShots) Write(name, png);
        Pictures.InTree.Check(name, png);
    }

    /// <summary>The memory that a picture's rasters hold: none before it is drawn, nor once the trim has let it go.</summary>
    public static long RasterBytes(Sprite? sprite) => (sprite as VectorSprite)?.Bytes ?? 0;

    public void Resize(int width, int height)
    {
        Stage.Resize(width, height);
        Step(2);
    }

    static string EmptyFailureFolder()
    {
        // The tests run from artifacts/bin/<project>/<configuration>/.
        var project = Path.GetRelativePath(Path.Combine(Shots, "..", "bin"), AppContext.BaseDirectory).Split(Path.DirectorySeparatorChar)[0];
        var name = $"failures/{project}";
        var folder = Path.Combine(Shots, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return name;
    }

    public virtual void Dispose()
    {
        Compares?.Dispose();
        Stage.Stop();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets other threads catch up before a frame, so that a run does not depend on their speed.</summary>
    protected virtual void Settle()
    {
        if (WaitsForBackground && Stage.BackgroundWork.Count > 0 && !Task.WaitAll([.. Stage.BackgroundWork], Patience))
            throw Failure("Background work did not end.");
    }

    protected static InvalidOperationException Failure(string message) =>
        new($"{message}\nOn screen: {string.Join(" | ", Texts)}\nPicture: {WriteShot($"{FailureFolder}/{Interlocked.Increment(ref failures)}")}");

    static string WriteShot(string name) => Write(name, Stage.Capture().ToPng());

    static string Write(string name, byte[] png)
    {
        var path = Path.Combine(Shots, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
        return path;
    }
}
