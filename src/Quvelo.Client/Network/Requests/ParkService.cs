namespace Quvelo.Client.Network.Requests;

/// <summary>Requests made on the public maps: walking, chat, other players, stalls, the wedding and fishing.</summary>
public sealed class ParkService : RequestSender
{
    private static readonly ParkService instance = new();

    public static ParkService gI() => instance;

    /// <summary>Joins an area of a park; <paramref name="boardID"/> -1 takes any.</summary>
    public void doJoinPark(int roomID, int boardID) =>
        sendAndWait(new Message(Cmd_Message.QUVELO_JOIN_PARK)
            .putByte(roomID).putByte(boardID).putShort(LoadMap.xJoinCasino).putShort(LoadMap.yJoinCasino));

    public void doMove(int x, int y, int direct) =>
        send(new Message(Cmd_Message.MOVE_PARK).putShort(x).putShort(y).putByte(direct));

    /// <summary>Says a line to everyone in the area.</summary>
    public void chatToBoard(string text)
    {
        var command = GameMidlet.CLIENT_TYPE == AreaHandler.Farm ? Cmd_Message.CHAT_FARM : Cmd_Message.CHAT_PARK;
        send(new Message(command).putUTF(text));
    }

    public void doRequestAddFriend(int idUser) =>
        send(new Message(Cmd_Message.QUVELO_REQUEST_ADD_FRIEND).putInt(idUser));

    public void doAddFriend(int iddb, bool accepted) =>
        send(new Message(Cmd_Message.ADD_FRIEND).putInt(iddb).putBoolean(accepted));

    public void doGiftGiving(int iddb, int idPart, int typeBuy) =>
        send(new Message(Cmd_Message.QUVELO_GIFT_GIVING).putInt(iddb).putShort(idPart).putByte(typeBuy));

    /// <summary>Performs an action, such as a kiss, on another player.</summary>
    public void doGivingDeferrent(int idTo, int id) => send(new Message(Cmd_Message.ACTION).putInt(idTo).putShort(id));

    public void doRequestYourInfo(int iddb) => send(new Message(Cmd_Message.REQUEST_YOUR_INFO).putInt(iddb));

    /// <summary>Asks how crowded the areas of a park are.</summary>
    public void doRequestBoardList(int roomId) => send(new Message(Cmd_Message.PARK_BOARD_LIST).putByte(roomId));

    public void doBuyItem(int id) => send(new Message(Cmd_Message.PARK_BUY_ITEM).putShort(id));

    public void doBossShop(int idBoss, int idShop, int index) =>
        send(new Message(Cmd_Message.BOSS_SHOP).putInt(idBoss).putByte(idShop).putShort(index));

    public void doCustomPopup(int idBoss, int idPopup, int index) =>
        send(new Message(Cmd_Message.CUSTOM_POPUP).putInt(idBoss).putByte(idPopup).putByte(index));

    /// <summary>Picks up something that lies on the map.</summary>
    public void doGetDropPart(int idDrop) => send(new Message(Cmd_Message.DROP_PART).putByte(0).putInt(idDrop));

    public void doInviteToMyHome(int type, int iddb) =>
        send(new Message(Cmd_Message.INVITE_TO_MY_HOME).putByte(type).putInt(iddb));

    public void doRequestWedding(int roomID, int boardID) =>
        send(new Message(Cmd_Message.WEDDING_BIGIN).putByte(roomID).putByte(boardID));

    public void doStartFishing() => send(Cmd_Message.START_CAU_CA);

    /// <summary>Casts the line ("quăng câu").</summary>
    public void doQuanCau() => send(Cmd_Message.QUANG_CAU);

    /// <summary>Ends the arrow challenge with the arrows that were played.</summary>
    public void doFinishFishing(bool isFinished, byte[] arrows) =>
        send(new Message(Cmd_Message.CAU_THANH_CONG).putBoolean(isFinished).putByte(arrows.Length).putBytes(arrows));

    /// <summary>Ends the fishing turn ("câu cá xong").</summary>
    public void doCauCaXong() => send(Cmd_Message.CAU_CA_XONG);
}
