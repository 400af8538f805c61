namespace Torvane.Engine.Networking.Transport;

/// <summary>How a packet travels.</summary>
public enum Channel
{
    /// <summary>It arrives once, whole and in order, or the connection ends.</summary>
    Reliable,

    /// <summary>It may be lost, doubled or overtaken.</summary>
    Unreliable,
}

/// <summary>Carries packets between a server and its clients. It has no thread: all happens in the calls made to it.</summary>
public interface ITransport
{
    const int LongestReliablePacket = 256 * 1024;
    const int LongestUnreliablePacket = 1000;
    const int LongestTicket = 900;

    /// <summary>A peer from which nothing has come for this many seconds is dropped.</summary>
    const float Timeout = 5;

    const float ConnectRetryInterval = 0.4f;
    const int ConnectAttempts = 10;

    /// <exception cref="IOException">The port cannot be opened.</exception>
    ISocket Listen(int port, bool loopbackOnly, ISocketListener listener);

    /// <summary>Ends in <see cref="ISocketListener.Connected"/> or <see cref="ISocketListener.Disconnected"/>.</summary>
    /// <exception cref="IOException">There is no such address.</exception>
    ISocket Connect(string address, int port, string ticket, ISocketListener listener);
}

/// <summary>One open port with its peers. Disposing it tells them, once, that it is gone.</summary>
public interface ISocket : IDisposable
{
    int Port { get; }

    /// <summary>Hands the listener what has arrived.</summary>
    void Poll(float elapsed);

    /// <summary>Sends what is waiting, resends what was lost, and notices silent peers.</summary>
    /// <param name="elapsed">Seconds since the last flush.</param>
    void Flush(float elapsed);

    /// <summary>What has crossed the port so far; a transport that does not count reads zero.</summary>
    Traffic Traffic => default;
}

/// <summary>Datagrams and bytes through a port, as they went on the wire: headers, acknowledgements and resends included.</summary>
public readonly record struct Traffic(long PacketsSent, long BytesSent, long PacketsReceived, long BytesReceived);

/// <summary>The other side of a connection.</summary>
public interface IPeer
{
    /// <summary>In seconds; null until it has been measured.</summary>
    float? RoundTripTime { get; }

    /// <summary>Queues a copy of the packet for the next flush.</summary>
    void Send(ReadOnlySpan<byte> packet, Channel channel);

    /// <summary>Ends the connection; what has not arrived yet may never arrive.</summary>
    void Close();
}

/// <summary>Hears what happens on a socket, inside <see cref="ISocket.Poll"/> only.</summary>
public interface ISocketListener
{
    bool Admits(string ticket);

    void Connected(IPeer peer, string ticket);

    /// <param name="packet">Valid during this call only.</param>
    void Received(IPeer peer, ArraySegment<byte> packet, Channel channel);

    void Disconnected(IPeer peer);
}
