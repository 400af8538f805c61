/*
 * Photographs a bare world, the least that window and renderer must manage.
 */
using Torvane.Desktop.Tests.Support;

namespace Torvane.Desktop.Tests;

public sealed class StudioTests(Studio studio)
{
    [Fact]
    public Task Empty() => studio.Run(test => Assert.Equal(1280, studio.Photograph(test, "empty").Width));
}
