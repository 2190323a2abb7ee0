namespace Quvelo.Client.Farm.Screen;

/// <summary>The small outlined bars over plants and animals.</summary>
public static class Gauge
{
    public const int Health = 0x5CC24A;
    public const int Ripeness = 0xFFC93C;
    public const int Height = 5;

    private const int Track = 0xFFF4DC;
    private const int hd = QvMain.hd;

    /// <summary>Draws a bar from a corner in pixels; its inner length and the filled part are in map units.</summary>
    public static void Paint(MyGraphics g, int left, int top, int length, int filled, int colour)
    {
        var (width, height) = ((length + 2) * hd, Height * hd);

        // Two rectangles that leave the corners out make a rounded outline.
        PaintPopup.fill(left + 1, top, width - 2, height, ChatPopup.Ink, g);
        PaintPopup.fill(left, top + 1, width, height - 2, ChatPopup.Ink, g);
        PaintPopup.fill(left + hd, top + hd, length * hd, height - 2 * hd, Track, g);
        PaintPopup.fill(left + hd, top + hd, filled * hd, height - 2 * hd, colour, g);
    }
}
