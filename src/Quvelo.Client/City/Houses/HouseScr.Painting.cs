namespace Quvelo.Client.City.Houses;

// Laying floor tiles and papering walls. The map is painted at once; the server prices the result afterwards.
public partial class HouseScr
{
    private const int AskPrice = 0, ConfirmLayout = 1;
    private const int PriceQuestion = 0, LayoutRefused = 2;

    /// <summary>The catalogue, by tile number, once it has been fetched.</summary>
    private Tile[]? listTile;

    /// <summary>The tile that is painted with.</summary>
    private int indexTileMapBuy;

    /// <summary>The layout from before the painting, until the server has settled it.</summary>
    private int[]? temp;

    public void onGetTileInfo(Tile[] tiles)
    {
        listTile = tiles;
        ParkMsgHandler.onHandler();
        doSelectMap();
        Canvas.endDlg();
    }

    public void onCreateHome(int result, string text)
    {
        Canvas.endDlg();
        if (result == PriceQuestion)
        {
            Canvas.msgdlg.setInfoLR(
                text,
                new Command(T.yes, () => sendLayout(ConfirmLayout)),
                new Command(T.no, () => settle(keep: false)),
                paintedCells());
            return;
        }

        Canvas.startOKDlg(text);
        settle(keep: result != LayoutRefused);
        standAtDoor();
        frameView();
    }

    /// <summary>Where the newly painted cells show on the canvas, which the price question leaves in sight.</summary>
    private List<Box> paintedCells()
    {
        const int cellPixels = LoadMap.CellSize * hd;
        var cells = temp is null ? [] : Enumerable.Range(0, Math.Min(temp.Length, LoadMap.map.Length))
            .Where(cell => temp[cell] != LoadMap.map[cell]);
        return [.. cells.Select(cell => new Box(
            (cell % LoadMap.wMap * cellPixels - camera.xCam) * zoom,
            (cell / LoadMap.wMap * cellPixels - camera.yCam) * zoom + Canvas.transTab,
            cellPixels * zoom,
            cellPixels * zoom))];
    }

    private static void doCreateMap()
    {
        HomeMsgHandler.onHandler();
        QuveloService.gI().doGetTileInfo();
        Canvas.startWaitDlg();
    }

    private static void sendLayout(int kind)
    {
        QuveloService.gI().doCreateHome(LoadMap.map, kind);
        Canvas.startWaitDlg();
    }

    /// <summary>Opens the strip of tiles. Closing it in the middle of painting goes on with the last tile.</summary>
    private void doSelectMap()
    {
        if (listTile is null)
        {
            doCreateMap();
            return;
        }

        var cells = listTile.Index().Where(tile => tile.Item.isForSale)
            .Select(tile => new CommandMap(tile.Index, tile.Item, () => startPainting(tile.Index)));
        Menu.gI().startMenuFarm(
            new([.. cells]), Canvas.hw, Canvas.h - CommandMap.Size - 10, CommandMap.Size, CommandMap.Size);
    }

    private void startPainting(int tile)
    {
        setStatusBuyItem();
        temp ??= [.. LoadMap.map];
        left = new Command(T.selectt, doSelectMap);
        center = null;
        right = new Command(T.finish, endPainting);
        indexTileMapBuy = tile;
        isBuyTileMap = true;
    }

    private void endPainting()
    {
        isBuyTileMap = false;
        reset();
        if (temp is null || temp.AsSpan().SequenceEqual(LoadMap.map))
        {
            settle(keep: true);
        }
        else
        {
            sendLayout(AskPrice);
        }
    }

    private void settle(bool keep)
    {
        if (!keep && temp is not null)
        {
            LoadMap.map = temp;
        }

        temp = null;
        ParkMsgHandler.onHandler();
    }

    private void updateKeyBuyTile()
    {
        if (Canvas.isPointerClick)
        {
            isTranItem = true;
            Canvas.isPointerClick = false;
        }

        if (isTranItem && isDragged)
        {
            // The press is handed back, so that the map drags the view.
            isTranItem = false;
            Canvas.isPointerClick = Canvas.isPointerDown;
        }

        if (takeRelease() && pointer is ( >= 0, >= 0) and var (x, y))
        {
            var (column, row) = (x / hd / LoadMap.CellSize, y / hd / LoadMap.CellSize);
            if (canPaint(column, row))
            {
                LoadMap.map[column + row * LoadMap.wMap] = indexTileMapBuy;
            }
        }
    }

    /// <summary>Floors stay floors and walls stay walls, so painting never changes a cell's code.</summary>
    private bool canPaint(int column, int row)
    {
        var tile = LoadMap.isInside(column, row) ? HouseCells.TileAt(column, row) : Tiles.None;
        return tile >= 0 && tile < listTile?.Length && listTile[tile].isForSale
            && HouseCells.IsFloor(tile) == HouseCells.IsFloor(indexTileMapBuy);
    }
}
