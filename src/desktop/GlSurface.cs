using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>Skia on the window's OpenGL context.</summary>
sealed unsafe class GlSurface : WindowSurface
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    // Textures of pictures that are no longer shown give way beyond this.
    const long TextureBudget = 64 << 20;

    // A texture not drawn for this long is let go even within the budget: on a software renderer it is the process's own memory.
    const long UnusedMs = 5000;
    const int FramesBetweenPurges = 45;

    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    GRBackendRenderTarget? target;
    long presented;
    SKSurface? surface;

    // The window's own buffer holds nothing certain after a swap, so frames are drawn here and copied over.
    SKSurface? kept;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : base(window)
    {
        this.context = context;
        this.skia = skia;
    }

    /// <summary>Null, with a line in the log, when this machine has no usable OpenGL.</summary>
    public static GlSurface? TryOpen(string title)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        // GLX hands out an address for any name, and Skia would call the EGL ones.
        if (context is not null && GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) is { } gl
            && GRContext.CreateGl(gl) is { } skia)
        {
            // The main loop keeps the pace, not the display.
            SDL_GL_SetSwapInterval(0);
            return new(window, context, skia);
        }

        Log.Info($"OpenGL is not available: {SDL_GetError()}");
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        return null;
    }

    public override SKCanvas? Begin(out bool fresh)
    {
        var size = PixelSize;
        fresh = target?.Size != size || kept is null;
        if (target?.Size != size)
        {
            ReleaseTarget();
            target = new(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = SKSurface.Create(skia, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft);
            skia.SetResourceCacheLimit((long)(TextureBudget * Math.Max(Stage.PixelScale * Stage.PixelScale, 1)));
        }
        return kept?.Canvas;
    }

    public override void Present(IReadOnlyList<Rect> changed)
    {
        if (surface is null || kept is null)
            return;
        kept.Draw(surface.Canvas, 0, 0, copy);
        skia.Flush();
        SDL_GL_SwapWindow(Window);
        if (++presented % FramesBetweenPurges == 0)
            skia.PurgeUnusedResources(UnusedMs);
    }

    public override void Dispose()
    {
        ReleaseTarget();
        copy.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    void ReleaseTarget()
    {
        kept?.Dispose();
        kept = null;
        surface?.Dispose();
        target?.Dispose();
    }
}
