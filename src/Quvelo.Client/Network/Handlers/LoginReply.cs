/*
 * Decodes a successful login in two stages. Read fills a fresh reply through ReadCharacter,
 * ReadMenus and ReadAdditions, which must run in that order because they share one forward-moving
 * reader. Those steps write only to the reply, so a payload that fails halfway leaves the current
 * character and menus untouched. Apply then publishes the finished reply to GameMidlet, MapScr and
 * Canvas.
 */
namespace Quvelo.Client.Network.Handlers;

/// <summary>LOGIN_SUCESS: the player's character, and the menus and switches of this server.</summary>
public sealed class LoginReply
{
    private readonly Quvelo character = new();
    private MyVector<StringObj> mapMenu = new();
    private MyVector<StringObj> rotateMenu = new();
    private MyVector<ItemEffectInfo> effectItems = new();
    private bool isTour;
    private int portalSwitch;
    private bool usesChips;

    public static LoginReply Read(myReader reader)
    {
        var reply = new LoginReply();
        reply.ReadCharacter(reader);
        reply.ReadMenus(reader);
        reply.ReadAdditions(reader);
        return reply;
    }

    public void Apply()
    {
        // Signing in again from the creation screen must not undo the look chosen there.
        if (RegisterScr.isCreateChar && Canvas.currentMyScreen is RegisterScr)
        {
            // GameMidlet.quvelo is still the previous character here, so the copy has to come
            // before the assignment that replaces it.
            character.seriPart = GameMidlet.quvelo.seriPart;
            character.gender = GameMidlet.quvelo.gender;
        }
        GameMidlet.quvelo = character;
        GameMidlet.myIndexP.level = character.lvMain;
        MapScr.listCmd = mapMenu;
        MapScr.listCmdRotate = rotateMenu;
        MapScr.listItemEffect = effectItems;
        MapScr.gI().isTour = isTour;
        MapScr.isNewVersion = usesChips;
        Canvas.iOpenLotrix = portalSwitch;
        // Other values leave T.nameCasino as it is.
        if (portalSwitch is 1 or 2)
        {
            T.nameCasino = T.nameCasino1;
        }
    }

    private static ItemEffectInfo ReadEffectItem(myReader reader) => new()
    {
        IDAction = reader.readShort(),
        name = reader.readUTF(),
        IDIcon = reader.readShort(),
        money = reader.readInt(),
        typeMoney = reader.readByte(),
    };

    private void ReadCharacter(myReader reader)
    {
        character.IDDB = reader.readInt();
        character.seriPart = reader.readWornParts();
        character.gender = reader.readByte();
        character.lvMain = reader.readByte();
        character.perLvMain = reader.readByte();
        character.setMoney(reader.readInt());
        character.indexP = reader.readIndexes();
        character.setGold(reader.readInt());
        character.blogNews = reader.readByte();
        // The part ids came together in readWornParts; wear and expiry follow only now, in the
        // same order. Two parts arrive as id, id, then the money and card fields, then time, text,
        // time, text.
        foreach (var part in character.seriPart)
        {
            part.time = reader.readByte();
            part.expireString = reader.readUTF();
        }
        character.idImg = reader.readShort();
    }

    private void ReadMenus(myReader reader)
    {
        mapMenu = reader.readList(reader.readByte(), r => new StringObj { str = r.readUTF(), dis = r.readShort() });
        rotateMenu = reader.readList(reader.readByte(), PayloadLists.readRotateEntry);
        isTour = reader.readBoolean();
        // The types sit after the isTour flag, not beside their entries, hence a second pass over
        // the menu just read.
        foreach (var entry in rotateMenu)
        {
            entry.type = reader.readByte();
        }
    }

    // The level and the lượng come a second time here, and these values hold.
    private void ReadAdditions(myReader reader)
    {
        portalSwitch = reader.readByte();
        character.lvMain = reader.readShort();
        character.idWedding = reader.readShort();
        usesChips = reader.readBoolean();
        // The chip balance is in the payload only when the flag is set; reading it regardless
        // would shift the fields after it.
        if (usesChips)
        {
            character.money[Quvelo.XENG] = reader.readInt();
        }
        effectItems = reader.readList(reader.readByte(), ReadEffectItem);
        character.setGold(reader.readInt());
        character.luongKhoa = reader.readInt();
        // The value is dropped, but the read is needed to bring the reader to the name.
        reader.readByte();
        character.setName(reader.readUTF());
    }
}
