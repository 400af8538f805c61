using Torvane.Engine.Networking.Poses;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking.Wire;

/// <summary>
/// Writes one end's messages into a buffer that is used again for the next, so a message is written once however many
/// receive it. One that cannot be written is logged and comes back empty.
/// </summary>
internal sealed class Composer(Log log, int longestMessage)
{
    public const int LongestServerMessage = ITransport.LongestReliablePacket - Outbox.LongestPrefix;

    /// <summary>Far more than any command needs, and little enough that reading one never costs the server much.</summary>
    public const int LongestClientMessage = 16 * 1024;

    private readonly NetworkWriter writer = new(log);

    public ReadOnlySpan<byte> Compose<T>(MessageKind kind, T content, Action<NetworkWriter, T> write)
    {
        try
        {
            Begin(kind);
            write(writer, content);
            return writer.Length <= longestMessage
                ? writer.Written
                : throw new WireFormatException($"It is {writer.Length} bytes long. Limit: {longestMessage} bytes");
        }
        catch (WireFormatException fault)
        {
            log.Error($"A message was not sent. {fault.Message}");
            return [];
        }
    }

    /// <summary>A message that says no more than its kind, and which object it is about, if any.</summary>
    public ReadOnlySpan<byte> Compose(MessageKind kind, NetworkIdentity? subject = null)
    {
        Begin(kind);
        if (subject is not null)
            writer.WriteUInt32(subject.NetId);

        return writer.Written;
    }

    public ReadOnlySpan<byte> ComposeCall<T>(
        NetworkComponent target, RemoteCall call, T arguments, Action<NetworkWriter, T> write) =>
        Compose(MessageKind.Call, (target, call.Id, arguments, write), static (writer, call) =>
        {
            writer.WriteReference(call.target);
            writer.WriteUInt16(call.Id);
            call.write(writer, call.arguments);
        });

    /// <summary>A moving pose goes without a kind, as nothing else travels on the unreliable channel.</summary>
    public ReadOnlySpan<byte> ComposePose(NetworkTransform transform, PoseSample sample)
    {
        if (sample.IsResting)
            Begin(MessageKind.RestingPose);
        else
            writer.Clear();

        writer.WriteAddress(transform);
        sample.Write(writer);
        return writer.Written;
    }

    private void Begin(MessageKind kind)
    {
        writer.Clear();
        writer.WriteUInt16((ushort)kind);
    }
}
