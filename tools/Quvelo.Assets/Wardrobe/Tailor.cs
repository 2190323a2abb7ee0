using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using SkiaSharp;

namespace Quvelo.Assets.Wardrobe;

/// <summary>Draws a part in each pose of its skeleton, and as an icon.</summary>
internal sealed class Tailor(Studio studio, XElement skeletons)
{
    private const int FrameCount = 15;
    private const int Side = 256;

    private static readonly SKPointI Origin = new(128, 192);

    /// <summary>By expanded markup: most poses leave a hat or trousers exactly as another pose does.</summary>
    private readonly Dictionary<string, Cutout> drawn = [];

    /// <param name="drawing">An element whose children draw the part.</param>
    /// <param name="dyes">The values to draw with: the part's own, then those of each variant.</param>
    public List<Cutout> Frames(XElement drawing, Scope[] dyes)
    {
        var poses = PosesOf(dyes[0]);
        return [.. poses.Concat(Enumerable.Repeat(poses[^1], FrameCount - poses.Count)).Select(pose =>
        {
            int Units(string column) => (int)Scope.ToNumber(pose[column]) / Cutout.PixelsPerUnit;
            var cutout = Draw(drawing, [.. dyes.Select(dye => dye.With(pose).With("zoom", 1).With("icon", 0))]);
            return cutout with { Left = cutout.Left + Units("right"), Top = cutout.Top + Units("down") };
        })];
    }

    /// <summary>The first pose enlarged by the part's zoom, or as it is worn under an empty margin.</summary>
    public Cutout Icon(XElement drawing, Scope scope)
    {
        var margin = (int)Scope.ToNumber(scope["icon-drop"]);
        return Draw(drawing, [scope.With(PosesOf(scope)[0]).With("icon", margin == 0 ? 1 : 0)], margin);
    }

    private List<Dictionary<string, string>> PosesOf(Scope scope) => Table.Parse(
        skeletons.Elements("table").FirstOrDefault(table => table.Attribute("id")?.Value == scope["poses"])?.Value
        ?? throw new BakeException($"there are no poses called '{scope["poses"]}'"));

    private Cutout Draw(XElement drawing, Scope[] dyes, int marginAbove = 0)
    {
        var placed = new XElement("svg", new XElement(
            "g",
            new XAttribute("x", Origin.X),

            // An icon grows around the figure's middle, not its feet, so that it stays on the canvas.
            new XAttribute("y", $"{{{{{Origin.Y} + (zoom - 1) * 45}}}}"),
            new XAttribute("scale", "{{zoom}}"),
            drawing.Elements().Where(child => child.Name.LocalName is not ("copy" or "variant"))));
        var key = $"{dyes.Length} {marginAbove} {studio.Expand(placed, Side, Side, dyes[0])}";
        if (!drawn.TryGetValue(key, out var cutout))
        {
            drawn[key] = cutout = Cutout.Trim(Array.ConvertAll(dyes, Render), Side, Origin, marginAbove);
        }

        return cutout;

        SKColor[] Render(Scope scope)
        {
            using var bitmap = studio.Render(placed, Side, Side, scope);
            return bitmap.Pixels;
        }
    }
}
