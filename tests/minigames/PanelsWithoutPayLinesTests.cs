/*
 * Drives reel and cascade panels whose pay-line object is null and checks that line calls change
 * nothing while the spin still finishes. The mini poker test goes through its real window and the
 * practice server's answer. The other two build a panel straight on the stage, so the test itself
 * supplies the callbacks, symbol strips and results that a window would give. In those two the
 * order matters: callbacks, IniData, one step, SetMatrix, then the spin.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>Reel and cascade panels that have no pay-line overlay: every call about lines does nothing, and the spin still ends.</summary>
public sealed class PanelsWithoutPayLinesTests
{
    /// <summary>The three-by-three cascade panel, built without its lines.</summary>
    sealed class CascadeWithoutLines() : SMPuzzlePanelMain(SMCascadeShape.Three with { Lines = null });

    /// <summary>
    /// Looks through the whole subtree, so a pay line drawn at any depth under the panel is found.
    /// </summary>
    static IEnumerable<SMPayLine> LinesIn(Node panel) => panel.AllInChildren<Node>().Select(node => node.Get<SMPayLine>()).OfType<SMPayLine>();

    [Fact]
    public void Mini_poker_has_no_lines_and_its_spin_lands_on_the_answer()
    {
        using var client = PracticeClient.AtHome();
        // Nothing is tapped to open the window: the pushed status brings it up.
        client.Push(IService.MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 100, 1000, 10_000));
        var poker = client.WaitForWindow<PopupMNPoker>(5);
        var reels = client.Find<SMPanelMain>();
        Assert.Null(reels.payLines);
        Assert.Empty(LinesIn(poker.Node));

        // The practice server answers the spin.
        client.Tap("Spin");
        // The turning has to be seen first, because CheckWorking is also false before the spin
        // starts and the next wait would pass at once.
        client.WaitUntil(() => poker.CheckWorking(), 5, "the reels turning");
        client.WaitUntil(() => !poker.CheckWorking(), 10, "the reels stopped");
        Assert.Single(client.Requests(IService.MNPK_PLAY));
        Assert.Empty(LinesIn(poker.Node));
    }

    [Fact]
    public void A_reel_panel_without_lines_takes_its_callbacks_ignores_line_data_and_lands()
    {
        using var client = PracticeClient.AtHome();
        var panel = Stage.Root.Add(new SMPanelMain(Constants.CODE_SLOTMACHINE_1, () => new SM1Symbol(), lines: null));
        var (landed, asked) = (false, 0);
        panel.SetPreventUpdateSpinCallback(() => false);
        // The first call answers false and later ones true, since the counter is compared before
        // it grows.
        panel.SetCheckWorkingCallback(() => asked++ > 0);
        panel.SetShowGameResultCallback(() => landed = true);
        panel.IniData(Constants.CODE_SLOTMACHINE_1);
        client.Step();
        var config = new SMConfigData();
        // Each strip cycles through ids 1 to 7, so index 4 holds 5 and index 7 holds 1 again.
        for (var column = 0; column < 5; column++) config.SetMatrix(column, [.. Enumerable.Range(0, 30).Select(index => 1 + index % 7)]);
        panel.SetMatrix(config);

        panel.SetLineData(0, true, "+1");
        for (var column = 0; column < 5; column++) panel.SetResult(column, 4);
        panel.PrepareToSpin(SMColumnSpeed.Normal);
        client.WaitUntil(() =>
        {
            // The panel is advanced by hand, one frame's time per check, until the result callback
            // sets landed.
            panel.DoSpin(1f / Stage.FramesPerSecond);
            return landed;
        }, 10, "every column to land");
        Assert.Empty(LinesIn(panel.Node));
        Assert.DoesNotContain(panel.Node.AllInChildren<Label>(), label => label.Text == "+1");
        // The result index given to SetResult ends in the middle visible place, whose id must
        // match the strip's entry 4.
        Assert.All(panel.columns, column => Assert.Equal(column.matrix[4], column.VisibleIds()[1]));
    }

    [Fact]
    public void A_cascade_panel_without_lines_runs_steps_that_show_and_hide_lines_to_its_end()
    {
        using var client = PracticeClient.AtHome();
        var panel = Stage.Root.Add(new CascadeWithoutLines());
        panel.SetCheckWorkingCallback(() => true);
        panel.IniData(Constants.CODE_MINISLOT_PUZZLE_33);
        client.Step();
        var config = new SMConfigData();
        for (var column = 0; column < 3; column++) config.SetMatrix(column, [.. Enumerable.Range(0, 12).Select(index => 1 + index % 5)]);
        config.lstRateX.AddRange([1, 2, 3]);
        panel.SetMatrix(config);
        Assert.Null(panel.payLines);

        // One winning step on line 1 (the middle row of every column), then a step that wins nothing.
        List<List<int>>[] rows = [[[1], []], [[1], []], [[1], []]];
        List<int> events = [];
        // The callback makes the line calls itself, as the panel reports each stage, so both run
        // in mid-cascade with payLines null.
        panel.ShowResult([3, 3, 3], rows, [new(0, 0, 500), new(0, 0, 0)], (type, _) =>
        {
            events.Add(type);
            if (type == SMPuzzleColumnSymbol.STATE_HIDE_PAYLINE) panel.HideAllLine();
            if (type == SMPuzzleColumnSymbol.STATE_SHOW_PAYLINE) panel.SetLineData(1, true, "");
        });
        client.WaitUntil(() => events.Contains(SMPuzzleColumnSymbol.STATE_COMPLETE), 10, "the end of the cascade");
        Assert.Contains(SMPuzzleColumnSymbol.STATE_SHOW_PAYLINE, events);
        Assert.Equal(SMPuzzleColumnSymbol.STATE_COMPLETE, events[^1]);
        Assert.Empty(LinesIn(panel.Node));
    }
}
