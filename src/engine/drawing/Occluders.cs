namespace Kivra.Engine;

/// <summary>
/// The opaque rectangles, in whole window pixels, that are drawn over what is being considered, so that a node lying wholly under
/// them need not be drawn at all. Overlay windows over a table hide most of it, and a window's frame hides the window's body.
/// </summary>
sealed class Occluders
{
    // Only big rectangles save enough to be worth checking against, and only so many of them.
    public const float SmallestArea = 96 * 96;
    const int Most = 24;

    // A check that has split its rectangle this often gives up and says it is not covered.
    const int MostSplits = 256;

    readonly Rect[] rects = new Rect[Most];
    List<Rect>? found;
    int count, splits, limit;

    public void Clear() => count = 0;

    /// <summary>Adds an opaque rectangle; the smallest known gives way when there are too many.</summary>
    public void Add(Rect rect)
    {
        var area = rect.Width * rect.Height;
        if (rect.Width <= 0 || rect.Height <= 0 || area < SmallestArea)
            return;
        if (count < Most)
        {
            rects[count++] = rect;
            return;
        }
        var smallest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Area(rects[i]) < Area(rects[smallest]))
                smallest = i;
        }
        if (Area(rects[smallest]) < area)
            rects[smallest] = rect;
    }

    /// <summary>Whether every pixel that a drawing inside <paramref name="area"/> could touch is covered.</summary>
    public bool Cover(Rect area) => count > 0 && Uncovered(area, null, 0);

    /// <summary>
    /// Adds to <paramref name="pieces"/> the whole-pixel rectangles of an area that nothing covers, when there are at most
    /// <paramref name="most"/>; false, and pieces of no use, when there are more.
    /// </summary>
    public bool Uncovered(Rect area, List<Rect>? pieces, int most)
    {
        (found, limit, splits) = (pieces, pieces?.Count + most ?? 0, 0);
        return Gather(area.Touched, 0);
    }

    static float Area(in Rect rect) => rect.Width * rect.Height;

    // What is left of the area once an occluder is taken away is at most four bands, which the later occluders may cover.
    bool Gather(Rect area, int from)
    {
        for (var i = from; i < count; i++)
        {
            var (min, max) = (rects[i].Min, rects[i].Max);
            if (min.X >= area.Max.X || min.Y >= area.Max.Y || max.X <= area.Min.X || max.Y <= area.Min.Y)
                continue;
            if (min.X <= area.Min.X && min.Y <= area.Min.Y && max.X >= area.Max.X && max.Y >= area.Max.Y)
                return true;
            if (++splits > MostSplits)
                return false;
            var (top, bottom) = (Math.Max(min.Y, area.Min.Y), Math.Min(max.Y, area.Max.Y));
            return Band(area.Min.X, area.Min.Y, area.Max.X, top, i)
                && Band(area.Min.X, bottom, area.Max.X, area.Max.Y, i)
                && Band(area.Min.X, top, min.X, bottom, i)
                && Band(max.X, top, area.Max.X, bottom, i);
        }
        if (found is null || found.Count >= limit)
            return false;
        found.Add(area);
        return true;
    }

    bool Band(float left, float top, float right, float bottom, int under) =>
        right <= left || bottom <= top || Gather(new(new(left, top), new(right - left, bottom - top)), under + 1);
}
