/*
 * Builds the fonts, the skin, the pictures and the shared objects in init, and opens the session
 * in connect. The order in init matters, because later steps use what earlier ones put into static
 * fields. connect depends on the choice made in the server list and the language option, which
 * chooseEndpoint turns into a host and port while also setting the game ID.
 */
namespace Quvelo.Client.Shell;

/// <summary>What is built once at start-up, and the connection.</summary>
public static partial class Canvas
{
    private const int Blue = 0x2981C0;
    private const int Black = 0x000000;

    public static void init()
    {
        w = ScaleGUI.WIDTH;
        h = hCan = ScaleGUI.HEIGHT;
        CRes.init();
        initFont();
        paint = new HDPaint();
        initResource();
        // setSize calls methods of paint, so the skin must exist by now. The dialogs and the map
        // are created only afterwards, and the null checks in layOutSharedElements skip them on
        // this first run.
        setSize(w, h);

        msgdlg = new MsgDlg();
        inputDlg = new InputDlg();
        loadMap = new LoadMap();
        cameraList = new CameraList();
        MiniMap.gI();
        paint.initString(0);
    }

    /// <summary>Connects to the chosen server and queues the messages that introduce the client.</summary>
    public static void connect()
    {
        // A call while connected changes nothing, neither the session nor gameID nor
        // MiniMap.nameSV.
        if (Session_ME.connected)
        {
            return;
        }

        var (host, port) = chooseEndpoint();
        // The handler is set before the connection opens, so that the first incoming message
        // already has a receiver.
        Session_ME.gI().setHandler(GlobalMessageHandler.gI());
        Session_ME.gI().connect(host, port);
        GlobalService.gI().setProviderAndClientType();
    }

    private static (string Host, int Port) chooseEndpoint()
    {
        // This branch ignores the server list's selection and leaves MiniMap.nameSV as it was.
        if (GameMidlet.isEnglish)
        {
            GameMidlet.gameID = "14";
            return (GameMidlet.IPEng, GameMidlet.PORTEng);
        }

        var language = OptionScr.gI().mapFocus[OptionScr.LANGUAGE];
        var (group, row) = (ServerListScr.indexSV, ServerListScr.index);
        // Each group's names sit one place later than its addresses and ports: row 0 takes name 1
        // but IP 0 and PORT 0.
        MiniMap.nameSV = GameMidlet.nameSV[language][group][row + 1];
        GameMidlet.gameID = group == 0 ? "12" : "13";
        return (GameMidlet.IP[language][group][row], GameMidlet.PORT[language][group][row]);
    }

    private static void initFont()
    {
        t = new T();
        normalFont = new HDFont(0, FontAsset.Text, 24, Blue, Blue);
        borderFont = new HDFont(1);
        arialFont = new HDFont(2);
        blackF = new HDFont(3);
        numberFont = new HDFont(4, FontAsset.Numbers, 0xE6E257, Black);
        smallFontRed = new HDFont(5, FontAsset.Label, 16, 0xFF8686, Black);
        smallFontBlack = new HDFont(5, FontAsset.Label, 16, Black, Black);
        smallFontYellow = new HDFont(6, FontAsset.Label, 16, 0xF1D620, 0x7F5400);
        menuFont = new HDFont(9);
        tempFont = new HDFont(10, FontAsset.Text);
        normalWhiteFont = new HDFont(11, FontAsset.Text, 0xFFFFFF, 0x5A5C5C);
        fontChat = new HDFont(15, FontAsset.Chat, Blue, Blue);
        fontChatB = new HDFont(16, FontAsset.Chat, Black, Black);
        fontBlu = new HDFont(17, FontAsset.Menu, 22, 0x00718C, 0x00718C);
        fontWhiteBold = new HDFont(18, FontAsset.Text);

        // These heights are measured from the fonts made above, so they must come after them. A
        // normalFont height of 20 gives an ITEM_HEIGHT of 26.
        MyScreen.ITEM_HEIGHT = normalFont.getHeight() + 6;
        QvMain.hBlack = blackF.getHeight();
        QvMain.hBorder = borderFont.getHeight();
        QvMain.hNormal = normalFont.getHeight();
        QvMain.hSmall = smallFontRed.getHeight();
    }

    private static void initResource()
    {
        Bus.imgBus = Image.load("home/839");
        LoadMap.imgDen = Image.load("effect/den");
        LoadMap.imgShadow = Image.load("effect/s0");
        MiniMap.imgSmallIcon = Image.load("effect/sIc");

        // Uses the same base of 13 as the pop-up frames below, so both are 26 when hd is 2. Change
        // them together.
        ChatPopup.wPop = 13 * QvMain.hd;
        ChatPopup.imgPopup = [squareFrames("main/c", 13), squareFrames("main/cB", 13), squareFrames("main/c0", 13)];
        ChatPopup.imgArrow = [Image.load("main/aryou0"), Image.load("main/aryou1")];

        DialLuckyScr.imgCau = Image.load("dialLucky/c");
        DialLuckyScr.imgCau_back = Image.load("dialLucky/cb");
        DialLuckyScr.imgDo = Image.load("dialLucky/sq");
        DialLuckyScr.imgDauHoi = Image.load("dialLucky/q");
        DialLuckyScr.imgDot = Image.load("dialLucky/dot");
        DialLuckyScr.imgFireWork = squareFrames("dialLucky/st", 11);

        FishingScr.imgPhao = Image.load("effect/cucphao");
        FishingScr.imgCa = squareFrames("effect/ca", 14);
    }

    /// <summary>
    /// The side of a frame grows with hd, so a base of 14 at hd 2 cuts frames of 28 by 28, and the
    /// loaded picture has to be drawn at that scale.
    /// </summary>
    private static FrameImage squareFrames(string name, int baseSize) =>
        new(Image.load(name), baseSize * QvMain.hd, baseSize * QvMain.hd);
}
