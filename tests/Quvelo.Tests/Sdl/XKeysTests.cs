/*
 * Checks the translation between SDL key events and X key symbols in both directions. XKeys.Of
 * turns an event into a symbol and a modifier state, or null; XKeys.Typed and XKeys.ToKey turn a
 * symbol back into text or a game key. The events are built by hand, so no window is needed.
 */
using Quvelo.Platform;
using Quvelo.Sdl.Input;
using SDL;
using static SDL.SDL_Keymod;
using static SDL.SDL_Scancode;

namespace Quvelo.Tests.Sdl;

public sealed class XKeysTests
{
    // The input method must see Shift in the symbol and Ctrl beside it, or Telex would not tell "A" from "a" and the
    // switch between methods would type a space.
    [Theory]
    [InlineData(SDL_SCANCODE_A, SDL_KMOD_NONE, 0x61u, 0u)]
    [InlineData(SDL_SCANCODE_A, SDL_KMOD_LSHIFT, 0x41u, 1u)]
    [InlineData(SDL_SCANCODE_A, SDL_KMOD_CAPS, 0x41u, 2u)]
    [InlineData(SDL_SCANCODE_1, SDL_KMOD_LSHIFT, 0x21u, 1u)]
    [InlineData(SDL_SCANCODE_SPACE, SDL_KMOD_LCTRL, 0x20u, 4u)]
    [InlineData(SDL_SCANCODE_RETURN, SDL_KMOD_NONE, 0xFF0Du, 0u)]
    [InlineData(SDL_SCANCODE_BACKSPACE, SDL_KMOD_LALT, 0xFF08u, 8u)]
    [InlineData(SDL_SCANCODE_LSHIFT, SDL_KMOD_NONE, 0xFFE1u, 0u)]
    [InlineData(SDL_SCANCODE_KP_7, SDL_KMOD_NUM, 0xFFB7u, 16u)]
    [InlineData(SDL_SCANCODE_KP_0, SDL_KMOD_NUM, 0xFFB0u, 16u)]
    public void A_key_is_named_as_X_names_it(SDL_Scancode scancode, SDL_Keymod mod, uint symbol, uint state)
    {
        Assert.Equal((symbol, state), XKeys.Of(Event(scancode, mod)));
    }

    [Theory]
    [InlineData(SDL_SCANCODE_KP_7, SDL_KMOD_NONE)]
    [InlineData(SDL_SCANCODE_F5, SDL_KMOD_NONE)]
    public void A_key_that_X_would_name_otherwise_is_not_told(SDL_Scancode scancode, SDL_Keymod mod)
    {
        // Null means there is no symbol to pass on. Keypad 7 has one above only because Num Lock
        // is on.
        Assert.Null(XKeys.Of(Event(scancode, mod)));
    }

    [Fact]
    public void A_symbol_handed_back_types_its_character_or_acts_as_its_key()
    {
        // X writes characters beyond Latin-1 as 0x1000000 plus the code point, so 0x1001EA1 is
        // U+1EA1, "ạ".
        Assert.Equal(["a", "é", "ạ", "3", null, null], new uint[] { 0x61, 0xE9, 0x1001EA1, 0xFFB3, 0xFF0D, 0xFFE1 }
            .Select(XKeys.Typed));
        Assert.Equal([Key.Backspace, Key.Return, Key.Left, Key.None], new uint[] { 0xFF08, 0xFF0D, 0xFF51, 0x61 }
            .Select(XKeys.ToKey));
    }

    /// <summary>
    /// The key is looked up without modifiers, so Shift and Caps Lock reach XKeys only through mod.
    /// </summary>
    private static SDL_KeyboardEvent Event(SDL_Scancode scancode, SDL_Keymod mod) => new()
    {
        type = SDL_EventType.SDL_EVENT_KEY_DOWN,
        scancode = scancode,
        key = SDL3.SDL_GetKeyFromScancode(scancode, SDL_KMOD_NONE, true),
        mod = mod,
    };
}
