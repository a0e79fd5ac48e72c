namespace Kivra.HouseGames;

/// <summary>Money that one player has put on the table, and the balance that is left.</summary>
public sealed record BaccaratBets(string Username, List<BaccaratBets.Stake> Stakes, long Balance)
{
    public readonly record struct Stake(Baccarat.Gate Gate, long Added, long Total);

    public static BaccaratBets ReadSingle(VectorReader ints) =>
        new(ints.Text(), [new((Baccarat.Gate)ints.Int(0, Baccarat.GateCount - 1), ints.Long(), ints.Long())], ints.Long());

    /// <summary>The last round's bets again, or the bets doubled.</summary>
    public static BaccaratBets ReadRepeated(VectorReader ints) => new(ints.Text(), ReadTotals(ints), ints.Long());

    /// <summary>One total for each gate; the gates without a bet are left out.</summary>
    public static List<Stake> ReadTotals(VectorReader ints) =>
        [.. ints.Longs(Baccarat.GateCount).Select((total, gate) => new Stake((Baccarat.Gate)gate, total, total)).Where(bet => bet.Total > 0)];
}

/// <summary>One seat's two pair bets settled: a negative amount is a lost bet.</summary>
public readonly record struct BaccaratPairs(int Seat, long PlayerPair, long BankerPair, long Balance)
{
    public static List<BaccaratPairs> ReadAll(VectorReader ints) =>
        ints.Rows(ints.IntsLeft / 4, row => new BaccaratPairs(row.Int(), row.Long(), row.Long(), row.Long()));
}
