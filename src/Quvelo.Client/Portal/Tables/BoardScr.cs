namespace Quvelo.Client.Portal.Tables;

/// <summary>
/// Base of every game table ("board"): seats, owner, stake, ready and start, menu and chat. The player sits at one
/// table at a time, so the state of the table is static.
/// </summary>
public abstract partial class BoardScr : LxScreen, IChatable
{
    /// <summary>The user id of an empty seat, and of no player at all.</summary>
    public const int Nobody = -1;

    protected const int ActionMenu = 0;
    protected const int ActionCloseDialog = 1;
    protected const int ActionStart = 2;
    protected const int ActionContinue = 3;
    protected const int ActionFire = 4;
    protected const int ActionReady = 5;
    protected const int ActionWaiting = 6;
    protected const int ActionExit = 10;
    protected const int ActionChat = 11;
    protected const int ActionMessages = 12;

    public static BoardScr? me;

    /// <summary>A game that was dealt to this client is running, or its result is shown.</summary>
    public static bool isStartGame;

    /// <summary>A game is under way at the table, with or without this player; nobody can get ready.</summary>
    public static bool disableReady;

    /// <summary>The game has ended and its result is shown.</summary>
    public static bool isGameEnd;

    public static int roomID;
    public static int boardID;
    public static int ownerID;

    /// <summary>The stake.</summary>
    public static int money;

    /// <summary>The length of a turn in seconds.</summary>
    public static int interval;

    // The turn timer. Each game keeps these two in its own unit.
    public static long dieTime;
    public static long currentTime;

    public static int wCard = Card.Width;
    public static int hcard = Card.Height;

    public static Command cmdMenu = null!;
    public static Command cmdCloseBoard = null!;
    public static Command cmdStart = null!;
    public static Command cmdBack = null!;
    public static Command cmdFire = null!;
    public static Command cmdReady = null!;
    public static Command cmdWaiting = null!;

    /// <summary>The user id of the player to move.</summary>
    public int currentPlayer = Nobody;

    /// <summary>The user id of the player to move in the diamond duel.</summary>
    public int turn = Nobody;

    /// <summary>The spacing of the cards in the player's hand.</summary>
    protected int disCard = 10;

    protected BoardScr()
    {
        init();
        makeCommands();
        addCmd(ActionExit, IconBack);
        addCmd(ActionMenu, IconMenu);
        addCmd(ActionChat, IconChat);
        addCmd(ActionMessages, IconMessages);
    }

    /// <summary>Whether a game is on the screen, played or watched.</summary>
    protected static bool isGameShown => isStartGame || disableReady;

    protected bool isMyTurn => isMe(currentPlayer);

    /// <summary>Whether these are the room and the table that the player sits at.</summary>
    public static bool setR_B(int room, int board) => room == roomID && board == boardID;

    public static bool isMe(int id) => id == GameMidlet.quvelo.IDDB;

    /// <summary>Lays the table out for the canvas; runs at creation and whenever the canvas changes size.</summary>
    public virtual void init()
    {
        posQuvelo[Top] = new QvPosition(Canvas.hw, 55 * hd);
        posQuvelo[Left] = new QvPosition(SideSeatInset, Canvas.hh - 20);
        posQuvelo[Bottom] = new QvPosition(Canvas.hw, Canvas.h - 5 * hd);
        posQuvelo[Right] = new QvPosition(Canvas.w - SideSeatInset, Canvas.hh - 20);
        if (isGameShown && me == this)
        {
            setPosPlaying();
        }
    }

    public override void switchToMe()
    {
        Canvas.clearKeyPressed();
        base.switchToMe();
        me = this;
    }

    public override void update()
    {
        base.update();
        if (notReadyDelay > 0)
        {
            notReadyDelay--;
        }

        foreach (var player in quveloInfos)
        {
            if (player.IDDB != Nobody)
            {
                player.updateQuvelo();
            }
        }

        updateBubbles();
    }

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionMenu: doMenu(); break;
            case ActionCloseDialog: Canvas.endDlg(); break;
            case ActionStart: doStartGame(); break;
            case ActionContinue: doContinue(); break;
            case ActionFire: doFire(); break;
            case ActionReady: doReady(); break;
            case ActionExit: doExit(); break;
            case ActionChat: ChatTextField.gI().showChatMenu(); break;
            case ActionMessages: MapScr.gI().doEvent(); break;
        }
    }

    public virtual void start(int whoMoveFirst, int interval) => setPosBoard();

    /// <summary>The centre command of a turn: plays ("fires") what the player has chosen.</summary>
    public virtual void doFire()
    {
    }

    /// <summary>Leaves the result of a game for the waiting state.</summary>
    public virtual void doContinue()
    {
    }

    /// <summary>Forgets the game on the screen.</summary>
    public virtual void resetCard()
    {
        // Its amounts were placed for the game's view, and over the waiting table they would stand at empty seats.
        Canvas.flyTexts.removeAllElements();
        isStartGame = false;
        disableReady = false;
        isGameEnd = false;
        dieTime = 0;
        currentTime = 0;
    }

    public void setCmdWaiting() => setCommands(cmdWaiting);

    /// <summary>Ends a two-seat game that the opponent has walked out of.</summary>
    public virtual void closeBoard(string text)
    {
        left = null;
        center = null;
        Canvas.startOK(text, () =>
        {
            doContinue();
            Canvas.endDlg();
            isStartGame = false;
            turn = Nobody;
            interval = 0;
        });
    }

    protected void setCommands(Command? newCenter, Command? newRight = null)
    {
        center = newCenter;
        right = newRight;
    }

    /// <summary>Runs again at every join, since the language may have changed.</summary>
    protected virtual void makeCommands()
    {
        cmdMenu = new Command(T.menu, ActionMenu);
        cmdCloseBoard = new Command(T.OK, ActionCloseDialog);
        cmdStart = new Command(T.start, ActionStart);
        cmdBack = new Command(T.continuee, ActionContinue);
        cmdFire = new Command(T.fire, ActionFire);
        cmdReady = new Command(T.ready, ActionReady);
        cmdWaiting = new Command(T.pleaseWait, ActionWaiting);
    }
}
