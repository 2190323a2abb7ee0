using SkiaSharp;

namespace Quvelo.Benchmarks;

/// <summary>
/// How the game's title picture looks, taken from the very picture that the game stretches over its window at the
/// start: the colours at a grid of places across it, each given as a share of the width and the height, so that they
/// are found in a window of any size. Only places where the picture is one colour all round are kept, so that however
/// the picture is scaled, the colour there is the same. A window shows the picture when it shows nearly all of them:
/// a frame of one colour, or of anything else, does not.
/// </summary>
internal sealed class SplashLook
{
    // The game fills its canvas with white before it draws the picture, which may be clear in places.
    private const uint Ground = 0xFFFFFF;
    private const int Columns = 48;
    private const int Rows = 12;

    // A place is kept where the picture holds its colour within a few steps over a square of this half-width, a few
    // times the widest step that scaling a picture of this size to any window's takes.
    private const int Reach = 4;
    private const int Flatness = 8;

    // Scaling and blending may each move a colour by a step or two; a different picture moves it by far more.
    private const int Tolerance = 16;
    private const double ShareShown = 0.9;

    private SplashLook(double[] rowShares, (double Across, uint Colour)[][] places) =>
        (RowShares, this.places) = (rowShares, places);

    private readonly (double Across, uint Colour)[][] places;

    /// <summary>The rows that are looked at, each as a share of the height, top first.</summary>
    public double[] RowShares { get; }

    /// <summary>
    /// The look of the title picture that the game beside the benchmarks draws in a window of the size given, or null
    /// where it has none. As the game does, it takes a picture made for that size, either way round, where one ships.
    /// </summary>
    public static SplashLook? OfGame(int width, int height)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "client", "sp");
        var path = new[] { $"{width}x{height}", $"{height}x{width}", "2048x1536" }
            .Select(name => Path.Combine(folder, name + ".png"))
            .FirstOrDefault(File.Exists);
        using var bitmap = path is null ? null : SKBitmap.Decode(path);
        if (bitmap is null)
        {
            return null;
        }

        var rowShares = new double[Rows];
        var places = new (double, uint)[Rows][];
        for (var row = 0; row < Rows; row++)
        {
            rowShares[row] = (row + 0.5) / Rows;
            var y = (int)(rowShares[row] * bitmap.Height);
            places[row] =
            [
                .. Enumerable.Range(0, Columns)
                    .Select(column => (column + 0.5) / Columns)
                    .Select(across => (Across: across, Colour: FlatColour(bitmap, (int)(across * bitmap.Width), y)))
                    .Where(place => place.Colour is not null)
                    .Select(place => (place.Across, place.Colour!.Value)),
            ];
        }

        return places.Sum(row => row.Length) >= Columns * Rows / 8 ? new SplashLook(rowShares, places) : null;
    }

    /// <summary>
    /// Whether a window shows the title picture, given the colour that it shows at a place (as shares of its width and
    /// of one of <see cref="RowShares"/>), or null where that place cannot be seen. What cannot be seen is not judged;
    /// at least a few places must be.
    /// </summary>
    public bool IsShownIn(Func<double, double, uint?> shownAt)
    {
        var (looked, shown) = (0, 0);
        for (var row = 0; row < places.Length; row++)
        {
            foreach (var (across, colour) in places[row])
            {
                if (shownAt(across, RowShares[row]) is { } pixel)
                {
                    looked++;
                    shown += IsNear(pixel, colour) ? 1 : 0;
                }
            }
        }

        return looked >= Columns && shown >= ShareShown * looked;
    }

    /// <summary>The colour of the picture around a place over white, where it is one colour all round; else null.</summary>
    private static uint? FlatColour(SKBitmap bitmap, int x, int y)
    {
        var centre = OverGround(bitmap.GetPixel(x, y));
        for (var dy = -Reach; dy <= Reach; dy++)
        {
            for (var dx = -Reach; dx <= Reach; dx++)
            {
                var (px, py) = (Math.Clamp(x + dx, 0, bitmap.Width - 1), Math.Clamp(y + dy, 0, bitmap.Height - 1));
                if (Distance(OverGround(bitmap.GetPixel(px, py)), centre) > Flatness)
                {
                    return null;
                }
            }
        }

        return centre;
    }

    private static uint OverGround(SKColor colour)
    {
        uint Channel(byte value, int shift) =>
            (uint)Math.Round((value * colour.Alpha + (Ground >> shift & 0xFF) * (255 - colour.Alpha)) / 255.0) << shift;

        return Channel(colour.Red, 16) | Channel(colour.Green, 8) | Channel(colour.Blue, 0);
    }

    private static bool IsNear(uint shown, uint colour) => Distance(shown & 0xFFFFFF, colour) <= Tolerance;

    private static int Distance(uint a, uint b) =>
        Math.Max(Math.Abs((int)(a >> 16) - (int)(b >> 16)), Math.Max(Math.Abs((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF)), Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF))));
}
