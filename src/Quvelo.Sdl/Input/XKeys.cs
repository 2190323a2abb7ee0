using SDL;
using static SDL.SDL3;

namespace Quvelo.Sdl.Input;

/// <summary>A key as the X window system names it, which is how an input method is told of it.</summary>
public static class XKeys
{
    private const uint ShiftMask = 1;
    private const uint LockMask = 2;
    private const uint ControlMask = 4;
    private const uint Mod1Mask = 8;
    private const uint Mod2Mask = 16;
    private const uint Mod4Mask = 64;

    /// <summary>X's offset for a character outside Latin-1.</summary>
    private const uint UnicodeKeySym = 0x0100_0000;

    private const uint KeypadZero = 0xFFB0;

    private static readonly Dictionary<SDL_Keycode, uint> Named = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = 0xFF08,
        [SDL_Keycode.SDLK_TAB] = 0xFF09,
        [SDL_Keycode.SDLK_RETURN] = 0xFF0D,
        [SDL_Keycode.SDLK_ESCAPE] = 0xFF1B,
        [SDL_Keycode.SDLK_HOME] = 0xFF50,
        [SDL_Keycode.SDLK_LEFT] = 0xFF51,
        [SDL_Keycode.SDLK_UP] = 0xFF52,
        [SDL_Keycode.SDLK_RIGHT] = 0xFF53,
        [SDL_Keycode.SDLK_DOWN] = 0xFF54,
        [SDL_Keycode.SDLK_PAGEUP] = 0xFF55,
        [SDL_Keycode.SDLK_PAGEDOWN] = 0xFF56,
        [SDL_Keycode.SDLK_END] = 0xFF57,
        [SDL_Keycode.SDLK_INSERT] = 0xFF63,
        [SDL_Keycode.SDLK_KP_ENTER] = 0xFF8D,
        [SDL_Keycode.SDLK_DELETE] = 0xFFFF,
        [SDL_Keycode.SDLK_LSHIFT] = 0xFFE1,
        [SDL_Keycode.SDLK_RSHIFT] = 0xFFE2,
        [SDL_Keycode.SDLK_LCTRL] = 0xFFE3,
        [SDL_Keycode.SDLK_RCTRL] = 0xFFE4,
        [SDL_Keycode.SDLK_CAPSLOCK] = 0xFFE5,
        [SDL_Keycode.SDLK_LALT] = 0xFFE9,
        [SDL_Keycode.SDLK_RALT] = 0xFFEA,
        [SDL_Keycode.SDLK_LGUI] = 0xFFEB,
        [SDL_Keycode.SDLK_RGUI] = 0xFFEC,
    };

    /// <summary>
    /// The key's symbol, after Shift and the layout, and the modifiers held with it; null for a key that X would not
    /// name the same way, which the input method is then not told of.
    /// </summary>
    public static (uint KeySym, uint State)? Of(SDL_KeyboardEvent e)
    {
        var symbol = Named.TryGetValue(e.key, out var named) ? named : Character(e);
        return symbol == 0 ? null : (symbol, State(e.mod));
    }

    /// <summary>The key that an input method hands back for the program to act on as if typed.</summary>
    public static Key ToKey(uint keySym) => keySym switch
    {
        0xFF08 => Key.Backspace,
        0xFF0D or 0xFF8D => Key.Return,
        0xFF1B => Key.Escape,
        0xFF51 => Key.Left,
        0xFF52 => Key.Up,
        0xFF53 => Key.Right,
        0xFF54 => Key.Down,
        _ => Key.None,
    };

    /// <summary>The character that a symbol types, or null for one that types none.</summary>
    public static string? Typed(uint keySym)
    {
        var code = keySym switch
        {
            >= UnicodeKeySym => keySym - UnicodeKeySym,
            >= KeypadZero and <= KeypadZero + 9 => '0' + keySym - KeypadZero,
            > 0xFF => 0u,
            _ => keySym,
        };
        return code is < ' ' or (>= 0x7F and < 0xA0) or >= 0x110000 or (>= 0xD800 and < 0xE000)
            ? null : char.ConvertFromUtf32((int)code);
    }

    // Ctrl and Alt are left out of the character, as X leaves them, and told in the state.
    private static uint Character(SDL_KeyboardEvent e)
    {
        var key = (uint)SDL_GetKeyFromScancode(e.scancode, e.mod & (SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_CAPS), false);
        if (key is >= (uint)SDL_Keycode.SDLK_KP_1 and <= (uint)SDL_Keycode.SDLK_KP_0)
        {
            // The keypad types digits only while Num Lock is on; its 0 comes after its 9.
            return (e.mod & SDL_Keymod.SDL_KMOD_NUM) == 0 ? 0 :
                key == (uint)SDL_Keycode.SDLK_KP_0 ? KeypadZero : KeypadZero + 1 + key - (uint)SDL_Keycode.SDLK_KP_1;
        }

        return key is < ' ' or 0x7F or >= 0x110000 or (>= 0xD800 and < 0xE000) ? 0
            : key <= 0xFF ? key : UnicodeKeySym + key;
    }

    private static uint State(SDL_Keymod mod) =>
        ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? ShiftMask : 0) |
        ((mod & SDL_Keymod.SDL_KMOD_CAPS) != 0 ? LockMask : 0) |
        ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? ControlMask : 0) |
        ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0 ? Mod1Mask : 0) |
        ((mod & SDL_Keymod.SDL_KMOD_NUM) != 0 ? Mod2Mask : 0) |
        ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0 ? Mod4Mask : 0);
}
