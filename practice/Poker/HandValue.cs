namespace Kivra.Practice.Poker;

/// <summary>Hand categories as they go on the wire at a showdown, weakest first.</summary>
public enum HandCategory { HighCard, Pair, TwoPair, ThreeOfAKind, Straight, Flush, FullHouse, FourOfAKind, StraightFlush, RoyalFlush }

/// <summary>The strength of the best five of up to seven cards (id = rank × 4 + suit, the ace at rank 0), kickers included.</summary>
/// <param name="Ranks">The five deciding ranks (two = 2, ace = 14), one hex digit each, the most important first.</param>
public readonly record struct HandValue(HandCategory Category, int Ranks) : IComparable<HandValue>
{
    public const int Jack = 11, Ace = 14;

    /// <summary>The rank that matters most: that of the pair, the three or four of a kind, or the highest card.</summary>
    public int LeadingRank => Ranks >> 16;

    public static int RankOf(int card) => card < 4 ? Ace : card / 4 + 1;

    public static HandValue Of(IEnumerable<int> hand)
    {
        var cards = hand.OrderByDescending(RankOf).ToList();
        var ranks = cards.ConvertAll(RankOf);
        var suited = cards.GroupBy(card => card % 4).FirstOrDefault(suit => suit.Count() >= 5)?.Select(RankOf).ToList();
        var groups = ranks.CountBy(rank => rank).OrderByDescending(group => group.Value).ToList();
        var (first, firstCount) = groups.ElementAtOrDefault(0);
        var (second, secondCount) = groups.ElementAtOrDefault(1);

        if (suited != null && StraightTop(suited) is { } suitedTop)
            return Pack(suitedTop == Ace ? HandCategory.RoyalFlush : HandCategory.StraightFlush, [suitedTop]);
        if (firstCount == 4) return WithKickers(HandCategory.FourOfAKind, first, first, first, first);
        if (firstCount == 3 && secondCount >= 2) return Pack(HandCategory.FullHouse, [first, second]);
        if (suited != null) return Pack(HandCategory.Flush, suited);
        if (StraightTop(ranks) is { } top) return Pack(HandCategory.Straight, [top]);
        if (firstCount == 3) return WithKickers(HandCategory.ThreeOfAKind, first, first, first);
        if (secondCount == 2) return WithKickers(HandCategory.TwoPair, first, first, second, second);
        if (firstCount == 2) return WithKickers(HandCategory.Pair, first, first);
        return Pack(HandCategory.HighCard, ranks);

        HandValue WithKickers(HandCategory category, params int[] made) => Pack(category, [.. made, .. ranks.Except(made)]);
    }

    public int CompareTo(HandValue other) => (Category, Ranks).CompareTo((other.Category, other.Ranks));

    static int? StraightTop(List<int> ranks)
    {
        for (int top = Ace; top >= 5; top--)
            if (Enumerable.Range(top - 4, 5).All(rank => ranks.Contains(rank == 1 ? Ace : rank))) return top;
        return null;
    }

    static HandValue Pack(HandCategory category, List<int> ranks) =>
        new(category, Enumerable.Range(0, 5).Aggregate(0, (packed, i) => packed << 4 | ranks.ElementAtOrDefault(i)));
}
