namespace Kivra.UiKit;

partial class PopupGameGuide
{
    const float TextWidth = 760;

    Label m_TxtTitle = null!, m_TxtGuide = null!;
    ScrollView m_Scroll = null!;

    protected override Node Build() => Frame(m_TxtTitle = Theme.Title(), (860, 580), Layer(
        Theme.Well().Stretched(),
        m_Scroll = new ScrollView(Column(0, m_TxtGuide = Theme.Paragraph("", TextWidth).Named("Guide")).Padded(20, 16)).Stretched(4)));
}
