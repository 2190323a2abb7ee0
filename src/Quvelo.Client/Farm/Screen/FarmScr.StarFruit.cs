/*
 * Builds the star fruit tree's menu from its current state, shows the result of a harvest and asks
 * for the price of an upgrade. The menu entries carry an index instead of an action, so leaving
 * out the harvest entry does not renumber the others. Fruit and stock change in
 * onHarvestStarFruit, not when the menu is used.
 */
namespace Quvelo.Client.Farm.Screen;

public partial class FarmScr
{
    private const int InfoIcon = 61;
    private const int HarvestIcon = 62;
    private const int UpgradeIcon = 63;
    private const int QuickUpgradeIcon = 64;

    public void doMenuStarFruit()
    {
        if (!isOwnFarm)
        {
            return;
        }

        var entries = new MyVector<Command>();
        if (starFruil.numberFruit > 0)
        {
            var caption = $"{T.harvest}({starFruil.numberFruit})";
            entries.addElement(PictureCommand.WithIcon(caption, HarvestIcon, HarvestTreeEntry));
        }

        entries.addElement(starFruil.isUpgrading
            ? PictureCommand.WithIcon(T.QuickUpgrade, QuickUpgradeIcon, UpgradeTreeEntry)
            : PictureCommand.WithIcon(T.update, UpgradeIcon, UpgradeTreeEntry));
        entries.addElement(PictureCommand.WithIcon(T.info, InfoIcon, TreeInfoEntry));
        startMenuFarm(entries);
    }

    public void onHarvestStarFruit(int productId, int amount)
    {
        var tree = starFruil;
        // One picture rises from each fruit position, whatever the amount; yFruit must be at least
        // as long as xFruit.
        for (var i = 0; i < tree.xFruit.Length; i++)
        {
            Canvas.addFlyText(0, tree.x + tree.xFruit[i], tree.y + tree.yFruit[i] - 45, -1, 0, tree.fruitID);
        }

        Canvas.addFlyText(amount, player.x, player.y - player.height, -1, 10);
        tree.numberFruit = 0;
        listFarmProduct.Add(productId, amount);
        Canvas.endDlg();
    }

    private static void askPriceOfTreeUpgrade()
    {
        // Both requests only ask for a price: for hurrying a running upgrade, or for starting one.
        if (starFruil.isUpgrading)
        {
            service.doUpdateStarFruitByMoney(FarmPayment.AskPrice);
        }
        else
        {
            service.doUpdateStarFruil(FarmPayment.AskPrice);
        }
    }
}
