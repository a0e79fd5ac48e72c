namespace Kivra.UiKit;

partial class PopupGameGuide
{
    const float TextWidth = 760, Padding = 16, MinHeight = 320, MaxHeight = 580;

    Label m_TxtTitle = null!, m_TxtGuide = null!;
    ScrollView m_Scroll = null!;
    Node m_Panel = null!;

    protected override Node Build()
    {
        var frame = Frame(m_TxtTitle = Theme.Title(), (860, MaxHeight), Layer(
            Theme.Well().Stretched(),
            m_Scroll = new ScrollView(Column(0, m_TxtGuide = Theme.Paragraph("", TextWidth).Named("Guide")).Padded(20, Padding)).Stretched(4)));
        m_Panel = frame.Find("Panel")!;
        return frame;
    }

    /// <summary>The panel's height for the guide's text: no taller than the text needs, so a short guide is no empty box.</summary>
    float FittedHeight() =>
        Math.Clamp(m_TxtGuide.PreferredHeight + 2 * (Padding + 4) + Theme.PopupHeader + 12 + Theme.PopupMargin, MinHeight, MaxHeight);
}
