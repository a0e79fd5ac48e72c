using System.Collections.Concurrent;

namespace Kivra.Engine;

/// <summary>
/// Runs tasks in the order they come on a few threads of its own, which live as long as the process. The C allocator gives each thread
/// a heap of its own: work spread over the shared pool's threads leaves what it freed in the heaps of each of them, while on the same
/// few threads the next piece of work takes up what the last one freed.
/// </summary>
sealed class OwnThreads : TaskScheduler
{
    readonly BlockingCollection<Task> queue = [];
    readonly int count;

    public OwnThreads(int count, string name)
    {
        this.count = count;
        for (var index = 0; index < count; index++)
            new Thread(() =>
            {
                foreach (var task in queue.GetConsumingEnumerable())
                    TryExecuteTask(task);
            })
            { IsBackground = true, Name = $"{name} {index + 1}" }.Start();
    }

    public override int MaximumConcurrencyLevel => count;

    protected override void QueueTask(Task task) => queue.Add(task);

    // Never on the thread that asks, which is the one that draws.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();
}
