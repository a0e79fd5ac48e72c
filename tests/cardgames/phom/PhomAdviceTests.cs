using Kivra.CardGames.Phom;

namespace Kivra.CardGames.Tests.Phom;

/// <summary>Which melds a hand makes, how many points it keeps, and what it offers to take, lay off and tag.</summary>
public sealed class PhomAdviceTests
{
    // Ids are rank × 4 + suit, the ace at rank 0 up to the king at 12; suits spades, clubs, hearts, diamonds. A card counts rank + 1.
    public static TheoryData<int[], int[], int[][]?> Best => new()
    {
        // The fourth ace joins the set; the king is left over.
        { [0, 1, 2, 3, 50], [], [[0, 1, 2, 3]] },
        // A run grows by the two cards above it.
        { [4, 8, 12, 16, 20], [], [[4, 8, 12, 16, 20]] },
        // 5♠ 6♠ 7♠ would hold both taken cards, so 6♠ and 7♠ go in sets; the 5♠ is left over.
        { [16, 20, 24, 21, 22, 25, 26], [20, 24], [[20, 21, 22], [24, 25, 26]] },
        // A taken card that fits no meld leaves no split at all.
        { [20, 33, 41, 50], [20], null },
        // Nine cards in three melds.
        { [0, 4, 8, 12, 13, 14, 20, 24, 28, 51], [], [[0, 4, 8], [12, 13, 14], [20, 24, 28]] },
    };

    [Theory]
    [MemberData(nameof(Best))]
    public void The_best_split_keeps_the_fewest_points(int[] hand, int[] taken, int[][]? melds) =>
        Assert.Equal(melds?.Select(meld => meld.ToList()).ToList(), PhomCheck.GetListPhomBest([.. hand], [.. taken]));

    [Fact]
    public void A_hand_without_melds_has_nothing_to_lay_down_and_the_losing_split_counts_what_its_run_leaves()
    {
        Assert.Empty(PhomCheck.GetListPhomBest([1, 9, 18, 27, 36, 45, 50], []) ?? []);
        // 4♠ 5♠ 6♠ first: the run takes the 3♠ below it and leaves 6♥ 6♦, twelve points; 3♠ 4♠ 5♠ with the three 6s leaves none.
        Assert.Equal(12, new PhomCase([[12, 16, 20]], [8, 12, 16, 20, 22, 23]).point);
        Assert.Equal(0, new PhomCase([[8, 12, 16], [20, 22, 23]], [8, 12, 16, 20, 22, 23]).point);
        Assert.Equal(13, new PhomCase([[0, 1, 2]], [0, 1, 2, 3, 50]).point);
    }

    public static TheoryData<int, int[], int[], int[]?> Partners => new()
    {
        // Three of the discard's rank: the last two in hand order.
        { 23, [20, 21, 22, 30, 40], [], [21, 22] },
        // Runs: the two below, then the two above, then one on each side.
        { 20, [12, 16, 30, 41], [], [16, 12] },
        { 8, [12, 16], [], [12, 16] },
        { 8, [4, 12], [], [4, 12] },
        // The ace is only low.
        { 0, [44, 48], [], null },
        { 0, [48, 4], [], null },
        // A card taken before needs both 6s, so none is spared for another 6.
        { 23, [20, 21, 22, 25], [20], null },
    };

    [Theory]
    [MemberData(nameof(Partners))]
    public void A_discard_is_taken_with_two_cards_that_the_earlier_takes_can_spare(int discard, int[] hand, int[] taken, int[]? partners) =>
        Assert.Equal(partners, PhomAdvice.PartnersOf(discard, [.. hand], [.. taken]));

    [Fact]
    public void Lay_offs_serve_the_runs_first_below_then_above_and_sets_take_every_card_of_their_rank()
    {
        List<List<int>> melds = [[28, 29, 30], [9, 13, 17]];
        Assert.Equal([5, 1, 21, 31], PhomAdvice.LayOffs([31, 5, 21, 1, 40], melds));
        Assert.Equal([[9, 13, 17], [28, 29, 30]], melds);

        // Below the queen of a Q-K-A run only the jack fits; the ace does not wrap above the king.
        Assert.Equal([36], PhomAdvice.LayOffs([0, 36], [[40, 44, 48]]));
        Assert.Empty(PhomAdvice.LayOffs([0, 36], []));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 20, 24, 28, 12, 13, 14, 44, 45, 46 }, new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 })]
    [InlineData(new[] { 28, 20, 24, 50 }, new[] { 1, 1, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 9 }, new[] { 1, 1, 1, 1, 0 })]
    [InlineData(new[] { 1, 9, 18, 27 }, new[] { 0, 0, 0, 0 })]
    public void Melds_lying_side_by_side_are_numbered_in_hand_order(int[] hand, int[] groups) =>
        Assert.Equal(groups, PhomAdvice.Groups([.. hand]));

    [Theory]
    [InlineData(new[] { 21, 22 }, true)]
    [InlineData(new[] { 16, 24 }, true)]
    [InlineData(new[] { 12, 16 }, true)]
    [InlineData(new[] { 21, 24 }, false)]
    public void A_card_melds_with_two_of_its_rank_or_two_neighbours_of_its_suit(int[] available, bool melds) =>
        Assert.Equal(melds, PhomCheck.CheckListCardCanMakePhom([20], [.. available]));
}
