/*
 * Follows one press from Press through Move to Release and calls the handlers of the nodes
 * concerned. HitTest finds the topmost node at a point, and Handler climbs from it to the nearest
 * node with a fitting handler, so the down, click and drag of one press may belong to different
 * nodes. Press reuses the position that Move last stored. Once a drag begins, the click is lost.
 */
namespace Kivra.Engine;

/// <summary>Turns presses and moves into downs, clicks and drags on the right nodes.</summary>
sealed class PointerTracker
{
    const float DragThreshold = 8;

    Vector2 position, pressPosition;
    Node? hit, pressed, clicked, dragged;

    public Node? Hovered { get; private set; }

    /// <summary>The topmost blocking node at a point of <paramref name="node"/>'s parent's space.</summary>
    public static Node? HitTest(Node node, Vector2 point)
    {
        if (!node.ActiveSelf || node.PassesTaps || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var local = Vector2.Transform(point, inverse);
        var blocks = node.BlocksTaps || node.PointerEvents is not null;
        var inside = (blocks || node.Clips) && node.Rect.Contains(local);
        // Outside a clipping node its children cannot be hit either; without clipping they can be,
        // even beyond this node's rect.
        if (node.Clips && !inside)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], local) is { } found)
                return found;
        }
        return blocks && inside ? node : null;
    }

    public void Move(Vector2 to)
    {
        var from = position;
        position = to;
        // Tried again on each move while no node takes the drag. After two moves of 5 in a line,
        // the drag begins on the second, and Dragged gets a delta of 5, not 10.
        if (dragged is null && hit is not null && Vector2.Distance(to, pressPosition) >= DragThreshold)
            BeginDrag();
        if (dragged is { ActiveInHierarchy: true })
            dragged.Pointer.Dragged?.Invoke(Event(to - from));
        Hovered = dragged is null ? Clickable(Input.NodeAt(to)) : null;
    }

    public void Press()
    {
        (pressPosition, hit) = (position, Input.NodeAt(position));
        // Buttons leave the focus alone, so that one can send a chat line and type the next.
        clicked = Clickable(hit);
        if (clicked is not Button && hit != Input.Focused)
            Input.Focused = null;
        pressed = Handler(hit, static events => (events.Down ?? events.Up) is not null);
        pressed?.Pointer.Down?.Invoke(Event());
    }

    public void Release()
    {
        // Copied and cleared before any handler runs, so that one that throws leaves no press half
        // open.
        var (wasClicked, wasDragged) = (clicked, dragged);
        (hit, clicked, dragged) = (null, null, null);
        EndPress();
        if (wasDragged is { IsDestroyed: false })
            wasDragged.Pointer.DragEnded?.Invoke(Event());
        else if (wasClicked is not null && wasClicked == Clickable(Input.NodeAt(position)))
            wasClicked.Pointer.Click?.Invoke(Event());
        Hovered = Clickable(Input.NodeAt(position));
    }

    public void Wheel(Vector2 notches) => Handler(Input.NodeAt(position), static events => events.Wheel is not null)?.Pointer.Wheel?.Invoke(Event(notches));

    static Node? Clickable(Node? node) => Handler(node, static events => events.Click is not null);

    static Node? Handler(Node? node, Func<PointerEvents, bool> handles)
    {
        while (node is not null && !(node.PointerEvents is { } events && handles(events)))
            node = node.Parent;
        // The nearest handler decides: when its node is inactive or not interactable, the search
        // does not go on to the ancestors.
        return node is { ActiveInHierarchy: true, IsInteractable: true } ? node : null;
    }

    void BeginDrag()
    {
        if ((dragged = Handler(hit, static events => events.TakesDrags)) is null)
            return;
        clicked = null;
        // A node that drags its own press gets Up only on release.
        if (pressed != dragged)
            EndPress();
        dragged.Pointer.DragBegan?.Invoke(Event());
    }

    void EndPress()
    {
        var released = pressed;
        pressed = null;
        released?.Pointer.Up?.Invoke(Event());
    }

    PointerEvent Event(Vector2 delta = default) => new(position, pressPosition, delta);
}
