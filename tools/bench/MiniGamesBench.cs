using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.Bench;

/// <summary>What the overlay games cost: every game the launcher offers open at once over a running Tien len table, the spinning ones spinning.</summary>
static class MiniGamesBench
{
    // Where the windows are dragged, so that each shows a part of itself and the table shows between them.
    static readonly Vector2[] Places = [new(-330, 120), new(330, 120), new(-330, -150), new(330, -150), new(0, -40)];

    public static void Run(Bench bench)
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(Constants.CODE_TLMN);

        var layer = Game.main.canvasManager.GetNodeMinigame();
        var offered = client.Find<MinigamePort>().Node.Descendants().OfType<Button>().Select(button => button.Name)
            .Where(name => Game.main.games[name] is { OpenOverlay: not null }).ToList();
        foreach (var (index, code) in offered.Index())
        {
            var before = layer.Children.Count;
            client.Tap("MiniGames");
            client.Wait(1);
            client.Tap(code);
            client.WaitUntil(() => layer.Children.Count > before, 10, $"the window of {code}");
            client.Wait(1);
            var window = layer.Children[^1];
            client.Drag(window, Places[index % Places.Length] - window.Position);
        }
        foreach (var spinning in client.All<MiniSpinOverlay>()) spinning.DoClickAutoSpin();
        client.Wait(2);
        bench.Figure("overlay windows open over the table", layer.Children.Count, "windows", atLeast: offered.Count);
        bench.Scene($"{offered.Count} overlays over a tien len table", client, mostRatio: 2);
    }
}
