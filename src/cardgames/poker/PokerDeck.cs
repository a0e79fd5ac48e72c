namespace Kivra.CardGames.Poker;

/// <summary>
/// The poker table around the avatars: the dealer button, each seat's two hole cards and its chips of the betting round, the board,
/// the common pots and the chips that fly between them. It draws what the screen tells it; seats' things go by server seat, places
/// on screen by client position. PokerDeck.Chips.cs moves the chips.
/// </summary>
public sealed partial class PokerDeck : GameDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckPoker";
    public const int HOLE_CARDS = 2, BOARD_CARDS = 5;
    const float HOLE_SCALE = 0.6f, BOARD_SCALE = 0.86206895f, TILT = 15, TURN_SECONDS = 0.2f, FLIP_SECONDS = 0.3f, FOLD_RISE = 10;
    const float BOARD_LEFT = -145.77588f, BOARD_STEP = 72.88793f, BOARD_Y = 20, DEALT_OFFSET = 40, PLACED_OFFSET = 50;

    readonly Dictionary<int, List<Card>> mapGamePosToListCardOnHand = [];
    readonly List<Card> lstCardCommon = [];

    /// <summary>The seat that holds the dealer button, -1 for none.</summary>
    public int lastSvPosDealer { get; private set; } = -1;

    public IReadOnlyList<Card> BoardCards => lstCardCommon;

    /// <summary>The table between two hands: no button, no cards, every pot and chip board empty.</summary>
    public void DoReset()
    {
        lastSvPosDealer = -1;
        m_Dealer.SetActive(false);
        ClearCardOnHand(-1);
        foreach (var card in lstCardCommon) card.SetActive(false);
        foreach (var pot in m_LstPotCommon.Concat(m_LstPotIndividual)) Empty(pot);
        foreach (var pot in lstPotFly) pot.SetActive(false);
        boardsInFlight.Clear();
    }

    /// <summary>A negative seat hides every seat's cards.</summary>
    public void ClearCardOnHand(int svPos)
    {
        foreach (var (seat, cards) in mapGamePosToListCardOnHand)
            if (svPos < 0 || seat == svPos) cards.ForEach(card => card.SetActive(false));
    }

    public void SetPokerDealer(int svPos, Vector2 to, float duration, bool animated)
    {
        lastSvPosDealer = svPos;
        m_Dealer.SetActive(true);
        m_Dealer.KillTweens();
        if (animated) m_Dealer.MoveTo(to, duration);
        else m_Dealer.Position = to;
    }

    public void RemovePokerDealer(int svPos)
    {
        if (svPos != lastSvPosDealer) return;
        lastSvPosDealer = -1;
        m_Dealer.Position = Vector2.Zero;
        m_Dealer.SetActive(false);
    }

    /// <summary>The seat's hole cards, shown or not, or null before its first deal.</summary>
    public List<Card>? GetListCardOnHand(int svPos) => mapGamePosToListCardOnHand.GetValueOrDefault(svPos);

    /// <summary>Deals a seat two cards beside its avatar, face down, then turns them to the ids when there are any.</summary>
    public void PlayerInitCard(int svPos, int clientPos, bool animated, IReadOnlyList<int>? lstCardId)
    {
        if (!mapGamePosToListCardOnHand.TryGetValue(svPos, out var cards))
            mapGamePosToListCardOnHand[svPos] = cards = [.. Enumerable.Range(0, HOLE_CARDS).Select(_ => Card.Create(Node))];
        var anchor = GetAvatarAnchorPosition(clientPos);
        var done = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            var (card, tilt) = (cards[i], i == 0 ? TILT : -TILT);
            Prepare(card, HOLE_SCALE);
            var target = new Vector2(anchor.X + DEALT_OFFSET - widthCard / 4 + i * widthCard / 2, anchor.Y);
            if (animated) card.MoveTo(target, -1, 0, () => card.RotationTo(tilt, TURN_SECONDS, Dealt));
            else
            {
                (card.anchoredPosition, card.rotation) = (target, tilt);
                Dealt();
            }
        }

        void Dealt()
        {
            if (++done == cards.Count && lstCardId is { Count: > 0 }) TurnUp(cards, lstCardId, animated, true);
        }
    }

    /// <summary>Turns the seat's face-down cards to the ids, in order.</summary>
    public void PlayerFlipCards(int svPos, IReadOnlyList<int> lstCardId)
    {
        if (GetListCardOnHand(svPos) is { } cards) TurnUp(cards, lstCardId, true, false);
    }

    /// <summary>Each seat's hole cards, and the dealer button, go with their seats; the board and the pots stay on the felt.</summary>
    /// <param name="seatShift">How far the place of a server seat has moved.</param>
    public override void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift)
    {
        foreach (var (seat, cards) in mapGamePosToListCardOnHand) cards.ForEach(card => card.Shift(seatShift(seat)));
        if (lastSvPosDealer >= 0) m_Dealer.Position += seatShift(lastSvPosDealer);
    }

    /// <summary>Moves a seat's cards and chip board to the places of the client position it has now.</summary>
    public void XoayUser(int svPos, int clientPos, bool animated)
    {
        var pot = GetPotIndividual(svPos);
        if (GetListCardOnHand(svPos) is not { } cards)
        {
            if (pot is { activeSelf: true }) pot.SetActive(false);
            return;
        }
        var anchor = GetAvatarAnchorPosition(clientPos);
        for (var i = 0; i < cards.Count; i++)
        {
            var target = new Vector2(anchor.X + PLACED_OFFSET - widthCard / 2 + i * widthCard / 2, anchor.Y);
            cards[i].KillAllTween();
            if (animated) cards[i].MoveTo(target, -1, 0, null);
            else cards[i].anchoredPosition = target;
        }
        if (pot is not { activeSelf: true }) return;
        if (animated) pot.MoveTo(GetPotIndividualPos(clientPos), 0.5f, null);
        else pot.anchoredPosition = GetPotIndividualPos(clientPos);
    }

    /// <summary>The cards straighten, rise a little and go.</summary>
    public void PlayerFold(int svPos, int clientPos)
    {
        if (GetListCardOnHand(svPos) is not { Count: HOLE_CARDS } cards) return;
        foreach (var card in cards)
        {
            card.KillAllTween();
            card.RotationTo(0, TURN_SECONDS, () => card.MoveToY(card.anchoredPosition.Y + FOLD_RISE, TURN_SECONDS, 0, () => card.SetActive(false)));
        }
    }

    /// <summary>Lays the five board cards face down, then turns the first ones to the ids when there are any.</summary>
    public void MatchInitCardCommon(bool animated, IReadOnlyList<int>? lstCardId)
    {
        while (lstCardCommon.Count < BOARD_CARDS) lstCardCommon.Add(Card.Create(Node));
        var done = 0;
        for (var i = 0; i < BOARD_CARDS; i++)
        {
            var card = lstCardCommon[i];
            Prepare(card, BOARD_SCALE);
            var target = new Vector2(BOARD_LEFT + BOARD_STEP * i, BOARD_Y);
            if (animated) card.MoveTo(target, -1, 0, Laid);
            else
            {
                card.anchoredPosition = target;
                Laid();
            }
        }

        void Laid()
        {
            if (++done == BOARD_CARDS && lstCardId is { Count: > 0 }) TurnUp(lstCardCommon, lstCardId, animated, false);
        }
    }

    /// <summary>Turns the next board cards, from the first that shows its back; when none does, from the first card on.</summary>
    public void MatchDealCardCommon(IReadOnlyList<int>? lstCardId)
    {
        if (lstCardId is not { Count: > 0 } || lstCardCommon.Count == 0) return;
        var start = Math.Max(0, lstCardCommon.FindIndex(card => card.CheckCardBack(false)));
        for (var k = 0; k < lstCardId.Count && start + k < lstCardCommon.Count; k++)
            lstCardCommon[start + k].FlipToCard(lstCardId[k], FLIP_SECONDS, null, gamecode);
    }

    /// <summary>
    /// The best hand that one seat makes from its two known hole cards and three or four of the known board cards, with its cards
    /// marked on the table. Null, and the marks left alone, while any of that is unknown.
    /// </summary>
    public PokerHand? CheckCardType(int svPos)
    {
        if (GetListCardOnHand(svPos) is not { } hole) return null;
        var holeIds = hole.Select(card => card.cardId).Where(id => id >= 0).ToList();
        var boardIds = lstCardCommon.Select(card => card.cardId).Where(id => id >= 0).ToList();
        if (holeIds.Count != HOLE_CARDS || boardIds.Count < 3) return null;

        var best = new PokerHand(PokerHandCheck.Type.None);
        foreach (var three in Util.GetCombinationOfAList(3, boardIds))
            best = Stronger(best, PokerHandCheck.Check([.. three, .. holeIds]));
        var (high, low) = (holeIds.Max(), holeIds.Min());
        foreach (var four in Util.GetCombinationOfAList(4, boardIds))
        {
            PokerHand withHigh = PokerHandCheck.Check([.. four, high]), withLow = PokerHandCheck.Check([.. four, low]);
            best = Stronger(best, withLow.type < withHigh.type ? withLow : withHigh);
        }
        foreach (var card in hole.Concat(lstCardCommon))
        {
            card.SetActiveCatched(false);
            if (best.lstCardId.Contains(card.cardId)) card.SetActiveCatched(true);
        }
        return best;

        static PokerHand Stronger(PokerHand best, PokerHand other) => other.type < best.type ? other : best;
    }

    protected override void OnCreated()
    {
        SetScaleCard(HOLE_SCALE);
        mapGamePosToPotIndividual.Clear();
        for (var seat = 0; seat < m_LstPotIndividual.Count; seat++) mapGamePosToPotIndividual[seat] = m_LstPotIndividual[seat];
    }

    // A table entered during a hand places its chip boards before this view has started.
    protected override void OnStarted() => GetPotIndividualPos(0);

    void Prepare(Card card, float scale)
    {
        card.InitData(-1, scale, gamecode);
        card.SetActive(true);
        card.SetActiveCatched(false);
        card.SetAsLastSibling();
        card.anchoredPosition = Vector2.Zero;
        card.KillAllTween();
    }

    /// <summary>Each id turns the first face-down card that differs from it and is not already turning.</summary>
    static void TurnUp(List<Card> cards, IReadOnlyList<int> lstCardId, bool animated, bool withSound)
    {
        foreach (var id in lstCardId)
        {
            if (cards.Find(card => card.cardId < 0 && card.cardId != id && !card.onFlip) is not { } card) continue;
            if (!animated) card.SetCardId(id, gamecode, "");
            else card.FlipToCard(id, FLIP_SECONDS, null, gamecode);
        }
        if (animated && withSound) SoundHandler.main.PlaySFX("card_flip");
    }
}
