using System.Buffers;

namespace Quvelo.Client.Basics;

/// <summary>
/// The characters a field takes, and the hint by the field that tells the player which key it refused: a field that
/// drops a key without a word leaves a name other than the one the player meant.
/// </summary>
public sealed partial class TField
{
    /// <summary>How long the hint stays, in ticks.</summary>
    private const int HintTicks = 60;

    /// <summary>The ticks at the end of that in which the hint closes towards its middle.</summary>
    private const int ClosingTicks = 6;

    /// <summary>The room around the hint's words.</summary>
    private const int HintPadding = 10;

    /// <summary>So many refused characters are kept for a form to name; more add nothing to what it says.</summary>
    private const int MostRefused = 8;

    private static readonly SearchValues<char> LettersAndDigits =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789");

    private static readonly SearchValues<char> Digits = SearchValues.Create("0123456789");

    private string hint = "";

    /// <summary>What the hint says where there is no room for all of it: the character, or the limit, alone.</summary>
    private string shortHint = "";

    private string refusal = "";
    private int hintFrom = -HintTicks;

    /// <summary>
    /// The characters the field has refused since <see cref="forgetRefused"/>, each once, so that a form can name
    /// them before it sends what the field holds.
    /// </summary>
    public string refused { get; private set; } = "";

    private bool isDigitsOnly => inputType is INPUT_TYPE_NUMERIC or INPUT_ALPHA_NUMBER_ONLY;

    /// <summary>What the field takes from the keyboard, or null for any text.</summary>
    private SearchValues<char>? taken => isDigitsOnly ? Digits : isUser ? LettersAndDigits : null;

    /// <summary>The room that a box with one field leaves under it, so that a hint of one line shows there.</summary>
    public static int hintRoom => Canvas.fontChatB.getHeight() + HintPadding + 2 * FieldHints.Gap;

    /// <summary>Whether the hint is on show now.</summary>
    public bool isHintShown => counter - hintFrom < HintTicks && hint.Length > 0;

    public void forgetRefused() => refused = "";

    /// <summary>Takes the hint away at once, where the form says the same in a message of its own.</summary>
    public void endHint() => hintFrom = -HintTicks;

    private void refuse(string characters)
    {
        foreach (var character in characters)
        {
            if (refused.Length < MostRefused && !refused.Contains(character))
            {
                refused += character;
            }
        }

        // A password shows no character of itself, not even one that it refused.
        var shown = inputType == INPUT_TYPE_PASSWORD ? "" : characters.Trim();
        hint = (isDigitsOnly, shown.Length > 0) switch
        {
            (true, true) => T.refusedNotDigit(shown),
            (true, false) => T.onlyDigits,
            (false, true) => T.refusedNotPlain(shown),
            _ => T.onlyPlainLetters,
        };
        refusal = hint;
        shortHint = shown.Length > 0 ? T.refusedShort(shown) : hint;
        hintFrom = counter;
    }

    /// <summary>Says that the field is full, and what of the typing it left out where that is short enough to read.</summary>
    private void tellFull(string cut)
    {
        var shown = inputType == INPUT_TYPE_PASSWORD || cut.Length > MostRefused ? "" : cut.Trim();
        var full = T.fieldFull(maxTextLenght, shown);

        // A paste can bring both a character the field refuses and more than it holds, and the player is told both.
        (hint, shortHint) = hintFrom == counter && hint == refusal
            ? ($"{refusal}. {full}", shortHint)
            : (full, T.fieldFull(maxTextLenght, ""));
        hintFrom = counter;
    }

    /// <summary>The hint, or its short form, wrapped to lines that fit a width; and the size of the whole.</summary>
    internal (string[] Lines, int Width, int Height) layHint(bool isShort, int widest)
    {
        var font = Canvas.fontChatB;
        var words = isShort ? shortHint : hint;
        string[] lines = font.getWidth(words) + 2 * HintPadding <= widest
            ? [words]
            : font.splitFontBStrInLine(words, Math.Max(1, widest - 2 * HintPadding));
        var w = 0;
        foreach (var line in lines)
        {
            w = Math.Max(w, font.getWidth(line));
        }

        return (lines, w + 2 * HintPadding, lines.Length * font.getHeight() + HintPadding);
    }

    /// <summary>
    /// Draws the hint where it was placed. The renderer has no transparency, so at its end the hint closes towards
    /// its middle instead of fading.
    /// </summary>
    internal void paintHint(MyGraphics g, Box place, string[] lines)
    {
        var font = Canvas.fontChatB;
        var (left, top, w, h) = ((int)place.X, (int)place.Y, (int)place.Width, (int)place.Height);
        var closing = counter - hintFrom - (HintTicks - ClosingTicks);
        var cut = closing <= 0 ? 0 : w * closing / (2 * ClosingTicks);
        g.setClip(left + cut, top, w - 2 * cut, h);
        ChatPopup.paintRoundRect(g, left, top, w, h, 0xFFFFFF, ChatPopup.Ink, 0);
        for (var i = 0; i < lines.Length; i++)
        {
            font.drawString(g, lines[i], left + HintPadding, top + HintPadding / 2 + i * font.getHeight(), FontX.LEFT);
        }

        g.setClip(0, 0, Canvas.w + 20, Canvas.hCan);
    }
}
