/*
 * Sorts a five-card hand and tries the categories from strongest to weakest, so the first match is
 * the answer. Sorting by id also groups equal ranks side by side, and the tests for straights and
 * sets rely on that. PokerDeck compares the resulting types to pick a seat's best hand, while
 * PokerEnding turns the server's type number into an English name here. The class keeps no state
 * between calls, but its tests sort the list they are given.
 */
namespace Kivra.CardGames.Poker;

/// <summary>Names five cards (id = rank × 4 + suit, the ace at rank 0). For display only: the server decides who wins.</summary>
public static class PokerHandCheck
{
    /// <summary>The lower the value, the stronger the hand.</summary>
    public enum Type { RoyalFlush, StraightFlush, FourOfAKind, FullHouse, Flush, Straight, ThreeOfAKind, TwoPair, Pair, None }

    const int HAND_SIZE = 5, ACE = 0, KING = 12, DECK_SIZE = 52;

    /// <summary>
    /// Indexed by the numeric value of Type, so both name arrays must keep the enum's order. None
    /// has value 9, one past the end, and so gets the caller's default name.
    /// </summary>
    static readonly string[] Names =
        ["Sảnh Rồng", "Thùng Phá Sảnh", "Tứ Quý", "Cù Lũ", "Thùng", "Sảnh", "Sám Cô", "Hai Đôi", "Đôi"];

    static readonly string[] EnglishNames =
        ["Royal Flush", "Straight Flush", "Four of a kind", "Full House", "Flush", "Straight", "Three of a kind", "Two Pair", "Pair"];

    public static string GetNameFromType(Type type, bool toUpper, string defaultName) => Name(Names, type, toUpper, defaultName);

    public static string GetNameFromTypeEng(Type type, bool toUpper, string defaultName) => Name(EnglishNames, type, toUpper, defaultName);

    /// <summary>Classifies exactly five ids and leaves the caller's list sorted; any other list has no category.</summary>
    public static PokerHand Check(List<int>? lstCardId)
    {
        if (lstCardId?.Count != HAND_SIZE) return new(Type.None);

        lstCardId.Sort();
        var straight = CheckStraightWithABiggest(lstCardId) ?? CheckStraightWithASmallest(lstCardId);
        var flush = CheckFlush(lstCardId);
        // The list holds real ids, with an ace first. A straight with both an ace and a king can
        // only be 10 to ace, whereas ace to 5 ends at rank 4 and stays a plain straight flush.
        if (straight != null && flush != null)
            return new(Rank(lstCardId[0]) == ACE && Rank(lstCardId[^1]) == KING ? Type.RoyalFlush : Type.StraightFlush, lstCardId);

        if (CheckFourOfAKind(lstCardId) is { } four) return new(Type.FourOfAKind, four);
        if (CheckFullHouse(lstCardId) is { } fullHouse) return new(Type.FullHouse, fullHouse);
        if (flush != null) return new(Type.Flush, flush);
        if (straight != null) return new(Type.Straight, straight);
        if (CheckThreeOfAKind(lstCardId) is { } three) return new(Type.ThreeOfAKind, three);
        // Must come before the pair test, which would accept the lower of two pairs.
        if (CheckTwoPair(lstCardId) is { Count: > 0 } pairs) return new(Type.TwoPair, pairs);
        if (CheckOnePair(lstCardId) is { } pair) return new(Type.Pair, pair);
        return new(Type.None);
    }

    /// <summary>
    /// Tests a copy in which aces move up to rank 13: id 2 becomes 54, just after the kings at 48
    /// to 51. The list returned still has the real ids, which callers match against cards.
    /// </summary>
    public static List<int>? CheckStraightWithABiggest(List<int> lstCardId) =>
        CheckStraightWithASmallest(lstCardId.ConvertAll(id => id is >= 0 and < 4 ? id + DECK_SIZE : id)) == null ? null : lstCardId;

    public static List<int>? CheckStraightWithASmallest(List<int> lstCardId)
    {
        if (!SortFive(lstCardId)) return null;
        for (int i = 1; i < HAND_SIZE; i++)
            if (Rank(lstCardId[i]) != Rank(lstCardId[i - 1]) + 1) return null;
        return lstCardId;
    }

    public static List<int>? CheckFlush(List<int> lstCardId) =>
        lstCardId.Count == HAND_SIZE && lstCardId.TrueForAll(id => id % 4 == lstCardId[0] % 4) ? lstCardId : null;

    public static List<int>? CheckFourOfAKind(List<int> lstCardId) => FirstOfAKind(lstCardId, 4);

    public static List<int>? CheckFullHouse(List<int> lstCardId) =>
        SortFive(lstCardId) && (OneRank(lstCardId, 0, 2) && OneRank(lstCardId, 2, 3) || OneRank(lstCardId, 0, 3) && OneRank(lstCardId, 3, 2))
            ? lstCardId
            : null;

    public static List<int>? CheckThreeOfAKind(List<int> lstCardId) => FirstOfAKind(lstCardId, 3);

    /// <summary>Unlike the other tests, this one answers an empty list when it finds nothing.</summary>
    public static List<int> CheckTwoPair(List<int> lstCardId)
    {
        // Three equal ranks are ruled out first, so a full house gives no pairs here.
        if (!SortFive(lstCardId) || CheckThreeOfAKind(lstCardId) != null) return [];
        var paired = lstCardId.FindAll(id => CountRank(lstCardId, id) == 2);
        return paired.Count == 4 ? paired : [];
    }

    /// <summary>
    /// The count rejects a pair that is part of three or four of a kind.
    /// </summary>
    public static List<int>? CheckOnePair(List<int> lstCardId) =>
        FirstOfAKind(lstCardId, 2) is { } pair && CountRank(lstCardId, pair[0]) == 2 ? pair : null;

    static List<int>? FirstOfAKind(List<int> cards, int count)
    {
        if (!SortFive(cards)) return null;
        for (int start = 0; start + count <= HAND_SIZE; start++)
            if (OneRank(cards, start, count)) return cards.GetRange(start, count);
        return null;
    }

    static bool SortFive(List<int> cards)
    {
        if (cards.Count == HAND_SIZE) cards.Sort();
        return cards.Count == HAND_SIZE;
    }

    /// <summary>
    /// Comparing the two ends is enough only because the cards are sorted.
    /// </summary>
    static bool OneRank(List<int> sorted, int start, int count) => Rank(sorted[start]) == Rank(sorted[start + count - 1]);

    static int CountRank(List<int> cards, int like) => cards.Count(id => Rank(id) == Rank(like));

    /// <summary>
    /// Ids 0 to 3 give 0 and 48 to 51 give 12. Division rounds towards zero, so -1 would also count
    /// as an ace; PokerDeck drops negative ids before it calls Check.
    /// </summary>
    static int Rank(int id) => id / 4;

    static string Name(string[] names, Type type, bool toUpper, string defaultName)
    {
        var name = names.ElementAtOrDefault((int)type) ?? defaultName;
        return toUpper ? name.ToUpperInvariant() : name;
    }
}
