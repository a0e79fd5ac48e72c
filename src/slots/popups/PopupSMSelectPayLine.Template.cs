namespace Kivra.Slots;

partial class PopupSMSelectPayLine
{
    const float CELL = 62;

    readonly int lineCount;
    int[,] lines;
    readonly List<(int Line, Polyline Path)> paths = [];
    Node m_GroupPayLine = null!;

    /// <param name="lines">The machine's lines, drawn small on each toggle.</param>
    public PopupSMSelectPayLine(int[,] lines) => (this.lines, lineCount) = (lines, PayLines.Count(lines));

    /// <summary>
    /// Machines that share one picker have the same number of lines but not the same paths: the one that opens it has its own
    /// drawn, as offsets from the middle row.
    /// </summary>
    public void ShowLines(int[,] offsets)
    {
        if (offsets == lines) return;
        if (PayLines.Count(offsets) != lineCount) throw new ArgumentException($"The picker has {lineCount} lines.", nameof(offsets));
        lines = offsets;
        foreach (var (line, path) in paths) path.Points = PathOf(line);
    }

    Vector2[] PathOf(int line)
    {
        var columns = lines.GetLength(1);
        return [.. Enumerable.Range(0, columns).Select(column => new Vector2((column - (columns - 1) / 2f) * 13, -lines[line, column] * 12))];
    }

    protected override Node Build()
    {
        const int columns = 5;
        m_GroupPayLine = Grid(columns, new(CELL * 1.6f, CELL), new(12, 10), Enumerable.Range(0, lineCount).Select(Cell)).Named("GroupPayLine");
        var rows = (lineCount + columns - 1) / columns;
        return Frame("CHỌN DÒNG", (640, 130 + rows * (CELL + 10) + 46), Column(18,
            m_GroupPayLine,
            Row(14,
                Theme.Button("Tất cả", DoClickAll, 120, 46).Named("All"),
                Theme.Button("Dòng chẵn", DoClickEven, 120, 46).Named("Even"),
                Theme.Button("Dòng lẻ", DoClickOdd, 120, 46).Named("Odd"),
                Theme.Button("Bỏ chọn", DoClickCancel, 120, 46).Named("Cancel"))));
    }

    /// <summary>A toggle: the line's number and a small drawing of its path.</summary>
    ButtonOnOff Cell(int line)
    {
        var (width, height) = (CELL * 1.6f, CELL);
        return new ButtonOnOff(Face(true), Face(false), (line + 1).ToString()).Named("Line" + (line + 1)).Sized(width, height);

        Node Face(bool on)
        {
            var path = new Polyline(on ? Theme.OnGold : Theme.Money, 3) { Points = PathOf(line) };
            paths.Add((line, path));
            return new Box(on ? Theme.Gold : Theme.Lacquer, 10) { Gloss = on ? 0.25f : 0.08f }.Rimmed(Theme.FaintGold, 1).Stretched().Holding(
                Theme.Bold((line + 1).ToString(), Theme.Body, on ? Theme.OnGold : Theme.Text).Anchored(Anchor.Left, 10),
                path.At(16, 0));
        }
    }
}
