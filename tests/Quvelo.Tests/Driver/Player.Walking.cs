using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

// Getting about the city by clicks and drags. Positions are map units, 24 to a cell.
public sealed partial class Player
{
    private const int UnitPixels = 2;

    /// <summary>A click this near to the edge of the window might land on one of the icons there.</summary>
    private const int SafeMargin = 170;

    private const int LongestDrag = 700;
    private const int MostDrags = 12;

    /// <summary>How far below its name a figure in the ring menu stands.</summary>
    private const int RingFigureBelowName = 50;

    /// <summary>Where the player's character stands.</summary>
    public (int X, int Y) Position => Inside(() => (GameMidlet.quvelo.x, GameMidlet.quvelo.y));

    /// <summary>The kind of the map shown; -1 on the overview.</summary>
    public int MapKind => Inside(() => LoadMap.TYPEMAP);

    /// <summary>Chooses a place on the overview, and waits until the bus has let the character out.</summary>
    public Player Visit(string region) => ChooseOnOverview(region).Arrives();

    /// <summary>Clicks the name of a place on the overview, dragging the chart there first if need be.</summary>
    public Player ChooseOnOverview(string place)
    {
        SeesOverview();
        return BringIntoViewAndTap(() => Frame.LastOrDefault(call => call.Kind == DrawKind.Text && call.Text!.Trim() == place)
            is { Text: not null } name ? (name.Bounds.X + name.Bounds.Width / 2, name.Bounds.Y + name.Bounds.Height / 2)
            : throw new InvalidOperationException($"The overview has no place called {place}."));
    }

    public Player SeesOverview() => Until(() => ShowsOverview, what: "the overview shows");

    /// <summary>
    /// Waits until a map shows, of this kind if one is given, with no curtain or pop-up over it, and the character
    /// is free to walk on it.
    /// </summary>
    public Player Arrives(int? kind = null)
    {
        // Whether the character has left the bus and stands ready: its picture is put together from parts and has no
        // name, and its label is not drawn on every map.
        var isFree = Bind(() => !GameMidlet.quvelo.ableShow && GameMidlet.quvelo.action != -1);
        return Until(
            () => !ShowsCurtain && !ShowsChart && !ShowsPopup && isFree()
                && (kind is null || MapKind == kind),
            what: $"the character is on map kind {kind}");
    }

    /// <summary>Clicks a point of the map, dragging the view there first if need be.</summary>
    public Player TapMap(int x, int y) => BringIntoViewAndTap(() => InWindow(x, y));

    /// <summary>Clicks a point of the map and waits for the end of the walk.</summary>
    public Player WalkTo(int x, int y) => TapMap(x, y).FinishesWalking();

    public Player FinishesWalking() =>
        UntilInside(() => GameMidlet.quvelo.task != Client.Quvelo.POINTER, within: 30, what: "the walk ends");

    /// <summary>The middle of the nearest cell with a code, such as <see cref="LoadMap.T_CHAIR"/>.</summary>
    public (int X, int Y) NearestCell(int code) => Inside(() =>
    {
        var cells = Enumerable.Range(0, LoadMap.type.Length).Where(cell => LoadMap.type[cell] == code)
            .Select(cell => (X: LoadMap.x(cell) + LoadMap.w / 2, Y: LoadMap.y(cell) + LoadMap.w / 2))
            .Where(at => code == LoadMap.T_EMPTY || new[] { (0, -24), (-24, 0), (24, 0), (0, 24) }.Any(
                step => LoadMap.isTrans(at.X + step.Item1, at.Y + step.Item2)))
            .ToList();
        return cells.Count > 0
            ? cells.MinBy(at => Math.Abs(at.X - GameMidlet.quvelo.x) + Math.Abs(at.Y - GameMidlet.quvelo.y))
            : throw new InvalidOperationException($"Map kind {LoadMap.TYPEMAP} has no reachable cell {code}.");
    });

    /// <summary>Walks to the nearest door, counter or seat with a cell code, until its action has begun.</summary>
    public Player UseCell(int code)
    {
        var (x, y) = NearestCell(code);
        return WalkTo(x, y);
    }

    /// <summary>Walks through the door with a cell code, and waits for the map behind it.</summary>
    public Player EnterDoor(int code)
    {
        var left = MapKind;
        return UseCell(code).Until(() => MapKind != left, what: $"door {code} leads somewhere").Arrives();
    }

    /// <summary>Walks to the exit and takes the bus to the overview.</summary>
    public Player LeaveByBus() =>
        SeesTheBusGone().UseCell(LoadMap.MAPMAIN).SeesOverview();

    public (int X, int Y)? PositionOf(string name) => Inside(() =>
    {
        foreach (var item in LoadMap.playerLists)
        {
            if (item is Client.Quvelo character && character.name == name && !character.ableShow)
            {
                return (character.x, character.y);
            }
        }

        return ((int, int)?)null;
    });

    /// <summary>Walks up to another character, unless it is near enough already, and clicks it.</summary>
    public Player TapCharacter(string name)
    {
        const int reach = 50;
        Until(() => PositionOf(name) is not null, what: $"{name} is on the map");
        for (var tries = 0; tries < 5 && PositionOf(name) is var (x, y) && Distance((x, y), Position) > reach; tries++)
        {
            var beside = Inside(() => Enumerable.Range(0, LoadMap.type.Length)
                .Where(cell => LoadMap.type[cell] == LoadMap.T_EMPTY)
                .Select(cell => (X: LoadMap.x(cell) + 12, Y: LoadMap.y(cell) + 12))
                .MinBy(at => Math.Abs(Math.Abs(at.X - x) - 36) + Math.Abs(at.Y - y)));
            WalkTo(beside.X, beside.Y);
        }

        BringIntoViewAndTap(() => PositionOf(name) is var (x, y) ? InWindow(x, y - 15) : default);

        // Somebody standing on the character as well makes the tap offer both in a ring, each under its name.
        if (ShowsRing)
        {
            TapAtRest(
                () => Find(name) is { } caption ? caption with { Y = caption.Y + RingFigureBelowName } : null,
                $"{name} in the ring");
        }

        return this;

        static double Distance((int X, int Y) a, (int X, int Y) b) => double.Hypot(a.X - b.X, a.Y - b.Y);
    }

    /// <summary>Types a line, which opens the chat bar, and sends it.</summary>
    public Player Say(string text) => Enter(text);

    private (float X, float Y) InWindow(int x, int y) => Inside(() => (
        (x * UnitPixels - QvCamera.gI().xCam) * QvMain.zoom,
        (y * UnitPixels - QvCamera.gI().yCam) * QvMain.zoom + Canvas.transTab));

    private Player BringIntoViewAndTap(Func<(float X, float Y)> locate)
    {
        const float middleX = 600, middleY = 270;
        var at = AtRest(locate);

        // A view that follows the character slides back after every drag.
        for (var drags = 0; drags < MostDrags && IsNearEdge(at); drags++)
        {
            var dx = Math.Clamp(middleX - at.X, -LongestDrag, LongestDrag);
            var dy = at.Y is < 20 or > 2 * middleY - 10 ? Math.Clamp(middleY - at.Y, -middleY, middleY) : 0;
            Drag(middleX - dx / 2, middleY - dy / 2, middleX + dx / 2, middleY + dy / 2);
            var before = at;
            at = AtRest(locate);
            if (at == before)
            {
                break;
            }
        }

        return Tap(at.X, at.Y);

        static bool IsNearEdge((float X, float Y) at) =>
            Math.Abs(at.X - middleX) > middleX - SafeMargin || at.Y is < 20 or > 2 * middleY - 10;
    }

    /// <summary>Waits for the view to stop easing; gives up on something that keeps moving.</summary>
    private (float X, float Y) AtRest(Func<(float X, float Y)> locate)
    {
        var at = locate();
        for (var ticks = 0; ticks < 60; ticks++)
        {
            Town.Tick();
            (var before, at) = (at, locate());
            if (at == before)
            {
                break;
            }
        }

        return at;
    }
}
