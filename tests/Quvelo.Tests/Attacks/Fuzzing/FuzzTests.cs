using Quvelo.LocalServer.Core;
using Xunit.Abstractions;

namespace Quvelo.Tests.Attacks.Fuzzing;

public sealed class FuzzTests(ITestOutputHelper output)
{
    /// <summary>Every scene gets one round of pure noise in so many.</summary>
    private const int RoundsPerSweep = 8;

    /// <summary>Only ever reached by a client that is stuck in a loop.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public async Task The_client_outlives_a_hostile_server()
    {
        var (scenes, total) = (Scenes.All, FuzzRun.Messages(usually: 6000));
        _ = Traffic.Recorded;
        var server = new HostileServer(FuzzRun.Seed);
        for (var round = 0; server.Sent < total; round++)
        {
            var (scene, isSweep) = (scenes[round % scenes.Length], round / scenes.Length % RoundsPerSweep == 1);
            var attack = isSweep ? Task.Run(() => server.Sweep(scene)) : Task.Run(() => server.SendGarbled(scene));
            await Task.WhenAny(attack, Task.Delay(Patience));
            Assert.True(attack.IsCompleted, $"The client hangs. {server.Circumstances}");
            await attack;
        }

        server.Dispose();
        output.WriteLine($"{server.Sent} messages; {server.Stats}");
        server.Findings.AssertNone();
    }

    [Fact]
    public void The_server_outlives_a_hostile_client()
    {
        var traffic = Traffic.Recorded;
        var signIn = traffic.Of(Scenes.All[0]);
        (SessionStage Stage, Driver.Excerpt Area)[] targets =
        [
            (SessionStage.Guest, signIn), (SessionStage.Newcomer, signIn),
            .. Scenes.All.Select(scene => (SessionStage.Playing, traffic.Of(scene))),
        ];

        using var client = new HostileClient(FuzzRun.Seed);
        for (var round = 0; client.Sent < FuzzRun.Messages(usually: 2 * 256 * targets.Length); round++)
        {
            var (stage, area) = targets[round % targets.Length];
            client.Attack(stage, area, isSweep: round / targets.Length % RoundsPerSweep == 1);
        }

        output.WriteLine($"{client.Sent} requests, of which {client.Drops} got their sender dropped.");
        client.Findings.AssertNone();
    }
}
