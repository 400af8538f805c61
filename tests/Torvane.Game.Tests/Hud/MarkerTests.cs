/*
 * Checks two components that place or stretch a marker by another node: one copies position and
 * angles, the other turns and sizes a sprite towards its target. Each test builds its nodes in an
 * empty world, steps it, and compares the result with values worked out by hand.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud;

public sealed class MarkerTests
{
    [Fact]
    public void A_follower_takes_the_targets_unlocked_coordinates_and_angles_and_goes_with_it()
    {
        using var world = new TestWorld();
        var target = world.Add(new Node("Target") { Position = new Vector3(4, 2, -3), Rotation = Quaternion.Euler(12, 35, -8) });
        var marker = world.Add(new Node("Marker") { Position = new Vector3(0, 0.1f, 0), Rotation = Quaternion.Euler(0, 80, 0) });
        var follow = marker.Attach(new FollowPosition
        {
            Target = target,
            Offset = new Vector3(0, 0, 1),
            LockY = true,
            FollowRotation = true,
            LockRotY = true,
        });

        world.Step();
        // X is 4 + 0 and Z is -3 + 1, while the locked Y keeps the marker's own 0.1.
        Near(new Vector3(4, 0.1f, -2), marker.Position);
        var turn = FollowPosition.EulerOf(marker.Rotation);
        // Pitch 12 and roll -8 come from the target; the locked yaw stays 80.
        Near(new Vector3(12, 80, -8), turn);

        // Without a target it stays put; with its target gone it goes too, unless told to stay.
        follow.Target = null;
        // The target moves so that a marker still following would be caught.
        target.Position += Vector3.UnitX;
        world.Step();
        Near(new Vector3(4, 0.1f, -2), marker.Position);
        follow.Target = target;
        target.Destroy();
        world.Step();
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void A_strip_points_at_its_target_and_stretches_to_it_in_sprite_units()
    {
        using var world = new TestWorld();
        var target = world.Add(new Node("Target") { Position = new Vector3(3, 0, 4) });
        var sprite = new SpriteRenderer { Size = new Vector2(0.5f, 1) };
        world.Add(new Node("Strip") { sprite, new DrawSpriteInLine { Target = target, SpriteRenderer = sprite, SpriteTileHeight = 2 } });

        world.Step();
        // From the origin to (3, 0, 4) is 5, times the tile height 2 makes 10; the width stays
        // 0.5.
        Near(new Vector3(0.5f, 10, 0), new Vector3(sprite.Size, 0));
        // The direction is (3, 0, 4) / 5.
        Near(new Vector3(0.6f, 0, 0.8f), sprite.Node.Forward);
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 1e-3f);
}
