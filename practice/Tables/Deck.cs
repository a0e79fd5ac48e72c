namespace Kivra.Practice;

/// <summary>Where a game's cards come from: shuffled, unless a test has stacked the next rounds.</summary>
public sealed class Deck(Random random)
{
    public const int Size = 52;

    readonly Queue<int[][]> stacked = [];

    /// <summary>Fixes the next round: the hands of <see cref="Deal"/> in order, then the top of what is left.</summary>
    public void Stack(params IEnumerable<IEnumerable<int>> piles) => stacked.Enqueue([.. piles.Select(pile => pile.ToArray())]);

    /// <summary>A whole pack to draw from, with any stacked cards on top.</summary>
    public Queue<int> Shuffle() => Deal([]).Stock;

    /// <summary>Hands of the given sizes and the rest of the pack. A stacked hand is dealt as it is, whatever its size.</summary>
    public (List<List<int>> Hands, Queue<int> Stock) Deal(IReadOnlyList<int> sizes)
    {
        var piles = stacked.TryDequeue(out var next) ? next : [];
        var loose = Enumerable.Range(0, Size).Except(piles.SelectMany(pile => pile)).ToArray();
        random.Shuffle(loose);
        var rest = new Queue<int>(loose);
        var hands = sizes.Select((size, index) => index < piles.Length ? [.. piles[index]] : Draw(size)).ToList();
        return (hands, new([.. piles.Skip(sizes.Count).SelectMany(pile => pile), .. rest]));

        List<int> Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => rest.Dequeue())];
    }
}
