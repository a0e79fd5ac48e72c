/*
 * Turns the flat list of numbers in a state message into one record. Read takes them strictly in
 * order and relies on C# evaluating arguments from left to right, so moving a call changes which
 * number lands in which field. Both overlays use the result.
 */
namespace Kivra.MiniGames;

/// <summary>The whole state of the running round. Times are in seconds.</summary>
public sealed record MNTXSnapshot(
    bool InTop, long SecondsStart, long SecondsEnd, long TimeBet, long TimeQuyvi, long TimeWait, long Session,
    MNTXSnapshot.Side High, MNTXSnapshot.Side Low, MNTX.State? State, long SecondsLeft,
    long Balance, long BetMin, long LastPoint, List<long> QuickAmounts)
{
    const int QuickKeys = 8;

    public readonly record struct Side(long Users, long Mine, long Total);

    public static MNTXSnapshot Read(VectorReader ints)
    {
        // The first number is skipped.
        var (inTop, start, end, phases, session) = (ints.Skip().Long() == 1, ints.Long(), ints.Long(), ints.Long(), ints.Long());
        // The user counts of both sides come before the stakes of either.
        var (usersHigh, usersLow) = (ints.Long(), ints.Long());
        var (high, low) = (new Side(usersHigh, ints.Long(), ints.Long()), new Side(usersLow, ints.Long(), ints.Long()));
        // Milliseconds become seconds. The three phase lengths share one number: 50010015 gives
        // 50, 10 and 15.
        return new(inTop, start / 1000, end / 1000, phases / 1_000_000, phases % 1_000_000 / 1000, phases % 1000, session, high, low,
            StateAfter(ints.Long()), ints.Long() / 1000, ints.Long(), ints.Long(), ints.Long(), ReadQuickAmounts(ints));
    }

    static MNTX.State? StateAfter(long lastEvent) => lastEvent switch
    {
        IService.MNTX_GET_RESULT => MNTX.State.SetResult,
        IService.MNTX_START => MNTX.State.Shake,
        IService.MNTX_DAT_CUA_REQ => MNTX.State.Bet,
        _ => null,
    };

    // Each amount is followed by a number that nothing uses; the last of those may be missing.
    static List<long> ReadQuickAmounts(VectorReader ints) =>
        ints.IntsLeft < 2 * QuickKeys - 1 ? [] : [ints.Long(), .. ints.Rows(QuickKeys - 1, row => row.Skip().Long())];
}
