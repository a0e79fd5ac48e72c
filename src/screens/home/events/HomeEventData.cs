namespace Kivra.Screens;

/// <summary>One of the server's current events, as a banner shows it.</summary>
public sealed record HomeEventData(int type, int id, long dateStart, long dateEnd, string gamecode, string imageUrl, string webUrl)
{
    public const int TYPE_DONOTHING = 0, TYPE_GAMECODE = 1, TYPE_LINK = 2;
    const int NUMBERS = 4, MS_PER_SECOND = 1000;

    /// <summary>Not filled by the client.</summary>
    public long percent => 0;

    /// <summary>Seconds between now and the end, whether the end lies ahead or behind.</summary>
    public long remainTime { get; init; }

    public ITimerData timeCD { get; init; }

    /// <summary>Four numbers an event (type, id, end, start: the end comes first) and three texts (game, picture, page).</summary>
    /// <exception cref="InvalidDataException">The texts run short of the numbers.</exception>
    public static List<HomeEventData> ReadList(byte[] payload)
    {
        var answer = new VectorReader(payload);
        return answer.Rows(answer.IntsLeft / NUMBERS, Read);
    }

    static HomeEventData Read(VectorReader row)
    {
        var (type, id, end, start) = (row.Int(), row.Int(), row.Long() / MS_PER_SECOND, row.Long() / MS_PER_SECOND);
        var remain = Core.ITimer.GetTimeDeltaFromNowInSeconds(end);
        return new(type, id, start, end, row.Text(), row.Text(), row.Text()) { remainTime = remain, timeCD = ITimerData.FromValue(remain) };
    }
}
