/*
 * Holds a picture as its size and a decode function, and makes pixels on demand. The first read of
 * Pixels decodes and keeps the image until ReleasePixels or Dispose frees it; a failed decode
 * keeps nothing, so the next read tries again. Crop and GetPixel run the decode function
 * themselves and dispose of its result, leaving the kept image alone.
 */
using SkiaSharp;

namespace Quvelo.Sdl.Drawing;

/// <summary>
/// A picture that is decoded only while sprites are being cut from it, and otherwise kept compressed.
/// </summary>
internal sealed class Picture(string name, int width, int height, Func<SKImage?> decode) : IPicture
{
    private SKImage? pixels;

    public string Name => name;

    public int Width => width;

    public int Height => height;

    /// <summary>
    /// Pixels would still decode after disposal, so SdlRenderer checks this before it asks for a
    /// sprite.
    /// </summary>
    public bool IsDisposed { get; private set; }

    public SKImage? Pixels => pixels ??= decode();

    /// <summary>Reads only the header. Null unless it is that of a PNG or JPEG of a tolerable size.</summary>
    public static Picture? Open(string name, byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        // A null codec fails the pattern too. The area is a long because 65536 x 65536 would wrap
        // to 0 as an int.
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)
            || (long)codec.Info.Width * codec.Info.Height > IResources.MaxPictureArea)
        {
            return null;
        }

        return new Picture(name, codec.Info.Width, codec.Info.Height, () => Decode(encoded));
    }

    /// <summary>
    /// Captures the decode function rather than this picture, so the crop still works once this one
    /// is disposed.
    /// </summary>
    public IPicture Crop(int x, int y, int width, int height) => new Picture(name, width, height, () =>
    {
        using var source = decode();
        if (source is null || width <= 0 || height <= 0 || (long)width * height > IResources.MaxPictureArea)
        {
            return null;
        }

        using var bitmap = Raster.Cut(source, SKRectI.Create(x, y, width, height), width, height, mirrored: false);
        return SKImage.FromBitmap(bitmap);
    });

    /// <summary>
    /// Each call costs a whole decode. Raster.Cut clamps the region, so a point outside reads the
    /// nearest edge pixel.
    /// </summary>
    public int GetPixel(int x, int y)
    {
        using var source = decode();
        if (source is null)
        {
            return 0;
        }

        using var pixel = Raster.Cut(source, SKRectI.Create(x, y, 1, 1), 1, 1, mirrored: false);
        return (int)((uint)pixel.GetPixel(0, 0) & 0xFFFFFF);
    }

    public void ReleasePixels()
    {
        pixels?.Dispose();
        pixels = null;
    }

    public void Dispose()
    {
        IsDisposed = true;
        ReleasePixels();
    }

    private static SKImage? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        using var bitmap = Raster.Create(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
