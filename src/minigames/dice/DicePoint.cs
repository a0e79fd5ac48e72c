namespace Kivra.MiniGames;

/// <summary>Three dice, which the server packs as one three-digit number with the first die in the lowest digit.</summary>
public readonly record struct DicePoint(long p1, long p2, long p3)
{
    public DicePoint(long packed) : this(Math.Max(packed, 0) % 10, Math.Max(packed, 0) / 10 % 10, Math.Max(packed, 0) / 100)
    {
    }

    public long total => p1 + p2 + p3;

    public long this[int die] => die switch { 0 => p1, 1 => p2, _ => p3 };

    public bool Shows(long face) => p1 == face || p2 == face || p3 == face;
}
