namespace Kivra.Practice.Slots;

/// <summary>A machine of any number of three-row reels: its strips, its lines, and what equal symbols from the left pay.</summary>
/// <param name="Lines">A row for each column: -1 the top, 0 the middle, 1 the bottom.</param>
/// <param name="Pays">For each symbol, the multiples of the stake that one to five of it pay.</param>
public sealed record SlotRules(int[][] Strips, int[][] Lines, long[][] Pays)
{
    public const int Scatter = 8, Bonus = 9;
    const int LongestCascade = 30;

    /// <summary>The symbol that stands in for the ordinary ones, if there is one.</summary>
    public int? Wild { get; init; } = 0;

    /// <summary>A whole line of this symbol wins the pot.</summary>
    public int Jackpot { get; init; }

    /// <summary>10 for a pay table written in tenths.</summary>
    public int PayDivisor { get; init; } = 1;

    /// <summary>The free spins that one to five scatters give.</summary>
    public long[] ScatterSpins { get; init; } = [0, 0, 0, 0, 0];

    /// <summary>Reads strips written as one hexadecimal digit a symbol.</summary>
    public static int[][] ReadStrips(params string[] strips) =>
        [.. strips.Select(strip => strip.Select(digit => Convert.ToInt32($"{digit}", 16)).ToArray())];

    /// <summary>Reads blank-separated lines written as one letter a column: T for top, M for middle, B for bottom.</summary>
    public static int[][] ReadLines(string lines) =>
        [.. lines.Split(' ').Select(line => line.Select(row => "TMB".IndexOf(row) - 1).ToArray())];

    public CommonVectorValue PaysVector() => CommonVectorValue.Of(Pays.SelectMany(row => row));

    public CommonVectorValue StripsVector() => CommonVectorValue.Of(Strips.SelectMany(strip => strip.Append(-1)));

    public bool IsJackpot(LineWin win) => win.Symbol == Jackpot && win.Count == Strips.Length;

    public int FreeSpinsFor(int scatters) => scatters == 0 ? 0 : (int)ScatterSpins[Math.Min(scatters, ScatterSpins.Length) - 1];

    public List<LineWin> Score(ReelWindow window, IEnumerable<int> lines, long stake) =>
        [.. lines.Select(line => ScoreLine(line, window.Along(Lines[line]), stake)).OfType<LineWin>()];

    /// <summary>Bursts wins and refills until nothing more wins; each step climbs the ladder. The last step is always empty.</summary>
    public List<CascadeStep> Cascade(int[] stops, IReadOnlyList<int> lines, long stake, long[] ladder)
    {
        var window = new ReelWindow(Strips, stops);
        List<CascadeStep> steps = [];
        while (true)
        {
            var wins = Score(window, lines, stake * ladder[Math.Min(steps.Count, ladder.Length - 1)]);
            var scatters = window.Find(Scatter);
            var freeSpins = FreeSpinsFor(scatters.Count);
            if ((wins.Count == 0 && freeSpins == 0) || steps.Count == LongestCascade) return [.. steps, new(scatters.Count, 0, [])];

            steps.Add(new(scatters.Count, freeSpins, wins));
            var won = wins.SelectMany(win => Lines[win.Line].Take(win.Count).Select((row, column) => (column, row)));
            window.Collapse(won.Concat(freeSpins > 0 ? scatters : []));
        }
    }

    LineWin? ScoreLine(int line, int[] symbols, long stake)
    {
        // Leading wilds pay as themselves or as the first other symbol, whichever is worth more.
        var own = Run(symbols[0]);
        if (IsJackpot(own)) return own;
        var substituted = Run(symbols.FirstOrDefault(symbol => symbol != Wild, symbols[0]));
        var best = substituted.Money > own.Money ? substituted : own;
        return best.Money > 0 ? best : null;

        LineWin Run(int symbol)
        {
            var count = symbols.TakeWhile(shown => shown == symbol || (shown == Wild && symbol < Scatter)).Count();
            return new(line, count == 0 ? 0 : stake * Pays[symbol][count - 1] / PayDivisor, symbol, count);
        }
    }
}
