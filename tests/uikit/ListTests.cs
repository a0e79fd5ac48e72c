/*
 * Runs pooled lists through typical use: rows of unequal height, a very long list, clearing, timed
 * scrolling, a grid and mixed templates. Most tests get their list from Vertical, whose cells hold
 * a label that the data callback fills while it notes the index in bound. Each test makes its own
 * host first, because the lists are put on the shared Stage.Root, and disposes it at the end.
 */
namespace Kivra.UiKit.Tests;

public sealed class ListTests
{
    [Fact]
    public void Cells_of_different_heights_are_stacked_with_the_spacing()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (list, bound) = Vertical(new(300, 400), new(5, 10));
        list.SetCellSizeCallback(index => new(200, 40 + 20 * index));
        list.SetAdapter(new[] { "a", "b", "c" });
        host.Step();
        // The heights are 40, 60 and 80, so the tops are at 0, 40 + 10 = 50 and 50 + 60 + 10 =
        // 120. The content ends at 120 + 80 = 200, with no spacing after the last cell.
        Assert.Equal([new(5, 0), new(5, -50), new(5, -120)], Enumerable.Range(0, 3).Select(list.GetCellPos));
        Assert.Equal(200, list.content.Height);
        Assert.Equal([0, 1, 2], bound);
    }

    [Fact]
    public void A_long_list_keeps_only_the_cells_in_view_and_binds_as_it_scrolls()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (list, bound) = Vertical(new(300, 400), new(0, 4));
        list.SetAdapter(Enumerable.Range(0, 100_000).Select(i => $"Hàng {i}"));
        host.Step();
        var cells = list.content.Children.Count;
        // Rows are 40 + 4 = 44 apart, so rows 0 to 9 start within the 400 of the viewport: about
        // ten cells for 100,000 items. The range leaves room for one or two more or less.
        Assert.InRange(cells, 9, 12);
        Assert.Equal(100_000 * 44 - 4, list.content.Height);

        bound.Clear();
        list.ScrollTo(50_000, 0);
        host.Step();
        Assert.Equal(cells, list.content.Children.Count);
        Assert.Contains(50_000, bound);
        // The jump passes 50,000 rows, and none of those skipped may be bound; otherwise the cost
        // would grow with the distance.
        Assert.All(bound, index => Assert.InRange(index, 50_000, 50_012));
        Assert.Equal("Hàng 50000", ((Label)list.GetCellNode(50_000)!.Children[0]).Text);
        Assert.Null(list.GetCellNode(0));

        // Dragging down by 300 brings back about 300 / 44, nearly seven, earlier rows, so row
        // 49,995 comes into view and the pool still does not grow.
        host.Drag(list.scrollRect, new(0, -300));
        Assert.True(list.IsCellVisible(49_995));
        Assert.Equal(cells, list.content.Children.Count);
    }

    [Fact]
    public void An_empty_list_frees_every_cell_and_returns_to_the_start()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (list, _) = Vertical(new(300, 400), Vector2.Zero);
        list.SetAdapter(Enumerable.Range(0, 40).Select(i => $"{i}"));
        list.ScrollToLast(0);
        host.Step();
        Assert.True(list.content.Y > 0);

        list.ClearAdapter();
        // With no items there is no last one to go to, so this must leave the list at the start.
        list.ScrollToLast(0);
        host.Step();
        Assert.Equal(Vector2.Zero, list.content.Position);
        Assert.All(list.content.Children, cell => Assert.False(cell.ActiveSelf));
    }

    [Fact]
    public void Scrolling_to_the_last_item_moves_over_frames_or_at_once()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (list, _) = Vertical(new(300, 400), Vector2.Zero);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);
        list.SetAdapter(Enumerable.Range(0, 20).Select(i => $"{i}"), resetPosition: false);
        list.ScrollToLast(0.1f);
        // The first frame of a timed scroll still shows the starting position, so it takes a
        // second one to see movement.
        host.Step(2);
        Assert.InRange(list.content.Y, 1, 399);
        host.Wait(0.2);
        // Twenty rows of 40 are 800 high, which leaves 400 to scroll.
        Assert.Equal((400, 1), (list.content.Y, finished));
        Assert.True(list.IsCellVisible(19));

        list.ScrollToFirst(0);
        Assert.Equal((0, 2), (list.content.Y, finished));
        // The list is already at the start, so nothing moves and the end callback is not called
        // again.
        list.ScrollToFirst(0);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_grid_fills_its_rows_and_centres_them()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var grid = new GridPoolGroup(() => new Node(), new(100, 100), new(10, 10))
        {
            m_ConstraintCount = 3,
            m_StartAxis = GridPoolGroup.StartAxis.Horizontal,
            m_ChildAlignment = GridPoolGroup.Alignment.UpperCenter,
        };
        Stage.Root.Add(grid.Node.Sized(400, 300));
        grid.SetAdapter(Enumerable.Range(0, 7));
        host.Step();
        Assert.Equal(320, grid.content.Height);
        Assert.Equal(new Vector2(40, 0), grid.GetCellPos(0));
        // Item 6 is alone in the third row, yet starts at (400 - 320) / 2 = 40 like the full rows
        // instead of being centred by itself.
        Assert.Equal(new Vector2(40, -220), grid.GetCellPos(6));
    }

    [Fact]
    public void A_free_cell_is_reused_only_for_its_own_template()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var list = new VerticalPoolGroup(() => new Node(), new(200, 40))
        {
            m_CellTemplates = [new("Row", () => new Node()), new("Heading", () => Theme.Label())],
        };
        list.SetCellTemplateCallback(index => list.GetCellTemplate(index % 5 == 0 ? 1 : 0));
        Stage.Root.Add(list.Node.Sized(300, 200));
        list.SetAdapter(Enumerable.Range(0, 50));
        host.Step();
        list.ScrollTo(30, 0);
        host.Step();
        Assert.All(Enumerable.Range(30, 5).Select(list.GetCellNode), cell => Assert.NotNull(cell));
        // The two templates make different node types, so the type tells which one a cell came
        // from: 30 is a multiple of 5 and gets the heading, 31 does not.
        Assert.IsType<Label>(list.GetCellNode(30));
        Assert.IsNotType<Label>(list.GetCellNode(31));
    }

    /// <summary>
    /// Leaves the adapter unset, so that a test can add its size or end callback before the first
    /// layout. The returned bound is the very list the callback writes to, so clearing it starts a
    /// new count.
    /// </summary>
    static (VerticalPoolGroup List, List<int> Bound) Vertical(Vector2 size, Vector2 spacing)
    {
        var bound = new List<int>();
        var list = new VerticalPoolGroup(() => new Node().Holding(Theme.Label()), new(200, 40), spacing);
        list.SetCellDataCallback<string>((cell, text, index) =>
        {
            bound.Add(index);
            ((Label)cell.Children[0]).Text = text;
        });
        Stage.Root.Add(list.Node.Sized(size));
        return (list, bound);
    }
}
