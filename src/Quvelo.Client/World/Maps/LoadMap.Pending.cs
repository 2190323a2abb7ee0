/*
 * Holds the map's picture and focus state, together with map operations that do nothing when
 * called. The void methods have empty bodies, lookups answer null, and the tests answer false, so
 * a caller sees no map change, no character found and no join made.
 */
namespace Quvelo.Client.World.Maps;

public partial class LoadMap
{
    public static FrameImage? imgMap, imgFocus;
    public static Image[]? imgCreateMap;
    public static Image? imgBG, imgShadow, imgDen;
    /// <summary>
    /// -1 stands for none: while dirFocus is -1 or nPath is 0, isMarkerShown is false and the walk
    /// marker is neither advanced nor drawn. Both start that way.
    /// </summary>
    public static int rememMap = -1, rememBg = -1, colorBackGr, x0_imgBG, nPath, dirFocus = -1;
    /// <summary>
    /// The reference is fixed but the contents are not: update changes its anchor in place to
    /// animate the marker.
    /// </summary>
    public static readonly QvPosition posFocus = new();
    public static MyObject? focusObj;
    public static bool isGo, hasSky;
    public static readonly Command cmdNext = new();
    public void load(int index) { }
    public void setMap(byte[]? cells, int index, bool newType) { }
    public void setMapAny() { }
    public void onDichChuyen(int roomID, int boardID, int x, int y) { }
    public void onTileImg(int id, byte[] picture) { }
    public void onWeather(int weather) { }
    public void resetImg() { }
    public void update() { }
    public void updateKey() { }
    public void updatePointer() { }
    public void change() { }
    public void initFindPath() { }
    /// <summary>
    /// False whatever the position, so no caller can take a join as started.
    /// </summary>
    public bool doJoin(int x, int y) => false;
    public void paint(MyGraphics g) { }
    public void paintM(MyGraphics g) { }
    public void paintBackGround(MyGraphics g) { }
    public void paintMap(MyGraphics g) { }
    public void paintCreateMap(MyGraphics g, int x) { }
    public void paintTouchMap(MyGraphics g) { }
    public void paintObject(MyGraphics g) { }
    public void paintEffectCamera(MyGraphics g) { }
    public static void resetPath() { }
    public static void resetObject() { }
    public static void setFocus() { }
    public static void setMapItemType() { }
    public static void addObjTree(int type, int x, int y, int index) { }
    public static void addPopup(string text, int x, int y) { }
    public static void addPopup(string text, int x, int y, int kind) { }
    public static void setTypeSeat(MapItem item, MapItemType? itemType) { }
    public static MapItemType? getMapItemTypeByID(int id) => null;
    public static void addPlayer(Quvelo character) { }
    public static void setPet(Quvelo character) { }
    public static Quvelo? getQuvelo(int id) => null;
    public static Pet? getPet(int id) => null;
    public static void removePlayer(Quvelo character) { }
    public static void removePlayer(MyObject item) { }
    public static bool setTypeJoint(int code) => false;
    public static bool setTypeFind(int code) => false;
    public static bool setTypeFindEnd(int code) => false;
    /// <summary>
    /// Hands back the very list it was given, in unchanged order, so calls can be nested as in
    /// updateAll(orderVector(dynamicLists)).
    /// </summary>
    public static MyVector<TItem> orderVector<TItem>(MyVector<TItem> list) where TItem : MyObject => list;
}
