/*
 * Checks PokerHandCheck with hands given directly as numeric ids, then its single-category tests
 * and its Vietnamese and English names. The table in Hands feeds the theory that runs Check, which
 * must return the category and the ids that make it while sorting the caller's list. The single
 * tests are called on their own because they differ in what they return when nothing matches.
 */
using Kivra.CardGames.Poker;
using static Kivra.CardGames.Poker.PokerHandCheck.Type;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>Categories written as ids (rank × 4 + suit, the ace at rank 0), and the names they show.</summary>
public sealed class PokerHandNameTests
{
    /// <summary>
    /// Each row holds the ids as dealt, the category and the ids that make it in ascending order.
    /// In the Pair row 4 and 5 share rank 1 (4 / 4 and 5 / 4 in whole numbers), and the three odd
    /// cards are left out.
    /// </summary>
    public static TheoryData<int[], PokerHandCheck.Type, int[]> Hands => new()
    {
        { [36, 40, 44, 48, 0], RoyalFlush, [0, 36, 40, 44, 48] },
        { [0, 4, 8, 12, 16], StraightFlush, [0, 4, 8, 12, 16] },
        { [3, 23, 21, 22, 20], FourOfAKind, [20, 21, 22, 23] },
        { [48, 20, 49, 21, 22], FullHouse, [20, 21, 22, 48, 49] },
        { [22, 5, 21, 4, 20], FullHouse, [4, 5, 20, 21, 22] },
        { [0, 8, 20, 32, 44], Flush, [0, 8, 20, 32, 44] },
        { [48, 22, 4, 21, 20], ThreeOfAKind, [20, 21, 22] },
        { [48, 21, 5, 20, 4], TwoPair, [4, 5, 20, 21] },
        { [33, 4, 20, 5, 48], Pair, [4, 5] },
        { [44, 49, 2, 7, 9], None, [] },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void Five_ids_give_their_category_and_come_back_sorted(int[] ids, PokerHandCheck.Type type, int[] made)
    {
        // A copy, because Check sorts its argument; ids must keep its own order for the comparison
        // at the end.
        List<int> hand = [.. ids];
        var result = PokerHandCheck.Check(hand);
        Assert.Equal(type, result.type);
        Assert.Equal(made, result.lstCardId);
        Assert.Equal(ids.Order(), hand);
    }

    [Fact]
    public void The_single_tests_answer_as_their_own_table_says()
    {
        // Two pair answers an empty list where the others answer nothing.
        Assert.Empty(PokerHandCheck.CheckTwoPair([0, 4, 8, 12]));
        // Callers must tell the two apart: no pair is null, so reading a count from it would
        // throw.
        Assert.Null(PokerHandCheck.CheckOnePair([0, 4, 8, 12]));
        // The ace-high straight works on a copy and answers the caller's own list, unsorted.
        List<int> broadway = [36, 41, 46, 51, 0];
        // Ranks 9, 10, 11, 12 and 0 in mixed suits: the ace counts above the king here although
        // its id is the lowest.
        Assert.Same(broadway, PokerHandCheck.CheckStraightWithABiggest(broadway));
        Assert.Equal([36, 41, 46, 51, 0], broadway);
    }

    /// <summary>
    /// The fallback matters only for None in these rows, and it is put in capitals like a built-in
    /// name when upper is set. The other categories ignore it.
    /// </summary>
    [Theory]
    [InlineData(None, true, "Bài cao", "BÀI CAO")]
    [InlineData(Pair, true, "", "ĐÔI")]
    [InlineData(FullHouse, false, "", "Cù Lũ")]
    [InlineData(RoyalFlush, true, "", "SẢNH RỒNG")]
    [InlineData(StraightFlush, false, "", "Thùng Phá Sảnh")]
    [InlineData(FourOfAKind, false, "", "Tứ Quý")]
    [InlineData(Flush, false, "", "Thùng")]
    [InlineData(Straight, false, "", "Sảnh")]
    [InlineData(TwoPair, false, "", "Hai Đôi")]
    public void Each_category_has_its_vietnamese_name(PokerHandCheck.Type type, bool upper, string fallback, string name) =>
        Assert.Equal(name, PokerHandCheck.GetNameFromType(type, upper, fallback));

    [Fact]
    public void The_english_names_follow_the_same_rules()
    {
        Assert.Equal("Four of a kind", PokerHandCheck.GetNameFromTypeEng(FourOfAKind, false, ""));
        Assert.Equal("TWO PAIR", PokerHandCheck.GetNameFromTypeEng(TwoPair, true, ""));
        // 12 lies outside the ten categories, so the fallback is returned.
        Assert.Equal("x", PokerHandCheck.GetNameFromTypeEng((PokerHandCheck.Type)12, false, "x"));
    }
}
