/*
 * Steps an iterator of waits on behalf of a component. Start runs the first step at once; StepAll
 * then resumes each routine whose current wait is over, by one step at most, and finally removes
 * and disposes those that have ended.
 */
namespace Kivra.Engine;

/// <summary>A timed continuation. It belongs to a component and ends when that is hidden or destroyed.</summary>
public sealed class Routine
{
    static readonly List<Routine> running = [];

    readonly Component owner;
    /// <summary>
    /// The owner's epoch at the start; once the owner's differs, the routine counts as ended.
    /// </summary>
    readonly int epoch;
    readonly IEnumerator<Wait> steps;
    long lastFrame;
    bool ended;

    Routine(Component owner, IEnumerable<Wait> steps) => (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps.GetEnumerator());

    public static int RunningCount => running.Count(static routine => routine.IsRunning);

    public bool IsRunning => !ended && epoch == owner.RoutineEpoch && !owner.IsDestroyed;

    public void Cancel() => ended = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        if (routine.IsRunning)
            routine.Advance(first: true);
        return routine;
    }

    internal static void StepAll()
    {
        // A step may start routines, which appends to this list, so it is walked by index. The
        // frame check keeps those newcomers from stepping twice in one frame.
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].IsRunning && running[i].lastFrame != Stage.FrameCount)
                running[i].Advance(first: false);
        }
        running.RemoveAll(static routine => routine.ReleaseIfOver());
    }

    internal static void Clear()
    {
        running.ForEach(static routine => routine.Cancel());
        running.RemoveAll(static routine => routine.ReleaseIfOver());
    }

    void Advance(bool first)
    {
        lastFrame = Stage.FrameCount;
        var outer = Wait.Origin;
        try
        {
            // Current has no value before the first MoveNext, so the first pass must not look at
            // it.
            if (first || steps.Current.IsOver)
            {
                // A routine started from another one's step counts from where that one stands; any other from this frame.
                Wait.Origin = first ? outer : steps.Current.Deadline;
                if (!steps.MoveNext())
                    ended = true;
            }
        }
        catch (Exception failure)
        {
            ended = true;
            Log.Error(failure);
        }
        finally
        {
            Wait.Origin = outer;
        }
    }

    bool ReleaseIfOver()
    {
        if (IsRunning)
            return false;
        // Disposing runs the iterator's finally blocks. It waits for this sweep because a step may
        // cancel its own routine while the iterator is still running.
        Log.Guard(steps, static it => it.Dispose());
        return true;
    }
}
