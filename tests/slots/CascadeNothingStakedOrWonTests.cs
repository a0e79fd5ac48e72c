using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The cascade screen with a bet level whose stake per line is 0, and with a spin that wins nothing.</summary>
public sealed class CascadeNothingStakedOrWonTests
{
    static double Frame => 1.0 / Stage.FramesPerSecond;

    static SlotMachinePuzzleScene Enter(PracticeClient client, string gate)
    {
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Tap(gate);
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
        return client.Find<SlotMachinePuzzleScene>();
    }

    /// <summary>
    /// The machine's configuration push with other stakes per line: the pay table, the strips, then the cascade data (an unread number,
    /// the three stakes, the free spins' factor, the scatter row for one to five scatters, the four multipliers).
    /// </summary>
    static ListAction Configuration(SlotRules rules, params long[] stakes)
    {
        var push = new ListAction();
        CommonVectorValue[] parts = [rules.PaysVector(), rules.StripsVector(), CommonVectorValue.Of(0).Add(stakes).Add(2).Add(rules.ScatterSpins).Add(1, 2, 3, 5)];
        foreach (var part in parts) push.aAction.Add(new varn.proto.Action { data = VrLibSerializer.Serialize(part) });
        return push;
    }

    static (string Bet, string Total) Stakes(SlotMachinePuzzleScene screen) =>
        (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), SlotDriver.Stat(screen.Node, "TỔNG CƯỢC"));

    [Fact]
    public void A_level_of_stake_0_is_passed_over_by_the_bet_button_which_keeps_the_current_stake_code_and_counter()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client, "Gate1");
        // The level buttons' captions are shortened from 1,000 up.
        Assert.Equal(["100", "1K", "10K"], new[] { 1, 2, 3 }.Select(level => client.Find("Pot" + level).Get<ButtonOnOff>()!.label));
        client.Push(IService.SM_PUZZLE_GETCONFIG, Configuration(client.Module<GemSlot>().Rules, 100, 0, 10_000));
        Assert.Equal(["100", "0", "10K"], new[] { 1, 2, 3 }.Select(level => client.Find("Pot" + level).Get<ButtonOnOff>()!.label));
        Assert.Equal(("100", "2,000"), Stakes(screen));

        client.Tap("Bet");
        Assert.Equal(("100", "2,000"), Stakes(screen));
        Assert.Equal(Constants.CODE_SLOTMACHINE_PUZZLE_1, GameData.main.gamecodeChild);
        Assert.Equal(Constants.CODE_SLOTMACHINE_PUZZLE_1, client.Find<JackpotHandler>().followedCode);

        client.Tap("Bet");
        Assert.Equal(("10,000", "200,000"), Stakes(screen));
        Assert.Equal(Constants.CODE_SLOTMACHINE_PUZZLE_3, GameData.main.gamecodeChild);
        Assert.Equal(Constants.CODE_SLOTMACHINE_PUZZLE_3, client.Find<JackpotHandler>().followedCode);
    }

    [Fact]
    public void Entered_at_a_level_of_stake_0_the_screen_shows_0_and_a_spin_asks_for_0_and_takes_nothing()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client, "Gate2");
        client.Push(IService.SM_PUZZLE_GETCONFIG, Configuration(client.Module<GemSlot>().Rules, 100, 0, 10_000));
        Assert.Equal(("0", "0"), Stakes(screen));
        var balance = GameData.main.GetBalance();

        client.Connection.Muted = true;
        client.Tap("Spin");
        Assert.Equal([0L], Assert.Single(client.Requests(IService.SM_PUZZLE_PLAY)).Vector().lstIntValue);
        Assert.Equal(balance, GameData.main.GetBalance());
        Assert.Equal(balance, client.Find<SMBoxMoney>().money);
    }

    [Theory]
    // The single step bursts nothing: the cascade ends 0.5 s + 3 T after the answer, T = 0.1 s or 0.05 s in quick play; the round 1 s later.
    [InlineData("Spin", 0.8)]
    [InlineData("AutoSpin", 0.8)]
    [InlineData("QuickSpin", 0.65)]
    public void A_spin_that_wins_nothing_shows_no_line_label_or_flight_writes_0_and_resets_a_second_after_the_cascade(string button, double end)
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client, "Gate1");
        var panel = client.Find<SMPuzzlePanelMain>();
        client.Connection.Muted = true;
        client.Tap(button);
        Assert.Single(client.Requests(IService.SM_PUZZLE_PLAY));
        var spin = client.Find("Spin");
        Assert.False(spin.IsInteractable);

        var answer = new LstCommonVectorValue();
        answer.lstCommonVector.AddRange([CommonVectorValue.Of(0, 0, 3, 4, 5, 6, 7, 0, 8000, 0, 0), CommonVectorValue.Of(0, 0, 0)]);
        client.Push(IService.SM_PUZZLE_PLAY, answer);
        var start = Stage.Time;
        Assert.True(screen.isBusy);

        double? back = null, reset = null, next = null;
        var (lines, effects, winSound) = (false, false, false);
        client.WaitUntil(() =>
        {
            var now = Stage.Time - start;
            lines |= panel.payLines!.lines.Any(line => line.isShown);
            effects |= client.All<LabelEffect>().Any();
            winSound |= SoundHandler.main.editor!.Playing.Contains("win");
            if (back == null && spin.IsInteractable) back = now;
            if (next == null && client.Requests(IService.SM_PUZZLE_PLAY).Length > 1) next = now;
            // In auto play the reset spins again at once, so the screen stays busy with the next request.
            if (reset == null && (!screen.isBusy || next != null)) reset = now;
            return now > end + 1.5;
        }, 5, "the round to end");

        Assert.False(lines || effects || winSound, $"lines {lines}, effects {effects}, the win sound {winSound}");
        Assert.Equal("0", SlotDriver.Stat(screen.Node, "THẮNG"));
        Assert.InRange(back!.Value, end - 1e-5, end + 2 * Frame);
        Assert.InRange(reset!.Value, end + 1 - 1e-5, end + 1 + 2 * Frame);
        if (button == "Spin") Assert.Null(next);
        else Assert.InRange(next!.Value, reset.Value - 1e-5, reset.Value + Frame);
        Assert.Equal([true, false, false, false], panel.ladder.Select(rung => rung.CheckOn()));
    }
}
