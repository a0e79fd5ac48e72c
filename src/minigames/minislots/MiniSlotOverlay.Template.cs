using Kivra.Slots;

namespace Kivra.MiniGames;

partial class MiniSlotOverlay
{
    // The machine's drawn plate: its rounded body is 660 × 500, the picture 700 × 600 with horns and title above the body, and its
    // reel window stands a little below the middle.
    const float Width = 660, Height = 500, ArtWidth = 700, ArtHeight = 600, ArtRise = 24, ReelsY = -18, ReelWindow = 366;
    const float SideX = 276, PotWidth = 84, PotHeight = 44, ToggleWidth = 96, SpinSize = 96;

    /// <summary>The window of a mini slot: the machine's plate, the reels in its window, the stakes and lines on the left, the spin on the right.</summary>
    protected Node BuildWindow(string pack, string emblem, Node reels, Vector2 reelsSize)
    {
        m_ArrayPot = [.. StakeCodes(gamecodeParent).Select(Pot)];
        m_BtnSpin = SMScreenParts.SpinButton(this.DoClickSpin, restsOff: true);
        m_BtnSpin.Node.Sized(SpinSize, SpinSize);
        m_BtnSpin.TurnOff();
        m_BtnAuto = SMScreenParts.Toggle("TỰ ĐỘNG", "AutoSpin", this.DoClickAutoSpin, ToggleWidth);
        m_BtnQuick = SMScreenParts.Toggle("NHANH", "QuickSpin", this.DoClickQuickSpin, ToggleWidth);
        m_TxtLine = Theme.Bold("20", Theme.Large, Theme.Money);
        var lines = new Button(DoClickSelectLine).Named("SelectLine").Sized(PotWidth, 64).Holding(
            Theme.Plate(false),
            Theme.Label("DÒNG", Theme.Small, Theme.Muted).Anchored(Anchor.Top, 0, -6).Pivoted(Anchor.Top),
            m_TxtLine.Anchored(Anchor.Bottom, 0, 8).Pivoted(Anchor.Bottom));
        var art = new Picture(Util.LoadSpriteSlot(pack, "frame")).Sized(ArtWidth, ArtHeight).At(0, ArtRise);
        var fit = ReelWindow / MathF.Max(reelsSize.X, reelsSize.Y);
        return MiniFrame.Build(Width, Height, emblem, DoDestroy, [
            Row(8,
                Theme.IconButton("help", DoClickGuide, 40).Named("Guide"),
                Theme.IconButton("trophy", DoClickTop, 40).Named("Top"),
                Theme.IconButton("history", DoClickHistory, 40).Named("History")).Anchored(Anchor.TopRight, -62, -14).Pivoted(Anchor.TopRight),
            (m_Jackpot = new JackpotHandler()).Node.Anchored(Anchor.Top, 0, -48),
            reels.Scaled(fit).At(0, ReelsY).Named("Reels"),
            Column(10, [.. m_ArrayPot.Select(pot => (IPlaceable)pot), lines]).At(-SideX, 10),
            Column(10, m_BtnAuto, m_BtnQuick, m_BtnSpin).At(SideX, 0),
            (m_GameEffect = new GameEffect()).Node.Stretched(),
        ], backdrop: art);
    }

    protected abstract void DoClickGuide();

    static ButtonOnOff Pot(string code)
    {
        var pot = new ButtonOnOff(Theme.Face("", PotHeight, lit: true), Theme.Face("", PotHeight, lit: false), code).Named(code).Sized(PotWidth, PotHeight);
        pot.Node.Get<Button>()!.Clicked += pot.OnClick;
        return pot;
    }
}
