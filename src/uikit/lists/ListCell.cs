namespace Kivra.UiKit;

/// <summary>What a row of a <see cref="ListView{T}"/> shows. Rows are reused, so binding must set everything.</summary>
public abstract class ListCell<T> : Component
{
    const float CellPadding = 6;

    public abstract void SetData(T row);

    /// <summary>One thing in the middle of each column; a label is kept inside its column.</summary>
    protected internal static Node InColumns(IEnumerable<ListColumn<T>> columns, params IEnumerable<IPlaceable> contents) =>
        Row(0, columns.Zip(contents, (column, content) =>
            Group(content is Label label ? label.Sized(column.Width - 2 * CellPadding, 32) : content).Sized(column.Width, 32)));
}
