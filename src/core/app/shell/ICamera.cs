namespace Kivra.Core;

/// <summary>The view onto the canvas as an orthographic camera: half the canvas's height, in hundreds of units, is its size.</summary>
public sealed class ICamera : Component
{
    public const float orthosizeDef = 3.6f;

    public float aspectNow => Stage.PixelSize.X / Stage.PixelSize.Y;

    public float scale => CanvasAdjust.GetAspectDefault() / aspectNow;

    public float orthosizeNow => orthosizeDef * Math.Max(scale, 1);

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint) => Stage.PixelToWorld(screenPoint);
}
