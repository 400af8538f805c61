using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Tests.Scenes;

public sealed class PoseTests
{
    [Fact]
    public void Moving_under_another_parent_keeps_the_world_pose_and_then_follows_it()
    {
        var holder = new Node { LocalPosition = new(5, 1, 0), LocalRotation = Quaternion.Euler(0, 90, 0), LocalScale = new(2) };
        var ball = new Node { LocalPosition = new(7, 1, 0) };

        ball.SetParent(holder);
        AssertNear(new(0, 0, 1), ball.LocalPosition);
        AssertNear(new(7, 1, 0), ball.Position);
        AssertNear(Vector3.UnitZ, ball.Forward);
        AssertNear(Vector3.One, ball.Scale);

        holder.LookAt(new(5, 1, -9));
        AssertNear(new(5, 1, -2), ball.Position);
    }

    [Fact]
    public void A_matrix_in_a_far_frame_keeps_its_precision()
    {
        var pitch = new Node { LocalPosition = new(24_900, 0, 0) };
        var toe = pitch.Add(new Node()).Add(new Node { LocalPosition = new(0.0004f, 0, 0) });

        Assert.Equal(0.0004f, toe.MatrixIn(pitch).Translation.X);
    }

    [Fact]
    public void A_part_follows_every_move_above_it_whichever_poses_were_read_in_between()
    {
        var root = new Node();
        var arm = root.Add(new Node { LocalPosition = new(1, 0, 0) });
        var hand = arm.Add(new Node { LocalPosition = new(1, 0, 0) });
        var other = root.Add(new Node { LocalPosition = new(0, 0, 3) });

        AssertNear(new(2, 0, 0), hand.Position);
        root.LocalPosition = new(0, 5, 0);
        AssertNear(new(2, 5, 0), hand.Position);

        // Only the arm is read; the hand must still follow the next move.
        AssertNear(new(1, 5, 0), arm.Position);
        root.LocalPosition = new(0, 6, 0);
        AssertNear(new(2, 6, 0), hand.Position);

        // A move of the arm alone, then of the root after a sibling was read.
        arm.LocalPosition = new(2, 0, 0);
        AssertNear(new(3, 6, 0), hand.Position);
        AssertNear(new(0, 6, 3), other.Position);
        root.LocalRotation = Quaternion.Euler(0, 90, 0);
        AssertNear(new(0, 6, -3), hand.Position);
        AssertNear(new(3, 6, 0), other.Position);

        // A part read under one parent follows the next after it has been moved under it and read there.
        hand.SetParent(other, keepWorldPose: false);
        AssertNear(new(3, 6, -1), hand.Position);
        other.LocalPosition = new(0, 0, 4);
        AssertNear(new(4, 6, -1), hand.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 1e-4);
}
