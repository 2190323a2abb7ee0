using SkiaSharp;

namespace Quvelo.Sdl.Drawing;

/// <summary>Pixel work that is done once for a sprite, so that drawing it is a plain copy.</summary>
internal static class Raster
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public static SKBitmap Create(int width, int height) =>
        new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>
    /// Scales a region to the given size. The region is sampled by itself, so that its neighbours on a sheet cannot
    /// bleed into its edges.
    /// </summary>
    public static SKBitmap Cut(SKImage source, SKRectI region, int width, int height, bool mirrored)
    {
        var left = Math.Clamp(region.Left, 0, source.Width - 1);
        var top = Math.Clamp(region.Top, 0, source.Height - 1);
        var inside = new SKRectI(
            left,
            top,
            Math.Clamp(region.Right, left + 1, source.Width),
            Math.Clamp(region.Bottom, top + 1, source.Height));
        using var sourcePixels = source.PeekPixels();
        using var subset = sourcePixels.ExtractSubset(inside);
        using var image = SKImage.FromPixels(subset);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            width == region.Width && height == region.Height ? Exact : Smooth,
            SKMatrix.CreateTranslation(left - region.Left, top - region.Top));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };

        var bitmap = Create(width, height);
        using var canvas = new SKCanvas(bitmap);
        if (mirrored)
        {
            canvas.Scale(-1, 1, width / 2f, 0);
        }

        canvas.Scale((float)width / region.Width, (float)height / region.Height);
        canvas.DrawPaint(paint);
        return bitmap;
    }
}
