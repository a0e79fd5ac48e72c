/*
 * Builds the node tree of the overlay and fills the fields that the other methods work on. Build
 * makes the frame, the buttons, both stake boxes, the history row, the keypad and the chat, and
 * calls Centre for the plate in the middle. It has to run before InitData, which wires callbacks
 * to these nodes. The parts of the plate that belong to one phase start hidden; the methods that
 * change the phase show them.
 */
namespace Kivra.MiniGames;

partial class PopupMNTX
{
    const float Width = 900, Height = 470, PlateSize = 250, DiceSize = 200;
    static readonly Vector2 BowlHome = new(5, -12);

    GameEffect m_GameEffect = null!;
    MNTXPanelChat m_PanelChat = null!;
    MNTXPanelNumber m_PanelNumber = null!;
    MNTXBoxBet m_BoxBetHigh = null!, m_BoxBetLow = null!;
    /// <summary>
    /// HideAllDiaContent switches the first five off together, then each phase turns on its own.
    /// m_GoEvent follows the InTop flag of the snapshot instead.
    /// </summary>
    Node m_GoBoxPoint = null!, m_GoBoxDice = null!, m_GoBoxCan = null!, m_GoBoxSmallTime = null!, m_GoBoxBigTime = null!, m_GoEvent = null!;
    /// <summary>
    /// Starts empty; SetHistoryUI loads one dot into it for each result.
    /// </summary>
    Node m_GroupHistory = null!;
    SkeletonHandler m_DiaAnim = null!;
    DiceFaces m_DiceFaces = null!;
    ButtonOnOff m_BtnHand = null!;
    DiceBowl m_Bat = null!;
    Label m_TxtPoint = null!, m_TxtBigTimeTens = null!, m_TxtBigTimeUnits = null!, m_TxtSmallTime = null!, m_TxtSession = null!;

    protected override Node Build()
    {
        // These are made before the tree because the tree takes their Node.
        m_BoxBetHigh = new MNTXBoxBet(MNTX.BetType.High);
        m_BoxBetLow = new MNTXBoxBet(MNTX.BetType.Low);
        m_PanelNumber = new MNTXPanelNumber();
        m_BtnHand = Theme.IconSwitch("hand", 48);
        m_BtnHand.SetOnClickCallback(_ => DoClickHand());
        return MiniFrame.Build(Width, Height, "Images/Minigame/icon_taixiusv", DoDestroy, [
            new Picture(Util.LoadSpriteHighLow("frame")).Sized(Width - 40, (Width - 40) * 400 / 760).At(0, 0),
            Row(10,
                    Theme.IconButton("help", DoClickGuide, 40).Named("Guide"),
                    Theme.IconButton("chart", DoClickTK, 40).Named("Statistics"),
                    Theme.IconButton("history", DoClickMyHistory, 40).Named("MyHistory"),
                    Theme.IconButton("trophy", DoClickTop, 40).Named("TopMoney"),
                    m_GoEvent = new Button(DoClickTopEvent).Named("TopEvent").Sized(40, 40).Holding(new Picture("Images/Minigame/event").Stretched()),
                    Theme.IconButton("chat", DoClickChat, 40).Named("Chat"))
                .Anchored(Anchor.TopRight, -64, -16).Pivoted(Anchor.TopRight),
            (m_TxtSession = Theme.Bold("", Theme.Body, Theme.Muted)).Anchored(Anchor.TopLeft, 104, -26).Named("Session"),
            m_BoxBetHigh.Node.At(-300, 2),
            m_BoxBetLow.Node.At(300, 2),
            Centre().At(0, 10),
            m_BtnHand.Node.At(-158, -84),
            (m_GroupHistory = Row(2)).At(0, -148).Named("History"),
            m_PanelNumber.Node.Anchored(Anchor.Bottom, 0, 6),
            (m_PanelChat = new MNTXPanelChat(Height - 86)).Node.Anchored(Anchor.BottomRight, -16, 16),
            (m_GameEffect = new GameEffect()).Node.Stretched(),
        ]);
    }

    /// <summary>The plate with the dice, the shaker, the bowl, the countdowns and the total.</summary>
    Node Centre()
    {
        // The lights are 12 wider than the plate, so a rim of 6 shows all around it.
        var lights = new Picture(Util.LoadSpriteHighLow("plate_lights")).Sized(PlateSize + 12, PlateSize + 12);
        // Both clips end on a full turn and at scale 1, so a loop goes on without a jump. The slow
        // clip turns once over its length of 8, the fast one once over 2 with a small swell
        // halfway. SetDiaAnim picks the clip by name and sets the speed on top.
        m_DiaAnim = new SkeletonHandler(Group(lights, new Picture(Util.LoadSpriteHighLow("plate")).Sized(PlateSize, PlateSize)),
            new Clip(RUN_SLOW, 8).Rotate(lights, (0, 0), (8, 360)),
            new Clip(RUN_FAST, 2).Rotate(lights, (0, 0), (1, 180), (2, 360)).Scale(lights, (0, 1), (1, 1.04f), (2, 1)));
        m_DiceFaces = new DiceFaces(Util.LoadSpriteHighLow, "sheet_taixiu_dice", DiceSize);
        m_Bat = new DiceBowl(Util.LoadSpriteHighLow("bowl"), 214, BowlHome);
        // The bowl comes after the dice that it has to cover. The big countdown uses two labels,
        // one for the first digit and one for the rest, which ShowBigTime fills.
        return Group(
            m_DiaAnim.Node,
            (m_GoBoxDice = m_DiceFaces.Node).Hidden(),
            (m_GoBoxCan = new DiceShaker("sheet_taixiu_can", 230).Node).Hidden(),
            m_Bat.Node,
            (m_GoBoxBigTime = Row(0,
                    m_TxtBigTimeTens = Theme.Bold("", 84, Theme.Money).Outlined(Theme.Ink, 4),
                    m_TxtBigTimeUnits = Theme.Bold("", 84, Theme.Money).Outlined(Theme.Ink, 4)).Named("BigTime")).Hidden(),
            (m_GoBoxSmallTime = new Box(Theme.Ruby, Box.Round).Rimmed(Theme.Gold, 2).Shadowed(4).Sized(54, 54).At(122, 112)
                .Holding(m_TxtSmallTime = Theme.Bold("", Theme.Large)).Named("SmallTime")).Hidden(),
            (m_GoBoxPoint = Theme.Pill(76, 44).At(124, -104).Holding(m_TxtPoint = Theme.MoneyLabel("", Theme.Large)).Named("Point")).Hidden())
            .Sized(PlateSize, PlateSize).Named("Plate");
    }
}
