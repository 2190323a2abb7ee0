namespace Quvelo.Client.Minigames.Race;

/// <summary>
/// The title boards over the stands. A board drawn into the track's pictures would slide under the icons at the top
/// of the screen as the view follows the pets; hung by the screen instead, it slides along its awning to the nearest
/// place clear of them, and is left out while its stand has no such place in view.
/// </summary>
public static class StandBanners
{
    private const int Width = 214, Height = 36;

    /// <summary>
    /// The top of a board, whose middle is 30 pixels below the top of the track's picture, over the awning; the first
    /// row of cells starts 156 pixels further down, and the track's pixels are counted from it.
    /// </summary>
    private const int Top = 30 - 156 - Height / 2;

    /// <summary>How far the middle of a board may move to either side of its stand's middle, staying over the awning.</summary>
    private const int Slide = 159;

    private const int Step = 4;

    /// <summary>The middles of the stands that bear a board, in the track's pixels, in the order of the frames.</summary>
    private static readonly int[] stands = [38 * 24, 64 * 24, 90 * 24, 116 * 24];

    private static readonly FrameImage boards = new(Image.load("race/banners"), Width, Height);

    /// <summary>Draws the boards; the graphics are set to the track's pixels, as while the track is drawn.</summary>
    public static void Paint(MyGraphics g)
    {
        for (var i = 0; i < stands.Length; i++)
        {
            if (clearPlace(g, stands[i]) is { } left)
            {
                boards.drawFrame(i, left, Top, 0, g);
            }
        }
    }

    /// <summary>The left edge nearest the stand's middle at which the board lies clear of the icons, if any.</summary>
    private static int? clearPlace(MyGraphics g, int middle)
    {
        for (var moved = 0; moved <= Slide; moved += Step)
        {
            foreach (var side in (ReadOnlySpan<int>)[1, -1])
            {
                var left = middle + side * moved - Width / 2;
                if (isClear(g.toCanvas(new Box(left, Top, Width, Height))))
                {
                    return left;
                }
            }
        }

        return null;
    }

    private static bool isClear(Box box) =>
        box.Right <= 0 || box.X >= Canvas.w || Canvas.paint.keepClearOfIcons(box) == box;
}
