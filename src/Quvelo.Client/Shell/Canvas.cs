namespace Quvelo.Client.Shell;

/// <summary>The screen manager: what is showing, the input of this tick, and what every screen shares.</summary>
public static partial class Canvas
{
    // The states of the loading curtain.
    public const int LoadNone = -1;
    public const int LoadWaiting = 0;
    public const int LoadOpening = 1;

    // What is showing.
    public static MyScreen currentMyScreen = null!;
    public static Dialog? currentDialog;
    public static Face? currentFace;
    public static MenuMain? menuMain;
    public static Welcome? welcome;
    public static readonly MyVector<Effect> currentEffect = new();
    public static readonly MyVector<FlyTextInfo> flyTexts = new();

    /// <summary>The news waiting to scroll through the band along the top edge.</summary>
    public static readonly MyVector<NewsItem> listInfoSV = new();

    /// <summary>Deferred actions: one runs in each tick in which no dialog awaits an answer.</summary>
    public static readonly MyVector<IAction> listAc = new();

    // Shared objects.
    public static MsgDlg msgdlg = null!;
    public static InputDlg inputDlg = null!;
    public static LoadMap loadMap = null!;
    public static CameraList cameraList = null!;
    public static IPaint paint = null!;
    public static T t = null!;

    /// <summary>The shared "No" button, which only closes its dialog.</summary>
    public static Command cmdEndDlg = null!;

    // Sizes in canvas units: usable, half and as last laid out.
    public static int w;
    public static int h;
    public static int hw;
    public static int hh;
    public static int rh;
    public static int hCan;

    /// <summary>The vertical offset of the drawing origin.</summary>
    public static int transTab;

    /// <summary>Extra clip height below <see cref="hCan"/>.</summary>
    public static int hTab;

    /// <summary>The horizontal offset of the drawing origin while the item strip moves the view.</summary>
    public static int xTran;

    /// <summary>The height of the news band.</summary>
    public static int countTab = 30;

    /// <summary>Counts ticks from 0 to 10000 and starts over.</summary>
    public static int gameTick;

    /// <summary>The loading curtain: <see cref="LoadNone"/>, closed while map data is awaited, or opening.</summary>
    public static int load = LoadNone;

    /// <summary>The server has asked for the play-time warning.</summary>
    public static bool isPaint18;

    public static Image? imagePlug;
    public static Image? imgTabInfo;

    /// <summary>The layout style, which is also the index of the resolution folder.</summary>
    public static int stypeInt = 2;

    /// <summary>A newly made character is being shown around.</summary>
    public static bool isInitChar;

    /// <summary>Which entry of the card portal the city opens.</summary>
    public static int iOpenLotrix;

    // The stored account.
    public static string user = "";
    public static string pass = "";

    // Where the skin puts the three soft buttons and the received-byte counter.
    public static QvPosition[] posCmd = [new(), new(), new()];
    public static QvPosition posByteCOunt = new();

    /// <summary>A pinch is under way, or the zoom is still settling after one.</summary>
    public static bool isZoom;

    public static FontX normalFont = null!;
    public static FontX normalWhiteFont = null!;
    public static FontX borderFont = null!;
    public static FontX arialFont = null!;
    public static FontX blackF = null!;
    public static FontX numberFont = null!;
    public static FontX smallFontRed = null!;
    public static FontX smallFontBlack = null!;
    public static FontX smallFontYellow = null!;
    public static FontX menuFont = null!;
    public static FontX tempFont = null!;
    public static FontX fontChat = null!;
    public static FontX fontChatB = null!;
    public static FontX fontBlu = null!;
    public static FontX fontWhiteBold = null!;
}
