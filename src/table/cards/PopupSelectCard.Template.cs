namespace Kivra.Table;

partial class PopupSelectCard
{
    const float CARD_SCALE = 1.3f, CARD_CORNER = 9;

    Label m_TxtTitle = null!;
    Card m_Card1 = null!, m_Card2 = null!;

    protected override Node Build() => Layer(Theme.Dim(), Theme.Framed(Column(20,
        m_TxtTitle = Theme.Title("", Theme.Large),
        Row(40, Choice(m_Card1 = new Card()), Choice(m_Card2 = new Card())).Padded(20, 20)).Padded(40, 24)).Named("Panel"))
        .With(m_TweenFade = new TweenAlphaGroup());

    /// <summary>
    /// A card on a paper ground with a gold rim: the faces are half clear until one is picked, and the ground keeps them bright, as
    /// cards to choose from rather than cards that cannot be played.
    /// </summary>
    static Node Choice(Card card) => Group(
        new Box(Theme.CardPaper, CARD_CORNER).Rimmed(Theme.Gold, 2.5f).Shadowed(8).Sized(Card.WIDTH_DEF * CARD_SCALE, Card.HEIGHT_DEF * CARD_SCALE),
        card.Scaled(CARD_SCALE)).Sized(Card.WIDTH_DEF * CARD_SCALE, Card.HEIGHT_DEF * CARD_SCALE);
}
