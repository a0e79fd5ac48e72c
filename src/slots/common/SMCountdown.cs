namespace Kivra.Slots;

/// <summary>A countdown in whole seconds, stamped with the tick count; each frame takes off only the whole seconds gone by.</summary>
public struct SMCountdown
{
    ITimerData timer;

    public readonly long seconds => timer.time;
    public readonly bool isRunning => timer.time > 0;

    public void Start(long seconds) => timer = ITimerData.FromValue(seconds);

    public void Clear() => timer = ITimerData.FromValue(0);

    /// <summary>Moves on; true on the frame it reaches 0, which also clears it.</summary>
    public bool Tick()
    {
        if (!isRunning) return false;
        var passed = ITimer.GetTimePassInSeconds(timer.lastTicks);
        if (passed <= 0) return false;
        timer -= passed;
        if (timer.time > 0) return false;
        Clear();
        return true;
    }

    public readonly string Display(string prefix) => prefix + ITimer.GetTimeDisplay(Math.Max(timer.time, 0), ITimer.SS);
}
