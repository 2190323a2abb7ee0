using System.Diagnostics;
using System.Net.Sockets;
using Quvelo.LocalServer.Parks;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// Fifty players on connections of their own meet in three parks, a house and at three card tables, each taking a step
/// or saying a line 200 times a second (at a table, only the lines). Does the local server deliver all that they ask,
/// in every place, and how late is a line?
/// </summary>
internal static class ParkTraffic
{
    private const int RequestsPerSecond = 200;

    // Each kind of place, and more than one park, as the server passes each place's news on by itself.
    private static readonly Gathering[] Gatherings =
    [
        Gathering.Park(0, "the first park", 10), Gathering.Park(1, "the second park", 10),
        Gathering.Park(2, "the third park", 10), Gathering.House(8),
        Gathering.Table(2), Gathering.Table(6), Gathering.Table(8),
    ];

    private static readonly int VisitorCount = Gatherings.Sum(gathering => gathering.Size);

    // A line takes under 2 ms in the middle and under 5 ms at the 99th percentile on a machine at rest. Beside other
    // work the middle stays, while the far tail waits for the machine: 15 to 30 ms beside the test suite and two other
    // benchmarks. A server that held its lines back for a frame's time (12 ms) misses the middle. The 90th percentile
    // of the quickest round stayed under 10 ms beside the test suite (24 only with the machine so loaded that the
    // 99th missed too); a server that gathered its lines for 30 ms before sending read 30.6. It is judged in each
    // place, so that a place that holds its lines back is seen however few of all the lines it has.
    private const double MedianGoal = 5;
    private const double NearTailGoal = 20;
    private const double TailGoal = 50;
    private const double BacklogGoal = 20;

    // The areas of a park are numbered within its gathering's number.
    private const int AreasAGathering = 100;

    // A shared machine's stalls only ever make a round later, so the quickest of the rounds is judged.
    private const int RoundCount = 5;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan RoundLength = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan LongestDrain = TimeSpan.FromSeconds(10);

    public static void Measure(Report report)
    {
        // The server as the desktop runs it: the real clock, its residents, and the log file.
        var folder = Directory.CreateTempSubdirectory("park-traffic");
        try
        {
            using var log = new FileLog(Path.Combine(folder.FullName, "server.log"), TimeProvider.System);
            using var town = LocalTown.Start(options =>
                options with { TimeProvider = TimeProvider.System, Logger = log, ResidentsPerRoom = null });
            Run(town, report);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Run(LocalTown town, Report report)
    {
        var names = Enumerable.Range(1, VisitorCount).Select(number => $"khach{number}").ToList();
        var ids = names.ConvertAll(name => town.OpenAccount(name));
        var runLength = WarmUp + RoundCount * RoundLength;
        var gatheringOf = Gatherings.SelectMany((gathering, index) => Enumerable.Repeat(index, gathering.Size)).ToArray();
        var deliveries = new Deliveries(
            [.. ids],
            [.. gatheringOf.Select(index => !Gatherings[index].IsTable)],
            mostLines: (int)(runLength.TotalSeconds * RequestsPerSecond / 2) + 1);
        var visitors = names.Select((name, number) => new ParkVisitor(town.Server.Port, name, number, deliveries))
            .ToList();
        try
        {
            // A visitor hears those in its own place: its gathering and the area of it that it was let into.
            var places = new int[VisitorCount];
            foreach (var (index, gathering) in Gatherings.Index())
            {
                var group = Enumerable.Range(0, VisitorCount).Where(number => gatheringOf[number] == index).ToList();
                var areas = gathering.Bring(town, group.ConvertAll(number => (visitors[number], ids[number])));
                group.ForEach(number => places[number] = index * AreasAGathering + areas[group.IndexOf(number)]);
            }

            using var listening = new CancellationTokenSource();
            var listener = new Thread(() => Listen(visitors, listening.Token)) { Name = "Visitors" };
            listener.Start();
            var audience = places.Select(place => places.Count(other => other == place) - 1).ToArray();
            var walks = visitors.Select((_, number) => Gatherings[gatheringOf[number]].Room is { } room
                ? new Walk(town.Server.Run(game => game.Get<Rooms>().FloorOf(room)), number)
                : new Walk(number)).ToArray();

            var load = new Load(visitors, walks, audience);
            load.Run(WarmUp);
            var (costs, heard, backlog) = (default(ProcessCosts), 0L, double.PositiveInfinity);
            var (asked, elapsed, rounds) = (0L, TimeSpan.Zero, new (long Start, long End)[RoundCount]);
            for (var i = 0; i < RoundCount; i++)
            {
                // The costs are counted while the load runs, and nothing stands between the last request and the
                // wait for its deliveries. Each round starts with nothing left to deliver.
                var (costsBefore, heardBefore) = (ProcessCosts.Now(), deliveries.Heard);
                var start = Stopwatch.GetTimestamp();
                var (roundAsked, roundElapsed) = load.Run(RoundLength);
                rounds[i] = (start, Stopwatch.GetTimestamp());
                heard += deliveries.Heard - heardBefore;
                backlog = Math.Min(backlog, load.Drain(deliveries, LongestDrain));
                costs += ProcessCosts.Now() - costsBefore;
                (asked, elapsed) = (asked + roundAsked, elapsed + roundElapsed);
            }

            var requests = load.Requests;
            listening.Cancel();
            listener.Join();
            var (missing, repeated, latencies) = deliveries.Tally(places, rounds);
            var timed = Enumerable.Range(0, RoundCount)
                .Select(round => new Round([.. latencies.Values.SelectMany(place => place[round]).Order()])).ToArray();
            var byPlace = latencies.ToDictionary(
                place => place.Key, place => Array.ConvertAll(place.Value, round => new Round([.. round.Order()])));

            var rate = heard / elapsed.TotalSeconds;
            Report.Heading(
                $"The server: {VisitorCount} players in parks, a house and at card tables, at {RequestsPerSecond} "
                + $"requests a second each, {rate:F0} messages a second delivered of {asked / elapsed.TotalSeconds:F0} "
                + $"asked; {missing} steps and lines of {load.Expected} never came and {repeated} came again; a chat "
                + $"line takes, in ms, in each round of {RoundLength.TotalSeconds:F0} s (one that never came counts as "
                + "late as can be):");
            Array.ForEach(timed, round => Console.WriteLine($"  {round}"));
            Console.WriteLine("  and in each place, in its quickest round:");
            foreach (var (place, itsRounds) in byPlace.OrderBy(place => place.Key))
            {
                Console.WriteLine($"    {Gatherings[place / AreasAGathering].Name}: {itsRounds.MinBy(round => round.P90)}");
            }
            Console.WriteLine(
                $"  on every thread, {costs.Allocated / (double)requests:F1} bytes allocated and "
                + $"{costs.LockWaits * 1000.0 / requests:F1} waits for a lock a 1,000 requests; "
                + $"{costs.Collections} collections; {ProcessCosts.ThreadCount} threads");
            if (ProcessCosts.HasThreadTimes)
            {
                Console.WriteLine(
                    "  processor time a 1,000 delivered messages: "
                    + $"{costs.Server.TotalMilliseconds * 1000 / heard:F2} ms "
                    + $"in the server's threads, {costs.Others.TotalMilliseconds * 1000 / heard:F2} ms in the rest");
            }

            // Every step and line asked arrives, and only once.
            var (quickest, steadiest) = (timed.MinBy(round => round.Median)!, timed.MinBy(round => round.P99)!);
            var nearTail = byPlace.Values.Max(rounds => rounds.Min(round => round.P90));
            report.AtMost("steps and lines that never came or came again, of all asked", missing + repeated, 0);
            report.AtMost("median of a chat line's latency (quickest round), ms", quickest.Median, MedianGoal);
            report.AtMost("90th percentile of a line's latency, slowest place (its quickest round), ms", nearTail, NearTailGoal);
            report.AtMost("99th percentile of a chat line's latency (quickest round), ms", steadiest.P99, TailGoal);
            report.AtMost("ms from a round's last request until every message is delivered (quickest round)", backlog, BacklogGoal);
        }
        finally
        {
            visitors.ForEach(visitor => visitor.Dispose());
        }
    }

    /// <summary>Reads for all the visitors on one thread, so as to take as little of the machine as can be.</summary>
    private static void Listen(List<ParkVisitor> visitors, CancellationToken stop)
    {
        var bySocket = visitors.ToDictionary(visitor => visitor.Socket);
        var ready = new List<Socket>(visitors.Count);
        while (!stop.IsCancellationRequested)
        {
            ready.Clear();
            ready.AddRange(bySocket.Keys);
            Socket.Select(ready, null, null, microSeconds: 10_000);
            foreach (var socket in ready)
            {
                if (!bySocket[socket].Receive())
                {
                    throw new IOException("The server sent a visitor home.");
                }
            }
        }
    }

    /// <summary>The latencies of the chat lines said in one round, in milliseconds, sorted.</summary>
    private sealed record Round(List<double> Sorted)
    {
        public double Median => Quantile(0.5);

        public double P90 => Quantile(0.9);

        public double P99 => Quantile(0.99);

        public override string ToString() =>
            $"{Median:F2} (median), {P90:F2} (90 %), {P99:F2} (99 %), {Quantile(0.999):F2} (99.9 %), {Sorted[^1]:F2} at most";

        private double Quantile(double quantile) => Sorted[Math.Min(Sorted.Count - 1, (int)(quantile * Sorted.Count))];
    }

    /// <summary>
    /// Where one visitor walks: from free cell to free cell, a cell a step. The steps are found beforehand, enough
    /// for the whole run, so that finding routes is not counted as the server's work.
    /// </summary>
    private sealed class Walk
    {
        private const int StepCount = 2000;
        private const int HouseLeft = 200, HouseTop = 200, HouseSteps = 6;

        private readonly (int X, int Y)[] steps;
        private int taken;

        public Walk(Floor floor, int seed)
        {
            var random = new Random(seed);
            var cells = floor.FreeCells;
            var route = new List<(int X, int Y)>(StepCount);
            while (route.Count < StepCount)
            {
                var from = route.Count == 0 ? cells[random.Next(cells.Length)] : route[^1];
                route.AddRange(floor.Route(from, cells[random.Next(cells.Length)]));
            }

            steps = [.. route.Select(Floor.CentreOf)];
        }

        /// <summary>Back and forth across a room of a house, whose floor is not a park's.</summary>
        public Walk(int seed) => steps = [.. Enumerable.Range(0, StepCount).Select(step =>
            (HouseLeft + (step + seed) % HouseSteps * Floor.CellSize, HouseTop + seed % HouseSteps * Floor.CellSize))];

        public (int X, int Y) Next() => steps[taken++ % steps.Length];
    }

    /// <summary>Sends the visitors' requests one after another, evenly spread over each second.</summary>
    private sealed class Load(List<ParkVisitor> visitors, Walk[] walks, int[] audience)
    {
        private long sent;
        private long requests;
        private long expected;
        private long lastRequest;

        /// <summary>How many messages the requests so far have asked to be delivered.</summary>
        public long Expected => expected;

        /// <summary>How many steps and lines have been sent.</summary>
        public long Requests => requests;

        /// <summary>Sends for a while; gives how many messages those requests ask to be delivered, and the time.</summary>
        public (long Asked, TimeSpan Elapsed) Run(TimeSpan length)
        {
            var (start, before, total) = (Stopwatch.GetTimestamp(), expected, (long)(length.TotalSeconds * Rate));
            for (var first = sent; sent - first < total; Thread.Sleep(1))
            {
                var due = Math.Min(total, (long)(Stopwatch.GetElapsedTime(start).TotalSeconds * Rate));
                for (; sent - first < due; sent++)
                {
                    Request((int)(sent % visitors.Count), sent / visitors.Count);
                }
            }

            lastRequest = Stopwatch.GetTimestamp();
            return (expected - before, Stopwatch.GetElapsedTime(start, lastRequest));
        }

        /// <summary>How long after the last request the last message arrived, in milliseconds.</summary>
        public double Drain(Deliveries deliveries, TimeSpan longest)
        {
            while (deliveries.Heard < expected
                && Stopwatch.GetElapsedTime(lastRequest) < longest)
            {
                Thread.Yield();
            }

            return Stopwatch.GetElapsedTime(lastRequest).TotalMilliseconds;
        }

        private static double Rate => VisitorCount * RequestsPerSecond;

        // At a table, where nobody walks, a visitor keeps quiet in its turns to step.
        private void Request(int number, long turn)
        {
            if (turn % 2 == 0 && !visitors[number].Walks)
            {
                return;
            }

            if (turn % 2 == 0)
            {
                var (x, y) = walks[number].Next();
                visitors[number].Step(x, y, direction: 0);
            }
            else
            {
                visitors[number].Say();
            }

            (requests, expected) = (requests + 1, expected + audience[number]);
        }
    }
}
