/*
 * Turns a map source into files, once for each row of its table, or once if it has none. Each pass
 * builds and checks a MapSource, then writes cells alone, or cells with a sheet, a whole picture,
 * or strips by day and perhaps by night. All passes share one Studio.
 */
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using Quvelo.Assets.Pictures;
using SkiaSharp;

namespace Quvelo.Assets.Maps;

/// <summary>
/// Bakes a map into its cell file and its pictures: strips, a sheet of its own, or one whole picture.
/// </summary>
public sealed class MapRecipe : IRecipe
{
    private const byte AnyFloor = 0;
    private const byte AnyObstacle = 7;
    private const int StripStep = 480;
    private const int MostStrips = 10;

    public string Extension => ".map";

    public void Bake(BakeJob job)
    {
        var studio = new Studio(job);
        // Must precede the use of studio.Scope, since opening the source adds its palette and
        // those it includes.
        var root = studio.Open(job.Source);
        foreach (var scope in Table.Rows(root.Element("table"), studio.Scope, "row"))
        {
            var name = scope.Has("name") ? job.Resolve(scope["name"]) : job.Name;
            Bake(job, name, new MapSource(root, studio, scope), studio);
        }
    }

    private static void Bake(BakeJob job, string name, MapSource map, Studio studio)
    {
        WalkCheck.Run(map);
        // The file name must be a number, which names the plan: maps/12 gives server/floors/12.
        if (map.Setting("picture") is null && int.TryParse(Path.GetFileName(name), out var index))
        {
            job.Write($"server/floors/{index}", FloorPlan.Of(map));
        }

        if (map.Grounds.Count == 0)
        {
            // The client paints such a map from the shared tile sheet.
            job.Write(name, CellsOf(map));
            return;
        }

        using var scene = new Scene(map, studio);
        using var day = scene.Paint(night: false);
        if (map.Setting("sheet") is { } sheetName)
        {
            var (cells, cut) = new SheetCutter(map, day).Cut();
            using var sheet = cut;
            job.Write(name, cells);
            job.Write(job.Resolve(sheetName) + ".png", Png.Encode(sheet, map.Number("max-bytes") ?? int.MaxValue));
            return;
        }

        job.Write(name, CellsOf(map));
        if (map.Setting("picture") is { } pictureName)
        {
            job.Write(job.Resolve(pictureName) + ".png", Png.Encode(day));
            return;
        }

        var folder = $"client/hd/imageMap/{Path.GetFileName(name)}";
        WriteStrips(job, folder, day, map);
        if (Scope.IsTrue(map.Setting("night") ?? ""))
        {
            using var night = scene.Paint(night: true);
            WriteStrips(job, Night.NameOf(folder), night, map);
        }
    }

    /// <summary>
    /// One byte per cell, row by row. A cell without a tile, such as floor blocked by a prop,
    /// becomes 0 if its role is Floor, else 7.
    /// </summary>
    private static byte[] CellsOf(MapSource map) =>
    [
        .. map.Positions.Select(at => map[at.X, at.Y])
            .Select(cell => (byte?)cell.Tile ?? (cell.Role == CellRole.Floor ? AnyFloor : AnyObstacle)),
    ];

    /// <summary>The client begins a row of strips one pixel left of the map, and overlaps them by two.</summary>
    private static void WriteStrips(BakeJob job, string folder, SKBitmap picture, MapSource map)
    {
        // Written cuts count in cells: 10 cells of 48 pixels cut at 480. Otherwise, the minus one
        // prevents an empty last strip: a width of 960 gives one cut, 961 gives two.
        var cuts = map.Setting("cuts") is { } columns
            ? Table.Words(columns).Select(column => (int)(Scope.ToNumber(column) * map.CellSize))
            : Enumerable.Range(1, (picture.Width - 1) / StripStep).Select(i => i * StripStep);
        int[] edges = [0, .. cuts, picture.Width];
        if (edges.Length - 1 > MostStrips)
        {
            throw new BakeException($"the client loads {MostStrips} strips at most");
        }

        // For edges 0, 480 and 960, the strips hold columns -1 to 480 and 479 to 960, each 482
        // wide. A lone strip needs no overlap.
        var bleed = edges.Length > 2 ? 1 : 0;
        using var image = SKImage.FromBitmap(picture);
        // Clamping repeats the border pixels in the outer columns, which lie beyond the picture.
        using var stretched = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = stretched };
        for (var i = 0; i < edges.Length - 1; i++)
        {
            using var strip = Studio.NewBitmap(edges[i + 1] - edges[i] + (2 * bleed), picture.Height);
            using var canvas = new SKCanvas(strip);
            canvas.Translate(bleed - edges[i], 0);
            canvas.DrawPaint(paint);
            job.Write($"{folder}/{i}.png", Png.Encode(strip));
        }
    }
}
