using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Pictures;

public static class Png
{
    private static readonly int[] PaletteSizes = [256, 128, 64, 32];

    /// <summary>
    /// Encodes a picture in full colour if that fits the limit, else with the largest palette that does.
    /// </summary>
    public static byte[] Encode(SKBitmap picture, int maxBytes = int.MaxValue)
    {
        using var pixels = picture.PeekPixels();
        var effort = maxBytes == int.MaxValue ? 2 : 9;
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, effort));
        var encoded = data!.ToArray();
        foreach (var colours in PaletteSizes.TakeWhile(_ => encoded.Length > maxBytes))
        {
            encoded = PalettePng.Encode(picture, colours);
        }

        return encoded.Length <= maxBytes
            ? encoded
            : throw new BakeException($"{encoded.Length} bytes even in {PaletteSizes[^1]} colours; {maxBytes} fit");
    }
}
