namespace Kivra.MiniGames;

public static class ResultRuns
{
    /// <summary>Splits dice totals into columns of one side; a run longer than <paramref name="rows"/> goes on in a new column.</summary>
    public static List<List<long>> Columns(IEnumerable<long> totals, int rows)
    {
        List<List<long>> columns = [];
        foreach (var total in totals)
        {
            if (columns is [.., var last] && last.Count < rows && MNTX.SideOf(last[0]) == MNTX.SideOf(total))
                last.Add(total);
            else
                columns.Add([total]);
        }
        return columns;
    }
}
