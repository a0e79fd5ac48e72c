namespace Kivra.HouseGames;

/// <summary>
/// The Blackjack felt: the cards of the three gates and of the house, the totals over the hands, the ring on the hand in play, and
/// (in BlackjackDeck.Money.cs) the chips, spots and pots. The screen passes server gates and seats; three callbacks turn them into places.
/// </summary>
public sealed partial class BlackjackDeck : HouseDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckBlackjack";
    public const int CARD_WIDTH = 70, CARD_HEIGHT = 94;
    public const float OFFSET_START_X = -50, OFFSET_START_Y = 50, CARD_MOVE = 0.3f, CARD_SCALE_SMALL = 0.5f, CARD_SCALE_NORMAL = 1;

    /// <summary>A card of scale 1 is this much of the default card: 70 units wide.</summary>
    const float CARD_BASE = CARD_WIDTH / Card.WIDTH_DEF;

    public float OFFSET_X { get; private set; } = 35;
    public float OFFSET_X_SMALL { get; private set; } = 17;

    readonly List<Card> mLstCardHost = [];
    readonly List<Card>[] mLstCardGate = [[], [], [], [], [], []];
    readonly List<PointBoard> mLstBoardPoint = [];
    readonly List<(int Gate, int Hand, Node Ring)> mLstFocus = [];

    /// <summary>The hand of a gate that is drawn large, by server gate; hand 0 unless a turn or a snapshot says otherwise.</summary>
    readonly Dictionary<int, int> largeHand = [];

    ICallback.CallFunc6<int, int>? onGatePositionFromSVPos, onGatePositionFromClientPos;

    public int mCurrentGate { get; set; } = -1;
    public int mCurrentHand { get; set; } = -1;

    public IReadOnlyList<PointBoard> boards => mLstBoardPoint;

    public void SetGatePositionFromServerPos(ICallback.CallFunc6<int, int> callback) => onGatePositionFromSVPos = callback;

    public void SetGatePositionFromClientPos(ICallback.CallFunc6<int, int> callback) => onGatePositionFromClientPos = callback;

    public int GetGatePositionFromServerPos(int gate) => onGatePositionFromSVPos?.Invoke(gate) ?? -1;

    public int GetGatePositionFromClientPos(int gate) => onGatePositionFromClientPos?.Invoke(gate) ?? -1;

    protected override ChipTray chipTray => m_ChipTray;

    protected override Node houseSpot => goHost;

    /// <summary>The cards of a hand of a server gate, or the house's for 999; none for anything else.</summary>
    public List<Card>? GetListCard(int position, int hand)
    {
        var client = GetClientPositionFromServerPos(position);
        if (client == ThreeSeats.POSITION_HOST) return mLstCardHost;
        return ThreeSeats.IsSeat(client) && hand is 0 or 1 ? mLstCardGate[client * 2 + hand] : null;
    }

    /// <summary>Where the first card of a hand lies: the hand in focus above its spot, the other one smaller and higher up.</summary>
    public Vector2 GetGatePosOfCard(int position, int hand, int handFocus)
    {
        var client = GetClientPositionFromServerPos(position);
        if (client == ThreeSeats.POSITION_HOST) return goHost.Position;
        if (!ThreeSeats.IsSeat(client)) return Vector2.Zero;
        var origin = m_GoGate[client].Position;
        return hand == handFocus ? origin + new Vector2(OFFSET_START_X, OFFSET_START_Y)
            : origin + new Vector2(OFFSET_START_X - CARD_WIDTH / 4, OFFSET_START_Y + CARD_HEIGHT);
    }

    public void LayoutCard(List<Card> list, Vector2 start, bool animated, bool flipped = false, bool scale = false) =>
        CardRow.Lay(list, start, OFFSET_X, OFFSET_X_SMALL, 1, CARD_BASE, animated, flipped, scale);

    public void HitCard(int gate, int hand, List<int> cards)
    {
        if (GetListCard(gate, hand) is not { } list) return;
        var start = GetGatePosOfCard(gate, hand, hand);
        list.AddRange(cards.Select(id => CardRow.Deal(this, m_CardLayer, id, goDealer.Position, CARD_BASE)));
        LayoutCard(list, start, animated: true);
        UnFocusHand(gate, hand);
        Run(CalculatePoint(gate, hand, cards.Count > 1 ? 1 : 0.5f));
    }

    /// <summary>Lays a hand of a snapshot at once, where the focused hand puts it.</summary>
    public void InitCardOnResume(int gate, int hand, List<int> cards, int handFocus)
    {
        if (GetListCard(gate, hand) is not { } list) return;
        foreach (var id in cards)
        {
            var card = Card.Create(m_CardLayer);
            card.InitData(id, CARD_BASE, gamecode);
            card.scalePending = hand == handFocus ? CARD_SCALE_NORMAL : CARD_SCALE_SMALL;
            card.localScale = CARD_BASE * card.scalePending;
            list.Add(card);
        }
        largeHand[gate] = handFocus;
        LayoutCard(list, GetGatePosOfCard(gate, hand, handFocus), animated: false);
        UnFocusHand(gate, hand);
        Run(CalculatePoint(gate, hand, cards.Count > 1 ? 1 : 0.3f));
    }

    public bool IsSplit(int gate) => GetListCard(gate, 1) is { Count: > 0 };

    public void Split(int gate)
    {
        if (GetListCard(gate, 0) is not { Count: 2 } first || GetListCard(gate, 1) is not { } second) return;
        second.Add(first[1]);
        first.RemoveAt(1);
        foreach (var card in second) card.scalePending = CARD_SCALE_SMALL;
        LayoutCard(second, GetGatePosOfCard(gate, 1, 0), animated: true, scale: true);
        if (mLstBoardPoint.Find(board => board.mGate == gate) is { } board)
        {
            mLstBoardPoint.Remove(board);
            board.Node.Destroy();
        }
    }

    public void FocusHand(int gate, int hand)
    {
        if (mLstBoardPoint.Exists(board => board.mGate == gate && board.mHand == hand && board.isBJ)) return;
        if (gate != mCurrentGate) (mCurrentGate, mCurrentHand) = (gate, hand);
        else if (hand != mCurrentHand) ChangePosHand(gate, hand);
        if (GetListCard(gate, hand) is not { } list) return;
        UnFocusAllHand();
        var ring = mLstFocus.Find(focus => focus.Gate == gate && focus.Hand == hand).Ring;
        if (ring == null)
        {
            ring = new Picture(Util.LoadSpriteBlackjack("focus")) { PassesTaps = true, Fit = PictureFit.Contain }.Sized(80, 104).Named("BlackjackFocus");
            Node.Add(ring);
            mLstFocus.Add((gate, hand, ring));
        }
        ring.SetActive(true);
        ring.SetAsLastSibling();
        // Just right of the hand's last full-size card.
        ring.Position = GetGatePosOfCard(gate, hand, hand) + new Vector2(OFFSET_X * (list.Count - 1) + 5, 0);
    }

    /// <summary>Swaps the large and the small hand of a split gate; the total of hand 0 follows its cards, that of hand 1 stays.</summary>
    public void ChangePosHand(int gate, int focusHand)
    {
        (mCurrentGate, mCurrentHand) = (gate, focusHand);
        largeHand[gate] = focusHand;
        for (var hand = 0; hand < 2; hand++)
        {
            if (GetListCard(gate, hand) is not { } list) return;
            foreach (var card in list) card.scalePending = hand == focusHand ? CARD_SCALE_NORMAL : CARD_SCALE_SMALL;
            var start = GetGatePosOfCard(gate, hand, focusHand);
            LayoutCard(list, start, animated: true, scale: true);
            if (hand == 0 && LastBoard(gate, 0) is { } board)
                board.Node.MoveTo(start + new Vector2(5, CARD_HEIGHT / 4 + 15), CARD_MOVE * 0.5f);
        }
    }

    public void UnFocusHand(int gate, int hand)
    {
        foreach (var focus in mLstFocus.Where(focus => focus.Gate == gate && focus.Hand == hand)) focus.Ring.SetActive(false);
    }

    public void UnFocusAllHand()
    {
        foreach (var focus in mLstFocus) focus.Ring.SetActive(false);
    }

    public void ShowCheckBlackjack(bool show) => goCheckBlackjack.SetActive(show);

    /// <summary>The house lifts its face-down card a little to look under it.</summary>
    public void HostCheckBlackjack()
    {
        foreach (var card in mLstCardHost.Where(card => card.cardId < 0)) Run(BlackjackHostCheckCard(card));
    }

    public void HostSecretCard(int card)
    {
        if (mLstCardHost.Find(hole => hole.cardId < 0) is not { } hole) return;
        hole.FlipToCard(card, CARD_MOVE, null, gamecode);
        Run(CalculatePoint(ThreeSeats.POSITION_HOST, 0, 1));
    }

    /// <summary>Shows the total of a hand once two face-up cards are known; a bust sends the hand's stakes to the house.</summary>
    public IEnumerable<Wait> CalculatePoint(int gate, int hand, float delay)
    {
        yield return Wait.Seconds(delay);
        if (GetListCard(gate, hand) is not { } list) yield break;
        var ids = list.Select(card => card.cardId).Where(id => id >= 0).ToList();
        if (ids.Count < 2) yield break;
        var board = LastBoard(gate, hand);
        if (board == null)
        {
            board = new PointBoard { mGate = gate, mHand = hand };
            Node.Add(board);
            board.Node.Position = BoardPlace(gate, hand, largeHand.GetValueOrDefault(gate));
            mLstBoardPoint.Add(board);
        }
        board.Node.SetAsLastSibling();
        var point = Blackjack.GetPoint(ids);
        var house = gate == ThreeSeats.POSITION_HOST;
        if (point == -11 && ids.Count == 2 && !house && !IsSplit(gate))
        {
            board.OpenBJ();
            board.Node.MoveTo(board.Node.Position + new Vector2(25, 0), CARD_MOVE);
            UnFocusHand(gate, hand);
            yield break;
        }
        board.SetPoint(Blackjack.TotalText(point));
        if (point is 21 or 11 or > 21) UnFocusHand(gate, hand);
        if (point <= 21 || house) yield break;
        yield return Wait.Seconds(0.5f);
        var pile = GetPotDone(ThreeSeats.POSITION_HOST, true)!;
        foreach (var pot in mLstPotBet.FindAll(pot => pot.mGate == gate && pot.mHand == hand))
        {
            mLstPotBet.Remove(pot);
            pile.Absorb(pot);
        }
    }

    /// <summary>Sends every card to the discard and clears totals, rings and pots; insurance pots are cleared with the result.</summary>
    public void DestroyCard()
    {
        CardRow.Discard(mLstCardHost.Concat(mLstCardGate.SelectMany(list => list)), goDestroy.Position);
        mLstCardHost.Clear();
        foreach (var list in mLstCardGate) list.Clear();
        DestroyPots();
        foreach (var board in mLstBoardPoint) board.Node.Destroy();
        mLstBoardPoint.Clear();
        foreach (var focus in mLstFocus) focus.Ring.Destroy();
        mLstFocus.Clear();
        (mCurrentGate, mCurrentHand) = (-1, -1);
        largeHand.Clear();
    }

    /// <summary>Clears the table at once, for a snapshot that redraws all of it.</summary>
    public void ClearTable()
    {
        foreach (var card in mLstCardHost.Concat(mLstCardGate.SelectMany(list => list))) card.DoDestroy();
        foreach (var pot in mLstPotInsurance) pot.Node.Destroy();
        mLstPotInsurance.Clear();
        DestroyCard();
    }

    protected override void OnStarted() => (OFFSET_X, OFFSET_X_SMALL) = (35, 17);

    PointBoard? LastBoard(int gate, int hand) => mLstBoardPoint.FindLast(board => board.mGate == gate && board.mHand == hand);

    /// <summary>
    /// Where a hand's total first shows: over the large hand 62 units up and 10 to the left of its first card, as a hand in play always
    /// is; the small hand of a resumed split has it 38 up and 5 to the right, where a hand's total goes when the large hand changes.
    /// </summary>
    Vector2 BoardPlace(int gate, int hand, int handFocus) => GetGatePosOfCard(gate, hand, handFocus) +
        (hand == handFocus ? new Vector2(-10, CARD_HEIGHT / 2 + 15) : new Vector2(5, CARD_HEIGHT / 4 + 15));

    IEnumerable<Wait> BlackjackHostCheckCard(Card card)
    {
        var at = card.anchoredPosition;
        card.MoveTo(at + new Vector2(0, 30), -1, 0, null);
        yield return Wait.Seconds(1);
        card.MoveTo(at, -1, 0, null);
    }
}
