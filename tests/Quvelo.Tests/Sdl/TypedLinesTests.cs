using System.Text.RegularExpressions;
using Quvelo.Platform;
using Quvelo.Sdl.Input;
using SDL;

namespace Quvelo.Tests.Sdl;

/// <summary>
/// Plays the events that SDL gave a window for sentences typed through real input methods, recorded in the files
/// of Typed/, to a keyboard that is opened and closed the way the game does it.
/// </summary>
public sealed partial class TypedLinesTests
{
    private readonly InputQueue input = new();
    private readonly ListeningGame game = new();
    private readonly List<string> lines = [];

    public TypedLinesTests() => game.OnTyping = () => input.Keyboard.Open("", digitsOnly: false);

    [Theory]
    [InlineData("ibus-telex")]
    [InlineData("ibus-vni")]
    [InlineData("fcitx-telex")]
    [InlineData("fcitx-vni")]
    public void The_whole_sentence_arrives_with_the_word_still_composed_at_Return(string recording)
    {
        Play(recording);

        Assert.Equal(["sent Tiếng Việt đẹp quá"], lines);
    }

    [Theory]
    [InlineData("ibus-editing")]
    [InlineData("fcitx-editing")]
    public void Escape_drops_the_word_and_a_click_keeps_it_without_either_leaking_into_the_next_line(string recording)
    {
        Play(recording);

        Assert.Equal(["cancelled", "sent Xinchào"], lines);
    }

    [Fact]
    public void A_click_takes_the_word_that_an_input_method_gives_up_only_for_a_key_as_Return_would()
    {
        ClickTheLinesButton();
        Play("fcitx-button", closes: false);

        Assert.Equal(["clicked Chào bạn"], lines);
    }

    [Fact]
    public void A_click_goes_on_after_a_few_ticks_when_the_input_method_does_not_answer()
    {
        ClickTheLinesButton();
        input.Keyboard.Open("Chào ", digitsOnly: false);
        input.Press(10, 10);
        Assert.True(input.TakeCommitRequest());

        for (var i = 0; i < 5 && lines.Count == 0; i++)
        {
            input.Deliver(game);
        }

        Assert.Equal(["clicked Chào "], lines);
        Assert.False(input.IsAwaitingCommit);
    }

    [Fact]
    public void A_burst_of_Backspaces_and_letters_is_applied_in_order()
    {
        Play("backspace-burst");

        Assert.Equal(["sent Việt"], lines);
    }

    [Fact]
    public void The_word_being_composed_shows_apart_from_the_text_until_it_is_committed()
    {
        input.Keyboard.Open("Tiếng ", digitsOnly: false);
        input.Compose("Vi");
        input.Compose("Việ");
        input.Deliver(game);

        Assert.Equal(("Tiếng ", "Việ"), (input.Keyboard.Text, input.Keyboard.Composition));

        input.Compose("");
        input.Type("Việt ");
        input.Deliver(game);

        Assert.Equal(("Tiếng Việt ", ""), (input.Keyboard.Text, input.Keyboard.Composition));
    }

    [Fact]
    public void A_click_makes_an_input_method_that_composes_in_a_box_of_its_own_drop_its_word()
    {
        // Such an input method tells the window nothing until it commits, so the keyboard sees no composition.
        input.Keyboard.Open("Tiếng Việt ", digitsOnly: false);
        input.Press(10, 10);
        input.Deliver(game);

        Assert.True(input.TakeInputMethodReset());
        Assert.Equal("Tiếng Việt ", input.Keyboard.Text);
    }

    // A press on an open line stands for the line's own button, which ends it with what it holds.
    private void ClickTheLinesButton()
    {
        input.CanAskForCommit = true;
        game.OnPress = () => lines.Add(input.Keyboard.State == KeyboardState.Open ? "clicked " + input.Keyboard.Text : "");
    }

    // One tick an event, with the game answering in between, as on a slow machine.
    private void Play(string recording, bool closes = true)
    {
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Sdl", "Typed", recording + ".txt")))
        {
            if (Give(line))
            {
                input.Deliver(game);
                Answer();
            }
        }

        for (var i = 0; i < 3; i++)
        {
            input.Deliver(game);
            Answer();
        }

        Assert.Equal(closes ? KeyboardState.Closed : KeyboardState.Open, input.Keyboard.State);
        Assert.False(input.TakeCommitRequest());
        if (closes)
        {
            Assert.False(input.TakeInputMethodReset());
        }
    }

    // The game takes the line when it ends, and closes the keyboard.
    private void Answer()
    {
        if (input.Keyboard.State is KeyboardState.Done or KeyboardState.Cancelled)
        {
            lines.Add(input.Keyboard.State == KeyboardState.Done ? "sent " + input.Keyboard.Text : "cancelled");
            input.Keyboard.Close();
        }
    }

    private bool Give(string line)
    {
        var match = EventLine().Match(line);
        var (kind, argument) = (match.Groups["kind"].Value, match.Groups["text"].Value);
        switch (kind)
        {
            case "compose":
                input.Compose(argument);
                break;
            case "text":
                input.Type(argument);
                break;
            case "down" or "up":
                SdlEvents.Translate(KeyEvent(kind == "down", match.Groups["key"].Value), 1, input);
                break;
            case "press":
                input.Press(10, 10);
                break;
            case "release":
                input.Release(10, 10);
                break;
            case "commit":
                // The window has sent the input method the key that makes it commit its word, as the queue asked.
                Assert.True(input.TakeCommitRequest());
                return false;
            case "reset":
                // The window has made the input method drop its word here, as the keyboard asked it to.
                Assert.True(input.TakeInputMethodReset());
                return false;
            default:
                return false;
        }

        return true;
    }

    private static SDL_Event KeyEvent(bool isDown, string name) => new()
    {
        key = new SDL_KeyboardEvent
        {
            type = isDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            key = name switch
            {
                "Return" => SDL_Keycode.SDLK_RETURN,
                "Escape" => SDL_Keycode.SDLK_ESCAPE,
                "Backspace" => SDL_Keycode.SDLK_BACKSPACE,
                "End" => SDL_Keycode.SDLK_END,

                // Keys that type have no key of their own: they arrive as text.
                [var character] => (SDL_Keycode)char.ToLowerInvariant(character),
                _ => throw new ArgumentException("No key is recorded as " + name, nameof(name)),
            },
        },
    };

    [GeneratedRegex("""^(?<kind>\w+)( "(?<text>[^"]*)"| (?<key>\S+))?$""")]
    private static partial Regex EventLine();
}
