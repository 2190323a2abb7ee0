using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;

namespace Quvelo.Assets.Maps;

/// <summary>A symbol with its arguments, written as words: <c>bench c=teal</c>.</summary>
public sealed record Stamp(string Symbol, string Arguments = "")
{
    private const char Separator = '\n';

    public static Stamp? Parse(IReadOnlyList<string> words)
    {
        if (words is [] or ["-"])
        {
            return null;
        }

        return words.Skip(1).FirstOrDefault(word => !word.Contains('=')) is { } stray
            ? throw new BakeException($"'{stray}' after {words[0]} is not name=value")
            : new Stamp(words[0], string.Join(Separator, words.Skip(1)));
    }

    /// <summary>Adds an argument, which those already given override.</summary>
    public Stamp With(string name, object value) => this with { Arguments = $"{name}={value}{Separator}{Arguments}" };

    /// <summary>An argument that the baker itself reads: as given, or else the symbol's default.</summary>
    public string? Argument(string name, Studio studio) =>
        (ToElement().Attribute(name) ?? studio.Symbol(Symbol).Attribute(name))?.Value;

    public XElement ToElement()
    {
        var element = new XElement(Symbol);
        foreach (var argument in Arguments.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = argument.Split('=', 2);
            element.SetAttributeValue(parts[0], parts[1]);
        }

        return element;
    }
}
