using System.Diagnostics;
using SkiaSharp;

namespace Kivra.Bench;

/// <summary>Times scenes against the reference frame, in a real window when there is a display, and prints what it found.</summary>
sealed class Bench : IDisposable
{
    // A frame a window paced at 45 frames a second must never miss.
    const double MostFrameMs = 1000.0 / 45;
    public const long Megabyte = 1 << 20;

    // Long enough for the work that runs once a second (such as trimming the rasters) to have run once, with its first-time costs.
    const int WarmUpFrames = 50;

    readonly DesktopWindow? window = TryOpenWindow();
    readonly SKSurface memory = SKSurface.Create(new SKImageInfo(1280, 720));
    readonly ReferenceFrame reference = new();
    readonly PeakMemory sampled = new();
    readonly List<string> scenes = [], figures = [];
    bool allMet = true;

    public ReferenceFrame Reference => reference;

    /// <summary>Holds the sampling of memory while the process's processor time is measured.</summary>
    public IDisposable SamplingHeld() => sampled.Held();

    /// <summary>What the process may hold at its peak: a software renderer's textures and buffers are the process's own memory.</summary>
    public double MostMegabytes => window?.Renderer == "OpenGL" ? 350 : 250;

    /// <summary>The real window, when there is a display.</summary>
    public DesktopWindow? Window => window;

    /// <summary>
    /// Times the frames of what a host shows: the stage's step and its drawing, but not the practice server or the wait for the wire.
    /// Each frame is paired with a reference frame, so that the ratio holds on a busy machine.
    /// </summary>
    /// <param name="act">Runs untimed before each frame, with its number, to keep the scene going.</param>
    public void Scene(string name, HeadlessHost host, double mostRatio, int frames = 200, Action<int>? act = null, long? mostBytes = null)
    {
        List<double> own = [], references = [], bytes = [];
        Action<SKCanvas> drawReference = reference.Draw, drawStage = Stage.Draw;
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            act?.Invoke(frame);
            host.Tick();
            var referenceStart = Stopwatch.GetTimestamp();
            Draw(drawReference);
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Stage.Step();
            Draw(drawStage);
            var (end, used) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread() - allocated);
            host.Log.ThrowOnErrors();
            if (frame < WarmUpFrames)
                continue;
            own.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            references.Add(Stopwatch.GetElapsedTime(referenceStart, start).TotalMilliseconds);
            bytes.Add(used);
        }

        var (ratio, most) = (Percentile(own, 50) / Percentile(references, 50), bytes.Max());
        if (scenes.Count == 0)
            scenes.Add(Row("reference frame", references, 1, "", ""));
        var met = ratio <= mostRatio && !(most > mostBytes) && Percentile(own, 99) <= MostFrameMs;
        scenes.Add(Row(name, own, ratio, $"{most:0}", Verdict(met, $"≤ {mostRatio}×{(mostBytes is { } b ? $", ≤ {b} B" : "")}, p99 ≤ {MostFrameMs:0.#} ms")));
    }

    /// <summary>Records any other measurement, with its target when it has one.</summary>
    public void Figure(string name, double value, string unit, double? atMost = null, double? atLeast = null)
    {
        var target = atMost is not null ? $"≤ {atMost:#,0.##}" : atLeast is not null ? $"≥ {atLeast:#,0.##}" : null;
        figures.Add($"{name,-52} {value,14:#,0.##} {unit,-9} {(target is null ? "" : Verdict(!(value > atMost || value < atLeast), target))}");
    }

    /// <summary>Records a line of figures without a target.</summary>
    public void Note(string text) => figures.Add(text);

    /// <summary>Draws one frame of the stage, untimed.</summary>
    public void DrawStage() => Draw(Stage.Draw);

    /// <summary>Prints the tables; false when a target was missed.</summary>
    public bool Report()
    {
        using (var process = Process.GetCurrentProcess())
            Figure("the process's most memory (peak working set)", process.PeakWorkingSet64 / Megabyte, "MB", atMost: MostMegabytes);
        // The peak counts the libraries' pages as well, clean and shared: on a software renderer its compiler alone is some 50 MB.
        if (sampled.Seen is { } seen)
        {
            Figure("  sampled, its most resident", seen.Peak.Resident / 1024.0, "MB");
            Figure("  of it mapped from files (libraries)", seen.Peak.Files / 1024.0, "MB");
            Figure("  of it the process's own", seen.Peak.Own / 1024.0, "MB");
            Figure("  the most of its own memory, sampled", seen.MostOwn / 1024.0, "MB");
        }
        Console.WriteLine($"Drawn at 1280×720 through {window?.Renderer ?? "memory (no display)"}\n");
        Console.WriteLine($"{"scene",-36} {"median ms",9} {"p99 ms",8} {"ratio",6} {"most bytes/frame",16}  target");
        Console.WriteLine(string.Join('\n', [.. scenes, "", .. figures]));
        return allMet;
    }

    public void Dispose()
    {
        sampled.Dispose();
        window?.Dispose();
        memory.Dispose();
    }

    public static double Percentile(IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt(Math.Min(samples.Count * percent / 100, samples.Count - 1));

    static string Row(string name, List<double> times, double ratio, string bytes, string verdict) =>
        $"{name,-36} {Percentile(times, 50),9:0.00} {Percentile(times, 99),8:0.00} {ratio,6:0.00} {bytes,16}  {verdict}";

    static DesktopWindow? TryOpenWindow()
    {
        try
        {
            return DesktopWindow.Open("Kivra benchmark");
        }
        catch (NoDisplayException)
        {
            return null;
        }
    }

    string Verdict(bool met, string target)
    {
        allMet &= met;
        return $"{target} {(met ? "met" : "MISSED")}";
    }

    void Draw(Action<SKCanvas> draw)
    {
        if (window is null)
            draw(memory.Canvas);
        else
            window.Draw(draw);
    }
}
