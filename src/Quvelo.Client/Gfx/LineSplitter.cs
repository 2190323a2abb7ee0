namespace Quvelo.Client.Gfx;

/// <summary>
/// Wraps text by a table of character widths, each measured once, so that no text has to be measured. The widths are
/// estimates and a line is full only once it has reached the limit, so it may be a letter or two wider: layouts leave
/// a margin for that.
/// </summary>
public sealed class LineSplitter
{
    /// <summary>Texts up to this length are never wrapped.</summary>
    private const int ShortText = 4;

    private const int NarrowSignWidth = 3 * QvMain.hd;

    // Room for many more than a park's residents say, so that three of their lines rarely share a place and push one
    // another out.
    private const int RecentSplits = 1024;

    /// <summary>The characters whose widths are measured; any other counts as wide as "a".</summary>
    private static readonly string TabledLetters = Tcvn3.Letters + Tcvn3.Letters.ToUpperInvariant();

    /// <summary>The lines of texts split lately; callers only read them.</summary>
    private readonly (string Text, int Width, string[]? Lines)[] recent = new (string, int, string[]?)[RecentSplits];

    /// <summary>The width of each character met so far, measured when it is first met.</summary>
    private readonly Dictionary<char, int> wChar = [];
    private readonly Func<char, int> measure;
    private readonly int otherWidth;

    public LineSplitter(Func<char, int> measure)
    {
        // Each font of the game has a table, and measuring every letter of each would hold up the first frame.
        this.measure = measure;
        otherWidth = measure('a');
        wChar[' '] = otherWidth - 4;
        wChar['/'] = wChar['!'] = NarrowSignWidth;
        wChar['\n'] = 0;
    }

    public string[] Split(string text, int width)
    {
        // Every line of chat comes through here, and the same lines come again and again. Each has two places, the
        // latest first, so that two lines that keep coming cannot keep pushing each other out.
        var first = (int)((uint)HashCode.Combine(string.GetHashCode(text), width) % (RecentSplits / 2)) * 2;
        ref var known = ref recent[first];
        ref var earlier = ref recent[first + 1];
        if (known.Lines is not null && known.Width == width && known.Text == text)
        {
            return known.Lines;
        }

        if (earlier.Lines is not null && earlier.Width == width && earlier.Text == text)
        {
            (known, earlier) = (earlier, known);
            return known.Lines!;
        }

        string[] lines;
        if (text.Length <= ShortText)
        {
            lines = [text];
        }
        else
        {
            // Counting first spares a list for each.
            lines = new string[Wrap(text, width, null)];
            Wrap(text, width, lines);
        }

        (earlier, known) = (known, (text, width, lines));
        return lines;
    }

    private static string WithoutNewlines(ReadOnlySpan<char> line)
    {
        line = line.StartsWith('\n') ? line[1..] : line;
        return (line.EndsWith('\n') ? line[..^1] : line).ToString();
    }

    private static bool EndsWord(string text, int index) =>
        text[index + 1] == '\n' || (text[index + 1] == ' ' && text[index] != ' ');

    /// <summary>Counts the lines, and puts them in the array if there is one.</summary>
    private int Wrap(string text, int width, string[]? lines)
    {
        var count = 0;
        for (var start = 0; start < text.Length; count++)
        {
            var end = LastOfLine(text, start, width);
            lines?[count] = WithoutNewlines(text.AsSpan(start..(end + 1)));
            start = end + 1;
            while (start < text.Length && text[start] == ' ')
            {
                start++;
            }
        }

        return count;
    }

    private int LastOfLine(string text, int start, int width)
    {
        var full = Fill(text, start, width);
        if (full == text.Length - 1 || text[full + 1] == ' ')
        {
            return full;
        }

        var end = full;
        while (end > start && !EndsWord(text, end))
        {
            end--;
        }

        // A word longer than the line is cut where the line is full.
        return end == start ? full : end;
    }

    private int WidthOf(char character)
    {
        if (!wChar.TryGetValue(character, out var width))
        {
            width = wChar[character] = character is >= '!' and <= '~' || TabledLetters.Contains(character)
                ? measure(character)
                : otherWidth;
        }

        return width;
    }

    /// <summary>The index at which the line is full, meets a newline or reaches the last character.</summary>
    private int Fill(string text, int start, int width)
    {
        var end = start;
        for (var used = 0; used < width && end < text.Length - 1;)
        {
            used += WidthOf(text[end]);
            if (text[++end] == '\n')
            {
                break;
            }
        }

        return end;
    }
}
