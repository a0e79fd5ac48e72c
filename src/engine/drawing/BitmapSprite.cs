using SkiaSharp;

namespace Kivra.Engine;

sealed class BitmapSprite(string name, SKImage image) : Sprite(name, new(image.Width, image.Height))
{
    SKImage? reduced;
    float reducedScale;

    // Plain filtering shimmers below half size, so a picture shown that small is drawn from a smaller copy.
    internal override SKImage ImageAt(float zoom, GRContext? gpu = null)
    {
        if (zoom > 0.5f)
            return image;
        var scale = ReducedScale(zoom);
        if (reduced is null || reducedScale != scale)
        {
            reduced?.Dispose();
            (reduced, reducedScale) = (Resample(image, Size * scale), scale);
        }
        return reduced;
    }

    internal override float TexelAt(float zoom) => zoom > 0.5f ? 1 : 1 / ReducedScale(zoom);

    private protected override SKImage Made => image;

    static float ReducedScale(float zoom) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(zoom, 1 / 64f))));
}
