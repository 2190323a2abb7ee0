using Microsoft.Extensions.Logging.Abstractions;
using Quvelo.LocalServer;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Faults;

/// <summary>The test assembly as a program: a real server and record store that write until they are killed.</summary>
internal static class Victim
{
    public const string Record = "busy";

    public static FileRecordStore RecordsIn(string folder) => new(Path.Combine(folder, "records"), NullLogger.Instance);

    public static ServerOptions OptionsFor(string folder) =>
        new() { DataFolder = folder, AssetFolder = Folders.ServerAssets, PasswordIterations = 1 };

    /// <summary>Long enough to take several writes, and recognisable in every part.</summary>
    public static string Edition(int number) => string.Join(' ', Enumerable.Repeat(number, 20_000));

    private static void Main(string[] arguments)
    {
        var records = RecordsIn(arguments[0]);
        using var server = LocalGameServer.Start(OptionsFor(arguments[0]));
        records.Set(Record, Edition(0));
        Console.WriteLine(server.Port);

        // Standard input closes with the test, which is the end if the test dies before it can kill.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (var number = 1; !orphaned.IsCompleted; number++)
        {
            records.Set(Record, Edition(number));
        }
    }
}
