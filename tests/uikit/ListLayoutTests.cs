/*
 * Checks where pooled lists put their cells and how far they scroll, against numbers worked out by
 * hand. Each test builds a column, a row or a grid and hands it to Lay, which puts it on the stage
 * and gives it its items; the test then reads positions and sizes straight back. Cell positions
 * are relative to the content's top left corner with y pointing up, so lower cells have a more
 * negative y.
 */
namespace Kivra.UiKit.Tests;

public sealed class ListLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case gets a host of its
    /// own, disposed before the next case starts.
    /// </summary>
    readonly HeadlessHost host = new(Assets.Art.Assembly);

    public void Dispose() => host.Dispose();

    [Theory]
    // Cells 300 wide in a viewport 400 wide: centred at (400 - 300) / 2, on the right at 400 - 300, each shifted by the x spacing.
    [InlineData(VerticalPoolGroup.Alignment.UpperLeft, 0, 0)]
    [InlineData(VerticalPoolGroup.Alignment.UpperCenter, 0, 50)]
    [InlineData(VerticalPoolGroup.Alignment.UpperRight, 0, 100)]
    [InlineData(VerticalPoolGroup.Alignment.UpperRight, 5, 105)]
    public void A_column_places_its_cells_across_by_the_alignment(VerticalPoolGroup.Alignment alignment, float sx, float x)
    {
        // The y spacing stays at 10 in all cases, which gives the shared pitch of 100 + 10 = 110;
        // only the x spacing varies.
        var list = new VerticalPoolGroup(() => new Node(), new(300, 100), new Vector2(sx, 10)) { m_ChildAlignment = alignment };
        Lay(list, new(400, 300), 3);
        Assert.Equal([new(x, 0), new(x, -110), new(x, -220)], Enumerable.Range(0, 3).Select(list.GetCellPos));
    }

    [Fact]
    public void A_row_runs_left_to_right_and_scrolls_to_an_item_short_of_its_end()
    {
        // Five cells 100 wide, 10 apart, in a viewport 300 wide: content 5 × 110 - 10 = 540, at most 240 to scroll.
        var list = new HorizontalPoolGroup(() => new Node(), new(100, 100), new(10, 0));
        Lay(list, new(300, 100), 5);
        Assert.Equal([new(0, 0), new(110, 0), new(220, 0), new(330, 0), new(440, 0)], Enumerable.Range(0, 5).Select(list.GetCellPos));
        Assert.Equal(new Vector2(540, 100), list.content.Size);
        // Item 4 starts at 440, but the scroll ends at 240; item 1 at 110 is within reach. The
        // content moves left to show later items, hence the negative X.
        list.ScrollTo(4, 0);
        Assert.Equal(-240, list.content.X);
        list.ScrollTo(1, 0);
        Assert.Equal(-110, list.content.X);
    }

    [Theory]
    // Cells 60 high in a viewport 100 high: at the bottom 60 - 100, in the middle 30 - 50, each raised by the y spacing.
    [InlineData(HorizontalPoolGroup.Alignment.UpperLeft, 0, 0)]
    [InlineData(HorizontalPoolGroup.Alignment.LowerLeft, 0, -40)]
    [InlineData(HorizontalPoolGroup.Alignment.MiddleLeft, 0, -20)]
    [InlineData(HorizontalPoolGroup.Alignment.MiddleLeft, 5, -15)]
    public void A_row_places_its_cells_across_by_the_alignment(HorizontalPoolGroup.Alignment alignment, float sy, float y)
    {
        var list = new HorizontalPoolGroup(() => new Node(), new(100, 60), new(10, sy)) { m_ChildAlignment = alignment };
        Lay(list, new(300, 100), 2);
        Assert.Equal([new(0, y), new(110, y)], Enumerable.Range(0, 2).Select(list.GetCellPos));
    }

    [Fact]
    public void Each_item_is_measured_once_a_layout()
    {
        var measured = new List<int>();
        var list = new VerticalPoolGroup(() => new Node(), new(400, 100), new Vector2(5, 10));
        list.SetCellSizeCallback(index =>
        {
            measured.Add(index);
            return new(400, 40 + 20 * index);
        });
        Lay(list, new(400, 300), 3);
        // The heights 40, 60 and 80 with their gaps come to 200 of the viewport's 300, so all
        // three items are in view, and placing and showing them must share one measurement.
        Assert.Equal([0, 1, 2], measured);
        Assert.Equal(new Vector2(400, 60), list.GetCellSize(1));
    }

    [Theory]
    // Seven cells 100 × 100, 10 apart, three to a line: three lines; a full line is 3 × 110 - 10 = 320 long. A partly filled last
    // line starts where the full lines start.
    [InlineData(GridPoolGroup.StartAxis.Horizontal, GridPoolGroup.Alignment.UpperLeft, 0, 0, 110, -110, 0, -220, 2, 220, 0)]
    [InlineData(GridPoolGroup.StartAxis.Horizontal, GridPoolGroup.Alignment.UpperCenter, 40, 0, 150, -110, 40, -220, 2, 260, 0)]
    [InlineData(GridPoolGroup.StartAxis.Horizontal, GridPoolGroup.Alignment.UpperRight, 80, 0, 190, -110, 80, -220, 2, 300, 0)]
    [InlineData(GridPoolGroup.StartAxis.Vertical, GridPoolGroup.Alignment.MiddleLeft, 0, -40, 110, -150, 220, -40, 2, 0, -260)]
    [InlineData(GridPoolGroup.StartAxis.Vertical, GridPoolGroup.Alignment.LowerLeft, 0, -80, 110, -190, 220, -80, 2, 0, -300)]
    public void A_grid_fills_lines_of_the_constraint_count(GridPoolGroup.StartAxis axis, GridPoolGroup.Alignment alignment,
        float x0, float y0, float x4, float y4, float x6, float y6, int other, float xOther, float yOther)
    {
        // On the horizontal axis a line is a row, so item 4 is second in the second row: (110,
        // -110) plus the alignment's offset. On the vertical axis a line is a column: MiddleLeft
        // lowers it by (400 - 320) / 2 = 40, so item 4 is at (110, -150).
        var grid = new GridPoolGroup(() => new Node(), new(100, 100), new(10, 10))
        {
            m_StartAxis = axis,
            m_ChildAlignment = alignment,
            m_ConstraintCount = 3,
        };
        Lay(grid, new(400, 400), 7);
        Assert.Equal(new Vector2(x0, y0), grid.GetCellPos(0));
        Assert.Equal(new Vector2(x4, y4), grid.GetCellPos(4));
        Assert.Equal(new Vector2(x6, y6), grid.GetCellPos(6));
        Assert.Equal(new Vector2(xOther, yOther), grid.GetCellPos(other));
        // Across its lines the content is 3 × 110 - 10 = 320; along them it keeps the viewport's
        // 400, which leaves the room that the alignment shares out.
        Assert.Equal(axis == GridPoolGroup.StartAxis.Horizontal ? new Vector2(400, 320) : new Vector2(320, 400), grid.content.Size);
    }

    [Fact]
    public void A_grid_of_no_constraint_has_one_cell_a_line()
    {
        var grid = new GridPoolGroup(() => new Node(), new(100, 80), new(10, 10)) { m_ConstraintCount = 0 };
        Lay(grid, new(400, 400), 3);
        // A count of 0 acts as 1, so each item starts a line, 80 + 10 = 90 below the last.
        Assert.Equal([new(0, 0), new(0, -90), new(0, -180)], Enumerable.Range(0, 3).Select(grid.GetCellPos));
    }

    [Fact]
    public void Scrolling_a_tall_column_clamps_at_its_end()
    {
        // Ten rows of 100 without spacing: 1000 high in a viewport 400 high, so 600 to scroll.
        var list = new VerticalPoolGroup(() => new Node(), new(400, 100), new Vector2(0, 0));
        Lay(list, new(400, 400), 10);
        list.ScrollTo(1, 0);
        Assert.Equal(100, list.content.Y);
        list.ScrollTo(9, 0);
        Assert.Equal(600, list.content.Y);
    }

    /// <summary>
    /// No frame follows SetAdapter, so a test that reads right after this call also requires the
    /// layout to be finished when SetAdapter returns.
    /// </summary>
    void Lay(BasePoolGroup list, Vector2 viewport, int count)
    {
        Stage.Root.Add(list.Node.Sized(viewport));
        host.Step();
        list.SetAdapter(Enumerable.Range(0, count));
    }
}
