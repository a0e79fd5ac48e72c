namespace Kivra.Slots;

/// <summary>
/// The pay lines: for each line, the row it takes in each column. The classic machines count rows as offsets from the middle
/// (-1 the top, 1 the bottom); the cascade machine counts them from the bottom (0) to the top (2).
/// </summary>
public static class PayLines
{
    public const int TOP = -1, MIDDLE = 0, BOTTOM = 1;

    /// <summary>"slotmachine1" and "slotmachine3".</summary>
    public static readonly int[,] Twenty = Read(
        "MMMMM TTTTT BBBBB MMTMM MMBMM TTMTT BBMBB TBTBT BTBTB MTBTM BMTMB TMBMT MBMTM MTMBM BMMMB TMMMT MBBBM MTTTM BBMTT TTMBB");

    /// <summary>"slotmachine4".</summary>
    public static readonly int[,] TwentyFive = Read(
        "MMMMM TTTTT BBBBB BMTMB TMBMT MTTTM MBBBM TTMBB BBMTT MBMTM MTMBM TMMMT BMMMB TMTMT BMBMB MMTMM MMBMM TTBTT BBTBB " +
        "TBBBT BTTTB MTBTM MBTBM TBTBT BTBTB");

    /// <summary>"slotmachinepuzzle", in its own row order: 0 the bottom, 1 the middle, 2 the top.</summary>
    public static readonly int[,] Cascade = FromBottom(Read(
        "MMMMM TTTTT BBBBB TMBMT BMTMB MTTTM MBBBM TTMBB BBMTT MTMBM MBMTM TMMMT BMMMB TMTMT BMBMB MMTMM MMBMM TTBTT BBTBB TBBBT"));

    const string MINI = "TTT MMM BBB TBT BTB TMT TMB BMT MBM MTM BMB TTM MMB MMT BBM MTT BMM TMM MBB TBM";

    /// <summary>The three-by-three mini slots' twenty lines, as offsets from the middle.</summary>
    public static readonly int[,] Mini = Read(MINI);

    /// <summary>The same lines counted from the bottom, for the cascading mini slot.</summary>
    public static readonly int[,] MiniFromBottom = FromBottom(Read(MINI));

    /// <summary>A table counted from the bottom, as offsets from the middle, for drawing it over the cascade.</summary>
    public static int[,] AsOffsets(int[,] fromBottom)
    {
        var offsets = (int[,])fromBottom.Clone();
        for (var line = 0; line < offsets.GetLength(0); line++)
            for (var column = 0; column < offsets.GetLength(1); column++) offsets[line, column] = MIDDLE + 1 - fromBottom[line, column];
        return offsets;
    }

    public static int[,] For(string gamecode) => gamecode.Contains(Constants.CODE_SLOTMACHINE_4) ? TwentyFive : Twenty;

    public static int Count(int[,] lines) => lines.GetLength(0);

    /// <summary>Every line of a table, as the server numbers them.</summary>
    public static List<int> All(int[,] lines) => [.. Enumerable.Range(0, Count(lines))];

    // One letter a column: T the top, M the middle, B the bottom.
    static int[,] Read(string lines)
    {
        var rows = lines.Split(' ');
        var table = new int[rows.Length, rows[0].Length];
        for (var line = 0; line < rows.Length; line++)
            for (var column = 0; column < rows[line].Length; column++) table[line, column] = "TMB".IndexOf(rows[line][column]) - 1;
        return table;
    }

    static int[,] FromBottom(int[,] offsets)
    {
        for (var line = 0; line < offsets.GetLength(0); line++)
            for (var column = 0; column < offsets.GetLength(1); column++) offsets[line, column] = MIDDLE + 1 - offsets[line, column];
        return offsets;
    }
}
