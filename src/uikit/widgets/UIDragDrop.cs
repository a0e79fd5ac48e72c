/*
 * Pointer events come from the node this is attached to, while movement, raising and callbacks
 * concern m_Rect, which may be another node. OnCreated hooks up the events; a drag then runs
 * through OnBeginDrag, OnDrag and OnEndDrag, sharing offsetDrag and onDrag.
 */
namespace Kivra.UiKit;

/// <summary>Lets the player drag the node it is attached to, and reports its taps.</summary>
public sealed class UIDragDrop : Component
{
    Callback? onPointerClickCB, onBeginDragCB, onDragCB, onEndDragCB;
    Vector2 offsetDrag;

    public delegate void Callback(Node node);

    public enum SiblingEvent { None, PointerDown, BeginDrag }

    /// <summary>The node that moves, when it is not the one that is grabbed.</summary>
    public Node m_Rect { get => field ?? Node; set; }

    /// <summary>When the node comes in front of its siblings.</summary>
    public SiblingEvent m_SiblingEvent { get; set; } = SiblingEvent.BeginDrag;

    public bool allowDrag
    {
        get;
        set
        {
            field = value;
            // Before OnCreated there are no events yet; the value waits in the field and is copied
            // there.
            events?.CanDrag = value;
        }
    } = true;

    public bool onDrag { get; private set; }
    public Vector2 anchoredPosition { get => m_Rect.Position; set => m_Rect.Position = value; }

    PointerEvents? events { get; set; }

    public void SetOnPointerClickCallback(Callback? callback) => onPointerClickCB = callback;

    public void SetOnBeginDragCallback(Callback? callback) => onBeginDragCB = callback;

    public void SetOnDragCallback(Callback? callback) => onDragCB = callback;

    public void SetOnEndDragCallback(Callback? callback) => onEndDragCB = callback;

    public void SetActive(bool active) => m_Rect.SetActive(active);

    protected override void OnCreated()
    {
        events = Node.Pointer;
        events.CanDrag = allowDrag;
        events.Down += _ => RaiseOn(SiblingEvent.PointerDown);
        events.Click += _ => onPointerClickCB?.Invoke(m_Rect);
        (events.DragBegan, events.Dragged, events.DragEnded) = (OnBeginDrag, OnDrag, OnEndDrag);
    }

    /// <summary>
    /// Hiding clears the flag without calling the end-drag callback.
    /// </summary>
    protected override void OnHidden() => onDrag = false;

    void RaiseOn(SiblingEvent moment)
    {
        if (allowDrag && m_SiblingEvent == moment)
            m_Rect.SetAsLastSibling();
    }

    /// <summary>
    /// Keeps the grab point under the pointer: pressed at (110, 50) with the node at (100, 40), the
    /// offset is (10, 10), so a pointer at (130, 50) puts the node at (120, 40).
    /// </summary>
    void OnBeginDrag(PointerEvent pointer)
    {
        RaiseOn(SiblingEvent.BeginDrag);
        (onDrag, offsetDrag) = (true, pointer.PressPosition - m_Rect.WorldPosition);
        onBeginDragCB?.Invoke(m_Rect);
    }

    void OnDrag(PointerEvent pointer)
    {
        // Turning allowDrag off in mid-drag freezes the node where it is; OnEndDrag then clears
        // onDrag but does not report the end.
        if (!allowDrag)
            return;
        m_Rect.WorldPosition = pointer.Position - offsetDrag;
        onDragCB?.Invoke(m_Rect);
    }

    void OnEndDrag(PointerEvent pointer)
    {
        onDrag = false;
        if (allowDrag)
            onEndDragCB?.Invoke(m_Rect);
    }
}
