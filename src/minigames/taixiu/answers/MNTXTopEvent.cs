/*
 * Reads the winners' rows and then the losers' from the same reader, so the two calls must keep
 * that order; ranks are counted here from 1 for each list.
 */
namespace Kivra.MiniGames;

/// <summary>A row of the event ranking.</summary>
public sealed record MNTXTopEvent(long rank, long userId, long countSession, long money, long dateCreated, string account)
{
    public static (List<MNTXTopEvent> Win, List<MNTXTopEvent> Lose) ReadBoth(VectorReader payload) =>
        (ReadList(payload.Skip()), ReadList(payload));

    static List<MNTXTopEvent> ReadList(VectorReader payload)
    {
        var rank = 0;
        return payload.Rows(payload.Count(4), row => new MNTXTopEvent(++rank, row.Long(), row.Long(), row.Long(), row.Long(), row.Text()));
    }
}
