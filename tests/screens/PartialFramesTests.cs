/*
 * Plays scripted scenes on the practice client while it compares partly drawn frames with whole
 * ones. Scripts maps a scene's name to its actions, ScriptNames hands the names to the theory, and
 * the theory switches comparing on, runs the script and checks the counts. A new script has to
 * last at least 60 compared frames and leave much of the window unchanged.
 */
using Kivra.MiniGames;
using Kivra.Practice.TienLen;

namespace Kivra.Screens.Tests;

/// <summary>Frames drawn only where they changed, into the frame before, against the same frames drawn whole.</summary>
public sealed class PartialFramesTests
{
    static readonly Dictionary<string, Action<PracticeClient>> Scripts = new()
    {
        ["home with its counters, carousel and marquee"] = client => client.Wait(5),
        ["a popup fading in and out"] = client =>
        {
            client.Tap("Feedback");
            client.Wait(1);
            client.Tap("Close");
            client.Wait(1);
        },
        ["a resize"] = client =>
        {
            client.Resize(1000, 720);
            client.Wait(0.5);
            client.Resize(1280, 960);
            client.Wait(0.5);
            client.Resize(1280, 720);
            client.Wait(0.5);
        },
        ["a deal"] = client =>
        {
            client.OpenTable(Constants.CODE_TLMN);
            var table = (TienLenTable)client.Casino.Module<TableHall>().TableOf(client.Account)!;
            client.WaitUntil(() => table.Deal != null, 60);
            client.Wait(3);
        },
        ["spinning reels"] = client =>
        {
            client.Tap("slotmachine1");
            client.WaitForScreen("SlotMachineRoom");
            client.Tap("Gate1");
            // The new screen's name alone is not enough: the scene change must be over as well
            // before AutoSpin is tapped.
            client.WaitUntil(() => Stage.ScreenName != "SlotMachineRoom" && !Game.main.netHandler.isChangeScene);
            client.WaitUntilSettled();
            client.Tap("AutoSpin");
            client.Wait(4);
        },
        ["an overlay dragged over a table"] = client =>
        {
            client.OpenTable(Constants.CODE_TLMN);
            var layer = Game.main.canvasManager.GetNodeMinigame();
            client.Tap("MiniGames");
            client.Wait(1);
            // Takes the first button whose game has an overlay, so the script does not depend on
            // one particular game being listed.
            var code = client.Find<MinigamePort>().Node.Descendants().OfType<Button>().First(button => Game.main.games[button.Name] is { OpenOverlay: not null }).Name;
            client.Tap(code);
            client.WaitUntil(() => layer.Children.Count > 0, 10, $"the window of {code}");
            client.Wait(1);
            // The three moves change direction each time and add up to (50, 50), so the window
            // uncovers the table on different sides.
            foreach (var by in new Vector2[] { new(-300, 100), new(500, -200), new(-150, 150) })
                client.Drag(layer.Children[^1], by, frames: 12);
            client.Wait(1);
        },
    };

    public static TheoryData<string> ScriptNames => [.. Scripts.Keys];

    [Theory]
    [MemberData(nameof(ScriptNames))]
    public void Drawing_only_what_changed_shows_every_frame_as_drawing_it_whole_does(string name)
    {
        using var client = PracticeClient.AtHome();
        // Set only once home is reached, so the frames of start-up do not enter the counts.
        client.Compares = new();
        Scripts[name](client);
        var (frames, still, drawn) = client.Compares.Counted;
        // This also guards the division below against zero frames.
        Assert.True(frames >= 60, $"only {frames} frames were compared");
        // What moves covers a part of the window only, between the frames that load a screen or change its size.
        Assert.True(drawn / frames < 0.8, $"{name}: the frames drew {drawn / frames:P0} of the window on average, {still} of {frames} none");
    }
}
