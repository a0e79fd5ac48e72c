namespace Kivra.HouseGames;

/// <summary>A player has left the table.</summary>
public readonly record struct Departure(bool Kicked, int Seat, bool WasDealer)
{
    public static Departure Read(VectorReader ints) => new(ints.Long() == 1, ints.Int(), ints.LongOr(0) == -1);
}
