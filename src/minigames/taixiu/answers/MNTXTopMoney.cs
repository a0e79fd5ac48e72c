namespace Kivra.MiniGames;

/// <summary>A row of the money ranking of Tai xiu or Bau cua.</summary>
public sealed record MNTXTopMoney(long rank, long money, string account)
{
    public static List<MNTXTopMoney> ReadAll(VectorReader payload) =>
        payload.Rows(payload.TextsLeft, row => new MNTXTopMoney(row.Long(), row.Long(), row.Text()));
}
