namespace Quvelo.Client.City.Social;

// The view of the player's own things that the map menu opens.
public sealed partial class MainMenu
{
    private const int AskForPrice = 0;

    /// <summary>The basket's contents open this view rather than <see cref="MapScr.doStore"/>.</summary>
    public static bool isWearing;

    /// <summary>The worn parts and, on the tab shown first, the basket.</summary>
    public void doWearing()
    {
        if (Canvas.currentMyScreen == this || GameMidlet.listContainer is not { } basket)
        {
            return;
        }

        var map = MapScr.gI();
        var popup = Shelves.Open([T.wearing, T.container], [map.wornCells(), map.basketCells(basket)]);
        popup.setCmdLeft(map.cmdDellPart(GameMidlet.quvelo.seriPart, OwnedList.Worn, MapScr.MapView), 0);
        popup.setCmdLeft(map.cmdDellPart(basket, OwnedList.Basket, MapScr.MapView), 1);
        popup.setCmdRight(new Command(T.update, offerLargerBasket), 1);
        Shelves.ShowPaged(1);
    }

    private static void offerLargerBasket() => Canvas.startOKDlg(T.doYouWantUpgradeCoffer, () =>
    {
        GlobalService.gI().doUpdateContainer(AskForPrice);
        Canvas.startWaitDlg();
    });
}
