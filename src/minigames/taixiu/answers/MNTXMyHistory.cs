namespace Kivra.MiniGames;

/// <summary>One of the player's own stakes; <paramref name="diffMoney"/> is what it brought back.</summary>
public sealed record MNTXMyHistory(
    long id, long session, long time, long diffMoney, long refund, long betMoney, string gateBet, string gateResult)
{
    public static List<MNTXMyHistory> ReadAll(VectorReader payload) => payload.Rows(payload.TextsLeft / 3, Read);

    static MNTXMyHistory Read(VectorReader row)
    {
        var (ints, texts) = (row.Longs(8), row.Texts(3));
        return new(ints[0], ints[1], ints[2], diffMoney: ints[4], refund: ints[5], betMoney: ints[6], texts[0], texts[1]);
    }
}
