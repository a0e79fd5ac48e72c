/*
 * Builds the chip as a button that runs DoClick on a tap; the focus picture, 78 wide against 64,
 * reaches 7 units past each edge.
 */
namespace Kivra.Table;

partial class GamebChip
{
    Node m_Rect = null!;
    Node m_GoFocus = null!;
    Picture m_ImgChip = null!;
    Label m_TxtValue = null!;
    int m_Id;

    protected override Node Build() => m_Rect = new Button(DoClick).Named("GamebChip").Sized(64, 64).Holding(
        m_GoFocus = new Picture(Util.LoadSpriteGameb("chip_focus")).Sized(78, 78).Hidden(),
        m_ImgChip = new Picture(Util.LoadSpriteGameb("chip_1")).Stretched(),
        m_TxtValue = Theme.Bold("", Theme.Tiny, Theme.Ink).Within(40));
}
