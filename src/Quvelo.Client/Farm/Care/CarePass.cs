namespace Quvelo.Client.Farm.Care;

/// <summary>
/// One run of automatic care: it uses what is owned, then buys what the player agreed to and uses that too. Only the
/// server's answers lower the stock, so the pass keeps its own tally of what it has used up.
/// </summary>
public abstract class CarePass(int farmId)
{
    private readonly Dictionary<int, int> used = [];

    /// <summary>The items used so far, water included.</summary>
    protected int Uses { get; private set; }

    protected abstract string PurchaseTitle { get; }

    protected abstract string LackingText { get; }

    protected abstract string NothingToDoText { get; }

    public void Start()
    {
        var purchases = PlanPurchases();
        if (purchases.Count == 0)
        {
            Run(purchases);
        }
        else
        {
            Canvas.startOKDlg(AutoCareBuyItem.buildAutoBuyConfirmText(PurchaseTitle, purchases), () => Run(purchases));
        }
    }

    protected static FarmItem? FindForSale(Func<FarmItem, bool> suits) =>
        FarmData.listItemFarm.toArray().FirstOrDefault(item => item.isForSale && suits(item));

    protected static int CountOwned(Func<FarmItem, bool> suits) =>
        FarmScr.ownedSupplies().Where(owned => suits(owned.Item)).Sum(owned => Math.Max(0, owned.Count));

    protected static void createAutoCareBuyItem(List<AutoCareBuyItem> purchases, FarmItem? item, int need, int missing)
    {
        if (item is not null && missing > 0 && !purchases.Exists(planned => planned.item.ID == item.ID))
        {
            purchases.Add(new AutoCareBuyItem(item, need, missing));
        }
    }

    protected abstract List<AutoCareBuyItem> PlanPurchases();

    protected abstract void UseOwned();

    protected abstract void UseBought(AutoCareBuyItem purchase);

    /// <summary>Whether a need is left that nothing could meet.</summary>
    protected abstract bool IsLacking();

    protected FarmItem? FindOwned(Func<FarmItem, bool> suits) => FarmScr.ownedSupplies()
        .FirstOrDefault(owned => suits(owned.Item) && owned.Count > used.GetValueOrDefault(owned.Item.ID)).Item;

    protected bool TryUse(int target, Func<FarmItem, bool> suits)
    {
        if (FindOwned(suits) is not { } item)
        {
            return false;
        }

        Use(target, item.ID);
        return true;
    }

    protected void Use(int target, int itemId)
    {
        FarmService.gI().doUsingItem(farmId, target, itemId);
        used[itemId] = used.GetValueOrDefault(itemId) + 1;
        Uses++;
    }

    private void Run(List<AutoCareBuyItem> purchases)
    {
        UseOwned();
        foreach (var purchase in purchases)
        {
            // Requests keep their order, so the purchase reaches the server before its uses.
            FarmService.gI().doBuyItem(purchase.item.ID, purchase.number, purchase.typeShop);
            UseBought(purchase);
        }

        if (IsLacking())
        {
            Canvas.startOKDlg(LackingText);
        }
        else if (Uses == 0)
        {
            Canvas.startOKDlg(NothingToDoText);
        }
    }
}
