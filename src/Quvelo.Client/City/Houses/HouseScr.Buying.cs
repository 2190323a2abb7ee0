namespace Quvelo.Client.City.Houses;

// Choosing a piece of furniture, placing it and paying for it.
public partial class HouseScr
{
    private const int PayXu = 1, PayLuong = 2;
    private const char GroupMark = ':';

    /// <summary>The item that is being placed.</summary>
    private HeldItem? purchase;

    /// <summary>The text by which the item strip was filtered.</summary>
    private string nameSelectedItem = "";

    /// <summary>What the followed press began on.</summary>
    private Handle pressed = Handle.None;

    /// <summary>Where the held item was when that press began.</summary>
    private int xTempItem, yTempItem;

    private IEnumerable<MapItemType> offeredTypes =>
        QuveloData.listMapItemType.toArray().Where(type => typeHome == Villa ? type.buy != 0 : type.buy is 1 or 2);

    /// <summary>Where the drag has taken the held item. Off the map, its buttons would be out of reach.</summary>
    private (int X, int Y) draggedTo => (
        Math.Clamp((int)(xTempItem - Canvas.dx() / (zoom * hd)), 0, (LoadMap.wMap - 1) * LoadMap.CellSize),
        Math.Clamp((int)(yTempItem - Canvas.dy() / (zoom * hd)), 0, (LoadMap.Hmap - 1) * LoadMap.CellSize));

    /// <summary>The common start of placing and painting.</summary>
    private static void setStatusBuyItem()
    {
        HomeMsgHandler.onHandler();
        leaveMap();
    }

    private static string ownNameOf(MapItemType type) => type.name[(type.name.IndexOf(GroupMark) + 1)..];

    private void doSelectObject()
    {
        var groups = offeredTypes.Where(type => type.name.Contains(GroupMark))
            .Select(type => type.name[..type.name.IndexOf(GroupMark)]).Distinct();
        MenuCenter.gI().startAt(new([.. groups.Select(group => new Command(group, () => doSelectedItem(group)))]));
    }

    /// <summary>Opens the strip of the types whose names contain the text.</summary>
    private void doSelectedItem(string text)
    {
        reset();
        nameSelectedItem = text;
        var cells = offeredTypes.Where(type => type.name.Contains(text, StringComparison.Ordinal))
            .Select(type => new CommandItem(type, ownNameOf(type), () => startPlacing(type)));
        Menu.gI().startMenuFarm(
            new([.. cells]), Canvas.hw, Canvas.h - CommandItem.Height - 10, CommandItem.Width, CommandItem.Height);
        Menu.gI().iNo = doSelectObject;
    }

    private void startPlacing(MapItemType type)
    {
        setStatusBuyItem();
        bringOwnPositionIntoView();
        purchase = new HeldItem(type, own.x, own.y, CanRotate: false);
        isTranItemBuy = true;
    }

    private void updateKeyBuyItem()
    {
        if (purchase is not { } item)
        {
            return;
        }

        followPressOn(item);
        if (isTranItem && pressed == Handle.Picture && isDragged)
        {
            var (x, y) = draggedTo;
            purchase = item with { X = x, Y = y };
        }

        if (!takeRelease() || item.HandleAt(pointer) != pressed)
        {
            return;
        }

        if (pressed == Handle.Confirm)
        {
            doBuyItemHouse(item);
        }
        else if (pressed == Handle.Close)
        {
            endPlacing();
            doSelectedItem(nameSelectedItem);
        }
    }

    /// <summary>Takes a press that begins on the item or one of its buttons; any other is left to the map.</summary>
    private void followPressOn(HeldItem item)
    {
        if (Canvas.isPointerClick)
        {
            pressed = item.HandleAt(pointer);
            isTranItem = pressed != Handle.None;
            Canvas.isPointerClick = !isTranItem;
            (xTempItem, yTempItem) = (item.X, item.Y);
        }
    }

    /// <summary>Whether the followed press has just ended.</summary>
    private bool takeRelease()
    {
        if (!isTranItem || !Canvas.isPointerRelease)
        {
            return false;
        }

        isTranItem = Canvas.isPointerRelease = false;
        return true;
    }

    private void doBuyItemHouse(HeldItem item)
    {
        if (!isDisable(item.Type, item.X, item.Y))
        {
            Canvas.getTypeMoney(
                item.Type.priceXu, item.Type.priceLuong, () => pay(item, PayXu), () => pay(item, PayLuong), endPlacing);
        }
    }

    private void pay(HeldItem item, int currency)
    {
        var order = new MapItem { typeID = item.Type.idType, type = currency };
        putOn(order, HouseCells.Nearest(item.X), HouseCells.Nearest(item.Y));
        QuveloService.gI().doBuyItemHouse(order);
        endPlacing();
        doSelectedItem(ownNameOf(item.Type));
    }

    // The answer to a purchase is read under any handler, so the park's traffic need not wait for it.
    private void endPlacing()
    {
        isTranItemBuy = false;
        reset();
        ParkMsgHandler.onHandler();
        Canvas.endDlg();
    }
}
