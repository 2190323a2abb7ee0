using System.Numerics;
using SkiaSharp;

namespace Quvelo.Assets.Pictures;

/// <summary>
/// Chooses a palette for flat artwork: each entry is the colour of the picture that is worst served so far, weighted
/// by its area. Large surfaces therefore keep their exact colours, and the rest goes to the edges between them.
/// </summary>
internal static class Quantiser
{
    public static (List<SKColor> Palette, Dictionary<SKColor, byte> IndexOf) Reduce(SKColor[] pixels, int size)
    {
        var colours = pixels.CountBy(pixel => pixel)
            .OrderByDescending(pair => pair.Key.Alpha == 0)
            .ThenByDescending(pair => pair.Value)
            .ThenBy(pair => (uint)pair.Key)
            .Select(pair => (Colour: pair.Key, Point: ToPoint(pair.Key), Area: pair.Value))
            .ToArray();
        var errors = colours.Select(_ => float.MaxValue).ToArray();
        var nearest = new byte[colours.Length];
        var palette = new List<SKColor>();
        for (var next = 0; next >= 0 && palette.Count < size;)
        {
            var chosen = colours[next];
            var worst = 0f;
            next = -1;
            for (var i = 0; i < colours.Length; i++)
            {
                var error = Vector4.DistanceSquared(colours[i].Point, chosen.Point) * colours[i].Area;
                if (error < errors[i])
                {
                    (errors[i], nearest[i]) = (error, (byte)palette.Count);
                }

                if (errors[i] > worst)
                {
                    (worst, next) = (errors[i], i);
                }
            }

            palette.Add(chosen.Colour);
        }

        return (palette, colours.Select(entry => entry.Colour).Zip(nearest).ToDictionary());
    }

    /// <summary>Premultiplied, since the hue of a faint pixel hardly shows.</summary>
    public static Vector4 ToPoint(SKColor colour) =>
        new(new Vector3(colour.Red, colour.Green, colour.Blue) * (colour.Alpha / 255f), colour.Alpha);
}
