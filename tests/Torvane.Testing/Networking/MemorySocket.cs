/*
 * Runs the peers of one port in two halves: Poll advances the clock, answers connection requests
 * that have arrived and delivers packets; Flush repeats an unanswered call and transmits. A client
 * socket dials and holds the one peer it called with, while a server socket gains a peer for each
 * request it admits. A request goes straight into the queue of the server found by its port, timed
 * by that server's clock.
 */
using Torvane.Engine.Networking.Transport;

namespace Torvane.Testing.Networking;

/// <summary>A port of a <see cref="MemoryTransport"/>. Its time is the sum of its polls.</summary>
internal sealed class MemorySocket(MemoryTransport transport, int port, ISocketListener listener) : ISocket
{
    private readonly List<MemoryPeer> peers = [];
    private readonly PriorityQueue<(MemoryPeer Caller, string Ticket), double> requests = new();
    private (MemoryPeer Peer, int Port, string Ticket)? dialling;
    private int attempts;

    public int Port => port;

    public double Now { get; private set; }

    public bool IsServer => transport.Servers.GetValueOrDefault(port) == this;

    public void Dial(int serverPort, string ticket)
    {
        peers.Add(new MemoryPeer(transport, this));
        dialling = (peers[0], serverPort, ticket);
    }

    public void Poll(float elapsed)
    {
        Now += elapsed;
        while (requests.TryPeek(out _, out var arrival) && arrival <= Now)
            Answer(requests.Dequeue());

        foreach (var peer in peers)
            peer.Deliver(listener);

        // Waits until the loop is over, since a list must not change while it is enumerated.
        peers.RemoveAll(static peer => peer.IsGone);
    }

    public void Flush(float elapsed)
    {
        // The first try goes out at once, the third not before two intervals have passed.
        if (dialling is { Peer.IsLinked: false } call && Now >= attempts * ITransport.ConnectRetryInterval)
            Attempt(call.Peer, call.Port, call.Ticket);

        foreach (var peer in peers)
            peer.Transmit();
    }

    public void Dispose()
    {
        peers.ForEach(peer => peer.Close());
        if (IsServer)
            transport.Servers.Remove(port);
    }

    private void Attempt(MemoryPeer caller, int serverPort, string ticket)
    {
        // A try counts even if it is lost or no server listens yet, so a later one can still
        // succeed.
        if (++attempts > ITransport.ConnectAttempts)
            caller.Close();
        else if (transport.Servers.TryGetValue(serverPort, out var server) && !transport.Loses())
            server.requests.Enqueue((caller, ticket), server.Now + transport.TravelTime());
    }

    private void Answer((MemoryPeer Caller, string Ticket) request)
    {
        // A retry can arrive after an earlier request was answered; accepting it too would give
        // one caller two peers.
        if (request.Caller.IsLinked || request.Caller.IsGone)
            return;

        if (!listener.Admits(request.Ticket))
        {
            request.Caller.EndAfter(transport.TravelTime());
            return;
        }

        var peer = new MemoryPeer(transport, this);
        peer.Accept(request.Caller);
        peers.Add(peer);
        listener.Connected(peer, request.Ticket);
    }
}
