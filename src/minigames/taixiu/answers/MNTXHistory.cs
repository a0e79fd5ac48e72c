namespace Kivra.MiniGames;

/// <summary>The result of a past round; <paramref name="type"/> is 1 for Tài and 0 for Xỉu.</summary>
public readonly record struct MNTXHistory(long session, int type, DicePoint dicePoint)
{
    /// <summary>The (round, packed dice) pairs of the history answer, oldest first.</summary>
    public static List<(long Session, long Packed)> ReadPairs(VectorReader ints) =>
        ints.Rows(ints.IntsLeft / 2, row => (row.Long(), row.Long()));
}
