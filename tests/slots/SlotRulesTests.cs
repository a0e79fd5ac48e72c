/*
 * Checks the slot arithmetic without a client or a screen: pay line tables, the readers of spin
 * and cascade answers, and the small rules for bonus, trial stops and big wins. The answers are
 * number vectors built by hand or taken from SMTrial, so the tests also pin the position of each
 * value they read. A recurring rule is that only whole line records count, and leftover numbers
 * are passed over.
 */
namespace Kivra.Slots.Tests;

public sealed class SlotRulesTests
{
    /// <summary>
    /// Rows in these tables run from -1 to 1 around the middle row, unlike the cascade table, which
    /// uses 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("slotmachine1", 7, new[] { -1, 1, -1, 1, -1 })]
    [InlineData("slotmachine3", 18, new[] { 1, 1, 0, -1, -1 })]
    [InlineData("slotmachine4", 19, new[] { -1, 1, 1, 1, -1 })]
    [InlineData("slotmachine4", 22, new[] { 0, 1, -1, 1, 0 })]
    public void The_classic_tables_give_each_lines_rows(string gamecode, int line, int[] rows)
    {
        var table = PayLines.For(gamecode);
        Assert.Equal(gamecode == "slotmachine4" ? 25 : 20, PayLines.Count(table));
        Assert.Equal(rows, Enumerable.Range(0, 5).Select(column => table[line, column]));
    }

    [Fact]
    public void The_cascade_table_counts_rows_from_the_bottom()
    {
        int[][] byHand = [[1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [1, 0, 1, 2, 1], [2, 0, 0, 0, 2]];
        foreach (var (line, rows) in new[] { 0, 1, 2, 3, 10, 19 }.Zip(byHand))
            Assert.Equal(rows, Enumerable.Range(0, 5).Select(column => PayLines.Cascade[line, column]));
    }

    /// <summary>
    /// Eleven numbers of head and two of tail leave items - 13 for lines of four: 16 items leave
    /// three, hence no line; 17 leave four, hence one; 21 leave eight, hence two.
    /// </summary>
    [Theory]
    [InlineData(13, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(21, 2)]
    public void A_spin_answer_holds_as_many_whole_lines_as_fit_between_its_head_and_tail(int items, int lines)
    {
        // In order: free spins, stake, session, the five stops 3, 14, 15, 9, 26, then the bonus
        // count 3 and the bonus flag 1. The two threes are thus different fields.
        long[] head = [2, 1000, 345, 3, 14, 15, 9, 26, 3, 1, 0];
        long[] line = [7, 20_000, 4, 3];
        var body = Enumerable.Repeat(line, 3).SelectMany(it => it).Take(items - 13);
        var answer = SMSpinAnswer.Read(VrLibSerializer.Serialize(CommonVectorValue.Of([.. head, .. body, 0, 987_654])));

        Assert.Equal((2, 1000L, 345L, 3L, true), (answer.CountFreespin, answer.Stake, answer.Session, answer.CountBonus, answer.BonusOn));
        Assert.Equal([3, 14, 15, 9, 26], answer.Stops);
        // The balance is the last number, and must be found there even when an incomplete line
        // stands before the tail.
        Assert.Equal(987_654, answer.Balance);
        Assert.Equal(lines, answer.Lines.Count);
        Assert.All(answer.Lines, won => Assert.Equal(new SMPayWinData(7, 20_000, 4, 3), won));
    }

    /// <summary>
    /// Four numbers cannot fill the head and the tail, so Read must throw and not hand back a
    /// half-filled answer.
    /// </summary>
    [Fact]
    public void A_short_spin_answer_fails_before_anything_is_shown() =>
        Assert.Throws<InvalidDataException>(() => SMSpinAnswer.Read(VrLibSerializer.Serialize(CommonVectorValue.Of(0, 100, 1, 2))));

    [Fact]
    public void The_trial_cascades_add_up_their_whole_lines_only()
    {
        var totals = Enumerable.Range(0, SMTrial.CASCADE_ANSWERS).Select(which => SMPuzzleAnswer.Read(SMTrial.CascadeAnswer(which, 5_000))!).ToList();
        Assert.All(totals, answer => Assert.Equal(5_000, answer.Balance));
        Assert.Equal([225_000, 2_504_000, 13_257_500, 12_624_000], totals.Select(answer => answer.Win));
        // The third answer says 13,262,000 in its header, but its lines (the screen shows these) add up to less.
        Assert.Equal([3, 2, 11, 6], totals.Select(answer => answer.Steps.Count));

        // The fifth step of the last answer carries six numbers: no whole line, so nothing bursts and its money is not shown.
        var last = totals[3];
        Assert.Empty(last.Steps[4].Lines);
        // RowsToClear is indexed by column first and then by step, so column[4] is the fifth step.
        Assert.All(last.RowsToClear(), column => Assert.Empty(column[4]));
    }

    [Fact]
    public void A_line_clears_only_the_columns_of_its_symbols_and_a_shared_cell_once()
    {
        var answer = new LstCommonVectorValue();
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 1, 2, 3, 4, 5, 0, 100, 0, 0));
        // Line 0 (middle row) on three symbols and line 15 (middle, middle, top, middle, middle) on four share two cells.
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 0, 0, 500, 3, 3, 15, 700, 3, 4));
        // A step with no numbers left for a line; it must still count as a step, one that clears
        // nothing.
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 0));
        var rows = SMPuzzleAnswer.Read(answer)!.RowsToClear();

        Assert.Equal([[1], [1], [1, 2], [1], []], rows.Select(column => column[0]));
        Assert.All(rows, column => Assert.Empty(column[1]));
        // An answer without any vectors reads as null, which callers have to expect.
        Assert.Null(SMPuzzleAnswer.Read(new LstCommonVectorValue()));
    }

    [Fact]
    public void The_bonus_rate_is_the_count_on_the_weapons_machine_and_the_bonus_row_elsewhere()
    {
        var config = new SMConfigData();
        config.ParseSpecialRuler(CommonVectorValue.Of(0, 0, 0, 4, 8, 15, 0, 0, 1, 2, 3, 10, 0));
        Assert.Equal(4, SMWin.BonusRate("slotmachine3", 4, config));
        // The row 1, 2, 3 in the parsed vector serves counts of three, four and five; a count
        // outside that range, such as 2 or 6, gives 0.
        Assert.Equal([0, 0, 1, 2, 3, 0], new long[] { 0, 2, 3, 4, 5, 6 }.Select(count => SMWin.BonusRate("slotmachine4", count, config)));
        // A configuration that was never filled gives a rate of 0 and no exception.
        Assert.Equal(0, SMWin.BonusRate("slotmachine4", 3, new SMConfigData()));
    }

    [Fact]
    public void A_trial_spin_stops_on_the_last_place_that_holds_the_symbol()
    {
        var config = new SMConfigData();
        // Each -1 closes a strip, giving [1, 2, 1, 3], [2, 2] and [1], with nothing for the last
        // two. Symbol 1 is last at index 2 of the first and index 0 of the third; -1 marks the
        // columns without it.
        config.ParseMatrix(5, CommonVectorValue.Of(1, 2, 1, 3, -1, 2, 2, -1, 1, -1));
        Assert.Equal([2, -1, 0, -1, -1], SMTrial.StopsOn(config, 1));
    }

    /// <summary>
    /// The limit itself counts: 100 times the line stake of 1,000 is 100,000, and one less is not a
    /// big win.
    /// </summary>
    [Theory]
    [InlineData(99_999, false)]
    [InlineData(100_000, true)]
    public void A_big_win_is_a_hundred_stakes_per_line(long win, bool big) => Assert.Equal(big, SMWin.IsBigWin(win, 1_000));
}
