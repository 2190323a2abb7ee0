/*
 * Fills the static picture fields that this skin and other classes draw from, in groups that
 * follow the player between the city, the portal and the card tables. The constructor loads what
 * stays; loadImgQuvelo and initLotrix load the city's and the portal's groups, and the clear and
 * reset methods drop parts of them by setting fields to null. Both loaders write
 * PaintPopup.wButtonSmall and hButtonSmall, so the key layout follows whichever ran last.
 * initImgBoard reads that height and belongs after initLotrix.
 */
namespace Quvelo.Client.Ui.Skin;

/// <summary>The high-resolution skin. This file loads and drops its groups of pictures.</summary>
public sealed partial class HDPaint : IPaint
{
    private const string PortalFolder = "hd/lx/";
    private const int CardCount = 52;

    /// <summary>The card back and the 52 faces; none away from the card tables.</summary>
    public static Image? imgCardBg;

    public static Image[]? imgCardIcon;

    /// <summary>The portal's bottom bar and its money bar.</summary>
    public static Image? imgBar, imgBarMoney;

    /// <summary>The city's soft key, released and pressed.</summary>
    public static Image[]? imgButton;

    /// <summary>
    /// Also the mark that the portal's pictures are loaded: initLotrix tests it and paintPortalKey
    /// draws nothing while it is null. Frame 0 is the key at rest, frame 1 the held one.
    /// </summary>
    public static FrameImage? imgButtonLx;

    /// <summary>A check box: frame 0 the box, frame 1 the tick that goes over it.</summary>
    public static FrameImage imgCheck = null!;

    private readonly FrameImage imgEraser = SkinPicture.Strip("temp/eraser", 26, 26);
    private readonly Image imgTrans = Image.load("effect/trans");
    private readonly Image imgFittingStage = Image.load("effect/fittingStage");
    private readonly TopBar topBar = new();
    private FrameImage? imgRegGender;

    /// <summary>Loads the pictures that stay for the whole run, most of them for other classes to draw.</summary>
    public HDPaint()
    {
        imgCheck = SkinPicture.Strip("effect/check", 43, 43);
        Canvas.imagePlug = Image.load("12Plus");
        Canvas.imgTabInfo = Image.load("effect/transtab");
        Quvelo.imgHit = SkinPicture.Strip("effect/5", 100, 96);
        Quvelo.imgKiss = SkinPicture.Strip("effect/2", 22, 20);
        Quvelo.imgBlog = SkinPicture.Strip("effect/dauhoathi", 18, 18);
        MapScr.imgBar = Image.load("effect/bar");
        MapScr.imgFocusP = Image.load("effect/arF");
        Pet.imgShadow[0] = Image.load("effect/s1");
        Pet.imgShadow[1] = Image.load("effect/s2");
        Menu.imgSellect = SkinPicture.Strip("effect/cmd", 48, 48);
        MainMenu.imgGO = SkinPicture.Strip("effect/go", 48, 48);
        MyScreen.imgChat = SkinPicture.Pair("iconMenu/chat");
        ListScr.imgCloseTabFull = SkinPicture.Pair("iconMenu/close");
        ListScr.imgCloseTab = SkinPicture.Pair("iconMenu/closenot");
        TField.tfframe = SkinPicture.Strip("effect/tb", 50, 56);
        PaintPopup.imgMuiIOS = [SkinPicture.Series("ios/a0", 4), SkinPicture.Series("ios/a1", 4)];
        // Needs the arrow pictures from the line before, as the cell height is the left arrow's
        // height plus 8.
        MsgDlg.hCell = PaintPopup.imgMuiIOS[0][Arrow.Left].h + 8;
        // The touch height of a soft key in its default place, and the base for centring its
        // caption in paintButton.
        QvMain.hCmd = 58;
    }

    public void loadImgQuvelo()
    {
        // While the top bar is loaded nothing below runs, so the button sizes are not set again
        // either. After the portal has changed them, the top bar must be unloaded before this call
        // can bring the city's sizes back.
        if (topBar.IsLoaded)
        {
            return;
        }

        topBar.Load();
        MsgDlg.imgLoad = SkinPicture.Strip("temp/busy", 32, 32);
        Menu.imgBackIcon = SkinPicture.Strip("temp/backcmd", 60, 60);
        imgButton = SkinPicture.Pair("effect/button");
        // Both sizes come from the pressed picture, and the layout uses them for the released one
        // too.
        PaintPopup.wButtonSmall = imgButton[1].w;
        PaintPopup.hButtonSmall = imgButton[1].h;
    }

    /// <summary>
    /// Drops the top bar and the back icon. The key pictures in imgButton stay, and with them the
    /// hit test in collisionCmdBar.
    /// </summary>
    public void clearImgQuvelo()
    {
        topBar.Unload();
        Menu.imgBackIcon = null;
    }

    /// <summary>Loads the portal's pictures unless they are there already.</summary>
    public void initLotrix()
    {
        try
        {
            // If loading fails before imgButtonLx is assigned, it is still null and the next call
            // tries again.
            if (imgButtonLx == null)
            {
                loadPortalPictures();
            }
        }
        catch (Exception e)
        {
            // The failure is reported and goes no further, so the menu's own pictures below are
            // still set up.
            Out.report(e, "loading the portal's pictures");
        }

        lxMainMenu.initImg();
    }

    /// <summary>
    /// Setting imgButtonLx to null makes the next initLotrix load the whole portal group again,
    /// including pictures that are not dropped here.
    /// </summary>
    public void resetLotrix()
    {
        LxSplashScr.imgBg = null;
        imgButtonLx = null;
        imgBarMoney = null;
        Menu.me = null;
    }

    public void initImgCard()
    {
        // Each of the two is loaded only if missing, so repeated calls cost nothing until
        // resetCasino drops them.
        imgCardIcon ??= SkinPicture.Series("card/", CardCount);
        imgCardBg ??= Image.load("card/down");
    }

    public void resetCasino()
    {
        imgCardIcon = null;
        imgCardBg = null;
    }

    /// <summary>Loads the pictures of tables for two (0), four (1) or five players, and sets the table area.</summary>
    public void initImgBoard(int type)
    {
        // The seat count is part of the picture's name: type 1 gives 4 and loads imgBan4.
        var seats = type switch { 0 => 2, 1 => 4, _ => 5 };
        BoardListLxScr.imgBoard = portalStrip("imgBan" + seats, 162, 128);
        BoardListLxScr.gI().imgNumPlayer = portalPicture("imgNumPlayer");
        BoardListLxScr.gI().imgPlaying = portalPicture("imgPlay");
        BoardListLxScr.imgLock = portalPicture("imgLock");
        BoardListLxScr.imgSelectBoard = portalPicture("imgSelectban");
        BoardScr.imgBoard = portalPicture("imgTable");
        BoardScr.imgReady = [portalPicture("ready"), portalPicture("owner")];
        BoardScr.imgBan = portalPicture("star");

        // In the portal hButtonSmall is the height of the bottom bar. With hCan 720 and a bar of
        // 60 this is 660, which gives yBoard 345 and hBoard 560.
        var heightAboveBar = Canvas.hCan - PaintPopup.hButtonSmall;
        BoardScr.xBoard = Canvas.w / 2;
        BoardScr.yBoard = heightAboveBar / 2 + 15;
        // Leaves 200 free across the canvas until the cap applies: a width of 1000 gives 800, and
        // 1100 or more gives 900.
        BoardScr.wBoard = Math.Min(Canvas.w - 200, 900);
        BoardScr.hBoard = heightAboveBar - 100;
    }

    public void initReg() => imgRegGender = SkinPicture.Strip("gender", 67, 40);

    private static Image portalPicture(string name) => Image.load(PortalFolder + name);

    private static FrameImage portalStrip(string name, int frameWidth, int frameHeight) =>
        SkinPicture.Strip(PortalFolder + name, frameWidth, frameHeight);

    private static void loadPortalPictures()
    {
        MsgDlg.imgLoadLx = portalPicture("loadingbg");
        // Replaces the city's busy strip, which loadImgQuvelo puts in the same field.
        MsgDlg.imgLoad = portalStrip("busy", 54, 36);
        RoomListLxScr.imgRoomStat = portalStrip("imgStatus", 54, 36);
        RoomListLxScr.gI().imgTitleRoom = portalPicture("imgRoomtitle");
        BoardListLxScr.gI().imgTitleBoard = portalPicture("imgkhungsoban");
        LxScreen.imgButtomSmall = portalStrip("buttonSmall", 60, 60);
        LxScreen.imgIconButton = portalStrip("iconButton", 60, 60);
        BCBoardScr.pointer = portalPicture("p");
        imgButtonLx = portalStrip("imgButton", 168, 56);
        imgBar = portalPicture("imgBar");
        imgBarMoney = portalPicture("barMoney");
        // The width is that of one key frame but the height is the whole bar's, so a touch counts
        // over the full height of the bar. Both pictures must be loaded by now.
        PaintPopup.wButtonSmall = imgButtonLx.frameWidth;
        PaintPopup.hButtonSmall = imgBar.h;
    }
}
