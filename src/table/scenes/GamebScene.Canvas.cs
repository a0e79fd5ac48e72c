namespace Kivra.Table;

// A change of the window's shape: the avatars follow their anchors by themselves, and what the table laid out beside them or along
// the edges follows them at once.
partial class GamebScene
{
    Vector2 canvasLaidOut;

    public override bool ProcessNetData(int id, object? data)
    {
        if (id == NetData.CANVAS_ADJUST) FollowCanvas();
        return base.ProcessNetData(id, data);
    }

    /// <summary>How far the avatar of a client position has moved with the canvas.</summary>
    public virtual Vector2 SeatShift(CanvasShift shift, int gamepos) =>
        GetAvatarIngame(gamepos) is { } avatar ? shift.At(avatar.Node.AnchorMin) : Vector2.Zero;

    /// <summary>Lays out again the rows that the canvas's new size has moved; the base lays out none.</summary>
    protected virtual void OnCanvasChanged(CanvasShift shift) { }

    void NoteCanvas() => canvasLaidOut = Game.main.canvasManager.rectUI.Size;

    void FollowCanvas()
    {
        var before = canvasLaidOut;
        NoteCanvas();
        if (canvasLaidOut != before) OnCanvasChanged(new(canvasLaidOut - before));
    }
}
