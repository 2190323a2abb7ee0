/*
 * Asks a running town for new accounts over raw loopback connections and checks how many it
 * grants, when it refuses, and what becomes of an account whose client leaves early. A request
 * goes through Issue, which boils the answer down to the marker Issued or the refusal's text, so a
 * whole series can be compared as strings. The limits come from the options given to
 * LocalTown.Start and run on the town's clock, which the tests move by hand.
 */
using System.Net;
using Quvelo.LocalServer.Core;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class IssuingTests
{
    private const string Issued = "issued";
    private const string EnoughForConnection = "Bạn đã nhận đủ tài khoản mới. Hãy đăng nhập bằng tài khoản đã có.";

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The seconds are what remains until the address may have its next account, so the expected
    /// number falls as the clock advances.
    /// </summary>
    private static string Wait(int seconds) => $"Máy này vừa nhận nhiều tài khoản mới. Xin thử lại sau {seconds} giây.";

    [Fact]
    public void An_address_is_given_a_few_at_once_and_one_more_each_interval_and_a_pause_saves_up_no_more_than_a_few()
    {
        using var town = LocalTown.Start(options => options with
        {
            IssuedAccountsPerConnection = 2,
            IssuedAccountsPerAddress = 3,
            IssuingInterval = Interval,
        });
        using var greedy = new RawClient(town);
        using var again = new RawClient(town);
        using var elsewhere = new RawClient(town.Server.Port, IPAddress.Parse("127.0.0.2"));

        string[] burst = [Issue(greedy), Issue(greedy), Issue(greedy), Issue(again), Issue(again), Issue(elsewhere)];
        town.Clock.Advance(Interval - TimeSpan.FromSeconds(10));
        var soon = IssueAnew(town);
        town.Clock.Advance(TimeSpan.FromSeconds(10));
        string[] refilled = [IssueAnew(town), IssueAnew(town)];
        // An hour holds 120 intervals of 30 seconds, yet only three accounts have been saved up.
        town.Clock.Advance(TimeSpan.FromHours(1));
        string[] afterPause = [.. Enumerable.Range(0, 4).Select(_ => IssueAnew(town))];

        Assert.Equal([Issued, Issued, EnoughForConnection, Issued, Wait(30), Issued], burst);
        Assert.Equal(Wait(10), soon);
        Assert.Equal([Issued, Wait(30)], refilled);
        Assert.Equal([Issued, Issued, Issued, Wait(30)], afterPause);
    }

    [Fact]
    public void Four_clients_taking_accounts_for_half_a_minute_leave_a_new_player_one_a_minute_later()
    {
        using var town = LocalTown.Start();
        var issued = 0;
        for (var second = 0; second <= 30; second++)
        {
            // Each takes as many as it is given, on connection after connection.
            for (var client = 0; client < 4; client++)
            {
                while (IssueAnew(town) == Issued)
                {
                    issued++;
                }
            }

            town.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(10 + 1, issued);
        // The last requests were made at second 30 and the loop then moved on to 31, so 59 more
        // seconds make it a minute since them.
        town.Clock.Advance(TimeSpan.FromSeconds(59));
        town.Launch().Tap("Chơi mới").ChooseServer().Sees("Tạo nhân vật");
    }

    /// <summary>How the client that asked for an account leaves, whether it is kept, and whether it still counts.</summary>
    [Theory]
    [InlineData("hangs up before it is told", false)]
    [InlineData("is told and hangs up", true)]
    [InlineData("signs in and hangs up", true)]
    public void An_account_that_never_reached_its_client_is_taken_back_and_one_that_did_is_kept(
        string leaving, bool isKept)
    {
        // With a single account an hour for the address, the request at the end of the test shows
        // whether the first one still counts.
        using var town = LocalTown.Start(options => options with
        {
            IssuedAccountsPerAddress = 1,
            IssuingInterval = TimeSpan.FromHours(1),
            PasswordIterations = SignInTests.SlowIterations,
        });
        var client = new RawClient(town).Send(SignInTests.Device("the newcomer's")).Send(new Message(LOGIN_NEW_GAME));
        if (leaving == "hangs up before it is told")
        {
            client.Reset();
        }
        else
        {
            var answer = client.Await(LOGIN_NEW_GAME);
            if (leaving == "signs in and hangs up")
            {
                // Arguments are evaluated left to right, so the name is read from the answer
                // before the password.
                client.LogIn(answer.readUTF(), answer.readUTF());
            }

            client.Dispose();
        }

        RealTime.WaitUntil(() => town.Server.Connected == 0, "the client to hang up");
        RealTime.WaitUntil(
            () =>
            {
                // The condition moves the clock itself, a tick at each check, because taking back
                // waits for game time. A kept account passes at the first check.
                town.Clock.Advance(Game.TickLength);
                return isKept || town.ServerLog.Lines.Any(line => line.Contains("Took back", StringComparison.Ordinal));
            },
            "the account to be taken back");

        Assert.Equal(isKept ? 1 : 0, town.Server.Run(game => game.Store.Number($"SELECT COUNT(*) FROM accounts")));
        Assert.Equal(isKept ? 1 : 0, town.Server.Run(game => game.Store.Number($"SELECT COUNT(*) FROM characters")));

        // Known to the account it was given, and to no later one that takes the id of one taken back.
        Assert.Equal(isKept ? 1 : 0, town.Server.Run(game => game.Store.Number($"SELECT COUNT(*) FROM known_devices")));
        Assert.Equal(isKept ? Wait(3600) : Issued, IssueAnew(town));
    }

    private static string IssueAnew(LocalTown town)
    {
        using var client = new RawClient(town);
        return Issue(client);
    }

    private static string Issue(RawClient client)
    {
        // The RawClient constructor has already read the key, so the next message is the answer to
        // this request.
        var answer = client.Send(new Message(LOGIN_NEW_GAME)).Next()!;
        return answer.command == LOGIN_FAIL ? answer.reader().readUTF() : Issued;
    }
}
