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

    static HeadlessHost()
    {
        Shots = Path.Combine(ArtifactsFolder(), "shots");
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

    /// <summary>Runs frames, moving the clock by one frame's time before each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick();
            Stage.Step();
            Log.ThrowOnErrors();
        }
    }

    /// <summary>Moves the clock by one frame's time and lets other threads catch up, without running the frame.</summary>
    public void Tick()
    {
        // What the last frame sent is handled at that frame's time, and what the new time brings is there for the next.
        Settle();
        Clock.Advance(TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond));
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

    /// <summary>Draws the stage into artifacts/shots/, under a name such as "home/signed-in", and gives the file's path.</summary>
    public string SaveShot(string name)
    {
        var path = WriteShot(name);
        Log.ThrowOnErrors();
        return path;
    }

    public void Resize(int width, int height)
    {
        Stage.Resize(width, height);
        Step(2);
    }

    static string ArtifactsFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Name != "artifacts")
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run from the artifacts folder.");
        return root.FullName;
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

    static string WriteShot(string name)
    {
        var path = Path.Combine(Shots, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Stage.Capture().ToPng());
        return path;
    }
}
