/*
 * Exercises the cascade screen's controls, mainly what the client does by itself before a request
 * is sent. Enter brings a test to the lowest bet level, 100 a line on twenty lines, so a spin
 * costs 2,000. The tests then set the balance or the free turns and compare the screen's flags,
 * its toggles and the requests sent. The screen's flags and the toggle buttons hold their state
 * separately, so both are checked.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The cascade screen's bet button and what a refused spin leaves of auto and quick play.</summary>
public sealed class CascadeControlsTests
{
    /// <summary>
    /// Gate1 selects the 100-a-line level. The scene must have arrived before it is looked up, and
    /// the returned screen is the one the later taps act on.
    /// </summary>
    static SlotMachinePuzzleScene Enter(PracticeClient client)
    {
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Tap("Gate1");
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
        return client.Find<SlotMachinePuzzleScene>();
    }

    static ButtonOnOff Toggle(PracticeClient client, string name) => client.Find(name).Get<ButtonOnOff>()!;

    [Fact]
    public void The_bet_button_steps_through_the_levels_and_after_the_last_comes_back_to_the_first()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        // The practice levels are 100, 1,000 and 10,000 a line, on twenty lines.
        Assert.Equal(("100", "2,000"), (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), SlotDriver.Stat(screen.Node, "TỔNG CƯỢC")));
        (string Bet, string Total, string Code)[] expected =
            [("1,000", "20,000", "slotmachinepuzzle2"), ("10,000", "200,000", "slotmachinepuzzle3"), ("100", "2,000", "slotmachinepuzzle1")];
        // The room was entered at the first level, so the first tap leads to the second and the
        // third tap wraps round. The total is the bet times twenty, as in 1,000 × 20 = 20,000, and
        // the child game code moves with it.
        foreach (var (bet, total, code) in expected)
        {
            client.Tap("Bet");
            Assert.Equal((bet, total, code),
                (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), SlotDriver.Stat(screen.Node, "TỔNG CƯỢC"), GameData.main.gamecodeChild));
        }
    }

    [Fact]
    public void Auto_play_that_cannot_pay_the_next_spin_turns_auto_and_quick_off_and_gives_the_spin_button_back()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        var machine = client.Module<GemSlot>();
        var random = new Random(7);
        int[] losing;
        // Draws strip positions until the cascade pays neither money nor free spins. A win could
        // cover a second spin, and free spins would need no stake, so either would spoil the
        // refusal being tested.
        do losing = [.. machine.Rules.Strips.Select(strip => random.Next(strip.Length))];
        while (machine.Rules.Cascade(losing, PayLines.All(PayLines.Cascade), 100, [1, 2, 3, 5]).Any(step => step.Money > 0 || step.FreeSpins > 0));
        machine.Stack(losing);
        // Enough for one spin of 2,000 and no more.
        client.Account.Debit(client.Account.Balance - 3000);
        // The server's account and the client's own balance are separate and must agree. After one
        // spin 1,000 is left, short of the 2,000 for the next.
        GameData.main.SetBalance(3000, true);

        client.Tap("QuickSpin");
        Assert.True(screen.onAuto && screen.onQuick);
        client.WaitForText("Bạn không đủ tiền để quay", 20);
        // One request in all means that the second spin was refused in the client, without asking
        // the server.
        Assert.Single(client.Requests(IService.SM_PUZZLE_PLAY));
        Assert.False(screen.onAuto || screen.onQuick);
        Assert.False(Toggle(client, "AutoSpin").CheckOn() || Toggle(client, "QuickSpin").CheckOn());
        client.WaitUntil(() => !screen.isBusy, 5);
        Assert.True(client.CanTap("Spin"));
    }

    [Fact]
    public void Quick_play_tapped_on_a_balance_too_small_stays_on_with_auto_off_and_the_columns_quick()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        // One short of the 2,000 stake. Only the client's balance is set, since the spin must be
        // refused before a request goes out.
        GameData.main.SetBalance(1999, true);
        client.Tap("QuickSpin");
        Assert.True(client.Sees("Bạn không đủ tiền để quay"));
        Assert.Empty(client.Requests(IService.SM_PUZZLE_PLAY));
        // Unlike a refusal in the middle of auto play, this one leaves quick play on, and the
        // toggles and columns must agree with the screen.
        Assert.Equal((false, true), (screen.onAuto, screen.onQuick));
        Assert.Equal((false, true), (Toggle(client, "AutoSpin").CheckOn(), Toggle(client, "QuickSpin").CheckOn()));
        Assert.All(client.Find<SMPuzzlePanelMain>().columns, column => Assert.True(column.onQuick));
        Assert.True(client.CanTap("Spin"));
    }

    [Fact]
    public void During_free_spins_the_counter_shows_what_is_left_and_the_bet_button_does_nothing()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        screen.SetFreeTurn(3);
        Assert.Equal(["QUAY MIỄN PHÍ", "3"], client.Find("FreeTurn").AllInChildren<Label>().Select(label => label.PlainText));
        client.Tap("Bet");
        Assert.Equal(("100", "slotmachinepuzzle1"), (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), GameData.main.gamecodeChild));

        // The value replaces the count and isn't added to it: 3 plus -2 would leave one turn, yet
        // the counter disappears and the bet button works again.
        screen.SetFreeTurn(-2);
        Assert.Null(client.TryFind("FreeTurn"));
        client.Tap("Bet");
        Assert.Equal(("1,000", "slotmachinepuzzle2"), (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), GameData.main.gamecodeChild));
    }
}
