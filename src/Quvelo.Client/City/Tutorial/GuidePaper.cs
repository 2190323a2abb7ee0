namespace Quvelo.Client.City.Tutorial;

/// <summary>The rounded white box on which the guide's words stand.</summary>
internal static class GuidePaper
{
    private const int Fill = 0xFFFFFF, WhiteCorners = 0;

    public static void Paint(MyGraphics g, int x, int y, int width, int height) =>
        ChatPopup.paintRoundRect(g, x, y, width, height, Fill, ChatPopup.Ink, WhiteCorners);

    /// <summary>Centres the lines on a point.</summary>
    public static void Write(MyGraphics g, string[] lines, int x, int y)
    {
        var top = y - (lines.Length * QvMain.hBlack / 2) - (lines.Length == 1 ? 2 : 0);
        for (var i = 0; i < lines.Length; i++)
        {
            Canvas.blackF.drawString(g, lines[i], x, top + (i * QvMain.hBlack), FontX.CENTER);
        }
    }
}
