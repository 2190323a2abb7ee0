namespace Quvelo.Client.City.Houses;

/// <summary>A cell of the tile strip.</summary>
public sealed class CommandMap(int index, Tile tile, IAction choose)
    : Command($"{tile.name}({Canvas.getPriceMoney(tile.priceXu, tile.priceLuong)})", choose)
{
    public const int Size = 70 * QvMain.hd;

    private const int TileSize = LoadMap.CellSize * QvMain.hd;
    private const int EdgeColor = 0x4A2F2A, Edge = 2;

    /// <summary>Shows a patch of four tiles, since many a pattern appears only where they meet.</summary>
    public override void paint(MyGraphics g, int x, int y)
    {
        const int reach = TileSize + Edge;
        PaintPopup.fill(x - reach, y - reach, 2 * reach, 2 * reach, EdgeColor, g);
        for (var i = 0; i < 4; i++)
        {
            LoadMap.imgMap?.drawFrameXY(index, x - i % 2 * TileSize, y - i / 2 * TileSize, 0, g);
        }
    }
}
