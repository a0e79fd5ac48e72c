namespace Kivra.Practice.MiniGames;

/// <summary>One throw of three dice and the stakes on it. Times are milliseconds since 1970.</summary>
public sealed class DiceRound(long id, long time)
{
    public long Id => id;

    public long Time => time;

    public List<DiceStake> Stakes { get; } = [];

    public int[] Dice { get; set; } = [0, 0, 0];

    /// <summary>The gate whose winnings are multiplied, in a game that has multipliers.</summary>
    public (int Gate, int Rate) Bonus { get; set; } = (0, 1);

    /// <summary>The dice as they travel: the first in the lowest digit.</summary>
    public int Packed => Dice[0] + 10 * Dice[1] + 100 * Dice[2];

    public IEnumerable<DiceStake> On(int gate) => Stakes.Where(stake => stake.Gate == gate);

    public IEnumerable<DiceStake> Of(Account account) => Stakes.Where(stake => stake.Account == account);

    public long TotalOn(int gate) => On(gate).Sum(stake => stake.Money);

    public long StakeOn(int gate, Account account) => Of(account).Where(stake => stake.Gate == gate).Sum(stake => stake.Money);

    public long ReceivedBy(Account account) => Of(account).Sum(stake => stake.Received);
}

public sealed record DiceStake(Account Account, int Gate, long Money, long Time)
{
    /// <summary>What came back, the stake included.</summary>
    public long Received { get; set; }
}
