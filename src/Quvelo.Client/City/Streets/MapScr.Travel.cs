namespace Quvelo.Client.City.Streets;

// Setting out for a place: the overview, and the change of area handler that comes before every arrival.
public partial class MapScr
{
    /// <summary>The one game type that has no id among those of <see cref="GameMidlet"/>.</summary>
    private const int BaLaGame = 23;

    /// <summary>Enters the city, by way of whichever form a new account still has to fill in.</summary>
    public void joinCitymap()
    {
        if (RegisterInfoScr.isCreate)
        {
            RegisterInfoScr.isCreate = false;
            RegisterInfoScr.gI().start(RegisterInfoScr.isTrue);
            return;
        }

        if (Session_ME.connected && own.gender == 0)
        {
            if (!GlobalLogicHandler.isNewVersion)
            {
                RegisterScr.gI().switchToMe();
                Canvas.endDlg();
            }

            return;
        }

        if (Canvas.currentMyScreen is not OptionScr)
        {
            Canvas.load = 0;
        }

        if (isTour)
        {
            MiniMap.gI().showHomeCity();
        }
        else
        {
            GlobalService.gI().getHandler(AreaHandler.Park);
            GlobalService.gI().requestCityMap(0);
        }
    }

    /// <summary>Sets out for the region chosen on the client's own overview.</summary>
    public void doSelectedMiniMap()
    {
        var region = MiniMap.gI().selected;
        GlobalService.gI().getHandler(Regions.HandlerOf(region));
        Canvas.startWaitDlg(T.beingOn + T.nameRegion[region] + "...");
    }

    /// <summary>The park handler has answered: goes on to the chosen region.</summary>
    public void doJoin()
    {
        if (!isTour)
        {
            return;
        }

        var region = MiniMap.gI().selected;
        if (region == Regions.Airport)
        {
            GlobalService.gI().requestCityMap(-1);
        }
        else if (Regions.RoomOf(region) is { } room)
        {
            ParkService.gI().doJoinPark(room, -1);
        }
        else
        {
            doExit();
        }
    }

    public void doJoinShop(int type)
    {
        if (typeJoin != -1)
        {
            return;
        }

        move();
        Canvas.startWaitDlg();
        typeJoin = type;
        GlobalService.gI().getHandler(AreaHandler.City);
    }

    /// <summary>The park handler has answered a player who leaves a shop: goes back to the street.</summary>
    public void doSetHandlerSuccess()
    {
        ParkService.gI().doJoinPark(roomID, -1);
        typeJoin = -1;
    }

    public void doGetHandlerCasino(int kind)
    {
        Canvas.startWaitDlg();
        move();
        GlobalService.gI().getHandler(AreaHandler.Casino);
        typeCasino = kind;
    }

    /// <summary>
    /// The casino handler has answered. While the portal has the card games, the hall offers the others.
    /// </summary>
    public void onJoinCasino()
    {
        var isHallBesidePortal = Canvas.iOpenLotrix != 0 && !lxMainMenu.isLotrix;
        GlobalService.gI().setGameType(typeCasino switch
        {
            0 => isHallBesidePortal ? GameMidlet.GAMEID_DAIMOND : GameMidlet.GAMEID_TIENLEN,
            1 => isHallBesidePortal ? GameMidlet.GAMEID_BAUCUA : GameMidlet.GAMEID_PHOM,
            2 => GameMidlet.GAMEID_DAIMOND,
            3 => GameMidlet.GAMEID_BAUCUA,
            4 => BaLaGame,
            _ => 0,
        });
    }

    /// <summary>Swaps the card portal's pictures for the city's, if the player comes from there.</summary>
    public void loadQuvelo()
    {
        if (!lxMainMenu.isLotrix)
        {
            return;
        }

        lxMainMenu.resetImg();
        lxMainMenu.resetSize();
        Canvas.paint.resetLotrix();
        Canvas.paint.resetCasino();
        Canvas.paint.loadImgQuvelo();
    }

    /// <summary>Opens the area chooser on the crowd levels of this park's areas.</summary>
    public void onParkList(int[] num)
    {
        ParkListSrc.gI().setList(num);
        ParkListSrc.gI().switchToMe(this);
    }
}
