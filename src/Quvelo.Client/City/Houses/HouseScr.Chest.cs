namespace Quvelo.Client.City.Houses;

// The chest: a second store of owned parts, shown beside the basket.
public partial class HouseScr
{
    private const int BasketTab = 0, ChestTab = 1;

    /// <summary>The kinds of owned-part cell whose action moves the part out of the chest, and into it.</summary>
    private const int ChestCells = 2, BasketCells = 3;

    /// <summary>A discard from the basket, after which <see cref="restartPopup"/> is called.</summary>
    private const int FromBasket = 1, FromHouse = 1;

    private const int OpenWithPassword = 0, AskUpgrade = 0;

    private MyVector<SeriPart>? listP_Con, listP_Chest;
    private int moneyOnChest, levelChest;

    public void onCustomChest(MyVector<SeriPart> basket, MyVector<SeriPart> chest, int money, int level)
    {
        (listP_Con, listP_Chest, moneyOnChest, levelChest) = (basket, chest, money, level);
        if (Canvas.currentMyScreen is MainMenu)
        {
            return;
        }

        var (city, popup) = (MapScr.gI(), PopupShop.gI());
        popup.switchToMe();
        popup.setHorizontal(true);
        popup.addElement(
            [T.basket, T.container], [cellsOf(basket, BasketCells), cellsOf(chest, ChestCells)], null, null);
        popup.setCmdLeft(city.cmdDellPart(basket, FromBasket, FromHouse), BasketTab);
        popup.setCmdLeft(new Command(T.menu, showChestMenu), ChestTab);
        popup.setTap(BasketTab);

        MyVector<Command> cellsOf(MyVector<SeriPart> parts, int kind) =>
            city.getListCmdDoUsing(parts, own.IDDB, kind, T.trans, true);
    }

    /// <summary>Builds the pop-up again from the changed lists, keeping its tab and, if it can, its focus.</summary>
    public void restartPopup()
    {
        if (listP_Con is null || listP_Chest is null)
        {
            return;
        }

        var (popup, tab, focus) = (PopupShop.gI(), PopupShop.focusTap, PopupShop.focus);
        popup.close();
        onCustomChest(listP_Con, listP_Chest, moneyOnChest, levelChest);
        popup.setTap(tab);
        popup.setSelected(focus < (tab == BasketTab ? listP_Con : listP_Chest).size() ? focus : 0, false);
        Canvas.cameraList.setSelect(PopupShop.focus);
    }

    /// <summary>The server has moved the focused part to the other tab, or says why not.</summary>
    public void onTransChestPart(bool isMoved, string text)
    {
        if (!isMoved)
        {
            Canvas.startOKDlg(text);
            return;
        }

        var (from, to) = PopupShop.focusTap == BasketTab ? (listP_Con, listP_Chest) : (listP_Chest, listP_Con);
        if (Canvas.currentMyScreen is PopupShop && to is not null && PopupShop.focus < from?.size())
        {
            to.addElement(from[PopupShop.focus]);
            from.removeElementAt(PopupShop.focus);
            restartPopup();
        }

        Canvas.endDlg();
    }

    /// <summary>The chest is locked.</summary>
    public void onEnterPass() => Canvas.inputDlg.setInfoIkb(T.pass, openChest, TField.INPUT_TYPE_PASSWORD, this);

    private static void openChest(string password)
    {
        GlobalService.gI().doEnterPass(password, OpenWithPassword);
        Canvas.inputDlg.tfInput.setText("");
        Canvas.endDlg();
    }

    private static void showChestMenu() => MenuCenter.gI().startAt(new([
        new Command(T.upgradeChest, askToUpgradeChest),
        new Command(T.setPass, changeChestPassword),
    ]));

    private static void askToUpgradeChest()
    {
        PopupShop.gI().close();
        Canvas.startOKDlg(T.doYouWantUpgradeCoffer, updateCoffer);
    }

    /// <summary>Asks the server for a larger chest.</summary>
    private static void updateCoffer()
    {
        GlobalService.gI().doUpdateChest(AskUpgrade);
        Canvas.startWaitDlg();
    }

    private static void changeChestPassword()
    {
        PopupShop.gI().close();
        ChangePasswordForm.Show(GlobalService.gI().doChangeChestPass);
        InputFace.gI().left = new Command(T.close, InputFace.gI().close);
    }
}
