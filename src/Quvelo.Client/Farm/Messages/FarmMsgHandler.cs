/*
 * Routes each farm message by its command to a reader method, or straight to FarmScr, FarmData or
 * GlobalMessageHandler. onHandler installs the single instance as the mini-game handler; onMessage
 * then passes every message to dispatch and catches what goes wrong. The shown readers are static
 * and keep nothing themselves, so what they learn ends up in the player, FarmScr or FarmData. Many
 * calls read fields inside their argument lists, which works because C# evaluates arguments and
 * tuple elements from left to right; reordering them changes what is read.
 */
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Client.Farm.Messages;

/// <summary>Reads the server's messages while the player is in the farm area.</summary>
public partial class FarmMsgHandler : IMiniGameMsgHandler
{
    private static FarmMsgHandler? instance;

    /// <summary>
    /// Looked up at each use instead of being kept, so a replaced GameMidlet.quvelo is picked up.
    /// </summary>
    private static Quvelo player => GameMidlet.quvelo;

    private static FarmScr farm => FarmScr.gI();

    public static void onHandler() =>
        GlobalMessageHandler.gI().miniGameMessageHandler = instance ??= new FarmMsgHandler();

    /// <summary>
    /// An exception ends only the message at hand and is reported with its command. Whatever a
    /// reader had already changed before it failed stays changed.
    /// </summary>
    public void onMessage(Message msg)
    {
        try
        {
            dispatch(msg);
        }
        catch (Exception e)
        {
            Out.report(e, $"farm message {msg.command}");
            // A failed sheet also ends the download it belongs to; a failure in any other message
            // is only reported.
            if (msg.command == GET_BIG_FARM)
            {
                FarmData.abandonDownload();
            }
        }
    }

    private static void dispatch(Message msg)
    {
        var reader = msg.reader();
        // A command without a case is ignored silently.
        switch (msg.command)
        {
            case SET_BIG_FARM: readVersions(reader); break;
            case GET_BIG_FARM: readSheet(reader); break;
            case GET_IMAGE_FARM: FarmData.saveImageData(reader.readRest()); break;
            case GET_TREE_INFO: FarmData.saveTreeInfo(reader.readRest()); break;
            // The inner readShort is the length of the picture and is read after the id, just
            // before the bytes it counts.
            case GET_IMG_FARM: FarmData.addImgIcon(reader.readShort(), reader.readBytes(reader.readShort())); break;
            case MOVE_FARM: GlobalMessageHandler.readMove(msg); break;
            case CHAT_FARM: GlobalMessageHandler.readChat(msg); break;

            case INVENTORY: readInventory(reader); break;
            // Id and count are consumed here, so readPurchase starts at the receipt.
            case BUY_ITEM: readPurchase(reader, reader.readShort(), reader.readByte()); break;
            // An animal's id is one byte wide and no count follows it, so 0 is passed instead.
            case BUY_ANIMAL: readPurchase(reader, reader.readByte(), 0); break;
            case SELL_ITEM: farm.onSell(reader.readInt(), reader.readInt(), reader.readShort()); break;
            case USING_ITEM: readUsedItem(reader); break;
            case TRANSFER_MONEY: readTransfer(reader); break;

            case JOIN: readFarmData(reader); break;
            case KICH: farm.onKick(); break;
            case INFO_CELL: readInfoCell(reader); break;
            case PLANT_SEED: readSowing(reader); break;
            case TREE_HARVEST: farm.onHarvestTree(reader.readByte(), reader.readShort()); break;
            case REQUEST_SLOT: farm.onPricePlant(reader.readUTF()); break;
            case OPEN_LAND: readOpenedLand(reader); break;

            case INFO_ANIMAL: readInfoAnimal(reader); break;
            case PRICE_ANIMAL: farm.onPriceAnimal(reader.readByte(), reader.readUTF()); break;
            case SELL_ANIMAL: readSoldAnimal(reader); break;
            case HARVEST_ANIMAL: farm.onHarvestAnimal(reader.readByte(), reader.readShort()); break;

            // The reader gets the matching request method so that it can send the payment step;
            // barn and pond answers are otherwise alike.
            case UPDATE_FARM_CATTLE: readBuildingUpgrade(reader, FarmService.gI().doUpdateFarm); break;
            case UPDATE_FARM_FISH: readBuildingUpgrade(reader, FarmService.gI().doUpdateFish); break;
            case UPDATE_LAND: readLandUpgrade(reader); break;
            case UPDATE_STORE: readStoreUpgrade(reader); break;

            case HARVEST_STARFRUIT: farm.onHarvestStarFruit(reader.readShort(), reader.readShort()); break;
            case UPDATE_STARFRUIL: readTreeUpgradeStarted(reader); break;
            case FINISH_STARFRUIT: readTreeUpgradeFinished(reader); break;
            case UPDATE_STARTFRUIT_BYMONEY: readTreeUpgradeBought(reader); break;

            case COOKING: readCooking(reader); break;
            case NAU_NHANH: readQuickCooking(reader); break;
            case HARVEST_COOK: farm.onHarvestCook(); break;
        }
    }

    private static void readVersions(myReader reader)
    {
        var versions = new int[reader.checkCount(reader.readByte())];
        for (var i = 0; i < versions.Length; i++)
        {
            // Sheets are addressed by their place in this list, not by the id that comes first.
            reader.readShort();
            // The pairs (7, 3) and (9, 5) give the versions [3, 5]: the position is the sheet's
            // index and the 7 and 9 are dropped.
            versions[i] = reader.readShort();
        }

        // These two numbers follow the list on the wire, so they can be read only after the loop.
        FarmData.checkDataFarm(versions, reader.readInt(), reader.readInt());
    }

    /// <summary>
    /// The length is read unsigned, which allows sheets of up to 65535 bytes; a signed short would
    /// turn negative above 32767.
    /// </summary>
    private static void readSheet(myReader reader) =>
        FarmData.addDataBig(reader.readShort(), reader.readShort(), reader.readBytes(reader.readUnsignedShort()));

    /// <summary>Many answers repeat an amount and its currency before the balances that supersede them.</summary>
    private static void skipReceipt(myReader reader) => reader.readBytes(sizeof(int) + sizeof(byte));

    /// <summary>
    /// Takes twelve bytes in the fixed order xu, gold, locked gold. The values are new totals, not
    /// differences.
    /// </summary>
    private static (int Xu, int Gold, int LockedGold) readBalances(myReader reader) =>
        (reader.readInt(), reader.readInt(), reader.readInt());
}
