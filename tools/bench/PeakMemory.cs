using System.Globalization;

namespace Kivra.Bench;

/// <summary>
/// Samples the process's resident memory a few times a second, on Linux, to tell what its peak is made of: pages mapped from files
/// (the code and data of the libraries, such as a software renderer's compiler, which are clean and shared with every other process
/// that maps them) and the process's own (its heaps, the runtime's compiled code and shared memory it made).
/// </summary>
sealed class PeakMemory : IDisposable
{
    const string Status = "/proc/self/status";
    const int EveryMs = 50;

    readonly Timer? timer;
    readonly Lock gate = new();
    Sample peak, ownPeak;

    public PeakMemory() => timer = File.Exists(Status) ? new(_ => Take(), null, 0, EveryMs) : null;

    /// <summary>In kilobytes: the whole resident set, what of it is mapped from files, and the process's own.</summary>
    public readonly record struct Sample(long Resident, long Files, long Own);

    /// <summary>The sample with the largest resident set, and the largest own memory seen; null where the system does not tell.</summary>
    public (Sample Peak, long MostOwn)? Seen
    {
        get
        {
            if (timer is null)
                return null;
            Take();
            lock (gate)
                return (peak, ownPeak.Own);
        }
    }

    /// <summary>Stops sampling while the process's own processor time is measured, which the sampling would add to; then goes on.</summary>
    public IDisposable Held()
    {
        timer?.Change(Timeout.Infinite, Timeout.Infinite);
        return new Resume(this);
    }

    public void Dispose() => timer?.Dispose();

    sealed class Resume(PeakMemory sampler) : IDisposable
    {
        public void Dispose() => sampler.timer?.Change(0, EveryMs);
    }

    void Take()
    {
        var kilobytes = new Dictionary<string, long>();
        foreach (var line in File.ReadLines(Status))
        {
            // Such as "RssFile:	   12345 kB".
            var parts = line.Split(':', 2);
            if (parts.Length == 2 && parts[0] is "VmRSS" or "RssAnon" or "RssFile" or "RssShmem")
                kilobytes[parts[0]] = long.Parse(parts[1].Replace("kB", "").Trim(), CultureInfo.InvariantCulture);
        }
        var (resident, files) = (kilobytes.GetValueOrDefault("VmRSS"), kilobytes.GetValueOrDefault("RssFile"));
        var sample = new Sample(resident, files, kilobytes.GetValueOrDefault("RssAnon") + kilobytes.GetValueOrDefault("RssShmem"));
        lock (gate)
        {
            if (sample.Resident > peak.Resident)
                peak = sample;
            if (sample.Own > ownPeak.Own)
                ownPeak = sample;
        }
    }
}
