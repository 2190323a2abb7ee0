/*
 * Applies the answers about goods and money: the whole stock, purchases, used items, transfers and
 * cooking. FarmMsgHandler.dispatch calls one method for each message, and each takes its fields
 * strictly in wire order, so even a value nobody needs has to be read to reach the next one. The
 * results go into the player's balances, the static state of FarmScr, or the farm screen.
 */
namespace Quvelo.Client.Farm.Messages;

public partial class FarmMsgHandler
{
    private static void readInventory(myReader reader)
    {
        // The products, the processed products and the level come twice; the first copies are too narrow to be used.
        var seeds = readStock(reader, () => reader.readByte(), () => reader.readShort());
        readStock(reader, () => reader.readByte(), () => reader.readShort());
        var farmMoney = reader.readInt();
        reader.readShort();
        var items = readStock(reader, () => reader.readShort(), () => reader.readShort());
        readStock(reader, () => reader.readShort(), () => reader.readShort());
        var (storeLevel, capacity, isNew) = (reader.readByte(), reader.readInt(), reader.readBoolean());
        var (level, levelPercent) = (reader.readShort(), reader.readByte());
        var products = readStock(reader, () => reader.readShort(), reader.readInt);
        var processed = readStock(reader, () => reader.readShort(), reader.readInt);

        // The balance and level are stored before onInventory runs, so the screen already finds
        // the new values in the player.
        player.money[FarmScr.FarmAccount] = farmMoney;
        player.lvFarm = level;
        player.perLvFarm = levelPercent;
        // Only ids up to and including FarmIds.Water are passed on as seeds.
        farm.onInventory(seeds.Where(seed => seed.ID <= FarmIds.Water), products, items, processed, storeLevel,
            capacity, isNew);
        // The stock answer also completes the way into the farm. On the farm map or the farm way
        // it only refreshes the stock; otherwise, with playing at 0, the version is saved and the
        // area entered.
        if (FarmData.playing == 0 && !FarmScr.isOnFarmMap && LoadMap.TYPEMAP != LoadMap.T_FARMWAY)
        {
            FarmData.saveVersion();
            FarmScr.enterFarmArea();
        }
    }

    /// <summary>
    /// Reads a one-byte count and then that many pairs; a count of zero or less gives an empty
    /// list. The callers pass the field widths, and the initializer runs in written order, so the
    /// id is read before the number.
    /// </summary>
    private static List<Item> readStock(myReader reader, Func<int> readId, Func<int> readNumber)
    {
        var stock = new List<Item>();
        for (int left = reader.readByte(); left > 0; left--)
        {
            stock.Add(new Item { ID = readId(), number = readNumber() });
        }

        return stock;
    }

    private static void readPurchase(myReader reader, int id, int count)
    {
        skipReceipt(reader);
        var (xu, gold, lockedGold) = readBalances(reader);
        farm.onBuyItem(id, count, xu, gold, lockedGold);
    }

    private static void readUsedItem(myReader reader)
    {
        reader.readByte();
        int id = reader.readShort();
        // An id that getFarmItem does not know leaves the stock untouched.
        if (FarmScr.getFarmItem(id) is not null)
        {
            FarmScr.listItemFarm.TakeOne(id);
        }
    }

    private static void readTransfer(myReader reader)
    {
        var (xu, farmMoney, text) = (reader.readInt(), reader.readInt(), reader.readUTF());
        player.setMoney(xu);
        player.money[FarmScr.FarmAccount] = farmMoney;
        Canvas.startOKDlg(text);
    }

    private static void readCooking(myReader reader)
    {
        int recipe = reader.readShort();
        // A cancelled dish ends the message here; only a started one is followed by a second
        // short.
        if (recipe == FarmIds.None)
        {
            FarmScr.foodID = 0;
        }
        else
        {
            FarmScr.startCooking(recipe, reader.readShort());
        }

        // Closes the wait dialog that FarmService.doCooking opened.
        Canvas.endDlg();
    }

    private static void readQuickCooking(myReader reader)
    {
        if (isOffer(reader))
        {
            Canvas.startOKDlg(reader.readUTF(), FarmAction.PayQuickCooking, farm);
            return;
        }

        reader.readInt();
        var (gold, lockedGold) = (reader.readInt(), reader.readInt());
        FarmScr.remainTime = 0;
        // The current money[0] is passed back in, so only gold and locked gold change.
        player.updateMoney(player.money[0], gold, lockedGold);
    }
}
