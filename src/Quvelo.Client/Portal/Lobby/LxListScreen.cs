namespace Quvelo.Client.Portal.Lobby;

/// <summary>What the room list and the table grid share: a title, a list that scrolls, and tapping an entry.</summary>
public abstract class LxListScreen : LxScreen
{
    protected const int None = -1;

    private const int QuickTapTicks = 4;
    private const int OpenDelayTicks = 5;
    private const int FlingTicks = 9;
    private const int FlingDistance = 40;

    protected readonly ListScroll scroll = new();
    protected int selected;
    protected bool isHide = true;

    private int count;
    private int timeDelay;
    private int timeOpen;
    private bool trans;

    /// <summary>The press stopped a fling, so it highlights nothing.</summary>
    private bool isG;

    private int pyLast;

    // Where and when the finger was sampled last, to measure a fling.
    private int dyTran;
    private int timePoint;

    /// <summary>The largest move of the finger in one tick that still counts as resting.</summary>
    protected abstract int restingMove { get; }

    public override void update()
    {
        if (timeOpen > 0 && --timeOpen == 0)
        {
            openSelected();
        }

        if (!trans)
        {
            scroll.Step();
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        count++;
        if (Canvas.isPointerClick)
        {
            Canvas.isPointerClick = false;
            press();
        }

        if (trans && Canvas.isPointerDown)
        {
            followPress();
        }
        else if (trans)
        {
            release();
        }
    }

    /// <summary>The entry under the finger, or <see cref="None"/>.</summary>
    protected abstract int entryAtPointer();

    /// <summary>Whether the finger has left the place of the press, so that it scrolls and does not tap.</summary>
    protected abstract bool isDragged();

    protected abstract void openSelected();

    protected static void playNow()
    {
        Canvas.startWaitDlg();
        CasinoService.gI().joinAnyBoard();
    }

    protected void paintHeading(MyGraphics g, string heading)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintDefaultBg(g);
        lxMainMenu.paintTitle(g, heading, Canvas.w / 2, 30 * hd - scroll.Offset);
    }

    private bool isOverList() => Canvas.isPoint(0, 0, Canvas.w, scroll.Height);

    private void press()
    {
        if (!isOverList())
        {
            return;
        }

        isG = scroll.Speed != 0;
        trans = true;
        timeDelay = count;
        dyTran = pyLast = Canvas.pyLast;
        timePoint = count;
    }

    private void followPress()
    {
        var move = pyLast - Canvas.py;
        pyLast = Canvas.py;
        if (count % 2 == 0)
        {
            dyTran = Canvas.py;
            timePoint = count;
        }

        if (Math.Abs(move) <= restingMove)
        {
            selected = entryAtPointer();
        }

        if (isDragged())
        {
            isHide = true;
        }
        else if (count - timeDelay is >= 4 and <= 7 && !isG && selected != None)
        {
            isHide = false;
        }

        scroll.JumpTo(scroll.Target + move / 2);
    }

    private void release()
    {
        trans = false;
        if (!Canvas.isPointerRelease || !isOverList())
        {
            isHide = true;
            return;
        }

        Canvas.isPointerRelease = false;
        fling();
        if (Math.Abs(pyLast - Canvas.py) > restingMove || Math.Abs(Canvas.dy()) >= 10 * hd)
        {
            return;
        }

        if (count - timeDelay <= QuickTapTicks)
        {
            isHide = false;
            timeOpen = OpenDelayTicks;
        }
        else if (!isHide)
        {
            openSelected();
        }
    }

    private void fling()
    {
        var ticks = Math.Max(1, count - timePoint);
        var distance = dyTran - Canvas.py;
        if (ticks <= FlingTicks && Math.Abs(distance) > FlingDistance && scroll.CanFling)
        {
            scroll.Speed = distance / ticks * 10;
        }
    }
}
