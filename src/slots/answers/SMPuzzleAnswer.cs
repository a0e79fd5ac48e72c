namespace Kivra.Slots;

/// <summary>One cascade step of an answer: the server's scatter count, free spins awarded, its money, and its won lines.</summary>
public sealed record CandyResult(int scatter, int freeturn, long moneywin)
{
    public List<SMPayWinData> Lines { get; init; } = [];
}

/// <summary>The cascade machine's spin answer (10029): a header and one record per cascade step.</summary>
public sealed record SMPuzzleAnswer(int[] Stops, long Balance, int CountFreespin, List<CandyResult> Steps)
{
    const int STEP_HEAD = 3, LINE_STRIDE = 4;

    /// <summary>Nothing for an answer without records.</summary>
    public static SMPuzzleAnswer? Read(LstCommonVectorValue answer)
    {
        if (answer.lstCommonVector.Count == 0) return null;
        var header = new VectorReader(answer.lstCommonVector[0]).Skip(2);
        var stops = header.Ints(SMSpinAnswer.COLUMNS).ToArray();
        header.Skip();
        var (balance, freeSpins) = (header.Long(), header.Int());
        return new(stops, balance, freeSpins, [.. answer.lstCommonVector.Skip(1).Select(ReadStep)]);
    }

    /// <summary>A step: scatter, free spins, money, then whole groups of four for the lines (a broken group is dropped).</summary>
    static CandyResult ReadStep(CommonVectorValue record)
    {
        var step = new VectorReader(record);
        var (scatter, freeturn, money) = (step.Int(), step.Int(), step.Long());
        return new(scatter, freeturn, money) { Lines = step.Rows(step.IntsLeft / LINE_STRIDE, SMSpinAnswer.ReadLine) };
    }

    public long Win => Steps.Sum(step => SMWin.Sum(step.Lines));

    public bool AwardsFreeSpins => Steps.Exists(step => step.freeturn > 0);

    /// <summary>For each column, and each step, the rows that burst (see <see cref="RowsToClear(IReadOnlyList{List{SMPayWinData}}, int[,])"/>).</summary>
    public List<List<int>>[] RowsToClear() => RowsToClear([.. Steps.Select(step => step.Lines)], PayLines.Cascade);

    /// <summary>
    /// For each column of a table of lines counted from the bottom, and each step, the rows (0 the bottom to 2 the top) that
    /// burst: the cells of every won line's symbols from the left, each cell once.
    /// </summary>
    public static List<List<int>>[] RowsToClear(IReadOnlyList<List<SMPayWinData>> steps, int[,] lines)
    {
        var columns = new List<List<int>>[lines.GetLength(1)];
        for (var column = 0; column < columns.Length; column++) columns[column] = [.. steps.Select(_ => new List<int>())];
        foreach (var (index, step) in steps.Index())
            foreach (var line in step.Where(line => line.index >= 0 && line.index < lines.GetLength(0)))
                for (var column = 0; column < Math.Min(line.numSymbol, columns.Length); column++)
                {
                    var rows = columns[column][index];
                    var row = lines[line.index, column];
                    if (!rows.Contains(row)) rows.Add(row);
                }
        return columns;
    }
}
