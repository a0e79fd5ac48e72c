namespace Kivra.Practice.TienLen;

/// <summary>The shapes a play can take. A run of pairs is đôi thông; four of a rank is tứ quý.</summary>
public enum PlayKind { Single, Pair, Triple, Quad, Run, PairRun }

/// <summary>A legal play: its shape, its number of cards and its strongest card.</summary>
public readonly record struct Play(PlayKind Kind, int Count, int Top)
{
    public int TopRank => TienLenRules.Rank(Top);
}

/// <summary>
/// Which cards make a play and which play beats which. A card's id is rank × 4 + suit, from the 3 of spades (0) to the 2 of
/// hearts (51); in Tien len the higher id wins, in Sam only the rank counts. The 2 never stands in a run.
/// </summary>
public static class TienLenRules
{
    public const int Two = 12;

    /// <summary>The chop codes that a play message carries.</summary>
    public const int ChopNone = 0, ChopThreePairs = 1, ChopQuad = 2, ChopFourPairs = 3;

    public static int Rank(int card) => card / 4;

    public static Play? Classify(IReadOnlyCollection<int> cards, bool sam)
    {
        if (cards.Count == 0 || cards.Distinct().Count() != cards.Count || cards.Any(card => card is < 0 or >= Deck.Size)) return null;
        var sorted = cards.Order().ToList();
        var ranks = sorted.ConvertAll(Rank);
        int top = sorted[^1];
        bool oneRank = ranks.TrueForAll(rank => rank == ranks[0]);
        if (oneRank && cards.Count <= 4) return new((PlayKind)(cards.Count - 1), cards.Count, top);
        if (cards.Count >= 3 && IsRun(ranks, 1)) return new(PlayKind.Run, cards.Count, top);
        if (!sam && cards.Count >= 6 && cards.Count % 2 == 0 && IsRun(ranks, 2)) return new(PlayKind.PairRun, cards.Count, top);
        return null;
    }

    /// <summary>Whether a play may go on the one it answers; nothing on the table takes any play.</summary>
    public static bool Beats(Play play, Play? table, bool sam)
    {
        if (table is not { } onTable) return true;
        if (play.Kind == onTable.Kind && play.Count == onTable.Count) return sam ? play.TopRank > onTable.TopRank : play.Top > onTable.Top;
        return ChopCode(play, onTable, sam) != ChopNone;
    }

    /// <summary>What a play that beats by its shape alone is called: three pairs in a row, four of a kind or four pairs in a row.</summary>
    public static int ChopCode(Play play, Play? table, bool sam)
    {
        if (table is not { } onTable || (play.Kind == onTable.Kind && play.Count == onTable.Count && play.Kind is not (PlayKind.Quad or PlayKind.PairRun)))
            return ChopNone;
        bool twos = onTable.TopRank == Two && onTable.Kind is PlayKind.Single or PlayKind.Pair;
        if (sam) return play.Kind == PlayKind.Quad && onTable.Kind == PlayKind.Single && twos ? ChopQuad : ChopNone;

        bool chops = (play.Kind, play.Count) switch
        {
            (PlayKind.PairRun, 6) => onTable is { Kind: PlayKind.Single } && twos || onTable is { Kind: PlayKind.PairRun, Count: 6 } && play.Top > onTable.Top,
            (PlayKind.Quad, _) => twos || onTable is { Kind: PlayKind.PairRun, Count: 6 } || onTable.Kind == PlayKind.Quad && play.Top > onTable.Top,
            (PlayKind.PairRun, 8) => twos || onTable is { Kind: PlayKind.PairRun, Count: 6 } or { Kind: PlayKind.Quad }
                || onTable is { Kind: PlayKind.PairRun, Count: 8 } && play.Top > onTable.Top,
            _ => false,
        };
        if (!chops) return ChopNone;
        return play.Kind == PlayKind.Quad ? ChopQuad : play.Count == 6 ? ChopThreePairs : ChopFourPairs;
    }

    /// <summary>What the owner of a chopped play pays, in stakes: a red 2 costs more than a black one.</summary>
    public static int ChopStakes(IEnumerable<int> chopped, Play play) =>
        play.TopRank == Two && play.Kind is PlayKind.Single or PlayKind.Pair ? chopped.Sum(card => card % 4 >= 2 ? 4 : 2) : 6;

    static bool IsRun(List<int> ranks, int width)
    {
        if (ranks[^1] == Two || ranks.Count % width != 0) return false;
        for (int i = 0; i < ranks.Count; i++)
            if (ranks[i] != ranks[0] + i / width) return false;
        return true;
    }
}
