namespace Kivra.CardGames.Phom;

/// <summary>
/// The meld search. A meld (phỏm) is three or more cards of one rank, or of one suit in a row with the ace low.
/// A card taken from a discard must lie in a meld, and no meld may hold two taken cards.
/// </summary>
public static class PhomCheck
{
    /// <summary>The difference between the ids of two neighbours in a run.</summary>
    public const int STEP = 4;

    public const int MELD_SIZE = 3;

    public static int Rank(int cardId) => cardId / STEP;

    public static int Suit(int cardId) => cardId % STEP;

    /// <summary>The melds that leave the fewest points, the first found on a tie; null when the taken cards cannot all meld.</summary>
    public static List<List<int>>? GetListPhomBest(List<int> lstCardId, List<int> lstCatchCardId)
    {
        PhomCase? best = null;
        SearchBest(lstCardId, lstCatchCardId, [], ref best);
        return best?.lstPhom;
    }

    /// <summary>Appends every complete split of the cards that goes on from the melds already chosen.</summary>
    public static void GetAllPhom(List<int> lstCardId, List<int> lstCatchCardId, List<List<int>> lstPhom, List<PhomCase> lstPhomCase)
    {
        if (!HasPhomOnListCard(lstCardId))
        {
            if (lstCatchCardId.TrueForAll(taken => CheckListPhomContainsCardId(lstPhom, taken))
                && lstPhom.TrueForAll(meld => lstCatchCardId.Count(meld.Contains) <= 1))
                lstPhomCase.Add(new PhomCase(lstPhom, lstCardId));
            return;
        }

        foreach (int card in lstCardId)
            foreach (var meld in MeldsOf(card, lstCardId))
                GetAllPhom(lstCardId.FindAll(id => !meld.Contains(id)), lstCatchCardId, [.. lstPhom, meld], lstPhomCase);
    }

    /// <summary>
    /// The search of <see cref="GetAllPhom"/>, keeping only the first split with the fewest points. A meld that a node meets again
    /// (the same three cards, reached from another of them) leads to the very splits found the first time, later and no better, so
    /// it is skipped; that spares most of the search without changing the answer.
    /// </summary>
    static void SearchBest(List<int> lstCardId, List<int> lstCatchCardId, List<List<int>> lstPhom, ref PhomCase? best)
    {
        if (!HasPhomOnListCard(lstCardId))
        {
            if (!lstCatchCardId.TrueForAll(taken => CheckListPhomContainsCardId(lstPhom, taken))
                || !lstPhom.TrueForAll(meld => lstCatchCardId.Count(meld.Contains) <= 1)) return;
            var split = new PhomCase(lstPhom, lstCardId);
            if ((best == null || split.point < best.point) && split.CheckValid()) best = split;
            return;
        }

        var tried = new HashSet<(int, int, int)>();
        foreach (int card in lstCardId)
            foreach (var meld in MeldsOf(card, lstCardId))
            {
                int low = Math.Min(meld[0], Math.Min(meld[1], meld[2])), high = Math.Max(meld[0], Math.Max(meld[1], meld[2]));
                if (!tried.Add((low, meld[0] + meld[1] + meld[2] - low - high, high))) continue;
                SearchBest(lstCardId.FindAll(id => !meld.Contains(id)), lstCatchCardId, [.. lstPhom, meld], ref best);
            }
    }

    public static bool HasPhomOnListCard(List<int> lstCardId) => lstCardId.Exists(card => CanMeld(card, lstCardId));

    /// <summary>Each card to check, taken alone, finds two partners among the available cards.</summary>
    public static bool CheckListCardCanMakePhom(List<int> lstCardCheck, List<int> lstCardAvail) =>
        lstCardCheck.TrueForAll(card => CanMeld(card, lstCardAvail));

    /// <summary>Drops from the first list, in place, every card that a taken card cannot do without.</summary>
    public static List<int> CheckListCardCanRemoveFromListCardAvail(
        List<int> lstCardNeedRemove, List<int> lstCardAvail, List<int> lstCardCatched)
    {
        lstCardNeedRemove.RemoveAll(card => !CheckListCardCanMakePhom(lstCardCatched, lstCardAvail.FindAll(id => id != card)));
        return lstCardNeedRemove;
    }

    public static bool CheckListPhomContainsCardId(List<List<int>>? lstPhom, int cardId) =>
        lstPhom?.Exists(meld => meld.Contains(cardId)) ?? false;

    /// <summary>Removes from the free cards, and returns, those that lengthen a sorted meld: a run by up to two at each end.</summary>
    public static List<int> TakeExtension(List<int> sortedMeld, List<int> free)
    {
        int first = sortedMeld[0], last = sortedMeld[^1];
        var added = new List<int>();
        if (Rank(first) == Rank(last))
        {
            for (int i = free.Count - 1; i >= 0; i--)
                if (Rank(free[i]) == Rank(first)) Take(free[i]);
        }
        else
        {
            if (Take(first - STEP)) Take(first - 2 * STEP);
            if (Take(last + STEP)) Take(last + 2 * STEP);
        }
        return added;

        bool Take(int card)
        {
            if (!free.Remove(card)) return false;
            added.Add(card);
            return true;
        }
    }

    static bool CanMeld(int card, List<int> cards)
    {
        bool below = cards.Contains(card - STEP), above = cards.Contains(card + STEP);
        if (below && (above || cards.Contains(card - 2 * STEP)) || above && cards.Contains(card + 2 * STEP)) return true;

        int sameRank = 0;
        foreach (int id in cards)
            if (id != card && Rank(id) == Rank(card)) sameRank++;
        return sameRank >= 2;
    }

    static IEnumerable<List<int>> MeldsOf(int card, List<int> cards)
    {
        bool below = cards.Contains(card - STEP), above = cards.Contains(card + STEP);
        if (below && above) yield return [card - STEP, card, card + STEP];
        if (above && cards.Contains(card + 2 * STEP)) yield return [card, card + STEP, card + 2 * STEP];
        if (below && cards.Contains(card - 2 * STEP)) yield return [card - 2 * STEP, card - STEP, card];

        var sameRank = cards.FindAll(id => id != card && Rank(id) == Rank(card));
        for (int i = 1; i < sameRank.Count; i++)
            yield return [card, sameRank[i - 1], sameRank[i]];
    }
}
