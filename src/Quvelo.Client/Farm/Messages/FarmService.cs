/*
 * Builds and sends the farm's requests, with one method for each command. Nothing is returned: an
 * answer arrives later as a message of its own, which FarmMsgHandler reads. The order and width of
 * the put calls are the wire format, so they cannot be changed on this side alone. Paid requests
 * take a step, FarmPayment.AskPrice or FarmPayment.Pay, and aimed, sendUpgrade and download hold
 * the shapes that several requests share.
 */
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Client.Farm.Messages;

/// <summary>Sends the requests of the farm area.</summary>
public class FarmService : RequestSender
{
    private static FarmService? instance;

    public static FarmService gI() => instance ??= new FarmService();

    public void setBigData() => send(SET_BIG_FARM);

    /// <summary>
    /// The index is the sheet's place in the version list that readVersions takes in.
    /// </summary>
    public void getBigImage(int index) => download(new Message(GET_BIG_FARM).putShort(index));

    public void getImageData() => download(new Message(GET_IMAGE_FARM));

    public void getTreeInfo() => download(new Message(GET_TREE_INFO));

    public void doGetImgIcon(int id) => send(new Message(GET_IMG_FARM).putShort(id));

    public void getInventory() => send(INVENTORY);

    public void doJoinFarm(int ownerId) => send(new Message(JOIN).putInt(ownerId));

    /// <summary>
    /// The dialog is closed without waiting for the answer; stock and balances change only when
    /// readPurchase gets it.
    /// </summary>
    public void doBuyItem(int id, int count, int typeShop)
    {
        send(new Message(BUY_ITEM).putShort(id).putByte(count).putByte(typeShop));
        Canvas.endDlg();
    }

    /// <summary>
    /// Sends no count, only the id of the item.
    /// </summary>
    public void doSellItem(int id) => send(new Message(SELL_ITEM).putShort(id));

    /// <summary>A seed of -1 clears the cell.</summary>
    public void doPlantSeed(int farmId, int cell, int seed) => send(aimed(PLANT_SEED, farmId, cell).putByte(seed));

    /// <summary>The target is a cell or an animal, according to the type of the item.</summary>
    public void doUsingItem(int farmId, int target, int item) => send(aimed(USING_ITEM, farmId, target).putShort(item));

    public void doHervest(int farmId, int cell) => send(aimed(TREE_HARVEST, farmId, cell));

    public void doRequestPricePlant(int farmId) => send(new Message(REQUEST_SLOT).putInt(farmId));

    public void doOpenLand(int farmId, int typeBuy) => send(new Message(OPEN_LAND).putInt(farmId).putByte(typeBuy));

    public void doBuyAnimal(AnimalInfo animal, int typeBuy)
    {
        // Without the cached field the gate joins the farm afresh, which brings the new animal.
        FarmScr.cell = null;
        Canvas.endDlg();
        send(new Message(BUY_ANIMAL).putByte(animal.species).putByte(typeBuy));
    }

    public void doRequestPriceAnimal(int farmId, int index) => send(aimed(PRICE_ANIMAL, farmId, index));

    public void doSellAnimal(int farmId, int index) => send(aimed(SELL_ANIMAL, farmId, index));

    public void doHarvestAnimal(int farmId, int index) => send(aimed(HARVEST_ANIMAL, farmId, index));

    /// <summary>Type 1 moves xu from the main account to the farm's, type 0 back.</summary>
    public void doTransMoney(int amount, int type) => send(new Message(TRANSFER_MONEY).putInt(amount).putByte(type));

    /// <summary>
    /// The currency counts from 0 here and in doUpdateFish: pass FarmPayment.BuildingXu or
    /// BuildingGold.
    /// </summary>
    public void doUpdateFarm(int step, int typeMoney) => sendUpgrade(UPDATE_FARM_CATTLE, step, typeMoney);

    public void doUpdateFish(int step, int typeMoney) => sendUpgrade(UPDATE_FARM_FISH, step, typeMoney);

    /// <summary>
    /// The currency counts from 1 here and in doUpdateStore: pass FarmPayment.Xu or Gold. With the
    /// building constants, gold would go out as 1, which means xu for land.
    /// </summary>
    public void doUpdateLand(int step, int typeMoney) => sendUpgrade(UPDATE_LAND, step, typeMoney);

    public void doUpdateStore(int step, int typeMoney) => sendUpgrade(UPDATE_STORE, step, typeMoney);

    public void doFinishStarFruit() => send(FINISH_STARFRUIT);

    /// <summary>
    /// Unlike the other upgrades this one sends no currency, even when paying; the cost comes off
    /// the farm account when the answer arrives.
    /// </summary>
    public void doUpdateStarFruil(int step) => send(new Message(UPDATE_STARFRUIL).putByte(step));

    public void doHarvestStarFruit() => send(HARVEST_STARFRUIT);

    public void doUpdateStarFruitByMoney(int step) => send(new Message(UPDATE_STARTFRUIT_BYMONEY).putByte(step));

    public void getInfoStarFruit() => send(GET_INFO_STARFRUIT);

    /// <summary>A recipe of -1 cancels the dish.</summary>
    public void doCooking(int recipeId)
    {
        // The wait dialog stays up until readCooking closes it, for a started dish as well as for
        // a cancelled one.
        Canvas.startWaitDlg();
        send(new Message(COOKING).putShort(recipeId));
    }

    public void doHarvestCook() => send(HARVEST_COOK);

    /// <summary>Finishes the dish at once for money ("nấu nhanh").</summary>
    public void nauNhanh(int step) => send(new Message(NAU_NHANH).putByte(step));

    public void doStealInfo() => send(STEAL_INFO);

    /// <summary>
    /// Writes the common head, the farm as an int and the cell or animal as one byte, and callers
    /// append their own fields after it. doPlantSeed(5, 3, -1) sends 5, 3 and -1, in four, one and
    /// one bytes.
    /// </summary>
    private static Message aimed(int command, int farmId, int index) =>
        new Message(command).putInt(farmId).putByte(index);

    private static void sendUpgrade(int command, int step, int typeMoney)
    {
        var message = new Message(command).putByte(step);
        // The currency belongs to the payment step alone. doUpdateLand(1, 2) sends the bytes 1 and
        // 2, while doUpdateLand(0, 2) sends just 0 and ignores the currency.
        send(step == FarmPayment.Pay ? message.putByte(typeMoney) : message);
    }

    /// <summary>
    /// For the bulky farm data: the player sees a wait dialog with its own text while the answer is
    /// under way.
    /// </summary>
    private static void download(Message message)
    {
        send(message);
        Canvas.startWaitDlg(T.getFarmData);
    }
}
