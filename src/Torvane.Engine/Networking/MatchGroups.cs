using Torvane.Engine.Networking.Transport;

namespace Torvane.Engine.Networking;

/// <summary>The objects of one match, in the order they were spawned, and the connections that see them.</summary>
internal sealed class MatchGroup(Guid id)
{
    public Guid Id => id;

    public List<NetworkIdentity> Objects { get; } = [];

    public List<NetworkConnection> Watchers { get; } = [];

    /// <summary>Sends state to the watchers but a host's own client, which shares the server's objects.</summary>
    public void SendToRemote(ReadOnlySpan<byte> message, Channel channel, NetworkConnection? except = null)
    {
        foreach (var watcher in Watchers)
        {
            if (!watcher.IsLocal && watcher != except)
                watcher.Send(message, channel);
        }
    }
}

/// <summary>Decides who sees what. Nothing here looks beyond the groups concerned, and nothing calls into the game.</summary>
internal sealed class MatchGroups(NetworkServer server)
{
    private readonly Dictionary<Guid, MatchGroup> groups = [];

    public int Count => groups.Count;

    /// <summary>Moves an object into the group that it asks for, and with a player its connection.</summary>
    public void Place(NetworkIdentity identity)
    {
        var id = identity.Node.Find<NetworkMatch>()?.GroupId ?? Guid.Empty;
        if (identity.Group?.Id == id)
            return;

        var connection = ConnectionOf(identity);
        if (identity.Group is null && connection is not null)
            server.Show([identity], connection);

        Remove(identity);
        if (!groups.TryGetValue(id, out var group))
            groups[id] = group = new MatchGroup(id);

        foreach (var watcher in group.Watchers)
            server.Show([identity], watcher);

        if (connection is not null)
        {
            server.Show([.. group.Objects], connection);
            group.Watchers.Add(connection);
        }

        group.Objects.Insert(group.Objects.FindLastIndex(other => other.NetId < identity.NetId) + 1, identity);
        identity.Group = group;
    }

    /// <summary>Takes an object out of its group. A connection goes on seeing its own player.</summary>
    public void Remove(NetworkIdentity identity)
    {
        if (identity.Group is not { } group)
            return;

        identity.Group = null;
        group.Objects.Remove(identity);
        if (ConnectionOf(identity) is { } connection)
        {
            group.Watchers.Remove(connection);
            for (var i = group.Objects.Count - 1; i >= 0; i--)
                server.Hide(group.Objects[i], connection);
        }

        foreach (var watcher in group.Watchers)
            server.Hide(identity, watcher);

        if (group.Objects.Count == 0)
            groups.Remove(group.Id);
    }

    private static NetworkConnection? ConnectionOf(NetworkIdentity player) =>
        player.Owner?.Player == player ? player.Owner : null;
}
