/*
 * Keeps the farm data between runs in named records: one for the versions, one for the atlas, one
 * for the catalogue and one for each sheet. The version check calls the loaders first, and a false
 * result makes it ask the server for that piece again. Finished downloads come back through the
 * save methods, which write the versions held in the shared fields at that moment. Each reader
 * must take the values in the order its writer put them.
 */
namespace Quvelo.Client.Farm.Catalogue;

public static partial class FarmData
{
    private const string sVer = "quveloVSFarm";
    private const string dataBigFarm = "quveloDataFarm";
    private const string sImgBigFarm = "quveloImgBigFarm";
    private const string imageData = "quveloImgFarm";
    private const string sTreeInfoFarm = "quveloTreeInfoFarm";
    private const int NoVersion = -1;

    // The versions of the stored sheets, of the stored atlas and of the stored catalogue.
    private static int[] versionBig = [];
    private static int verImg;
    private static int verPart;

    /// <summary>
    /// Follows the version list, which checkSheets resizes to the server's list, so it also bounds
    /// the sheet indexes that addDataBig accepts.
    /// </summary>
    private static int numImgBig => versionBig.Length;

    // The two records hold the same pair of versions, in opposite orders.
    public static void saveVersion() => save(sVer, new myWriter().writeInt(verPart).writeInt(verImg));

    private static void saveDataBig()
    {
        var writer = new myWriter().writeByte(numImgBig).writeInt(verImg).writeInt(verPart);
        foreach (var version in versionBig)
        {
            writer.writeShort(version);
        }

        save(dataBigFarm, writer);
    }

    /// <summary>
    /// Each sheet has its own record, so index 3 goes to quveloImgBigFarm3.
    /// </summary>
    private static void saveImgBig(byte[] png, int index) => RMS.saveRMS(sImgBigFarm + index, png);

    private static void loadVersion() => load(sVer, record =>
    {
        var reader = new myReader(record);
        (verPart, verImg) = (reader.readInt(), reader.readInt());
    });

    private static bool loadDataBig() => load(dataBigFarm, record =>
    {
        // Everything is read into locals first, so a record that breaks off midway leaves the
        // three version fields as they were.
        var reader = new myReader(record);
        var count = reader.checkCount(reader.readByte());
        var (atlas, catalogue) = (reader.readInt(), reader.readInt());
        var versions = reader.readShorts(count);
        (versionBig, verImg, verPart) = (versions, atlas, catalogue);
    });

    private static bool loadImgBig(int index)
    {
        // The sheet array must already have its final length. A missing or undecodable record
        // leaves null in the slot and returns false.
        imgBig[index] = RMS.loadRMS(sImgBigFarm + index) is { } png ? CRes.createImgByByteArray(png) : null;
        return imgBig[index] is not null;
    }

    private static bool loadImageData() => load(imageData, readImageData);

    private static bool loadTreeInfo() => load(sTreeInfoFarm, readTreeInfo);

    private static void save(string name, myWriter writer) => RMS.saveRMS(name, writer.Written.ToArray());

    /// <summary>A record that does not parse counts as absent, so that it is downloaded again.</summary>
    private static bool load(string name, Action<byte[]> parse) =>
        RMS.loadRMS(name) is { } record && tryParse(record, parse);

    private static bool tryParse(byte[] blob, Action<byte[]> parse)
    {
        try
        {
            parse(blob);
            return true;
        }
        catch (Exception e)
        {
            Out.report(e, "reading farm data");
            return false;
        }
    }
}
