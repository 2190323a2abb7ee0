/*
 * Keeps the stocks in static lists, which onInventory replaces as a whole and later messages
 * change entry by entry. The do methods of buying and selling merely ask the player and send a
 * request; money and stock change in onBuyItem and onSell. A popup's cells are built from the
 * stocks and the catalogue when it opens, so a changed stock needs the tabs built again, as onSell
 * does through reopenSaleTab. Cells pass through tabOf for their positions before openPopup shows
 * them.
 */
namespace Quvelo.Client.Farm.Screen;

// The player's stock, the shop that fills it and the warehouse that shows it.
public partial class FarmScr
{
    /// <summary>
    /// The index of goKhoHang among the tabs that doOpenCuaHang opens; it must change when those
    /// tabs are reordered.
    /// </summary>
    private const int SaleTabOfShop = 2;

    public static readonly FarmStock itemSeed = [];

    /// <summary>Crops and animal products.</summary>
    public static readonly FarmStock itemProduct = [];

    /// <summary>Supplies: feed, medicine and the like.</summary>
    public static readonly FarmStock listItemFarm = [];

    /// <summary>Processed products: dishes, star fruit and the yields of server-added plants.</summary>
    public static readonly FarmStock listFarmProduct = [];

    /// <summary>
    /// Becomes true when onInventory has filled the stocks; before that, an empty stock does not
    /// show that the player owns nothing.
    /// </summary>
    public static bool isInventoryKnown;
    public static int levelStore;
    public static int capacityStore;
    public static bool isNew;

    /// <summary>The owned supplies that the catalogue knows, in the order of the stock.</summary>
    public static IEnumerable<(FarmItem Item, int Count)> ownedSupplies()
    {
        // Reads the stock while the caller enumerates, not at the call. An entry without a
        // catalogue item is left out, so the result can be shorter than the stock.
        foreach (var owned in listItemFarm)
        {
            if (getFarmItem(owned.ID) is { } item)
            {
                yield return (item, owned.number);
            }
        }
    }

    /// <summary>
    /// The request goes out when the player confirms. The wait dialog then stays until onSell ends
    /// it.
    /// </summary>
    public static void doSellProduct(int id) => Canvas.startOKDlg(T.youWantBuyPro, () =>
    {
        service.doSellItem(id);
        Canvas.startWaitDlg();
    });

    public static void doBuyAnimal(AnimalInfo species) => Canvas.getTypeMoney(
        species.price[0],
        species.price[1],
        () => service.doBuyAnimal(species, FarmPayment.Xu),
        () => service.doBuyAnimal(species, FarmPayment.Gold),
        null);

    /// <summary>Asks how many seeds or supplies to buy, and then how to pay for them.</summary>
    public static void doBuyQuantity(int id, int priceXu, int priceGold) =>
        ipKeyboard.openKeyBoard(T.number, ipKeyboard.NUMBERIC, "", text =>
        {
            // Text that Order.Parse turns into null ends the purchase here, and no request is
            // sent.
            if (Order.Parse(text, priceXu, priceGold) is { } order)
            {
                Canvas.getTypeMoney(
                    order.Xu,
                    order.Gold,
                    () => service.doBuyItem(id, order.Count, FarmPayment.Xu),
                    () => service.doBuyItem(id, order.Count, FarmPayment.Gold),
                    null);
            }
        }, false);

    /// <summary>Opens the shop ("cửa hàng").</summary>
    public void doOpenCuaHang()
    {
        var seedsAndAnimals = tabOf(
        [
            .. FarmData.treeInfo.Select(kind => new CommandBuyItemCuaHang(kind)),
            .. FarmData.listAnimalInfo.toArray().Select(species => new CommandBuyAnimalCuaHang(species)),
        ]);
        openPopup([T.seed, T.item, T.storePro], [seedsAndAnimals, goVatPham(), goKhoHang()]);
        // The tutorial is handed the popup, so it starts after openPopup has filled the tabs.
        if (Canvas.isInitChar && !Welcome.isOut)
        {
            Canvas.welcome = new Welcome();
            Canvas.welcome.initFarmPath(PopupShop.gI());
        }
    }

    /// <summary>Opens the warehouse ("kho hàng").</summary>
    public void doOpenKhoHang()
    {
        // This check also applies when reopenSaleTab comes here after a sale.
        if (!isOwnFarm)
        {
            Canvas.startOKDlg(T.notOnFarmOther);
            return;
        }

        var store = tabOf(
        [
            .. itemSeed.Select(seed => new CommandOpenKhoHang1(seed)),
            .. ownedSupplies().Select(owned => new CommandOpenKhoHang2(owned.Item)),
        ]);
        openPopup([T.storePro, T.StoreSeed], [goKhoHang(), store]);
    }

    public void onInventory(IEnumerable<Item> seeds, IEnumerable<Item> products, IEnumerable<Item> supplies,
        IEnumerable<Item> processed, int storeLevel, int capacity, bool isNewFarm)
    {
        // Each list replaces the old stock instead of adding to it, so receiving the inventory
        // twice does not double anything.
        itemSeed.Replace(seeds);
        itemProduct.Replace(products);
        listItemFarm.Replace(supplies);
        listFarmProduct.Replace(processed);
        (levelStore, capacityStore, isNew, isInventoryKnown) = (storeLevel, capacity, isNewFarm, true);
        foreach (var product in itemProduct)
        {
            setNameItem(product);
        }

        initImg();
    }

    public void onBuyItem(int id, int count, int xu, int gold, int lockedGold)
    {
        player.updateMoney(xu, gold, lockedGold);
        PopupShop.isTransFocus = true;
        SoundManager.playSound(SoundManager.snd_effect_buy);
        // A count of 0, or an id that is neither a shop item nor a plant, updates the money and
        // leaves the stocks alone.
        if (count > 0 && FarmIds.IsShopItem(id))
        {
            listItemFarm.Add(id, count);
        }
        else if (count > 0 && FarmIds.IsPlant(id))
        {
            itemSeed.Add(id, count);
        }
    }

    public void onSell(int earned, int xu, int id)
    {
        // The new balance is stored as it stands; the amount earned appears in the message and
        // must not be added again.
        player.money[0] = xu;
        PopupShop.isTransFocus = true;
        // The message does not say which stock held the goods, so the processed products are tried
        // when itemProduct had nothing to remove.
        if (!itemProduct.Remove(id))
        {
            listFarmProduct.Remove(id);
        }

        // The tabs are rebuilt only while the popup is still the current screen, so a late answer
        // does not open it again for a player who has left.
        if (Canvas.currentMyScreen is PopupShop)
        {
            reopenSaleTab();
        }

        // Ends the wait dialog of doSellProduct first; in the other order this call would end the
        // message about the earnings.
        Canvas.endDlg();
        Canvas.startOKDlg(T.moneySellPro + earned + T.xu);
        SoundManager.playSound(SoundManager.snd_effect_earned_money);
    }

    private static void setNameItem(Item product)
    {
        product.name = FarmGoods.NameOf(product.ID);
        product.price[0] = FarmGoods.PriceOf(product.ID);
    }

    /// <summary>The tab of supplies ("vật phẩm") for sale.</summary>
    private static MyVector<Command> goVatPham() => tabOf(
        [.. FarmData.listItemFarm.toArray().Where(item => item.isForSale).Select(item => new CommandGoVatPham(item))]);

    /// <summary>The tab of products that the player can sell.</summary>
    private static MyVector<Command> goKhoHang() => tabOf(
    [
        .. itemProduct.Select(product => new CommandGoKhoHang1(product)),
        .. listFarmProduct.Select(product => new CommandGoKhoHang2(product)),
    ]);

    /// <summary>
    /// Positions run through the whole tab, not through each group in it: after 10 seeds, the first
    /// animal gets position 10.
    /// </summary>
    private static MyVector<Command> tabOf(GoodsCell[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].Position = i;
        }

        return new([.. cells]);
    }

    /// <summary>
    /// The arrays run in parallel, one entry for each tab. A tab without cells is null in tabs and
    /// has its command at the same index of tabCommands, as the kitchen's cooking tab does.
    /// </summary>
    private static void openPopup(string[] tabNames, MyVector<Command>?[] tabs, MyVector<Command?>? tabCommands = null)
    {
        var popup = PopupShop.gI();
        popup.switchToMe();
        PopupShop.isHorizontal = true;
        popup.addElement(tabNames, tabs, tabCommands, null);
        popup.setCmyLim();
    }

    /// <summary>
    /// Builds the tabs anew from the changed stocks. On the farm way the sale tab must be selected
    /// in the shop; elsewhere the warehouse opens, where it comes first.
    /// </summary>
    private void reopenSaleTab()
    {
        PopupShop.gI().closeTabAll();
        if (LoadMap.TYPEMAP == LoadMap.T_FARMWAY)
        {
            doOpenCuaHang();
            PopupShop.gI().setTap(SaleTabOfShop);
        }
        else
        {
            doOpenKhoHang();
        }
    }
}
