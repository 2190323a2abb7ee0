using System.Buffers.Binary;

namespace Quvelo.LocalServer.Parks.Islands;

/// <summary>
/// What stands on an island, as map items: the client draws those in depth order with the characters.
/// </summary>
public sealed class Scenery(Game game, Dictionary<string, IslandData.Prop> props, Dictionary<string, int[][]> spots)
{
    private const int Obstacle = 0, Seat = 1;
    private const int PixelsPerUnit = 2;
    private const int PngWidthOffset = 16, PngHeightOffset = 20;

    public void MarkOn(Floor floor)
    {
        foreach (var (name, cells) in spots)
        {
            foreach (var cell in cells)
            {
                floor.Furnish(cell[0], cell[1], props[name].Cells, props[name].IsSeat);
            }
        }
    }

    /// <summary>Writes the flag that items follow, their types and the items themselves.</summary>
    public void WriteTo(Message message)
    {
        message.putShort(1).putByte(spots.Count);
        foreach (var (type, name) in spots.Keys.Index())
        {
            WriteType(message.putByte(type), props[name]);
        }

        message.putByte(spots.Values.Sum(cells => cells.Length));
        foreach (var (type, (name, cells)) in spots.Index())
        {
            foreach (var cell in cells)
            {
                message.putByte(0).putByte(type).putByte(cell[0]).putByte(cell[1] + RowsBelowFoot(props[name]));
            }
        }
    }

    /// <summary>
    /// An item's depth is the top of its cell. That suits a seat, which goes behind whoever sits on it; anything else
    /// is sent as if in the row below, so that its depth is that of its foot.
    /// </summary>
    private static int RowsBelowFoot(IslandData.Prop prop) => prop.IsSeat ? 0 : 1;

    private void WriteType(Message message, IslandData.Prop prop)
    {
        var picture = game.ReadAsset($"icons/{prop.Icon}.png");
        var width = BinaryPrimitives.ReadInt32BigEndian(picture.AsSpan(PngWidthOffset)) / PixelsPerUnit;
        var height = BinaryPrimitives.ReadInt32BigEndian(picture.AsSpan(PngHeightOffset)) / PixelsPerUnit;
        message.putShort(prop.Icon).putByte(prop.IsSeat ? Seat : Obstacle)
            .putShort(((prop.Cells * Floor.CellSize) - width) / 2)
            .putShort(((1 - RowsBelowFoot(prop)) * Floor.CellSize) - height)
            .putByte(prop.Cells);
        for (var column = 0; column < prop.Cells; column++)
        {
            message.putByte(column).putByte(-RowsBelowFoot(prop));
        }
    }
}
