using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>
/// Makes its node a network object. Destroying the node on the server despawns it everywhere. Destroying only this
/// component on a client leaves the node there as a plain one, which no despawn or disconnect touches.
/// </summary>
public sealed class NetworkIdentity : Component
{
    private const int MostComponents = byte.MaxValue;

    private NetworkComponent[] parts = [];

    /// <summary>The object's number on every end; 0 while it is not spawned.</summary>
    public uint NetId { get; internal set; }

    /// <summary>This world's server has spawned the object.</summary>
    public bool IsServer { get; internal set; }

    /// <summary>This world's client sees the object.</summary>
    public bool IsClient { get; internal set; }

    /// <summary>This world's client owns the object, and so may send its commands.</summary>
    public bool IsOwned { get; internal set; }

    /// <summary>The object is the player of this world's client.</summary>
    public bool IsLocalPlayer { get; internal set; }

    /// <summary>On the server, the connection that owns the object; null if it has none, or if that one has left.</summary>
    public NetworkConnection? Owner { get; internal set; }

    internal string? Template { get; private set; }

    internal ReadOnlySpan<NetworkComponent> Parts => parts;

    /// <summary>On the server, the group it is shown in; null until its start callbacks have had their say.</summary>
    internal MatchGroup? Group { get; set; }

    /// <summary>Its owner disconnected, and nobody has taken over.</summary>
    internal bool IsAbandoned { get; set; }

    internal bool IsDespawning { get; set; }

    /// <summary>Numbers the networked components once, in the template's order, so that moving nodes changes nothing.</summary>
    internal void Bind(string template)
    {
        Template = template;
        parts = [.. Node.FindBelow<NetworkComponent>()];
        if (parts.Length > MostComponents)
            throw new InvalidOperationException($"\"{template}\" has more than {MostComponents} networked components.");

        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Identity = this;
            parts[i].ComponentIndex = (byte)i;
        }
    }

    /// <summary>The networked component with that <see cref="NetworkComponent.ComponentIndex"/>.</summary>
    public NetworkComponent PartAt(byte index) =>
        index < parts.Length ? parts[index] : throw new WireFormatException($"\"{Template}\" has no component {index}");

    internal void TellParts(Action<NetworkComponent> callback)
    {
        // When the whole world ends, what the callbacks would reach for is going too.
        if (World.IsEnding)
            return;

        foreach (var part in parts)
        {
            // One that goes down with the node still hears of the stop, wherever it stands in the node's order.
            if (!part.IsDestroyed || Node.IsDestroyed)
                World.Guard(part, callback);
        }
    }

    /// <summary>Makes it a plain object again.</summary>
    internal void Release()
    {
        NetId = 0;
        IsServer = IsClient = IsOwned = IsLocalPlayer = IsAbandoned = IsDespawning = false;
        Owner = null;
    }

    protected override void OnDestroy()
    {
        if (IsServer)
            World.GetSystem<Network>().Server.Despawn(this);
        else if (IsClient)
            World.GetSystem<Network>().Client.Forget(this);
    }
}
