namespace Kivra.Engine;

/// <summary>
/// Shows a part of a larger content node, which hangs on the viewport's top-left corner. The content's position is the scroll offset:
/// x runs from 0 downwards and y from 0 upwards.
/// </summary>
public sealed class ScrollView : Node
{
    const float WheelStep = 64;
    const float SpeedKeptPerSecond = 0.05f;
    const float SlowestSpeed = 4;
    const float ShortestThumb = 24;

    readonly Box thumb = new Box(Color.White.WithAlpha(0.28f), Box.Round).Anchored(Anchor.TopRight).Hidden();
    Vector2 velocity, lastOffset, grabOffset;

    public ScrollView(Node? content = null)
    {
        Content = content ?? new Node();
        // A content that was stretched across the viewport stays so.
        var stretched = Content.AnchorMin.X != Content.AnchorMax.X;
        Content.Anchored(Anchor.TopLeft);
        if (stretched)
            Content.StretchedX();
        Content.Moved += () => ValueChanged?.Invoke();
        this.Holding(Viewport = Ui.Layer(Content).Clipped().Named("Viewport"), thumb);
        (Pointer.Down, Pointer.DragBegan, Pointer.Dragged, Pointer.DragEnded, Pointer.Wheel) = (_ => StopMovement(), Grab, Drag, LetGo, Wheel);
        Attach(new WidgetSteps { Frame = Step, Hidden = StopMovement });
    }

    /// <summary>Raised whenever the content moves, whatever moved it.</summary>
    public event Action? ValueChanged;

    /// <summary>A turn of the wheel counts as a short drag.</summary>
    public event Action? DragBegan, DragEnded;

    public Node Viewport { get; }
    public Node Content { get; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>How far one notch of the wheel scrolls; a pager sets it to its page.</summary>
    public float WheelDistance { get; set; } = WheelStep;

    /// <summary>How far the content reaches past the viewport on each axis.</summary>
    public Vector2 Overflow => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Ends the gliding that follows a drag.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    void Grab(PointerEvent pointer)
    {
        (IsDragging, grabOffset, lastOffset) = (true, Content.Position, Content.Position);
        DragBegan?.Invoke();
    }

    void Drag(PointerEvent pointer) => ScrollBy(grabOffset + ToLocal(pointer.Position) - ToLocal(pointer.PressPosition) - Content.Position);

    void LetGo(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void Wheel(PointerEvent pointer)
    {
        StopMovement();
        DragBegan?.Invoke();
        // Most wheels only turn one way, so a sideways list follows that one too.
        ScrollBy(new Vector2(Vertical ? -pointer.Delta.X : pointer.Delta.Y - pointer.Delta.X, -pointer.Delta.Y) * WheelDistance);
        DragEnded?.Invoke();
    }

    void ScrollBy(Vector2 distance)
    {
        var (from, overflow) = (Content.Position, Overflow);
        var to = Vector2.Clamp(from + distance, new(-overflow.X, 0), new(0, overflow.Y));
        Content.Position = new(Horizontal ? to.X : from.X, Vertical ? to.Y : from.Y);
    }

    void Step()
    {
        var seconds = Stage.DeltaTime;
        if (!IsDragging)
        {
            velocity = velocity.Length() < SlowestSpeed ? Vector2.Zero : velocity * Axes * MathF.Pow(SpeedKeptPerSecond, seconds);
            ScrollBy(velocity * seconds);
        }
        else if (seconds > 0)
        {
            velocity = Vector2.Lerp(velocity, (Content.Position - lastOffset) / seconds, Math.Min(seconds * 15, 1));
            lastOffset = Content.Position;
        }
        ShowThumb();
    }

    void ShowThumb()
    {
        var hidden = Vertical ? Overflow.Y : 0;
        thumb.SetActive(hidden > 1);
        if (!thumb.ActiveSelf)
            return;
        thumb.Size = new(4, Math.Max(Height * Height / (Height + hidden), ShortestThumb));
        thumb.Position = new(-1, (thumb.Height - Height) * Content.Y / hidden);
    }
}
