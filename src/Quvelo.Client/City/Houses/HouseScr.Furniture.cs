namespace Quvelo.Client.City.Houses;

// The furniture that stands in the house. An item's cell is that of its glide target, where it comes to rest.
public partial class HouseScr
{
    private bool isShown => LoadMap.isHouse && typeHome != UnknownType;

    public void onBuyItemHouse(MapItem item)
    {
        if (isShown && canStand(item))
        {
            addItem(item);
            sortFurniture();
        }
    }

    /// <summary>The server has taken an item back; <paramref name="cell"/> has its type, column and row.</summary>
    public void onRemoveItem(MapItem cell)
    {
        if (getMapItem(cell.typeID, cell.x, cell.y) is { } item)
        {
            removeTrans(item);
            LoadMap.treeLists.removeElement(item);
            listItem.removeElement(item);
        }

        ParkMsgHandler.onHandler();
        Canvas.endDlg();
    }

    /// <summary>Items of unknown types are never let into the house.</summary>
    private static MapItemType typeOf(MapItem item) => QuveloData.getMapItemTypeByID(item.typeID)!;

    private static (int Column, int Row) cellOf(MapItem item) =>
        (item.xTo / LoadMap.CellSize, item.yTo / LoadMap.CellSize);

    private static void putOn(MapItem item, int column, int row)
    {
        item.x = item.xTo = column * LoadMap.CellSize;
        item.y = item.yTo = row * LoadMap.CellSize;
    }

    private static bool canStand(MapItem item) =>
        QuveloData.getMapItemTypeByID(item.typeID) is not null
        && cellOf(item) is var (column, row) && LoadMap.isInside(column, row);

    private static void setType(MapItem item)
    {
        var (column, row) = cellOf(item);
        HouseCells.Mark(typeOf(item), column, row);
    }

    /// <summary>Whether a floor item stands right under a wall ("sát tường").</summary>
    private static bool isSetTuong(MapItem item) =>
        !HouseCells.Hangs(typeOf(item)) && cellOf(item) is var (column, row) && HouseCells.IsUnderWall(column, row);

    /// <summary>Within a row, what stands is in front of what hangs on the wall or lies flat on the floor.</summary>
    private static int precedenceOf(MapItem item) =>
        (isSetTuong(item) ? 1 : 0) + (typeOf(item).listNotTrans.size() > 0 ? 1 : 0);

    /// <summary>An item at the origin has no place yet: it gets the first free cell, and the server is told.</summary>
    private static void findPlaces(IEnumerable<MapItem> items)
    {
        var cell = 0;
        foreach (var item in items)
        {
            cell = Array.IndexOf(LoadMap.type, LoadMap.T_EMPTY) is >= 0 and var free ? free : cell;
            var (row, column) = Math.DivRem(cell, LoadMap.wMap);
            putOn(item, column, row);
            setType(item);
            QuveloService.gI().doSortItem(item.typeID, 0, 0, column, row, item.dir);
        }
    }

    private void furnish(MyVector<MapItem> items)
    {
        var usable = Array.FindAll(items.toArray(), canStand);
        findPlaces(usable.Where(item => item is { x: 0, y: 0 }));
        listItem = new();
        Array.ForEach(usable, addItem);
        sortFurniture();
    }

    private void addItem(MapItem item)
    {
        listItem.addElement(item);
        LoadMap.treeLists.addElement(item);
        setType(item);
    }

    private MapItem? getMapItem(int typeID, int column, int row) => Array.Find(
        listItem.toArray(), item => item != changedItem && item.typeID == typeID && cellOf(item) == (column, row));

    /// <summary>Frees an item's cells, except those that another item covers too.</summary>
    private void removeTrans(MapItem item)
    {
        var (column, row) = cellOf(item);
        HouseCells.Free(typeOf(item), column, row);
        foreach (var other in listItem)
        {
            if (other != item && other != changedItem)
            {
                setType(other);
            }
        }
    }

    private void sortFurniture()
    {
        foreach (var item in listItem)
        {
            item.y += precedenceOf(item);
        }

        LoadMap.orderVector(LoadMap.treeLists);
        foreach (var item in listItem)
        {
            item.y -= precedenceOf(item);
        }
    }

    private void glideFurniture()
    {
        var hasMoved = false;
        foreach (var item in listItem)
        {
            int dx = item.xTo - item.x, dy = item.yTo - item.y;
            var isNear = Math.Abs(dx) <= 1 && Math.Abs(dy) <= 1;
            item.x += isNear ? dx : dx / 2;
            item.y += isNear ? dy : dy / 2;
            hasMoved |= dy != 0;
        }

        if (hasMoved)
        {
            sortFurniture();
        }
    }

    /// <summary>Says why an item cannot go on the cell nearest to a position, if it cannot.</summary>
    private bool isDisable(MapItemType type, int x, int y)
    {
        if (objectionTo(type, HouseCells.Nearest(x), HouseCells.Nearest(y)) is not { } objection)
        {
            return false;
        }

        Canvas.startOKDlg(objection);
        return true;
    }

    private string? objectionTo(MapItemType type, int column, int row)
    {
        if (!HouseCells.Hangs(type))
        {
            return HouseCells.Fits(type, column, row) ? null : T.noPlaceItemHere;
        }

        if (getMapItem(type.idType, column, row) is not null)
        {
            return T.haveItem;
        }

        return HouseCells.IsFree(column, row) && HouseCells.IsUnderWall(column, row) ? null : T.setTuong;
    }
}
