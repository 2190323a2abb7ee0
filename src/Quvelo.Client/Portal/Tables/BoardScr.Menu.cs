/*
 * Builds the table menu as nested popup menus and carries out what the player picks. Entries made
 * with a number come back through commandAction, while the kick, friend and player-count entries
 * carry their own action. Stake and password are typed on a keyboard whose callback sends them to
 * the server with the static roomID and boardID. Leaving goes through doExit, which asks first
 * only in the middle of a game.
 */
using System.Globalization;

namespace Quvelo.Client.Portal.Tables;

// The table menu, the owner's settings and leaving.
public abstract partial class BoardScr
{
    /// <summary>
    /// These numbers are read by commandAction alone; commandTab has its own numbering, where 2
    /// means start and not kick.
    /// </summary>
    private const int MenuOptions = 1;
    private const int MenuKick = 2;
    private const int MenuAddFriend = 3;
    private const int MenuMessages = 4;
    private const int MenuExit = 5;
    private const int MenuMyInfo = 6;
    private const int MenuStake = 10;
    private const int MenuMaxPlayers = 11;
    private const int MenuPassword = 12;

    private const int FewestPlayers = 2;

    public override void doMenu()
    {
        // isStartGame stays true while a result is shown, so the owner gets the settings and the
        // kick entry back only once resetCard or closeBoard has cleared it.
        var mayArrange = isMe(ownerID) && !isStartGame;
        var hasCompany = otherPlayers().Count > 0;
        showMenu(
        [
            mayArrange ? new Command(T.option, MenuOptions, this) : null,
            mayArrange && hasCompany ? new Command(T.kick, MenuKick, this) : null,
            hasCompany ? new Command(T.addFriend, MenuAddFriend, this) : null,
            new Command(T.viewMyInfo, MenuMyInfo, this),
            new Command(T.viewMessage, MenuMessages, this),
            new Command(T.exitBoard, MenuExit, this),
        ]);
    }

    public override void commandActionPointer(int index, int subIndex) => commandAction(index);

    public override void commandAction(int index)
    {
        switch (index)
        {
            case MenuOptions: doOption(); break;
            case MenuKick: doKick(); break;
            case MenuAddFriend: doAddFriend(); break;
            case MenuMessages: doViewMessage(); break;
            case MenuExit: doExit(); break;
            case MenuMyInfo: viewMyInfo(); break;
            case MenuStake: doSettingMoney(); break;
            case MenuMaxPlayers: doSetMaxPlayer(); break;
            case MenuPassword: doSettingPassword(); break;
        }
    }

    public override void close() => doExit();

    public void doViewMessage() => MessageScr.gI().switchToMe();

    public void doExit()
    {
        // Only a game dealt to this client and still undecided needs a confirmation; a spectator,
        // a waiting player or one looking at the result leaves at once.
        if (isStartGame && !disableReady && !isGameEnd)
        {
            Canvas.startOKDlg(T.doYouWantExit, leave);
        }
        else
        {
            leave();
        }
    }

    /// <summary>
    /// Callers put null where an entry does not apply, and OfType drops those nulls before the menu
    /// opens.
    /// </summary>
    private static void showMenu(IEnumerable<Command?> entries) =>
        MenuCenter.gI().startAt(new([.. entries.OfType<Command>()]));

    private static void doKick() => showMenu(otherPlayers().Select(
        player => new Command(player.showName, () => CasinoService.gI().kick(player.IDDB))));

    private static void doAddFriend() => showMenu(otherPlayers().Select(
        player => new Command(player.name, () => MapScr.gI().doRequestAddFriend(player))));

    /// <summary>
    /// The position of a caption gives the count: the first asks for 2 players, the third for 2 + 2
    /// = 4.
    /// </summary>
    private static void doSetMaxPlayer() => showMenu(T.numPlayer.Select(
        (caption, i) => new Command(caption, () => CasinoService.gI().setMaxPlayer(FewestPlayers + i))));

    private static void doSettingMoney() =>
        ipKeyboard.openKeyBoard(T.numTienCuoc, ipKeyboard.NUMBERIC, "", sendStake, false);

    private static void sendStake(string text)
    {
        // Empty text, "1,000" or a number too large for an int fails to parse, and then nothing is
        // sent and endDlg is not called. Zero passes the range test, but checkXeng must still
        // accept it.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var stake)
            && stake >= 0
            && BoardListLxScr.checkXeng(stake))
        {
            Canvas.endDlg();
            GlobalService.gI().setMoney(roomID, boardID, stake);
        }
    }

    private static void doSettingPassword() =>
        ipKeyboard.openKeyBoard(T.setPass, ipKeyboard.PASS, "", sendPassword, false);

    private static void sendPassword(string password)
    {
        GlobalService.gI().setPassword(roomID, boardID, password);
        Canvas.startOKDlg(T.setPassed);
    }

    private void doOption()
    {
        var isDuel = BoardListLxScr.type == BoardListLxScr.STYLE_2PLAYER;
        showMenu(
        [
            new Command(T.setMoney, MenuStake, this),
            isDuel ? null : new Command(T.setNumPlayers, MenuMaxPlayers, this),
            new Command(T.setPass, MenuPassword, this),
        ]);
    }

    private void leave()
    {
        // Any value but LoadNone keeps paintBgLotrix from drawing the table, and setPlayers sets
        // LoadNone again at the next join. resetCard leaves roomID alone, so the list requested
        // below is that of the room just left.
        Canvas.load = Canvas.LoadWaiting;
        resetCard();
        CasinoService.gI().leaveBoard();
        CasinoService.gI().requestBoardList(roomID);
        Canvas.endDlg();
    }
}
