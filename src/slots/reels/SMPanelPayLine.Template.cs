namespace Kivra.Slots;

partial class SMPanelPayLine
{
    const float TAB_OUTSET = 26, TAB_STEP = 27;

    readonly int[,] table;
    readonly float columnStep, rowHeight;
    Node m_GroupPayLine = null!;

    /// <param name="table">The machine's pay lines, rows as offsets from the middle (-1 the top).</param>
    public SMPanelPayLine(int[,] table, float columnStep, float rowHeight) => (this.table, this.columnStep, this.rowHeight) = (table, columnStep, rowHeight);

    /// <summary>
    /// Even line indices have their tab on the left, odd ones on the right; each side's tabs are spread evenly down the window,
    /// ordered by the row where their line enters, so that a line runs from its tab to the nearest cell.
    /// </summary>
    protected override Node Build()
    {
        var (count, columns) = (table.GetLength(0), table.GetLength(1));
        var edge = columnStep * columns / 2 + TAB_OUTSET;
        var built = new SMPayLine[count];
        foreach (var left in new[] { true, false })
        {
            var entry = left ? 0 : columns - 1;
            var side = Enumerable.Range(0, count).Where(line => line % 2 == (left ? 0 : 1)).OrderBy(line => table[line, entry]).ThenBy(line => line).ToList();
            var step = Math.Min(TAB_STEP * 1.6f, rowHeight * 3 / side.Count);
            foreach (var (place, line) in side.Index())
            {
                var tab = new Vector2(left ? -edge : edge, ((side.Count - 1) / 2f - place) * step);
                var cells = Enumerable.Range(0, columns).Select(column => new Vector2((column - (columns - 1) / 2f) * columnStep, -table[line, column] * rowHeight));
                Vector2[] path = left ? [tab, .. cells, new(edge - TAB_OUTSET, -table[line, columns - 1] * rowHeight)]
                    : [new(-edge + TAB_OUTSET, -table[line, 0] * rowHeight), .. cells, tab];
                built[line] = new SMPayLine(line, path, tab, Hue(line));
            }
        }
        return Layer(m_GroupPayLine = Layer(built).Named("GroupPayLine")).Named("PanelPayLine");
    }

    static Color Hue(int line)
    {
        var turn = (line * 0.61803f) % 1f;
        return FromHsv(turn, 0.75f, 1f);
    }

    static Color FromHsv(float h, float s, float v)
    {
        var (i, f) = ((int)(h * 6), h * 6 - (int)(h * 6));
        var (p, q, t) = (v * (1 - s), v * (1 - f * s), v * (1 - (1 - f) * s));
        var (r, g, b) = (i % 6) switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
        return new Color(r, g, b);
    }
}
