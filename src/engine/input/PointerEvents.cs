namespace Kivra.Engine;

/// <summary>Where the pointer is, where it went down and how far it has just moved, all in world space. For the wheel, Delta is in notches.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>A node's pointer handlers.</summary>
public sealed class PointerEvents
{
    public Action<PointerEvent>? Down { get; set; }

    /// <summary>Follows every <see cref="Down"/>: on release, or when the press turns into another node's drag.</summary>
    public Action<PointerEvent>? Up { get; set; }

    public Action<PointerEvent>? Click { get; set; }
    public Action<PointerEvent>? DragBegan { get; set; }
    public Action<PointerEvent>? Dragged { get; set; }
    public Action<PointerEvent>? DragEnded { get; set; }
    public Action<PointerEvent>? Wheel { get; set; }

    /// <summary>While false, drags go past this node to its ancestors, and an unsteady press still counts as a click.</summary>
    public bool CanDrag { get; set; } = true;

    internal bool TakesDrags => CanDrag && (DragBegan ?? Dragged ?? DragEnded) is not null;
}
