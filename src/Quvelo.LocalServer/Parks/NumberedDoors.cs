namespace Quvelo.LocalServer.Parks;

/// <summary>Answers REQUEST_JOIN_ANY: the doors for which only the server knows where they lead.</summary>
public sealed class NumberedDoors
{
    private static Texts Text => Texts.Load("parks-texts.json");

    public const int CasinoHall = 108, SlumCasinoHall = 109;

    private const int Slum = 17;
    private static string Closed => Text["closed"];

    /// <summary>The one request that both a casino's street door and the portal's door inside it send.</summary>
    private static readonly (int City, int Region, int Door) Casino = (1, 0, 4);

    private readonly Dictionary<(int City, int Region, int Door), Action<Player>> doors = [];
    private readonly Places places;
    private readonly Rooms rooms;

    internal NumberedDoors(Game game)
    {
        places = game.Get<Places>();
        rooms = game.Get<Rooms>();
        doors.Add(Casino, PassCasinoDoor);
        game.Router.On(AreaHandler.Park, Cmd_Message.REQUEST_JOIN_ANY, Open);
    }

    /// <summary>Takes a player, who has left the casino hall, into the card portal.</summary>
    public Action<Player>? EnterPortal { get; set; }

    public void Add(int city, int region, int door, Action<Player> pass) => doors.Add((city, region, door), pass);

    private void Open(Player player, myReader request)
    {
        (int, int, int) door = (request.readByte(), request.readByte(), request.readShort());
        Require.Found(doors.GetValueOrDefault(door), Closed)(player);
    }

    private void PassCasinoDoor(Player player)
    {
        var room = places.Of(player)?.Place.Room;
        if (room is CasinoHall or SlumCasinoHall)
        {
            var enter = Require.Found(EnterPortal, Closed);
            places.Leave(player);
            enter(player);
        }
        else
        {
            rooms.Join(player, room == Slum ? SlumCasinoHall : CasinoHall);
        }
    }
}
