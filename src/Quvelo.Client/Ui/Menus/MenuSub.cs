/*
 * Shows a column of commands in a fixed-size box and runs the one picked. `startAt` installs the
 * list and becomes `Canvas.menuMain`; then `updateKey` feeds presses and releases to the
 * `KineticList`, and `update` runs a choice that has come due. Both routes end in `click`, and
 * closing clears `Canvas.menuMain`, so `startAt` is needed to show it again.
 */
namespace Quvelo.Client.Ui.Menus;

/// <summary>A small list box at a given point: the row menu of a server-driven list.</summary>
public sealed class MenuSub : MenuMain
{
    private const int RowHeight = 70;
    private const int FrameMargin = 16;

    public static MenuSub? me;

    public readonly int w = 400, h = 280;

    private readonly KineticList rows = new();
    private MyVector<Command> list = new();
    private int x, y;

    public static MenuSub gI() => me ??= new MenuSub();

    public void startAt(MyVector<Command> menuList, int x, int y)
    {
        list = menuList;
        this.x = x;
        this.y = y;
        // Ten rows give 700 - 140 - 90 = 470, which is 50 more than the 420 by which they overrun
        // the box; three rows or fewer give a negative number.
        rows.Reset(list.size(), RowHeight, list.size() * RowHeight - h / 2 - 90);
        Canvas.menuMain = this;
    }

    public override void updateKey()
    {
        // The close button of the frame underneath stays live.
        PaintPopup.gI().setupdateTab();
        var isInside = Canvas.isPoint(x, y, w, h);
        if (Canvas.isPointerClick && isInside)
        {
            rows.Press(y);
        }

        rows.Follow();
        if (Canvas.isPointerRelease)
        {
            release(isInside);
        }

        base.updateKey();
    }

    public override void update()
    {
        if (rows.IsChoiceDue())
        {
            click();
        }

        rows.Axis.Coast();
        Canvas.loadMap.update();
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y - FrameMargin, w, h + 2 * FrameMargin, -1, false);
        PanelScenery.PaintStreet(g, x + w / 2, y + h + FrameMargin, y + list.size() * rows.RowSize);
        g.setClip(x, y, w, h);
        paintRows(g, list, rows, x + 16, y, w - 32, FontX.LEFT);
        Canvas.resetTrans(g);
    }

    /// <summary>
    /// With no row held, a release outside closes the menu and one inside does nothing. With a row
    /// held, letting go outside only cancels the press.
    /// </summary>
    private void release(bool isInside)
    {
        if (!rows.IsHeld)
        {
            if (!isInside)
            {
                close();
            }
        }
        else if (!isInside)
        {
            rows.Cancel();
        }
        else if (rows.Release() == ListTouch.Chosen)
        {
            click();
        }
    }

    private void click()
    {
        if (rows.Selected >= 0)
        {
            // Must run before `close`, which swaps in an empty list.
            list[rows.Selected].perform();
            close();
        }
    }

    public override void closeMenu() => close();

    private void close()
    {
        list = new MyVector<Command>();
        Canvas.menuMain = null;
    }
}
