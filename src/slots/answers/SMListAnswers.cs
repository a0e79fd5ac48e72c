namespace Kivra.Slots;

/// <summary>A page of a slot list: the page shown (from 0), how many pages follow it, and its rows.</summary>
public sealed record SMListPage<T>(int Page, int Remain, List<T> Rows);

/// <summary>The answers of the top lists and the history.</summary>
public static class SMListAnswers
{
    const int NAMES = 3, JACKPOT_STRIDE = 3, BIG_WIN_STRIDE = 5, HISTORY_STRIDE = 6;

    /// <summary>Numbers from 2 in threes (bet, money, time); texts in threes (username, screen name, game code).</summary>
    public static SMListPage<SMTopJackpotData> ReadTopJackpot(CommonVectorValue answer) => Read(answer, NamedRows(answer, JACKPOT_STRIDE), (row, names) =>
    {
        var (bet, money, time) = (row.Long(), row.Long(), row.Long());
        return new SMTopJackpotData(time, money, bet, names[0], names[1], names[2]);
    });

    /// <summary>Numbers from 2 in fives (time, bet, line, lines won, money); texts in threes.</summary>
    public static SMListPage<SMTopBigwinData> ReadTopBigwin(CommonVectorValue answer) => Read(answer, NamedRows(answer, BIG_WIN_STRIDE), (row, names) =>
    {
        var (time, bet, line, lineWin, money) = (row.Long(), row.Long(), row.Long(), row.Long(), row.Long());
        return new SMTopBigwinData(time, line, lineWin, bet, 0, money, names[0], names[1], names[2]);
    });

    /// <summary>Numbers from 2 in sixes: time, bet, line, lines won, type, money.</summary>
    public static SMListPage<SMHistoryData> ReadHistory(CommonVectorValue answer) =>
        Read(answer, Math.Max(answer.lstIntValue.Count - 2, 0) / HISTORY_STRIDE, (row, _) =>
        {
            var (time, bet, line, lineWin, type, money) = (row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long());
            return new SMHistoryData(time, bet, line, lineWin, type, money);
        });

    // Rows need their names and their numbers both; a page short of either shows fewer rows, never a broken one.
    static int NamedRows(CommonVectorValue answer, int stride) =>
        Math.Min(answer.lstStringValue.Count / NAMES, Math.Max(answer.lstIntValue.Count - 2, 0) / stride);

    static SMListPage<T> Read<T>(CommonVectorValue answer, int count, Func<VectorReader, List<string>, T> readRow)
    {
        if (answer.lstIntValue.Count < 2) return new(0, 0, []);
        var reader = new VectorReader(answer);
        var (page, remain) = (reader.Int(), reader.Int());
        var rows = reader.Rows(count, row => readRow(row, row.TextsLeft >= NAMES ? row.Texts(NAMES) : ["", "", ""]));
        return new(page, remain, rows);
    }
}
