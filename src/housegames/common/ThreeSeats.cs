namespace Kivra.HouseGames;

/// <summary>Positions at the Blackjack and Baccarat tables, where seats and gates turn together so that the user sits in the middle.</summary>
public static class ThreeSeats
{
    public const int Count = 3;
    public const int POSITION_HOST = 999;

    public static bool IsSeat(long position) => position is >= 0 and < Count;

    /// <summary>How many places <paramref name="position"/> lies after <paramref name="first"/>: 0, 1 or 2.</summary>
    public static int Steps(long first, long position) => (int)((position % Count - first % Count + 2 * Count) % Count);

    /// <summary>The place on screen of a server seat or gate; -1 for a number that is neither one nor the house.</summary>
    public static int ToClient(long position, int ownSeat) =>
        position == POSITION_HOST ? POSITION_HOST : IsSeat(position) ? Steps(ownSeat, position) : -1;

    public static int ToServer(int clientPosition, int ownSeat) => IsSeat(ownSeat) ? (clientPosition + ownSeat) % Count : -1;
}
