namespace Quvelo.Client.City.Streets;

// The places that are no area of the server: shop interiors with a counter, and "offline" maps kept by NPCs.
public partial class MapScr
{
    /// <summary>An interior's map kind is its shop kind plus this.</summary>
    private const int FirstShopKind = LoadMap.T_SHOP - 1;

    private static readonly int[] offlineMaps =
    [
        MapIndex.Salon, MapIndex.GiftShop, MapIndex.ClothesShop, MapIndex.PremiumShop, MapIndex.PetShop,
        MapIndex.TownHall, MapIndex.Workshop,
    ];

    /// <summary>The shop kind of the map shown; -1 when it is no shop.</summary>
    public static int getLocalShopJoinByTypeMap() =>
        LoadMap.TYPEMAP is (>= LoadMap.T_SHOP and <= LoadMap.T_GIFT) or (>= LoadMap.T_SHOP_2 and <= LoadMap.T_GIFT_2)
            ? LoadMap.TYPEMAP - FirstShopKind
            : -1;

    public static int getLocalShopJoin()
    {
        var kind = LoadMap.TYPEMAP - FirstShopKind;
        return kind == typeJoin || kind == localShopJoin ? kind : getLocalShopJoinByTypeMap();
    }

    /// <summary>A tap on a character never opens an interior.</summary>
    public bool tryOpenLocalShopInterior() => false;

    /// <summary>Opens the counter of the interior shown, on the tab <paramref name="focus"/>.</summary>
    public void doOpenShopOffline(Quvelo player, int focus)
    {
        var counter = Counter.Of(getLocalShopJoin());
        var tabs = Array.ConvertAll(counter.Tabs, tab =>
            Shelves.Tab(counter.Stock(tab.Layer, player).Select(part => new CommandShopOffline(part.IDPart))));
        if (Array.TrueForAll(tabs, tab => tab.size() == 0))
        {
            Canvas.startOKDlg(T.shopIsEmpty);
            return;
        }

        setQuveloShop(player);
        var popup = Shelves.Open(Array.ConvertAll(counter.Tabs, tab => tab.Caption), tabs);
        Shelves.ShowPaged(focus);
        Canvas.endDlg();
        if (LoadMap.TYPEMAP == LoadMap.T_SHOP && Canvas.isInitChar)
        {
            (Canvas.welcome = new Welcome()).initShop(popup);
        }
    }

    public void doJoinMapOffline(int i)
    {
        idMapOffline = i;
        idMapOld = LoadMap.TYPEMAP;
        move();
        GlobalService.gI().getHandler(AreaHandler.City);
        Canvas.startWaitDlg();
    }

    public void onJoinOfflineMap(int idMap1, MyVector<Quvelo> listQuvelo, MyVector<MapItemType>? mapItemType1,
        MyVector<MapItem>? mapItem1)
    {
        if (idMap1 < 0 || idMap1 >= offlineMaps.Length)
        {
            Canvas.endDlg();
            return;
        }

        LoadMap.mapItemType = mapItemType1;
        LoadMap.mapItem = mapItem1;
        Canvas.loadMap.load(offlineMaps[idMap1]);
        LoadMap.setMapItemType();
        addOccupants(new([.. listQuvelo.toArray()]));
        announceArrival();
        if (Canvas.isInitChar && offlineMaps[idMap1] == MapIndex.TownHall)
        {
            (Canvas.welcome = new Welcome()).initTash();
        }
    }
}
