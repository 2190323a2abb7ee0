namespace Quvelo.Client.Minigames.Fishing;

// Reeling a fish in: the server sends arrows as pictures, and the player repeats each one before its time is up.
public sealed partial class FishingScr
{
    private const int NoAnswer = 0;
    private const int RodDownTicks = 2;

    /// <summary>The keys that answer, in the order of the answers 1 to 4.</summary>
    private static readonly int[] answerKeys = [Canvas.KeyLeft, Canvas.KeyUp, Canvas.KeyRight, Canvas.KeyDown];

    private Image?[] imgArrow = [];

    /// <summary>The answers, and the arrow that is being answered.</summary>
    private byte[] arrIndex = [];
    private int index;

    /// <summary>When the current arrow appeared, and the milliseconds allowed for it.</summary>
    private long cTime;
    private int timeDelay;

    /// <summary>The ticks until the rod goes up again.</summary>
    private int iCancau;

    /// <summary>Where the arrow is drawn: x in map pixels, y in map units.</summary>
    private int xTime, yTime;

    /// <summary>A fish is on the player's line, and arrows are left to answer.</summary>
    public bool isReeling => fish is { isCanCau: true, isSuccess: false } && index < arrIndex.Length;

    public override void keyPress(int keyCode)
    {
        if (!isReeling)
        {
            MapScr.gI().keyPress(keyCode);
        }
        else if (keyCode is '2' or '4' or '6' or '8')
        {
            // The flags of the directions are numbered like a telephone's keys.
            Canvas.keyPressed[keyCode - '0'] = true;
        }
    }

    private void startChallenge(byte[][] pictures, int limit)
    {
        Array.ForEach(imgArrow, arrow => arrow?.Dispose());
        imgArrow = Array.ConvertAll(pictures, CRes.createImgByByteArray);
        arrIndex = new byte[pictures.Length];
        (index, cTime, timeDelay, iCancau) = (0, Canvas.getTick(), limit, RodDownTicks);
        (xTime, yTime) = (fish.bobber.X, fish.bobber.Y - 30);

        // A key that was hit while waiting is no answer.
        Array.Clear(Canvas.keyPressed);
        if (pictures.Length == 0)
        {
            sendAnswers();
        }
    }

    private void takeAnswer()
    {
        var answer = Canvas.paint.updateKeyArr(xKeyArr, yKeyArr);
        for (var i = 0; i < answerKeys.Length; i++)
        {
            answer = Canvas.isKeyPressed(answerKeys[i]) ? i + 1 : answer;
        }

        if (answer > NoAnswer)
        {
            setIndex(answer);
        }
    }

    private void updateChallenge()
    {
        if (Canvas.getTick() - cTime > timeDelay)
        {
            setIndex(NoAnswer);
        }
        else if (own.action == Base.SAT_UP_STAND && --iCancau < 0)
        {
            iCancau = 0;
            fish.setPosDay(Fish.RodUp);
        }
    }

    private void setIndex(int key)
    {
        cTime = Canvas.getTick();
        arrIndex[index++] = (byte)key;
        if (own.action != Base.SAT_UP_STAND)
        {
            fish.setPosDay(Fish.RodDown);
            iCancau = RodDownTicks;
        }

        if (index == arrIndex.Length)
        {
            sendAnswers();
        }
    }

    private void sendAnswers()
    {
        fish.isSuccess = true;
        ParkService.gI().doFinishFishing(true, arrIndex);
        Canvas.startWaitDlg();
    }

    private void paintArrow(MyGraphics g)
    {
        g.setZoom(zoom);
        g.drawImage(imgArrow[index], xTime - QvCamera.gI().xCam, yTime * hd - QvCamera.gI().yCam, 0);
        g.setZoom(1);
    }
}
