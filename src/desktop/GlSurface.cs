using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>Skia on the window's OpenGL context.</summary>
sealed unsafe partial class GlSurface : WindowSurface
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    // Textures of pictures that are no longer shown give way beyond this.
    const long TextureBudget = 32 << 20;
    const int FramesToPurgeScreen = 5;

    // A texture not drawn for this long is let go even within the budget: on a software renderer it is the process's own memory.
    const long UnusedMs = 5000;
    const int FramesBetweenPurges = 45;
    const int RendererThreads = 4;

    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    readonly SwapBuffer swap;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly ShownChanges shown = new();
    readonly List<Rect> stale = [];
    GRBackendRenderTarget? target;
    long presented, loadedAt = -1;
    int loads;
    SKSurface? surface;

    // Where the window's own buffer holds nothing certain after a swap, frames are drawn here and copied over.
    SKSurface? kept;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : base(window)
    {
        this.context = context;
        this.skia = skia;
        swap = SwapBuffer.Of(window);
        Log.Info($"The window's buffer is {swap.Kind}");
    }

    /// <summary>Null, with a line in the log, when this machine has no usable OpenGL.</summary>
    public static GlSurface? TryOpen(string title)
    {
        FewerRendererThreads();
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

    /// <summary>
    /// Mesa's software renderer starts a thread for each processor and wakes them all for every frame it draws. Most frames here redraw
    /// a few small rectangles, which a few threads draw as fast, without the waking and waiting of the rest. A count the user set stays.
    /// </summary>
    static void FewerRendererThreads()
    {
        if (OperatingSystem.IsLinux())
            setenv("LP_NUM_THREADS", Math.Min(Environment.ProcessorCount, RendererThreads).ToString(CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    public override SKCanvas? Begin(out bool fresh)
    {
        var size = PixelSize;
        fresh = target?.Size != size || surface is null;
        if (target?.Size != size)
        {
            ReleaseTarget();
            target = new(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (!swap.KeepsBackBuffer)
                kept = SKSurface.Create(skia, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft);
            skia.SetResourceCacheLimit((long)(TextureBudget * Math.Max(Stage.PixelScale * Stage.PixelScale, 1)));
            shown.Clear();
        }
        return (kept ?? surface)?.Canvas;
    }

    public override void Present(IReadOnlyList<Rect> changed)
    {
        if (surface is null || target is null)
            return;
        if (kept is null)
        {
            // Drawn straight into the back buffer, which no swap disturbs: only what changed goes to the front.
            skia.Flush();
            foreach (var area in changed)
            {
                // Kept within the window: a node partly off it damages beyond its edge.
                var (left, top) = (Math.Max((int)area.Min.X, 0), Math.Max((int)area.Min.Y, 0));
                var (right, bottom) = (Math.Min((int)area.Max.X, target.Width), Math.Min((int)area.Max.Y, target.Height));
                if (right > left && bottom > top)
                    swap.Copy(left, target.Height - bottom, right - left, bottom - top);
            }
        }
        else
        {
            var canvas = surface.Canvas;
            if (shown.Since(swap.Age(), changed, stale))
            {
                foreach (var area in stale)
                {
                    canvas.Save();
                    canvas.ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
                    kept.Draw(canvas, 0, 0, copy);
                    canvas.Restore();
                }
                shown.Shown(changed);
            }
            else
            {
                kept.Draw(canvas, 0, 0, copy);
                shown.Shown(null);
            }
            skia.Flush();
            SDL_GL_SwapWindow(Window);
        }
        if (Stage.ScreenLoads != loads)
            (loads, loadedAt) = (Stage.ScreenLoads, presented);
        if (++presented % FramesBetweenPurges == 0)
            skia.PurgeUnusedResources(UnusedMs);
        // Once the new screen has drawn its first frames, the old one's textures are let go at once, rather than in the next seconds.
        if (presented == loadedAt + FramesToPurgeScreen)
            skia.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    public override void Dispose()
    {
        ReleaseTarget();
        copy.Dispose();
        // Pictures may still hold textures: what lets them go later must not reach a context that is gone.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    void ReleaseTarget()
    {
        kept?.Dispose();
        kept = null;
        surface?.Dispose();
        surface = null;
        target?.Dispose();
    }

    /// <summary>
    /// What the window system says of the window's back buffer: whether a part of it can be shown without a swap, which leaves it as it
    /// was, or else how many swaps old its content is. Where it says neither, a frame is shown whole.
    /// </summary>
    sealed class SwapBuffer
    {
        const int GlxBackBufferAge = 0x20F4, EglBufferAge = 0x313D, EglExtensions = 0x3055;

        nint display, drawable;
        delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
        delegate* unmanaged<nint, nint, int, uint*, void> glxQueryDrawable;
        delegate* unmanaged<nint, nint, int, int*, int> eglQuerySurface;

        SwapBuffer(string kind) => Kind = kind;

        public string Kind { get; }

        public bool KeepsBackBuffer => copySubBuffer != null;

        public static SwapBuffer Of(SDL_Window* window)
        {
            if (SDL_EGL_GetCurrentDisplay() is var egl && egl != 0)
            {
                var query = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
                if (query != null && Has(query(egl, EglExtensions), "EGL_EXT_buffer_age"))
                {
                    return new("told its age by EGL")
                    {
                        display = egl,
                        drawable = SDL_EGL_GetWindowSurface(window),
                        eglQuerySurface = (delegate* unmanaged<nint, nint, int, int*, int>)SDL_EGL_GetProcAddress("eglQuerySurface"),
                    };
                }
                return new("shown whole");
            }
            var properties = SDL_GetWindowProperties(window);
            var x11 = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            if (x11 == 0)
                return new("shown whole");
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            var current = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
            if (extensions == null || current == null)
                return new("shown whole");
            var names = extensions(x11, screen);
            // GLX hands out an address for any name: only what its list names is called. A swap is the usual way to show a frame, and
            // where the driver tells the back buffer's age it is kept; a software renderer often tells only how to show a part without one.
            if (Has(names, "GLX_EXT_buffer_age"))
                return new("told its age by GLX") { display = x11, drawable = current(), glxQueryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)SDL_GL_GetProcAddress("glXQueryDrawable") };
            if (Has(names, "GLX_MESA_copy_sub_buffer"))
                return new("copied in parts to the front") { display = x11, drawable = current(), copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA") };
            return new("shown whole");
        }

        /// <summary>How many swaps ago the back buffer's content was shown; 0 when unknown.</summary>
        public int Age()
        {
            if (glxQueryDrawable != null)
            {
                uint age = 0;
                glxQueryDrawable(display, drawable, GlxBackBufferAge, &age);
                return (int)Math.Min(age, int.MaxValue);
            }
            int value = 0;
            return eglQuerySurface != null && eglQuerySurface(display, drawable, EglBufferAge, &value) != 0 ? value : 0;
        }

        /// <summary>Shows a part of the back buffer, counted in pixels from its bottom left.</summary>
        public void Copy(int left, int bottom, int width, int height) => copySubBuffer(display, drawable, left, bottom, width, height);

        static bool Has(byte* names, string name) =>
            names != null && Marshal.PtrToStringUTF8((nint)names) is { } list && list.Split(' ').Contains(name);
    }
}
