/*
 * Projects one point ahead of a camera and one behind it and checks where they land. The camera is
 * turned and stands at x = 24,900, where neighbouring floats are about 0.002 apart, so rounding in
 * world coordinates would show.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Fact]
    public void A_point_ahead_shows_at_the_middle_at_its_distance_and_one_behind_has_a_negative_depth()
    {
        using var test = new TestWorld();
        var camera = test.Attach(new Camera());
        camera.Node.Position = new Vector3(24_900, 10, -12);
        camera.Node.Rotation = Quaternion.Euler(40, 15, 0);

        var ahead = camera.WorldToScreen(camera.Node.Position + camera.Node.Forward * 7);

        Assert.True(Vector2.Distance(camera.PixelSize / 2, ahead.AsVector2()) < 0.5f);
        Assert.Equal(7, ahead.Z, 0.001f);
        Assert.True(camera.WorldToViewport(camera.Node.Position - camera.Node.Forward).Z < 0);
    }
}
