namespace Quvelo.Client.Farm.Screen;

// The "Auto" menus: work on the whole of the own farm at once, without the animation and without waiting for answers.
public partial class FarmScr
{
    private static bool canAutoFarm => isOwnFarm && fields.size() > 0;

    private static Animal[] ownAnimals => isOwnFarm ? animalLists.toArray() : [];

    private static PlantCare newPlantCare() => new(canAutoFarm ? fields.toArray() : [], idFarm);

    /// <summary>Works on the cells that qualify, up to a limit, or says that none does.</summary>
    private static void forEachCell(Func<CellFarm, bool> qualifies, Action<CellFarm, int> work, string whenNone,
        int limit = int.MaxValue)
    {
        if (!canAutoFarm)
        {
            return;
        }

        var chosen = fields.toArray().Index().Where(each => qualifies(each.Item)).Take(limit).ToList();
        chosen.ForEach(each => work(each.Item, each.Index));
        tellIfNone(chosen.Count, whenNone);
    }

    private static void tellIfNone(int done, string text)
    {
        if (done == 0)
        {
            Canvas.startOKDlg(text);
        }
    }

    /// <summary>Harvests ("thu hoạch") every ripe plant.</summary>
    private static void doAutoThuHoachCay() => forEachCell(
        field => field.isRipe,
        (_, index) => service.doHervest(idFarm, index),
        "Không có cây nào có thể thu hoạch.");

    /// <summary>Sows ("gieo hạt") every tilled cell.</summary>
    private static void doAutoGieoHat(Item seed) => forEachCell(
        field => !field.hasPlant && field.isLandReady,
        (_, index) => service.doPlantSeed(idFarm, index, seed.ID),
        "Không có ô đất trống đã xới để gieo hạt.",
        seed.number);

    /// <summary>Harvests and replants ("trồng lại") every cell on which nothing is still growing.</summary>
    private static void doAutoThuHoachTrongLai(Item seed) => forEachCell(
        field => field.isRipe || !field.isLiving,
        (field, index) => replant(field, index, seed),
        "Không có ô nào có thể thu hoạch và trồng lại.",
        seed.number);

    private static void replant(CellFarm field, int index, Item seed)
    {
        if (field.isRipe)
        {
            service.doHervest(idFarm, index);
        }
        else if (!field.isLandReady)
        {
            clearAndTill(field, index);
        }

        service.doPlantSeed(idFarm, index, seed.ID);
    }

    /// <summary>Tills ("xới đất") every cell without a living plant.</summary>
    private static void doAutoXoiDat() =>
        forEachCell(field => !field.isLiving && !field.isLandReady, clearAndTill, "Không có ô đất cần xới.");

    /// <summary>Waters ("tưới") every dry plant.</summary>
    private static void doAutoTuoiCay() => tellIfNone(newPlantCare().Water(), "Không có cây nào cần tưới.");

    /// <summary>Fertilises ("bón phân") every weak plant, from the stock alone.</summary>
    private static void doAutoBonPhan() => tellIfNone(newPlantCare().Fertilise(), "Không có cây nào cần bón phân.");

    /// <summary>Cares for ("chăm sóc") every plant, buying what is missing if the player agrees.</summary>
    private static void doAutoChamSocCay()
    {
        if (canAutoFarm)
        {
            newPlantCare().Start();
        }
    }

    /// <summary>The same for the animals ("vật nuôi").</summary>
    private static void doAutoChamSocVatNuoi() => new AnimalCare(ownAnimals, idFarm).Start();

    /// <summary>Collects every animal product ("thu sản phẩm").</summary>
    private static void doAutoThuSanPhamVatNuoi()
    {
        if (ownAnimals.Length > 0)
        {
            var collected = collectFrom(animal => animal.info is { hasProduct: true });
            tellIfNone(collected, "Không có sản phẩm vật nuôi để thu.");
        }
    }

    /// <summary>Lists the animals to sell ("bán").</summary>
    private static void showAutoBanVatNuoiMenu()
    {
        var entries = ownAnimals.Select(animal => new Command(
            animal.info?.name ?? $"Vật nuôi {animal.IDDB}",
            () => service.doRequestPriceAnimal(idFarm, animal.IDDB))).ToList();
        tellIfNone(entries.Count, "Không có vật nuôi nào để bán.");
        if (entries.Count > 0)
        {
            MenuCenter.gI().startAt(new(entries));
        }
    }

    private void showAutoMenu() => showMenu(
        ("Cây trồng", FarmAction.PlantMenu),
        ("Vật nuôi", FarmAction.AnimalMenu),
        ("Bếp", FarmAction.Kitchen),
        ("Kho", FarmAction.Warehouse));

    /// <summary>The menu for the plants ("cây trồng").</summary>
    private void showAutoCayTrongMenu() => showMenu(
        ("Chăm sóc nhanh", FarmAction.CareForPlants),
        ("Thu hoạch", FarmAction.HarvestAll),
        ("Thu hoạch + trồng lại", FarmAction.ReplantAll),
        ("Tưới cây", FarmAction.WaterAll),
        ("Bón phân", FarmAction.FertiliseAll),
        ("Gieo hạt", FarmAction.SowAll),
        ("Xới đất", FarmAction.TillAll));

    private void showAutoVatNuoiMenu() => showMenu(
        ("Chăm sóc vật nuôi", FarmAction.CareForAnimals),
        ("Thu sản phẩm", FarmAction.CollectAll),
        ("Bán", FarmAction.SellMenu));

    private void showAutoSeedMenu(bool replant)
    {
        tellIfNone(itemSeed.Count, T.StoreEmtpy);
        startMenuFarm(seedEntries(replant ? doAutoThuHoachTrongLai : doAutoGieoHat));
    }

    private void showMenu(params (string Caption, int Action)[] entries) =>
        MenuCenter.gI().startAt(new([.. entries.Select(entry => new Command(entry.Caption, entry.Action, this))]));
}
