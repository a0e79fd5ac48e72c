namespace Kivra.MiniGames;

/// <summary>One of the player's past rounds; the gate <paramref name="bonus"/> carried the multiplier <paramref name="rate"/>.</summary>
public sealed record MNBCHistory(List<long> lstBetOnGate, long session, long time, DicePoint point, long diffMoney, long bonus, long rate)
{
    public static List<MNBCHistory> ReadAll(VectorReader ints) => ints.Rows(ints.IntsLeft / 12, row =>
        new MNBCHistory(row.Longs(MNBC.GATES), row.Long(), row.Long(), new DicePoint(row.Long()), row.Long(), row.Long(), row.Long()));

    /// <summary>The multiplier to write beside a die. Of two first dice that both show its gate, only the first has it.</summary>
    public string LabelOfDie(int die) =>
        point[die] == MNBC.FaceOf(bonus) && !(die == 1 && point.p1 == point.p2) ? MNBC.MultiplierText(rate) : "";
}
