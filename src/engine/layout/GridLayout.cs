/*
 * Sizes itself to the block of cells that its items fill, plus padding, and centres each item in
 * its cell without resizing it. Measure and Arrange share Extent, so both count the same items.
 */
namespace Kivra.Engine;

/// <summary>Equal cells with a child centred in each, filled row by row or column by column.</summary>
public sealed class GridLayout : LayoutBox
{
    /// <summary>The number of columns, or of rows when <see cref="FillsColumns"/>.</summary>
    public int Lanes { get; set { field = Math.Max(value, 1); InvalidateLayout(); } } = 1;

    public bool FillsColumns { get; set { field = value; InvalidateLayout(); } }
    public Vector2 CellSize { get; set { field = value; InvalidateLayout(); } }
    public Vector2 Spacing { get; set { field = value; InvalidateLayout(); } }

    private protected override Vector2 Measure(Vector2 size) => Extent() + Padding * 2;

    private protected override void Arrange(Vector2 size)
    {
        var extent = Extent();
        // Y points up, so the block's height is added to start from its top edge.
        var topLeft = (size - Padding * 2 - extent) * Alignment + extent with { X = 0 };
        var index = 0;
        foreach (var child in Children.Where(IsItem))
        {
            var (line, lane) = Math.DivRem(index++, Lanes);
            var cell = FillsColumns ? new Vector2(line, lane) : new Vector2(lane, line);
            var centre = (cell * (CellSize + Spacing) + CellSize / 2) * new Vector2(1, -1);
            Place(child, topLeft + centre - child.Size / 2);
        }
    }

    Vector2 Extent()
    {
        var count = Children.Count(IsItem);
        // Lines round up: 7 items in 3 lanes take 3. Fewer items than lanes narrow the block.
        var (lanes, lines) = (Math.Min(count, Lanes), (count + Lanes - 1) / Lanes);
        var cells = FillsColumns ? new Vector2(lines, lanes) : new Vector2(lanes, lines);
        // Without items this would be minus the spacing, hence the floor.
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }
}
