/*
 * Turns the farm screen's menu choices into calls that do the work. Choices come in as numbers
 * through three methods: commandTab for the screen's own tabs, commandAction for numbered entries
 * of the item strip, and commandActionPointer for FarmAction values. Each method has its own set
 * of numbers, so 1 opens the left menu in commandTab but waters in commandAction. A number without
 * a case is ignored. From there a choice opens a further menu, starts work on the farm or sends a
 * request through service.
 */
namespace Quvelo.Client.Farm.Screen;

public partial class FarmScr
{
    public const int AnimalMenuTab = 2;

    private const int SelectCellTab = 0;
    private const int LeftMenuTab = 1;
    /// <summary>
    /// Opens nothing, unlike the other tabs. doPlantSeed passes it after the last seed and onJoin
    /// after laying out a farm, to let go of the pressed cell.
    /// </summary>
    private const int EndSelectionTab = 5;

    // Cells of the item strip.
    private const int WaterEntry = 1;
    /// <summary>
    /// Carried by landUpgradeEntry, which the seed, tilling and care menus share, so a changed
    /// number must still match the case in commandAction.
    /// </summary>
    private const int UpgradeLandEntry = 11;
    private const int HarvestTreeEntry = 12;
    private const int UpgradeTreeEntry = 13;
    private const int TreeInfoEntry = 14;

    /// <summary>
    /// Built anew on each read, so a command added to a returned list is gone at the next read.
    /// </summary>
    public MyVector<Command> listLeftMenu => new(
    [
        new Command("Auto", FarmAction.AutoMenu, this),
        MapScr.gI().cmdEvent,
        new Command(T.exit, FarmAction.LeaveArea, this),
    ]);

    /// <summary>Shows a price in both currencies and lets the player choose one.</summary>
    public static void offerPayment(string text, IAction payXu, IAction payGold) =>
        Canvas.msgdlg.setInfoLCR(text, new Command(T.xu, payXu), new Command(T.gold, payGold), Canvas.cmdEndDlg);

    /// <summary>
    /// The currency is already part of the action number, so the sub-index is just -1:
    /// BuyLandForXu, for example, ends in buyLand(FarmPayment.Xu).
    /// </summary>
    public void offerPayment(string text, int payXu, int payGold) =>
        offerPayment(text, () => commandActionPointer(payXu, -1), () => commandActionPointer(payGold, -1));

    /// <summary>Opens the item strip above the player.</summary>
    public void startMenuFarm(MyVector<Command> list)
    {
        // An anchor left from an animal's menu would move the strip, and draw that animal over it.
        MainMenu.gI().qvoPaint = null;
        openStrip(list);
    }

    public override void doMenu() => commandTab(LeftMenuTab);

    public override void commandTab(int index)
    {
        switch (index)
        {
            case SelectCellTab: doSellect(); break;
            case LeftMenuTab: doLeftMenu(); break;
            case AnimalMenuTab: doVatPhamAnimal(); break;
            case EndSelectionTab:
                left = null;
                QvCamera.isFollow = false;
                // focusCell is left alone, so the cell in front of the player can still be acted
                // on.
                isSelected = false;
                break;
        }
    }

    public override void commandAction(int index)
    {
        switch (index)
        {
            case WaterEntry: setAction(TUOI_NUOC, FarmIds.None); break;
            // This only asks for the price, so no currency is chosen yet and 0 fills its place.
            // The paying calls are the UpgradeLandForXu and UpgradeLandForGold cases below.
            case UpgradeLandEntry: service.doUpdateLand(FarmPayment.AskPrice, 0); break;
            case HarvestTreeEntry: service.doHarvestStarFruit(); break;
            case UpgradeTreeEntry: askPriceOfTreeUpgrade(); break;
            case TreeInfoEntry: service.getInfoStarFruit(); break;
        }
    }

    public override void commandActionPointer(int index, int subIndex)
    {
        // Only UseItemOnCell reads subIndex, as a place in listItemFarm; the other cases ignore
        // it.
        switch (index)
        {
            case FarmAction.LeaveArea: leaveArea(); break;
            case FarmAction.BuyLandForXu: buyLand(FarmPayment.Xu); break;
            case FarmAction.BuyLandForGold: buyLand(FarmPayment.Gold); break;
            case FarmAction.SellAnimal: askPriceOfFocusedAnimal(); break;
            case FarmAction.UseItemOnCell: useOwnedItem(subIndex); break;
            case FarmAction.PayTreeUpgrade: service.doUpdateStarFruil(FarmPayment.Pay); break;
            case FarmAction.PayQuickTreeUpgrade: service.doUpdateStarFruitByMoney(FarmPayment.Pay); break;
            case FarmAction.UpgradeLandForXu: service.doUpdateLand(FarmPayment.Pay, FarmPayment.Xu); break;
            case FarmAction.UpgradeLandForGold: service.doUpdateLand(FarmPayment.Pay, FarmPayment.Gold); break;
            case FarmAction.UpgradeStoreForXu: service.doUpdateStore(FarmPayment.Pay, FarmPayment.Xu); break;
            case FarmAction.UpgradeStoreForGold: service.doUpdateStore(FarmPayment.Pay, FarmPayment.Gold); break;

            case FarmAction.PayQuickCooking: service.nauNhanh(FarmPayment.Pay); break;
            case FarmAction.FinishDish: finishDish(); break;
            case FarmAction.AskToCancelDish: Canvas.startOKDlg(T.doUWantCancel, FarmAction.CancelDish, this); break;
            // Cancelling is cooking with no dish id. It has its own action number so that the
            // dialog of AskToCancelDish can name it as the confirmed choice.
            case FarmAction.CancelDish: cook(FarmIds.None); break;

            case FarmAction.AutoMenu: showAutoMenu(); break;
            case FarmAction.Kitchen: doOpenCooking(); break;
            case FarmAction.Warehouse: doOpenKhoHang(); break;
            case FarmAction.PlantMenu: showAutoCayTrongMenu(); break;
            case FarmAction.CareForPlants: doAutoChamSocCay(); break;
            case FarmAction.HarvestAll: doAutoThuHoachCay(); break;
            case FarmAction.ReplantAll: showAutoSeedMenu(replant: true); break;
            case FarmAction.SowAll: showAutoSeedMenu(replant: false); break;
            case FarmAction.TillAll: doAutoXoiDat(); break;
            case FarmAction.WaterAll: doAutoTuoiCay(); break;
            case FarmAction.FertiliseAll: doAutoBonPhan(); break;
            case FarmAction.AnimalMenu: showAutoVatNuoiMenu(); break;
            case FarmAction.CareForAnimals: doAutoChamSocVatNuoi(); break;
            case FarmAction.CollectAll: doAutoThuSanPhamVatNuoi(); break;
            case FarmAction.SellMenu: showAutoBanVatNuoiMenu(); break;
        }
    }

    /// <summary>
    /// doVatPhamAnimal calls this directly because startMenuFarm would clear the anchor in
    /// qvoPaint. The sizes follow the text height: with Canvas.h = 320 and hText = 20 the last
    /// three arguments are 280, 30 and 30.
    /// </summary>
    private static void openStrip(MyVector<Command> list) =>
        Menu.gI().startMenuFarm(list, Canvas.hw, Canvas.h - hText - 20, hText + 10, hText + 10);

    private void doLeftMenu()
    {
        if (!Welcome.isReminding)
        {
            MenuCenter.gI().startAt(listLeftMenu);
        }
    }

    private void leaveArea()
    {
        // Work, queued actions, thrown grains and trough contents last only for the visit, so they
        // are dropped before the city is requested.
        reset();
        Canvas.startWaitDlg();
        GlobalService.gI().getHandler(AreaHandler.City);
    }
}
