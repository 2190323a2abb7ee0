namespace Quvelo.Client.Ui.Skin;

/// <summary>
/// The rounded plate under a row or a block of text. It is cut from a picture with two frames, at rest and lit, to any
/// width and to any height up to <see cref="MaxHeight"/>.
/// </summary>
public sealed class Plate
{
    public const int MaxHeight = 240;

    private const int Corner = 18;

    private readonly Image picture;

    private Plate(Image picture) => this.picture = picture;

    public static Plate City { get; } = new(Image.load("effect/plate"));

    public static Plate Portal { get; } = new(Image.load("effect/platePortal"));

    /// <summary>The plate of the world that the player is in.</summary>
    public static Plate Current => lxMainMenu.isLotrix ? Portal : City;

    public void Paint(MyGraphics g, int x, int y, int w, int h, bool isLit = false)
    {
        var frameTop = isLit ? MaxHeight : 0;
        PaintBand(g, frameTop, x, y, w, h - Corner);
        PaintBand(g, frameTop + MaxHeight - Corner, x, y + h - Corner, w, Corner);
    }

    private void PaintBand(MyGraphics g, int sourceY, int x, int y, int w, int h)
    {
        int middle = picture.w - 2 * Corner, right = x + w - Corner;
        g.drawRegion(picture, 0, sourceY, Corner, h, 0, x, y, 0);
        for (var left = x + Corner; left < right; left += middle)
        {
            g.drawRegion(picture, Corner, sourceY, Math.Min(middle, right - left), h, 0, left, y, 0);
        }

        g.drawRegion(picture, picture.w - Corner, sourceY, Corner, h, 0, right, y, 0);
    }
}
