/*
 * Holds shared state of the city screen and a set of entry points with little or no effect. Those
 * with empty bodies ignore their arguments, and several openers only show the T.constructing
 * dialog. A caller can therefore rely on no state change from them. The exception that computes
 * something is strTkFarm, which formats a balance.
 */
namespace Quvelo.Client.City.Streets;

public partial class MapScr
{
    public static int idUserWedding_1, idUserWedding_2;
    /// <summary>
    /// Null until a shop sets the character it is opened for, so readers must allow for that.
    /// </summary>
    public static Quvelo? quveloShop;
    /// <summary>
    /// Starts as an empty list, so it can be walked before any effects have been stored.
    /// </summary>
    public static MyVector<ItemEffectInfo> listItemEffect = new();
    public void onWeddingStart(int userIDBoy, int userIDGirl) { }
    public void updateWedding() { }
    public void resetWedding() { }

    public void onOpenShop(int typeShop, int idShop, string nameShop, int[]? listPark, int idBoss1, string[]? textDes,
        string[]? textContent) => Canvas.startOKDlg(T.constructing);
    public void onBuyItem(int idPart, int newMoney, int typeBuy, string text, int xu, int luong, int luongKhoa) { }
    public void doOpenIceDream(string name, int type) => Canvas.startOKDlg(T.constructing);
    public void onBuyIceDream(int idItem, int price) { }
    public void onCustomPopup(int idBoss, int idPopup, string text5, string[] subText) { }
    /// <summary>
    /// False means the text was not taken, which leaves it to the caller to show.
    /// </summary>
    public static bool handleAutoUpgradeShopDialog(string text) => false;

    public void doOpenShopOffline(Quvelo player, int focus) => Canvas.startOKDlg(T.constructing);
    public void doJoinMapOffline(int i) => Canvas.startOKDlg(T.constructing);
    public void onJoinOfflineMap(int idMap1, MyVector<Quvelo> listQuvelo, MyVector<MapItemType>? mapItemType1,
        MyVector<MapItem>? mapItem1) { }
    public bool tryOpenLocalShopInterior() => false;

    public void doSellectAction(int x, int y) { }
    public void doFeel(int x, int y) { }
    public static void doAction(int k) { }
    public static void doSellectFeel(int f) { }
    public void onFeel(int idUser, int value) { }
    public void onGivingDefferent(int idFrom, int idTo, int id, string? text, int time) { }
    public void onGiftGiving(int idFrom, int idTo, int idGift, string? des, int curMoney, int typeBuy, int xu, int luong,
        int luongK) { }
    public static void setGifts(Quvelo c) { }

    public void doRequestAddFriend(Quvelo p) { }
    public void onRequestAddFriend(Quvelo p, string text) { }
    public void onAddFriend(Quvelo p, bool accepted, string text) { }
    public void onInviteToMyHome(int type, int idUser) { }
    /// <summary>
    /// Reads none of its arguments, but still ends the dialog that doRequestYourInfo opened, which
    /// would otherwise stay up.
    /// </summary>
    public void onInfoPlayer(Quvelo? player, Quvelo? friend, string? sologan, int idImage, int lv, int perLv,
        string? tenQuanHe, int idActionWedding, string? nameAction) => Canvas.endDlg();
    public void onRequestExpicePet(int idUser, int hunger) { }

    public void onContainer(MyVector<SeriPart> list) => Canvas.endDlg();
    public void onUsingPart(int idUser, int idPart) { }
    public void onRemoveItem(int idUser, int idPart) { }
    /// <summary>
    /// Reads money[0] on each call, so the text follows the current balance; a string kept from an
    /// earlier call does not.
    /// </summary>
    public static string strTkFarm() => T.tkChinh + Canvas.getMoneys(GameMidlet.quvelo.money[0]) + "$";
}
