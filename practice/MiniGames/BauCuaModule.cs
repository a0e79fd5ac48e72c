/*
 * Plays a three-dice game on six gates, on top of the endless round loop in DiceGame. PlayRound
 * opens the stakes, throws, settles and shows the result; Stake passes a player's bets to
 * TakeStakes, which accepts them only while Phase equals BettingPhase. Payout reads the dice and
 * the bonus, so both must be set before Settle. The other handlers answer from settled rounds and
 * move no money.
 */
namespace Kivra.Practice.MiniGames;

/// <summary>Bau cua: a gate returns its stake, and pays it once more for every die that shows its face, times the gate's multiplier.</summary>
public sealed class BauCuaModule : DiceGame
{
    public const int BetSeconds = 30, WaitSeconds = 13;
    const int Gates = 6, Tickets = 4, ResultsShown = 21;

    const string Guide =
        "Mỗi phiên nhà cái lắc ba viên xúc xắc có sáu mặt: Nai, Bầu, Gà, Cá, Cua, Tôm.\n\n"
        + "Chọn mức cược, chạm vào các cửa muốn đặt rồi bấm Đồng ý.\n\n"
        + "Cửa xuất hiện 1, 2 hay 3 lần được trả 1 ăn 1, 1 ăn 2 hay 1 ăn 3. Cửa có dấu X được nhân thêm tiền thắng.";

    static readonly long[] Pots = [1000, 10_000, 100_000, 1_000_000];

    /// <summary>
    /// The base class first plays 72 made-up rounds, numbered 58301 to 58372, so the first live
    /// round is 58373.
    /// </summary>
    public BauCuaModule(Casino casino) : base(casino, Gates, firstRound: 58_300)
    {
        On(IService.MNBC_JOIN, request => Join(request, IService.MNBC_JOIN, Snapshot));
        On(IService.MNBC_LEAVE, request => Players.Remove(request.Account));
        On(IService.MNBC_BET, Stake);
        On(IService.MNBC_REBET, SendLastStakes);
        On(IService.MNBC_HISTORY, SendHistory);
        On(IService.MNBC_TOP_MONEY, SendMoneyRanking);
        OnGame(IService.GAME_GUIDE, "baucuasv", request => request.Reply(Guide));
    }

    /// <summary>Decides the multiplier of the next result.</summary>
    public (int Gate, int Rate)? NextBonus { get; set; }

    protected override int BettingPhase => IService.MNBC_REQ_BET;

    protected override IEnumerable<double> PlayRound()
    {
        // Set before players are told, because TakeStakes checks it and would refuse their stakes
        // otherwise.
        Phase = IService.MNBC_REQ_BET;
        Tell(IService.MNBC_REQ_BET, _ => CommonVectorValue.Of(MinStake, Round.Id));
        LetCrowdStake();
        yield return BetSeconds;

        LetCrowdStake();
        // Dice and bonus come first, then the payouts, and the result message last, since it reads
        // the amounts received and the new balances.
        Throw();
        Settle();
        Phase = IService.MNBC_WAIT;
        Tell(IService.MNBC_GET_RESULT, ResultWithBonus);
        yield return WaitSeconds;
    }

    protected override void Throw()
    {
        base.Throw();
        // The gate is drawn evenly. The list makes the rate 1 in three of six cases, 2 in two and
        // 3 in one.
        Round.Bonus = NextBonus ?? (Random.Next(Gates), Random.GetItems([1, 1, 1, 2, 2, 3], 1)[0]);
        // A decided bonus holds for one throw only; the next is drawn by chance again.
        NextBonus = null;
    }

    protected override long Payout(DiceStake stake)
    {
        // Dice run from 1 to 6 and gates from 0 to 5. With 1000 on gate 2 and dice 3, 3, 5, two
        // wins pay 3000; a bonus rate of 2 on that gate makes it four wins and 5000.
        var wins = Round.Dice.Count(die => die == stake.Gate + 1) * (stake.Gate == Round.Bonus.Gate ? Round.Bonus.Rate : 1);
        return wins == 0 ? 0 : stake.Money * (1 + wins);
    }

    static IEnumerable<long> StakesOf(Account account, DiceRound round) =>
        Enumerable.Range(0, Gates).Select(gate => round.StakeOn(gate, account));

    // New totals wipe the stakes that a player is still piling up, so the crowd stakes only as betting opens and closes.
    void LetCrowdStake()
    {
        LetBotsStake(16);
        Tell(IService.MNBC_GET_STATE, player => CommonVectorValue.Of(Totals(player)));
    }

    /// <summary>
    /// Twelve numbers, two for each gate: the table's total and then the player's own.
    /// </summary>
    IEnumerable<long> Totals(Account account) => StakesOf(account, Round).SelectMany((mine, gate) => new[] { Round.TotalOn(gate), mine });

    GambPlayerResult ResultWithBonus(Account account)
    {
        var result = ResultFor(account);
        // Rate before gate here, whereas the history sends the gate first.
        result.lstCardId.AddRange([Round.Bonus.Rate, Round.Bonus.Gate]);
        return result;
    }

    /// <summary>
    /// Past is never empty at this point, since Join answers only after the loop has settled its
    /// made-up rounds.
    /// </summary>
    CommonVectorValue Snapshot(Account account) => CommonVectorValue
        .Of(BetSeconds * 1000 + WaitSeconds, Round.Id).Add(Totals(account))
        .Add(Phase, MillisecondsLeft, account.Balance, MinStake, Past[^1].Packed)
        .Add(Pots.SelectMany(amount => new[] { amount, 0 }))
        .Add(Past.TakeLast(ResultsShown).Select(round => round.Packed));

    void Stake(Request request)
    {
        var stakes = request.Read().Skip(Tickets).Rows(Gates, row => (Gate: row.Int(0, Gates - 1), Money: row.Long()));
        // Gates without money are dropped, as TakeStakes refuses amounts below the minimum. If
        // nothing remains, it refuses the empty list.
        TakeStakes(request.Account, stakes.FindAll(stake => stake.Money != 0));
        request.Reply(CommonVectorValue.Of(request.Account.Balance).Add(Totals(request.Account)));
    }

    void SendLastStakes(Request request)
    {
        var factor = request.Read().Int(1, 2);
        // Takes the newest settled round with a stake of this player. The reply only lists those
        // stakes with the factor; placing them takes a separate bet.
        var last = PastOf(request.Account).FirstOrDefault() ?? throw new Refusal("Bạn chưa đặt cược phiên nào");
        request.Reply(CommonVectorValue.Of((long)factor).Add(StakesOf(request.Account, last)));
    }

    void SendHistory(Request request)
    {
        var answer = new CommonVectorValue();
        foreach (var round in PastOf(request.Account))
        {
            // Each round adds twelve values, six stakes and six details, newest round first. A
            // player without rounds gets an empty answer.
            answer.Add(StakesOf(request.Account, round))
                .Add(round.Id, round.Time, round.Packed, round.ReceivedBy(request.Account), round.Bonus.Gate, round.Bonus.Rate);
        }

        request.Reply(answer);
    }
}
