namespace Quvelo.Client.Ui.Popups;

/// <summary>
/// The tabbed frame that list-like screens draw around their content. The one instance belongs to whichever screen
/// last called <see cref="setInfo"/>.
/// </summary>
public sealed class PaintPopup
{
    /// <summary>The height of the tab strip.</summary>
    public const int hTab = 80;

    /// <summary>The space between two tabs.</summary>
    public const int TabGap = 20;

    /// <summary>From the frame's left edge to its first tab.</summary>
    private const int xTab = 24;

    private const int MinTabWidth = 130;
    private const int MaxTabWidth = 200;
    private const int IconTabWidth = 110;
    private const int MaxCaptionLength = 10;
    private const int MarqueeRest = 40;

    public static PaintPopup? me;

    /// <summary>The size of a soft button: the city's key, or the portal's while that is open.</summary>
    public static int wButtonSmall, hButtonSmall;

    /// <summary>Arrows ("mũi tên"): released or pressed, then up, down, left or right.</summary>
    public static Image[][] imgMuiIOS = [];

    /// <summary>The frame's box; <see cref="y"/> is the top of the tab strip.</summary>
    public int x, y, w, h;

    public int numTab, wTab, focusTab, maxTab;
    public int wSub = 30;
    public int[] colorTab = [], count = [];
    public string name = "";
    public string[]? nameList;

    /// <summary>The frame fills the canvas. <see cref="setInfo"/> clears it.</summary>
    public bool isFull;

    private readonly TouchButton closeButton = new();
    private bool hasCloseButton;
    private Image[][]? imgIcon;

    /// <summary>The tab on which the current press began, or -1.</summary>
    private int indexFocus = -1;

    /// <summary>The title's width, its marquee offset and the marquee's pause.</summary>
    private int wName, countName, countTempName;

    public static PaintPopup gI() => me ??= new PaintPopup();

    public static void fill(int x, int y, int w, int h, int color, MyGraphics g)
    {
        g.setColor(color);
        g.fillRect(x, y, w, h);
    }

    /// <summary>Fills and centres the frame.</summary>
    /// <param name="countCloseAll">-1 for no close button, 0 for one.</param>
    /// <param name="idIcon">Shop icons to show on the tabs in place of their captions.</param>
    public void setInfo(string na, int wp, int hp, int num, int countCloseAll, string[]? nameList, int[]? idIcon)
    {
        w = wp;
        h = hp;
        numTab = num;
        focusTab = 0;
        indexFocus = -1;
        isFull = false;
        hasCloseButton = (sbyte)countCloseAll != -1;
        closeButton.Reset();
        imgIcon = idIcon?.Select(id => SkinPicture.Pair("iconShop/shop" + id)).ToArray();
        this.nameList = nameList?.Select(shorten).ToArray();
        setName(nameList?[0] ?? na);
        wTab = measureTab();
        wSub = 140;
        maxTab = (w - wTab) / wSub;
        colorTab = new int[num];
        count = new int[num];
        init();
    }

    /// <summary>Shows the captions whole, for a screen whose captions fit their tabs, and sizes the tabs to them.</summary>
    public void setWholeCaptions(string[] captions)
    {
        nameList = captions;
        wTab = measureTab();
        maxTab = (w - wTab) / wSub;
    }

    public void setName(string na)
    {
        name = na;
        wName = Canvas.fontWhiteBold.getWidth(na);
        countName = countTempName = 0;
    }

    /// <summary>For a screen that changes the tab by itself.</summary>
    public void setNameAndFocus(string na, int focus)
    {
        setName(na);
        focusTab = focus;
    }

    public void init()
    {
        x = Canvas.hw - w / 2;
        y = Canvas.hCan / 2 - h / 2;
    }

    /// <summary>A title wider than its tab creeps to its end, rests, jumps to its start and rests again.</summary>
    public void update()
    {
        var room = wTab - 30;
        if (wName <= room)
        {
            return;
        }

        var isEndHidden = countName + wName / 2 > room / 2;
        if (isEndHidden && countTempName is 0 or MarqueeRest)
        {
            countTempName = MarqueeRest;
            countName--;
            return;
        }

        if (!isEndHidden && countTempName == MarqueeRest / 2)
        {
            countName = -countName;
        }

        countTempName--;
    }

    /// <summary>Handles the tabs and the close button; returns by how many tabs a tap has moved the focus.</summary>
    public int setupdateTab()
    {
        if (hasCloseButton && closeButton.Update(x + w - 45, y + hTab - 40, 80, 80))
        {
            Canvas.currentMyScreen.closeTabAll();
            return 0;
        }

        if (Canvas.isPointerClick)
        {
            indexFocus = tabUnderPointer();
            Canvas.isPointerClick = indexFocus == -1;
        }

        if (indexFocus == -1 || !Canvas.isPointerRelease)
        {
            return 0;
        }

        var change = Math.Abs(Canvas.dx()) < KineticList.TapSlop ? indexFocus - focusTab : 0;
        focusTab += change;
        indexFocus = -1;
        Canvas.isPointerRelease = change != 0;
        return change;
    }

    public void paint(MyGraphics g)
    {
        Canvas.paint.paintBoxTab(
            g, x, y, h, w, focusTab, wSub, wTab, hTab, numTab, maxTab, count, colorTab, name,
            hasCloseButton ? closeButton.Frame : -1, countName, isMenu: false, isFull, nameList, cmx: 0, imgIcon);
        Canvas.resetTrans(g);
    }

    private static string shorten(string caption) =>
        caption.Length > MaxCaptionLength ? caption[..MaxCaptionLength].Trim() + ".." : caption;

    /// <summary>The tabs give up their spare width when they would otherwise run past the frame's corner.</summary>
    private int measureTab()
    {
        var content = imgIcon != null ? 48 : nameList?.Max(Canvas.fontWhiteBold.getWidth) ?? wName;
        var wanted = imgIcon != null ? IconTabWidth : Math.Clamp(content + 32, MinTabWidth, MaxTabWidth);
        var available = (w - xTab - 20) / Math.Max(1, numTab) - TabGap;
        return Math.Min(wanted, Math.Max(available, content + 12));
    }

    private int tabUnderPointer()
    {
        var step = wTab + TabGap;
        for (var i = 0; i < numTab; i++)
        {
            if (Canvas.isPoint(x + xTab + i * step, y, step, hTab))
            {
                return i;
            }
        }

        return -1;
    }
}
