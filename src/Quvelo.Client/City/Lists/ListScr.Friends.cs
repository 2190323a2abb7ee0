namespace Quvelo.Client.City.Lists;

// The friend list, and picking a friend to write to or to visit.
public sealed partial class ListScr
{
    public const string idFriendList = "friendlist";

    /// <summary>The value of <see cref="typeListFriend"/> while the list is fetched to visit a house.</summary>
    public const int ForHouseVisit = 2;

    private const int FriendsHouses = 1;

    /// <summary>The friends as last read; none until then.</summary>
    public static MyVector<Quvelo>? friendL;

    /// <summary>What the friend list that is on its way is wanted for; 0 just to be shown.</summary>
    public static int typeListFriend;

    /// <summary>The kinds of the friends' houses have yet to be fetched.</summary>
    public static bool isGetTypeHouse;

    /// <summary>The friends are listed, or about to be, to pick the one whose farm to visit.</summary>
    private bool isAction;

    /// <summary>The friends are listed to pick the one whose house to visit.</summary>
    private bool isJoinH;

    public static Quvelo? getQuvelo(int id) => friendL?.toArray().FirstOrDefault(friend => friend.IDDB == id);

    /// <summary>Forgets every list, so that the next account sees nothing of this one's.</summary>
    public static void forgetAll()
    {
        hList.clear();
        (instance, friendL, tempList) = (null, null, null);
        typeListFriend = 0;
        Canvas.cameraList.close();
    }

    public void setFriendList(bool isJoinFarm)
    {
        isAction = false;
        if (!setList(idFriendList))
        {
            Canvas.startWaitDlg();
            CasinoService.gI().requestFriendList();
        }

        if (isJoinFarm)
        {
            isAction = true;
            cmdSelected = new Command(T.selectt, visitFarm);
        }
    }

    /// <summary>Has the friend list asked for afresh the next time.</summary>
    public void removeList()
    {
        hList.remove(idFriendList);
        friendL = null;
    }

    /// <summary>Lists some of the friends; a tap on one runs <paramref name="visit"/>.</summary>
    public void showHousePicker(MyVector<Quvelo> friends, Command visit)
    {
        (tempList, textRows) = (friends, null);
        name = T.friend;
        switchToMe();
        cmdSelected = left = visit;
        isJoinH = true;
    }

    private static void takeFriends()
    {
        friendL = tempList;
        isGetTypeHouse = typeListFriend != ForHouseVisit;
        typeListFriend = 0;
        if (!isGetTypeHouse)
        {
            Canvas.startWaitDlg();
            QuveloService.gI().getTypeHouse(FriendsHouses);
        }
    }

    private void writeToFriend()
    {
        if (hasSelectedRow && tempList is { } friends)
        {
            Canvas.cameraList.close();
            MessageScr.gI().startChat(friends[selected]);
        }
    }

    private void visitFarm()
    {
        if (hasSelectedRow && tempList is { } friends)
        {
            isAction = false;
            Canvas.startWaitDlg();
            FarmScr.gI().doJoinFarm(friends[selected].IDDB, true);
        }
    }
}
