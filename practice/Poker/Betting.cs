namespace Kivra.Practice.Poker;

/// <summary>The no-limit betting of one hand. Every amount is the chips that a player adds now.</summary>
public sealed class Betting(List<Contender> players, long smallestBet)
{
    long lastRaise;

    public List<Contender> Players { get; } = players;

    /// <summary>Null between two betting rounds.</summary>
    public Contender? OnTurn { get; private set; }

    public List<Contender> Live => Players.FindAll(player => !player.Folded);

    public long ToMatch => Players.Max(player => player.Bet);

    public long Pot => Players.Sum(player => player.Total);

    public Contender? At(int position) => Players.Find(player => player.Position == position);

    /// <summary>Everyone in turn, from the player after this one round to this one.</summary>
    public IEnumerable<Contender> After(Contender player) =>
        Enumerable.Range(Players.IndexOf(player) + 1, Players.Count).Select(index => Players[index % Players.Count]);

    public long ToCall(Contender player) => ToMatch - player.Bet;

    public long MinRaise(Contender player) => ToCall(player) + Math.Max(lastRaise, smallestBet);

    public bool CanRaise(Contender player) => player.Stack > ToCall(player) && HasOpponent(player);

    /// <summary>A blind or an ante: chips that go in without being a move.</summary>
    public static void Post(Contender player, long chips)
    {
        chips = Math.Min(chips, player.Stack);
        player.Stack -= chips;
        player.Bet += chips;
        player.Total += chips;
    }

    public void OpenAfter(Contender player) => OnTurn = Live.Count < 2 ? null : After(player).FirstOrDefault(MustAct);

    /// <summary>The move of the player on turn: a check (no chips), a call, a bet or a raise, cut down to the stack.</summary>
    public void Put(Contender player, long chips)
    {
        long before = ToMatch;
        Post(player, chips);
        lastRaise = Math.Max(lastRaise, player.Bet - before);
        player.HasActed = true;
        OpenAfter(player);
    }

    /// <summary>Also out of turn, for a player who leaves.</summary>
    public void Fold(Contender player)
    {
        player.Folded = true;
        if (OnTurn == player || Live.Count < 2) OpenAfter(player);
    }

    public void CloseRound()
    {
        lastRaise = 0;
        foreach (var player in Players) (player.Bet, player.HasActed) = (0, false);
    }

    bool MustAct(Contender player) => player.CanAct && (ToCall(player) > 0 || !player.HasActed && HasOpponent(player));

    bool HasOpponent(Contender player) => Players.Exists(other => other != player && other.CanAct);
}
