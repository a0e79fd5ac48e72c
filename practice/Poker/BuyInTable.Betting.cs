namespace Kivra.Practice.Poker;

/// <summary>The values are poker's action codes on the wire.</summary>
public enum Move { Check = 3, Call, Bet, Raise, Fold }

/// <summary>A pot and how it was shared.</summary>
public sealed record Award(SidePot Pot, List<(Contender Winner, long Chips)> Shares);

partial class BuyInTable
{
    protected const int TurnSeconds = 20;

    /// <summary>The hand being played, until its pots are paid.</summary>
    public Betting? Hand { get; private set; }

    /// <summary>For a test that needs a showdown: the bots neither raise nor fold.</summary>
    public bool BotsOnlyCall { get; set; }

    public void Check(Seat seat)
    {
        var player = OnTurn(seat);
        Refusal.Unless(Hand!.ToCall(player) == 0, "Bạn phải theo hoặc bỏ bài");
        Call(seat);
    }

    public void Call(Seat seat)
    {
        var player = OnTurn(seat);
        Put(player, Hand!.ToCall(player));
        MoveMade(seat);
    }

    /// <summary>A bet or a raise of so many more chips. A stack too short for the smallest raise goes all in.</summary>
    public void Raise(Seat seat, long chips)
    {
        var player = OnTurn(seat);
        long least = Hand!.MinRaise(player);
        Refusal.Unless(chips >= least || player.Stack <= least, "Số tiền tố quá nhỏ");
        Put(player, Math.Max(chips, least));
        MoveMade(seat);
    }

    public void Fold(Seat seat)
    {
        Fold(OnTurn(seat));
        MoveMade(seat);
    }

    protected abstract HandValue ValueOf(Contender player);

    /// <summary>Tells the table of a move, and of whose turn follows it.</summary>
    protected abstract void Report(Contender player, Move move, long chips);

    protected Contender? ContenderOf(Seat seat) => seat.IsPlaying ? Hand?.At(seat.Position) : null;

    /// <summary>Null for a player who has got up since the deal.</summary>
    protected Seat? SeatOf(Contender player) => SeatAt(player.Position) is { IsPlaying: true } seat ? seat : null;

    protected Betting BeginHand(List<Seat> players, long smallestBet) =>
        Hand = new(players.ConvertAll(seat => new Contender(seat.Position, StackOf(seat))), smallestBet);

    /// <summary>The turns of a betting round that has been opened and announced.</summary>
    protected IEnumerable<double> TakeTurns()
    {
        while (Hand!.OnTurn is { } player)
        {
            var seat = SeatOf(player)!;
            yield return AwaitMove(seat, TurnSeconds);
            if (Awaited == null) continue;
            if (seat.IsBot) MoveAsBot(player);
            else if (Hand.ToCall(player) == 0) Put(player, 0);
            else Fold(player);
        }
    }

    /// <summary>Pays the pots and ends the hand. Those still seated are returned beside their part in it.</summary>
    protected (List<Award> Awards, List<(Seat Seat, Contender Player)> Seated) Settle()
    {
        var pots = Hand!.Live.Count == 0 ? [] : SidePot.Of(Hand.Players);
        var awards = pots.ConvertAll(pot => new Award(pot, pot.Split(ValueOf)));
        foreach (var (winner, chips) in awards.SelectMany(award => award.Shares)) winner.Stack += chips;

        var seated = InOrder().Where(seat => seat.IsPlaying).Select(seat => (Seat: seat, Player: ContenderOf(seat)!)).ToList();
        foreach (var (seat, player) in seated) (seat.State<Chips>().Stack, seat.IsPlaying) = (player.Stack, false);
        Hand = null;
        return (awards, seated);
    }

    Contender OnTurn(Seat seat)
    {
        RequireTurn(seat);
        Refusal.Unless(Hand?.OnTurn?.Position == seat.Position, "Chưa đến lượt của bạn");
        return Hand!.OnTurn!;
    }

    void Put(Contender player, long chips)
    {
        chips = Math.Min(chips, player.Stack);
        var move = chips == 0 ? Move.Check : chips <= Hand!.ToCall(player) ? Move.Call : Hand.ToMatch == 0 ? Move.Bet : Move.Raise;
        Hand!.Put(player, chips);
        Report(player, move, chips);
    }

    void Fold(Contender player)
    {
        Hand!.Fold(player);
        Report(player, Move.Fold, 0);
    }

    // Getting up folds the hand, except that the last player left in it has already won.
    void Withdraw(Contender player)
    {
        var waitedFor = Hand!.OnTurn;
        if (Hand.Live is [var last] && last == player) player.Stack += Hand.Pot;
        Hand.Fold(player);
        if (Hand.OnTurn == waitedFor) return;
        Report(player, Move.Fold, 0);
        if (Awaited != null) EndWait();
    }

    void MoveAsBot(Contender bot)
    {
        long toCall = Hand!.ToCall(bot);
        int strength = (int)ValueOf(bot).Category;
        double courage = Random.NextDouble() + 0.3 * strength;
        if (BotsOnlyCall) Put(bot, toCall);
        else if (courage > 1 && !bot.HasActed && Hand.CanRaise(bot)) Put(bot, Hand.MinRaise(bot) + Stake * Random.Next(strength + 2));
        else if (toCall <= 2 * Stake || courage > 0.35 + 0.6 * Math.Min(toCall, bot.Stack) / bot.Stack) Put(bot, toCall);
        else Fold(bot);
    }
}
