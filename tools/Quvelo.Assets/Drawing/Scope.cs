using System.Globalization;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

/// <summary>The values that a drawing can name: the palette, table columns, parameters and loop variables.</summary>
public sealed class Scope
{
    private readonly string? name;
    private readonly string value = "";
    private readonly Scope? outer;

    /// <summary>Where the value was written, and so where a colour name in it is looked up.</summary>
    private readonly Scope? origin;

    private Scope()
    {
    }

    private Scope(Scope outer, string name, string value, Scope origin) =>
        (this.outer, this.name, this.value, this.origin) = (outer, name, value, origin);

    public static Scope Empty { get; } = new();

    public string this[string name] => Find(name)?.value ?? throw new BakeException($"nothing is called '{name}'");

    public static string Format(double number) => (Math.Round(number, 4) + 0.0).ToString(CultureInfo.InvariantCulture);

    public static double ToNumber(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new BakeException($"'{text}' is not a number");

    public static bool IsTrue(string text) => text is not ("" or "0" or "-" or "no" or "false");

    public bool Has(string name) => Find(name) is not null;

    public Scope With(string name, string value, Scope? origin = null) => new(this, name, value, origin ?? this);

    public Scope With(string name, double value) => With(name, Format(value));

    public Scope With(IEnumerable<KeyValuePair<string, string>> values) =>
        values.Aggregate(this, (scope, pair) => scope.With(pair.Key, pair.Value));

    /// <summary>Replaces each <c>{{formula}}</c> in a text with its value.</summary>
    public string Fill(string text)
    {
        for (int open, from = 0; (open = text.IndexOf("{{", from, StringComparison.Ordinal)) >= 0;)
        {
            var close = text.IndexOf("}}", open, StringComparison.Ordinal);
            if (close < 0)
            {
                throw new BakeException($"'{text}' lacks its closing braces");
            }

            var result = Formula.Evaluate(text[(open + 2)..close], this);
            text = string.Concat(text.AsSpan(0, open), result, text.AsSpan(close + 2));
            from = open + result.Length;
        }

        return text;
    }

    public double Number(string text) => ToNumber(Fill(text));

    /// <summary>
    /// Resolves a colour: a literal or a name, with a minus for each shade and a plus for each highlight.
    /// </summary>
    public string Colour(string text) => text switch
    {
        [_, .., '-'] => Tones.Shade(Colour(text[..^1])),
        [_, .., '+'] => Tones.Highlight(Colour(text[..^1])),
        _ => Find(text) is { } binding ? binding.origin!.Colour(binding.value) : text,
    };

    private Scope? Find(string wanted)
    {
        var scope = this;
        while (scope is not null && scope.name != wanted)
        {
            scope = scope.outer;
        }

        return scope;
    }
}
