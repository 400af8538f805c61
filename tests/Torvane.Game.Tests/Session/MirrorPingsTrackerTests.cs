/*
 * Pins the text PingText gives for a round trip: 12.5 goes down to 12 and 13.5 up to 14, both
 * even.
 */
using Torvane.Game.Session;

namespace Torvane.Game.Tests.Session;

public sealed class MirrorPingsTrackerTests
{
    [Theory]
    [InlineData(12.5, "12ms")]
    [InlineData(13.5, "14ms")]
    [InlineData(0.4, "0ms")]
    [InlineData(87.6, "88ms")]
    public void A_round_trip_shows_in_whole_milliseconds_halves_to_even(double milliseconds, string shown) =>
        Assert.Equal(shown, MirrorPingsTracker.PingText(milliseconds));
}
