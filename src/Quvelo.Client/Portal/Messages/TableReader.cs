namespace Quvelo.Client.Portal.Messages;

/// <summary>Reads the values that index arrays, refusing the message when one is out of range.</summary>
public static class TableReader
{
    public static int readByteIn(this myReader reader, int min, int max) =>
        inRange((sbyte)reader.readBytes(1)[0], min, max);

    public static int readCard(this myReader reader) => reader.readByteIn(0, Card.Count - 1);

    /// <summary>Reads a card id or the -1 that stands for no card.</summary>
    public static int readCardOrNone(this myReader reader) => reader.readByteIn(Card.None, Card.Count - 1);

    public static int[] readCards(this myReader reader, int count) => reader.readBytesIn(count, 0, Card.Count - 1);

    public static int[] readBytesIn(this myReader reader, int count, int min, int max) =>
        Array.ConvertAll(reader.readBytes(count), value => inRange((sbyte)value, min, max));

    public static int readSeat(this myReader reader) => reader.readByteIn(0, BoardScr.numPlayer - 1);

    public static int[] readInts(this myReader reader, int count) => reader.readMany(count, r => r.readInt());

    /// <summary>Reads the room and table bytes and tells whether they name the current table.</summary>
    public static bool isForThisTable(this myReader reader) => BoardScr.setR_B(reader.readByte(), reader.readByte());

    private static int inRange(int value, int min, int max) =>
        value >= min && value <= max ? value : throw new InvalidDataException($"{value} is not in {min}..{max}.");
}
