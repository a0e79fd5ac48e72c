/*
 * Plays whole rounds on the classic slot machines with the practice server answering, and checks
 * the reels, the won lines and the balance against the machine's own rules. SlotDriver enters a
 * machine, spins it to given stops and reads the screen; the practice module supplies the strips,
 * the scoring and stacked results. The balance box counts up after a win, so tests wait for it to
 * reach the account's balance before comparing. Barraged holds the shared robustness run for three
 * machines, and the last test covers trial play, where no spin request may be sent.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>
/// Each test starts a client of its own, so balances, pots and stacked results do not carry over
/// from one to the next.
/// </summary>
public sealed class ClassicSlotTests
{
    [Fact]
    public void Monsters_land_on_the_servers_stops_light_the_won_lines_and_keep_the_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.CheckShot("slot1/idle");
        var machine = client.Module<MonsterSlot>();
        var random = new Random(7);
        var start = client.Account.Balance;

        // Seeded stops, then a whole middle line of one symbol, which must light at least line 0.
        List<int[]> spins = [.. Enumerable.Range(0, 4).Select(_ => machine.Rules.Strips.Select(strip => random.Next(strip.Length)).ToArray())];
        spins.Add([.. machine.Rules.Strips.Select(strip => Array.IndexOf(strip, 5))]);
        foreach (var stops in spins)
        {
            slot.Spin(stops);
            Assert.Equal(slot.Expected(stops), slot.Shown);
            // Scores the same stops with all twenty lines at 1,000, the stake of gate 2. Only the
            // line ids are compared, sorted because their order does not matter.
            var won = machine.Rules.Score(new ReelWindow(machine.Rules.Strips, stops), PayLines.All(PayLines.Twenty), 1_000);
            Assert.Equal(won.Select(line => line.Line).Order(), slot.LitLines.Order());
            client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5, "the balance to count up to the server's");
        }
        Assert.Contains(0, slot.LitLines);
        client.CheckShot("slot1/won");
        Assert.NotEqual(start, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void After_a_charged_spin_the_balance_box_counts_up_from_the_charged_amount_in_thirty_equal_steps()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        var machine = client.Module<MonsterSlot>();
        var before = client.Account.Balance;
        // The total stake over all lines, read before the tap because the box is charged with
        // exactly this amount.
        var stake = slot.Screen.GetSumBlind();
        Assert.Equal(before, slot.BalanceShown);

        // A whole middle line of one symbol wins; the box is charged at the tap and counts up after the answer.
        machine.Stack([.. machine.Rules.Strips.Select(strip => Array.IndexOf(strip, 5))]);
        client.Tap("Spin");
        var charged = before - stake;
        Assert.Equal(charged, slot.BalanceShown);
        List<long> shown = [charged];
        client.WaitUntil(() =>
        {
            // Records a value only when it differs from the last one, so the list holds the steps
            // of the count and not the polls.
            if (slot.BalanceShown != shown[^1]) shown.Add(slot.BalanceShown);
            return !slot.Screen.CheckWorking() && slot.SpinButton.Node.IsInteractable;
        }, 30, "the spin to end");
        var after = client.Account.Balance;
        // A losing line would give no count to check. The list below also needs a gain of at least
        // 30, as smaller steps would be 0 and never be recorded.
        Assert.True(after > charged, "the line must win");

        // Thirty steps of (after - charged) / 30, rounded toward zero, then the balance itself.
        var step = (after - charged) / 30;
        // For a gain of 100,000 the step is 3,333 and the thirtieth value lies 99,990 above the
        // charged amount, so the balance itself follows as one more value. A gain of 90,000
        // divides evenly and needs none.
        long[] expected = [charged, .. Enumerable.Range(1, 30).Select(i => charged + i * step)];
        if (expected[^1] != after) expected = [.. expected, after];
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData("slot1", 31)]
    [InlineData("slot3", 32)]
    [InlineData("slot4", 33)]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_machine_and_after_a_reconnect_it_spins_on(string machine, int seed)
    {
        // Test data can name a machine only by its string, so the module type is picked here. Any
        // other name runs as OlympusSlot, so a new machine needs its own case.
        switch (machine)
        {
            case "slot1": Barraged<MonsterSlot>(machine, seed); break;
            case "slot3": Barraged<WeaponSlot>(machine, seed); break;
            default: Barraged<OlympusSlot>(machine, seed); break;
        }
    }

    static void Barraged<T>(string shots, int seed) where T : SlotModule
    {
        using var client = PracticeClient.AtHome(seed: seed);
        var slot = SlotDriver.Enter<T>(client, gate: 2, shots);
        var machine = client.Module<T>();
        var random = new Random(seed);
        // Continues the one seeded sequence on each call, so every spin gets new stops and a
        // failing run can be repeated.
        int[] Stops() => [.. machine.Rules.Strips.Select(strip => random.Next(strip.Length))];
        var from = client.Connection.Answers.Length;
        for (var i = 0; i < 3; i++) slot.Spin(Stops());
        var real = HostileNetwork.Recorded(client, from);

        // At least one logged error is demanded, as proof that the spoiled frames really reached
        // the code that handles them.
        Assert.InRange(client.Barrage(real, seed, taps: false).ErrorsLogged, 1, int.MaxValue);
        // A new connection starts at the home screen; the machine is a tap away.
        client.CutConnection();
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitUntil(() => client.Connection.Account != null && GameData.main.GetBalance() == client.Account.Balance, 30);
        // The connection was cut and the screen left, so the driver is made anew; the old one
        // belongs to the former screen.
        slot = SlotDriver.Enter<T>(client, gate: 2, shots);
        var stops = Stops();
        slot.Spin(stops);
        Assert.Equal(slot.Expected(stops), slot.Shown);
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5, "the balance to count up to the server's");

        // Hands over how to enter, how to start a spin and two signs of its phases: a column still
        // moving and the round still working. The first function reassigns slot, and the others
        // read that same variable, so they look at the newly entered screen.
        client.CutInEachPhaseOfASpin(() => slot = SlotDriver.Enter<T>(client, gate: 2, shots), () => client.Tap("Spin"),
            () => slot.Reels.columns.Any(column => !column.isIdle), () => slot.Screen.CheckWorking());
        slot.Spin(Stops());
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5, "the balance to count up to the server's");

        client.Barrage(real, seed + 100);
        client.ReconnectToTheServersBalance();
    }

    [Fact]
    public void A_line_of_jackpot_symbols_wins_the_pot_and_its_award_waits_to_be_closed()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        var machine = client.Module<MonsterSlot>();
        // Read before the spin. The award is then checked for at least this much, so a pot that
        // has grown in the meantime passes too.
        var pot = GameData.main.GetJackpotFromCode("slotmachine11")!.money;
        machine.StackRow(0, 0, 0, 0, 0);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 15, "the jackpot award");
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney >= pot);
        client.SaveShot("slot1/jackpot");
        // The reels have long landed, but the open award keeps the round working and the button
        // locked until it is closed.
        Assert.True(slot.Screen.CheckWorking());
        Assert.False(slot.SpinButton.Node.IsInteractable);

        client.Tap("CloseAward");
        slot.WaitIdle();
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5);
        Assert.Null(client.TryFind("JackpotAward"));
    }

    [Fact]
    public void Trial_play_never_touches_the_balance_and_refuses_auto_play()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 0, "slot1");
        var balance = client.Account.Balance;
        Assert.True(client.CanTap("SwitchToReal"));
        client.Tap("AutoSpin");
        client.WaitForText("Bạn không thể chơi tự động trong chế độ chơi thử");
        // Symbol 1 pays the stake per line times the lines times its five-in-a-row multiple: a big win at any stake.
        var stake = long.Parse(slot.StatShown("CƯỢC / DÒNG"), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        // Pays is indexed by symbol and by count less one, so [1][4] is five of symbol 1. The
        // check below holds from a multiple of 5 on, since 20 × 5 = 100 stakes.
        var won = stake * 20 * client.Module<MonsterSlot>().Rules.Pays[1][4];
        Assert.True(won >= 100 * stake);
        var seen = new HashSet<int>();
        // Stops as soon as both trial results have been seen. If twenty spins bring only one of
        // them, the check after the loop fails.
        for (var spin = 0; spin < 20 && seen.Count < 2; spin++)
        {
            client.Tap("Spin");
            // An open award keeps the round from ending, so the wait accepts either sign and the
            // award is closed before the screen is expected to be idle.
            client.WaitUntil(() => !slot.Screen.CheckWorking() || client.TryFind("JackpotAward") is not null, 15);
            if (client.TryFind("JackpotAward") is not null) client.Tap("CloseAward");
            slot.WaitIdle();
            // Every column shows the trial symbol on its middle row: the jackpot symbol or symbol 1.
            var middles = slot.Shown.Select(column => column[1]).Distinct().ToList();
            Assert.True(middles is [0] or [1], string.Join(",", middles));
            seen.Add(middles[0]);
            Assert.Equal(balance, slot.BalanceShown);
            // The jackpot result has no fixed amount to compare, so the checks of the win and the
            // big win run for symbol 1 only.
            if (middles is not [1]) continue;
            Assert.Equal(won.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), slot.StatShown("THẮNG"));
            client.WaitUntil(() => client.TryFind("PopupSMAwardBigwinSM") is not null, 3, "the big win");
            client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == won, 5, "the big win's amount");
        }
        Assert.Equal([0, 1], seen.Order());
        Assert.Empty(client.Requests(IService.SM_PLAY));
        client.Tap("SwitchToReal");
        slot.Spin();
        // Exactly one request after switching to real play shows that the spin goes to the server
        // again and that the same driver still works.
        Assert.Single(client.Requests(IService.SM_PLAY));
    }
}
