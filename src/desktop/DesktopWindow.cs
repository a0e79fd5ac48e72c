using SkiaSharp;

namespace Kivra.Desktop;

/// <summary>The native window: it feeds the stage input and frames, and plays its sound.</summary>
public sealed unsafe partial class DesktopWindow : IDisposable
{
    const int SmallestWidth = 640, SmallestHeight = 360;

    readonly WindowSurface surface;
    readonly Speaker speaker = new();

    // The system lost what the window showed, as when it comes back from being minimised: show the kept frame again whole.
    bool exposed = true;
    readonly Rect[] whole = new Rect[1];

    DesktopWindow(WindowSurface surface)
    {
        this.surface = surface;
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        Sprites.PreparesEarly = true;
        FitStage();
    }

#pragma warning disable RS0030 // This is the clock.
    public static TimeProvider Clock => TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>"OpenGL" or "memory".</summary>
    public string Renderer => surface is GlSurface ? "OpenGL" : "memory";

    public long FramesDrawn { get; private set; }

    SDL_Window* Handle => surface.Window;

    bool IsOutOfSight => (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <exception cref="NoDisplayException">There is no display to open the window on.</exception>
    public static DesktopWindow Open(string title)
    {
        // Where there is no Wayland display, the Wayland library would write its own complaints to the console as SDL tries it.
        if (OperatingSystem.IsLinux() && !HasWayland())
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                throw new NoDisplayException("neither DISPLAY nor WAYLAND_DISPLAY is set.");
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        Locale.UseTheUsersCharacters();
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Through XInput2, SDL hands the window every click that XTest makes (remote desktops, input tools) twice, the copy up to
        // milliseconds later; the core events carry each click once, and nothing here needs XInput2's touch, pens or raw motion.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());
        // Without a display SDL falls back to drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException("no display server answered.");
        return new(GlSurface.TryOpen(title) ?? (WindowSurface)new MemorySurface(title));
    }

    /// <summary>Runs the main loop until the window is closed or the stage asks to quit, with <paramref name="beforeFrame"/> before each frame.</summary>
    public void Run(Action? beforeFrame = null)
    {
        Log.Info($"Drawing through {Renderer}");
        // Frame n is due n/rate seconds after the origin, to the nanosecond, so that rounding never adds up to drift. A loop that
        // falls behind, or changes its rate, counts again from now instead of rushing to catch up.
        var (origin, frames, rate) = (SDL_GetTicksNS(), 0UL, (ulong)Stage.FramesPerSecond);
        while (!Stage.QuitRequested)
        {
            beforeFrame?.Invoke();
            Frame();
            var now = SDL_GetTicksNS();
            var due = origin + (++frames * 1_000_000_000UL / rate);
            if (due < now || rate != (ulong)Stage.FramesPerSecond)
                (origin, frames, rate, due) = (now, 0, (ulong)Stage.FramesPerSecond, now);
            SDL_DelayNS(due - now);
        }
    }

    /// <summary>
    /// One turn of the main loop. Only what changed is drawn, and a frame in which nothing did is neither drawn nor shown. A minimised
    /// window goes on playing but draws nothing.
    /// </summary>
    public void Frame()
    {
        PumpEvents();
        Stage.Step();
        if (IsOutOfSight || surface.Begin(out var fresh) is not { } canvas)
            return;
        if (Stage.DrawChanges(canvas, fresh))
            Show(Stage.Damage);
        else if (exposed)
            Show(Whole());
    }

    /// <summary>Draws a whole frame and shows it.</summary>
    public void Draw(Action<SKCanvas> draw)
    {
        if (surface.Begin(out _) is not { } canvas)
            return;
        draw(canvas);
        Show(Whole());
    }

    void Show(IReadOnlyList<Rect> changed)
    {
        surface.Present(exposed ? Whole() : changed);
        exposed = false;
        FramesDrawn++;
    }

    Rect[] Whole()
    {
        whole[0] = new(default, Stage.PixelSize);
        return whole;
    }

    public void Minimise()
    {
        SDL_MinimizeWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    public void Dispose()
    {
        speaker.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    static bool HasWayland()
    {
        var (display, runtime) = (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));
        return !string.IsNullOrEmpty(display) || (!string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "wayland-0")));
    }

    void FitStage()
    {
        var size = surface.PixelSize;
        Stage.Resize(size.Width, size.Height);
    }
}
