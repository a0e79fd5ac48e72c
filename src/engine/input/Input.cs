namespace Kivra.Engine;

/// <summary>Keys, text and the pointer. The host queues events; each frame applies them in the order they arrived.</summary>
public static class Input
{
    static readonly Queue<Action> events = [];
    static PointerTracker pointer = new();
    static Key? wentDown;
    static bool endsFrame;

    /// <summary>Whether Shift was held with the last key.</summary>
    public static bool ShiftHeld { get; private set; }

    /// <summary>The field that receives typing, if any.</summary>
    public static TextField? Focused
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            previous?.FocusChanged(false);
            value?.FocusChanged(true);
        }
    }

    /// <summary>The node that a click at the pointer's present place would go to.</summary>
    public static Node? Hovered => pointer.Hovered;

    /// <summary>Whether Tab, Return or Escape went down in this frame.</summary>
    public static bool WentDown(Key key) => wentDown == key;

    /// <summary>The topmost node that blocks taps at a world point.</summary>
    public static Node? NodeAt(Vector2 world) => PointerTracker.HitTest(Stage.Root, world);

    public static void MovePointer(Vector2 pixel) => events.Enqueue(() => pointer.Move(Stage.PixelToWorld(pixel)));

    public static void PressPointer() => events.Enqueue(() => pointer.Press());

    public static void ReleasePointer() => events.Enqueue(() =>
    {
        endsFrame = true;
        pointer.Release();
    });

    public static void TurnWheel(Vector2 notches) => events.Enqueue(() => pointer.Wheel(notches));

    public static void PressKey(Key key, bool shift = false) => events.Enqueue(() =>
    {
        ShiftHeld = shift;
        if (Focused?.Press(key, shift) is not true && key is Key.Tab or Key.Return or Key.Escape)
            (wentDown, endsFrame) = (key, true);
    });

    public static void Type(string text) => events.Enqueue(() => Focused?.Type(text));

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    public static void Compose(string text) => events.Enqueue(() => Focused?.Compose(text));

    // A click or a key that components poll for may move the focus, so later events wait until this frame's steps have seen it.
    internal static void Dispatch()
    {
        (wentDown, endsFrame) = (null, false);
        if (Focused is { ActiveInHierarchy: false } or { IsInteractable: false })
            Focused = null;
        while (!endsFrame && events.TryDequeue(out var next))
            Log.Guard(next);
    }

    internal static void Clear()
    {
        events.Clear();
        (pointer, wentDown, Focused) = (new(), null, null);
    }
}
