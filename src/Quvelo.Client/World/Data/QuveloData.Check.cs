/*
 * Brings the client's cached city data up to date at login and then enters the city. The announced
 * versions are compared with the stored sheets and the five stored sets, and a request goes out
 * for each one that differs. `playing` counts the replies still awaited and `bigImgInfo` holds the
 * sheets of the running check; both change together as replies come in. When the count reaches
 * zero, `setPlaying` saves the versions, decodes and publishes the sheets, and joins the city map.
 * An `IOException` on the way abandons the check and sends the player back to the login.
 */
namespace Quvelo.Client.World.Data;

// The version check at login: download what changed, decode the sheets, enter the city.
public static partial class QuveloData
{
    private const string VersionsRecord = "quveloVs";
    private const int NoCheck = -1;

    /// <summary>
    /// Static initialisers run in textual order, so this set and the four after it must stay above
    /// `storedSets`, which would otherwise hold nulls.
    /// </summary>
    private static readonly CachedSet parts =
        new("quveloPart", readPartTable, () => QuveloService.gI().getQuveloPart());

    /// <summary>
    /// The table is assigned only after the reader returns, so bytes that make it throw leave the
    /// old table in place.
    /// </summary>
    private static readonly CachedSet mapItemTypes = new(
        "quveloMapItemType",
        bytes => listMapItemType = readMapItemType(bytes),
        () => QuveloService.gI().getMapItemType());

    private static readonly CachedSet regions =
        new("quveloImgData", bytes => listImgInfo = readImageData(bytes), () => QuveloService.gI().getImageData());

    private static readonly CachedSet items =
        new("quveloItemInfo", readItemDataInfo, () => QuveloService.gI().getItemInfo());

    private static readonly CachedSet mapItems =
        new("quveloMapType", readMapItem, () => QuveloService.gI().getMapItem());

    /// <summary>In the order of the versions record, which is not the order on the wire.</summary>
    private static readonly CachedSet[] storedSets = [parts, mapItemTypes, regions, items, mapItems];

    /// <summary>The sheets of the running check; none while no check runs.</summary>
    private static List<BigImgInfo>? bigImgInfo;

    /// <summary>-1 until a check starts, then the number of replies awaited; 0 once one has completed.</summary>
    public static int playing { get; private set; } = NoCheck;

    /// <summary>Forgets what the previous connection left unfinished. True when the versions must be checked.</summary>
    public static bool onLogin()
    {
        resetCachesForLogin();
        // Zero means that a check has completed in this run, and it stays so. A connection lost
        // with 3 replies awaited is put back to -1, so the check is made afresh.
        if (playing != 0)
        {
            abandonCheck();
        }

        return playing == NoCheck;
    }

    /// <summary>Reads the versions that the server announces.</summary>
    public static void onVersions(myReader reader) => guardCheck(() =>
    {
        // Sheets are announced in two lists, one on either side of the five set versions; both go
        // into one list, and the reads must keep this order.
        var sheets = new List<BigImgInfo>();
        readSheetVersions(reader, sheets);
        var verImg = reader.readShort();
        var verPart = reader.readShort();
        var verItemImg = reader.readShort();
        var verItemType = reader.readShort();
        var verItem = reader.readShort();
        readSheetVersions(reader, sheets);
        checkDataQuvelo(sheets, verImg, verPart, verItemImg, verItemType, verItem);
    });

    /// <summary>
    /// The initialiser reads its fields in the order written, which is the order on the wire. The
    /// last one is optional: with fewer than two bytes left, the sheet follows none.
    /// </summary>
    public static void onSheet(myReader reader) => guardCheck(() => addDataBig(new BigImgInfo
    {
        id = reader.readShort(),
        ver = reader.readShort(),
        data = reader.readBytes(reader.readUnsignedShort()),
        follow = reader.available() > 1 ? reader.readShort() : BigImgInfo.FollowsNone,
    }));

    public static void saveQuveloPart(byte[] bytes) => onDownload(parts, bytes);

    public static void saveMapItemType(byte[] bytes) => onDownload(mapItemTypes, bytes);

    public static void saveImageData(byte[] bytes) => onDownload(regions, bytes);

    public static void saveItemData(byte[] bytes) => onDownload(items, bytes);

    public static void saveMapItem(byte[] bytes) => onDownload(mapItems, bytes);

    private static void checkDataQuvelo(
        List<BigImgInfo> sheets, int verImg, int verPart, int verItemImg, int verItemType, int verItem)
    {
        playing = 0;
        loadVersions();
        bigImgInfo = SheetStore.loadImgBig();
        foreach (var announced in sheets)
        {
            var stored = bigImgInfo.Find(sheet => sheet.id == announced.id);
            if (stored == null)
            {
                bigImgInfo.Add(announced);
            }

            // A sheet that is not stored gives null here, which differs from any version, so it is
            // requested too. Its entry, added above, holds the place that the reply will fill.
            if (stored?.ver != announced.ver)
            {
                QuveloService.gI().getBigImage(announced.id);
                playing++;
            }
        }

        (CachedSet, int)[] announcedSets =
        [
            (regions, verImg), (parts, verPart), (items, verItemImg), (mapItemTypes, verItemType), (mapItems, verItem),
        ];
        foreach (var (set, version) in announcedSets)
        {
            // A set that is current is loaded into memory by this same call and adds nothing. Two
            // outdated sheets and one outdated set make 3 replies to await.
            playing += set.LoadOrRequest(version) ? 1 : 0;
        }

        // With nothing outdated the count is still zero, and the check completes here without a
        // reply.
        setPlaying();
    }

    private static void addDataBig(BigImgInfo received)
    {
        // A sheet that arrives when no check runs is dropped before it can disturb the count.
        if (bigImgInfo == null)
        {
            return;
        }

        var position = bigImgInfo.FindIndex(sheet => sheet.id == received.id);
        if (position >= 0)
        {
            bigImgInfo[position] = received;
        }

        playing--;
        setPlaying();
    }

    private static void onDownload(CachedSet set, byte[] bytes) => guardCheck(() =>
    {
        // Bytes that cannot be parsed throw before anything is stored. The versions are saved
        // after each set, so an interrupted login need not download it again.
        set.Store(bytes);
        saveVersions();
        if (bigImgInfo == null)
        {
            // Nobody asked for this set, so the next login checks again.
            playing = NoCheck;
            return;
        }

        playing--;
        setPlaying();
    });

    /// <summary>Completes the check once nothing more is awaited.</summary>
    private static void setPlaying()
    {
        // The count also stays zero after a completed check; the missing sheet list is what keeps
        // completion from running twice.
        if (playing != 0 || bigImgInfo is not { } sheets)
        {
            return;
        }

        saveVersions();
        SheetStore.decodeAndSave(sheets);
        sheets.ForEach(sheet => listBigImg.put(sheet.id, sheet));
        bigImgInfo = null;
        GameMidlet.quvelo.orderSeriesPath();
        MapScr.gI().joinCitymap();
    }

    /// <summary>A reply that cannot be read would leave the login waiting for ever, so it ends the session.</summary>
    private static void guardCheck(Action step)
    {
        try
        {
            step();
        }
        catch (IOException e)
        {
            Out.report(e, "reading the city data");
            abandonCheck();
            GlobalLogicHandler.returnToLogin();
            Canvas.startOKDlg(T.dataUpdateFailed);
        }
    }

    /// <summary>
    /// Both fields must be reset together: the count lets the next login check again, and the null
    /// list turns late sheets away.
    /// </summary>
    private static void abandonCheck()
    {
        playing = NoCheck;
        bigImgInfo = null;
    }

    private static void readSheetVersions(myReader reader, List<BigImgInfo> sheets)
    {
        for (int left = reader.readByte(); left > 0; left--)
        {
            sheets.Add(new BigImgInfo { id = reader.readShort(), ver = reader.readShort() });
        }
    }

    private static void loadVersions()
    {
        var bytes = RMS.loadRMS(VersionsRecord);
        // Five versions of four bytes need 20 bytes. A missing or shorter record leaves each
        // version unknown, so each set is requested again.
        var reader = bytes?.Length >= storedSets.Length * sizeof(int) ? new myReader(bytes) : null;
        foreach (var set in storedSets)
        {
            set.Version = reader?.readInt() ?? CachedSet.UnknownVersion;
        }
    }

    private static void saveVersions()
    {
        var writer = new myWriter();
        // `loadVersions` reads by position, so a change to the order of `storedSets` would give
        // saved versions to the wrong sets.
        foreach (var set in storedSets)
        {
            writer.writeInt(set.Version);
        }

        RMS.saveRMS(VersionsRecord, writer.getData());
    }
}
