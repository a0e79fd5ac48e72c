namespace Kivra.MiniGames;

/// <summary>One player's stake in a past round.</summary>
public sealed record MNTXSessionHistory(long time, long refund, long bet, long win, string account);

/// <summary>A past round: its dice and the stakes on both sides.</summary>
public sealed record MNTXSessionDetail(DicePoint Dice, List<MNTXSessionHistory> High, List<MNTXSessionHistory> Low)
{
    public static MNTXSessionDetail Read(VectorReader payload) =>
        new(new DicePoint(payload.Long()), ReadSide(payload.Skip(3)), ReadSide(payload));

    static List<MNTXSessionHistory> ReadSide(VectorReader payload) =>
        payload.Rows(payload.Count(4), row => new MNTXSessionHistory(row.Long(), row.Long(), row.Long(), row.Long(), row.Text()));
}
