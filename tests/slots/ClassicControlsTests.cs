/*
 * Drives the classic slot screen's controls through the practice client and reads back its labels,
 * jackpot code and line opacity. Each test enters through SlotDriver, where gate 0 is trial play
 * and the higher gates play for a stake. Muting the connection before a spin leaves it unanswered,
 * so the reels are still turning when a control is tried.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The classic screen's bet button, its refusals in trial play, and the preview of a pay line by its tab.</summary>
public sealed class ClassicControlsTests
{
    [Fact]
    public void The_bet_button_steps_through_the_levels_round_to_the_first_and_the_total_and_jackpot_follow()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        // The practice levels are 100, 1,000 and 10,000 a line, on twenty lines.
        (string Bet, string Total, string Code)[] expected =
            [("1,000", "20,000", "slotmachine32"), ("10,000", "200,000", "slotmachine33"), ("100", "2,000", "slotmachine31")];
        Assert.Equal(("100", "2,000"), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("TỔNG CƯỢC")));
        // Gate 1 starts on the first level, so the expected list begins with the second and wraps
        // round: 1,000 × 20 = 20,000, then 200,000, then back to 2,000.
        foreach (var (bet, total, code) in expected)
        {
            client.Tap("Bet");
            Assert.Equal((bet, total, code), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("TỔNG CƯỢC"), GameData.main.gamecodeChild));
            Assert.Equal(code, client.Find<JackpotHandler>().followedCode);
        }

        // While the reels spin the level stays.
        client.Connection.Muted = true;
        client.Tap("Spin");
        // Calls the handler itself, so the check covers its own refusal and not only the state of
        // the button.
        slot.Screen.DoClickBet();
        Assert.Equal(("100", "slotmachine31"), (slot.StatShown("CƯỢC / DÒNG"), GameData.main.gamecodeChild));
    }

    [Fact]
    public void In_trial_play_auto_quick_and_the_line_button_explain_themselves_and_the_bet_button_does_nothing()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 0, "slot4");
        var bet = slot.StatShown("CƯỢC / DÒNG");
        client.Tap("QuickSpin");
        client.WaitForText("Bạn không thể quay nhanh trong chế độ chơi thử");
        client.Tap("SelectLine");
        client.WaitForText("Bạn không thể đổi dòng lúc này");
        Assert.Null(client.TryFind("PopupSM4SelectPayLine"));
        client.Tap("Bet");
        Assert.Equal((bet, "25"), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("SỐ DÒNG")));
        Assert.False(slot.Screen.CheckOnQuickPlay() || slot.Screen.CheckOnAutoPlay());
        Assert.Empty(client.Requests(IService.SM_PLAY));
    }

    [Fact]
    public void A_tapped_line_fades_in_for_a_quarter_second_holds_a_second_fades_out_and_another_tab_takes_over()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        var lines = slot.Reels.payLines!.lines;
        // Tabs are named from 1 and line ids count from 0, so Line5 previews id 4.
        SMPayLine Line(int id) => lines.Single(line => line.id == id);

        client.Tap("Line5");
        var tapped = Stage.Time;
        client.WaitUntil(() => Line(4).alpha >= 1, 1, "the fade in");
        Assert.InRange(Stage.Time - tapped, 0.25 - SlotDriver.Frame, 0.25 + SlotDriver.Frame + 1e-5);
        // A second tap on the same tab during its preview changes nothing.
        client.Tap("Line5");
        client.WaitUntil(() => Line(4).alpha < 1, 2, "the fade out");
        // Still measured from the first tap: 0.25 s in and 1 s held. A preview restarted by the
        // second tap would begin to fade only at about 1.5 s.
        Assert.InRange(Stage.Time - tapped, 1.25 - SlotDriver.Frame, 1.25 + 2 * SlotDriver.Frame + 1e-5);
        client.WaitUntil(() => Line(4).alpha <= 0, 1);
        Assert.InRange(Stage.Time - tapped, 1.5 - SlotDriver.Frame, 1.5 + 2 * SlotDriver.Frame + 1e-5);

        // Another tab stops the first line at once.
        client.Tap("Line5");
        // Half a second in, the line is fully lit and holding, so the 0 read after the other tap
        // cannot come from its own fade.
        client.Wait(0.5);
        client.Tap("Line8");
        Assert.Equal(0, Line(4).alpha);
        // One second falls inside the new line's hold, which runs from 0.25 to 1.25 s after its
        // tap.
        client.Wait(1);
        Assert.Equal((0f, 1f), (Line(4).alpha, Line(7).alpha));
        client.WaitUntil(() => Line(7).alpha <= 0, 2);

        // While the reels spin no line previews.
        client.Connection.Muted = true;
        client.Tap("Spin");
        Line(2).DoClick();
        // Longer than the 0.25 s fade in, so a preview that had started would be visible by now.
        client.Wait(0.3);
        Assert.Empty(slot.LitLines);
    }
}
