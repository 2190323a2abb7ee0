/*
 * Brings the player into maps and keeps up what is on them: characters, drops, decorations,
 * weather, menu entries and pictures. worldReader picks the reader for a command. The readers that
 * enter a map take the whole payload before they call MapScr, and a refused join stops at its
 * text. Park crowds and decorations go through readOrSkip, which reports an IOException and gives
 * null, so a broken list costs only its contents and not the entry.
 */
namespace Quvelo.Client.Network.Handlers;

// Maps, who and what is on them, and pictures. The area handlers share the public readers.
public sealed partial class GlobalMessageHandler
{
    /// <summary>
    /// This value and the next stand in place of a board number, so no real board can be -1 or -2.
    /// </summary>
    private const int JoinRefused = -1;
    private const int EmptyArea = -2;
    private const int AddMenuEntry = 1;

    /// <summary>
    /// The characters on a map followed by its drops, and where its adverts stand; nobody and no adverts when the list
    /// cannot be read.
    /// </summary>
    public static PlayerList.Crowd readListPlayer(Message msg) => readListPlayer(msg.reader());

    public static void readMove(Message msg)
    {
        var reader = msg.reader();
        MapScr.gI().onMovePark(reader.readInt(), reader.readShort(), reader.readShort(), reader.readByte());
    }

    public static void readChat(Message msg)
    {
        var (sender, text) = (msg.reader().readInt(), msg.reader().readUTF());
        // The player's own lines are dropped, so that only what others say reaches onChatFrom.
        if (sender != GameMidlet.quvelo.IDDB)
        {
            MapScr.gI().onChatFrom(sender, text);
        }
    }

    /// <summary>
    /// A null from a broken list becomes an empty crowd, so callers need no null check.
    /// </summary>
    private static PlayerList.Crowd readListPlayer(myReader reader) =>
        readOrSkip(reader, PlayerList.read) ?? PlayerList.Crowd.none();

    /// <summary>
    /// Unlike the crowd, a broken list of types or items stays null and is passed to MapScr as
    /// such.
    /// </summary>
    private static MyVector<MapItemType>? readMapItemType(myReader reader) => readOrSkip(reader, MapItemType.readBlock);

    private static MyVector<MapItem>? readMapItem(myReader reader) => readOrSkip(reader, MapItem.readBlock);

    /// <summary>A map is still entered when a list of what is on it breaks off.</summary>
    private static TList? readOrSkip<TList>(myReader reader, Func<myReader, TList> readList)
        where TList : class
    {
        // Only an IOException, which includes a payload that ends too soon, is turned into null;
        // anything else ends the whole message in readGlobal. The reader is not moved back, so the
        // next read starts where the list broke off.
        try
        {
            return readList(reader);
        }
        catch (IOException e)
        {
            Out.report(e, "reading what is on a map");
            return null;
        }
    }

    /// <summary>The decorations that the server adds to a map, behind a flag that says whether there are any.</summary>
    private static (MyVector<MapItemType>? Types, MyVector<MapItem>? Items) readMapItems(myReader reader) =>
        reader.readShort() < 1 ? default : (readMapItemType(reader), readMapItem(reader));

    private static void readParkJoin(myReader reader)
    {
        // The board decides what follows. After -1 there is only the text of the refusal, and
        // after -2 the decorations come at once. Any other board, such as 3, is followed by two
        // shorts, the crowd and then the decorations.
        var (room, board) = (reader.readByte(), reader.readByte());
        if (board == JoinRefused)
        {
            MapScr.gI().onJoinRefused(reader.readUTF());
            return;
        }
        PlayerList.Crowd? crowd = null;
        if (board != EmptyArea)
        {
            // The server's idea of the entry position; the map decides that itself.
            reader.readShorts(2);
            crowd = readListPlayer(reader);
        }
        // An empty area gets an empty list here, for which readWeddingIds reads nothing.
        var objects = crowd?.Objects ?? new();
        var (types, items) = readMapItems(reader);
        // Only the park sends these ids, and they come after the decorations, so they cannot be
        // read together with the characters.
        if (GameMidlet.CLIENT_TYPE == AreaHandler.Park)
        {
            readWeddingIds(reader, objects);
        }
        // Waits until the payload has been read, so that a message that fails before this point
        // places no adverts.
        crowd?.placeAdverts();
        MapScr.gI().onJoinPark(room, board, objects, types, items);
        if (LoadMap.TYPEMAP == LoadMap.T_ROAD_HOUSE)
        {
            // The load state and HomeMsgHandler are set before the house is asked for, so that
            // both are in place when the answer comes.
            Canvas.load = Canvas.LoadWaiting;
            HomeMsgHandler.onHandler();
            HomeMsgHandler.askForOwnHouse();
        }
    }

    // Drops come last in the list, so it does not matter whether the server sends an id for them too.
    private static void readWeddingIds(myReader reader, MyVector<MyObject> objects)
    {
        // The ids have no count: there is one short for each character, in list order. Two
        // characters and a drop take two shorts.
        foreach (var entry in objects)
        {
            if (entry is Quvelo character)
            {
                character.idWedding = reader.readShort();
            }
        }
    }

    private static void readOfflineMap(myReader reader)
    {
        var idMap = reader.readByte();
        // Not read through readOrSkip: if this list breaks off, the exception ends the message and
        // the map is not joined.
        var characters = reader.readList(reader.readByte(), readTalkingCharacter);
        var (types, items) = readMapItems(reader);
        MapScr.gI().onJoinOfflineMap(idMap, characters, types, items);
    }

    private static Quvelo readTalkingCharacter(myReader reader)
    {
        var character = reader.readPlacedCharacter();
        character.textChat = reader.readTexts(reader.readByte());
        return character;
    }

    private static void readCityMap(myReader reader)
    {
        var idCityMap = reader.readByte();
        var sheet = reader.readBytes(reader.readInt());
        // Both numbers come before the cells. For 60 cells in 10 columns the payload holds 60,
        // then 10, then 60 bytes.
        var (cellCount, columns) = (reader.readInt(), reader.readByte());
        var cells = reader.readBytes(cellCount);
        var places = reader.readList(reader.readByte(), r => new PositionMap
        {
            id = r.readByte(),
            idImg = r.readShort(),
            text = r.readUTF(),
            x = r.readByte(),
            y = r.readByte(),
        });
        MiniMap.gI().onCityMap(idCityMap, sheet, cells, columns, places);
    }

    private static void readServerMap(myReader reader)
    {
        var (idMap, idTileImg) = (reader.readByte(), reader.readByte());
        // Not used, but it must be taken so that the next byte is the number of columns.
        reader.readShort();
        var columns = reader.readByte();
        var cells = reader.readBlob();
        var pictureIds = reader.readShorts(reader.readByte());
        // A length of zero or less means that there is no background. Math.Max turns -1 into 0,
        // which gives an empty array and, below, a null picture.
        var background = reader.readBytes(Math.Max(0, (int)reader.readShort()));
        var (types, items) = readMapItems(reader);
        var picture = background.Length > 0 ? CRes.createImgByByteArray(background) : null;
        MapScr.gI().onSelectedMiniMap(cells, idMap, idTileImg, columns, picture, pictureIds, types, items);
    }

    private static void readTeleport(myReader reader)
    {
        // Skipped so that the four values passed on start at the right byte.
        reader.readByte();
        Canvas.loadMap.onDichChuyen(reader.readByte(), reader.readByte(), reader.readShort(), reader.readShort());
    }

    private static void readDrop(myReader reader)
    {
        // Zero announces a new drop and any other value a pickup. A pickup carries just two ints,
        // so it has to branch off before the longer layout is read.
        var wasPickedUp = reader.readByte() != 0;
        if (wasPickedUp)
        {
            MapScr.gI().onGetPart(reader.readInt(), reader.readInt());
            return;
        }
        // The player's id is read last of these four but passed second, so the values are named
        // before the call and not read inside it.
        var (type, idDrop, id, idPlayer) = (reader.readByte(), reader.readShort(), reader.readInt(), reader.readInt());
        MapScr.gI().onDropPark(type, idPlayer, idDrop, id, reader.readShort(), reader.readShort());
    }

    private static void readEmotions(myReader reader) => MapScr.gI().onEmotionList(
        reader.readInt(),
        reader.readList(
            reader.readByte(), r => new Emotion { type = r.readByte(), id = r.readShort(), time = r.readShort() }));

    private static void readRotateMenu(myReader reader) =>
        MapScr.gI().onMenuRotate(reader.readList(reader.readByte(), PayloadLists.readRotateEntry));

    private static void readMenuChange(myReader reader)
    {
        // Any value but 1 removes an entry, and then only its anchor follows.
        if (reader.readByte() != AddMenuEntry)
        {
            removeRotateEntry(reader.readShort());
            return;
        }
        var entry = reader.readRotateEntry();
        // The type follows the fields that this entry shares with those of MENU_ROTATE, whose
        // lists are read without it.
        entry.type = reader.readByte();
        MapScr.listCmdRotate.addElement(entry);
        // Follows the change to the list, so that the entry is already there when the shop closes
        // and doExchange runs.
        if (Canvas.currentMyScreen is PopupShop shop)
        {
            shop.close();
        }
        if (LoadMap.focusObj != null)
        {
            MainMenu.gI().doExchange();
        }
    }

    /// <summary>
    /// Removes the first entry with this anchor and returns at once, so the loop does not go on
    /// over a list that has shrunk. Without a match nothing changes.
    /// </summary>
    private static void removeRotateEntry(int anchor)
    {
        for (var i = 0; i < MapScr.listCmdRotate.size(); i++)
        {
            if (MapScr.listCmdRotate[i].anthor == anchor)
            {
                MapScr.listCmdRotate.removeElementAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// Takes nothing from the payload: the command alone is the signal. The splash state is set
    /// after the switch, so it is 0 whatever the switch did to it.
    /// </summary>
    private static void openPortal(myReader reader)
    {
        Canvas.endDlg();
        MapScr.gI().move();
        LxSplashScr.gI().switchToMe();
        LxSplashScr.gI().splashScrStat = 0;
    }

    /// <summary>
    /// Under the three named handlers readParkJoin runs first, and onMessage then passes the
    /// message to whichever area handler is current after the join. Under another handler the join
    /// gets null here and goes to that handler alone. With no handler the pattern fails as well,
    /// and the message has no effect.
    /// </summary>
    private PayloadReader? worldReader(sbyte command) => command switch
    {
        // At a card table the same code stops the game.
        Cmd_Message.QUVELO_JOIN_PARK when miniGameMessageHandler is ParkMsgHandler or HomeMsgHandler or FarmMsgHandler
            => readParkJoin,
        Cmd_Message.JOIN_OFFLINE_MAP => readOfflineMap,
        Cmd_Message.JOIN_LOTRIX_MINI => openPortal,
        Cmd_Message.REQUEST_CITY_MAP => readCityMap,
        Cmd_Message.SELECTED_MINI_MAP => readServerMap,
        Cmd_Message.REQUEST_TILE_MAP => r => Canvas.loadMap.onTileImg(r.readByte(), r.readRest()),
        Cmd_Message.DICH_CHUYEN => readTeleport,
        Cmd_Message.WEATHER => r => Canvas.loadMap.onWeather(r.readByte()),
        Cmd_Message.DROP_PART => readDrop,
        Cmd_Message.EMOTION_LIST => readEmotions,
        Cmd_Message.EFFECT_OBJ => EffectReader.read,
        Cmd_Message.MAP_AD => QuveloData.onAdverts,
        Cmd_Message.CHANGE_CLAN => r => MapScr.gI().onChangeClan(r.readInt(), r.readShort()),
        Cmd_Message.TRANS_ICON_WEDDING => MoneyMessages.onNameIcon,
        Cmd_Message.MENU_ROTATE => readRotateMenu,
        Cmd_Message.ADD_MENU => readMenuChange,
        Cmd_Message.GET_IMG_ICON => QuveloData.onIcon,
        Cmd_Message.REQUEST_IMAGE_PART => QuveloData.onPartImage,
        Cmd_Message.REQUEST_DYNAMIC_PART => QuveloData.onDynamicPart,
        _ => null,
    };
}
