/*
 * Checks how seven-card poker hands compare when their category is the same, and that cards
 * outside the best five play no part. Hands are written as text and turned into card numbers by
 * Cards.
 */
using Kivra.Practice.Poker;

namespace Kivra.Practice.Tests.Poker;

public class HandValueTests
{
    // Cards as rank and suit, the ace at rank 0: "As" is 0, "Kh" 50; the stronger hand comes first, or both tie.
    [Theory]
    [InlineData("As Ad Kc 7h 5s 3d 2c", "Ah Ac Qs Jd 9h 7c 4s", HandCategory.Pair)]
    [InlineData("As Ad Ks Kd 9c 4h 3c", "Ah Ac Kh Kc 8s 7d 6c", HandCategory.TwoPair)]
    [InlineData("Qs Qd Qc 2h 2c Ks 9d", "Js Jd Jc As Ad 5h 4c", HandCategory.FullHouse)]
    [InlineData("6s 5d 4c 3h 2s Kd Jc", "5s 4d 3c 2h As Kh Jd", HandCategory.Straight)]
    [InlineData("As 9s 7s 5s 3s Kd Kc", "Ks Qs Js 9s 8s Ad Ac", HandCategory.Flush)]
    [InlineData("9s 9d 9c 9h As 2d 3c", "9s 9d 9c 9h Ks Qd Jc", HandCategory.FourOfAKind)]
    public void Kickers_decide_between_hands_of_one_category(string stronger, string weaker, HandCategory category)
    {
        var (strong, weak) = (HandValue.Of(Cards(stronger)), HandValue.Of(Cards(weaker)));
        // Equal categories are checked first, so that the comparison below can only be decided by
        // ranks within the category.
        Assert.Equal((category, category), (strong.Category, weak.Category));
        Assert.True(strong.CompareTo(weak) > 0);
    }

    /// <summary>
    /// Both hands play A K Q J 9; the 3 and the 4 are left over.
    /// </summary>
    [Fact]
    public void The_best_five_of_seven_cards_tie_when_only_the_unused_cards_differ() =>
        Assert.Equal(0, HandValue.Of(Cards("As Ks Qd Jc 9h 3d 2c")).CompareTo(HandValue.Of(Cards("Ah Kd Qs Jh 9c 4c 2d"))));

    /// <summary>
    /// Rank position times 4 plus suit position: "Tc" is 9 × 4 + 3 = 39. Letters must match
    /// exactly, as an unknown one counts as -1 without an error.
    /// </summary>
    static List<int> Cards(string text) => [.. text.Split(' ').Select(card => "A23456789TJQK".IndexOf(card[0]) * 4 + "shdc".IndexOf(card[1]))];
}
