namespace Quvelo.Client.Network.Requests;

/// <summary>Requests for the data download, single pictures, feelings, part purchases and the house.</summary>
public sealed class QuveloService : RequestSender
{
    /// <summary>The type of <see cref="doSetPassMyHouse"/> that answers the question at another's door.</summary>
    public const int EnterWithPassword = 1;

    private static readonly QuveloService instance = new();

    public static QuveloService gI() => instance;

    /// <summary>Asks for the versions of the cached data sets.</summary>
    public void getBigData() => send(Cmd_Message.SET_BIG);

    /// <summary>Asks for one sheet of part pictures.</summary>
    public void getBigImage(int id)
    {
        Canvas.startWaitDlg(T.getData);
        download(new Message(Cmd_Message.GET_BIG).putShort(id));
    }

    public void getImageData() => download(new Message(Cmd_Message.GET_IMAGE));

    public void getQuveloPart() => download(new Message(Cmd_Message.GET_QUVELO_PART));

    public void getItemInfo() => download(new Message(Cmd_Message.GET_ITEM_INFO));

    public void getMapItemType() => send(Cmd_Message.MAP_ITEM_TYPE);

    public void getMapItem() => send(Cmd_Message.MAP_ITEM);

    public void doGetImgIcon(int id) => send(new Message(Cmd_Message.GET_IMG_ICON).putShort(id));

    public void doRequestEffectData(int id) => send(new Message(Cmd_Message.EFFECT_OBJ).putByte(id));

    /// <summary>Shows a feeling to the others. Only parks and houses relay it: elsewhere the code is taken.</summary>
    public void doFeel(int focusFeel)
    {
        if (GameMidlet.CLIENT_TYPE is AreaHandler.Park or AreaHandler.House)
        {
            send(new Message(Cmd_Message.QUVELO_FEEL).putByte(focusFeel));
        }
    }

    public void doBuyItem(int part, int typeBuy) =>
        send(new Message(Cmd_Message.QUVELO_BUY_ITEM).putShort(part).putByte(typeBuy));

    /// <summary>Asks how well fed a character's pet is.</summary>
    public void doRequestExpicePet(int idUser) => send(new Message(Cmd_Message.REQUEST_EXPICE_PET).putInt(idUser));

    public void doSMSServerLoad(string link) => send(new Message(Cmd_Message.SMS_SERVER_LOAD).putUTF(link));

    public void doJoinHouse(int iddb) => sendAndWait(new Message(Cmd_Message.JOIN_HOUSE).putInt(iddb));

    public void doJoinHouse4(int id) => send(new Message(Cmd_Message.JOIN_HOUSE_4).putInt(id));

    public void getTypeHouse(int type) => send(new Message(Cmd_Message.GET_TYPE_HOUSE).putByte(type));

    /// <summary>Sends the floor tiles of the own house.</summary>
    public void doCreateHome(int[] map, int type)
    {
        var request = new Message(Cmd_Message.CREATE_HOME).putShort(type).putShort(map.Length);
        foreach (var cell in map)
        {
            request.putByte(cell);
        }
        send(request.putShort(0));
    }

    public void doGetTileInfo() => send(Cmd_Message.GET_IMG_OBJ_INFO);

    public void doGetTileMap() => send(Cmd_Message.GET_TILE_MAP);

    public void doBuyItemHouse(MapItem item) => send(naming(item, Cmd_Message.BUY_ITEM_HOUSE).putByte(item.type));

    public void dodelItem(MapItem item) => send(naming(item, Cmd_Message.DEL_ITEM_HOUSE).putByte(item.dir));

    /// <summary>Moves a piece of furniture from one cell to another.</summary>
    public void doSortItem(int anchor, int x, int y, int x2, int y2, int dir) =>
        send(new Message(Cmd_Message.SORT_ITEM_HOUSE)
            .putShort(anchor).putByte(x).putByte(y).putByte(x2).putByte(y2).putByte(dir));

    /// <summary>Type 0 sets the own house's password; type 1 gives it at another player's door.</summary>
    public void doSetPassMyHouse(string text, int idUser, int type)
    {
        var request = new Message(Cmd_Message.SET_PASS_MY_HOUSE).putByte(type).putUTF(text);
        send(type == EnterWithPassword ? request.putInt(idUser) : request);
    }

    public void doKickOutHome(int iddb) => send(new Message(Cmd_Message.KICK_OUT_HOME).putInt(iddb));

    /// <summary>The download's wait dialog stands over an undimmed screen.</summary>
    private static void download(Message request)
    {
        send(request);
        MsgDlg.isBack = false;
    }

    /// <summary>A piece of furniture is named by its type and its cell.</summary>
    private static Message naming(MapItem item, sbyte command) =>
        new Message(command).putShort(item.typeID)
            .putByte(item.x / LoadMap.CellSize).putByte(item.y / LoadMap.CellSize);
}
