using System.Net;
using System.Text;
using LiteNetLib;

namespace Torvane.Engine.Networking.Transport;

/// <summary>A LiteNetLib manager in manual mode, so that it runs on the main loop and by the world's clock.</summary>
internal sealed class UdpSocket : ISocket
{
    private const int Milliseconds = 1000;

    /// <summary>Enough for a full server's traffic in one long frame, yet a flood cannot hold the frame for ever.</summary>
    private const int MostPacketsPerPoll = 8192;

    /// <summary>A reliable packet is cut into pieces of a little more than this.</summary>
    private const int FragmentSize = 1000;

    private readonly LiteNetManager manager;
    private readonly ISocketListener listener;

    // The library reports a loss from inside whichever call noticed it; the listener must hear of it in a poll only.
    private readonly Queue<UdpPeer> lost = new();

    // It also reports a connection from inside the call that accepts it, before the peer can be labelled.
    private string ticketBeingAccepted = "";

    public UdpSocket(int port, bool loopbackOnly, ISocketListener listener)
    {
        this.listener = listener;
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += OnRequest;
        events.PeerConnectedEvent += peer => listener.Connected(PeerOf(peer), ticketBeingAccepted);
        events.PeerDisconnectedEvent += (peer, _) => lost.Enqueue(PeerOf(peer));
        events.NetworkLatencyUpdateEvent += (peer, _) => PeerOf(peer).RoundTripTime = (float)peer.RoundTripTime / Milliseconds;
        events.NetworkReceiveEvent += OnReceive;

        manager = new LiteNetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = !loopbackOnly,
            DisconnectTimeout = (int)(ITransport.Timeout * Milliseconds),
            ReconnectDelay = (int)(ITransport.ConnectRetryInterval * Milliseconds),
            MaxConnectAttempts = ITransport.ConnectAttempts,
            MaxFragmentsCount = ITransport.LongestReliablePacket / FragmentSize + 1,
            MaxPacketPerManualReceive = MostPacketsPerPoll,
            PacketPoolSize = MostPacketsPerPoll,
            EnableStatistics = true,
        };

        var address = loopbackOnly ? IPAddress.Loopback : IPAddress.Any;
        if (port is < 0 or > IPEndPoint.MaxPort || !manager.StartInManualMode(address, IPAddress.IPv6Any, port))
            throw new IOException($"UDP port {port} cannot be opened.");
    }

    public int Port => manager.LocalPort;

    public Traffic Traffic
    {
        get
        {
            var counts = manager.Statistics;
            return new Traffic(counts.PacketsSent, counts.BytesSent, counts.PacketsReceived, counts.BytesReceived);
        }
    }

    public void Connect(IPEndPoint server, ReadOnlySpan<byte> ticket) => manager.Connect(server, ticket);

    public void Poll(float elapsed)
    {
        manager.PollEvents();
        while (lost.TryDequeue(out var peer))
            listener.Disconnected(peer);
    }

    public void Flush(float elapsed) => manager.ManualUpdate(elapsed * Milliseconds);

    public void Dispose() => manager.Stop(sendDisconnectMessages: true);

    private static UdpPeer PeerOf(LiteNetPeer peer) => (UdpPeer)(peer.Tag ??= new UdpPeer(peer));

    private void OnRequest(LiteConnectionRequest request)
    {
        var bytes = request.Data.GetRemainingBytesSpan();
        ticketBeingAccepted = Encoding.UTF8.GetString(bytes);
        if (bytes.Length <= ITransport.LongestTicket && listener.Admits(ticketBeingAccepted))
            request.Accept();
        else
            request.Reject();

        ticketBeingAccepted = "";
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader packet, DeliveryMethod method)
    {
        var channel = method == DeliveryMethod.ReliableOrdered ? Channel.Reliable : Channel.Unreliable;
        listener.Received(PeerOf(peer), packet.GetRemainingBytesSegment(), channel);
    }
}
