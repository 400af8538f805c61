/*
 * Runs the tests inherited from ConnectionTests over a transport in memory with a fixed seed, and
 * adds cases that set the link's conditions: a bad link must still converge, and quality must
 * follow the delay.
 */
using Torvane.Engine.Networking;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class MemoryConnectionTests() : ConnectionTests(new MemoryTransport(seed: 7))
{
    [Fact]
    public void They_converge_also_under_loss_duplication_and_delay()
    {
        Net.Link.Conditions = LinkConditions.Dreadful;
        PlayAndCompare();
    }

    [Theory]
    [InlineData(0.02f, ConnectionQuality.Excellent)]
    [InlineData(0.06f, ConnectionQuality.Good)]
    [InlineData(0.12f, ConnectionQuality.Fair)]
    [InlineData(0.25f, ConnectionQuality.Poor)]
    public void Quality_is_estimated_at_first_and_then_follows_the_round_trip(float delay, ConnectionQuality quality)
    {
        Net.Link.Conditions = new LinkConditions(Delay: delay);
        var client = Net.StartClient().Network.Client;
        Net.RunUntil(() => client.Connection is not null);
        Assert.Equal(ConnectionQuality.Estimating, client.Quality);

        Net.Run(2);
        // The delay counts one way, so 0.06 gives a round trip of 0.12 and Good.
        Assert.Equal((quality, 2 * delay), (client.Quality, client.RoundTripTime));
    }
}
