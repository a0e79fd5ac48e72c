namespace Kivra.Slots;

partial class SMPuzzleColumnSymbol
{
    readonly Constants.SMColumnID m_ColumnId;
    readonly float height;
    SMPuzzleSymbol[] m_ArraySMSymbol = [];

    public SMPuzzleColumnSymbol(Constants.SMColumnID columnId, float height = 150) => (m_ColumnId, this.height) = (columnId, height);

    protected override Node Build()
    {
        m_ArraySMSymbol = [.. Enumerable.Range(0, NUM_GO_SYMBOL).Select(view => new SMPuzzleSymbol().Named("SMPuzzleSymbol_" + (view + 1)))];
        // The first view stands on the top row, the others below it.
        for (var view = 0; view < m_ArraySMSymbol.Length; view++) m_ArraySMSymbol[view].anchoredPosition = Slot(2 - view);
        return Group(m_ArraySMSymbol).Sized(height, height * 3).Named("Column" + (id + 1));
    }
}
