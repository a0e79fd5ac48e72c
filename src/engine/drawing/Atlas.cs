using SkiaSharp;

namespace Kivra.Engine;

/// <summary>
/// Copies of the small pictures drawn on recent frames, side by side on a few large pages, so that a GPU draws a frame's hundreds of
/// small pictures from a few textures, in runs, instead of switching textures for each. A picture drawn for the first time is copied
/// at once but drawn from its page only from the next frame, so that a page is uploaded once for all that a frame adds.
/// </summary>
sealed class Atlas
{
    const int PageSide = 1024, MostPages = 4, Largest = 256;

    // Each copy is ringed with its own edge pixels, so that smoothing at its border reads what it would read outside the picture.
    const int Gutter = 2;

    // Frames after which an undrawn copy counts as no longer in use.
    const int Unused = 60;

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<Page> pages = [];
    readonly Dictionary<SKImage, Slot> slots = new(ReferenceEqualityComparer.Instance);
    readonly List<SKImage> forgotten = [];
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

    /// <summary>Shows the copies that the frame before made, and now and then lets go of the pictures no longer drawn.</summary>
    public void NextFrame()
    {
        if (++frame % Unused == 0)
            Forget(-1, frame - Unused);
        foreach (var page in pages)
        {
            if (!page.Changed)
                continue;
            page.Image?.Dispose();
            page.Image = page.Surface.Snapshot();
            page.Changed = false;
        }
    }

    void Add(SKImage image)
    {
        var (width, height) = (image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        var index = pages.FindIndex(page => page.Fits(width, height));
        if (index < 0 && pages.Count < MostPages)
        {
            pages.Add(new());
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
        var page = pages[index];
        var corner = page.Place(width, height);
        var area = SKRectI.Create(corner.X + Gutter, corner.Y + Gutter, image.Width, image.Height);
        // Clamped, the picture's edges run on into the gutter.
        using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top));
        copy.Shader = edges;
        page.Surface.Canvas.DrawRect(SKRect.Create(corner.X, corner.Y, width, height), copy);
        copy.Shader = null;
        page.Changed = true;
        slots[image] = new(index, area, frame, frame);
    }

    int InUse(int index) => slots.Values.Count(slot => slot.Page == index && slot.LastDrawn >= frame - Unused);

    void Clear(int index)
    {
        Forget(index, long.MinValue);
        pages[index].Clear();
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
    sealed class Page
    {
        (int X, int Y, int Height) shelf;

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(PageSide, PageSide, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        public SKImage? Image { get; set; }
        public bool Changed { get; set; }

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

        public void Clear()
        {
            Surface.Canvas.Clear(SKColors.Transparent);
            shelf = default;
            Changed = true;
        }
    }
}
