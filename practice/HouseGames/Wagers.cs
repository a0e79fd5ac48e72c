namespace Kivra.Practice.HouseGames;

/// <summary>A place for chips: a gate and, where a gate takes several kinds of bet, the kind.</summary>
public readonly record struct Spot(int Gate, int Kind = 0);

/// <summary>The money on a table: taken from the accounts when it is placed, and paid back as it is settled.</summary>
public sealed class Wagers
{
    public const int Lost = -100;

    readonly Dictionary<(Seat Owner, Spot Spot), long> open = [];
    readonly Dictionary<Seat, long> net = [];

    public long this[Seat? owner, Spot spot] => owner == null ? 0 : open.GetValueOrDefault((owner, spot));

    public long Total(Spot spot) => open.Where(wager => wager.Key.Spot == spot).Sum(wager => wager.Value);

    public List<Seat> On(Spot spot) => [.. open.Keys.Where(key => key.Spot == spot).Select(key => key.Owner)];

    public List<(Spot Spot, long Money)> Of(Seat owner) =>
        [.. open.Where(wager => wager.Key.Owner == owner).Select(wager => (wager.Key.Spot, wager.Value))];

    /// <summary>What the player has won or lost with the wagers settled in this round.</summary>
    public long Net(Seat owner) => net.GetValueOrDefault(owner);

    public void NewRound() => net.Clear();

    public void Place(Seat owner, Spot spot, long money)
    {
        owner.Account.Debit(money);
        if (money > 0) open[(owner, spot)] = this[owner, spot] + money;
    }

    /// <summary>Ends a wager at a gain or loss in percent of the stake, and returns that gain or loss.</summary>
    public long Settle(Seat owner, Spot spot, int percent)
    {
        open.Remove((owner, spot), out var stake);
        var gain = stake * percent / 100;
        owner.Account.Credit(stake + gain);
        net[owner] = Net(owner) + gain;
        return gain;
    }

    public void SettleAll(Seat owner, int percent) => Of(owner).ForEach(wager => Settle(owner, wager.Spot, percent));

    /// <summary>Hands a part of a wager back.</summary>
    public void Reduce(Seat owner, Spot spot, long money)
    {
        owner.Account.Credit(money);
        if ((open[(owner, spot)] -= money) == 0) open.Remove((owner, spot));
    }
}
