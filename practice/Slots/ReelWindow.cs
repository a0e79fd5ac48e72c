namespace Kivra.Practice.Slots;

/// <summary>The three rows that the reels show. Rows are offsets from the stop: -1 the top, 0 the middle, 1 the bottom.</summary>
public sealed class ReelWindow(int[][] strips, int[] stops)
{
    readonly List<int>[] columns = [.. strips.Select((strip, c) => Enumerable.Range(stops[c] - 1, 3).Select(i => At(strip, i)).ToList())];
    readonly int[] nextAbove = [.. stops.Select(stop => stop - 2)];

    public int this[int column, int row] => columns[column][row + 1];

    public int[] Along(int[] line) => [.. line.Select((row, column) => this[column, row])];

    public List<(int Column, int Row)> Find(int symbol) =>
        [.. from column in Enumerable.Range(0, columns.Length)
            from row in Enumerable.Range(-1, 3)
            where this[column, row] == symbol
            select (column, row)];

    /// <summary>Takes the cells out; what was above them falls, and the strips fill the columns from the top.</summary>
    public void Collapse(IEnumerable<(int Column, int Row)> cells)
    {
        // Going from the top down leaves the lower cells where they were.
        foreach (var (column, row) in cells.Distinct().OrderBy(cell => cell.Row))
        {
            columns[column].RemoveAt(row + 1);
            columns[column].Insert(0, At(strips[column], nextAbove[column]--));
        }
    }

    static int At(int[] strip, int index) => strip[(index % strip.Length + strip.Length) % strip.Length];
}
