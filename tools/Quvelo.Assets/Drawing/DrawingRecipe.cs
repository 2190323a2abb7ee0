/*
 * Bakes an SVG source into PNG pictures. Bake opens the source through a Studio, takes the root
 * itself or each svg of a set, and renders it once for each row of its table, with the row's
 * values in scope. Render lays the frames out in a grid on one bitmap and lets the studio draw
 * each of them. Where a row makes the night attribute true, the same drawing is rendered again
 * with the night flag and written under a second name.
 */
using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Checks;
using Quvelo.Assets.Pictures;
using SkiaSharp;

namespace Quvelo.Assets.Drawing;

/// <summary>Bakes a drawing, or a set of them, into one picture for each row of its table.</summary>
public sealed class DrawingRecipe : IRecipe
{
    public string Extension => ".svg";

    public void Bake(BakeJob job)
    {
        var studio = new Studio(job);
        var root = studio.Open(job.Source);
        foreach (var drawing in root.Name == "set" ? root.Elements("svg") : [root])
        {
            foreach (var scope in Table.Rows(drawing.Element("table"), studio.Scope, "row"))
            {
                // The drawing's name pattern wins over a name column of the table, and the job's
                // own name is the last resort.
                var name = drawing.Attribute("name") is { } pattern ? job.Resolve(scope.Fill(pattern.Value))
                    : scope.Has("name") ? job.Resolve(scope["name"])
                    : job.Name;
                try
                {
                    using var picture = Render(studio, drawing, scope);
                    job.Write(name + ".png", Png.Encode(picture, ByteLimit(name, drawing, scope)));
                    if (Scope.IsTrue(scope.Fill(drawing.Attribute("night")?.Value ?? "")))
                    {
                        using var night = Render(studio, drawing, scope, night: true);
                        job.Write(Night.NameOf(name) + ".png", Png.Encode(night));
                    }
                }
                catch (BakeException e)
                {
                    // One source can make many pictures, so the message has to say which of them
                    // failed.
                    throw new BakeException($"{name}: {e.Message}", e);
                }
            }
        }
    }

    /// <summary>Draws every frame of a drawing: one under another, unless it asks for more columns.</summary>
    public static SKBitmap Render(Studio studio, XElement drawing, Scope scope, bool night = false)
    {
        var width = Whole(drawing, "width", scope) ?? throw new BakeException("the drawing has no width");
        var height = Whole(drawing, "height", scope) ?? throw new BakeException("the drawing has no height");
        // A count gives each frame its number from 0 as the variable frame; without one, the rows
        // of the frames table supply the variables.
        var frames = Whole(drawing, "frames", scope) is { } count
            ? [.. Enumerable.Range(0, count).Select(frame => scope.With("frame", frame))]
            : Table.Rows(drawing.Element("frames"), scope, "frame");
        var columns = Math.Max(Whole(drawing, "columns", scope) ?? 1, 1);
        // The division rounds up, so 5 frames in 2 columns get 3 rows.
        var bitmap = Studio.NewBitmap(width * columns, height * ((frames.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < frames.Count; i++)
        {
            // Frames fill a row from left to right: with 2 columns, frame 3 lands in column 1 of
            // row 1. SetMatrix replaces the previous translation, so the offsets do not add up.
            canvas.SetMatrix(SKMatrix.CreateTranslation(i % columns * width, i / columns * height));
            studio.Draw(canvas, drawing, width, height, frames[i], night);
        }

        return bitmap;
    }

    /// <summary>
    /// An explicit max-bytes wins, even for a server picture, whose default is what a message can
    /// hold.
    /// </summary>
    private static int ByteLimit(string name, XElement drawing, Scope scope) => Whole(drawing, "max-bytes", scope)
        ?? (name.StartsWith("server/", StringComparison.Ordinal) ? MessageLimits.PictureBytes : int.MaxValue);

    /// <summary>
    /// A missing attribute gives null, so that callers choose their own default; a value such as
    /// 12.5 is an error and is not rounded.
    /// </summary>
    private static int? Whole(XElement drawing, string name, Scope scope)
    {
        if (drawing.Attribute(name) is not { } attribute)
        {
            return null;
        }

        var number = scope.Number(attribute.Value);
        return double.IsInteger(number) ? (int)number : throw new BakeException($"{name} {number} is not whole");
    }
}
