namespace Quvelo.Client.Farm.Care;

/// <summary>Automatic care of the plants. A plant's needs go by the actions of the items that meet them.</summary>
public sealed class PlantCare(CellFarm[] cells, int farmId) : CarePass(farmId)
{
    private const int WeakBelow = 50;

    private static readonly int[] needs = [FarmItem.A_TRU_SAU, FarmItem.A_DIET_CO, FarmItem.A_BON_PHAN];

    protected override string PurchaseTitle => "Cần mua để chăm sóc cây:";

    protected override string LackingText => "Thiếu vật phẩm chăm sóc cây nhưng không tìm thấy vật phẩm có thể mua.";

    protected override string NothingToDoText => "Không có cây nào cần chăm sóc.";

    private IEnumerable<int> Living => Enumerable.Range(0, cells.Length).Where(index => cells[index].isLiving);

    /// <summary>Waters the dry plants, and tells how many.</summary>
    public int Water() => ForEachLiving(WaterIfDry);

    /// <summary>Fertilises the weak plants while the stock lasts, and tells how many.</summary>
    public int Fertilise() => ForEachLiving(index => doAutoUsingFarmItem(index, FarmItem.A_BON_PHAN));

    protected override List<AutoCareBuyItem> PlanPurchases()
    {
        var purchases = new List<AutoCareBuyItem>();
        foreach (var need in needs)
        {
            bool Suits(FarmItem item) => item.isPlantCare(need);
            createAutoCareBuyItem(purchases, FindForSale(Suits), need, Needing(need).Count() - CountOwned(Suits));
        }

        return purchases;
    }

    protected override void UseOwned() => doAutoChamSocCayDangCo();

    protected override void UseBought(AutoCareBuyItem purchase)
    {
        foreach (var index in Needing(purchase.type).Take(purchase.number))
        {
            Use(index, purchase.item.ID);
            MarkMet(cells[index], purchase.type);
        }
    }

    protected override bool IsLacking() =>
        needs.Any(need => Needing(need).Any() && FindOwned(item => item.isPlantCare(need)) is null);

    private static bool Has(CellFarm cell, int need) => need switch
    {
        FarmItem.A_TRU_SAU => cell.isWorm,
        FarmItem.A_DIET_CO => cell.isGrass,
        _ => cell.vitalityPer < WeakBelow,
    };

    private static void MarkMet(CellFarm cell, int need)
    {
        switch (need)
        {
            case FarmItem.A_TRU_SAU: cell.isWorm = false; break;
            case FarmItem.A_DIET_CO: cell.isGrass = false; break;
            default: cell.vitalityPer = WeakBelow; break;
        }
    }

    private IEnumerable<int> Needing(int need) => Living.Where(index => Has(cells[index], need));

    /// <summary>Cares for every plant with what is at hand ("đang có").</summary>
    private void doAutoChamSocCayDangCo() => ForEachLiving(index =>
    {
        WaterIfDry(index);
        Array.ForEach(needs, need => doAutoUsingFarmItem(index, need));
    });

    private int ForEachLiving(Action<int> care)
    {
        foreach (var index in Living)
        {
            care(index);
        }

        return Uses;
    }

    private void WaterIfDry(int index)
    {
        if (cells[index].isArid)
        {
            Use(index, FarmIds.Water);
            cells[index].isArid = false;
        }
    }

    /// <summary>Meets a need of the plant with an owned item, if it has that need.</summary>
    private void doAutoUsingFarmItem(int index, int need)
    {
        if (Has(cells[index], need) && TryUse(index, item => item.isPlantCare(need)))
        {
            MarkMet(cells[index], need);
        }
    }
}
