/*
 * Feeds InputQueue with pointer, key and text input and checks what a ListeningGame hears. Input
 * only queues up until Deliver is called, and each call stands for one tick of the game. Text goes
 * to the open keyboard line; with none open, the game's TypingStarted may open one, and otherwise
 * characters turn into key presses.
 */
using Quvelo.Platform;
using Quvelo.Sdl.Input;
using SDL;

namespace Quvelo.Tests.Sdl;

public sealed class InputQueueTests
{
    private readonly InputQueue input = new();
    private readonly ListeningGame game = new();

    [Fact]
    public void A_double_click_within_one_frame_takes_four_ticks_and_hovering_moves_nothing()
    {
        input.Move(1, 1);
        input.Press(5, 6);
        input.Release(5, 6);
        input.Press(7, 8);
        input.Release(7, 8);
        input.Move(9, 9);

        // A press and its release never share a tick, so a game that looks once a tick sees both
        // clicks. The press also reports its position as a drag; the moves with no button down
        // leave no trace.
        Assert.Equal(["down 5,6 at 5,6", "up 5,6", "down 7,8 at 7,8", "up 7,8", ""], Ticks(5));
    }

    [Fact]
    public void A_burst_from_a_Vietnamese_input_method_is_applied_in_order_and_is_no_game_key()
    {
        // The line opens from within delivery, when the first text finds none open.
        game.OnTyping = () => input.Keyboard.Open("", digitsOnly: false);
        input.Type("Viet");
        input.KeyDown(Key.Backspace);
        input.KeyDown(Key.Backspace);
        input.Compose("ệ");
        input.Type("ệt");
        input.Paste(" Nam\r\n");
        input.KeyDown(Key.Return);
        input.KeyUp(Key.Return);
        input.Type("next line");

        // The text goes Viet, Vi after two backspaces, Việt, then Việt Nam without the pasted line
        // end. Return ends the line and also ends this tick's delivery, so "next line" waits and
        // the finished text can still be read.
        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Done, "Việt Nam"), (input.Keyboard.State, input.Keyboard.Text));
        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Open, "next line"), (input.Keyboard.State, input.Keyboard.Text));
    }

    [Fact]
    public void A_number_keyboard_takes_only_digits_and_Escape_cancels()
    {
        input.Keyboard.Open("1", digitsOnly: true);
        // Only the 2 and the 3 get through, after the 1 already there. Escape changes the state
        // but keeps the text.
        input.Paste("2 xu, -3");
        input.KeyDown(Key.Escape);

        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Cancelled, "123"), (input.Keyboard.State, input.Keyboard.Text));
    }

    [Fact]
    public void With_no_keyboard_characters_are_keys_and_losing_focus_lets_go_of_held_ones()
    {
        // OnTyping is not set here, so no line opens and the character becomes a key, released one
        // tick later.
        input.Type("4");
        Assert.Equal(["press D4", "release D4"], Ticks(2));

        input.KeyDown(Key.Left);
        input.ReleaseKeys();
        // The key was already let go by ReleaseKeys, so this must not bring a second release.
        input.KeyUp(Key.Left);
        Assert.Equal(["press Left", "release Left"], Ticks(2));
    }

    [Fact]
    public void A_line_taken_as_typed_reads_characters_from_the_keys_and_shows_no_composition()
    {
        input.Keyboard.Open("", digitsOnly: false, asTyped: true);
        Assert.True(input.TypesAsTyped);

        // With the window's text input off, the keys come with no text: VNI would have made "thóc" of them.
        Press(SDL_Scancode.SDL_SCANCODE_T, SDL_Scancode.SDL_SCANCODE_H, SDL_Scancode.SDL_SCANCODE_O);
        Press(SDL_Scancode.SDL_SCANCODE_1, SDL_Scancode.SDL_SCANCODE_C);
        Press(SDL_Keymod.SDL_KMOD_LSHIFT, SDL_Scancode.SDL_SCANCODE_A, SDL_Scancode.SDL_SCANCODE_1);
        Press(SDL_Keymod.SDL_KMOD_NUM, SDL_Scancode.SDL_SCANCODE_KP_0, SDL_Scancode.SDL_SCANCODE_KP_7);
        // Without Num Lock the keypad 7 types nothing, and neither does Shift alone nor, below, a
        // letter with Ctrl.
        Press(SDL_Keymod.SDL_KMOD_NONE, SDL_Scancode.SDL_SCANCODE_KP_7, SDL_Scancode.SDL_SCANCODE_LSHIFT);
        Press(SDL_Keymod.SDL_KMOD_LCTRL, SDL_Scancode.SDL_SCANCODE_B);
        input.Compose("thó");
        Ticks(1);

        Assert.Equal(("tho1cA!07", ""), (input.Keyboard.Text, input.Keyboard.Composition));

        input.Keyboard.Open("", digitsOnly: false);
        Assert.False(input.TypesAsTyped);
    }

    [Fact]
    public void A_word_that_no_line_took_is_dropped_before_a_line_opens_but_typing_that_opens_one_goes_on_in_it()
    {
        input.Compose("1");
        Ticks(1);
        // Nobody opened a line for the composed "1", so the input method has to drop it.
        Assert.True(input.TakeInputMethodReset());

        input.Keyboard.Open("", digitsOnly: false);
        Assert.True(input.TakeInputMethodReset());
        input.Keyboard.Close();

        game.OnTyping = () => input.Keyboard.Open("", digitsOnly: false);
        input.Compose("H");
        Ticks(1);
        // Here the line was opened by the typing itself. A reset would lose the "H" still being
        // composed, so none may be asked for.
        Assert.Equal(("", "H", false), (input.Keyboard.Text, input.Keyboard.Composition, input.TakeInputMethodReset()));
    }

    private void Press(params SDL_Scancode[] keys) => Press(SDL_Keymod.SDL_KMOD_NONE, keys);

    private void Press(SDL_Keymod mod, params SDL_Scancode[] keys)
    {
        foreach (var key in keys)
        {
            var e = new SDL_Event
            {
                key = new SDL_KeyboardEvent
                {
                    type = SDL_EventType.SDL_EVENT_KEY_DOWN,
                    scancode = key,
                    key = SDL3.SDL_GetKeyFromScancode(key, SDL_Keymod.SDL_KMOD_NONE, true),
                    mod = mod,
                },
            };
            SdlEvents.Translate(e, 1, input);
        }
    }

    /// <summary>
    /// One string for each tick, empty when the game heard nothing.
    /// </summary>
    private string[] Ticks(int count) => [.. Enumerable.Range(0, count).Select(_ => game.Hear(input))];
}
