using System.Collections.Concurrent;
using System.Text;

namespace Quvelo.LocalServer.Core;

/// <summary>
/// What an area's people say, from the data file beside its prices: a name for each text. A text's holes, such as
/// <c>{name}</c> or <c>{price:N0}</c>, are filled in the order in which they stand; <c>{{</c> and <c>}}</c> are braces.
/// </summary>
public sealed class Texts
{
    private static readonly ConcurrentDictionary<string, Texts> Loaded = new();

    private readonly string fileName;
    private readonly Dictionary<string, string> texts;

    private Texts(string fileName, Dictionary<string, string> texts) => (this.fileName, this.texts) = (fileName, texts);

    /// <summary>The text of that name, with its holes filled by <paramref name="values"/>.</summary>
    /// <exception cref="KeyNotFoundException">The file has no such text.</exception>
    public string this[string name, params object?[] values] => Fill(Find(name), values);

    /// <param name="fileName">The file's name without its folder, such as "shopping-texts.json".</param>
    public static Texts Load(string fileName) =>
        Loaded.GetOrAdd(fileName, name => new Texts(name, GameData.Load<Dictionary<string, string>>(name)));

    private static string Fill(string text, object?[] values)
    {
        if (!text.Contains('{', StringComparison.Ordinal) && !text.Contains('}', StringComparison.Ordinal))
        {
            return text;
        }

        var filled = new StringBuilder(text.Length + 16);
        var next = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '{' or '}' && i + 1 < text.Length && text[i + 1] == text[i])
            {
                filled.Append(text[i++]);
            }
            else if (text[i] == '{' && text.IndexOf('}', i) is var end and > 0)
            {
                var hole = text.AsSpan(i + 1, end - i - 1);
                var format = hole.IndexOf(':') is var colon and >= 0 ? hole[(colon + 1)..].ToString() : null;
                var value = next < values.Length
                    ? values[next++]
                    : throw new FormatException($"The text \"{text}\" has more holes than values.");
                filled.Append(value is IFormattable formattable ? formattable.ToString(format, null) : value);
                i = end;
            }
            else
            {
                filled.Append(text[i]);
            }
        }

        return filled.ToString();
    }

    private string Find(string name) => texts.TryGetValue(name, out var text)
        ? text
        : throw new KeyNotFoundException($"{fileName} has no text \"{name}\".");
}
