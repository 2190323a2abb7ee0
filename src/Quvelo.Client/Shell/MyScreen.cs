namespace Quvelo.Client.Shell;

/// <summary>A full screen. Exactly one is current.</summary>
public abstract class MyScreen : QvMain
{
    /// <summary>Colours of the bar beside a city map, by day and by night.</summary>
    public static readonly int[] colorCity = [0x494949, 0x2F2F2F];

    /// <summary>Colours of the bar beside a country map, by day and by night.</summary>
    public static readonly int[] colorFarmPath = [0x8FD16A, 0x3F7A52];

    public static int ITEM_HEIGHT = 20;
    public static Image? imgLogo;
    public static Image?[] imgChat = [];
    public static int hTab = 20;
    public static int wTab;
    public static int hText;

    /// <summary>The colour of the bar beside the map, or -1 for <see cref="color"/>.</summary>
    public static int colorBar;

    /// <summary>The ground colour taken from the map's own tiles.</summary>
    public static int color;

    public static int colorMiniMap;

    /// <summary>The selected row or cell.</summary>
    public int selected;

    /// <summary>The screen that this one stands over, and runs or draws as its background.</summary>
    protected virtual MyScreen? underneath => null;

    /// <summary>Whether the screen is a pop-up that stands over another.</summary>
    public bool isOverAnother => underneath is not null;

    /// <summary>The height left for an area of text fields.</summary>
    public static int getHTF() => Canvas.h - hTab - 17 * hd;

    /// <summary>One tick of the screen.</summary>
    public abstract void update();

    /// <summary>Draws the command bar, unless something above the screen shows its own.</summary>
    public override void paint(MyGraphics g) => paintCommandBar(g);

    /// <summary>For a screen that the guide walks through: the content, and the buttons unless the guide points.</summary>
    protected void paintGuided(MyGraphics g)
    {
        paintMain(g);
        if (!Welcome.isPointing)
        {
            paintCommandBar(g);
        }
    }

    /// <summary>The map and what stands on it, at the map's zoom.</summary>
    protected static void paintMap(MyGraphics g)
    {
        g.setZoom(zoom);
        Canvas.loadMap.paint(g);
        Canvas.loadMap.paintObject(g);
        g.setZoom(1);
        Canvas.resetTrans(g);
    }

    private void paintCommandBar(MyGraphics g)
    {
        if (Canvas.menuMain != null)
        {
            return;
        }

        if (Canvas.currentDialog != null || Canvas.currentFace != null || ChatTextField.isShow)
        {
            Canvas.resetTransNotZoom(g);
        }
        else
        {
            base.paint(g);
        }

        if (Session_ME.connected && Canvas.currentMyScreen is ServerListScr)
        {
            var at = Canvas.posByteCOunt;
            Canvas.arialFont.drawString(g, Session_ME.strRecvByteCount, at.x, at.y, at.anchor);
        }
    }

    public virtual void switchToMe() => Canvas.currentMyScreen = this;

    public virtual void setSelected(int se, bool iss) => selected = se;

    public virtual void setHidePointer(bool iss) => isHide = iss;

    /// <summary>Draws the content without overlays, as a pop-up screen needs it for its background.</summary>
    public virtual void paintMain(MyGraphics g) => underneath?.paintMain(g);

    public virtual void doMenu()
    {
    }

    public virtual void doSetting()
    {
    }

    public virtual void doMenuTab()
    {
    }

    public virtual void close()
    {
    }

    /// <summary>The zoom factor has changed.</summary>
    public virtual void initZoom()
    {
    }

    public virtual void doChat(string text)
    {
    }

    /// <summary>
    /// The screen to stand over when opening on top of another. If that one stands over this screen already, however
    /// indirectly, the background stays as it was: screens in a ring would run each other until the stack overflows.
    /// </summary>
    protected MyScreen backgroundOver(MyScreen top)
    {
        for (var screen = top; screen.underneath is { } next; screen = next)
        {
            if (screen.GetType() == GetType())
            {
                return next;
            }
        }

        return top;
    }
}
