namespace Kivra.MiniGames;

/// <summary>The answer to a spin.</summary>
public sealed record MNPKSpin(long Balance, long Win, List<int> Cards)
{
    public const int HandSize = 5;

    /// <summary>Null when the answer is too short to hold a hand.</summary>
    public static MNPKSpin? Read(VectorReader ints) =>
        ints.IntsLeft < 6 + HandSize ? null : new(Balance: ints.Skip().Long(), Win: ints.Skip(3).Long(), Cards: ints.Ints(HandSize));
}
