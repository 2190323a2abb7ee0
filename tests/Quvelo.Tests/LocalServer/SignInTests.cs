/*
 * Checks over raw sockets how the local server limits wrong passwords by address, by name and by
 * known device, and how long it holds back their answers. Each test starts its own LocalTown with
 * the limits it needs, opens accounts, sends LOGIN messages and compares the replies as strings.
 * Answer takes the next reply at once, while AnsweredAfter and Guesses move the town's clock to
 * get past the delays. The order of attempts matters within a test, because a wrong password
 * changes what later attempts are told.
 */
using System.Net;
using System.Text;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Core;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class SignInTests
{
    /// <summary>
    /// The same text answers a wrong password and a name without an account, so the reply does not
    /// tell which names exist.
    /// </summary>
    private const string Wrong = "Tên tài khoản hoặc mật khẩu không đúng.";
    /// <summary>
    /// Given without checking the password, so even the right one gets this text once a limit has
    /// been reached.
    /// </summary>
    private const string TooMany = "Bạn đã nhập sai quá nhiều lần. Xin thử lại sau ít phút.";

    /// <summary>Enough to take a noticeable moment, against the town's one round.</summary>
    internal const int SlowIterations = 2_000_000;

    /// <summary>
    /// Besides naming a device, this text is searched for in the server's stored files, so it has
    /// to be one that would not turn up there by chance.
    /// </summary>
    private const string Phone = "the owner's phone";

    /// <summary>
    /// A second loopback address lets one machine act as two, and the system must allow sockets to
    /// bind to it.
    /// </summary>
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// A request the server answers before sign-in, so a reply shows that the connection is being
    /// served.
    /// </summary>
    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    /// <summary>
    /// The name "lan" finds a stored hash that no password matches, and "nobody" finds no account.
    /// Both must take the slow path and end in the same text.
    /// </summary>
    [Theory]
    [InlineData("lan")]
    [InlineData("nobody")]
    public void A_password_is_checked_outside_the_lock_and_as_slowly_whether_or_not_the_name_exists(string name)
    {
        using var town = LocalTown.Start(options => options with { PasswordIterations = SlowIterations });
        // The row is written straight into the store, so that its hash carries the slow count and
        // cannot be matched.
        town.Server.Run(game => game.Store.Execute(
            $"INSERT INTO accounts VALUES (1001, 'Lan', {PasswordHash.Unmatchable(SlowIterations)}, 0, 0)"));
        using var checking = new RawClient(town);

        // The slow check has to be under way before the other client asks. If it ran inside the
        // game's lock, the other client's answer would have to wait for it.
        checking.Send(LogIn(name, "wrong"));
        using var other = new RawClient(town);
        Assert.NotEmpty(other.Told(Recovery));

        // Still unanswered after the other client's full round trip. This holds only while
        // SlowIterations takes longer than that round trip in real time.
        Assert.False(checking.HasUnread);
        Assert.Equal(Wrong, checking.Await(LOGIN_FAIL).readUTF());
    }

    [Fact]
    public void Wrong_passwords_shut_out_the_address_that_gives_them_for_a_while_and_nobody_else()
    {
        var window = TimeSpan.FromMinutes(1);
        // With no delay every answer comes at once, and the clock need not move until the window
        // is to end.
        using var town = LocalTown.Start(options => options with
        {
            LoginFailuresPerName = 2,
            LoginFailuresPerAddress = 3,
            LoginFailureWindow = window,
            LoginFailureDelay = TimeSpan.Zero,
        });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        using var guesser = new RawClient(town.Server.Port, Elsewhere);
        using var other = new RawClient(town.Server.Port, Elsewhere);
        using var owner = new RawClient(town);
        var signedIn = $"{LOGIN_SUCESS}";

        // The first two attempts use up the name's two failures from this address, with "lan" and
        // "LAN" counted as one name, so the right password is then refused there, though the owner
        // gets in from another address. The wrong password for "nobody" is the address's third
        // failure, which shuts it out for "minh" as well.
        string[] answers =
        [
            Answer(guesser, "lan", "wrong"), Answer(guesser, "LAN", "wrong"), Answer(other, "lan"),
            Answer(owner, "lan"), Answer(other, "nobody", "wrong"), Answer(other, "minh"),
        ];

        Assert.Equal([Wrong, Wrong, TooMany, signedIn, Wrong, TooMany], answers);
        // Minh's account itself is not shut: the same sign-in works from an address without
        // failures.
        using var neighbour = new RawClient(town).LogIn("minh");
        town.Clock.Advance(window);
        // Once the whole window has passed, the shut-out address can sign in again.
        using var later = new RawClient(town.Server.Port, Elsewhere).LogIn("lan");
    }

    [Fact]
    public void A_strangers_wrong_passwords_are_answered_ever_later_and_cut_him_off_while_the_owner_signs_in_at_once()
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        var (port, second) = (town.Server.Port, TimeSpan.FromSeconds(1));
        using var first = new RawClient(port, Elsewhere);

        // One connection: its third wrong password is its last.
        var answers = new[] { TimeSpan.Zero, second, 2 * second }.Select(wait => AnsweredAfter(town, first, wait));
        // The query is lazy, so the passwords are sent while this assertion walks it. It must
        // therefore stand before the check that the connection has ended.
        Assert.Equal([Wrong, Wrong, Wrong], answers);
        Assert.Null(first.Next());

        // The next takes the address on to its fifth for the name, after which the name is refused it unchecked.
        using var next = new RawClient(port, Elsewhere);
        // The delay goes on doubling over a new connection, 1, 2, 4, then 8 seconds, because
        // failures are counted by address and not by socket. The sixth attempt is refused with no
        // wait.
        answers = new[] { 4 * second, 8 * second, TimeSpan.Zero }.Select(wait => AnsweredAfter(town, next, wait));
        Assert.Equal([Wrong, Wrong, TooMany], answers);

        // The name is slowed for wrong passwords from anywhere, and never for its owner.
        using var third = new RawClient(port, IPAddress.Parse("127.0.0.3"));
        // Sent before the owner signs in, so that her success is seen to come while this answer is
        // still held back.
        third.Send(LogIn("lan", "wrong"));
        using var owner = new RawClient(town).LogIn("lan");
        // This address has no failures of its own, yet the five already given for the name make it
        // wait the next step, 16 seconds.
        Assert.Equal(Wrong, AnsweredAfter(town, third, TimeSpan.FromSeconds(16), isSent: true));
    }

    [Fact]
    public void Signing_in_again_and_again_counts_nothing_against_the_name_or_the_address()
    {
        // Both limits are below the three sign-ins that follow, so counting a success as a failure
        // would have the third refused.
        using var town = LocalTown.Start(options => options with { LoginFailuresPerName = 2, LoginFailuresPerAddress = 2 });
        town.OpenAccount("Lan");

        // Each reading finds the clock a little later, as a real one does.
        town.Clock.AutoAdvanceAmount = TimeSpan.FromTicks(1);
        var answers = Enumerable.Range(0, 3).Select(_ =>
        {
            using var client = new RawClient(town);
            return Answer(client, "lan");
        });

        Assert.Equal(Enumerable.Repeat($"{LOGIN_SUCESS}", 3), answers);
    }

    [Fact]
    public void A_device_that_has_signed_in_to_the_account_before_signs_in_while_a_guesser_on_its_address_is_cut_off()
    {
        using var town = LocalTown.Start(options => options with
        {
            LoginFailuresPerName = 2,
            LoginFailuresPerAddress = 2,
            LoginFailureDelay = TimeSpan.Zero,
        });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        // This one success makes the phone a known device for Lan's account, which the last
        // attempt below relies on.
        new RawClient(town).Send(Device(Phone)).LogIn("lan").Dispose();

        // All of them from the owner's own address.
        using var guesser = new RawClient(town);
        using var stranger = new RawClient(town).Send(Device("a stranger's"));
        // This hello ends before any identifier, so there is nothing to recognise the device by.
        using var android = new RawClient(town).Send(new Message(SET_DEVICE).putByte(2));
        using var owner = new RawClient(town).Send(Device(Phone));
        using var ownerAgain = new RawClient(town).Send(Device(Phone));

        // Two wrong passwords fill both limits. After that a strange device, one without an
        // identifier and one that said no hello are refused despite the right password. The phone
        // is refused for "minh", since it is known only to Lan's account, and let in for "lan".
        string[] answers =
        [
            Answer(guesser, "lan", "wrong"), Answer(guesser, "lan", "wrong"), Answer(stranger, "lan"),
            Answer(android, "lan"), Answer(new RawClient(town), "lan"), Answer(owner, "minh"), Answer(ownerAgain, "lan"),
        ];

        Assert.Equal([Wrong, Wrong, TooMany, TooMany, TooMany, TooMany, $"{LOGIN_SUCESS}"], answers);
    }

    [Fact]
    public void Guesses_at_a_name_from_many_addresses_are_counted_together_and_never_keep_its_owner_out()
    {
        var window = TimeSpan.FromMinutes(5);
        // The limit of three for a name counts failures from all addresses together, whereas the
        // other tests reach theirs on one address or device.
        using var town = LocalTown.Start(options => options with
        {
            LoginFailuresPerNameEverywhere = 3,
            LoginFailureWindow = window,
            LoginFailureDelay = TimeSpan.Zero,
        });
        town.OpenAccount("Lan");
        new RawClient(town).Send(Device(Phone)).LogIn("lan").Dispose();
        var port = town.Server.Port;
        // Gives each client a loopback address and a device of its own, so that the limits for a
        // single address or device play no part.
        RawClient From(int address, string device) =>
            new RawClient(port, IPAddress.Parse($"127.2.0.{address}")).Send(Device(device));

        // A new address and a new device for every guess, each the first wrong password of its kind.
        var guesses = Enumerable.Range(1, 5).Select(i => Answer(From(i, $"guesser {i}"), "lan", "wrong")).ToList();

        // The first three guesses are checked. The fourth and fifth are refused though they come
        // from addresses that have not failed before.
        Assert.Equal([Wrong, Wrong, Wrong, TooMany, TooMany], guesses);
        // The right password is refused too when both the address and the device are new to the
        // account.
        Assert.Equal(TooMany, Answer(From(9, "the owner's new phone"), "LAN"));
        Assert.Equal($"{LOGIN_SUCESS}", Answer(new RawClient(town).Send(Device(Phone)), "lan"));
        // The device refused just above gets in from the address that the owner has signed in from
        // before.
        Assert.Equal($"{LOGIN_SUCESS}", Answer(new RawClient(town).Send(Device("the owner's new phone")), "lan"));
        town.Clock.Advance(window);
        // After the window a guess is checked again, which shows as the wrong-password text
        // instead of a refusal.
        Assert.Equal(Wrong, Answer(From(10, "guesser 10"), "lan", "wrong"));
    }

    [Fact]
    public void A_known_devices_wrong_passwords_are_answered_ever_later_and_cut_it_off_by_themselves()
    {
        var window = TimeSpan.FromMinutes(5);
        using var town = LocalTown.Start(options => options with { LoginFailuresPerAddress = 1, LoginFailureWindow = window });
        town.OpenAccount("Lan");
        new RawClient(town).Send(Device(Phone)).LogIn("lan").Dispose();

        using var guesser = new RawClient(town);
        // With one failure allowed per address, the first guess shuts the address, and the right
        // password is then refused there.
        Assert.Equal([Wrong, TooMany], new[] { "wrong", LocalTown.Password }.Select(guess => Answer(guesser, "lan", guess)));

        // Not held back by the address or the name, but no quicker than a stranger on an address of its own.
        var second = TimeSpan.FromSeconds(1);
        using var first = new RawClient(town).Send(Device(Phone));
        // The known phone shares the shut address but is still checked, with its own delays
        // starting again from zero.
        var answers = new[] { TimeSpan.Zero, second, 2 * second }.Select(wait => AnsweredAfter(town, first, wait));
        Assert.Equal([Wrong, Wrong, Wrong], answers);
        Assert.Null(first.Next());

        using var next = new RawClient(town).Send(Device(Phone));
        answers = new[] { 4 * second, 8 * second }.Select(wait => AnsweredAfter(town, next, wait));
        // After five failures of its own the known device is refused even the right password. The
        // spread sends the last two wrong ones before that attempt is made.
        Assert.Equal([Wrong, Wrong, TooMany], [.. answers, Answer(next, "lan")]);

        town.Clock.Advance(window);
        // The device is still known after its failures have run out, and signs in on its own
        // address.
        using var later = new RawClient(town).Send(Device(Phone)).LogIn("lan");
    }

    [Fact]
    public void An_accounts_latest_devices_are_remembered_across_a_restart_by_a_hash_alone()
    {
        using var town = LocalTown.Start(options => options with { LoginFailuresPerAddress = 1 });
        town.OpenAccount("Lan");
        // One more device than an account remembers, so the first to sign in should be the one
        // forgotten.
        var devices = Enumerable.Range(1, KnownDevices.PerAccount + 1).Select(i => $"{Phone} {i}").ToList();
        foreach (var device in devices)
        {
            using var client = new RawClient(town).Send(Device(device)).LogIn("lan");
        }

        // The folder has to be asked for while the server still runs, and the files are read after
        // it has stopped.
        var folder = town.Server.Run(game => game.Options.DataFolder);
        town.StopServer();
        // Every file in the folder is searched as text. Each device name begins with the phone's,
        // so one search covers them all.
        var stored = Directory.GetFiles(folder).Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        Assert.DoesNotContain(stored, text => text.Contains(Phone, StringComparison.Ordinal));

        town.StartServer();
        // Uses up the address's single failure, so that from here only a remembered device gets
        // past the limit.
        Answer(new RawClient(town), "lan", "wrong");
        var answers = devices.Select(device => Answer(new RawClient(town).Send(Device(device)), "lan"));
        // The oldest device is refused, and the remaining PerAccount devices are let in after the
        // restart.
        Assert.Equal([TooMany, .. Enumerable.Repeat($"{LOGIN_SUCESS}", KnownDevices.PerAccount)], answers);
    }

    /// <summary>A script on the player's own machine, three wrong passwords a connection, each answer waited out.</summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(100, false)]
    [InlineData(12, true)]
    public void Guesses_from_the_machine_hold_back_neither_the_new_player_that_was_given_an_account_nor_a_known_device(
        int guesses, bool isForTheOwnersName)
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Lan");
        new RawClient(town).Send(Device(Phone)).LogIn("lan").Dispose();

        // Guesses either at one name or at a different one each time, so both the count for a name
        // and the count for an address are put to the test.
        var answers = Guesses(town, guesses, i => isForTheOwnersName ? "lan" : $"nobody{i}");

        // Makes sure the guesser really was cut off, without which the two checks below would
        // prove nothing.
        Assert.Equal(TooMany, answers[^1]);
        town.Launch().Tap("Chơi mới").ChooseServer().Sees("Tạo nhân vật");
        Assert.Equal($"{LOGIN_SUCESS}", Answer(new RawClient(town).Send(Device(Phone)), "lan"));
    }

    /// <summary>
    /// Gives the wrong passwords one after another and returns their texts in order. A connection
    /// ends with its third, so 100 guesses take 34 connections. The number of answers so far is
    /// what picks the next name.
    /// </summary>
    private static List<string> Guesses(LocalTown town, int count, Func<int, string> name)
    {
        var answers = new List<string>();
        while (answers.Count < count)
        {
            using var client = new RawClient(town);
            for (var i = 0; i < 3 && answers.Count < count; i++)
            {
                // The server must have handled the password before it can be asked whether the
                // answer is due.
                client.Send(LogIn(name(answers.Count), "wrong")).AwaitHandled(town.Server);
                // Moves on a second at a time just until the answer is due, as the length of the
                // delay depends on the failures so far.
                while (!client.IsOwed(town.Server))
                {
                    town.Clock.Advance(TimeSpan.FromSeconds(1));
                }

                answers.Add(client.Await(LOGIN_FAIL).readUTF());
            }
        }

        return answers;
    }

    /// <summary>
    /// Returns the text of a refusal, or the command number of any other reply, so a success equals
    /// the string form of LOGIN_SUCESS. The clock is not moved, so a delayed answer needs
    /// AnsweredAfter.
    /// </summary>
    private static string Answer(RawClient client, string name, string password = LocalTown.Password)
    {
        var answer = client.Send(LogIn(name, password)).Next()!;
        return answer.command == LOGIN_FAIL ? answer.reader().readUTF() : $"{answer.command}";
    }

    /// <summary>Sends a wrong password, unless it has been sent, and gives the answer, which comes after the wait.</summary>
    private static string AnsweredAfter(LocalTown town, RawClient client, TimeSpan wait, bool isSent = false)
    {
        if (!isSent)
        {
            client.Send(LogIn("lan", "wrong"));
        }

        // Pins the delay to one tick: for 4 seconds, nothing may come after 4 seconds less a tick,
        // and the answer must come with that last tick. With no wait the clock stays put, so an
        // answer held back would not arrive.
        if (wait > TimeSpan.Zero)
        {
            // Has to come before the clock moves, so that the delay is counted from the password's
            // arrival.
            Assert.Empty(client.Drain(town.Server)!);
            town.Clock.Advance(wait - Game.TickLength);
            Assert.Empty(client.Drain(town.Server)!);
            town.Clock.Advance(Game.TickLength);
        }

        return client.Await(LOGIN_FAIL).readUTF();
    }

    /// <summary>The last part of the hello, as the desktop sends it.</summary>
    internal static Message Device(string identifier) =>
        new Message(SET_DEVICE).putByte(2).putByte(13).putUTF(identifier);

    private static Message LogIn(string name, string password) =>
        new Message(LOGIN).putUTF(name).putUTF(password).putUTF("2.5.8");
}
