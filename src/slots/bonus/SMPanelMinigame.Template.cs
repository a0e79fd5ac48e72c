/*
 * Builds the frame shared by the bonus games around the scene a subclass supplies. Scene must
 * assign m_GroupBottle, because OnCreated finds the items there and numbers them in that order,
 * and those numbers are the ids sent to the server.
 */
namespace Kivra.Slots;

partial class SMPanelMinigame
{
    protected Node m_GroupBottle = null!;
    protected Label m_TxtX = null!, m_TxtWin = null!, m_TxtTotalBet = null!, m_TxtTurn = null!, m_TxtAuto = null!;

    /// <summary>The game's own scene: its ground and its items.</summary>
    protected abstract Node Scene();

    protected abstract string TurnCaption { get; }

    /// <summary>What covers the game when it moves on, such as a further stage.</summary>
    protected virtual IEnumerable<IPlaceable> Overlays() => [];

    /// <summary>
    /// The panel starts hidden, and ProcessSocketData passes on no pick or result until SetActive
    /// shows it. The labels are created here so that InitData can write to them.
    /// </summary>
    protected override Node Build()
    {
        m_TxtX = Theme.MoneyLabel("X0", Theme.Heading);
        m_TxtWin = Theme.MoneyLabel("0", Theme.Heading);
        m_TxtTotalBet = Theme.MoneyLabel("0", Theme.Large);
        m_TxtTurn = Theme.Bold("0", Theme.Heading);
        m_TxtAuto = Theme.Bold("", Theme.Body, Theme.Muted).Outlined(Theme.Ink, 2);
        return Layer([
            Scene(),
            Row(14,
                SMStat.Build("CƯỢC", m_TxtTotalBet, 170),
                SMStat.Build(TurnCaption, m_TxtTurn, 150),
                SMStat.Build("HỆ SỐ", m_TxtX, 150),
                SMStat.Build("TỔNG THẮNG", m_TxtWin, 230)).Anchored(Anchor.Bottom, 0, 26),
            m_TxtAuto.Anchored(Anchor.Bottom, 0, 100),
            .. Overlays()]).Named("PanelMinigame").Hidden();
    }
}
