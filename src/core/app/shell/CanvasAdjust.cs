namespace Kivra.Core;

/// <summary>Tells the listeners whenever the stage has fitted the canvas to a new window size.</summary>
public sealed class CanvasAdjust : Component
{
    public const int WIDTH_DEF = 1280, HEIGHT_DEF = 720;

    Vector2 lastScreenSize;

    public static float GetAspectDefault() => (float)WIDTH_DEF / HEIGHT_DEF;

    public void Adjust()
    {
        lastScreenSize = Stage.PixelSize;
        Game.main.QueueNetData(NetData.CANVAS_ADJUST);
    }

    protected override void OnCreated() => Adjust();

    protected override void OnFrame()
    {
        if (Stage.PixelSize != lastScreenSize) Adjust();
    }
}
