using System.Globalization;
using System.Text;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// Keeps what a log line says on its one line. Chat, names and whatever else came off the wire reach the log as they
/// were sent, so a line break in them would start a line that reads like an entry of the log's own. Control
/// characters, line and paragraph separators and the marks that turn text round are written as escapes (<c>\n</c>,
/// <c>\r</c>, <c>\t</c>, <c>\u001B</c>), so that a reader sees them and nothing after them can pass for an entry.
/// An exception's trace is ours and keeps its lines, each indented under its entry, since every entry starts with its
/// date at the start of a line.
/// </summary>
internal static class LogText
{
    /// <summary>What every line of a trace starts with.</summary>
    public const string TraceIndent = "    ";

    /// <summary>The text of an entry: its message on one line, and the trace of its exception, if any, below it.</summary>
    public static string Of(string message, Exception? exception)
    {
        if (exception is null)
        {
            return OneLine(message);
        }

        var text = Escape(new StringBuilder(), message);
        foreach (var line in exception.ToString().ReplaceLineEndings("\n").Split('\n'))
        {
            Escape(text.Append('\n').Append(TraceIndent), line);
        }

        return text.ToString();
    }

    /// <summary>The text with its unsafe characters escaped; the same string when it has none.</summary>
    public static string OneLine(string text)
    {
        foreach (var c in text)
        {
            if (IsUnsafe(c))
            {
                return Escape(new StringBuilder(text.Length + 8), text).ToString();
            }
        }

        return text;
    }

    private static StringBuilder Escape(StringBuilder escaped, string text)
    {
        foreach (var c in text)
        {
            _ = c switch
            {
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                _ when IsUnsafe(c) => escaped.Append(CultureInfo.InvariantCulture, $@"\u{(int)c:X4}"),
                _ => escaped.Append(c),
            };
        }

        return escaped;
    }

    /// <summary>What could end the line or turn it round: controls, separators and the marks of direction.</summary>
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F'
        or '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
