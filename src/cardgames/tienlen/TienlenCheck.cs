namespace Kivra.CardGames.Tienlen;

/// <summary>
/// The play suggestion of Tien len and Sam: a set that holds the tapped card and beats the play on the table. Ids run 0 to 51,
/// rank = id / 4 from the 3 up to the 2; in Sam only ranks are compared. The server judges every play; this only pre-selects.
/// </summary>
public static partial class TienlenCheck
{
    public const int Floor3 = 0, Floor4 = 1, FloorK = 10, FloorA = 11, Floor2 = 12;

    /// <summary>Where any set of the kind beats the table.</summary>
    const int ANY = -1;

    public static int Rank(int id) => id / 4;

    public static List<int>? GetListCardIdCanBeat(IReadOnlyList<int>? lstCardIdOnHand, IReadOnlyList<int>? lstCardIdDrop, int cardIdSelect, bool sam)
    {
        if (lstCardIdOnHand is not { Count: > 0 } hand || lstCardIdDrop is not { Count: > 0 } table) return null;
        var max = GetCardIdMax(table);
        if (Check2(table))
        {
            if (First(FindTuquy(hand, cardIdSelect, ANY, sam), Find3Doithong(hand, cardIdSelect, ANY, sam)) is { } chop) return chop;
        }
        else if (CheckDoi2(table))
            return First(FindTuquy(hand, cardIdSelect, ANY, sam), Find4Doithong(hand, cardIdSelect, ANY, sam),
                FindBoCungNumber(hand, cardIdSelect, 2, table[1], sam));
        else if (Check3Doithong(table))
            return First(Find3Doithong(hand, cardIdSelect, max, sam), FindTuquy(hand, cardIdSelect, ANY, sam), Find4Doithong(hand, cardIdSelect, ANY, sam));
        else if (Check4Doithong(table)) return First(Find4Doithong(hand, cardIdSelect, max, sam));
        else if (CheckTuquy(table)) return First(Find4Doithong(hand, cardIdSelect, ANY, sam), FindTuquy(hand, cardIdSelect, max, sam));

        if (CheckBoCungNumber(table)) return First(FindBoCungNumber(hand, cardIdSelect, table.Count, max, sam));
        return CheckBoday(table) ? First(FindBoday(hand, cardIdSelect, table.Count, max, sam)) : null;
    }

    /// <summary>Tien len compares ids; Sam compares ranks only.</summary>
    public static bool CheckCard1BiggerThanCard2(int id1, int id2, bool sam) => sam ? Rank(id1) > Rank(id2) : id1 > id2;

    public static bool Check2(int id) => Rank(id) == Floor2;

    public static bool Check2(IReadOnlyList<int> list) => list is [var one] && Check2(one);

    public static bool CheckDoi2(IReadOnlyList<int> list) => list is [var a, var b] && Check2(a) && Check2(b);

    public static bool Check3Doithong(IReadOnlyList<int> list) => list.Count == 6 && ArePairsInARow(list);

    public static bool Check4Doithong(IReadOnlyList<int> list) => list.Count == 8 && ArePairsInARow(list);

    public static bool CheckTuquy(IReadOnlyList<int> list) => list.Count == 4 && CheckBoCungNumber(list);

    public static bool CheckBoCungNumber(IReadOnlyList<int> list) => list.Count is > 0 and <= 4 && list.All(id => Rank(id) == Rank(list[0]));

    /// <summary>More than two cards, each one rank above the one before it.</summary>
    public static bool CheckBoday(IReadOnlyList<int> list)
    {
        if (list.Count <= 2) return false;
        for (var i = 1; i < list.Count; i++)
        {
            if (Rank(list[i]) != Rank(list[i - 1]) + 1) return false;
        }
        return true;
    }

    /// <summary>A straight's wrap rule: in Sam no K-A-2; in Tien len no A with a 2, nor a 3 with a 2.</summary>
    public static bool CheckBoday(IReadOnlyList<int> list, bool sam) => sam
        ? !(CheckContainK(list) && CheckContainA2(list))
        : !CheckContainA2(list) && !CheckContain23(list);

    public static bool CheckContainK(IReadOnlyList<int> list) => list.Any(id => Rank(id) == FloorK);

    public static bool CheckContainA2(IReadOnlyList<int> list) => list.Any(id => Rank(id) == FloorA) && list.Any(Check2);

    public static bool CheckContain23(IReadOnlyList<int> list) => list.Any(id => Rank(id) == Floor3) && list.Any(Check2);

    public static int GetCardIdMax(IReadOnlyList<int> list) => list.Count == 0 ? -1 : list.Max();

    /// <summary>The first <paramref name="k"/> ids of a rank, in list order, or none when there are fewer.</summary>
    public static List<int>? GetListCardId(IReadOnlyList<int> list, int rank, int k)
    {
        var found = list.Where(id => Rank(id) == rank).Take(k).ToList();
        return found.Count == k ? found : null;
    }

    static bool Beats(int x, int bound, bool sam) => CheckCard1BiggerThanCard2(x, bound, sam);

    static bool ArePairsInARow(IReadOnlyList<int> list)
    {
        for (var i = 0; i < list.Count; i += 2)
        {
            if (Rank(list[i]) != Rank(list[i + 1]) || (i > 0 && Rank(list[i]) != Rank(list[i - 2]) + 1)) return false;
        }
        return true;
    }

    static List<int>? First(params List<int>?[] answers) => answers.FirstOrDefault(answer => answer is { Count: > 0 });
}
