namespace Kivra.Slots;

/// <summary>A classic machine's spin answer (10014).</summary>
/// <param name="Stops">The strip index that each column shows on its middle row.</param>
public sealed record SMSpinAnswer(
    int CountFreespin, long Stake, long Session, int[] Stops, long CountBonus, bool BonusOn, List<SMPayWinData> Lines, long Balance)
{
    public const int COLUMNS = 5;
    const int HEAD = 11, TAIL = 2, LINE_STRIDE = 4;

    public static SMSpinAnswer Read(byte[] payload) => Read(new VectorReader(payload));

    /// <summary>Items: free spins left, stake, session, five stops, bonus count, bonus flag, one unused, the won lines, one unused, the balance.</summary>
    public static SMSpinAnswer Read(VectorReader answer)
    {
        var (freeSpins, stake, session) = (answer.Int(), answer.Long(), answer.Long());
        var stops = answer.Ints(COLUMNS).ToArray();
        var (bonus, bonusOn) = (answer.Long(), answer.Bool());
        answer.Skip();
        var lineCount = Math.Max(answer.IntsLeft - TAIL, 0) / LINE_STRIDE;
        var lines = answer.Rows(lineCount, ReadLine);
        var balance = answer.Last(1).Long();
        return new(freeSpins, stake, session, stops, bonus, bonusOn, lines, balance);
    }

    /// <summary>A won line: line index, money, symbol, number of symbols.</summary>
    public static SMPayWinData ReadLine(VectorReader row)
    {
        var (line, money, symbol, count) = (row.Int(), row.Long(), row.Int(), row.Int());
        return new(line, money, symbol, count);
    }

    public long Win => SMWin.Sum(Lines);
}
