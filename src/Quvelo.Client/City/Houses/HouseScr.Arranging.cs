namespace Quvelo.Client.City.Houses;

// Moving, mirroring and selling the furniture.
public partial class HouseScr
{
    /// <summary>The selected item. Its cells are free until it is put down again.</summary>
    private MapItem? changedItem;

    /// <summary>The cell that it was taken from, by which the server knows it.</summary>
    private (int Column, int Row) cellOld;

    /// <summary>The selected item shows its handles.</summary>
    private bool isMoveItem;

    private void doOption()
    {
        isDuyChuyen = isChange = true;
        left = new Command(T.sell, askToSell);
        center = null;
        right = new Command(T.finish, endArranging);
        leaveMap();
    }

    private void endArranging()
    {
        putBack();
        isDuyChuyen = false;
        reset();
    }

    private void updateKeyMoveItem()
    {
        if (held is { } item)
        {
            updateHeldItem(item);
            return;
        }

        if (Canvas.isPointerClick && changedItem is null)
        {
            selectAt(pointer);
        }

        isMoveItem = takeRelease() && changedItem is not null;
    }

    private void selectAt((int X, int Y) point)
    {
        changedItem = Array.Find(
            listItem.toArray(), item => new HeldItem(typeOf(item), item.x, item.y, CanRotate: true).Covers(point));
        if (changedItem is not null)
        {
            cellOld = cellOf(changedItem);
            removeTrans(changedItem);
            isTranItem = true;
            Canvas.isPointerClick = false;
        }
    }

    private void updateHeldItem(HeldItem item)
    {
        followPressOn(item);
        if (isTranItem && pressed == Handle.Picture && isDragged)
        {
            (changedItem!.x, changedItem.y) = (changedItem.xTo, changedItem.yTo) = draggedTo;
            sortFurniture();
        }

        if (takeRelease() && !isDragged)
        {
            setItemChange(changedItem!);
        }
    }

    /// <summary>Acts on the button that was tapped.</summary>
    private void setItemChange(MapItem item)
    {
        switch (pressed)
        {
            case Handle.Confirm when !isDisable(typeOf(item), item.x, item.y):
                var (column, row) = (HouseCells.Nearest(item.x), HouseCells.Nearest(item.y));
                reportMove(item, column, row);
                putOn(item, column, row);
                putDown(item);
                break;
            case Handle.Close:
                putBack();
                break;
            case Handle.Rotate:
                item.dir = item.dir == 0 ? MyGraphics.MIRROR : 0;
                reportMove(item, cellOld.Column, cellOld.Row);
                break;
        }
    }

    private void reportMove(MapItem item, int column, int row) =>
        QuveloService.gI().doSortItem(item.typeID, cellOld.Column, cellOld.Row, column, row, item.dir);

    /// <summary>Lets the selected item glide back to the cell that it was taken from.</summary>
    private void putBack()
    {
        if (changedItem is { } item)
        {
            item.xTo = cellOld.Column * LoadMap.CellSize;
            item.yTo = cellOld.Row * LoadMap.CellSize;
            putDown(item);
        }
    }

    private void putDown(MapItem item)
    {
        setType(item);
        sortFurniture();
        changedItem = null;
        isMoveItem = false;
    }

    private void askToSell()
    {
        if (changedItem is not { typeID: not HouseCells.IDHoa } item)
        {
            return;
        }

        // The request names the item by its cell, so an unconfirmed drag is undone first.
        putOn(item, cellOld.Column, cellOld.Row);
        putDown(item);
        Canvas.startOKDlg(T.doWantSellItem, () =>
        {
            HomeMsgHandler.onHandler();
            QuveloService.gI().dodelItem(item);
            Canvas.startWaitDlg();
        });
    }
}
