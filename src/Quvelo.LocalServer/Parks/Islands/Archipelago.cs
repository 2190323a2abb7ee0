/*
 * Serves the maps that clients must be sent before they can enter. The constructor adds each
 * island as a room, marks its scenery on the floor, and ties the ferry doors and three park
 * requests to their handlers. A player asks for the chart and picks a region by its index in
 * data.Places; an ordinary room is joined at once, while an island's map is sent first. Sending a
 * chart or an island takes the player out of the current place.
 */
namespace Quvelo.LocalServer.Parks.Islands;

/// <summary>The maps that the client does not have: the chart behind the airport, and the islands on it.</summary>
public sealed class Archipelago
{
    private static Texts Text => Texts.Load("islands-texts.json");

    private const int CityId = 2;

    /// <summary>A client that comes to a new map by any door looks for this one first, so both ends use it.</summary>
    private const int FerryDoor = 17;

    private const int NoPicture = -1;
    private static string NoSuchPlace => Text["noSuchPlace"];

    private readonly Game game;
    private readonly IslandData data = GameData.Load<IslandData>("islands.json");

    internal Archipelago(Game game)
    {
        this.game = game;
        foreach (var island in data.Islands)
        {
            // Every island needs a chart place with the same room, which gives it its name;
            // without one the index is -1 and the next line throws.
            var region = Array.FindIndex(data.Places, place => place.Room == island.Room);
            game.Get<Rooms>().Add(new Room(island.Room, data.Places[region].Name, Areas: 4));
            // Marks the same props that SendIsland writes out, so the server's free cells and
            // routes agree with what the client draws.
            SceneryOf(island).MarkOn(game.Get<Rooms>().FloorOf(island.Room));
        }

        // A client goes on naming the region that it chose on the chart, wherever the ferry has taken it since.
        for (var region = 0; region < data.Places.Length; region++)
        {
            game.Get<NumberedDoors>().Add(CityId, region, FerryDoor, TakeFerry);
        }

        game.Router.On(AreaHandler.Park, Cmd_Message.REQUEST_CITY_MAP, (player, _) => SendChart(player));
        game.Router.On(AreaHandler.Park, Cmd_Message.SELECTED_MINI_MAP, ChoosePlace);
        game.Router.On(AreaHandler.Park, Cmd_Message.REQUEST_TILE_MAP, SendTiles);
    }

    /// <summary>
    /// A null room matches no island, so a player who is in no place gets null here.
    /// </summary>
    private IslandData.Island? IslandIn(int? room) => Array.Find(data.Islands, island => island.Room == room);

    private Scenery SceneryOf(IslandData.Island island) => new(game, data.Props, island.Scenery);

    private void SendChart(Player player)
    {
        var (sheet, cells) = (game.ReadAsset("islands/chart-tiles.png"), game.ReadAsset("islands/chart"));
        var reply = new Message(Cmd_Message.REQUEST_CITY_MAP).putByte(CityId).putInt(sheet.Length).putBytes(sheet);
        reply.putInt(cells.Length).putByte(data.ChartColumns).putBytes(cells).putByte(data.Places.Length);
        foreach (var (id, place) in data.Places.Index())
        {
            // The id is the place's index in data.Places, and ChoosePlace looks the answer up by
            // that same index.
            reply.putByte(id).putShort(place.Icon).putUTF(place.Name).putByte(place.Column).putByte(place.Row);
        }

        game.Get<Places>().Leave(player);
        player.Send(reply);
    }

    private void ChoosePlace(Player player, myReader request)
    {
        int city = request.readByte(), region = request.readByte();
        // Another city, or a region outside the array, negative ones included, gives null and so
        // the refusal.
        var place = Require.Found(city == CityId ? data.Places.ElementAtOrDefault(region) : null, NoSuchPlace);
        if (IslandIn(place.Room) is { } island)
        {
            SendIsland(player, island);
        }
        else
        {
            game.Get<Rooms>().Join(player, place.Room);
        }
    }

    private void TakeFerry(Player player)
    {
        // The island is found from where the player stands, so this must come before SendIsland
        // makes the player leave.
        var here = Require.Found(IslandIn(game.Get<Places>().Of(player)?.Place.Room), Text["noFerry"]);
        SendIsland(player, IslandIn(here.FerryTo)!);
    }

    /// <summary>
    /// The client fetches the tile sheet, which has the room's number, builds the map and then joins.
    /// </summary>
    private void SendIsland(Player player, IslandData.Island island)
    {
        // Asset names are one above the room number: room 20 would read islands/21. Both are read
        // before the player leaves, so a failed read moves nobody.
        var (cells, horizon) = (game.ReadAsset($"islands/{island.Room + 1}"), game.ReadAsset("islands/horizon.png"));
        var reply = new Message(Cmd_Message.SELECTED_MINI_MAP).putByte(island.Room).putByte(island.Room).putShort(0);
        reply.putByte(island.Columns).PutFile(cells).putByte(data.DoorPictures.Keys.Max());
        // Doors are sent without gaps up to the highest key: keys 1 and 3 give a count of 3, then
        // a picture, -1 and a picture.
        for (var door = 1; door <= data.DoorPictures.Keys.Max(); door++)
        {
            reply.putShort(data.DoorPictures.GetValueOrDefault(door, NoPicture));
        }

        SceneryOf(island).WriteTo(reply.PutFile(horizon));
        game.Get<Places>().Leave(player);
        player.Send(reply);
    }

    private void SendTiles(Player player, myReader request)
    {
        var island = Require.Found(IslandIn(request.readByte()), NoSuchPlace);
        var sheet = game.ReadAsset($"islands/{island.Room + 1}-tiles.png");
        player.Send(new Message(Cmd_Message.REQUEST_TILE_MAP).putByte(island.Room).putBytes(sheet));
    }
}
