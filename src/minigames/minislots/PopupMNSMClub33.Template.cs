/*
 * Creates the panel first, since BuildWindow needs its node and its windowSize, from which it
 * works out the scale of the reels.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

partial class PopupMNSMClub33
{
    SMPanelMain m_SMPanelMain = null!;

    protected override Node Build()
    {
        m_SMPanelMain = new SMPanelMain(CODE_MINISLOT33, () => new SMClub33Symbol(), PayLines.Mini, MNSMClub33Answer.COLUMNS);
        return BuildWindow(AssetHandler.SlotClub33, "Images/Minigame/icon_minislot33", m_SMPanelMain.Node, m_SMPanelMain.windowSize);
    }
}
