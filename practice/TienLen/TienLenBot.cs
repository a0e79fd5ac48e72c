namespace Kivra.Practice.TienLen;

/// <summary>The plays of a bot, and of a player whose time has run out: the cheapest answer, or the lowest card to open.</summary>
public static class TienLenBot
{
    /// <summary>The cards to play, or null to skip. A new round of plays is always opened.</summary>
    public static List<int>? Choose(List<int> hand, Play? table, bool sam)
    {
        var sorted = hand.Order().ToList();
        if (table is not { } onTable) return [sorted[0]];
        return Candidates(sorted, onTable).FirstOrDefault(cards => TienLenRules.Classify(cards, sam) is { } play && TienLenRules.Beats(play, onTable, sam));
    }

    /// <summary>Plays of the table's shape, weakest first.</summary>
    static IEnumerable<List<int>> Candidates(List<int> sorted, Play table)
    {
        var byRank = sorted.GroupBy(TienLenRules.Rank).ToDictionary(group => group.Key, group => group.ToList());
        switch (table.Kind)
        {
            case PlayKind.Single:
                foreach (int card in sorted) yield return [card];
                break;
            case PlayKind.Pair or PlayKind.Triple or PlayKind.Quad:
                foreach (var same in byRank.Values.Where(same => same.Count >= table.Count)) yield return same[^table.Count..];
                break;
            case PlayKind.Run:
                for (int start = 0; start + table.Count <= TienLenRules.Two; start++)
                {
                    var ranks = Enumerable.Range(start, table.Count).ToList();
                    if (ranks.TrueForAll(byRank.ContainsKey)) yield return [.. ranks[..^1].Select(rank => byRank[rank][0]), byRank[ranks[^1]][^1]];
                }
                break;
        }
    }
}
