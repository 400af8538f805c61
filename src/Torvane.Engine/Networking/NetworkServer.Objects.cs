using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

public sealed partial class NetworkServer
{
    private uint lastNetId;

    /// <summary>
    /// Puts a node from <see cref="Network.Instantiate"/> on the network, with the pose, state and group that it has now.
    /// Clients get objects in the order of spawning. To despawn one, destroy its node.
    /// </summary>
    public void Spawn(Node node, NetworkConnection? owner = null)
    {
        if (!IsActive)
            throw new InvalidOperationException($"\"{node}\" cannot be spawned: no server is active.");
        if (node.Find<NetworkIdentity>() is not { Template: not null, NetId: 0 } identity)
            throw new InvalidOperationException($"\"{node}\" is spawned already, or was not built from a template.");

        identity.NetId = ++lastNetId;
        identity.IsServer = true;
        Objects.Add(identity.NetId, identity);
        SetOwner(identity, owner);
        identity.TellParts(static part => part.StartOnServer());
        Reveal(identity);
    }

    /// <summary>Gives a spawned object to another connection, or to nobody.</summary>
    public void HandOver(Node node, NetworkConnection? owner)
    {
        if (node.Find<NetworkIdentity>() is not { IsServer: true } identity || identity.Owner?.Player == identity)
            throw new InvalidOperationException($"\"{node}\" cannot be handed over: it is not spawned, or is a player.");

        var former = identity.Owner;
        SetOwner(identity, owner);
        TellOwnership(identity, former);
        TellOwnership(identity, owner);
    }

    internal void SendCall<T>(NetworkComponent target, RemoteCall call, T arguments, Action<NetworkWriter, T> writeArguments)
    {
        var identity = target.Identity;
        if (call.Kind == CallKind.TargetCall && IsActive && identity is not ({ Owner: not null } or { IsAbandoned: true }))
        {
            World.Log.Error($"TargetRPC {call.Name} reaches nobody: \"{target.Node}\" has no connection.");
            return;
        }

        if (identity is not { IsServer: true })
        {
            World.Log.Warning($"{call.Name} was not sent: no server here has spawned \"{target.Node}\".");
            return;
        }

        // A call made in a start callback must not overtake its object.
        Reveal(identity);
        var message = Composer.ComposeCall(target, call, arguments, writeArguments);
        foreach (var watcher in identity.Group!.Watchers)
        {
            if (call.Kind == CallKind.ClientCall || watcher == identity.Owner)
                watcher.Send(message);
        }
    }

    /// <summary>All are created before any gets its state, so that they can refer to each other.</summary>
    internal void Show(ReadOnlySpan<NetworkIdentity> objects, NetworkConnection watcher)
    {
        foreach (var identity in objects)
        {
            // On a host the object may take its first step before the client's end has read of it.
            if (watcher.IsLocal)
                identity.IsClient = true;
            else
                watcher.Send(Composer.Compose(MessageKind.Create, CreateMessage.For(identity, watcher), CreateMessage.Write));
        }

        foreach (var identity in objects)
            watcher.Send(Composer.Compose(MessageKind.Start, (identity, watcher.IsLocal), WriteStart));
    }

    internal void Hide(NetworkIdentity identity, NetworkConnection watcher) =>
        watcher.Send(Composer.Compose(MessageKind.Despawn, identity));

    internal void Despawn(NetworkIdentity identity)
    {
        if (!identity.IsServer || identity.IsDespawning)
            return;

        identity.IsDespawning = true;
        Network.Client.Forget(identity);
        identity.TellParts(static part => part.StopOnServer());
        Groups.Remove(identity);

        // A client without a player could neither see nor say anything.
        if (identity.Owner?.Player == identity)
            identity.Owner.Disconnect();

        SetOwner(identity, null);
        Objects.Remove(identity.NetId);
        identity.Release();
    }

    private static void SetOwner(NetworkIdentity identity, NetworkConnection? owner)
    {
        identity.Owner?.Owned.Remove(identity);
        identity.IsAbandoned = owner is { IsOpen: false };
        identity.Owner = identity.IsAbandoned ? null : owner;
        identity.Owner?.Owned.Add(identity);
        identity.IsOwned = identity.Owner is { IsLocal: true };
        identity.IsLocalPlayer = identity.IsOwned && owner!.Player == identity;
    }

    private static void WriteStart(NetworkWriter writer, (NetworkIdentity Identity, bool IsShared) start)
    {
        writer.WriteUInt32(start.Identity.NetId);
        if (start.IsShared)
            return;

        foreach (var part in start.Identity.Parts)
            part.WriteState(writer, full: true);
    }

    private void Reveal(NetworkIdentity identity)
    {
        if (!identity.IsServer || identity.Group is not null)
            return;

        foreach (var part in identity.Parts)
            part.DirtyMask = 0;

        Groups.Place(identity);
    }

    private void TellOwnership(NetworkIdentity identity, NetworkConnection? connection)
    {
        if (connection is not { IsLocal: false } || identity.Group?.Watchers.Contains(connection) != true)
            return;

        var change = identity.Owner == connection ? MessageKind.Owned : MessageKind.Disowned;
        connection.Send(Composer.Compose(change, identity));
    }

    /// <summary>Runs the stop callbacks while the object is still whole, which destroying its node alone would not.</summary>
    private void Destroy(NetworkIdentity identity)
    {
        Despawn(identity);
        identity.Node.Destroy();
    }
}
