namespace Kivra.HouseGames;

/// <summary>Breaks an amount into chips that are worth a few multiples of the table's stake.</summary>
public static class ChipBreakdown
{
    /// <summary>The most chips that stand for one amount. Labels always show the amount in full.</summary>
    public const int MaxDrawn = 20;

    /// <summary>How many chips of each factor, taken from the largest. With <paramref name="roundUp"/> a remainder costs one more.</summary>
    /// <param name="factors">Chip values in stakes, rising from 1.</param>
    public static long[] Count(long money, long stake, IReadOnlyList<long> factors, bool roundUp)
    {
        var counts = new long[factors.Count];
        if (money <= 0 || stake <= 0) return counts;

        var stakes = money / stake;
        for (var kind = factors.Count - 1; kind >= 0; kind--) (counts[kind], stakes) = Math.DivRem(stakes, factors[kind]);
        if (roundUp && money % stake > 0) counts[0]++;
        return counts;
    }

    /// <summary>The kind of each chip to draw for those counts, largest first.</summary>
    public static IEnumerable<int> Kinds(long[] counts) => Enumerable.Range(0, counts.Length).Reverse()
        .SelectMany(kind => Enumerable.Repeat(kind, (int)Math.Min(counts[kind], MaxDrawn)))
        .Take(MaxDrawn);
}
