using Quvelo.LocalServer.Accounts;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class SignInTests
{
    private const string Wrong = "Tên tài khoản hoặc mật khẩu không đúng.";
    private const string TooMany = "Bạn đã nhập sai quá nhiều lần. Xin thử lại sau ít phút.";

    /// <summary>Enough to take a noticeable moment, against the town's one round.</summary>
    private const int SlowIterations = 2_000_000;

    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    [Theory]
    [InlineData("lan")]
    [InlineData("nobody")]
    public void A_password_is_checked_outside_the_lock_and_as_slowly_whether_or_not_the_name_exists(string name)
    {
        using var town = LocalTown.Start(options => options with { PasswordIterations = SlowIterations });
        town.Server.Run(game => game.Store.Execute(
            $"INSERT INTO accounts VALUES (1001, 'Lan', {PasswordHash.Unmatchable(SlowIterations)}, 0, 0)"));
        using var checking = new RawClient(town);

        checking.Send(LogIn(name, "wrong"));
        using var other = new RawClient(town);
        Assert.NotEmpty(other.Told(Recovery));

        Assert.False(checking.HasUnread);
        Assert.Equal(Wrong, checking.Await(LOGIN_FAIL).readUTF());
    }

    [Fact]
    public void Wrong_passwords_hold_up_their_name_and_their_connection_for_a_while_and_nobody_else()
    {
        var window = TimeSpan.FromMinutes(1);
        using var town = LocalTown.Start(options => options with
        {
            LoginFailuresPerName = 2,
            LoginFailuresPerConnection = 3,
            LoginFailureWindow = window,
        });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        using var guesser = new RawClient(town);
        using var elsewhere = new RawClient(town);
        static string Answer(RawClient client, string name, string password = LocalTown.Password)
        {
            var answer = client.Send(LogIn(name, password)).Next()!;
            return answer.command == LOGIN_FAIL ? answer.reader().readUTF() : $"{answer.command}";
        }

        string[] answers =
        [
            Answer(guesser, "lan", "wrong"), Answer(guesser, "LAN", "wrong"), Answer(guesser, "lan"),
            Answer(elsewhere, "lan"), Answer(guesser, "nobody", "wrong"), Answer(guesser, "minh"),
        ];

        Assert.Equal([Wrong, Wrong, TooMany, TooMany, Wrong, TooMany], answers);
        elsewhere.LogIn("minh");
        town.Clock.Advance(window);
        guesser.LogIn("lan");
    }

    [Fact]
    public void A_connection_is_issued_only_so_many_new_accounts()
    {
        using var town = LocalTown.Start(options => options with { IssuedAccountsPerConnection = 2 });
        using var greedy = new RawClient(town);
        static sbyte Issue(RawClient client) => client.Send(new Message(LOGIN_NEW_GAME)).Next()!.command;

        sbyte[] answers = [Issue(greedy), Issue(greedy), Issue(greedy)];

        Assert.Equal([LOGIN_NEW_GAME, LOGIN_NEW_GAME, LOGIN_FAIL], answers);
        using var next = new RawClient(town);
        Assert.Equal(LOGIN_NEW_GAME, Issue(next));
        Assert.Equal(3, town.Server.Run(game => game.Store.Number($"SELECT COUNT(*) FROM accounts")));
    }

    private static Message LogIn(string name, string password) =>
        new Message(LOGIN).putUTF(name).putUTF(password).putUTF("2.5.8");
}
