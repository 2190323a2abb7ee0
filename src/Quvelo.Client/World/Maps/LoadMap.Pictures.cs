namespace Quvelo.Client.World.Maps;

// The ground: either a sheet of tiles, or up to ten strips that were painted for one map.
public partial class LoadMap
{
    private const int MaxStrips = 10;
    private const int StripOverlap = 2;
    private const int Dawn = 6;
    private const int Dusk = 18;

    public static FrameImage? imgMap;

    public static Image[]? imgCreateMap;

    /// <summary>The light for which the tile sheet was built; -1 has it built again at the next load.</summary>
    public static int rememMap = -1;

    public static Image? imgShadow, imgDen;

    /// <summary>The power lines ("dây điện") that hang over a map of strips, from left to right.</summary>
    private readonly Image?[] imgDayDien = new Image?[3];

    /// <summary>The marker of the walk's target.</summary>
    private readonly FrameImage imgFocus = new(Image.load("effect/focus"), 32 * hd, 11 * hd);

    public LoadMap() => imgShadow = Image.load("effect/s0");

    /// <summary>Frees the map's pictures and the icon caches, before the card portal loads its own.</summary>
    public void resetImg()
    {
        imgTreeBg = null;
        imgCreateMap = null;
        rememMap = rememBg = -1;
        if (!isServerMade)
        {
            imgMap = null;
        }

        QuveloData.listImgIcon.clear();
        QuveloData.listImgPart.clear();
    }

    public void paintMap(MyGraphics g)
    {
        if (imgMap is null)
        {
            return;
        }

        var firstColumn = Math.Max(0, (int)(camera.xCam / cellPixels));
        var endColumn = Math.Min(wMap, (int)((camera.xCam + Canvas.w) / cellPixels) + 1);
        var endRow = Math.Min(Hmap, (int)((camera.yCam + Canvas.hCan) / cellPixels) + 1);
        for (var row = 0; row < endRow; row++)
        {
            for (var column = firstColumn; column < endColumn; column++)
            {
                imgMap.drawFrameXY(map[column + (row * wMap)], column * cellPixels, row * cellPixels, 0, g);
            }
        }
    }

    /// <summary>Draws the strips from <paramref name="x"/> on, overlapping so that no seam shows when scaled.</summary>
    public void paintCreateMap(MyGraphics g, int x)
    {
        if (imgCreateMap is null)
        {
            return;
        }

        var overlap = imgCreateMap.Length > 1 ? StripOverlap : 0;
        var left = x - (overlap / 2);
        var bottom = Hmap * cellPixels;

        // A room that is lower than the view is centred in it; its near wall is drawn out to the view's edge.
        var below = hasSky ? 0 : Math.Max(0, (Canvas.hCan - bottom + 1) / 2);
        foreach (var strip in imgCreateMap)
        {
            var right = left + strip.w - overlap;
            if (camera.xCam + Canvas.w > left && camera.xCam < right)
            {
                g.drawImageScaleClip(strip, left, bottom - strip.h, strip.w, strip.h + below);
            }

            left = right;
        }
    }

    /// <summary>A picture of the map's scenery, in its moonlit version if it is night and there is one.</summary>
    public static Image? loadScenery(string name) =>
        (status == Night ? loadOptional("/night" + name) : null) ?? loadOptional(name);

    private static FrameImage cutIntoTiles(Image? sheet) => new(sheet, cellPixels, cellPixels);

    private static Image? loadOptional(string name) =>
        Host.Current.Resources.Exists(T.getPath() + name) ? Image.createImagePNG(T.getPath() + name) : null;

    private static void loadMapImage(int index)
    {
        if (index == MapIndex.WeddingHall)
        {
            rememMap = -1;
            imgMap = cutIntoTiles(Image.load("wedding"));
        }
        else if (rememMap != status || imgMap is null)
        {
            // The day and night sheets differ only in their palettes, so they share everything after the header.
            var header = Host.Current.Resources.LoadBytes($"{T.getPath()}/data/h{status}");
            var pixels = Host.Current.Resources.LoadBytes($"{T.getPath()}/data/data");
            if (header is not null && pixels is not null && CRes.createImgByHeader(header, pixels) is { } sheet)
            {
                rememMap = status;
                imgMap = cutIntoTiles(sheet);
            }
        }
    }

    private void loadPictures(int index)
    {
        status = Host.Current.Time.GetLocalNow().Hour is < Dawn or >= Dusk ? Night : Day;
        loadBG(index - 1);
        loadImageMapFull(index);
        if (imgCreateMap is null && index != MapIndex.RaceTrack)
        {
            loadMapImage(index);
        }
        else
        {
            imgMap = null;
        }
    }

    private void loadImageMapFull(int index)
    {
        var strips = new List<Image>();
        while (strips.Count < MaxStrips && loadScenery($"/imageMap/{index}/{strips.Count}") is { } strip)
        {
            strips.Add(strip);
        }

        imgCreateMap = strips.Count > 0 ? [.. strips] : null;
        for (var i = 0; i < imgDayDien.Length; i++)
        {
            imgDayDien[i] = loadOptional($"/imageMap/{index}/daydien{i}");
        }
    }

    private void paintPowerLines(MyGraphics g)
    {
        var top = (w * hd) + (w / 2) - (imgDayDien[0]?.h ?? 0);
        var left = 0;
        foreach (var lines in imgDayDien)
        {
            g.drawImage(lines, left, top, 0);
            left += lines?.w ?? 0;
        }
    }
}
