/*
 * Decodes shops, purchases, owned parts, chests and dial results, and passes them to MapScr,
 * HouseScr and DialLuckyScr. shopReader selects the reader; it and the readers are static, as they
 * keep nothing between messages. An id of -1 can change which fields follow it, and a type byte
 * can change the layout of the entries, so both are read before anything that depends on them.
 * None of these commands is shared with the area handler.
 */
namespace Quvelo.Client.Network.Handlers;

// Shops, purchases, owned parts, the house chest and the lucky dial.
public sealed partial class GlobalMessageHandler
{
    /// <summary>In place of an id: the purchase was refused, or there is nothing of the kind.</summary>
    private const int None = -1;

    private const int HouseShopWithoutPrices = 0;
    private const int HouseShopWithPrices = 1;
    private const int BossShopWithContents = 1;

    private static PayloadReader? shopReader(sbyte command) => command switch
    {
        Cmd_Message.OPEN_SHOP => readShop,
        Cmd_Message.BOSS_SHOP => readBossShop,
        Cmd_Message.SHOP_HOUSE => readHouseShop,
        Cmd_Message.CUSTOM_POPUP => readNpcPopup,
        Cmd_Message.QUVELO_BUY_ITEM => readBoughtPart,
        Cmd_Message.PARK_BUY_ITEM => readBoughtSnack,
        Cmd_Message.BUY_ITEM_HOUSE => r => HouseScr.gI().onBuyItemHouse(HomeMsgHandler.readFurniture(r)),
        Cmd_Message.CONTAINER => r => MapScr.gI().onContainer(r.readOwnedParts()),
        Cmd_Message.USING_PART => r => MapScr.gI().onUsingPart(r.readInt(), r.readShort()),
        Cmd_Message.REMOVE_ITEM => r => MapScr.gI().onRemoveItem(r.readInt(), r.readShort()),
        Cmd_Message.CUSTOM_CHEST => readChest,
        Cmd_Message.PASS_CHEST => _ => HouseScr.gI().onEnterPass(),
        Cmd_Message.TRANS_PART_CHEST => r => HouseScr.gI().onTransChestPart(r.readBoolean(), r.readUTF()),
        Cmd_Message.DIAL_LUCKY => readDialResult,
        _ => null,
    };

    private static void readShop(myReader reader)
    {
        var (idShop, name) = (reader.readByte(), reader.readUTF());
        var parts = reader.readShorts(reader.readShort());
        // Goes through the same call as a boss shop, with type 0, no boss and no descriptions.
        MapScr.gI().onOpenShop(0, idShop, name, parts, None, null);
    }

    private static void readBossShop(myReader reader)
    {
        var (type, idBoss, idShop, name) = (reader.readByte(), reader.readInt(), reader.readByte(), reader.readUTF());
        // With type 1 an entry is a short and two texts, otherwise a short and one text. Content
        // is not passed on, but if it were left unread, the next entry would start in the middle
        // of this one.
        var goods = reader.readMany(reader.readShort(), r => (
            Part: (int)r.readShort(),
            Description: r.readUTF(),
            Content: type == BossShopWithContents ? r.readUTF() : ""));
        if (goods.Length == 0)
        {
            // Nothing opens, and the player would go on waiting for it.
            Canvas.endDlg();
            return;
        }
        // Both arrays keep the order of goods, so a part and its description share an index.
        MapScr.gI().onOpenShop(
            type, idShop, name, Array.ConvertAll(goods, g => g.Part), idBoss,
            Array.ConvertAll(goods, g => g.Description));
    }

    private static void readHouseShop(myReader reader)
    {
        int type = reader.readByte();
        // The type decides the layout of the goods, so with any other value the rest is left
        // unread and no shop opens.
        if (type is not (HouseShopWithoutPrices or HouseShopWithPrices))
        {
            return;
        }
        var hasPrices = type == HouseShopWithPrices;
        var name = reader.readUTF();
        var goods = reader.readMany<HouseGood>(reader.readShort(), hasPrices ? readPricedGood : readUnpricedGood);
        HouseScr.gI().onOpenShop(type, name, goods);
    }

    /// <summary>
    /// Named arguments are evaluated in the order written here, whatever the order of the
    /// constructor's parameters. This list is therefore the message format, and rearranging it
    /// would put values under the wrong names.
    /// </summary>
    private static HouseGood readUnpricedGood(myReader r) => new(
        idItem: r.readShort(), idPart: r.readShort(), idPartGirl: r.readShort(), nameItem: r.readUTF(),
        timeLimit: r.readUTF(), des: r.readUTF());

    /// <summary>
    /// The layouts differ in more than the price: here the name and time limit come before the two
    /// part ids, so one reader could not serve both.
    /// </summary>
    private static HouseGood readPricedGood(myReader r) => new(
        idItem: r.readShort(), nameItem: r.readUTF(), timeLimit: r.readUTF(), idPart: r.readShort(),
        idPartGirl: r.readShort(), price: r.readInt(), des: r.readUTF());

    private static void readNpcPopup(myReader reader)
    {
        // While a PopupShop is open, the message is dropped unread.
        if (Canvas.currentMyScreen is not PopupShop)
        {
            MapScr.gI().onCustomPopup(
                reader.readInt(), reader.readByte(), reader.readUTF(), reader.readTexts(reader.readByte()));
        }
    }

    private static void readBoughtPart(myReader reader)
    {
        // After -1 the text and the balances follow at once. After a real id, such as 120, an int
        // and the typeBuy byte come first.
        var idPart = reader.readShort();

        // The first amount says nothing that the three balances at the end do not.
        var (_, typeBuy) = idPart == None ? (0, 0) : (reader.readInt(), reader.readByte());
        MapScr.gI().onBuyItem(idPart, typeBuy, reader.readUTF(), reader.readInt(), reader.readInt(), reader.readInt());
    }

    private static void readBoughtSnack(myReader reader)
    {
        var idItem = reader.readShort();
        // A refused purchase carries no price, but the three balances follow in either case.
        var price = idItem == None ? 0 : reader.readInt();
        GameMidlet.quvelo.updateMoney(reader.readInt(), reader.readInt(), reader.readInt());
        MapScr.gI().onBuyIceDream(idItem, price);
    }

    private static void readChest(myReader reader)
    {
        var basket = reader.readOwnedParts();
        var (money, level) = (reader.readInt(), reader.readByte());
        // The second list comes after money and level in the payload, though it is passed before
        // them. Reading it next to the basket would take the bytes of money for parts.
        HouseScr.gI().onCustomChest(basket, reader.readOwnedParts(), money, level);
    }

    private static void readDialResult(myReader reader) =>
        DialLuckyScr.gI().onStart(reader.readInt(), reader.readShort(), reader.readList(reader.readByte(), readGift));

    private static Gift readGift(myReader reader)
    {
        // The type comes first because it decides which field follows; a type without a case reads
        // nothing more.
        var gift = new Gift { type = reader.readByte() };
        switch (gift.type)
        {
            case Gift.TYPE_ITEM:
                gift.idPart = reader.readShort();
                // A value of -1 means that the item does not expire; 7 gives "(7 " followed by
                // T.day and a closing bracket.
                var days = reader.readByte();
                gift.expire = days == None ? $"({T.forever})" : $"({days} {T.day})";
                break;
            case Gift.TYPE_XU:
                gift.xu = reader.readInt();
                break;
            case Gift.TYPE_XP:
                gift.xp = reader.readInt();
                break;
            case Gift.TYPE_LUONG:
                gift.luong = reader.readInt();
                break;
        }
        return gift;
    }
}
