/*
 * Checks which rows of a pooled list have a cell, when a cell is bound to an item, and how
 * scrolling moves and ends. Rows builds the usual list and writes each call of the data callback
 * to bound, so a test can compare the exact order of bindings; tests clear it before the step they
 * look at. Scrolling is driven either by setting the content's position or by the ScrollTo calls,
 * and finished counts the calls of the end callback. Cells that leave the view stay children of
 * the content, inactive, until another row takes them.
 */
namespace Kivra.UiKit.Tests;

/// <summary>
/// A list of ten rows 400 × 100, 10 apart, in a viewport 400 × 300: row i's top is at -110 i, the content is 10 × 110 - 10 = 1090
/// high and scrolls at most 1090 - 300 = 790.
/// </summary>
public sealed class ListRecyclingTests : IDisposable
{
    const float MaxScroll = 790;

    readonly HeadlessHost host = new(Assets.Art.Assembly);
    /// <summary>
    /// Holds the cell's name as it was at the time of the binding, since a reused cell is renamed
    /// for its new row.
    /// </summary>
    readonly List<(string Cell, int Item, int Index)> bound = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fresh_list_binds_the_rows_in_view_in_order_and_no_more()
    {
        var list = Rows(10);
        Assert.Equal([("item_0", 0, 0), ("item_1", 1, 1), ("item_2", 2, 2)], bound);
        Assert.Equal([new(0, 0), new(0, -110), new(0, -220)], Shown(list).Select(cell => cell.Position));
        Assert.All(Shown(list), cell => Assert.Equal(new Vector2(400, 100), cell.Size));
        Assert.Equal(new Vector2(400, 1090), list.content.Size);
        // Row 3 starts at 330, below the edge at 300, so it gets no cell and none is made in
        // reserve.
        Assert.False(list.IsCellVisible(3));
        Assert.Equal(3, list.content.Children.Count);
    }

    [Fact]
    public void A_row_touching_the_bottom_edge_counts_as_in_view()
    {
        // Without spacing row 3's top lies exactly on the viewport's bottom edge; row 4's lies below it.
        var list = Rows(10, spacing: 0);
        Assert.Equal([0, 1, 2, 3], bound.Select(call => call.Index));
        Assert.False(list.IsCellVisible(4));
    }

    [Fact]
    public void Rows_that_scroll_out_give_their_cells_to_rows_that_scroll_in()
    {
        var list = Rows(10);
        // Keep the nodes of rows 0 and 1 now: after the scroll those rows have no cell, and only
        // the references can show where the nodes went.
        var (first, second) = (list.GetCellNode(0), list.GetCellNode(1));
        bound.Clear();

        list.content.Position = new(0, 250);
        // Row 2 (top 30 above the edge, bottom 70 below it) to row 5 (top exactly on the bottom edge) meet the viewport.
        Assert.Equal([2, 3, 4, 5], Shown(list).Select(cell => int.Parse(cell.Name["item_".Length..])).Order());
        // Row 2 stays in view and is not bound again. Rows 0 and 1 free two cells for three new
        // rows, so just one cell is added to the three.
        Assert.Equal([3, 4, 5], bound.Select(call => call.Index));
        Assert.Same(first, list.GetCellNode(3));
        Assert.Same(second, list.GetCellNode(4));
        Assert.Equal(4, list.content.Children.Count);

        // New data without a reset binds the first three rows anyway, then frees those out of view, and stays where it was.
        bound.Clear();
        list.SetAdapter(Enumerable.Range(0, 10), resetPosition: false);
        Assert.Equal([0, 1, 2, 3, 4, 5], bound.Select(call => call.Index));
        Assert.Equal([2, 3, 4, 5], Enumerable.Range(0, 10).Where(list.IsCellVisible));
        Assert.Equal(new Vector2(0, 250), list.content.Position);
        // Rows 0 to 2 take three cells, 0 and 1 give theirs back to 3 and 4, and 5 takes the
        // fourth, so the pool does not grow.
        Assert.Equal(4, list.content.Children.Count);

        list.SetAdapter(Enumerable.Range(0, 10), resetPosition: true);
        Assert.Equal(Vector2.Zero, list.content.Position);
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 10).Where(list.IsCellVisible));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_list_binds_each_item_once(int count)
    {
        // The view has room for three rows, so the first pass must stop at the item count: with
        // one item, only index 0 is bound.
        Rows(count);
        Assert.Equal(Enumerable.Range(0, count), bound.Select(call => call.Index));
    }

    [Fact]
    public void Dragging_is_off_while_the_rows_fit_and_back_on_when_they_do_not()
    {
        // Two rows are 2 × 110 - 10 = 210 high, less than the viewport.
        var list = Rows(2);
        Assert.False(list.scrollRect.Vertical);
        Assert.Equal(Vector2.Zero, list.content.Position);
        // Ten rows are 1090 high and no longer fit, so the list has to give back the dragging that
        // it took away itself.
        list.SetAdapter(Enumerable.Range(0, 10));
        Assert.True(list.scrollRect.Vertical);
    }

    [Fact]
    public void An_axis_that_was_off_from_the_start_stays_off()
    {
        // The axis is switched off before the list is placed or given data, so the list must take
        // this as the owner's setting and not as its own doing, even with 1090 to show in 300.
        var list = Rows(10, prepare: scroll => scroll.Vertical = false);
        list.SetAdapter(Enumerable.Range(0, 10));
        Assert.False(list.scrollRect.Vertical);
    }

    [Theory]
    [InlineData("clear")]
    [InlineData("empty")]
    [InlineData("none")]
    public void An_empty_list_keeps_its_cells_hidden_and_cannot_scroll(string how)
    {
        var list = Rows(10);
        // Start scrolled and with four cells, so that both the return to the top and the hiding of
        // the cells can be seen.
        list.content.Position = new(0, 250);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);
        bound.Clear();

        if (how == "clear") list.ClearAdapter();
        else list.SetAdapter(how == "empty" ? [] : (IEnumerable<int>?)null, false);
        // The cells are kept for later items, and the position goes back to zero even in the cases
        // that pass false for resetting it.
        Assert.Equal(4, list.content.Children.Count);
        Assert.All(list.content.Children, cell => Assert.False(cell.ActiveSelf));
        Assert.Equal(Vector2.Zero, list.content.Position);
        Assert.False(list.scrollRect.Vertical);

        // Count from here, so that only what ScrollToLast does on an empty list is judged: it
        // neither moves nor reports an end.
        finished = 0;
        list.ScrollToLast(0);
        Assert.Equal((Vector2.Zero, 0), (list.content.Position, finished));
        Assert.Empty(bound);
    }

    [Fact]
    public void A_free_cell_of_one_template_is_not_taken_for_an_item_of_another()
    {
        var list = new VerticalPoolGroup(() => new Node(), new(400, 100), new Vector2(0, 10))
        {
            m_CellTemplates = [new("Even", () => new Node()), new("Odd", () => new Node())],
        };
        list.SetCellTemplateCallback(index => list.GetCellTemplate(index % 2));
        Place(list);
        list.SetAdapter(Enumerable.Range(0, 10));
        var even = list.GetCellNode(0);

        // Rows 0 and 1 leave and rows 3 to 5 come: 4 is even and takes row 0's cell; 3 and 5 take row 1's and a new one.
        list.content.Position = new(0, 250);
        Assert.Same(even, list.GetCellNode(4));
        // With a single template row 3 would take row 0's cell, the first one freed; here it must
        // pass over it for the odd one.
        Assert.NotSame(even, list.GetCellNode(3));
        Assert.Equal(4, list.content.Children.Count);
    }

    [Fact]
    public void Items_out_of_range_or_of_another_type_read_as_empty()
    {
        var list = Rows(10);
        Assert.Equal(0, list.GetCellDataAt<int>(-1));
        Assert.Equal(0, list.GetCellDataAt<int>(10));
        Assert.Null(list.GetCellDataAt<ChatData>(3));
        // An int item can be read as a long, whereas a type that it cannot become gives that
        // type's default, as ChatData gives null.
        Assert.Equal(7L, list.GetCellDataAt<long>(7));
        Assert.Equal(Vector2.Zero, list.GetCellPos(99));
        // An index past the end still gets the cell size given to the constructor, though its
        // position reads as zero.
        Assert.Equal(new Vector2(400, 100), list.GetCellSize(99));
        Assert.Equal(-1, list.GetIndex(null));

        // Starts as a real object: it can only be null at the end if the callback ran and was
        // handed null for the int items.
        ChatData? got = new("x", "y");
        list.SetCellDataCallback<ChatData>((_, item, _) => got = item);
        list.SetAdapter(Enumerable.Range(0, 10));
        Assert.Null(got);
    }

    [Fact]
    public void A_list_without_a_scroll_view_says_so_and_lays_nothing_out()
    {
        host.Log.ToleratesErrors = true;
        // The group is attached to a plain node instead of being placed through its own Node, so
        // it finds no scroll view. The step and SetAdapter together must log the message just
        // once.
        var list = Stage.Root.Add(new Node().Sized(400, 300)).Attach(new VerticalPoolGroup(() => new Node(), new(400, 100)));
        host.Step();
        list.SetAdapter(Enumerable.Range(0, 10));
        Assert.Equal(["ScrollRect field of Pool Group is null or empty!"], host.Log.Errors);
    }

    [Fact]
    public void An_item_without_a_template_gets_no_cell_and_a_warning()
    {
        // The empty array replaces the template made from the constructor's factory. Each item
        // then gets its own warning, so the first one does not stop the pass.
        var list = new VerticalPoolGroup(() => new Node(), new(400, 100)) { m_CellTemplates = [] };
        Place(list);
        list.SetAdapter(Enumerable.Range(0, 2));
        Assert.Empty(list.content.Children);
        Assert.True(host.Log.Contains("The prefab you get with index 0 in adapter should not be NULL."));
        Assert.True(host.Log.Contains("The prefab you get with index 1 in adapter should not be NULL."));
    }

    [Fact]
    public void Scrolling_to_an_item_brings_its_top_to_the_top_short_of_the_end()
    {
        var list = Rows(10);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);
        // A duration of 0 moves the list and calls the end callback within the call, so no frame
        // is needed before the check.
        list.ScrollTo(3, 0);
        Assert.Equal((330, 1), (list.content.Y, finished));
        list.ScrollTo(9, 0);
        Assert.Equal(MaxScroll, list.content.Y);

        list.ScrollToFirst(0);
        list.ScrollToLast(0);
        // Four calls, four ends: items 3 and 9, the first and the last. Item 9 starts at 990 and
        // is held at 790 as well.
        Assert.Equal((MaxScroll, 4), (list.content.Y, finished));
        // Row 7's top lies 20 below the viewport's top; row 6's bottom 30 above it.
        Assert.Equal([7, 8, 9], Enumerable.Range(0, 10).Where(list.IsCellVisible));
    }

    [Fact]
    public void A_request_that_would_not_move_the_list_does_nothing()
    {
        var list = Rows(10);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);

        // Row 1 (from 110 to 210 below the top) already fits.
        list.ScrollTo(1, 0, cancelIfFitInMask: true);
        list.ScrollTo(-1, 0.3f);
        list.ScrollTo(10, 0.3f);
        list.ScrollToFirst(0.3f);
        // Longer than the 0.3 s asked for, so a scroll wrongly started by one of these calls would
        // have ended and been counted.
        host.Wait(0.5);
        Assert.Equal((Vector2.Zero, 0), (list.content.Position, finished));
    }

    [Fact]
    public void A_timed_scroll_moves_evenly_frame_by_frame_and_lands_exactly()
    {
        var list = Rows(10);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);
        list.ScrollToLast(0.1f);

        // Frame k shows the blend at the time spent before it, (k - 1) frames; the target is set in the frame in which 0.1 s have passed.
        var frame = 1f / Stage.FramesPerSecond;
        // The small amount taken off keeps a quotient that float rounding leaves just above a
        // whole number from adding a frame. At 60 frames a second this gives 6.
        var landing = (int)Math.Ceiling(0.1 / frame - 1e-4);
        for (var k = 1; k < landing; k++)
        {
            host.Step();
            // At 60 frames a second, k = 3 expects 790 × 2 / 6, about 263.
            Assert.Equal(MaxScroll * (k - 1) * frame / 0.1f, list.content.Y, 0.5);
            Assert.Equal(0, finished);
        }
        host.Step();
        Assert.Equal((MaxScroll, 1), (list.content.Y, finished));
        // Further frames must neither move the list nor report the end a second time.
        host.Step(3);
        Assert.Equal((MaxScroll, 1), (list.content.Y, finished));
        Assert.True(list.IsCellVisible(9));
    }

    [Fact]
    public void A_new_request_during_a_scroll_goes_on_with_the_time_already_spent()
    {
        var list = Rows(10);
        var finished = 0;
        list.SetOnScrollFinishedCallback(() => finished++);
        list.ScrollToLast(0.2f);
        var frame = 1f / Stage.FramesPerSecond;
        const int frames = 4;
        host.Step(frames);
        var from = list.content.Y;
        Assert.Equal(MaxScroll * (frames - 1) * frame / 0.2f, from, 0.5);

        // The time already spent is kept: the next frame shows the new blend at that fraction of the way back.
        var start = Stage.Time;
        list.ScrollToFirst(0.2f);
        host.Step();
        // At 60 frames a second 4 of 12 frames are spent: the list stands at 790 × 3 / 12 = 197.5,
        // and the next frame shows two thirds of that, about 132.
        Assert.Equal(from * (1 - frames * frame / 0.2f), list.content.Y, 0.5);
        host.WaitUntil(() => finished > 0);
        Assert.InRange(Stage.Time - start, 0.2 - frames * frame - frame, 0.2 - frames * frame + frame);
        // One end for two requests: the scroll that was replaced does not report its own.
        Assert.Equal((0, 1), (list.content.Y, finished));
    }

    /// <summary>
    /// The order matters: the data callback must be set before SetAdapter, or the first bindings
    /// would be missing from bound, and prepare must run before the list is placed to count as the
    /// starting state.
    /// </summary>
    VerticalPoolGroup Rows(int count, float spacing = 10, Action<ScrollView>? prepare = null)
    {
        var list = new VerticalPoolGroup(() => new Node(), new(400, 100), new Vector2(0, spacing)) { m_CancelDragIfFits = true };
        list.SetCellDataCallback<int>((cell, item, index) => bound.Add((cell.Name, item, index)));
        prepare?.Invoke(list.scrollRect);
        Place(list);
        list.SetAdapter(Enumerable.Range(0, count));
        return list;
    }

    void Place(BasePoolGroup list)
    {
        Stage.Root.Add(list.Node.Sized(400, 300));
        host.Step();
    }

    /// <summary>
    /// Yields the active cells in the order of the content's children, which after reuse need not
    /// be the order of the rows; sort them where that matters.
    /// </summary>
    static IEnumerable<Node> Shown(BasePoolGroup list) => list.content.Children.Where(cell => cell.ActiveSelf);
}
