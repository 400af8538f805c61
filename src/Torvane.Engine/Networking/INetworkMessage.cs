using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>Marks a partial record struct as a plain message, which belongs to a connection and to no object.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class NetworkMessageAttribute : Attribute;

/// <summary>What the generator adds to a type marked with <see cref="NetworkMessageAttribute"/>.</summary>
public interface INetworkMessage<TSelf> where TSelf : struct, INetworkMessage<TSelf>
{
    static abstract ushort MessageId { get; }

    static abstract TSelf Read(NetworkReader reader);

    void Write(NetworkWriter writer);
}
