/*
 * Stands in for the game in input tests. Hear delivers one tick of the queue to this object, whose
 * input methods note each call, and returns the notes joined by spaces. The hooks let a test act
 * in the middle of delivery, as a game would.
 */
using Quvelo.Platform;
using Quvelo.Sdl.Input;

namespace Quvelo.Tests.Sdl;

/// <summary>A game that notes the input it is given, as text.</summary>
internal sealed class ListeningGame : IGame
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Left null, typing opens no keyboard line.
    /// </summary>
    public Action? OnTyping { get; set; }

    public Action? OnPress { get; set; }

    public string Hear(InputQueue input)
    {
        // Cleared first, so that each result covers one tick only.
        heard.Clear();
        input.Deliver(this);
        return string.Join(' ', heard);
    }

    public void PointerPressed(float x, float y)
    {
        heard.Add($"down {x},{y}");
        OnPress?.Invoke();
    }

    public void PointerDragged(float x, float y) => heard.Add($"at {x},{y}");

    public void PointerReleased(float x, float y) => heard.Add($"up {x},{y}");

    public void KeyPressed(Key key) => heard.Add($"press {key}");

    public void KeyReleased(Key key) => heard.Add($"release {key}");

    public void TypingStarted() => OnTyping?.Invoke();

    /// <summary>
    /// Delivering input has no business with the methods from here on, so a call to one fails the
    /// test.
    /// </summary>
    public void Start(IHost host) => throw new NotSupportedException();

    public void Frame() => throw new NotSupportedException();

    public void Tick() => throw new NotSupportedException();

    public void Paint() => throw new NotSupportedException();

    public void Pause(bool paused) => throw new NotSupportedException();

    public void Stop() => throw new NotSupportedException();
}
