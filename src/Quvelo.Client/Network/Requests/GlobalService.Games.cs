namespace Quvelo.Client.Network.Requests;

// The lucky dial, the pet race and the owner's controls of a card table.
public sealed partial class GlobalService
{
    public void doDialLucky(int part, int selectedNumber) =>
        send(new Message(Cmd_Message.DIAL_LUCKY).putShort(part).putShort(selectedNumber));

    public void doJoinRoomRace() => sendAndWait(new Message(Cmd_Message.JOIN_ROOM_RACE));

    public void doPetInfo(int idPet) => send(new Message(Cmd_Message.PET_INFO).putByte(idPet));

    /// <summary>Places a bet ("đặt cược") on a racing pet.</summary>
    public void doDatCuoc(int idPet, int money) =>
        sendAndWait(new Message(Cmd_Message.DAT_CUOC).putByte(idPet).putInt(money));

    public void doHistoryRace() => send(Cmd_Message.HISTORY_PET_RACE);

    /// <summary>Chat at the race track.</summary>
    public void chatToBoard(string text) => send(new Message(Cmd_Message.CHAT_TO_BOARD).putUTF(text));

    public void setGameType(int gameType) => send(new Message(Cmd_Message.SET_GAME_TYPE).putByte(gameType));

    public void setPassword(int roomID, int boardID, string pass) =>
        send(new Message(Cmd_Message.SET_PASS).putByte(roomID).putByte(boardID).putUTF(pass));

    public void setMoney(int roomID, int boardID, int money) =>
        send(new Message(Cmd_Message.SET_MONEY).putByte(roomID).putByte(boardID).putInt(money));

    public void startGame(int roomID, int boardID) =>
        send(new Message(Cmd_Message.START).putByte(roomID).putByte(boardID));
}
