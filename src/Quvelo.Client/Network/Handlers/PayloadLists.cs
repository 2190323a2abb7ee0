namespace Quvelo.Client.Network.Handlers;

/// <summary>Reads the repeated groups that many messages share.</summary>
public static class PayloadLists
{
    /// <summary>Reads <paramref name="count"/> entries; a negative count means none.</summary>
    public static TItem[] readMany<TItem>(this myReader reader, int count, Func<myReader, TItem> readEntry)
    {
        var entries = new TItem[Math.Max(0, count)];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = readEntry(reader);
        }
        return entries;
    }

    /// <inheritdoc cref="readMany"/>
    public static MyVector<TItem> readList<TItem>(this myReader reader, int count, Func<myReader, TItem> readEntry) =>
        new([.. reader.readMany(count, readEntry)]);

    public static int[] readShorts(this myReader reader, int count) => reader.readMany(count, r => (int)r.readShort());

    public static string[] readTexts(this myReader reader, int count) => reader.readMany(count, r => r.readUTF());

    /// <summary>A 16-bit length and that many bytes.</summary>
    public static byte[] readBlob(this myReader reader) => reader.readBytes(reader.readShort());

    /// <summary>A byte count and the ids of the parts that a character wears.</summary>
    public static MyVector<SeriPart> readWornParts(this myReader reader) =>
        reader.readList(reader.readByte(), r => new SeriPart(r.readShort()));

    /// <summary>A 16-bit count and each part with its wear and its expiry text.</summary>
    public static MyVector<SeriPart> readOwnedParts(this myReader reader) => reader.readList(
        reader.readShort(), r => new SeriPart(r.readShort()) { time = r.readByte(), expireString = r.readUTF() });

    /// <summary>An id and a name, as a character that is on no map yet.</summary>
    public static Quvelo readNamedCharacter(this myReader reader)
    {
        var character = new Quvelo { IDDB = reader.readInt() };
        character.setName(reader.readUTF());
        return character;
    }

    /// <summary>A character with its clothes and its place on a map.</summary>
    public static Quvelo readDressedCharacter(this myReader reader)
    {
        var character = reader.readNamedCharacter();
        character.seriPart = reader.readWornParts();
        character.x = reader.readShort();
        character.y = reader.readShort();
        character.blogNews = reader.readByte();
        return character;
    }

    /// <summary>A character on a map, with its pet's hunger and the icon beside its name.</summary>
    public static Quvelo readPlacedCharacter(this myReader reader)
    {
        var character = reader.readDressedCharacter();
        character.hungerPet = reader.readPetHunger();
        character.idImg = reader.readShort();
        return character;
    }

    /// <summary>The server counts from the other end.</summary>
    public static int readPetHunger(this myReader reader) => (sbyte)(100 - reader.readByte());

    /// <summary>The five indexes of a character's card, which travel in the order of the array.</summary>
    public static int[] readIndexes(this myReader reader) =>
        reader.readMany(Quvelo.I_HUNGER + 1, r => (int)r.readByte());

    /// <summary>An entry of the rotating menu: its id, caption and icon.</summary>
    public static StringObj readRotateEntry(this myReader reader) =>
        new() { anthor = reader.readShort(), str = reader.readUTF(), dis = reader.readShort() };
}
