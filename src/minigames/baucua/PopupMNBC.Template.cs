/*
 * Builds the node tree of the Bau cua window and keeps the parts that the game logic changes
 * later. Build creates the gates, pots and hand switch, then lays them out with the plate from
 * Bowl and the result strip from RecentResults. It has to run before InitData, which takes these
 * fields over and attaches the callbacks.
 */
namespace Kivra.MiniGames;

partial class PopupMNBC
{
    /// <summary>The window is the gold rim of its frame; the frame's leaves and title stand out beyond it.</summary>
    const float Width = 780, Height = 430, PlateSize = 200, GatesScale = 0.78f, BarY = -162, RimY = 215;
    static readonly Vector2 FrameSize = new(840, 520), FrameAt = new(0, 6);
    static readonly Vector2 Plate = new(-238, 36), BowlHome = new(4, -10), Gates = new(88, 36);
    /// <summary>
    /// Its zeros are not used: Build takes just the length and the indexes from it, giving pot0 to
    /// pot3.
    /// </summary>
    static readonly long[] NoPots = new long[MNBC.POTS];

    /// <summary>
    /// The recent results stand inside the window's right edge, as tall as the gates, and close by sliding in under the gates' right
    /// column.
    /// </summary>
    static readonly Vector2 RecentOpen = new(330, 36), RecentClosed = new(218, 36), RecentSize = new(86, 243);

    GameEffect m_GameEffect = null!;
    VerticalPoolGroup m_PoolHistory = null!;
    ButtonOnOff[] m_GroupPot = [];
    MNBCGate[] m_GroupGate = [];
    DiceFaces m_GoBoxDice = null!;
    DiceBowl m_Bat = null!;
    Node m_GoBoxBigTime = null!, m_GoBoxSmallTime = null!;
    Label m_TxtBigTimeTens = null!, m_TxtBigTimeUnits = null!, m_TxtSmallTime = null!, m_TxtSession = null!;
    ButtonOnOff m_BtnHand = null!;
    TweenAnchoredPosition m_TweenRHStart = null!, m_TweenRHEnd = null!;

    protected override Node Build()
    {
        // The ids 0 to 5 are also the positions in the server's stake lists and, plus one, the
        // faces of the dice, so this order must not change.
        m_GroupGate = [.. Enumerable.Range(0, MNBC.GATES).Select(id => new MNBCGate(id))];
        m_GroupPot = [.. NoPots.Select((_, index) => Pot("pot" + index))];
        m_BtnHand = Theme.CheckBox("Nặn bát", 130).Named("Hand");
        // The id passed by the button is ignored, because DoClickHand flips drivenByHand itself
        // and then turns the button to match.
        m_BtnHand.SetOnClickCallback(_ => DoClickHand());
        return MiniFrame.Build(Width, Height, "Images/Minigame/icon_baucuasv", DoDestroy,
            backdrop: new Picture(Util.LoadSpriteBaucua("frame")).Sized(FrameSize).At(FrameAt), content: [
            Row(8, Theme.IconButton("help", DoClickGuide, 40).Named("Guide"), Theme.IconButton("history", DoClickHistory, 40).Named("History"),
                    Theme.IconButton("rank", DoClickTop, 40).Named("Top"))
                .At(-250, RimY),
            Theme.IconButton("chart", DoClickRecentHistory, 40).Named("Recent").At(250, RimY),
            (m_TxtSession = Theme.Bold("", Theme.Body, Theme.Money)).At(Plate.X, 166).Named("Session"),
            Bowl().At(Plate),
            m_BtnHand.Node.At(Plate.X + 10, -104),
            RecentResults(),
            Grid(3, new(160, 152), new(8, 8), m_GroupGate).Scaled(GatesScale).At(Gates).Named("Gates"),
            Row(6, m_GroupPot).At(-200, BarY).Named("Pots"),
            Row(6, Theme.Button("HỦY", DoClickCancel, 76, 44).Named("Cancel"), Theme.Button("X2", DoClickX2, 64, 44).Named("Double"),
                    Theme.Button("ĐẶT LẠI", DoClickRe, 100, 44).Named("Repeat"), Theme.MainButton("ĐỒNG Ý", DoClickOk, 116, 44).Named("Confirm"))
                .At(178, BarY),
            (m_GameEffect = new GameEffect()).Node.Stretched(),
        ]);
    }

    /// <summary>The plate with its dice, the countdowns over it and the bowl that covers it when the dice are opened by hand.</summary>
    Node Bowl()
    {
        m_GoBoxDice = new DiceFaces(Util.LoadSpriteBaucua, "sheet_baucua_dice", PlateSize - 24);
        m_Bat = new DiceBowl(Util.LoadSpriteBaucua("bowl"), PlateSize - 30, BowlHome);
        // Tens and units have a label each, which OnFrame fills by cutting the last character off
        // the countdown's text.
        m_GoBoxBigTime = new Box(Theme.Ink.WithAlpha(0.7f), Box.Round).Rimmed(Theme.Gold, 3).Shadowed(6).Sized(96, 96).Named("BigTime")
            .Holding(Row(0, m_TxtBigTimeTens = Theme.Title("", 48), m_TxtBigTimeUnits = Theme.Title("", 48)));
        m_GoBoxSmallTime = Theme.Pill(60, 36).Anchored(Anchor.TopRight, 6, 2).Named("SmallTime").Hidden()
            .Holding(m_TxtSmallTime = Theme.Bold("", Theme.Body, Theme.Money));
        // The order of the children is the order of the layers: the bowl comes after the dice so
        // that it can cover them, and the small countdown comes last so that it stays readable
        // above the bowl.
        return Group(
                new Picture(Util.LoadSpriteBaucua("plate")).Sized(PlateSize + 20, PlateSize + 20),
                m_GoBoxDice, m_GoBoxBigTime.Hidden(), m_Bat, m_GoBoxSmallTime)
            .Sized(PlateSize, PlateSize).Named("Plate");
    }

    /// <summary>
    /// The sizes follow from the scaled gates. Two rows give (2 * 152 + 8) * 0.78, about 243, the
    /// strip's height. The right column spans x 157 to 281, so the closed strip, from 175 to 261,
    /// is hidden behind it, while the open one starts at 287. The strip must stay before the gates
    /// in Build's content to pass under them.
    /// </summary>
    Node RecentResults()
    {
        m_PoolHistory = new VerticalPoolGroup(() => new CellMNBCRecentHistory(), new(72, 30), 4);
        var strip = new Box(Theme.Lacquer, 14).Rimmed(Theme.Gold, 2).Shadowed(6).Sized(RecentSize).At(RecentOpen).Named("RecentResults")
            .Holding(m_PoolHistory.Stretched(8, 8, 6, 8));
        // Autoplay is off on both tweens because the strip starts out open, as onRecentHistoryOpen
        // says; DoClickRecentHistory plays the one that is due.
        strip.Attach(m_TweenRHStart = new TweenAnchoredPosition { from = RecentClosed, to = RecentOpen, duration = 0.3f, m_AutoplayOnShown = false });
        strip.Attach(m_TweenRHEnd = new TweenAnchoredPosition { from = RecentOpen, to = RecentClosed, duration = 0.3f, m_AutoplayOnShown = false });
        return strip;
    }

    /// <summary>
    /// The face is left blank here, since SetPotBlind writes the amount once the server has sent
    /// the pots.
    /// </summary>
    static ButtonOnOff Pot(string id) =>
        new ButtonOnOff(Theme.Face("", 44, lit: true), Theme.Face("", 44, lit: false), id).Named(id).Sized(76, 44);
}
