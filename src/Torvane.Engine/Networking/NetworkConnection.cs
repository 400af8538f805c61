using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>One end of the link between a client and the server.</summary>
public sealed class NetworkConnection
{
    private readonly NetworkEnd end;
    private readonly Outbox unreliable;
    private double closingTime = double.PositiveInfinity;

    /// <param name="peer">Null for the link between a host's two ends, which needs no transport.</param>
    internal NetworkConnection(NetworkEnd end, IPeer? peer, string name, string ticket)
    {
        this.end = end;
        Peer = peer;
        Name = name;
        Ticket = ticket;
        Reliable = new Outbox(peer, Channel.Reliable);
        unreliable = new Outbox(peer, Channel.Unreliable);
        Complaints = new ThrottledLog(end.World);
    }

    /// <summary>What the log calls the other end.</summary>
    public string Name { get; }

    /// <summary>On the server, what the client presented when it connected. It is a secret: never log it.</summary>
    public string Ticket { get; }

    /// <summary>The object that stands for the client; null until the client has loaded the lobby.</summary>
    public NetworkIdentity? Player { get; internal set; }

    /// <summary>It joins a host's own client to its server.</summary>
    public bool IsLocal => Peer is null;

    public bool IsOpen { get; internal set; } = true;

    internal IPeer? Peer { get; }

    /// <summary>On the server, the objects that this connection owns.</summary>
    internal HashSet<NetworkIdentity> Owned { get; } = [];

    internal Outbox Reliable { get; }

    internal ThrottledLog Complaints { get; }

    internal bool IsDueToClose => end.World.Time.UnscaledNow >= closingTime;

    /// <summary>Sends a plain message, in order with the remote calls.</summary>
    public void Send<T>(T message) where T : struct, INetworkMessage<T> =>
        Send(end.Composer.Compose((MessageKind)T.MessageId, message, static (writer, message) => message.Write(writer)));

    /// <summary>Closes the connection at the end of a frame; nothing that arrives after the grace is read.</summary>
    /// <param name="grace">Seconds for what has been sent to arrive, since a closed connection resends nothing.</param>
    public void Disconnect(float grace = 0) => closingTime = Math.Min(closingTime, end.World.Time.UnscaledNow + grace);

    public override string ToString() => Name;

    internal void Send(ReadOnlySpan<byte> message, Channel channel = Channel.Reliable)
    {
        if (IsOpen)
            (channel == Channel.Reliable ? Reliable : unreliable).Add(message);
    }

    internal void Flush()
    {
        Reliable.Flush();
        unreliable.Flush();
    }
}
