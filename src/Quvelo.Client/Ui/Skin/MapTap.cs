/*
 * Handle takes a tap, collects the things under it with FindTapped and looks for a door with
 * FindDoorLabel. One thing without a door goes straight to ActOn; otherwise ShowRing builds
 * commands that call ActOn or EnterDoor once the player chooses. The door methods read
 * LoadMap.posFocus rather than Handle's arguments, so it must hold the tapped point before the
 * call and still hold it when a door is chosen. Positions of things are in map units, and
 * QvMain.hd scales them to drawn coordinates.
 */
namespace Quvelo.Client.Ui.Skin;

/// <summary>
/// Decides what a tap near the player means: one character or thing is acted on at once, a door alone is walked to,
/// and several candidates are offered in a ring menu.
/// </summary>
internal static class MapTap
{
    /// <summary>
    /// Both reaches are in map units, compared after the tap has been divided by hd.
    /// </summary>
    private const int Reach = 70;
    private const int FarmReach = 600;
    /// <summary>
    /// Counts things only; a door is added on top, so the ring can hold seven entries.
    /// </summary>
    private const int MaxEntries = 6;
    private const int MaxCaptionLength = 8;
    /// <summary>
    /// The character with FirstNpcId itself falls below this and gets the exchange menu in Address.
    /// </summary>
    private const int FirstTalkingNpc = Base.FirstNpcId + 1;
    private const int FarmActIndex = 2;

    /// <summary>A door counts when it is on the tapped cell or beside it, tried in this order.</summary>
    private static readonly (int X, int Y)[] DoorProbes = [(0, 0), (24, 0), (-24, 0), (0, 24), (0, -24)];

    private static bool IsOnFarm => Canvas.currentMyScreen is FarmScr;

    /// <summary>Takes a tap in drawn map coordinates; false leaves it to the map, as a walk.</summary>
    public static bool Handle(int x, int y)
    {
        var me = GameMidlet.quvelo;
        var reach = IsOnFarm ? FarmReach : Reach;
        // With hd 2, a tap at x 300 is at map x 150; a player at 100 on the same height is 50
        // away, which is within Reach.
        if (x <= 0 || y <= 0 || CRes.distance(x / QvMain.hd, y / QvMain.hd, me.x, me.y) > reach)
        {
            return false;
        }

        var tapped = FindTapped(x, y);
        var door = FindDoorLabel();
        if (tapped.Count == 0)
        {
            // With nothing under the tap, a door makes the result false and the map does the
            // walking. Without a door the player is given the POINTER task here and the tap counts
            // as handled.
            if (door == null)
            {
                me.task = Quvelo.POINTER;
                LoadMap.isGo = false;
                Canvas.loadMap.change();
            }

            return door == null;
        }

        if (tapped.Count == 1 && door == null)
        {
            ActOn(tapped[0]);
            // In spite of its name, ableShow hides a thing while true, as ShowRing uses it, so
            // false keeps this one drawn.
            tapped[0].ableShow = false;
        }
        else
        {
            ShowRing(tapped, door);
        }

        return true;
    }

    /// <summary>Focuses each thing whose body is under the tap in turn, and lists the first few.</summary>
    private static List<Base> FindTapped(int x, int y)
    {
        var tapped = new List<Base>();
        foreach (var thing in LoadMap.playerLists)
        {
            // Leaves out whatever is not a Base, pets, and the player's own character, which is
            // known by its IDDB.
            if (thing is not Base { catagory: not MyObject.PET } candidate || candidate.IDDB == GameMidlet.quvelo.IDDB
                || !IsOnBody(candidate, x, y))
            {
                continue;
            }

            Focus(candidate);
            // Tested after Focus, so a seventh match takes the focus without being listed. ActOn
            // focuses the chosen thing again.
            if (tapped.Count == MaxEntries)
            {
                break;
            }

            tapped.Add(candidate);
        }

        return tapped;
    }

    private static bool IsOnBody(Base target, int x, int y)
    {
        // A fish is drawn below its position, where everything else stands on it.
        var depth = target.catagory == MyObject.FISH ? target.height : 0;
        var above = target.y * QvMain.hd - y;
        // The limits are drawn pixels: up to 40 to either side and less than 60 above the
        // position. With hd 2 and a target at y 100, a tap at 150 is 50 above and hits, while one
        // at 200 is 0 above and misses unless the target is a fish.
        return Math.Abs(target.x * QvMain.hd - x) <= 40 && above > -depth && above < 60;
    }

    private static void Focus(Base target)
    {
        LoadMap.focusObj = target;
        // focusP holds characters only, so it keeps the previous one when some other thing is
        // focused.
        if (target.catagory == MyObject.QUVELO)
        {
            MapScr.focusP = (Quvelo)target;
        }
    }

    private static string? FindDoorLabel()
    {
        int x = LoadMap.posFocus.x / QvMain.hd, y = LoadMap.posFocus.y / QvMain.hd;
        // The query is lazy, so probing stops at the first cell that has a label.
        return DoorProbes.Select(probe => Canvas.paint.doJoinGo(x + probe.X, y + probe.Y))
            .FirstOrDefault(label => label != null);
    }

    /// <summary>
    /// Probes the cells again in the same order, this time by trying to join, and stops at the
    /// first that accepts.
    /// </summary>
    private static void EnterDoor()
    {
        int x = LoadMap.posFocus.x / QvMain.hd, y = LoadMap.posFocus.y / QvMain.hd;
        foreach (var probe in DoorProbes)
        {
            if (Canvas.loadMap.doJoin(x + probe.X, y + probe.Y))
            {
                return;
            }
        }
    }

    private static void ActOn(Base target)
    {
        Focus(target);
        // A dropped item is picked up by a request alone, with no menu, so no screen position is
        // needed.
        if (target.catagory == MyObject.DROP)
        {
            ParkService.gI().doGetDropPart(((Drop_Part)target).ID);
            return;
        }

        var camera = QvCamera.gI();
        // Map position to screen position: with zoom 1, hd 2, x 150 and the camera at 100, the
        // result is 200.
        MainMenu.gI().qvoPaint = new QvPosition(
            (int)(QvMain.zoom * target.x * QvMain.hd - camera.xCam),
            (int)(QvMain.zoom * target.y * QvMain.hd - camera.yCam));
        if (IsOnFarm)
        {
            FarmScr.gI().commandTab(FarmActIndex);
        }
        else if (!MapScr.gI().tryOpenLocalShopInterior() && target.catagory == MyObject.QUVELO)
        {
            Address(target.IDDB);
        }
    }

    private static void Address(int characterId)
    {
        if (characterId < FirstTalkingNpc)
        {
            MainMenu.gI().doExchange();
        }
        else
        {
            Canvas.startWaitDlg();
            GlobalService.gI().doCommunicate(characterId);
        }
    }

    private static void ShowRing(List<Base> tapped, string? door)
    {
        var camera = QvCamera.gI();
        int cameraX = (int)camera.xCam, cameraY = (int)camera.yCam;
        var entries = new MyVector<Command>();
        var positions = new MyVector<QvPosition>();
        foreach (var target in tapped)
        {
            // Hidden on the map while it stands in the ring.
            target.ableShow = true;
            entries.addElement(new CommandPointer(target));
            int x = target.x * QvMain.hd - cameraX, y = target.y * QvMain.hd - cameraY;
            // The third value carries the target's id here, not an anchor. The door gets no
            // position, so this list can be one shorter than the entries.
            positions.addElement(new QvPosition(x, y, target.IDDB));
        }

        if (door != null)
        {
            entries.addElement(new CommandPointerGo(door));
        }

        var tap = LoadMap.posFocus;
        MainMenu.popFocus = new PopupName("", tap.x - cameraX, tap.y - cameraY) { iPrivate = 1 };
        LoadMap.orderVector(LoadMap.treeLists);
        LoadMap.isGo = true;
        LoadMap.nPath = 0;
        LoadMap.dirFocus = -1;
        MainMenu.gI().showCircle(entries, positions);
    }

    private static string CaptionOf(Base target)
    {
        var name = target.catagory == MyObject.ANIMAL ? "" : target.name;
        // Eight characters fit as they are; "ABCDEFGHIJ" becomes "ABCDEFGH..". Animals have no
        // caption at all.
        return name.Length > MaxCaptionLength ? name[..MaxCaptionLength] + ".." : name;
    }

    private sealed class CommandPointer(Base b) : Command(CaptionOf(b), () => ActOn(b))
    {
        /// <summary>
        /// The icon is drawn half the target's height lower, so that it sits around the entry's
        /// middle rather than standing on it.
        /// </summary>
        public override void paint(MyGraphics g, int x, int y) => b.paintIcon(g, x, y + b.height / 2, false);
    }

    private sealed class CommandPointerGo(string label) : Command(label, EnterDoor)
    {
        public override void paint(MyGraphics g, int x, int y) =>
            MainMenu.imgGO.drawFrame(1, x, y, 0, MyGraphics.CENTER, g);
    }
}
