namespace Quvelo.Client.Portal.Lobby;

/// <summary>What the room list and the table grid share: a title over rows that scroll and can be tapped.</summary>
public abstract class LxListScreen : LxScreen
{
    protected readonly KineticList rows = new() { DragsAtHalfSpeed = true };

    protected string heading = "";

    /// <summary>The height of the visible part of the list.</summary>
    protected abstract int dis { get; }

    /// <summary>Where the first row begins when the list is not scrolled.</summary>
    protected abstract int listTop { get; }

    public override void update()
    {
        if (rows.IsChoiceDue())
        {
            openSelected();
        }

        rows.Axis.Move(dis / 2, dis / 2, springBack: !rows.IsHeld);
    }

    public override void updateKey()
    {
        base.updateKey();
        var touch = rows.Track(0, 0, Canvas.w, dis, listTop);
        if (rows.IsHeld)
        {
            selected = entryInRow(rows.Selected);
        }

        if (touch == ListTouch.Chosen)
        {
            openSelected();
        }
    }

    /// <summary>The entry under the finger in a row, or -1.</summary>
    protected virtual int entryInRow(int row) => row;

    protected abstract void openSelected();

    protected static void playNow()
    {
        Canvas.startWaitDlg();
        CasinoService.gI().joinAnyBoard();
    }

    protected bool isHighlighted(int entry) => rows.IsHighlighted && entry == selected;

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        base.paint(g);
    }

    /// <summary>The title scrolls with the rows, which are drawn once the list has come.</summary>
    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintDefaultBg(g);
        lxMainMenu.paintTitle(g, heading, Canvas.w / 2, 30 * hd - rows.Offset);
        if (Canvas.load == Canvas.LoadNone)
        {
            paintRows(g);
        }
    }

    protected abstract void paintRows(MyGraphics g);
}
