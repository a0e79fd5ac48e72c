/*
 * Decodes a flat run of integers into past spins, nine a row: four longs, then five card ids.
 */
namespace Kivra.MiniGames;

/// <summary>One of the player's past spins.</summary>
public sealed record MNPKHistoryData(long session, long time, long bet, long money, List<int> lstCardId)
{
    public static List<MNPKHistoryData> ReadAll(VectorReader ints) => ints.Rows(ints.IntsLeft / 9, row =>
        new MNPKHistoryData(row.Long(), row.Long(), row.Long(), row.Long(), row.Ints(MNPKSpin.HandSize)));
}
