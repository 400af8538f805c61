/*
 * Measures what a busy server costs in memory and in bytes sent. Both tests let a BusyServer run
 * first and then take the difference over a fixed number of frames, so the cost of starting up is
 * left out.
 */
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Tests.Networking.Support;

namespace Torvane.Engine.Tests.Networking;

public class CostTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_play_allocates_nothing_for_each_message(bool overUdp)
    {
        using var busy = new BusyServer(groups: 2, overUdp ? new UdpTransport() : null);
        // Fills pools and buffers, which may allocate until they have grown.
        busy.Run(frames: 300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        busy.Run(frames: 600);

        // Some 14,000 messages, so this is well under a byte each; it leaves room for a pool that grows once more.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8000);
    }

    [Fact]
    public void A_client_gets_no_more_for_there_being_other_groups()
    {
        // Sixty frames are one second. Traffic for each client must stay level from one group to
        // eight.
        Assert.Equal(BytesEachSecond(groups: 1), BytesEachSecond(groups: 8), tolerance: 100);

        static double BytesEachSecond(int groups)
        {
            using var busy = new BusyServer(groups);
            busy.Run(frames: 30);
            var before = busy.Net.Link.BytesToClients;
            busy.Run(frames: 60);
            return (double)(busy.Net.Link.BytesToClients - before) / busy.Clients.Length;
        }
    }
}
