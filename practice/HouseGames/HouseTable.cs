/*
 * Runs the betting phase of tables where chips lie on spots, and keeps the money rules for it. A
 * subclass calls OpenBetting, lets Place and Clear change the stakes held in Wagers, then calls
 * CloseBetting, which also stores the bets for a later repeat. Settlement follows, and ResultRow
 * reads the net gains it leaves, which last until the next opening wipes them.
 */
namespace Kivra.Practice.HouseGames;

/// <summary>A table at which chips are put on spots during a timed phase.</summary>
/// <param name="maxStakes">The most that one player may have on one spot.</param>
public abstract class HouseTable(TableGame game, long stake, int seatCount, int maxStakes)
    : PracticeTable(game, stake, [.. Enumerable.Range(0, seatCount)])
{
    DateTimeOffset bettingEnds;

    public Wagers Wagers { get; } = new();

    public bool IsBetting { get; private set; }

    protected long MaxBet => Stake * maxStakes;

    /// <summary>
    /// Stops at zero once the deadline has passed, so a round can use it directly as a waiting
    /// time.
    /// </summary>
    protected double BettingLeft => Math.Max((bettingEnds - Scheduler.Now).TotalSeconds, 0);

    /// <summary>Whole seconds left of the present phase, as snapshots give them.</summary>
    protected long PhaseSecondsLeft => (long)Math.Ceiling(IsBetting ? BettingLeft : SecondsLeft);

    protected override int MinPlayers => 1;

    /// <summary>By position; 0 for an empty seat.</summary>
    protected IEnumerable<long> BySeat(Func<Seat, long> value) =>
        Enumerable.Range(0, seatCount).Select(position => SeatAt(position) is { } seat ? value(seat) : 0);

    protected static List<(Spot Spot, long Money)> LastBets(Seat seat) => seat.State<Memory>().Bets;

    /// <summary>Tells the table that the player's bets have gone back.</summary>
    protected abstract void AnnounceCleared(Seat seat);

    protected void OpenBetting(double seconds)
    {
        // Wipes only the net results. Open wagers stay, so the previous round has to be settled
        // before this.
        Wagers.NewRound();
        (IsBetting, bettingEnds) = (true, Scheduler.Now.AddSeconds(seconds));
    }

    protected void CloseBetting()
    {
        IsBetting = false;
        // Must run before settlement empties the wagers. A seat without bets keeps its older
        // memory, so sitting out a round does not lose the bets to repeat.
        foreach (var seat in Seats.Where(seat => Wagers.Of(seat).Count > 0)) seat.State<Memory>().Bets = Wagers.Of(seat);
    }

    protected virtual void RequireBetting(Seat seat) => Refusal.Unless(IsBetting && seat.IsPlaying, "Chưa đến lúc đặt cược");

    /// <summary>Refuses unless the player may add all of these bets.</summary>
    protected void RequireRoom(Seat seat, List<(Spot Spot, long Money)> bets)
    {
        RequireBetting(seat);
        Refusal.Unless(bets.Count > 0, "Bạn chưa có cược nào");
        Refusal.Unless(bets.TrueForAll(bet => bet.Money >= Stake), "Mức cược không hợp lệ");
        // Counts what already lies on the spot: with a limit of 1000 and 700 down, 300 more passes
        // and 301 is refused.
        Refusal.Unless(bets.TrueForAll(bet => bet.Money <= MaxBet - Wagers[seat, bet.Spot]), "Đã vượt mức cược tối đa của cửa này");
        Refusal.Unless(bets.Sum(bet => bet.Money) <= seat.Account.Balance, Refusal.NotEnoughMoney);
    }

    protected void Place(Seat seat, List<(Spot Spot, long Money)> bets)
    {
        // The whole list is checked before the first debit, so a refusal here leaves none of it
        // placed.
        RequireRoom(seat, bets);
        foreach (var (spot, money) in bets) Wagers.Place(seat, spot, money);
    }

    public void Clear(Seat seat)
    {
        RequireBetting(seat);
        Wagers.SettleAll(seat, 0);
        AnnounceCleared(seat);
    }

    protected GambPlayerResult ResultRow(Seat seat) => new()
    {
        username = seat.Username,
        balance = seat.Account.Balance,
        money = Wagers.Net(seat),
        bigWinner = Wagers.Net(seat) > 0 ? 1 : 0,
    };

    protected void SendResult(IEnumerable<GambPlayerResult> rows)
    {
        var result = new GambResultResponse();
        result.lstResult.AddRange(rows);
        Broadcast(IService.TINH_DIEM, result);
    }

    protected override void Leaving(Seat seat)
    {
        if (Wagers.Of(seat).Count > 0)
        {
            // While betting is open the stake goes back at 0 percent; afterwards it is lost, so
            // walking out does not save a bet.
            Wagers.SettleAll(seat, IsBetting ? 0 : Wagers.Lost);
            if (IsBetting) AnnounceCleared(seat);
        }

        // Otherwise the round would go on waiting for a player who has gone.
        if (Awaited == seat) EndWait();
    }

    protected override ProtoMessage LeaveMessage(Seat leaver, bool kicked) => CommonVectorValue.Of(kicked ? 1 : 0, leaver.Position, 0);

    protected override void Describe(Seat seat, GambPlayer entry) => entry.isHost = 0;

    sealed class Memory
    {
        public List<(Spot Spot, long Money)> Bets { get; set; } = [];
    }
}
