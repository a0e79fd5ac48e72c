namespace Kivra.HouseGames;

/// <summary>Money that one player has put on the table, and the balance that is left.</summary>
public sealed record BlackjackBets(string Username, List<BlackjackBets.Stake> Stakes, long Balance)
{
    public readonly record struct Stake(int Gate, Blackjack.Type Type, long Added, long Total);

    public static BlackjackBets ReadSingle(VectorReader ints) =>
        new(ints.Text(), [new(ints.Int(), (Blackjack.Type)ints.Int(0, 1), ints.Long(), ints.Long())], ints.Long());

    /// <summary>The last round's bets again, or the bets doubled.</summary>
    public static BlackjackBets ReadRepeated(VectorReader ints)
    {
        var gates = ints.Rows((ints.IntsLeft - 1) / 5, ReadGate);
        return new(ints.Text(), [.. gates.SelectMany(both => both).Where(stake => stake.Added > 0)], ints.Last(1).Long());
    }

    static Stake[] ReadGate(VectorReader row)
    {
        var gate = row.Int();
        return [new(gate, Blackjack.Type.TYPE_NORMAL, row.Long(), row.Long()), new(gate, Blackjack.Type.TYPE_PAIR, row.Long(), row.Long())];
    }
}

public sealed record BlackjackInsured(string Username, List<(int Gate, long Money)> Gates, long Balance)
{
    public static BlackjackInsured Read(VectorReader ints) =>
        new(ints.Text(), ints.Rows((ints.IntsLeft - 1) / 2, row => (row.Int(), row.Long())), ints.Last(1).Long());
}

/// <summary>The pair bets settled: a negative amount is a lost bet.</summary>
public sealed record BlackjackPairs(List<(int Gate, int Seat, long Money)> Bets, List<long> Balances)
{
    public static BlackjackPairs Read(VectorReader ints) => new(
        ints.Rows((ints.IntsLeft - ThreeSeats.Count) / 3, row => (row.Int(), row.Int(), row.Long())),
        ints.Last(ThreeSeats.Count).Longs(ThreeSeats.Count));
}

/// <summary>How one player's bets on one hand ended, in percent of the stake: above 0 won, 0 returned, below 0 lost.</summary>
public readonly record struct BlackjackOutcome(int Gate, int Hand, int MoneyX, int InsuranceX)
{
    public static IEnumerable<BlackjackOutcome> ReadAll(GambPlayerResult result) =>
        result.lstCardId.Chunk(4).Where(row => row.Length == 4).Select(row => new BlackjackOutcome(row[0], row[1], row[2], row[3]));
}
