using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Quvelo.LocalServer;
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Attacks.Fuzzing;
using Quvelo.Tests.Driver;
using Quvelo.Tests.LocalServer;

namespace Quvelo.Tests.Attacks.Faults;

public sealed class KillTests : IDisposable
{
    private const int SailorShirt = 58, Price = 1500, StartingXu = 50_000;

    /// <summary>Enough to keep the server in the middle of a request most of the time.</summary>
    private const int Shoppers = 6;

    private readonly TempFolder folder = new();

    /// <summary>The accounts that the server has handed out, and whether it has confirmed their purchase.</summary>
    private readonly ConcurrentDictionary<string, bool> confirmed = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_killed_program_leaves_whole_records_and_all_that_it_has_confirmed()
    {
        var random = new Random(FuzzRun.Seed);
        for (var kills = 0; kills < FuzzRun.Kills(usually: 4); kills++)
        {
            using var victim = StartVictim(out var port);
            var hasBought = new TaskCompletionSource();
            var shopping = Task.WhenAll(Enumerable.Range(0, Shoppers).Select(_ => Task.Factory.StartNew(
                () => SignUpAndBuyUntilCutOff(port, hasBought), TaskCreationOptions.LongRunning)));
            await Task.WhenAny(hasBought.Task, shopping);
            await Task.Delay(random.Next(150));

            victim.Kill();
            await Task.WhenAll(victim.WaitForExitAsync(), shopping);

            var record = Victim.RecordsIn(folder.Path).Get(Victim.Record);
            Assert.True(record == Victim.Edition(int.Parse(record.Split(' ', 2)[0], CultureInfo.InvariantCulture)));
            CheckDatabase();
        }

        Assert.Contains(true, confirmed.Values);
    }

    private Process StartVictim(out int port)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var victim = Process.Start(new ProcessStartInfo(dotnet, [typeof(Victim).Assembly.Location, folder.Path])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        port = int.Parse(victim.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
        return victim;
    }

    private void SignUpAndBuyUntilCutOff(int port, TaskCompletionSource hasBought)
    {
        try
        {
            while (true)
            {
                using var client = new RawClient(port);
                var issued = client.Send(new Message(Cmd_Message.LOGIN_NEW_GAME)).Await(Cmd_Message.LOGIN_NEW_GAME);
                var name = issued.readUTF();
                confirmed[name] = false;
                client.LogIn(name, issued.readUTF())
                    .Send(new Message(Cmd_Message.CRE_CHARACTER).putByte((int)Gender.Female).putByte(5)
                        .putShort(0).putShort(4).putShort(36).putShort(56).putShort(114))
                    .Send(new Message(Cmd_Message.QUVELO_BUY_ITEM).putShort(SailorShirt).putByte((int)Currency.Xu));
                confirmed[name] = client.Await(Cmd_Message.QUVELO_BUY_ITEM).readShort() == SailorShirt;
                hasBought.TrySetResult();
            }
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // The kill has come.
        }
    }

    private void CheckDatabase()
    {
        using var server = LocalGameServer.Start(Victim.OptionsFor(folder.Path));
        server.Run(game =>
        {
            Assert.Equal(["ok"], game.Store.Query($"PRAGMA integrity_check", row => row.GetString(0)));
            Assert.All(confirmed.Keys, name => Assert.NotNull(game.Accounts.Find(name)));
            foreach (var id in game.Store.Query($"SELECT id FROM accounts", row => row.GetInt32(0)))
            {
                var character = game.Characters.Find(id)!;
                var hasShirt = character.Worn.Contains(SailorShirt);
                Assert.Equal(character.Gender == Gender.None ? 0 : 5, character.Worn.Count);
                Assert.Equal(StartingXu - (hasShirt ? Price : 0), game.Wallets.Of(id).Xu);
                Assert.True(hasShirt || !confirmed.GetValueOrDefault(character.Name));
            }
        });
    }
}
