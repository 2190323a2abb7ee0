using Quvelo.Platform;
using SkiaSharp;

namespace Quvelo.Benchmarks;

/// <summary>
/// What the reference scene shows in each frame, as a park does: an opaque backdrop over the whole screen (over a bar
/// that it hides), a band of opaque ground tiles cut from one sheet, people's parts cut from sheets, a third of them
/// facing left, and outlined names. Everything moves a pixel or two a frame.
/// </summary>
internal static class SceneLayout
{
    public const int Width = 1200;
    public const int Height = 540;
    public const string Backdrop = "backgroundLx";
    public const string TileSheet = "hd/hd/lx/duelBoard";

    private const int TileSize = 52;
    private const int TileRows = 2;
    private const int TileColumns = Width / TileSize + 2;
    private const int NameCount = 50;

    public static readonly string[] PartSheets =
    [
        "hd/hd/lx/star", "hd/hd/lx/p", "hd/hd/lx/ready", "hd/hd/lx/owner", "hd/hd/lx/imgLock", "hd/hd/lx/duelClock",
        "hd/hd/lx/button", "hd/main/c", "hd/main/ar",
    ];

    public static readonly FontStyle NameStyle =
        new(FontFace.SemiCondensedBold, 16, 0xFFFFFF, TextEdge.Outline, 0x3A2A20);

    /// <summary>The tiles of the sheet, a row of eight at a time.</summary>
    public static readonly SKRectI[] TileRegions =
        [.. Enumerable.Range(0, 16).Select(i => SKRectI.Create(i % 8 * TileSize, i / 8 * TileSize, TileSize, TileSize))];

    /// <summary>The top and the bottom half of each part sheet, whose sizes these are.</summary>
    public static readonly (int Sheet, SKRectI Region)[] PartRegions =
        Halves([(32, 32), (40, 52), (36, 36), (42, 36), (34, 40), (72, 72), (130, 74), (26, 104), (24, 15)]);

    public static readonly string[] Names = [.. Enumerable.Range(0, NameCount).Select(i => $"Khách {i}")];

    /// <summary>So that the scene has 650 pictures in all, with the backdrop.</summary>
    public static int Parts => 650 - 1 - Tiles;

    public static int Tiles => TileRows * TileColumns;

    /// <summary>Which tile lies where: the band scrolls to the left.</summary>
    public static (int Tile, int X, int Y) TileAt(int tile, int frame)
    {
        var (row, column) = (tile / TileColumns, tile % TileColumns);
        var scrolled = column + frame / TileSize;
        return ((scrolled * 5 + row * 3) % TileRegions.Length,
            column * TileSize - frame % TileSize, Height - (TileRows - row) * TileSize);
    }

    /// <summary>Which part a sprite shows, and where: each moves a pixel or two a frame.</summary>
    public static (int Part, int X, int Y, bool Mirrored) PartAt(int sprite, int frame) =>
        (sprite % PartRegions.Length, (sprite * 37 + frame * (1 + sprite % 3)) % (Width + 60) - 60,
            (sprite * 53 + frame) % (Height + 60) - 60, sprite % 3 == 0);

    public static (int X, int Y) NameAt(int name, int frame) =>
        ((name * 97 + frame) % Width - 40, (name * 41 + frame / 2) % Height);

    private static (int Sheet, SKRectI Region)[] Halves((int Width, int Height)[] sizes) =>
    [
        .. sizes.SelectMany((size, sheet) => new[]
        {
            (sheet, SKRectI.Create(0, 0, size.Width, size.Height / 2)),
            (sheet, SKRectI.Create(0, size.Height / 2, size.Width, size.Height - size.Height / 2)),
        }),
    ];
}
