/*
 * Walks a player through whole regions of a local town, depth first. Explore records the map,
 * tries its keepers and then its cells. Where a cell leads to another map it calls itself there
 * and comes back; where it does not, ClosesWhatOpened shuts what appeared. UsableCells and Keepers
 * read what there is to try from the client's own map data, and the set of visited maps both ends
 * the recursion and gives the count that the test checks.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Sdl.Drawing;
using Quvelo.Client.World.Objects;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City;

/// <summary>A player who tries everything: whatever can be walked up to must answer, and let them go again.</summary>
public sealed class RoundsJourneys : IDisposable
{
    private const string NotOffered = "Chức năng này chưa có", NoAnswer = "Không có ai trả lời";

    private readonly LocalTown town = LocalTown.Start(options => options with { HasCityEvents = true });
    /// <summary>
    /// xUnit builds a new instance for each case, so a region starts with an empty set and its
    /// count holds no map of another region.
    /// </summary>
    private readonly HashSet<int> visited = [];

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData("Khu giải trí", 5)]
    [InlineData("Khu mua sắm", 8)]
    [InlineData("Khu ngoại ô", 5)]
    [InlineData("Khu sinh thái", 4)]
    public void Every_door_counter_and_keeper_of_a_region_answers_and_leads_back(string region, int maps)
    {
        var lan = town.NewPlayer().Visit(region);

        Explore(lan);

        lan.LeaveByBus();
        Assert.Equal(maps, visited.Count);
    }

    [Fact]
    public void A_street_reached_from_the_chart_is_found_again_from_its_buildings() =>
        town.NewPlayer().ChooseOnOverview("Sân bay").Sees("Bãi Dừa").Visit("Khu giải trí")
            .EnterDoor(LoadMap.T_CONG_SANH_CUOI).UseCell(LoadMap.T_CITY).Tap("Có").Arrives(LoadMap.T_CITY);

    /// <summary>Games, and the ways to other regions, have journeys of their own.</summary>
    private static bool LeadsFarAway(int code) => code
        is LoadMap.MAPMAIN or LoadMap.T_VE_BAY or LoadMap.T_RACE or LoadMap.T_FISHING_CHAIR
        or (>= LoadMap.T_TL and <= LoadMap.T_BC);

    /// <summary>
    /// ToArray copies the codes inside the client, because the map data changes while Explore is
    /// away on another map. Distinct leaves one try for a code that covers several cells.
    /// </summary>
    private static int[] UsableCells(Player player) => player.Inside(() => LoadMap.type.Distinct()
        .Where(code => CellCodes.IsPassable(code) || CellCodes.IsStopShort(code) || code == LoadMap.T_THO_KHOA)
        .ToArray());

    private static string[] Keepers(Player player) => player.Inside(() => LoadMap.playerLists.toArray()
        .OfType<Client.Quvelo>().Where(person => person.IDDB >= Base.FirstNpcId).Select(keeper => keeper.name)
        .ToArray());

    private static void ClosesWhatOpened(Player player, string what)
    {
        Assert.False(player.Shows(NotOffered) || player.Shows(NoAnswer), $"The server does not know {what}.");
        // A question is answered "Đóng" where it offers that, and a notice "OK".
        if (player.ShowsPopup && new[] { "Đóng", "OK" }.FirstOrDefault(player.Texts.Contains) is { } answer)
        {
            player.Tap(answer);
        }
        else if (player.ShowsGrid)
        {
            player.CloseGrid();
        }
        else if (player.ShowsPopup && !ShowsClose(player))
        {
            // A menu closes at a click beside it.
            player.Tap(20, 520);
        }
        else
        {
            Assert.False(player.ShowsCityMap && !player.ShowsPopup, $"Nothing comes of {what}.");
            player.Tap(player.Frame.Last(IsClose).Visible);
        }
        player.Until(() => player.ShowsCityMap, what: "the map is back").Arrives();
    }

    /// <summary>
    /// Comparing with true turns a call without a picture into false, and the check for an empty
    /// box leaves out a picture of which nothing is visible.
    /// </summary>
    private static bool IsClose(DrawCall call) =>
        call.Picture?.Name.Contains("close", StringComparison.OrdinalIgnoreCase) == true && !call.Visible.IsEmpty;

    private static bool ShowsClose(Player player) => player.Frame.Any(IsClose);

    private void Explore(Player player)
    {
        var here = player.MapKind;
        // Marked before a door is tried, or two maps that lead to each other would recurse without
        // end.
        visited.Add(here);
        foreach (var keeper in Keepers(player))
        {
            ClosesWhatOpened(player.TapCharacter(keeper).Wait(1), keeper);
        }

        // A door's code is the kind of the map behind it.
        foreach (var code in UsableCells(player).Where(code => !LeadsFarAway(code) && !visited.Contains(code)))
        {
            // The filter above is lazy and asks the set at each step, so a map found deeper down
            // is not entered again from here.
            if (player.UseCell(code).Wait(1).MapKind != here)
            {
                // The inner call ends on the map it began on, where the cell with this map's code
                // leads back. If that cell asks first, the question must be answered before the
                // arrival.
                Explore(player.Arrives());
                (player.UseCell(here).Wait(.2).Texts.Contains("Có") ? player.Tap("Có") : player).Arrives(here);
            }
            else if (code == LoadMap.T_QUAY_SO)
            {
                player.Sees("Muốn quay số");
            }
            else
            {
                ClosesWhatOpened(player, $"cell {code} of map kind {here}");
            }
        }
    }
}
