namespace Kivra.HouseGames;

/// <summary>
/// The Baccarat felt: five gates with each seat's pile on them, the player and banker sides' cards and points, and the collections
/// that carry winnings to the seats and losses to the banker's spot. Every chip is drawn one to one, whatever the gate pays.
/// </summary>
public sealed partial class BaccaratDeck : HouseDeck
{
    public const string TEMPLATE = "Prefabs/Game/PanelDeckBaccarat";
    public const int TYPE_NORMAL = 0, TYPE_PAIR = 1;
    const float CARD_BASE = 0.7f, PILE_GAP = 80, HOST_DROP = 55;

    public static readonly Vector2 posCardPlayer = new(-72, 185), posCardBanker = new(48, 185);

    readonly List<Card> mLstCardPlayer = [], mLstCardBanker = [];

    public float OFFSET_X { get; private set; } = 84;
    public float OFFSET_X_SMALL { get; private set; } = 17;

    public IReadOnlyList<Card> cardsPlayer => mLstCardPlayer;

    public IReadOnlyList<Card> cardsBanker => mLstCardBanker;

    public string pointPlayer => m_PlayerPoint.ActiveSelf ? m_PlayerPoint.Get<PointBoard>()!.text : "";

    public string pointBanker => m_BankerPoint.ActiveSelf ? m_BankerPoint.Get<PointBoard>()!.text : "";

    protected override ChipTray chipTray => m_ChipTray;

    protected override Node houseSpot => goHost;

    public void DoClickGate(int gate, int type)
    {
        if (allowBet) Game.main.session.BaccaratBet(gate, currentChipValue, false);
    }

    public Vector2 GetPotPos(int position, int gate, int type)
    {
        if (gate is < 0 or >= Baccarat.GateCount) return Vector2.Zero;
        var slot = ThreeSeats.Steps(gate, position);
        var x = slot switch { 1 => type == TYPE_PAIR ? -40 : -50, 2 => type == TYPE_PAIR ? 40 : 50, _ => 0 };
        return m_GoGate[gate].Position + new Vector2(x, type == TYPE_PAIR ? 20 : -10);
    }

    public override Vector2 GetPotDonePostion(int position)
    {
        if (position == ThreeSeats.POSITION_HOST) return goHost.Position - new Vector2(0, HOST_DROP);
        var client = GetClientPositionFromServerPos(position);
        if (!ThreeSeats.IsSeat(client)) return Vector2.Zero;

        // The user's pile lies left of the avatar, the other seats' right of theirs.
        return GetAvatarAnchorPosition(client) + new Vector2(client == 0 ? -PILE_GAP : PILE_GAP, 0);
    }

    public void Bet(int position, int gate, long money, long total)
    {
        var from = SeatPlace(position);
        var type = Baccarat.IsPair((Baccarat.Gate)gate) ? TYPE_PAIR : TYPE_NORMAL;
        var list = type == TYPE_PAIR ? mLstPotBetP : mLstPotBet;
        var pot = list.FindLast(pot => pot.mFromPlayerIndex == position && pot.mGate == gate);
        if (pot == null)
        {
            pot = NewPot(from, position, gate, -1, type);
            list.Add(pot);
            pot.Node.MoveTo(GetPotPos(position, gate, type), POT_MOVE);
        }
        pot.money = total;
        if (money >= 1) Fly(from, money, pot);
    }

    /// <summary>A pair bet settled: lost to the banker's pile, or paid from it and then gathered into the seat's pile.</summary>
    public IEnumerable<Wait> CheckPair(int position, int gate, long money)
    {
        yield return Wait.NextFrame;
        if (money == 0) yield break;
        var pots = mLstPotBetP.FindAll(pot => pot.mFromPlayerIndex == position && pot.mGate == gate);
        if (pots.Count == 0) yield break;
        if (money < 0)
        {
            Collect(mLstPotBetP, pots[^1], GetPotDone(ThreeSeats.POSITION_HOST, true)!);
            yield break;
        }
        foreach (var pot in pots)
        {
            Fly(GetPotDonePostion(ThreeSeats.POSITION_HOST), money, pot);
            pot.money += money;
        }
        yield return Wait.Seconds(0.5f);
        if (!pots[^1].IsDestroyed) Collect(mLstPotBetP, pots[^1], GetPotDone(position, true)!);
    }

    /// <summary>Pair winnings that were paid before a resume wait in the seat's pile.</summary>
    public void InitPotPairOnResume(int position, long money)
    {
        if (money <= 0) return;
        var pile = GetPotDone(position, true)!;
        Fly(GetPotDonePostion(ThreeSeats.POSITION_HOST), money, pile);
        pile.money += money;
    }

    /// <summary>The winning gate's piles double with chips from the banker; a tie pays its own gate the same way.</summary>
    public void CalculateGateWin(int position, int gate)
    {
        foreach (var pot in mLstPotBet.Where(pot => pot.mFromPlayerIndex == position && pot.mGate == gate))
        {
            Fly(goHost.Position, pot.money, pot);
            pot.money *= 2;
        }
    }

    public void CalculateMoney(int position, int gateWin)
    {
        foreach (var pot in mLstPotBet.FindAll(pot => pot.mFromPlayerIndex == position))
            Collect(mLstPotBet, pot, GetPotDone(pot.mGate == gateWin ? position : ThreeSeats.POSITION_HOST, true)!);
    }

    /// <summary>Deals to a side: the player's row grows to the left, the banker's to the right.</summary>
    public void HitCard(int type, List<int> cards)
    {
        if (type is not (Baccarat.CARD_PLAYER or Baccarat.CARD_BANKER)) return;
        var player = type == Baccarat.CARD_PLAYER;
        var list = player ? mLstCardPlayer : mLstCardBanker;
        list.AddRange(cards.Select(id => CardRow.Deal(this, m_CardLayer, id, goDealer.Position, CARD_BASE)));
        CardRow.Lay(list, player ? posCardPlayer : posCardBanker, OFFSET_X, OFFSET_X_SMALL, player ? -1 : 1, CARD_BASE, animated: true);
        Run(CalculatePoint(type, cards.Count >= 2 ? 1 : 0.5f));
    }

    public IEnumerable<Wait> CalculatePoint(int type, float delay)
    {
        yield return Wait.Seconds(delay);
        var list = type == Baccarat.CARD_PLAYER ? mLstCardPlayer : mLstCardBanker;
        var board = type == Baccarat.CARD_PLAYER ? m_PlayerPoint : m_BankerPoint;
        board.SetActive(true);
        board.Get<PointBoard>()!.SetPoint(Baccarat.GetPoint(list.Select(card => card.cardId).Where(id => id >= 0)).ToString());
    }

    public void DestroyCard()
    {
        CardRow.Discard(mLstCardBanker.Concat(mLstCardPlayer), goDestroy.Position);
        mLstCardBanker.Clear();
        mLstCardPlayer.Clear();
        DestroyPots();
        m_PlayerPoint.SetActive(false);
        m_BankerPoint.SetActive(false);
    }

    /// <summary>Clears the table at once, for a snapshot that redraws all of it.</summary>
    public void ClearTable()
    {
        foreach (var card in mLstCardBanker.Concat(mLstCardPlayer)) card.DoDestroy();
        DestroyCard();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var spot in m_ArrayGate) spot.SetOnClickCallback(DoClickGate);
    }

    protected override void OnStarted() => (OFFSET_X, OFFSET_X_SMALL) = (84, 17);
}
