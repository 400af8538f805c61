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

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 1e-4);
}
