namespace Quvelo.Platform;

/// <summary>
/// Stands in for a phone's on-screen keyboard: one line of text that the player edits. It draws nothing and covers
/// nothing. While it is open, characters, Backspace, Return and Escape go here and are not game keys.
/// </summary>
public interface IKeyboard
{
    KeyboardState State { get; }

    string Text { get; set; }

    /// <summary>What an input method is still composing; it belongs after <see cref="Text"/> on the screen.</summary>
    string Composition { get; }

    /// <summary>The pixels at the bottom of the window that the keyboard hides.</summary>
    float CoveredHeight => 0;

    /// <summary>Tells an input method where, in window pixels, the line is shown, so that it shows its own by it.</summary>
    void PlaceAt(Box area)
    {
    }

    /// <summary>
    /// Tells, while no line is open, whether typing would open one that takes its keys as typed: the first key must
    /// not reach the input method either.
    /// </summary>
    void Expect(bool asTyped)
    {
    }

    /// <summary>Starts a new line, also when one is open.</summary>
    /// <param name="asTyped">
    /// The keys are taken as they are typed, past any input method, which would otherwise compose them into words and
    /// show them in a box of its own: for passwords, and for fields of unaccented letters and digits.
    /// </param>
    void Open(string text, bool digitsOnly, bool asTyped = false);

    void Close();
}
