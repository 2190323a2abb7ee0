namespace Quvelo.Client.Portal.Diamond;

// A turn is one swap and the clearings that follow. The mover's client finds the lines; the server brings the new gems.
public sealed partial class DiamondScr
{
    private const int MillisPerSecond = 1000;

    private TurnState cmdCenter;

    /// <summary>The first cell of a swap. The second is <c>selected</c>, under the selection frame.</summary>
    private int iSelected = NoCell;

    /// <summary>The server has accepted the player's swap, and the move has not ended yet.</summary>
    private bool isMove;

    /// <summary>A board has just been dealt for the player's turn, and may be without a move.</summary>
    private bool isInit;

    /// <summary>A swap waits for the end of its slide, to be checked.</summary>
    private bool isPath => iSelected != NoCell;

    /// <summary>Deals a new board.</summary>
    public void onOutPath(int mover, int[] kinds)
    {
        forgetMove();
        turn = mover;
        isInit = isMe(mover);
        board.setArray(kinds);
    }

    public void onData(int[] kinds)
    {
        iSelected = NoCell;
        board.onData(kinds);
    }

    public void onMove(int mover, int first, int second)
    {
        if (!isRunning)
        {
            return;
        }

        if (getPlayer(mover) is { action: Base.NAM_NGHI } knockedDown)
        {
            knockedDown.action = Base.STAND;
        }

        if (isMe(mover))
        {
            isMove = true;
            setPath();
            return;
        }

        // The opponent's board may have settled sooner than this one.
        board.putAtRest();
        right = null;
        change(first, second);
        if (mover == Nobody)
        {
            iSelected = NoCell;
        }
    }

    public void onCreateCell(Clearing clearing)
    {
        // The opponent's swap may still be sliding, but it is beyond doubt now.
        iSelected = NoCell;
        var cleared = clearing.Changes.Select(change => change.Cleared).Distinct().Order().ToList();
        cleared.ForEach(showRemoval);
        board.removePoint(cleared);
        foreach (var (_, cell, kind) in clearing.Changes)
        {
            board[cell].itemID = kind;
        }

        showTexts(clearing);
        Array.ForEach(clearing.Standings, applyStanding);
        Canvas.endDlg();
    }

    /// <summary>Hands the turn to a player.</summary>
    public void onSkip(int mover)
    {
        if (!isRunning)
        {
            return;
        }

        beginTurn(mover);
        if (isMe(mover))
        {
            offerSwapOrAskForBoard();
        }
    }

    private void beginTurn(int mover)
    {
        forgetMove();
        turn = mover;
        right = null;
        currentTime = Canvas.getTick();
        dieTime = currentTime + interval * MillisPerSecond;
    }

    private void forgetMove()
    {
        cmdCenter = TurnState.None;
        iSelected = NoCell;
        isMove = isInit = false;
    }

    private void offerSwapOrAskForBoard()
    {
        if (board.setOutPath())
        {
            offerSwap();
        }
        else
        {
            CasinoService.gI().doOutPath();
        }
    }

    private void offerSwap()
    {
        cmdCenter = TurnState.Selecting;
        right = cmdSkip;
    }

    private void change(int first, int second)
    {
        (iSelected, selected) = (first, second);
        cmdCenter = TurnState.Waiting;

        // A pass in the middle of a swap would leave the two boards different.
        right = null;
        board.change(first, second);
    }

    private void updateBoard()
    {
        var hasSettled = board.update();
        if (isPath && !board.isSliding)
        {
            checkSwap();
        }

        if (hasSettled && isInit)
        {
            isInit = false;
            offerSwapOrAskForBoard();
        }
        else if (hasSettled && isMove)
        {
            setPath();
        }
    }

    private void checkSwap()
    {
        var (first, second) = (iSelected, selected);
        iSelected = NoCell;
        if (!board.setSelected(first) && !board.setSelected(second))
        {
            board.change(first, second);
            selected = first;
            if (isMe(turn))
            {
                offerSwap();
            }
        }
        else if (isMe(turn))
        {
            CasinoService.gI().doMoveDiamond(first, second);
        }
    }

    /// <summary>Reports the lines on the board, or ends the player's move when there are none.</summary>
    private void setPath()
    {
        if (board.findLines() is { Length: > 0 } cells)
        {
            CasinoService.gI().createCell(cells);
        }
        else
        {
            doSkip();
        }
    }

    private void doSkip()
    {
        CasinoService.gI().doSkipDaimond();
        forgetMove();
        turn = Nobody;
        right = null;
    }

    private void checkTimeLimit()
    {
        currentTime = Canvas.getTick();
        if (dieTime == 0 || dieTime >= currentTime)
        {
            return;
        }

        // A deadline that strikes during the player's swap stays, in case the swap slides back.
        if (cmdCenter == TurnState.Selecting)
        {
            doSkip();
        }

        if (!isMe(turn))
        {
            dieTime = 0;
        }
    }
}
