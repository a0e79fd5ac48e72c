using static Kivra.Core.Constants;

namespace Kivra.Screens;

partial class PanelHomeGame
{
    public const float TabsHeight = 46, Gap = 18, ListHeight = 2 * GameLobby.Height + Gap;
    const float ArrowSize = 44, PageSeconds = 0.35f;

    Node m_RectMain = null!, m_RectGameContent = null!, m_SlotmachineContent = null!, m_MinigameContent = null!, m_GamebContent = null!;
    Node m_GoPrev = null!, m_GoNext = null!;
    ScrollView m_ScrollGame = null!;
    ButtonOnOff[] m_ArrayTabs = [];

    /// <param name="left">The room that the banners take at the list's left.</param>
    public PanelHomeGame(float left) => Left = left;

    float Left { get; }

    protected override Node Build()
    {
        m_ArrayTabs = [Theme.Tab("0", "Tất cả"), Theme.Tab("1", "Slot"), Theme.Tab("2", "Mini game"), Theme.Tab("3", "Game bài")];
        m_SlotmachineContent = Row(Gap, new SMLobby(CODE_SLOTMACHINE_4), new SMLobby(CODE_SLOTMACHINE_1), new SMLobby(CODE_SLOTMACHINE_3),
            new SMLobby(CODE_SLOTMACHINE_PUZZLE)).Named("Slot");
        m_GamebContent = Tiles("Gameb", CODE_TLMN, CODE_PHOM, CODE_POKER, CODE_XOCDIA, CODE_BLACKJACK, CODE_TLMNDC, CODE_SAM, CODE_XITO, CODE_BACCARAT);
        m_MinigameContent = Tiles("Minigame", CODE_TAIXIUSV, CODE_BAUCUASV, CODE_MINIPOKER, CODE_MINISLOT33);
        m_MinigameContent.Add(new GameLobby(CODE_MINISLOT_PUZZLE_33, caption: "MINI ĐÁ QUÝ"));
        m_RectGameContent = Row(Gap, m_SlotmachineContent, m_GamebContent, m_MinigameContent).Named("Games");
        m_ScrollGame = new ScrollView(m_RectGameContent) { Horizontal = true, Vertical = false }.Named("GameList");
        m_GoPrev = Arrow("back", -1).Anchored(Anchor.Left, Left - ArrowSize / 2 + 6, -TabsHeight / 2 - Gap / 2);
        m_GoNext = Arrow("next", 1).Anchored(Anchor.Right, ArrowSize / 2 - 6, -TabsHeight / 2 - Gap / 2);
        return m_RectMain = Layer(
            Row(12, m_ArrayTabs).Anchored(Anchor.Top),
            m_ScrollGame.Stretched(Left, TabsHeight + Gap, 0, 0),
            m_GoPrev,
            m_GoNext);
    }

    /// <summary>Two rows of tiles, filled column by column.</summary>
    static GridLayout Tiles(string name, params string[] codes)
    {
        var grid = Grid(2, new(GameLobby.Width, GameLobby.Height), new(Gap), codes.Select(code => new GameLobby(code))).Named(name);
        grid.FillsColumns = true;
        return grid;
    }

    /// <summary>An arrow tells that the list goes on; a tap turns a page.</summary>
    Button Arrow(string icon, int direction) => Theme.IconButton(icon, () =>
    {
        var page = m_ScrollGame.Viewport.Width - GameLobby.Width;
        var x = Math.Clamp(m_RectGameContent.X - direction * page, -m_ScrollGame.Overflow.X, 0);
        m_RectGameContent.KillTweens();
        m_RectGameContent.MoveToX(x, PageSeconds);
    }, ArrowSize).Named(direction < 0 ? "Prev" : "Next");
}
