/*
 * Builds pop-up frames and tabs from a few small pictures, stretched or cropped to the size asked
 * for. paintBoxTab takes the longest path: unfocused tabs first, then the frame through
 * paintPopupBack, then the focused tab and the close button, so that later pieces cover earlier
 * ones. paintPopupBack makes a full frame from one stretched edge and a plain fill, and any other
 * from paintEdges and paintCorners. The portal's frames go through paintBorder, which needs only
 * two fills.
 */
namespace Quvelo.Client.Ui.Skin;

// Pop-up frames, their tabs and the backgrounds.
public sealed partial class HDPaint
{
    /// <summary>How thick a frame's border is.</summary>
    public const int Rim = 11;

    private const int FrameColor = 0xCDEBFF;
    private const int PortalFrameColor = 0x005A5F;
    private const int PortalRuleColor = 0x004145;
    private const int SubTitleBandColor = 0x741533;
    /// <summary>
    /// Also the side of one cell in the corner picture and the height of paintBorder's title strip,
    /// so a change here reaches all three.
    /// </summary>
    private const int CornerSize = 40;

    /// <summary>The focused tab reaches this far into the frame, to cover its outline.</summary>
    private const int TabOverlap = 6;

    /// <summary>The corners clockwise from the top left, stacked in one picture.</summary>
    private readonly Image imgPopupBack = Image.load("effect/popupBack");

    /// <summary>The top, bottom, left and right edge.</summary>
    private readonly Image[] imgPopupBackNum = SkinPicture.Series("effect/popupBack", 4);

    private readonly Image imgEffectBack = Image.load("effect/effectPopupBack");
    private readonly Image imgPanelLight = Image.load("effect/panelLight");

    // The resource names of the tabs are the wrong way round.
    private readonly FrameImage imgFocusTab = SkinPicture.Strip("iconMenu/tabnotfocus", 24, 75);
    private readonly Image imgFocusTab_1 = Image.load("iconMenu/tabnotfocus1");
    private readonly FrameImage imgNotFocusTab = SkinPicture.Strip("iconMenu/tabfocus", 24, 61);
    private readonly Image imgNotFocusTab_1 = Image.load("iconMenu/tabfocus1");

    /// <summary>
    /// A countClose of -1 leaves the close button out; any other value is the index of its picture.
    /// </summary>
    public void paintPopupBack(MyGraphics g, int x, int y, int w, int h, int countClose, bool isFull)
    {
        FieldHints.noteLayer(g, x, y, w, h);
        // The glow goes first because the frame is painted over its upper 70 rows, leaving 30 rows
        // showing below the frame and 6 pixels to its right.
        g.drawImageScale(imgEffectBack, x, y + h - 70, w + 6, 100);
        if (isFull)
        {
            // A full frame has no corners or side edges, so the top edge spans the whole width and
            // a plain fill does the rest.
            g.drawImageScale(imgPopupBackNum[0], x, y, w, CornerSize);
            PaintPopup.fill(x, y + CornerSize, w, h - CornerSize, FrameColor, g);
        }
        else
        {
            // The corners follow the edges, and the light panel comes last, kept inside the border
            // by Rim on each side.
            paintEdges(g, x, y, w, h);
            paintCorners(g, x, y, w, h);
            g.drawImageScale(imgPanelLight, x + Rim, y + Rim, w - 2 * Rim, h - 2 * Rim);
        }

        if (countClose != -1)
        {
            paintClose(g, countClose, isFull, x + w - (isFull ? 10 : 3), isFull ? y + 10 : y);
        }
    }

    /// <summary>
    /// Here h comes before w, unlike in paintPopupBack, and h includes the tab strip: the frame
    /// itself starts at y + hTab and is h - hTab high. With icons or sub-names, focusTab must be a
    /// valid index into them.
    /// </summary>
    public void paintBoxTab(
        MyGraphics g, int x, int y, int h, int w, int focusTab, int wSub, int wTab, int hTab, int numTab, int maxTab,
        int[]? count, int[]? colorTab, string name, int countCloseAll, int countText, bool isMenu, bool isFull,
        string[]? subName, float cmx, Image?[][]? imgIcon)
    {
        Canvas.resetTrans(g);
        var frameTop = y + hTab;
        for (var i = 0; i < numTab; i++)
        {
            // The focused tab is held back until the frame is painted, since it has to overlap it.
            if (i != focusTab)
            {
                var centre = tabCentre(x, wTab, i);
                var middle = frameTop - imgNotFocusTab.frameHeight / 2 + 2;
                paintTab(g, imgNotFocusTab, imgNotFocusTab_1, centre, frameTop, wTab);
                paintTabLabel(g, imgIcon?[i][1], subName?[i], centre, middle);
            }
        }

        // Passing -1 keeps paintPopupBack from drawing a close button, which the focused tab could
        // then cover; it is drawn at the end instead.
        paintPopupBack(g, x, frameTop, w, h - hTab, -1, isFull);
        var focusCentre = tabCentre(x, wTab, focusTab);
        var focusMiddle = frameTop - imgFocusTab.frameHeight / 2 + 2;
        paintTab(g, imgFocusTab, imgFocusTab_1, focusCentre, frameTop + TabOverlap, wTab);
        // Icons for a tab come in pairs, index 0 for focused and 1 for unfocused. A single tab
        // without icons shows name instead of a sub-name.
        if (numTab > 1 || imgIcon != null)
        {
            paintTabLabel(g, imgIcon?[focusTab][0], subName?[focusTab], focusCentre, focusMiddle);
        }
        else
        {
            // countText shifts the name sideways, and the clip, 6 pixels inside each side of the
            // tab, cuts off what slides out.
            g.setClip(focusCentre - wTab / 2 + 6, y, wTab - 12, hTab);
            paintTabLabel(g, null, name, focusCentre + countText, focusMiddle);
        }

        Canvas.resetTrans(g);
        if (countCloseAll != -1)
        {
            paintClose(g, countCloseAll, isFull, x + w - (isFull ? 35 : 5), isFull ? frameTop - 13 : frameTop + 2);
        }
    }

    public void paintDefaultPopup(MyGraphics g, int x, int y, int w, int h) => paintBorder(g, x, y, w, h, false);

    public void paintBorderTitle(MyGraphics g, int x, int y, int w, int h) => paintBorder(g, x, y, w, h, true);

    /// <summary>A plain frame in the portal's colours, with a title strip when <paramref name="paintTop"/>.</summary>
    public void paintBorder(MyGraphics g, int x, int y, int w, int h, bool paintTop)
    {
        // The outer fill stays visible as the border. A 100 by 100 frame with a title gets an
        // inner fill of 92 by 56, below a strip of 40.
        const int border = 4;
        var top = paintTop ? CornerSize : border;
        PaintPopup.fill(x, y, w, h, PortalRuleColor, g);
        PaintPopup.fill(x + border, y + top, w - 2 * border, h - top - border, PortalFrameColor, g);
    }

    public void paintTransBack(MyGraphics g)
    {
        FieldHints.noteLayer(g, 0, 0, Canvas.w, Canvas.hCan);
        g.drawImageScale(imgTrans, 0, 0, Canvas.w, Canvas.hCan);
    }

    public void paintDefaultBg(MyGraphics g) => g.drawImageScale(LxSplashScr.imgBg, 0, 0, Canvas.w, Canvas.hCan);

    public void paintDefaultScrList(MyGraphics g, string title, string subTitle, string check)
    {
        // The background is scaled to hCan, but this clip cuts it at Canvas.h.
        g.setClip(0, 0, Canvas.w, Canvas.h);
        paintDefaultBg(g);
        Canvas.borderFont.drawString(g, title, Canvas.w / 2, 2, FontX.CENTER);
        PaintPopup.fill(0, 38, Canvas.w, MyScreen.ITEM_HEIGHT, SubTitleBandColor, g);
        Canvas.arialFont.drawString(g, subTitle, 10, 41, FontX.LEFT);
        Canvas.arialFont.drawString(g, check, Canvas.w - 10, 41, FontX.RIGHT);
    }

    /// <summary>
    /// The first slot begins 25 pixels right of x, and neighbouring centres lie wTab + TabGap
    /// apart.
    /// </summary>
    private static int tabCentre(int x, int wTab, int tab) =>
        x + 25 + (wTab + PaintPopup.TabGap) / 2 + tab * (wTab + PaintPopup.TabGap);

    /// <summary>
    /// Tabs are placed by their bottom, so pictures of different heights stand on the same line.
    /// The width must exceed two end pieces, or nothing is left for the stretched middle.
    /// </summary>
    private static void paintTab(MyGraphics g, FrameImage ends, Image middle, int centre, int bottom, int width)
    {
        int left = centre - width / 2, top = bottom - ends.frameHeight, end = ends.frameWidth;
        ends.drawFrame(0, left, top, 0, g);
        ends.drawFrame(1, left + width - end, top, 0, g);
        g.drawImageScale(middle, left + end, top, width - 2 * end, ends.frameHeight);
    }

    /// <summary>
    /// An icon wins over a caption; with neither, the tab stays blank.
    /// </summary>
    private static void paintTabLabel(MyGraphics g, Image? icon, string? caption, int x, int y)
    {
        if (icon != null)
        {
            g.drawImage(icon, x, y, MyGraphics.CENTER);
        }
        else if (caption != null)
        {
            Canvas.fontWhiteBold.drawString(g, caption, x, y - Canvas.fontWhiteBold.getHeight() / 2, FontX.CENTER);
        }
    }

    private static void paintClose(MyGraphics g, int frame, bool isFull, int x, int y) =>
        g.drawImage((isFull ? ListScr.imgCloseTabFull : ListScr.imgCloseTab)[frame], x, y, MyGraphics.CENTER);

    private void paintEdges(MyGraphics g, int x, int y, int w, int h)
    {
        int innerW = w - 2 * CornerSize, innerH = h - 2 * CornerSize;
        if (innerW > 0)
        {
            // Rounding up makes the halves meet in a low frame: at h = 61 each edge is 31 high and
            // the two share one row, where 30 would leave a gap.
            var edgeH = Math.Min(CornerSize, (h + 1) / 2);
            g.drawImageScale(imgPopupBackNum[0], x + CornerSize, y, innerW, edgeH);
            g.drawImageScale(imgPopupBackNum[1], x + CornerSize, y + h - edgeH, innerW, edgeH);
        }

        if (innerH > 0)
        {
            g.drawImageScale(imgPopupBackNum[2], x, y + CornerSize, CornerSize, innerH);
            g.drawImageScale(imgPopupBackNum[3], x + w - CornerSize, y + CornerSize, CornerSize, innerH);
            PaintPopup.fill(x + CornerSize, y + CornerSize, innerW, innerH, FrameColor, g);
        }
    }

    /// <summary>A frame too small for whole corners shows only their outer parts.</summary>
    private void paintCorners(MyGraphics g, int x, int y, int w, int h)
    {
        // Below 80 pixels a corner shrinks to half the frame, rounded up, so that opposite corners
        // still meet.
        int cw = Math.Min(CornerSize, (w + 1) / 2), ch = Math.Min(CornerSize, (h + 1) / 2);
        int right = x + w - cw, bottom = y + h - ch;
        // Each crop keeps the side facing outwards. With w = 61, cw is 31, so the right-hand
        // corners skip the first 9 columns of their cell; the bottom ones likewise take the last
        // ch rows of theirs.
        g.drawRegion(imgPopupBack, 0, 0, cw, ch, 0, x, y, 0);
        g.drawRegion(imgPopupBack, CornerSize - cw, CornerSize, cw, ch, 0, right, y, 0);
        g.drawRegion(imgPopupBack, CornerSize - cw, 3 * CornerSize - ch, cw, ch, 0, right, bottom, 0);
        g.drawRegion(imgPopupBack, 0, 4 * CornerSize - ch, cw, ch, 0, x, bottom, 0);
    }
}
