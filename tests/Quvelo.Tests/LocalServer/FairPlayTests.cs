/*
 * Plays through raw client connections against a town's server and checks that money, tables,
 * keepers, steps and clothes follow the rules even when a client or the server misbehaves or
 * stops. The casino tests build on one another's helpers: Connect opens an account and signs in,
 * SitDown takes that player to the table, and DealBaLa seats two and starts a game. Outcomes are
 * read either from the messages that a client receives or from the game's state inside the
 * server's Run. Draining a client between steps keeps the order of events certain.
 */
using Quvelo.LocalServer;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Parks;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

/// <summary>Nobody gains what is out of their reach, or loses by what is not their doing.</summary>
public sealed class FairPlayTests : IDisposable
{
    private const int BaLa = 23, FirstRoom = 1, EmptyTable = 2;
    private const int Teacher = 2_000_000_010, Headman = 2_000_000_014, HeadmansOffice = 5;
    private const int FirstBlouse = 56, RentedDress = 71;

    private readonly LocalTown town = LocalTown.Start();
    /// <summary>
    /// Filled by Connect, so that Dispose can hang up every one of these clients before it closes
    /// the town.
    /// </summary>
    private readonly List<RawClient> clients = [];

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        town.Dispose();
    }

    [Fact]
    public void A_game_that_the_server_breaks_off_costs_nobody_a_forfeit()
    {
        DealBaLa();

        // The restart comes while the hand is still being played, so both wallets must be back at,
        // or still hold, the starting money.
        town.RestartServer();

        var wallets = town.Server.Run(game => game.Characters.All().ConvertAll(one => game.Wallets.Of(one.Id)));
        Assert.Equal([AccountRules.Default.StartingMoney, AccountRules.Default.StartingMoney], wallets);
    }

    [Fact]
    public void A_table_is_free_again_when_all_its_players_have_left_a_watcher_behind()
    {
        var players = DealBaLa();
        // The game has already begun, so Hoa gets a place at the table without being one of its
        // players.
        SitDown("Hoa");
        // Looked up through Hoa, who stays, and kept so that the same table can be examined after
        // the others have gone.
        var table = town.Server.Run(game => game.Get<CasinoLobby>().TableOf(game.Accounts.Find("Hoa")!.Id)!);

        Array.ForEach(players, player => player.Send(ToTable(LEAVE_BOARD)).Drain(town.Server));
        town.Wait(4);

        Assert.False(table.IsPlaying);
    }

    [Fact]
    public void A_second_server_cannot_open_the_same_database()
    {
        var options = town.Server.Game.Options;

        // The town's own server is still running on these options, so the second start must fail.
        Assert.Throws<IOException>(() => LocalGameServer.Start(options));
    }

    [Fact]
    public void A_keeper_answers_only_those_who_have_come_to_see_them()
    {
        var lan = Connect("Lan");
        // Takes the command of the last message received, which tells a refusal, SERVER_MESSAGE,
        // from a keeper's menu, MENU_OPTION.
        sbyte Talk(int keeper) =>
            lan.Send(new Message(COMMUNICATE).putInt(keeper)).Drain(town.Server)![^1].command;

        // The same two keepers are tried from three places: right after signing in neither
        // answers, in the headman's office only he does, and in the park only the teacher does.
        Assert.Equal([SERVER_MESSAGE, SERVER_MESSAGE], [Talk(Teacher), Talk(Headman)]);
        lan.Send(new Message(JOIN_OFFLINE_MAP).putByte(HeadmansOffice));
        Assert.Equal([SERVER_MESSAGE, MENU_OPTION], [Talk(Teacher), Talk(Headman)]);
        lan.Send(new Message(GET_HANDLER).putByte(AreaHandler.Park));
        lan.Send(new Message(QUVELO_JOIN_PARK).putByte(0).putByte(0));
        Assert.Equal([MENU_OPTION, SERVER_MESSAGE], [Talk(Teacher), Talk(Headman)]);
    }

    [Fact]
    public void A_step_off_the_map_is_not_passed_on()
    {
        var (lan, minh) = (Connect("Lan"), Connect("Minh"));
        foreach (var visitor in new[] { lan, minh })
        {
            visitor.Send(new Message(GET_HANDLER).putByte(AreaHandler.Park));
            visitor.Send(new Message(QUVELO_JOIN_PARK).putByte(0).putByte(0)).Await(QUVELO_JOIN_PARK);
        }

        // Clears what the arrivals caused, so that only messages from the steps remain to be read.
        minh.Drain(town.Server);
        var (x, y) = Floor.CentreOf(town.Server.Run(game => game.Get<Rooms>().FloorOf(0).FreeCells[0]));
        // Both bad targets fit in a short, so they reach the server as sent: one is left of the
        // map, the other far below it. The good step comes last, which shows that the refused ones
        // did not stop Lan from moving.
        foreach (var (toX, toY) in new[] { (-30, y), (x, 30_000), (x, y) })
        {
            lan.Send(new Message(MOVE_PARK).putShort(toX).putShort(toY).putByte(0));
        }

        // Waits until the server has dealt with Lan's steps; without this Minh might be read too
        // early and the list come out short.
        lan.Drain(town.Server);
        var seen = minh.Drain(town.Server)!.Where(message => message.command == MOVE_PARK).Select(message =>
        {
            var step = message.reader();
            // Skips the integer that comes before the coordinates.
            step.readInt();
            return ((int)step.readShort(), (int)step.readShort());
        });
        Assert.Equal([(x, y)], seen);
    }

    /// <summary>
    /// The blouse lies either in the basket or in the chest when the dress runs out, and Lan must
    /// wear one in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whoever_wore_a_dress_that_has_run_out_signs_in_clothed(bool keptTheBlouse)
    {
        var id = town.OpenAccount("Lan");
        town.Server.Run(game =>
        {
            var blouse = game.Belongings.Find(id, PartPlace.Worn, FirstBlouse)!;
            game.Belongings.Move(blouse, keptTheBlouse ? PartPlace.Basket : PartPlace.Chest);
            game.Belongings.Add(id, RentedDress, PartPlace.Worn, TimeSpan.FromSeconds(1));
        });
        // Must outlast the dress's one second, so that it has expired before Lan signs in.
        town.Wait(2);

        using var lan = new RawClient(town).LogIn("Lan");

        Assert.Contains(FirstBlouse, town.Server.Run(game => game.Characters.Find(id)!.Worn));
        // With the blouse put in the basket, this shows that it was moved onto the body and not
        // merely copied.
        Assert.Empty(town.Server.Run(game => game.Belongings.In(id, PartPlace.Basket)));
    }

    /// <summary>
    /// Writes room and table first; callers append whatever else their command carries.
    /// </summary>
    private static Message ToTable(sbyte command) => new Message(command).putByte(FirstRoom).putByte(EmptyTable);

    private RawClient Connect(string name)
    {
        town.OpenAccount(name);
        clients.Add(new RawClient(town).LogIn(name));
        return clients[^1];
    }

    private RawClient SitDown(string name)
    {
        var guest = Connect(name).Send(new Message(GET_HANDLER).putByte(AreaHandler.Casino));
        // The game type has to be chosen before the table is named, and awaiting the answer
        // ensures that the player is seated when the next one arrives.
        guest.Send(new Message(SET_GAME_TYPE).putByte(BaLa)).Send(ToTable(JOIN_BOARD).putUTF("")).Await(JOIN_BOARD);
        return guest;
    }

    /// <summary>
    /// Lan sits down first and is the one who starts. The guest's READY is awaited before START is
    /// sent, and START before returning, so callers find a game under way.
    /// </summary>
    private RawClient[] DealBaLa()
    {
        var (owner, guest) = (SitDown("Lan"), SitDown("Minh"));
        guest.Send(ToTable(READY).putBoolean(true)).Await(READY);
        owner.Send(ToTable(START)).Await(START);
        return [owner, guest];
    }
}
