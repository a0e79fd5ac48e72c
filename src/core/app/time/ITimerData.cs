namespace Kivra.Core;

/// <summary>Seconds left on a countdown, stamped with the moment they were last set. Comparisons look at the seconds only.</summary>
public readonly struct ITimerData : IEquatable<ITimerData>
{
    public readonly long time, lastTicks;

    ITimerData(long seconds) => (time, lastTicks) = (seconds, ITimer.Ticks);

    public static ITimerData FromValue(long seconds) => new(seconds);

    public static ITimerData operator -(ITimerData timer, long seconds) => new(timer.time - seconds);

    public static ITimerData operator +(ITimerData timer, long seconds) => new(timer.time + seconds);

    public static bool operator >(ITimerData timer, long seconds) => timer.time > seconds;

    public static bool operator <(ITimerData timer, long seconds) => timer.time < seconds;

    public static bool operator >=(ITimerData timer, long seconds) => timer.time >= seconds;

    public static bool operator <=(ITimerData timer, long seconds) => timer.time <= seconds;

    public static bool operator ==(ITimerData timer, long seconds) => timer.time == seconds;

    public static bool operator !=(ITimerData timer, long seconds) => timer.time != seconds;

    public bool Equals(ITimerData other) => time == other.time;

    public override bool Equals(object? obj) => obj switch
    {
        ITimerData other => Equals(other),
        long seconds => time == seconds,
        int seconds => time == seconds,
        _ => false,
    };

    public override int GetHashCode() => time.GetHashCode();
}
