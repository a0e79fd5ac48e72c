namespace Kivra.UiKit;

/// <summary>A list along one axis, whose items may differ in size. The other axis's spacing shifts every cell across the list.</summary>
public abstract class HorizontalOrVerticalPoolGroup(Func<IPlaceable> cell, Vector2 cellSize, Vector2 spacing)
    : BasePoolGroup(cell, cellSize, spacing)
{
    Callback3<Vector2>? cellSizeCB;

    protected override int CellsBoundAtOnce => 3;

    public void SetCellSizeCallback(Callback3<Vector2>? func) => cellSizeCB = func;

    public void ScrollTo(int index, float duration, bool cancelIfFitInMask = false)
    {
        if (!cancelIfFitInMask || !(Axis == 0 ? IsCellFitInMaskWidth(index) : IsCellFitInMaskHeight(index)))
            ScrollToItem(index, duration);
    }

    /// <summary>The position of a cell that starts <paramref name="offset"/> along the list and leaves <paramref name="spare"/> room.</summary>
    protected abstract Vector2 Place(float offset, Vector2 spare);

    protected override void CalculateSizeDelta()
    {
        var view = viewport.Size;
        double length = 0;
        for (var i = 0; i < mAdapter.Count; i++)
        {
            var size = cellSizeCB?.Invoke(i) ?? m_CellSize;
            listCellSize.Add(size);
            listCellPos.Add(Place((float)length, view - size));
            length += size[Axis] + m_Spacing[Axis];
        }
        view[Axis] = (float)Math.Max(length - m_Spacing[Axis], 0);
        content.Size = view;
    }
}
