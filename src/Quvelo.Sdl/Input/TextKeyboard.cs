using System.Globalization;

namespace Quvelo.Sdl.Input;

internal sealed class TextKeyboard : IKeyboard
{
    // Far more than any field takes, and little enough that a pasted book does no harm.
    private const int MaxLength = 500;

    private bool digitsOnly;

    public KeyboardState State { get; private set; }

    public string Text { get; set; } = "";

    public string Composition { get; private set; } = "";

    public void Open(string text, bool digitsOnly) =>
        (State, Text, Composition, this.digitsOnly) = (KeyboardState.Open, text, "", digitsOnly);

    public void Close() => (State, Composition) = (KeyboardState.Closed, "");

    public void Write(string text, bool isComposition)
    {
        var accepted = string.Concat(text.Where(c => digitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        if (isComposition)
        {
            Composition = accepted;
            return;
        }

        Composition = "";
        Text += accepted[..Math.Clamp(MaxLength - Text.Length, 0, accepted.Length)];
    }

    /// <summary>Whether the key was one for the open keyboard.</summary>
    public bool Take(Key key)
    {
        if (State != KeyboardState.Open)
        {
            return false;
        }

        switch (key)
        {
            case Key.Backspace:
                Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];
                return true;
            case Key.Return:
                Write(Composition, isComposition: false);
                State = KeyboardState.Done;
                return true;
            case Key.Escape:
                (State, Composition) = (KeyboardState.Cancelled, "");
                return true;
            default:
                return false;
        }
    }
}
