/*
 * Handles friend requests, invitations home and the card of another player, each as a request to
 * the server and a handler for its answer. Requests act on the focused or given character and do
 * nothing when there is none. Wait dialogs opened on sending are closed by the handler that
 * receives the answer. A change of friendship also drops the loaded friend list.
 */
namespace Quvelo.Client.City.Streets;

// Friendship, invitations home, and what is known about another player.
public partial class MapScr
{
    private const int Invited = 0, InvitationAccepted = 1;

    public void doRequestAddFriend(Quvelo? p)
    {
        if (p is not null)
        {
            ParkService.gI().doRequestAddFriend(p.IDDB);
            Canvas.startOKDlg($"{T.pleaseWait} {p.name}  {T.agree}");
        }
    }

    /// <summary>The request waits in the messages screen until the player opens it.</summary>
    public void onRequestAddFriend(Quvelo p, string text) =>
        MessageScr.gI().addPlayer(p.IDDB, p.name, T.friendRequest, false, () => Canvas.msgdlg.setInfoLR(
            text,
            new Command(T.agree, () => acceptFriend(p)),
            new Command(T.refused, () => ParkService.gI().doAddFriend(p.IDDB, false))));

    /// <summary>
    /// A refusal leaves the friend list as it is; the text is shown either way.
    /// </summary>
    public void onAddFriend(Quvelo p, bool accepted, string text)
    {
        if (accepted)
        {
            forgetFriendList();
        }

        Canvas.startOKDlg(text);
    }

    public void doInviteToMyHome()
    {
        if (focusP is not null)
        {
            ParkService.gI().doInviteToMyHome(Invited, focusP.IDDB);
        }
    }

    /// <summary>
    /// Runs twice for a guest: first with Invited, which asks for consent and sends
    /// InvitationAccepted back, then with InvitationAccepted, which starts the move to the house.
    /// In both, idUser is the host.
    /// </summary>
    public void onInviteToMyHome(int type, int idUser)
    {
        Canvas.endDlg();
        // The host must be found on the current map, or the message is dropped; the wait dialog is
        // already closed by then.
        if (LoadMap.getQuvelo(idUser) is not { } host)
        {
            return;
        }

        if (type == InvitationAccepted)
        {
            // Records whose house to enter before the house handler is requested.
            idHouse = idUser;
            GlobalService.gI().getHandler(AreaHandler.House);
            Canvas.startWaitDlg();
        }
        else if (type == Invited)
        {
            Canvas.startOKDlg($"{T.youAreInvite}{host.name}. {T.doYouWant}", () =>
            {
                ParkService.gI().doInviteToMyHome(InvitationAccepted, idUser);
                Canvas.startWaitDlg();
            });
        }
    }

    public void doRequestYourInfo()
    {
        if (focusP is not null)
        {
            Canvas.startWaitCancelDlg(T.pleaseWait);
            ParkService.gI().doRequestYourInfo(focusP.IDDB);
        }
    }

    /// <summary>Opens a player's card, with the worn parts on a second tab.</summary>
    public void onInfoPlayer(Quvelo player, Couple? couple)
    {
        var popup = PopupShop.gI();
        popup.switchToMe();
        popup.setHorizontal(true);
        var card = new CommandInfo(player, couple);
        popup.addElement(T.nameTab, [null, getListYourPart(player, OwnedList.Worn, false)], new([card]), null);
        // The left command appears only when there is a couple and its action has a caption.
        if (couple is { nameAction: { } caption })
        {
            popup.setCmdLeft(new Command(caption, () => doCoupleAction(couple.idActionWedding)), 0);
        }

        Shelves.ShowPaged(0);
        Canvas.endDlg();
    }

    /// <summary>
    /// The player's own id needs no lookup. For an id that is not found, the value is dropped.
    /// </summary>
    public void onRequestExpicePet(int idUser, int hunger) =>
        (idUser == own.IDDB ? own : LoadMap.getQuvelo(idUser))?.hungerPet = hunger;

    private static void acceptFriend(Quvelo p)
    {
        forgetFriendList();
        ParkService.gI().doAddFriend(p.IDDB, true);
        Canvas.startOKDlg($"{T.addFriend}{T.with}{p.name}.");
    }

    /// <summary>
    /// The null test avoids touching the list screen when no list has been loaded.
    /// </summary>
    private static void forgetFriendList()
    {
        if (ListScr.friendL is not null)
        {
            ListScr.gI().removeList();
        }
    }

    private static void doCoupleAction(int idAction)
    {
        GlobalService.gI().doRequestCmdRotate(idAction, -1);
        Shelves.CloseIfOpen();
        Canvas.startWaitDlg();
    }
}
