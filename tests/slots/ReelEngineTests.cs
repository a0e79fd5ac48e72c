/*
 * Runs the reel panel by itself, without a slot screen or a spin answer, to check when columns
 * land, where they stop, when they hesitate and which symbols light. The tests build strips with
 * symbols at known indices and hand them to a shared helper, which sets the stops before starting
 * the spin and then advances the panel frame by frame until it reports its result. The helper
 * returns the panel for a look at its final state, along with the landing times and the columns
 * seen hesitating.
 */
namespace Kivra.Slots.Tests;

/// <summary>
/// Time bounds below are the earliest moment a column may stop, plus the time one symbol of 150
/// units needs to come in, plus a small margin for frames.
/// </summary>
public sealed class ReelEngineTests
{
    /// <summary>Thirty entries a strip; symbol ids that the tests place at chosen indices.</summary>
    static SMConfigData Strips(Action<List<int>[]>? place = null)
    {
        // The filler runs 1 to 7 and repeats, so wild 0, scatter 8 and bonus 9 appear only where a
        // test places them. Index 4, the stop used most, holds symbol 5.
        var strips = Enumerable.Range(0, 5).Select(_ => Enumerable.Range(0, 30).Select(index => 1 + index % 7).ToList()).ToArray();
        place?.Invoke(strips);
        var config = new SMConfigData();
        for (var column = 0; column < 5; column++) config.SetMatrix(column, strips[column]);
        return config;
    }

    /// <summary>
    /// Lays out the panel with one step before the strips and stops are set, then spins it. The
    /// weapons machine gets its own symbol view type.
    /// </summary>
    static (SMPanelMain Panel, List<double> Landed, HashSet<int> Hesitated) Spin(PracticeClient client, string gamecode, SMConfigData config, int[] stops, SMColumnSpeed profile)
    {
        var panel = Stage.Root.Add(new SMPanelMain(gamecode, gamecode.Contains("slotmachine3") ? () => new SM3Symbol() : () => new SM1Symbol(), null));
        var done = false;
        panel.SetShowGameResultCallback(() => done = true);
        panel.IniData(gamecode);
        client.Step();
        panel.SetMatrix(config);
        for (var column = 0; column < 5; column++) panel.SetResult(column, stops[column]);
        panel.PrepareToSpin(profile);
        var (start, landed, hesitated) = (Stage.Time, new List<double>(), new HashSet<int>());
        // The ten-second limit turns a spin that never finishes into a failed assertion below
        // instead of an endless loop.
        while (!done && Stage.Time - start < 10)
        {
            panel.DoSpin(1f / Stage.FramesPerSecond);
            client.Step();
            // Takes up at the first column not yet recorded and halts at one still moving, so
            // times are stored left to right and a column that landed early waits for those before
            // it.
            foreach (var column in panel.columns.Skip(landed.Count).TakeWhile(column => column.isIdle)) landed.Add(Stage.Time - start);
            // Hesitation is gone by the time the spin ends, so it is sampled on each frame and
            // gathered in a set.
            hesitated.UnionWith(panel.columns.Where(column => column.isAnticipating).Select(column => column.id));
        }
        Assert.True(done);
        return (panel, landed, hesitated);
    }

    /// <summary>
    /// Stops 0 and 29 are the two ends of a 30-entry strip, so the outer columns also check that
    /// the neighbours wrap round.
    /// </summary>
    [Fact]
    public void Columns_land_left_to_right_on_their_stops_with_the_spare_above()
    {
        using var client = PracticeClient.AtHome();
        var (panel, landed, _) = Spin(client, "slotmachine1", Strips(), [0, 5, 10, 15, 29], SMColumnSpeed.Normal);

        // Column 0 may stop once its speed has fallen from 2500 to 2300, after 0.8 s, at the next view that comes in at the top.
        Assert.InRange(landed[0], 0.8, 0.8 + 150 / 2300.0 + 0.05);
        // Each later column looks for its stop 0.4 s after the one before reported, and stops at the next view that comes in.
        foreach (var (before, after) in landed.Zip(landed.Skip(1)))
            Assert.InRange(after - before, 0.4 - SlotDriver.Frame, 0.4 + 150 / 2300.0 + 2 * SlotDriver.Frame);
        client.Wait(0.6);
        var first = panel.columns[0];
        Assert.Equal([first.matrix[29], first.matrix[0], first.matrix[1]], first.VisibleIds());
        var spare = first.symbols.OrderByDescending(view => view.y).First();
        // The spare waits above the window, at half the window's height plus half a symbol.
        var window = panel.Node.AllInChildren<Node>().First(node => node.Name == "Viewport");
        // With stop 0 in the middle, the window shows 29, 0 and 1 from the top, so the spare one
        // above is index 28.
        Assert.Equal((28, window.Height / 2 + 150 / 2f), (spare.index, spare.y));
        var last = panel.columns[4];
        Assert.Equal([last.matrix[28], last.matrix[29], last.matrix[0]], last.VisibleIds());
    }

    [Fact]
    public void Quick_play_lets_the_first_column_stop_after_a_seventh_of_a_second()
    {
        using var client = PracticeClient.AtHome();
        var (_, landed, _) = Spin(client, "slotmachine1", Strips(), [3, 3, 3, 3, 3], SMColumnSpeed.Quick);
        // The upper bound is 0.143 s, plus 150 / 2400 = 0.0625 s for the next view, plus the
        // margin, about 0.256 s.
        Assert.InRange(landed[0], 0.14, 0.143 + 150 / 2400.0 + 0.05);
    }

    [Fact]
    public void Two_scatters_make_the_next_column_hesitate_and_three_light_up()
    {
        using var client = PracticeClient.AtHome();
        var config = Strips(strips => (strips[0][4], strips[1][4], strips[3][4]) = (8, 8, 8));
        var (panel, _, hesitated) = Spin(client, "slotmachine3", config, [4, 4, 4, 4, 4], SMColumnSpeed.Quick);
        // Columns 0 and 1 bring the two scatters. Column 2 lands without one, yet 3 and 4 hesitate
        // as well, so the count is kept and need not grow.
        Assert.Equal([2, 3, 4], hesitated.Order());
        Assert.True(panel.SetScatterAnim(true));

        // One scatter and one bonus symbol are not enough; nor are exactly two scatters.
        config = Strips(strips => (strips[0][4], strips[1][4]) = (8, 9));
        (_, _, hesitated) = Spin(client, "slotmachine3", config, [4, 4, 4, 4, 4], SMColumnSpeed.Quick);
        Assert.Empty(hesitated);
        config = Strips(strips => (strips[0][4], strips[4][4]) = (8, 8));
        (panel, _, _) = Spin(client, "slotmachine3", config, [4, 4, 4, 4, 4], SMColumnSpeed.Quick);
        Assert.False(panel.SetScatterAnim(true));
    }

    /// <summary>
    /// Column 0 shows symbol 5 and column 1 the wild, both on the middle row, and both are asked to
    /// light for a win of symbol 5.
    /// </summary>
    [Theory]
    [InlineData("slotmachine1", true)]
    [InlineData("slotmachine3", false)]
    public void A_won_line_lights_the_wild_on_its_row_only_where_the_wild_stands_in(string gamecode, bool lit)
    {
        using var client = PracticeClient.AtHome();
        var config = Strips(strips => (strips[0][4], strips[1][4]) = (5, 0));
        var (panel, _, _) = Spin(client, gamecode, config, [4, 4, 4, 4, 4], SMColumnSpeed.Quick);
        panel.SetWinAnim(0, 0, 5);
        panel.SetWinAnim(1, 0, 5);
        var middle = panel.columns.Take(2).Select(column => column.symbols.Cast<SMLineSymbol>().Single(view => view.index == 4)).ToList();
        Assert.True(middle[0].isWinShown);
        Assert.Equal(lit, middle[1].isWinShown);
    }
}
