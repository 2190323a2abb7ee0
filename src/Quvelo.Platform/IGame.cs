namespace Quvelo.Platform;

/// <summary>
/// What a host drives, always from one thread. A tick is: queued input, <see cref="Frame"/>, <see cref="Tick"/>.
/// Pointer positions are window pixels from the top left, and a tick is given at most one press or release.
/// </summary>
public interface IGame
{
    const int TicksPerSecond = 20;

    void Start(IHost host);

    /// <summary>Takes over what other threads have left for the game; runs before each tick and each paint.</summary>
    void Frame();

    void Tick();

    void Paint();

    void PointerPressed(float x, float y);

    /// <summary>Called once in every tick in which the button is down, the tick of the press included.</summary>
    void PointerDragged(float x, float y);

    void PointerReleased(float x, float y);

    void KeyPressed(Key key);

    void KeyReleased(Key key);

    /// <summary>
    /// The player starts to type while the keyboard is closed. If the game opens it now, the text goes there;
    /// otherwise the characters arrive as keys.
    /// </summary>
    void TypingStarted();

    /// <summary>The system suspends or resumes the program. A desktop never does: losing focus is no pause.</summary>
    void Pause(bool paused);

    void Stop();
}
