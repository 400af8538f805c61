using Torvane.Engine.Networking;

namespace Torvane.Testing.Networking;

/// <summary>Short ways to the networked side of a <see cref="TestWorld"/>.</summary>
public static class TestWorldNetworking
{
    /// <summary>Does something with that world as the current one.</summary>
    public static void Act(this TestWorld world, Action action)
    {
        using var entered = world.World.Enter();
        action();
    }

    extension(TestWorld world)
    {
        public Network Network => world.World.GetSystem<Network>();

        public bool HasPlayer => world.Network.Client.Connection?.Player is not null;

        /// <summary>A component of the client's own player.</summary>
        public T Player<T>() where T : NetworkComponent => world.Network.Client.Connection!.Player!.Node.Get<T>();

        /// <summary>This world's copy of another world's component; null if it does not have that object.</summary>
        public T? CopyOf<T>(T component) where T : NetworkComponent
        {
            var identity = world.Network.Server.Find(component.NetId) ?? world.Network.Client.Find(component.NetId);
            return (T?)identity?.PartAt(component.ComponentIndex);
        }
    }
}
