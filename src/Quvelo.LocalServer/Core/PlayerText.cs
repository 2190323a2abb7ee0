using System.Text;

namespace Quvelo.LocalServer.Core;

/// <summary>
/// Makes what a player typed fit to pass on to others. A line break or a tab becomes a space, as a line said aloud
/// would have it, and the other control characters are dropped, so that nobody rings others' bells, moves their
/// cursor or clears their screen; so are the marks that turn text round, so that nobody makes a line read backwards
/// or shows a name that is not theirs. Letters, combining accents, emoji and the joiners that build them stay.
/// </summary>
public static class PlayerText
{
    private const char Space = ' ';

    /// <summary>The text with breaks made spaces and controls taken out; the same string when there are none.</summary>
    public static string Clean(string text)
    {
        if (!text.Any(IsUnwanted))
        {
            return text;
        }

        var cleaned = new StringBuilder(text.Length);
        var isAfterBreak = false;
        foreach (var c in text)
        {
            if (IsBreak(c))
            {
                // "\r\n" is one break, not two spaces.
                if (!isAfterBreak)
                {
                    cleaned.Append(Space);
                }

                isAfterBreak = true;
            }
            else if (!IsUnwanted(c))
            {
                cleaned.Append(c);
                isAfterBreak = false;
            }
        }

        return cleaned.ToString();
    }

    private static bool IsBreak(char c) => c is '\t' or '\n' or '\v' or '\f' or '\r' or '\u0085' or '\u2028' or '\u2029';

    /// <summary>Controls, breaks, and the marks that set which way a stretch of text runs.</summary>
    private static bool IsUnwanted(char c) => char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F'
        or '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
