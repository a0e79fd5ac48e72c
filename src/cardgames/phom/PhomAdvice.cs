using static Kivra.CardGames.Phom.PhomCheck;

namespace Kivra.CardGames.Phom;

/// <summary>What the hand offers the player: the partners of a discard, the cards to lay off, the groups to tag.</summary>
public static class PhomAdvice
{
    /// <summary>The two cards that take a discard and still leave every earlier take a meld of its own; null when there are none.</summary>
    public static List<int>? PartnersOf(int discard, List<int> hand, List<int> taken)
    {
        var available = hand.FindAll(card => !taken.Contains(card));
        var spare = CheckListCardCanRemoveFromListCardAvail([.. available], available, taken);
        return PairsAround(discard, spare).FirstOrDefault(pair =>
            pair.TrueForAll(spare.Contains) && (taken.Count == 0 || GetListPhomBest([.. hand.Except(pair)], taken) != null));
    }

    /// <summary>The cards of the hand that fit other players' melds. Runs are served first, and are moved to the front of the list.</summary>
    public static List<int> LayOffs(List<int> hand, List<List<int>> melds)
    {
        var runs = melds.FindAll(meld => meld.Count > 1 && Suit(meld[0]) == Suit(meld[1]));
        melds.RemoveAll(runs.Contains);
        melds.InsertRange(0, Enumerable.Reverse(runs));

        List<int> free = [.. hand], suggested = [];
        foreach (var meld in melds.Where(meld => meld.Count > 0))
        {
            meld.Sort();
            suggested.AddRange(TakeExtension(meld, free));
        }
        return suggested;
    }

    /// <summary>For each card of the hand, the number (from 1) of the meld it lies in side by side with its partners, or 0.</summary>
    public static int[] Groups(List<int> hand)
    {
        var groups = new int[hand.Count];
        for (int start = 0, group = 0; start < hand.Count;)
        {
            int length = MeldLengthAt(hand, start);
            if (length > 0) Array.Fill(groups, ++group, start, length);
            start += Math.Max(length, 1);
        }
        return groups;
    }

    static int MeldLengthAt(List<int> hand, int start)
    {
        int sameRank = hand.Skip(start).TakeWhile(card => Rank(card) == Rank(hand[start])).Count();
        if (sameRank >= MELD_SIZE) return sameRank;

        var sameSuit = hand.Skip(start).TakeWhile(card => Suit(card) == Suit(hand[start])).ToList();
        for (int length = sameSuit.Count; length >= MELD_SIZE; length--)
            if (sameSuit.Take(length).Max() - sameSuit.Take(length).Min() == (length - 1) * STEP) return length;
        return 0;
    }

    static IEnumerable<List<int>> PairsAround(int discard, List<int> cards)
    {
        if (discard < 0) yield break;

        var sameRank = cards.FindAll(card => card != discard && Rank(card) == Rank(discard));
        for (int second = sameRank.Count - 1; second > 0; second--)
            for (int first = second - 1; first >= 0; first--)
                yield return [sameRank[first], sameRank[second]];

        yield return [discard - STEP, discard - 2 * STEP];
        yield return [discard + STEP, discard + 2 * STEP];
        yield return [discard - STEP, discard + STEP];
    }
}
