namespace Quvelo.Client.City.Tutorial;

// The box along the top of the screen: the guide's portrait, her words, and a dot for each page of the step.
public partial class Welcome
{
    private const int Margin = 10, Top = 5;

    /// <summary>The room on either side of the words, for the portrait and the dots.</summary>
    private const int SideWidth = 50 * hd;

    private const int DotSize = 14;

    private readonly Image imgGuide = Image.load("main/guide");
    private readonly FrameImage imgPage = new(Image.load("main/guidePage"), DotSize, DotSize);

    /// <summary>What the guide's box or reminder covers at the top of the screen; nothing while it shows neither.</summary>
    public static (int Left, int Right, int Bottom) coveredArea => Canvas.welcome is not Welcome guide || isCovered
        ? (0, 0, 0)
        : isPointing ? (0, Canvas.w, Canvas.countTab + Top + guide.wPopup)
        : isReminding && guide.reminder?.Area is var (left, right, bottom) ? (left, right, Canvas.countTab + bottom)
        : (0, 0, 0);

    /// <summary>The width of a line.</summary>
    private static int wText => ScaleGUI.WIDTH - (2 * Margin) - (2 * SideWidth);

    /// <summary>The height of the box.</summary>
    private int wPopup => (Math.Max(2, chats[next].Length) * hBlack) + (2 * hDuBox);

    public override void paint(MyGraphics g)
    {
        if (!isOnScreen || isCovered)
        {
            return;
        }

        Canvas.resetTransNotZoom(g);
        g.translate(0, Canvas.countTab);
        if (!isPaintArrow)
        {
            reminder?.Paint(g);
            return;
        }

        paintBox(g);
        if (showsCommands)
        {
            base.paint(g);
        }
    }

    private void paintBox(MyGraphics g)
    {
        var middle = Top + (wPopup / 2);
        GuidePaper.Paint(g, Margin, Top, Canvas.w - (2 * Margin), wPopup);
        GuidePaper.Write(g, chats[next], Canvas.w / 2, middle);
        g.drawImage(imgGuide, Margin + (SideWidth / 2), middle, MyGraphics.CENTER);
        if (chats.Length > 1)
        {
            paintPageDots(g, Canvas.w - Margin - (SideWidth / 2), middle);
        }
    }

    private void paintPageDots(MyGraphics g, int centre, int y)
    {
        var first = centre - ((chats.Length - 1) * DotSize / 2);
        for (var page = 0; page < chats.Length; page++)
        {
            imgPage.drawFrame(page <= next ? 1 : 0, first + (page * DotSize), y, 0, MyGraphics.CENTER, g);
        }
    }
}
