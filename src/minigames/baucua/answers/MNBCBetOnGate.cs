namespace Kivra.MiniGames;

/// <summary>Everybody's stakes on a gate, and the player's own.</summary>
public readonly record struct MNBCBetOnGate(long totalBet, long myBet)
{
    /// <summary>The six gates in order, or none when the payload is too short for them all.</summary>
    public static List<MNBCBetOnGate> ReadAll(VectorReader ints) =>
        ints.Rows(ints.IntsLeft >= 2 * MNBC.GATES ? MNBC.GATES : 0, row => new MNBCBetOnGate(row.Long(), row.Long()));
}
