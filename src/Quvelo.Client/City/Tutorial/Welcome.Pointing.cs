namespace Quvelo.Client.City.Tutorial;

// The arrows on the map and the camera that shows them. An arrow is a decoration, so it goes when the map does.
public partial class Welcome
{
    private const int ArrowWidth = 20;
    private const int BobPhases = 8;

    /// <summary>Half the width, and the height, of what counts as a click on an arrow, in pixels.</summary>
    private const int ArrowReach = 34, ArrowHeight = 86;

    /// <summary>The doorsteps of a street, and the height at which its house fronts are best seen.</summary>
    private const int DoorArrowY = 50, HouseFrontY = 20;

    /// <summary>The phase of the arrows' bob.</summary>
    public int num => Canvas.gameTick % BobPhases;

    /// <summary>
    /// The door or exit that the arrow under a map pixel stands for, in map units. An arrow floats beside its door, and
    /// a newcomer who clicks the arrow means the door.
    /// </summary>
    public static (int X, int Y)? doorUnderArrow(int x, int y)
    {
        if (!isOnScreen)
        {
            return null;
        }

        foreach (var item in LoadMap.treeLists)
        {
            if (isArrow(item) && Math.Abs(x - (item.x * hd)) < ArrowReach
                && (item.y * hd) - y is >= 0 and < ArrowHeight)
            {
                return doorAt(item.x, item.y)
                    ?? doorAt(item.x, item.y - LoadMap.w)
                    ?? doorAt(item.x, item.y + LoadMap.w);
            }
        }

        return null;
    }

    private static (int X, int Y)? doorAt(int x, int y)
    {
        var code = LoadMap.getTypeMap(x, y);
        return LoadMap.setTypeFind(code) || LoadMap.setTypeJoint(code) ? (x, y) : null;
    }

    private static bool isArrow(MyObject item) => item is SubObject { type: SubObject.TutorialMarker };

    private static void pointAt((int X, int Y) spot)
    {
        putArrow(spot.X, spot.Y);
        aimCamera(spot.X, spot.Y);
    }

    private static void pointAtDoor(int x, int arrowY = DoorArrowY)
    {
        putArrow(x, arrowY);
        aimCamera(x, HouseFrontY);
    }

    private static void putArrow(int x, int y)
    {
        LoadMap.treeLists.addElement(new SubObject(SubObject.TutorialMarker, x, y, ArrowWidth));
        LoadMap.orderVector(LoadMap.treeLists);
    }

    private static void removeArrow()
    {
        for (var i = LoadMap.treeLists.size() - 1; i >= 0; i--)
        {
            if (isArrow(LoadMap.treeLists[i]))
            {
                LoadMap.treeLists.removeElementAt(i);
            }
        }
    }

    private static void aimCamera(int x, int y)
    {
        QvCamera.gI().setToPos(x * hd, y * hd);
        holdCamera();
    }

    private static void holdCamera() => QvCamera.isFollow = true;

    /// <summary>Lets the camera follow the player's character again.</summary>
    private static void releaseCamera() => QvCamera.isFollow = false;
}
