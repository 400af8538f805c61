using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>
/// Puts a network object in a match group. A client sees the objects in the group of its player, and no others.
/// It belongs on the object's root; an object without one is in the group of the empty id.
/// </summary>
public sealed class NetworkMatch : Component
{
    /// <summary>Counts on the server only. Changing it on a spawned object spawns and despawns at once.</summary>
    public Guid GroupId
    {
        get;
        set
        {
            field = value;
            if (Node?.Find<NetworkIdentity>() is { Group: not null } identity)
                World.GetSystem<Network>().Server.Groups.Place(identity);
        }
    }
}
