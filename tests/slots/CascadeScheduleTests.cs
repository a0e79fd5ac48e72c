namespace Kivra.Slots.Tests;

/// <summary>The cascade's own clock: when the first column reports each step, and what the columns hold as the gems burst and fall.</summary>
public sealed class CascadeScheduleTests
{
    const int HIDE = SMPuzzleColumnSymbol.STATE_HIDE_PAYLINE, SHOW = SMPuzzleColumnSymbol.STATE_SHOW_PAYLINE,
        MONEY = SMPuzzleColumnSymbol.STATE_SHOW_WINMONEY, END = SMPuzzleColumnSymbol.STATE_COMPLETE, NEXT = SMPuzzleColumnSymbol.STATE_NEXT_X;

    /// <summary>Twenty entries a strip, no two neighbours alike within seven places.</summary>
    static readonly List<int> Strip = [.. Enumerable.Range(0, 20).Select(index => 1 + index % 7)];

    static double Frame => 1.0 / Stage.FramesPerSecond;

    static T Panel<T>(PracticeClient client, List<int>? strip = null) where T : SMPuzzlePanelMain, new()
    {
        var panel = Stage.Root.Add(new T());
        panel.IniData(Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Step();
        var config = new SMConfigData();
        for (var column = 0; column < panel.columns.Count; column++) config.SetMatrix(column, strip ?? Strip);
        config.lstRateX.AddRange([1, 2, 3, 5]);
        panel.SetMatrix(config);
        return panel;
    }

    /// <summary>Starts a cascade and records every event of the first column, timed from the start.</summary>
    static List<(int Type, int Index, double At)> Cascade(PracticeClient client, SMPuzzlePanelMain panel, int[] stops, List<List<int>>[] rows,
        List<CandyResult> steps, Action? whileRunning = null)
    {
        List<(int, int, double)> events = [];
        var start = Stage.Time;
        panel.ShowResult(stops, rows, steps, (type, index) => events.Add((type, index, Stage.Time - start)));
        whileRunning?.Invoke();
        client.WaitUntil(() => events.Any(happened => happened.Item1 == END), 60, "the end of the cascade");
        return events;
    }

    /// <summary>The first column bursts its middle row in the first step; every step but the first wins nothing.</summary>
    static (List<List<int>>[] Rows, List<CandyResult> Steps) Steps(int count, int columns = 5) =>
        ([.. Enumerable.Range(0, columns).Select(column => Enumerable.Range(0, count).Select(step => column == 0 && step == 0 ? new List<int> { 1 } : []).ToList())],
         [.. Enumerable.Range(0, count).Select(_ => new CandyResult(0, 0, 0))]);

    static void AssertSchedule((int Type, int Index, double At)[] expected, List<(int Type, int Index, double At)> events)
    {
        Assert.Equal(expected.Select(it => (it.Type, it.Index)), events.Select(it => (it.Type, it.Index)));
        // Each event comes on the first frame at or after its time: never early, and at most one frame late however long the cascade.
        foreach (var (want, got) in expected.Zip(events))
            Assert.InRange(got.At, want.At - 1e-5, want.At + Frame + 1e-5);
    }

    [Fact]
    public void Two_steps_report_their_lines_money_and_next_rung_on_the_normal_and_the_quick_beat()
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        var (rows, steps) = Steps(2);

        // T is 0.1 s: the first step begins 0.5 s + 10 T in, its lines 2 T later, its money 8 T, the next step 14 T, the end 12 T after the last.
        AssertSchedule([(HIDE, 0, 1.5), (SHOW, 0, 1.7), (MONEY, 0, 2.3), (HIDE, 0, 2.3), (NEXT, 1, 2.4),
            (HIDE, 1, 2.9), (SHOW, 1, 3.1), (MONEY, 1, 3.7), (HIDE, 1, 3.7), (END, -1, 4.1)], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps));

        panel.SetQuickPlay(true);
        AssertSchedule([(HIDE, 0, 1.0), (SHOW, 0, 1.1), (MONEY, 0, 1.4), (HIDE, 0, 1.4), (NEXT, 1, 1.45),
            (HIDE, 1, 1.7), (SHOW, 1, 1.8), (MONEY, 1, 2.1), (HIDE, 1, 2.1), (END, -1, 2.3)], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps));
    }

    [Theory]
    [InlineData(false, 0.8)]
    [InlineData(true, 0.65)]
    public void A_single_step_drops_the_window_in_and_only_reports_the_end(bool quick, double end)
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        panel.SetQuickPlay(quick);
        var (rows, steps) = Steps(1);
        AssertSchedule([(END, -1, end)], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps));
    }

    [Theory]
    [InlineData(false, 0.1)]
    [InlineData(true, 0.05)]
    public void Eleven_steps_keep_to_the_beat_to_the_last_event(bool quick, double t)
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        panel.SetQuickPlay(quick);
        var (rows, steps) = Steps(11);
        List<(int, int, double)> expected = [];
        for (var step = 0; step < 11; step++)
        {
            var begins = 0.5 + 10 * t + 14 * t * step;
            expected.AddRange([(HIDE, step, begins), (SHOW, step, begins + 2 * t), (MONEY, step, begins + 8 * t), (HIDE, step, begins + 8 * t)]);
            if (step < 10) expected.Add((NEXT, step + 1, begins + 9 * t));
        }
        // 16.7 s normal, 8.6 s quick: a frame's rounding added at every wait would put the end many frames late.
        expected.Add((END, -1, 0.5 + 10 * t + 14 * t * 10 + 12 * t));
        AssertSchedule([.. expected], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps));
    }

    [Fact]
    public void Quick_play_turned_on_during_a_cascade_waits_for_the_next_spin()
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        var (rows, steps) = Steps(1);
        AssertSchedule([(END, -1, 0.8)], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps, () => panel.SetQuickPlay(true)));
        AssertSchedule([(END, -1, 0.65)], Cascade(client, panel, [3, 3, 3, 3, 3], rows, steps));
    }

    [Fact]
    public void On_the_three_column_twin_a_step_that_bursts_nothing_in_the_first_column_skips_the_refill_pause()
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzle33PanelMain>(client);
        // The first step bursts a gem of the first column; the second bursts only in the second column.
        List<List<int>>[] rows = [[[1], []], [[], [0]], [[], []]];
        List<CandyResult> steps = [new(0, 0, 0), new(0, 0, 0)];
        AssertSchedule([(HIDE, 0, 1.5), (SHOW, 0, 1.7), (MONEY, 0, 2.3), (HIDE, 0, 2.3), (NEXT, 1, 2.4),
            (HIDE, 1, 2.9), (SHOW, 1, 3.1), (MONEY, 1, 3.2), (HIDE, 1, 3.2), (END, -1, 3.6)], Cascade(client, panel, [3, 3, 3], rows, steps));
    }

    [Fact]
    public void The_window_falls_in_at_the_stop_and_burst_gems_refill_from_the_strip_above_it()
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        var column = panel.columns[0];
        // Before any spin: the first view shows the strip's last entry, the others its first ones.
        Assert.Equal([Strip[19], Strip[0], Strip[1]], column.symbols.Select(gem => gem.id));

        // Stop 10 shows 9 on top, 10 in the middle, 11 at the bottom; the first step bursts the bottom and the top rows, the second all three.
        List<List<int>>[] rows = [[[0, 2], [0, 1, 2], []], .. Enumerable.Range(0, 4).Select(_ => new List<List<int>> { new(), new(), new() })];
        List<CandyResult> steps = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0)];
        List<(int, int, double)> events = [];
        (int Id, float Y)[]? parked = null;
        int[]? afterFirst = null;
        var start = Stage.Time;
        panel.ShowResult([10, 19, 3, 3, 3], rows, steps, (type, index) =>
        {
            events.Add((type, index, Stage.Time - start));
            if (type == MONEY && index == 0) parked = [.. column.symbols.Where(gem => gem.y > 150).OrderBy(gem => gem.y).Select(gem => (gem.id, gem.y))];
            if (type == HIDE && index == 1) afterFirst = column.VisibleIds();
        });
        client.WaitUntil(() => column.symbols.Any(gem => gem.y > 200), 5, "the window to fall in from above");
        client.WaitUntil(() => events.Count > 0, 5);
        Assert.Equal([Strip[9], Strip[10], Strip[11]], column.VisibleIds());
        // A stop on the strip's last entry wraps: the bottom row shows its first.
        Assert.Equal([Strip[18], Strip[19], Strip[0]], panel.columns[1].VisibleIds());
        Assert.Equal([-150f, 0f, 150f], column.symbols.Select(gem => gem.y).Order());

        client.WaitUntil(() => parked is not null && afterFirst is not null, 10);
        // The two burst gems wait above the window with the next entries, 8 and then 7; the survivor from the middle falls to the bottom.
        Assert.Equal([(Strip[8], 300f), (Strip[7], 450f)], parked!);
        Assert.Equal([Strip[7], Strip[8], Strip[10]], afterFirst!);
        client.WaitUntil(() => events.Any(it => it.Item1 == END), 10);
        // The second step clears the column: three new entries, 6, 5 and 4, fall three rows each.
        Assert.Equal([Strip[4], Strip[5], Strip[6]], column.VisibleIds());
        Assert.Equal([-150f, 0f, 150f], column.symbols.Select(gem => gem.y).Order());
    }

    [Fact]
    public void A_step_that_gives_free_spins_bursts_the_scatters_of_a_column_none_of_whose_rows_won()
    {
        using var client = PracticeClient.AtHome();
        List<int> strip = [.. Strip];
        strip[10] = SMSymbolId.Scatter;
        var five = Panel<SMPuzzlePanelMain>(client, strip);
        var (rows, _) = Steps(2);
        List<CandyResult> steps = [new(3, 1, 0), new(0, 0, 0)];
        var ended = false;
        five.ShowResult([3, 3, 10, 3, 3], rows, steps, (type, _) => ended |= type == END);
        client.WaitUntil(() => five.columns[2].symbols.Any(gem => gem.isBursting && gem.id == SMSymbolId.Scatter), 5, "the scatter to burst");
        client.WaitUntil(() => ended, 10);
        // The scatter's place is taken by the gem above it, and the strip's next entry comes in on top.
        Assert.Equal([strip[8], strip[9], strip[11]], five.columns[2].VisibleIds());
    }

    [Fact]
    public void The_cascading_mini_slot_leaves_its_scatters_alone()
    {
        using var client = PracticeClient.AtHome();
        List<int> strip = [.. Strip];
        strip[10] = SMSymbolId.Scatter;
        var three = Panel<SMPuzzle33PanelMain>(client, strip);
        var (rows, _) = Steps(2, columns: 3);
        var events = Cascade(client, three, [3, 3, 10], rows, [new(3, 1, 0), new(0, 0, 0)]);
        Assert.Contains(events, it => it.Type == SHOW);
        Assert.Equal([strip[9], strip[10], strip[11]], three.columns[2].VisibleIds());
    }

    [Theory]
    [InlineData(0, 0, "YWWW")]
    [InlineData(2, 2, "YYYW")]
    [InlineData(3, 3, "YYYY")]
    [InlineData(4, 3, "YYYY")]
    [InlineData(-1, -1, "WWWW")]
    public void The_ladder_lights_the_rung_of_the_step_and_colours_the_captions_up_to_it(int index, int lit, string colours)
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        panel.ShowRate(index);
        Assert.Equal(Enumerable.Range(0, 4).Select(rung => rung == lit), panel.ladder.Select(button => button.CheckOn()));
        Assert.Equal(colours, string.Concat(panel.ladder.Select(button => button.textUI!.Color == Color.White ? 'W' : 'Y')));
    }

    [Fact]
    public void During_free_spins_the_ladder_shows_each_multiplier_times_the_factor_and_a_ladder_of_another_length_keeps_its_captions()
    {
        using var client = PracticeClient.AtHome();
        var panel = Panel<SMPuzzlePanelMain>(client);
        var config = new SMConfigData { scatterX = 2 };
        config.lstRateX.AddRange([1, 2, 3, 5]);
        panel.SetMatrix(config);
        Assert.Equal(["X1", "X2", "X3", "X5"], panel.ladder.Select(button => button.label));
        panel.SetOnX(true);
        Assert.Equal(["X2", "X4", "X6", "X10"], panel.ladder.Select(button => button.label));
        panel.SetOnX(false);
        Assert.Equal(["X1", "X2", "X3", "X5"], panel.ladder.Select(button => button.label));

        config.lstRateX.RemoveAt(3);
        config.lstRateX[0] = 7;
        panel.SetMatrix(config);
        Assert.Equal(["X1", "X2", "X3", "X5"], panel.ladder.Select(button => button.label));
    }
}
