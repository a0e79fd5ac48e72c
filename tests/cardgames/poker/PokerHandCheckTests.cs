/*
 * Checks how PokerHandCheck names a five-card hand, picks out the cards that make it and turns a
 * category into a display name. One test runs through all possible hands and compares the totals;
 * the others use hands written as text, which Ids and Rank turn into the numeric ids that Check
 * takes. Check sorts the list it is given, so the tests treat their input as changed by the call.
 */
using Kivra.CardGames.Poker;
using static Kivra.CardGames.Poker.PokerHandCheck.Type;

namespace Kivra.CardGames.Tests.Poker;

public class PokerHandCheckTests
{
    [Fact]
    public void Every_five_card_hand_falls_in_the_usual_proportions()
    {
        // One counter per category, indexed by the enum's value, from RoyalFlush at 0 to None at
        // 9. The expected counts add up to 2,598,960, the number of ways to choose 5 cards from
        // 52.
        var counts = new int[10];
        var hand = new List<int>(5);
        for (var a = 0; a < 52; a++)
            for (var b = a + 1; b < 52; b++)
                for (var c = b + 1; c < 52; c++)
                    for (var d = c + 1; d < 52; d++)
                        for (var e = d + 1; e < 52; e++)
                        {
                            // Refilled for each hand because Check reorders the list, and out of
                            // order so that Check can't rely on sorted input.
                            hand.Clear();
                            hand.AddRange([e, c, a, d, b]);
                            counts[(int)PokerHandCheck.Check(hand).type]++;
                        }

        Assert.Equal([4, 36, 624, 3_744, 5_108, 10_200, 54_912, 123_552, 1_098_240, 1_302_540], counts);
    }

    // Cards are written rank then suit letter (s, c, d, h = suits 0 to 3); the ace is rank 0.
    [Theory]
    [InlineData("As 2d 3c 4h 5s", Straight, "As 2d 3c 4h 5s")]
    [InlineData("10s Jc Qd Kh As", Straight, "As 10s Jc Qd Kh")]
    [InlineData("Qs Kc Ad 2h 3s", None, "")]
    [InlineData("10h Jh Qh Kh Ah", RoyalFlush, "Ah 10h Jh Qh Kh")]
    [InlineData("Ad 2d 3d 4d 5d", StraightFlush, "Ad 2d 3d 4d 5d")]
    [InlineData("9c 10c Jc Qc Kc", StraightFlush, "9c 10c Jc Qc Kc")]
    [InlineData("7s 7c 7d 2h 2s", FullHouse, "2s 2h 7s 7c 7d")]
    [InlineData("9s 9c 4d 4h Ks", TwoPair, "4d 4h 9s 9c")]
    [InlineData("5s 5c 5d 5h Ks", FourOfAKind, "5s 5c 5d 5h")]
    [InlineData("8s 8c 8d 2h Ks", ThreeOfAKind, "8s 8c 8d")]
    [InlineData("2s 9h 9d Jc Ks", Pair, "9d 9h")]
    [InlineData("2s 4h 6d 8c 10s", None, "")]
    public void A_hand_is_named_by_its_category_and_the_cards_that_make_it(string cards, PokerHandCheck.Type type, string made)
    {
        var hand = Ids(cards);
        var result = PokerHandCheck.Check(hand);

        Assert.Equal(type, result.type);
        Assert.Equal(Ids(made), result.lstCardId);
        // Evaluated after Check, this holds only if the caller's own list has been sorted in
        // place.
        Assert.Equal(hand.Order(), hand);
    }

    [Theory]
    [InlineData("")]
    [InlineData("As 2d 3c 4h")]
    [InlineData("As 2d 3c 4h 5s 6s")]
    public void Anything_but_five_cards_has_no_category(string cards)
    {
        var result = PokerHandCheck.Check(Ids(cards));
        Assert.Equal(None, result.type);
        Assert.Empty(result.lstCardId);
        // Null is answered like a wrong count, with a result whose list is empty and not null.
        Assert.Empty(PokerHandCheck.Check(null).lstCardId);
    }

    [Fact]
    public void Names_keep_their_accents_and_fall_back_to_the_callers_default()
    {
        Assert.Equal("Bài cao", PokerHandCheck.GetNameFromType(None, false, "Bài cao"));
        Assert.Equal("ĐÔI", PokerHandCheck.GetNameFromType(Pair, true, "Bài cao"));
        Assert.Equal("SÁM CÔ", PokerHandCheck.GetNameFromType(ThreeOfAKind, true, ""));
        // 42 is no defined category, so the caller's default comes back.
        Assert.Equal("x", PokerHandCheck.GetNameFromType((PokerHandCheck.Type)42, false, "x"));
    }

    /// <summary>
    /// The id is rank × 4 + suit: "10s" gives 9 × 4 + 0 = 36 and "Ah" gives 0 × 4 + 3 = 3. An empty
    /// string gives an empty list.
    /// </summary>
    static List<int> Ids(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => Rank(card[..^1]) * 4 + "scdh".IndexOf(card[^1]))];

    /// <summary>
    /// With the ace at 0, a number card's rank is one less than its face: 2 is 1 and 10 is 9, just
    /// below the jack.
    /// </summary>
    static int Rank(string rank) => rank switch
    {
        "A" => 0,
        "J" => 10,
        "Q" => 11,
        "K" => 12,
        _ => int.Parse(rank) - 1,
    };
}
