using Torvane.Engine.Networking.Transport;

namespace Torvane.Game.Tests.Faults;

/// <summary>
/// A client's transport that keeps hold of its connection, so that whoever holds it can put any bytes on the wire, past
/// everything that the game's own sending would check.
/// </summary>
internal sealed class TappedTransport(ITransport inner) : ITransport
{
    /// <summary>The connection to the server, from the moment it is made until it ends.</summary>
    public IPeer? Peer { get; private set; }

    /// <summary>The tickets that the client connected with, in order.</summary>
    public List<string> Tickets { get; } = [];

    /// <summary>It had a connection, which has ended.</summary>
    public bool IsCut { get; private set; }

    public ISocket Listen(int port, bool loopbackOnly, ISocketListener listener) => inner.Listen(port, loopbackOnly, listener);

    public ISocket Connect(string address, int port, string ticket, ISocketListener listener)
    {
        Tickets.Add(ticket);
        return inner.Connect(address, port, ticket, new Tap(this, listener));
    }

    private sealed class Tap(TappedTransport owner, ISocketListener listener) : ISocketListener
    {
        public bool Admits(string ticket) => listener.Admits(ticket);

        public void Connected(IPeer peer, string ticket)
        {
            owner.Peer = peer;
            listener.Connected(peer, ticket);
        }

        public void Received(IPeer peer, ArraySegment<byte> packet, Channel channel) => listener.Received(peer, packet, channel);

        public void Disconnected(IPeer peer)
        {
            if (owner.Peer == peer)
            {
                owner.Peer = null;
                owner.IsCut = true;
            }
            listener.Disconnected(peer);
        }
    }
}
