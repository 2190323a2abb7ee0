namespace Quvelo.Client.Network.Handlers;

/// <summary>
/// Turns connection events and global messages into what the player sees. This file holds the life of a session:
/// a failed connection, the login result and a lost connection.
/// </summary>
public sealed partial class GlobalLogicHandler
{
    /// <summary>The server has announced a newer client, and its question is not to be swept off the screen.</summary>
    public static bool isNewVersion;

    /// <summary>A connection has failed before in this run.</summary>
    private bool isCon;

    /// <summary>Leaves the game, closing the connection, and shows the login screen.</summary>
    public static void returnToLogin()
    {
        MapScr.gI().exitGame();
        LoginScr.gI().switchToMe();
    }

    /// <summary>However a session ends, the next must not take itself for a return from its last area.</summary>
    public static void forgetArea()
    {
        GameMidlet.CLIENT_TYPE = GameMidlet.InitialClientType;
        LoadMap.w = LoadMap.CellSize;
        LoadMap.rememMap = -1;
        HouseScr.drop();
        FarmData.init();
        MessageScr.me = null;
    }

    public void onConnectFail()
    {
        var hasFailedBefore = isCon;
        isCon = true;
        if (Canvas.currentMyScreen is LoginScr)
        {
            return;
        }
        if (hasFailedBefore)
        {
            Canvas.startOK(T.cityIsOffLine, returnToLogin);
        }
        else
        {
            Canvas.msgdlg.setInfoLR(
                T.connectFail, new Command(T.yes, refreshServerList), new Command(T.no, returnToLogin));
        }
    }

    /// <summary>Leaves the game for the login screen, which tells that the connection was lost.</summary>
    public static void returnAfterLoss()
    {
        MapScr.gI().exitGame();
        LoginScr.gI().showConnectionLost();
    }

    public void onDisconnect()
    {
        var wasWaiting = Canvas.isWaitShown;
        forgetArea();
        Canvas.menuMain = null;
        Canvas.currentFace = null;
        ChatTextField.isShow = false;
        Canvas.endDlg();
        ipKeyboard.close();

        // On the login screen and the server list, a connection that nobody waited for is made afresh by the next
        // choice. Anywhere else the session is gone: character creation too, whose "Xong" would wait for ever.
        if (Canvas.currentMyScreen is LoginScr or ServerListScr && !wasWaiting)
        {
            return;
        }
        Canvas.listAc.addElement(returnAfterLoss);
    }

    public void onLoginFail(string reason) => Canvas.startOK(reason, LoginScr.gI().switchToMe);

    public void onLoginSuccess()
    {
        QuveloMsgHandler.onHandler();
        if (QuveloData.onLogin())
        {
            QuveloService.gI().getBigData();
        }
        else
        {
            // The parts come in any order, and there is no version check this time to sort them at its end.
            GameMidlet.quvelo.orderSeriesPath();
            MapScr.gI().joinCitymap();
        }
        QuveloService.gI().doRequestExpicePet(GameMidlet.quvelo.IDDB);
    }

    private static void refreshServerList()
    {
        if (Canvas.currentMyScreen is MiniMap)
        {
            Canvas.listAc.addElement(() =>
            {
                Session_ME.gI().close();
                LoginScr.gI().switchToMe();
            });
        }
        ServerListScr.gI().doUpdateServer();
    }
}
