namespace Kivra.Practice.Services;

static class Paging
{
    /// <summary>The rows of one page, counted from 0; a page outside the list gives the nearest one.</summary>
    public static (int Page, int Pages, T[] Rows) Page<T>(this IReadOnlyCollection<T> rows, long page, int size)
    {
        var pages = Math.Max((rows.Count + size - 1) / size, 1);
        var shown = (int)Math.Clamp(page, 0, pages - 1);
        return (shown, pages, [.. rows.Skip(shown * size).Take(size)]);
    }
}
