/*
 * Decodes what happens around the player in a park or house and forwards it to MapScr or, for the
 * fishing commands, to FishingScr. onHandler makes the shared instance the active handler;
 * HomeMsgHandler does this on joining a house, and it also borrows playerJoinBoard and onMessage
 * while it is still active itself. Simple payloads are read inside the switch, and those with
 * optional or repeated fields have their own methods. Arguments are evaluated left to right, so
 * their order in a call is also the order on the wire.
 */
namespace Quvelo.Client.Network.Handlers;

/// <summary>The handler in the parks and inside a house: what other players do, fishing and the wedding.</summary>
public sealed class ParkMsgHandler : IMiniGameMsgHandler
{
    /// <summary>In place of a gift or action: it was refused, and the reason follows.</summary>
    private const int Refused = -1;

    /// <summary>
    /// Internal because HomeMsgHandler forwards some commands to it without installing it.
    /// </summary>
    internal static readonly ParkMsgHandler instance = new();

    public static void onHandler() => GlobalMessageHandler.gI().miniGameMessageHandler = instance;

    public static void playerJoinBoard(Message msg)
    {
        var character = msg.reader().readPlacedCharacter();
        // The wedding id trails the shared character layout in this message, so it is read here
        // and not in readPlacedCharacter.
        character.idWedding = msg.reader().readShort();
        MapScr.gI().onPlayerJoinPark(character);
    }

    public void onMessage(Message msg)
    {
        var (r, map) = (msg.reader(), MapScr.gI());
        switch (msg.command)
        {
            case Cmd_Message.PLAYER_JOIN_PARK: playerJoinBoard(msg); break;
            case Cmd_Message.PLAYER_LEAVE_PARK: map.onPlayerLeave(r.readInt()); break;
            case Cmd_Message.MOVE_PARK: GlobalMessageHandler.readMove(msg); break;
            case Cmd_Message.CHAT_PARK: GlobalMessageHandler.readChat(msg); break;
            case Cmd_Message.QUVELO_FEEL: map.onFeel(r.readInt(), r.readByte()); break;
            case Cmd_Message.QUVELO_GIFT_GIVING: readGift(r); break;
            case Cmd_Message.ACTION: readAction(r); break;
            case Cmd_Message.PARK_BOARD_LIST: readCrowds(r); break;
            case Cmd_Message.WEDDING_BIGIN: map.onWeddingStart(r.readInt(), r.readInt()); break;
            case Cmd_Message.INVITE_TO_MY_HOME: map.onInviteToMyHome(r.readByte(), r.readInt()); break;
            // joinStreet is handed over as a callback for the dialog and isn't called here.
            case Cmd_Message.KICK_OUT_HOME: Canvas.startOK(T.sentOutOfHouse, HomeMsgHandler.joinStreet); break;

            case Cmd_Message.START_CAU_CA: readFishingStart(r); break;
            case Cmd_Message.QUANG_CAU: FishingScr.gI().onQuanCau(r.readInt()); break;
            case Cmd_Message.CAN_CAU: readBite(r); break;
            case Cmd_Message.CAU_THANH_CONG: FishingScr.gI().onFinish(r.readInt(), r.readShort()); break;
            case Cmd_Message.CAU_CA_XONG: FishingScr.gI().onCauCaXong(r.readInt()); break;
            case Cmd_Message.STATUS_FISH: FishingScr.gI().onStatus(r.readInt(), r.readByte()); break;
            case Cmd_Message.INFO_FISH: readFisherCard(r); break;
        }
    }

    private static void readGift(myReader reader)
    {
        var (giver, receiver, gift) = (reader.readInt(), reader.readInt(), reader.readShort());
        // The text is present only when the gift id is -1. For another id, such as 5, nothing is
        // read here and the amount comes next.
        var reason = gift == Refused ? reader.readUTF() : "";

        // An amount and its currency, which the three balances repeat.
        _ = (reader.readInt(), reader.readByte());
        MapScr.gI().onGiftGiving(giver, receiver, gift, reason, reader.readInt(), reader.readInt(), reader.readInt());
    }

    private static void readAction(myReader reader)
    {
        var (from, to, action) = (reader.readInt(), reader.readInt(), reader.readShort());
        // The two outcomes have different layouts: -1 is followed by a text and gets time 0,
        // another action by a 16-bit time and gets an empty reason.
        var (reason, time) = action == Refused ? (reader.readUTF(), 0) : ("", reader.readShort());
        MapScr.gI().onGivingDefferent(from, to, action, reason, time);
    }

    private static void readCrowds(myReader reader)
    {
        // One byte per entry follows the count; a negative count gives an empty array.
        MapScr.gI().onParkList(reader.readMany(reader.readByte(), r => (int)r.readByte()));
        Canvas.endDlg();
    }

    private static void readFishingStart(myReader reader)
    {
        var hasStarted = reader.readBoolean();
        // A reason follows only when the start was refused, so reading a text after true would run
        // past this message's fields.
        FishingScr.gI().onStartFishing(hasStarted, hasStarted ? "" : reader.readUTF());
    }

    /// <summary>
    /// The count goes through checkCount before readMany sizes its array from it. Each entry is a
    /// blob with its own 16-bit length.
    /// </summary>
    private static void readBite(myReader reader) => FishingScr.gI().onCaCanCau(
        reader.readInt(), reader.readShort(), reader.readShort(),
        reader.readMany(reader.checkCount(reader.readByte()), PayloadLists.readBlob));

    private static void readFisherCard(myReader reader) => FishingScr.gI().onInfo(
        reader.readInt(), reader.readByte(), reader.readByte(), reader.readInt(), reader.readShort());
}
