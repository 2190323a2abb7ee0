/*
 * Reads what concerns other players: private messages, friendship, pet hunger, flower menus and
 * info cards. socialReader is the last lookup that onMessage tries, so a null from it leaves the
 * command to the area handler alone. An info card is read to its end before any character is
 * changed, with the partner's side held in a CoupleCard until the card is shown.
 */
namespace Quvelo.Client.Network.Handlers;

// Other players: private chat, friendship, their cards, flowers, and the lists that the server fills.
public sealed partial class GlobalMessageHandler
{
    private static void readFriendRequest(myReader reader) =>
        MapScr.gI().onRequestAddFriend(reader.readNamedCharacter(), reader.readUTF());

    private static void readFriendAnswer(myReader reader) =>
        MapScr.gI().onAddFriend(reader.readNamedCharacter(), reader.readBoolean(), reader.readUTF());

    private static void readFlowerMenu(myReader reader)
    {
        var flowers = reader.readMany(reader.readByte(), r => (Icon: r.readShort(), Caption: r.readUTF()));
        var menu = new MyVector<Command>();
        foreach (var (index, (icon, caption)) in flowers.Index())
        {
            // Each pass of the loop has its own index, which the command keeps. Choosing the third
            // flower therefore sends 2, its place in the server's list and not its icon.
            menu.addElement(new CommandFlower(caption, icon, () => GlobalService.gI().doFlowerLoveSelected(index)));
        }
        Canvas.endDlg();
        FarmScr.gI().startMenuFarm(menu);
    }

    private static void readInfoCard(myReader reader)
    {
        // The character may not be on the map any more. The rest is then left unread, and only the
        // open dialog is closed.
        if (LoadMap.getQuvelo(reader.readInt()) is not { } character)
        {
            Canvas.endDlg();
            return;
        }
        var (level, percent, indexes) = (reader.readByte(), reader.readByte(), reader.readIndexes());
        var couple = readCouple(reader);
        // Null stands for a level that was not sent, and the player's own level then stays as it
        // is.
        int? ownLevel = reader.available() > 0 ? reader.readShort() : null;

        (character.lvMain, character.perLvMain, character.indexP) = (level, percent, indexes);
        GameMidlet.quvelo.lvMain = ownLevel ?? GameMidlet.quvelo.lvMain;
        // The flag lets one card open and is cleared here. A card that comes without it still
        // updates the levels.
        if (MapScr.isOpenInfo)
        {
            MapScr.isOpenInfo = false;
            MapScr.gI().onInfoPlayer(character, couple?.dress());
        }
    }

    /// <summary>The partner's side of a card, read whole before the partner is dressed.</summary>
    private static CoupleCard? readCouple(myReader reader)
    {
        // After -1 nothing more about a couple follows, so the reader already stands at the
        // optional own level.
        var idPartner = reader.readInt();
        if (idPartner == None)
        {
            return null;
        }
        var (name, worn) = (reader.readUTF(), reader.readWornParts());

        // The couple's slogan, which the card has no room for.
        reader.readUTF();
        var couple = new Couple(
            new Quvelo { IDDB = idPartner }, reader.readShort(), reader.readByte(), reader.readByte(),
            reader.readUTF(), reader.readShort());
        // The action's name is sent only when there is an action, so reading it after -1 would
        // take the bytes of the field that follows.
        return new CoupleCard(
            couple.idActionWedding == None ? couple : couple with { nameAction = reader.readUTF() }, name, worn);
    }

    private PayloadReader? socialReader(sbyte command) => command switch
    {
        Cmd_Message.CHAT_TO => r => globalLogicHandler.onChatFrom(r.readInt(), r.readUTF(), r.readUTF()),
        Cmd_Message.QUVELO_REQUEST_ADD_FRIEND => readFriendRequest,
        Cmd_Message.ADD_FRIEND => readFriendAnswer,
        Cmd_Message.REQUEST_YOUR_INFO => readInfoCard,
        Cmd_Message.REQUEST_EXPICE_PET => r => MapScr.gI().onRequestExpicePet(r.readInt(), r.readPetHunger()),
        Cmd_Message.CUSTOM_LIST => r => ListScr.gI().onServerList(r.readUTF(), r.readRest()),
        Cmd_Message.FLOWER_LOVE => readFlowerMenu,
        _ => null,
    };

    /// <summary>
    /// A menu entry that is drawn as its icon, centred on the given point, without the caption.
    /// </summary>
    private sealed class CommandFlower(string caption, int idImg, IAction choose) : Command(caption, choose)
    {
        public override void paint(MyGraphics g, int x, int y) =>
            QuveloData.paintImg(g, idImg, x, y, MyGraphics.CENTER);
    }

    private sealed record CoupleCard(Couple Couple, string PartnerName, MyVector<SeriPart> Worn)
    {
        /// <summary>Dressing the partner may ask the server for the parts that it wears.</summary>
        public Couple dress()
        {
            var partner = Couple.friend;
            partner.setName(PartnerName);
            partner.seriPart = Worn;
            partner.initPet();
            partner.orderSeriesPath();
            return Couple;
        }
    }
}
