using SkiaSharp;

namespace Kivra.Headless;

/// <summary>
/// Draws every frame twice: only what changed, into a canvas that keeps the frame before, and whole, into another. The two must agree
/// pixel for pixel, give or take the shade at which a picture cut off at a rectangle's edge is sampled.
/// </summary>
public sealed class PartialFrames : IDisposable
{
    // Drawn in memory, a picture cut off where a run of pixels starts is sampled a shade differently there, and an antialiased
    // edge that a clip crosses is covered differently in the pixels along the clip. Such pixels stay until they are drawn again.
    const int MostDistance = 16, MostFar = 100;
    const double MostDifferingShare = 0.01;

    readonly Painter partial = new(), whole = new() { DrawsChanges = false };
    SKSurface? kept, yardstick;

    /// <summary>Frames compared, those in which nothing was drawn, and the share of the window that the others drew, summed.</summary>
    public (int Frames, int Still, double Drawn) Counted { get; private set; }

    /// <summary>The most pixels that differed in a frame, and the most that one differed by.</summary>
    public (int Pixels, int Far, int Distance) Worst { get; private set; }

    /// <summary>The rectangles that the last frame drew again.</summary>
    public IReadOnlyList<Rect> Damage => partial.Damage;

    /// <summary>Draws the stage as it stands both ways; fails, naming the frame, where they differ.</summary>
    public void Compare(string frame)
    {
        var size = new SKSizeI((int)Stage.PixelSize.X, (int)Stage.PixelSize.Y);
        var fresh = kept is null || kept.Canvas.DeviceClipBounds.Size != size;
        if (fresh)
            (kept, yardstick) = (Surface(kept, size), Surface(yardstick, size));
        var drew = partial.DrawChanges(kept!.Canvas, Stage.Root, fresh);
        whole.DrawFrame(yardstick!.Canvas, Stage.Root);
        var area = drew ? partial.Damage.Sum(rect => (double)rect.Width * rect.Height) / (size.Width * size.Height) : 0;
        Counted = (Counted.Frames + 1, Counted.Still + (drew ? 0 : 1), Counted.Drawn + area);

        using var shown = Pixels(kept);
        using var expected = Pixels(yardstick);
        ReadOnlySpan<byte> a = shown.GetPixelSpan(), b = expected.GetPixelSpan();
        if (a.SequenceEqual(b))
            return;
        var (differing, far, worst, first) = (0, 0, 0, -1);
        for (var i = 0; i < a.Length; i += 4)
        {
            var distance = Math.Max(Math.Max(Math.Abs(a[i] - b[i]), Math.Abs(a[i + 1] - b[i + 1])), Math.Max(Math.Abs(a[i + 2] - b[i + 2]), Math.Abs(a[i + 3] - b[i + 3])));
            if (distance == 0)
                continue;
            differing++;
            if (distance > MostDistance)
                far++;
            if (distance > worst)
                (worst, first) = (distance, i / 4);
        }
        Worst = (Math.Max(Worst.Pixels, differing), Math.Max(Worst.Far, far), Math.Max(Worst.Distance, worst));
        if (differing > MostDifferingShare * size.Width * size.Height || far > MostFar)
        {
            var name = Path.Combine(Path.GetTempPath(), $"partial-{frame.Replace('/', '-')}");
            File.WriteAllBytes(name + "-drawn.png", shown.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            File.WriteAllBytes(name + "-whole.png", expected.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            using (var marks = new SKBitmap(size.Width, size.Height))
            {
                for (var i = 0; i < a.Length; i += 4)
                    marks.SetPixel(i / 4 % size.Width, i / 4 / size.Width, a.Slice(i, 4).SequenceEqual(b.Slice(i, 4)) ? SKColors.Black : SKColors.Red);
                File.WriteAllBytes(name + "-marks.png", marks.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            }
            throw new InvalidOperationException(
                $"{frame}: {differing} pixels differ, {far} by more than {MostDistance}, the worst by {worst} at ({first % size.Width}, {first / size.Width}); last drawn {string.Join(", ", partial.Damage)}; see {name}-*.png");
        }
    }

    public void Dispose()
    {
        kept?.Dispose();
        yardstick?.Dispose();
    }

    static SKSurface Surface(SKSurface? old, SKSizeI size)
    {
        old?.Dispose();
        return SKSurface.Create(new SKImageInfo(size.Width, size.Height));
    }

    static SKBitmap Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
