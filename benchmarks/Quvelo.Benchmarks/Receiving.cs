using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quvelo.Client.Network.Connection;
using Quvelo.Protocol;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// How fast what a crowded park says comes from a real socket, through the dispatcher, to the people on the map:
/// the messages of a recorded park of 100, tick by tick, with the game ticking and painting in between; and a second
/// of them at once, as after a stall, timed against the <see cref="Yardstick"/> drawn before each. A tick's few
/// messages take less time than the socket takes to wake the reader, so only many at once show the game's own work.
/// Even then the wait for the reader's thread, on a machine with other work, grows with that work as the yardstick
/// does not (from 0.19 to 0.24 yardsticks beside three other runs here, and past 0.33 elsewhere): so what is judged
/// is the time of the game's passes that found messages to hand out, on the thread that draws, as the yardstick is
/// drawn, and not the passes that only wait for the reader. A slower moment
/// of a shared machine can still add to any one second, and never takes anything away: so each second of the
/// recording is judged by its quickest time of all its repeats, against the quickest frame of the yardstick.
/// </summary>
internal static class Receiving
{
    private const int Crowd = 100;
    private const int RecordedTicks = 400;
    private const int Rounds = 5;
    private const int TicksPerSecond = 20;
    private const int SecondsRepeated = 10;

    /// <summary>
    /// How many frames of the yardstick the game's handling of a second of the park's messages may take at once, at its
    /// quickest: it took 0.07 to 0.14 beside other benchmark runs and builds (the handlers wait on memory, which other
    /// work crowds, more than the yardstick does), and may take half as much again. Handling each message twice took
    /// 0.15 to 0.18, as a second handling finds much of its work done; a path twice as slow as that is refused.
    /// </summary>
    private const double MostYardsticks = 0.2;

    public static void Measure(Report report)
    {
        using var town = LocalTown.Start();
        var scene = Scenes.Crowded(town, Crowd);
        var watcher = scene.Player;
        var ticks = new List<byte[]>();
        watcher.Wire.Clear();
        for (var tick = 0; tick < RecordedTicks; tick++)
        {
            scene.EachTick!();
            town.Tick();
            ticks.Add([.. watcher.Wire.Received.SelectMany(Frame)]);
            watcher.Wire.Clear();
        }

        var counts = ticks.Select(CountOf).ToArray();
        var seconds = ticks.Chunk(TicksPerSecond).Select(second => second.SelectMany(bytes => bytes).ToArray()).ToArray();
        var inSeconds = counts.Chunk(TicksPerSecond).Select(second => second.Sum()).ToArray();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        watcher.Wire.Bypass = new SocketNetwork();
        watcher.Inside(() =>
        {
            Session_ME.gI().close();
            Session_ME.gI().setHandler(new CountingHandler());
            Session_ME.gI().connect("127.0.0.1", port);
        });
        using var socket = listener.AcceptSocket();
        socket.NoDelay = true;
        var draining = Task.Run(() => Drain(socket));
        using var yardstick = new Yardstick();

        var quickestSeconds = Enumerable.Repeat(double.MaxValue, seconds.Length).ToArray();
        var quickestYardstick = double.MaxValue;

        // A key of one zero byte, which leaves the frames as they are.
        socket.Send([0xE5, 0, 2, 1, 0]);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var (update, handled) = (watcher.Bind(Session_ME.update), watcher.Bind(() => CountingHandler.Handled));
        var quickestHandling = Enumerable.Repeat(double.MaxValue, seconds.Length).ToArray();
        var (count, receiving, allocated, allocating) = (0, TimeSpan.Zero, 0L, 0);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (bytes, inTick) in ticks.Zip(counts))
            {
                var before = GC.GetTotalAllocatedBytes(precise: true);
                var start = Stopwatch.GetTimestamp();
                socket.Send(bytes);
                while (handled() < count + inTick)
                {
                    update();
                }

                receiving += Stopwatch.GetElapsedTime(start);
                count = handled();
                watcher.Host.Tick();
                watcher.Paint();
                var spent = round == 0 ? 0 : GC.GetTotalAllocatedBytes(precise: true) - before;
                (allocated, allocating) = (allocated + spent, allocating + (spent > 0 ? 1 : 0));
            }

            // The first round warms up.
            var repeats = round == 0 ? 0 : SecondsRepeated;
            for (var repeat = 0; repeat < repeats; repeat++)
            {
                for (var index = 0; index < seconds.Length; index++)
                {
                    quickestYardstick = Math.Min(quickestYardstick, yardstick.Draw());
                    var (start, handling) = (Stopwatch.GetTimestamp(), 0L);
                    socket.Send(seconds[index]);
                    while (handled() is var before && before < count + inSeconds[index])
                    {
                        // Only the passes that found messages are the game's work; the others wait for the reader.
                        var pass = Stopwatch.GetTimestamp();
                        update();
                        handling += handled() > before ? Stopwatch.GetTimestamp() - pass : 0;
                    }

                    var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    quickestSeconds[index] = Math.Min(quickestSeconds[index], time);
                    quickestHandling[index] = Math.Min(
                        quickestHandling[index], Stopwatch.GetElapsedTime(0, handling).TotalMilliseconds);
                    count = handled();
                    watcher.Host.Tick();
                    watcher.Paint();
                }
            }
        }

        watcher.Inside(() => Session_ME.gI().close());
        draining.Wait();
        var parkRate = counts.Sum() * (double)TicksPerSecond / RecordedTicks;
        var rate = counts.Sum() * Rounds / receiving.TotalSeconds;
        var perMessage = (double)allocated / (counts.Sum() * (Rounds - 1));
        Report.Heading(
            $"Receiving a park of {Crowd}: {rate:F0} messages a second, while it says {parkRate:F0} a second; {perMessage:F1} bytes a message, with its tick and paint, on every thread");

        var second = quickestHandling.Average() / quickestYardstick;
        Console.WriteLine(
            $"  a second of them at once, at the quickest: {quickestSeconds.Min():F2} to {quickestSeconds.Max():F2} ms "
            + $"from the socket, {quickestSeconds.Average():F2} on average ({quickestSeconds.Average() / quickestYardstick:F2} "
            + $"yardsticks); {quickestHandling.Average():F2} ms on average in the game's passes that handed them out; the yardstick's "
            + $"quickest frame {quickestYardstick:F2} ms");

        // The rate tick by tick is shown, not judged: a tick's few messages wait mostly for the socket to wake the
        // reader, so the rate moves more with the machine (200 to 440 times the park's) than with the game's own work.
        report.AtMost("a second of the park at once in the handlers, in frames of the yardstick", second, MostYardsticks);
        var measured = ticks.Count * (Rounds - 1);
        report.AtMost("ticks whose messages, tick and paint allocated, in 100", 100.0 * allocating / measured, 1);
    }

    private static IEnumerable<byte> Frame(WireMessage message) =>
        [(byte)message.Command, (byte)(message.Payload.Length >> 8), (byte)message.Payload.Length, .. message.Payload];

    private static int CountOf(byte[] frames)
    {
        var count = 0;
        for (var at = 0; at < frames.Length; at += 3 + (frames[at + 1] << 8 | frames[at + 2]))
        {
            count++;
        }

        return count;
    }

    /// <summary>Reads and forgets what the client sends, so that its writes never wait.</summary>
    private static void Drain(Socket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while (socket.Receive(buffer) > 0)
            {
            }
        }
        catch (SocketException)
        {
            // The client has gone.
        }
    }

    private sealed class CountingHandler : IMessageHandler
    {
        public static int Handled { get; private set; }

        public void onMessage(Message msg)
        {
            Client.Network.Handlers.GlobalMessageHandler.gI().onMessage(msg);
            Handled++;
        }

        public void onConnectionFail() => throw new IOException("The replay did not connect.");

        public void onDisconnected() => throw new IOException("The replay broke off.");

        public void onConnectOK()
        {
        }
    }
}
