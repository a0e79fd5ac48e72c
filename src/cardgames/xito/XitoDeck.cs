namespace Kivra.CardGames.Xito;

/// <summary>
/// The Xi to table's view: a row of cards per server seat (the user's large, at the bottom; the others beside their avatars), the pot,
/// chips flying between the seats and the pot, and the box that names the user's hand. Card views and boards are made once and reused.
/// </summary>
public sealed partial class XitoDeck : GameDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckXito";
    const float OWN_STEP = 0.9f, OWN_BOTTOM = 60, STEP = 0.8f, RIGHT_OF_AVATAR = 80, LEFT_OF_AVATAR = 30, BELOW_AVATAR = 80;
    const float FLIP_SECONDS = 0.3f, FLIPPED_OVERLAY_DELAY = 0.4f, FLY_SECONDS = 0.5f;
    const long FLY_LIMIT = 100_000;

    /// <summary>Server seat → the card views of its row, shown or free.</summary>
    readonly Dictionary<int, List<Card>> mapGamePosToListCard = [];

    readonly List<BoardPotBlind> lstBoardPotFly = [];

    public float scaleCard6h { get; private set; }

    public float widthCard6h { get; private set; }

    public float heightCard6h { get; private set; }

    public void SetScaleCard6h(float scale) => (scaleCard6h, widthCard6h, heightCard6h) = (scale, Card.WIDTH_DEF * scale, Card.HEIGHT_DEF * scale);

    public void SetTypeCard(bool active, string text)
    {
        m_TxtTypeCard.Text = text;
        m_GoTypeCard.SetActive(active);
    }

    public void SetActivePot(bool active) => m_BoardPotBlind.SetActive(active);

    /// <summary>The pot in full, with its digits grouped; a positive delay lets the chips that make it arrive first.</summary>
    public void SetMoneyPot(long money, float delay)
    {
        if (delay > 0) Delay(delay, () => m_BoardPotBlind.SetMoney(money, true, 0));
        else m_BoardPotBlind.SetMoney(money, true, 0);
    }

    public List<Card>? GetListCard(int svPos) => mapGamePosToListCard.GetValueOrDefault(svPos);

    /// <summary>The ids that a seat shows, in row order; a face-down card is not among them.</summary>
    public List<int> GetListCardId(int svPos) => [.. Shown(svPos).Select(card => card.cardId).Where(id => id != -1)];

    /// <summary>
    /// Adds cards to a seat's row. With <paramref name="makeFlip"/> they arrive face down and turn up; the hidden card (the user's own
    /// hole card) arrives face up and is darkened once it is in place.
    /// </summary>
    public void PlayerInitCard(int svPos6h, int svPos, int clientPos, int cardIdHide, List<int> lstCardId, bool animated, bool makeFlip)
    {
        if (!mapGamePosToListCard.TryGetValue(svPos, out var row)) mapGamePosToListCard[svPos] = row = [];
        var own = svPos == svPos6h;
        foreach (var id in lstCardId)
        {
            var hidden = cardIdHide != -1 && cardIdHide == id;
            var shownId = makeFlip && !hidden ? -1 : id;
            var card = row.Find(free => !free.activeSelf) ?? Append(row);
            card.KillAllTween();
            card.StopRoutines();
            card.DoReset();
            card.SetActive(true);
            card.SetAsLastSibling();
            card.rotation = 0;
            card.InitData(shownId, own ? scaleCard6h : scaleCard, gamecode);
            card.anchoredPosition = Vector2.Zero;
            card.SetOnMoveCompleteCallback(arrived =>
            {
                if (makeFlip && shownId == -1 && id >= 0) arrived.FlipToCard(id, FLIP_SECONDS, null, gamecode);

                // While the others of a flipping deal turn up, the hole card waits for them before it darkens.
                if (hidden && makeFlip) arrived.Delay(FLIPPED_OVERLAY_DELAY, () => arrived.SetActiveOverlayBlack(true));
                else if (hidden) arrived.SetActiveOverlayBlack(true);
                return true;
            });
        }
        if (own) LayoutCard6h(svPos, animated);
        else LayoutCard(svPos, clientPos, animated);
    }

    /// <summary>The user's row: centred, its bottom edge a little above the bottom of the screen, each card overlapping the last.</summary>
    public void LayoutCard6h(int svPos, bool animated)
    {
        var cards = Shown(svPos);
        var (n, w, h) = (cards.Count, widthCard6h, heightCard6h);
        var screenHeight = Game.main.canvasManager.rectUI.Size.Y;
        for (var i = 0; i < n; i++)
            Place(cards[i], new(w / 2 - (w + OWN_STEP * w * (n - 1)) / 2 + OWN_STEP * w * i, OWN_BOTTOM - screenHeight / 2 + h / 2), animated);
    }

    /// <summary>Another seat's row: under an avatar at the top, beside it at the sides.</summary>
    public void LayoutCard(int svPos, int clientPos, bool animated)
    {
        var cards = Shown(svPos);
        if (cards.Count == 0) return;
        var (n, w, h) = (cards.Count, widthCard, heightCard);
        var a = GetAvatarAnchorPosition(clientPos);
        var (s, width) = (STEP * w, w + STEP * w * (n - 1));
        var start = clientPos switch
        {
            2 or 3 => new Vector2(a.X - width / 2 + w / 2, a.Y - BELOW_AVATAR - h / 2),

            // A watcher sees seat 0 in the user's corner; its row goes to the right there too.
            0 or 1 => new Vector2(a.X + RIGHT_OF_AVATAR + w / 2, a.Y),
            4 => new Vector2(a.X - LEFT_OF_AVATAR - width - w / 2, a.Y),
            _ => Vector2.Zero,
        };
        for (var i = 0; i < n; i++) Place(cards[i], start + new Vector2(s * i, 0), animated);
    }

    /// <param name="seatShift">How far the row of a server seat has moved.</param>
    public override void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift)
    {
        foreach (var (seat, row) in mapGamePosToListCard) row.ForEach(card => card.Shift(seatShift(seat)));
    }

    /// <summary>Hides a seat's cards for reuse; a negative seat hides every seat's.</summary>
    public void ClearCard(int svPos)
    {
        foreach (var (seat, row) in mapGamePosToListCard)
        {
            if (svPos >= 0 && seat != svPos) continue;
            foreach (var card in row)
            {
                card.KillAllTween();
                card.SetActive(false);
            }
        }
    }

    /// <summary>At the result: the row's dark overlays go, and its face-down card turns up as the one card of the hand it does not show.</summary>
    public void ShowHandCard(int svPos, List<int> lstCardId)
    {
        if (!mapGamePosToListCard.ContainsKey(svPos)) return;
        var shown = Shown(svPos);
        foreach (var card in shown) card.SetActiveOverlayBlack(false);
        if (shown.FindLast(card => card.cardId == -1) is not { } hole) return;
        var shownIds = shown.ConvertAll(card => card.cardId);
        var last = lstCardId.FindLastIndex(id => !shownIds.Contains(id));
        if (last >= 0 && lstCardId[last] >= 0) hole.FlipToCard(lstCardId[last], FLIP_SECONDS, null, Constants.CODE_XITO);
    }

    /// <summary>Chips of a bet fly from a seat into the pot.</summary>
    public void PlayerFlyChipToPot(int clientPos, long money)
    {
        SetActivePot(true);
        Fly(GetAvatarAnchorPosition(clientPos), m_BoardPotBlind.anchoredPosition, money);
    }

    /// <summary>Winnings fly from the pot to a seat after a delay; both places are taken now.</summary>
    public void PlayerFlyChipFromPot(int clientPos, long money, float delay)
    {
        var (from, to) = (m_BoardPotBlind.anchoredPosition, GetAvatarAnchorPosition(clientPos));
        if (delay > 0) Delay(delay, () => Fly(from, to, money));
        else Fly(from, to, money);
    }

    public BoardPotBlind GetBoardPotFly()
    {
        if (lstBoardPotFly.Find(board => !board.activeSelf) is { } free) return free;
        var board = BoardPotBlind.Create(Node);
        lstBoardPotFly.Add(board);
        return board;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetScaleCard6h(1);
    }

    void Fly(Vector2 from, Vector2 to, long money)
    {
        var board = GetBoardPotFly();
        board.SetActive(true);
        board.SetAsLastSibling();
        board.SetMoney(money, true, FLY_LIMIT);
        board.MoveFromTo(from, to, FLY_SECONDS, () => board.SetActive(false));
    }

    List<Card> Shown(int svPos) => mapGamePosToListCard.TryGetValue(svPos, out var row) ? row.FindAll(card => card.activeSelf) : [];

    Card Append(List<Card> row)
    {
        var card = Card.Create(m_CardLayer);
        row.Add(card);
        return card;
    }

    static void Place(Card card, Vector2 to, bool animated)
    {
        card.KillAllTween();
        if (animated) card.MoveTo(to, -1, 0, null);
        else
        {
            card.rotation = 0;
            card.anchoredPosition = to;
        }
    }
}
