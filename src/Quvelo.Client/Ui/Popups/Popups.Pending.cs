/*
 * Holds the shared state that popup and screen code reads through static fields and public
 * instance fields. Each class keeps a single static instance, which its gI creates on the first
 * call and hands back on later ones, so values stored in an instance last from one use to the
 * next.
 */
namespace Quvelo.Client.Ui.Popups;
public sealed class PaintPopup {
/// <summary>
/// The initial hTab of 80 also sizes panels outside this class: CustomTab starts its text clip 10
/// below it and is at least twice as high, 160, so changing it moves those layouts too.
/// </summary>
public static PaintPopup? me; public static int hTab = 80, wButtonSmall, hButtonSmall, xTab, wTabDu; public static Image?[][] imgMuiIOS = [];
public int x, y, w, h, numTab, wTab, wSub, focusTab, maxTab, countCloseTab; public int[] colorTab = [], count = []; public string name = ""; public string[]? nameList; public bool isFull;
public static PaintPopup gI() => me ??= new();
public void setInfo(string na, int wp, int hp, int num, int countCloseAll, string[]? nameList, int[]? idIcon) { }
public void setName(string na) { } public void setNameAndFocus(string na, int focus) { } public void init() { } public void update() { } public int setupdateTab() => 0; public void paint(MyGraphics g) { }
public static void fill(int x, int y, int w, int h, int color, MyGraphics g) { } }
public sealed class PopupShop : MyScreen {
/// <summary>
/// CameraList compares the current screen with me to let a tap in the shop's grid select without
/// choosing. Until gI has run, me is null and matches no live screen.
/// </summary>
public static PopupShop? me; public static string[] name = []; public static int numTap, x, y, w, h, wCell, num, hAllCell, numH, focusTap, focus, hDuHori; public static MyScreen? lastScr;
public static bool isTransFocus, isHorizontal, isQuaTrang; public static Image?[] imgCell = [], imgTimeUse = []; public static FrameImage imgTimeUsePer = null!;
public MyVector<Command>?[] listCell = [];
public static PopupShop gI() => me ??= new();
public void init() { } public void setHorizontal(bool isHori) { }
public void addElement(string[] name1, MyVector<Command>?[] listCell1, MyVector<Command?>? cmd, int[]? idIcon) { }
public void setCmdLeft(Command? cmd, int index) { } public void setCmdRight(Command? cmd, int index) { } public void setCmyLim() { } public void setCaption() { } public void setTap(int dir) { }
public static void resetIsTrans() { } public static void addStr(string? str) { } public override void update() { } }
public sealed class OptionScr : MyScreen {
/// <summary>
/// The values run from 0 to 4, the same range as the indexes of the five-entry mapFocus, so a
/// further value used as an index there needs a longer array.
/// </summary>
public const int SHOW_NAME = 0, SHOW_DIRECTION = 1, SOUND = 2, CONNECTION = 3, LANGUAGE = 4;
public static OptionScr? instance; public int[] mapFocus = new int[5]; public int volume = 10;
public static OptionScr gI() => instance ??= new();
public void load() { } public void save(int volume) { } public void init() { } public void initSize() { } public override void update() { } }
public sealed class CustomTab : Face {
public static CustomTab? me; public static CustomTab gI() => me ??= new();
/// <summary>Reads a whole CUSTOM_TAB payload and shows the panel; a malformed one changes nothing.</summary>
public static void onMessage(myReader reader) { } public void init() { } }
