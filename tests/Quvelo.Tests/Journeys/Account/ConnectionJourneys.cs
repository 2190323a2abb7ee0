/*
 * Runs whole clients against a local server and breaks the connection at chosen moments: before it
 * opens, during sign-in or download, behind the curtain and in the middle of play. Each journey
 * sets up the wire or stops the server, waits for what the player is shown, then lifts the
 * obstacle and usually signs in again. The wire's record of sent messages spans all connections of
 * a player, so its counts tell whether a retry repeated something. The last journeys cover the
 * fetched server list and a second sign-in with the same account.
 */
using Quvelo.Client.Account.Servers;
using Quvelo.Client.Network.Connection;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.Account;

/// <summary>However a connection fails, the player is told and can try again.</summary>
public sealed class ConnectionJourneys
{
    private const int KeyCommand = -27;

    [Fact]
    public void A_retry_after_a_failed_attempt_sends_nothing_of_that_attempt()
    {
        using var town = LocalTown.Start();
        // With the server stopped, connecting is refused outright, so the first two attempts never
        // get a connection to send on.
        town.StopServer();
        var player = town.Launch().Tap("Chơi mới").ChooseServer().Sees("Kết nối thất bại.");
        player.Screenshot("account-no-server").Tap("Có").ChooseServer().Sees("Thành phố này đang tạm dừng").Tap("OK");

        town.StartServer();
        player.Tap("Chơi mới").ChooseServer().Sees("Tạo nhân vật");

        // A request left queued by a failed attempt would go out on the third and be counted twice
        // here.
        Assert.Single(player.Wire.SentWith(SET_PROVIDER));
        Assert.Single(player.Wire.SentWith(LOGIN_NEW_GAME));
    }

    [Fact]
    public void A_download_that_was_cut_off_starts_over()
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        var player = town.Launch().Remember("Lan", LocalTown.Password);
        // Without the answer to this request the download cannot finish, so the cut is sure to
        // fall inside it.
        player.Wire.Withhold = request => request.Command == GET_QUVELO_PART;
        player.Tap("Chơi tiêp").ChooseServer().Wait(1).Screenshot("account-download").Wire.Cut();

        player.Wire.Withhold = _ => false;
        player.Sees("Mất kết nối").SignIn();

        // One comes from each connection: the second sign-in began the download again instead of
        // trusting what the first had left.
        Assert.Equal(2, player.Wire.SentWith(SET_BIG).Count);
    }

    [Fact]
    public void A_hang_up_in_a_park_leads_to_the_login_screen_and_back_in()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        town.RestartServer();

        lan.Sees("Mất kết nối").Sees("Chơi tiêp, Lan").Wait(1).Screenshot("account-disconnected");
        lan.SignIn().Visit("Công viên");
        // The download was complete before the hang-up, so signing in again does not repeat it.
        Assert.Single(lan.Wire.SentWith(SET_BIG));
    }

    [Fact]
    public void A_server_that_stops_part_way_through_a_frame_is_a_lost_connection()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // The client now holds a header and three bytes of payload, and waits for the rest of the
        // frame.
        lan.Wire.Stall(CHAT_PARK);
        lan.TapMap(700, 400).Wait(5);
        // The socket stays open and reports no end, so only the passing of time can reveal the
        // loss.
        town.Skip(TimeSpan.FromSeconds(20));

        lan.Sees("Mất kết nối").Sees("Chơi tiêp, Lan");
        lan.SignIn().Visit("Công viên");
    }

    /// <summary>
    /// The cut looks at both directions, so it can take the place of the client's login as well as
    /// of the server's reply. Cutting also resets CutAt, which is why the sign-in at the end gets
    /// through.
    /// </summary>
    [Theory]
    [InlineData(KeyCommand)]
    [InlineData(LOGIN)]
    [InlineData(LOGIN_SUCESS)]
    [InlineData(GET_IMAGE)]
    public void A_hang_up_in_the_first_moment_counts_as_a_failed_connection(int command)
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        var player = town.Launch().Remember("Lan", LocalTown.Password);
        player.Wire.CutAt = message => message.Command == command;

        player.Tap("Chơi tiêp").ChooseServer().Sees("Kết nối thất bại.").Tap("Không").SignIn();
    }

    [Fact]
    public void A_hang_up_behind_the_loading_curtain_opens_it_on_the_login_screen()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();
        // The houses' street stays behind the curtain until the server names the player's own house.
        lan.Wire.Withhold = request => request.Command == GET_TYPE_HOUSE;
        lan.ChooseOnOverview("Khu nhà ở").Sends(GET_TYPE_HOUSE);
        // Cutting before the curtain has closed would test an ordinary hang-up instead.
        lan.Until(() => lan.ShowsClosedCurtain, what: "the curtain is held").Screenshot("curtain-held");

        lan.Wire.Cut();
        // The new session needs this request answered, so it must pass again before the sign-in.
        lan.Wire.Withhold = _ => false;

        lan.SignIn();
    }

    // The creation's panel would cover the choices, and its "Xong" would wait for a connection that is gone.
    [Fact]
    public void A_player_whose_host_dies_at_character_creation_continues_with_the_account_that_was_given()
    {
        using var town = LocalTown.Start();
        var player = town.Launch().Tap("Chơi mới").ChooseServer().Sees("Tạo nhân vật").Wait(1);

        town.StopServer();

        player.Sees("Mất kết nối").StopsSeeing("Tạo nhân vật").Screenshot("account-lost-at-creation");
        town.StartServer();
        player.Tap("Chơi tiêp").ChooseServer().Sees("Tạo nhân vật").Tap("Xong").ReachesOverview();
        // Both counts cover the two connections: the second one continued with the account from
        // the first and did not ask for another.
        Assert.Single(player.Wire.SentWith(LOGIN_NEW_GAME));
        Assert.Single(player.Wire.SentWith(CRE_CHARACTER));
    }

    [Fact]
    public void A_sign_in_whose_host_dies_while_it_waits_ends_its_wait_in_the_choices_of_a_lost_connection()
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        var player = town.Launch().Remember("Lan", LocalTown.Password);
        // The request is recorded as sent but never reaches the server, so the client keeps
        // waiting for an answer until the host dies.
        player.Wire.Withhold = request => request.Command == LOGIN;
        player.Tap("Chơi tiêp").ChooseServer().Sees("Đang đăng nhập").Wait(1);

        town.StopServer();

        player.Sees("Mất kết nối").StopsSeeing("Đang đăng nhập").Sees("Chơi tiêp, Lan");
        player.Wire.Withhold = _ => false;
        town.StartServer();
        player.SignIn();
    }

    // A player who looked away when the host died must still learn why the game is back at the login screen.
    [Fact]
    public void The_heading_of_a_lost_connection_stays_until_a_choice_and_Return_continues()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        town.StopServer();

        lan.Sees("Chơi tiêp, Lan").Wait(30).Screenshot("account-lost-heading");
        Assert.True(lan.Shows("Mất kết nối"));
        town.StartServer();
        lan.Hit(Key.Return).ChooseServer().ReachesOverview();
    }

    [Fact]
    public void A_second_key_is_ignored_and_a_burst_of_messages_is_handled_in_one_frame()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        // The key goes ahead of the burst, so a client that accepted it would have to read all the
        // messages behind it with the wrong key.
        lan.Wire.Push(KeyCommand, "01 55");
        for (var i = 1; i <= 1000; i++)
        {
            lan.Wire.Push(SERVER_MESSAGE, message => message.writeUTF($"Tin {i}"));
        }

        // Half a second is far too short for a client that handles one message in each frame.
        lan.Sees("Tin 1000", within: 0.5);
    }

    [Fact]
    public void A_fetched_server_list_scrolls_and_its_rows_count_on_through_the_groups()
    {
        using var town = LocalTown.Start();
        var player = town.Launch().Sees("Chơi mới");
        // Builds a heading and four servers, as in "*Nam" followed by "Nam 1:hostNam:9001" up to
        // "Nam 4:hostNam:9004".
        static string Group(string name) =>
            $"*{name}\r\n" + string.Concat(Enumerable.Range(1, 4).Select(n => $"{name} {n}:host{name}:{9000 + n}\r\n"));
        player.Wire.WebPage = Group("Bắc") + Group("Nam");

        // Nothing in the game asks for the list yet, so the journey starts the fetch itself.
        player.Inside(() => Net.connectHTTP("https://servers.example/list", ServerListScr.gI()));
        player.Sees("Bắc 1").Screenshot("account-servers-before-scrolling").Drag(600, 450, 600, 100).Wait(2).Tap("Nam 4");

        player.Sends(LOGIN);
        // This is the fourth row of the second group. If rows were counted from the start in each
        // group, the tap would connect to a host of the first.
        Assert.Contains("connecting to hostNam:9004", player.Log.Lines);
    }

    [Fact]
    public void A_server_list_that_cannot_be_fetched_leaves_the_built_in_one()
    {
        // The wire is given no web page, so the fetch fails.
        using var town = LocalTown.Start();
        var player = town.Launch().Sees("Chơi mới");

        // Nothing in the game asks for the list yet, so the journey starts the fetch itself.
        player.Inside(() => Net.connectHTTP("https://servers.example/list", ServerListScr.gI()));

        player.Sees("Game socket");
    }

    [Fact]
    public void Signing_in_elsewhere_sends_the_first_session_to_the_login_screen()
    {
        using var town = LocalTown.Start();
        var first = town.NewPlayer().Visit("Công viên");

        // The same account as the first player's, from a second client.
        var second = town.Launch().Remember("Lan", LocalTown.Password).SignIn();

        first.Sees("vừa đăng nhập ở nơi khác").Tap("OK").Sees("Chơi tiêp, Lan");
        // Only the older session ends; the newer one can still play.
        second.Visit("Công viên");
    }
}
