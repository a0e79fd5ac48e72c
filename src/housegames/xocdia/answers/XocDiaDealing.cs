/*
 * Reads the frames of the dealer's call, the sale of a side, its purchase and the refund.
 * Arguments are evaluated left to right, so the order of the reads is the wire order and must not
 * be changed.
 */
namespace Kivra.HouseGames;

/// <param name="Balances">By seat.</param>
public sealed record XocDiaCall(XocDiaFigures Figures, List<long> Balances, XocDia.DealerCall Call)
{
    public static XocDiaCall Read(VectorReader ints) =>
        new(XocDiaFigures.Read(ints), ints.Skip().Longs(XocDia.SeatCount), (XocDia.DealerCall)ints.Int());
}

public readonly record struct XocDiaSale(XocDia.Side Side, long Money)
{
    /// <summary>
    /// Also used by XocDiaSnapshot for a resume in the buying phase.
    /// </summary>
    public static XocDiaSale Read(VectorReader ints) => new((XocDia.Side)ints.Int(), ints.Long());
}

public sealed record XocDiaPurchase(XocDiaFigures Figures, int Seat, XocDia.Side Side, long Money, long Balance, long StillOffered)
{
    public static XocDiaPurchase Read(VectorReader ints) =>
        new(XocDiaFigures.ReadSides(ints), ints.Int(), (XocDia.Side)ints.Int(), ints.Long(), ints.Long(), ints.Long());
}

/// <summary>Stakes on a gate that nobody covered go back to their owners.</summary>
/// <param name="Returned">By seat.</param>
public sealed record XocDiaRefund(XocDia.Gate Gate, XocDiaFigures Figures, List<long> Returned)
{
    /// <summary>
    /// Skip passes over the start of each row; only the long after it is kept.
    /// </summary>
    public static XocDiaRefund Read(VectorReader ints) =>
        new((XocDia.Gate)ints.Int(), XocDiaFigures.ReadSides(ints), ints.Rows(XocDia.SeatCount, row => row.Skip().Long()));
}
