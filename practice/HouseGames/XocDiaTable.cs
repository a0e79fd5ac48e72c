/*
 * Plays the rounds of a game decided by how many of four discs fall red. PlayRound may seat a bot
 * as dealer, takes bets while bots join in, closes betting, hears the dealer and then settles. The
 * number of reds gives the winning parity gate and, except for two reds, one exact gate. After
 * most changes of the stakes, SendFigures gives each seat the table's totals and its own bets.
 */
namespace Kivra.Practice.HouseGames;

/// <summary>Even and odd pay 1:1, three of a colour 3:1 and four 15:1. XocDiaTable.Dealer.cs has the rounds that a player banks.</summary>
public sealed partial class XocDiaTable(XocDiaGame game, long stake) : HouseTable(game, stake, SeatCount, maxStakes: 1000)
{
    const int SeatCount = 9;
    /// <summary>
    /// Even and Odd equal the remainder of the red count divided by two, so that remainder serves
    /// as the gate. Gates 2 to 5 are the exact results.
    /// </summary>
    const int Even = 0, Odd = 1, GateCount = 6;
    const int BuyingSeconds = 12, BettingSeconds = 20, CallSeconds = 8, WaitSeconds = 8;
    const double ShakeSeconds = 2.4, BotSeconds = 0.6;
    const int PastRounds = 18, PointsKept = 100;

    static readonly int[] BotStakes = [1, 2, 5, 5, 10, 15, 20, 50];

    // By the number of red discs: the result's number on the wire, and the gate beside even or odd that wins with it.
    static readonly (int Point, int? Gate, int Odds)[] Outcomes = [(2, 2, 1500), (3, 4, 300), (4, null, 0), (1, 5, 300), (0, 3, 1500)];

    /// <summary>
    /// Starts with 18 thrown results, so Record has something to show before the first round.
    /// </summary>
    readonly List<int> reds = [.. Enumerable.Range(0, PastRounds).Select(_ => Shake(game.Casino.Random))];

    protected override double PauseSeconds => WaitSeconds;

    static IEnumerable<Spot> Spots => Enumerable.Range(0, GateCount).Select(gate => new Spot(gate));

    public void Bet(Seat seat, VectorReader request) => Bet(seat, new(request.Int(0, GateCount - 1)), request.Long());

    public void Repeat(Seat seat)
    {
        // Checks the bets together first, so that the loop does not place some and then fail on a
        // later one.
        RequireRoom(seat, LastBets(seat));
        foreach (var (spot, money) in LastBets(seat)) Bet(seat, spot, money);
    }

    public void Double(Seat seat)
    {
        // Adds each present bet once more: 300 becomes 600, while 600 under a limit of 1000 is
        // refused along with the rest.
        Place(seat, Wagers.Of(seat));
        SendFigures(IService.XOCDIA_GAPDOI, seat.Position, seat.Account.Balance);
    }

    public CommonVectorValue Record() => CommonVectorValue.Of(reds.Count(red => red % 2 == Even), reds.Count(red => red % 2 == Odd))
        .Add(reds.TakeLast(PointsKept).Select(red => Outcomes[red].Point));

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        // Comes before betting opens, because a dealer may not bet.
        foreach (var wait in OfferRoleToBot()) yield return wait;
        OpenBetting(BettingSeconds);
        Broadcast(IService.XOCDIA_REQ_DAT_CUA_1);
        yield return ShakeSeconds;
        // A bot may bet after each pause. The loop stops with 1.2 seconds or less to go, and the
        // next wait uses up the remainder.
        for (; BettingLeft > 2 * BotSeconds; BotBets()) yield return BotSeconds;
        yield return BettingLeft;
        CloseBetting();

        foreach (var wait in HearDealer()) yield return wait;
        Settle(game.StackedReds.TryDequeue(out var red) ? red : Shake(Random));
    }

    protected override void RequireBetting(Seat seat)
    {
        base.RequireBetting(seat);
        Refusal.Unless(seat != Dealer, "Nhà cái không được đặt cửa");
    }

    protected override void AnnounceCleared(Seat seat) => SendFigures(IService.XOCDIA_HUYCUOC, seat.Position, seat.Account.Balance);

    protected override void Describe(JoinTableResponse answer)
    {
        // Packs four durations as two decimal digits each: 12, 20, 8 and 8 give 12200808. The last
        // three must stay below 100.
        answer.speedType = ((BuyingSeconds * 100 + BettingSeconds) * 100 + CallSeconds) * 100 + WaitSeconds;
        answer.qizCurrentQuestionNumber = Dealer?.Position ?? -1;
    }

    protected override ProtoMessage Snapshot(Seat seat)
    {
        // At most one of these phases holds at a time, since HearDealer clears isCalling before a
        // sale sets offered.
        var phase = IsBetting ? 1 : isCalling ? 2 : offered > 0 ? 3 : 0;
        var snapshot = CommonVectorValue.Of(PhaseSecondsLeft, phase).Add(Figures(seat, GateCount));
        return offered > 0 ? snapshot.Add(SideOnSale, offered) : snapshot;
    }

    protected override void Leaving(Seat seat)
    {
        // Has to precede the base call, which settles the wagers and leaves nothing to record.
        // Point 0 marks a round left before its result; during betting the stakes go back, so no
        // row is written.
        if (!IsBetting && Wagers.Of(seat).Count > 0) Remember(seat, point: 0, -Wagers.Of(seat).Sum(bet => bet.Money), Stakes(seat), true);
        base.Leaving(seat);
        if (seat == Dealer) (Dealer, departedDealer) = (null, seat);
    }

    /// <summary>
    /// Each of the four bits is one disc, so 0 to 4 reds come up in 1, 4, 6, 4 and 1 of 16 cases.
    /// 13 is 1101 in binary and gives 3.
    /// </summary>
    static int Shake(Random random) => int.PopCount(random.Next(16));

    void Bet(Seat seat, Spot spot, long money)
    {
        Place(seat, [(spot, money)]);
        SendFigures(IService.XOCDIA_DAT_CUA_1, seat.Position, spot.Gate, money, seat.Account.Balance);
    }

    void BotBets()
    {
        // One time in three an exact gate from 2 to 5, otherwise even or odd. Exact gates get only
        // the first three stake sizes.
        var spot = new Spot(Random.Next(3) == 0 ? Random.Next(Odd + 1, GateCount) : Random.Next(2));
        var money = Stake * BotStakes[Random.Next(spot.Gate > Odd ? 3 : BotStakes.Length)];
        if (AnyBot(money) is { } bot && Wagers[bot, spot] + money <= MaxBet) Bet(bot, spot, money);
    }

    /// <summary>A bot in the round who is not the dealer and holds that much.</summary>
    Seat? AnyBot(long money) =>
        Seats.Where(seat => seat is { IsBot: true, IsPlaying: true } && seat != Dealer && seat.Account.Balance >= money).MinBy(_ => Random.Next());

    long[] Stakes(Seat seat) => [.. Spots.Select(spot => Wagers[seat, spot])];

    /// <summary>The table's totals on the first gates, then the receiver's own.</summary>
    IEnumerable<long> Figures(Seat receiver, int gates) => Spots.Take(gates).Select(Wagers.Total).Concat(Stakes(receiver).Take(gates));

    void SendFigures(int serviceId, params long[] rest)
    {
        foreach (var seat in Seats) seat.Send(serviceId, CommonVectorValue.Of(Figures(seat, GateCount)).Add(rest));
    }

    void Settle(int red)
    {
        reds.Add(red);
        var (point, gate, odds) = Outcomes[red];
        foreach (var seat in Seats.Where(seat => Wagers.Of(seat).Count > 0))
        {
            // Copied before settling removes the wagers, since the history row needs them.
            var stakes = Stakes(seat);
            Wagers.Settle(seat, new(red % 2), 100);
            if (gate is { } exact) Wagers.Settle(seat, new(exact), odds);
            // Loses only what the winning gates have left open. With three reds and 100 each on
            // odd, gate 5 and even, the net is 100 + 300 - 100 = 300.
            Wagers.SettleAll(seat, Wagers.Lost);
            Remember(seat, point, Wagers.Net(seat), stakes, walkedOut: false);
        }

        // Needs the net results of all seats, so it follows the loop. The dealer has no wagers,
        // and his row takes this amount instead.
        var banked = SettleDealer(point);
        var rows = Seats.Select(ResultRow).ToList();
        foreach (var row in rows) (row.point, row.money) = (point, row.username == Dealer?.Username ? banked : row.money);
        SendResult(rows);
    }

    /// <summary>
    /// The first value joins table and round: table 7 with 41 rounds played gives 7042.
    /// </summary>
    void Remember(Seat seat, int point, long money, long[] stakes, bool walkedOut) => seat.Account.State<XocDiaHistory>().Add(
    [
        Id * 1000L + RoundsPlayed + 1, point, recordedCall, money, seat == Dealer ? 1 : 0, walkedOut ? 1 : 0,
        Scheduler.Now.ToUnixTimeMilliseconds(), .. stakes,
    ]);
}
