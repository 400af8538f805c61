namespace Torvane.Engine.Animation;

/// <summary>
/// How one bone differs from its rest, so that a pose fits bodies of any build. The angles are in degrees; a pose
/// that only turns the bone is written <c>(pitch, yaw, roll)</c>.
/// </summary>
public readonly record struct BonePose(float Pitch, float Yaw, float Roll)
{
    /// <summary>Added to the bone's local position.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>The share by which the bone grows along each axis: -0.1 squashes it by a tenth.</summary>
    public Vector3 Stretch { get; init; }

    /// <summary>The same movement on the other side of the body.</summary>
    public BonePose Mirrored => this with { Yaw = -Yaw, Roll = -Roll, Shift = Shift with { X = -Shift.X } };

    internal Vector3 Angles => new(Pitch, Yaw, Roll);

    public static implicit operator BonePose((float Pitch, float Yaw, float Roll) angles) =>
        new(angles.Pitch, angles.Yaw, angles.Roll);

    public static BonePose operator +(BonePose left, BonePose right) =>
        From(left.Angles + right.Angles, left.Shift + right.Shift, left.Stretch + right.Stretch);

    public static BonePose operator *(BonePose pose, float share) =>
        From(pose.Angles * share, pose.Shift * share, pose.Stretch * share);

    private static BonePose From(Vector3 angles, Vector3 shift, Vector3 stretch) =>
        new(angles.X, angles.Y, angles.Z) { Shift = shift, Stretch = stretch };
}
