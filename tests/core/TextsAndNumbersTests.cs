/*
 * Pins down the exact results of the Util helpers for text, random draws, lists and picture
 * loading. The sign-in rows matter most: EncryptNew rotates the password with TransBase64String,
 * encodes it with Base64Encode and rotates the result again, and the tests check the steps both
 * apart and together. Tests that draw numbers or load a picture first create a HeadlessHost; the
 * others call pure functions. Random results are checked by their range, their set of values or
 * their frequency, never by an exact sequence.
 */
namespace Kivra.Core.Tests;

/// <summary>The password transform of the sign-in, text trimming, draws and combinations.</summary>
public sealed class TextsAndNumbersTests
{
    /// <summary>
    /// The characters before the last two turn to the right: "matkhau1" by 5 gives "khau1mat", and
    /// "23" stays behind. The rows of four characters or fewer come back unchanged, even where an
    /// odd shift would swap a head of two.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 1, "dabcef")]
    [InlineData("abcd", 0, "abcd")]
    [InlineData("abcd", 3, "abcd")]
    [InlineData("abcd", 9, "abcd")]
    [InlineData("abc", 3, "abc")]
    [InlineData("ab", 9, "ab")]
    [InlineData("matkhau123", 5, "khau1mat23")]
    public void A_rotation_moves_all_but_the_last_two_characters(string input, int trans, string rotated) =>
        Assert.Equal(rotated, Util.TransBase64String(input, trans));

    /// <summary>
    /// Seed 52718 shifts by 5: "khau1mat23" encodes to "a2hhdTFtYXQyMw==", whose first 14
    /// characters turn by 5 again. A shift longer than the head wraps round: for "abcd" and 7, the
    /// six characters "YWJjZA" turn by 1.
    /// </summary>
    [Theory]
    [InlineData("matkhau123", 52718, "XQyMwa2hhdTFtY==")]
    [InlineData("matkhau123", 1, "wMW1hdGtoYXUyM==")]
    [InlineData("matkhau123", 0, "bWF0a2hhdTEyMw==")]
    [InlineData("matkhau123", 8, "hhdTEyMwbWF0a2==")]
    [InlineData("abcd", 7, "AYWJjZ==")]
    [InlineData("ab", 9, "YWI=")]
    [InlineData("mậtkhẩu", 3, "6qXdGtobeG6reGU=")]
    public void The_password_is_rotated_by_the_seeds_first_digit_encoded_and_rotated_again(string password, int seed, string sent) =>
        Assert.Equal(sent, Util.EncryptNew(password, seed));

    [Fact]
    public void A_rotation_counts_characters_and_the_encoding_counts_bytes()
    {
        Assert.Equal("tkhmậẩu", Util.TransBase64String("mậtkhẩu", 3));
        // The two accented letters take three bytes each, so seven characters make 11 bytes and 16
        // encoded characters with a single "=". The next rotation therefore holds back "U=", not
        // just padding.
        Assert.Equal("dGtobeG6reG6qXU=", Util.Base64Encode("tkhmậẩu"));
        Assert.Equal(["UGjhu49t", "", "YWJjZA=="], [Util.Base64Encode("Phỏm"), Util.Base64Encode(""), Util.Base64Encode("abcd")]);
    }

    [Fact]
    public void A_negative_seed_or_a_one_letter_text_cannot_be_transformed()
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException, so only the
        // family of the exception is fixed.
        Assert.ThrowsAny<ArgumentException>(() => Util.EncryptNew("matkhau123", -5));
        Assert.ThrowsAny<ArgumentException>(() => Util.EncryptNew("a", 3));
        Assert.ThrowsAny<ArgumentException>(() => Util.TransBase64String("", 1));
    }

    /// <summary>
    /// Spaces at the ends go before the length is judged. With a limit of 2, three characters still
    /// fit whole, and "abcdef" keeps three before the dots.
    /// </summary>
    [Theory]
    [InlineData("  abcdef  ", 2, "abc...")]
    [InlineData("abc", 2, "abc")]
    [InlineData(" ab ", 2, "ab")]
    public void A_long_text_is_cut_after_one_more_than_its_limit(string content, int lenghtMax, string shown) =>
        Assert.Equal(shown, Util.SplitString(content, lenghtMax, "..."));

    [Theory]
    [InlineData("phỏm", "Phỏm")]
    [InlineData("a", "A")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void The_first_letter_is_raised(string? input, string? shown) => Assert.Equal(shown, Util.FirstCharToUpper(input!));

    [Fact]
    public void Combinations_come_in_the_order_of_their_positions()
    {
        Assert.Equal([["a", "b", "c"], ["a", "b", "d"], ["a", "c", "d"], ["b", "c", "d"]], Util.GetCombinationOfAList(3, ["a", "b", "c", "d"]));
        Assert.Equal([[1, 2], [1, 3], [2, 3]], Util.GetCombinationOfAList(2, [1, 2, 3]));
        Assert.Equal([[1, 2, 3, 4]], Util.GetCombinationOfAList(4, [1, 2, 3, 4]));
        // Choosing nothing gives one empty combination, while asking for more than the list holds,
        // or giving null, yields no combination at all.
        Assert.Equal([[]], Util.GetCombinationOfAList(0, [1, 2]));
        Assert.Empty(Util.GetCombinationOfAList(3, [1, 2]));
        Assert.Empty(Util.GetCombinationOfAList(3, Array.Empty<int>()));
        Assert.Empty(Util.GetCombinationOfAList<int>(3, null));
    }

    [Fact]
    public void A_shuffle_holds_each_number_once()
    {
        using var host = new HeadlessHost();
        // The upper bound is left out here, so 52 numbers run from 0 to 51 and equal bounds give
        // nothing. RandomInt below includes both of its bounds.
        Assert.Equal(Enumerable.Range(0, 52), Util.Shuffle(0, 52, 1).Order());
        Assert.Equal([3], Util.Shuffle(3, 4, 1));
        Assert.Empty(Util.Shuffle(5, 5, 1));
    }

    [Fact]
    public void A_draw_reaches_both_ends_half_as_often_as_an_inner_value()
    {
        using var host = new HeadlessHost();
        // Rounding an even spread from 0 to 2 has this shape: each end catches half a unit and the
        // middle a whole one. Of 10,000 draws about 2,500, 5,000 and 2,500 are expected, and the
        // ranges are wide enough that chance hardly ever fails them. An even draw would give about
        // 3,333 each and fail.
        var counts = Enumerable.Range(0, 10_000).Select(_ => Util.RandomInt(0, 2, 1)).CountBy(draw => draw).OrderBy(pair => pair.Key).ToArray();

        Assert.Equal([0, 1, 2], counts.Select(pair => pair.Key));
        Assert.InRange(counts[0].Value, 2_200, 2_800);
        Assert.InRange(counts[1].Value, 4_600, 5_400);
        Assert.InRange(counts[2].Value, 2_200, 2_800);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(7, Util.RandomInt(7, 7, 1)));
        Assert.All(Enumerable.Range(0, 2_000), _ => Assert.InRange(Util.RandomLong(9999, 19999, 1), 9999, 19999));
    }

    [Fact]
    public void Lists_are_cut_to_32_bits_and_widened_back()
    {
        // Only the low 32 bits are kept, without an overflow error: 2^32 + 1 becomes 1, and 2^31
        // becomes int.MinValue.
        Assert.Equal([1, -1, int.MinValue], Util.ConvertListLongToListInt([4_294_967_297, -1, 2_147_483_648]));
        Assert.Equal([-1L, 5], Util.ConvertListIntToListLong([-1, 5]));
    }

    [Fact]
    public void A_picture_without_an_address_is_given_as_nothing_at_once()
    {
        using var host = new HeadlessHost();
        // The flag tells a callback that brought null from one that never came.
        var (calledBack, picture) = (false, (Sprite?)null);

        // The loop runs the coroutine by hand; a single yielded step means that it waited, and
        // fails.
        foreach (var _ in Util.LoadTexture2DFromUrl("", loaded => (calledBack, picture) = (true, loaded))) Assert.Fail("It waited for a download.");

        Assert.True(calledBack);
        Assert.Null(picture);
    }
}
