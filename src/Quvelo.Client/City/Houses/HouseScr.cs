namespace Quvelo.Client.City.Houses;

/// <summary>
/// The inside of a house. It has no map of its own: it fills <see cref="LoadMap"/> with the server's cells and lets
/// the city screen run the people in it. On top of that the owner has three edit modes, in which the own character
/// is off the map: placing a purchase, arranging the furniture, and painting.
/// </summary>
public partial class HouseScr : MyScreen, IChatable
{
    public static HouseScr? me;

    /// <summary>The furniture is being moved ("di chuyển") or sold.</summary>
    public static bool isDuyChuyen;

    /// <summary>A purchase is being placed.</summary>
    public static bool isTranItemBuy;

    /// <summary>The floor and walls are being painted.</summary>
    public static bool isBuyTileMap;

    /// <summary>Set together with <see cref="isDuyChuyen"/>, but ended by <see cref="reset"/>.</summary>
    public static bool isChange;

    /// <summary>Where the player stood before getting into the lake ("hồ").</summary>
    public static int xHo, yHo;

    /// <summary>A press that moves no further than this many pixels is a tap.</summary>
    private const int TapSlack = 10;

    /// <summary>The type of the house that is shown, or whose door the player stands at.</summary>
    public int typeHome = UnknownType;

    /// <summary>The id of the owner.</summary>
    public int idHouse;

    public MyVector<MapItem> listItem = new();

    /// <summary>Where the player enters, and comes back after editing.</summary>
    public QvPosition posJoin = new();

    /// <summary>An edit mode is following a press.</summary>
    private bool isTranItem;

    public static bool isEditing => isDuyChuyen || isTranItemBuy || isBuyTileMap;

    private static Quvelo own => GameMidlet.quvelo;

    private static QvCamera camera => QvCamera.gI();

    private static bool isDragged => Math.Abs(Canvas.dx()) > TapSlack || Math.Abs(Canvas.dy()) > TapSlack;

    /// <summary>The pointer in map pixels.</summary>
    private static (int X, int Y) pointer =>
        ((int)(Canvas.px / zoom + camera.xCam), (int)(Canvas.py / zoom + camera.yCam - Canvas.transTab));

    public static HouseScr gI() => me ??= new HouseScr();

    /// <summary>Forgets the screen on signing out. A mode left on would hide the top bar of every screen.</summary>
    public static void drop()
    {
        me = null;
        isDuyChuyen = isTranItemBuy = isBuyTileMap = isChange = false;
    }

    public override void switchToMe()
    {
        base.switchToMe();
        SoundManager.playSoundBG(SoundManager.snd_bg_house);
    }

    public override void close() => MapScr.gI().doExit();

    public override void initZoom() => camera.init();

    public override void keyPress(int keyCode)
    {
        ChatTextField.gI().startChat(keyCode, this);
        base.keyPress(keyCode);
    }

    public void onChatFromMe(string text) => MapScr.gI().onChatFromMe(text);

    public override void update()
    {
        moveCamera();
        MapScr.gI().update();
        glideFurniture();
        if (!isChange && right is null && MapScr.gI().right is not null)
        {
            right = LoadMap.cmdNext;
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        if (isDuyChuyen)
        {
            updateKeyMoveItem();
        }
        else if (isTranItemBuy)
        {
            updateKeyBuyItem();
        }
        else if (isBuyTileMap)
        {
            updateKeyBuyTile();
        }

        Canvas.loadMap.updateKey();
        own.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        base.paint(g);
    }

    public override void paintMain(MyGraphics g)
    {
        g.setZoom(zoom);
        Canvas.loadMap.paint(g);
        paintIndexAble(g);
        Canvas.loadMap.paintObject(g);
        paintHandles(g);
        g.setZoom(1);
        Canvas.resetTrans(g);
    }

    /// <summary>Ends the selection of furniture, and brings the own character back if it is off the map.</summary>
    public void reset()
    {
        changedItem = null;
        purchase = null;
        isChange = isMoveItem = isTranItem = false;
        left = center = right = null;
        if (!LoadMap.playerLists.contains(own))
        {
            addPlayer();
        }
    }

    /// <summary>Puts the own character back on the map, at the door. No step is reported.</summary>
    public void addPlayer()
    {
        standAtDoor();
        LoadMap.addPlayer(own);
        bringOwnPositionIntoView();
    }

    /// <summary>A fling may show a cell beyond the sides and the bottom, and a third of the canvas above.</summary>
    private static void moveCamera() =>
        camera.flingBeyondMap(margin: LoadMap.CellSize * hd, above: Canvas.hCan / 3);

    private static void leaveMap()
    {
        LoadMap.resetPath();
        LoadMap.removePlayer(own);
    }

    /// <summary>Centres the view on the own position, as far as the walls allow.</summary>
    private static void frameView()
    {
        camera.init();
        var spare = LoadMap.wMap * LoadMap.CellSize * hd - Canvas.w / zoom;
        camera.setPos(spare > 0 ? camera.xCam : spare / 2, camera.yCam);
    }

    private static void bringOwnPositionIntoView()
    {
        var (x, y) = ((own.x * hd - camera.xCam) * zoom, (own.y * hd - camera.yCam) * zoom);
        if (x < 0 || x > Canvas.w || y < 0 || y > Canvas.hCan)
        {
            frameView();
        }
    }

    private void standAtDoor()
    {
        LoadMap.resetPath();
        own.resetAction();
        own.ySat = 0;
        own.setPos(posJoin.x, posJoin.y);
    }

    /// <summary>Abandons whatever was being edited, for a house that is no longer shown.</summary>
    private void leaveModes()
    {
        isDuyChuyen = isTranItemBuy = isBuyTileMap = isChange = isMoveItem = isTranItem = false;
        changedItem = null;
        purchase = null;
        temp = null;
        left = center = right = null;
    }
}
