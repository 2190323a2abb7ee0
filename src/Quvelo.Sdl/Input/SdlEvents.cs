using SDL;
using static SDL.SDL3;

namespace Quvelo.Sdl.Input;

/// <summary>Turns SDL's events into entries of the <see cref="InputQueue"/>.</summary>
public static class SdlEvents
{
    /// <param name="keysAreText">
    /// Whether keys that type are read as text, where the window's text input is off because another way to the
    /// input method took its place.
    /// </param>
    public static void Translate(SDL_Event e, float pixelDensity, InputQueue input, bool keysAreText = false)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(e.button.x * pixelDensity, e.button.y * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(e.button.x * pixelDensity, e.button.y * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(e.motion.x * pixelDensity, e.motion.y * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(e.key):
                input.Paste(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == CommitKey && input.IsAwaitingCommit:
                input.CommitKeyArrived();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when (input.TypesAsTyped || keysAreText) && Typed(e.key) is { } typed:
                input.Type(typed);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat || e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                input.KeyDown(ToKey(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                input.KeyUp(ToKey(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.ReleaseKeys();
                break;
        }
    }

    /// <summary>
    /// The key that the window sends an input method to make it commit its word: one that ends a word, as Return does,
    /// and that neither a line nor the game takes.
    /// </summary>
    public static SDL_Keycode CommitKey => SDL_Keycode.SDLK_END;

    /// <summary>The character of a key in the keyboard's layout, with Shift and Caps Lock, or null where it types none.</summary>
    public static string? Typed(SDL_KeyboardEvent e)
    {
        if ((e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_GUI)) != 0)
        {
            return null;
        }

        var key = (uint)SDL_GetKeyFromScancode(e.scancode, e.mod, false);
        if (key is >= (uint)SDL_Keycode.SDLK_KP_1 and <= (uint)SDL_Keycode.SDLK_KP_0)
        {
            // The keypad types digits only while Num Lock is on; its 0 comes after its 9.
            return (e.mod & SDL_Keymod.SDL_KMOD_NUM) == 0 ? null :
                key == (uint)SDL_Keycode.SDLK_KP_0 ? "0" : ((char)('1' + key - (uint)SDL_Keycode.SDLK_KP_1)).ToString();
        }

        return key is < ' ' or 0x7F or >= 0x110000 or (>= 0xD800 and < 0xE000) ? null : char.ConvertFromUtf32((int)key);
    }

    private static bool IsPaste(SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_V => (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0,
        SDL_Keycode.SDLK_INSERT => (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        _ => false,
    };

    // Keys that type are left out: they arrive as text, after the layout and the input method have had their say.
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        _ => Key.None,
    };
}
