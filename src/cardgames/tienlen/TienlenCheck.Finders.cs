namespace Kivra.CardGames.Tienlen;

// The finders: each starts from the tapped card and answers a set that holds it and beats the bound, or none.
partial class TienlenCheck
{
    public static List<int>? FindTuquy(IReadOnlyList<int> hand, int cardIdSelect, int bound, bool sam)
    {
        var others = Without(hand, cardIdSelect);
        if (GetListCardId(others, Rank(cardIdSelect), 3) is not { } three) return null;
        return Beats(three[0], bound, sam) ? [.. three, cardIdSelect] : null;
    }

    public static List<int>? Find3Doithong(IReadOnlyList<int> hand, int cardIdSelect, int bound, bool sam) =>
        FindDoithong(hand, cardIdSelect, bound, sam, pairs: 3);

    public static List<int>? Find4Doithong(IReadOnlyList<int> hand, int cardIdSelect, int bound, bool sam) =>
        FindDoithong(hand, cardIdSelect, bound, sam, pairs: 4);

    public static List<int>? FindBoCungNumber(IReadOnlyList<int> hand, int cardIdSelect, int count, int bound, bool sam)
    {
        var others = Without(hand, cardIdSelect);
        if (count - 1 <= 0 || GetListCardId(others, Rank(cardIdSelect), count - 1) is not { } same) return null;
        List<int> set = [.. same, cardIdSelect];
        return Beats(GetCardIdMax(set), bound, sam) ? set : null;
    }

    public static List<int>? FindBoday(IReadOnlyList<int> hand, int cardIdSelect, int count, int bound, bool sam)
    {
        var r = Rank(cardIdSelect);
        var others = Without(hand, cardIdSelect).OrderDescending().ToList();
        if (Check2(cardIdSelect)) return null;
        List<int> set = [cardIdSelect];

        // A tapped card too low to beat the table climbs until a card of the straight does.
        if (!Beats(cardIdSelect, bound, sam))
        {
            var top = Math.Min(r + count - 1, FloorA);
            if (r >= top) return null;
            var beaten = false;
            for (var rank = r + 1; rank <= top && !beaten; rank++)
            {
                if (HighestOf(others, rank) is not { } card) return null;
                set.Add(card);
                beaten = Beats(card, bound, sam);
            }
            if (!beaten) return null;
        }

        for (var rank = r - 1; set.Count < count && rank >= r - count + 1 && HighestOf(others, rank) is { } card; rank--) set.Add(card);
        if (set.Count < count)
        {
            set.Sort();
            var missing = count - set.Count;
            for (var rank = Rank(set[^1]) + 1; missing > 0 && rank <= FloorA && HighestOf(others, rank) is { } card; rank++, missing--) set.Add(card);
        }
        if (set.Count != count) return null;
        set.Sort();
        return CheckBoday(set) ? set : null;
    }

    /// <summary>
    /// Consecutive pairs around the tapped card: its own pair, the pairs above, then those below. The upper and lower limits keep
    /// a tapped 3 or 4 from looking down, so the 3s are only reached upward from a tapped 3.
    /// </summary>
    static List<int>? FindDoithong(IReadOnlyList<int> hand, int cardIdSelect, int bound, bool sam, int pairs)
    {
        var (target, r) = (pairs * 2, Rank(cardIdSelect));
        var others = Without(hand, cardIdSelect);
        if (GetListCardId(others, r, 1) is not [var partner]) return null;
        List<int> set = [cardIdSelect, partner];
        var upper = cardIdSelect < 4 * (Floor2 - pairs + 1) ? r + pairs - 1 : FloorA;
        var lower = cardIdSelect >= 4 * pairs ? r - pairs + 1 : Floor4;
        for (var rank = r + 1; set.Count < target && rank <= upper && GetListCardId(others, rank, 2) is { } pair; rank++) set.AddRange(pair);
        for (var rank = r - 1; set.Count < target && rank >= lower && GetListCardId(others, rank, 2) is { } pair; rank--) set.AddRange(pair);
        return set.Count == target && Beats(GetCardIdMax(set), bound, sam) ? set : null;
    }

    static List<int> Without(IReadOnlyList<int> hand, int cardId)
    {
        var copy = hand.ToList();
        copy.Remove(cardId);
        return copy;
    }

    /// <summary>In a list sorted by descending id, the first card of a rank is its highest.</summary>
    static int? HighestOf(List<int> sortedDescending, int rank)
    {
        foreach (var id in sortedDescending)
        {
            if (Rank(id) == rank) return id;
        }
        return null;
    }
}
