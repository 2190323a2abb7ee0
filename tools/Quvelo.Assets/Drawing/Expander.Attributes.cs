/*
 * Moves attributes from the source markup to the SVG that the expander writes. CopyAttributes
 * applies the classes first and the element's own attributes after them, so the element wins. Both
 * go through Set, which fills in formulas and resolves colours. Place gathers the placement
 * attributes of a group into a single transform.
 */
using System.Xml.Linq;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

internal sealed partial class Expander
{
    private static readonly HashSet<string> Placement = ["x", "y", "scale", "rotate", "flip", "transform"];

    private static readonly HashSet<string> Colours = ["fill", "stroke", "stop-color", "flood-color", "halo"];

    private static readonly HashSet<string> Presentation =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linecap",
        "stroke-linejoin", "stroke-dasharray", "opacity", "clip-path", "mask", "filter", "font-size", "font-weight",
        "text-anchor", "shape-rendering",
    ];

    private static void Place(XElement source, XElement group, Scope scope)
    {
        var (x, y) = (Read(source, "x", scope), Read(source, "y", scope));
        // SVG applies the last step of a transform first, so the content is flipped, scaled,
        // rotated and only then moved. With x 10 and scale 2, a point at 3 ends at 16; the other
        // order would scale the offset as well.
        string?[] steps =
        [
            Read(source, "transform", scope),
            (x ?? y) is null ? null : $"translate({Scope.ToNumber(x ?? "0")} {Scope.ToNumber(y ?? "0")})",
            Read(source, "rotate", scope) is { } angle ? $"rotate({angle})" : null,
            Read(source, "scale", scope) is { } scale ? $"scale({scale})" : null,
            Scope.IsTrue(Read(source, "flip", scope) ?? "") ? "scale(-1 1)" : null,
        ];
        // Without any step, a transform that a class gave the group stays; otherwise it is
        // replaced.
        if (steps.Any(step => step is not null))
        {
            group.SetAttributeValue("transform", string.Join(' ', steps.OfType<string>()));
        }
    }

    private static void Set(XElement target, XAttribute attribute, Scope scope)
    {
        var name = attribute.Name.LocalName;
        var value = scope.Fill(attribute.Value);
        if (Colours.Contains(name))
        {
            value = scope.Colour(value);
            // After the palette lookup only none, a # colour or something ending in a bracket,
            // such as url(#id), may remain. A misspelt palette name stops here and does not reach
            // the SVG.
            if (value is not ("none" or ['#', ..] or [.., ')']))
            {
                throw new BakeException($"'{value}' is not a colour of the palette");
            }
        }

        target.SetAttributeValue(name, value);
    }

    /// <summary>Copies the wanted attributes over those that the element's classes give it.</summary>
    private void CopyAttributes(XElement source, XElement target, Scope scope, Func<string, bool> wanted)
    {
        // Later classes overwrite earlier ones. The wanted filter does not apply to what a class
        // holds.
        foreach (var id in Table.Words(Read(source, "class", scope) ?? ""))
        {
            var style = studio.FindClass(id) ?? throw new BakeException($"there is no class '{id}'");
            foreach (var attribute in style.Attributes().Where(attribute => attribute.Name != "id"))
            {
                Set(target, attribute, scope);
            }
        }

        foreach (var attribute in source.Attributes().Where(a => a.Name != "class" && wanted(a.Name.LocalName)))
        {
            Set(target, attribute, scope);
        }
    }
}
