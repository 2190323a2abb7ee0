using Quvelo.Platform;
using Quvelo.Sdl.Input;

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

        Assert.Equal(["down 5,6 at 5,6", "up 5,6", "down 7,8 at 7,8", "up 7,8", ""], Ticks(5));
    }

    [Fact]
    public void A_burst_from_a_Vietnamese_input_method_is_applied_in_order_and_is_no_game_key()
    {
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

        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Done, "Việt Nam"), (input.Keyboard.State, input.Keyboard.Text));
        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Open, "next line"), (input.Keyboard.State, input.Keyboard.Text));
    }

    [Fact]
    public void A_number_keyboard_takes_only_digits_and_Escape_cancels()
    {
        input.Keyboard.Open("1", digitsOnly: true);
        input.Paste("2 xu, -3");
        input.KeyDown(Key.Escape);

        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Cancelled, "123"), (input.Keyboard.State, input.Keyboard.Text));
    }

    [Fact]
    public void With_no_keyboard_characters_are_keys_and_losing_focus_lets_go_of_held_ones()
    {
        input.Type("4");
        Assert.Equal(["press D4", "release D4"], Ticks(2));

        input.KeyDown(Key.Left);
        input.ReleaseKeys();
        input.KeyUp(Key.Left);
        Assert.Equal(["press Left", "release Left"], Ticks(2));
    }

    private string[] Ticks(int count) => [.. Enumerable.Range(0, count).Select(_ => game.Hear(input))];
}
