/*
 * Checks when ExpiringCache lets go of its entries: key 1 is fetched in each of 100 frames and
 * stays until Dispose, while key 2, never fetched, outlasts the 10 frames kept and is released
 * just once.
 */
using Torvane.Desktop.Rendering.Gpu;

namespace Torvane.Desktop.Tests.Rendering;

public sealed class ExpiringCacheTests
{
    [Fact]
    public void What_is_no_longer_drawn_is_released_once_and_the_rest_at_the_end()
    {
        var released = new List<string>();
        using (var cache = new ExpiringCache<int, string>(framesKept: 10, released.Add))
        {
            cache.Add(1, "drawn");
            cache.Add(2, "dead");
            for (var frame = 0; frame < 100; frame++)
            {
                cache.BeginFrame();
                Assert.True(cache.TryGet(1, out _));
            }

            Assert.Equal(["dead"], released);
        }

        Assert.Equal(["dead", "drawn"], released);
    }
}
