/*
 * Keeps the hand in lstCard, from left to right, and spare cards in lstCardCache. SetListCard fits
 * the number of cards to the ids, DealCard resets and fills them, and LayoutCard sends each to the
 * place that HandGeometry works out. During a drag CheckCardDrag remembers the card beneath in
 * goOverlap, which OnCardDrop uses to reorder the hand. A drop ends in a new layout, as does a tap
 * that no callback takes over.
 */
namespace Kivra.Table;

/// <summary>
/// The user's hand along the bottom of the table: dealt with a short stagger, spread by how many cards it holds, selected cards
/// lifted, reordered by dragging one card onto another. The games derive their own kind of it.
/// </summary>
public partial class CardLayout : Component
{
    const float PADDING_BOTTOM = 50, PADDING_LEFT = 200, PADDING_RIGHT = 100, DEAL_STAGGER = 0.1f, DRAG_LIFT = 0.15f;

    public readonly List<Card> lstCard = [];
    public readonly List<Card> lstCardCache = [];
    Card? goOverlap;
    ICallback.CallFunc2<Card>? onCardClickCB;

    public Vector2 offset { get; private set; }

    public float yCardInit { get; private set; }

    public float offsetSelect { get; private set; }

    public float scaleCard { get; private set; } = 1;

    public static string gamecode => GameData.main.gamecodeParent;

    /// <summary>Cards can be dragged only in the games whose hands the player arranges.</summary>
    static bool CanArrange => gamecode.Contains(Constants.CODE_TLMN) || gamecode is Constants.CODE_SAM or Constants.CODE_PHOM;

    public virtual void SetListCard(IReadOnlyList<int>? lstCardId, float scale, bool animated, bool clearFirst, bool allowClick, bool allowDrag, bool allowDrop)
    {
        if (scale >= 0) scaleCard = scale;
        if (clearFirst) ClearCard(true);
        else
        {
            // Hides the cards and gathers them in lstCard before the count is matched. With 13
            // gathered, 10 ids send 3 back to the cache still hidden, and 17 ids add 4 new cards.
            RecycleCard(true, true);
            lstCard.AddRange(lstCardCache);
            lstCardCache.Clear();
        }
        if (lstCardId is not { Count: > 0 }) return;
        var (n, m) = (lstCardId.Count, lstCard.Count);
        for (var i = m - 1; i >= n; i--)
        {
            lstCardCache.Add(lstCard[i]);
            lstCard.RemoveAt(i);
        }
        for (var i = m; i < n; i++) lstCard.Add(Card.Create(Node));
        DealCard(lstCardId, animated, true, allowClick, allowDrag, allowDrop);
    }

    /// <summary>
    /// Needs at least as many cards in lstCard as there are ids, since it takes them by index;
    /// SetListCard sees to that.
    /// </summary>
    public virtual void DealCard(IReadOnlyList<int> lstCardId, bool animated, bool dealDelay, bool allowClick, bool allowDrag, bool allowDrop)
    {
        for (var i = 0; i < lstCardId.Count; i++)
        {
            var card = lstCard[i];
            // Comes first, as it clears the callbacks and allowDrag that are set below.
            card.DoReset();
            if (allowClick) card.SetOnCardClickCallback(OnCardClick);
            if (allowDrag) card.SetOnCardDragCallback(OnCardDrag);
            if (allowDrop) card.SetOnCardDropCallback(OnCardDrop);
            card.SetActive(true);
            card.InitData(lstCardId[i], scaleCard, gamecode);
            card.rotation = 0;
            card.KillAllTween();
            // An animated deal spreads out from this point. The reset above has dropped the move
            // callback, so placing the card calls nothing.
            card.anchoredPosition = Vector2.Zero;
            card.allowDrag = CanArrange;
        }
        LayoutCard(animated, dealDelay);
    }

    public virtual void LayoutCard(bool animated, bool dealDelay)
    {
        if (lstCard.Count == 0) return;
        var g = BuildLayoutCard(lstCard.Count, PADDING_BOTTOM, PADDING_LEFT, PADDING_RIGHT);
        var x = g.x0;
        for (var i = 0; i < lstCard.Count; i++, x += g.step)
        {
            var card = lstCard[i];
            var to = new Vector2(x, g.y + (card.isSelected ? offsetSelect : 0));
            // Raising the cards one by one from left to right leaves each one over its left
            // neighbour.
            card.SetAsLastSibling();
            // Older moves, running or waiting, would otherwise pull the card away from its new
            // place.
            card.KillAllTween();
            card.CancelPendingMove();
            if (!animated) card.anchoredPosition = to;
            else if (dealDelay) card.MoveToAfterDelay(to, DEAL_STAGGER * i, -1, 0, null);
            else card.MoveTo(to, -1, 0, null);
        }
    }

    public virtual void OnCardClick(Card card)
    {
        if (onCardClickCB != null)
        {
            onCardClickCB(card);
            return;
        }
        card.ToggleSelect();
        LayoutCard(true, false);
    }

    /// <summary>The dropped card goes right after the card it was dropped on.</summary>
    public virtual void OnCardDrop(Card card)
    {
        if (goOverlap != null)
        {
            var target = lstCard.FindIndex(other => other != card && other.cardId == goOverlap.cardId);
            lstCard.Remove(card);
            if (target >= 0)
            {
                // The place is looked up after the removal, which may have shifted it. In A B C D,
                // dropping A on C first leaves B C D; C is then at 1 and A goes in at 2, giving B
                // C A D.
                lstCard.Insert(lstCard.IndexOf(goOverlap) + 1, card);
                goOverlap = null;
            }
            else lstCard.Insert(Math.Min(1, lstCard.Count), card);
        }
        LayoutCard(true, false);
    }

    public virtual void OnCardDrag(Card card) => CheckCardDrag(card, true);

    /// <summary>Lifts a little the card that the dragged one is over, and lets the last one down.</summary>
    public virtual void CheckCardDrag(Card card, bool lift)
    {
        var g = BuildLayoutCard(lstCard.Count, PADDING_BOTTOM, PADDING_LEFT, PADDING_RIGHT);
        // Tries the dragged card's centre first, then a point half a card width to the left and
        // down.
        var over = GetGoOverlap(card.cardId, card.anchoredPosition, g.w, g.h, lstCard.Count)
            ?? GetGoOverlap(card.cardId, card.anchoredPosition - new Vector2(g.w / 2), g.w, g.h, lstCard.Count);
        if (over != null)
        {
            // Still over the same card, so its lift is not started again at every drag event.
            if (goOverlap != null && goOverlap.cardId == over.cardId) return;
            if (goOverlap != null) Settle(goOverlap, g.y, lift);
            goOverlap = over;
            if (!over.isSelected && lift)
            {
                over.KillAllTween();
                over.MoveTo(over.anchoredPosition with { Y = g.y + DRAG_LIFT * g.h }, -1, 0, null);
            }
            return;
        }
        if (goOverlap == null) return;
        Settle(goOverlap, g.y, lift);
        goOverlap = null;
    }

    public virtual HandGeometry BuildLayoutCard(int numCard, float paddingBottom, float paddingLeft, float paddingRight)
    {
        // Each layout or drag step refreshes yCardInit and offsetSelect as well, and LayoutCard
        // relies on that when it lifts selected cards. At scale 1 the lift is 0.3 × 116 = 34.8.
        var g = HandGeometry.Build(numCard, paddingBottom, paddingLeft, paddingRight, scaleCard, offset, Game.main.canvasManager.rectUI.Size);
        (yCardInit, offsetSelect) = (g.y, HandGeometry.LIFT * g.h);
        return g;
    }

    static void Settle(Card card, float y, bool lift)
    {
        // The drag did not lift a selected card, so there is nothing to let down.
        if (card.isSelected || !lift) return;
        card.KillAllTween();
        card.MoveTo(card.anchoredPosition with { Y = y }, -1, 0, null);
    }
}
