namespace Kivra.Practice.MiniGames;

/// <summary>
/// An endless series of dice rounds that every joined player shares with a crowd of bots. It starts, with a made-up past,
/// when it is first needed. Nobody ever leaves, since the client sends nothing when its overlay closes.
/// </summary>
public abstract class DiceGame : PracticeModule
{
    public const long MinStake = 1000;
    protected const long DayMilliseconds = 86_400_000;
    const int KeptRounds = 100, MadeUpRounds = 72, RankedPlayers = 20;

    static readonly string[] BotNames =
    [
        "Bảo Ngọc", "Tuấn Kiệt", "Chú Sáu", "Mỹ Linh", "Hoàng Long", "Cô Ba", "Gia Hân", "Anh Hai", "Thanh Trúc", "Đức Thịnh",
        "Út Nhỏ", "Kim Chi", "Văn Lộc", "Diễm My", "Quốc Bảo", "Hải Yến", "Ông Địa", "Phương Vy", "Tấn Tài", "Ngọc Diệp",
    ];

    readonly int gates;
    readonly Queue<int[]> stacked = [];
    readonly Dictionary<(Account Account, long Day), (int Rounds, long Net)> tallies = [];
    Job? rounds;

    protected DiceGame(Casino casino, int gates, long firstRound) : base(casino)
    {
        this.gates = gates;
        Round = new DiceRound(firstRound, Now);
    }

    public DiceRound Round { get; private set; }

    /// <summary>The command that began the present phase.</summary>
    public int Phase { get; protected set; }

    protected List<Account> Bots { get; } = [.. BotNames.Select((name, index) => new Account(index + 1, name))];

    protected HashSet<Account> Players { get; } = [];

    /// <summary>Settled rounds, oldest first.</summary>
    protected List<DiceRound> Past { get; } = [];

    protected long Now => Scheduler.Now.ToUnixTimeMilliseconds();

    protected long MillisecondsLeft => (long)(rounds!.SecondsLeft * 1000);

    protected abstract int BettingPhase { get; }

    /// <summary>Decides the dice of a coming round.</summary>
    public void Stack(params int[] dice) => stacked.Enqueue(dice);

    /// <summary>Ends the present phase at once.</summary>
    public void Hurry() => Casino.Run(() => rounds?.Hurry());

    protected internal override void Disconnected(Account account) => Players.Remove(account);

    /// <summary>A player's stakes in a round that the server's stop cuts short are settled now, on dice thrown now, as the round would have.</summary>
    protected internal override void Closing()
    {
        if (Past.Contains(Round) || Round.Stakes.TrueForAll(stake => Bots.Contains(stake.Account))) return;
        if (Round.Dice.Contains(0)) Throw();
        Settle();
    }

    /// <summary>One round from the opening of its stakes to the end of its result, as the seconds that each phase lasts.</summary>
    protected abstract IEnumerable<double> PlayRound();

    protected abstract long Payout(DiceStake stake);

    protected virtual void Throw() => Round.Dice = stacked.TryDequeue(out var dice) ? dice : RandomDice();

    /// <summary>Seats the player, and answers once the first round is under way.</summary>
    protected void Join(Request request, int answerId, Func<Account, ProtoMessage> snapshot)
    {
        var account = request.Account;
        rounds ??= Scheduler.Start(PlayForEver());
        Scheduler.After(0, () =>
        {
            Players.Add(account);
            account.Send(answerId, snapshot(account));
        });
    }

    protected void Tell(int serviceId, Func<Account, ProtoMessage?> message)
    {
        foreach (var player in Players) player.Send(serviceId, message(player));
    }

    protected void TakeStakes(Account account, params List<(int Gate, long Money)> stakes)
    {
        Refusal.Unless(Phase == BettingPhase && Players.Contains(account), "Đã hết thời gian đặt cược");
        Refusal.Unless(stakes.Count > 0 && stakes.All(stake => stake.Money >= MinStake), $"Mức cược tối thiểu là {MinStake:#,##0}");
        Refusal.Unless(stakes.All(stake => stake.Money <= account.Balance), Refusal.NotEnoughMoney);
        account.Debit(stakes.Sum(stake => stake.Money));
        Round.Stakes.AddRange(stakes.Select(stake => new DiceStake(account, stake.Gate, stake.Money, Now)));
    }

    protected void LetBotsStake(int count)
    {
        foreach (var bot in Random.GetItems(Bots.ToArray(), count))
            Round.Stakes.Add(new DiceStake(bot, Random.Next(gates), MinStake * Random.Next(1, 50) * Random.Next(1, 20), Round.Time));
    }

    protected void Settle()
    {
        foreach (var stakes in Round.Stakes.GroupBy(stake => stake.Account))
        {
            foreach (var stake in stakes) stake.Received = Payout(stake);
            stakes.Key.Credit(Round.ReceivedBy(stakes.Key));
            var key = (stakes.Key, Round.Time / DayMilliseconds);
            var (played, net) = tallies.GetValueOrDefault(key);
            tallies[key] = (played + 1, net + stakes.Sum(stake => stake.Received - stake.Money));
        }

        Past.Add(Round);
        if (Past.Count > KeptRounds) Past.RemoveAt(0);
    }

    protected GambPlayerResult ResultFor(Account account) =>
        new() { username = account.Username, point = Round.Packed, money = Round.ReceivedBy(account), balance = account.Balance };

    /// <summary>The rounds in which the player staked, newest first.</summary>
    protected IEnumerable<DiceRound> PastOf(Account account) => Enumerable.Reverse(Past).Where(round => round.Of(account).Any());

    /// <summary>The biggest winners (sign 1) or losers (sign -1) of one day, or of all days.</summary>
    protected List<(Account Account, int Rounds, long Money)> Ranking(int sign, long? day = null) =>
    [
        .. tallies.Where(tally => day == null || tally.Key.Day == day)
            .GroupBy(tally => tally.Key.Account, tally => tally.Value)
            .Select(days => (Account: days.Key, Rounds: days.Sum(it => it.Rounds), Money: sign * days.Sum(it => it.Net)))
            .Where(row => row.Money > 0).OrderByDescending(row => row.Money).Take(RankedPlayers),
    ];

    protected void SendMoneyRanking(Request request)
    {
        var answer = new CommonVectorValue();
        foreach (var (index, row) in Ranking(1).Index()) answer.Add(index + 1, row.Money).Add(row.Account.DisplayName);
        request.Reply(answer);
    }

    int[] RandomDice() => Random.GetItems([1, 2, 3, 4, 5, 6], 3);

    IEnumerable<double> PlayForEver()
    {
        for (var ago = MadeUpRounds; ago > 0; ago--)
        {
            Round = new DiceRound(Round.Id + 1, Now - ago * 3 * DayMilliseconds / MadeUpRounds) { Dice = RandomDice() };
            LetBotsStake(14);
            Settle();
        }

        while (true)
        {
            Round = new DiceRound(Round.Id + 1, Now);
            foreach (var seconds in PlayRound()) yield return seconds;
            // A player who closed the overlay before the result has not seen the winnings.
            foreach (var player in Players.Where(player => Round.ReceivedBy(player) > 0)) player.SendBalance();
        }
    }
}
