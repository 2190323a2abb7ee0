namespace Quvelo.Client.City.Overview;

// Dragging the overview and choosing a place on it.
public partial class MiniMap
{
    private const int TapSlack = 19;
    private const int MaxFlingTicks = 9;
    private const int FlingGain = 10;

    private int count;

    /// <summary>A press on the map is being tracked.</summary>
    private bool ableTrans;

    /// <summary>The press began on the selected place's name, which moves up as soon as it is selected.</summary>
    private bool isNamePressed;

    /// <summary>A recent position of the finger and its tick, from which a fling gets its speed.</summary>
    private int dxTran, dyTran, timePointY = -1;

    public override void updateKey()
    {
        count++;
        base.updateKey();
        if (!Canvas.isPointer(0, 0, Canvas.w, Canvas.hCan))
        {
            return;
        }

        if (Canvas.isPointerClick)
        {
            press();
        }
        else if (ableTrans && Canvas.isPointerDown)
        {
            drag();
        }

        if (ableTrans && Canvas.isPointerRelease)
        {
            release();
        }
    }

    /// <summary>A place is touched on its pin and name, which stand above the middle of its cell.</summary>
    private bool isTouched(PositionMap place) => Canvas.isPoint(
        x + (place.x * wSmall) + (wSmall / 2) - cmx - (24 * hd),
        y + (place.y * wSmall) + (wSmall / 2) - cmy - (56 * hd),
        48 * hd,
        56 * hd);

    /// <summary>A name may be wider than its place's box, or have been pushed out of it at the view's edge.</summary>
    private bool isNameTouched(int i)
    {
        var (centre, top) = names[i];
        var width = Canvas.borderFont.getWidth(listPos[i].text);
        return Canvas.isPoint(x + centre - cmx - (width / 2), y + top - cmy, width, Canvas.borderFont.getHeight());
    }

    private void press()
    {
        Canvas.isPointerClick = false;
        ableTrans = true;
        timePointY = -1;
        across.BeginDrag();
        down.BeginDrag();
        layoutNames();
        isNamePressed = !selectFirst(i => isTouched(listPos[i])) && selectFirst(isNameTouched);
    }

    private bool selectFirst(Predicate<int> isWanted)
    {
        for (var i = 0; i < listPos.size(); i++)
        {
            if (isWanted(i))
            {
                highlight(i);
                return true;
            }
        }

        return false;
    }

    private void drag()
    {
        isHide |= Math.Abs(Canvas.dx()) > TapSlack && Math.Abs(Canvas.dy()) > TapSlack;
        if (Canvas.gameTick % 3 == 0)
        {
            dxTran = Canvas.px;
            dyTran = Canvas.py;
            timePointY = count;
        }

        across.Drag(Canvas.dx());
        down.Drag(Canvas.dy());
    }

    private void release()
    {
        ableTrans = false;
        if (timePointY >= 0 && count - timePointY is > 0 and <= MaxFlingTicks and var ticks)
        {
            across.Fling((dxTran - Canvas.px) / ticks * FlingGain);
            down.Fling((dyTran - Canvas.py) / ticks * FlingGain);
        }

        var isTap = Math.Abs(Canvas.dx()) <= TapSlack && Math.Abs(Canvas.dy()) <= TapSlack;
        if (isTap && selected < listPos.size() && (isNamePressed || isTouched(listPos[selected])))
        {
            cmdCenter?.perform();
        }
    }
}
