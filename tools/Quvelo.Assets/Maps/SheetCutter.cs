/*
 * Numbers a map's cells by their looks, then draws one frame for each number in use. Cut visits
 * the positions in order, and NumberOf keeps a number set by the map or finds the first that is
 * free or already holds similar pixels. The frames gather in one dictionary that Assemble reads,
 * so numbering must finish before the sheet is made.
 */
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using SkiaSharp;

namespace Quvelo.Assets.Maps;

/// <summary>
/// Cuts a painted map into a tile sheet, on which cells that look alike share a frame. Frames are numbered down the
/// columns; the first column holds the floors, and the obstacles follow.
/// </summary>
public sealed class SheetCutter(MapSource map, SKBitmap picture)
{
    /// <summary>Smoothing may differ by this much between two copies of one edge.</summary>
    private const int Tolerance = 12;

    private readonly int floors = map.Number("floors") ?? 0;
    private readonly int frameLimit = map.Number("frames") ?? byte.MaxValue;
    private readonly SortedDictionary<int, byte[]> frames = [];

    public (byte[] Cells, SKBitmap Sheet) Cut()
    {
        // Numbers that the map sets are collected first, so that no automatic one takes them
        // before their own cell is reached.
        var reserved = map.Positions.Select(at => map[at.X, at.Y])
            .SelectMany(cell => new[] { cell.Tile, cell.Frame }).OfType<int>().ToHashSet();
        byte[] cells = [.. map.Positions.Select(at => (byte)NumberOf(map[at.X, at.Y], PixelsOf(at.X, at.Y), reserved))];
        // The limit is exclusive: at 255, the highest frame is 254.
        if (frames.Keys.Max() >= frameLimit)
        {
            throw new BakeException($"the map needs {frames.Keys.Max() + 1} frames; {frameLimit} can be numbered");
        }

        return (cells, Assemble());
    }

    private int NumberOf(Cell cell, byte[] pixels, HashSet<int> reserved)
    {
        if (cell.Tile is { } tile)
        {
            // The first cell to name a frame supplies its pixels and later ones must match them,
            // but what is returned is the tile.
            return cell.Frame is not { } frame || frames.TryAdd(frame, pixels) || Alike(frames[frame], pixels)
                ? tile
                : throw new BakeException($"the cells that share frame {frame} do not look alike");
        }

        var isFloor = cell.Role == CellRole.Floor && floors > 0;
        // TryAdd claims a free number, and only a taken one is compared. With 4 floors, a floor
        // cell searches from 0 and fails on reaching 4, where obstacles begin.
        var number = Enumerable.Range(isFloor ? 0 : floors, short.MaxValue)
            .First(n => !reserved.Contains(n) && (frames.TryAdd(n, pixels) || Alike(frames[n], pixels)));
        return !isFloor || number < floors
            ? number
            : throw new BakeException($"the floor has more than {floors} different cells");
    }

    private static bool Alike(byte[] a, byte[] b)
    {
        // The stored pixels stay those of the frame's first cell, so small differences cannot add
        // up from cell to cell.
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > Tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private byte[] PixelsOf(int x, int y)
    {
        var (size, line) = (map.CellSize, map.CellSize * picture.BytesPerPixel);
        var pixels = new byte[size * line];
        for (var row = 0; row < size; row++)
        {
            picture.GetPixelSpan().Slice((((y * size) + row) * picture.RowBytes) + (x * line), line)
                .CopyTo(pixels.AsSpan(row * line));
        }

        return pixels;
    }

    private SKBitmap Assemble()
    {
        var (size, line) = (map.CellSize, map.CellSize * picture.BytesPerPixel);
        var perColumn = floors > 0 ? floors : frames.Keys.Max() + 1;
        var sheet = Studio.NewBitmap(((frames.Keys.Max() / perColumn) + 1) * size, perColumn * size);
        foreach (var (number, pixels) in frames)
        {
            for (var row = 0; row < size; row++)
            {
                // With 16 floors, frame 40 lands in column 2, row 8. The line length comes from
                // the picture, so both bitmaps need the same bytes per pixel.
                var start = (((number % perColumn * size) + row) * sheet.RowBytes) + (number / perColumn * line);
                pixels.AsSpan(row * line, line).CopyTo(sheet.GetPixelSpan()[start..]);
            }
        }

        return sheet;
    }
}
