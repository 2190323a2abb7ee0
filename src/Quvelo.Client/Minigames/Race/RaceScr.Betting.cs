namespace Quvelo.Client.Minigames.Race;

// Touching the betting popup and its grid of stakes. "DC" is short for "đặt cược", to bet.
public sealed partial class RaceScr
{
    private const int None = -1;

    /// <summary>A quicker tap is acted on this long after its release, so that its highlight is seen.</summary>
    private const int HighlightTicks = 5;

    // The popup, the pet list within it, and the grid of stakes.
    private const int wPopup = 280 * hd, hPopup = 240 * hd;
    private const int xDC = 150 * hd, yDC = 23 * hd, wDC = 120 * hd, hDC = 211 * hd;
    private const int wSelectDC = 234 * hd, hSelectDC = 130 * hd;
    private const int RowHeight = 35 * hd, PictureSize = 31 * hd, ButtonWidth = 70 * hd, ButtonHeight = 25 * hd;
    private const int GridColumns = 3;

    private static readonly int[] iMoney = [100, 500, 1000, 2000, 5000, 10000, 20000, 30000, 50000];

    private int xPopup, yPopup, xSelectDC, ySelectDC;

    /// <summary>The grid of stakes is open, for pet <see cref="indexMoney"/>.</summary>
    private bool isDC;

    // What is pressed: a pet's picture, its bet button, a stake, or the grid's close button.
    private int indexPet = None, indexMoney = None, indexDC = None;
    private bool isClosePressed;

    /// <summary>The popup's own close button is pressed; it asks whether to leave the track.</summary>
    private bool isLeavePressed;

    /// <summary>The ticks for which the press has lasted, and those until a quick tap is acted on.</summary>
    private int timeDelay, timeOpen;

    private bool isOverLeave => Canvas.isPoint(xPopup + wPopup - 23 * hd, yPopup - 20 * hd, 40 * hd, 40 * hd);

    private int pictureLeft => xPopup + xDC + 6 * hd;

    private int buttonLeft => xPopup + xDC + wDC - 6 * hd - ButtonWidth;

    private bool isOverClose => Canvas.isPoint(xSelectDC + wSelectDC - 23 * hd, ySelectDC - 18 * hd, 40 * hd, 40 * hd);

    public void initPos()
    {
        (xPopup, yPopup) = ((Canvas.w - wPopup) / 2, (Canvas.hCan - hPopup) / 2);
        (xSelectDC, ySelectDC) = ((Canvas.w - wSelectDC) / 2, (Canvas.h - hSelectDC) / 2);
    }

    /// <summary>The server has taken a bet; <paramref name="amount"/> is all that now rides on that pet.</summary>
    public void onBet(int idPet, int amount)
    {
        if (findPet(idPet) is { } pet)
        {
            pet.money = amount;
            indexFocus = Array.IndexOf(listPet!, pet);
        }

        Canvas.endDlg();
    }

    /// <summary>Acts on the pressed element.</summary>
    public void click()
    {
        if (indexDC != None)
        {
            GlobalService.gI().doDatCuoc(listPet![indexMoney].IDDB, iMoney[indexDC]);
            closeBetGrid();
        }
        else if (isClosePressed)
        {
            closeBetGrid();
        }
        else if (isLeavePressed)
        {
            isLeavePressed = false;
            commandActionPointer(ExitIndex, 0);
        }
        else if (indexPet != None)
        {
            GlobalService.gI().doPetInfo(listPet![indexPet].IDDB);
            indexPet = None;
        }
        else
        {
            isDC = indexMoney != None;
        }
    }

    private int rowTop(int row) => yPopup + yDC + 3 * hd + RowHeight * row;

    private int stakeLeft(int cell) => xSelectDC + 7 * hd + cell % GridColumns * (ButtonWidth + 5 * hd);

    private int stakeTop(int cell) => ySelectDC + hSelectDC + hd * (29 * (cell / GridColumns) - 88);

    private void closeBetGrid()
    {
        isDC = isTran = isClosePressed = isLeavePressed = false;
        indexPet = indexMoney = indexDC = None;
        timeOpen = 0;
    }

    private void runDeferredClick()
    {
        if (timeOpen > 0 && --timeOpen == 0)
        {
            click();
        }
    }

    private void trackBettingPress()
    {
        timeDelay++;
        if (Canvas.isPointerClick && isBetting && timeOpen == 0 && press())
        {
            Canvas.isPointerClick = false;
            (isTran, timeDelay) = (true, 0);
        }

        if (!isTran)
        {
            return;
        }

        cancelIfSlidOff();
        if (Canvas.isPointerRelease)
        {
            Canvas.isPointerRelease = isTran = false;
            timeOpen = timeDelay < HighlightTicks ? HighlightTicks : 0;
            if (timeOpen == 0)
            {
                click();
            }
        }
    }

    private bool press()
    {
        if (isDC)
        {
            isClosePressed = isOverClose;
            indexDC = isClosePressed ? None : stakeUnderPointer();
            return isClosePressed || indexDC != None;
        }

        isLeavePressed = isOverLeave;
        indexPet = isLeavePressed ? None : rowUnderPointer(pictureLeft, PictureSize);
        indexMoney = isLeavePressed ? None : rowUnderPointer(buttonLeft, ButtonWidth);
        return isLeavePressed || indexPet != None || indexMoney != None;
    }

    private void cancelIfSlidOff()
    {
        if (isDC)
        {
            isClosePressed &= isOverClose;
            indexDC = stakeUnderPointer() == indexDC ? indexDC : None;
        }
        else
        {
            isLeavePressed &= isOverLeave;
            indexPet = rowUnderPointer(pictureLeft, PictureSize) == indexPet ? indexPet : None;
            indexMoney = rowUnderPointer(buttonLeft, ButtonWidth) == indexMoney ? indexMoney : None;
        }
    }

    private int rowUnderPointer(int left, int width)
    {
        for (var row = 0; row < PetCount; row++)
        {
            if (Canvas.isPoint(left, rowTop(row), width, PictureSize))
            {
                return row;
            }
        }

        return None;
    }

    private int stakeUnderPointer()
    {
        for (var cell = 0; cell < iMoney.Length; cell++)
        {
            if (Canvas.isPoint(stakeLeft(cell), stakeTop(cell), ButtonWidth, ButtonHeight + hd))
            {
                return cell;
            }
        }

        return None;
    }
}
