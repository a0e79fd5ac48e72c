namespace Kivra.UiKit;

/// <summary>Attached to a scroll view, scrolls it to an offset or a child and snaps it to the nearest child after a drag.</summary>
public sealed class ScrollHelper : Component
{
    const float SnapSeconds = 0.2f;

    readonly List<Node> lstChild = [];
    Callback? onScrollCompleteCB;
    Callback2? onBounceBackCB;
    Vector2 pointFrom, pointTo, maxAbs;
    float mDuration, mTime;

    public delegate void Callback();

    public delegate void Callback2(int index);

    public bool m_BounceBackToFitChild { get; init; } = true;
    public ScrollView scrollRect => (ScrollView)Node;
    public Node content => scrollRect.Content;
    public Node viewport => scrollRect.Viewport;
    public int numChild => lstChild.Count;
    public bool onTween => mDuration > 0;
    public bool onDrag { get; private set; }

    /// <summary>Ignored, callback and all, while another scroll runs.</summary>
    public void ScrollTo(Vector2 to, float duration, Callback? complete = null)
    {
        if (onTween)
            return;
        var clamped = Vector2.Clamp(to, new(-maxAbs.X, 0), new(0, maxAbs.Y));
        pointFrom = content.Position;
        pointTo = (scrollRect.Horizontal, scrollRect.Vertical) switch
        {
            (true, true) => clamped,
            (true, false) => pointFrom with { X = clamped.X },
            (false, true) => pointFrom with { Y = clamped.Y },
            _ => to,
        };
        onScrollCompleteCB = complete;
        if (duration > 0 && pointTo != pointFrom)
            mDuration = duration;
        else
            DoComplete();
    }

    public void ScrollToX(float x, float duration, Callback? complete = null) => ScrollTo(new(x, content.Y), duration, complete);

    public void ScrollToY(float y, float duration, Callback? complete = null) => ScrollTo(new(content.X, y), duration, complete);

    public void ScrollOffset(Vector2 offset, float duration, Callback? complete = null) =>
        ScrollTo(content.Position + offset, duration, complete);

    public void ScrollOffsetX(float x, float duration, Callback? complete = null) => ScrollOffset(new(x, 0), duration, complete);

    public void ScrollOffsetY(float y, float duration, Callback? complete = null) => ScrollOffset(new(0, y), duration, complete);

    /// <returns>The index, clamped to the children; -1 when there are none.</returns>
    public int ScrollToChild(int childIndex, float duration, Callback? complete = null) =>
        WithChild(childIndex, child => ScrollTo(-child.Position, duration, complete));

    public int ScrollToChildX(int childIndex, float duration, Callback? complete = null) =>
        WithChild(childIndex, child => ScrollToX(-child.X, duration, complete));

    public int ScrollToChildY(int childIndex, float duration, Callback? complete = null) =>
        WithChild(childIndex, child => ScrollToY(-child.Y, duration, complete));

    /// <summary>The callback hears the child's index as the snap starts.</summary>
    public void SetBounceBackCallback(Callback2? func) => onBounceBackCB = func;

    public void DoReset(bool resetPosition)
    {
        (onScrollCompleteCB, onBounceBackCB, mDuration, mTime) = (null, null, 0, 0);
        if (resetPosition)
            content.Position = Vector2.Zero;
    }

    /// <summary>To be called after the content's children have changed.</summary>
    public void CalculateChildPosition()
    {
        lstChild.Clear();
        lstChild.AddRange(content.Children.Where(child => child.ActiveSelf));
        lstChild.ForEach(NormalizeAnchor);
        content.RebuildLayout();
        maxAbs = scrollRect.Overflow;
    }

    protected override void OnCreated()
    {
        scrollRect.DragBegan += () => onDrag = true;
        scrollRect.DragEnded += OnEndDrag;
    }

    protected override void OnStarted() => CalculateChildPosition();

    protected override void OnFixedStep()
    {
        if (!onTween)
            return;
        content.Position = Vector2.Lerp(pointFrom, pointTo, Math.Min(mTime / mDuration, 1));
        if ((mTime += Stage.FixedStep) >= mDuration)
            DoComplete();
    }

    static void NormalizeAnchor(Node child) => child.AnchorMin = child.AnchorMax = child.Pivot = Anchor.TopLeft;

    int WithChild(int index, Action<Node> scroll)
    {
        if (numChild == 0)
            return -1;
        index = Math.Clamp(index, 0, numChild - 1);
        scroll(lstChild[index]);
        return index;
    }

    void DoComplete()
    {
        (content.Position, mDuration, mTime) = (pointTo, 0, 0);
        scrollRect.StopMovement();
        onScrollCompleteCB?.Invoke();
    }

    void OnEndDrag()
    {
        onDrag = false;
        if (m_BounceBackToFitChild && !onTween)
            BounceBackToFitChild();
    }

    void BounceBackToFitChild()
    {
        scrollRect.StopMovement();
        var nearest = (scrollRect.Vertical ? NearestChild(1) : null) ?? (scrollRect.Horizontal ? NearestChild(0) : null) ?? 0;
        if (ScrollToChild(nearest, SnapSeconds) is >= 0 and var index)
            onBounceBackCB?.Invoke(index);
    }

    // The first child still in view, or the one after it once its middle has passed the viewport's edge.
    int? NearestChild(int axis)
    {
        for (var i = 0; i < numChild; i++)
        {
            var start = (content.Position + lstChild[i].Position)[axis] * (axis == 0 ? 1 : -1);
            var length = lstChild[i].Size[axis];
            if (start + length >= 0)
                return start + length / 2 <= 0 ? i + 1 : i;
        }
        return null;
    }
}
