/*
 * Replaces the text elements of a document with groups of outline paths. For each text, ToOutlines
 * has Outline build the path from a font that Typeface loads out of the assembly, then moves the
 * paint onto a group around it. Outline looks up font attributes among the ancestors, so a text
 * must still be in its document when it is measured.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Drawing;

/// <summary>
/// Sets text as outlines of the packaged fonts, so that no picture depends on the fonts of a machine.
/// </summary>
public static class Lettering
{
    /// <summary>Glyphs are taken at this size and scaled, since small ones would be rounded to whole pixels.</summary>
    private const float MasterSize = 256;

    /// <summary>
    /// The typefaces are shared by all drawings for as long as the process runs, so callers must
    /// not dispose them.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SKTypeface> Typefaces = new();

    /// <summary>
    /// Any weight not listed, 700 among them, gives the bold face.
    /// </summary>
    public static SKTypeface Typeface(string weight) => Typefaces.GetOrAdd(weight, static weight =>
    {
        var name = weight switch
        {
            "400" or "normal" => "OpenSans-Regular",
            "500" or "600" => "OpenSans-SemiBold",
            "800" or "900" => "OpenSans-ExtraBold",
            "condensed" => "OpenSans_Condensed-Bold",
            _ => "OpenSans-Bold",
        };
        using var stream = typeof(Lettering).Assembly.GetManifestResourceStream(name)!;
        return SKTypeface.FromData(SKData.Create(stream));
    });

    internal static void ToOutlines(XElement document)
    {
        // The list is made first because replacing elements would disturb a running enumeration.
        foreach (var text in document.Descendants("text").ToList())
        {
            var outline = new XElement("path", new XAttribute("d", Outline(text)));
            var group = new XElement("g", text.Attributes().Where(attribute => IsPaint(attribute.Name.LocalName)));
            // Without its own stroke a text gets none, or the letters would inherit an outline
            // from a group around them.
            group.SetAttributeValue("stroke", text.Attribute("stroke")?.Value ?? "none");
            if (text.Attribute("halo") is { } halo)
            {
                // The halo goes in before the letters, so it is painted beneath them and only the
                // outer half of its stroke shows.
                group.Add(new XElement(
                    "path",
                    outline.Attributes(),
                    new XAttribute("stroke", halo.Value),
                    new XAttribute("stroke-width", text.Attribute("halo-width")?.Value ?? "4"),
                    new XAttribute("stroke-linejoin", "round")));
            }

            group.Add(outline);
            text.ReplaceWith(group);
        }
    }

    /// <summary>
    /// Judges by the part before the hyphen, so fill-opacity counts as well. Position and font
    /// attributes fall away, since the path already contains them.
    /// </summary>
    private static bool IsPaint(string name) => name.Split('-')[0] is "fill" or "stroke" or "opacity" or "transform";

    private static string Outline(XElement text)
    {
        // The search begins at the text itself, so the nearest value wins.
        string? Inherited(string name) => text.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
        float Number(string? value, float otherwise) => value is null ? otherwise : (float)Scope.ToNumber(value);

        using var font = new SKFont(Typeface(Inherited("font-weight") ?? "700"), MasterSize);
        font.Hinting = SKFontHinting.None;
        if (text.Value.Length > 0 && !font.ContainsGlyphs(text.Value))
        {
            throw new BakeException($"the font lacks a letter of '{text.Value}'");
        }

        var scale = Number(Inherited("font-size"), 16) / MasterSize;
        // At least 1, since the width is divided by it and an empty text measures 0.
        var advance = Math.Max(font.MeasureText(text.Value), 1);
        // A fit can only narrow the text, never widen it.
        var width = Math.Min(advance * scale, Number(text.Attribute("fit")?.Value, float.MaxValue));
        var anchor = Inherited("text-anchor") switch { "middle" => width / 2, "end" => width, _ => 0 };
        var (x, y) = (Number(text.Attribute("x")?.Value, 0), Number(text.Attribute("y")?.Value, 0));
        using var path = font.GetTextPath(text.Value, SKPoint.Empty);
        // Width and height scale apart. At size 16 the scale is 0.0625, so an advance of 1600 is
        // 100 wide; a fit of 80 lowers the horizontal scale to 0.05 and leaves the height alone.
        path.Transform(SKMatrix.CreateScaleTranslation(width / advance, scale, x - anchor, y));
        return path.ToSvgPathData();
    }
}
