/*
 * Skia draws into the memory of an SDL surface, and the changed rectangles are then blitted to the
 * window's own surface and shown. Begin comes before Present in each frame, and remakes both
 * buffers when the window's pixel size changes.
 */
using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>Skia drawing in memory, copied to the window each frame. For machines without OpenGL.</summary>
sealed unsafe class MemorySurface(string title) : WindowSurface(Open(title))
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public override SKCanvas? Begin(out bool fresh)
    {
        var size = PixelSize;
        // Also true after a failed creation, since pixels is then null, so the next frame tries
        // again.
        fresh = pixels is null || pixels->w != size.Width || pixels->h != size.Height;
        if (fresh)
        {
            Release();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // Skia gets no memory of its own here: it writes to the SDL surface's pixels, row by
            // row at SDL's pitch. XRGB8888 lies in little-endian memory as B, G, R, X, which
            // matches Bgra8888.
            if (pixels is not null)
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        }
        return surface?.Canvas;
    }

    // Copies only the pixels that changed: a whole window is a few megabytes, each frame.
    public override void Present(IReadOnlyList<Rect> changed)
    {
        // Asked for in every frame, because SDL invalidates a window's surface when the window is
        // resized.
        var window = SDL_GetWindowSurface(Window);
        if (pixels is null || window is null)
            return;
        Span<SDL_Rect> areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            var area = changed[i];
            areas[i] = new() { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width, h = (int)area.Height };
            fixed (SDL_Rect* one = &areas[i])
                SDL_BlitSurface(pixels, one, window, one);
        }
        fixed (SDL_Rect* all = areas)
            SDL_UpdateWindowSurfaceRects(Window, all, areas.Length);
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    static SDL_Window* Open(string title)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(title, 0);
        return window is null ? throw new NoDisplayException(SDL_GetError()) : window;
    }

    void Release()
    {
        // Skia's surface goes first, as it points into the memory that SDL frees below.
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
    }
}
