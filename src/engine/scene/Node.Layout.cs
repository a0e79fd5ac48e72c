namespace Kivra.Engine;

// Layout is lazy: a change only marks the node, and the next read of a size or position brings it up to date.
public partial class Node
{
    bool layoutStale = true;
    bool layingOut;
    Vector2 laidOutSize;
    Vector2 laidOutSpan;

    /// <summary>The width follows the content: a label's text, a layout's children.</summary>
    public bool FitsWidth { get; set { if (field != value) { field = value; InvalidateLayout(); } } }

    public bool FitsHeight { get; set { if (field != value) { field = value; InvalidateLayout(); } } }

    /// <summary>This node's share of the room left over in a row or column of fixed length.</summary>
    public float Grow { get; set { field = value; InvalidateLayout(); } }

    private protected virtual bool HasLayout => false;

    private protected virtual bool PlacesChildren => false;

    /// <summary>Lays the node out again now. Reading a size or a position does this by itself when something has changed.</summary>
    public void RebuildLayout()
    {
        InvalidateLayout();
        EnsureLayout();
    }

    /// <summary>The size that the content asks for, given the node's present size on the axes that do not fit.</summary>
    private protected virtual Vector2 Measure(Vector2 size) => size;

    private protected virtual void Arrange(Vector2 size) { }

    private protected void InvalidateLayout()
    {
        if (layingOut)
            return;
        layoutStale = true;
        Parent?.ChildChanged();
    }

    private protected void EnsureLayout()
    {
        if (!HasLayout || layingOut)
            return;
        var span = AnchorSpan;
        if (!layoutStale && span == laidOutSpan)
            return;

        layingOut = true;
        try
        {
            if (FitsWidth || FitsHeight)
            {
                var wanted = Measure(span + sizeDelta) - span;
                sizeDelta = new(FitsWidth ? wanted.X : sizeDelta.X, FitsHeight ? wanted.Y : sizeDelta.Y);
            }
            Arrange(span + sizeDelta);
        }
        finally
        {
            (layingOut, layoutStale, laidOutSpan) = (false, false, span);
        }
        if (laidOutSize != span + sizeDelta)
            Parent?.ChildChanged();
        laidOutSize = span + sizeDelta;
    }

    void ChildChanged()
    {
        if (PlacesChildren)
            InvalidateLayout();
    }
}
