using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>
/// A component with <see cref="SyncedAttribute">synchronised properties</see> and
/// <see cref="BodyAttribute">remote calls</see>, on the root of a network object or below it. It receives them also
/// while it is disabled or hidden. On a node that is never spawned it is an ordinary component.
/// </summary>
public abstract partial class NetworkComponent : Component
{
    /// <summary>The object it belongs to, wherever its node has been moved since; null unless built from a template.</summary>
    public NetworkIdentity? Identity { get; internal set; }

    /// <summary>Its place among its object's networked components, the same on every end.</summary>
    public byte ComponentIndex { get; internal set; }

    /// <inheritdoc cref="NetworkIdentity.NetId"/>
    public uint NetId => Identity?.NetId ?? 0;

    /// <inheritdoc cref="NetworkIdentity.IsServer"/>
    public bool IsServer => Identity is { IsServer: true };

    /// <inheritdoc cref="NetworkIdentity.IsClient"/>
    public bool IsClient => Identity is { IsClient: true };

    /// <inheritdoc cref="NetworkIdentity.IsOwned"/>
    public bool IsOwned => Identity is { IsOwned: true };

    /// <inheritdoc cref="NetworkIdentity.IsLocalPlayer"/>
    public bool IsLocalPlayer => Identity is { IsLocalPlayer: true };

    /// <inheritdoc cref="NetworkIdentity.Owner"/>
    public NetworkConnection? Owner => Identity?.Owner;

    protected Network Network => field ??= (Node?.World ?? World.Current).GetSystem<Network>();

    internal void StartOnServer() => OnStartServer();

    internal void StopOnServer() => OnStopServer();

    internal void StartOnClient() => OnStartClient();

    internal void StopOnClient() => OnStopClient();

    /// <summary>On the server, when the object has its id and its owner, before any client sees it.</summary>
    protected virtual void OnStartServer()
    {
    }

    /// <summary>On the server, before the object is taken from the clients.</summary>
    protected virtual void OnStopServer()
    {
    }

    /// <summary>On a client that has begun to see the object, after its state has been read and its hooks have run.</summary>
    protected virtual void OnStartClient()
    {
    }

    /// <summary>On a client that no longer sees the object, or whose connection has ended.</summary>
    protected virtual void OnStopClient()
    {
    }
}
