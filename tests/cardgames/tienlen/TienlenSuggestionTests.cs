using Kivra.CardGames.Tienlen;

namespace Kivra.CardGames.Tests.Tienlen;

/// <summary>The set offered on the first tap of a turn, and the shape tests it is built from.</summary>
public sealed class TienlenSuggestionTests
{
    // Ids are rank × 4 + suit, rank 0 the 3 up to 12 the 2, suits spades, clubs, diamonds, hearts.
    public static TheoryData<int[], int[], int, bool, int[]?> Beating => new()
    {
        // A single 2: consecutive pairs around the tapped pair, its own pair first, then those above, then those below.
        { [12, 13, 16, 17, 20, 21, 40], [51], 16, false, [16, 17, 20, 21, 12, 13] },
        // A tapped 3 finds three pairs upward; a tapped 4 reaches only the 5s upward and never looks down to the 3s; a tapped 5
        // looks down only to the 4s.
        { [0, 1, 4, 5, 8, 9], [48], 0, false, [0, 1, 4, 5, 8, 9] },
        { [0, 1, 4, 5, 8, 9], [48], 4, false, null },
        { [0, 1, 4, 5, 8, 9], [48], 8, false, null },
        // Four 3s chop a 2 in Tien len; in Sam the open bound has the rank of a 3, so they do not.
        { [0, 1, 2, 3, 20], [48], 0, false, [1, 2, 3, 0] },
        { [0, 1, 2, 3, 20], [48], 0, true, null },
        // Pairs: Tien len compares the highest ids, Sam only the ranks.
        { [12, 15], [13, 14], 12, false, [15, 12] },
        { [12, 15], [13, 14], 12, true, null },
        // Three of a kind: as many of the rank as the table holds, or none.
        { [24, 25, 26, 30], [20, 21, 22], 25, false, [24, 26, 25] },
        { [20, 21, 40], [24, 25, 26], 20, false, null },
        // The highest card of each rank fills a straight.
        { [12, 15, 16, 17, 20], [0, 4, 9], 20, false, [15, 17, 20] },
        // A tapped 5 climbs to 7♣ above 7♠, finds no 4 below, and fills up with the 8.
        { [9, 13, 17, 21, 30], [4, 8, 12, 16], 9, false, [9, 13, 17, 21] },
        { [37, 41, 45, 49], [32, 36, 40], 37, false, [37, 41, 45] },
        // A 2 never starts a straight.
        { [40, 44, 48], [24, 28, 32], 48, false, null },
        // A single card that is not a 2 answers none for any tap.
        { [8, 12, 16, 20, 24, 28], [33], 8, false, null },
        { [8, 12, 16, 20, 24, 28], [33], 28, false, null },
        // A pair of 2s: four pairs in a row, or a higher pair of 2s than the second card of the table, as it was sent.
        { [12, 13, 16, 17, 20, 21, 24, 25], [48, 49], 12, false, [12, 13, 16, 17, 20, 21, 24, 25] },
        { [3, 50, 51], [48, 49], 51, false, [50, 51] },
        { [3, 50, 51], [48, 49], 50, false, [51, 50] },
        { [48, 50], [51, 49], 50, false, [48, 50] },
        { [48, 50], [49, 51], 50, false, null },
        { [50, 51], [48, 49], 51, true, null },
        // Three pairs in a row: higher three pairs, or a four of a kind; lower pairs get nothing.
        { [12, 13, 16, 17, 20, 21], [0, 1, 4, 5, 8, 9], 16, false, [16, 17, 20, 21, 12, 13] },
        { [13, 14, 17, 18, 21, 22], [12, 15, 16, 19, 20, 23], 17, false, null },
        { [16, 17, 18, 19, 30], [0, 1, 4, 5, 8, 9], 18, false, [16, 17, 19, 18] },
        // Four of a kind: only a higher four (or four pairs), and a lower four stops the search there.
        { [24, 25, 26, 27], [20, 21, 22, 23], 24, false, [25, 26, 27, 24] },
        { [16, 17, 18, 19, 21, 30], [24, 25, 26, 27], 16, false, null },
        // Nothing to beat, or nothing to beat it with.
        { [], [48], 0, false, null },
        { [0, 1, 2, 3], [], 0, false, null },
    };

    [Theory]
    [MemberData(nameof(Beating))]
    public void The_suggestion_holds_the_tapped_card_and_beats_the_table(int[] hand, int[] table, int tapped, bool sam, int[]? expected)
    {
        List<int> handCopy = [.. hand], tableCopy = [.. table];
        Assert.Equal(expected, TienlenCheck.GetListCardIdCanBeat(handCopy, tableCopy, tapped, sam));
        Assert.Equal(hand, handCopy);
        Assert.Equal(table, tableCopy);
    }

    [Fact]
    public void Shapes_are_read_in_the_order_the_cards_are_given()
    {
        Assert.True(TienlenCheck.CheckBoday([4, 8, 12]));
        Assert.False(TienlenCheck.CheckBoday([4, 12, 8]));
        Assert.False(TienlenCheck.CheckBoday([4, 8]));
        Assert.True(TienlenCheck.Check3Doithong([0, 1, 4, 5, 8, 9]));
        Assert.False(TienlenCheck.Check3Doithong([0, 1, 8, 9, 12, 13]));
        Assert.True(TienlenCheck.CheckTuquy([20, 21, 22, 23]));
        Assert.False(TienlenCheck.CheckTuquy([20, 21, 22]));
        Assert.Equal(-1, TienlenCheck.GetCardIdMax([]));
    }

    [Theory]
    [InlineData(new[] { 40, 44, 48 }, true, false)]
    [InlineData(new[] { 44, 48, 0 }, true, true)]
    [InlineData(new[] { 44, 48 }, false, false)]
    [InlineData(new[] { 0, 4, 48 }, false, false)]
    [InlineData(new[] { 36, 40, 44 }, false, true)]
    public void A_straight_wraps_past_the_ace_only_as_each_game_allows(int[] cards, bool sam, bool allowed) =>
        Assert.Equal(allowed, TienlenCheck.CheckBoday(cards, sam));
}
