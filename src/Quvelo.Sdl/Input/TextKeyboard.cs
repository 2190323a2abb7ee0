using System.Globalization;

namespace Quvelo.Sdl.Input;

/// <summary>
/// The line that the player edits, with the word that an input method is still composing. A word under composition
/// belongs to the line when the player ends it, with Return or with a click; what an input method sends of that word
/// afterwards is not typed a second time.
/// </summary>
internal sealed class TextKeyboard : IKeyboard
{
    // Far more than any field takes, and little enough that a pasted book does no harm.
    private const int MaxLength = 500;

    private bool digitsOnly;
    private bool isAsTyped;
    private bool isNextAsTyped;

    /// <summary>The word that was composed when the line ended, which the input method may commit still.</summary>
    private string echo = "";

    private bool isResetDue;
    private Box area;
    private bool isAreaDue;

    public KeyboardState State { get; private set; }

    public string Text { get; set; } = "";

    public string Composition { get; private set; } = "";

    /// <summary>
    /// Whether the open line takes its keys as typed, with the input method turned off, or, with none open, the line
    /// that typing would open.
    /// </summary>
    public bool IsAsTyped => State == KeyboardState.Open ? isAsTyped : isNextAsTyped;

    /// <summary>Set while the game places typing that began with no line open, which goes on in the line it opens.</summary>
    public bool IsTypingStarting { get; set; }

    public void Open(string text, bool digitsOnly, bool asTyped = false)
    {
        Forget();
        if (!IsTypingStarting)
        {
            // Whatever an input method still holds of keys that nothing took would otherwise begin the new line.
            isResetDue = true;
        }

        (State, Text, this.digitsOnly, isAsTyped) = (KeyboardState.Open, text, digitsOnly, asTyped);
    }

    public void Expect(bool asTyped) => isNextAsTyped = asTyped;

    public void Close()
    {
        Forget();
        State = KeyboardState.Closed;
    }

    public void PlaceAt(Box area)
    {
        if (area != this.area)
        {
            (this.area, isAreaDue) = (area, true);
        }
    }

    /// <summary>Where the line has moved to since the last time of asking, if it has.</summary>
    public Box? TakeArea()
    {
        var isDue = isAreaDue;
        isAreaDue = false;
        return isDue ? area : null;
    }

    /// <summary>Whether the input method must be made to drop its word; asks once.</summary>
    public bool TakeReset()
    {
        var isDue = isResetDue;
        isResetDue = false;
        return isDue;
    }

    /// <summary>False when the text was only the input method catching up with a line that has ended.</summary>
    public bool IsNew(string text, bool isComposition, bool isPasted = false)
    {
        if (echo.Length == 0)
        {
            return true;
        }

        if (isPasted)
        {
            echo = "";
            return true;
        }

        if (isComposition)
        {
            // The composition is emptied before the word is committed; a new word means the old one is not coming.
            echo = text.Length == 0 ? echo : "";
            return text.Length > 0;
        }

        var isEcho = text == echo;
        echo = "";
        return !isEcho;
    }

    public void Write(string text, bool isComposition)
    {
        var accepted = string.Concat(text.Where(c => digitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        if (isComposition)
        {
            // A line taken as typed has no word in the making, and a password must never be shown as one.
            Composition = isAsTyped ? "" : accepted;
            return;
        }

        Composition = "";
        Append(accepted);
    }

    /// <summary>A click ends the composition as it stands, as elsewhere on the desktop.</summary>
    public void Click()
    {
        if (State != KeyboardState.Open)
        {
            return;
        }

        if (Composition.Length > 0)
        {
            Append(Composition);
            Forget();
        }
        else
        {
            // An input method that shows its word in a box of its own is told to drop it, or it would go on in the
            // next field.
            isResetDue = true;
        }
    }

    /// <summary>An input method is composing a word that no line takes: it must drop it, or the next line begins with it.</summary>
    public void Untaken() => isResetDue = true;

    /// <summary>Whether the key was one for the open keyboard.</summary>
    public bool Take(Key key)
    {
        if (State != KeyboardState.Open)
        {
            return false;
        }

        echo = "";
        switch (key)
        {
            case Key.Backspace:
                Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];
                return true;
            case Key.Return:
                // Some input methods pass the key on first, and only then commit the word themselves.
                Append(Composition);
                (State, echo, Composition) = (KeyboardState.Done, Composition, "");
                return true;
            case Key.Escape:
                (State, echo, Composition) = (KeyboardState.Cancelled, Composition, "");
                return true;
            default:
                return false;
        }
    }

    private void Append(string text) => Text += text[..Math.Clamp(MaxLength - Text.Length, 0, text.Length)];

    // The input method would otherwise go on with the old word in the next line.
    private void Forget()
    {
        if (Composition.Length > 0)
        {
            (echo, Composition, isResetDue) = (Composition, "", true);
        }
    }
}
