namespace Quvelo.Client.Minigames.Dial;

/// <summary>
/// The lucky dial, over the screen that opened it. The server has chosen the gifts before the wheel moves; they
/// always turn up in the three buckets that stop on the left.
/// </summary>
public sealed partial class DialLuckyScr : MyScreen
{
    private const int DialIndex = 0, WaitIndex = 1, CloseIndex = 2, StopAutoIndex = 3;
    private const int NeedleRest = 90, NeedleEnd = 270, NeedleStep = 3;
    private const int ShownGifts = 3;

    /// <summary>The wheel starts this much faster than the needle's value.</summary>
    private const int ExtraSpeed = 10;

    /// <summary>Another player's gifts fly up no sooner than this.</summary>
    private const int ShortestSpinTicks = 120;

    // In tenths of a second after the stop.
    private const int RevealInterval = 5, EmptyRevealTime = 6;

    // The automatic mode's pauses, in ticks: after the gifts, and after a spin that did not come.
    private const int AutoPause = 8, AutoPatience = 15;

    /// <summary>The automatic mode gives up after so many refusals in a row, or it could hardly be left.</summary>
    private const int MostRefusals = 2;

    public static DialLuckyScr? me;

    private readonly Wheel wheel = new();
    private readonly Sparks listFireWork = new();
    private Command cmdDial = null!, cmdWait = null!, cmdClose = null!, cmdStopAuto = null!;
    private MyScreen lastScr = null!;

    /// <summary>The ticket that each spin is paid by.</summary>
    private int idPart;

    /// <summary>The needle ("kim") that shows the strength, and its value at the last request.</summary>
    private int degreeKim = NeedleRest, selectedNumber;

    /// <summary>The wheel spins for the player's own request.</summary>
    private bool isTurn;

    /// <summary>The gifts are on show, since this many tenths of a second on the clock.</summary>
    private bool isPaint;
    private long timePaint;

    /// <summary>The gifts that have not flown up yet, and how many of them have had their sparks.</summary>
    private MyVector<Gift> listGift = new();
    private int revealed;

    private bool isAutoDial;
    private int autoDelay, autoIdleTicks, unansweredSpins;

    private static long tenths => Canvas.getTick() / 100;

    private bool isRevealComplete => isPaint && (listGift.size() == 0
        ? tenths - timePaint >= EmptyRevealTime
        : revealed >= Math.Min(listGift.size(), ShownGifts));

    protected override MyScreen? underneath => lastScr;

    public static DialLuckyScr gI() => me ??= new DialLuckyScr();

    public void switchToMe(MyScreen screen, int idPart, bool autoDial)
    {
        lastScr = backgroundOver(screen);
        this.idPart = idPart;
        cmdDial = new Command(T.quay, DialIndex, this);
        cmdWait = new Command(T.pleaseWait, WaitIndex, this);
        cmdClose = new Command(T.close, CloseIndex, this);
        cmdStopAuto = new Command(T.stopAutoDial, StopAutoIndex, this);
        Canvas.keyHold[Canvas.KeyFire] = false;
        (isTurn, wheel.g, unansweredSpins) = (false, 0, 0);
        listGift = new();
        doContinue();
        setAuto(autoDial);
        switchToMe();
        startAutoDial();
    }

    /// <summary>Somebody has spun. For another player, <paramref name="degree"/> is how long that takes.</summary>
    public void onStart(int userId, int degree, MyVector<Gift> gifts)
    {
        if (userId == GameMidlet.quvelo.IDDB)
        {
            credit(gifts, GameMidlet.quvelo);
            (listGift, isTurn, unansweredSpins) = (gifts, true, 0);
            wheel.g = selectedNumber + ExtraSpeed;
            offer(isAutoDial ? cmdStopAuto : cmdWait);
            Canvas.endDlg();
        }
        else if (LoadMap.getQuvelo(userId) is { } winner)
        {
            credit(gifts, winner);
            setItemBay(gifts, winner, degree + ShortestSpinTicks);
        }
    }

    public override void initZoom() => lastScr.initZoom();

    public override void commandActionPointer(int index, int subIndex)
    {
        switch (index)
        {
            case DialIndex when degreeKim > NeedleRest && !isTurn:
                sendDialLucky();
                break;
            case CloseIndex:
                setAuto(false);
                lastScr.switchToMe();
                doContinue();
                break;
            case StopAutoIndex:
                stopAuto();
                break;
        }
    }

    public override void updateKey()
    {
        if (!isPaint && indexCenter == Pressed)
        {
            degreeKim += degreeKim < NeedleEnd ? NeedleStep : 0;
        }
        else if (!isPaint)
        {
            degreeKim -= degreeKim > NeedleRest ? NeedleStep : 0;
        }

        base.updateKey();
    }

    public override void update()
    {
        lastScr.update();
        turnWheel();
        if (isAutoDial)
        {
            updateAuto();
        }
        else if (isRevealComplete)
        {
            offer(cmdClose);
        }

        listFireWork.Update();
        if (revealed < Math.Min(listGift.size(), ShownGifts) && isDue(revealed))
        {
            listFireWork.addFire(placeOfGift(revealed++));
        }
    }

    private bool isDue(int gift) => isPaint && tenths - timePaint > RevealInterval * (gift + 1);

    /// <summary>Sets the centre command. An idle dial can also be left, or a refusal would trap the player.</summary>
    private void offer(Command command) => (center, right) = (command, command == cmdDial ? cmdClose : null);

    private void sendDialLucky()
    {
        selectedNumber = degreeKim;
        GlobalService.gI().doDialLucky(idPart, selectedNumber - NeedleRest);
        Canvas.startWaitDlg();
    }

    private void turnWheel()
    {
        if (wheel.IsTurning)
        {
            wheel.Step();
            if (Canvas.gameTick % 8 == 4)
            {
                listFireWork.addFire(pointAt(wheel.AngleOf(CRes.rnd(Wheel.Buckets)), radius));
            }
        }

        if (isTurn && !wheel.IsTurning)
        {
            stop();
        }
    }

    private void stop() => (isTurn, isPaint, timePaint) = (false, true, tenths);

    /// <summary>Lets the gifts fly and readies the dial for another spin.</summary>
    private void doContinue()
    {
        offer(cmdDial);
        (isPaint, revealed) = (false, 0);
        listFireWork.Clear();
        setItemBay(listGift, GameMidlet.quvelo, 0);
        listGift = new();
    }

    private void setAuto(bool isOn) => (isAutoDial, autoDelay, autoIdleTicks) = (isOn, 0, 0);

    private void stopAuto()
    {
        setAuto(false);
        offer(isTurn || isPaint ? cmdWait : cmdDial);
        Canvas.startOKDlg(T.autoDialStopped);
    }

    private void startAutoDial()
    {
        if (isAutoDial)
        {
            (degreeKim, autoIdleTicks) = (180 + CRes.rnd(80), 0);
            unansweredSpins++;
            offer(cmdStopAuto);
            sendDialLucky();
        }
    }

    private void updateAuto()
    {
        if (isRevealComplete && autoDelay == 0)
        {
            autoDelay = AutoPause;
        }

        if (autoDelay > 0 && --autoDelay == 0)
        {
            doContinue();
            startAutoDial();
        }
        else if (isTurn || isPaint || Canvas.currentDialog != null)
        {
            autoIdleTicks = 0;
        }
        else if (unansweredSpins >= MostRefusals)
        {
            stopAuto();
        }
        else if (++autoIdleTicks > AutoPatience)
        {
            startAutoDial();
        }
    }
}
