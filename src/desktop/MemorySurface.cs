using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>Skia drawing in memory, copied to the window each frame. For machines without OpenGL.</summary>
sealed unsafe class MemorySurface(string title) : WindowSurface(Open(title))
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public override SKCanvas? Begin()
    {
        var size = PixelSize;
        if (pixels is null || pixels->w != size.Width || pixels->h != size.Height)
        {
            Release();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels is not null)
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        }
        return surface?.Canvas;
    }

    public override void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(Window), null);
        SDL_UpdateWindowSurface(Window);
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
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
    }
}
