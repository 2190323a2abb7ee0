/*
 * Declares the lobby's screens and its money dialog, with the pictures, the game title and the
 * table style that they share through static fields. Screens derive from MyScreen, directly or
 * through LxScreen, while the dialog derives from Dialog. Apart from LxScreen, each class builds
 * its instance on the first gI() call and returns the same one afterwards. The void methods have
 * empty bodies, so calling them changes no state.
 */
namespace Quvelo.Client.Portal.Lobby;

public class LxScreen : MyScreen
{
    public override void update() { }
    /// <summary>
    /// The null! only quiets the compiler: the field is null until a picture is assigned, which
    /// must happen before anything draws with it.
    /// </summary>
    public static FrameImage imgButtomSmall = null!;
    public static FrameImage imgIconButton = null!;

    public void addCmd(int type, int indexImg) { }
    public static void paintBar(MyGraphics g, Command? left, Command? center, Command? right, MyVector<Command>? listCmd) { }
}

public sealed class LxSplashScr : MyScreen
{
    public override void update() { }
    public static LxSplashScr? me;
    public static Image? imgBg;
    public static Image? imgLogomainMenu;
    public int splashScrStat;

    /// <summary>
    /// Builds a new instance only while me is null, so splashScrStat keeps its count between calls.
    /// </summary>
    public static LxSplashScr gI() => me ??= new LxSplashScr();
}

#pragma warning disable CS8981
public sealed class lxMainMenu : LxScreen
{
    public static lxMainMenu? me;
    public static bool isLotrix;
    public static int iChangeGame;
    public static FontX smallGrey = null!;

    public static lxMainMenu gI() => me ??= new lxMainMenu();
    public static void initImg() { }
    public static void resetImg() { }
    public static void initSize() { }
    public static void resetSize() { }
    public static void paintTitle(MyGraphics g, string text, int x, int y) { }
}

public sealed class RoomListLxScr : LxScreen
{
    public static RoomListLxScr? instance;
    public static FrameImage imgRoomStat = null!;
    public static string title = "";
    public static int index;
    public Image imgTitleRoom = null!;

    public static RoomListLxScr gI() => instance ??= new RoomListLxScr();
    public static void setName(int index, BoardScr board) { }
    public void init() { }
}

public sealed class BoardListLxScr : LxScreen
{
    public const int STYLE_2PLAYER = 0;
    public const int STYLE_4PLAYER = 1;
    public const int STYLE_5PLAYER = 2;

    public static BoardListLxScr? me;
    /// <summary>
    /// Starts at 1, not at the int default 0, which would mean STYLE_2PLAYER.
    /// </summary>
    public static int type = STYLE_4PLAYER;
    public static FrameImage imgBoard = null!;
    public static Image imgLock = null!;
    public static Image imgSelectBoard = null!;
    public Image imgNumPlayer = null!;
    public Image imgPlaying = null!;
    public Image imgTitleBoard = null!;

    public static BoardListLxScr gI() => me ??= new BoardListLxScr();
    public void setCam() { }
}

public sealed class TransMoneyDlg : Dialog
{
    public override void show() { }
    public static TransMoneyDlg? me;

    public static TransMoneyDlg gI() => me ??= new TransMoneyDlg();
}
