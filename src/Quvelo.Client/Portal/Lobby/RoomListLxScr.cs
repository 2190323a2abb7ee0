/*
 * Shows the rooms of one game under level headers and asks for the tables of the room that is
 * opened. setName picks the title, setRoomList turns the received rooms into rows, and
 * doSelectRoom sends the request. This screen and BoardListLxScr empty each other's list when they
 * open, so each list has to be requested again on return.
 */
namespace Quvelo.Client.Portal.Lobby;

/// <summary>The rooms of the chosen game, grouped by level.</summary>
public sealed class RoomListLxScr : LxListScreen
{
    /// <summary>
    /// The Action numbers go to commandTab, the Menu numbers below to commandActionPointer, because
    /// showMenu passes this screen as the target of its commands. The same number means different
    /// things in the two sets.
    /// </summary>
    private const int ActionMenu = 0;
    private const int ActionSelect = 1;
    private const int ActionBack = 2;

    private const int MenuPlayNow = 1;
    private const int MenuRefresh = 2;
    private const int MenuMyInfo = 3;

    /// <summary>
    /// Row 0 of a filled list is a level header, as withHeaders puts one before each level, so the
    /// first room is in row 1.
    /// </summary>
    private const int FirstRoomRow = 1;

    public static RoomListLxScr? instance;
    public static FrameImage imgRoomStat = null!;

    /// <summary>The name of the chosen game.</summary>
    public static string title = "";

    public Image imgTitleRoom = null!;

    private readonly Image imgRoomNumber = Image.load("hd/lx/roomNumber");
    private MyVector<RoomInfo> roomList = new();

    private RoomListLxScr() => addCmd(ActionBack, IconBack);

    /// <summary>
    /// The division comes first and drops the remainder: with hTab 50 and hCan 480 this is 480 - 16
    /// * 2 = 448.
    /// </summary>
    protected override int dis => Canvas.hCan - Canvas.hTab / 3 * 2;

    protected override int listTop => y;

    private static int rowHeight => hText;

    private static int x => 20 * hd;

    private static int y => 50 * hd;

    private static int numberWidth => 50 * hd;

    public static RoomListLxScr gI() => instance ??= new RoomListLxScr();

    /// <summary>Names the chosen game by its menu entry and makes its table the one that messages go to.</summary>
    public static void setName(int index, BoardScr board)
    {
        // The city's short list of games has no name for the later entries.
        var names = lxMainMenu.isLotrix || index >= T.nameCasino.Length ? T.nameMenuLx : T.nameCasino;
        // The index must lie within the array chosen above, or this throws.
        title = names[index];
        CasinoMsgHandler.curScr = board;
    }

    public void setRoomList(IEnumerable<RoomInfo> list)
    {
        roomList = RoomInfo.withHeaders(list);
        selected = FirstRoomRow;
        // init reads the size of roomList, so it has to run after the new list is in place.
        init();
        rows.Axis.JumpTo(0);
    }

    public void clear() => roomList.removeAllElements();

    public void init()
    {
        // The last value is the height of all rows and the space above them, less the visible
        // part. With rows of 40, y 50, 20 rooms and headers together and dis 448, it is 40 * (20 +
        // 1 + 1) - 448 = 432.
        rows.SetRows(roomList.size(), rowHeight, rowHeight * (roomList.size() + y / rowHeight + 1) - dis);
    }

    public override void switchToMe()
    {
        base.switchToMe();
        // The title is copied here and also drawn on each room's plate, so setName has to be
        // called before the switch.
        heading = T.room + title;
        center = new Command(T.playNow, playNow);
        right = new Command(T.menu, ActionMenu);
        selected = FirstRoomRow;
        BoardListLxScr.gI().clear();
        init();
        Canvas.paint.clearImgQuvelo();
        Canvas.loadMap.resetImg();
    }

    public void doSelectRoom()
    {
        // Headers carry the id -1 and are no rooms, so opening one does nothing. The range test
        // covers an empty list, where selected still is 1.
        if (selected >= 0 && selected < roomList.size() && !roomList[selected].isHeader)
        {
            CasinoService.gI().requestBoardList(roomList[selected].id);
            Canvas.load = Canvas.LoadWaiting;
        }
    }

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionMenu:
                showMenu();
                break;
            case ActionSelect:
                doSelectRoom();
                break;
            case ActionBack:
                GlobalService.gI().getHandler(AreaHandler.Park);
                Canvas.startWaitDlg();
                break;
        }
    }

    public override void closeTabAll() => commandTab(ActionBack);

    public override void commandActionPointer(int index, int subIndex)
    {
        switch (index)
        {
            case MenuPlayNow:
                playNow();
                break;
            case MenuRefresh:
                Canvas.startWaitDlg();
                CasinoService.gI().requestRoomList();
                break;
            case MenuMyInfo:
                viewMyInfo();
                break;
        }
    }

    protected override void paintRows(MyGraphics g)
    {
        // Only rows near the canvas are drawn, with spare ones at both ends for those partly in
        // view. With rows of 40, y 50, offset 250 and hCan 480, first is 200 / 40 - 1 = 4 and end
        // is at most 4 + 12 + 3 = 19.
        var first = Math.Max(0, (rows.Offset - y) / rowHeight - 1);
        var end = Math.Min(roomList.size(), first + Canvas.hCan / rowHeight + 3);
        for (var i = first; i < end; i++)
        {
            var top = y - rows.Offset + rowHeight * i + 4;
            if (roomList[i].isHeader)
            {
                paintHeader(g, roomList[i].lv, top);
            }
            else
            {
                paintRoom(g, roomList[i], top, isHighlighted(i));
            }
        }
    }

    protected override void openSelected() => doSelectRoom();

    private void showMenu()
    {
        var entries = new MyVector<Command>();
        entries.addElement(new Command(T.playNow, MenuPlayNow, this));
        entries.addElement(new Command(T.updateList, MenuRefresh, this));
        entries.addElement(new Command(T.viewMyInfo, MenuMyInfo, this));
        MenuCenter.gI().startAt(entries);
    }

    private void paintHeader(MyGraphics g, int level, int top)
    {
        var middle = top + rowHeight / 2;
        g.drawImage(imgTitleRoom, x, middle - 12 * hd, 0);
        // A level without a text still gets its header picture.
        if (level >= 0 && level < T.roomLevelText.Length)
        {
            var font = Canvas.menuFont;
            font.drawString(g, T.roomLevelText[level], x + 30 * hd, middle - font.getHeight() / 2, FontX.LEFT);
        }
    }

    private void paintRoom(MyGraphics g, RoomInfo room, int top, bool isSelected)
    {
        var width = Canvas.w - 2 * x;
        var middle = top + rowHeight / 2;
        Plate.Portal.Paint(g, x, top + 3, width, rowHeight - 6, isSelected);
        g.drawImage(imgRoomNumber, x + numberWidth / 2, middle, Centred);

        var font = Canvas.normalWhiteFont;
        var textTop = middle - font.getHeight() / 2;
        font.drawString(g, room.label, x + numberWidth / 2, textTop, FontX.CENTER);
        font.drawString(g, heading, x + numberWidth + 12 * hd, textTop, FontX.LEFT);
        // Leaves the same gap right of the picture as above and below it: a frame of 20 by 20 in a
        // row of 40 ends 10 units before the plate's right edge.
        var statusX = x + width - imgRoomStat.frameWidth / 2 - (rowHeight - imgRoomStat.frameHeight) / 2;
        imgRoomStat.drawFrame(room.roomFree, statusX, middle, 0, Centred, g);
    }
}
