using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>Plays a line machine from the home screen, and reads what its screen shows.</summary>
sealed class SlotDriver(PracticeClient client, SlotModule machine)
{
    public PracticeClient Client => client;

    /// <summary>One frame of the stepped clock, the rounding a measured time may carry.</summary>
    public static double Frame => 1.0 / Stage.FramesPerSecond;

    public GameSlotScene Screen => client.Find<GameSlotScene>();

    public SMPanelMain Reels => client.Find<SMPanelMain>();

    /// <summary>From the home screen through the room's gate of that bet level (1 to 3), or its trial gate (0).</summary>
    public static SlotDriver Enter<T>(PracticeClient client, int gate, string shots) where T : SlotModule
    {
        var machine = client.Module<T>();
        EnterRoom(client, machine.Code);
        client.SaveShot(shots + "/room");
        client.Tap(gate == 0 ? "Trial" : "Gate" + gate);
        client.WaitForScreen(SMMachines.SceneOf(machine.Code));
        client.WaitUntil(() => client.All<SMPanelMain>().Any());
        return new SlotDriver(client, machine);
    }

    /// <summary>
    /// From the home screen's tile into the machine's room, once the configuration asked for on entry has reached every gate: each
    /// shows "CƯỢC: " and the stake of its level, the weapons machine's in large type.
    /// </summary>
    public static PanelSMRoom EnterRoom(PracticeClient client, string code)
    {
        client.Tap(code);
        client.WaitForScreen(SlotMachineRoom.SCENE);
        var panel = client.Find<PanelSMRoom>();
        client.WaitUntil(() => GameData.main.GetSMConfigDataFromCode(code) is { } config && panel.gates.Where(gate => !gate.trial)
            .All(gate => gate.stake == "CƯỢC: " + Stake(code, Util.FormatKoinK(config.GetBet(gate.gamecode).money))), 10, "the gates' stakes");
        return panel;

        static string Stake(string code, string amount) => code == Constants.CODE_SLOTMACHINE_3 ? UIText.StringSize(amount, 52) : amount;
    }

    /// <summary>The figure under a caption of the control bar, such as "THẮNG" or "CƯỢC / DÒNG".</summary>
    public static string Stat(Node screen, string caption) =>
        screen.AllInChildren<Label>().First(label => label.Text != caption
            && label.Parent?.Children.OfType<Label>().Any(other => other.Text == caption) == true).PlainText;

    public string StatShown(string caption) => Stat(Screen.Node, caption);

    /// <summary>Lines up three bonus symbols, spins, starts the bonus game from its announcement and waits until it takes a pick.</summary>
    public T OpenBonus<T>() where T : SMPanelMinigame
    {
        machine.StackRow(9, 9, 9, 1, 2);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("StartBonus") is not null, 15, "the bonus announcement");
        client.Tap("StartBonus");
        client.WaitUntil(() => client.All<T>().Any(), 5);
        var panel = client.Find<T>();
        client.WaitUntil(() => panel.isPicking);
        return panel;
    }

    /// <summary>Opens the bonus game as <see cref="OpenBonus{T}"/> does; from then on only hand-written frames reach the client.</summary>
    public T OpenBonusAnsweredByHand<T>() where T : SMPanelMinigame
    {
        var panel = OpenBonus<T>();
        client.Connection.Muted = true;
        return panel;
    }

    /// <summary>Taps the spin button and waits until the result has been shown and the button is back.</summary>
    public void Spin(params int[] stops)
    {
        if (stops.Length > 0) machine.Stack(stops);
        client.Tap("Spin");
        WaitIdle();
    }

    public void WaitIdle(double seconds = 30) =>
        client.WaitUntil(() => !Screen.CheckWorking() && client.Find<GameSlotScene>().Node.GetInChildren<ButtonOnOff>() is not null
            && SpinButton.Node.IsInteractable, seconds, "the spin button to come back");

    public ButtonOnOff SpinButton => client.All<ButtonOnOff>().Last(button => button.Node.Name == "Spin");

    /// <summary>What each column shows, top row first.</summary>
    public int[][] Shown => [.. Reels.columns.Select(column => column.VisibleIds())];

    /// <summary>What the strips hold at the stops: the entry above, the stop, the entry below.</summary>
    public int[][] Expected(int[] stops) =>
        [.. machine.Rules.Strips.Select((strip, column) => new[] { -1, 0, 1 }.Select(row => strip[Wrap(stops[column] + row, strip.Length)]).ToArray())];

    /// <summary>The symbol views that play their win animation now.</summary>
    public IEnumerable<SMLineSymbol> WinShown => Reels.columns.SelectMany(column => column.symbols.Cast<SMLineSymbol>()).Where(view => view.isWinShown);

    public int[] LitLines => [.. Reels.payLines!.lines.Where(line => line.isShown).Select(line => line.id)];

    public long BalanceShown => client.Find<SMBoxMoney>().money;

    static int Wrap(int index, int length) => ((index % length) + length) % length;
}
