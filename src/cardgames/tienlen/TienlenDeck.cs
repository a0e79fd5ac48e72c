namespace Kivra.CardGames.Tienlen;

/// <summary>The centre of a Tien len or Sam table: the plays, the hands shown at the result and the cards-left badges.</summary>
public sealed partial class TienlenDeck : GameDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckTienlen";

    /// <summary>Played cards are 100 units high.</summary>
    public const float sCardDrop = 0.86206895f;
    const float STEP = 0.75f, STAGGER = 0.05f, TILT = 35, REVEAL_RISE = 50, REVEAL_STEP = 0.7f, REVEAL_GAP = 65;
    const int REVEAL_ROW = 5;

    readonly Dictionary<int, TienlenCardLeft> mapGamePosToCardLeft = [];

    /// <summary>Every card the deck has made; one that is hidden is free.</summary>
    readonly List<Card> lstCardDrop = [];

    /// <summary>The user's own cards on the table, which the hand takes back at its next deal.</summary>
    readonly List<Card> lstCardDropCached = [];

    /// <summary>The hands shown beside the seats at the result.</summary>
    readonly Dictionary<int, List<Card>> mapGamePosToShown = [];

    /// <summary>The play to beat, in the order it was played.</summary>
    readonly List<int> lstCardIdLastDrop = [];

    public List<int> GetListCardIdLastDrop() => lstCardIdLastDrop;

    public void ShowCardLeft(int gamepos, int numCard)
    {
        if (!mapGamePosToCardLeft.TryGetValue(gamepos, out var badge)) return;
        badge.SetNumLeft(numCard);
        badge.SetActive(true);
    }

    /// <summary>A negative position hides every badge.</summary>
    public void HideCardLeft(int gamepos)
    {
        foreach (var (seat, badge) in mapGamePosToCardLeft)
            if (gamepos < 0 || seat == gamepos) badge.SetActive(false);
    }

    public void RecycleCard(bool alsoRecycleCache)
    {
        foreach (var card in lstCardDrop) card.SetActive(false);
        lstCardIdLastDrop.Clear();
        mapGamePosToShown.Clear();
        if (!alsoRecycleCache) return;
        foreach (var card in lstCardDropCached) card.SetActive(false);
        lstCardDropCached.Clear();
    }

    /// <summary>Flies a play to the middle of the table, each card a little after and to the right of the one before, tilted at random.</summary>
    public void PlayerDropCard(int clientPos, IReadOnlyList<Card> cards, bool cached)
    {
        if (cards.Count == 0) return;
        lstCardIdLastDrop.Clear();
        lstCardIdLastDrop.AddRange(cards.Select(card => card.cardId));
        var from = GetAvatarAnchorPosition(clientPos);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.DoReset();
            card.SetParent(Node);
            card.SetAsLastSibling();
            card.localScale = sCardDrop;
            if (!cached) card.anchoredPosition = from;
            card.KillAllTween();
            card.MoveToAfterDelay(DropPlace(cards.Count, i), STAGGER * i, -1, Tilt(), null);
            var pile = cached ? lstCardDropCached : lstCardDrop;
            if (!pile.Contains(card)) pile.Add(card);
        }
    }

    public void PlayerDropCard(int clientPos, IReadOnlyList<int> ids) =>
        PlayerDropCard(clientPos, [.. ids.Select(id => NewCard(id, sCardDrop))], cached: false);

    public Card? GetCardPool() => lstCardDrop.Find(card => !card.activeSelf);

    /// <summary>Shows a player's remaining cards beside the seat at the result, in rows of five; the user's own hand is face up already.</summary>
    public void PlayerShowCard(int clientPos, IReadOnlyList<int> ids)
    {
        if (clientPos == Constants.GAMEPOS4_6H || ids.Count == 0) return;
        var anchor = GetAvatarAnchorPosition(clientPos);
        if (!mapGamePosToShown.TryGetValue(clientPos, out var shown)) mapGamePosToShown[clientPos] = shown = [];

        // At the right seat the block ends the same gap left of the avatar.
        var x0 = clientPos == Constants.GAMEPOS4_3H
            ? anchor.X - REVEAL_GAP - widthCard / 2 - REVEAL_STEP * widthCard * (Math.Min(ids.Count, REVEAL_ROW) - 1)
            : anchor.X + REVEAL_GAP;
        for (var i = 0; i < ids.Count; i++)
        {
            var y = anchor.Y + REVEAL_RISE - REVEAL_STEP * heightCard * (i / REVEAL_ROW);
            var card = NewCard(ids[i], scaleCard);
            shown.Add(card);
            card.anchoredPosition = new(x0, y);
            card.MoveTo(new(x0 + REVEAL_STEP * widthCard * (i % REVEAL_ROW), y), -1, 0, null);
        }
    }

    /// <summary>Lays the play found on a resume at once; it is not the play to beat.</summary>
    public void SetCardOnTable(IReadOnlyList<int> ids)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var card = NewCard(ids[i], sCardDrop);
            card.rotation = Tilt();
            card.anchoredPosition = DropPlace(ids.Count, i);
        }
    }

    /// <summary>The shown hands go with their seats; the plays stay in the middle.</summary>
    public override void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift)
    {
        foreach (var (seat, cards) in mapGamePosToShown) cards.ForEach(card => card.Shift(seatShift(seat)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        int[] seats = [Constants.GAMEPOS4_9H, Constants.GAMEPOS4_12H, Constants.GAMEPOS4_3H];
        for (var i = 0; i < seats.Length; i++) mapGamePosToCardLeft[seats[i]] = m_ArrayCardLeft[i];
    }

    static Vector2 DropPlace(int n, int i)
    {
        var w = Card.WIDTH_DEF * sCardDrop;
        return new(w / 2 - (w + STEP * w * (n - 1)) / 2 + STEP * w * i, 0);
    }

    static float Tilt() => Stage.Random.NextSingle() * 2 * TILT - TILT;

    Card NewCard(int id, float scale)
    {
        var card = GetCardPool() ?? Register(Card.Create(Node));
        card.DoReset();
        card.KillAllTween();
        card.SetActive(true);
        card.SetAsLastSibling();
        card.rotation = 0;
        card.InitData(id, scale, gamecode);
        return card;
    }

    Card Register(Card card)
    {
        lstCardDrop.Add(card);
        return card;
    }
}
