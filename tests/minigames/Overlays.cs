namespace Kivra.MiniGames.Tests;

/// <summary>The steps that every overlay's play-through takes: opening it from the launcher, a table beneath it, closing it.</summary>
static class Overlays
{
    public static T Open<T>(PracticeClient client, string code) where T : Component
    {
        // The game's button can be tapped once the opening ring has grown under the pointer.
        client.Tap("MiniGames");
        client.Tap(code);
        var window = client.WaitForWindow<T>(5);
        WaitForLauncherHome(client);
        return window;
    }

    /// <summary>
    /// The launcher glides back to its corner as a window opens; a picture taken on the way would show it over the window.
    /// </summary>
    public static void WaitForLauncherHome(PracticeClient client)
    {
        var launcher = client.Find<MinigamePort>();
        client.WaitUntil(() => !launcher.onShow && Vector2.Distance(client.Find("MiniGames").Parent!.Position, launcher.closedPosition) < 0.5f, 2,
            "the launcher back in its corner");
    }

    /// <summary>Takes a seat at the lowest Tien len stake, for an overlay to be played over a running game.</summary>
    public static void SitAtTienLen(PracticeClient client)
    {
        client.OpenTable(Constants.CODE_TLMN);
    }

    /// <summary>Closes the window and checks that it is gone and its open flag is down.</summary>
    public static void Close<T>(PracticeClient client, Func<bool> isOpen) where T : class
    {
        client.Tap("Close");
        client.WaitUntil(() => !client.All<T>().Any(), what: "the window to close");
        Assert.Empty(client.All<T>());
        Assert.False(isOpen());
    }
}
