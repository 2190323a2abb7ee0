namespace Quvelo.Client.Portal.Lobby;

// The pictures and the layout that all portal screens share.
public sealed partial class lxMainMenu
{
    private const int IconWidth = 71;
    private const int IconHeight = 76;
    private const int TitlePadding = 20;
    private const int SmallGreyColor = 0xC4F3EA;

    public static FontX? smallGrey;

    private static FrameImage[]? imgBaiLon;

    /// <summary>The left end, the repeated middle and the right end of a title frame.</summary>
    private static Image[] imgTitle = [];

    public static Image loadPicture(string name) => Image.load("hd/lx/" + name);

    public static void initImg()
    {
        if (imgBaiLon != null)
        {
            return;
        }

        // A city card door leads to the room list without passing the splash.
        LxSplashScr.loadBackground();
        imgBaiLon = [.. Enumerable.Range(0, EntryCount).Select(loadIcon)];
        imgTitle = [.. Enumerable.Range(0, 3).Select(i => loadPicture($"imgTitle{i}"))];
        smallGrey = new HDFont(13, FontAsset.Text, SmallGreyColor, SmallGreyColor);
    }

    public static void resetImg()
    {
        smallGrey = null;
        imgBaiLon = null;
        Menu.me = null;
        LxSplashScr.imgLogomainMenu = null;
    }

    /// <summary>Gives the bottom strip of the canvas to the portal's bar.</summary>
    public static void initSize()
    {
        Canvas.hTab = hText;
        Canvas.h = ScaleGUI.HEIGHT - Canvas.hTab;
        foreach (var position in Canvas.posCmd)
        {
            position.y = Canvas.hCan - Canvas.hTab;
        }
    }

    public static void resetSize()
    {
        Canvas.h = Canvas.hCan = ScaleGUI.HEIGHT;
        Canvas.paint.initPos();
    }

    /// <summary>Draws a text on a title frame that grows with it.</summary>
    public static void paintTitle(MyGraphics g, string text, int x, int y)
    {
        // A list can arrive while the splash still shows.
        initImg();
        var middle = imgTitle[1];
        var width = middle.w;
        var pieces = (Canvas.numberFont.getWidth(text) + TitlePadding) / width;
        var left = x - width * pieces / 2;
        var top = y - middle.h / 2;
        for (var i = 0; i < pieces; i++)
        {
            g.drawImage(middle, left + i * width, top, 0);
        }

        g.drawImage(imgTitle[0], left - imgTitle[0].w, top, 0);
        g.drawImage(imgTitle[2], left + width * pieces, top, 0);
        Canvas.numberFont.drawString(g, text, x, y - Canvas.numberFont.getHeight(), FontX.CENTER);
    }

    private static FrameImage loadIcon(int entry) =>
        new(loadPicture($"icon{entry}"), IconWidth * hd, IconHeight * hd);
}
