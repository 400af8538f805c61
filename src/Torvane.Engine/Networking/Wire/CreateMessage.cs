/*
 * For fills the message for one watcher, since IsOwned and IsPlayer depend on who receives it;
 * Write and Read then carry the seven fields across, in the same order and with no names or tags
 * between them.
 */
using Torvane.Engine.Maths;

namespace Torvane.Engine.Networking.Wire;

/// <summary>Tells a client to build its copy of an object.</summary>
/// <param name="PartCount">How many networked components the server's has, to catch templates that differ.</param>
/// <param name="IsPlayer">It is that client's own player.</param>
internal readonly record struct CreateMessage(
    uint NetId, string Template, byte PartCount, bool IsOwned, bool IsPlayer, Vector3 Position, Quaternion Rotation)
{
    public static CreateMessage For(NetworkIdentity identity, NetworkConnection watcher) => new(
        identity.NetId,
        identity.Template!,
        (byte)identity.Parts.Length,
        IsOwned: identity.Owner == watcher,
        IsPlayer: identity == watcher.Player,
        identity.Node.Position,
        identity.Node.Rotation);

    public static CreateMessage Read(NetworkReader reader)
    {
        // C# evaluates arguments from left to right, so their order here is the wire order and has
        // to match Write.
        var message = new CreateMessage(
            reader.ReadUInt32(),
            reader.ReadString() ?? "",
            reader.ReadByte(),
            reader.ReadBoolean(),
            reader.ReadBoolean(),
            reader.ReadVector3(),
            reader.ReadQuaternion());

        // A squared length is infinite or NaN as soon as one part is, so one test covers all four
        // parts of the rotation.
        var isFinite = message.Position.HasFiniteParts && float.IsFinite(message.Rotation.LengthSquared());
        return isFinite ? message : throw new WireFormatException("a pose is not finite");
    }

    public static void Write(NetworkWriter writer, CreateMessage message)
    {
        writer.WriteUInt32(message.NetId);
        writer.WriteString(message.Template);
        writer.WriteByte(message.PartCount);
        writer.WriteBoolean(message.IsOwned);
        writer.WriteBoolean(message.IsPlayer);
        writer.WriteVector3(message.Position);
        writer.WriteQuaternion(message.Rotation);
    }
}
