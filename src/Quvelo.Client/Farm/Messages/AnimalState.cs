/*
 * Reads an animal's state in message order: arguments are evaluated left to right, so reordering
 * the parameters means reordering the reads and the message.
 */
namespace Quvelo.Client.Farm.Messages;

/// <summary>What the server reports of an animal.</summary>
public readonly record struct AnimalState(
    int Minutes, int Health, int HarvestPer, int Products, bool Hungry, bool Diarrhoea, bool Flu)
{
    public static AnimalState Read(myReader reader) => new(
        reader.readInt(),
        reader.readByte(),
        reader.readByte(),
        reader.readByte(),
        reader.readBoolean(),
        reader.readBoolean(),
        reader.readBoolean());
}
