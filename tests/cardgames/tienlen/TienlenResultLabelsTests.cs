/*
 * Checks the pure lookups in TienlenLabels by passing codes in directly, with no client or table.
 * Result, declaration and penalty labels go through Show, which flattens text, font size and win
 * or lose into one string, so a row fails if any of the three changes. Chop names are plain
 * strings and are compared as they come.
 */
using Kivra.CardGames.Tienlen;

namespace Kivra.CardGames.Tests.Tienlen;

/// <summary>The labels that a Tien len or Sam result puts over a seat: its code, its declaration, its penalties and a chop.</summary>
public sealed class TienlenResultLabelsTests
{
    /// <summary>
    /// A null label becomes "none", so rows can expect the absence of a label as ordinary text.
    /// </summary>
    static string Show(ResultLabel? label) => label is { } shown ? $"{shown.Text} {shown.Size} {(shown.Win ? "win" : "lose")}" : "none";

    /// <summary>
    /// The same code names different hands in the two games: 3 is "6 ĐÔI" in Tien len but "TỨ QUÝ
    /// HAI" in Sam. Money matters only where the code names no hand: 0 with money 1 gives "THẮNG",
    /// 0 with money 0 gives none. Sam codes 6 and 9 give none even with money 5.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, "SẢNH RỒNG 60 win")]
    [InlineData(false, 2, 0, "5 ĐÔI THÔNG 50 win")]
    [InlineData(false, 3, 0, "6 ĐÔI 50 win")]
    [InlineData(false, 4, 0, "TỨ QUÝ HAI 50 win")]
    [InlineData(false, 5, 0, "2 TỨ QUÝ 50 win")]
    [InlineData(false, 6, 0, "12 CÂY ĐỒNG MÀU 40 win")]
    [InlineData(false, 7, 0, "4 SÁM CÔ 50 win")]
    [InlineData(false, 8, 0, "THẮNG 3 BÍCH 50 win")]
    [InlineData(false, 9, -5000, "ĐỀN 3 BÍCH 50 lose")]
    [InlineData(false, 0, 1, "THẮNG 60 win")]
    [InlineData(false, 10, 1, "THẮNG 60 win")]
    [InlineData(false, 0, 0, "none")]
    [InlineData(false, 0, -1, "none")]
    [InlineData(true, 1, 0, "SẢNH 10 60 win")]
    [InlineData(true, 2, 0, "5 ĐÔI 50 win")]
    [InlineData(true, 3, 0, "TỨ QUÝ HAI 50 win")]
    [InlineData(true, 4, 0, "ĐỒNG CHẤT 10 LÁ 40 win")]
    [InlineData(true, 5, 0, "3 SÁM CÔ 50 win")]
    [InlineData(true, 6, 5, "none")]
    [InlineData(true, 9, 5, "none")]
    [InlineData(true, 0, 5, "THẮNG 60 win")]
    [InlineData(true, -3, 5, "THẮNG 60 win")]
    [InlineData(true, 10, 5, "THẮNG 60 win")]
    [InlineData(true, 0, 0, "none")]
    public void A_result_code_names_the_hand_in_its_game_and_a_plain_win_reads_THANG(bool sam, int code, long money, string expected) =>
        Assert.Equal(expected, Show(TienlenLabels.BigWinnerCode(code, money, sam)));

    [Theory]
    [InlineData(4, "BÁO SÂM THÀNH CÔNG 30 win")]
    [InlineData(5, "BÁO SÂM THẤT BẠI 30 lose")]
    [InlineData(6, "PHẠT BÁO 1 50 lose")]
    [InlineData(3, "none")]
    [InlineData(0, "none")]
    public void A_sam_declaration_shows_whether_it_held(long position, string expected) =>
        Assert.Equal(expected, Show(TienlenLabels.SamDeclareCode(position)));

    /// <summary>
    /// 0x0A is 0x08 + 0x02, hence two labels; 0x20 lies above the five known bits and adds none.
    /// Both sides are sorted, so the order of the labels is not checked.
    /// </summary>
    [Theory]
    [InlineData(0x1F, new[] { "THỐI 2 50 lose", "THỐI 4 ĐÔI THÔNG 40 lose", "THỐI TỨ QUÝ 50 lose", "THỐI 3 ĐÔI THÔNG 40 lose", "THUA CÓNG 50 lose" })]
    [InlineData(0x0A, new[] { "THUA CÓNG 50 lose", "THỐI 3 ĐÔI THÔNG 40 lose" })]
    [InlineData(0x20, new string[0])]
    public void Each_penalty_bit_adds_its_own_label(int point, string[] expected) =>
        Assert.Equal(expected.Order(), TienlenLabels.PenaltyFlags(point).Select(label => Show(label)).Order());

    /// <summary>
    /// Codes outside 1 to 3 give an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "3 ĐÔI THÔNG")]
    [InlineData(2, "TỨ QUÝ")]
    [InlineData(3, "4 ĐÔI THÔNG")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void A_chop_is_named_by_its_code(int code, string expected) => Assert.Equal(expected, TienlenLabels.ChopCode(code));
}
