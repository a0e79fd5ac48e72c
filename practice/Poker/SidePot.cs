namespace Kivra.Practice.Poker;

/// <summary>The layer of everyone's chips between two levels. Each all-in closes a layer; the main pot is the lowest.</summary>
public sealed record SidePot(int Index, long From, long To, List<Contender> Players)
{
    public long Amount => Players.Sum(player => Share(player.Total));

    /// <summary>A layer that only one player reached is that player's own unmatched bet coming back.</summary>
    public bool IsContested => Players.Count(player => player.Total > From) > 1;

    public static List<SidePot> Of(List<Contender> players)
    {
        var levels = players.Where(player => player.Stack == 0).Select(player => player.Total)
            .Append(players.Max(player => player.Total)).Distinct().Order().ToList();
        return [.. levels.Select((level, index) => new SidePot(index, levels.ElementAtOrDefault(index - 1), level, players))];
    }

    /// <summary>What a player has added to this pot during the current betting round.</summary>
    public long AddedBy(Contender player) => Share(player.Total) - Share(player.Total - player.Bet);

    /// <summary>Shares the pot among the best hands that reached it; the first of them gets the odd chips.</summary>
    public List<(Contender Winner, long Chips)> Split(Func<Contender, HandValue> value)
    {
        var live = Players.FindAll(player => !player.Folded);
        var eligible = live.FindAll(player => player.Total > From) is { Count: > 0 } reached ? reached : live;
        var best = eligible.Max(value);
        var winners = eligible.FindAll(player => value(player) == best);
        var (share, odd) = Math.DivRem(Amount, winners.Count);
        return [.. winners.Select((winner, place) => (winner, share + (place == 0 ? odd : 0)))];
    }

    long Share(long chips) => Math.Clamp(chips, From, To) - From;
}
