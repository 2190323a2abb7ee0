using Xunit.Abstractions;

namespace Quvelo.Tests.Attacks.Fuzzing;

public sealed class FuzzTests(ITestOutputHelper output)
{
    /// <summary>Only ever reached by a client that is stuck in a loop.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task The_client_outlives_a_hostile_server()
    {
        var server = new HostileServer(FuzzRun.Seed, Traffic.Recorded);

        // On a thread of its own, so that a client which never comes back can be named.
        var run = Task.Run(() => server.Run(FuzzRun.Messages));
        for (var sent = -1; await Task.WhenAny(run, Task.Delay(Patience)) != run; sent = server.Sent)
        {
            Assert.True(server.Sent > sent, $"The client hangs. {server.Circumstances}");
        }

        await run;
        server.Dispose();
        output.WriteLine($"{server.Sent} messages.");
        server.Findings.AssertNone();
    }

    [Fact]
    public void The_server_outlives_a_hostile_client()
    {
        using var client = new HostileClient(FuzzRun.Seed, Traffic.Recorded);

        client.Run(FuzzRun.Messages);

        output.WriteLine($"{client.Sent} requests, of which {client.Drops} got their sender dropped.");
        client.Findings.AssertNone();
    }
}
