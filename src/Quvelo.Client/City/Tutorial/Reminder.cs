namespace Quvelo.Client.City.Tutorial;

/// <summary>
/// The last page of a step, blinking while the player acts on it. It is no larger than its words, because the player
/// now needs what the guide's box covered: the icons in both corners, and a shop's tabs and close button.
/// </summary>
internal sealed class Reminder
{
    private const int BlinkTicks = 20, DarkTicks = 3;
    private const int LeftIcons = 290, RightIcons = 84;
    private const int Top = 3, Padding = 5, PortraitWidth = 60, EndWidth = 22;

    private readonly Image portrait = Image.load("main/guideSmall");
    private readonly string[] lines;
    private readonly int textWidth;

    public Reminder(string page)
    {
        var room = Canvas.w - LeftIcons - RightIcons - PortraitWidth - EndWidth;
        lines = Canvas.blackF.splitFontBStrInLine(page, room);
        textWidth = lines.Max(Canvas.blackF.getWidth);
    }

    private int width => PortraitWidth + textWidth + EndWidth;

    private int height => Math.Max(2 * ChatPopup.wPop, (lines.Length * QvMain.hBlack) + (2 * Padding));

    private int x => Canvas.currentMyScreen is PopupShop ? Canvas.w - width - Padding : Math.Max(LeftIcons, (Canvas.w - width) / 2);

    /// <summary>What the reminder covers, from the top of the band under the news.</summary>
    public (int Left, int Right, int Bottom) Area => (x, x + width, Top + height);

    public void Paint(MyGraphics g)
    {
        if (Canvas.gameTick % BlinkTicks < DarkTicks)
        {
            return;
        }

        var (x, width, height) = (this.x, this.width, this.height);
        var middle = Top + (height / 2);
        GuidePaper.Paint(g, x, Top, width, height);
        GuidePaper.Write(g, lines, x + PortraitWidth + (textWidth / 2), middle);
        g.drawImage(portrait, x + (PortraitWidth / 2), middle, MyGraphics.CENTER);
    }
}
