using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using SkiaSharp;

namespace Quvelo.Assets.Wardrobe;

/// <summary>The drawn area of a picture, in whole map units.</summary>
/// <param name="Left">Units from the drawing's origin.</param>
/// <param name="Top">Units from the drawing's origin.</param>
/// <param name="Width">In units.</param>
/// <param name="Height">In units.</param>
/// <param name="Dyes">Its pixels, row by row: first as drawn, then in the colours of each variant.</param>
internal sealed record Cutout(int Left, int Top, int Width, int Height, SKColor[][] Dyes)
{
    public const int PixelsPerUnit = 2;

    /// <summary>Cuts the same rectangle out of square renderings that differ only in colour.</summary>
    public static Cutout Trim(SKColor[][] renderings, int side, SKPointI origin, int marginAbove)
    {
        var (left, top, right, bottom) = (side, side, -1, -1);
        var drawn = renderings[0];
        for (var i = 0; i < drawn.Length; i++)
        {
            if (drawn[i].Alpha != 0)
            {
                var (y, x) = Math.DivRem(i, side);
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
            }
        }

        top -= marginAbove;
        if (right < 0 || Math.Min(left, top) <= 0 || Math.Max(right, bottom) == side - 1)
        {
            throw new BakeException("the drawing is empty, or too large");
        }

        left -= left % PixelsPerUnit;
        top -= top % PixelsPerUnit;
        var width = ((right - left) / PixelsPerUnit) + 1;
        var height = ((bottom - top) / PixelsPerUnit) + 1;
        SKColor[] Cut(SKColor[] pixels) => [.. Enumerable.Range(top, height * PixelsPerUnit)
            .SelectMany(y => new ArraySegment<SKColor>(pixels, (y * side) + left, width * PixelsPerUnit))];
        return new Cutout(
            (left - origin.X) / PixelsPerUnit,
            (top - origin.Y) / PixelsPerUnit,
            width,
            height,
            Array.ConvertAll(renderings, Cut));
    }

    public bool LooksLike(Cutout other) => Width == other.Width
        && Dyes.Length == other.Dyes.Length
        && Dyes.Zip(other.Dyes).All(pair => pair.First.AsSpan().SequenceEqual(pair.Second));

    public SKBitmap ToBitmap()
    {
        var bitmap = Studio.NewBitmap(Width * PixelsPerUnit, Height * PixelsPerUnit);
        bitmap.Pixels = Dyes[0];
        return bitmap;
    }
}
