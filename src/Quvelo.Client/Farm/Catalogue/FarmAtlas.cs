namespace Quvelo.Client.Farm.Catalogue;

/// <summary>Parses the atlas, which cuts the plant pictures out of the big sheets.</summary>
public static class FarmAtlas
{
    /// <summary>The regions by id; an id that no entry names stays empty. Throws on a damaged blob.</summary>
    public static ImageInfo?[] Read(byte[] blob)
    {
        var reader = new myReader(blob);
        var regions = new ImageInfo[reader.checkCount(Math.Max(0, (int)reader.readShort()))];
        var largestId = 0;
        for (var i = 0; i < regions.Length; i++)
        {
            regions[i] = ReadRegion(reader);
            largestId = Math.Max(largestId, regions[i].ID);
        }

        var byId = new ImageInfo?[largestId + 1];
        foreach (var region in regions)
        {
            byId[region.ID] = region;
        }

        return byId;
    }

    private static ImageInfo ReadRegion(myReader reader)
    {
        int id = reader.readShort();
        int sheet = reader.readShort();
        if (id < 0 || sheet < 0)
        {
            throw new InvalidDataException($"The farm atlas names region {id} of sheet {sheet}.");
        }

        // A byte read past the end gives 0 instead of failing.
        reader.checkCount(4);
        return new ImageInfo
        {
            ID = id,
            bigID = sheet,
            x0 = reader.readByte(),
            y0 = reader.readByte(),
            w = reader.readByte(),
            h = reader.readByte(),
        };
    }
}
