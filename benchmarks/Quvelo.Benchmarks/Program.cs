using Quvelo.Benchmarks;

if (args is [StartUp.EmptyWindowArgument, ..])
{
    StartUp.ShowEmptyWindow();
    return 0;
}

if (args is [BareWindow.Argument, ..])
{
    return BareWindow.Run();
}

// Memory comes first, while the process holds one game and nothing else.
(string Name, Action<Report> Run)[] benchmarks =
[
    ("memory", MapChanges.Measure),
    ("park", Scenes.MeasurePark),
    ("farm", Scenes.MeasureFarm),
    ("table", Scenes.MeasureTable),
    ("messages", Receiving.Measure),

    // The local server's deliveries to many clients at once are measured here.
    ("drawing", ReferenceScene.Measure),
    ("idle", Idling.Measure),
    ("start", StartUp.Measure),
    ("server", ParkTraffic.Measure),

    // The game's own program, in a window, as players run it.
    ("window", WindowCosts.Measure),
    ("walk", LongWalk.Measure),
    ("typing", Typing.Measure),
];

if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).Any())
{
    Console.Error.WriteLine($"usage: Quvelo.Benchmarks [{string.Join(" | ", benchmarks.Select(b => b.Name))}] ...");
    Console.Error.WriteLine("Runs the benchmarks named, or all of them; exits 0 only when every goal printed is met.");
    return 2;
}

// The windows need a display; where there is none, one of the benchmarks' own is made.
using var screen = VirtualScreen.StartIfNone();
var report = new Report();
foreach (var (_, run) in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    run(report);
}

return report.AllMet ? 0 : 1;
