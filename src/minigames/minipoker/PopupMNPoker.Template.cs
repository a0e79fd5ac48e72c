/*
 * Lays out the mini poker window and creates the controls that the rest of the class works with.
 * Build must run before OnCreated, which uses m_SMPanelMain at once. The click handlers bound here
 * lead to the spin, guide and history actions.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

partial class PopupMNPoker
{
    const float Width = 720, Height = 460, ReelsScale = 1.25f, Peek = 1.3f;

    SMPanelMain m_SMPanelMain = null!;

    protected override Node Build()
    {
        // A hand has no pay lines, hence null; there is one column for each of its five cards.
        m_SMPanelMain = new SMPanelMain(CODE_MINIPOKER, () => new MNPKCardSymbol(), lines: null, columns: MNPKSpin.HandSize);
        m_ArrayPot = [.. Pots.Select(code => Pot(code))];
        m_BtnSpin = SMScreenParts.SpinButton(this.DoClickSpin, restsOff: true);
        m_BtnSpin.Node.Sized(96, 96);
        m_BtnSpin.TurnOff();
        m_BtnAuto = SMScreenParts.Toggle("TỰ ĐỘNG", "AutoSpin", this.DoClickAutoSpin, 120);
        m_BtnQuick = SMScreenParts.Toggle("NHANH", "QuickSpin", this.DoClickQuickSpin, 120);
        return MiniFrame.Build(Width, Height, "Images/Minigame/icon_minipoker", DoDestroy, [
            Row(10, Theme.IconButton("help", DoClickGuide, 40).Named("Guide"), Theme.IconButton("history", DoClickHistory, 40).Named("History"))
                .Anchored(Anchor.TopLeft, 78, -16).Pivoted(Anchor.TopLeft),
            (m_Jackpot = new JackpotHandler()).Node.Anchored(Anchor.Top, 0, -18),
            Reels().Scaled(ReelsScale).At(0, 14).Named("Reels"),
            Row(8, m_ArrayPot).Anchored(Anchor.BottomLeft, 24, 26).Pivoted(Anchor.BottomLeft),
            Row(8, m_BtnAuto, m_BtnQuick).Anchored(Anchor.BottomRight, -128, 30).Pivoted(Anchor.BottomRight),
            m_BtnSpin.Node.Anchored(Anchor.BottomRight, -20, 14).Pivoted(Anchor.BottomRight),
            (m_GameEffect = new GameEffect()).Node.Stretched(),
        ]);
    }

    /// <summary>The hand's row, framed; the reels turn behind a window a little taller than one card.</summary>
    Node Reels()
    {
        // Peek enlarges only the height: 1.3 card heights stay visible, and the clip below cuts
        // off the rest of the strips. Build then scales the frame and the reels together by
        // ReelsScale.
        var window = new Vector2(m_SMPanelMain.windowSize.X, SMSymbol.GetHeightDef(CODE_MINIPOKER) * Peek);
        return Group(
            new Box(Theme.Ink.WithAlpha(0.75f), 14).Rimmed(Theme.Gold, 2).Sized(window + new Vector2(20, 20)),
            Group(m_SMPanelMain.Node).Sized(window).Clipped(8));
    }

    static ButtonOnOff Pot(string code)
    {
        var pot = new ButtonOnOff(Theme.Face("", 44, lit: true), Theme.Face("", 44, lit: false), code).Named(code).Sized(84, 44);
        // The node must carry a Button, or this throws while the window is being built.
        pot.Node.Get<Button>()!.Clicked += pot.OnClick;
        return pot;
    }
}
