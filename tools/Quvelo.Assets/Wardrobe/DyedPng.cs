using Quvelo.Assets.Drawing;
using Quvelo.Assets.Pictures;
using SkiaSharp;

namespace Quvelo.Assets.Wardrobe;

/// <summary>
/// Stores several colourings of one picture as one palette PNG and a head for each other colouring. Laid over the
/// start of the file, a head replaces the palette and nothing else.
/// </summary>
internal static class DyedPng
{
    private const int Colours = 256;

    public static (byte[] Png, byte[][] Heads) Encode(SKColor[][] dyes, SKSizeI size)
    {
        // Two pixels may share a palette entry only if they are alike in every colouring.
        var kinds = Enumerable.Range(0, dyes[0].Length)
            .GroupBy(pixel => pixel, new SameInEveryDye(dyes))
            .Select(pixels => pixels.ToArray())
            .OrderByDescending(pixels => pixels.Length)
            .ToArray();
        var (samples, entries) = ChooseEntries(dyes, kinds);

        // The entry numbers are written as a picture of their own, whose palette then tells their order in the file.
        var numbers = new SKColor[dyes[0].Length];
        foreach (var (pixels, entry) in kinds.Zip(entries))
        {
            Array.ForEach(pixels, pixel => numbers[pixel] = new SKColor(entry, 0, 0));
        }

        using var picture = Studio.NewBitmap(size.Width, size.Height);
        picture.Pixels = numbers;
        var (order, body) = PalettePng.Split(picture, Colours);
        var heads = Array.ConvertAll(
            dyes, dye => PalettePng.Head(picture, order.ConvertAll(number => dye[samples[number.Red]])));
        return ([.. heads[0], .. body], heads[1..]);
    }

    /// <summary>Gives each entry to the kind of pixel that is served worst so far, weighted by its area.</summary>
    private static (List<int> Samples, byte[] Entries) ChooseEntries(SKColor[][] dyes, int[][] kinds)
    {
        var errors = Array.ConvertAll(kinds, _ => double.MaxValue);
        var entries = new byte[kinds.Length];
        var samples = new List<int>();
        for (var next = 0; errors[next] > 0 && samples.Count < Colours; next = errors.IndexOf(errors.Max()))
        {
            var sample = kinds[next][0];
            for (var kind = 0; kind < kinds.Length; kind++)
            {
                var error = Difference(dyes, sample, kinds[kind][0]) * kinds[kind].Length;
                if (error < errors[kind])
                {
                    (errors[kind], entries[kind]) = (error, (byte)samples.Count);
                }
            }

            samples.Add(sample);
        }

        return (samples, entries);
    }

    private static double Difference(SKColor[][] dyes, int first, int second)
    {
        var sum = 0.0;
        foreach (var dye in dyes)
        {
            sum += (Quantiser.ToPoint(dye[first]) - Quantiser.ToPoint(dye[second])).LengthSquared();
        }

        return sum;
    }

    private sealed class SameInEveryDye(SKColor[][] dyes) : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) => Array.TrueForAll(dyes, dye => dye[x] == dye[y]);

        public int GetHashCode(int pixel) => HashCode.Combine(dyes[0][pixel], dyes[^1][pixel]);
    }
}
