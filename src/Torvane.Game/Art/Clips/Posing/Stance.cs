using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>
/// A whole body as an animator thinks of it; each method gives a copy with one thing changed. Pitch is forwards, yaw to the
/// right and roll to the left, in degrees.
/// </summary>
internal sealed record Stance
{
    /// <summary>How far the shoulder of an arm that points straight up moves out and up.</summary>
    private static readonly Vector3 Shrug = new(0.02f, 0.08f, 0);

    private static readonly Vector3 RaisedArmStretch = new(0, 0.24f, 0);

    public Vector3 Place { get; init; }

    public Vector3 Pelvis { get; init; }

    public Vector3 Back { get; init; }

    public Vector3 Head { get; init; }

    /// <summary>The share by which the upper body is pressed down; below 0 it is drawn out.</summary>
    public float Squashed { get; init; }

    public Limb LeftArm { get; init; }

    public Limb RightArm { get; init; }

    public LegPose LeftLeg { get; init; }

    public LegPose RightLeg { get; init; }

    public Stance Hips(float height, float forward = 0, float right = 0) => this with { Place = new(right, height, forward) };

    /// <summary>Turns the whole body about the hips; a flip or a spin goes on past a full turn.</summary>
    public Stance Tilt(float pitch, float yaw = 0, float roll = 0) => this with { Pelvis = new(pitch, yaw, roll) };

    public Stance Bend(float pitch, float yaw = 0, float roll = 0) => this with { Back = new(pitch, yaw, roll) };

    public Stance Look(float pitch, float yaw = 0, float roll = 0) => this with { Head = new(pitch, yaw, roll) };

    public Stance Squash(float share) => this with { Squashed = share };

    public Stance Arms(Limb left, Limb right) => this with { LeftArm = left, RightArm = right };

    public Stance Arms(Limb both) => Arms(both, both);

    public Stance Legs(LegPose left, LegPose right) => this with { LeftLeg = left, RightLeg = right };

    public Stance Legs(LegPose both) => Legs(both, both);

    /// <summary>The same stance, counted as coming after whole flips or spins.</summary>
    public Stance After(int flips = 0, int spins = 0, int rolls = 0) =>
        this with { Pelvis = Pelvis + 360 * new Vector3(flips, spins, rolls) };

    public Stance Mirrored() => this with
    {
        Place = Place with { X = -Place.X },
        Pelvis = Mirror(Pelvis),
        Back = Mirror(Back),
        Head = Mirror(Head),
        LeftArm = RightArm,
        RightArm = LeftArm,
        LeftLeg = RightLeg,
        RightLeg = LeftLeg,
    };

    /// <summary>The bones' angles. Footprints count only once <see cref="Anatomy.Settle"/> has bent the legs to them.</summary>
    public Pose ToPose() => new()
    {
        [Bone.Hips] = Turned(Pelvis) with { Shift = Place - Skeleton.RestPosition(Bone.Hips) },
        [Bone.Spine] = Turned(Back / 2) with { Stretch = Squashed * new Vector3(0.5f, -1, 0.5f) },
        [Bone.Chest] = Turned(Back / 2),
        [Bone.Head] = Turned(Head),
        [Bone.LeftUpperArm] = UpperArm(LeftArm).Mirrored,
        [Bone.LeftForearm] = (-LeftArm.Bend, 0, 0),
        [Bone.RightUpperArm] = UpperArm(RightArm),
        [Bone.RightForearm] = (-RightArm.Bend, 0, 0),
        [Bone.LeftThigh] = Turned(LeftLeg.Limb.Angles).Mirrored,
        [Bone.LeftShin] = (LeftLeg.Limb.Bend, 0, 0),
        [Bone.LeftFoot] = Turned(LeftLeg.Ankle).Mirrored,
        [Bone.RightThigh] = Turned(RightLeg.Limb.Angles),
        [Bone.RightShin] = (RightLeg.Limb.Bend, 0, 0),
        [Bone.RightFoot] = Turned(RightLeg.Ankle),
    };

    /// <summary>The heads are big, so a raised arm shrugs and stretches to get its hand above the hair.</summary>
    private static BonePose UpperArm(Limb arm)
    {
        var raised = Scalar.SmoothStep(0, 1, Vector3.Transform(-Vector3.UnitY, arm.Rotation).Y);
        var straight = Scalar.SmoothStep(70, 10, arm.Bend);
        return Turned(arm.Angles) with { Shift = raised * Shrug, Stretch = raised * straight * RaisedArmStretch };
    }

    private static Vector3 Mirror(Vector3 angles) => angles * new Vector3(1, -1, -1);

    private static BonePose Turned(Vector3 angles) => new(angles.X, angles.Y, angles.Z);
}
