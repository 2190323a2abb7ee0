namespace Quvelo.Client.City.Streets;

// Paying for a part or at a stall, and what the purchase does to the own character.
public partial class MapScr
{
    private const int PayInXu = 1, PayInGold = 2;
    private const int PetFoodStall = 5;

    /// <summary>The amount in the main account, as the top-up and farm screens show it.</summary>
    public static string strTkFarm() => T.tkChinh + Canvas.getMoneys(own.getMoney()) + T.dola;

    public void doBuyItem(int idPart)
    {
        if (QuveloData.getPart(idPart) is { isPlaceholder: false } part)
        {
            doSelectMoneyBuyItem(part);
        }
    }

    public void doSelectMoneyBuyItem(Part part) =>
        askHowToPay(part, typeBuy => QuveloService.gI().doBuyItem(part.IDPart, typeBuy));

    /// <summary>A purchase is answered; an <paramref name="idPart"/> of -1 means that it failed.</summary>
    public void onBuyItem(int idPart, int typeBuy, string text, int xu, int luong, int luongKhoa)
    {
        Canvas.startOKDlg(text);
        if (typeBuy == PayInXu)
        {
            own.setMoney(xu);
        }

        own.setGold(luong);
        own.luongKhoa = luongKhoa;
        if (idPart == -1)
        {
            return;
        }

        if (QuveloData.getPart(idPart) is { follow: not Part.IconOnly } part)
        {
            putOn(own, idPart, part.zOrder);
            own.setFeel(Quvelo.KISS);
        }

        GameMidlet.listContainer = null;
    }

    /// <summary>Opens a stall on the catalogue's items of one shop type.</summary>
    public void doOpenIceDream(string name, int type)
    {
        var items = QuveloData.listItemInfo.toArray().Where(item => item.shopType == type);
        PopupShop.gI().switchToMe();
        PopupShop.gI().addElement([name], [Shelves.Tab(items.Select(item => new CommandIceDream(item)))], null, null);
    }

    public void doBuyIceDream(Item item) => Canvas.startOKDlg(T.doYouWantBuy, () =>
    {
        ParkService.gI().doBuyItem(item.ID);
        Canvas.startWaitDlg();
    });

    /// <summary>A stall has sold an item. Despite its name, <paramref name="price"/> is the xu that are left.</summary>
    public void onBuyIceDream(int idItem, int price)
    {
        Canvas.endDlg();
        PopupShop.isTransFocus = true;
        if (Item.getItemByList(QuveloData.listItemInfo, idItem) is not { } item)
        {
            return;
        }

        if (item.shopType == PetFoodStall)
        {
            QuveloService.gI().doRequestExpicePet(own.IDDB);
        }

        own.setMoney(price);
    }

    private static void askHowToPay(Part part, Action<int> pay) =>
        Canvas.getTypeMoney(part.price[0], part.price[1], () => pay(PayInXu), () => pay(PayInGold), null);

    /// <summary>Puts a new part in the place of the one on its layer, whose wear and expiry text stay.</summary>
    private static void putOn(Quvelo wearer, int idPart, int layer)
    {
        if (layer == PartLayer.Pet)
        {
            leadPet(wearer, idPart);
        }
        else if (QuveloData.getSeriByZ(layer, wearer.seriPart) is { } worn)
        {
            worn.idPart = idPart;
        }
        else
        {
            wearer.addSeri(new SeriPart(idPart));
            wearer.orderSeriesPath();
        }
    }

    private static void leadPet(Quvelo owner, int idPart)
    {
        owner.changePet(idPart);
        QuveloService.gI().doRequestExpicePet(owner.IDDB);
    }
}
