/*
 * Lays the field cells on the map, tracks which one the player means and applies the server's
 * answers about them. Position and index are tied together by posTree, which must hold the corner
 * of each block before a cell is looked up or placed. An index below fields.size() is an owned
 * cell, and the index equal to it is the cell for sale. A tap on an owned cell runs through
 * pressCell and releaseCell, the walk, and arriveAtCell, which hands over to doSellect.
 * updatePoint drives these steps and has to be called repeatedly for them to advance.
 */
namespace Quvelo.Client.Farm.Screen;

// The field cells: where they lie, which one the player means, and the server's answers about them.
public partial class FarmScr
{
    private const int FieldBlocks = 4;

    // A block has 12 cells in 3 columns of 4 rows, numbered down each column.
    private const int numW = 3;
    private const int numH = 4;
    private const int numO = numW * numH;

    /// <summary>How far ahead of the player the focused cell is looked for.</summary>
    private const int FocusProbe = CellSize - 1;

    private const int EndOfFieldsTile = 1;
    private const int FallowTile = 4;

    /// <summary>The column and row of the cell in front of the player; -1 for none.</summary>
    public static readonly QvPosition focusCell = new(-1, -1);

    /// <summary>A cell is being pressed, which holds the focus on it.</summary>
    public static bool isSelected;

    /// <summary>
    /// Stands in for a farm that is not loaded, so that size checks work without a null test. It is
    /// shared and must stay empty.
    /// </summary>
    private static readonly MyVector<CellFarm> noFields = new();

    /// <summary>The player is walking to a tapped cell.</summary>
    private bool isTrans;

    private static MyVector<CellFarm> fields => cell ?? noFields;

    /// <summary>
    /// -1 when the focus lies in no block, which cellAt turns into null.
    /// </summary>
    private int focusIndex => getPosTreeByFocus(focusCell.x, focusCell.y);

    public static CellFarm? cellAt(int index) => index >= 0 && index < fields.size() ? fields[index] : null;

    public void setInfoCell(int index) => cellAt(index)?.refresh();

    public void onPlantSeed(int index, int kind)
    {
        // TakeOne comes last because it changes the stock: an answer for a cell that is not there
        // must not use up a seed.
        if (isOnFarmMap && cellAt(index) is { } field && itemSeed.TakeOne(kind))
        {
            field.sow(kind);
        }
    }

    public void onHarvestTree(int index, int amount)
    {
        // Without a known plant in the cell there is no product to credit, so the whole answer is
        // dropped.
        if (cellAt(index) is not { } field || FarmData.getTreeByID(field.idTree) is not { } kind)
        {
            return;
        }

        // On a friend's farm the cell is left as it is, but the amount below is still shown and
        // credited.
        if (isOwnFarm)
        {
            field.markHarvested();
        }

        if (amount > 0)
        {
            showHarvest(field, kind, amount);
            addProductTree(kind, amount);
        }
    }

    public void onPricePlant(string text) => offerPayment(text, FarmAction.BuyLandForXu, FarmAction.BuyLandForGold);

    public void onOpenLand(int ownerId, string text, int xu, int gold, int lockedGold)
    {
        // An answer about a farm other than the current one is ignored, money included.
        if (ownerId == idFarm)
        {
            player.updateMoney(xu, gold, lockedGold);
            Canvas.startOKDlg(text);
        }
    }

    private static void showHarvest(CellFarm field, TreeInfo kind, int amount)
    {
        var (x, y) = (field.xCell * CellSize + 11, field.yCell * CellSize);
        if (kind.isDynamic)
        {
            Canvas.addFlyText(amount, x, y, -1, 0, kind.idImg[Growth.Ripe]);
        }
        else
        {
            Canvas.addFlyText(amount, x, y, -1, FarmData.getRegionPicture(kind.idImg[Growth.Ripe]), -1);
        }
    }

    private static void addProductTree(TreeInfo kind, int amount)
    {
        // Dynamic kinds are stored by productID in listFarmProduct, the others by the tree's own
        // ID in itemProduct.
        if (kind.isDynamic)
        {
            listFarmProduct.Add(kind.productID, amount);
        }
        else
        {
            setNameItem(itemProduct.Add(kind.ID, amount));
        }
    }

    private static void doRequestPricePlant()
    {
        // The message bridges the wait until onPricePlant offers the two currencies.
        Canvas.startOKDlg(T.gettingPrice);
        service.doRequestPricePlant(idFarm);
    }

    private static bool isPlot(int column, int row) => LoadMap.isType(column, row, LoadMap.T_PLANT);

    /// <summary>The map pixel under the pointer.</summary>
    private static (int X, int Y) pointerOnMap() =>
        ((int)(Canvas.px / zoom + QvCamera.gI().xCam), (int)(Canvas.py / zoom + QvCamera.gI().yCam));

    private static void focusOn(CellFarm field) => (focusCell.x, focusCell.y) = (field.xCell, field.yCell);

    private void buyLand(int currency)
    {
        service.doOpenLand(idFarm, currency);
        // onOpenLand brings only money and text. Fetching the farm again is what brings the new
        // cell and lays it out.
        doJoinFarm(idFarm, true);
    }

    /// <summary>The index of the position, owned or not; -1 outside the blocks.</summary>
    private int getPosTreeByFocus(int column, int row)
    {
        // Counts down each column of a block. Block 1, two columns across and three rows down
        // gives 1 * 12 + 2 * 4 + 3 = 23.
        for (var block = 0; block < FieldBlocks; block++)
        {
            var (across, down) = (column - posTree[block].x, row - posTree[block].y);
            if (across is >= 0 and < numW && down is >= 0 and < numH)
            {
                return block * numO + across * numH + down;
            }
        }

        return -1;
    }

    private void setCellAll()
    {
        for (var index = 0; index < FieldBlocks * numO; index++)
        {
            // Reverses getPosTreeByFocus, and the two must agree: 23 gives block 1 and 11 within
            // it, so column 11 / 4 = 2 and row 11 % 4 = 3.
            var (block, within) = Math.DivRem(index, numO);
            if (!placeCell(index, posTree[block].x + within / numH, posTree[block].y + within % numH))
            {
                break;
            }
        }

        // The cells and the sign were appended at the end, so the list has to be put back in
        // order.
        LoadMap.orderVector(LoadMap.treeLists);
    }

    /// <summary>False when the map ends its fields at this position.</summary>
    private static bool placeCell(int index, int column, int row)
    {
        if (cellAt(index) is { } field)
        {
            LoadMap.setType(column, row, LoadMap.T_PLANT);
            field.place(column, row);
            field.refresh();
            LoadMap.treeLists.addElement(field);
            return true;
        }

        // Only the first cell not owned gets the sign. It is marked as a plot too, because
        // setFocus and indexUnderPointer accept nothing else.
        if (index == fields.size())
        {
            LoadMap.setType(column, row, LoadMap.T_PLANT);
            var sign = new SubObject(SubObject.LandSign, column * CellSize + 20, row * CellSize + 20, imgBuyLant?.w ?? 0);
            LoadMap.treeLists.addElement(sign);
        }

        // Taken by reference, so the assignment below writes into the map itself.
        ref var tile = ref LoadMap.map[column + row * LoadMap.wMap];
        if (tile == EndOfFieldsTile)
        {
            return false;
        }

        // The first cell of a block that is not owned is shown fallow, for example index 24 when
        // 12 cells are owned.
        tile = index % numO == 0 ? FallowTile : tile;
        return true;
    }

    private void setFocus()
    {
        if (LoadMap.TYPEMAP == LoadMap.T_FARMWAY)
        {
            return;
        }

        // Probes almost a full cell ahead. With a CellSize of 24 and the player at x = 100, in
        // column 4, facing right gives 123 / 24 = 5 and facing left 77 / 24 = 3.
        var column = (player.x + (player.direct == Base.RIGHT ? FocusProbe : -FocusProbe)) / CellSize;
        var row = player.y / CellSize;
        // The comparison includes fields.size() so that the cell for sale can be focused as well.
        var isFocusable = isPlot(column, row) && getPosTreeByFocus(column, row) <= fields.size();
        (focusCell.x, focusCell.y) = isFocusable ? (column, row) : (-1, -1);
    }

    private void updatePoint()
    {
        // The walk is over only when the player is idle, has no task and stands at the target
        // position.
        if (isTrans && player.action == 0 && player.task == 0 && player.x == player.xCur && player.y == player.yCur)
        {
            arriveAtCell();
        }

        if (Canvas.isPointerClick)
        {
            pressCell();
        }

        // isTran marks a press that began on an owned cell, while isTrans marks the walk after it.
        // A release without such a press is ignored.
        if (Canvas.isPointerRelease && isTran)
        {
            releaseCell();
        }
    }

    private int indexUnderPointer()
    {
        var (x, y) = pointerOnMap();
        var (column, row) = (x / (CellSize * hd), y / (CellSize * hd));
        return isPlot(column, row) ? getPosTreeByFocus(column, row) : -1;
    }

    private void pressCell()
    {
        var index = indexUnderPointer();
        if (index == fields.size())
        {
            // Land for sale is answered on the press itself, without a walk.
            doRequestPricePlant();
        }
        else if (cellAt(index) is { } field)
        {
            isTran = isSelected = true;
            focusOn(field);
        }
    }

    /// <summary>Moves the tap one cell to the left, so that the map walks the player to the side of the cell.</summary>
    private void releaseCell()
    {
        // Cleared before the lookup, so that letting go outside the fields also ends the press.
        // The cell is looked up afresh, and a finger that slid to another owned cell selects that
        // one.
        isTran = isSelected = false;
        if (cellAt(indexUnderPointer()) is not { } field)
        {
            return;
        }

        // From a full cell away the probe would miss a tap on the cell's left edge.
        var isOnLeftEdge = pointerOnMap().X / hd % CellSize == 0;
        // With a CellSize of 24 and zoom and hd at 1, a tap at x = 120 moves to 98, from where the
        // probe reaches 121 in column 5. A full cell would give 96 and 119, still column 4.
        var shift = (int)(zoom * hd * (isOnLeftEdge ? CellSize - 2 : CellSize));
        // Both values move by the same amount, which keeps the distance between them.
        Canvas.px -= shift;
        Canvas.pxLast -= shift;
        focusOn(field);
        isTrans = true;
    }

    private void arriveAtCell()
    {
        isTrans = false;
        // The player stands to the left of the tapped cell and must face right before setFocus, or
        // the probe would find the cell on the other side.
        player.direct = Base.RIGHT;
        setFocus();
        if (!isWorking)
        {
            doSellect();
        }
    }
}
