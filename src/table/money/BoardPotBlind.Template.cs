namespace Kivra.Table;

partial class BoardPotBlind
{
    Node m_AlphaGroup = null!, m_RectMain = null!, m_RectIcon = null!;
    Picture m_ImgPot = null!;
    Picture[] m_ArrayChip = null!;
    Label m_TxtMoney = null!;

    /// <summary>A dark pill; at its left the chips stacked a little apart, the sum to their right.</summary>
    protected override Node Build()
    {
        m_ArrayChip = [.. Enumerable.Range(1, 3).Select(k => new Picture(Util.LoadSpriteGameb("chip_" + k)).Sized(26, 26).At(0, 4 * (k - 1)))];
        return m_AlphaGroup = m_RectMain = Group(
            m_ImgPot = new Picture(Util.LoadSpriteGameb("house_rack")) { Color = Color.White }.Stretched().Faded(0),
            Theme.Pill(120, 40).Stretched(),
            m_RectIcon = Group(m_ArrayChip).Sized(36, 36).Anchored(Anchor.Left, 4),
            m_TxtMoney = Theme.MoneyLabel("", Theme.Small).Stretched(40, 0, 6, 0)).Sized(120, 40).Named("BoardPotBlind");
    }
}
