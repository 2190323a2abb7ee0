namespace Quvelo.Client.City.Houses;

// What the edit modes draw over the map.
public partial class HouseScr
{
    private const int OutlineColor = 0x19C407;
    private const int OutlineInset = 2, OutlineSize = 19;

    /// <summary>The item that is being placed, or the selected one once it shows its handles.</summary>
    private HeldItem? held => purchase
        ?? (isMoveItem && changedItem is { } item ? new HeldItem(typeOf(item), item.x, item.y, CanRotate: true) : null);

    private static bool isSuggested(MapItemType type, int column, int row) =>
        HouseCells.IsFree(column, row) && HouseCells.TileAt(column, row) != Tiles.None
        && (!HouseCells.Hangs(type) || HouseCells.IsUnderWall(column, row));

    private static void paintIndex(MyGraphics g, int column, int row) => g.drawRect(
        (column * LoadMap.CellSize + OutlineInset) * hd, (row * LoadMap.CellSize + OutlineInset) * hd,
        OutlineSize * hd, OutlineSize * hd);

    /// <summary>Outlines the cells on which the held item or the chosen tile may go.</summary>
    private void paintIndexAble(MyGraphics g)
    {
        var type = held?.Type;
        if (type is null && !isBuyTileMap)
        {
            return;
        }

        const int cellPixels = LoadMap.CellSize * hd;
        var first = Math.Max(0, (int)camera.xCam / cellPixels);
        var end = Math.Min(LoadMap.wMap, (int)(camera.xCam + Canvas.w) / cellPixels + 1);
        g.setColor(OutlineColor);
        for (var row = 0; row < LoadMap.Hmap; row++)
        {
            for (var column = first; column < end; column++)
            {
                if (type is null ? canPaint(column, row) : isSuggested(type, column, row))
                {
                    paintIndex(g, column, row);
                }
            }
        }
    }

    private void paintHandles(MyGraphics g)
    {
        purchase?.PaintPicture(g);
        held?.PaintHandles(g);
    }
}
