namespace Kivra.Table;

// Moves, turns and scales. A negative duration means the automatic one, by distance.
partial class Card
{
    const float SECONDS_PER_HEIGHT = 0.72f, SHORTEST = 0.2f, SHORT = 0.3f;

    // The move under way, and the one waiting for its delay, so that a change of the canvas can send the card elsewhere.
    (Tween Tween, ICallback.CallFunc? Complete)? move;
    Vector2 pendingTo;

    /// <summary>A new move cancels a delayed one that has not started, which would take the card to a stale place.</summary>
    public void MoveTo(Vector2 to, float duration, float toDegree, ICallback.CallFunc? complete)
    {
        CancelPendingMove();
        targetPos = to;
        var seconds = GetDurationForTweenMove(duration, to);
        RotationTo(toDegree, seconds, null);
        Glide(to, seconds, complete);
    }

    /// <summary>
    /// Moves the card, and the place it is heading for, by an offset: what it lies beside has moved with a change of the canvas. A move
    /// under way goes on to the new place, and a delayed one starts for it.
    /// </summary>
    public void Shift(Vector2 by)
    {
        if (by == Vector2.Zero) return;
        pendingTo += by;
        targetPos += by;
        m_Rect.Position += by;
        if (move is not ({ IsRunning: true } tween, var complete)) return;
        tween.Kill();
        Glide(targetPos, GetDurationForTweenMove(-1, targetPos), complete);
    }

    public void MoveToX(float toX, float duration, float toDegree, ICallback.CallFunc? complete) =>
        MoveTo(m_Rect.Position with { X = toX }, duration, toDegree, complete);

    public void MoveToY(float toY, float duration, float toDegree, ICallback.CallFunc? complete) =>
        MoveTo(m_Rect.Position with { Y = toY }, duration, toDegree, complete);

    /// <summary>A delayed move replaces one that has not started yet; the duration is found now, from where the card stands.</summary>
    public void MoveToAfterDelay(Vector2 to, float delay, float duration, float toDegree, ICallback.CallFunc? complete)
    {
        pendingMove?.Cancel();
        pendingMove = null;
        var seconds = GetDurationForTweenMove(duration, to);
        pendingTo = to;
        if (delay <= 0) MoveTo(to, seconds, toDegree, complete);
        else pendingMove = Delay(delay, () => MoveTo(pendingTo, seconds, toDegree, complete));
    }

    /// <summary>Forgets a delayed move that has not started, as a new place for the card makes it stale.</summary>
    public void CancelPendingMove()
    {
        pendingMove?.Cancel();
        pendingMove = null;
    }

    public void MoveToAndScaleTo(Vector2 mTo, Vector2 sTo, float duration, ICallback.CallFunc? complete)
    {
        var seconds = GetDurationForTweenMove(duration, mTo);
        MoveTo(mTo, seconds, 0, complete);
        ScaleTo(sTo, seconds, null);
    }

    public void RotationTo(float toDegree, float duration, ICallback.CallFunc? complete) =>
        m_Rect.RotateTo(toDegree, duration).OnComplete(() => complete?.Invoke());

    public void ScaleTo(Vector2 to, float duration, ICallback.CallFunc? complete) =>
        m_Rect.ScaleTo(to, duration).OnComplete(() => complete?.Invoke());

    public void ScaleToAfterDelay(Vector2 to, float delay, float duration, ICallback.CallFunc? complete)
    {
        pendingScale?.Cancel();
        pendingScale = null;
        if (delay <= 0) ScaleTo(to, duration, complete);
        else pendingScale = Delay(delay, () => ScaleTo(to, duration, complete));
    }

    void Glide(Vector2 to, float seconds, ICallback.CallFunc? complete)
    {
        var tween = m_Rect.MoveTo(to, seconds).OnComplete(() =>
        {
            move = null;
            complete?.Invoke();
            MoveCompleted();
        });
        move = (tween, complete);
    }

    public void PlayScalePending(float duration, ICallback.CallFunc? complete) => ScaleTo(new(scalePending), duration, complete);

    /// <summary>Stops the card's tweens without their endings. A flip stopped half way shows its new face at the card's scale.</summary>
    public void KillAllTween()
    {
        m_Rect.KillTweens();
        if (settleFlip == null) return;
        settleFlip();
        m_Rect.Scale = new(mScale);
    }

    /// <summary>A move across the whole UI layer takes 0.72 s; none is shorter than 0.2 s.</summary>
    public float GetDurationForTweenMove(float duration, Vector2 to)
    {
        if (duration >= 0) return duration;
        var distance = Vector2.Distance(m_Rect.Position, to);
        var seconds = distance / Game.main.canvasManager.rectUI.Size.Y * SECONDS_PER_HEIGHT;
        if (seconds >= SHORT) return seconds;
        return distance < mScale * HEIGHT_DEF ? SHORTEST : SHORT;
    }
}
