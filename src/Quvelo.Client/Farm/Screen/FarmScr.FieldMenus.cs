/*
 * Decides what acting on the focused cell does. doSellect resolves the focus to an index, and
 * doMenuCenter picks seeds, harvest, care or tilling from the state of that cell. Work by the
 * player goes through setAction, while planting, harvesting and using supplies are sent through
 * service. Planting and harvesting change neither cell nor stock here; onPlantSeed and
 * onHarvestTree do that when the server answers.
 */
namespace Quvelo.Client.Farm.Screen;

// What the player can do to the focused cell.
public partial class FarmScr
{
    private const int LandUpgradeIcon = 65;
    private const string LastSeedUsed = "Bạn đã hết hạt giống, xin vào cửa hàng đễ mua.";
    private const string NoSprayLeft = "Kho của bạn đã hết thuốc diệt cỏ, xin vào cửa hàng đễ mua.";

    private static PictureCommand landUpgradeEntry =>
        PictureCommand.WithIcon(T.update, LandUpgradeIcon, UpgradeLandEntry);

    /// <summary>Land is upgraded cell by cell, in index order.</summary>
    private static bool offersLandUpgrade(int index) =>
        index == 0 ? fields[0].level == 1 : fields[index].level < fields[index - 1].level;

    /// <summary>
    /// img is read when the entry is drawn, so an image that is still null just leaves the entry
    /// without a picture. An entry made without an action needs an indexMenu, as careEntries gives
    /// to watering.
    /// </summary>
    private static PictureCommand toolEntry(string caption, int toolFrame, IAction? action = null) =>
        new(caption, (g, x, y) => img?.drawFrame(toolFrame, x, y, 0, MyGraphics.CENTER, g)) { action = action };

    /// <summary>One entry for each kind of seed in stock.</summary>
    private static MyVector<Command> seedEntries(Action<Item> sow)
    {
        var entries = new MyVector<Command>();
        foreach (var seed in itemSeed)
        {
            // A seed whose id has no tree data is left out, so the menu can be shorter than
            // itemSeed.
            if (FarmData.getTreeByID(seed.ID) is { } kind)
            {
                entries.addElement(PictureCommand.ForSeed(kind, seed.number, () => sow(seed)));
            }
        }

        return entries;
    }

    private static void doHarvest(int index)
    {
        // On a friend's farm a ripe plant gives neither sound nor request.
        if (isOwnFarm)
        {
            SoundManager.playSound(SoundManager.snd_effect_thu_hoach);
            service.doHervest(idFarm, index);
        }
    }

    private void doSellect()
    {
        var index = focusIndex;
        // The index just past the owned cells is the one for sale. With 12 owned cells, 0 to 11
        // reach doMenuCenter, 12 asks for the price, and -1 or 13 does nothing.
        if (index == fields.size())
        {
            doRequestPricePlant();
        }
        else if (cellAt(index) is { } field)
        {
            doMenuCenter(field, index);
        }
    }

    private void doMenuCenter(CellFarm field, int index)
    {
        // The order of the tests matters: ripe comes before living, so a plant that is both is
        // harvested and not cared for. Tilling gets the rest: bare land of known level that is not
        // ready, and plants neither ripe nor living.
        if (!field.hasPlant && (field.isLandReady || !field.hasKnownLevel))
        {
            doKhoGiong(index);
        }
        else if (field.isRipe)
        {
            doHarvest(index);
        }
        else if (field.isLiving)
        {
            doVatPham(field, index);
        }
        else
        {
            offerTilling(field, index);
        }
    }

    /// <summary>The seed menu ("kho giống").</summary>
    private void doKhoGiong(int index)
    {
        if (itemSeed.Count == 0)
        {
            Canvas.startOKDlg(T.StoreEmtpy);
        }
        else if (!isWorking)
        {
            var entries = seedEntries(seed => doPlantSeed(seed, index));
            // With levels 2, 1, 1 only cell 1 gets the entry: cell 0 has left level 1, and cell 2
            // is level with the cell before it.
            if (offersLandUpgrade(index))
            {
                entries.addElement(landUpgradeEntry);
            }

            startMenuFarm(entries);
        }
    }

    private void doPlantSeed(Item seed, int index)
    {
        if (Canvas.isInitChar)
        {
            Welcome.goFarm();
        }

        service.doPlantSeed(idFarm, index, seed.ID);
        // The stock is reduced only in onPlantSeed, so a number of 1 here still counts the seed
        // just sent and means that it was the last.
        if (seed.number <= 1)
        {
            Canvas.startOKDlg(LastSeedUsed);
            commandTab(EndSelectionTab);
        }
    }

    private void offerTilling(CellFarm field, int index)
    {
        // Tilling runs at once when it is the only choice; with an upgrade on offer it waits in
        // the menu.
        void till() => setAction(field, () => doLamDat(field));

        if (offersLandUpgrade(index))
        {
            startMenuFarm(new([toolEntry(T.land, 0, till), landUpgradeEntry]));
        }
        else
        {
            till();
        }
    }

    /// <summary>Gives a living plant what it plainly needs, or else opens the menu of supplies ("vật phẩm").</summary>
    private void doVatPham(CellFarm field, int index)
    {
        // The needs are checked independently, so a plant that is dry, wormy and overgrown can get
        // three jobs from one tap. With no supplies at all the two sprays are passed over without
        // a message.
        if (field.isArid)
        {
            setAction(field, () => setAction(TUOI_NUOC, FarmIds.None));
        }

        if (listItemFarm.Count > 0 && field.isWorm)
        {
            setBonPhan(field, index, FarmItem.A_TRU_SAU);
        }

        if (listItemFarm.Count > 0 && field.isGrass)
        {
            setBonPhan(field, index, FarmItem.A_DIET_CO);
        }

        // Reached after the jobs above were handed over, so the menu stays closed if the player is
        // now busy.
        if (!isWorking)
        {
            startMenuFarm(careEntries(field, index));
        }
    }

    private MyVector<Command> careEntries(CellFarm field, int index)
    {
        var watering = toolEntry(T.watering, 2 * TUOI_NUOC);
        watering.indexMenu = WaterEntry;
        var entries = new MyVector<Command>([watering]);
        if (isOwnFarm)
        {
            // This menu belongs to a living plant, so doLamDat asks before it digs.
            entries.addElement(toolEntry(T.land, 1, () => doLamDat(field)));
        }

        if (offersLandUpgrade(index))
        {
            entries.addElement(landUpgradeEntry);
        }

        // Goes by place and not through ownedSupplies, because the place becomes the subIndex that
        // useOwnedItem looks up again.
        for (var place = 0; place < listItemFarm.Count; place++)
        {
            // Ids without item data and supplies not meant for plants are skipped. A worm or weed
            // spray is listed only while the plant has that trouble.
            if (getFarmItem(listItemFarm[place].ID) is { type: FarmItem.T_TREE } item
                && (item.action != FarmItem.A_TRU_SAU || field.isWorm)
                && (item.action != FarmItem.A_DIET_CO || field.isGrass))
            {
                var entry = PictureCommand.ForItem(item, listItemFarm[place].number, null);
                (entry.pointer, entry.indexMenu, entry.subIndex) = (this, FarmAction.UseItemOnCell, place);
                entries.addElement(entry);
            }
        }

        return entries;
    }

    /// <summary>Sprays the plant with the first owned item that has this action.</summary>
    private void setBonPhan(CellFarm field, int index, int careAction)
    {
        // Without a match FirstOrDefault gives an empty pair whose Item is null, which leads to
        // the message below.
        if (ownedSupplies().FirstOrDefault(owned => owned.Item.isPlantCare(careAction)).Item is { } item)
        {
            setAction(field, () => doUsingVatPham(index, item));
        }
        else
        {
            Canvas.startOKDlg(NoSprayLeft);
        }
    }

    private void useOwnedItem(int place)
    {
        // The place was noted when the menu was built and the stock may have shrunk since, so it
        // is checked again before use.
        if (place < 0 || place >= listItemFarm.Count || getFarmItem(listItemFarm[place].ID) is not { } item)
        {
            return;
        }

        if (listItemFarm[place].number <= 0)
        {
            Canvas.startOKDlg(T.empty + item.des);
        }
        else if (cellAt(focusIndex) is not null)
        {
            // The focus is read now, so the item goes to the cell focused at the moment of
            // choosing.
            doUsingVatPham(focusIndex, item);
        }
    }

    private void doUsingVatPham(int index, FarmItem item)
    {
        // Fertiliser has its own movement; every other item, the worm spray included, shares
        // DIET_CO.
        setAction(item.action == FarmItem.A_BON_PHAN ? BON_PHAN : DIET_CO, item.ID);
        service.doUsingItem(idFarm, index, item.ID);
    }

    /// <summary>Tills the cell ("làm đất"), after asking if that destroys a plant.</summary>
    private void doLamDat(CellFarm field)
    {
        void dig()
        {
            // The focus may have moved while the question was open, so it is put back on this cell
            // before the digging starts.
            focusOn(field);
            setAction(CUT_DAT, FarmIds.None);
            Canvas.endDlg();
        }

        if (field.isLiving)
        {
            Canvas.startOKDlg(T.youWantBreakTree, dig);
            return;
        }

        // Only digging without a question plays the sound; the confirmed path returned above.
        dig();
        SoundManager.playSound(SoundManager.snd_effect_dao_dat);
    }
}
