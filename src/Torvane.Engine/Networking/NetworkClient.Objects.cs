/*
 * Keeps the client's table of visible objects in step with what the server sends. For a remote
 * client, a Create message builds and registers a copy, a later Start message fills in its full
 * state and runs the start callbacks, and deltas then update single components. A host's client
 * skips the building and registers the server's own objects instead. Both paths end in Forget,
 * which despawning calls before it destroys a copy's node.
 */
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

public sealed partial class NetworkClient
{
    /// <summary>Stops seeing an object, and leaves its node alone.</summary>
    internal void Forget(NetworkIdentity identity)
    {
        if (!Objects.Remove(identity.NetId))
            return;

        // The parts are told while the flags still stand, so a stop callback can still read
        // IsClient and IsOwned.
        identity.TellParts(static part => part.StopOnClient());
        if (identity.IsServer)
            identity.IsClient = false;
        else
            identity.Release();
    }

    // News of an object that is not here is no fault: the game may have stripped it of its identity.
    private protected override NetworkComponent? Addressee(NetworkConnection sender, uint netId, byte index, bool asOwner) =>
        Find(netId)?.PartAt(index);

    private protected override bool TryRead(NetworkConnection sender, MessageKind kind, NetworkReader message)
    {
        switch (kind)
        {
            case MessageKind.Create:
                Create(CreateMessage.Read(message));
                return true;

            case MessageKind.Start when sender.IsLocal:
                StartShared(message.ReadUInt32());
                return true;

            case MessageKind.Start:
                StartCopy(message);
                return true;

            case MessageKind.Delta:
                ReadDelta(message);
                return true;

            case MessageKind.Owned or MessageKind.Disowned:
                Find(message.ReadUInt32())?.IsOwned = kind == MessageKind.Owned;
                return true;

            case MessageKind.Despawn:
                if (Find(message.ReadUInt32()) is { } identity)
                    Despawn(identity);
                return true;

            default:
                return false;
        }
    }

    private void Create(CreateMessage message)
    {
        // Checked before anything is built, so a refused message leaves no node behind;
        // ReadMessage logs the fault and drops this message alone.
        if (message.NetId == 0 || Objects.ContainsKey(message.NetId) || !Network.HasTemplate(message.Template))
            throw new WireFormatException($"object {message.NetId} is here already, or its template is unknown");

        var identity = Network.Build(message.Template);
        if (identity.Parts.Length != message.PartCount)
            throw new InvalidOperationException($"\"{message.Template}\" has other networked components on the server.");

        identity.NetId = message.NetId;
        identity.IsClient = true;
        identity.IsOwned = message.IsOwned;
        identity.IsLocalPlayer = message.IsPlayer;
        identity.Node.Position = message.Position;
        identity.Node.Rotation = message.Rotation;
        Objects.Add(message.NetId, identity);
        // Parenting comes last, so that whatever runs as the node enters the scene finds its id,
        // flags and pose set.
        identity.Node.SetParent(Network.Home);
    }

    private void ReadDelta(NetworkReader message)
    {
        var (netId, index) = message.ReadAddress();
        // The unread rest does no harm, since each reliable message is cut to its own segment.
        if (Find(netId) is not { } identity)
            return;

        identity.PartAt(index).ReadState(message, full: false);
        message.ExpectEnd();
    }

    private void StartCopy(NetworkReader message)
    {
        if (Find(message.ReadUInt32()) is not { } identity)
            return;

        foreach (var part in identity.Parts)
            part.ReadState(message, full: true);

        // A length mismatch throws here, before any start callback has run on badly read state.
        message.ExpectEnd();
        Start(identity);
    }

    /// <summary>A host's client has no copies: it sees the server's own objects.</summary>
    private void StartShared(uint netId)
    {
        if (Network.Server.Find(netId) is not { } identity)
            return;

        identity.IsClient = true;
        Objects.Add(netId, identity);
        Start(identity);
    }

    private void Start(NetworkIdentity identity)
    {
        // Set before the callbacks, so that OnStartClient can already reach the player through the
        // connection.
        if (identity.IsLocalPlayer)
            Connection!.Player = identity;

        identity.TellParts(static part => part.StartOnClient());
    }

    private void Despawn(NetworkIdentity identity)
    {
        // Taken before Forget, which changes these flags; a host's shared node must outlive the
        // client's view of it.
        var isCopy = identity.IsClient && !identity.IsServer;
        Forget(identity);
        if (isCopy)
            identity.Node.Destroy();
    }
}
