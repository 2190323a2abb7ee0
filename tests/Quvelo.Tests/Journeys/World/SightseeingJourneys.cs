using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.World;

/// <summary>The packaged maps, as the client's own decoder reads them.</summary>
public sealed class SightseeingJourneys
{
    private const int Noon = 12, Evening = 20;

    [Theory]
    [InlineData(Noon)]
    [InlineData(Evening)]
    public void Every_map_loads_with_all_its_pictures_in_the_light_of_the_hour(int hour)
    {
        using var town = LocalTown.Start(hour: hour);
        var lan = town.NewPlayer().Screenshot("map-overview").Visit("Khu giải trí");
        lan.Screenshot($"map-bus-{hour}").SeesTheBusGone();
        var indexes = Directory.GetFiles(Path.Combine(Folders.ClientAssets, "map"))
            .Select(file => int.Parse(Path.GetFileName(file), provider: null))
            .Where(index => index is not (MapIndex.Farm or MapIndex.RaceTrack))
            .Order()
            .ToList();
        Assert.Equal(37, indexes.Count);

        foreach (var index in indexes)
        {
            // Loaded straight, since buses and doors would take minutes to reach every map; its size and strips are
            // as the decoder read them.
            lan.Inside(() => Canvas.loadMap.load(index));
            lan.Wait(2).Screenshot($"map-{index}-{(hour == Noon ? "day" : "night")}");
            Assert.False(lan.CharacterHidesWritingOn(Player.AreaBoard), $"The player hides the area of map {index}.");

            var (columns, rows, isOutdoors) = lan.Inside(() => (LoadMap.wMap, LoadMap.Hmap, LoadMap.imgBG is not null));
            Assert.Equal(new FileInfo(Path.Combine(Folders.ClientAssets, "map", $"{index}")).Length, columns * rows);
            Assert.True(columns >= 25, $"Map {index} is narrower than the window.");
            if (lan.Inside(() => LoadMap.imgCreateMap?.Sum(strip => strip.w - 2)) is { } painted)
            {
                Assert.Equal(columns * 48, painted);
                var isMoonlit = lan.ShowsPicture($"hd/night/imageMap/{index}/2");
                Assert.Equal(isOutdoors && hour == Evening, isMoonlit);
            }
        }
    }

    [Theory]
    [InlineData("Công viên", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, LoadMap.T_PARK_PATH)]
    [InlineData("Khu sinh thái", new[] { 14, 15, 16 }, LoadMap.T_FISHING_ADVANCED)]
    public void Each_door_of_a_region_leads_to_free_floor_and_back(string region, int[] doors, int way)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit(region);

        foreach (var door in doors)
        {
            StandsBefore(lan.EnterDoor(door), way);
            StandsBefore(lan.EnterDoor(way), door);
        }
    }

    /// <summary>
    /// A map with no door for the one just left would leave the character wherever it stood on that one.
    /// </summary>
    [Fact]
    public void Both_sides_of_every_other_door_have_a_place_to_arrive()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        (int Outside, int[] Inside)[] doors =
        [
            (MapIndex.City, [MapIndex.WeddingGate, MapIndex.TownHall, MapIndex.Casino]),
            (MapIndex.WeddingGate, [MapIndex.WeddingHall]),
            (MapIndex.Slum, [MapIndex.Prison, MapIndex.ClothesShop, MapIndex.Workshop, MapIndex.SecondCasino]),
            (MapIndex.ShoppingQuarter, [58, 59, 63, 64, 65, MapIndex.PremiumShop, MapIndex.PetShop]),
        ];

        foreach (var (outside, inside) in doors.SelectMany(door => door.Inside.Select(room => (door.Outside, room))))
        {
            // Loaded straight, since the doors would take minutes to reach every pair.
            lan.Inside(() => Canvas.loadMap.load(outside));
            foreach (var index in new[] { inside, outside })
            {
                // Loaded from nowhere, so that the arrival cannot lean on where the character stood.
                lan.Inside(() =>
                {
                    GameMidlet.quvelo.x = -1;
                    Canvas.loadMap.load(index);
                });
                Assert.True(IsOnFloor(lan), $"Between maps {outside} and {inside}, {index} has no place to arrive.");
            }
        }
    }

    /// <summary>The tutorial's arrows stand at fixed places, in map units.</summary>
    [Theory]
    [InlineData(MapIndex.City, new[] { LoadMap.T_TASK, 312, LoadMap.T_RACE, 720, LoadMap.MAPMAIN, 288 })]
    [InlineData(MapIndex.FishingHub, new[] { 14, 12, 15, 480, 16, 230, LoadMap.MAPMAIN, 170 })]
    [InlineData(MapIndex.ShoppingQuarter, new[] { 58, 95, LoadMap.T_PET_SHOP, 445, 57, 865, LoadMap.MAPMAIN, 640 })]
    [InlineData(MapIndex.FarmRoad, new[] { LoadMap.T_FARM, 220, LoadMap.T_CUAHANG, 372, LoadMap.MAPMAIN, 170 })]
    [InlineData(MapIndex.ClothesShop, new[] { LoadMap.T_JOIN, 204, LoadMap.T_CITY, 180 })]
    public void Doors_are_where_the_guide_points(int index, int[] codesAndPlaces)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");

        // Loaded straight; the codes of the cells are not drawn.
        lan.Inside(() => Canvas.loadMap.load(index));

        foreach (var pair in codesAndPlaces.Chunk(2))
        {
            var x = pair[1];
            Assert.Contains(pair[0], lan.Inside(() => Enumerable.Range(0, LoadMap.Hmap)
                .Select(row => LoadMap.getTypeMap(x, row * LoadMap.w))
                .ToArray()));
        }
    }

    /// <summary>Whether the character stands on a cell of floor, by the code of the cell, which is not drawn.</summary>
    private static bool IsOnFloor(Player player) =>
        player.Inside(() => LoadMap.getTypeMap(GameMidlet.quvelo.x, GameMidlet.quvelo.y) == LoadMap.T_EMPTY);

    private static void StandsBefore(Player player, int door)
    {
        var ((x, y), (doorX, doorY)) = (player.Position, player.NearestCell(door));
        Assert.True(IsOnFloor(player), $"Map kind {player.MapKind}: arrived on no floor.");
        Assert.InRange(Math.Abs(x - doorX) + Math.Abs(y - doorY), 1, 48);
    }
}
