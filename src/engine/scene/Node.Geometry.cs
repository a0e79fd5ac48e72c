namespace Kivra.Engine;

public partial class Node
{
    Vector2 position;
    Vector2 sizeDelta;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that the node hangs on. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set { field = value; InvalidateLayout(); } } = Anchor.Center;

    public Vector2 AnchorMax { get; set { field = value; InvalidateLayout(); } } = Anchor.Center;

    /// <summary>The point that is placed, scaled and turned about, and the origin of the node's local space.</summary>
    public Vector2 Pivot { get; set { field = value; InvalidateLayout(); } } = Anchor.Center;

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The anchored position: from the anchor to the pivot.</summary>
    public Vector2 Position
    {
        get
        {
            Parent?.EnsureLayout();
            return position;
        }
        set
        {
            if (position == value)
                return;
            position = value;
            Moved?.Invoke();
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>Setting a size ends the node's fitting to its content on that axis.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return AnchorSpan + sizeDelta;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width { get => Size.X; set { FitsWidth = false; SetSizeDelta(sizeDelta with { X = value - AnchorSpan.X }); } }
    public float Height { get => Size.Y; set { FitsHeight = false; SetSizeDelta(sizeDelta with { Y = value - AnchorSpan.Y }); } }

    /// <summary>How much larger the node is than the span of its anchors: its plain size, unless it is stretched.</summary>
    public Vector2 SizeDelta
    {
        get => Size - AnchorSpan;
        set
        {
            FitsWidth = FitsHeight = false;
            SetSizeDelta(value);
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transformed(WorldMatrix);
    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    internal event Action? Moved;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = LocalPosition;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    void SetSizeDelta(Vector2 value)
    {
        if (sizeDelta == value)
            return;
        sizeDelta = value;
        InvalidateLayout();
    }
}
