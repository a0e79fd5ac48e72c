/*
 * Decodes the snapshot strictly in message order, since each read moves the reader on: time,
 * state, one row for each seat, then three lists, each with its length in front.
 */
namespace Kivra.HouseGames;

/// <summary>The whole table in the middle of a round.</summary>
public sealed record BaccaratSnapshot(
    long SecondsLeft, bool IsDealt, List<BaccaratSnapshot.SeatState> Seats, List<int> Actions, List<int> PlayerCards, List<int> BankerCards)
{
    const int STATE_PLAY = 1;

    public sealed record SeatState(List<BaccaratBets.Stake> Stakes, long PairWinnings);

    public static BaccaratSnapshot Read(VectorReader ints) => new(
        ints.Long(), ints.Long() == STATE_PLAY, ints.Rows(ThreeSeats.Count, row => new SeatState(BaccaratBets.ReadTotals(row), row.Long())),
        ints.Ints(ints.Count()), ints.Ints(ints.Count()), ints.Ints(ints.Count()));
}
