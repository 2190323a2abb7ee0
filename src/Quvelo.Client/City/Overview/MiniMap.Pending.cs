/*
 * Declares the city overview as a screen with one shared instance, reached through gI, and keeps
 * its scroll, images and registration offer in static fields that need no instance.
 */
namespace Quvelo.Client.City.Overview;

public partial class MiniMap : MyScreen
{
    public static MiniMap? instance;
    public static bool isCityMap, isChange = true, iRequestReg;
    public static float cmx, cmy, cmtoX, cmtoY;
    public static Image? imgCreateMap, imgSmallIcon;
    public static FrameImage? imgArrow, imgPopupName;
    public static string nameSV = "";
    public static IAction? actionReg;
    public MyVector<PositionMap> listPos = new();
    public int x, y, wSmall;
    /// <summary>
    /// Created on the first call and kept in the public field; setting that to null makes the next
    /// call build another.
    /// </summary>
    public static MiniMap gI() => instance ??= new MiniMap();
    public override void update() { }
    public void switchToMe(MyScreen last) { }
    public void tran() { }

    /// <summary>The whole reaction to REQUEST_CITY_MAP, checks included; places are in cells.</summary>
    public void onCityMap(int idCityMap, byte[] sheet, byte[] tiles, int columns, MyVector<PositionMap> places) { }
    public void onRegisterByEmail(int step, string text, string name, string password) { }
}
