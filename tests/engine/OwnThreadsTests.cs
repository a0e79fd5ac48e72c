/*
 * Checks that OwnThreads starts tasks in order, on at most two threads, outside the thread pool.
 * Forty tasks each record their index and thread in a concurrent queue, which is examined once all
 * have ended.
 */
using System.Collections.Concurrent;

namespace Kivra.Engine.Tests;

public sealed class OwnThreadsTests
{
    [Fact]
    public async Task Tasks_run_in_the_order_they_came_on_no_more_than_its_own_threads()
    {
        var scheduler = new OwnThreads(2, "test");
        var started = new ConcurrentQueue<(int Index, int Thread, bool Pooled)>();
        var tasks = Enumerable.Range(0, 40).Select(index => Task.Factory.StartNew(() =>
        {
            started.Enqueue((index, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));
            Thread.Sleep(1);
        }, CancellationToken.None, TaskCreationOptions.None, scheduler)).ToArray();

        // The time limit turns a scheduler that hangs into a failure.
        await Task.WhenAll(tasks).WaitAsync(TimeSpan.FromSeconds(20));
        var runs = started.ToList();
        Assert.Equal(40, runs.Count);
        Assert.DoesNotContain(runs, run => run.Pooled);
        var byThread = runs.GroupBy(run => run.Thread).ToList();
        Assert.InRange(byThread.Count, 1, 2);
        // Order is checked per thread only: two threads may take tasks 0 and 1 in order yet record
        // them the other way round.
        Assert.All(byThread, thread => Assert.Equal(thread.Select(run => run.Index).Order(), thread.Select(run => run.Index)));
    }
}
