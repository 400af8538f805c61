/*
 * Turns weighted clip samples into local transforms for the bones of one skeleton. Construction
 * records each bone's rest, so the bones must be at rest at that moment. Apply then sums the
 * tracks bone by bone and writes rest plus the weighted difference, so nothing builds up from one
 * call to the next.
 */
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>The curves of one bone in one clip, as differences from its rest.</summary>
internal sealed record BoneTrack(int Bone, Spline Angles, Spline Shift, Spline Stretch);

/// <summary>Blends the poses of several clips into the bones of one skeleton.</summary>
internal sealed class BoneMixer(IReadOnlyList<Node> bones)
{
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] rests =
        [.. bones.Select(bone => (bone.LocalPosition, bone.LocalRotation, bone.LocalScale))];

    private readonly Sum[] sums = new Sum[bones.Count];

    public IReadOnlyList<Node> Bones => bones;

    public void Apply(List<ClipSample> samples)
    {
        Array.Clear(sums);
        foreach (var (clip, time, weight) in samples)
        {
            foreach (var track in clip.Bones.Value)
            {
                ref var sum = ref sums[track.Bone];
                sum.Turn = Rotations.Add(sum.Turn, Rotations.FromAngles(track.Angles.Evaluate(time)), weight);
                sum.Shift += weight * track.Shift.Evaluate(time).AsVector3();
                sum.Stretch += weight * track.Stretch.Evaluate(time).AsVector3();
                sum.Weight += weight;
            }
        }

        for (var i = 0; i < sums.Length; i++)
        {
            var (sum, rest) = (sums[i], rests[i]);
            // Weight that no track claimed goes to the identity, which stands for rest: a bone
            // driven at 0.25 gets 0.75 of it. Shift and stretch need no such filler, since a
            // missing share of a difference adds nothing.
            var turn = Rotations.Add(sum.Turn, Quaternion.Identity.AsVector4(), 1 - Scalar.Clamp01(sum.Weight));
            bones[i].LocalPosition = rest.Position + sum.Shift;
            bones[i].LocalRotation = rest.Rotation * Quaternion.Normalize(turn.AsQuaternion());
            bones[i].LocalScale = rest.Scale * (Vector3.One + sum.Stretch);
        }
    }

    private record struct Sum(Vector4 Turn, Vector3 Shift, Vector3 Stretch, float Weight);
}
