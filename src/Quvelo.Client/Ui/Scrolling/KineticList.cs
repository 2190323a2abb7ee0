namespace Quvelo.Client.Ui.Scrolling;

/// <summary>
/// The touch behaviour of a list of equal rows: drag, fling, a highlight after a steady press and a delayed choice
/// after a quick tap. Its owner calls <see cref="Track"/> (or <see cref="Press"/>, <see cref="Follow"/> and
/// <see cref="Release"/>) from its touch handling, and <see cref="IsChoiceDue"/> and a motion of <see cref="Axis"/>
/// from its update.
/// </summary>
public sealed class KineticList
{
    /// <summary>A finger that strays this far is dragging, not tapping.</summary>
    public const int TapSlop = 20;

    /// <summary>A press let go within this many ticks is a quick tap, whose choice waits for its highlight.</summary>
    public const int QuickTapTicks = 4;

    /// <summary>A steady press lights its entry up when it has lasted from a quick tap up to this many ticks.</summary>
    public const int LastHighlightTick = 7;

    /// <summary>The ticks for which a quick tap's highlight shows before its entry is chosen.</summary>
    public const int ChoiceDelay = 5;

    private long tick;
    private long pressTick;
    private int origin;
    private int lastPosition;
    private int lastStep;
    private int choiceCountdown;
    private bool wasGliding;

    public ScrollAxis Axis { get; } = new();

    public bool IsHorizontal { get; init; }

    /// <summary>The content follows at half the finger's speed everywhere, not only beyond the ends.</summary>
    public bool DragsAtHalfSpeed { get; init; }

    /// <summary>A fling is measured over the last tick, not over the last one or two.</summary>
    public bool SamplesEveryTick { get; init; }

    public int RowCount { get; set; }

    public int RowSize { get; set; } = 1;

    public int Offset => Axis.Offset;

    /// <summary>The row that was last under the finger; -1 when the finger was on none.</summary>
    public int Selected { get; set; } = -1;

    public bool IsHighlighted { get; set; }

    /// <summary>A press that began on the list is being followed.</summary>
    public bool IsHeld { get; private set; }

    private int Position => IsHorizontal ? Canvas.px : Canvas.py;

    private bool HasStrayed => Math.Abs(Canvas.dy()) >= TapSlop || (IsHorizontal && Math.Abs(Canvas.dx()) >= TapSlop);

    /// <summary>Installs new rows and forgets any touch. The scroll offset stays: see <see cref="Reset"/>.</summary>
    public void SetRows(int rowCount, int rowSize, int limit)
    {
        RowCount = rowCount;
        RowSize = rowSize;
        Axis.Limit = limit;
        IsHighlighted = false;
        IsHeld = false;
        choiceCountdown = 0;
    }

    /// <summary>Installs new rows, scrolled to the beginning with nothing selected.</summary>
    public void Reset(int rowCount, int rowSize, int limit)
    {
        SetRows(rowCount, rowSize, limit);
        Axis.Reset(limit);
        Selected = -1;
    }

    public bool ShowsHighlightOn(int row) => IsHighlighted && row == Selected;

    /// <summary>A whole tick of touch handling for a list that takes presses in a box and releases anywhere.</summary>
    /// <param name="firstRowAt">The canvas coordinate where the first row begins when not scrolled.</param>
    public ListTouch Track(int x, int y, int w, int h, int firstRowAt)
    {
        if (Canvas.isPointerClick && Canvas.isPoint(x, y, w, h))
        {
            Press(firstRowAt);
        }

        Follow();
        return IsHeld && Canvas.isPointerRelease ? Release() : ListTouch.None;
    }

    /// <summary>Consumes the new press and starts following it.</summary>
    public void Press(int firstRowAt)
    {
        Canvas.isPointerClick = false;
        IsHeld = true;
        IsHighlighted = false;
        origin = firstRowAt;
        pressTick = tick + 1;
        lastPosition = IsHorizontal ? Canvas.pxLast : Canvas.pyLast;
        wasGliding = Axis.Velocity != 0;
        Selected = RowUnderFinger();
    }

    /// <summary>Moves with a held finger. Call it every tick, after any <see cref="Press"/>.</summary>
    public void Follow()
    {
        tick++;
        if (!IsHeld)
        {
            return;
        }

        lastStep = lastPosition - Position;
        lastPosition = Position;
        if (!Canvas.isPointerDown)
        {
            return;
        }

        if (SamplesEveryTick || tick % 2 == 0)
        {
            Axis.Sample(Position, tick);
        }

        Axis.Velocity = 0;
        if (Math.Abs(lastStep) < TapSlop)
        {
            Selected = RowUnderFinger();
        }

        UpdateHighlight();
        if (DragsAtHalfSpeed)
        {
            Axis.JumpTo(Axis.Offset + lastStep / 2);
        }
        else
        {
            Axis.Drag(lastStep);
        }
    }

    /// <summary>Consumes the release of a held press, flings the list and says what the touch was.</summary>
    public ListTouch Release()
    {
        Canvas.isPointerRelease = false;
        IsHeld = false;
        Axis.Fling(Position, tick);
        if (HasStrayed)
        {
            return ListTouch.Dragged;
        }

        if (Math.Abs(lastStep) >= TapSlop)
        {
            return ListTouch.Missed;
        }

        if (tick - pressTick <= QuickTapTicks)
        {
            IsHighlighted = true;
            choiceCountdown = ChoiceDelay;
            return ListTouch.Tapped;
        }

        return IsHighlighted ? ListTouch.Chosen : ListTouch.Missed;
    }

    /// <summary>Stops following the press, with no fling and no choice.</summary>
    public void Cancel() => IsHeld = false;

    /// <summary>Counts down after a quick tap; true in the one tick in which its row is to be chosen.</summary>
    public bool IsChoiceDue() => choiceCountdown > 0 && --choiceCountdown == 0;

    private void UpdateHighlight()
    {
        if (HasStrayed)
        {
            IsHighlighted = false;
        }
        else if (tick - pressTick is >= QuickTapTicks and <= LastHighlightTick && Selected >= 0 && !wasGliding)
        {
            IsHighlighted = true;
        }
    }

    private int RowUnderFinger()
    {
        var distance = Axis.Target + Position - origin;
        return distance >= 0 && distance < RowCount * RowSize ? distance / RowSize : -1;
    }
}
