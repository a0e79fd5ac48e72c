/*
 * Lays equal cells out in lines of m_ConstraintCount lanes; the lines follow each other along the
 * scroll axis. CalculateSizeDelta fills the geometry that the base class uses to bind cells.
 * Because items are placed line by line, their ends never decrease along Axis, which the base's
 * binary search needs.
 */
namespace Kivra.UiKit;

/// <summary>Equal cells in rows, or columns, of <see cref="m_ConstraintCount"/>.</summary>
public sealed class GridPoolGroup(Func<IPlaceable> cell, Vector2 cellSize, Vector2 spacing) : BasePoolGroup(cell, cellSize, spacing)
{
    public enum StartAxis { Horizontal, Vertical }

    public enum Alignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, LowerLeft }

    public Alignment m_ChildAlignment { get; init; }
    public StartAxis m_StartAxis { get; init; }
    /// <summary>
    /// At least 1, since the layout divides by it.
    /// </summary>
    public int m_ConstraintCount { get; init => field = Math.Max(value, 1); } = 1;

    /// <summary>
    /// Filling rows horizontally stacks them downwards, so the list then runs along y.
    /// </summary>
    protected override int Axis => m_StartAxis == StartAxis.Horizontal ? 1 : 0;

    public void ScrollTo(int index, float duration, bool cancelIfCellFitInMaskWidth, bool cancelIfCellFitInMaskHeight)
    {
        if (!(cancelIfCellFitInMaskWidth && IsCellFitInMaskWidth(index)) && !(cancelIfCellFitInMaskHeight && IsCellFitInMaskHeight(index)))
            ScrollToItem(index, duration);
    }

    protected override bool IsInViewAcross(int index) => MeetsView(index, 1 - Axis);

    protected override void CalculateSizeDelta()
    {
        var (view, pitch) = (viewport.Size, m_CellSize + m_Spacing);
        // The room left across the lanes: three cells of 100 with gaps of 10 take 320, so a view
        // of 400 leaves 80 and UpperCenter shifts by 40.
        var spare = view - (pitch * m_ConstraintCount - m_Spacing);
        var origin = (m_StartAxis, m_ChildAlignment) switch
        {
            (StartAxis.Horizontal, Alignment.UpperCenter) => new(spare.X / 2, 0),
            (StartAxis.Horizontal, Alignment.UpperRight) => new(spare.X, 0),
            (StartAxis.Vertical, Alignment.MiddleLeft) => new(0, -spare.Y / 2),
            (StartAxis.Vertical, Alignment.LowerLeft) => new(0, -spare.Y),
            _ => Vector2.Zero,
        };
        for (var i = 0; i < mAdapter.Count; i++)
        {
            var (line, lane) = Math.DivRem(i, m_ConstraintCount);
            listCellSize.Add(m_CellSize);
            listCellPos.Add(origin + pitch * (Axis == 1 ? new Vector2(lane, -line) : new Vector2(line, -lane)));
        }
        // Rounds up, so seven items in three lanes make three lines.
        var lines = (mAdapter.Count + m_ConstraintCount - 1) / m_ConstraintCount;
        // The last line has no gap after it; the floor of 0 keeps an empty list from a negative
        // size.
        view[Axis] = Math.Max(pitch[Axis] * lines - m_Spacing[Axis], 0);
        content.Size = view;
    }
}
