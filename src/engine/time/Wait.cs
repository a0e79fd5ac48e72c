namespace Kivra.Engine;

/// <summary>What a sequence waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    readonly double until;
    readonly object? subject;

    Wait(double until, object? subject) => (this.until, this.subject) = (until, subject);

    /// <summary>
    /// Where a timed wait counts from: the deadline of the wait that a sequence has just come out of, so that a chain of waits
    /// keeps to its schedule instead of adding a frame's rounding at every link; elsewhere the time of this frame.
    /// </summary>
    [ThreadStatic] static double? origin;

    /// <summary>When a timed wait is over, in stage time; null for any other kind.</summary>
    internal double? Deadline => subject is null && until > 0 ? until : null;

    internal static double? Origin { get => origin; set => origin = value; }

    public static Wait NextFrame => default;

    internal bool IsOver => subject switch
    {
        Tween tween => !tween.IsRunning,
        Routine routine => !routine.IsRunning,
        Func<bool> condition => condition(),
        _ => Stage.Time >= until - 1e-6,
    };

    public static implicit operator Wait(Tween tween) => new(0, tween);

    public static implicit operator Wait(Routine routine) => new(0, routine);

    public static Wait Seconds(float seconds) => new((origin ?? Stage.Time) + seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Until a task on another thread has ended, however it ended.</summary>
    public static Wait For(Task task)
    {
        var ended = false;
        Stage.Await(task, _ => ended = true);
        return Until(() => ended);
    }
}
