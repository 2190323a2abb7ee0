using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quvelo.Client.Network.Connection;
using Quvelo.Protocol;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>How fast steps come from a real socket, through the dispatcher, to a character in a park.</summary>
internal static class Receiving
{
    private const int CrowdedParkRate = 500;
    private const int Count = 500_000;

    public static void Measure(Report report)
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer().Visit("Công viên");
        var walker = town.NewPlayer().Visit("Công viên");
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var flood = Flood(walker.Id);

        player.Wire.Bypass = new SocketNetwork();
        player.Inside(() =>
        {
            Session_ME.gI().close();
            Session_ME.gI().setHandler(new CountingHandler());
            Session_ME.gI().connect("127.0.0.1", port);
        });
        using var socket = listener.AcceptSocket();
        var start = Stopwatch.GetTimestamp();
        var sending = Task.Run(() => socket.Send(flood));
        player.Inside(() =>
        {
            while (CountingHandler.Handled < Count)
            {
                Session_ME.update();
            }
        });
        var rate = Count / Stopwatch.GetElapsedTime(start).TotalSeconds;
        sending.Wait();

        Report.Heading($"Receiving: {rate:F0} messages a second");
        report.AtLeast($"rate / the {CrowdedParkRate} a second of a crowded park", rate / CrowdedParkRate, 100);
    }

    /// <summary>A key of one zero byte, which leaves the frames as they are, and then the steps.</summary>
    private static byte[] Flood(int id)
    {
        var step =
            new Message(Cmd_Message.MOVE_PARK).putInt(id).putShort(300).putShort(120).putByte(0).writer().Written;
        byte[] frame = [(byte)Cmd_Message.MOVE_PARK, 0, (byte)step.Length, .. step];
        return [0xE5, 0, 2, 1, 0, .. Enumerable.Repeat(frame, Count).SelectMany(bytes => bytes)];
    }

    private sealed class CountingHandler : IMessageHandler
    {
        public static int Handled { get; private set; }

        public void onMessage(Message msg)
        {
            Client.Network.Handlers.GlobalMessageHandler.gI().onMessage(msg);
            Handled++;
        }

        public void onConnectionFail() => throw new IOException("The flood did not connect.");

        public void onDisconnected() => throw new IOException("The flood broke off.");

        public void onConnectOK()
        {
        }
    }
}
