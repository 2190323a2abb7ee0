namespace Quvelo.Client.Farm.Catalogue;

// Once per connection the stored versions are compared with the server's. A version is only ever stored together
// with its own data, so a download that breaks off is taken up again on the next entry.
public static partial class FarmData
{
    private const int Unchecked = -1;
    private const string BadDownload = "Không tải được dữ liệu nông trại, xin thử lại.";

    /// <summary>-1 until the versions have been compared on this connection, then the answers still awaited.</summary>
    public static int playing = Unchecked;

    private static readonly HashSet<int> awaitedSheets = [];
    private static int? awaitedAtlasVersion;
    private static int? awaitedCatalogueVersion;

    /// <summary>Makes the next entry compare the versions again and ask for the inventory anew.</summary>
    public static void init()
    {
        playing = Unchecked;
        FarmScr.forgetAccount();
        forgetAwaited();
        forgetUnansweredIcons();
    }

    /// <summary>Enters the farm area, fetching first whatever this connection has not fetched yet.</summary>
    public static void enter()
    {
        if (playing == Unchecked)
        {
            FarmService.gI().setBigData();
        }
        else if (FarmScr.isInventoryKnown)
        {
            FarmScr.enterFarmArea();
        }
        else
        {
            FarmService.gI().getInventory();
        }
    }

    public static void checkDataFarm(int[] versions, int atlasVersion, int catalogueVersion)
    {
        forgetAwaited();
        playing = 0;
        loadVersion();
        if (!loadDataBig())
        {
            versionBig = [];
            verImg = verPart = NoVersion;
        }

        checkSheets(versions);
        if (atlasVersion != verImg || !loadImageData())
        {
            awaitedAtlasVersion = atlasVersion;
            playing++;
            FarmService.gI().getImageData();
        }

        if (catalogueVersion != verPart || !loadTreeInfo())
        {
            awaitedCatalogueVersion = catalogueVersion;
            playing++;
            FarmService.gI().getTreeInfo();
        }

        askForInventoryWhenReady();
        CRes.rndaaa();
    }

    public static void addDataBig(int index, int version, byte[] png)
    {
        if (!awaitedSheets.Remove(index))
        {
            if (index < 0 || index >= numImgBig)
            {
                abandonDownload();
            }

            return;
        }

        if (CRes.createImgByByteArray(png) is not { } sheet)
        {
            abandonDownload();
            return;
        }

        imgBig[index] = sheet;
        saveImgBig(png, index);
        versionBig[index] = version;
        finishDownload();
    }

    public static void saveImageData(byte[] blob)
    {
        if (awaitedAtlasVersion is { } version && accept(blob, readImageData, imageData))
        {
            awaitedAtlasVersion = null;
            verImg = version;
            finishDownload();
        }
    }

    public static void saveTreeInfo(byte[] blob)
    {
        if (awaitedCatalogueVersion is { } version && accept(blob, readTreeInfo, sTreeInfoFarm))
        {
            awaitedCatalogueVersion = null;
            verPart = version;
            finishDownload();
        }
    }

    /// <summary>Gives the running download up and tells the player; the next entry starts it again.</summary>
    public static void abandonDownload()
    {
        if (playing > 0)
        {
            init();
            Canvas.startOKDlg(BadDownload);
        }
    }

    private static void checkSheets(int[] versions)
    {
        var stored = versionBig;
        versionBig = new int[versions.Length];
        imgBig = new Image?[versions.Length];
        for (var i = 0; i < versions.Length; i++)
        {
            versionBig[i] = i < stored.Length ? stored[i] : NoVersion;
            if (i >= stored.Length || stored[i] != versions[i] || !loadImgBig(i))
            {
                awaitedSheets.Add(i);
                playing++;
                FarmService.gI().getBigImage(i);
            }
        }
    }

    private static bool accept(byte[] blob, Action<byte[]> parse, string record)
    {
        if (!tryParse(blob, parse))
        {
            abandonDownload();
            return false;
        }

        RMS.saveRMS(record, blob);
        return true;
    }

    private static void finishDownload()
    {
        saveDataBig();
        playing--;
        askForInventoryWhenReady();
    }

    private static void askForInventoryWhenReady()
    {
        if (playing == 0)
        {
            FarmService.gI().getInventory();
        }
    }

    private static void forgetAwaited()
    {
        awaitedSheets.Clear();
        awaitedAtlasVersion = awaitedCatalogueVersion = null;
    }
}
