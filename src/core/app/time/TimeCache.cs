namespace Kivra.Core;

/// <summary>A countdown that can be renewed; one that never was counts as expired.</summary>
public sealed class TimeCache(long seconds = 60)
{
    long time = seconds;
    long lastTicks;

    public void SetCache(long seconds) => time = seconds;

    public long GetCache() => time;

    public void Renew() => lastTicks = ITimer.Ticks;

    public long GetCacheRemain() => Math.Max(time - Math.Max(ITimer.GetTimePassInSeconds(lastTicks), 0), 0);

    public bool CheckExpired(bool autoRenew)
    {
        var expired = lastTicks <= 0 || GetCacheRemain() == 0;
        if (expired && autoRenew) Renew();
        return expired;
    }
}
