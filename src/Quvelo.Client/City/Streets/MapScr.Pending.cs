/*
 * Declares the map as a screen that can take chat, and hands out its shared instance through gI().
 * The other members here have empty bodies or a fixed result, so calling them changes no state and
 * sends nothing.
 */
namespace Quvelo.Client.City.Streets;

public partial class MapScr : MyScreen, IChatable
{
    /// <summary>
    /// Creates the screen on the first call and stores it in the static instance field; later calls
    /// return that same object for as long as the field is not set to null.
    /// </summary>
    public static MapScr gI() => instance ??= new MapScr();
    public override void update() { }
    public void initCmd() { }
    public void doExit() { }
    public void doEvent() { }
    public void doExitGame() { }
    public void exitGame() { }
    public void showChat(string text) { }
    public void doChangePass() { }
    /// <summary>
    /// The fields are not read, so even an empty array gives false.
    /// </summary>
    public static bool setEnterPass(TField[] fields) => false;
    public void onMenuRotate(MyVector<StringObj> lstCmd) { }
    public void onChangeClan(int idUser8, int idImg) { }
    public void joinCitymap() { }
    public void doSelectedMiniMap() { }
    public void doJoin() { }
    public void doJoinShop(int type) { }
    public void doGetHandlerCasino(int kind) { }
    public void onJoinCasino() { }
    public void doSetHandlerSuccess() { }
    public void loadQuvelo() { }
    public void onJoinRefused(string reason) { }
    public void onJoinPark(int roomID1, int boardID1, MyVector<MyObject> listPlayer,
        MyVector<MapItemType>? mapItemType1, MyVector<MapItem>? mapItem1) { }
    /// <summary>
    /// The image and both item lists may be null, while map and idImg are declared as always
    /// present.
    /// </summary>
    public void onSelectedMiniMap(byte[] map, int idMap, int idTileImg, int wMap, Image? img, int[] idImg,
        MyVector<MapItemType>? mapItemType, MyVector<MapItem>? mapItem) { }
    public void onParkList(int[] num) { }
    public void onPlayerJoinPark(Quvelo player) { }
    public void onPlayerLeave(int id) { }
    public void onMovePark(int id, int xM, int yM, int direct) { }
    public void doMove(int x, int y, int direct) { }
    public void move() { }
    public void setGender(Quvelo player) { }
    public void onChatFromMe(string text) { }
    public void onChatFrom(int idFrom, string text) { }
    public void onDropPark(int typeDrop, int idPlayer, int idDrop1, int id, int xDrop, int yDrop) { }
    public void onGetPart(int id, int idUser) { }
    public void onEmotionList(int idUser, MyVector<Emotion> listE) { }
    public void onEffect(EffectManager effObj) { }
}
