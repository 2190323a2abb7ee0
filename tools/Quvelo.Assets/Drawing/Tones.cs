using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Drawing;

/// <summary>Derives the shade and the highlight of a colour, so that all surfaces are lit alike.</summary>
public static class Tones
{
    private const string Sunlight = "#fffbe8";

    /// <summary>Darkens and deepens: a weak channel loses more than a strong one, so shade is never muddy.</summary>
    public static string Shade(string colour)
    {
        var c = Parse(colour);
        var strongest = Math.Max(1.0, Math.Max(c.Red, Math.Max(c.Green, c.Blue)));
        double Deepen(byte channel) => channel * (0.76 + (0.13 * channel / strongest));
        return Format(Deepen(c.Red), Deepen(c.Green) * 0.985, Deepen(c.Blue) * 1.02);
    }

    public static string Highlight(string colour) => Mix(colour, Sunlight, 0.3);

    public static string Mix(string from, string to, double amount)
    {
        var (a, b) = (Parse(from), Parse(to));
        double Blend(byte x, byte y) => x + ((y - x) * amount);
        return Format(Blend(a.Red, b.Red), Blend(a.Green, b.Green), Blend(a.Blue, b.Blue));
    }

    public static SKColor Parse(string colour) => colour.StartsWith('#') && SKColor.TryParse(colour, out var parsed)
        ? parsed
        : throw new BakeException($"'{colour}' is not a colour");

    private static string Format(double red, double green, double blue) =>
        $"#{Channel(red):x2}{Channel(green):x2}{Channel(blue):x2}";

    private static int Channel(double value) => Math.Clamp((int)Math.Round(value), 0, 255);
}
