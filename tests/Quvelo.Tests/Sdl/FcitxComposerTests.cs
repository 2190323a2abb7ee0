using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Quvelo.Platform;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Input;
using SDL;

namespace Quvelo.Tests.Sdl;

/// <summary>
/// Plays what a window and Fcitx 5 said to each other over the session bus, recorded in the files of Bus/, through the
/// window's composer to a chat line that is opened and closed the way the game does it.
/// </summary>
public sealed partial class FcitxComposerTests : IDisposable
{
    private readonly FakeTimeProvider clock = new();
    private readonly InputQueue input = new();
    private readonly ListeningGame game = new();
    private readonly List<string> lines = [];
    private readonly RecordedBus bus;
    private FcitxComposer? composer;

    public FcitxComposerTests()
    {
        bus = new RecordedBus(clock);
        game.OnTyping = () => input.Keyboard.Open("", digitsOnly: false);
    }

    [Theory]
    // Fcitx answers every key: the word still composed at Return goes with the line.
    [InlineData("telex", "sent Tiếng Việt")]
    // Fcitx stops answering in the middle of a word: the word stays as shown, keys are typed as they are at once, and
    // what Fcitx makes of the key that stalled, once it answers, is dropped; composing then comes back.
    [InlineData("stall", "sent Xin chào bạn Việ chaof Việt")]
    // Fcitx ends in the middle of a word: the word stays, keys are typed as they are, and a Fcitx that comes back
    // composes again in a context of its own.
    [InlineData("ended", "sent Tiếng Việt ddepj", "sent Hòa")]
    // Fcitx was stopped while the window opened: keys are typed as they are until it answers, and nothing waits.
    [InlineData("stopped-at-start", "presence OnBus", "sent xin Chào")]
    // The window loses the keyboard in the middle of a word, and Fcitx commits it on its own: it is kept once.
    [InlineData("focus", "sent Hòa Bình")]
    // The bus itself goes, and comes back: keys are typed as they are meanwhile, and composing returns.
    [InlineData("bus-gone", "sent Hà Nôi", "sent Hòa")]
    public void What_is_typed_arrives_as_shown_whatever_Fcitx_does(string recording, params string[] expected)
    {
        Play(recording);

        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData(null, "Unanswered")]
    [InlineData("", "Absent")]
    [InlineData(RecordedBus.Owner, "OnBus")]
    public void The_window_waits_for_the_bus_only_as_long_as_it_is_told(string? holder, string presence)
    {
        bus.NameHolder = holder;
        composer = new FcitxComposer(() => bus, clock, Translate);
        var start = clock.GetTimestamp();

        Assert.Equal(presence, composer.WaitForBus(TimeSpan.FromSeconds(1)).ToString());
        Assert.InRange(clock.GetElapsedTime(start), TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_key_that_stalls_is_asked_again_of_nobody_until_Fcitx_answers_it_and_is_told_to_forget_it()
    {
        Play("stall");

        // Only the space went to the stalled Fcitx, not the keys typed after it; once it answered, it was told to
        // forget what it made of the space.
        var keys = bus.Sent.Where(sent => sent.StartsWith("ProcessKeyEvent", StringComparison.Ordinal) || sent == "Reset");
        Assert.Contains("ProcessKeyEvent 6A up, ProcessKeyEvent 20 down, Reset, ProcessKeyEvent 20 down", string.Join(", ", keys));
    }

    public void Dispose()
    {
        composer?.Dispose();
        bus.Dispose();
    }

    private void Play(string recording)
    {
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Sdl", "Bus", recording + ".txt")))
        {
            if (Give(line))
            {
                composer?.Poll(input);
                input.Deliver(game);
                Answer();
            }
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
        var (kind, texts) = (match.Groups["kind"].Value, match.Groups["text"].Captures.Select(c => c.Value).ToArray());
        var word = match.Groups["word"].Value;
        switch (kind)
        {
            case "start":
                // As the window opens, it may wait a moment for the bus to say whether Fcitx is on it.
                composer = new FcitxComposer(() => bus, clock, Translate);
                if (word == "wait")
                {
                    lines.Add("presence " + composer.WaitForBus(TimeSpan.FromSeconds(1)));
                }

                break;
            case "keys":
                foreach (var character in texts[0])
                {
                    Key(character.ToString(), isDown: true);
                    Key(character.ToString(), isDown: false);
                }

                break;
            case "key":
                Key(word, isDown: true);
                Key(word, isDown: false);
                break;
            case "reply" or "fail":
                object?[] values = word switch { "true" => [true], "false" => [false], "" => [.. texts], _ => [] };
                bus.Answer(match.Groups["method"].Value, fails: kind == "fail", values);
                break;
            case "takes":
                // A key that Fcitx composes with: the word as it now stands, then the key's taking, then its release.
                Preedit(texts[0]);
                bus.Answer("ProcessKeyEvent", fails: false, true);
                bus.Answer("ProcessKeyEvent", fails: false, false);
                break;
            case "ends":
                // A key that ends a word: the word is committed with it, and the key taken.
                bus.Signal("CommitString", texts[0]);
                Preedit("");
                bus.Answer("ProcessKeyEvent", fails: false, true);
                bus.Answer("ProcessKeyEvent", fails: false, false);
                break;
            case "passes":
                bus.Answer("ProcessKeyEvent", fails: false, false);
                bus.Answer("ProcessKeyEvent", fails: false, false);
                break;
            case "commit":
                bus.Signal("CommitString", texts[0]);
                break;
            case "preedit":
                Preedit(texts[0]);
                break;
            case "owner":
                bus.NameChanged(texts[0], texts[1]);
                bus.Holder = texts[1];
                break;
            case "wait":
                clock.Advance(TimeSpan.FromMilliseconds(int.Parse(word, System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case "focus":
                Window(word == "in" ? SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED : SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                break;
            case "bus":
                bus.IsConnected = word == "back";
                break;
            default:
                return false;
        }

        return true;
    }

    // Fcitx sends the word as parts, each with its look; the game draws them as one.
    private void Preedit(string text)
    {
        object?[] parts = text.Length == 0 ? [] : [new object?[] { text, 8 }];
        bus.Signal("UpdateFormattedPreedit", parts, text.Length);
    }

    private void Key(string name, bool isDown)
    {
        var (scancode, mod) = name switch
        {
            "return" => (SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_NONE),
            " " => (SDL_Scancode.SDL_SCANCODE_SPACE, SDL_Keymod.SDL_KMOD_NONE),
            [>= 'a' and <= 'z' and var c] => (SDL_Scancode.SDL_SCANCODE_A + (c - 'a'), SDL_Keymod.SDL_KMOD_NONE),
            [>= 'A' and <= 'Z' and var c] => (SDL_Scancode.SDL_SCANCODE_A + (c - 'A'), SDL_Keymod.SDL_KMOD_LSHIFT),
            _ => throw new ArgumentException("No key is recorded as " + name, nameof(name)),
        };
        var e = new SDL_Event
        {
            key = new SDL_KeyboardEvent
            {
                type = isDown ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
                scancode = scancode,
                key = SDL3.SDL_GetKeyFromScancode(scancode, SDL_Keymod.SDL_KMOD_NONE, false),
                mod = mod,
                down = isDown,
            },
        };
        composer!.Take(e, asks: true, input);
    }

    private void Window(SDL_EventType type) =>
        composer!.Take(new SDL_Event { window = new SDL_WindowEvent { type = type } }, asks: true, input);

    private static void Translate(SDL_Event e, InputQueue input) => SdlEvents.Translate(e, 1, input, keysAreText: true);

    [GeneratedRegex("""^(?<kind>\w+)( (?<method>[A-Z]\w+))?( "(?<text>[^"]*)")*( (?<word>[^"\s]+))?( "(?<text>[^"]*)")*$""")]
    private static partial Regex EventLine();
}
