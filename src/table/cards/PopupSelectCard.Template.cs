namespace Kivra.Table;

partial class PopupSelectCard
{
    Label m_TxtTitle = null!;
    Card m_Card1 = null!, m_Card2 = null!;

    protected override Node Build() => Layer(Theme.Dim(), Theme.Framed(Column(20,
        m_TxtTitle = Theme.Title("", Theme.Large),
        Row(40, (m_Card1 = new Card()).Scaled(1.3f), (m_Card2 = new Card()).Scaled(1.3f)).Padded(20, 20)).Padded(40, 24)).Named("Panel"))
        .With(m_TweenFade = new TweenAlphaGroup());
}
