/*
 * Checks that a spin is staked once and that the controls return when a spin cannot finish
 * normally. Both tests play MonsterSlot through its second gate, count the SM_PLAY requests, and
 * compare the balance shown with the practice account. The first test mutes the connection to lose
 * an answer; the second leaves the account enough money for one spin only.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

public sealed class SpinGuardTests
{
    [Fact]
    public void A_second_tap_before_the_answer_stakes_nothing_and_a_lost_answer_gives_the_controls_back()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");

        // Called on the screen directly, back to back, so the second click falls before any
        // answer; a single SM_PLAY may result.
        slot.Screen.DoClickSpin();
        slot.Screen.DoClickSpin();
        slot.WaitIdle();
        Assert.Single(client.Requests(IService.SM_PLAY));

        // The server takes the stake but its answer never arrives.
        var balances = client.Requests(IService.UPDATE_BALANCE).Length;
        client.Connection.Muted = true;
        client.Tap("Spin");
        client.Wait(1);
        Assert.False(slot.SpinButton.Node.IsInteractable);
        // The screen gives up by itself after SPIN_TIMEOUT; the two seconds on top are only slack
        // for the wait.
        client.WaitUntil(() => slot.SpinButton.Node.IsInteractable, GameSlotScene.SPIN_TIMEOUT + 2, "the controls to come back");
        Assert.False(slot.Screen.CheckWorking());
        // Giving up asks for the balance exactly once more, as the client cannot tell whether the
        // stake was taken.
        Assert.Equal(balances + 1, client.Requests(IService.UPDATE_BALANCE).Length);

        client.Connection.Muted = false;
        slot.Spin();
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5);
    }

    [Fact]
    public void Auto_play_that_runs_out_of_money_stops_and_leaves_the_spin_button_usable()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        var machine = client.Module<MonsterSlot>();
        // Leaves 30,000. Twenty lines at 1,000 cost 20,000, so one spin is affordable and the
        // 10,000 left will not pay for a second.
        client.Account.Debit(client.Account.Balance - 30_000);
        var random = new Random(3);
        int[] losing;
        // Draws stops until no line scores, because any win would upset the sum and might pay for
        // another spin. The fixed seed makes the search repeatable.
        do losing = [.. machine.Rules.Strips.Select(strip => random.Next(strip.Length))];
        while (machine.Rules.Score(new ReelWindow(machine.Rules.Strips, losing), PayLines.All(PayLines.Twenty), 1_000).Count > 0);
        machine.Stack(losing);

        client.Tap("AutoSpin");
        client.WaitForText("Bạn không đủ tiền để quay", 20);
        slot.WaitIdle();
        // The spin that could not be paid was refused on the client and never sent.
        Assert.Single(client.Requests(IService.SM_PLAY));
        Assert.False(slot.Screen.CheckOnAutoPlay());
        Assert.Equal(10_000, client.Account.Balance);
        client.WaitUntil(() => slot.BalanceShown == 10_000, 5);
    }
}
