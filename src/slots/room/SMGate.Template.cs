/*
 * Builds a gate as one button holding its picture, title, centre piece and bet label. The trial
 * flag picks a star instead of a jackpot counter, so m_Jackpot stays null on a trial gate and the
 * methods that use it check for that.
 */
namespace Kivra.Slots;

partial class SMGate
{
    readonly string m_GameCode, pack, title;
    readonly bool m_Trial;
    Label m_TxtBet = null!;
    JackpotHandler? m_Jackpot;

    /// <param name="title">The gate's name on its plate, such as "PHÒNG 1" or "CHƠI THỬ".</param>
    public SMGate(string pack, string gamecode, string title, bool trial = false) =>
        (this.pack, m_GameCode, this.title, m_Trial) = (pack, gamecode, title, trial);

    protected override Node Build()
    {
        m_TxtBet = Theme.Bold(m_Trial ? "MIỄN PHÍ" : "CƯỢC: 0", Theme.Large).Outlined(Theme.Ink, 3);
        // The text can carry the size markup that PanelSM3Room.FormatStake adds.
        m_TxtBet.RichText = true;
        // A code ending in 2 names the gate "Gate2".
        return new Button(DoClick).Named(m_Trial ? "Trial" : "Gate" + m_GameCode[^1]).Sized(255, 365).Holding(
            new Picture(Util.LoadSpriteSlot(pack, "gate")) { Fit = PictureFit.Stretch }.Stretched(),
            Theme.Title(title, Theme.Heading).Outlined(Theme.Ink, 3).Anchored(Anchor.Top, 0, -22).Sized(220, 40),
            m_Trial
                ? Theme.Icon("star", 72, Theme.Money).At(0, 10)
                : (m_Jackpot = new JackpotHandler()).Node.Scaled(0.95f).At(0, 20),
            m_TxtBet.Anchored(Anchor.Bottom, 0, 34).Sized(220, 54));
    }
}
