using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>The bones at the hip, the knee and the ankle, each below the one before.</summary>
public sealed record Leg(Node Thigh, Node Shin, Node Foot)
{
    /// <summary>Breaks the tie for a straight leg, whose knee could go any way.</summary>
    private const float ForwardBias = 0.01f;

    internal float LengthIn(Node frame) =>
        Vector3.Distance(At(Thigh, frame), At(Shin, frame)) + Vector3.Distance(At(Shin, frame), At(Foot, frame));

    /// <summary>Brings the ankle towards a point of <paramref name="frame"/>; the foot keeps its rotation.</summary>
    /// <param name="forward">The way the body faces, in the world.</param>
    internal void Reach(Vector3 target, Node frame, Vector3 forward)
    {
        var (hip, knee, ankle) = (At(Thigh, frame), At(Shin, frame), At(Foot, frame));
        var (upper, lower) = (Vector3.Distance(hip, knee), Vector3.Distance(knee, ankle));
        var towards = (target - hip).Normalized;
        if (towards == Vector3.Zero)
            return;

        var bend = Across(knee - hip, (ankle - hip).Normalized);
        bend += ForwardBias * Vector3.Transform(forward, Quaternion.Inverse(frame.Rotation));

        // The law of cosines places the knee.
        var distance = MathF.Min(Vector3.Distance(hip, target), upper + lower);
        var along = Math.Clamp((upper * upper - lower * lower + distance * distance) / (2 * distance), -upper, upper);
        var newKnee = hip + towards * along + Across(bend, towards).Normalized * MathF.Sqrt(upper * upper - along * along);

        var footRotation = Foot.Rotation;
        Swing(Thigh, knee - hip, newKnee - hip, frame);
        Swing(Shin, At(Foot, frame) - newKnee, target - newKnee, frame);
        Foot.Rotation = footRotation;
    }

    private static Vector3 At(Node bone, Node frame) => bone.MatrixIn(frame).Translation;

    private static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    private static void Swing(Node bone, Vector3 from, Vector3 to, Node frame)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var turn = new Quaternion(Vector3.Transform(Vector3.Cross(from, to), frame.Rotation), 1 + Vector3.Dot(from, to));
        if (turn.W > 0)
            bone.Rotation = Quaternion.Normalize(turn) * bone.Rotation;
    }
}
