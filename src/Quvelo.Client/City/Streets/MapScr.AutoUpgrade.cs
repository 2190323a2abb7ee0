namespace Quvelo.Client.City.Streets;

// The goldsmith's automatic upgrade, which asks again after every failure.
public partial class MapScr
{
    private const int Goldsmith = 2_000_000_095;
    private const int GoldsmithsStore = 1;
    private const int MostUpgradeTries = 200;

    /// <summary>The server has no other way of saying that a try failed. These words are never translated.</summary>
    private const string UpgradeFailed = "Nâng cấp thất bại";

    public static bool isAutoUpgradeShopItem;

    private static int autoUpgradeBossID, autoUpgradeShopID, autoUpgradeItemIndex, autoUpgradeAttempt;

    /// <summary>Whether a shop is one in which the goldsmith ("thợ kim hoàn") upgrades rather than sells.</summary>
    public static bool isThoKimHoanUpgradeShop(int idBoss, int idShop) =>
        idBoss == Goldsmith && idShop != GoldsmithsStore;

    public static void startAutoUpgradeShopItem(int idBoss, int idShop, int itemIndex)
    {
        (autoUpgradeBossID, autoUpgradeShopID, autoUpgradeItemIndex) = (idBoss, idShop, itemIndex);
        autoUpgradeAttempt = 0;
        isAutoUpgradeShopItem = true;
        performAutoUpgradeNext();
    }

    public static void performAutoUpgradeNext()
    {
        if (!isAutoUpgradeShopItem)
        {
            return;
        }

        if (autoUpgradeAttempt >= MostUpgradeTries)
        {
            stopAutoUpgradeShopItem();
            Canvas.startOKDlg(T.upgradeLimitReached);
            return;
        }

        Canvas.startWaitDlg(T.upgrading + ++autoUpgradeAttempt);
        ParkService.gI().doBossShop(autoUpgradeBossID, autoUpgradeShopID, autoUpgradeItemIndex);
    }

    public static void stopAutoUpgradeShopItem()
    {
        isAutoUpgradeShopItem = false;
        autoUpgradeBossID = autoUpgradeShopID = autoUpgradeItemIndex = autoUpgradeAttempt = 0;
    }

    /// <summary>Takes an error text that only means "try again"; any other ends the loop and is to be shown.</summary>
    public static bool handleAutoUpgradeShopDialog(string text)
    {
        if (isAutoUpgradeShopItem && text.Contains(UpgradeFailed, StringComparison.Ordinal))
        {
            Canvas.listAc.addElement(performAutoUpgradeNext);
            return true;
        }

        stopAutoUpgradeShopItem();
        return false;
    }

    private static void offerAutoUpgrade(int idBoss, int idShop)
    {
        if (isThoKimHoanUpgradeShop(idBoss, idShop))
        {
            var start = new Command(
                T.upgradeAutomatically, () => startAutoUpgradeShopItem(idBoss, idShop, PopupShop.focus));
            PopupShop.gI().setCmdLeft(start, 0);
            PopupShop.gI().setTap(0);
        }
    }
}
