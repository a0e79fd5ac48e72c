using SkiaSharp;

namespace Kivra.Engine;

/// <summary>A picture that nodes can show.</summary>
public abstract class Sprite
{
    // A small file can describe a huge picture; nothing the client shows needs more.
    const long MostPixels = 64_000_000;

    (Rect? Share, bool Known) opaque;

    private protected Sprite(string name, Vector2 size) => (Name, Size) = (name, size);

    /// <summary>The file's name without its folder or extension.</summary>
    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Reads a PNG, JPEG or SVG file; null when the bytes are no picture. Safe on any thread.</summary>
    public static Sprite? Decode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return VectorSprite.Read(name, () => new MemoryStream(file));
        if ((long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        using var encoded = SKImage.FromEncodedData(data);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image ? new BitmapSprite(name, image) : null;
    }

    /// <summary>A copy whose longer side is at most so many pixels.</summary>
    public Sprite ShrunkTo(int longestSide)
    {
        var scale = Math.Min(longestSide / Math.Max(Size.X, Size.Y), 1);
        return new BitmapSprite(Name, Resample(Pixels(scale), Size * scale));
    }

    /// <summary>
    /// The largest upright part that is wholly opaque, as fractions of the size from the top left; null when none is sizeable, or
    /// while the pixels are still being made.
    /// </summary>
    internal Rect? OpaqueShare
    {
        get
        {
            if (Made is not { } image)
                return null;
            if (!opaque.Known)
                opaque = (OpaquePart.Of(image), true);
            return opaque.Share;
        }
    }

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png);

    public byte[] ToJpeg() => Encode(SKEncodedImageFormat.Jpeg);

    /// <summary>The pixels to draw when one unit of the picture covers <paramref name="zoom"/> pixels, on a GPU when one is given.</summary>
    internal abstract SKImage? ImageAt(float zoom, GRContext? gpu = null);

    /// <summary>The side of one pixel of <see cref="ImageAt"/>, in canvas units, without making the image.</summary>
    internal abstract float TexelAt(float zoom);

    /// <summary>
    /// Makes the pictures' pixels ahead of their first drawing, on other threads, in a host that draws every frame: for a screen that is
    /// likely to come next. The largest start first, for they take longest and the screen waits for the last one. Elsewhere does nothing.
    /// </summary>
    /// <param name="enlarged">How much larger than their natural size the pictures will be shown: much larger, they are drawn from a finer raster.</param>
    /// <param name="shownFirst">
    /// Which of them, by name, the screen's first frame shows, when not all: the others are made after every picture that is awaited.
    /// </param>
    public static void PrepareSoon(IEnumerable<Sprite?> sprites, float enlarged = 1, Func<string, bool>? shownFirst = null)
    {
        if (!Sprites.PreparesEarly)
            return;
        foreach (var sprite in sprites.OfType<Sprite>().OrderByDescending(static sprite => sprite.Size.X * sprite.Size.Y))
            sprite.Prepare(enlarged, later: shownFirst?.Invoke(sprite.Name) == false);
    }

    internal virtual void Prepare(float enlarged = 1, bool later = false) { }

    /// <summary>Counts as drawn while things drawn over it hide it, so that its pixels are not let go.</summary>
    internal virtual void KeepWhileHidden() { }

    /// <summary>The pixels at the natural scale, if they are made.</summary>
    private protected abstract SKImage? Made { get; }

    // In the platform's pixel order, which a window drawn in memory uses: a picture in another one is converted pixel by pixel
    // each time it is drawn, which made a large one cost up to four times as much.
    private protected static SKImageInfo InfoFor(Vector2 size) =>
        new(Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1), SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private protected static SKImage Resample(SKImage source, Vector2 size)
    {
        var info = InfoFor(size);
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(source, info.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return surface.Snapshot();
    }

    SKImage Pixels(float zoom) => ImageAt(zoom) ?? throw new InvalidDataException($"The picture '{Name}' cannot be drawn.");

    byte[] Encode(SKEncodedImageFormat format)
    {
        using var data = Pixels(1).Encode(format, 90);
        return data.ToArray();
    }
}
