using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Kivra.Desktop;

public sealed unsafe partial class DesktopWindow
{
    void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT: Stage.Quit(); break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: FitStage(); break;
                case SDL_EVENT_MOUSE_MOTION: MovePointer(next.motion.x, next.motion.y); break;
                case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: UseButton(next.button); break;
                case SDL_EVENT_MOUSE_WHEEL: Input.TurnWheel(new(next.wheel.x, next.wheel.y)); break;
                case SDL_EVENT_KEY_DOWN: PressKey(next.key); break;
                case SDL_EVENT_TEXT_INPUT: Input.Type(next.text.GetText() ?? ""); break;
                case SDL_EVENT_TEXT_EDITING: Input.Compose(next.edit.GetText() ?? ""); break;
            }
        }
    }

    void MovePointer(float x, float y) => Input.MovePointer(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    void UseButton(SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;
        MovePointer(button.x, button.y);
        if (button.down)
            Input.PressPointer();
        else
            Input.ReleasePointer();
    }

    static void PressKey(SDL_KeyboardEvent press)
    {
        // AltGr reaches Windows programs as Ctrl and Alt together, and types letters.
        var shortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        Key? key = press.key switch
        {
            SDLK_TAB => Key.Tab,
            SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Return,
            SDLK_ESCAPE when !press.repeat => Key.Escape,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when shortcut => Key.SelectAll,
            SDLK_C when shortcut => Key.Copy,
            SDLK_X when shortcut => Key.Cut,
            SDLK_V when shortcut => Key.Paste,
            _ => null,
        };
        if (key is { } known)
            Input.PressKey(known, shift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }
}
