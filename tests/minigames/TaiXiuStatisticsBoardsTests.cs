/*
 * Feeds hand-made totals to the statistics popup and checks where its two boards put their dots.
 * OpenStatistics waits for the server's totals first, then SetData replaces them and Dots and
 * Texts read back what is shown. The redraws run in one popup from long to short, so dots left
 * over from a longer list would be caught.
 */
using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>Tai xiu's statistics boards: the side of 10 and 11, the second board's grid of every result, and a shorter redraw.</summary>
public sealed class TaiXiuStatisticsBoardsTests
{
    static PopupMNTXThongKe OpenStatistics(PracticeClient client)
    {
        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        client.Tap("Statistics");
        var stats = client.Find<PopupMNTXThongKe>();
        client.WaitUntil(() => stats.totals.Count > 0, 5, "the statistics");
        return stats;
    }

    /// <summary>
    /// Only active dots count, since a shorter redraw hides the surplus ones instead of removing
    /// them.
    /// </summary>
    static List<MNTXDotHistory> Dots(PracticeClient client, string board) =>
        [.. client.Find(board).Children.Where(dot => dot.ActiveSelf).Select(dot => dot.Get<MNTXDotHistory>()!)];

    static string[] Texts(MNTXDotHistory dot) => [.. dot.Node.AllInChildren<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText)];

    [Fact]
    public void Ten_is_low_and_eleven_high_the_second_board_stands_every_result_in_columns_of_four_without_text_and_a_shorter_redraw_hides_the_rest()
    {
        using var client = PracticeClient.AtHome();
        var stats = OpenStatistics(client);

        stats.SetData([10, 11]);
        var first = Dots(client, "Board1");
        Assert.Equal([(new Vector2(3, 0), 0, "10"), (new Vector2(33, 0), 1, "11")],
            first.Select(dot => (dot.anchoredPosition, dot.type, string.Concat(Texts(dot)))));
        Assert.True(client.Sees("TÀI 1") && client.Sees("XỈU 1"));

        stats.SetData(Enumerable.Range(0, 30).Select(index => index % 2 == 0 ? 12L : 5L));
        var second = Dots(client, "Board2");
        // The column is index / 4 and the row index % 4, whatever the side: index 5 lands at (33,
        // -30).
        Assert.Equal(Enumerable.Range(0, 30).Select(index => new Vector2(3 + 30 * (index / 4), -30 * (index % 4))), second.Select(dot => dot.anchoredPosition));
        Assert.Equal(Enumerable.Range(0, 30).Select(index => index % 2 == 0 ? 1 : 0), second.Select(dot => dot.type));
        Assert.All(second, dot => Assert.Equal("", string.Concat(Texts(dot))));

        stats.SetData([12, 5, 12]);
        Assert.Equal(3, Dots(client, "Board1").Count);
        Assert.Equal(3, Dots(client, "Board2").Count);
        Assert.True(stats.Node.ActiveInHierarchy);
    }
}
