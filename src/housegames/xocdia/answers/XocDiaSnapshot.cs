namespace Kivra.HouseGames;

/// <summary>The round as a resuming player finds it.</summary>
public sealed record XocDiaSnapshot(long SecondsLeft, XocDiaSnapshot.Step Phase, XocDiaFigures? Figures, XocDiaSale? Sale)
{
    public enum Step { Betting = 1, DealerCall, Buying }

    public static XocDiaSnapshot Read(VectorReader ints)
    {
        var (secondsLeft, phase) = (ints.Long(), (Step)ints.Int());
        var figures = ints.IntsLeft >= 2 * XocDia.GateCount ? XocDiaFigures.Read(ints) : null;
        return new(secondsLeft, phase, figures, phase == Step.Buying ? XocDiaSale.Read(ints) : null);
    }
}

/// <summary>How often each side has won at this table, and the last results, oldest first.</summary>
public sealed record XocDiaRecord(long EvenWins, long OddWins, List<XocDia.ResultPoint> Points)
{
    public static XocDiaRecord Read(VectorReader ints) =>
        new(ints.Long(), ints.Long(), ints.Rows(ints.IntsLeft, row => (XocDia.ResultPoint)row.Int()));
}
