namespace Quvelo.Client.Portal.Diamond;

// A press selects a gem, and a drag of half a cell swaps it with that neighbour.
public sealed partial class DiamondScr
{
    private const int LastLine = GemBoard.Side - 1;

    /// <summary>A press on the board may still become a swap.</summary>
    private bool isTranCam;

    private bool isPastFirstSecond => Canvas.getTick() > dieTime - (interval - 1) * MillisPerSecond;

    private bool maySwap => cmdCenter == TurnState.Selecting && !board.isTrans && isPastFirstSecond;

    public override void updateKey()
    {
        base.updateKey();
        if (isStartGame && Canvas.isPointerClick && !isPath && Canvas.isPointer(x, y, boardSize, boardSize))
        {
            Canvas.isPointerClick = false;
            isTranCam = true;
            selected = lineAt(Canvas.py - y) * GemBoard.Side + lineAt(Canvas.px - x);
        }

        if (isTranCam && Canvas.isPointerDown && maySwap && selected != NoCell && draggedTo() is { } neighbour)
        {
            isTranCam = false;
            change(selected, neighbour);
        }

        isTranCam &= !Canvas.isPointerRelease;
    }

    /// <summary>The board's far edges count as inside, and belong to the last row and column.</summary>
    private int lineAt(int offset) => Math.Clamp(offset / wCell, 0, LastLine);

    private int? draggedTo()
    {
        var (row, column) = Math.DivRem(selected, GemBoard.Side);
        var reach = wCell / 2;
        return (Canvas.dx(), Canvas.dy()) switch
        {
            var (dx, _) when dx < -reach && column < LastLine => selected + 1,
            var (dx, _) when dx > reach && column > 0 => selected - 1,
            var (_, dy) when dy < -reach && row < LastLine => selected + GemBoard.Side,
            var (_, dy) when dy > reach && row > 0 => selected - GemBoard.Side,
            _ => null,
        };
    }
}
