namespace Quvelo.Client.World.Maps;

// What lies behind an outdoor map: the sky, a band of distant trees, clouds, the far background, and the weather.
public partial class LoadMap
{
    private const int NoBackground = -1;
    private const int CloudCount = 6;

    /// <summary>The view can be dragged past the edges of a house, where its garden goes on.</summary>
    private const int GardenColor = 0x8FD16A;

    /// <summary>Cloud positions and speeds are kept in hundredths of a pixel.</summary>
    private const int CloudScale = 100;

    /// <summary>The background set of each map kind.</summary>
    private static readonly int[] bg =
        [1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 1, 3, 3, 3, 3, 3, 2, -1, -1, -1, 0, 0, 0, 2, 2];

    /// <summary>The sky by day and by night.</summary>
    private static readonly int[] colorBg = [0x5DBEF7, 0x000015];

    public static Image? imgBG;

    /// <summary>The background set that is loaded; -1 has it loaded again.</summary>
    public static int rememBg = -1;

    /// <summary>The sky of a server-made map.</summary>
    private static int colorBackGr;

    /// <summary>How far the far background reaches below the top of the map, and the tree band ends above it.</summary>
    private static int x0_imgBG, x0_imgTreeBg;

    private readonly Image?[] imgClound = new Image?[2];
    private Image? imgTreeBg;
    private int statusOfBackground;

    /// <summary>The anchor of a cloud is its picture, and its index is its speed.</summary>
    private QvPosition[] clound = [];

    /// <summary>The view may rise above the map. Only the halls among the outdoor kinds are centred instead.</summary>
    public static bool hasSky =>
        imgBG is not null || TYPEMAP < 0 || TYPEMAP >= bg.Length || bg[TYPEMAP] != NoBackground;

    public void onWeather(int weather)
    {
        AnimateEffect.startWeather(weather);
        LoadMap.weather = weather;
    }

    public void paintBackGround(MyGraphics g)
    {
        if (imgBG is null)
        {
            g.setColor(isHouse ? GardenColor : 1);
            g.fillRect(camera.xCam, camera.yCam, Canvas.w, Canvas.hCan);
            return;
        }

        g.setColor(isServerMade ? colorBackGr : colorBg[status]);
        g.fillRect(camera.xCam, camera.yCam, Canvas.w, Canvas.hCan);
        if (imgTreeBg is not null)
        {
            paintBand(g, imgTreeBg, (int)camera.xCam, -x0_imgTreeBg);
        }

        paintClouds(g, picture: 1, parallax(35));
        paintClouds(g, picture: 0, parallax(40));
        paintBand(g, imgBG, parallax(50), x0_imgBG);
        for (var i = 0; i < Canvas.currentEffect.size(); i++)
        {
            Canvas.currentEffect[i].paintBack(g);
        }

        paintAll(effBgList, g);
    }

    private static int backgroundOf(int kind) => kind switch
    {
        T_RACE => 0,
        >= 0 when kind < bg.Length => bg[kind],
        _ => NoBackground,
    };

    /// <summary>Where a layer begins that moves with the camera by 30 parts in <paramref name="parts"/>.</summary>
    private static int parallax(int parts) => (int)(camera.xCam * 30 / parts);

    /// <summary>Repeats a picture across the view, in a row that begins at <paramref name="origin"/>.</summary>
    private static void paintBand(MyGraphics g, Image picture, int origin, int bottom)
    {
        var step = Math.Max(picture.w - StripOverlap, CellSize);
        var first = origin - 1 + ((int)(camera.xCam - origin) / step * step);
        for (var left = first; left < camera.xCam + Canvas.w; left += step)
        {
            g.drawImage(picture, left, bottom - picture.h, 0);
        }
    }

    private void loadBG(int kind)
    {
        var set = backgroundOf(kind);
        if (set == NoBackground)
        {
            imgBG = imgTreeBg = null;
        }
        else if (set != rememBg || status != statusOfBackground || imgBG is null)
        {
            imgBG = Image.createImagePNG($"{T.getPath()}/bgHD/{set}{status}");
            imgTreeBg = Image.createImagePNG($"{T.getPath()}/bgHD/may{set}{status}");
            for (var i = 0; i < imgClound.Length; i++)
            {
                imgClound[i] = Image.createImagePNG($"{T.getPath()}/effect/cl{i}{status}");
            }
        }

        rememBg = set;
        statusOfBackground = status;
        var (band, far) = set switch
        {
            _ when kind == T_RACE => (-30, 30),
            0 => (20, 2),
            1 => (25, 20),
            2 => (10, 15),
            _ => status == Day ? (33, 0) : (21, 12),
        };
        x0_imgTreeBg = band * hd;
        x0_imgBG = far * hd;
    }

    private void setClound()
    {
        clound = new QvPosition[imgBG is null || imgTreeBg is null ? 0 : CloudCount];
        for (var i = 0; i < clound.Length; i++)
        {
            clound[i] = new QvPosition { x = CRes.rnd(imgBG!.w + (w * wMap)) * CloudScale };
            reshapeCloud(clound[i], imgBG);
        }
    }

    /// <summary>Gives a cloud a new picture, height and speed.</summary>
    private void reshapeCloud(QvPosition cloud, Image background)
    {
        var floor = hd * rememBg switch
        {
            0 => 10,
            2 => -5,
            3 => -25,
            _ => 0,
        };
        cloud.anchor = CRes.rnd(2);
        cloud.y = floor - (background.h / 2) - (imgClound[cloud.anchor]?.h ?? 0) - CRes.rnd(background.h / 2);
        cloud.index = (cloud.anchor == 1 ? 10 : 30) + CRes.rnd(30);
    }

    private int widthOf(QvPosition cloud) => imgClound[cloud.anchor]?.w ?? 0;

    private void updateClouds()
    {
        if (imgBG is null)
        {
            return;
        }

        foreach (var cloud in clound)
        {
            cloud.x -= cloud.index;
            if (cloud.x / CloudScale < -widthOf(cloud))
            {
                reshapeCloud(cloud, imgBG);
                cloud.x = (widthOf(cloud) + (wMap * w) + CRes.rnd(imgBG.w)) * CloudScale;
            }
        }
    }

    private void paintClouds(MyGraphics g, int picture, int origin)
    {
        // Made the first time and kept while no cloud shows it, so that a cloud that drifts in costs nothing.
        g.keepImage(imgClound[picture]);
        foreach (var cloud in clound)
        {
            var left = origin + (cloud.x / CloudScale);
            if (cloud.anchor == picture && camera.xCam < left + widthOf(cloud) && camera.xCam + Canvas.w > left)
            {
                g.drawImage(imgClound[picture], left, cloud.y, 0);
            }
        }
    }
}
