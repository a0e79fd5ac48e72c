namespace Kivra.Practice;

/// <summary>Runs delayed work and paced sequences on the server's clock: in order of time, then in order of scheduling.</summary>
public sealed class Scheduler
{
    readonly PriorityQueue<(Job Job, Action Step), (TimeSpan Due, long Order)> queue = new();
    readonly TimeProvider clock;
    readonly ITimer timer;
    readonly Action<Exception> fault;
    readonly long startStamp;
    readonly DateTimeOffset startTime;
    TimeSpan? running;
    long order;
    bool stopped;

    internal Scheduler(TimeProvider clock, Action wake, Action<Exception> fault)
    {
        (this.clock, this.fault) = (clock, fault);
        (startStamp, startTime) = (clock.GetTimestamp(), clock.GetUtcNow());
        timer = clock.CreateTimer(_ => wake(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Inside a job this is the moment it was due, so that a sequence keeps its pace however coarsely the clock moves.</summary>
    public DateTimeOffset Now => startTime + Elapsed;

    TimeSpan Elapsed => running ?? clock.GetElapsedTime(startStamp);

    public Job After(double seconds, Action action)
    {
        var job = new Job(this);
        Enqueue(job, seconds, () =>
        {
            job.Cancel();
            action();
        });
        return job;
    }

    public Job Every(double seconds, Action action)
    {
        return Start(Repeat());

        IEnumerable<double> Repeat()
        {
            while (true)
            {
                yield return seconds;
                action();
            }
        }
    }

    /// <summary>Runs a sequence that yields the seconds to wait between its steps. The first step follows the current request.</summary>
    public Job Start(IEnumerable<double> sequence)
    {
        var job = new Job(this);
        var steps = sequence.GetEnumerator();
        Enqueue(job, 0, Step);
        return job;

        void Step()
        {
            if (steps.MoveNext()) Enqueue(job, steps.Current, Step);
            else job.Cancel();
        }
    }

    /// <summary>Ends the job's present wait: its next step follows the current request.</summary>
    internal void Hurry(Job job)
    {
        foreach (var (entry, _) in queue.UnorderedItems)
        {
            if (entry.Job != job) continue;
            queue.Remove(entry, out _, out _);
            Enqueue(job, 0, entry.Step);
            return;
        }
    }

    internal void RunDue()
    {
        while (!stopped && queue.TryPeek(out var entry, out var at))
        {
            var wait = at.Due - clock.GetElapsedTime(startStamp);
            if (wait > TimeSpan.Zero && entry.Job.IsRunning)
            {
                // A system timer counts whole milliseconds; with none to wait it would spin.
                timer.Change(clock == TimeProvider.System ? wait + TimeSpan.FromMilliseconds(1) : wait, Timeout.InfiniteTimeSpan);
                return;
            }

            queue.Dequeue();
            if (entry.Job.IsRunning) RunStep(entry.Job, entry.Step, at.Due);
        }
    }

    internal void Stop()
    {
        stopped = true;
        timer.Dispose();
    }

    void RunStep(Job job, Action step, TimeSpan due)
    {
        running = due;
        try
        {
            step();
        }
        catch (Exception error)
        {
            job.Cancel();
            fault(error);
        }
        finally
        {
            running = null;
        }
    }

    void Enqueue(Job job, double seconds, Action step)
    {
        var due = Elapsed + TimeSpan.FromSeconds(Math.Max(seconds, 0));
        job.Due = startTime + due;
        queue.Enqueue((job, step), (due, order++));
    }
}
