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
    /// Even line numbers have their tab on the left, odd ones on the right, each beside the row where the line enters; tabs that
    /// share a row stand one above the other.
    /// </summary>
    protected override Node Build()
    {
        var (count, columns) = (table.GetLength(0), table.GetLength(1));
        var edge = columnStep * columns / 2 + TAB_OUTSET;
        var taken = new Dictionary<(bool, int), int>();
        List<SMPayLine> built = [];
        for (var line = 0; line < count; line++)
        {
            var left = line % 2 == 0;
            var entry = table[line, left ? 0 : columns - 1];
            var place = taken[(left, entry)] = taken.GetValueOrDefault((left, entry)) + 1;
            var sharing = Enumerable.Range(0, count).Count(other => other % 2 == line % 2 && table[other, left ? 0 : columns - 1] == entry);
            var tab = new Vector2(left ? -edge : edge, -entry * rowHeight + (sharing / 2f - place + 0.5f) * TAB_STEP);
            Vector2[] path = [tab with { X = -edge + TAB_OUTSET / 2 }, .. Enumerable.Range(0, columns)
                .Select(column => new Vector2((column - (columns - 1) / 2f) * columnStep, -table[line, column] * rowHeight)), tab with { X = edge - TAB_OUTSET / 2 }];
            path[0].Y = left ? tab.Y : path[1].Y;
            path[^1].Y = left ? path[^2].Y : tab.Y;
            built.Add(new SMPayLine(line, path, tab, Hue(line, count)));
        }
        return Layer(m_GroupPayLine = Layer(built).Named("GroupPayLine")).Named("PanelPayLine");
    }

    static Color Hue(int line, int count)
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
