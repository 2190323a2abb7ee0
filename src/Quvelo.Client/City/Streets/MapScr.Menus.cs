/*
 * Builds the commands of the map menu and the action bar, and takes the player out of a place or
 * out of the session. Entries become Command objects whose lambdas act only when chosen; the games
 * and the action bar's entries both report through doMenuRotate. doExit drops the pending
 * intentions and heads for the city with the session still open, whereas exitGame closes the
 * session and resets static state that would otherwise outlive it.
 */
namespace Quvelo.Client.City.Streets;

// The map menu, the menus that the server defines, and the ways out.
public partial class MapScr
{
    /// <summary>The type of the server's entries that are listed in the game menu.</summary>
    private const int GameEntry = 0;

    /// <summary>
    /// The order matters: add() casts the member to int for indexImage, so ServerEntry is picture 0
    /// and Overview is 5.
    /// </summary>
    private enum MenuPicture
    {
        ServerEntry,
        Games,
        Info,
        Basket,
        Friends,
        Overview,
    }

    public void initCmd() => cmdEvent = new Command(T.eventt, doEvent);

    public override void doMenu()
    {
        var menu = new MyVector<Command>();
        for (var i = 0; i < listCmd.size(); i++)
        {
            // The server knows these entries by their position, not by their id.
            var position = i;
            // A for loop shares one i among its lambdas, so without the copy each entry would send
            // listCmd.size(), the value of i once the loop has ended.
            add(listCmd[i].str, MenuPicture.ServerEntry, () => GlobalService.gI().doCommunicate(position));
        }

        // "is var" matches whatever is returned and only names it; the size test is what leaves
        // the entry out when there are no games.
        if (gameCommands() is var games && games.size() > 0)
        {
            add(T.game, MenuPicture.Games, () => MenuCenter.gI().startAt(games));
        }

        add(T.info, MenuPicture.Info, requestOwnInfo);
        add(T.basket, MenuPicture.Basket, requestBasket);
        add(T.friend, MenuPicture.Friends, () => ListScr.gI().setFriendList(false));
        add(T.map, MenuPicture.Overview, doExit);
        MenuLeft.gI().startAt(menu);

        void add(string caption, MenuPicture picture, IAction action) =>
            menu.addElement(new Command(caption, action) { indexImage = (int)picture });
    }

    /// <summary>Fills the action bar with the server's entries.</summary>
    public void onMenuRotate(MyVector<StringObj> lstCmd)
    {
        var commands = new MyVector<Command>();
        foreach (var entry in lstCmd)
        {
            commands.addElement(new CommandMenuRotate(entry.str, () => doMenuRotate(entry), entry.dis));
        }

        // With an empty list the bar keeps the commands it had.
        if (commands.size() > 0)
        {
            MainMenu.gI().setInfo(commands);
        }
    }

    public void doEvent() => MessageScr.gI().switchToMe();

    public void doChangePass() => ChangePasswordForm.Show(GlobalService.gI().doChangePass);

    public override void close() => doExit();

    /// <summary>Leaves the current place for the city overview.</summary>
    public void doExit()
    {
        Canvas.startWaitDlg();
        // Cleared before any request goes out: a typeJoin left set would make doJoinShop return at
        // once.
        typeJoin = localShopJoin = typeCasino = -1;
        resetWedding();
        // With the city handler already active no exchange is needed; otherwise only the handler
        // is requested here.
        if (GameMidlet.CLIENT_TYPE == AreaHandler.City)
        {
            joinCitymap();
        }
        else
        {
            GlobalService.gI().getHandler(AreaHandler.City);
        }
    }

    public void doExitGame() => Canvas.startOKDlg(T.doYouWantExit2, GlobalLogicHandler.returnToLogin);

    /// <summary>Logs out, leaving nothing behind that the next account could inherit.</summary>
    public void exitGame()
    {
        own.seriPart?.removeAllElements();
        Session_ME.gI().close();
        loadQuvelo();
        // Must follow loadQuvelo(), which returns at once when isLotrix is false and would leave
        // the portal's pictures loaded.
        lxMainMenu.isLotrix = false;
        GlobalMessageHandler.gI().miniGameMessageHandler = null;
        typeJoin = localShopJoin = typeCasino = idMapOffline = idMapOld = idHouse = -1;
        LoadMap.xDichChuyen = LoadMap.yDichChuyen = -1;
        Welcome.endTour();
        resetWedding();
        stopAutoUpgradeShopItem();
        GlobalLogicHandler.forgetArea();
        LoginScr.gI().load();
        ListScr.forgetAll();
        (MiniMap.actionReg, MiniMap.iRequestReg) = (null, false);
        LoadMap.playerLists.removeAllElements();
        GameMidlet.quvelo = new Quvelo();
        GameMidlet.myIndexP = new IndexPlayer();
        // Left true, this would send the next account's joinCitymap to the info form.
        RegisterInfoScr.isCreate = false;
        GlobalLogicHandler.isNewVersion = false;
        MiniMap.forgetRegistrationOffer();
        Canvas.clearOverlays();
    }

    /// <summary>Tells the server that one of its entries was chosen, and for which character.</summary>
    public static void doMenuRotate(StringObj entry) =>
        GlobalService.gI().doRequestCmdRotate(entry.anthor, focusP?.IDDB ?? -1);

    /// <summary>
    /// Picks the entries of type 0 from listCmdRotate; the result may be empty but is never null.
    /// </summary>
    private static MyVector<Command> gameCommands()
    {
        var commands = new MyVector<Command>();
        foreach (var entry in listCmdRotate)
        {
            if (entry.type == GameEntry)
            {
                commands.addElement(new Command(entry.str, () => doMenuRotate(entry)));
            }
        }

        return commands;
    }

    private static void requestOwnInfo()
    {
        isOpenInfo = true;
        ParkService.gI().doRequestYourInfo(own.IDDB);
    }

    private static void requestBasket()
    {
        // Set before the request because onContainer reads it, through showOwnedParts, to choose
        // doWearing over doStore.
        MainMenu.isWearing = true;
        GlobalService.gI().doRequestContainer(own.IDDB);
    }
}
