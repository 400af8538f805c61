/*
 * Gives the stance at a moment between key stances. The constructor settles the keys with Anatomy,
 * then lays a separate spline through each part of the body, with the keys' own times and eases.
 * At only reads those splines, so calls may come in any order. A leg between two footprints comes
 * back as a footprint with its joints unset, so the result must go through Anatomy.Settle before
 * ToPose, as Motion.Keys does.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>Flows through key stances. The head and the forearms trail the body a little, which loosens it.</summary>
internal sealed class StanceCurve
{
    private const float Drag = 0.025f;

    private readonly ClipKey<Stance>[] keys;
    private readonly bool loops;
    private readonly Spline place;
    private readonly Spline pelvis;
    private readonly Spline back;
    private readonly Spline head;
    private readonly Func<float, Limb> leftArm;
    private readonly Func<float, Limb> rightArm;
    private readonly Func<float, LegPose> leftLeg;
    private readonly Func<float, LegPose> rightLeg;

    public StanceCurve(ClipKey<Stance>[] stances, bool loops)
    {
        // LegPose.On leaves the joints at zero, so without settling here the limb splines would
        // pass through a straight, hanging leg at each footprint.
        keys = Array.ConvertAll(stances, key => key with { Value = Anatomy.Settle(key.Value) });
        this.loops = loops;
        place = Through(stance => new Vector4(stance.Place, stance.Squashed));
        pelvis = Through(stance => stance.Pelvis.AsVector4());
        back = Through(stance => stance.Back.AsVector4());
        head = Through(stance => stance.Head.AsVector4());
        (leftArm, rightArm) = (Arm(stance => stance.LeftArm), Arm(stance => stance.RightArm));
        (leftLeg, rightLeg) = (Leg(stance => stance.LeftLeg), Leg(stance => stance.RightLeg));
    }

    public Stance At(float time) => new()
    {
        Place = place.Evaluate(time).AsVector3(),
        Squashed = place.Evaluate(time).W,
        Pelvis = pelvis.Evaluate(time).AsVector3(),
        Back = back.Evaluate(time).AsVector3(),
        Head = head.Evaluate(Trailing(time)).AsVector3(),
        LeftArm = leftArm(time),
        RightArm = rightArm(time),
        LeftLeg = leftLeg(time),
        RightLeg = rightLeg(time),
    };

    /// <summary>
    /// A loop wraps the earlier time round to its end: at 0, with the last key at 1, this gives
    /// 0.975. Otherwise the result is below 0 until Drag has passed.
    /// </summary>
    private float Trailing(float time) => loops ? Scalar.Repeat(time - Drag, keys[^1].Time) : time - Drag;

    private Spline Through(Func<Stance, Vector4> part) =>
        new(Array.ConvertAll(keys, key => new ClipKey<Vector4>(key.Time, part(key.Value), key.Ease)), loops);

    private Func<float, Limb> Arm(Func<Stance, Limb> side)
    {
        // Only the bend is read late; swing, spread and turn keep time with the body.
        var arm = Through(stance => side(stance).Numbers);
        return time => Limb.Of(arm.Evaluate(time)) with { Bend = Limb.Of(arm.Evaluate(Trailing(time))).Bend };
    }

    /// <summary>Between two footprints a foot moves evenly, like the ground under a runner; otherwise the joints swing.</summary>
    private Func<float, LegPose> Leg(Func<Stance, LegPose> side)
    {
        var limb = Through(stance => side(stance).Limb.Numbers);
        var ankle = Through(stance => side(stance).Ankle.AsVector4());
        var sole = Through(stance => side(stance).Print is { } print ? new(print.Heel, print.Turn, print.Lift, 0) : Vector4.Zero);
        return time =>
        {
            // The index of the key that ends the current span, clamped so that next - 1 is valid
            // too. With keys at 0, 0.2 and 0.5, time 0.3 gives 2, and so does 0.5 or later. It
            // takes at least two keys, as Math.Clamp throws when its maximum is below its minimum.
            var next = Math.Clamp(Array.FindLastIndex(keys, key => key.Time <= time) + 1, 1, keys.Length - 1);
            if (side(keys[next - 1].Value).Print is not { } from || side(keys[next].Value).Print is not { } to)
                return new LegPose(Limb.Of(limb.Evaluate(time)), ankle.Evaluate(time).AsVector3());

            // The linear share moves the foot over the ground, while heel, turn and lift follow
            // the spline and so keep its easing.
            var (share, roll) = (Scalar.InverseLerp(keys[next - 1].Time, keys[next].Time, time), sole.Evaluate(time));
            return LegPose.On(
                float.Lerp(from.Outward, to.Outward, share), float.Lerp(from.Forward, to.Forward, share), roll.X, roll.Y, roll.Z);
        };
    }
}
