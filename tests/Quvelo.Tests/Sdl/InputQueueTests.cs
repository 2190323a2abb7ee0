using Quvelo.Platform;
using Quvelo.Sdl.Input;

namespace Quvelo.Tests.Sdl;

public sealed class InputQueueTests
{
    private readonly InputQueue _input = new();
    private readonly ListeningGame _game = new();

    [Fact]
    public void A_double_click_within_one_frame_takes_four_ticks_and_hovering_moves_nothing()
    {
        _input.Move(1, 1);
        _input.Press(5, 6);
        _input.Release(5, 6);
        _input.Press(7, 8);
        _input.Release(7, 8);
        _input.Move(9, 9);

        Assert.Equal(["down 5,6 at 5,6", "up 5,6", "down 7,8 at 7,8", "up 7,8", ""], Ticks(5));
    }

    [Fact]
    public void A_burst_from_a_Vietnamese_input_method_is_applied_in_order_and_is_no_game_key()
    {
        _game.OnTyping = () => _input.Keyboard.Open("", digitsOnly: false);
        _input.Type("Viet");
        _input.KeyDown(Key.Backspace);
        _input.KeyDown(Key.Backspace);
        _input.Compose("ệ");
        _input.Type("ệt");
        _input.Paste(" Nam\r\n");
        _input.KeyDown(Key.Return);
        _input.KeyUp(Key.Return);
        _input.Type("next line");

        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Done, "Việt Nam"), (_input.Keyboard.State, _input.Keyboard.Text));
        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Open, "next line"), (_input.Keyboard.State, _input.Keyboard.Text));
    }

    [Fact]
    public void A_number_keyboard_takes_only_digits_and_Escape_cancels()
    {
        _input.Keyboard.Open("1", digitsOnly: true);
        _input.Paste("2 xu, -3");
        _input.KeyDown(Key.Escape);

        Assert.Equal([""], Ticks(1));
        Assert.Equal((KeyboardState.Cancelled, "123"), (_input.Keyboard.State, _input.Keyboard.Text));
    }

    [Fact]
    public void With_no_keyboard_characters_are_keys_and_losing_focus_lets_go_of_held_ones()
    {
        _input.Type("4");
        Assert.Equal(["press D4", "release D4"], Ticks(2));

        _input.KeyDown(Key.Left);
        _input.ReleaseKeys();
        _input.KeyUp(Key.Left);
        Assert.Equal(["press Left", "release Left"], Ticks(2));
    }

    private string[] Ticks(int count) => [.. Enumerable.Range(0, count).Select(_ => _game.Hear(_input))];

    private sealed class ListeningGame : IGame
    {
        private readonly List<string> _heard = [];

        public Action? OnTyping { get; set; }

        public string Hear(InputQueue input)
        {
            _heard.Clear();
            input.Deliver(this);
            return string.Join(' ', _heard);
        }

        public void PointerPressed(float x, float y) => _heard.Add($"down {x},{y}");

        public void PointerDragged(float x, float y) => _heard.Add($"at {x},{y}");

        public void PointerReleased(float x, float y) => _heard.Add($"up {x},{y}");

        public void KeyPressed(Key key) => _heard.Add($"press {key}");

        public void KeyReleased(Key key) => _heard.Add($"release {key}");

        public void TypingStarted() => OnTyping?.Invoke();

        public void Start(IHost host) => throw new NotSupportedException();

        public void Frame() => throw new NotSupportedException();

        public void Tick() => throw new NotSupportedException();

        public void Paint() => throw new NotSupportedException();

        public void Pause(bool paused) => throw new NotSupportedException();

        public void Stop() => throw new NotSupportedException();
    }
}
