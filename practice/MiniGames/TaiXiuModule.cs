/*
 * Runs the rounds of a two-sided dice game and keeps the players informed. PlayRound takes each
 * round through betting, shaking and result, yielding the seconds each phase lasts. During
 * betting, bots stake at intervals and players stake by request, and both changes send out a fresh
 * snapshot. The dice are thrown only after betting has closed, and the stakes are then settled
 * from them.
 */
namespace Kivra.Practice.MiniGames;

/// <summary>Tai xiu: gate 1 (Tài) wins on a total above 10, gate 0 (Xỉu) otherwise, and both pay one to one.</summary>
public sealed partial class TaiXiuModule : DiceGame
{
    public const int BetSeconds = 30, ShakeSeconds = 5, WaitSeconds = 14;
    const int Low = 0, High = 1, Tickets = 8, DotsShown = 21;
    const double CrowdSeconds = 2;

    static readonly long[] QuickAmounts = [1000, 5000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000];

    public TaiXiuModule(Casino casino) : base(casino, gates: 2, firstRound: 104_200)
    {
        On(IService.MNTX_ALL_JOIN, request => Join(request, IService.MNTX_GET_STATE, Snapshot));
        On(IService.MNTX_DAT_CUA, Stake);
        // The latest 21 rounds as pairs of id and packed dice.
        On(IService.MNTX_HISTORY, request =>
            request.Reply(CommonVectorValue.Of(Past.TakeLast(DotsShown).SelectMany(round => new[] { round.Id, round.Packed }))));
        On(IService.MNTX_THONGKE, request => request.Reply(CommonVectorValue.Of(Past.Select(round => round.Packed))));
        On(IService.MNTX_SESSION_HISTORY, SendRoundDetail);
        On(IService.MNTX_MY_HISTORY, SendOwnStakes);
        On(IService.MNTX_TOP_MONEY, SendMoneyRanking);
        On(IService.MNTX_TOP_EVENT, SendEventRanking);
        On(IService.MNTX_TOP_EVENT_GUIDE, request => request.Reply(EventGuide));
        On(IService.MNTX_CHAT, request => Say(request.Account, request.Text()));
        On(IService.MNTX_CHAT_HISTORY, request => request.Reply(CommonVectorValue.Of(chat.SelectMany(line => line))));
        OnGame(IService.GAME_GUIDE, "taixiusv", request => request.Reply(Guide));
    }

    protected override int BettingPhase => IService.MNTX_DAT_CUA_REQ;

    /// <summary>
    /// The code below each yield runs only when the caller resumes the sequence, so every phase
    /// change waits for the one before it.
    /// </summary>
    protected override IEnumerable<double> PlayRound()
    {
        Announce(IService.MNTX_DAT_CUA_REQ);
        Scheduler.After(0, LetCrowdStake);
        var crowd = Scheduler.Every(CrowdSeconds, LetCrowdStake);
        yield return BetSeconds;

        // Without this the bots would go on staking after betting has closed.
        crowd.Cancel();
        Announce(IService.MNTX_START);
        yield return ShakeSeconds;

        // Settling needs the dice, because Payout compares each stake with the winner. Dice not
        // yet thrown are 0, 0, 0 and would count as a win for the low side.
        Throw();
        Settle();
        Phase = IService.MNTX_GET_RESULT;
        Tell(IService.MNTX_GET_RESULT, ResultFor);
        yield return WaitSeconds;

        LetBotChat();
    }

    /// <summary>
    /// The stake is part of the payout: 1000 on the winning gate returns 2000, on the other gate 0.
    /// </summary>
    protected override long Payout(DiceStake stake) => stake.Gate == WinnerOf(Round) ? 2 * stake.Money : 0;

    /// <summary>
    /// 4, 3 and 3 make 10 and win for low; 4, 4 and 3 make 11 and win for high.
    /// </summary>
    static int WinnerOf(DiceRound round) => round.Dice.Sum() > 10 ? High : Low;

    void Announce(int phase)
    {
        Phase = phase;
        Tell(phase, _ => null);
    }

    void LetCrowdStake()
    {
        // The upper bound is exclusive, so this asks for one to three.
        LetBotsStake(Random.Next(1, 4));
        Tell(IService.MNTX_GET_STATE, Snapshot);
    }

    void Stake(Request request)
    {
        // The first eight values are passed over; the side must be read before the money, as they
        // arrive in that order.
        var ints = request.Read().Skip(Tickets);
        TakeStakes(request.Account, (ints.Int(Low, High), ints.Long()));
        request.Reply();
        Tell(IService.MNTX_GET_STATE, Snapshot);
    }

    /// <summary>
    /// The three durations share one number, 30,005,014 for 30, 5 and 14 seconds. The last value
    /// before the quick amounts needs at least one past round.
    /// </summary>
    CommonVectorValue Snapshot(Account account) => CommonVectorValue
        .Of(0, 1, EventStart, EventEnd, BetSeconds * 1_000_000 + ShakeSeconds * 1000 + WaitSeconds, Round.Id, Bettors(High), Bettors(Low))
        .Add(Round.StakeOn(High, account), Round.TotalOn(High), Round.StakeOn(Low, account), Round.TotalOn(Low))
        .Add(Phase, MillisecondsLeft, account.Balance, MinStake, Past[^1].Packed)
        .Add(QuickAmounts.SelectMany(amount => new[] { amount, 0 }));

    /// <summary>
    /// Several stakes by one account on a side count as one bettor.
    /// </summary>
    int Bettors(int side) => Round.On(side).DistinctBy(stake => stake.Account).Count();
}
