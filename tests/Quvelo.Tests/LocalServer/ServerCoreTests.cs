/*
 * Exercises the heart of the server: the sign-in gate, framing, actions that commit or roll back,
 * scheduled jobs, wallets, belongings, menus and registration. Tests reach it in two ways, as a
 * raw client over a socket and through town.Server.Run, which carries out a piece of code as one
 * action on the game. Each test gets its own town with an account for Lan and a client that is
 * connected but not signed in, so a test that needs a player calls LogIn first. Time passes when a
 * test advances town.Clock.
 */
using System.Text;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Core;
using Quvelo.LocalServer.Dialogues;
using Quvelo.LocalServer.Parks;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class ServerCoreTests : IDisposable
{
    /// <summary>
    /// The server answers this command with "Chức năng này chưa có ở đây." until a test registers a
    /// handler for it with Router.OnGlobal.
    /// </summary>
    private const sbyte UnusedCommand = 120;

    // Wrong passwords sent one after another would otherwise wait for a clock that does not move here.
    private readonly LocalTown town = LocalTown.Start(options => options with { LoginFailureDelay = TimeSpan.Zero });
    private readonly RawClient client;
    /// <summary>
    /// The id of Lan's account, which also finds her player, wallet, belongings and character.
    /// </summary>
    private readonly int lan;

    public ServerCoreTests()
    {
        lan = town.OpenAccount("Lan");
        client = new RawClient(town);
    }

    public void Dispose()
    {
        client.Dispose();
        town.Dispose();
    }

    [Fact]
    public void Before_a_login_only_sign_in_and_recovery_are_answered()
    {
        // Silence can't be read from a socket, so the proof lies in the order: had any of these
        // requests or the service request after them been answered, that answer would come before
        // the three expected below.
        client.Send(new Message(GET_HANDLER).putByte(9)).Send(new Message(SET_BIG)).Send(new Message(GET_QUVELO_PART));
        client.Send(new Message(REQUEST_SERVICE).putByte(6).putUTF(""));
        client.Send(new Message(LOGIN).putUTF("lan' OR '1'='1").putUTF(LocalTown.Password).putUTF("2.5.8"));
        client.Send(new Message(LOGIN).putUTF("lan").putUTF("wrong").putUTF("2.5.8"));
        client.Send(new Message(REQUEST_SERVICE).putByte(4).putUTF("lan"));

        sbyte[] answers = [client.Next()!.command, client.Next()!.command, client.Next()!.command];
        Assert.Equal([LOGIN_FAIL, LOGIN_FAIL, SERVER_MESSAGE], answers);
    }

    [Fact]
    public void A_malformed_request_drops_that_client_only()
    {
        using var rude = new RawClient(town);
        client.LogIn("lan");

        // The request holds two bytes where a name, a password and a version belong. Next gives
        // null once the server has hung up, while Lan's connection goes on being served.
        Assert.Null(rude.Send(new Message(LOGIN).putShort(-1)).Next());
        Assert.Equal("Chức năng này chưa có ở đây.", client.Told(new Message(UnusedCommand)));
    }

    [Fact]
    public void A_client_that_stops_reading_is_dropped_instead_of_filling_the_memory()
    {
        client.LogIn("lan");
        var bulk = new Message(SERVER_INFO).putBytes(new byte[WireFrame.MaxPayloadLength]);

        // Nothing is read from the client during this loop, so the messages pile up on the
        // server's side until it gives up on her. From then on Find returns null, hence the
        // conditional call.
        for (var i = 0; i < 1000; i++)
        {
            town.Server.Run(game => game.Players.Find(lan)?.Send(bulk));
        }

        Assert.Null(town.Server.Run(game => game.Players.Find(lan)));
    }

    [Fact]
    public void A_message_taken_for_an_action_is_not_written_over_by_the_actions_that_its_effects_start()
    {
        client.LogIn("lan");

        town.Server.Run(game =>
        {
            var player = game.Players.Find(lan)!;
            // The same message is sent before and after the effect is registered. Sends and
            // effects take place in the order they were asked for once the action has committed,
            // so the second sending of "first" comes after two more actions have taken messages of
            // the same command. It must still read "first".
            var first = game.TakeMessage(SERVER_INFO).putUTF("first");
            player.Send(first);
            game.AfterCommit(() =>
            {
                // Each Run inside the effect is an action of its own, whose message goes out
                // before the outer action's remaining effects.
                town.Server.Run(_ => player.Send(game.TakeMessage(SERVER_INFO).putUTF("second")));
                town.Server.Run(_ => player.Send(game.TakeMessage(SERVER_INFO).putUTF("third")));
            });
            player.Send(first);
        });

        Assert.Equal(
            ["first", "second", "third", "first"],
            Enumerable.Range(0, 4).Select(_ => client.Await(SERVER_INFO).readUTF()));
    }

    /// <summary>
    /// Length 1 splits even the frame headers, 5000 cuts the 20,000-byte request into several
    /// writes, and int.MaxValue puts all five frames into a single one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(5000)]
    [InlineData(int.MaxValue)]
    public void Requests_that_come_in_pieces_or_run_together_are_each_handled_once_and_in_order(int pieceLength)
    {
        client.LogIn("lan");
        var large = new Message(UnusedCommand).putBytes(new byte[20_000]);
        // The three areas differ, so a lost, repeated or swapped request shows in the answers. The
        // large request sits between small ones to check that reading finds the start of the next
        // frame after it.
        Message[] requests =
        [
            new Message(GET_HANDLER).putByte(AreaHandler.Park), large,
            new Message(GET_HANDLER).putByte(AreaHandler.City), new Message(UnusedCommand),
            new Message(GET_HANDLER).putByte(AreaHandler.Farm),
        ];

        client.SendInPieces(requests, pieceLength);

        var answers = Enumerable.Range(0, requests.Length).Select(_ => client.Next()!).ToList();
        Assert.Equal(
            [(GET_HANDLER, AreaHandler.Park), (SERVER_MESSAGE, 0), (GET_HANDLER, AreaHandler.City), (SERVER_MESSAGE, 0),
                (GET_HANDLER, AreaHandler.Farm)],
            answers.Select(answer => (answer.command, answer.command == GET_HANDLER ? answer.reader().readByte() : 0)));
    }

    [Fact]
    public void Messages_sent_in_bursts_arrive_whole_and_in_order()
    {
        const int Bursts = 20, PerBurst = 500;
        client.LogIn("lan");

        // All 10,000 messages, about 7 MB, are sent before the client reads the first. Raising
        // these numbers may run into the rule that drops a client which does not read.
        for (var burst = 0; burst < Bursts; burst++)
        {
            var first = burst * PerBurst;
            town.Server.Run(game =>
            {
                for (var n = first; n < first + PerBurst; n++)
                {
                    game.Players.Find(lan)!.Send(new Message(SERVER_INFO).putInt(n).putBytes(new byte[n % 1400]));
                }
            });
        }

        for (var n = 0; n < Bursts * PerBurst; n++)
        {
            var message = client.Await(SERVER_INFO);
            // The number gives the order and the bytes left after it give the length: message 1399
            // carries 1399 bytes of filling, message 1400 none.
            Assert.Equal((n, n % 1400), (message.readInt(), message.available()));
        }
    }

    [Fact]
    public void A_refused_request_leaves_neither_writes_nor_messages()
    {
        var before = town.Server.Run(game =>
        {
            // The first three steps succeed and the last cannot be paid, which refuses the whole
            // request. Told returns the first SERVER_MESSAGE to arrive, so a "Bought" that slipped
            // out would be caught in place of the refusal.
            game.Router.OnGlobal(UnusedCommand, (player, _) =>
            {
                game.Wallets.Spend(player.Id, Currency.Xu, 10);
                game.Belongings.Add(player.Id, 150, PartPlace.Basket);
                player.Tell("Bought");
                game.Wallets.Spend(player.Id, Currency.Luong, int.MaxValue);
            });
            return game.Wallets.Of(lan);
        });

        Assert.Equal("Bạn không đủ lượng.", client.LogIn("lan").Told(new Message(UnusedCommand)));
        Assert.Equal(before, town.Server.Run(game => game.Wallets.Of(lan)));
        Assert.Null(town.Server.Run(game => game.Belongings.Find(lan, PartPlace.Basket, 150)));
    }

    [Fact]
    public void A_refused_request_takes_back_where_it_put_the_player()
    {
        town.OpenAccount("Minh");
        using var minh = new RawClient(town).LogIn("minh");
        foreach (var visitor in new[] { client.LogIn("lan"), minh })
        {
            visitor.Send(new Message(GET_HANDLER).putByte(AreaHandler.Park));
            // Awaiting the answer makes sure that each visitor is in room 0, area 0 before the
            // test goes on; otherwise Minh might not be there to see Lan leave.
            visitor.Send(new Message(QUVELO_JOIN_PARK).putByte(0).putByte(0)).Await(QUVELO_JOIN_PARK);
        }

        town.Server.Run(game => game.Router.OnGlobal(UnusedCommand, (player, _) =>
        {
            // The move to room 1 is made in memory before the refusal, so undoing it takes more
            // than rolling back the database.
            game.Get<Rooms>().Join(player, 1);
            Require.That(false, "Không được.");
        }));

        Assert.Equal("Không được.", client.Told(new Message(UnusedCommand)));
        var (room, area, isThere) = town.Server.Run(game =>
        {
            var place = game.Get<Places>().Of(game.Players.Find(lan)!)!.Place;
            return (place.Room, place.Area, place.Find(lan) is not null);
        });
        Assert.Equal((0, 0, true), (room, area, isThere));
        // Drain first waits until the server has handled what Minh sent, then reads all that is
        // queued for him, so a notice of Lan's leaving could not be missed.
        Assert.DoesNotContain(minh.Drain(town.Server)!, message => message.command == PLAYER_LEAVE_PARK);
    }

    [Fact]
    public void Changes_of_memory_are_undone_latest_first_when_their_action_fails()
    {
        var undone = new List<int>();
        // This action commits, so its undo is discarded and 1 must not show up when a later action
        // fails.
        town.Server.Run(game => game.OnRollBack(() => undone.Add(1)));

        Assert.Throws<InvalidOperationException>(() => town.Server.Run(game =>
        {
            game.OnRollBack(() => undone.Add(2));
            game.OnRollBack(() =>
            {
                undone.Add(3);
                // An undo registered while undoing is dropped: 4 runs neither in this rollback nor
                // in that of the next failing action, which is there to bring out any leftovers.
                // That leaves 3 and then 2.
                game.OnRollBack(() => undone.Add(4));
            });
            throw new InvalidOperationException();
        }));
        Assert.Throws<InvalidOperationException>(() => town.Server.Run(_ => throw new InvalidOperationException()));

        Assert.Equal([3, 2], undone);
    }

    [Fact]
    public void An_undo_that_fails_leaves_the_other_undoes_and_the_next_actions_messages_as_they_should_be()
    {
        var minhId = town.OpenAccount("Minh");
        using var minh = new RawClient(town).LogIn("minh");
        client.LogIn("lan");
        // The broken undo is expected to be logged as an error, which TakeErrors collects at the
        // end.
        town.ServerLog.AllowsErrors = true;
        var undone = new List<int>();

        var failure = Record.Exception(() => town.Server.Run(game =>
        {
            game.OnRollBack(() => undone.Add(1));
            // Undoes run latest first, so this one fails between 3 and 1, and 1 must still run.
            // Its message to Minh has to vanish together with the failed action's own message to
            // Lan.
            game.OnRollBack(() =>
            {
                game.Players.Find(minhId)!.Send(game.TakeMessage(SERVER_INFO).putUTF("from the undo"));
                throw new NotSupportedException("a broken undo");
            });
            game.OnRollBack(() => undone.Add(3));
            game.Players.Find(lan)!.Send(game.TakeMessage(SERVER_INFO).putUTF("never sent"));
            throw new InvalidOperationException("the action");
        }));
        // Two further actions send to the same players, so that anything left over from the failed
        // one would arrive ahead of these messages or beside them.
        town.Server.Run(game => game.Players.Find(minhId)!.Send(game.TakeMessage(SERVER_INFO).putUTF("for Minh")));
        town.Server.Run(game => game.Players.Find(lan)!.Send(game.TakeMessage(SERVER_INFO).putUTF("for Lan")));

        Assert.Equal("for Lan", client.Await(SERVER_INFO).readUTF());
        Assert.Equal(
            ["for Minh"],
            minh.Drain(town.Server)!.Where(message => message.command == SERVER_INFO)
                .Select(message => message.reader().readUTF()));
        Assert.Equal([3, 1], undone);
        // The caller gets the exception of the action itself; that of the undo goes to the log.
        Assert.Equal("the action", Assert.IsType<InvalidOperationException>(failure).Message);
        Assert.Contains("a broken undo", Assert.Single(town.ServerLog.TakeErrors()));
    }

    [Fact]
    public void An_effect_that_fails_after_its_action_committed_stops_neither_the_effects_after_it_nor_the_action()
    {
        client.LogIn("lan");
        town.ServerLog.AllowsErrors = true;

        var failure = Record.Exception(() => town.Server.Run(game =>
        {
            // Registered before the message is sent, so it fails first and the message shows that
            // later effects still run. The action has committed by then, and Run returns without
            // an exception.
            game.AfterCommit(() => throw new NotSupportedException("a broken effect"));
            game.Players.Find(lan)!.Send(game.TakeMessage(SERVER_INFO).putUTF("after the broken effect"));
        }));

        Assert.Null(failure);
        Assert.Equal("after the broken effect", client.Await(SERVER_INFO).readUTF());
        Assert.Contains("a broken effect", Assert.Single(town.ServerLog.TakeErrors()));
    }

    [Fact]
    public void The_towns_random_source_notices_a_draw_outside_the_games_lock_and_draws_as_a_plain_one()
    {
        var strays = new List<string>();
        var random = new LockedRandom(7, strays.Add);
        random.Guard(town.Server.Game);
        // The plain copy is taken before either deck is shuffled, so both start from the same
        // order.
        int[] deck = [.. Enumerable.Range(0, 52)], plain = [.. deck];

        town.Server.Run(_ => random.Shuffle(deck));
        // A thread of its own is needed here, as it does not hold the game's lock. Joining it
        // makes sure that the stray draw has been reported before the list is read.
        var drawer = new Thread(() => random.Next(6));
        drawer.Start();
        drawer.Join();

        new Random(7).Shuffle(plain);
        Assert.Equal(plain, deck);
        Assert.Contains("outside the game's lock", Assert.Single(strays));
    }

    /// <summary>
    /// The wallet starts with 100 xu, 5 free and 3 locked lượng. A price of 4 lượng takes the 3
    /// locked ones first and then 1 free, leaving 4 and 0; 9 is more than the 8 held together. A
    /// negative price and an unknown currency are refused, the latter even at price 0, and a
    /// refusal changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Currency.Xu, 100, true, 0, 5, 3)]
    [InlineData(Currency.Xu, 101, false, 100, 5, 3)]
    [InlineData(Currency.Xu, -1, false, 100, 5, 3)]
    [InlineData(Currency.Luong, 4, true, 100, 4, 0)]
    [InlineData(Currency.Luong, 9, false, 100, 5, 3)]
    [InlineData((Currency)77, 0, false, 100, 5, 3)]
    public void Only_what_a_wallet_holds_can_be_spent(
        Currency currency, int price, bool pays, int xu, int free, int locked) =>
        town.Server.Run(game =>
        {
            game.Wallets.Set(lan, new Wallet(Xu: 100, Luong: 5, LockedLuong: 3));

            Assert.Equal(pays, game.Wallets.TrySpend(lan, currency, price));
            Assert.Equal(new Wallet(xu, free, locked), game.Wallets.Of(lan));
        });

    [Fact]
    public void A_part_wears_out_and_is_gone_when_its_time_is_over()
    {
        town.Server.Run(game => game.Belongings.Add(lan, 150, PartPlace.Worn, TimeSpan.FromSeconds(8)));

        town.Clock.Advance(TimeSpan.FromSeconds(2));
        // Two of the eight seconds are a quarter of the part's time, hence a wear of 25. Six more
        // bring it to exactly eight, when it no longer counts as worn.
        Assert.Equal(25, town.Server.Run(game => game.Belongings.Find(lan, PartPlace.Worn, 150)!.Wear));
        town.Clock.Advance(TimeSpan.FromSeconds(6));
        Assert.DoesNotContain(150, town.Server.Run(game => game.Characters.Find(lan)!.Worn));
    }

    [Fact]
    public void Jobs_run_in_order_when_due_and_one_that_fails_stops_no_other()
    {
        var ran = new List<string>();
        town.Server.Run(game =>
        {
            // Added first but due last, so the order of running comes from the due time. "early"
            // is added after the failing job of the same second, and so shows that the failure did
            // not hold it up.
            game.Scheduler.After(TimeSpan.FromSeconds(2), () => ran.Add("late"));
            game.Scheduler.After(TimeSpan.FromSeconds(1), () => throw new InvalidOperationException());
            game.Scheduler.After(TimeSpan.FromSeconds(1), () => ran.Add("cancelled")).Cancel();
            game.Scheduler.After(TimeSpan.FromSeconds(1), () => ran.Add("early"));
        });

        town.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["early"], ran);
        town.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["early", "late"], ran);
        Assert.Single(town.ServerLog.TakeErrors());
    }

    [Fact]
    public void A_menu_can_be_answered_once_and_only_with_what_it_offers()
    {
        const string Gone = "Lựa chọn này không còn nữa.";
        client.LogIn("lan");
        town.Server.Run(game => game.Dialogue.ShowMenu(
            game.Players.Find(lan)!, new MenuEntry("Quà", player => player.Tell("Của bạn đây"))));
        var menu = client.Await(MENU_OPTION);
        var (speaker, id) = (menu.readInt(), menu.readByte());
        string Choose(int menuId, int row) =>
            client.Told(new Message(MENU_OPTION).putInt(speaker).putByte(menuId).putByte(row));

        // The calls run left to right. A wrong menu id is refused without using up the menu, the
        // right one then works, and the same choice made again finds the menu gone.
        Assert.Equal([Gone, "Của bạn đây", Gone], (string[])[Choose(id + 1, 0), Choose(id, 0), Choose(id, 0)]);
    }

    [Fact]
    public void A_character_is_created_once_and_only_from_starter_parts()
    {
        // Opened through SignIn alone, this account has no character yet, which is why entering
        // the park below is answered with a text instead of the area.
        town.Server.Run(game => game.Get<SignIn>().OpenAccount("New", LocalTown.Password));
        client.LogIn("new");
        bool Create(int gender, params int[] parts) =>
            client.Send(new Message(CRE_CHARACTER).putByte(gender).PutWorn(parts)).Await(CRE_CHARACTER).readBoolean();

        Assert.NotEmpty(client.Told(new Message(GET_HANDLER).putByte(AreaHandler.Park)));
        // The parts are those accepted further down, so the gender alone is at fault here. The
        // next attempt has an accepted gender but the parts 76 and 230. Neither refusal stops the
        // valid attempt after them.
        Assert.False(Create(3, 0, 4, 30, 50, 110));
        Assert.False(Create(1, 0, 4, 30, 76, 230));
        Assert.True(Create(1, 0, 4, 30, 50, 110));
        Assert.NotEmpty(client.Told(new Message(CRE_CHARACTER).putByte(1).PutWorn([0, 4, 30, 50, 110])));
    }

    [Fact]
    public void An_issued_account_can_be_given_a_free_name_and_a_password_that_is_stored_hashed()
    {
        var id = town.Server.Run(game => game.Get<SignIn>().OpenAccount("Mit9", LocalTown.Password, isIssued: true).Id);
        town.Server.Run(game => game.Get<Onboarding>().CreateCharacter(id, Gender.Male, []));
        client.LogIn("mit9");
        static Message Register(string name) =>
            new Message(REGISTER_BY_EMAIL).putUTF(name).putUTF("mysecret").putUTF("a@b.example").putByte(0);

        // Names are compared without regard to case, so "LAN" collides with Lan. "Admin" is
        // refused as well, though this test opens no such account.
        Assert.Equal("Tên này đã có người dùng.", client.Told(Register("LAN")));
        Assert.Equal("Tên này đã có người dùng.", client.Told(Register("Admin")));
        Assert.StartsWith("Tên phải có", client.Told(Register("a b")));
        Assert.Equal(2, client.Send(Register("Binh")).Await(REGISTER_BY_EMAIL).readByte());
        Assert.EndsWith("không đúng.", client.Told(new Message(CHANGE_PASS).putUTF("x").putUTF("other")));

        var folder = town.Server.Game.Options.DataFolder;
        town.StopServer();
        // Latin1 turns every byte into one character, so the password would be found anywhere in
        // the binary file. The server is stopped before the file is read and started again for the
        // login below.
        Assert.DoesNotContain("mysecret", File.ReadAllText(Path.Combine(folder, "server.db"), Encoding.Latin1));
        town.StartServer();
        using var later = new RawClient(town).LogIn("binh", "mysecret");
        // The id is the one from before the registration: the account was renamed, not replaced,
        // and its new name and password outlast the restart.
        Assert.Equal("Binh", town.Server.Run(game => game.Players.Find(id)!.Name));
    }

    [Fact]
    public void A_registrations_contact_is_kept_without_controls_and_no_longer_than_the_form_takes()
    {
        var id = town.Server.Run(game => game.Get<SignIn>().OpenAccount("Mit9", LocalTown.Password, isIssued: true).Id);
        town.Server.Run(game => game.Get<Onboarding>().CreateCharacter(id, Gender.Male, []));
        client.LogIn("mit9");
        const string Controls = "\u001b[31m\n\u202e\0";
        static Message Register(string contact) =>
            new Message(REGISTER_BY_EMAIL).putUTF("Binh").putUTF("mysecret").putUTF(contact).putByte(0);

        const string TooLong = "Số di động hoặc email chỉ được dài tới 64 ký tự.";
        Assert.Equal(TooLong, client.Told(Register(Controls + new string('a', 5_000))));
        Assert.Equal(TooLong, client.Told(Register(new string('a', 65))));
        // Refused registrations store no contact, and they leave the name Binh free for the next
        // attempt.
        Assert.Null(town.Server.Run(game => game.Accounts.ContactOf(id)));

        // What is left once the controls are out: "[31m", the line break made a space, and 59 letters.
        Assert.Equal(2, client.Send(Register(Controls + new string('a', 59) + "\0")).Await(REGISTER_BY_EMAIL).readByte());
        Assert.Equal("[31m " + new string('a', 59), town.Server.Run(game => game.Accounts.ContactOf(id)));
    }
}
