using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>A window together with a canvas that keeps the frame last drawn into it, and a way to show that canvas.</summary>
abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>
    /// The canvas of the next frame, holding the frame drawn into it last unless <paramref name="fresh"/>; null while the window has
    /// no pixels.
    /// </summary>
    public abstract SKCanvas? Begin(out bool fresh);

    /// <summary>Shows the canvas; only the <paramref name="changed"/> window pixels differ from what was shown last.</summary>
    public abstract void Present(IReadOnlyList<Rect> changed);

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags)
    {
        // Where the system counts windows in pixels, its text scale says how large they should be.
        var display = SDL_GetPrimaryDisplay();
        var size = Stage.ReferenceSize * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= Math.Min(Math.Min(room.w / size.X, room.h / size.Y), 1);
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}
