namespace Kivra.Table;

partial class PopupSelectCard
{
    const float CARD_SCALE = 1.3f, CARD_CORNER = 9, HALO = 16;
    static readonly Vector2 CardSize = new(Card.WIDTH_DEF * CARD_SCALE, Card.HEIGHT_DEF * CARD_SCALE);


    Label m_TxtTitle = null!;
    Card m_Card1 = null!, m_Card2 = null!;
    Node m_Halo1 = null!, m_Halo2 = null!;

    protected override Node Build() => Layer(Theme.Dim(), Theme.Framed(Column(20,
        m_TxtTitle = Theme.Title("", Theme.Large),
        Row(56, Choice(m_Card1 = new Card(), out m_Halo1), Choice(m_Card2 = new Card(), out m_Halo2)).Padded(HALO, HALO)).Padded(40, 24)).Named("Panel"))
        .With(m_TweenFade = new TweenAlphaGroup());

    /// <summary>
    /// A card on a paper ground with a bright gold rim, lit from behind while it may be picked: the faces are half clear until one is
    /// picked, and the ground and the light keep them bright, as cards to choose from rather than cards that cannot be played.
    /// </summary>
    static Node Choice(Card card, out Node halo) => Group(
        halo = Halo(),
        new Box(Theme.CardPaper, CARD_CORNER) { Gloss = 0.12f }.Rimmed(Theme.Gold, 4).Shadowed(10).Sized(CardSize),
        card.Scaled(CARD_SCALE)).Sized(CardSize);

    /// <summary>The light around a card that may still be picked: rings of gold, bright at the card's edge and fainter outwards.</summary>
    static Node Halo() => Group(
        [.. new (float Reach, float Alpha)[] { (HALO, 0.16f), (HALO * 0.6f, 0.34f), (HALO * 0.25f, 0.75f) }.Select(ring =>
            new Box(radius: CARD_CORNER + ring.Reach).Rimmed(Brush.Vertical(Color.Rgb(0xFFF1B8, ring.Alpha), Color.Rgb(0xF2B93B, ring.Alpha)), HALO * 0.45f)
                .Sized(CardSize + new Vector2(2 * ring.Reach)))]).Sized(CardSize);
}
