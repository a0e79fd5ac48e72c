/*
 * Drives the line picker shared by both three-by-three mini slots, tapping named nodes in a
 * practice client and reading back the lit toggles, the count label and the spin request. A test
 * joins a machine, opens the picker with SelectLine, picks lines, closes it and waits for the
 * popups to close before it goes on. Game state and requests count lines from 0, while the toggles
 * are named and labelled from 1. A spin request holds the stake followed by the indexes of the
 * lines in play.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>The one line picker of both mini slots: what it shows when it opens, what a pick stakes, and a window made again.</summary>
public sealed class MiniSlotLinePickerTests
{
    const long Stake = 100;

    /// <summary>
    /// Searches only below the given window. With both machines open a plain tap by name would be
    /// ambiguous, because each window has its own Spin and SelectLine.
    /// </summary>
    static Node In(PracticeClient client, string window, string name) =>
        client.Find(window).Descendants().First(node => node.Name == name);

    /// <summary>
    /// Fails when there is no picker or more than one under the popup root, so each call also
    /// proves that opening it again did not add a second.
    /// </summary>
    static PopupSMSelectPayLine Picker(PracticeClient client) =>
        Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Name == MiniSlotOverlay.PICKER).Get<PopupSMSelectPayLine>()!;

    /// <summary>The lines whose toggles are lit, as indexes (the toggle of line k reads k + 1).</summary>
    static int[] Lit(PopupSMSelectPayLine picker) =>
        [.. picker.Node.Descendants().Select(node => node.Get<ButtonOnOff>()).OfType<ButtonOnOff>()
            .Where(toggle => toggle.Node.Name.StartsWith("Line", StringComparison.Ordinal) && toggle.isOn).Select(toggle => int.Parse(toggle.id) - 1)];

    /// <summary>
    /// The result is text, so tests compare it with strings such as "3".
    /// </summary>
    static string LineCount(PracticeClient client, string window) => In(client, window, "SelectLine").AllInChildren<Label>().Last().Text;

    [Fact]
    public void The_picker_opens_on_the_lines_in_play_and_the_lines_picked_are_staked_in_line_order()
    {
        using var client = PracticeClient.AtHome();
        var slot = MiniSlotFrames.Join<PopupMNSMClub33>(client);
        client.Tap("SelectLine");
        var picker = Picker(client);
        Assert.Equal(Enumerable.Range(0, 20), Lit(picker));

        // Picked out of order, the lines are staked in the order of their toggles.
        client.Tap("Cancel");
        // Toggles 8, 1 and 4 stand for indexes 7, 0 and 3, which must come out as 0, 3, 7.
        client.Tap("Line8");
        client.Tap("Line1");
        client.Tap("Line4");
        Assert.Equal([0, 3, 7], Lit(picker));
        Assert.Equal("3", LineCount(client, PopupMNSMClub33.NODE));
        client.Tap("Close");
        client.WaitForPopupsToClose();

        // Read just before the spin, so the check is on the difference: three lines at 100 take
        // 300 on the tap, before any answer has come.
        var balance = GameData.main.GetBalance();
        client.Tap("Spin");
        Assert.Equal([Stake, 0, 3, 7], Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY)).Vector().lstIntValue);
        Assert.Equal(balance - 3 * Stake, GameData.main.GetBalance());

        // Opened again, it shows the three lines in play.
        client.Push(IService.MNSM_CLUB33_PLAY, CommonVectorValue.Of(0, 0, 1, 2, 3, balance - 3 * Stake));
        // The reels stand still a while before the round ends, and CheckWorking is not yet true
        // while a request waits, so no one of these flags is enough alone.
        client.WaitUntil(() => !slot.CheckWorking() && !slot.onRequest && slot.PreventUpdateSpin(), 10, "the end of the round");
        client.Tap("SelectLine");
        Assert.Equal([0, 3, 7], Lit(Picker(client)));
    }

    [Fact]
    public void Both_machines_open_the_same_picker_which_shows_and_changes_the_lines_of_the_machine_that_opened_it()
    {
        using var client = PracticeClient.AtHome();
        var reels = MiniSlotFrames.Join<PopupMNSMClub33>(client);
        // The first window goes 320 to the left and the second 320 to the right, so that they
        // stand apart when both are open.
        client.Drag(client.Find(PopupMNSMClub33.NODE), new Vector2(-320, 0));
        client.Tap(In(client, PopupMNSMClub33.NODE, "SelectLine"));
        var picker = Picker(client);
        client.Tap("Odd");
        client.Tap("Close");
        client.WaitForPopupsToClose();

        var cascade = MiniSlotFrames.Join<PopupMNSMPuzzle>(client);
        client.Drag(client.Find(PopupMNSMPuzzle.NODE), new Vector2(320, 0));
        client.Tap(In(client, PopupMNSMPuzzle.NODE, "SelectLine"));
        // The same picker object now serves the other machine, and it must show that machine's
        // twenty lines rather than the ten just picked for the first.
        Assert.Same(picker, Picker(client));
        Assert.Equal(Enumerable.Range(0, 20), Lit(picker));
        client.Tap("Even");
        client.Tap("Close");
        client.WaitForPopupsToClose();

        // Odd and even go by the toggles' labels: label 1 is index 0, so Odd gives the even
        // indexes.
        int[] odd = [0, 2, 4, 6, 8, 10, 12, 14, 16, 18], even = [1, 3, 5, 7, 9, 11, 13, 15, 17, 19];
        Assert.Equal(even, cascade.selectedLines);
        // Read after the second machine's picks, to show that these left the first machine's lines
        // alone.
        Assert.Equal(odd, reels.selectedLines);
        Assert.Equal(("10", "10"), (LineCount(client, PopupMNSMClub33.NODE), LineCount(client, PopupMNSMPuzzle.NODE)));
        client.Tap(In(client, PopupMNSMPuzzle.NODE, "Spin"));
        Assert.Equal([Stake, .. even.Select(line => (long)line)], Assert.Single(client.Requests(IService.MNSM_PUZZLE33_PLAY)).Vector().lstIntValue);
    }

    [Fact]
    public void The_picker_left_drawing_a_five_column_machines_lines_draws_the_mini_slots_own_when_they_open_it()
    {
        using var client = PracticeClient.AtHome();
        MiniSlotFrames.Join<PopupMNSMClub33>(client);
        client.Tap("SelectLine");
        var picker = Picker(client);
        // As the cascade machine leaves it: its line 1 is the middle row of five columns.
        picker.ShowLines(PayLines.AsOffsets(PayLines.Cascade));
        client.Tap("Close");
        client.WaitForPopupsToClose();

        client.Tap("SelectLine");
        // A toggle may hold polylines that are switched off, so only an active one counts. Its
        // points are compared by the sign of Y alone, 1 being above the middle, which keeps the
        // check free of the drawing's size.
        var first = picker.Node.Descendants().First(node => node.Name == "Line1").Descendants().OfType<Polyline>().First(line => line.ActiveInHierarchy);
        // The mini slots' line 1 is the top row of their three columns.
        Assert.Equal([1, 1, 1], first.Points.Select(point => Math.Sign(point.Y)));
    }

    [Fact]
    public void A_window_made_again_starts_on_every_line_and_the_first_stake()
    {
        using var client = PracticeClient.AtHome();
        MiniSlotFrames.Join<PopupMNSMClub33>(client);
        client.Tap("SelectLine");
        // Both the lines and, below, the stake are moved off their starting values, or a window
        // that kept them would pass unnoticed.
        client.Tap("Odd");
        client.Tap("Close");
        client.WaitForPopupsToClose();
        client.Tap("minislot333");
        client.Tap("Close");
        client.WaitUntilSettled();
        // The old window must be gone before the next join, or the checks below could read it
        // instead of a new one.
        Assert.Empty(client.All<PopupMNSMClub33>());

        var slot = MiniSlotFrames.Join<PopupMNSMClub33>(client);
        Assert.Equal(Enumerable.Range(0, 20), slot.selectedLines);
        Assert.Equal("20", LineCount(client, PopupMNSMClub33.NODE));
        Assert.Equal("minislot331", slot.gamecodeChild);
        Assert.Equal([true, false, false], new[] { "minislot331", "minislot332", "minislot333" }.Select(code => client.Find(code).Get<ButtonOnOff>()!.isOn));
        // The request proves that the stake really sent is 100 again, and not just that the first
        // toggle is lit.
        client.Tap("Spin");
        Assert.Equal([Stake, .. Enumerable.Range(0, 20).Select(line => (long)line)],
            Assert.Single(client.Requests(IService.MNSM_CLUB33_PLAY)).Vector().lstIntValue);
    }
}
