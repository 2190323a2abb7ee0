/*
 * Watches life in the park: where residents walk and stop, the weather, lucky money, full areas
 * and teleports. Each test sets the scene on the server through Server.Run and then checks what
 * the client draws, receives or stores. Residents move by themselves, so those tests sample over a
 * stretch of time instead of expecting a fixed position.
 */
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Parks;
using Quvelo.LocalServer.Parks.Events;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City;

public class ParkLifeJourneys
{
    private const int WalkingStreet = 22;

    private const int LotusPond = 0;

    [Theory]
    [InlineData(LoadMap.T_CITY, 15, 5)] // behind the bus shelter
    [InlineData(LoadMap.T_CITY, 8, 4)] // behind a lamp
    [InlineData(LoadMap.T_CITY, 12, 6)] // where the bus sets players down
    [InlineData(LotusPond, 10, 4)] // beside the area board, over its number
    [InlineData(LotusPond, 11, 5)] // in front of the area board
    public void Residents_pass_but_do_not_linger_where_they_would_be_hidden_or_in_the_way(int room, int column, int row)
    {
        using var town = LocalTown.Start();
        var floor = town.Server.Run(game => game.Get<Rooms>().FloorOf(room));

        Assert.DoesNotContain((column, row), floor.FreeCells);
        // The cell is not among those free to stop on, yet a route to it must exist, so residents
        // can still walk across it.
        Assert.NotEmpty(floor.Route(floor.FreeCells[0], (column, row)));
    }

    /// <summary>
    /// Residents who stroll past an area board may cross in front of its number for a moment, but none stops there.
    /// </summary>
    [Theory]
    [InlineData("Công viên", LoadMap.T_PARK)]
    [InlineData("Khu sinh thái", null)]
    public void Residents_do_not_stand_in_front_of_an_area_board_s_number(string region, int? door)
    {
        // 120 samples half a second apart watch for a minute. Two hidden samples in a row are a
        // passer-by; a third fails the test and is reported as 3 / 2.0 = 1.5 s.
        const int Samples = 120, LongestPass = 2;
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = 8 });
        var lan = town.NewPlayer().Visit(region);
        if (door is { } way)
        {
            lan.EnterDoor(way);
        }

        var hidden = 0;
        for (var sample = 0; sample < Samples; sample++)
        {
            // A clear view sets the count back to 0, so only an unbroken stay adds up.
            hidden = lan.Wait(0.5).CharacterHidesWritingOn(Player.AreaBoard) ? hidden + 1 : 0;
            if (hidden > LongestPass)
            {
                lan.Screenshot("area-board-hidden");
            }

            Assert.True(hidden <= LongestPass, $"Somebody has stood in front of the board's number for {hidden / 2.0} s.");
        }
    }

    [Fact]
    public void Residents_stroll_on_open_ground_and_answer_a_greeting()
    {
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = 8 });
        var lan = town.NewPlayer().Visit("Công viên").EnterDoor(LoadMap.T_PARK);
        lan.Wire.Clear();

        lan.Wait(40).Screenshot("park-residents");

        // Each move is read as id, x and y in the order they were sent; the reader advances with
        // every call.
        var steps = lan.Wire.ReceivedWith(MOVE_PARK).Select(move => move.Read())
            .Select(move => (Id: move.readInt(), X: move.readShort(), Y: move.readShort())).ToList();
        // The map belongs to the player's client, so its cell codes are looked up inside that
        // client.
        var codes = lan.Inside(() => steps.Select(step => LoadMap.getTypeMap(step.X, step.Y)).ToHashSet());
        Assert.True(steps.DistinctBy(step => step.Id).Count() > 4);
        // The first set is what is allowed: each code that was stepped on must be in it, but not
        // all three need to occur.
        Assert.Subset(new HashSet<int> { LoadMap.T_EMPTY, LoadMap.T_CHAIR, LoadMap.T_NOTENTER }, codes);
        Assert.Contains(lan.Wire.ReceivedWith(QUVELO_FEEL), feel => feel.Payload[^1] == Gesture.Sit);

        // Looks for the player's name in the raw bytes of the chat, so any answer that addresses
        // her will do.
        lan.Say("Chào mọi người").Until(
            () => lan.Wire.ReceivedWith(CHAT_PARK).Any(line => line.Payload.AsSpan().IndexOf("Lan"u8) >= 0));
    }

    [Fact]
    public void In_the_rain_fireworks_go_off_and_lucky_money_is_paid_to_one_finder_only()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên").Wait(4);
        var (x, y) = lan.Position;
        var xu = lan.Xu();
        town.Server.Run(game =>
        {
            game.Get<Weather>().Change(Sky.Rain);
            game.Get<LuckyMoney>().DropAt(game.Get<Rooms>().AreasOf(LoadMap.T_PARK_PATH)[0], x + 40, y - 20, xu: 25);
        });

        lan.Wait(12).Say("phaohoa").UntilInside(() => LoadMap.effCameraList.size() >= 3)
            .Screenshot("park-rain-fireworks");
        Assert.Equal(1, lan.Inside(() => Canvas.currentEffect.size()));
        // The tap lands 8 pixels above the point where the money was dropped.
        lan.TapMap(x + 40, y - 28).Sees("25xu").Screenshot("park-lucky-money");
        Assert.Equal("00 00 00 00 01", lan.Sends(DROP_PART).Hex);
        // Sends the same claim a second time; the balance below must still have grown by 25 and
        // not by 50.
        lan.Wire.Request(lan.Sends(DROP_PART));
        lan.UntilInside(() => LoadMap.playerLists.size() == 2, what: "only she and the guide are left");

        Assert.Equal(xu + 25, lan.StoredWallet().Xu);
    }

    [Theory]
    [InlineData(Sky.Leaves, 10, "hd/effect/cobay")]
    [InlineData(Sky.Snow, 21, "hd/effect/tuyet")]
    public void The_weather_follows_a_player_to_the_next_map(Sky sky, int hour, string particle)
    {
        using var town = LocalTown.Start(hour: hour);
        town.Server.Run(game => game.Get<Weather>().Change(sky));

        var lan = town.NewPlayer().Visit("Công viên").EnterDoor(LoadMap.T_PARK_6);

        lan.SeesPicture(particle, within: 40);
        // The player has entered two maps but received the weather once, so the client itself
        // carries it over to the next map.
        Assert.Single(lan.Wire.ReceivedWith(WEATHER));
    }

    [Fact]
    public void A_full_area_passes_a_newcomer_on_and_a_full_room_turns_them_away()
    {
        using var town = LocalTown.Start();
        // Two areas for one player each hold two players, so the third must be turned away.
        town.Server.Run(game => game.Get<Rooms>().Add(new Room(LoadMap.T_SHOP, "Tiệm nhỏ", Areas: 2, Capacity: 1)));
        Player[] players = [town.NewPlayer(), town.NewPlayer(), town.NewPlayer()];

        foreach (var player in players)
        {
            player.Visit("Công viên").Wire.Request(QUVELO_JOIN_PARK, "39 FF FF FF FF FF");
            // Lets each request finish before the next player asks, which fixes who gets which
            // area.
            town.Tick(2);
        }

        // The second byte of the answer is the area: 0, then 1, then 0xFF for the refusal.
        Assert.Equal([0, 1, 0xFF], players.Select(player => (int)player.Receives(QUVELO_JOIN_PARK).Payload[1]));
        Assert.Equal(LoadMap.T_PARK_PATH, players[2].Sees("đã đầy").MapKind);
    }

    [Fact]
    public void The_guide_teleports_a_player_and_a_refused_teleport_is_forgotten()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        // Tries a kind of map that the server turns down. The guide's teleport further on must
        // then work as if this one had not been tried.
        town.Server.Run(game => Rooms.Teleport(game.Players.Find(lan.Id)!, kind: 99, area: 0, 200, 100));
        lan.Sees("Không có khu vực này.").Tap("OK").Visit("Công viên");
        lan.TapCharacter("Cô Hạnh").Sees("Phố đi bộ").Wait(1).Screenshot("park-guide").Tap("Phố đi bộ");

        Assert.Equal((300, 109), lan.Arrives(WalkingStreet).Screenshot("walking-street").Position);
        lan.LeaveByBus();
    }
}
