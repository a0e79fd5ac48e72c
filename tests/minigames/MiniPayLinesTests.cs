using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>The twenty lines of the three-by-three mini slots, as offsets for the reel slot and as rows from the bottom for the cascade.</summary>
public sealed class MiniPayLinesTests
{
    static readonly int[][] Offsets =
    [
        [-1, -1, -1], [0, 0, 0], [1, 1, 1], [-1, 1, -1], [1, -1, 1], [-1, 0, -1], [-1, 0, 1], [1, 0, -1], [0, 1, 0], [0, -1, 0],
        [1, 0, 1], [-1, -1, 0], [0, 0, 1], [0, 0, -1], [1, 1, 0], [0, -1, -1], [1, 0, 0], [-1, 0, 0], [0, 1, 1], [-1, 1, 0],
    ];

    // 2 the top, 1 the middle, 0 the bottom.
    static readonly int[][] RowsFromBottom =
    [
        [2, 2, 2], [1, 1, 1], [0, 0, 0], [2, 0, 2], [0, 2, 0], [2, 1, 2], [2, 1, 0], [0, 1, 2], [1, 0, 1], [1, 2, 1],
        [0, 1, 0], [2, 2, 1], [1, 1, 0], [1, 1, 2], [0, 0, 1], [1, 2, 2], [0, 1, 1], [2, 1, 1], [1, 0, 0], [2, 0, 1],
    ];

    public static TheoryData<string> Tables => ["offsets", "from the bottom"];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_line_takes_its_row_in_each_of_the_three_columns(string kind)
    {
        var (table, expected) = kind == "offsets" ? (PayLines.Mini, Offsets) : (PayLines.MiniFromBottom, RowsFromBottom);
        Assert.Equal((20, 3), (table.GetLength(0), table.GetLength(1)));
        foreach (var (line, rows) in expected.Index())
            Assert.True(rows.SequenceEqual(Enumerable.Range(0, 3).Select(column => table[line, column])), $"line {line}");
    }
}
