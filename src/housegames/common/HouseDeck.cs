namespace Kivra.HouseGames;

/// <summary>
/// The felt of a three-seat house game: the chip tray, the house's spot, and the piles of chips that bets, payouts and the
/// collections at the end of a round make. Seats are server positions, 999 the house; the screen turns them into places.
/// </summary>
public abstract class HouseDeck : GameDeck
{
    protected const float POT_MOVE = 0.2f, PILE_BACK = 0.15f;

    protected readonly List<ChipPile> mLstPotBet = [], mLstPotBetP = [], mLstPotDone = [];

    ICallback.CallFunc6<int, int>? onClientPositionFromServerPos;

    public long mTableBlind { get; private set; } = 1;

    public bool allowBet { get; set; }

    public long currentChipValue => chipTray.currentChipValue;

    public IReadOnlyList<ChipPile> potsBet => mLstPotBet;

    public IReadOnlyList<ChipPile> potsPair => mLstPotBetP;

    public IReadOnlyList<ChipPile> potsDone => mLstPotDone;

    protected abstract ChipTray chipTray { get; }

    /// <summary>The house's spot, where lost chips go and won chips come from.</summary>
    protected abstract Node houseSpot { get; }

    public void SetClientPositionFromServerPos(ICallback.CallFunc6<int, int> callback) => onClientPositionFromServerPos = callback;

    public int GetClientPositionFromServerPos(int position) => onClientPositionFromServerPos?.Invoke(position) ?? -1;

    public override Vector2 GetAvatarAnchorPosition(int gamepos) =>
        gamepos == ThreeSeats.POSITION_HOST ? houseSpot.Position : base.GetAvatarAnchorPosition(gamepos);

    public void SetChipValue(long stake)
    {
        mTableBlind = Math.Max(stake, 1);
        chipTray.SetChipValue(stake);
    }

    public abstract Vector2 GetPotDonePostion(int position);

    /// <summary>A seat's collection pile lies beside its avatar and goes with it; the bets and the house's pile stay on the felt.</summary>
    /// <param name="seatShift">How far the avatar of a server position has moved.</param>
    public override void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift)
    {
        foreach (var pile in mLstPotDone.Where(pile => pile.mFromPlayerIndex != ThreeSeats.POSITION_HOST))
            pile.Node.Position += seatShift(pile.mFromPlayerIndex);
    }

    /// <summary>The first collection pile of a seat or of the house, made at its place when asked.</summary>
    public ChipPile? GetPotDone(int position, bool addIfNot)
    {
        if (mLstPotDone.Find(pot => pot.mFromPlayerIndex == position) is { } found) return found;
        if (!addIfNot) return null;
        var pile = NewPot(GetPotDonePostion(position), position, -1, -1, -1);
        mLstPotDone.Add(pile);
        return pile;
    }

    /// <summary>Every collection pile flies to its owner, or to the house's spot.</summary>
    public void MoneyBackToPlayer()
    {
        foreach (var pile in mLstPotDone) pile.FlyAway(SeatPlace(pile.mFromPlayerIndex), PILE_BACK);
        mLstPotDone.Clear();
    }

    /// <summary>Sends a seat's piles on every spot back to it.</summary>
    public void PlayerClearBet(int position)
    {
        SendHome(mLstPotBet, position);
        SendHome(mLstPotBetP, position);
    }

    /// <summary>The seat's place on the felt, or the house's spot for 999.</summary>
    protected Vector2 SeatPlace(int position) =>
        position == ThreeSeats.POSITION_HOST ? houseSpot.Position : GetAvatarAnchorPosition(GetClientPositionFromServerPos(position));

    /// <summary>Chips for an amount, from a place into a pile.</summary>
    protected void Fly(Vector2 from, long money, ChipPile into, bool hidden = false) => FlyingChips.Fly(Node, from, money, mTableBlind, into, hidden);

    protected ChipPile NewPot(Vector2 at, int position, int gate, int hand, int type)
    {
        var pot = new ChipPile { mFromPlayerIndex = position, mGate = gate, mHand = hand, mType = type };
        Node.Add(pot);
        pot.Node.Position = at;
        return pot;
    }

    protected void SendHome(List<ChipPile> list, int position)
    {
        foreach (var pot in list.FindAll(pot => pot.mFromPlayerIndex == position))
        {
            list.Remove(pot);
            pot.FlyAway(SeatPlace(position), POT_MOVE);
        }
    }

    /// <summary>A pile goes into a collection and leaves its list.</summary>
    protected static void Collect(List<ChipPile> list, ChipPile pot, ChipPile into)
    {
        list.Remove(pot);
        into.Absorb(pot);
    }

    protected void DestroyPots()
    {
        foreach (var pot in mLstPotBet.Concat(mLstPotBetP).Concat(mLstPotDone)) pot.Node.Destroy();
        mLstPotBet.Clear();
        mLstPotBetP.Clear();
        mLstPotDone.Clear();
    }
}
