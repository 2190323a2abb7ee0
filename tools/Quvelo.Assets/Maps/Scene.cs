using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using SkiaSharp;

namespace Quvelo.Assets.Maps;

/// <summary>Paints a map: its grounds, then what lies on them, then what stands.</summary>
public sealed class Scene(MapSource map, Studio studio) : IDisposable
{
    /// <summary>A stamp is recorded this far inside its page, since it reaches to all sides of its foot.</summary>
    private const int Margin = 2048;

    private readonly Dictionary<Stamp, Recording> recordings = [];

    public int Width => map.Columns * map.CellSize;

    /// <summary>How far the picture reaches above the first row, for roofs and treetops against the sky.</summary>
    public int Headroom => map.Number("headroom") ?? 0;

    public SKBitmap Paint(bool night)
    {
        var picture = Studio.NewBitmap(Width, Headroom + (map.Rows * map.CellSize));
        using var canvas = new SKCanvas(picture);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, Headroom, picture.Width, picture.Height));
        foreach (var ground in map.Grounds)
        {
            PaintGround(canvas, ground, night);
        }

        canvas.Restore();
        foreach (var prop in map.Under.Concat(map.Props))
        {
            Place(canvas, prop).Draw(canvas, night);
        }

        return picture;
    }

    public void Dispose()
    {
        foreach (var recording in recordings.Values)
        {
            recording.Dispose();
        }
    }

    /// <summary>
    /// A ground is a symbol that fills the path <c>d</c>, whose corners it has rounded by <c>round</c>.
    /// </summary>
    private void PaintGround(SKCanvas canvas, Stamp ground, bool night)
    {
        // The ground goes on past the map's edges, so that no kerb or bank runs along them.
        const int Beyond = 3;
        var cells = (
            from x in Enumerable.Range(-Beyond, map.Columns + (2 * Beyond))
            from y in Enumerable.Range(-Beyond, map.Rows + (2 * Beyond))
            let cell = map[Math.Clamp(x, 0, map.Columns - 1), Math.Clamp(y, 0, map.Rows - 1)]
            where ground == map.Grounds[0] || cell.Ground == ground
            select (x, y)).ToHashSet();
        var radius = (float)Scope.ToNumber(ground.Argument("round", studio) ?? "0");
        var outline = Outline.Trace(cells, map.CellSize, radius);
        Place(canvas, new Prop(ground.With("d", outline), 0, 0)).Draw(canvas, night);
    }

    /// <summary>Moves the canvas to a prop's foot, on a whole pixel so that equal props come out equal.</summary>
    private Recording Place(SKCanvas canvas, Prop prop)
    {
        if (!recordings.TryGetValue(prop.Stamp, out var recording))
        {
            var page = new XElement("svg", prop.Stamp.With("x", Margin).With("y", Margin).ToElement());
            var scope = map.Scope.With("span", Width);
            try
            {
                recording = new Recording(studio.Expand(page, Width + (2 * Margin), 2 * Margin, scope));
            }
            catch (BakeException e)
            {
                throw new BakeException($"{prop.Stamp.Symbol}: {e.Message}", e);
            }

            recordings[prop.Stamp] = recording;
        }

        var (x, y) = ((int)Math.Round(prop.X * map.CellSize), (int)Math.Round(prop.Y * map.CellSize));
        canvas.SetMatrix(SKMatrix.CreateTranslation(x - Margin, y + Headroom - Margin));
        return recording;
    }
}
