using SkiaSharp;

namespace Kivra.Headless;

/// <summary>
/// Small reference pictures of key moments, a quarter of the window's size each way. A run's picture differs from its reference when
/// more than a few of its pixels differ by more than a little: the smoothing of edges may vary from one processor to another, a label
/// moved by a few pixels may not. A difference fails, and leaves the reference, the run's picture and their difference side by side.
/// With KIVRA_ACCEPT_PICTURES=1 a run writes its pictures that differ, or have none, as the new references.
/// </summary>
public sealed class Pictures(string references, string differences)
{
    public const int Reduction = 4;

    /// <summary>How far a channel may stray, out of 255, and how many pixels may stray further.</summary>
    public const int ChannelTolerance = 24, PixelsAllowed = 6;

    /// <summary>The references kept in the tree, under tests/pictures/; differences go to artifacts/pictures/.</summary>
    public static Pictures InTree { get; } = new(Path.Combine(Artifacts.Root, "tests", "pictures"), Path.Combine(Artifacts.Folder, "pictures"));

    public static bool Accepting => Environment.GetEnvironmentVariable("KIVRA_ACCEPT_PICTURES") == "1";

    public void Check(string name, byte[] png) => Check(name, png, Accepting);

    /// <summary>Compares a picture, reduced, with the reference of that name; with <paramref name="accept"/> a differing picture replaces it.</summary>
    public void Check(string name, byte[] png, bool accept)
    {
        using var full = SKBitmap.Decode(png);
        using var picture = Reduce(full);
        var reference = Path.Combine(references, name + ".png");
        using var expected = File.Exists(reference) ? SKBitmap.Decode(reference) : null;
        var different = expected is null ? -1 : CountDifferent(expected, picture, null);
        if (different is >= 0 and <= PixelsAllowed) return;
        if (accept)
        {
            Write(reference, picture);
            return;
        }
        if (expected is null)
            throw new InvalidOperationException($"The picture \"{name}\" has no reference in {references}; run with KIVRA_ACCEPT_PICTURES=1 to make it.");
        var folder = Path.Combine(differences, name);
        Write(Path.Combine(folder, "expected.png"), expected);
        Write(Path.Combine(folder, "actual.png"), picture);
        using var difference = new SKBitmap(picture.Info);
        CountDifferent(expected, picture, difference);
        Write(Path.Combine(folder, "difference.png"), difference);
        throw new InvalidOperationException(
            $"The picture \"{name}\" differs from its reference in {(different < 0 ? "size" : different + " pixels")}; see {folder}. "
            + "If the change is meant, run with KIVRA_ACCEPT_PICTURES=1 and commit the new reference.");
    }

    static SKBitmap Reduce(SKBitmap full)
    {
        var reduced = new SKBitmap(new SKImageInfo(Math.Max(full.Width / Reduction, 1), Math.Max(full.Height / Reduction, 1), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var image = SKImage.FromBitmap(full);
        using var canvas = new SKCanvas(reduced);
        canvas.DrawImage(image, new SKRect(0, 0, reduced.Width, reduced.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return reduced;
    }

    /// <summary>The pixels that stray too far, or -1 when the sizes differ; marks them in red over a dimmed picture when given one.</summary>
    static int CountDifferent(SKBitmap expected, SKBitmap actual, SKBitmap? marks)
    {
        if (expected.Width != actual.Width || expected.Height != actual.Height) return -1;
        var count = 0;
        for (var y = 0; y < actual.Height; y++)
        {
            for (var x = 0; x < actual.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                var far = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                if (far > ChannelTolerance) count++;
                if (marks is null) continue;
                var grey = (byte)((b.Red + b.Green + b.Blue) / 9);
                marks.SetPixel(x, y, far > ChannelTolerance ? SKColors.Red : new SKColor(grey, grey, grey));
            }
        }
        return count;
    }

    static void Write(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
