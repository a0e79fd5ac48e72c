using SkiaSharp;

namespace Kivra.Engine;

/// <summary>
/// Copies of the small pictures drawn on recent frames, side by side on a few large pages, so that a GPU draws a frame's hundreds of
/// small pictures from a few textures, in runs, instead of switching textures for each. The pages live on the GPU: a picture drawn
/// for the first time is drawn by itself, and copied onto its page before the next frame, so that only the picture is uploaded.
/// </summary>
sealed class Atlas
{
    const int PageSide = 1024, MostPages = 4;

    /// <summary>The longest side of a picture that goes onto a page.</summary>
    internal const int Largest = 256;

    // Each copy is ringed with its own edge pixels, so that smoothing at its border reads what it would read outside the picture.
    const int Gutter = 2;

    // Frames after which an undrawn copy counts as no longer in use.
    const int Unused = 60;

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<Page> pages = [];
    readonly Dictionary<SKImage, Slot> slots = new(ReferenceEqualityComparer.Instance);
    readonly List<SKImage> forgotten = [];
    readonly List<(SKImage Image, int Page, SKRectI Area)> copies = [];
    GRRecordingContext? gpu;
    long frame, lastCleared = -Unused;

    /// <summary>The page to draw a picture from and where on it the picture is; false when it is to be drawn by itself.</summary>
    public bool Find(SKImage image, out SKImage page, out SKRect area)
    {
        (page, area) = (null!, default);
        if (!slots.TryGetValue(image, out var slot))
        {
            if (image.Width <= Largest && image.Height <= Largest)
                Add(image);
            return false;
        }
        slots[image] = slot with { LastDrawn = frame };
        if (pages[slot.Page].Image is not { } shown || slot.Made >= frame)
            return false;
        (page, area) = (shown, slot.Area);
        return true;
    }

    /// <summary>
    /// Copies onto their pages the pictures that the frame before drew for the first time, and now and then lets go of the pictures
    /// no longer drawn.
    /// </summary>
    public void NextFrame(GRRecordingContext? context)
    {
        if (context != gpu)
            Reset(context);
        if (++frame % Unused == 0)
            Forget(-1, frame - Unused);
        foreach (var page in pages)
            page.Wipe();
        foreach (var (image, index, area) in copies)
        {
            var page = pages[index];
            page.Release();
            // Clamped, the picture's edges run on into the gutter.
            using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top));
            copy.Shader = edges;
            page.Surface.Canvas.DrawRect(SKRect.Inflate(area, Gutter, Gutter), copy);
            copy.Shader = null;
        }
        copies.Clear();
        foreach (var page in pages)
            page.Image ??= page.Surface.Snapshot();
    }

    void Add(SKImage image)
    {
        var (width, height) = (image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        var index = pages.FindIndex(page => page.Fits(width, height));
        if (index < 0 && pages.Count < MostPages)
        {
            pages.Add(new(gpu));
            index = pages.Count - 1;
        }
        else if (index < 0)
        {
            // Clearing a page costs a second upload of it, so it is done once in a while, to the one least in use.
            if (frame - lastCleared < Unused)
                return;
            index = Enumerable.Range(0, pages.Count).MinBy(InUse);
            Clear(index);
            lastCleared = frame;
        }
        var corner = pages[index].Place(width, height);
        var area = SKRectI.Create(corner.X + Gutter, corner.Y + Gutter, image.Width, image.Height);
        copies.Add((image, index, area));
        slots[image] = new(index, area, frame, frame);
    }

    int InUse(int index) => slots.Values.Count(slot => slot.Page == index && slot.LastDrawn >= frame - Unused);

    void Clear(int index)
    {
        Forget(index, long.MinValue);
        copies.RemoveAll(copy => copy.Page == index);
        pages[index].Clear();
    }

    // Pages belong to one GPU.
    void Reset(GRRecordingContext? context)
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        slots.Clear();
        copies.Clear();
        gpu = context;
    }

    // The copies on a page, or those undrawn since a frame. Their places stay taken until their page is cleared.
    void Forget(int page, long drawnBefore)
    {
        foreach (var (image, slot) in slots)
        {
            if (slot.Page == page || slot.LastDrawn < drawnBefore)
                forgotten.Add(image);
        }
        foreach (var image in forgotten)
            slots.Remove(image);
        forgotten.Clear();
    }

    readonly record struct Slot(int Page, SKRect Area, long Made, long LastDrawn);

    /// <summary>Filled shelf by shelf, from the top.</summary>
    sealed class Page(GRRecordingContext? gpu) : IDisposable
    {
        (int X, int Y, int Height) shelf;
        bool wiped;

        public SKSurface Surface { get; } = gpu is null
            ? SKSurface.Create(new SKImageInfo(PageSide, PageSide, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            : SKSurface.Create(gpu, true, new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul));

        public SKImage? Image { get; set; }

        public bool Fits(int width, int height) =>
            shelf.X + width <= PageSide && shelf.Y + height <= PageSide || shelf.Y + shelf.Height + height <= PageSide && width <= PageSide;

        public SKPointI Place(int width, int height)
        {
            if (shelf.X + width > PageSide || shelf.Y + height > PageSide)
                shelf = (0, shelf.Y + shelf.Height, 0);
            var corner = new SKPointI(shelf.X, shelf.Y);
            shelf = (shelf.X + width, shelf.Y, Math.Max(shelf.Height, height));
            return corner;
        }

        /// <summary>Empties the page; its pixels are cleared before the next frame, as the frame under way may still draw them.</summary>
        public void Clear() => (shelf, wiped) = (default, true);

        /// <summary>Clears the pixels of a page emptied on the frame before.</summary>
        public void Wipe()
        {
            if (!wiped)
                return;
            Release();
            Surface.Canvas.Clear(SKColors.Transparent);
            wiped = false;
        }

        // Drawing on a surface whose picture is still held would first copy the whole page.
        public void Release()
        {
            Image?.Dispose();
            Image = null;
        }

        public void Dispose()
        {
            Image?.Dispose();
            Surface.Dispose();
        }
    }
}
