/*
 * Builds the areas of each room in rooms.json at the start and picks the one a player gets. A join
 * ends either in a refusal or in Places.Enter, which registers the player and only then calls back
 * for the reply. Floors are read on first use and shared by all areas of a room. The constructor
 * also narrows the map check of Places, so that steps in these rooms must land on the floor.
 */
using System.Text;

namespace Quvelo.LocalServer.Parks;

/// <summary>The rooms of the city and their areas: joining one, the area board, and being sent somewhere.</summary>
public sealed class Rooms
{
    private static Texts Text => Texts.Load("parks-texts.json");

    public const int AnyArea = -1;

    private const int Refused = -1;

    /// <summary>The area board has an icon for an empty, a lively and a full area.</summary>
    private const int Empty = 0, Lively = 1, Full = 2;

    private readonly Game game;
    private readonly Places places;
    private readonly Dictionary<int, Floor> floors = [];
    private readonly Dictionary<int, (Room Room, Place[] Areas)> rooms = [];

    internal Rooms(Game game)
    {
        this.game = game;
        places = game.Get<Places>();
        foreach (var room in GameData.Load<Room[]>("rooms.json"))
        {
            Add(room);
        }

        // The earlier check is kept in a local, so the new one can fall back to it for places that
        // are not rooms here, instead of calling itself.
        var onSomeMap = places.IsOnMap;
        places.IsOnMap = (place, position) => Find(place.Room) is null
            ? onSomeMap(place, position)
            : position is { X: >= 0, Y: >= 0 } && FloorOf(place.Room).Contains(Floor.CellAt(position));
        game.Router.On(Places.Handlers, Cmd_Message.QUVELO_JOIN_PARK, Join);
        game.Router.On(AreaHandler.Park, Cmd_Message.PARK_BOARD_LIST, ListAreas);
    }

    /// <summary>
    /// Area numbers run from 0 and match the array index, which Join relies on. A kind that is
    /// already there throws.
    /// </summary>
    public void Add(Room room) =>
        rooms.Add(
            room.Kind, (room, [.. Enumerable.Range(0, room.Areas).Select(area => new Place(game, room.Kind, area))]));

    public Room? Find(int kind) => rooms.TryGetValue(kind, out var entry) ? entry.Room : null;

    public IReadOnlyList<Place> AreasOf(int kind) => rooms[kind].Areas;

    /// <summary>
    /// Asset names count from one: kind 0 reads floors/1.
    /// </summary>
    public Floor FloorOf(int kind) => floors.GetValueOrDefault(kind)
        ?? (floors[kind] = new Floor(Encoding.ASCII.GetString(game.ReadAsset($"floors/{kind + 1}"))));

    /// <summary>Sends the join reply, or the reason why there is none. The client need not have asked.</summary>
    public void Join(Player player, int kind, int area = AnyArea)
    {
        // AnyArea is -1 and passes this check, so a room of 10 areas accepts -1 to 9.
        if (!rooms.TryGetValue(kind, out var entry) || area < AnyArea || area >= entry.Areas.Length)
        {
            Refuse(player, kind, Refusals.NoSuchArea);
        }
        else if (Array.Find(area == AnyArea ? entry.Areas : [entry.Areas[area]], HasRoom) is { } place)
        {
            Enter(player, place);
        }
        else
        {
            Refuse(player, kind, Text["areaFull"]);
        }

        // A player already inside is part of PlayerCount, so one of 20 in an area for 20 may still
        // rejoin it.
        bool HasRoom(Place place) => place.PlayerCount < entry.Room.Capacity || places.Of(player)?.Place == place;
    }

    /// <summary>Has the client join a packaged room and stand on a spot there.</summary>
    public static void Teleport(Player player, int kind, int area, int x, int y) => player.Send(
        new Message(Cmd_Message.DICH_CHUYEN).putByte(0).putByte(kind).putByte(area).putShort(x).putShort(y));

    /// <summary>
    /// The -1 stands where a successful reply has the area number, which is never negative.
    /// </summary>
    private static void Refuse(Player player, int kind, string reason) =>
        player.Send(new Message(Cmd_Message.QUVELO_JOIN_PARK).putByte(kind).putByte(Refused).putUTF(reason));

    private void Join(Player player, myReader request) => Join(player, request.readByte(), request.readByte());

    private void Enter(Player player, Place place) => places.Enter(player, place, () =>
    {
        // The client finds its own position, and takes map items from its catalogue.
        var reply = new Message(Cmd_Message.QUVELO_JOIN_PARK).putByte(place.Room).putByte(place.Area);
        places.PutPlayerList(reply.putShort(0).putShort(0), place).putShort(0);
        // These icons follow the order of the player list, occupants first and then drops, one for
        // each entry.
        if (player.Handler == AreaHandler.Park)
        {
            foreach (var occupant in place.Occupants)
            {
                reply.putShort(occupant.Character.WeddingIcon);
            }

            place.Drops.ForEach(_ => reply.putShort(Character.NoIcon));
        }

        return reply;
    });

    private void ListAreas(Player player, myReader request)
    {
        var room = Require.Found(Find(request.readByte()), Refusals.NoSuchArea);
        var reply = new Message(Cmd_Message.PARK_BOARD_LIST).putByte(room.Areas);
        foreach (var area in AreasOf(room.Kind))
        {
            var isLively = area.Occupants.Any(occupant => occupant.Id < Npc.FirstId);
            // Full is tested first, so an area at capacity shows as full whoever is in it.
            reply.putByte(area.PlayerCount >= room.Capacity ? Full : isLively ? Lively : Empty);
        }

        player.Send(reply);
    }
}
