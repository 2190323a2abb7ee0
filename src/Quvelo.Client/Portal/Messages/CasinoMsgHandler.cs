/*
 * Sorts portal messages in stages: lobby commands first, then a join, then the events common to
 * tables, and what remains goes to the installed game handler. The usual path is game type, room
 * list, board list, join; the first step installs a game handler and requests the rooms. Table
 * events count only while curScr and joinedTable are the same screen, so choosing another game
 * silences the old table until a join succeeds.
 */
namespace Quvelo.Client.Portal.Messages;

/// <summary>
/// The area handler of the portal. It reads the lobby and what is common to all tables, and passes every other
/// message to the handler of the chosen game.
/// </summary>
public sealed partial class CasinoMsgHandler : IMiniGameMsgHandler
{
    private const int GameTienLen = 3;
    private const int GamePhom = 7;
    private const int GameDiamond = 21;
    private const int GameBauCua = 22;
    private const int GameBaLa = 23;

    public static readonly CasinoMsgHandler me = new();

    /// <summary>The table screen of the game chosen last.</summary>
    public static BoardScr? curScr;

    /// <summary>
    /// Replaced by GameMsgHandler.install when a game is chosen; while it is null, messages left
    /// over for a game are dropped.
    /// </summary>
    public IMiniGameMsgHandler? miniGameMessageHandler;

    public static void onHandler() => GlobalMessageHandler.gI().miniGameMessageHandler = me;

    /// <summary>
    /// An exception from a malformed message ends here with a report, but changes made before it
    /// was thrown remain.
    /// </summary>
    public void onMessage(Message msg)
    {
        try
        {
            // The lobby is tried before the null test because its commands must work when no game
            // has been chosen yet.
            if (readLobby(msg.command, msg.reader()) || curScr == null)
            {
                return;
            }

            // A join is handled ahead of the joinedTable comparison, since readJoin is what makes
            // the two screens equal.
            if (msg.command == Cmd_Message.JOIN_BOARD)
            {
                readJoin(curScr, msg.reader());
            }
            else if (curScr == joinedTable && !readTable(curScr, msg))
            {
                miniGameMessageHandler?.onMessage(msg);
            }
        }
        catch (Exception e)
        {
            Out.report(e, $"casino message {msg.command}");
        }
    }

    private static bool readLobby(int command, myReader reader)
    {
        switch (command)
        {
            case Cmd_Message.SET_GAME_TYPE: readGameType(reader); break;
            case Cmd_Message.REQUEST_ROOMLIST: readRoomList(reader); break;
            case Cmd_Message.REQUEST_BOARDLIST: readBoardList(reader); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// An unlisted game number keeps the current handler and requests no rooms.
    /// </summary>
    private static void readGameType(myReader reader)
    {
        switch (reader.readByte())
        {
            case GameTienLen: TienLenMsgHandler.onHandler(); break;
            case GamePhom: PhomMsgHandler.onHandler(); break;
            case GameDiamond: DiamondMessageHandler.onHandler(); break;
            case GameBauCua: BaucuaMsgHandler.onHandler(); break;
            case GameBaLa: BaLaMsgHandler.onHandler(); break;
            default: return;
        }

        CasinoService.gI().requestRoomList();
    }

    private static void readRoomList(myReader reader)
    {
        var rooms = new List<RoomInfo>();
        while (reader.available() > 0)
        {
            rooms.Add(new RoomInfo(reader.readByte(), reader.readByte(), reader.readByte(), reader.readByte()));
        }

        // Rooms can arrive without the main menu having been opened, so the portal's sizes and
        // pictures are then prepared before the list is shown.
        if (!lxMainMenu.isLotrix)
        {
            lxMainMenu.isLotrix = true;
            lxMainMenu.initSize();
            Canvas.paint.initLotrix();
        }

        RoomListLxScr.gI().setRoomList(rooms);
        RoomListLxScr.gI().switchToMe();
        Canvas.load = Canvas.LoadNone;
        Canvas.endDlg();
    }

    private static void readBoardList(myReader reader)
    {
        var room = reader.readByte();
        var boards = new MyVector<BoardInfo>();
        while (reader.available() > 0)
        {
            boards.addElement(readBoard(reader));
        }

        var grid = BoardListLxScr.gI();
        grid.roomID = room;
        grid.setBoardList(boards);
        Canvas.load = Canvas.LoadNone;
        grid.switchToMe();
        Canvas.endDlg();
    }

    /// <summary>
    /// The second byte packs two counts: 0x42 means 2 players of at most 4. The cast to byte keeps
    /// the high half from turning negative when shifted, so 0x82 gives 8. Flags of 3 mean both
    /// locked by password and playing. The money is read last, as arguments are evaluated in
    /// written order.
    /// </summary>
    private static BoardInfo readBoard(myReader reader)
    {
        var id = reader.readByte();
        var players = (byte)reader.readByte();
        var flags = reader.readByte();
        return new BoardInfo(
            id,
            nPlayer: players & 0x0F,
            maxPlayer: players >> 4,
            isPass: (flags & 1) != 0,
            isPlaying: (flags & 2) != 0,
            money: reader.readInt());
    }
}
