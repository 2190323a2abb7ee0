namespace Quvelo.Client.Shell;

/// <summary>What is drawn over every screen: flying texts, the news band, the name banner and the warning.</summary>
public static partial class Canvas
{
    private const int PopupTicks = 100;
    private const int BandHeight = 30;
    private const string PlayTimeWarning = "Chơi quá 180 phút một ngày sẽ ảnh hưởng xấu đến sức khỏe.";

    // The banner's text and the ticks for which it is still shown.
    private static string nameSV = "";
    private static int timeNameSV;

    private const int BannerMiddle = 60;

    /// <summary>The banner of <see cref="setPopupTime"/> is up.</summary>
    public static bool isBannerShown => timeNameSV > 0;

    /// <summary>The area that the banner covers while it is up, or an empty one.</summary>
    public static (int Left, int Right, int Bottom) bannerArea =>
        isBannerShown && MiniMap.imgPopupName is { } half
            ? (hw - half.frameWidth, hw + half.frameWidth, BannerMiddle + half.frameHeight / 2)
            : (0, 0, 0);

    /// <summary>A number that rises from a map position, with a farm picture or an icon (-1 for none).</summary>
    public static void addFlyText(
        int value, int x, int y, int dir, int delay, int imgIDFarm = -1, int imgIDQuvelo = -1) =>
        flyTexts.addElement(FlyTextInfo.Number(x, y, value, dir, null, delay, imgIDFarm, imgIDQuvelo));

    public static void addFlyText(int value, int x, int y, int dir, Image? img, int delay) =>
        flyTexts.addElement(FlyTextInfo.Number(x, y, value, dir, img, delay, -1, -1));

    public static void addFlyTextSmall(string text, int x, int y, int dir, int type, int delay) =>
        flyTexts.addElement(FlyTextInfo.Small(x, y, text, dir, type, delay));

    /// <summary>Shows a text on a banner at the top for five seconds.</summary>
    public static void setPopupTime(string text)
    {
        nameSV = text;
        timeNameSV = PopupTicks;
    }

    /// <summary>Takes the banner down before its time.</summary>
    public static void endBanner() => timeNameSV = 0;

    /// <summary>Queues a line of news. The card portal shows none.</summary>
    public static void setInfoSV(string info)
    {
        if (lxMainMenu.isLotrix || info.Length == 0)
        {
            return;
        }

        listInfoSV.addDroppingOldest(new NewsItem(info, menuFont.getWidth(info), w + 10));
        countTab = isPaint18 ? BandHeight : Math.Max(countTab, 1);
        transTab = 0;
    }

    // Flying texts remove themselves while they update, so walk by index.
    private static void updateFlyTexts()
    {
        for (var i = 0; i < flyTexts.size(); i++)
        {
            flyTexts[i].update();
        }
    }

    private static void paintFlyTexts(MyGraphics g)
    {
        resetTrans(g);
        g.translate(-QvCamera.gI().xCam, -QvCamera.gI().yCam);
        for (var i = 0; i < flyTexts.size(); i++)
        {
            flyTexts[i].paint(g);
        }

        resetTrans(g);
    }

    private static void updateInfoSV()
    {
        if (listInfoSV.size() == 0)
        {
            if (countTab > (isPaint18 ? BandHeight : 0))
            {
                resizeBand(-1);
            }

            return;
        }

        if (countTab < newsBandHeight)
        {
            resizeBand(1);
        }

        listInfoSV[0].Advance();
        if (listInfoSV[0].HasLeft)
        {
            listInfoSV.removeElementAt(0);
        }
    }

    /// <summary>The band's height while news runs: a line of its own, under the warning when that shows.</summary>
    private static int newsBandHeight => (isPaint18 ? BandHeight : 0) + menuFont.getHeight() + 2;

    private static void resizeBand(int step)
    {
        countTab += step;
        currentMyScreen.initTabTrans();
    }

    private static void paintInfoSV(MyGraphics g)
    {
        resetTransNotZoom(g);
        var hasNews = listInfoSV.size() > 0;
        if (countTab > 0)
        {
            g.drawImageScale(imgTabInfo, 0, Math.Min(0, countTab - BandHeight), w, Math.Max(countTab, BandHeight));
        }

        if (hasNews)
        {
            // Under the warning, when it takes the band's first line; in any case above the skin's icons.
            g.setClip(0, isPaint18 ? BandHeight : 0, w, Math.Max(0, countTab - (isPaint18 ? BandHeight : 0)));
            menuFont.drawString(g, listInfoSV[0].Text, listInfoSV[0].X, countTab - menuFont.getHeight(), FontX.LEFT);
        }

        resetTrans(g);
    }

    /// <summary>
    /// Whether something that the player has to read is open in front of the screen: the banner hangs in the top
    /// middle, where it would hide the first line of a notice or the top of a pop-up, so it gives way to them.
    /// </summary>
    private static bool isBannerCovering => currentDialog != null || currentFace != null || menuMain != null
        || KeyboardPrompt.Current != null || currentMyScreen.isOverAnother;

    /// <summary>Draws a text on the banner where it hangs, whether or not one is up.</summary>
    public static void paintBanner(MyGraphics g, string text)
    {
        const int y = BannerMiddle;
        if (MiniMap.imgPopupName is { } half)
        {
            half.drawFrame(0, hw - half.frameWidth / 2, y, 0, MyGraphics.CENTER, g);
            half.drawFrame(0, hw + half.frameWidth / 2, y, MyGraphics.MIRROR, MyGraphics.CENTER, g);
            arialFont.drawString(g, text, hw, y - arialFont.getHeight() / 2, FontX.CENTER);
        }
    }

    private static void paintNamePopup(MyGraphics g)
    {
        if (isBannerShown && !isBannerCovering)
        {
            paintBanner(g, nameSV);
        }
    }

    private static void paintPlayTimeWarning(MyGraphics g)
    {
        if (isPaint18)
        {
            g.drawImage(imagePlug, 6, 14, MyGraphics.VCENTER);
            menuFont.drawString(g, PlayTimeWarning, (imagePlug?.w ?? 0) + 8, 1, FontX.LEFT);
        }
    }
}
