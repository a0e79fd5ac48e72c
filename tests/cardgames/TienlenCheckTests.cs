using Kivra.CardGames.Tienlen;

namespace Kivra.CardGames.Tests;

public sealed class TienlenCheckTests
{
    // Ids are rank × 4 + suit, rank 0 the 3 up to 12 the 2, suits spades, clubs, diamonds, hearts: 7♥ is 19, 6♦ 14, the 2s 48 to 51.
    public static TheoryData<int[], int[], int, bool, int[]?> Cases => new()
    {
        // Four 7s chop a single 2, in both games; a card of no beating set gets nothing.
        { [16, 17, 18, 19, 0], [48], 17, false, [16, 18, 19, 17] },
        { [16, 17, 18, 19, 0], [48], 17, true, [16, 18, 19, 17] },
        { [16, 17, 18, 19, 0], [48], 0, false, null },
        // A pair: 6♦ 6♣ beats 5♠ 5♥ in both; 6♠ 6♦ does not beat 6♣ 6♥ in either.
        { [13, 14, 30], [8, 11], 13, false, [14, 13] },
        { [13, 14, 30], [8, 11], 13, true, [14, 13] },
        { [12, 14, 30], [13, 15], 12, false, null },
        { [12, 14, 30], [13, 15], 12, true, null },
        // 5-6-7 topped by 7♥: a tapped 6♦ climbs past 7♠ to 8♣; a tapped 5♠ may reach only the 7s.
        { [8, 14, 16, 21], [9, 13, 19], 14, false, [14, 16, 21] },
        { [8, 14, 16, 21], [9, 13, 19], 8, false, null },
        // 3-4-5 topped by 5♥: a tapped 8 fills down with the 7 and the 6; without a 6, up with the 9.
        { [12, 16, 20], [0, 4, 11], 20, false, [12, 16, 20] },
        { [16, 20, 24], [0, 4, 11], 20, false, [16, 20, 24] },
        // 9-10-J: K, A and a 2 never make a straight.
        { [40, 44, 48], [24, 28, 32], 44, false, null },
        // A single card that is not a 2 never gets a suggestion.
        { [20, 21, 22], [5], 20, false, null },
        // Three pairs in a row on the table, none above in the hand, but four of a kind.
        { [36, 37, 38, 39, 0], [0, 1, 4, 5, 8, 9], 37, false, [36, 38, 39, 37] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_tap_suggests_a_set_that_holds_the_card_and_beats_the_table(int[] hand, int[] table, int tapped, bool sam, int[]? expected) =>
        Assert.Equal(expected, TienlenCheck.GetListCardIdCanBeat(hand, table, tapped, sam));

    [Fact]
    public void Three_pairs_are_found_upward_from_a_tapped_three_but_never_down_to_the_threes()
    {
        int[] hand = [0, 1, 4, 5, 8, 9];
        Assert.Equal([0, 1, 4, 5, 8, 9], TienlenCheck.Find3Doithong(hand, 0, -1, false));
        Assert.Null(TienlenCheck.Find3Doithong(hand, 8, -1, false));
        Assert.Null(TienlenCheck.Find3Doithong(hand, 4, -1, false));
    }

    [Fact]
    public void The_inputs_are_never_changed()
    {
        List<int> hand = [20, 16, 12], table = [0, 4, 11];
        TienlenCheck.GetListCardIdCanBeat(hand, table, 20, false);
        Assert.Equal([20, 16, 12], hand);
        Assert.Equal([0, 4, 11], table);
    }
}
