using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>Plays a line machine from the home screen, and reads what its screen shows.</summary>
sealed class SlotDriver(PracticeClient client, SlotModule machine)
{
    public PracticeClient Client => client;

    public GameSlotScene Screen => client.Find<GameSlotScene>();

    public SMPanelMain Reels => client.Find<SMPanelMain>();

    /// <summary>From the home screen through the room's gate of that bet level (1 to 3), or its trial gate (0).</summary>
    public static SlotDriver Enter<T>(PracticeClient client, int gate, string shots) where T : SlotModule
    {
        var machine = client.Module<T>();
        client.Tap(machine.Code);
        client.WaitForScreen(SlotMachineRoom.SCENE);
        client.WaitUntil(() => client.Sees("CƯỢC: 1K") || client.Sees("CƯỢC: 1,000"));
        client.SaveShot(shots + "/room");
        client.Tap(gate == 0 ? "Trial" : "Gate" + gate);
        client.WaitForScreen(SMMachines.SceneOf(machine.Code));
        client.WaitUntil(() => client.All<SMPanelMain>().Any());
        return new SlotDriver(client, machine);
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

    public int[] LitLines => [.. Reels.payLines!.lines.Where(line => line.isShown).Select(line => line.id)];

    public long BalanceShown => client.Find<SMBoxMoney>().money;

    static int Wrap(int index, int length) => ((index % length) + length) % length;
}
