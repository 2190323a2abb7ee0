/*
 * Loads the farm's pictures into static fields and draws the farm from back to front. initImg
 * fills the fields that are null, so it can run again at any time, and resetImg empties some of
 * them so that the next initImg loads those afresh. paintMain works in zoomed camera space from
 * the map background up to the name sign, and then returns to screen space for the effects. The
 * strips and the ground must come before the map's objects, which would otherwise be covered.
 */
namespace Quvelo.Client.Farm.Screen;

public partial class FarmScr
{
    private const int BarnStrip = 1;
    private const int PondStrip = 4;
    /// <summary>
    /// Pixels by which neighbouring strips overlap: after a strip 50 wide at 0, the next one starts
    /// at 48.
    /// </summary>
    private const int StripOverlap = 2;

    /// <summary>The tools, two frames for each kind of work.</summary>
    public static FrameImage? img;

    /// <summary>The sign on land for sale and at the upgrade points.</summary>
    public static Image? imgBuyLant;

    /// <summary>The worm and the weed on a cell.</summary>
    public static Image?[] imgWorm_G = [null, null];

    /// <summary>The same two as marks in the panel over a cell.</summary>
    public static FrameImage? imgWormAndGrass;

    public static FrameImage? imgTrough;
    public static FrameImage? imgDogTr;

    /// <summary>The icons of the two diseases ("bệnh").</summary>
    public static FrameImage? imgBenh;

    /// <summary>
    /// Indexed by the status of a field cell, so a status must lie between 0 and 7.
    /// </summary>
    private static readonly Image?[] imgCell = new Image?[8];
    private static Image? imgSell;

    /// <summary>Loads whichever of the farm's pictures are not loaded.</summary>
    public static void initImg()
    {
        img ??= loadFrames("cut", 24, 24);
        imgBuyLant ??= Image.load("farm/buyLand");
        imgWorm_G[0] ??= Image.load("farm/w");
        imgWorm_G[1] ??= Image.load("farm/g");
        imgWormAndGrass ??= loadFrames("wg", 13, 9);
        imgTrough ??= loadFrames("m", 27, 17);
        imgDogTr ??= loadFrames("tc", 13, 13);
        imgBenh ??= loadFrames("iB", 9, 13);
        imgSell ??= Image.load("farm/coin");
        for (var i = 0; i < imgCell.Length; i++)
        {
            imgCell[i] ??= Image.load("farm/cell" + i);
        }
    }

    public static void resetImg()
    {
        foreach (var picture in new[] { img?.imgFrame, imgWormAndGrass?.imgFrame, imgBuyLant }.Concat(imgWorm_G))
        {
            picture?.Dispose();
        }

        // Clearing the fields is what makes initImg load them again; otherwise the disposed
        // pictures would be kept and drawn.
        img = imgWormAndGrass = null;
        imgBuyLant = imgWorm_G[0] = imgWorm_G[1] = null;
    }

    public override void paint(MyGraphics g) => paintGuided(g);

    public override void paintMain(MyGraphics g)
    {
        var camera = QvCamera.gI();
        g.setZoom(zoom);
        Canvas.resetTrans(g);
        Canvas.paint.paintBGCMD(g, 0, Canvas.h, Canvas.w, Canvas.hTab);
        g.translate(-camera.xCam, -camera.yCam);
        Canvas.loadMap.paintBackGround(g);
        paintStrips(g, camera.xCam);
        paintGround(g);
        Canvas.loadMap.paintTouchMap(g);
        Canvas.loadMap.paintObject(g);
        if (LoadMap.TYPEMAP != LoadMap.T_FARMWAY)
        {
            // Only the map units are scaled; the last 9 are pixels. With hd 2 and posName (100,
            // 50) the name stands at (254, 77).
            var (x, y) = ((posName.x + 27) * hd, (posName.y - 7) * hd - 9);
            Canvas.smallFontYellow.drawString(g, nameFarm, x, y, FontX.CENTER);
        }

        g.setZoom(1);
        Canvas.resetTrans(g);
        Canvas.loadMap.paintEffectCamera(g);
    }

    private static FrameImage loadFrames(string name, int width, int height) =>
        new(Image.load("farm/" + name), width * hd, height * hd);

    /// <summary>The barn's strip and the pond's are one column wide, and repeat for every column bought.</summary>
    private static void paintStrips(MyGraphics g, float viewLeft)
    {
        var strips = LoadMap.imgCreateMap ?? [];
        var bottom = LoadMap.Hmap * CellSize * hd;
        var x = 0;
        for (var i = 0; i < strips.Length; i++)
        {
            // The loop includes copy 0, so a strip appears once plus once for each bought column:
            // numBarn 2 draws the barn's strip three times.
            var repeats = i switch { BarnStrip => numBarn, PondStrip => numPond, _ => 0 };
            for (var copy = 0; copy <= repeats; copy++)
            {
                if (viewLeft + Canvas.w > x && viewLeft < x + strips[i].w)
                {
                    g.drawImage(strips[i], x - 1, bottom, MyGraphics.BOTTOM | MyGraphics.LEFT);
                }

                // The position advances for a strip outside the view too, or the strips after it
                // would shift as the camera moves.
                x += strips[i].w - StripOverlap;
            }
        }
    }

    private static void paintGround(MyGraphics g)
    {
        foreach (var field in fields)
        {
            var (x, y) = ((field.x - 14) * hd, (field.y - 20) * hd);
            g.drawImage(imgCell[field.status], x, y, MyGraphics.TOP | MyGraphics.LEFT);
        }
    }
}
