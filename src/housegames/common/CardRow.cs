namespace Kivra.HouseGames;

/// <summary>A row of cards on the felt, each a step after the last; a card waiting at half size takes a short step.</summary>
public static class CardRow
{
    public const float CARD_MOVE = 0.3f, CARD_SCALE_SMALL = 0.5f;

    /// <param name="baseScale">The scale of a card at its full size on this felt.</param>
    /// <param name="direction">1 to lay to the right, -1 to the left.</param>
    public static void Lay(IEnumerable<Card> cards, Vector2 start, float step, float smallStep, float direction, float baseScale,
        bool animated, bool flipped = false, bool scale = false)
    {
        var x = start.X;
        foreach (var card in cards)
        {
            var at = new Vector2(x, start.Y);
            card.SetAsLastSibling();
            if (animated && scale) card.MoveToAndScaleTo(at, new(baseScale * card.scalePending), CARD_MOVE * 0.5f, null);
            else if (animated) card.MoveTo(at, CARD_MOVE, 0, null);
            else
            {
                card.anchoredPosition = at;
                if (flipped) card.Flip(CARD_MOVE, null, GameDeck.gamecode);
            }
            x += direction * (card.scalePending == CARD_SCALE_SMALL ? smallStep : step);
        }
    }

    /// <summary>A card that arrives face down at the dealer's place and turns to its face once it has left; -1 stays face down.</summary>
    public static Card Deal(Component owner, Node layer, int id, Vector2 dealer, float baseScale)
    {
        var card = Card.Create(layer);
        card.InitData(id, baseScale, GameDeck.gamecode);
        card.SetCardId(id, GameDeck.gamecode, CardFaces.BACK);
        card.anchoredPosition = dealer;
        if (id >= 0) owner.Delay(CARD_MOVE, () => card.FlipToCard(id, CARD_MOVE, null, GameDeck.gamecode));
        return card;
    }

    /// <summary>Sends cards to the discard, where they go away.</summary>
    public static void Discard(IEnumerable<Card> cards, Vector2 to)
    {
        foreach (var card in cards) card.MoveTo(to, 0.2f, 0, card.DoDestroy);
    }
}
