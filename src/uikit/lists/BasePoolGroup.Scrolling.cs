/*
 * Moves the list's content and keeps its cells in step. ScrollToPoint either jumps at once or
 * stores a start, an end and a duration, which DoScroll then works off frame by frame. The scroll
 * view's ValueChanged event leads to UpdateData, which frees and binds cells, before the outside
 * callback hears of it.
 */
namespace Kivra.UiKit;

public partial class BasePoolGroup
{
    Callback? onValueChangedCB, onScrollFinishedCB;
    bool horizontal, vertical;
    Vector2 pointFrom, pointTo;
    float mDuration, mTime;

    /// <summary>Switches dragging off on an axis while the content fits the viewport there.</summary>
    public bool m_CancelDragIfFits { get; init; }

    public void SetOnScrollFinishedCallback(Callback? func) => onScrollFinishedCB = func;

    public void SetOnValueChangedCallback(Callback? func) => onValueChangedCB = func;

    public void Stop() => scrollRect.StopMovement();

    public void ScrollToFirst(float duration) => ScrollToPoint(Vector2.Zero, duration);

    public void ScrollToLast(float duration) => ScrollToItem(mAdapter.Count - 1, duration);

    /// <summary>Brings an item's top-left corner to the viewport's, or as near as the end of the content allows.</summary>
    protected void ScrollToItem(int index, float duration)
    {
        // The unsigned compare also rejects -1, which ScrollToLast passes for an empty list.
        if ((uint)index >= listCellPos.Count)
            return;
        // Items lie at negative y, while content moves up by positive y. An item at y = -500 with
        // an overflow of 300 gives a content y of 300, the end of the list.
        var reach = Vector2.Min(Vector2.Abs(listCellPos[index]), scrollRect.Overflow);
        ScrollToPoint(new(horizontal ? -reach.X : content.X, vertical ? reach.Y : content.Y), duration);
    }

    protected override void OnCreated()
    {
        // The view's own drag axes are remembered here, because CheckCancelDragIfFits overwrites
        // them and must be able to switch them on again.
        if (FindScrollRect() is not { } scroll)
            return;
        (horizontal, vertical) = (scroll.Horizontal, scroll.Vertical);
        scroll.ValueChanged += OnValueChanged;
    }

    protected override void OnFrame() => DoScroll();

    void OnValueChanged()
    {
        UpdateData();
        onValueChangedCB?.Invoke();
    }

    void CheckCancelDragIfFits()
    {
        var overflow = scrollRect.Overflow;
        if (m_CancelDragIfFits)
            (scrollRect.Horizontal, scrollRect.Vertical) = (horizontal && overflow.X > 0, vertical && overflow.Y > 0);
        if (overflow[Axis] <= 0)
            ScrollToFirst(0);
    }

    void ScrollToPoint(Vector2 target, float duration)
    {
        (pointFrom, pointTo) = (content.Position, target);
        // Already at the target, so this call does not report a finish.
        if (pointFrom == pointTo)
            return;
        if (duration > 0)
        {
            mDuration = duration;
            return;
        }
        content.Position = target;
        onScrollFinishedCB?.Invoke();
    }

    void DoScroll()
    {
        if (mDuration <= 0)
            return;
        content.Position = Vector2.Lerp(pointFrom, pointTo, Math.Min(mTime / mDuration, 1));
        if ((mTime += Stage.DeltaTime) < mDuration)
            return;
        (content.Position, mDuration, mTime) = (pointTo, 0, 0);
        // The duration and time are cleared before the callback, so it can start another scroll.
        Stop();
        onScrollFinishedCB?.Invoke();
    }
}
