/*
 * Checks that the players of one world folder can be carried into another server with all they
 * own. The constructor builds the earlier world and closes it, and the test then starts a town,
 * restarts it with CarriedFolder set and looks the players up. Ids and a taken name change on the
 * way, so each kind of property is checked under the new id. Further restarts make sure that
 * nobody is brought in twice.
 */
using Quvelo.LocalServer;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Friends;
using Quvelo.LocalServer.Houses;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.LocalServer;

public sealed class WorldCarrierTests : IDisposable
{
    private readonly TempFolder earlier = new();
    /// <summary>
    /// Counted when the villa is built, so the test need not know how much furniture comes with it.
    /// </summary>
    private readonly int earlierFurniture;

    /// <summary>The earlier world: Lan and Minh are friends, and Lan has money, a villa and a farm.</summary>
    public WorldCarrierTests()
    {
        // Disposed at the end of the constructor, so the world is closed before the test carries
        // its files.
        using var world = LocalGameServer.Start(new ServerOptions
        {
            DataFolder = earlier.Path,
            AssetFolder = Folders.ServerAssets,
            PasswordIterations = 1,
            ResidentsPerRoom = 0,
            HasCityEvents = false,
        });
        earlierFurniture = world.Run(game =>
        {
            var lan = game.Get<SignIn>().OpenAccount("lan", "lan123").Id;
            var minh = game.Get<SignIn>().OpenAccount("minh", "minh123").Id;
            game.Wallets.Set(lan, new Wallet(Xu: 3_000));
            game.Get<LandRegister>().Build(lan, Home.Villa);
            game.Get<Friendships>().Add(lan, minh);
            // The owner's id stands both in the column and inside the JSON, so the carry has to
            // change it in two places.
            game.Store.Execute($"INSERT INTO farms VALUES ({lan}, {$$"""{"Owner":{{lan}},"Money":77}"""})");
            return (int)game.Store.Number($"SELECT COUNT(*) FROM furniture WHERE owner = {lan}");
        });
    }

    public void Dispose() => earlier.Dispose();

    private static int IdSignedInAs(LocalTown town, string name, string password)
    {
        using var client = new RawClient(town);
        client.Send(new Message(Cmd_Message.LOGIN).putUTF(name).putUTF(password).putUTF("2.5.8"));
        return client.Await(Cmd_Message.LOGIN_SUCESS).readInt();
    }

    [Fact]
    public void Players_of_an_earlier_world_come_with_what_they_own_under_new_ids_and_a_free_name()
    {
        // The server's options are worked out again at each start. With the flag still false, the
        // town's own Lan is there first and takes the name.
        var isCarrying = false;
        using var town = LocalTown.Start(options => isCarrying ? options with { CarriedFolder = earlier.Path } : options);
        town.OpenAccount("Lan");
        isCarrying = true;
        town.RestartServer();
        // The second restart finds the folder already carried and must add nothing.
        town.RestartServer();

        var (lan, minh) = town.Server.Run(game => (game.Accounts.Find("lan2")!, game.Accounts.Find("minh")!));
        Assert.Equal(["Lan", "lan2", "minh"], town.Server.Run(game =>
            game.Store.Query($"SELECT name FROM accounts ORDER BY name COLLATE NOCASE", row => row.GetString(0))));
        // The town's Lan holds FirstId, so the carried players get the next two.
        Assert.Equal([lan.Id, minh.Id], [AccountBook.FirstId + 1, AccountBook.FirstId + 2]);
        Assert.True(PasswordHash.Matches(lan.PasswordHash, "lan123"));
        Assert.Equal(3_000, town.Server.Run(game => game.Wallets.Of(lan.Id).Xu));
        Assert.Equal([minh.Id], town.Server.Run(game => game.Get<Friendships>().IdsOf(lan.Id)));
        // The 77 shows that the rest of the farm's state came through unchanged while its owner's
        // id was replaced.
        Assert.Equal(
            (earlierFurniture, lan.Id, 77L),
            town.Server.Run(game => (
                (int)game.Store.Number($"SELECT COUNT(*) FROM furniture WHERE owner = {lan.Id}"),
                (int)game.Store.Number($"SELECT json_extract(state, '$.Owner') FROM farms WHERE owner = {lan.Id}"),
                game.Store.Number($"SELECT json_extract(state, '$.Money') FROM farms WHERE owner = {lan.Id}"))));
        Assert.Contains(town.ServerLog.Lines, line => line.Contains("lan of the world in " + earlier.Path + " is now lan2", StringComparison.Ordinal));

        // Each Lan's own record still holds "lan", and its password tells which Lan signs in.
        Assert.Equal(lan.Id, IdSignedInAs(town, "lan", "lan123"));
        Assert.Equal(town.Server.Run(game => game.Accounts.Find("Lan")!.Id), IdSignedInAs(town, "lan", LocalTown.Password));
        Assert.Equal(lan.Id, IdSignedInAs(town, "lan2", "lan123"));
        // The carried database has been renamed, which keeps later starts from taking it up again.
        Assert.Equal(["server.carried.db"], Directory.GetFiles(earlier.Path, "*.db").Select(Path.GetFileName));

        // Found again, as when a start ended between the carry and the renaming, it brings nobody twice.
        File.Copy(Path.Combine(earlier.Path, "server.carried.db"), Path.Combine(earlier.Path, "server.db"));
        town.RestartServer();
        Assert.Equal(
            (3L, earlierFurniture, 1L),
            town.Server.Run(game => (
                game.Store.Number($"SELECT COUNT(*) FROM accounts"),
                (int)game.Store.Number($"SELECT COUNT(*) FROM furniture WHERE owner = {lan.Id}"),
                game.Store.Number($"SELECT COUNT(*) FROM friends WHERE owner = {lan.Id}"))));
    }
}
