/*
 * Creates the cascading panel first, because BuildWindow scales the reels from its windowSize.
 */
using Kivra.Slots;

namespace Kivra.MiniGames;

partial class PopupMNSMPuzzle
{
    SMPuzzle33PanelMain m_SMPanelMain = null!;

    protected override Node Build()
    {
        m_SMPanelMain = new SMPuzzle33PanelMain();
        return BuildWindow(AssetHandler.SlotPuzzle33, "Images/Minigame/icon_puzzle33", m_SMPanelMain.Node, m_SMPanelMain.windowSize);
    }
}
