namespace Kivra.CardGames.Phom;

/// <summary>
/// The user's hand at a Phom table. It asks the meld search what to offer: the best melds, whether the hand is complete (ù), the two
/// cards that take a discard, the melds to lay down from the selected cards and the cards to lay off; nothing is kept between questions.
/// </summary>
public sealed class PhomCardLayout : CardLayout
{
    /// <summary>A hand with this many cards in melds is complete.</summary>
    const int COMPLETE = 9;

    public List<List<int>>? GetListPhomBest() => PhomCheck.GetListPhomBest(GetListCardId(), TakenIds());

    /// <summary>The best melds of the selected cards; a taken card that is not selected leaves none.</summary>
    public List<List<int>>? GetListPhomBestAfterPick() => PhomCheck.GetListPhomBest(GetListCardIdSelected(), TakenIds());

    public bool CheckU() => GetListPhomBest()?.Sum(meld => meld.Count) >= COMPLETE;

    /// <summary>The best melds first, lifted when asked, then the other cards from the lowest; the tags follow the new order.</summary>
    public void Xepbai(bool movePhomUp)
    {
        var melds = GetListPhomBest() ?? [];
        var inMelds = melds.SelectMany(meld => meld).Select(GetCardById).OfType<Card>().Distinct().ToList();
        var rest = lstCard.Except(inMelds).OrderBy(card => card.cardId).ToList();
        foreach (var card in inMelds.Where(card => card.isSelected != movePhomUp)) card.ToggleSelect();
        foreach (var card in rest.Where(card => card.isSelected)) card.ToggleSelect();
        if (inMelds.Count + rest.Count > 0)
        {
            lstCard.Clear();
            lstCard.AddRange([.. inMelds, .. rest]);
        }
        LayoutCard(true, false);
    }

    public override void LayoutCard(bool animated, bool dealDelay)
    {
        base.LayoutCard(animated, dealDelay);
        CheckPhomTag();
    }

    /// <summary>Tags the melds that lie side by side with the first, second and third group mark; a fourth goes untagged.</summary>
    public void CheckPhomTag()
    {
        var groups = PhomAdvice.Groups(GetListCardId());
        for (var i = 0; i < lstCard.Count; i++)
            lstCard[i].SetPhom(groups[i] is > 0 and <= 3 ? (Constants.PhomType)groups[i] : Constants.PhomType.None);
    }

    /// <summary>The two cards of the hand that take the discard, or null.</summary>
    public List<int>? GetListCardCanMakePhomWith(int cardId) => PhomAdvice.PartnersOf(cardId, GetListCardId(), TakenIds());

    /// <summary>Lifts the cards that fit other players' melds; nothing already lifted comes down.</summary>
    public void SuggestCardGui(List<List<int>>? lstPhomOfPartner)
    {
        if (lstPhomOfPartner is not { Count: > 0 }) return;
        foreach (var id in PhomAdvice.LayOffs(GetListCardId(), lstPhomOfPartner))
        {
            if (GetCardById(id) is { isSelected: false } card) card.SetSelected(card.anchoredPosition.Y + offsetSelect);
        }
    }

    public void DrawCard(int cardId)
    {
        var card = GetCardCache(true, true)!;
        Wire(card);
        card.SetActive(true);
        card.InitData(cardId, scaleCard, gamecode);
        card.anchoredPosition = Vector2.Zero;
        lstCard.Add(card);
        LayoutCard(true, false);
    }

    /// <summary>
    /// A take that the server confirmed: the partners move to the front and the taken card leads them, marked. When the hand's own
    /// rules find no partners the card still joins the hand, first and marked, since the server has already placed it there.
    /// </summary>
    public void CatchCard(int cardId, Card? card)
    {
        if (card == null) return;
        foreach (var partner in GetListCardCanMakePhomWith(cardId) ?? [])
        {
            if (GetCardById(partner) is not { } found) continue;
            lstCard.Remove(found);
            lstCard.Insert(0, found);
        }
        card.SetParent(Node);
        card.DoReset();
        card.rotation = 0;
        card.InitData(cardId, scaleCard, gamecode);
        Wire(card);
        card.SetCatched();
        lstCard.Insert(0, card);
        LayoutCard(true, false);
    }

    public void SetCatchCard(int cardId) => GetCardById(cardId)?.SetCatched();

    protected override void OnCreated()
    {
        SetScaleCard(1);
        SetOffset(Vector2.Zero);
    }

    List<int> TakenIds() => [.. lstCard.Where(card => card.isCatched).Select(card => card.cardId)];

    void Wire(Card card)
    {
        card.SetOnCardClickCallback(OnCardClick);
        card.SetOnCardDropCallback(OnCardDrop);
        card.SetOnCardDragCallback(OnCardDrag);
        card.allowDrag = true;
    }
}
