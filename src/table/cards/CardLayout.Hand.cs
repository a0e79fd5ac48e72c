namespace Kivra.Table;

// What the games ask of the hand: its cards by id, the pool behind it, and hit tests.
partial class CardLayout
{
    /// <summary>The hand's cards with those ids, in hand order; taken out of the hand, or moved into its cache, when asked.</summary>
    public List<Card> GetListCard(IReadOnlyCollection<int> lstCardId, bool reset, bool remove, bool removeButCache)
    {
        var found = new List<Card>();
        for (var i = lstCard.Count - 1; i >= 0; i--)
        {
            var card = lstCard[i];
            if (!lstCardId.Contains(card.cardId)) continue;
            found.Insert(0, card);
            if (reset) card.DoReset();
            if (remove || removeButCache) lstCard.RemoveAt(i);
            if (!remove && removeButCache) lstCardCache.Add(card);
        }
        if (remove || removeButCache) LayoutCard(true, false);
        return found;
    }

    public List<int> GetListCardId() => [.. lstCard.Select(card => card.cardId)];

    public List<int> GetListCardIdSelected() => [.. lstCard.Where(card => card.isSelected).Select(card => card.cardId)];

    public Card? GetCardById(int cardId) => lstCard.Find(card => card.cardId == cardId);

    public Vector2 GetCardAnchoredPosition(int cardId) => GetCardById(cardId)?.anchoredPosition ?? Vector2.Zero;

    /// <summary>A hidden card of the cache, or a new one that is in neither list.</summary>
    public Card? GetCardCache(bool reset, bool createNewOneIfNotFound)
    {
        if (lstCardCache.Find(card => !card.activeSelf) is { } spare)
        {
            lstCardCache.Remove(spare);
            if (reset) spare.DoReset();
            return spare;
        }
        return createNewOneIfNotFound ? Card.Create(Node) : null;
    }

    public void ClearCard(bool alsoClearCache)
    {
        foreach (var card in lstCard) card.DoDestroy();
        lstCard.Clear();
        if (alsoClearCache) ClearCardCache();
    }

    public void ClearCardCache()
    {
        foreach (var card in lstCardCache) card.DoDestroy();
        lstCardCache.Clear();
    }

    /// <summary>Hides the hand's cards, which stay in the hand; with <paramref name="bringBack"/> they come back under the hand first.</summary>
    public void RecycleCard(bool alsoRecycleCache, bool bringBack)
    {
        Recycle(lstCard, bringBack);
        if (alsoRecycleCache) RecycleCardCache(bringBack);
    }

    public void RecycleCardCache(bool bringBack) => Recycle(lstCardCache, bringBack);

    /// <summary>Turns face-down cards over, one for each id, skipping ids that no card is left for.</summary>
    public void FlipListCard(IEnumerable<int> lstCardId)
    {
        foreach (var id in lstCardId)
            lstCard.Find(card => card.cardId < 0 && card.cardId != id && !card.onFlip)?.FlipToCard(id, 0.3f, null, gamecode);
    }

    public void SetOnCardClickCallback(ICallback.CallFunc2<Card>? func) => onCardClickCB = func;

    public void SetScaleCard(float scale)
    {
        if (scale >= 0) scaleCard = scale;
    }

    public void SetOffset(Vector2 point) => offset = point;

    /// <summary>The last card, from <paramref name="numCard"/> down, whose area holds the point; the card of <paramref name="cardId"/> is skipped.</summary>
    public Card? GetGoOverlap(int cardId, Vector2 point, float wCard, float hCard, int numCard)
    {
        if (numCard <= 0) numCard = lstCard.Count;
        var a = wCard / 2 - 2;
        for (var i = Math.Min(numCard, lstCard.Count) - 1; i >= 0; i--)
        {
            var card = lstCard[i];
            if (card.cardId == cardId) continue;
            var c = card.anchoredPosition;
            if (c.X - a < point.X && point.X < c.X + a && c.Y - a < point.Y && point.Y < c.Y + (hCard / 2 - 2)) return card;
        }
        return null;
    }

    public static bool IsPointInside(Vector2 point, Vector2 vSide, float wSide, float hSize, float offset)
    {
        var a = wSide / 2 - offset;
        return vSide.X - a < point.X && point.X < vSide.X + a && vSide.Y - a < point.Y && point.Y < vSide.Y + (hSize / 2 - offset);
    }

    void Recycle(List<Card> cards, bool bringBack)
    {
        foreach (var card in cards)
        {
            if (bringBack) card.SetParent(Node);
            card.SetActive(false);
        }
    }

    protected override Node Build() => Layer().Named("CardLayout");
}
