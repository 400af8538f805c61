/*
 * Runs the server from Start or StartAsHost until Stop, and leads what the socket reports about a
 * peer to that peer's connection. The overrides Addressee and TryRead decide which component a
 * message may reach, and turn a client's Ready into a spawned player. Send writes out changes and,
 * on a tick, flushes the connections before it closes those that are due. Close destroys a
 * connection's player and leaves its other objects spawned without an owner.
 */
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>The server's end: its connections, the objects it has spawned, and who sees which.</summary>
public sealed partial class NetworkServer : NetworkEnd, ISocketListener
{
    private readonly List<NetworkConnection> connections = [];
    /// <summary>
    /// Holds remote connections only: the host's own has no peer, and is found through
    /// LocalConnection.
    /// </summary>
    private readonly Dictionary<IPeer, NetworkConnection> connectionOf = [];
    private int lastConnectionNumber;

    internal NetworkServer(Network network)
        : base(network, Composer.LongestServerMessage, Composer.LongestClientMessage)
    {
        Groups = new MatchGroups(this);
        Deltas = new DeltaQueue(Composer);
    }

    /// <summary>Decides by its ticket whether a remote client may connect.</summary>
    public Func<string, bool> Admits { get; set; } = _ => true;

    public IReadOnlyList<NetworkConnection> Connections => connections;

    /// <summary>The port it listens on; null when it is stopped, or is a host that found its port taken.</summary>
    public int? Port => Socket?.Port;

    /// <summary>What has crossed the server's port so far.</summary>
    public Traffic Traffic => Socket?.Traffic ?? default;

    internal MatchGroups Groups { get; }

    internal DeltaQueue Deltas { get; }

    internal NetworkConnection? LocalConnection { get; private set; }

    bool ISocketListener.Admits(string ticket)
    {
        // The callback can be replaced from outside, so an exception in it is logged and counts as
        // a refusal.
        try
        {
            return !Network.IsStopping && Admits(ticket);
        }
        catch (Exception exception)
        {
            World.Log.Error(exception);
            return false;
        }
    }

    void ISocketListener.Connected(IPeer peer, string ticket) => connectionOf[peer] = Open(peer, ticket);

    void ISocketListener.Received(IPeer peer, ArraySegment<byte> packet, Channel channel)
    {
        // Close takes the peer out of the map, so whatever still arrives from it afterwards is
        // dropped.
        if (connectionOf.TryGetValue(peer, out var connection))
            Read(connection, packet, channel);
    }

    void ISocketListener.Disconnected(IPeer peer)
    {
        if (connectionOf.TryGetValue(peer, out var connection))
            Close(connection);
    }

    internal void Start(int port)
    {
        Socket = World.Platform.Transport.Listen(port, loopbackOnly: false, this);
        IsActive = true;
    }

    internal void StartAsHost(int port)
    {
        try
        {
            Socket = World.Platform.Transport.Listen(port, loopbackOnly: true, this);
        }
        catch (IOException exception)
        {
            World.Log.Warning($"{exception.Message} Hosting for the local player alone.");
        }

        LocalConnection = Open(peer: null, ticket: "");
        IsActive = true;
    }

    internal void Send(bool isTick)
    {
        Deltas.Write(isTick);
        if (!isTick)
            return;

        foreach (var connection in connections)
            connection.Flush();

        FlushSocket();
        // Backwards, because Close removes from the list: with three connections and index 1 due,
        // going forwards would move index 2 into its place and skip it.
        for (var i = connections.Count - 1; i >= 0; i--)
        {
            if (!connections[i].IsDueToClose)
                continue;

            if (connections[i].IsLocal)
                Network.Stop();
            else
                Close(connections[i]);
        }
    }

    internal void Stop()
    {
        Send(isTick: true);
        while (connections.Count > 0)
            Close(connections[^1]);

        // Copied first, because Despawn removes each object from Objects meanwhile. The newest
        // goes first, the reverse of spawning.
        foreach (var identity in Objects.Values.OrderByDescending(identity => identity.NetId).ToArray())
            Destroy(identity);

        CloseSocket();
        LocalConnection = null;
        IsActive = false;
    }

    /// <summary>
    /// As owner, naming an unknown object or one owned by another throws. Otherwise a sender that
    /// does not watch the object just gets null.
    /// </summary>
    private protected override NetworkComponent? Addressee(NetworkConnection sender, uint netId, byte index, bool asOwner)
    {
        var identity = Find(netId);
        if (!asOwner)
            return identity?.Group?.Watchers.Contains(sender) == true ? identity.PartAt(index) : null;

        return identity?.Owner == sender
            ? identity.PartAt(index)
            : throw new WireFormatException($"it does not own object {netId}");
    }

    private protected override bool TryRead(NetworkConnection sender, MessageKind kind, NetworkReader message)
    {
        if (kind != MessageKind.Ready)
            return false;

        message.ExpectEnd();
        if (sender.Player is not null)
            throw new WireFormatException("it has a player already");

        var player = Network.Instantiate(Network.PlayerTemplate);
        // Must precede Spawn, whose SetOwner compares the connection's Player with the object to
        // set IsLocalPlayer.
        sender.Player = player.Get<NetworkIdentity>();
        Spawn(player, sender);
        return true;
    }

    private NetworkConnection Open(IPeer? peer, string ticket)
    {
        var connection = new NetworkConnection(this, peer, $"connection {++lastConnectionNumber}", ticket);
        connections.Add(connection);
        return connection;
    }

    /// <summary>The player goes first, so that its stop callback can hand over what else the connection owned.</summary>
    private void Close(NetworkConnection connection)
    {
        // Comes first, so that SetOwner treats anything a stop callback hands to this connection
        // as abandoned.
        connection.IsOpen = false;
        connections.Remove(connection);
        if (connection.Peer is { } peer)
        {
            connectionOf.Remove(peer);
            peer.Close();
        }

        if (connection.Player is { } player)
            Destroy(player);

        foreach (var identity in connection.Owned.ToArray())
        {
            SetOwner(identity, null);
            // Must follow SetOwner, which clears the flag when given a null owner. While it is
            // set, SendCall logs no error for a target call that has nobody to reach.
            identity.IsAbandoned = true;
        }
    }
}
