namespace Kivra.Core;

/// <summary>A free-running one-second tick that carries a pending retry, so a retry leaves within a second of being asked for.</summary>
public sealed class RetryTick
{
    float elapsed;

    public bool Pending { get; set; }

    /// <summary>True once a second.</summary>
    public bool Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < 1) return false;
        elapsed = 0;
        return true;
    }

    /// <summary>True on the tick that should make the pending retry.</summary>
    public bool IsDue(float seconds)
    {
        if (!Advance(seconds) || !Pending) return false;
        Pending = false;
        return true;
    }
}
