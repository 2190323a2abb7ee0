namespace Quvelo.Client.Portal.Messages;

/// <summary>Sends the requests of the portal. A table request always names the table the player sits at.</summary>
public sealed partial class CasinoService : RequestSender
{
    private static CasinoService? instance;

    public static CasinoService gI() => instance ??= new CasinoService();

    /// <summary>Sends the current room and table, and then one byte for each value.</summary>
    public static void sendToTable(int command, params int[] bytes) =>
        send(bytes.Aggregate(toTable(command), (message, value) => message.putByte(value)));

    public void requestRoomList() => send(Cmd_Message.REQUEST_ROOMLIST);

    public void requestBoardList(int room) => send(new Message(Cmd_Message.REQUEST_BOARDLIST).putByte(room));

    public void joinBoard(int room, int board, string password) =>
        send(new Message(Cmd_Message.JOIN_BOARD).putByte(room).putByte(board).putUTF(password));

    public void joinAnyBoard() => send(Cmd_Message.JOIN_ANY_BOARD);

    public void requestFriendList() => send(Cmd_Message.REQUEST_FRIENDLIST);

    public void chatToBoard(string text) => send(toTable(Cmd_Message.CHAT_TO_BOARD).putUTF(text));

    public void kick(int id) => send(toTable(Cmd_Message.KICK).putInt(id));

    public void leaveBoard() => sendToTable(Cmd_Message.LEAVE_BOARD);

    public void ready(bool isReady) => send(toTable(Cmd_Message.READY).putBoolean(isReady));

    public void setMaxPlayer(int count) => sendToTable(Cmd_Message.SET_MAX_PLAYER, [count]);

    private static Message toTable(int command) =>
        new Message(command).putByte(BoardScr.roomID).putByte(BoardScr.boardID);
}
