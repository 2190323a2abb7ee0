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

    /// <summary>The room between the hint and the field, and around its words.</summary>
    private const int HintGap = 4, HintPadding = 10;

    /// <summary>So many refused characters are kept for a form to name; more add nothing to what it says.</summary>
    private const int MostRefused = 8;

    private static readonly SearchValues<char> LettersAndDigits =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789");

    private static readonly SearchValues<char> Digits = SearchValues.Create("0123456789");

    private string hint = "";
    private int hintFrom = -HintTicks;

    /// <summary>
    /// The characters the field has refused since <see cref="forgetRefused"/>, each once, so that a form can name
    /// them before it sends what the field holds.
    /// </summary>
    public string refused { get; private set; } = "";

    private bool isDigitsOnly => inputType is INPUT_TYPE_NUMERIC or INPUT_ALPHA_NUMBER_ONLY;

    /// <summary>What the field takes from the keyboard, or null for any text.</summary>
    private SearchValues<char>? taken => isDigitsOnly ? Digits : isUser ? LettersAndDigits : null;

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
        hintFrom = counter;
    }

    /// <summary>What was typed past the field's limit is dropped, and the hint says how much it holds.</summary>
    private void refuseBeyond(int limit)
    {
        hint = T.fieldFull(limit);
        hintFrom = counter;
    }

    /// <summary>
    /// Draws the hint under the middle of the field, in the room that forms leave before the next one, or over it where
    /// the field is at the bottom.
    /// The renderer has no transparency, so at its end the hint closes towards its middle instead of fading.
    /// </summary>
    private void paintHint(MyGraphics g)
    {
        if (!isHintShown)
        {
            return;
        }

        var font = Canvas.fontChatB;
        var w = font.getWidth(hint) + 2 * HintPadding;
        var h = font.getHeight() + HintPadding;
        var left = Math.Clamp(x + (width - w) / 2, 0, Math.Max(0, Canvas.w - w));
        var top = y + height + HintGap + h <= Canvas.hCan ? y + height + HintGap : y - h - HintGap;
        var closing = counter - hintFrom - (HintTicks - ClosingTicks);
        var cut = closing <= 0 ? 0 : w * closing / (2 * ClosingTicks);
        g.setClip(left + cut, top, w - 2 * cut, h);
        ChatPopup.paintRoundRect(g, left, top, w, h, 0xFFFFFF, ChatPopup.Ink, 0);
        font.drawString(g, hint, left + HintPadding, top + HintPadding / 2, FontX.LEFT);
        g.setClip(0, 0, Canvas.w + 20, Canvas.hCan);
    }
}
