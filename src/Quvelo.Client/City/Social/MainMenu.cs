namespace Quvelo.Client.City.Social;

/// <summary>
/// The screen over the dimmed, running map on which the player chooses what to do. It is either the action bar, a
/// ring of commands around a character, or the circle menu, a ring of the things that one tap has hit.
/// </summary>
public sealed partial class MainMenu : MyScreen
{
    /// <summary>The height of a character's picture.</summary>
    private const int FigureHeight = 35 * hd;

    public static readonly FrameImage imgLoading = new(Image.load("temp/loading"), 24 * hd, 24 * hd);

    public static MainMenu? me;

    /// <summary>The marker of the tap that opened the circle menu.</summary>
    public static PopupName? popFocus;

    /// <summary>The circle menu's picture of a door.</summary>
    public static FrameImage imgGO = null!;

    /// <summary>Where the object last chosen on the map was; with none, the bar centres on the own character.</summary>
    public QvPosition? qvoPaint;

    private MyVector<Command> list = new();
    private MyScreen lastScr = null!;
    private bool isCircle;

    /// <summary>The entry that the current press is on, or -1.</summary>
    private int pressed = -1;

    /// <summary>A press has begun here, so that its release is not that of the tap which opened the screen.</summary>
    private bool isClick;

    protected override MyScreen? underneath => lastScr;

    public static MainMenu gI() => me ??= new MainMenu();

    public override void switchToMe()
    {
        lastScr = backgroundOver(Canvas.currentMyScreen);
        isHide = true;
        base.switchToMe();
    }

    public void closeGo()
    {
        Canvas.currentMyScreen = lastScr;
        if (isCircle)
        {
            releaseCircle();
        }
        else
        {
            MapScr.focusP?.ableShow = false;
        }

        pressed = -1;
        timeOpen = 0;
        isCircle = isTran = isClick = false;
        popFocus = null;
    }

    public override void update()
    {
        lastScr.update();
        if (isCircle)
        {
            spreadCircle();
        }
        else
        {
            updateBar();
        }
    }

    public override void updateKey()
    {
        if (Canvas.isPointerClick)
        {
            press();
        }

        if (isTran)
        {
            follow();
        }
        else if (isClick && Canvas.isPointerRelease)
        {
            Canvas.isPointerRelease = false;
            closeGo();
        }

        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        lastScr.paintMain(g);
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintTransBack(g);
        if (isCircle)
        {
            paintCircle(g);
        }
        else
        {
            paintBar(g);
        }

        base.paint(g);
    }

    private static (int X, int Y) onRing(int x, int y, int radius, int angle) =>
        (x + ((radius * CRes.cos(angle)) >> 10), y - ((radius * CRes.sin(angle)) >> 10));

    private bool isPointerOn(int entry) => isCircle ? isPointerOnSlot(entry) : isPointerOnButton(entry);

    private void press()
    {
        Canvas.isPointerClick = false;
        isClick = true;
        for (var i = 0; i < list.size() && !isTran; i++)
        {
            if (isPointerOn(i))
            {
                isTran = true;
                selected = pressed = i;
                heldTicks = 0;
            }
        }
    }

    private void follow()
    {
        if (pressed != -1 && !isPointerOn(pressed))
        {
            pressed = -1;
        }

        if (!Canvas.isPointerRelease)
        {
            lightHeldButton();
            return;
        }

        Canvas.isPointerRelease = isTran = isClick = false;
        if (pressed == -1)
        {
            isHide = true;
        }
        else if (isCircle)
        {
            click();
        }
        else
        {
            releaseButton();
        }
    }

    private void click()
    {
        var chosen = list[selected];
        closeGo();
        chosen.perform();
    }
}
