namespace Quvelo.Client.Portal.Messages;

/// <summary>Sends the requests of the portal. A table request always names the table the player sits at.</summary>
public sealed partial class CasinoService
{
    private static CasinoService? instance;

    public static CasinoService gI() => instance ??= new CasinoService();

    /// <summary>Sends a message that starts with the current room and table.</summary>
    public static void sendToTable(int command, Action<myWriter>? write = null)
    {
        send(command, writer =>
        {
            writer.writeByte(BoardScr.roomID);
            writer.writeByte(BoardScr.boardID);
            write?.Invoke(writer);
        });
    }

    /// <summary>Sends a table message whose payload is one byte for each value.</summary>
    public static void sendToTable(int command, int[] bytes) =>
        sendToTable(command, writer => Array.ForEach(bytes, value => writer.writeByte(value)));

    public void requestRoomList() => send(Cmd_Message.REQUEST_ROOMLIST);

    public void requestBoardList(int room) => send(Cmd_Message.REQUEST_BOARDLIST, writer => writer.writeByte(room));

    public void joinBoard(int room, int board, string password)
    {
        send(Cmd_Message.JOIN_BOARD, writer =>
        {
            writer.writeByte(room);
            writer.writeByte(board);
            writer.writeUTF(password);
        });
    }

    public void joinAnyBoard() => send(Cmd_Message.JOIN_ANY_BOARD);

    public void requestFriendList() => send(Cmd_Message.REQUEST_FRIENDLIST);

    public void chatToBoard(string text) => sendToTable(Cmd_Message.CHAT_TO_BOARD, writer => writer.writeUTF(text));

    public void kick(int id) => sendToTable(Cmd_Message.KICK, writer => writer.writeInt(id));

    public void leaveBoard() => sendToTable(Cmd_Message.LEAVE_BOARD);

    public void ready(bool isReady) => sendToTable(Cmd_Message.READY, writer => writer.writeBoolean(isReady));

    public void setMaxPlayer(int count) => sendToTable(Cmd_Message.SET_MAX_PLAYER, [count]);

    private static void send(int command, Action<myWriter>? write = null)
    {
        var message = new Message(command);
        write?.Invoke(message.writer());
        Session_ME.gI().sendMessage(message);
    }
}
