namespace Kivra.UiKit;

public static class UIAdjust
{
    /// <summary>A world point as offsets from two anchors of the canvas.</summary>
    public static Vector2[] PixelAdjustPoint(Vector2 worldPoint, Vector2 anchorMin, Vector2 anchorMax, Node canvas)
    {
        var viewportPoint = Stage.WorldToViewport(worldPoint);
        return [(viewportPoint - anchorMin) * canvas.Size, (viewportPoint - anchorMax) * canvas.Size];
    }
}
