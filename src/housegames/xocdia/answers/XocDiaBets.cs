namespace Kivra.HouseGames;

/// <summary>What lies on each gate: everybody's money, and the user's own part of it.</summary>
public sealed record XocDiaFigures(List<long> Totals, List<long> Own)
{
    public long Even => Totals[(int)XocDia.Gate.CHAN];

    public long Odd => Totals[(int)XocDia.Gate.LE];

    public static XocDiaFigures Read(VectorReader ints) => new(ints.Longs(XocDia.GateCount), ints.Longs(XocDia.GateCount));

    /// <summary>The figures of the even and the odd gate alone.</summary>
    public static XocDiaFigures ReadSides(VectorReader ints) => new(ints.Longs(2), ints.Longs(2));
}

public sealed record XocDiaBet(XocDiaFigures Figures, int Seat, XocDia.Gate Gate, long Money, long Balance)
{
    public static XocDiaBet Read(VectorReader ints) =>
        new(XocDiaFigures.Read(ints), ints.Int(), (XocDia.Gate)ints.Int(), ints.Long(), ints.Long());
}

/// <summary>A player has doubled or cancelled all of his bets.</summary>
public sealed record XocDiaChange(XocDiaFigures Figures, int Seat, long Balance)
{
    public static XocDiaChange Read(VectorReader ints) => new(XocDiaFigures.Read(ints), ints.Int(), ints.Long());
}
