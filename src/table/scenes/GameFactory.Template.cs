/*
 * Lays out the table screen and keeps the parts that GameFactory's getters hand to the game's
 * screen. The felt is chosen from gamecodeParent while building, so that code must be set before
 * the screen is made.
 */
namespace Kivra.Table;

partial class GameFactory
{
    JackpotHandler m_Jackpot = null!;
    Label m_TxtTableInfo = null!;
    GameEffect m_GameEffect = null!;
    ActionGameGroup m_ActionGameGroup = null!;
    Node m_PanelDeck = null!;
    Node m_PanelCard = null!;

    /// <summary>The felt in the lacquered room; the menu in the corners; seats and decks, the hand, the action bar and the effects above.</summary>
    protected override Node Build() => CanvasManager.Screen(
        Theme.Backdrop(),
        new Picture(GameScene.FeltOf(GameData.main.gamecodeParent)).Sized(1080, 511).At(0, -8).Named("Felt"),
        m_PanelDeck = Layer().Named("PanelDeck"),
        m_ActionGameGroup = new ActionGameGroup().Anchored(Anchor.Bottom, 0, 196),
        m_PanelCard = Layer().Named("PanelCard"),
        Row(14,
            MenuButton("back", GameScene.BTN_BACK),
            m_TxtTableInfo = Theme.Bold("", Theme.Body).Within(560)).Anchored(Anchor.TopLeft, 20, -18),
        Row(14,
            m_Jackpot = new JackpotHandler(),
            MenuButton("plus", GameScene.BTN_TOPUP),
            MenuButton("chat", GameScene.BTN_CHAT)).Anchored(Anchor.TopRight, -20, -18),
        m_GameEffect = new GameEffect());

    /// <summary>
    /// One tag is the button's name, its tag and the value sent to DoMenuClick. The callback is
    /// looked up on the tap, so it can be set after building; until then a tap does nothing.
    /// </summary>
    Button MenuButton(string icon, string tag) => Theme.IconButton(icon, () => DoMenuClick(tag)).Named(tag).Tagged(tag);
}
