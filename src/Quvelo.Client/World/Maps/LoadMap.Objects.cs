namespace Quvelo.Client.World.Maps;

// Putting things on the map, finding them and taking them off.
public partial class LoadMap
{
    private const int SeatItem = 1;
    private const int BedItem = 2;
    private const int MostOccupants = 1000;

    private static int[] lowestYFrom = [];

    /// <summary>Far beyond any real crowd: a server that keeps adding to the map is ignored from here on.</summary>
    public static bool isFull => playerLists.size() >= MostOccupants;

    public static void resetObject()
    {
        Canvas.currentEffect.removeAllElements();
        treeLists.removeAllElements();
        playerLists.removeAllElements();
        dynamicLists.removeAllElements();
        effBgList.removeAllElements();
        effCameraList.removeAllElements();
        effManager.removeAllElements();
    }

    public static void addPlayer(Quvelo character)
    {
        playerLists.addElement(character);
        character.setPet();
    }

    public static void setPet(Quvelo character)
    {
        if (character.idPet != -1)
        {
            playerLists.addElement(new Pet(character));
        }
    }

    public static Quvelo? getQuvelo(int id)
    {
        foreach (var item in playerLists)
        {
            if (item is Quvelo { catagory: MyObject.QUVELO } character && character.IDDB == id)
            {
                return character;
            }
        }

        return null;
    }

    /// <summary>The pet that follows the character with this id.</summary>
    public static Pet? getPet(int id)
    {
        foreach (var item in playerLists)
        {
            if (item is Pet pet && pet.follow.IDDB == id)
            {
                return pet;
            }
        }

        return null;
    }

    /// <summary>Takes a character off the map, and its pet with it.</summary>
    public static void removePlayer(Quvelo character)
    {
        playerLists.removeElement(character);
        if (getPet(character.IDDB) is { } pet)
        {
            playerLists.removeElement(pet);
        }
    }

    public static void removePlayer(MyObject item)
    {
        if (focusObj == item)
        {
            focusObj = null;
        }

        playerLists.removeElement(item);
    }

    /// <summary>
    /// Adds a picture (<paramref name="type"/> from 0) or a drawn prop (below 0), which is a tap target for the code
    /// <paramref name="index"/>. A server-made map brings its own pictures and gets none of these.
    /// </summary>
    public static void addObjTree(int type, int x, int y, int index)
    {
        if (!isServerMade)
        {
            var item = type < 0 ? new SubObject(type, x, y, 0, 0) : new ImageObj(type, x, y, 0, 0);
            item.index = index;
            treeLists.addElement(item);
        }
    }

    /// <summary>Adds a picture centred on the run of equal tiles that starts at a cell.</summary>
    public static void addObjTree(int type, int cell, int index) =>
        addObjTree(type, x(cell) + getWTileImg(cell, map), y(cell) + w - 4, index);

    /// <summary>
    /// Adds a label. There are none offline, where the map is only the scene behind the login screen.
    /// </summary>
    public static void addPopup(string text, int x, int y, int kind = 0)
    {
        if (Session_ME.connected)
        {
            treeLists.addElement(new PopupName(text, x, y) { type = kind });
        }
    }

    /// <summary>
    /// Labels the door that starts at a cell, unless <paramref name="count"/> says that it has a label.
    /// </summary>
    public static void setPopup(int cell, int count, int kind)
    {
        if (count != 0)
        {
            return;
        }

        if (runLength(map, cell, 1) is > 1 and var width)
        {
            var drop = (isServerMade ? w : w / 2) + (kind == LowLabel ? w / 2 : 0);
            addPopup(T.joinA, x(cell) + (w * width / 2), y(cell) + drop);
        }
        else if (runLength(map, cell, wMap) is > 1 and var height)
        {
            // In the first column, half of the label would be off the map.
            addPopup(T.joinA, Math.Max(x(cell) + 3, w / 2), y(cell) + (w * height / 2));
        }
    }

    /// <summary>Places the items that came with the map from the server.</summary>
    public static void setMapItemType()
    {
        if (mapItem is null || mapItemType is null)
        {
            return;
        }

        foreach (var item in mapItem)
        {
            place(item, getMapItemTypeByID(item.typeID));
        }

        orderVector(treeLists);
    }

    /// <summary>Marks the cells under an item, whose position is in cells, as seat, bed or obstacle.</summary>
    public static void setTypeSeat(MapItem item, MapItemType? itemType)
    {
        if (itemType is null)
        {
            return;
        }

        var code = itemType.iconID switch
        {
            SeatItem => T_CHAIR,
            BedItem => T_NAM_NGHI,
            _ => T_ROCK,
        };
        foreach (var offset in itemType.listNotTrans)
        {
            setType(item.x + offset.x, item.y + offset.y, code);
        }
    }

    public static MapItemType? getMapItemTypeByID(int id)
    {
        for (var i = 0; i < mapItemType?.size(); i++)
        {
            if (mapItemType[i].idType == id)
            {
                return mapItemType[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Sorts by depth, in place. It is an exchange sort, which decides who of two equals stands in front.
    /// </summary>
    public static MyVector<TItem> orderVector<TItem>(MyVector<TItem> list)
        where TItem : MyObject
    {
        var count = list.size();
        if (lowestYFrom.Length < count)
        {
            lowestYFrom = new int[count * 2];
        }

        for (int i = count - 1, lowest = int.MaxValue; i >= 0; i--)
        {
            lowestYFrom[i] = lowest = Math.Min(lowest, list[i].y);
        }

        // An exchange only ever raises a later entry, so a scan may stop where nothing lower was left. That keeps the
        // cost of a nearly sorted crowd in proportion to its size.
        for (var i = 0; i < count - 1; i++)
        {
            for (var j = i + 1; j < count && lowestYFrom[j] < list[i].y; j++)
            {
                if (list[j].y < list[i].y)
                {
                    (list[i], list[j]) = (list[j], list[i]);
                }
            }
        }

        return list;
    }

    /// <summary>Places the catalogue's items and the server's adverts that belong to a packaged map.</summary>
    private static void setMapItem(int mapIndex)
    {
        foreach (var item in QuveloData.listMapItem)
        {
            if (item.type == mapIndex)
            {
                place(item, QuveloData.getMapItemTypeByID(item.typeID));
            }
        }

        foreach (var (advert, point) in advertsOn(mapIndex))
        {
            setType(point.x, point.y, T_AD);
            addPopup(advert.title, (point.x * w) + (w / 2), (point.y * w) + (w / 2));
        }
    }

    private static void place(MapItem item, MapItemType? itemType)
    {
        setTypeSeat(item, itemType);
        treeLists.addElement(
            new MapItem(item.type, item.x * w, item.y * w, item.ID, item.typeID) { isGetImg = item.isGetImg });
    }

    private static IEnumerable<(ObjAd Advert, QvPosition Cell)> advertsOn(int mapIndex)
    {
        foreach (var advert in QuveloData.listAd ?? new())
        {
            foreach (var point in advert.listPoint)
            {
                if (point.anchor == mapIndex)
                {
                    yield return (advert, point);
                }
            }
        }
    }
}
