namespace Kivra.Engine;

/// <summary>A box that places its active children and, until it is given a size, fits them.</summary>
public abstract class LayoutBox : Box
{
    private protected LayoutBox() => FitsWidth = FitsHeight = true;

    public Vector2 Padding { get; set { field = value; InvalidateLayout(); } }

    public Vector2 Alignment { get; set { field = value; InvalidateLayout(); } } = Anchor.Center;

    private protected sealed override bool HasLayout => true;

    private protected sealed override bool PlacesChildren => true;

    // A child stretched both ways is a background or an overlay, not an item.
    private protected static bool IsItem(Node child) => child is { ActiveSelf: true } && !(Stretches(child, 0) && Stretches(child, 1));

    private protected static bool Stretches(Node child, int axis) => child.AnchorMin[axis] != child.AnchorMax[axis];

    /// <summary>Puts a child's bottom-left corner at an offset from the bottom-left corner inside the padding.</summary>
    private protected void Place(Node child, Vector2 corner) => child.LocalPosition = Rect.Min + Padding + corner + child.Pivot * child.Size;
}
