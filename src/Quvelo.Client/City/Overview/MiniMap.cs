namespace Quvelo.Client.City.Overview;

/// <summary>
/// The city overview, where the player chooses where to go: either the packaged picture of the home city, or a map of
/// tiles that the server has sent.
/// </summary>
public partial class MiniMap : MyScreen
{
    private const int HomeColumns = 50;
    private const byte RegionMark = (byte)'E';
    private const int FirstRegionIcon = 819;
    private const int BusIcon = 839;

    /// <summary>The door at which a player arrives in a server-made region, until they have used another.</summary>
    private const int DefaultArrivalDoor = LoadMap.T_JOIN_ANY + 17;

    public static MiniMap? instance;

    /// <summary>The home city is shown, rather than a server's map.</summary>
    public static bool isCityMap;

    /// <summary>The home city has to be built before it can be shown.</summary>
    public static bool isChange = true;

    /// <summary>The name of the server that the client is connected to.</summary>
    public static string nameSV = "";

    public static Image? imgSmallIcon;

    /// <summary>The arrow under a door's label.</summary>
    public static FrameImage? imgArrow;

    /// <summary>The left half of the banner that names the server.</summary>
    public static FrameImage? imgPopupName;

    public MyVector<PositionMap> listPos = new();

    /// <summary>Where the map's corner is on the canvas, which is not 0 when the map is the smaller.</summary>
    public int x, y;

    /// <summary>The side of a cell.</summary>
    public readonly int wSmall = 16 * hd;

    private readonly OverviewAxis across = new(), down = new();
    private Image? imgCreateMap;
    private FrameImage? imgMap;
    private byte[] map = [];
    private int wMini, hMini;

    /// <summary>Goes to the selected place.</summary>
    private Command? cmdCenter;

    private MiniMap()
    {
        imgSmallIcon ??= Image.load("effect/sIc");
        imgArrow = new FrameImage(Image.load("main/up"), 13 * hd, 11 * hd);
        imgPopupName = new FrameImage(Image.load("temp/minimapbanner"), 85 * hd, 35 * hd);
    }

    /// <summary>How far the map is scrolled.</summary>
    public static int cmx => gI().across.Position;

    /// <inheritdoc cref="cmx"/>
    public static int cmy => gI().down.Position;

    public static MiniMap gI() => instance ??= new MiniMap();

    /// <summary>Shows the packaged overview with the entertainment quarter selected.</summary>
    public void showHomeCity()
    {
        if (isChange)
        {
            buildHomeCity();
        }

        selected = Regions.Entertainment;
        switchToMe(MapScr.gI());
        Canvas.endDlg();
        offerRegistrationOnce();
    }

    /// <summary>Shows a server's overview, unless it has no cell or no place to choose.</summary>
    public void onCityMap(int idCityMap, byte[] sheet, byte[] tiles, int columns, MyVector<PositionMap> places)
    {
        if (columns < 1 || places.size() < 1)
        {
            LoadMap.openCurtain();
            Canvas.endDlg();
            return;
        }

        isCityMap = false;
        isChange = true;
        imgCreateMap = null;
        imgMap = new FrameImage(CRes.createImgByByteArray(sheet), wSmall, wSmall);
        setInfo(tiles, places, columns, new Command(T.selectRegion, () => goToServerPlace(idCityMap)));
        switchToMe(MapScr.gI());
        LoadMap.typeAny = DefaultArrivalDoor;
        LoadMap.typeTemp = -1;
    }

    public override void switchToMe()
    {
        base.switchToMe();
        isHide = !Welcome.isOnScreen;
    }

    /// <summary>Shows the overview to a player who has just left <paramref name="last"/> behind.</summary>
    public void switchToMe(MyScreen last)
    {
        base.switchToMe();
        if (!GlobalLogicHandler.isNewVersion)
        {
            Canvas.endDlg();
        }

        if (Session_ME.connected && Canvas.isInitChar)
        {
            (Canvas.welcome = new Welcome()).initMiniMap();
        }

        LoadMap.openCurtain();
        initZoom();
        LoadMap.TYPEMAP = LoadMap.MAPMAIN;
        Canvas.currentEffect.removeAllElements();
        FarmScr.cell = null;
        SoundManager.playSoundBG(SoundManager.snd_bg_city);
        MapScr.idMapOld = -1;

        // The banner would hang over the guide's words.
        if (!Welcome.isPointing)
        {
            Canvas.setPopupTime(nameSV);
        }
    }

    public override void initZoom()
    {
        init();
        tran();
    }

    public void init()
    {
        var tabHeight = hFillTab != 0 ? hFillTab : Canvas.hTab;
        x = Math.Max(0, (Canvas.w - (wSmall * wMini)) / 2);
        y = Math.Max(0, (Canvas.hCan - tabHeight - (wSmall * hMini)) / 2);
        across.SetLimit((wSmall * wMini) - Canvas.w);
        down.SetLimit((wSmall * hMini) - Canvas.hCan);
    }

    /// <summary>Selects a place and shows its large pin, if this map has that many places.</summary>
    public void highlight(int place)
    {
        if (place < listPos.size())
        {
            selected = place;
            isHide = false;
        }
    }

    /// <summary>Scrolls the selected place toward the middle of the view.</summary>
    public void tran()
    {
        if (selected >= 0 && selected < listPos.size())
        {
            across.AimAt((listPos[selected].x * wSmall) - (Canvas.w / 2));
            down.AimAt((listPos[selected].y * wSmall) - (Canvas.hCan / 2));
        }
    }

    public override void update()
    {
        for (var i = 0; i < listPos.size(); i++)
        {
            if (i != selected)
            {
                listPos[i].count = (listPos[i].count + 1) % BobTicks;
            }
        }

        across.Update();
        down.Update();
        updateClouds();
    }

    private void buildHomeCity()
    {
        isChange = false;
        isCityMap = true;
        LoadMap.idTileImg = -1;
        imgCreateMap = Image.load("minimap");
        imgMap = null;
        var cells = Host.Current.Resources.LoadBytes("citiMap") ?? [];
        var places = new MyVector<PositionMap>();
        for (var cell = 0; cell < cells.Length && places.size() < T.nameRegion.Length; cell++)
        {
            if (cells[cell] == RegionMark)
            {
                places.addElement(new PositionMap
                {
                    x = cell % HomeColumns,
                    y = cell / HomeColumns,
                    idImg = FirstRegionIcon + places.size(),
                    text = T.nameRegion[places.size()],
                });
            }
        }

        setInfo(cells, places, HomeColumns, new Command(T.selectt, MapScr.gI().doSelectedMiniMap));
    }

    private void setInfo(byte[] tiles, MyVector<PositionMap> places, int columns, Command choose)
    {
        QuveloData.getImgIcon(BusIcon);
        GameMidlet.quvelo.ableShow = false;
        map = tiles;
        listPos = places;
        wMini = columns;
        hMini = tiles.Length / columns;
        cmdCenter = choose;
        right = null;
        selected = 0;
        across.JumpTo(0);
        down.JumpTo(0);
        scatterClouds();
        initZoom();
    }

    private void goToServerPlace(int idCityMap)
    {
        Canvas.startWaitDlg();
        MapScr.idCityMap = idCityMap;
        MapScr.idSelectedMini = listPos[selected].id;
        GlobalService.gI().doSelectedMiniMap(idCityMap, MapScr.idSelectedMini);
    }
}
