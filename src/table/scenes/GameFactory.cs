namespace Kivra.Table;

/// <summary>
/// The root of a table screen: it holds the table's parts and attaches the game's screen. The shared table screen attaches the
/// screen of the game being played; a game with a table screen of its own brings its screen along.
/// </summary>
/// <param name="ownScreen">The screen of a game whose table screen is its own.</param>
public sealed partial class GameFactory(Func<Component>? ownScreen = null) : Component
{
    ICallback.CallFunc2<string>? onMenuClickCB;

    public void DoMenuClick(string tag) => onMenuClickCB?.Invoke(tag);

    public void SetOnMenuClickCallback(ICallback.CallFunc2<string>? callback) => onMenuClickCB = callback;

    public void SetTableInfo(string text) => m_TxtTableInfo.Text = text;

    public JackpotHandler GetJackpotHandler() => m_Jackpot;

    public GameEffect GetGameEffect() => m_GameEffect;

    public ActionGameGroup GetActionGameGroup() => m_ActionGameGroup;

    /// <summary>Where the seat layouts and the decks are created.</summary>
    public Node GetPanelDeck() => m_PanelDeck;

    /// <summary>Where the user's hand lies.</summary>
    public Node GetPanelCard() => m_PanelCard;

    /// <summary>A game that has no screen at the shared table leaves the root as it is.</summary>
    protected override void OnCreated()
    {
        if ((ownScreen ?? GameScene.GameEntryOf(GameData.main.gamecodeParent)?.TableScreen) is { } screen) Node.Attach(screen());
    }
}
