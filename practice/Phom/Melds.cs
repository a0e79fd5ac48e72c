namespace Kivra.Practice.Phom;

/// <summary>Phom's melds: three or more of a rank, or of one suit in a row. Cards are rank × 4 + suit, and the ace is low.</summary>
public static class Melds
{
    public static int Points(IEnumerable<int> cards) => cards.Sum(card => card / 4 + 1);

    public static bool IsMeld(IEnumerable<int> cards)
    {
        var sorted = cards.Order().ToList();
        if (sorted.Count < 3 || sorted.Distinct().Count() < sorted.Count) return false;
        return sorted[0] / 4 == sorted[^1] / 4 || sorted.Index().All(card => card.Item == sorted[0] + 4 * card.Index);
    }

    public static bool IsRun(List<int> meld) => meld[0] % 4 == meld[1] % 4;

    /// <summary>Real melds out of the hand, with every taken card in one and no two of them together.</summary>
    public static bool AreLegal(List<List<int>> melds, List<int> hand, List<int> taken)
    {
        var cards = melds.SelectMany(meld => meld).ToList();
        return cards.Distinct().Count() == cards.Count && cards.All(hand.Contains) && taken.All(cards.Contains)
            && melds.All(meld => IsMeld(meld) && meld.Count(taken.Contains) <= 1);
    }

    /// <summary>The legal melds that leave the fewest points; null when the taken cards cannot all meld.</summary>
    public static List<List<int>>? Best(IEnumerable<int> hand, List<int> taken) =>
        Splits([.. hand.Order()], taken).MaxBy(melds => melds.Sum(Points));

    static IEnumerable<List<List<int>>> Splits(List<int> sorted, List<int> taken)
    {
        if (sorted.Count == 0) return [[]];

        var melded = MeldsOfLowest(sorted)
            .Where(meld => meld.Count(taken.Contains) <= 1)
            .SelectMany(meld => Splits([.. sorted.Except(meld)], taken).Select(rest => (List<List<int>>)[meld, .. rest]));
        return taken.Contains(sorted[0]) ? melded : melded.Concat(Splits(sorted[1..], taken));
    }

    static IEnumerable<List<int>> MeldsOfLowest(List<int> sorted)
    {
        var set = sorted.FindAll(card => card / 4 == sorted[0] / 4);
        if (set.Count >= 3) yield return set;
        if (set.Count == 4)
            foreach (int spare in set.Skip(1))
                yield return set.FindAll(card => card != spare);

        for (List<int> run = [sorted[0]]; sorted.Contains(run[^1] + 4);)
        {
            run = [.. run, run[^1] + 4];
            if (run.Count >= 3) yield return run;
        }
    }
}
