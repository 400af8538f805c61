using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Fact]
    public void A_screen_ray_passes_through_the_point_that_is_shown_there()
    {
        using var test = new TestWorld();
        var camera = test.Attach(new Camera());
        camera.Node.Position = new Vector3(24_900, 10, -12);
        camera.Node.Rotation = Quaternion.Euler(40, 15, 0);
        var spot = new Vector3(24_905, 0, 2);

        var onScreen = camera.WorldToScreen(spot);

        Assert.True(Vector3.Distance(spot, camera.ScreenRay(onScreen.AsVector2()).HitGround()!.Value) < 0.01f);
        Assert.True(Vector3.Distance(spot, camera.ScreenToWorld(onScreen)) < 0.01f);
        Assert.True(camera.WorldToViewport(camera.Node.Position - camera.Node.Forward).Z < 0);
    }

    [Fact]
    public void Picking_finds_the_nearest_mesh_that_the_camera_sees()
    {
        using var test = new TestWorld();
        var camera = test.Attach(new Camera { CullingMask = LayerMask.All.Without(5) });
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
        var boxes = Enumerable.Range(1, 3).Select(_ => test.Attach(new MeshRenderer(box))).ToArray();
        foreach (var (i, renderer) in boxes.Index())
            renderer.Node.Position = new Vector3(0, 0, 9 - 3 * i);

        boxes[2].Node.Layer = 5;

        Assert.Same(boxes[1], camera.Pick(camera.PixelSize / 2, LayerMask.All));
        Assert.Null(camera.Pick(Vector2.Zero, LayerMask.All));
    }
}
