/*
 * Holds the house screen's shared instance, its mode flags and a remembered position, all static
 * and so independent of any one instance, beside the methods through which a house is joined, left
 * and updated.
 */
namespace Quvelo.Client.City.Houses;

public partial class HouseScr : MyScreen
{
    public static HouseScr? me;
    public static bool isDuyChuyen, isTranItemBuy, isBuyTileMap, isSelectObj, isChange;
    public static int xHo, yHo;

    /// <summary>
    /// The first call creates the screen; later calls return the same one for as long as me is not
    /// cleared.
    /// </summary>
    public static HouseScr gI() => me ??= new HouseScr();
    /// <summary>
    /// Answers with a dialog whatever the house type, which is not read.
    /// </summary>
    public void doJoinFriendHome(int houseType) => Canvas.startOKDlg(T.constructing);
    public void doOut() { }
    public void restartPopup() { }
    public void onOpenShop(int type, string? name, string[]? itemNames, int[]? partIds, int[]? itemIds,
        string[]? timeLimits, string[]? descriptions, int[]? prices, int[]? girlPartIds) { }
    public void onTransChestPart(bool done, string? text) { }
    public void onEnterPass() { }
    public void onCustomChest(MyVector<SeriPart> basket, MyVector<SeriPart> chest, int money, int level) { }
    public void onBuyItemHouse(MapItem item) { }
    public void saveTileMap(byte[] png, int numW) { }
    public void onGetTypeHouse(int kind, int houseType, int verTile, MyVector<Quvelo>? list) { }
    public void onRemoveItem(MapItem cell) { }
    public void onJoin(int houseType, int idOwner, int[] cells, int width, MyVector<MapItem> items,
        MyVector<Quvelo> players) { }
    public void onCreateHome(int type, string text) { }
    public void onGetTileInfo(Tile[] tiles) { }
    public override void update() { }
}
