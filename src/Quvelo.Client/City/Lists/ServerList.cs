/*
 * Decodes one binary record from the server into a list ready to show. Read takes the header, then
 * a row count, then hands each row to ReadPerson or ReadText as the kind byte decides, and takes
 * the menu last. Exactly one of People and Texts is set. The fields carry no names, so the order
 * of the reads is the format.
 */
namespace Quvelo.Client.City.Lists;

/// <summary>A list as the server composed it. Its rows are either all characters or all texts.</summary>
/// <param name="Id">Goes back with every request, as does <paramref name="Page"/>.</param>
public sealed record ServerList(
    string Title,
    int Id,
    int Page,
    MyVector<Quvelo>? People,
    MyVector<StringObj>? Texts,
    (int Id, string Caption)[] Menu)
{
    private const int TextRows = 0;

    /// <exception cref="IOException">The record ends early, or is a friend list of texts.</exception>
    public static ServerList Read(byte[] record, bool isFriendList)
    {
        var reader = new myReader(record);
        // A tuple evaluates from left to right, so these four reads follow the order of the
        // record.
        var (title, id, kind, page) = (reader.readUTF(), reader.readInt(), reader.readByte(), reader.readByte());
        var count = reader.readShort();
        if (kind == TextRows && isFriendList)
        {
            throw new IOException("A friend list has to be a list of characters.");
        }

        var people = kind == TextRows ? null : reader.readList(count, r => ReadPerson(r, isFriendList));
        var texts = kind == TextRows ? reader.readList(count, ReadText) : null;
        var menu = reader.readMany(reader.readByte(), r => ((int)r.readByte(), r.readUTF()));
        return new ServerList(title, id, page, people, texts, menu);
    }

    private static Quvelo ReadPerson(myReader reader, bool isFriend)
    {
        var person = new Quvelo { direct = Base.RIGHT };
        // A negative count is taken as no parts.
        foreach (var part in reader.readShorts(Math.Max(0, (int)reader.readByte())))
        {
            person.addSeri(new SeriPart(part));
        }

        (person.IDDB, person.idImg) = (reader.readInt(), reader.readShort());
        // Only a friend's row holds these two numbers; reading them for another list would shift
        // every field after them.
        if (isFriend)
        {
            (person.idWedding, person.idStatus) = (reader.readShort(), reader.readShort());
        }

        (person.name, person.text2) = (reader.readUTF(), reader.readUTF());
        return person;
    }

    private static StringObj ReadText(myReader reader)
    {
        var row = new StringObj { dis = reader.readShort(), str = reader.readUTF(), str2 = reader.readUTF() };
        row.w = Math.Min(Canvas.fontChatB.getWidth(row.str2), Canvas.w);
        return row;
    }
}
