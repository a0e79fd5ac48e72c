namespace Kivra.MiniGames;

/// <summary>The result of a past round.</summary>
public readonly record struct MNTXHistory(long session, DicePoint dicePoint)
{
    public MNTX.BetType type => MNTX.SideOf(dicePoint.total);

    public static List<MNTXHistory> ReadAll(VectorReader ints) =>
        ints.Rows(ints.IntsLeft / 2, row => new MNTXHistory(row.Long(), new DicePoint(row.Long())));
}
