namespace Kivra.Practice;

/// <summary>The jackpot pots, one per game code. Games open and feed them; the players' counters are kept up to date from here.</summary>
public sealed class Jackpots
{
    const double UpdateSeconds = 5;

    readonly Casino casino;
    readonly OrderedDictionary<string, Pot> pots = [];
    Job? update;

    internal Jackpots(Casino casino)
    {
        this.casino = casino;
        casino.Router.Add(IService.GET_BOOM_EVENT, request => request.Reply(List()), when: null, guests: true);
    }

    public long this[string gameCode] => pots[gameCode].Money;

    /// <param name="gameName">How the marquee names the game.</param>
    /// <param name="start">What the pot holds at first and after every win.</param>
    /// <param name="rate">The multiplier shown beside the counter.</param>
    public void Open(string gameCode, string gameName, long start, int rate = 1) =>
        pots.Add(gameCode, new Pot(gameName, start, rate) { Money = start });

    public void Feed(string gameCode, long money)
    {
        pots[gameCode].Money += money;
        UpdateSoon();
    }

    /// <summary>Pays the pot to the winner and announces it.</summary>
    public long Win(Account winner, string gameCode)
    {
        var money = Take(gameCode);
        winner.Credit(money);
        Announce(winner, gameCode, money);
        return money;
    }

    /// <summary>Empties the pot back to its start and returns what it held; the caller pays it out.</summary>
    public long Take(string gameCode)
    {
        var pot = pots[gameCode];
        (var money, pot.Money) = (pot.Money, pot.Start);
        UpdateSoon();
        return money;
    }

    /// <summary>Sends the winner the award, with the balance as it now stands, and everyone the marquee line.</summary>
    public void Announce(Account winner, string gameCode, long money)
    {
        winner.Send(IService.GET_BOOM_AWARD, CommonVectorValue.Of(money, 0, winner.Balance).Add(gameCode, "Nổ hũ!"));
        casino.Broadcast(IService.GET_BOOM_MESAGE, CommonVectorValue.Of(money).Add(winner.DisplayName, pots[gameCode].GameName));
    }

    internal void Keep(Ledger ledger) => ledger.Keep("jackpots", 1, ["game", "money"],
        rows: () => pots.Select(pot => new object?[] { pot.Key, pot.Value.Money }),
        load: row =>
        {
            if (pots.TryGetValue(row.Text(0), out var pot)) pot.Money = row.Long(1);
        });

    void UpdateSoon()
    {
        if (update is not { IsRunning: true })
            update = casino.Scheduler.After(UpdateSeconds, () => casino.Broadcast(IService.GET_BOOM_EVENT, List()));
    }

    CommonVectorValue List() => CommonVectorValue.Of(pots.Keys).Add(pots.Values.SelectMany(pot => new[] { pot.Money, pot.Rate }));

    sealed record Pot(string GameName, long Start, int Rate)
    {
        public long Money { get; set; }
    }
}
