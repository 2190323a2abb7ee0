/*
 * Decodes the commands that arrive while the player is entering a house and passes the results to
 * HouseScr. onHandler installs the shared instance as GlobalMessageHandler's
 * miniGameMessageHandler, and onMessage then picks a reader method by command code. askForOwnHouse
 * sends the request whose GET_TYPE_HOUSE reply lands in readHouseTypes; JOIN_HOUSE goes to
 * readHouse, which gives the handler slot to ParkMsgHandler before the house is shown. The reader
 * moves forward with each read, so the order of the reads is the message layout and can't be
 * rearranged.
 */
namespace Quvelo.Client.Network.Handlers;

/// <summary>The handler on the way into a house. Once the house is joined, the park handler takes over.</summary>
public sealed class HomeMsgHandler : IMiniGameMsgHandler
{
    private const int OwnHouse = 0;

    private static readonly HomeMsgHandler instance = new();

    public static void onHandler() => GlobalMessageHandler.gI().miniGameMessageHandler = instance;

    public static void joinStreet() => ParkService.gI().doJoinPark(LoadMap.T_ROAD_HOUSE, 0);

    /// <summary>Asks for the own house's type and the version of the floor tiles; every visit starts so.</summary>
    public static void askForOwnHouse()
    {
        Canvas.startWaitDlg();
        QuveloService.gI().getTypeHouse(OwnHouse);
    }

    /// <summary>A piece of furniture by its type and cell, placed in map units.</summary>
    public static MapItem readFurniture(myReader reader)
    {
        var item = readFurnitureCell(reader);
        // The product is stored back in x and then copied to xTo, so both start out equal and in
        // map units.
        item.xTo = item.x *= LoadMap.CellSize;
        item.yTo = item.y *= LoadMap.CellSize;
        return item;
    }

    public void onMessage(Message msg)
    {
        var reader = msg.reader();
        // There is no default branch, so a command that isn't listed is dropped without an error.
        switch (msg.command)
        {
            case Cmd_Message.PLAYER_JOIN_PARK: ParkMsgHandler.playerJoinBoard(msg); break;
            case Cmd_Message.PLAYER_LEAVE_PARK: MapScr.gI().onPlayerLeave(reader.readInt()); break;
            case Cmd_Message.MOVE_PARK or Cmd_Message.MOVE_FARM: GlobalMessageHandler.readMove(msg); break;
            case Cmd_Message.CHAT_PARK or Cmd_Message.CHAT_FARM: GlobalMessageHandler.readChat(msg); break;
            case Cmd_Message.SET_PASS_MY_HOUSE: askForPassword(reader.readInt()); break;
            case Cmd_Message.GET_TILE_MAP: readTileSheet(reader); break;
            case Cmd_Message.GET_TYPE_HOUSE: readHouseTypes(reader); break;
            case Cmd_Message.JOIN_HOUSE: readHouse(msg); break;
            case Cmd_Message.DEL_ITEM_HOUSE: HouseScr.gI().onRemoveItem(readFurnitureCell(reader)); break;
            case Cmd_Message.CREATE_HOME: HouseScr.gI().onCreateHome(reader.readShort(), reader.readUTF()); break;
            case Cmd_Message.GET_IMG_OBJ_INFO: readFloorPrices(reader); break;

            // People meet on the street too, and a gift that has been paid for must not go unseen.
            case Cmd_Message.QUVELO_FEEL or Cmd_Message.ACTION or Cmd_Message.QUVELO_GIFT_GIVING
                or Cmd_Message.INVITE_TO_MY_HOME:
                ParkMsgHandler.instance.onMessage(msg);
                break;
        }
    }

    private static void askForPassword(int owner)
    {
        // The local function captures owner, so the password typed later is still sent for the
        // house that asked for it.
        void enter(string password)
        {
            QuveloService.gI().doSetPassMyHouse(password, owner, QuveloService.EnterWithPassword);
            Canvas.endDlg();
        }
        ipKeyboard.openKeyBoard(T.setPass, ipKeyboard.PASS, "", enter, false);
    }

    private static void readTileSheet(myReader reader)
    {
        // The count precedes the image length and bytes on the wire, so it is read into a local
        // first although saveTileMap takes it last.
        var tileCount = reader.readShort();
        HouseScr.gI().saveTileMap(reader.readBytes(reader.readInt()), tileCount);
    }

    private static void readHouseTypes(myReader reader)
    {
        int kind = reader.readByte();
        if (kind == OwnHouse)
        {
            // Tuple elements are evaluated left to right: the tile version is read before the
            // house type, the reverse of the order in which onGetTypeHouse takes them.
            var (tileVersion, houseType) = (reader.readShort(), reader.readByte());
            HouseScr.gI().onGetTypeHouse(kind, houseType, tileVersion, null);
            return;
        }
        var owners = reader.readList(
            reader.readShort(), r => new Quvelo { IDDB = r.readInt(), typeHome = r.readByte() });
        // This form of the reply carries no house type or tile version, so -1 and 0 fill those
        // places.
        HouseScr.gI().onGetTypeHouse(kind, -1, 0, owners);
    }

    private static void readHouse(Message msg)
    {
        var reader = msg.reader();
        var (houseType, owner) = (reader.readByte(), reader.readInt());
        // The sbyte cast keeps the sign: a tile byte of 255 becomes -1, where a plain conversion
        // to int would give 255.
        var floor = Array.ConvertAll(reader.readBlob(), tile => (int)(sbyte)tile);
        var columns = reader.readByte();
        var furniture = reader.readList(reader.readShort(), readTurnedFurniture);
        var present = GlobalMessageHandler.readListPlayer(msg);
        // The park handler goes in before onJoin, so commands that follow the join are decoded by
        // it.
        ParkMsgHandler.onHandler();
        present.placeAdverts();
        HouseScr.gI().onJoin(
            houseType, owner, floor, columns, furniture, new([.. present.Objects.toArray().OfType<Quvelo>()]));
    }

    /// <summary>
    /// x and y are still cell numbers here. DEL_ITEM_HOUSE hands them on like this, while
    /// readFurniture scales them.
    /// </summary>
    private static MapItem readFurnitureCell(myReader reader) =>
        new() { typeID = reader.readShort(), x = reader.readByte(), y = reader.readByte() };

    private static MapItem readTurnedFurniture(myReader reader)
    {
        var item = readFurniture(reader);
        item.dir = reader.readByte();
        return item;
    }

    private static void readFloorPrices(myReader reader) => HouseScr.gI().onGetTileInfo(reader.readMany(
        reader.readShort(), r => new Tile { name = r.readUTF(), priceXu = r.readInt(), priceLuong = r.readInt() }));
}
