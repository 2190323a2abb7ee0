/*
 * Lets the player pick a table of one room, or go to one by its number. The list given to
 * setBoardList fills the grid; opening an entry leads to doJoinBoard, which checks the chips, asks
 * for a password if the table has one, and sends the request through join. The number route runs
 * from doAskForBoardToGo through goTo to doAskForPass. roomID, type and the room list's title must
 * be set before switchToMe, which reads them.
 */
using System.Globalization;

namespace Quvelo.Client.Portal.Lobby;

/// <summary>The tables ("boards") of one room, as a grid.</summary>
public sealed partial class BoardListLxScr : LxListScreen
{
    public const int STYLE_2PLAYER = 0;
    public const int STYLE_4PLAYER = 1;
    public const int STYLE_5PLAYER = 2;

    /// <summary>
    /// The Action numbers go to commandTab and the Menu numbers to commandAction. The two sets
    /// overlap: 1 joins a table in the first and refreshes the list in the second.
    /// </summary>
    private const int ActionJoin = 1;
    private const int ActionBack = 2;
    private const int ActionRefresh = 3;
    private const int ActionGoTo = 4;
    private const int ActionPlayNow = 5;

    private const int MenuRefresh = 1;
    private const int MenuMyInfo = 3;
    private const int MenuBack = 4;

    private const string NotEnoughChips =
        "Hiện tại bạn không đủ Xèng để tham gia màn chơi, bạn có muốn nạp thêm Xèng không?";

    public static BoardListLxScr? me;

    /// <summary>The table style of the chosen game.</summary>
    public static int type = STYLE_4PLAYER;

    public int roomID;

    private readonly Command cmdSellect = new(T.selectt, ActionJoin);
    private MyVector<BoardInfo> boardList = new();
    /// <summary>
    /// Carries the typed number from goTo to the password callback in doAskForPass.
    /// </summary>
    private int boardIDToGo;

    private BoardListLxScr()
    {
        right = new Command("Đến bàn", ActionGoTo);
        addCmd(ActionBack, IconBack);
    }

    public static BoardListLxScr gI() => me ??= new BoardListLxScr();

    /// <summary>Offers to buy chips ("xèng").</summary>
    public static void setXeng() => Canvas.startOKDlg(NotEnoughChips, TransMoneyDlg.gI().show);

    /// <summary>Whether the player has the chips for a stake; if not, offers to buy some.</summary>
    public static bool checkXeng(int stake)
    {
        // Stakes are compared only when isNewVersion is set; otherwise any stake passes. For a
        // stake of 500, a player with 500 gets true, and one with 499 gets the offer and false.
        if (MapScr.isNewVersion && GameMidlet.quvelo.getMoneyNew() < stake)
        {
            setXeng();
            return false;
        }

        return true;
    }

    public void setBoardList(MyVector<BoardInfo> list)
    {
        // The vector is kept, not copied, so clear() empties the caller's one too.
        boardList = list;
        setCam();
        rows.Axis.JumpTo(0);
    }

    public void clear() => boardList.removeAllElements();

    public override void switchToMe()
    {
        heading = $"{T.room}{RoomListLxScr.title} {roomID}";
        center = new Command(T.playNow, ActionPlayNow);
        selected = 0;
        countPaint = 0;
        Canvas.paint.initImgBoard(type);
        // This empties the room list, so the way back has to request it again, as doExitBoardList
        // does.
        RoomListLxScr.gI().clear();
        base.switchToMe();
    }

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionJoin:
                doJoinBoard();
                break;
            case ActionBack:
                doExitBoardList();
                break;
            case ActionRefresh:
                commandAction(MenuRefresh);
                break;
            case ActionGoTo:
                doAskForBoardToGo();
                break;
            case ActionPlayNow:
                playNow();
                break;
        }
    }

    public override void commandAction(int index)
    {
        switch (index)
        {
            case MenuRefresh:
                Canvas.startWaitDlg();
                CasinoService.gI().requestBoardList(roomID);
                break;
            case MenuMyInfo:
                viewMyInfo();
                break;
            case MenuBack:
                doExitBoardList();
                break;
        }
    }

    public void doJoinBoard()
    {
        // The range test must come first: selected can be -1 or point into an emptied list, and
        // reading a stake there would go out of range. checkXeng opens the offer itself when chips
        // are short.
        if (selected < 0 || selected >= boardList.size() || !checkXeng(boardList[selected].money))
        {
            return;
        }

        var board = boardList[selected];
        if (board.isPass)
        {
            askForPassword(password => join(board.boardID, password));
        }
        else
        {
            join(board.boardID, "");
        }
    }

    public void doAskForBoardToGo() => ipKeyboard.openKeyBoard(T.goToBoard, ipKeyboard.NUMBERIC, "", goTo, false);

    public void doAskForPass()
    {
        askForPassword(password =>
        {
            CasinoService.gI().joinBoard(roomID, boardIDToGo, password);
            Canvas.endDlg();
        });
    }

    public void doExitBoardList()
    {
        Canvas.cameraList.isShow = false;
        CasinoService.gI().requestRoomList();
        // paintMain draws no rows until load is LoadNone again, so the room screen shows only its
        // title while the answer is awaited.
        Canvas.load = Canvas.LoadWaiting;
        RoomListLxScr.gI().switchToMe();
    }

    protected override void openSelected() => cmdSellect.perform();

    private static void askForPassword(IKbAction then) =>
        ipKeyboard.openKeyBoard(T.ifPassword, ipKeyboard.PASS, "", then, false);

    private void goTo(string number)
    {
        // NumberStyles.None accepts digits alone and sbyte ends at 127, so "12" goes on to the
        // password, while "-1" and "128" are dropped without a message.
        if (sbyte.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var board))
        {
            boardIDToGo = board;
            doAskForPass();
        }
    }

    private void join(int board, string password)
    {
        CasinoService.gI().joinBoard(roomID, board, password);
        Canvas.load = Canvas.LoadWaiting;
    }
}
