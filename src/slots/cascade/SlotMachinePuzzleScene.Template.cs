/*
 * Builds the node tree of the cascade screen and fills the fields through which the rest of the
 * class reaches its controls. Most fields are assigned inside the one large expression that Build
 * returns, so moving a piece of the layout moves its assignment too. Texts that depend on the
 * configuration start empty or with a placeholder and are written by InitData, SetBet and
 * SetFreeTurn.
 */
namespace Kivra.Slots;

partial class SlotMachinePuzzleScene
{
    /// <summary>
    /// Reels and effects share REELS_Y, so that win amounts and flying money stay centred on the
    /// reels when these are moved.
    /// </summary>
    const float REELS_SCALE = 0.86f, REELS_Y = 18;

    /// <summary>
    /// These hold null until Build has run; OnCreated already uses the panel and the jackpot.
    /// </summary>
    Node m_GameEffect = null!;
    SMPuzzlePanelMain m_SMPanelMain = null!;
    JackpotHandler m_Jackpot = null!;
    ButtonOnOff m_BtnSpin = null!, m_BtnQuick = null!, m_BtnAuto = null!;
    ButtonOnOff[] m_ArrayPot = [];
    SMBoxMoney m_BoxMoney = null!;
    Label m_TxtBet = null!, m_TxtLine = null!, m_TxtWin = null!, m_TxtTotalBet = null!, m_TxtFreeTurn = null!;
    Node m_GoFreeTurn = null!, m_GoSwitchToRealMode = null!;

    protected override Node Build()
    {
        var pack = AssetHandler.SlotPuzzle;
        // The ids are GAMECODE followed by 1, 2 or 3. InitData looks up each pot's bet by that id
        // and SetBet lights the pot whose id equals the bet's gamecode, so the ids must match the
        // configuration's codes.
        m_ArrayPot = [.. Enumerable.Range(1, 3).Select(level => Theme.Tab(GAMECODE + level, "", 96, 44).Named("Pot" + level))];
        // The callback ignores which pot was tapped: each one steps the bet through DoClickBet, as
        // the button around them does.
        foreach (var pot in m_ArrayPot) pot.SetOnClickCallback(_ => DoClickBet());
        m_BtnSpin = SMScreenParts.SpinButton(this.DoClickSpin);
        m_BtnAuto = SMScreenParts.Toggle("TỰ ĐỘNG", "AutoSpin", this.DoClickAutoSpin, 140);
        m_BtnQuick = SMScreenParts.Toggle("QUAY NHANH", "QuickSpin", this.DoClickQuickSpin, 140);
        // The free spin box and the real play button start hidden; SetFreeTurn and InitData decide
        // when they show. The line count of 20 is only a first text, replaced by InitData.
        return CanvasManager.Screen(
            new Picture(Util.LoadSpriteSlot(pack, "backdrop")) { Fit = PictureFit.Cover }.Stretched().Named("Backdrop"),
            Group(
                new Picture(Util.LoadSpriteSlot(pack, "frame")).Sized(1040, 720),
                (m_SMPanelMain = new SMPuzzlePanelMain()).Node).Scaled(REELS_SCALE).At(0, REELS_Y).Named("Reels"),
            m_GameEffect = Group().At(0, REELS_Y).Named("Effects"),
            SMScreenParts.TopBar(pack, DoClickBack, m_BoxMoney = new SMBoxMoney(), m_Jackpot = new JackpotHandler(),
                Theme.Label("", Theme.Tiny, Theme.Muted), DoClickGuide, DoClickTop, DoClickHistory),
            Group(
                SMScreenParts.BarGround(),
                Row(12,
                    new Button(DoClickBet).Named("Bet").Sized(312, 62).Holding(Theme.Well(14).Stretched(), Row(8, m_ArrayPot)),
                    SMStat.Build("CƯỢC / DÒNG", m_TxtBet = Theme.MoneyLabel("0"), 130),
                    SMStat.Build("SỐ DÒNG", m_TxtLine = Theme.Bold("20", Theme.Large), 110, DoClickSelectLine, "SelectLine"),
                    SMStat.Build("TỔNG CƯỢC", m_TxtTotalBet = Theme.MoneyLabel("0"), 140),
                    SMStat.Build("THẮNG", m_TxtWin = Theme.MoneyLabel("0"), 170)).Anchored(Anchor.BottomLeft, 20, 26),
                Column(8, m_BtnAuto, m_BtnQuick).Anchored(Anchor.BottomRight, -170, 14),
                m_BtnSpin.Node.Anchored(Anchor.BottomRight, -24, 14)).Stretched(),
            m_GoFreeTurn = Theme.Panel(210, 64).Named("FreeTurn").Anchored(Anchor.Right, -24, 40).Hidden().Holding(
                Theme.Label("QUAY MIỄN PHÍ", Theme.Tiny, Theme.Muted).Anchored(Anchor.Top, 0, -6),
                (m_TxtFreeTurn = Theme.MoneyLabel("", Theme.Heading)).Anchored(Anchor.Bottom, 0, 4)),
            m_GoSwitchToRealMode = Theme.MainButton("CHƠI THẬT", DoClickSwitchToRealMode, 190, 50).Named("SwitchToReal")
                .Anchored(Anchor.BottomLeft, 24, 132).Hidden());
    }
}
