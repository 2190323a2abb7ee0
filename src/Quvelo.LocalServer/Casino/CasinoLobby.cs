/*
 * Keeps the tables of each game and room, and for each player a visit that holds the chosen game,
 * the last room and the last table. A player must choose a game first, since the handlers for
 * lists, joining and records get the visit through VisitOf and are refused without one. Join and
 * JoinAny pick a table in different ways, and both end in SitDown, which makes the last checks.
 * Tables are made when a room is first needed and then stay, while a visit ends on a new choice of
 * game, a change of handler or a disconnect.
 */
namespace Quvelo.LocalServer.Casino;

/// <summary>The rooms and tables of every game, and who sits where.</summary>
public sealed partial class CasinoLobby
{
    private static Texts Text => Texts.Load("casino-texts.json");

    private static string NoSuchTable => Text["noSuchTable"];
    private const int CrowdLevels = 3;

    private readonly Game game;
    /// <summary>
    /// Filled by TablesIn on first use. The same room has separate tables for each game, hence the
    /// double key.
    /// </summary>
    private readonly Dictionary<(int Type, int Room), List<Table>> rooms = [];
    private readonly Dictionary<int, Visit> visits = [];

    internal CasinoLobby(Game game)
    {
        this.game = game;
        House = new House(game);
        OnLobby(Cmd_Message.SET_GAME_TYPE, ChooseGame);
        OnLobby(Cmd_Message.REQUEST_ROOMLIST, (player, _) => ListRooms(player));
        OnLobby(Cmd_Message.REQUEST_BOARDLIST, ListTables);
        OnLobby(Cmd_Message.JOIN_BOARD, Join);
        OnLobby(Cmd_Message.JOIN_ANY_BOARD, (player, _) => JoinAny(player));
        OnLobby(Cmd_Message.REQUEST_DETAIL, ShowRecord);
        RouteTableRequests();
        game.Players.HandlerChanged += (player, _) => EndVisit(player);
        game.Players.Disconnected += EndVisit;
    }

    public House House { get; }

    /// <summary>
    /// The visit may still name a table that the player has left or been removed from, so the table
    /// itself has the last word on whether they sit there.
    /// </summary>
    public Table? TableOf(int playerId) =>
        visits.GetValueOrDefault(playerId)?.Table is { } table && table.Find(playerId) is not null ? table : null;

    private void OnLobby(sbyte command, RequestHandler handle) => game.Router.On(AreaHandler.Casino, command, handle);

    private Visit VisitOf(Player player) =>
        Require.Found(visits.GetValueOrDefault(player.Id), Text["noGameChosen"]);

    private void StandUp(Player player)
    {
        if (TableOf(player.Id) is { } table)
        {
            table.Leave(table.Find(player.Id)!);
        }
    }

    /// <summary>
    /// Standing up comes first because TableOf finds the seat through the visit.
    /// </summary>
    private void EndVisit(Player player)
    {
        StandUp(player);
        visits.Remove(player.Id);
    }

    private List<Table> TablesIn(GameKind kind, int roomId)
    {
        if (!rooms.TryGetValue((kind.Type, roomId), out var tables))
        {
            var room = Require.Found(House.Data.Rooms.FirstOrDefault(r => r.Id == roomId), Text["noSuchRoom"]);
            // Table ids count from 1 within a room, in the order of the plans.
            tables = [.. House.Data.Tables.Select((plan, i) => new Table(House, kind, room, i + 1, plan))];
            rooms.Add((kind.Type, roomId), tables);
        }

        return tables;
    }

    private void ChooseGame(Player player, myReader request)
    {
        var type = request.readByte();
        // The lookup comes before EndVisit, so an unknown game costs the player neither their seat
        // nor their visit.
        var kind = Require.Found(GameKind.All.FirstOrDefault(k => k.Type == type), Text["noSuchGame"]);
        EndVisit(player);
        // Starting in the first room gives JoinAny a room to prefer before the player has opened
        // one.
        visits[player.Id] = new Visit(kind) { Room = House.Data.Rooms[0].Id };
        player.Send(new Message(Cmd_Message.SET_GAME_TYPE).putByte(type));
    }

    private void ListRooms(Player player)
    {
        var kind = VisitOf(player).Kind;
        var list = new Message(Cmd_Message.REQUEST_ROOMLIST);
        foreach (var room in House.Data.Rooms)
        {
            var tables = TablesIn(kind, room.Id);
            var seated = tables.Sum(table => table.Seated.Count());
            // Integer division sorts the share of taken seats into levels 0 to 2. With 10 tables
            // of 4 seats, 13 seated give 39 / 40 = 0, 14 give 1 and 27 give 2; a full room would
            // give 3, which Min brings down to 2.
            var crowd = Math.Min(CrowdLevels - 1, seated * CrowdLevels / (tables.Count * kind.Seats));
            list.putByte(room.Id).putByte(crowd).putByte(tables.Count(table => !table.IsPlaying)).putByte(room.Level);
        }

        player.Send(list);
    }

    private void ListTables(Player player, myReader request)
    {
        var visit = VisitOf(player);
        var room = request.readByte();
        // An unknown room is refused here, before the player gives up their seat.
        var tables = TablesIn(visit.Kind, room);
        // Asking for the list also means leaving the table, and doing so first keeps the player
        // out of the counts below.
        StandUp(player);
        visit.Room = room;
        var list = new Message(Cmd_Message.REQUEST_BOARDLIST).putByte(room);
        foreach (var table in tables)
        {
            // Called before the table's state is read, so that the list shows whatever this
            // changes.
            table.LookBusy();
            list.putByte(table.Id)
                .putByte(table.MaxPlayers << 4 | table.Seated.Count())
                .putByte((table.HasPassword ? 1 : 0) | (table.IsPlaying ? 2 : 0))
                .putInt(table.Stake);
        }

        player.Send(list);
    }

    private void Join(Player player, myReader request)
    {
        var tables = TablesIn(VisitOf(player).Kind, request.readByte());
        var id = request.readByte();
        var password = request.readUTF();
        var table = Require.Found(tables.Find(t => t.Id == id), NoSuchTable);
        Require.That(table.Admits(password), Refusals.WrongPassword);
        SitDown(player, table);
    }

    /// <summary>Finds company: other players first, then residents, if possible in the room seen last.</summary>
    private void JoinAny(Player player)
    {
        var visit = VisitOf(player);
        var balance = House.Cashier.BalanceOf(player.Id);
        var table = House.Data.Rooms
            .SelectMany(room => TablesIn(visit.Kind, room.Id))
            .Where(t => !t.HasPassword && !t.IsPlaying && t.HasRoomForPlayer && t.Stake <= balance)
            .OrderByDescending(t => (t.HasPlayers, t.RoomId == visit.Room, t.Owner is not null))
            .FirstOrDefault();
        SitDown(player, Require.Found(table, Text["noTableForYourMoney"]));
    }

    private void SitDown(Player player, Table table)
    {
        // All checks precede the changes to the visit, so a refused player keeps the visit as it
        // was.
        Require.That(TableOf(player.Id) is null, Text["atAnotherTable"]);
        Require.That(table.HasRoomForPlayer, Text["tableFull"]);
        Require.That(House.Cashier.BalanceOf(player.Id) >= table.Stake, House.Cashier.NotEnough);
        var visit = VisitOf(player);
        visit.Table = table;
        visit.Room = table.RoomId;
        table.Join(player);
    }

    private void ShowRecord(Player player, myReader request)
    {
        var character = Require.Found(game.Characters.Find(request.readInt()), Text["noSuchPlayer"]);
        // The tally is for the game that the asking player has chosen, whoever the record belongs
        // to.
        var tally = House.Records.Of(character.Id, VisitOf(player).Kind.Type);
        player.Send(new Message(Cmd_Message.REQUEST_DETAIL)
            .putInt(character.Id).putUTF(character.Name).putInt(House.Cashier.BalanceOf(character.Id)).putShort(0)
            .putInt(character.Experience)
            .putInt(tally[Outcome.Won]).putInt(tally[Outcome.Lost])
            .putInt(tally[Outcome.Drawn]).putInt(tally[Outcome.GaveUp]));
    }

    /// <summary>The game that a player has chosen, and where they were last.</summary>
    private sealed record Visit(GameKind Kind)
    {
        public int Room { get; set; }

        public Table? Table { get; set; }
    }
}
