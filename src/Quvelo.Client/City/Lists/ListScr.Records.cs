namespace Quvelo.Client.City.Lists;

// Lists as they arrive, the cache, and the commands that a list brings with it.
public sealed partial class ListScr
{
    /// <summary>The key of a list behind a server menu is "user-menu-entry".</summary>
    private const int DashesInMenuKey = 2;

    /// <summary>The menu id of a row that is simply chosen.</summary>
    private const int PlainChoice = 0xFF;

    private const int MenuMargin = 16;

    /// <summary>The records that can be shown again without asking, by key.</summary>
    public static readonly MyHashTable<string, byte[]> hList = new();

    /// <summary>What choosing a row does.</summary>
    private Command? cmdSelected;

    /// <summary>Shows a list that has just arrived, and keeps it if its key says that it may be kept.</summary>
    public void onServerList(string key, byte[] record)
    {
        Canvas.endDlg();
        if (readList(record, key) && (key == idFriendList || key.AsSpan().Count('-') == DashesInMenuKey))
        {
            hList.put(key, record);
        }
    }

    /// <summary>Shows a kept list; false when there is none under the key.</summary>
    public bool setList(string key)
    {
        Canvas.endDlg();
        return hList.get(key) is { } record && readList(record, key);
    }

    /// <summary>Shows a record. One that cannot be read to its end changes nothing.</summary>
    public bool readList(byte[] record, string key)
    {
        var isFriendList = key == idFriendList;
        ServerList list;
        try
        {
            list = ServerList.Read(record, isFriendList);
        }
        catch (IOException e)
        {
            Out.report(e, "reading a list");
            return false;
        }

        name = list.Title;
        onList(list, isFriendList);
        switchToMe();
        setCommands(list, isFriendList);
        return true;
    }

    private void onList(ServerList list, bool isFriendList)
    {
        (tempList, textRows) = (list.People, list.Texts);
        foreach (var person in list.People ?? new())
        {
            person.initPet();
            person.orderSeriesPath();
        }

        if (isFriendList)
        {
            takeFriends();
        }
    }

    private void setCommands(ServerList list, bool isFriendList)
    {
        var picksFarm = isAction && isFriendList;
        isAction = false;
        if (!picksFarm)
        {
            cmdSelected = isFriendList
                ? new Command(T.sendMessage, writeToFriend)
                : new Command(T.selectt, () => request(list, PlainChoice));
        }

        left = list.Menu.Length == 0 ? null
            : picksFarm ? cmdSelected
            : new Command(T.menu, () => openMenu(list, isFriendList));
    }

    private void request(ServerList list, int menuId) =>
        GlobalService.gI().doListCustom(list.Id, list.Page, selected, menuId);

    private void openMenu(ServerList list, bool isFriendList)
    {
        if (isJoinH)
        {
            cmdSelected?.perform();
            return;
        }

        var entries = new MyVector<Command>();
        if (isFriendList && cmdSelected is not null)
        {
            entries.addElement(cmdSelected);
        }

        foreach (var (id, caption) in list.Menu)
        {
            entries.addElement(new Command(caption, () => request(list, id)));
        }

        if (isFriendList && !isAction)
        {
            entries.addElement(new Command(T.updateList, CasinoService.gI().requestFriendList));
        }

        var menu = MenuSub.gI();
        var y = Math.Min(topOf(selected) + wSmall / 2, Canvas.h - menu.h);
        menu.startAt(entries, (Canvas.w - menu.w) / 2, Math.Max(y, MenuMargin));
    }
}
