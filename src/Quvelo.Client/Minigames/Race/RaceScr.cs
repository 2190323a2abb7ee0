namespace Quvelo.Client.Minigames.Race;

/// <summary>The pet race: betting, the race and its result, over and over, as the server announces them.</summary>
public sealed partial class RaceScr : MyScreen, IChatable
{
    public const int PetCount = 6;

    private const int StartX = 20, FirstLaneY = 80, LaneHeight = 12;
    private const int FirstFollowed = 2;

    /// <summary>Room kept between a pet and the view's side, and beside the followed pet for its stake.</summary>
    private const int ViewMargin = 40, BetCaptionRoom = 40;
    private const int CountdownTicks = 48, CountdownRows = 4, CountdownIcon = 1065;

    /// <summary>How much of the time that a joined race has run is taken to be its countdown.</summary>
    private const int JoinLagTicks = 80;
    private const int HistoryIndex = 0, ExitIndex = 2, FocusIndex = 3;

    /// <summary>The row of a pet's sheet, by action and by half its frame counter.</summary>
    public static readonly int[][] FRAME =
    [
        [0, 0, 0, 1, 1, 1, 0, 0, 0, 1, 1, 1],
        [2, 2, 2, 3, 3, 3, 2, 2, 2, 3, 3, 3],
        [4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4],
    ];

    public static readonly Image imgWater = Image.load("race/28"), imgFire = Image.load("race/29");

    /// <summary>The smoke ("bụi") behind a burning pet, and the dust of a fall ("té").</summary>
    public static readonly Image[] imgBui = SkinPicture.Series("race/bui/d0", 5);
    public static readonly Image[] imgTe = SkinPicture.Series("race/bui/w", 3);

    public static RaceScr? me;

    /// <summary>The "Yes" of the question whether to leave, by which that question is known.</summary>
    private static readonly IAction leave = IACctionOut;

    public PetRace[]? listPet;

    /// <summary>Bets are taken. With this and <see cref="isStart"/> clear, the player came mid-race.</summary>
    public bool isRace;

    /// <summary>The race was started in front of the player.</summary>
    public bool isStart;

    /// <summary>The ticks until the pets are off.</summary>
    public int countStart;

    /// <summary>The next finishing place.</summary>
    public int nWin;

    /// <summary>The seconds until the next race.</summary>
    public readonly SecondsClock timeStart = new();

    private readonly SecondsClock timeRemain = new();

    /// <summary>The result, while it waits for the last pet to finish.</summary>
    private dialogWin? diaWin;

    /// <summary>The money that the waiting result brings, until it is added to the purse.</summary>
    private int unpaid;

    /// <summary>Every pet has finished.</summary>
    private bool isEnd;

    /// <summary>The pet that the camera follows next.</summary>
    private int indexFocus;

    private RaceScr() => initPos();

    private static Quvelo own => GameMidlet.quvelo;

    private static QvCamera camera => QvCamera.gI();

    private Command cmdChangeFocus => new(T.next, FocusIndex, this);

    private bool isBetting => isRace && !isStart;

    public static RaceScr gI() => me ??= new RaceScr();

    /// <summary>Begins a phase.</summary>
    /// <param name="pets">None at the start of a race, which the pets of the betting phase run.</param>
    /// <param name="timeRemain">The seconds left; in a race that is already running, the seconds gone by.</param>
    /// <param name="isSta">The race starts now.</param>
    /// <param name="isRace">Bets are taken.</param>
    public void doOpenRace(PetRace[]? pets, int timeRemain, bool isSta, bool isRace)
    {
        (isEnd, nWin) = (false, 1);
        closeStaleDialog();
        Canvas.currentFace = null;
        closeBetGrid();
        if (pets != null)
        {
            // A result that the next opening overtakes is never shown, but it was paid.
            payWinnings();
            diaWin = null;
            enterTrack();
            lineUp(pets);
        }

        (isStart, this.isRace) = (isSta, isRace);
        this.timeRemain.Set(timeRemain);
        countStart = isSta ? CountdownTicks : 0;
        right = isRace ? null : cmdChangeFocus;
        myChat = null;
        if (isRace)
        {
            GlobalService.gI().doPetInfo(listPet![0].IDDB);
        }
        else if (!isSta)
        {
            Array.ForEach(listPet!, pet => pet.fastForward(timeRemain * IGame.TicksPerSecond - JoinLagTicks));
        }
    }

    /// <summary>
    /// No balance comes with a result, so its money is added when it is shown: before that, the purse would give the
    /// winner away while the pets still run.
    /// </summary>
    public void onWinner(dialogWin result)
    {
        payWinnings();
        diaWin = result;
        unpaid = result.tienNhanDuoc;
        closeStaleDialog();
    }

    /// <summary>A balance from the server, which holds the money of a result that has not been shown yet.</summary>
    public static void onBalance()
    {
        me?.unpaid = 0;
    }

    public PetRace? findPet(int id)
    {
        foreach (var pet in listPet ?? [])
        {
            if (pet.IDDB == id)
            {
                return pet;
            }
        }

        return null;
    }

    public override void initZoom() => camera.init();

    public override void doMenu() => MenuCenter.gI().startAt(
        new([new Command(T.raceHistory, HistoryIndex, this), new Command(T.exit, ExitIndex, this)]));

    public override void commandActionPointer(int index, int subIndex)
    {
        switch (index)
        {
            case HistoryIndex:
                GlobalService.gI().doHistoryRace();
                Canvas.startWaitDlg();
                break;
            case ExitIndex:
                Canvas.startOKDlg(isStart ? T.leaveRace : T.leaveRaceAndStake, leave);
                break;
            case FocusIndex when listPet != null:
                camera.followPlayer = listPet[indexFocus];
                indexFocus = (indexFocus + 1) % PetCount;
                break;
        }
    }

    public override void update()
    {
        runDeferredClick();
        timeRemain.Update();

        // The own character is not on the track, but changes of money fly up from wherever it is.
        own.setPos((int)camera.xCam + Canvas.hw, (int)camera.yCam + Canvas.h - 40 * hd);
        if (!isBetting)
        {
            timeStart.Update();
            watchFinish();
            stirSpectators();
        }

        Canvas.loadMap.update();
        keepLeaderInView();
        countStart = Math.Max(0, countStart - 1);
        if (myChat?.setOut() == true)
        {
            myChat = null;
        }
    }

    public override void updateKey()
    {
        if (!Welcome.isPointing)
        {
            base.updateKey();
        }

        trackBettingPress();
        Canvas.loadMap.updateKey();
    }

    public override void paintMain(MyGraphics g)
    {
        g.setZoom(zoom);
        Canvas.loadMap.paint(g);
        StandBanners.Paint(g);
        Canvas.loadMap.paintObject(g);
        g.setZoom(1);
        Canvas.resetTrans(g);
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        if (isBetting)
        {
            paintBetting(g);
        }
        else if (countStart > 0)
        {
            paintCountdown(g);
        }

        myChat?.paintAnimal(g);
        if (!Welcome.isPointing)
        {
            base.paint(g);
        }

        if (isEnd && Canvas.currentDialog == null && Canvas.currentFace == null)
        {
            Canvas.borderFont.drawString(g, timeStart.Text, Canvas.hw, 5, FontX.CENTER);
        }
    }

    /// <summary>
    /// A new phase or a result makes a wait, a notice or the history stale. The question whether to leave stays, for the
    /// player may be about to answer it; the result waits under it.
    /// </summary>
    private static void closeStaleDialog()
    {
        if (Canvas.currentDialog != Canvas.msgdlg || Canvas.msgdlg.left?.action != leave)
        {
            Canvas.endDlg();
        }
    }

    private static void IACctionOut()
    {
        // A result that was not shown yet never will be.
        gI().payWinnings();
        Canvas.startWaitDlg();
        GlobalService.gI().getHandler(AreaHandler.Park);
    }

    private void enterTrack()
    {
        if (Canvas.currentMyScreen == this)
        {
            return;
        }

        switchToMe();
        LoadMap.rememMap = -1;

        // The map seats lookalikes of these characters as it loads.
        listPlayer.removeAllElements();
        randomPlayer(Quvelo.MALE);
        randomPlayer(Quvelo.FEMALE);
        Canvas.loadMap.load(MapIndex.RaceTrack);
        LoadMap.removePlayer(own);
        own.setPos(0, 96 * hd);
        camera.init();
    }

    private void lineUp(PetRace[] pets)
    {
        removePets();
        listPet = pets;
        for (var lane = 0; lane < pets.Length; lane++)
        {
            pets[lane].setPos(StartX, FirstLaneY + LaneHeight * lane);
            LoadMap.playerLists.addElement(pets[lane]);
        }

        camera.followPlayer = pets[FirstFollowed];
        indexFocus = FirstFollowed + 1;
    }

    private void removePets()
    {
        foreach (var pet in listPet ?? [])
        {
            LoadMap.removePlayer(pet);
        }
    }

    /// <summary>The result may arrive before or after the last pet does; it is shown when both have.</summary>
    /// <summary>
    /// The view follows its pet, but moves on ahead of it as far as needed to keep the foremost pet that is still
    /// running whole in view up to the finish line, as long as the followed pet itself stays in view.
    /// </summary>
    private void keepLeaderInView()
    {
        if (isBetting || listPet is null || camera.followPlayer is not PetRace followed
            || QuveloData.getImgIcon(followed.idImg).img is not { } sheet)
        {
            return;
        }

        var runners = listPet.Where(pet => !pet.hasFinished).ToList();
        if (runners.Count == 0)
        {
            return;
        }

        // The view eases toward its aim and lags behind it while the pets run; the leader's right side is also
        // held in view at once, as the view would otherwise reach it a few pets' widths too late.
        var (leader, halfWidth) = (runners.Max(pet => pet.x) * hd, sheet.w / 2);
        var furthest = Math.Min((followed.x * hd) - halfWidth - (BetCaptionRoom * hd), camera.xLimit);
        var aim = Math.Min(leader + halfWidth + (ViewMargin * hd) - Canvas.w, furthest);
        camera.xTo = Math.Max(camera.xTo, aim);
        camera.xCam = Math.Max(camera.xCam, Math.Min(leader + halfWidth - Canvas.w, furthest));
    }

    private void watchFinish()
    {
        if (!isEnd && listPet != null && Array.TrueForAll(listPet, pet => pet.hasFinished))
        {
            isEnd = true;
            removePets();
        }

        if (isEnd && diaWin is { } result)
        {
            result.show();
            payWinnings();
            Canvas.addFlyText(result.tienNhanDuoc, Canvas.hw, Canvas.h - 30 * hd, -1, -1);
            diaWin = null;
        }
    }

    private void payWinnings()
    {
        own.setMoney(own.getMoney() + unpaid);
        unpaid = 0;
    }

    private void paintCountdown(MyGraphics g)
    {
        var row = CountdownRows - 1 - countStart / (CountdownTicks / CountdownRows);
        if (QuveloData.getImgIcon(CountdownIcon).img is { } sheet && row >= 0)
        {
            var height = sheet.h / CountdownRows;
            g.drawRegion(sheet, 0, row * height, sheet.w, height, 0, Canvas.hw, Canvas.hh, MyGraphics.CENTER);
        }
    }
}
