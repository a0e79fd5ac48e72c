namespace Kivra.Table;

/// <summary>The root of the shared table screen: it holds the table's parts and attaches the screen of the game being played.</summary>
public sealed partial class GameFactory : Component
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

    /// <summary>A game without a screen of its own at this table leaves the root as it is.</summary>
    protected override void OnCreated()
    {
        if (GameScene.GameEntryOf(GameData.main.gamecodeParent)?.TableScreen is { } screen) Node.Attach(screen());
    }
}
