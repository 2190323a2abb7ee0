using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Quvelo.Assets.Pictures;

/// <summary>
/// Writes a PNG of one byte a pixel, which Skia cannot: about a third the size, transparency included.
/// </summary>
public static class PalettePng
{
    private const byte BitDepth = 8;
    private const byte IndexedColour = 3;
    private const byte NoFilter = 0;

    public static byte[] Encode(SKBitmap picture, int colours = 256)
    {
        var (palette, body) = Split(picture, colours);
        return [.. Head(picture, palette), .. body];
    }

    /// <summary>Gives the palette, and the part of the file that follows the <see cref="Head"/>.</summary>
    public static (List<SKColor> Palette, byte[] Body) Split(SKBitmap picture, int colours)
    {
        var pixels = picture.Pixels;
        var (palette, indexOf) = Quantiser.Reduce(pixels, colours);

        using var rows = new MemoryStream();
        using (var zip = new ZLibStream(rows, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            foreach (var row in pixels.Chunk(picture.Width))
            {
                zip.Write([NoFilter, .. row.Select(pixel => indexOf[pixel])]);
            }
        }

        return (palette, [.. Chunk("IDAT"u8, rows.ToArray()), .. Chunk("IEND"u8, [])]);
    }

    /// <summary>The file up to its pixels. Another palette before the same body recolours the picture.</summary>
    public static byte[] Head(SKBitmap picture, IReadOnlyList<SKColor> palette) =>
    [
        0x89, .. "PNG\r\n\x1a\n"u8,
        .. Chunk("IHDR"u8, [.. Word(picture.Width), .. Word(picture.Height), BitDepth, IndexedColour, 0, 0, 0]),
        .. Chunk("PLTE"u8, [.. palette.SelectMany(colour => new[] { colour.Red, colour.Green, colour.Blue })]),
        .. Chunk("tRNS"u8, [.. palette.Select(colour => colour.Alpha)]),
    ];

    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] data) =>
        [.. Word(data.Length), .. type, .. data, .. Word(Crc([.. type, .. data]))];

    private static byte[] Word(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    private static int Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
            }
        }

        return (int)~crc;
    }
}
