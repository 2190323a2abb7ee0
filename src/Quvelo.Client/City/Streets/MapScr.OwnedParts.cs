namespace Quvelo.Client.City.Streets;

// What the player wears and carries: the cells of those lists, and putting on, putting away and discarding.
public partial class MapScr
{
    /// <summary>The view that a discard rebuilds: one of the map's own, or the house chest.</summary>
    public const int MapView = 0, ChestView = 1;

    private const int IntoChest = 0, OutOfChest = 1;

    /// <summary>The cells of one of the <see cref="OwnedList"/>s of the character <paramref name="id"/>.</summary>
    public MyVector<Command> getListCmdDoUsing(MyVector<SeriPart> list, int id, int type, string caption, bool isCmd) =>
        Shelves.Tab(list.toArray().Select((entry, index) => isCmd && id == own.IDDB && canLeave(type, entry)
            ? new CommandUsingPart(entry, type, caption, () => askToTransfer(type, entry, index))
            : new CommandUsingPart(entry, type, "", null)));

    /// <summary>The cells of what a character wears, less head and face, and of its pet with its hunger.</summary>
    public MyVector<Command> getListYourPart(Quvelo c, int type, bool isCmd)
    {
        var listed = c.seriPart.toArray()
            .Where(worn => QuveloData.getPart(worn.idPart) is { zOrder: not (PartLayer.Body or PartLayer.Face) })
            .ToList();
        if (type == OwnedList.Worn && c.idPet != -1)
        {
            listed.Add(new SeriPart(c.idPet) { time = 100 - c.hungerPet });
        }

        return getListCmdDoUsing(new(listed), c.IDDB, OwnedList.Worn, T.catdo, isCmd);
    }

    /// <summary>The button that discards the focused cell's entry from the worn parts or from the basket.</summary>
    public Command cmdDellPart(MyVector<SeriPart> list, int type, int typeScr) => new(T.removee, () =>
    {
        // The pet has a cell but is in no list.
        if (PopupShop.gI().focusedCell is CommandUsingPart { entry: var entry }
            && list.contains(entry) && canLeave(type, entry))
        {
            Canvas.startOKDlg(T.doYouWantDel, () => discard(list, entry, type, typeScr));
        }
    });

    public void onContainer(MyVector<SeriPart> list)
    {
        GameMidlet.listContainer = list;
        showOwnedParts();
    }

    /// <summary>The basket, with the worn parts on a second tab.</summary>
    public void doStore()
    {
        if (Canvas.currentMyScreen is MainMenu || GameMidlet.listContainer is not { } basket)
        {
            return;
        }

        var popup = Shelves.Open([T.basket, T.wearing], [basketCells(basket), wornCells()]);
        popup.setCmdLeft(cmdDellPart(basket, OwnedList.Basket, MapView), 0);
        popup.setCmdLeft(cmdDellPart(own.seriPart, OwnedList.Worn, MapView), 1);
        Shelves.ShowPaged(0);
    }

    /// <summary>The message has no direction: a part that is worn comes off, and any other goes on.</summary>
    public void onUsingPart(int idUser, int idPart)
    {
        if (LoadMap.getQuvelo(idUser) is not { } wearer)
        {
            return;
        }

        if (QuveloData.getPart(idPart)?.zOrder == PartLayer.Pet)
        {
            togglePet(wearer, idPart);
        }
        else if (!takeOff(wearer, idPart))
        {
            wearer.addSeriPart(new SeriPart(idPart));
            wearer.orderSeriesPath();
        }

        if (wearer == own)
        {
            Shelves.CloseIfOpen();
            GameMidlet.listContainer = null;
            Canvas.endDlg();
        }
    }

    /// <summary>Somebody has discarded a worn part. The own one was taken off when the request was sent.</summary>
    public void onRemoveItem(int idUser, int idPart)
    {
        if (idUser != own.IDDB && LoadMap.getQuvelo(idUser) is { } wearer)
        {
            takeOff(wearer, idPart);
        }
    }

    internal MyVector<Command> basketCells(MyVector<SeriPart> basket) =>
        getListCmdDoUsing(basket, own.IDDB, OwnedList.Basket, T.use, true);

    internal MyVector<Command> wornCells() => getListYourPart(own, OwnedList.Worn, true);

    /// <summary>Clothes and hair can be replaced, but not taken off.</summary>
    private static bool canLeave(int type, SeriPart entry) =>
        type != OwnedList.Worn || QuveloData.getPart(entry.idPart) is not { } part
        || !QuveloData.isZOrderMain(part.zOrder);

    private static void askToTransfer(int type, SeriPart entry, int index) =>
        Canvas.startOKDlg(T.trasContainter[type], () =>
        {
            if (type is OwnedList.Worn or OwnedList.Basket)
            {
                GlobalService.gI().doUsingItem(entry.idPart, type);
            }
            else
            {
                var direction = type == OwnedList.Chest ? OutOfChest : IntoChest;
                GlobalService.gI().doTransChestPart(direction, index, entry.idPart);
            }

            Canvas.startWaitDlg();
        });

    private static bool takeOff(Quvelo wearer, int idPart)
    {
        if (QuveloData.getSeriByIdPart(wearer.seriPart, idPart) is not { } worn)
        {
            return false;
        }

        wearer.seriPart.removeElement(worn);
        return true;
    }

    private static void togglePet(Quvelo owner, int idPart)
    {
        if (owner.idPet != idPart)
        {
            leadPet(owner, idPart);
        }
        else if (LoadMap.getPet(owner.IDDB) is { } pet)
        {
            LoadMap.removePlayer(pet);
            owner.idPet = -1;
        }
    }

    private void discard(MyVector<SeriPart> list, SeriPart entry, int type, int typeScr)
    {
        GlobalService.gI().doRemoveItem(entry.idPart, type);
        list.removeElement(entry);
        if (typeScr == ChestView)
        {
            HouseScr.gI().restartPopup();
        }
        else
        {
            showOwnedParts();
        }
    }

    private void showOwnedParts()
    {
        if (MainMenu.isWearing)
        {
            MainMenu.gI().doWearing();
        }
        else
        {
            doStore();
        }
    }
}
