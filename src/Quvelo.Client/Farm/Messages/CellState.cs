/*
 * Reads a cell's state in message order, minutes as a short; CellFarm.take unpacks it by position,
 * so the parameter order matters there too.
 */
namespace Quvelo.Client.Farm.Messages;

/// <summary>What the server reports of a planted cell.</summary>
public readonly record struct CellState(int Minutes, int Vitality, int Harvested, bool Dry, bool Worms, bool Weeds)
{
    public static CellState Read(myReader reader) => new(
        reader.readShort(),
        reader.readByte(),
        reader.readByte(),
        reader.readBoolean(),
        reader.readBoolean(),
        reader.readBoolean());
}
