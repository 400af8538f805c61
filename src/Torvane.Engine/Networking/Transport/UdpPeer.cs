using LiteNetLib;

namespace Torvane.Engine.Networking.Transport;

internal sealed class UdpPeer : IPeer
{
    /// <summary>An acknowledgement waits for the other side's next tick, so resending any sooner would only waste.</summary>
    private const float ResendAfterMilliseconds = 50;

    /// <summary>Half a minute of play. A peer that answers pings and acknowledges nothing must not fill our memory.</summary>
    private const int MostQueuedPackets = 1000;

    private readonly LiteNetPeer peer;

    public UdpPeer(LiteNetPeer peer)
    {
        this.peer = peer;
        peer.ResendFixedDelay = ResendAfterMilliseconds;
    }

    public float? RoundTripTime { get; set; }

    public void Send(ReadOnlySpan<byte> packet, Channel channel)
    {
        if (channel == Channel.Unreliable)
            peer.Send(packet, DeliveryMethod.Unreliable);
        else if (peer.GetPacketsCountInReliableQueue(ordered: true) < MostQueuedPackets)
            peer.Send(packet, DeliveryMethod.ReliableOrdered);
        else
            Close();
    }

    public void Close() => peer.Disconnect();
}
