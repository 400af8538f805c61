/*
 * Links two peers by letting each write straight into the other's queues. Send only copies a
 * packet into the unsent lists. Transmit, run by the socket's Flush, decides what is lost and
 * files the rest with the other peer under an arrival time; Deliver, run by Poll, hands the
 * listener what is due. Each time is taken from the clock of the side that will check it, as the
 * two sockets' clocks may differ.
 */
using Torvane.Engine.Networking.Transport;

namespace Torvane.Testing.Networking;

/// <summary>
/// One side of a link in memory. A reliable packet that is lost goes again after a round trip, and holds back those
/// behind it; its duplicates are absorbed, as a real channel would absorb them.
/// </summary>
internal sealed class MemoryPeer(MemoryTransport transport, MemorySocket socket) : IPeer
{
    private const float ResendMargin = 0.05f;
    private const float FirstMeasurement = 1;

    /// <summary>
    /// Due is the earliest time for the next try: at first the time of sending, after a loss that
    /// of the resend.
    /// </summary>
    private readonly List<(ArraySegment<byte> Packet, long Number, double Due)> unsentReliable = [];
    private readonly List<ArraySegment<byte>> unsentUnreliable = [];
    private readonly Dictionary<long, (ArraySegment<byte> Packet, double Arrival)> comingReliable = [];
    /// <summary>
    /// The number breaks ties, so that packets with equal arrivals come out in the order they were
    /// sent; jitter can still reorder others.
    /// </summary>
    private readonly PriorityQueue<ArraySegment<byte>, (double Arrival, long Number)> comingUnreliable = new();
    private MemoryPeer? other;
    private long reliableSent;
    private long reliableDelivered;
    private long unreliableSent;
    private double lastHeard;
    private double linkTime;
    private double announceTime = double.PositiveInfinity;
    private double endTime = double.PositiveInfinity;

    public bool IsLinked => other is not null;

    public bool IsGone { get; private set; }

    public float? RoundTripTime => IsLinked && Now - linkTime >= FirstMeasurement ? MeanRoundTrip : null;

    private double Now => socket.Now;

    /// <summary>
    /// One way takes Delay plus half of Jitter on average. With 0.25 and 0.05 the round trip is
    /// 0.55 s, so a lost reliable packet is due again after 0.6 s.
    /// </summary>
    private float MeanRoundTrip => 2 * transport.Conditions.Delay + transport.Conditions.Jitter;

    public void Accept(MemoryPeer caller)
    {
        Link(caller);
        caller.Link(this);
        // The caller hears of the link one trip later; the accepting socket tells its own listener
        // at once.
        caller.announceTime = caller.Now + transport.TravelTime();
    }

    public void Send(ReadOnlySpan<byte> packet, Channel channel)
    {
        var longest = channel == Channel.Reliable ? ITransport.LongestReliablePacket : ITransport.LongestUnreliablePacket;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(packet.Length, longest);
        if (socket.IsServer)
            transport.BytesToClients += packet.Length;
        else
            transport.BytesToServers += packet.Length;

        if (channel == Channel.Reliable)
            unsentReliable.Add((Copy(packet), reliableSent++, Now));
        else
            unsentUnreliable.Add(Copy(packet));
    }

    /// <summary>
    /// The other side ends after the longest possible trip, so packets already transmitted reach it
    /// first. If the farewell is lost, it notices only by the timeout.
    /// </summary>
    public void Close()
    {
        // The farewell follows the last packets, and is sent only once.
        if (endTime > Now && !transport.Loses())
            other?.EndAfter(transport.Conditions.Delay + transport.Conditions.Jitter);

        EndAfter(0);
    }

    public void EndAfter(float seconds) => endTime = Math.Min(endTime, Now + seconds);

    public void Transmit()
    {
        if (other is null || endTime <= Now)
            return;

        // Counts as a sign of life even with nothing to send, so a quiet link does not time out.
        if (!transport.Loses())
            other.lastHeard = other.Now;

        // Goes backwards because packets that get through are removed from the list; their numbers
        // restore the order on arrival.
        for (var i = unsentReliable.Count - 1; i >= 0; i--)
            TransmitReliable(i, other);

        foreach (var packet in unsentUnreliable)
        {
            // Each copy needs its own buffer, since the receiver recycles them one by one.
            for (var copies = transport.Loses() ? 0 : transport.Duplicates() ? 2 : 1; copies > 0; copies--)
                other.comingUnreliable.Enqueue(Copy(packet), (other.Now + transport.TravelTime(), unreliableSent++));

            Recycle(packet);
        }

        unsentUnreliable.Clear();
    }

    public void Deliver(ISocketListener listener)
    {
        if (announceTime <= Now)
        {
            announceTime = double.PositiveInfinity;
            listener.Connected(this, "");
        }

        // Infinity means that no announcement is pending. Until then packets wait, so that
        // Connected precedes the first Received.
        if (double.IsInfinity(announceTime))
            DeliverPackets(listener);

        IsGone = endTime <= Now || (IsLinked && Now - lastHeard > ITransport.Timeout);
        if (IsGone)
            listener.Disconnected(this);
    }

    private ArraySegment<byte> Copy(ReadOnlySpan<byte> packet)
    {
        var copy = new ArraySegment<byte>(transport.Buffers.Rent(packet.Length), 0, packet.Length);
        packet.CopyTo(copy);
        return copy;
    }

    private void Recycle(ArraySegment<byte> packet) => transport.Buffers.Return(packet.Array!);

    private void Link(MemoryPeer peer)
    {
        other = peer;
        lastHeard = linkTime = Now;
    }

    private void TransmitReliable(int index, MemoryPeer receiver)
    {
        var (packet, number, due) = unsentReliable[index];
        if (due > Now)
            return;

        if (transport.Loses())
        {
            unsentReliable[index] = (packet, number, Now + MeanRoundTrip + ResendMargin);
            return;
        }

        unsentReliable.RemoveAt(index);
        receiver.comingReliable.Add(number, (packet, receiver.Now + transport.TravelTime()));
    }

    private void DeliverPackets(ISocketListener listener)
    {
        // Stops at the first gap: while 5 is missing, 6 and 7 wait even if they have arrived.
        while (comingReliable.TryGetValue(reliableDelivered, out var next) && next.Arrival <= Now)
        {
            comingReliable.Remove(reliableDelivered++);
            listener.Received(this, next.Packet, Channel.Reliable);
            Recycle(next.Packet);
        }

        while (comingUnreliable.TryPeek(out var packet, out var order) && order.Arrival <= Now)
        {
            comingUnreliable.Dequeue();
            listener.Received(this, packet, Channel.Unreliable);
            Recycle(packet);
        }
    }
}
