/*
 * Pushes short, fixed messages from the server end at a real client in a local town, then checks
 * what the client shows, keeps or asks for. The tests act on the player's wire, let time pass with
 * Wait, and read the client's static state through Inside. xUnit builds a new instance for each
 * test, so every test has its own town, which Dispose ends.
 */
using Quvelo.Client.Account.Login;
using Quvelo.Client.Basics;
using Quvelo.Client.City.Streets;
using Quvelo.Client.Shell;
using Quvelo.Client.Ui.Popups;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The shortest forms of attacks that once worked, and that a short run might miss.</summary>
public sealed class PastFindings : IDisposable
{
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void Screens_that_open_over_each_other_in_turn_do_not_form_a_ring()
    {
        const string shop = "0C 00 01 41 00 01 00 3A", actionBar = "01 00 07 00 01 41 00 00";
        var lan = town.NewPlayer().Visit("Công viên");

        lan.Wire.Push(OPEN_SHOP, shop);
        lan.Wire.Push(MENU_ROTATE, actionBar);
        lan.Wire.Push(OPEN_SHOP, shop);

        // The second shop must have the map beneath it. If it had the action bar, which came up
        // over the first shop, the two could lead back to each other.
        Assert.True(lan.Wait(1).Inside(() => Canvas.currentMyScreen is PopupShop && PopupShop.lastScr is MapScr));
    }

    [Fact]
    public void Nothing_that_a_server_has_said_outlasts_its_session()
    {
        var lan = town.NewPlayer();
        var parts = lan.Records.Get("quveloPart");

        lan.Wire.Push(CREATE_CHAR_INFO, "00 00");
        // After the first byte, 00 03 is the length and 41 42 43 the text "ABC", which the next
        // session must not show.
        lan.Wire.Push(REGISTER_BY_EMAIL, "01 00 03 41 42 43");
        lan.Wire.Push(GET_QUVELO_PART, "00 00");
        lan.Wire.Cut();

        Assert.False(lan.Wait(6).SignIn().Wait(1).Shows("ABC"));
        Assert.Equal(parts, lan.Records.Get("quveloPart"));
    }

    [Fact]
    public void A_map_cannot_be_filled_without_end()
    {
        var lan = town.NewPlayer().Visit("Công viên");
        town.NewPlayer().Visit("Công viên");
        var arrival = lan.Receives(PLAYER_JOIN_PARK).Payload;

        for (var id = 0; id < 1500; id++)
        {
            // The first four bytes are the id, high byte first, so 300 becomes 00 01 01 2C. The
            // rest comes from a real arrival, which leaves 1500 newcomers that differ only in
            // their ids.
            lan.Wire.Push(new WireMessage(PLAYER_JOIN_PARK, [0, 1, (byte)(id >> 8), (byte)id, .. arrival[4..]]));
        }

        Assert.Equal(1000, lan.Wait(0.1).Inside(() => LoadMap.playerLists.size()));
    }

    [Fact]
    public void News_that_comes_faster_than_it_scrolls_does_not_pile_up()
    {
        var lan = town.NewPlayer();

        for (var i = 0; i < 1000; i++)
        {
            lan.Wire.Push(SERVER_INFO, news => news.writeUTF($"Tin {i}"));
        }

        // Equality holds only if more messages arrive during the short wait than the backlog may
        // hold, so the count above must stay beyond that limit.
        Assert.Equal(MyVector<string>.LongestBacklog, lan.Wait(0.1).Inside(() => Canvas.listInfoSV.size()));
    }

    /// <summary>
    /// In 00 08 6D 61 the length promises eight bytes, but only two follow.
    /// </summary>
    [Theory]
    [InlineData(LOGIN_NEW_GAME, "00 00 00 00")]
    [InlineData(CHANGE_PASS, "00 08 6D 61")]
    [InlineData(REGISTER_BY_EMAIL, "02 00 01 41 00 08 6D 61")]
    public void A_name_or_password_that_was_cut_short_does_not_replace_the_stored_one(int command, string payload)
    {
        var lan = town.NewPlayer();
        lan.Log.AllowsErrors = true;

        lan.Wire.Push(command, payload);

        Assert.Equal(LocalTown.Password, lan.Wait(0.2).Restart().SignIn().Inside(() => LoginScr.gI().tfPass.text));
    }

    [Fact]
    public void A_sheet_that_is_no_picture_is_fetched_again_in_the_next_run()
    {
        town.OpenAccount("Lan");
        var lan = town.Launch().Remember("Lan", LocalTown.Password);
        lan.Log.AllowsErrors = true;
        lan.Wire.Rewrite = answer => answer is { Command: GET_BIG, Payload: [0, 1, _, _, ..] }
            ? answer with { Payload = [.. answer.Payload[..4], 0, 1, 0] }
            : answer;
        // Clearing the wire here leaves only the second run's requests for the final check, which
        // accepts exactly one GET_BIG: the spoilt sheet's.
        lan.SignIn().Wire.Clear();

        lan.Wire.Rewrite = answer => answer;
        lan.Restart().SignIn();

        Assert.Equal("00 01", Assert.Single(lan.Wire.SentWith(GET_BIG)).Hex);
    }
}
