/*
 * Shows a long list with few nodes. SetAdapter stores the items, has the subclass compute a size
 * and position for each, and then lets UpdateData bind pooled cells to the items in view.
 * Scrolling runs UpdateData again, so cells pass from items that leave to items that enter. The
 * adapter and both geometry lists share one index, and the items must run in order along Axis.
 */
namespace Kivra.UiKit;

/// <summary>
/// A recycled list: every item is laid out once, and only those that meet the viewport have a live cell.
/// Placed in a template it is its own scroll view; attached to a node it drives the nearest one.
/// </summary>
public abstract partial class BasePoolGroup(Func<IPlaceable> cell, Vector2 cellSize, Vector2 spacing) : Component
{
    public delegate void Callback();

    public delegate void Callback2<in T1, in T2>(T1 first, T2 second, int index);

    public delegate T Callback3<out T>(int index);

    protected readonly List<object?> mAdapter = [];
    protected readonly List<Vector2> listCellSize = [], listCellPos = [];
    readonly List<PoolObject> listPool = [];
    Callback3<CellTemplate?>? cellTemplateCB;
    Callback2<Node, object?>? cellDataCB;
    ScrollView? m_ScrollRect;

    public IReadOnlyList<CellTemplate> m_CellTemplates { get; init; } = [new("Cell", cell)];
    public Vector2 m_CellSize { get; } = cellSize;
    public Vector2 m_Spacing { get; } = spacing;
    public ScrollView scrollRect => FindScrollRect() ?? throw new InvalidOperationException("The list is in no scroll view.");
    public Node content => scrollRect.Content;
    public Node viewport => scrollRect.Viewport;

    /// <summary>The axis along which the items follow each other: 0 for x, 1 for y.</summary>
    protected abstract int Axis { get; }

    /// <summary>
    /// A boxed number unboxes only to its exact type, so int and long are converted by hand.
    /// Anything else that does not match, null included, gives the default of T.
    /// </summary>
    public static T? CastData<T>(object? item) => item switch
    {
        T same => same,
        long number when typeof(T) == typeof(int) => (T)(object)(int)number,
        int number when typeof(T) == typeof(long) => (T)(object)(long)number,
        _ => default,
    };

    public void SetAdapter<T>(IEnumerable<T>? adapter, bool resetPosition = true)
    {
        // Without a scroll view there is no viewport to measure against, so the old items stay
        // untouched.
        if (FindScrollRect() is null)
        {
            Log.Error("ScrollRect field of Pool Group is null or empty!");
            return;
        }
        Stop();
        mAdapter.Clear();
        mAdapter.AddRange(adapter?.Cast<object?>() ?? []);
        // Live cells still carry indices into the old items, so they are all freed before new
        // geometry exists.
        listPool.ForEach(entry => entry.Free());
        listCellSize.Clear();
        listCellPos.Clear();
        // The subclass must add exactly one size and one position per item, in adapter order, to
        // the lists just emptied.
        CalculateSizeDelta();
        // Cells bound here but outside the viewport are freed by UpdateData below and remain in
        // the pool for later use.
        for (var i = 0; i < Math.Min(CellsBoundAtOnce, mAdapter.Count); i++)
            Bind(i);
        CheckCancelDragIfFits();
        UpdateData();
        if (resetPosition)
            ScrollToFirst(0);
    }

    public void ClearAdapter() => SetAdapter<object>(null);

    public void SetCellDataCallback<T>(Callback2<Node, T> func) => cellDataCB = (node, item, index) => func(node, CastData<T>(item)!, index);

    public void SetCellTemplateCallback(Callback3<CellTemplate?> func) => cellTemplateCB = func;

    public T? GetCellDataAt<T>(int index) => CastData<T>(GetCellData(index));

    public object? GetCellData(int index) => mAdapter.ElementAtOrDefault(index);

    /// <summary>
    /// Compares with Equals and gives the first of equal items; a boxed int does not match a boxed
    /// long of the same value.
    /// </summary>
    public int GetIndex(object? item) => item is null ? -1 : mAdapter.IndexOf(item);

    public Node? GetCellNode(int index)
    {
        foreach (var entry in listPool)
        {
            if (!entry.isAvailable && entry.index == index)
                return entry.gameObj;
        }
        return null;
    }

    public CellTemplate? GetCellTemplate(int index) => m_CellTemplates.ElementAtOrDefault(index);

    public CellTemplate? GetElementTemplate(int index) => cellTemplateCB is null ? GetCellTemplate(0) : cellTemplateCB(index);

    /// <summary>
    /// The default -1 becomes a huge unsigned number, so it falls through to the common cell size,
    /// as does any index without geometry.
    /// </summary>
    public Vector2 GetCellSize(int index = -1) => (uint)index < listCellSize.Count ? listCellSize[index] : m_CellSize;

    public Vector2 GetCellPos(int index) => listCellPos.ElementAtOrDefault(index);

    public bool IsCellVisible(int index) => GetCellNode(index) is not null;

    public bool IsCellFitInMaskWidth(int index) => FitsInView(index, 0);

    public bool IsCellFitInMaskHeight(int index) => FitsInView(index, 1);

    protected virtual int CellsBoundAtOnce => 0;

    /// <summary>Fills the geometry lists and sizes the content.</summary>
    protected abstract void CalculateSizeDelta();

    /// <summary>Whether an item that meets the viewport along the list also needs a cell, given where it lies across it.</summary>
    protected virtual bool IsInViewAcross(int index) => true;

    /// <summary>
    /// Touching an edge counts as meeting the view. FirstInView uses the same limit, so UpdateData
    /// does not free a cell and bind it again in one pass.
    /// </summary>
    protected bool MeetsView(int index, int axis) => End(index, axis) >= 0 && Start(index, axis) <= viewport.Size[axis];

    protected override Node Build() => new ScrollView { Horizontal = Axis == 0, Vertical = Axis == 1 };

    ScrollView? FindScrollRect() => m_ScrollRect ??= Node.GetInParents<ScrollView>();

    // Distances from the viewport's left or top edge, growing the way the list runs.
    float Start(int index, int axis) => (content.Position[axis] + GetCellPos(index)[axis]) * (axis == 0 ? 1 : -1);

    /// <summary>
    /// With content at y = 120, a cell 50 high at y = -100 starts at -20 and ends at 30: it meets
    /// the view but does not fit in it.
    /// </summary>
    float End(int index, int axis) => Start(index, axis) + GetCellSize(index)[axis];

    bool FitsInView(int index, int axis) => Start(index, axis) >= 0 && End(index, axis) <= viewport.Size[axis];

    void UpdateData()
    {
        // Leaving cells are freed first, so that the loop below can reuse them instead of building
        // more.
        for (var i = 0; i < listPool.Count; i++)
        {
            var entry = listPool[i];
            if (!entry.isAvailable && !(MeetsView(entry.index, Axis) && IsInViewAcross(entry.index)))
                entry.Free();
        }
        for (var i = FirstInView(); i < listCellPos.Count && Start(i, Axis) <= viewport.Size[Axis]; i++)
        {
            // An item that already has a cell is skipped, so its data callback does not run again
            // while it stays in view.
            if (IsInViewAcross(i) && !IsCellVisible(i))
                Bind(i);
        }
    }

    // Items are in order along the axis, so a long list scrolls as cheaply as a short one.
    int FirstInView()
    {
        // Finds the first item whose end is not before the viewport. Ends of -30, 20 and 70 give
        // index 1; if all lie before it, the result is the count and nothing is bound.
        var (low, high) = (0, listCellPos.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = End(middle, Axis) < 0 ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    void Bind(int index)
    {
        // A template callback may return null; the item then keeps its space in the list but gets
        // no cell.
        if (GetElementTemplate(index) is not { } template)
        {
            Log.Warning($"The prefab you get with index {index} in adapter should not be NULL.");
            return;
        }
        // Only a cell built from the same template fits, so free cells are matched by template
        // name.
        var entry = listPool.Find(free => free.isAvailable && free.templateName == template.Name);
        if (entry is null)
            listPool.Add(entry = new(template.Name, content.Add(template.Build().Node)));
        entry.Bind(index);
        entry.gameObj.Anchored(Anchor.TopLeft).Sized(GetCellSize(index)).At(GetCellPos(index));
        cellDataCB?.Invoke(entry.gameObj, mAdapter[index], index);
    }
}
