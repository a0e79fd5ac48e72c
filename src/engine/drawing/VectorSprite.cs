using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Kivra.Engine;

/// <summary>An SVG picture. It is rasterised at the window's scale on first use, and at a half or a double of that when shown so.</summary>
sealed class VectorSprite : Sprite
{
    const int Smallest = -3, Largest = 2;
    const float LargestSide = 4096;

    // Big pictures are not drawn again just because they swell for a moment.
    const float LargestEnlargedArea = 700 * 700;

    // Pictures made ahead of their first drawing are made a few at a time: a screen asks for hundreds at once, and each holds its
    // drawing and its whole raster while it is made. One that is drawn before its turn is made there and then, on the thread that draws.
    // Those of the screen asked for last are made first: the player taps on quicker than the pictures of the screens passed are made.
    // Those that a screen shows only after its first frame wait for all the others.
    const int MostMadeAtOnce = 2;
    static readonly Backlog<Lazy<SKImage?>> toMake = new();
    static readonly TaskFactory pictureThreads = new(new OwnThreads(MostMadeAtOnce, "pictures"));
    static int makers;

    readonly Func<Stream> open;
    readonly Lazy<SKImage?>?[] levels = new Lazy<SKImage?>?[Largest - Smallest + 1];
    Lazy<SKImage?>? main;
    GRContext? uploadedTo;
    float windowScale;

    static VectorSprite()
    {
        // A downloaded picture must not reach into files or the network.
        SvgDocument.ResolveExternalImages = SvgDocument.ResolveExternalElements = SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.DisableDtdProcessing = true;
    }

    VectorSprite(string name, Vector2 size, Func<Stream> open) : base(name, size) => this.open = open;

    internal long LastDrawn { get; private set; }

    internal long Bytes
    {
        get
        {
            var bytes = main is { IsValueCreated: true, Value: { } image } ? image.Info.BytesSize64 : 0;
            foreach (var level in levels)
                bytes += level is { IsValueCreated: true, Value: { } made } ? made.Info.BytesSize64 : 0;
            return bytes;
        }
    }

    /// <summary>Reads no more than the picture's size; null when the file is no SVG.</summary>
    public static VectorSprite? Read(string name, Func<Stream> open)
    {
        try
        {
            using var reader = XmlReader.Create(open(), new() { CloseInput = true, DtdProcessing = DtdProcessing.Ignore });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                return null;
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            var size = new Vector2(Length(reader.GetAttribute("width"), box, 2), Length(reader.GetAttribute("height"), box, 3));
            return size is { X: >= 1 and <= LargestSide, Y: >= 1 and <= LargestSide } ? new(name, size, open) : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// Starts rasterising on another thread, so that the pictures of a new screen are made side by side, and also at the finer scale
    /// that a picture shown enlarged is drawn from; the raster then counts as shown lately, so that it is kept for the screen that asked.
    /// </summary>
    internal override void Prepare(float enlarged = 1, bool later = false)
    {
        LastDrawn = Stage.FrameCount;
        if (main is null)
            MakeSoon(Main(), later);
        if (LevelAt(enlarged * windowScale) is > 0 and var level && levels[level - Smallest] is null)
            MakeSoon(levels[level - Smallest] = Finer(level), later);
    }

    static void MakeSoon(Lazy<SKImage?> raster, bool later)
    {
        lock (toMake)
        {
            toMake.Add(Stage.FrameCount, raster, later);
            if (makers == MostMadeAtOnce)
                return;
            makers++;
        }
        pictureThreads.StartNew(MakeInTurn);
    }

    static void MakeInTurn()
    {
        while (true)
        {
            Lazy<SKImage?> next;
            lock (toMake)
            {
                if (!toMake.TryTake(out next))
                {
                    makers--;
                    break;
                }
            }
            _ = next.Value;
        }
        // What making them took goes back once the last is made: Skia's caches of filter results, blurred shapes and glyphs, which the
        // pictures made no longer need, and then the threads' own heaps.
        lock (toMake)
        {
            if (makers > 0 || toMake.Count > 0)
                return;
        }
        SKGraphics.PurgeAllCaches();
        NativeHeap.GiveBack();
    }

    internal override SKImage? ImageAt(float zoom, GRContext? gpu = null)
    {
        LastDrawn = Stage.FrameCount;
        var pending = Main(gpu);
        var level = LevelAt(zoom);
        if (pending.Value is not { } image)
            return null;
        if (level == 0)
            return gpu is null || image.IsTextureBacked ? image : Upload(image, gpu);
        // An uploaded picture has no pixels in memory to make a smaller copy from: that is drawn afresh.
        return (levels[level - Smallest] ??= level < 0 && !image.IsTextureBacked ? Coarser(image, level) : Finer(level)).Value;
    }

    // Made here, so that drawing a picture whose copy is made allocates nothing.
    Lazy<SKImage?> Coarser(SKImage image, int level)
    {
        var size = Size * ScaleOf(level);
        return new(() => Resample(image, size));
    }

    Lazy<SKImage?> Finer(int level)
    {
        var scale = ScaleOf(level);
        return new(() => Rasterise(scale));
    }

    internal override void KeepWhileHidden() => LastDrawn = Stage.FrameCount;

    internal override float TexelAt(float zoom) => 1 / Math.Min(ScaleOf(LevelAt(zoom)), MostScale);

    private protected override SKImage? Made => main is { IsValueCreated: true } ? main.Value : null;

    internal void Unload()
    {
        if (main is { IsValueCreated: true })
            main.Value?.Dispose();
        (main, uploadedTo) = (null, null);
        foreach (ref var level in levels.AsSpan())
        {
            if (level is { IsValueCreated: true })
                level.Value?.Dispose();
            level = null;
        }
    }

    static float Length(string? text, string[]? viewBox, int index) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var length)
        || float.TryParse(viewBox?.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out length) ? length : 0;

    // The finest that a picture is rasterised: its longer side stays within twice the largest.
    float MostScale => 2 * LargestSide / Math.Max(Size.X, Size.Y);

    float ScaleOf(int level) => windowScale * MathF.Pow(2, level);

    int LevelAt(float zoom)
    {
        var level = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(zoom / windowScale / 1.2f)), Smallest, Largest);
        while (level > 0 && Size.X * Size.Y * (1 << 2 * level) > LargestEnlargedArea)
            level--;
        return level;
    }

    // An uploaded picture is made again for drawing anywhere but on the GPU that holds it.
    Lazy<SKImage?> Main(GRContext? gpu = null) =>
        main is not null && windowScale == Sprites.RasterScale && (uploadedTo is null || uploadedTo == gpu) ? main : Reload(Sprites.RasterScale);

    /// <summary>
    /// Keeps a picture too large for the atlas as its texture alone: its pixels in memory would be drawn from a copy on the GPU anyway,
    /// and on a software renderer both are the process's memory.
    /// </summary>
    SKImage Upload(SKImage image, GRContext gpu)
    {
        if (image.Width <= Atlas.Largest && image.Height <= Atlas.Largest)
            return image;
        // Found while the pixels are at hand.
        _ = OpaqueShare;
        if (image.ToTextureImage(gpu) is not { } texture)
            return image;
        (main, uploadedTo) = (new(texture), gpu);
        image.Dispose();
        return texture;
    }

    Lazy<SKImage?> Reload(float scale)
    {
        Unload();
        windowScale = scale;
        Sprites.Loaded(this);
        return main = new(() => Rasterise(scale));
    }

    SKImage? Rasterise(float scale)
    {
        try
        {
            using var stream = open();
            using var svg = new SKSvg();
            svg.Settings.TypefaceProviders = [OwnTypefaces.Instance];
            var drawing = svg.Load(stream) ?? throw new InvalidDataException("It is empty.");
            var info = InfoFor(Size * Math.Min(scale, MostScale));
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
            surface.Canvas.DrawPicture(drawing);
            return surface.Snapshot();
        }
        catch (Exception failure)
        {
            Log.Error($"The picture '{Name}' cannot be drawn: {failure.Message}");
            return null;
        }
    }

    sealed class OwnTypefaces : ITypefaceProvider
    {
        public static readonly OwnTypefaces Instance = new();

        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            (weight >= SKFontStyleWeight.SemiBold ? Typeface.Bold : Typeface.Regular).Skia;
    }
}
