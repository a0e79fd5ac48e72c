/*
 * Plays the cascading slot machine's screen against a practice client and checks it against what
 * the machine's rules compute from the same stops. A test goes in through Enter, which must come
 * first because Spin looks up nodes of the open screen. Spin runs one round and returns the ids of
 * the pay lines it saw lit. Shown then reads the symbols left on the reels, and FinalWindow
 * replays the cascade to give the window they must match. Trial rounds are instead checked against
 * the answer the scene holds.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

public sealed class CascadeSlotTests
{
    [Fact]
    public void The_gems_burst_where_the_lines_won_refill_from_the_strips_and_the_balance_ends_as_the_servers()
    {
        using var client = PracticeClient.AtHome();
        var machine = client.Module<GemSlot>();
        Enter(client, "Gate1");
        client.CheckShot("slotpuzzle/idle");
        // The fixed seed makes the six rounds repeatable. anyWin guards the line check below,
        // which would also pass if no round won and both sides were empty.
        var random = new Random(11);
        var anyWin = false;
        for (var spin = 0; spin < 6; spin++)
        {
            var stops = machine.Rules.Strips.Select(strip => random.Next(strip.Length)).ToArray();
            machine.Stack(stops);
            var lit = Spin(client);
            var steps = machine.Rules.Cascade(stops, PayLines.All(PayLines.Cascade), 100, [1, 2, 3, 5]);
            Assert.Equal(steps.SelectMany(step => step.Wins.Select(win => win.Line)).ToHashSet().Order(), lit.Order());
            Assert.Equal(FinalWindow(machine.Rules, stops, steps), Shown(client));
            client.WaitUntil(() => client.Find<SMBoxMoney>().money == client.Account.Balance, 5);
            anyWin |= lit.Count > 0;
        }
        Assert.True(anyWin);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_cascade_and_after_a_reconnect_it_spins_on()
    {
        using var client = PracticeClient.AtHome(seed: 41);
        Enter(client, "Gate1");
        // Taken before the spins, so that the recording starts at their answers and leaves out
        // those of entering the room.
        var from = client.Connection.Answers.Length;
        for (var spin = 0; spin < 3; spin++) Spin(client);
        var real = HostileNetwork.Recorded(client, from);

        Assert.InRange(client.Barrage(real, 41, taps: false).ErrorsLogged, 1, int.MaxValue);
        client.CutConnection();
        client.WaitForScreen(ScreenNames.HOME);
        // The home screen alone does not end the reconnect. The connection must have its account
        // again and the game's balance must agree with it before the machine is entered.
        client.WaitUntil(() => client.Connection.Account != null && GameData.main.GetBalance() == client.Account.Balance, 30);
        Enter(client, "Gate1");
        Spin(client);
        client.WaitUntil(() => client.Find<SMBoxMoney>().money == client.Account.Balance, 5);

        client.Barrage(real, 141);
        client.ReconnectToTheServersBalance();
    }

    [Fact]
    public void Trial_answers_play_their_canned_cascades_without_touching_the_balance()
    {
        using var client = PracticeClient.AtHome();
        Enter(client, "Trial");
        var balance = client.Account.Balance;
        var shots = 0;
        for (var spin = 0; spin < 5; spin++)
        {
            Spin(client, shot: spin == 1 ? "slotpuzzle/cascade" : null);
            var answer = client.Find<SlotMachinePuzzleScene>().lastAnswer!;
            Assert.Equal(answer.Win, ReadMoney(client.Find<SlotMachinePuzzleScene>()));
            // Spin also returns when an award opens. The award has to be closed and the scene idle
            // before the next round can be tapped.
            if (client.TryFind("JackpotAward") is not null)
            {
                if (shots++ == 0) client.CheckShot("slotpuzzle/jackpot-demo");
                client.Tap("CloseAward");
                client.WaitUntil(() => !client.Find<SlotMachinePuzzleScene>().isBusy);
            }
            Assert.Equal(balance, client.Find<SMBoxMoney>().money);
        }
        Assert.Empty(client.Requests(IService.SM_PUZZLE_PLAY));
    }

    static void Enter(PracticeClient client, string gate)
    {
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.SaveShot("slotpuzzle/room");
        client.Tap(gate);
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
    }

    /// <summary>Spins and gathers every line shown while the cascade runs.</summary>
    static HashSet<int> Spin(PracticeClient client, string? shot = null)
    {
        var screen = client.Find<SlotMachinePuzzleScene>();
        var panel = client.Find<SMPuzzlePanelMain>();
        client.Tap("Spin");
        HashSet<int> lit = [];
        var frames = 0;
        client.WaitUntil(() =>
        {
            // Lines go dark again between steps, so each poll adds to the set instead of reading
            // the lines once at the end.
            foreach (var line in panel.payLines!.lines.Where(line => line.isShown)) lit.Add(line.id);
            // The counter moves only once a line has been gathered, because the conditions before
            // it short-circuit. The shot is therefore taken on the fifth such poll, and only once.
            if (shot != null && lit.Count > 0 && frames++ == 4) client.SaveShot(shot);
            return (!screen.isBusy && client.TryFind("Spin")!.IsInteractable) || client.TryFind("JackpotAward") is not null;
        }, 60, "the cascade to end");
        return lit;
    }

    static long ReadMoney(SlotMachinePuzzleScene screen) => long.Parse(SlotDriver.Stat(screen.Node, "THẮNG").Replace(",", ""));

    static int[][] Shown(PracticeClient client) => [.. client.Find<SMPuzzlePanelMain>().columns.Select(column => column.VisibleIds())];

    /// <summary>The window after every step's burst and fall, as the server saw it, top row first.</summary>
    static int[][] FinalWindow(SlotRules rules, int[] stops, List<CascadeStep> steps)
    {
        var window = new ReelWindow(rules.Strips, stops);
        foreach (var step in steps)
        {
            // A win of count 3 gives the cells of its line in columns 0, 1 and 2. A cell shared by
            // two won lines appears twice in the sequence.
            var won = step.Wins.SelectMany(win => rules.Lines[win.Line].Take(win.Count).Select((row, column) => (column, row)));
            // Scatters burst only in a step that gave free spins. All cells of a step go in one
            // Collapse, since the next step's wins refer to the refilled window.
            window.Collapse(won.Concat(step.FreeSpins > 0 ? window.Find(SlotRules.Scatter) : []));
        }
        return [.. Enumerable.Range(0, 5).Select(column => new[] { window[column, -1], window[column, 0], window[column, 1] })];
    }
}
