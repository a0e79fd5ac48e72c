namespace Kivra.Practice;

partial class PracticeTable
{
    const double FirstRoundSeconds = 3;
    const int MissedTurnsAllowed = 3;

    Job? rounds;

    /// <summary>A round is under way.</summary>
    public bool IsRunning { get; private set; }

    public int RoundsPlayed { get; private set; }

    /// <summary>Whose move <see cref="AwaitMove"/> waits for; null once it is made.</summary>
    public Seat? Awaited { get; private set; }

    /// <summary>What is left of the round's present wait.</summary>
    public double SecondsLeft => rounds?.SecondsLeft ?? 0;

    protected virtual int MinPlayers => 2;

    /// <summary>The rest after a round, long enough for the client to show the result.</summary>
    protected virtual double PauseSeconds => 7;

    /// <summary>One whole round, ending with its result. It yields the seconds to wait between its steps.</summary>
    /// <param name="players">Those dealt in, as <see cref="InOrder"/> lists them.</param>
    protected abstract IEnumerable<double> PlayRound(List<Seat> players);

    protected virtual bool IsDealtIn(Seat seat) => true;

    /// <summary>Between rounds, a player who cannot is kicked.</summary>
    protected virtual bool CanAffordToStay(Seat seat) => seat.Account.Balance >= Stake * Game.StakesToEnter;

    /// <summary>
    /// The wait to yield for a move: a bot's moment of thought, or a player's whole turn. If <see cref="Awaited"/> is still set
    /// afterwards, the table moves for them.
    /// </summary>
    protected double AwaitMove(Seat seat, double seconds)
    {
        Awaited = seat;
        if (seat.IsBot) return 1.2 + Random.NextDouble();
        seat.MissedTurns++;
        return seconds;
    }

    protected void RequireTurn(Seat seat) => Refusal.Unless(seat == Awaited, "Chưa đến lượt của bạn");

    /// <summary>A player has moved in time: the round goes on.</summary>
    protected void MoveMade(Seat seat)
    {
        seat.MissedTurns = 0;
        EndWait();
    }

    /// <summary>Cuts the round's present wait short.</summary>
    protected void EndWait()
    {
        Awaited = null;
        if (IsRunning) rounds?.Hurry();
    }

    /// <summary>Moves money between players, no more than the loser has. Returns what was moved.</summary>
    protected static long Transfer(Seat loser, Seat winner, long money)
    {
        money = Math.Min(money, loser.Account.Balance);
        loser.Account.Debit(money);
        winner.Account.Credit(money);
        return money;
    }

    void StartRounds() => rounds ??= Scheduler.Start(Rounds());

    void Close()
    {
        rounds?.Cancel();
        Game.Close(this);
    }

    IEnumerable<double> Rounds()
    {
        while (true)
        {
            yield return FirstRoundSeconds;
            while (InOrder().FindAll(IsDealtIn) is var players && players.Count >= MinPlayers)
            {
                SetRunning(players);
                foreach (var wait in PlayRound(players)) yield return wait;
                SetRunning([]);
                RoundsPlayed++;
                Game.Casino.Jackpots.Feed(Game.Code, Stake / 10);
                RemoveAll(seat => !seat.IsBot && !seat.Account.IsOnline, kicked: false);
                yield return PauseSeconds;
                RemoveAll(seat => !CanAffordToStay(seat) || seat.MissedTurns >= MissedTurnsAllowed, kicked: true);
                if (seats.Exists(seat => !seat.IsBot)) FillWithBots();
                else yield break;
            }
        }
    }

    void SetRunning(List<Seat> players)
    {
        (IsRunning, Awaited) = (players.Count > 0, null);
        foreach (var seat in seats) seat.IsPlaying = players.Contains(seat);
    }

    void RemoveAll(Predicate<Seat> leaves, bool kicked)
    {
        foreach (var seat in seats.FindAll(leaves)) Remove(seat, kicked);
    }
}
