using System.Diagnostics;
using System.Globalization;
using Torvane.Engine.Networking.Transport;
using Torvane.Testing;

namespace Torvane.Game.Tests.Load;

/// <summary>
/// The yardstick of a match server's cost: a server that only carries the same traffic, as many datagrams of the same
/// size each way for each client, on the same transport at the same frame rate, and does nothing else.
/// </summary>
internal static class BareTransport
{
    private const int FrameRate = 60;

    /// <summary>The transport's own header on each datagram, which the counts on the wire include.</summary>
    private const int Header = 4;

    /// <summary>Runs the bare server and its clients for that long, and gives the server's processor time a second.</summary>
    public static double Measure(PerClient traffic, int seconds)
    {
        static string Number(double value) => value.ToString("F3", CultureInfo.InvariantCulture);
        using var server = new LineProcess(
            BenchPrograms.Bench, ["bare-server", "--packets", Number(traffic.DownPackets), "--bytes", Number(traffic.DownBytes)]);
        LoadRun.Wait(() => server.Saw("port "), 30, "the bare server opened its port");
        var port = server.Line("port ")[5..];
        using var clients = new LineProcess(
            BenchPrograms.Bench,
            ["bare-clients", "--port", port, "--count", $"{traffic.Clients}", "--packets", Number(traffic.UpPackets), "--bytes", Number(traffic.UpBytes)]);
        LoadRun.Wait(() => clients.Saw("connected"), 60, "the bare clients connected");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var before = server.ProcessorTime;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (server.ProcessorTime - before).TotalMilliseconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>"bare-server --packets N --bytes N": sends each client that many datagrams and bytes a second.</summary>
    public static int Serve(IReadOnlyList<string> args)
    {
        if (BenchArguments.Parse(args, "--packets", "--bytes") is not { } options)
            return 2;

        var rate = Rate.Of(options);
        var listener = new Peers();
        using var socket = new UdpTransport().Listen(0, loopbackOnly: true, listener);
        Console.WriteLine($"port {socket.Port}");
        Console.Out.Flush();
        Loop(seconds =>
        {
            socket.Poll(seconds);
            foreach (var peer in listener.Senders)
                peer.Send(seconds, rate);
            socket.Flush(seconds);
        });
        return 0;
    }

    /// <summary>"bare-clients --port N --count N --packets N --bytes N": that many clients, each sending so much a second.</summary>
    public static int Connect(IReadOnlyList<string> args)
    {
        if (BenchArguments.Parse(args, "--port", "--count", "--packets", "--bytes") is not { } options)
            return 2;

        var rate = Rate.Of(options);
        var port = options.Number("--port", 0);
        var transport = new UdpTransport();
        var clients = Enumerable.Range(0, options.Number("--count", 1)).Select(_ =>
        {
            var listener = new Peers();
            return (Listener: listener, Socket: transport.Connect("127.0.0.1", port, "", listener));
        }).ToList();
        bool said = false;
        Loop(seconds =>
        {
            foreach (var (listener, socket) in clients)
            {
                socket.Poll(seconds);
                foreach (var peer in listener.Senders)
                    peer.Send(seconds, rate);
                socket.Flush(seconds);
            }

            if (!said && clients.All(client => client.Listener.Senders.Count > 0))
            {
                said = true;
                Console.WriteLine("connected");
                Console.Out.Flush();
            }
        });
        return 0;
    }

    /// <summary>Steps at the frame rate by the wall clock, until the process is ended.</summary>
    private static void Loop(Action<float> step)
    {
        var frame = TimeSpan.FromSeconds(1.0 / FrameRate);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (true)
        {
            var wait = last + frame - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);

            var now = clock.Elapsed;
            step((float)(now - last).TotalSeconds);
            last = now;
        }
    }

    private sealed record Rate(double Packets, byte[] Payload)
    {
        public static Rate Of(BenchArguments options)
        {
            var packets = double.Parse(options.Required("--packets"), CultureInfo.InvariantCulture);
            var bytes = double.Parse(options.Required("--bytes"), CultureInfo.InvariantCulture);
            var size = packets <= 0 ? 1 : (int)Math.Clamp(bytes / packets - Header, 1, ITransport.LongestUnreliablePacket);
            return new Rate(packets, new byte[size]);
        }
    }

    /// <summary>A peer with the share of a datagram that it is owed.</summary>
    private sealed class Sender(IPeer peer)
    {
        private double owed;

        public IPeer Peer => peer;

        public void Send(float seconds, Rate rate)
        {
            for (owed += rate.Packets * seconds; owed >= 1; owed--)
                peer.Send(rate.Payload, Channel.Unreliable);
        }
    }

    private sealed class Peers : ISocketListener
    {
        public List<Sender> Senders { get; } = [];

        public bool Admits(string ticket) => true;

        public void Connected(IPeer peer, string ticket) => Senders.Add(new Sender(peer));

        public void Received(IPeer peer, ArraySegment<byte> packet, Channel channel)
        {
        }

        public void Disconnected(IPeer peer) => Senders.RemoveAll(sender => sender.Peer == peer);
    }
}
