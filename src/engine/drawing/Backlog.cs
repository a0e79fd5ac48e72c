namespace Kivra.Engine;

/// <summary>
/// Work waiting its turn, taken the latest asked first: what was asked in a later frame comes before all that was asked earlier, and
/// what one frame asked keeps the order it was asked in. The player has moved on from the screen that asked earlier, while a screen
/// asks for all its pictures at once, in the order they are best made. Not safe across threads by itself.
/// </summary>
sealed class Backlog<T>
{
    readonly Stack<(long Frame, Queue<T> Items)> batches = [];

    public int Count { get; private set; }

    public void Add(long frame, T item)
    {
        if (!batches.TryPeek(out var latest) || latest.Frame < frame)
            batches.Push(latest = (frame, new()));
        latest.Items.Enqueue(item);
        Count++;
    }

    public bool TryTake(out T item)
    {
        while (batches.TryPeek(out var latest))
        {
            if (latest.Items.TryDequeue(out item!))
            {
                Count--;
                return true;
            }
            batches.Pop();
        }
        item = default!;
        return false;
    }
}
