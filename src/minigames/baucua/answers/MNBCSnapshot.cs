/*
 * Turns the flat list of numbers in the join answer into named values, reading strictly from front
 * to back.
 */
namespace Kivra.MiniGames;

/// <summary>The join answer. Times are in seconds; a short answer has no <paramref name="Round"/>.</summary>
public sealed record MNBCSnapshot(long TimeBet, long TimeWait, long Session, MNBCSnapshot.RoundState? Round)
{
    /// <summary>
    /// Two stakes for each of 6 gates, 5 single numbers and 4 pairs for the pots: 12 + 5 + 8. The
    /// history may be empty.
    /// </summary>
    const int RoundLength = 25;

    /// <param name="History">Packed dice, newest first.</param>
    public sealed record RoundState(
        List<MNBCBetOnGate> Gates, long LastEvent, long SecondsLeft, long Balance, long LastPoint, List<long> Pots, List<long> History);

    public static MNBCSnapshot Read(VectorReader ints)
    {
        // One number packs both times: 25010 gives 25 seconds for betting and 10 for waiting.
        var phases = ints.Long();
        return new(phases / 1000, phases % 1000, ints.Long(), ints.IntsLeft >= RoundLength ? ReadRound(ints) : null);
    }

    /// <summary>
    /// Every read moves the reader on, so the arguments must keep this order.
    /// </summary>
    static RoundState ReadRound(VectorReader ints) => new(
        MNBCBetOnGate.ReadAll(ints), LastEvent: ints.Long(), SecondsLeft: ints.Long() / 1000, Balance: ints.Long(),
        LastPoint: ints.Skip().Long(), Pots: ints.Rows(MNBC.POTS, row => row.Longs(2)[0]),
        History: [.. Enumerable.Reverse(ints.Longs(ints.IntsLeft))]);
}
