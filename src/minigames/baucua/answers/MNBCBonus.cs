namespace Kivra.MiniGames;

/// <summary>A multiplier of a result: the winnings of <paramref name="Gate"/> are multiplied by <paramref name="Rate"/>.</summary>
public readonly record struct MNBCBonus(long Rate, long Gate)
{
    /// <summary>The pairs (multiplier, gate) of a result; an odd number left over is dropped.</summary>
    public static List<MNBCBonus> ReadAll(IReadOnlyList<int> pairs) =>
        [.. Enumerable.Range(0, pairs.Count / 2).Select(pair => new MNBCBonus(pairs[2 * pair], pairs[2 * pair + 1]))];
}
