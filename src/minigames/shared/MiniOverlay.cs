namespace Kivra.MiniGames;

/// <summary>
/// The window of an overlay game. At most one of each game lives in the overlay layer, from its <c>Show</c> until it is closed or the
/// screen beneath is replaced; closing it says nothing to the server.
/// </summary>
public abstract class MiniOverlay : GameListener
{
    /// <summary>The game's open flag in the player data.</summary>
    protected abstract ref bool isOpen { get; }

    /// <summary>Raises the game's open flag and makes its window, unless the layer already holds one.</summary>
    protected static void Show(ref bool isOpen, string nodeName, string template)
    {
        isOpen = true;
        var layer = Game.main.canvasManager.GetNodeMinigame();
        if (layer.Find(nodeName) is not null) return;
        Templates.Instantiate(template, layer).Named(nodeName);
        Log.Info($"------- Overlay ::: {nodeName}");
    }

    /// <summary>The close button.</summary>
    public void DoDestroy() => Node.Destroy();

    /// <summary>Shows the game's parked jackpot win, for the games that park one.</summary>
    protected virtual void ShowParkedJackpot() { }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // When the screen is being replaced, a win shown now would go with it: it stays parked for the next screen to show.
        if (!Game.main.netHandler.isChangeScene) ShowParkedJackpot();
        isOpen = false;
    }
}
