/*
 * Builds the column's three gem views in a frame one cell wide and three high, taking the cell
 * size from the shape.
 */
namespace Kivra.Slots;

partial class SMPuzzleColumnSymbol
{
    readonly Constants.SMColumnID m_ColumnId;
    readonly SMCascadeShape shape;
    readonly float height;
    /// <summary>
    /// Kept in creation order, which stops matching the rows once gems have burst. A gem's row is
    /// its index, and Sorted orders the views by it.
    /// </summary>
    SMPuzzleSymbol[] m_ArraySMSymbol = [];

    public SMPuzzleColumnSymbol(Constants.SMColumnID columnId, SMCascadeShape shape) => (m_ColumnId, this.shape, height) = (columnId, shape, shape.Size);

    protected override Node Build()
    {
        m_ArraySMSymbol = [.. Enumerable.Range(0, NUM_GO_SYMBOL).Select(view => new SMPuzzleSymbol(shape).Named("SMPuzzleSymbol_" + (view + 1)))];
        // The first view stands on the top row, the others below it.
        for (var view = 0; view < m_ArraySMSymbol.Length; view++) m_ArraySMSymbol[view].anchoredPosition = Slot(2 - view);
        return Group(m_ArraySMSymbol).Sized(height, height * 3).Named("Column" + (id + 1));
    }
}
