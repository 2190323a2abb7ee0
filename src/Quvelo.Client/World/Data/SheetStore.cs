namespace Quvelo.Client.World.Data;

/// <summary>Reads, writes and decodes the record that holds the part sheets.</summary>
public static class SheetStore
{
    private const string Record = "quveloImgBig";

    /// <summary>The stored sheets. Of a damaged record, those before the damage are kept.</summary>
    public static List<BigImgInfo> loadImgBig()
    {
        var sheets = new List<BigImgInfo>();
        if (RMS.loadRMS(Record) is not { } bytes)
        {
            return sheets;
        }

        try
        {
            var reader = new myReader(bytes);
            for (int left = reader.readShort(); left > 0; left--)
            {
                sheets.Add(new BigImgInfo
                {
                    id = reader.readShort(),
                    follow = reader.readShort(),
                    data = reader.readBytes(reader.readInt()),
                    ver = reader.readShort(),
                });
            }
        }
        catch (IOException)
        {
            QuveloData.delErrorRms(Record);
        }

        return sheets;
    }

    public static void saveImgBig(List<BigImgInfo> arrived)
    {
        var writer = new myWriter();
        writer.writeShort(arrived.Count);
        foreach (var sheet in arrived)
        {
            writer.writeShort(sheet.id);
            writer.writeShort(sheet.follow);
            writer.writeInt(sheet.data!.Length);
            writer.write(sheet.data);
            writer.writeShort(sheet.ver);
        }

        RMS.saveRMS(Record, writer.getData());
    }

    /// <summary>
    /// Turns the sheets' bytes into pictures. One that cannot be decoded is left without, and is not stored either,
    /// or its version would keep the sound one from ever being fetched.
    /// </summary>
    public static void decodeAndSave(List<BigImgInfo> sheets)
    {
        var wholes = new Dictionary<int, byte[]?>();
        foreach (var sheet in sheets)
        {
            var whole = wholes[sheet.id] = sheet.follow == BigImgInfo.FollowsNone
                ? sheet.data
                : overlay(sheet.data, wholes.GetValueOrDefault(sheet.follow) ?? bytesOf(sheet.follow));
            sheet.img = whole == null ? null : CRes.createImgByByteArray(whole);
        }

        saveImgBig(sheets.FindAll(sheet => sheet.img != null));
        sheets.ForEach(sheet => sheet.data = null);

        byte[]? bytesOf(int id) => sheets.Find(sheet => sheet.id == id)?.data;
    }

    private static byte[]? overlay(byte[]? head, byte[]? whole) =>
        head == null || whole == null || head.Length > whole.Length ? null : [.. head, .. whole.AsSpan(head.Length)];
}
