/*
 * Builds the screen's node tree and keeps the nodes that the rest of the class writes to later.
 * Build makes the reels panel first, then stacks the backdrop, the game panel, both bars, the
 * machine's own parts and the real-mode button. TopBar and ControlBar assign their fields while
 * composing their rows, so those labels and buttons exist only once Build has run. Pack and
 * NewSymbol are read during Build, so a subclass must have them ready by then.
 */
namespace Kivra.Slots;

partial class GameSlotScene
{
    const float REELS_SCALE = 0.88f, REELS_Y = 28;

    protected Node m_PanelEffect = null!;
    protected SMPanelMain m_SMPanelMain = null!;
    protected SMBoxMoney m_BoxMoney = null!;
    protected JackpotHandler m_Jackpot = null!;
    protected Label? m_TxtSession;
    protected Label m_TxtBet = null!, m_TxtLine = null!, m_TxtWin = null!, m_TxtTotalBet = null!;
    protected Node? m_GoSwitchToRealMode;
    protected ButtonOnOff m_BtnSpin = null!, m_BtnAutoSpin = null!, m_BtnQuick = null!;
    protected Node m_PanelGame = null!;

    /// <summary>The machine's picture pack, which holds its backdrop, frame, logo and symbols.</summary>
    protected abstract string Pack { get; }

    protected abstract SMSymbol NewSymbol();

    /// <summary>What a machine adds above the reels' part of the screen, such as its free-spin counter or its bonus game.</summary>
    protected virtual IEnumerable<IPlaceable> MachineParts() => [];

    protected override Node Build()
    {
        // The scene sets DIRECT_LINE separately in InitDirectLine, so a new machine's line table
        // has to be chosen both there and in PayLines.For.
        m_SMPanelMain = new SMPanelMain(gamecodeParent, NewSymbol, PayLines.For(gamecodeParent));
        // The effects layer is a sibling of the scaled reels, not a child: it shares their offset
        // but keeps full size, while the 1040 by 720 frame shrinks to about 915 by 634.
        m_PanelGame = Layer(
            Group(
                new Picture(Util.LoadSpriteSlot(Pack, "frame")).Sized(1040, 720),
                m_SMPanelMain.Node).Scaled(REELS_SCALE).At(0, REELS_Y).Named("Reels"),
            m_PanelEffect = Group().At(0, REELS_Y).Named("Effects")).Named("PanelGame");
        return CanvasManager.Screen([
            new Picture(Util.LoadSpriteSlot(Pack, "backdrop")) { Fit = PictureFit.Cover }.Stretched().Named("Backdrop"),
            m_PanelGame,
            TopBar(),
            ControlBar(),
            .. MachineParts(),
            m_GoSwitchToRealMode = Theme.MainButton("CHƠI THẬT", DoClickSwitchToRealMode, 190, 50).Named("SwitchToReal")
                .Anchored(Anchor.BottomLeft, 24, 132).Hidden(),
        ]);
    }

    Node TopBar() => SMScreenParts.TopBar(Pack, DoClickBack, m_BoxMoney = new SMBoxMoney(), m_Jackpot = new JackpotHandler(),
        m_TxtSession = Theme.Label("", Theme.Tiny, Theme.Muted), DoClickGuide, DoClickTop, DoClickHistory);

    Node ControlBar()
    {
        m_BtnSpin = SMScreenParts.SpinButton(DoClickSpin);
        m_BtnAutoSpin = SMScreenParts.Toggle("TỰ ĐỘNG", "AutoSpin", DoClickAutoSpin);
        m_BtnQuick = SMScreenParts.Toggle("QUAY NHANH", "QuickSpin", DoClickQuickSpin);
        // The spin button is 132 wide and 26 from the edge, so it reaches 158 inwards; the toggles
        // start at 176, which leaves a gap of 18.
        return Group(
            SMScreenParts.BarGround(),
            Row(12,
                SMStat.Build("CƯỢC / DÒNG", m_TxtBet = Theme.MoneyLabel("0"), 150, DoClickBet, "Bet"),
                SMStat.Build("SỐ DÒNG", m_TxtLine = Theme.Bold("0", Theme.Large), 110, DoClickSelectLine, "SelectLine"),
                SMStat.Build("TỔNG CƯỢC", m_TxtTotalBet = Theme.MoneyLabel("0"), 160),
                SMStat.Build("THẮNG", m_TxtWin = Theme.MoneyLabel("0"), 190)).Anchored(Anchor.BottomLeft, 24, 26),
            Row(12, m_BtnAutoSpin, m_BtnQuick).Anchored(Anchor.BottomRight, -176, 36),
            m_BtnSpin.Node.Anchored(Anchor.BottomRight, -26, 14)).Stretched();
    }
}
