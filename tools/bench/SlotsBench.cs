namespace Kivra.Bench;

/// <summary>What the slot machines cost a frame: a line machine and the cascade machine, each playing by itself.</summary>
static class SlotsBench
{
    public static void Run(Bench bench)
    {
        Machine(bench, "slotmachine1", "five spinning reels, auto play");
        Machine(bench, "slotmachinepuzzle", "a cascade, auto play");
    }

    /// <summary>Enters the machine's first room and turns auto play on, so that spins and results follow each other while it is timed.</summary>
    static void Machine(Bench bench, string gamecode, string name)
    {
        using var client = PracticeClient.AtHome();
        client.Tap(gamecode);
        client.WaitForScreen("SlotMachineRoom");
        client.Tap("Gate1");
        client.WaitUntil(() => Stage.ScreenName != "SlotMachineRoom" && !Game.main.netHandler.isChangeScene);
        client.Step(10);
        client.Tap("AutoSpin");
        client.Step(45);
        bench.Scene(name, client, mostRatio: 1.5, frames: 400);
    }
}
