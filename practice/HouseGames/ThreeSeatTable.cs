namespace Kivra.Practice.HouseGames;

/// <summary>The commands of a betting phase; all but the offer are also the ids of its buttons.</summary>
public sealed record BetCommands(int Offer, int Bet, int Ready, int Clear, int Repeat, int Double);

/// <summary>The betting phase that Blackjack and Baccarat share: it ends early once every player has confirmed.</summary>
public abstract class ThreeSeatTable(TableGame game, long stake, BetCommands commands) : HouseTable(game, stake, SeatCount, maxStakes: 10)
{
    protected const int SeatCount = 3;
    protected const int BettingSeconds = 15;
    const double BotSeconds = 0.7;

    readonly HashSet<Seat> ready = [];

    protected override double PauseSeconds => 6;

    bool AllReady => Seats.All(seat => seat.IsBot || !seat.IsPlaying || ready.Contains(seat));

    public void Confirm(Seat seat)
    {
        RequireBetting(seat);
        ready.Add(seat);
        Broadcast(commands.Ready, CommonVectorValue.Of(seat.Username));
        if (AllReady) EndWait();
    }

    /// <summary>Places the player's last bets again, or twice as much as far as the limit allows.</summary>
    public void Repeat(Seat seat, bool doubled)
    {
        Refusal.Unless(Wagers.Of(seat).Count == 0, "Bạn đã đặt cược rồi");
        Place(seat, LastBets(seat).ConvertAll(bet => (bet.Spot, Math.Min(doubled ? 2 * bet.Money : bet.Money, MaxBet))));
        Broadcast(doubled ? commands.Double : commands.Repeat, Repeated(seat).Add(seat.Account.Balance).Add(seat.Username));
    }

    /// <summary>All of a player's bets, as the answer to a repeat lists them.</summary>
    protected abstract CommonVectorValue Repeated(Seat seat);

    protected abstract void BotBets(Seat bot);

    protected IEnumerable<double> TakeBets(List<Seat> players)
    {
        ready.Clear();
        OpenBetting(BettingSeconds);
        foreach (var seat in players) seat.Send(commands.Offer, CommonVectorValue.Of(BetActions(seat)));
        foreach (var bot in players.Where(seat => seat.IsBot))
        {
            yield return BotSeconds;
            if (Seats.Contains(bot)) BotBets(bot);
        }

        yield return AllReady ? BotSeconds : BettingLeft;
        CloseBetting();
        Broadcast(commands.Offer);
    }

    protected List<int> BetActions(Seat seat) => !IsBetting || !seat.IsPlaying || ready.Contains(seat) ? []
        : LastBets(seat).Count == 0 ? [commands.Bet, commands.Ready, commands.Clear]
        : [commands.Bet, commands.Ready, commands.Clear, commands.Repeat, commands.Double];

    protected override void RequireBetting(Seat seat)
    {
        base.RequireBetting(seat);
        Refusal.Unless(!ready.Contains(seat), "Bạn đã chốt cược");
    }

    protected override void AnnounceCleared(Seat seat) =>
        Broadcast(commands.Clear, CommonVectorValue.Of(seat.Account.Balance).Add(seat.Username));

    protected static IEnumerable<long> Counted(IReadOnlyCollection<int> values) => [values.Count, .. values];
}

/// <summary>Routes the commands of the shared betting phase.</summary>
public abstract class ThreeSeatGame<TTable> : TableGame<TTable> where TTable : ThreeSeatTable
{
    protected ThreeSeatGame(Casino casino, string code, string name, BetCommands commands) : base(casino, code, name)
    {
        OnMove(commands.Ready, (table, seat, _) => table.Confirm(seat));
        OnMove(commands.Clear, (table, seat, _) => table.Clear(seat));
        OnMove(commands.Repeat, (table, seat, _) => table.Repeat(seat, doubled: false));
        OnMove(commands.Double, (table, seat, _) => table.Repeat(seat, doubled: true));
    }
}
