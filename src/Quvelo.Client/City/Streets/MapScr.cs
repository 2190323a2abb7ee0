namespace Quvelo.Client.City.Streets;

/// <summary>
/// The screen on which the player walks the city. It runs and draws the map, which <see cref="LoadMap"/> owns, and
/// is where the server's news about the area and the people in it arrives.
/// </summary>
public partial class MapScr : MyScreen, IChatable
{
    private const int FirstGameNameX = 251;
    private const int GameNameSpacing = 48;
    private const int GameNameY = 60;

    private readonly ChatTicker ticker = new();

    private MapScr() => initCmd();

    /// <summary>In one park the scenery would hide the player, who is therefore drawn after everything else.</summary>
    public static bool drawsOwnCharacterOnTop => roomID == LoadMap.T_PARK_7 && LoadMap.TYPEMAP == roomID;

    private static Quvelo own => GameMidlet.quvelo;

    public static MapScr gI() => instance ??= new MapScr();

    /// <summary>Queues a line for the ticker at the bottom of the screen.</summary>
    public void showChat(string text) => ticker.showChat(text);

    public override void initZoom() => QvCamera.gI().init();

    public override void keyPress(int keyCode)
    {
        ChatTextField.gI().startChat(keyCode, this);
        base.keyPress(keyCode);
    }

    public override void update()
    {
        Canvas.loadMap.update();
        updateWedding();
        for (var i = 0; i < listFish.size(); i++)
        {
            listFish[i].update();
        }

        ticker.updateChat();
    }

    public override void updateKey()
    {
        if (!Welcome.isPointing)
        {
            base.updateKey();
        }

        Canvas.loadMap.updateKey();
        own.updateKey();
    }

    public override void paint(MyGraphics g) => paintGuided(g);

    public override void paintMain(MyGraphics g)
    {
        g.setZoom(zoom);
        Canvas.loadMap.paint(g);
        paintFloats(g);
        if (LoadMap.TYPEMAP is LoadMap.T_CASINO or LoadMap.T_CASINO_2 || LoadMap.isCasino)
        {
            paintNameCasino(g);
        }

        Canvas.loadMap.paintObject(g);
        if (drawsOwnCharacterOnTop)
        {
            own.ableShow = false;
            TakenRoom.Resume();
            own.paint(g);
            TakenRoom.End();
        }

        Canvas.loadMap.paintEffectCamera(g);
        g.setZoom(1);
        Canvas.resetTrans(g);
        ticker.paintChat(g);
    }

    private static void paintFloats(MyGraphics g)
    {
        for (var i = 0; i < listFish.size(); i++)
        {
            try
            {
                listFish[i].paint(g);
            }
            catch (Exception e)
            {
                Out.report(e, "drawing a fishing float");
            }
        }
    }

    /// <summary>
    /// Writes the names of the games over their tables. Portal mode 2 keeps the portal's own door shut.
    /// </summary>
    private static void paintNameCasino(MyGraphics g)
    {
        var count = T.nameCasino.Length - (Canvas.iOpenLotrix == 2 ? 1 : 0);
        var first = FirstGameNameX + ((Canvas.iOpenLotrix - 1) * LoadMap.CellSize);
        for (var i = 0; i < count; i++)
        {
            var x = (first + (GameNameSpacing * i)) * hd;
            Canvas.smallFontRed.drawString(g, T.nameCasino[i], x, (GameNameY * hd) - 5, FontX.CENTER);
        }
    }
}
