using System.Buffers;
using Torvane.Engine.Networking.Transport;

namespace Torvane.Testing.Networking;

/// <summary>
/// A network in memory, for the worlds that are given it. It carries the same bytes as the real one, by the worlds' own
/// clocks and from a seed. Addresses mean nothing here: a server is found by its port.
/// </summary>
public sealed class MemoryTransport(int seed = 1) : ITransport
{
    private const int FirstFreePort = 50000;
    private const int MostPooledBuffers = 4096;

    private readonly Random random = new(seed);
    private int nextFreePort = FirstFreePort;

    /// <summary>Holds for every link, and may change at any time.</summary>
    public LinkConditions Conditions { get; set; } = LinkConditions.Perfect;

    /// <summary>The payload that servers have sent so far, without resends.</summary>
    public long BytesToClients { get; internal set; }

    public long BytesToServers { get; internal set; }

    internal Dictionary<int, MemorySocket> Servers { get; } = [];

    /// <summary>The shared pool is too shallow for a full server, whose allocations would then be ours.</summary>
    internal ArrayPool<byte> Buffers { get; } = ArrayPool<byte>.Create(ITransport.LongestUnreliablePacket, MostPooledBuffers);

    public ISocket Listen(int port, bool loopbackOnly, ISocketListener listener)
    {
        var socket = new MemorySocket(this, port == 0 ? nextFreePort++ : port, listener);
        return Servers.TryAdd(socket.Port, socket) ? socket : throw new IOException($"Port {port} cannot be opened.");
    }

    public ISocket Connect(string address, int port, string ticket, ISocketListener listener)
    {
        var socket = new MemorySocket(this, nextFreePort++, listener);
        socket.Dial(port, ticket);
        return socket;
    }

    internal bool Loses() => random.NextSingle() < Conditions.Loss;

    internal bool Duplicates() => random.NextSingle() < Conditions.Duplication;

    internal float TravelTime() => Conditions.Delay + random.NextSingle() * Conditions.Jitter;
}
