namespace Kivra.Engine;

/// <summary>
/// Work waiting its turn, taken the latest asked first: what was asked in a later frame comes before all that was asked earlier, and
/// what one frame asked keeps the order it was asked in. The player has moved on from the screen that asked earlier, while a screen
/// asks for all its pictures at once, in the order they are best made. Work asked for later, for what a screen shows after its first
/// frame, waits until none of the rest is left. Not safe across threads by itself.
/// </summary>
sealed class Backlog<T>
{
    readonly Stack<(long Frame, Queue<T> Items)> batches = [], laterBatches = [];

    public int Count { get; private set; }

    public void Add(long frame, T item, bool later = false)
    {
        var stack = later ? laterBatches : batches;
        if (!stack.TryPeek(out var latest) || latest.Frame < frame)
            stack.Push(latest = (frame, new()));
        latest.Items.Enqueue(item);
        Count++;
    }

    public bool TryTake(out T item)
    {
        if (!Take(batches, out item) && !Take(laterBatches, out item))
            return false;
        Count--;
        return true;
    }

    static bool Take(Stack<(long Frame, Queue<T> Items)> stack, out T item)
    {
        while (stack.TryPeek(out var latest))
        {
            if (latest.Items.TryDequeue(out item!))
                return true;
            stack.Pop();
        }
        item = default!;
        return false;
    }
}
