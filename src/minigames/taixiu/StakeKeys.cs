namespace Kivra.MiniGames;

/// <summary>The arithmetic of the stake keypad. A key that would overflow leaves the amount as it is.</summary>
public static class StakeKeys
{
    public static readonly IReadOnlyList<long> lstQuickFactor = [1, 5, 10, 50, 100, 500, 1000, 10000];

    /// <summary>Each digit key multiplies the amount and adds its digit; a negative digit is the delete key.</summary>
    public static readonly IReadOnlyList<(int Multiplier, int Digit)> lstNumberFactor =
        [(10, 1), (10, 2), (10, 3), (10, 4), (10, 5), (10, 6), (10, 7), (10, 8), (10, 9), (10, 0), (1000, 0), (10, -1)];

    public static long Type(long amount, int multiplier, int digit) =>
        digit < 0 ? amount / 10 : Fitting((Int128)amount * multiplier + digit, amount);

    public static long Add(long amount, long more) => Fitting((Int128)amount + more, amount);

    /// <summary>The amount of a quick key: the server's when it gave one, else a multiple of the minimum stake.</summary>
    public static long QuickAmount(int key, long blindMin, IReadOnlyList<long> offered) =>
        offered.ElementAtOrDefault(key) > 0 ? offered[key] : Fitting((Int128)blindMin * lstQuickFactor[key], 0);

    static long Fitting(Int128 value, long otherwise) => value >= long.MinValue && value <= long.MaxValue ? (long)value : otherwise;
}
