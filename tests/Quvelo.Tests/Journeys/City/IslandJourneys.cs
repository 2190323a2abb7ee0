/*
 * Checks travel from the chart to the islands when the server runs with IsTour off, both when it
 * works and when the server's answers are damaged. The first test counts and orders the commands
 * on the wire, so it clears the record once the chart has loaded. The second swaps the Rewrite
 * hook to spoil one answer at a time, and ends with an untouched visit to prove that the client
 * has recovered.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City;

public class IslandJourneys
{
    private const int Beach = 30, Village = 31;
    /// <summary>
    /// The offset 17 is 0x11, the last byte of the join request checked below.
    /// </summary>
    private const int Ferry = LoadMap.T_JOIN_ANY + 17;

    [Fact]
    public void A_server_without_the_tour_shows_its_chart_and_the_ferry_crosses_between_its_islands()
    {
        using var town = LocalTown.Start(options => options with { IsTour = false, ResidentsPerRoom = null });
        var lan = town.NewPlayer().Wait(6).Screenshot("chart");
        Assert.Equal("00", lan.Sends(REQUEST_CITY_MAP).Hex);
        lan.Wire.Clear();

        lan.Visit("Bãi Dừa").Wait(3).Screenshot("island-beach");
        lan.EnterDoor(Ferry).Wait(1).Screenshot("island-village");

        Assert.Equal(Village, lan.MapKind);
        Assert.Equal((120, 60 + 1), lan.Position);
        Assert.Equal("02 00 00 11", lan.Sends(REQUEST_JOIN_ANY).Hex);
        // One region pick and one ferry crossing, each followed by its tile map and its join. The
        // filter drops movement, gestures and image requests, which are no part of that order.
        Assert.Equal(
            [
                SELECTED_MINI_MAP, REQUEST_TILE_MAP, QUVELO_JOIN_PARK,
                REQUEST_JOIN_ANY, REQUEST_TILE_MAP, QUVELO_JOIN_PARK,
            ],
            lan.Wire.SentCommands.Where(code => code is not (MOVE_PARK or QUVELO_FEEL or GET_IMG_ICON
                or REQUEST_DYNAMIC_PART or REQUEST_IMAGE_PART)));

        lan.UseCell(LoadMap.T_VE_BAY).Visit("Làng Chài");

        Assert.Equal("", lan.Sends(REQUEST_CITY_MAP).Hex);
        // Beach and village took one request each; the later visit to "Làng Chài" added none.
        Assert.Equal(2, lan.Wire.SentWith(REQUEST_TILE_MAP).Count);
    }

    [Fact]
    public void A_region_that_cannot_be_built_or_joined_leaves_the_player_on_the_chart()
    {
        using var town = LocalTown.Start(options => options with { IsTour = false });
        var lan = town.NewPlayer();
        Func<WireMessage, WireMessage>[] faults =
        [
            message => message.Command == REQUEST_TILE_MAP ? message with { Payload = [Beach, 1, 2, 3] } : message,
            message => message.Command == SELECTED_MINI_MAP ? WithWidth(message, 0) : message,
            message => message.Command == SELECTED_MINI_MAP ? WithWidth(message, 1) : message,
        ];

        lan.Log.AllowsErrors = true;
        foreach (var fault in faults)
        {
            lan.Wire.Rewrite = fault;
            lan.ChooseOnOverview("Bãi Dừa").Wait(2).SeesOverview();
        }

        // The three faults together log exactly one error. Errors are forbidden again from here
        // on, so the refused join below must pass without one.
        Assert.Single(lan.Log.TakeErrors());
        lan.Log.AllowsErrors = false;
        // 1E is 30, the Beach; 00 03 is the length of the text 48 65 74, "Het", which the player
        // must then see.
        lan.Wire.Rewrite = message => message.Command == QUVELO_JOIN_PARK
            ? message with { Payload = WireMessage.FromHex("1E FF 00 03 48 65 74") }
            : message;
        lan.ChooseOnOverview("Bãi Dừa").Sees("Het").Tap("OK");
        lan.Wire.Rewrite = message => message;

        Assert.Equal(Beach, lan.Visit("Bãi Dừa").MapKind);

        // Replaces only the byte at index 4 and keeps the length; a payload shorter than five
        // bytes would throw.
        static WireMessage WithWidth(WireMessage region, byte columns) =>
            region with { Payload = [.. region.Payload[..4], columns, .. region.Payload[5..]] };
    }
}
