namespace Quvelo.Client.Ui.Menus;

/// <summary>A scrolling column of rows that swallows every press and closes on a tap that misses its rows.</summary>
public abstract class ColumnMenu : MenuMain
{
    /// <summary>A press has been seen since opening, so the release of the opening tap cannot close it.</summary>
    private bool isClick;

    protected MyVector<Command> list { get; private set; } = new();

    protected KineticList rows { get; private init; }

    protected ColumnMenu(bool samplesEveryTick) =>
        rows = new KineticList { DragsAtHalfSpeed = true, SamplesEveryTick = samplesEveryTick };

    /// <summary>Closes the menu and runs the command, which is none when the tap was on no row.</summary>
    protected abstract void click1(Command? command);

    protected void open(MyVector<Command> commands, int rowHeight, int scrollLimit)
    {
        list = commands;
        rows.Reset(commands.size(), rowHeight, scrollLimit);
        isClick = false;
        Canvas.menuMain = this;
    }

    protected void track(int x, int y, int w, int h, int firstRowAt)
    {
        isClick |= Canvas.isPointerClick;
        var touch = rows.Track(x, y, w, h, firstRowAt);
        Canvas.isPointerClick = false;
        if (touch == ListTouch.Chosen)
        {
            choose();
        }
        else if (touch == ListTouch.Missed || (isClick && Canvas.isPointerRelease))
        {
            Canvas.isPointerRelease = false;
            Canvas.menuMain = null;
        }
    }

    protected void advance(int startCap, int endCap)
    {
        if (rows.IsChoiceDue())
        {
            choose();
        }

        rows.Axis.Move(startCap, endCap, springBack: !rows.IsHeld);
    }

    private void choose()
    {
        rows.Cancel();
        click1(rows.Selected >= 0 ? list[rows.Selected] : null);
    }
}
