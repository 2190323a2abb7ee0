using System.Globalization;

namespace Quvelo.Client.City.Messages;

/// <summary>
/// A line of accents alone, with no letter to sit on, is drawn as nothing but a speck, in the log as in a bubble; each
/// of them then gets the dotted circle that stands for a missing letter, so that what was said can be seen one accent
/// beside the other. A typeface without the circle leaves a blank of its width there, which keeps the accents apart
/// all the same.
/// </summary>
public static class LooseMarks
{
    private const char Base = '\u25CC';

    /// <summary>The text as it is shown: the same text, unless it has marks and no letter to carry them.</summary>
    public static string Shown(string text)
    {
        var marks = 0;
        foreach (var c in text)
        {
            if (isMark(c))
            {
                marks++;
            }
            else if (!char.IsWhiteSpace(c))
            {
                return text;
            }
        }

        if (marks == 0)
        {
            return text;
        }

        return string.Create(text.Length + marks, text, (shown, marked) =>
        {
            var at = 0;
            foreach (var c in marked)
            {
                if (isMark(c))
                {
                    shown[at++] = Base;
                }

                shown[at++] = c;
            }
        });
    }

    private static bool isMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
