/*
 * Paints fixed things on the map, chosen by type: an icon decoration for 0, and farm or tutorial
 * objects for the negative numbers. What appears also depends on shared state in FarmScr, Cattle,
 * Dog and Canvas, read afresh at each paint, so the object itself need not be told of changes.
 * Subclasses such as ImageObj and MapItem reuse the position and type but replace paint.
 */
namespace Quvelo.Client.World.Objects;

/// <summary>A static decoration. For a plain one, <see cref="type"/> selects what is drawn.</summary>
public class SubObject : MyObject
{
    public const int IconDecoration = 0;
    public const int FarmWork = -2;
    public const int LandSign = -3;
    public const int CattleTrough = -5;
    public const int DogTrough = -6;
    public const int Bucket = -7;
    public const int Nest = -8;
    public const int TutorialMarker = -9;
    public const int UpgradeSign = -10;

    private const int DecorationIcon = 243;
    private const int TutorialIcon = 900;

    public int type;

    public SubObject()
    {
        // The other constructors chain to this one, so subclasses start in this category too
        // unless they change it.
        catagory = TREE;
    }

    /// <summary>
    /// Two numbers are a position, not a type; the type becomes 0, which is IconDecoration.
    /// </summary>
    public SubObject(int x, int y)
        : this(0, x, y, 0)
    {
    }

    public SubObject(int type, int x, int y, int w, int h = 0)
        : this()
    {
        this.type = type;
        this.x = x;
        this.y = y;
        this.w = w;
        this.h = h;
    }

    public override void paint(MyGraphics g)
    {
        var px = x * hd;
        var py = y * hd;
        // Tests the horizontal view only, taking px as the middle. With w at 40 and px at 100, it
        // is skipped once xCam passes 120; with w at 0 it is treated as a point.
        if (type < 0 && (QvCamera.gI().xCam > px + w / 2 || QvCamera.gI().xCam + Canvas.w < px - w / 2))
        {
            return;
        }

        switch (type)
        {
            case IconDecoration:
                QuveloData.paintImg(g, DecorationIcon, px, py, MyGraphics.BOTTOM_HCENTER);
                break;
            case FarmWork when FarmScr.action != -1:
                // The player's facing doubles as the mirror transform, so the work picture turns
                // with the player.
                FarmScr.img?.drawFrame(FarmScr.frame, px, py, GameMidlet.quvelo.direct, MyGraphics.CENTER, g);
                break;
            case LandSign or UpgradeSign:
                g.drawImage(FarmScr.imgBuyLant, px, py, MyGraphics.BOTTOM | MyGraphics.RIGHT);
                break;
            case CattleTrough:
                paintTrough(g, FarmScr.imgTrough, Cattle.itemID != -1, foodFrame: 2);
                break;
            case DogTrough:
                paintTrough(g, FarmScr.imgDogTr, Dog.itemID != -1, foodFrame: 1);
                break;
            case Bucket:
                paintNest(g, FarmScr.listBucket);
                break;
            case Nest:
                paintNest(g, FarmScr.listNest);
                break;
            case TutorialMarker when Canvas.welcome != null:
                g.drawImage(LoadMap.imgShadow, px, py, MyGraphics.CENTER);
                // Only the icon moves with the welcome counter; the shadow stays in place.
                QuveloData.paintImg(g, TutorialIcon, px, py + Canvas.welcome.num - 10, MyGraphics.BOTTOM_HCENTER);
                break;
        }
    }

    private static bool hasProduce(int species)
    {
        foreach (var animal in FarmScr.animalLists)
        {
            // One animal with produce is enough for its whole species, whichever nest is being
            // painted.
            if (animal.species == species && animal.numEggOne > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void paintTrough(MyGraphics g, FrameImage? trough, bool isFilled, int foodFrame)
    {
        // Frame 0 is the trough itself; the food frame is drawn over it.
        trough?.drawFrame(0, x * hd, y * hd, 0, MyGraphics.CENTER, g);
        if (isFilled)
        {
            trough?.drawFrame(foodFrame, x * hd, y * hd, 0, MyGraphics.CENTER, g);
        }
    }

    private void paintNest(MyGraphics g, MyVector<QvPosition> places)
    {
        foreach (var place in places)
        {
            // A place belongs to this object only when both coordinates match exactly; its anchor
            // holds the species id.
            if (place.x != x || place.y != y || FarmData.getAnimalByID(place.anchor) is not { } species)
            {
                continue;
            }

            if (species.iconO != -1)
            {
                QuveloData.paintImg(g, species.iconO, x * hd, y * hd, MyGraphics.CENTER);
            }

            if (hasProduce(place.anchor))
            {
                QuveloData.paintImg(g, species.iconProduct, x * hd, y * hd, MyGraphics.CENTER);
                // Stops at the first species with produce. Until then, further places at the same
                // spot are drawn over one another.
                return;
            }
        }
    }
}
