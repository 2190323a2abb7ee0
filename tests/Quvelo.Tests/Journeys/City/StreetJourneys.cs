/*
 * Drives simulated players through the streets, parks and shops of a local town, checking both
 * what their screens show and which commands cross the wire. Each test starts its own LocalTown
 * and lets it go at the end, so tests share no server state. Players come from NewPlayer, the
 * first appearing as Lan and the second as Minh, and are steered by chained calls that wait for
 * the map they expect. Map contents are read through Inside, which answers for that player's
 * client; CodeAt and AssertStandsBefore build on this. Positions are in pixels, and cells are 24
 * pixels wide and high.
 */
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City;

public class StreetJourneys
{
    [Fact]
    public void The_bus_brings_a_player_to_the_chosen_region()
    {
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = null });
        var lan = town.NewPlayer().Wait(1).Screenshot("overview").AssertOverviewClear();

        lan.ChooseOnOverview("Khu giải trí").SeesPicture(Player.BusPicture);
        var approach = lan.FindPicture(Player.BusPicture)!.Value.X;
        Assert.False(lan.Shows("Lan"));
        lan.Arrives(LoadMap.T_CITY).Screenshot("bus-arrival");

        Assert.Equal("09 FF FF FF FF FF", lan.Sends(QUVELO_JOIN_PARK).Hex);
        // The picture now stands further left than when it was first seen, which shows that the
        // bus has driven on during the arrival.
        Assert.True(lan.FindPicture(Player.BusPicture)!.Value.X < approach);
        lan.SeesTheBusGone().Sees("Lan").Sees("Vào").Screenshot("city");
        // Equal counts mean that no icon request was left without an answer by the time the city
        // is drawn.
        Assert.Equal(lan.Wire.SentWith(GET_IMG_ICON).Count, lan.Wire.ReceivedWith(GET_IMG_ICON).Count);
    }

    [Fact]
    public void A_click_on_a_name_that_the_corner_icons_pushed_off_its_pin_goes_there()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Wait(2);
        var name = lan.Find("Khu nhà ở")!.Value;

        // The tap lands four pixels inside the name's left edge and three quarters down its
        // height, on the text as it is drawn and not on the pin it belongs to.
        lan.Tap(name.X + 4, name.Y + (name.Height * 0.75f)).Arrives(LoadMap.T_ROAD_HOUSE);
    }

    [Fact]
    public void Out_of_the_hall_her_name_is_not_printed_over_the_doors_label()
    {
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = null });
        var lan = town.NewPlayer().Visit("Khu giải trí").EnterDoor(LoadMap.T_CASINO).UseCell(LoadMap.T_CITY)
            .Tap("Có").Arrives(LoadMap.T_CITY).Wait(1).Screenshot("hall-left");

        var name = lan.Find("Lan")!.Value;
        // This also passes when no label is drawn at all, so the count taken below and compared
        // after the walk is what proves that one was held back.
        Assert.DoesNotContain(lan.LinesOf("Vào"), label => !label.Intersect(name).IsEmpty);

        // The label comes back once she walks on.
        var labels = lan.LinesOf("Vào").Count;
        // Two cells down is far enough for her name to clear the door's label.
        lan.WalkTo(lan.Position.X, lan.Position.Y + 48);
        Assert.Equal(labels + 1, lan.LinesOf("Vào").Count);
    }

    [Theory]
    [InlineData("Khu mua sắm", LoadMap.T_BEAUTYSALON, 1)]
    [InlineData("Khu mua sắm", LoadMap.T_PET_SHOP, 2)]
    [InlineData("Nông trại", LoadMap.T_FARM, 1)]
    public void A_click_on_a_building_above_its_threshold_goes_in(string region, int door, int cellsAbove)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit(region);
        var (x, y) = lan.NearestCell(door);

        // The map's y grows downwards, so subtracting whole cells moves the tap up from the
        // threshold onto the building's front. The walk has to end in the doorway although the
        // tapped point lies above it.
        lan.TapMap(x, y - cellsAbove * LoadMap.w).FinishesWalking().Arrives(door);
    }

    [Fact]
    public void Two_players_see_each_other_walk_sit_talk_and_leave()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên").EnterDoor(LoadMap.T_PARK);
        var minh = town.NewPlayer().Visit("Công viên").EnterDoor(LoadMap.T_PARK);
        var start = lan.Position;
        // Forgets the traffic of the arrival, so that the moves read below belong to the walk to
        // the bench alone.
        lan.Wire.Clear();

        var bench = lan.NearestCell(LoadMap.T_CHAIR);
        lan.WalkTo(bench.X, bench.Y).Say("Xin chào");

        // Turns the reported pixel positions into the list of cells she crossed. The start is put
        // in front because the first report already lies on the way, and Distinct drops repeated
        // reports from one cell. From (100, 60), a move to (124, 60) gives cells (4, 2) and (5,
        // 2).
        var cells = lan.Wire.SentWith(MOVE_PARK).Select(move => move.Read())
            .Select(move => (X: move.readShort() / 24, Y: move.readShort() / 24))
            .Prepend((X: start.X / 24, Y: start.Y / 24)).Distinct().ToList();
        // Pairs each cell with the next and demands a distance of exactly one, so a diagonal step
        // (1 + 1 = 2) or a skipped cell fails.
        Assert.All(cells.Zip(cells.Skip(1)), step =>
            Assert.Equal(1, Math.Abs(step.First.X - step.Second.X) + Math.Abs(step.First.Y - step.Second.Y)));
        Assert.Equal((bench.X / 24, bench.Y / 24), cells[^1]);
        Assert.Equal("02", lan.Sends(QUVELO_FEEL).Hex);
        // Two bytes of length come before the UTF-8 text. The line has eight characters but nine
        // bytes, since "à" takes two (C3 A0).
        Assert.Equal("00 09 58 69 6E 20 63 68 C3 A0 6F", lan.Sends(CHAT_PARK).Hex);
        lan.Sees("Xin chào").Screenshot("park-seated");
        minh.Sees("Xin chào").Wait(1).Screenshot("park-chat").StopsSeeing("Xin chào", within: 4);

        // Whoever comes later finds her seated too.
        var hoa = town.NewPlayer().Visit("Công viên").EnterDoor(LoadMap.T_PARK);
        // A taken bench reads as T_NOTENTER in the others' maps. Minh watched her sit down, while
        // Hoa has to learn it on arrival.
        Assert.All([minh, hoa], other => Assert.Equal(LoadMap.T_NOTENTER, CodeAt(other, bench)));

        lan.Quit();
        // Her leaving takes time to reach Minh, so the bench is looked at after she has gone from
        // his map; it must then be a chair again.
        minh.Until(() => minh.PositionOf("Lan") is null);
        Assert.Equal(LoadMap.T_CHAIR, CodeAt(minh, bench));
    }

    [Fact]
    public void Doors_lead_there_and_back_and_the_bus_leaves_even_when_the_view_is_dragged_past_it()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        lan.EnterDoor(LoadMap.T_PARK_2);
        // Coming through a door sets the player down in front of the door that leads back, which
        // is why the two door codes swap places in the second half.
        AssertStandsBefore(lan, LoadMap.T_PARK_PATH);
        lan.EnterDoor(LoadMap.T_PARK_PATH);
        AssertStandsBefore(lan, LoadMap.T_PARK_2);

        lan.Wire.Clear();
        lan.UseCell(LoadMap.MAPMAIN);
        // Pulls the view a thousand pixels aside while the bus is on its way; the departure must
        // not depend on the bus staying in view.
        lan.Drag(1100, 200, 100, 200, ticks: 2, restingTicks: 3).SeesOverview();

        // The list must hold exactly one request, so a departure that was sent twice fails too.
        Assert.Equal(["08"], lan.Wire.SentWith(GET_HANDLER).Select(request => request.Hex));
    }

    [Fact]
    public void Where_no_door_leads_back_a_player_still_arrives_on_open_ground()
    {
        using var town = LocalTown.Start();

        var lan = town.NewPlayer().Visit("Khu giải trí").EnterDoor(LoadMap.T_CONG_SANH_CUOI);

        Assert.Equal(LoadMap.T_EMPTY, CodeAt(lan, lan.Position));
    }

    [Fact]
    public void A_tap_on_an_obstacle_ends_the_walk_under_way()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        // Picks an empty cell in the middle row whose horizontal distance from the player is
        // closest to 200 pixels, far enough that the walk is still going on at the second tap. Of
        // cells 190 and 230 pixels away it takes the first (10 off against 30). Adding 12 gives
        // the middle of the cell. MinBy throws if that row has no empty cell.
        var (x, y) = lan.Inside(() => Enumerable.Range(0, LoadMap.type.Length)
            .Where(cell => LoadMap.type[cell] == LoadMap.T_EMPTY && cell / LoadMap.wMap == LoadMap.Hmap / 2)
            .Select(cell => (LoadMap.x(cell) + 12, LoadMap.y(cell) + 12))
            .MinBy(at => Math.Abs(Math.Abs(at.Item1 - GameMidlet.quvelo.x) - 200)));

        lan.TapMap(x, y).SeesPicture("hd/effect/focus").Screenshot("walk-marker");
        var rock = lan.NearestCell(LoadMap.T_ROCK);
        lan.TapMap(rock.X, rock.Y).FinishesWalking();

        // A different column shows that she never reached the first goal, and the empty cell below
        // shows that she did not stop inside the rock.
        Assert.NotEqual(x / 24, lan.Position.X / 24);
        Assert.Equal(LoadMap.T_EMPTY, CodeAt(lan, lan.Position));
    }

    [Fact]
    public void The_area_board_moves_a_player_to_another_area_and_the_airport_shows_the_servers_chart()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");

        lan.UseCell(LoadMap.T_CHECK_POINT).SeesPicture("hd/temp/parkIcon").Wait(1).Screenshot("area-chooser");
        var lastArea = lan.Find("9")!.Value;
        // A tap to the right of the last area number hits no area. The single join request is
        // still the one from entering the park, as the wire has not been cleared.
        lan.Tap(lastArea with { X = lastArea.X + 100 });
        Assert.Single(lan.Wire.SentWith(QUVELO_JOIN_PARK));
        lan.Tap("2").Arrives();

        Assert.StartsWith("0B 02", lan.Sends(QUVELO_JOIN_PARK).Hex);
        // Both directions are awaited, since each client drops the other player on its own.
        minh.Until(() => minh.PositionOf("Lan") is null && lan.PositionOf("Minh") is null);

        lan.LeaveByBus().ChooseOnOverview("Sân bay").Sees("Bãi Dừa");
        Assert.False(lan.ShowsPicture("hd/minimap"));
        lan.Visit("Bãi Dừa").LeaveByBus().SeesPicture("hd/minimap");
    }

    [Fact]
    public void A_player_who_loses_the_connection_in_a_shop_goes_where_they_choose_next_time()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu mua sắm").EnterDoor(LoadMap.T_SHOP);

        lan.Wire.Cut();
        lan.Sees("Mất kết nối").Wait(6).SignIn().Visit("Khu giải trí");

        // Signing in again must not put her back into the shop where the connection broke.
        Assert.Equal(LoadMap.T_CITY, lan.MapKind);
    }

    [Fact]
    public void Odd_news_about_the_people_in_the_area_does_no_harm()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var minh = town.NewPlayer().Visit("Khu giải trí");
        // Keeps the real announcement of Minh's arrival that Lan received, to be replayed
        // unchanged below.
        var arrival = lan.Receives(PLAYER_JOIN_PARK);
        var present = lan.Inside(() => LoadMap.playerLists.size());

        // His arrival, told to himself and again to her; and then his step far below the map.
        minh.Wire.Push(arrival);
        lan.Wire.Push(arrival);
        lan.Wire.Push(MOVE_PARK, move => move.writeInt(minh.Id).writeShort(48).writeShort(32000).writeByte(0));
        town.Wait(1);

        // The count is the same as before on both sides, so the repeated arrival added nobody and
        // the impossible step removed nobody.
        Assert.All([lan, minh], player => Assert.Equal(present, player.Inside(() => LoadMap.playerLists.size())));
        lan.Sees("Lan");
        minh.Sees("Minh");
    }

    /// <summary>
    /// Takes a pixel position, not a cell number, and looks it up in that player's own map.
    /// </summary>
    private static int CodeAt(Player player, (int X, int Y) at) => player.Inside(() => LoadMap.getTypeMap(at.X, at.Y));

    private static void AssertStandsBefore(Player player, int door)
    {
        var (cell, at) = (player.NearestCell(door), player.Position);
        // Takes the larger of the two offsets between door and player. One cell away gives 24 and
        // passes; standing on the door gives 0 and two cells away gives 48, and both fail.
        Assert.InRange(Math.Max(Math.Abs(cell.X - at.X), Math.Abs(cell.Y - at.Y)), 12, 30);
    }
}
