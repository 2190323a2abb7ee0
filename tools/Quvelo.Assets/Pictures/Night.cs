using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Pictures;

/// <summary>Moonlight: bright enough to play by, blue enough for lamps to glow.</summary>
public static class Night
{
    private const string Pictures = "client/hd/";

    private static readonly SKColor Moonlight = new(0x80, 0x88, 0xb0);
    private static readonly SKColor Haze = new(0x04, 0x0a, 0x2c);

    /// <summary>Darkens what is drawn with it. It is shared, and never changed.</summary>
    public static SKPaint Paint { get; } = new() { ColorFilter = SKColorFilter.CreateLighting(Moonlight, Haze) };

    /// <summary>The night version of a picture has the same name under <c>hd/night/</c>.</summary>
    public static string NameOf(string name) => name.StartsWith(Pictures, StringComparison.Ordinal)
        ? $"{Pictures}night/{name[Pictures.Length..]}"
        : throw new BakeException("only the client's pictures have a night version");

    public static SKColor Of(SKColor day) => new(
        (byte)((day.Red * Moonlight.Red / 255) + Haze.Red),
        (byte)((day.Green * Moonlight.Green / 255) + Haze.Green),
        (byte)((day.Blue * Moonlight.Blue / 255) + Haze.Blue),
        day.Alpha);
}
