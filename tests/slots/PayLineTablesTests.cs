/*
 * Holds the expected pay lines as hand-written tables and compares them, line by line and in
 * order, with what the game looks up by machine code. Order matters because a spin answer names a
 * won line by its position in the table. A last test feeds the overlay positions on both sides of
 * its valid range.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>Every line of the classic machines' two pay-line tables, row by row, and the line overlay's bounds.</summary>
public sealed class PayLineTablesTests
{
    // The row of each column as an offset from the middle: -1 the top, 0 the middle, 1 the bottom.
    static readonly int[][] TwentyLines =
    [
        [0, 0, 0, 0, 0], [-1, -1, -1, -1, -1], [1, 1, 1, 1, 1], [0, 0, -1, 0, 0], [0, 0, 1, 0, 0],
        [-1, -1, 0, -1, -1], [1, 1, 0, 1, 1], [-1, 1, -1, 1, -1], [1, -1, 1, -1, 1], [0, -1, 1, -1, 0],
        [1, 0, -1, 0, 1], [-1, 0, 1, 0, -1], [0, 1, 0, -1, 0], [0, -1, 0, 1, 0], [1, 0, 0, 0, 1],
        [-1, 0, 0, 0, -1], [0, 1, 1, 1, 0], [0, -1, -1, -1, 0], [1, 1, 0, -1, -1], [-1, -1, 0, 1, 1],
    ];

    static readonly int[][] TwentyFiveLines =
    [
        [0, 0, 0, 0, 0], [-1, -1, -1, -1, -1], [1, 1, 1, 1, 1], [1, 0, -1, 0, 1], [-1, 0, 1, 0, -1],
        [0, -1, -1, -1, 0], [0, 1, 1, 1, 0], [-1, -1, 0, 1, 1], [1, 1, 0, -1, -1], [0, 1, 0, -1, 0],
        [0, -1, 0, 1, 0], [-1, 0, 0, 0, -1], [1, 0, 0, 0, 1], [-1, 0, -1, 0, -1], [1, 0, 1, 0, 1],
        [0, 0, -1, 0, 0], [0, 0, 1, 0, 0], [-1, -1, 1, -1, -1], [1, 1, -1, 1, 1], [-1, 1, 1, 1, -1],
        [1, -1, -1, -1, 1], [0, -1, 1, -1, 0], [0, 1, -1, 1, 0], [-1, 1, -1, 1, -1], [1, -1, 1, -1, 1],
    ];

    /// <summary>
    /// Turns the rectangular table into one array per line, so that a line can be compared as a
    /// sequence and printed when it differs.
    /// </summary>
    public static int[][] Rows(int[,] table) =>
        [.. Enumerable.Range(0, table.GetLength(0)).Select(line => Enumerable.Range(0, table.GetLength(1)).Select(column => table[line, column]).ToArray())];

    [Theory]
    [InlineData("slotmachine1")]
    [InlineData("slotmachine3")]
    [InlineData("slotmachine4")]
    public void Each_machine_takes_every_line_of_its_own_table(string gamecode)
    {
        var expected = gamecode == "slotmachine4" ? TwentyFiveLines : TwentyLines;
        var table = Rows(PayLines.For(gamecode));
        Assert.Equal(expected.Length, table.Length);
        // The lengths were compared first, so the index stays within the table, and a failure
        // prints the row that the game holds.
        foreach (var (line, rows) in expected.Index()) Assert.True(rows.SequenceEqual(table[line]), $"line {line}: {string.Join(", ", table[line])}");
    }

    /// <summary>
    /// The twenty lines take positions 0 to 19, so 20 and -1 are the nearest ones outside.
    /// </summary>
    [Fact]
    public void The_overlay_ignores_a_line_position_past_its_last_or_before_its_first()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        var overlay = slot.Reels.payLines!;
        overlay.SetLineData(20, true, "+5");
        overlay.SetLineData(-1, true, "+5");
        client.Step();
        Assert.Empty(slot.LitLines);
        // Lighting the last valid line with the same call shows that the empty result above came
        // from the bounds and not from an overlay that lights nothing.
        overlay.SetLineData(19, true, "+5");
        client.Step();
        Assert.Single(slot.LitLines);
    }
}
