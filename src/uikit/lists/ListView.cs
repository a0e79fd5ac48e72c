namespace Kivra.UiKit;

/// <summary>The list of every popup: column headings, striped and recycled rows, and a line for when there are none.</summary>
public sealed class ListView<T>(float height, float rowHeight, Func<ListCell<T>> newCell, params ListColumn<T>[] columns) : Component
{
    const float HeadingHeight = 40, Margin = 6, RowGap = 3;

    VerticalPoolGroup m_Pool = null!;
    Node m_Empty = null!;

    /// <summary>A list whose rows are the columns' texts.</summary>
    public ListView(float height, params ListColumn<T>[] columns) : this(height, 44, () => new TextCell(columns), columns) { }

    public string EmptyText { get; init; } = "Chưa có dữ liệu";

    public void SetRows(IReadOnlyCollection<T> rows, bool resetPosition = true)
    {
        m_Pool.SetAdapter(rows, resetPosition);
        m_Empty.SetActive(rows.Count == 0);
    }

    /// <summary>Blanks the list while its rows are being asked for.</summary>
    public void Clear()
    {
        m_Pool.ClearAdapter();
        m_Empty.SetActive(false);
    }

    protected override Node Build()
    {
        var width = columns.Sum(column => column.Width);
        var hasHeadings = columns.Any(column => column.Heading != "");
        var headings = ListCell<T>.InColumns(columns, columns.Select(column => Theme.Bold(column.Heading, Theme.Small, Theme.Muted)));
        m_Pool = new VerticalPoolGroup(() => Theme.ListRow().Holding(newCell().Stretched()), new(width, rowHeight), RowGap);
        m_Pool.SetCellDataCallback<T>(Bind);
        return Theme.Well().Sized(width + 2 * Margin, height).Holding(
            headings.Anchored(Anchor.Top, 0, -4),
            m_Pool.Stretched(Margin, hasHeadings ? HeadingHeight : Margin, Margin, Margin),
            m_Empty = Theme.EmptyState(EmptyText, width).Hidden());
    }

    static void Bind(Node row, T item, int index)
    {
        ((Box)row).Fill = Theme.RowStripe(index);
        row.GetInChildren<ListCell<T>>()!.SetData(item);
    }

    sealed class TextCell(ListColumn<T>[] columns) : ListCell<T>
    {
        readonly Label[] labels = [.. columns.Select(column => Theme.Label(color: column.Color))];

        public override void SetData(T row)
        {
            foreach (var (label, column) in labels.Zip(columns))
                (label.Text, label.Color) = (column.Text?.Invoke(row), column.ColorOf?.Invoke(row) ?? label.Color);
        }

        protected override Node Build() => InColumns(columns, labels);
    }
}
