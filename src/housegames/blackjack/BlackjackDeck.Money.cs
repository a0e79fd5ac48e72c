namespace Kivra.HouseGames;

// The money side: the chip tray, the six spots, the pots of each seat on each gate and hand, and every payment.
partial class BlackjackDeck
{
    const float PILE_GAP = 80, INSURANCE_RISE = 180;

    readonly List<ChipPile> mLstPotInsurance = [];

    public IReadOnlyList<ChipPile> potsInsurance => mLstPotInsurance;

    /// <summary>A tap on a spot asks the server for the bet; nothing is drawn until it answers.</summary>
    public void DoClickGate(int gate, int type)
    {
        if (!allowBet) return;
        Game.main.session.BlackjackBet(GetGatePositionFromClientPos(gate), type, currentChipValue, false);
    }

    public Vector2 GetGatePos(int gate, int type)
    {
        var client = GetGatePositionFromServerPos(gate);
        if (!ThreeSeats.IsSeat(client)) return Vector2.Zero;
        return (type == (int)Blackjack.Type.TYPE_PAIR ? m_GoGateP : m_GoGate)[client].Position;
    }

    /// <summary>The bettor's own gate puts its pot in the middle, the next seats' to the sides; the split hand's pots lie higher.</summary>
    public Vector2 GetPotPos(int position, int gate, int hand, int type)
    {
        var k = ThreeSeats.Steps(gate, position);
        Vector2 offset = (hand, type, k) switch
        {
            (1, _, _) => new(-65 - 30 * (k == 1 ? 1 : 0) + 30 * (k == 2 ? 1 : 0), 130),
            (_, 1, 0) => new(0, -10),
            (_, 1, _) => new(k == 1 ? -40 : 40, 20),
            _ => new(k switch { 1 => -50, 2 => 50, _ => 0 }, -30),
        };
        return GetGatePos(gate, hand == 1 ? 0 : type) + offset;
    }

    public override Vector2 GetPotDonePostion(int position)
    {
        if (position == ThreeSeats.POSITION_HOST) return goHost.Position - new Vector2(PILE_GAP, 0);
        var client = GetClientPositionFromServerPos(position);
        if (!ThreeSeats.IsSeat(client)) return Vector2.Zero;

        // The user's pile lies left of the avatar, the other seats' right of theirs.
        return GetAvatarAnchorPosition(client) + new Vector2(client == 0 ? -PILE_GAP : PILE_GAP, 0);
    }

    public ChipPile? GetPotBet(int position, int gate, int hand, bool addIfNot)
    {
        if (mLstPotBet.Find(pot => pot.mFromPlayerIndex == position && pot.mGate == gate && pot.mHand == hand) is { } found) return found;
        if (!addIfNot) return null;
        var pot = NewPot(GetPotPos(position, gate, hand, 0), position, gate, hand, 0);
        mLstPotBet.Add(pot);
        return pot;
    }

    public void Bet(int position, int gate, int hand, int type, long money, long total)
    {
        var from = SeatPlace(position);
        var list = type == (int)Blackjack.Type.TYPE_PAIR ? mLstPotBetP : mLstPotBet;
        var pot = list.FindLast(pot => pot.mFromPlayerIndex == position && pot.mGate == gate && (type == 1 || pot.mHand == hand));
        if (pot == null)
        {
            pot = NewPot(from, position, gate, hand, type);
            pot.LabelShown = hand != 1;
            list.Add(pot);
            pot.Node.MoveTo(GetPotPos(position, gate, hand, type), POT_MOVE);
        }
        pot.money = total;
        if (money > 0) Fly(from, money, pot);
    }

    /// <summary>Before a repeated bet: the seat's main pots go home, so that the repeated bets make new ones.</summary>
    public void ClearBet(int position) => SendHome(mLstPotBet, position);

    public void Insurance(int position, List<(int Gate, long Money)> pairs)
    {
        var from = SeatPlace(position);
        foreach (var (gate, money) in pairs)
        {
            var pot = NewPot(from, position, gate, 0, -1);
            mLstPotInsurance.Add(pot);
            pot.money = money;
            pot.Node.MoveTo(GetPotPos(position, gate, 0, 0) + new Vector2(0, INSURANCE_RISE), POT_MOVE);
            Fly(from, money, pot);
        }
    }

    /// <summary>The house had no blackjack: every insurance pot is lost.</summary>
    public void HostGetInsurance()
    {
        foreach (var pot in mLstPotInsurance) pot.FlyAway(goHost.Position, POT_MOVE);
        mLstPotInsurance.Clear();
    }

    public IEnumerable<Wait> CheckPair(int position, int gate, long money)
    {
        yield return Wait.NextFrame;
        if (money == 0) yield break;
        var pot = mLstPotBetP.FindLast(pot => pot.mFromPlayerIndex == position && pot.mGate == gate);
        if (pot == null) yield break;
        if (money < 0)
        {
            mLstPotBetP.Remove(pot);
            GetPotDone(ThreeSeats.POSITION_HOST, true)!.Absorb(pot);
            yield break;
        }
        Fly(GetPotDonePostion(ThreeSeats.POSITION_HOST), money, pot);
        pot.money += money;
        yield return Wait.Seconds(0.5f);
        mLstPotBetP.Remove(pot);
        GetPotDone(position, true)!.Absorb(pot);
    }

    /// <summary>A blackjack is paid on its turn: chips from the house, then the pot joins the seat's pile.</summary>
    public IEnumerable<Wait> HandGetBlackjack(int position, int gate, int hand, long money)
    {
        yield return Wait.Seconds(0.1f);
        var pile = GetPotDone(position, true)!;
        if (GetPotBet(position, gate, hand, false) is not { } pot) yield break;
        Fly(GetPotDonePostion(ThreeSeats.POSITION_HOST), money, pot);
        pot.money += money;
        yield return Wait.Seconds(0.5f);
        if (pot.IsDestroyed) yield break;
        mLstPotBet.Remove(pot);
        pile.Absorb(pot);
    }

    /// <summary>Half of the stake goes to the house and half back to the seat; the halves are counted in the piles, not shown flying.</summary>
    public void BlackjackSurrender(int gate, int hand, int position)
    {
        if (mLstPotBet.FindLast(pot => pot.mFromPlayerIndex == position && pot.mGate == gate && pot.mHand == hand) is not { } pot) return;
        var house = GetPotDone(ThreeSeats.POSITION_HOST, true)!;
        var own = GetPotDone(position, true)!;
        if (pot.money > 1)
        {
            var half = pot.money / 2;
            foreach (var pile in new[] { house, own })
            {
                Fly(pot.Node.Position, half, pile, hidden: true);
                pile.money += half;
            }
        }
        mLstPotBet.Remove(pot);
        pot.Node.Destroy();
        UnFocusHand(gate, hand);
    }

    public void CalculateGateWin(int position, int gate, int hand, int moneyX)
    {
        foreach (var pot in PotsOf(mLstPotBet, position, gate, hand))
        {
            var win = Blackjack.Winnings(pot.money, moneyX);
            pot.money += win;
            if (win > 0) Fly(goHost.Position, win, pot);
        }
    }

    public void CalculateInsuranceWin(int position, int gate, int insuranceX)
    {
        foreach (var pot in PotsOf(mLstPotInsurance, position, gate, 0))
        {
            var win = Blackjack.Winnings(pot.money, insuranceX);
            if (win > 0) Fly(goHost.Position, win, pot);
            pot.money += win;
        }
    }

    public void CalculateMoney(int position, int gate, int hand, int moneyX)
    {
        var pile = GetPotDone(moneyX < 0 ? ThreeSeats.POSITION_HOST : position, true)!;
        foreach (var pot in PotsOf(mLstPotBet, position, gate, hand))
        {
            mLstPotBet.Remove(pot);
            pile.Absorb(pot);
        }
    }

    public void CalculateInsuranceMoney(int position, int gate)
    {
        foreach (var pot in PotsOf(mLstPotInsurance, position, gate, 0))
        {
            mLstPotInsurance.Remove(pot);
            pot.FlyAway(SeatPlace(position), POT_MOVE);
        }
    }

    /// <summary>Insurance left on the table when a round ends goes with it, so that none carries into the next round.</summary>
    public void ClearInsurance()
    {
        foreach (var pot in mLstPotInsurance) pot.FlyAway(goHost.Position, POT_MOVE);
        mLstPotInsurance.Clear();
    }

    /// <summary>Card lists of hand 0 of each server gate on which the seat has a main bet; empty elsewhere.</summary>
    public List<int>[] GetCardsToInsurance(int position) =>
    [
        .. Enumerable.Range(0, ThreeSeats.Count).Select(gate => GetPotBet(position, gate, 0, false) != null && GetListCard(gate, 0) is { } cards
            ? cards.ConvertAll(card => card.cardId) : []),
    ];

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var spot in m_ArrayGate) spot.SetOnClickCallback(DoClickGate);
    }

    static List<ChipPile> PotsOf(List<ChipPile> list, int position, int gate, int hand) =>
        list.FindAll(pot => pot.mFromPlayerIndex == position && pot.mGate == gate && (pot.mHand == hand || pot.mHand == -1));
}
