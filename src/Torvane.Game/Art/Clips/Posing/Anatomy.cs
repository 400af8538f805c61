/*
 * Corrects a stance in six passes, each run for the right side and then for the left by way of the
 * mirror image. The hips are placed first, since legs are bent from the hip to the footprint; feet
 * and hands are lifted next, and the last pass raises the whole body if a knee or elbow is still
 * too low. Joint chains positions and rotations from the hips outwards, and turf level is a height
 * of 0.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>
/// Makes a stance stand: bends legs to their footprints and keeps every part of the body out of the turf. It works on the
/// right side only; the left is the right of the mirror image.
/// </summary>
internal static class Anatomy
{
    /// <summary>
    /// Half-thicknesses of the body: a part touches the turf when its centre is this high.
    /// JointRadius serves shoulders, elbows, hands and knees.
    /// </summary>
    private const float TrunkRadius = 0.16f;
    private const float HeadRadius = 0.27f;
    private const float JointRadius = 0.075f;
    private const float HandLength = 0.08f;

    /// <summary>A locked knee snaps as it bends again, so a standing leg stays this much short of straight.</summary>
    private const float KneeSlack = 0.004f;

    /// <summary>A foot lifted this high no longer holds the hips down.</summary>
    private const float AirborneLift = 0.06f;

    private const float MostKneeTurn = 40;
    /// <summary>
    /// Limits the pitch of the ankle only; its turn and roll are left as they come.
    /// </summary>
    private const float MostAnkleFlex = 60;

    /// <summary>
    /// The rest pose stands on the turf, so this is the height of an ankle above a flat sole. Toes
    /// and Heel are measured from the ankle and read this value, which must stay above them.
    /// </summary>
    private static readonly float AnkleHeight = Skeleton.RestPosition(Bone.RightFoot).Y;
    private static readonly Vector3 Toes = new(0, -AnkleHeight, 0.21f);
    private static readonly Vector3 Heel = new(0, -AnkleHeight, -0.09f);
    private static readonly Vector3 Skull = new(0, 0.23f, 0);
    /// <summary>
    /// The two hinges bend opposite ways, knees against elbows, hence the opposite signs.
    /// </summary>
    private static readonly Hinge Leg = new(LengthTo(Bone.RightShin), LengthTo(Bone.RightFoot), Way: 1);
    private static readonly Hinge Arm = new(LengthTo(Bone.RightForearm), LengthTo(Bone.RightHand) + HandLength, Way: -1);

    public static Stance Settle(Stance stance)
    {
        // The order matters: lowering the hips to reach the feet may push the trunk into the turf,
        // and both must be settled before PlantFoot bends the legs.
        stance = OnBothSides(stance, KeepFootInReach);
        stance = OnBothSides(stance, RaiseTrunk);
        stance = OnBothSides(stance, PlantFoot);
        stance = OnBothSides(stance, RaiseFoot);
        stance = OnBothSides(stance, RaiseHand);
        return OnBothSides(stance, RaiseJoints);
    }

    /// <summary>
    /// The second side starts from the result of the first, so needs do not add up: if one foot
    /// asks for the hips to drop 0.03 and the other 0.05, the second run lowers them by only 0.02
    /// more.
    /// </summary>
    private static Stance OnBothSides(Stance stance, Func<Stance, Stance> mend) => mend(mend(stance).Mirrored()).Mirrored();

    private static Stance KeepFootInReach(Stance stance)
    {
        // A free leg has no footprint, so it puts no limit on the hips.
        if (stance.RightLeg.Print is not { } print)
            return stance;

        var span = Hip(stance).Position - Ankle(print).Position;
        var reach = Leg.Length - KneeSlack;
        // Pythagoras gives the greatest height of the hip over the ankle: with a reach of 0.5 and
        // 0.3 of ground between them it is 0.4, so a hip at 0.45 is 0.05 too high. A foot farther
        // out than the reach counts as height 0, which keeps the root real.
        var excess = span.Y - MathF.Sqrt(MathF.Max(0, reach * reach - span.Flat.LengthSquared()));
        // The pull fades as the foot lifts: full at 0, half at 0.03, none at 0.06. The hips are
        // only ever lowered here.
        return Raised(stance, -MathF.Max(0, excess) * Scalar.InverseLerp(AirborneLift, 0, print.Lift));
    }

    private static Stance RaiseTrunk(Stance stance)
    {
        var chest = Chest(stance);
        var skull = chest.Then(Bone.Head, stance.Head).ToOuter(Skull);
        // Takes the lowest underside of hips, chest and head, to which the next line adds the
        // shoulder. If it lies at -0.05 the body rises by 0.05; above the turf nothing changes.
        var lowest = MathF.Min(MathF.Min(stance.Place.Y, chest.Position.Y) - TrunkRadius, skull.Y - HeadRadius);
        return Raised(stance, MathF.Max(0, -MathF.Min(lowest, Shoulder(stance).Position.Y - JointRadius)));
    }

    private static Stance PlantFoot(Stance stance)
    {
        if (stance.RightLeg.Print is not { } print)
            return stance;

        // The knee follows the foot's turn only up to the limit, and the ankle takes up the rest:
        // with the pelvis at 0 and a print turned 60, the knee turns 40.
        var turn = Math.Clamp(Scalar.DeltaAngle(stance.Pelvis.Y, print.Turn), -MostKneeTurn, MostKneeTurn);
        return WithFoot(stance, Ankle(print), like: new Limb(45, 0, 0, turn));
    }

    private static Stance RaiseFoot(Stance stance)
    {
        // Works from the bent leg and not from the footprint, so free legs are kept out of the
        // turf too.
        var (hip, limb) = (Hip(stance), stance.RightLeg.Limb);
        var shin = hip.Rotation * Leg.EndRotation(limb);
        var foot = new Joint(hip.ToOuter(Leg.End(limb)), shin * Quaternion.Euler(stance.RightLeg.Ankle));
        // The worst of three depths: the ankle below its resting height, or the toes or heel below
        // 0.
        var depth = -MathF.Min(foot.Position.Y - AnkleHeight, MathF.Min(foot.ToOuter(Toes).Y, foot.ToOuter(Heel).Y));
        return depth > 0 ? WithFoot(stance, foot with { Position = foot.Position + depth * Vector3.UnitY }, limb) : stance;
    }

    private static Stance RaiseHand(Stance stance)
    {
        var shoulder = Shoulder(stance);
        // A hand that is too low is lifted straight up to JointRadius and the arm bent anew to
        // meet it, with the old bend as a guide.
        var hand = shoulder.ToOuter(Arm.End(stance.RightArm));
        return hand.Y < JointRadius
            ? stance with { RightArm = Arm.Reaching(shoulder.ToInner(hand with { Y = JointRadius }), stance.RightArm) }
            : stance;
    }

    private static Stance RaiseJoints(Stance stance)
    {
        var knee = Hip(stance).ToOuter(Leg.Middle(stance.RightLeg.Limb));
        var elbow = Shoulder(stance).ToOuter(Arm.Middle(stance.RightArm));
        // Limbs are already bent by now, so the whole body is raised and the pose kept.
        return Raised(stance, MathF.Max(0, JointRadius - MathF.Min(knee.Y, elbow.Y)));
    }

    private static Stance WithFoot(Stance stance, Joint foot, Limb like)
    {
        var hip = Hip(stance);
        var limb = Leg.Reaching(hip.ToInner(foot.Position), like);
        // What is left of the foot's rotation once the hip and the leg have done their part is the
        // ankle's own.
        var ankle = AnglesOf(Quaternion.Inverse(hip.Rotation * Leg.EndRotation(limb)) * foot.Rotation);
        ankle.X = Math.Clamp(ankle.X, -MostAnkleFlex, MostAnkleFlex);
        return stance with { RightLeg = stance.RightLeg with { Limb = limb, Ankle = ankle } };
    }

    private static Joint Ankle(Footprint print)
    {
        // A raised heel rolls the foot over its toes, and a negative value tips it back on the
        // heel. The pivot stays where it would be in a flat foot: a heel of 62 leaves the toes in
        // place.
        var pivot = print.Heel > 0 ? Toes : Heel;
        var flat = new Joint(new(print.Outward, AnkleHeight + print.Lift, print.Forward), Quaternion.Euler(0, print.Turn, 0));
        var rotation = Quaternion.Euler(print.Heel, print.Turn, 0);
        return new Joint(flat.ToOuter(pivot) - Vector3.Transform(pivot, rotation), rotation);
    }

    private static Joint Hips(Stance stance) => new(stance.Place, Quaternion.Euler(stance.Pelvis));

    private static Joint Hip(Stance stance) => Hips(stance).Then(Bone.RightThigh, Vector3.Zero);

    /// <summary>
    /// The bend of the back is shared equally: 34 becomes 17 in the spine and 17 in the chest.
    /// </summary>
    private static Joint Chest(Stance stance) => Hips(stance).Then(Bone.Spine, stance.Back / 2).Then(Bone.Chest, stance.Back / 2);

    private static Joint Shoulder(Stance stance) => Chest(stance).Then(Bone.RightUpperArm, Vector3.Zero);

    private static Stance Raised(Stance stance, float by) => stance with { Place = stance.Place + by * Vector3.UnitY };

    private static float LengthTo(Bone bone) => Skeleton.RestOffset(bone).Length();

    private static Vector3 AnglesOf(Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        // Undoes Quaternion.Euler, in degrees. The clamp is needed because rounding can push the
        // sine just past 1, where Asin gives NaN.
        return Vector3.RadiansToDegrees(
            new(MathF.Asin(Math.Clamp(-axes.M32, -1, 1)), MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22)));
    }

    private readonly record struct Joint(Vector3 Position, Quaternion Rotation)
    {
        public Vector3 ToOuter(Vector3 point) => Position + Vector3.Transform(point, Rotation);

        public Vector3 ToInner(Vector3 point) => Vector3.Transform(point - Position, Quaternion.Inverse(Rotation));

        /// <summary>
        /// The child's position depends on its parent's rotation alone; its own angles turn only
        /// what hangs below it.
        /// </summary>
        public Joint Then(Bone child, Vector3 angles) =>
            new(ToOuter(Skeleton.RestOffset(child)), Rotation * Quaternion.Euler(angles));
    }
}
