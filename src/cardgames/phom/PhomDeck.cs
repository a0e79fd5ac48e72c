using static Kivra.Core.Constants;

namespace Kivra.CardGames.Phom;

/// <summary>
/// The Phom table around the avatars: every discard pile, the other players' taken cards and laid melds, the user's laid melds, the
/// flight of a drawn card, lay-offs, the hands shown at the result and the mark on a discard that the user can take.
/// </summary>
public sealed partial class PhomDeck : GameDeck
{
    const float STEP = 0.8f, DROP_BELOW_TOP = 80, BESIDE_AVATAR = 130, TAKEN_BESIDE_TOP = 70, ABOVE_AVATAR = 80, EDGE = 10;
    const float USER_PILE_ABOVE = 180, USER_MELDS_ABOVE = 85, TOP_MELDS_DROP = 50, LAY_OFF_STAGGER = 0.3f, REVEAL_BELOW_TOP = 20;

    /// <summary>The draw pile lies in the middle of the table.</summary>
    public static readonly Vector2 DRAW_PILE = Vector2.Zero;
    const int REVEAL_ROW = 4;

    /// <summary>The melds the other players laid, each sorted; the lay-off suggestion reorders this very list.</summary>
    readonly List<List<int>> lstPhomOfPartner = [];
    readonly Dictionary<int, List<Card>> mapGamePosToListCardDrop = [];
    readonly Dictionary<int, List<Card>> mapGamePosToListCardCatch = [];
    readonly Dictionary<int, bool> mapGamePosToHasPhomHa = [];
    readonly List<Card> lstCardPool = [];
    Card? goCanCatch;

    public Vector2 cardOffset { get; private set; }

    float W => Game.main.canvasManager.rectUI.Size.X;

    float H => Game.main.canvasManager.rectUI.Size.Y;

    public List<List<int>> GetListPhomOfPartner() => lstPhomOfPartner;

    public bool CheckPlayerHasPhomHa(int clientPos) => mapGamePosToHasPhomHa.GetValueOrDefault(clientPos);

    /// <summary>The cards of a seat's row: its taken cards, then its laid melds.</summary>
    public IReadOnlyList<Card> GetListCardCatch(int clientPos) => mapGamePosToListCardCatch.GetValueOrDefault(clientPos) ?? [];

    /// <summary>A seat's discards, or at the result its revealed hand.</summary>
    public IReadOnlyList<Card> GetListCardDrop(int clientPos) => mapGamePosToListCardDrop.GetValueOrDefault(clientPos) ?? [];

    /// <summary>Every pile and row goes with its seat; the user's discards keep to the bottom edge and the user's melds to that corner.</summary>
    public override void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift)
    {
        foreach (var (seat, pile) in mapGamePosToListCardDrop)
            pile.ForEach(card => card.Shift(seat == GAMEPOS4_6H ? shift.At(Anchor.Bottom) : seatShift(seat)));
        foreach (var (seat, row) in mapGamePosToListCardCatch)
            row.ForEach(card => card.Shift(seat == GAMEPOS4_6H ? shift.At(Anchor.BottomRight) : seatShift(seat)));
    }

    public void RecycleCard()
    {
        lstPhomOfPartner.Clear();
        foreach (var pile in mapGamePosToListCardDrop.Values) Recycle(pile, true);
        foreach (var (seat, row) in mapGamePosToListCardCatch) Recycle(row, seat != GAMEPOS4_6H);
        foreach (var seat in mapGamePosToHasPhomHa.Keys) mapGamePosToHasPhomHa[seat] = false;
        goCanCatch = null;
    }

    public int GetClientPosOfPlayerHasDropCard(int cardId)
    {
        foreach (var (seat, pile) in mapGamePosToListCardDrop)
            if (pile.Exists(card => card.cardId == cardId)) return seat;
        return -1;
    }

    public Card? GetCardDrop(int clientPos, int cardId, bool reset, bool remove)
    {
        var pile = mapGamePosToListCardDrop.GetValueOrDefault(clientPos);
        var card = pile?.Find(card => card.cardId == cardId);
        if (card != null && reset) card.DoReset();
        if (remove && pile != null)
        {
            if (card != null) pile.Remove(card);
            LayoutCardDrop(clientPos, true);
        }
        return card;
    }

    public void SetActiveCanCatch(bool active) => goCanCatch?.SetCanCatch(active);

    public void PlayerDropCard(int clientPos, Card card, bool canCatch)
    {
        card.SetParent(Node);
        card.DoReset();
        card.rotation = 0;
        card.localScale = scaleCard;
        if (canCatch)
        {
            goCanCatch = card;
            card.SetCanCatch(true);
        }
        if (clientPos != GAMEPOS4_6H) card.anchoredPosition = GetAvatarAnchorPosition(clientPos);
        Pile(mapGamePosToListCardDrop, clientPos).Add(card);
        LayoutCardDrop(clientPos, true);
    }

    public void PlayerDropCard(int clientPos, int cardId, bool canCatch) => PlayerDropCard(clientPos, PoolCard(cardId), canCatch);

    /// <summary>The first hidden card of the pool, taken out of it; or a new card, when asked.</summary>
    public Card? GetCardPool(bool reset, bool createNewOneIfNotFound)
    {
        if (lstCardPool.Find(card => !card.activeSelf) is { } free)
        {
            lstCardPool.Remove(free);
            if (reset) free.DoReset();
            return free;
        }
        return createNewOneIfNotFound ? Card.Create(Node) : null;
    }

    /// <summary>Another player's draw: a face-down card flies from the pile to the seat and is put away.</summary>
    public void PlayerDrawCard(int clientPos)
    {
        var card = PoolCard(-1);
        card.anchoredPosition = DRAW_PILE;
        card.MoveTo(GetAvatarAnchorPosition(clientPos), -1, 0, () =>
        {
            card.SetActive(false);
            lstCardPool.Add(card);
        });
    }

    public void PlayerCatchCard(int clientPos, Card? card)
    {
        if (clientPos == GAMEPOS4_6H || card == null) return;
        card.SetParent(Node);
        card.localScale = scaleCard;
        Pile(mapGamePosToListCardCatch, clientPos).Add(card);
        LayoutCardCatch(clientPos, true);
    }

    /// <summary>A discard moved to another pile, to keep the piles in turn order after a take.</summary>
    public void ChuyenCard(int clientPos, Card? card)
    {
        if (card == null) return;
        Pile(mapGamePosToListCardDrop, clientPos).Add(card);
        LayoutCardDrop(clientPos, true);
    }

    public void SetPlayerDropCard(int clientPos, IReadOnlyList<int> ids)
    {
        SetListCardIdToListCard(ids, Pile(mapGamePosToListCardDrop, clientPos));
        LayoutCardDrop(clientPos, false);
    }

    public void SetPlayerCatchCard(int clientPos, IReadOnlyList<int> ids)
    {
        SetListCardIdToListCard(ids, Pile(mapGamePosToListCardCatch, clientPos));
        LayoutCardCatch(clientPos, false);
    }

    /// <summary>Shows another player's hand at the result in place of their discards.</summary>
    public void SetPlayerOnHandCard(int clientPos, IReadOnlyList<int> ids)
    {
        if (clientPos == GAMEPOS4_6H) return;
        SetListCardIdToListCard(ids, Pile(mapGamePosToListCardDrop, clientPos));
        LayoutCardOnHand(clientPos, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cardOffset = new(STEP * widthCard, STEP * heightCard);
    }

    protected override Node Build() => Layer().Named("PanelDeckPhom");

    static List<Card> Pile(Dictionary<int, List<Card>> map, int clientPos)
    {
        if (!map.TryGetValue(clientPos, out var pile)) map[clientPos] = pile = [];
        return pile;
    }

    /// <summary>A free card of the pool, or a new one, shown in front with the id at the deck's scale.</summary>
    Card PoolCard(int cardId)
    {
        var card = GetCardPool(true, true)!;
        card.KillAllTween();
        card.CancelPendingMove();
        card.rotation = 0;
        card.SetActive(true);
        card.SetAsLastSibling();
        card.InitData(cardId, scaleCard, gamecode);
        return card;
    }

    void SetListCardIdToListCard(IReadOnlyList<int> ids, List<Card> cards)
    {
        if (ids.Count == 0) return;
        for (var i = 0; i < ids.Count; i++)
        {
            if (i == cards.Count) cards.Add(PoolCard(ids[i]));
            else
            {
                cards[i].SetActive(true);
                cards[i].InitData(ids[i], scaleCard, gamecode);
            }
        }
        Recycle(cards.GetRange(ids.Count, cards.Count - ids.Count), true);
        cards.RemoveRange(ids.Count, cards.Count - ids.Count);
    }

    void Recycle(List<Card> cards, bool toPool)
    {
        foreach (var card in cards)
        {
            card.KillAllTween();
            card.SetActive(false);
            if (toPool && !lstCardPool.Contains(card)) lstCardPool.Add(card);
        }
        cards.Clear();
    }

    /// <summary>Brings each card to the front and moves it to its place, or puts it there at once.</summary>
    static void Place(Card card, Vector2 to, bool animated)
    {
        card.SetAsLastSibling();
        card.KillAllTween();
        if (animated) card.MoveTo(to, -1, 0, null);
        else
        {
            card.CancelPendingMove();
            card.anchoredPosition = to;
        }
    }
}
