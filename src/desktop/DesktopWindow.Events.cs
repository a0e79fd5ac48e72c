/*
 * Turns SDL's waiting events into calls on Stage and Input. Frame calls PumpEvents before the
 * stage's step, so the step sees the input that has come since the last one. Pointer, button and
 * key events go through a method of their own, which converts or filters them; types without a
 * case are ignored.
 */
using static SDL.SDL_EventType;

namespace Kivra.Desktop;

public sealed unsafe partial class DesktopWindow
{
    readonly ClickTwins twins = new();

    void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT: Stage.Quit(); break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: FitStage(); break;
                // Only a mark: Frame shows the kept picture again later, and Show clears it.
                case SDL_EVENT_WINDOW_EXPOSED: exposed = true; break;
                case SDL_EVENT_MOUSE_MOTION: MovePointer(next.motion.x, next.motion.y); break;
                case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: UseButton(next.button); break;
                case SDL_EVENT_MOUSE_WHEEL: Input.TurnWheel(new(next.wheel.x, next.wheel.y)); break;
                case SDL_EVENT_KEY_DOWN: PressKey(next.key); break;
                case SDL_EVENT_TEXT_INPUT: Input.Type(next.text.GetText() ?? ""); break;
                case SDL_EVENT_TEXT_EDITING: Input.Compose(next.edit.GetText() ?? ""); break;
            }
        }
    }

    /// <summary>
    /// SDL reports window coordinates while the stage counts pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    void MovePointer(float x, float y) => Input.MovePointer(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    void UseButton(SDL_MouseButtonEvent button)
    {
        // The button is tested first because IsTwin remembers the last release, which a click of
        // another button would otherwise overwrite.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT || twins.IsTwin(button.down, button.timestamp, new Vector2(button.x, button.y)))
            return;
        // Moves the pointer first, so that the press or release lands where the event happened and
        // not at the last motion.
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
        // The repeat guard covers both Return and keypad Enter: held down, they and Escape count
        // once, while arrows and deletion repeat. A letter without the shortcut gives null here
        // and arrives as text input instead.
        Key? key = press.key switch
        {
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !press.repeat => Key.Return,
            SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when shortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when shortcut => Key.Copy,
            SDL_Keycode.SDLK_X when shortcut => Key.Cut,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            _ => null,
        };
        if (key is { } known)
            Input.PressKey(known, shift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }
}
