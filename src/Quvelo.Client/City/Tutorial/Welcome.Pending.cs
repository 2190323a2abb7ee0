/*
 * Ends the guide whichever init method is called, since each goes through dismiss; goFarm does
 * nothing.
 */
namespace Quvelo.Client.City.Tutorial;

public partial class Welcome : QvMain
{
    public int num;
    public static bool isPaintArrow;
    public static bool isOut = true;
    public static MyScreen? lastScr;
    public static int indexFarmPath, indexFish, indexMapScr;

    public static void goFarm() { }
    public void initMiniMap() => dismiss();
    public void initMapScr() => dismiss();
    public void initKhuMuaSam() => dismiss();
    public void initTash() => dismiss();
    public void initShop(MyScreen last) => dismiss();
    public void initFarmPath(MyScreen last) => dismiss();
    public void initFarm() => dismiss();
    public void initFish() => dismiss();

    /// <summary>
    /// Once Canvas.welcome is null, coveredArea reports (0, 0, 0), so no room is kept for the
    /// guide.
    /// </summary>
    private static void dismiss() => Canvas.welcome = null;
}
