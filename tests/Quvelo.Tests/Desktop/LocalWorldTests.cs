using System.Net;
using System.Net.Sockets;
using Quvelo.Desktop;
using Quvelo.LocalServer;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Houses;
using Quvelo.Platform;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Desktop;

/// <summary>Windows on one machine, each with a data folder of its own, and the one world that they share.</summary>
public sealed class LocalWorldTests : IDisposable
{
    private const string Password = "matkhau1";

    private readonly TempFolder folder = new();
    private readonly TestLog log = new();
    private readonly int port = FreePort();
    private string world;

    public LocalWorldTests() => world = Path.Combine(folder.Path, "world");

    public void Dispose() => folder.Dispose();

    // The world of the default data folder is inside it, where that folder kept its own before; here it joins first.
    [Theory]
    [InlineData("lan", "minh", false)]
    [InlineData("minh", "lan", false)]
    [InlineData("lan", "minh", true)]
    [InlineData("minh", "lan", true)]
    public void Two_windows_keep_both_players_however_they_are_started_again(
        string first, string second, bool isInSecond)
    {
        if (isInSecond)
        {
            world = Path.Combine(folder.Path, second, LocalWorld.FormerFolder);
        }

        using (var hosting = Window(first))
        {
            Assert.NotNull(hosting);
            Assert.Null(Window(second));
            Settle(hosting, first, xu: 1_000);
            Settle(hosting, second, xu: 2_000);
        }

        foreach (var alone in new[] { second, first, first, second })
        {
            using var server = Window(alone)!;
            Assert.Equal((true, 1_000, true), Holdings(server, first));
            Assert.Equal((true, 2_000, true), Holdings(server, second));
        }

        Assert.DoesNotContain(log.Lines, line => line.Contains("world of its own", StringComparison.Ordinal));
        Assert.Empty(log.TakeErrors());
    }

    [Fact]
    public void A_world_kept_in_a_data_folder_before_is_carried_into_the_shared_one_once()
    {
        var lan = Path.Combine(folder.Path, "lan");
        using (var old = LocalGameServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(lan, LocalWorld.FormerFolder),
            AssetFolder = Folders.ServerAssets,
        }))
        {
            Settle(old, "lan", xu: 3_000);
        }

        using (var hosting = Window("minh")!)
        {
            Settle(hosting, "minh", xu: 500);
        }

        for (var start = 0; start < 2; start++)
        {
            using var server = Window("lan")!;
            Assert.Equal((true, 3_000, true), Holdings(server, "lan"));
            Assert.Equal((true, 500, true), Holdings(server, "minh"));
            Assert.Equal(2, server.Run(game => game.Store.Number($"SELECT COUNT(*) FROM accounts")));
        }

        Assert.True(File.Exists(Path.Combine(lan, LocalWorld.FormerFolder, "server.carried.db")));
        Assert.Empty(log.TakeErrors());
    }

    // The window that hosted is gone, and the others connect at once: one takes the port, and all of them reach it.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task Windows_whose_host_has_gone_host_the_world_themselves(int windows)
    {
        var hosting = Network("host");
        hosting.HostOrJoin();
        Settle(hosting.Server!, "lan", xu: 1_000);
        var others = Enumerable.Range(0, windows).Select(window => Network($"window{window}")).ToList();
        others.ForEach(other => other.HostOrJoin());
        Assert.All(others, other => Assert.Null(other.Server));

        hosting.Dispose();
        using var together = new Barrier(windows);
        var answers = others.Select(other => Task.Run(() =>
        {
            together.SignalAndWait();
            return KeyAnswer(other);
        })).ToList();

        Assert.All(await Task.WhenAll(answers), answer => Assert.Equal(0xE5, answer));
        var host = Assert.Single(others, other => other.Server is not null);
        Assert.Equal((true, 1_000, true), Holdings(host.Server!, "lan"));

        // A window that is closing hosts nothing, or its server would be left behind on the port.
        others.ForEach(other => other.Dispose());
        Assert.Throws<SocketException>(() => KeyAnswer(others[0]));
        Assert.All(others, other => Assert.Null(other.Server));
        Assert.Empty(log.TakeErrors());
    }

    // A server closes the world only after it has let go of the port, and one that is killed lets go of both at once.
    [Fact]
    public async Task A_window_that_takes_the_port_waits_for_the_world_that_a_closing_server_still_holds()
    {
        var closing = LocalGameServer.Start(new ServerOptions
        {
            Port = FreePort(),
            DataFolder = world,
            AssetFolder = Folders.ServerAssets,
        });
        var starting = Task.Run(() => Window("lan"));
        await Task.Delay(200);
        closing.Dispose();

        using var hosting = await starting;
        Assert.NotNull(hosting);
        Assert.Empty(log.TakeErrors());
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Gives the player an account, a character, money and a villa.</summary>
    private static void Settle(LocalGameServer server, string name, int xu) => server.Run(game =>
    {
        var id = game.Get<SignIn>().OpenAccount(name, Password).Id;
        game.Get<Onboarding>().CreateCharacter(id, Gender.Female, [0, 4, 36, 56, 114]);
        game.Wallets.Set(id, new Wallet(Xu: xu));
        game.Get<LandRegister>().Build(id, Home.Villa);
    });

    /// <summary>Whether the password signs the player in, and what the player has.</summary>
    private static (bool SignsIn, int Xu, bool HasVilla) Holdings(LocalGameServer server, string name) =>
        server.Run(game => game.Accounts.Find(name) is { } account
            ? (PasswordHash.Matches(account.PasswordHash, Password), game.Wallets.Of(account.Id).Xu,
                game.Get<LandRegister>().Owns(account.Id, Home.Villa))
            : (false, 0, false));

    /// <summary>The first byte that the server answers a key request with, on a connection of the window.</summary>
    private int KeyAnswer(LocalWorldNetwork window)
    {
        using var stream = window.Connect("127.0.0.1", port, CancellationToken.None);
        stream.Write([0xE5, 0, 0]);
        return stream.ReadByte();
    }

    /// <summary>The network of a window started with its own data folder.</summary>
    private LocalWorldNetwork Network(string player) =>
        new(new SocketNetwork(), port, () => Window(player), log);

    /// <summary>What the local server of a window started with its own data folder does: hosts, or joins (null).</summary>
    private LocalGameServer? Window(string player)
    {
        var data = Path.Combine(folder.Path, player);
        Directory.CreateDirectory(data);
        var options = new LaunchOptions(
            new GameSettings { ServerPort = port }, data, world, UsesLocalServer: true);
        return LocalWorld.HostOrJoin(options, data, Folders.ServerAssets, log);
    }
}
