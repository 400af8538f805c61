using Torvane.Engine.Networking.Transport;

namespace Torvane.Engine.Networking.Wire;

/// <summary>
/// Gathers what goes to one peer on one channel into a batch. Each reliable message follows its length, so that a bad
/// one can be skipped. Without a peer the batch waits to be taken by the other end of a host.
/// </summary>
internal sealed class Outbox(IPeer? peer, Channel channel)
{
    public const int LongestPrefix = 4;

    private readonly int capacity =
        channel == Channel.Reliable ? ITransport.LongestReliablePacket : ITransport.LongestUnreliablePacket;

    private NetworkWriter batch = new();
    private NetworkWriter? taken;

    public bool IsEmpty => batch.Length == 0;

    public void Add(ReadOnlySpan<byte> message)
    {
        if (message.IsEmpty)
            return;

        if (batch.Length + LongestPrefix + message.Length > capacity)
            Flush();
        if (channel == Channel.Reliable)
            batch.WriteVarUInt((ulong)message.Length);

        batch.WriteBytes(message);
    }

    public void Flush()
    {
        if (peer is null || IsEmpty)
            return;

        peer.Send(batch.Written, channel);
        batch.Clear();
    }

    /// <summary>The batch so far. What is added while it is being read goes into the next.</summary>
    public ArraySegment<byte> Take()
    {
        var full = batch;
        batch = taken ?? new NetworkWriter();
        batch.Clear();
        taken = full;
        return full.Written;
    }
}
