/*
 * Measures on the stepped Stage.Time how long the screens hold back a result. The classic test
 * takes the landing of the reels as its zero, the cascade test the arrival of the answer. A wait
 * can notice a change up to one frame late, so the ranges allow SlotDriver.Frame on top, and 1e-5
 * for rounding.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>When a spin's result appears on the screens, counted from the moment the reels or the cascade have done.</summary>
public sealed class SpinResultTimingTests
{
    [Fact]
    public void A_classic_win_shows_half_a_second_after_the_reels_land_closes_a_second_later_and_gives_the_button_back_after_a_fifth()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        client.Module<WeaponSlot>().StackRow(5, 5, 5, 5, 5);
        client.Tap("Spin");
        // PreventUpdateSpin must first be seen false, while the reels turn; otherwise the next
        // wait could pass on the state from before the spin, and `landed` would be too early.
        client.WaitUntil(() => !slot.Screen.PreventUpdateSpin(), 10, "the reels to spin");
        client.WaitUntil(() => slot.Screen.PreventUpdateSpin(), 10, "the reels to land");
        var landed = Stage.Time;
        Assert.Empty(slot.LitLines);

        client.WaitUntil(() => slot.LitLines.Length > 0, 2, "the won lines");
        Assert.InRange(Stage.Time - landed, 0.5, 0.5 + SlotDriver.Frame + 1e-5);
        client.WaitUntil(() => !slot.Screen.CheckWorking(), 3, "the closing step");
        // All three times count from the landing, so the delays add up: 0.5, then 1.0 more, then
        // 0.2 more for the button at 1.7.
        Assert.InRange(Stage.Time - landed, 1.5, 1.5 + SlotDriver.Frame + 1e-5);
        client.WaitUntil(() => slot.SpinButton.Node.IsInteractable, 3, "the spin button");
        Assert.InRange(Stage.Time - landed, 1.7, 1.7 + SlotDriver.Frame + 1e-5);
    }

    [Fact]
    public void The_cascade_screen_gives_the_button_back_on_the_cascades_last_beat_whatever_the_number_of_steps()
    {
        using var client = PracticeClient.AtHome();
        var machine = client.Module<GemSlot>();
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Tap("Gate1");
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
        var screen = client.Find<SlotMachinePuzzleScene>();
        // The fixed seed repeats the same stops on each run, and with them the step counts that
        // the closing checks rely on.
        var random = new Random(5);
        HashSet<int> counts = [];
        // Plays up to eight spins, stopping once two different step counts have been seen and the
        // largest is at least three. Max would throw on the empty set, but the Count test before
        // it ends the condition first.
        for (var spin = 0; spin < 8 && (counts.Count < 2 || counts.Max() < 3); spin++)
        {
            machine.Stack([.. machine.Rules.Strips.Select(strip => random.Next(strip.Length))]);
            // A new answer is recognised by its difference from this one, which may be null before
            // the first spin.
            var before = screen.lastAnswer;
            client.Tap("Spin");
            client.WaitUntil(() => screen.lastAnswer != before, 5, "the answer");
            var shown = Stage.Time;
            var steps = screen.lastAnswer!.Steps.Count;
            client.WaitUntil(() => client.TryFind("Spin")!.IsInteractable, 60, "the end of the cascade");
            // T is 0.1 s: one step ends 0.8 s in; more begin 1.5 s in, 1.4 s apart, and end 1.2 s after the last.
            var end = steps < 2 ? 0.8 : 1.5 + 1.4 * (steps - 1) + 1.2;
            // Three steps, for example, must end at 1.5 + 2.8 + 1.2 = 5.5 s, neither earlier nor
            // more than a frame later.
            Assert.InRange(Stage.Time - shown, end - 1e-5, end + SlotDriver.Frame + 1e-5);
            // The button is back before the awards have gone, so the next spin waits until the
            // screen is idle and no award popup is open.
            client.WaitUntil(() => !screen.isBusy && client.TryFind("JackpotAward") is null && client.All<PopupSMAward>().All(popup => !popup.Node.ActiveSelf), 10);
            counts.Add(steps);
        }
        // Both cases of the formula must have been met, a single step and a longer cascade;
        // otherwise the loop has proved too little.
        Assert.Contains(1, counts);
        Assert.True(counts.Max() >= 3, string.Join(",", counts));
    }
}
