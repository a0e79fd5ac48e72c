namespace Kivra.Practice;

/// <summary>Scheduled work: one delayed action or a whole sequence.</summary>
public sealed class Job(Scheduler scheduler)
{
    public bool IsRunning { get; private set; } = true;

    /// <summary>What is left of the present wait, for countdowns.</summary>
    public double SecondsLeft => IsRunning ? Math.Max((Due - scheduler.Now).TotalSeconds, 0) : 0;

    internal DateTimeOffset Due { get; set; }

    public void Cancel() => IsRunning = false;

    /// <summary>Cuts the present wait short, as when a player moves before the turn's time is up.</summary>
    public void Hurry() => scheduler.Hurry(this);
}
