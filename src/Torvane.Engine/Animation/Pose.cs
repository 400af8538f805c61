using System.Globalization;

namespace Torvane.Engine.Animation;

/// <summary>
/// An immutable pose of a whole skeleton. Bones are named by any enumeration whose values are their places in
/// <see cref="ISkeleton.Bones"/>; a bone that is left out is at rest.
/// <code>
/// new Pose(Stand) { [Bone.Head] = (20, 0, 0), [Bone.Hips] = new(10, 0, 0) { Shift = new(0, -0.1f, 0) } }
/// </code>
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<int, BonePose> bones;

    /// <param name="basis">The pose that gives every bone this one does not set.</param>
    public Pose(Pose? basis = null) => bones = basis is null ? [] : new(basis.bones);

    private Pose(IEnumerable<(int Bone, BonePose Pose)> bones) => this.bones = bones.ToDictionary();

    internal IEnumerable<int> BoneNumbers => bones.Keys;

    public BonePose this[Enum bone]
    {
        get => Of(NumberOf(bone));
        init => bones[NumberOf(bone)] = value;
    }

    /// <summary>Both poses at once: a pose of the arms on top of one of the legs.</summary>
    public static Pose operator +(Pose left, Pose right) =>
        new(left.BoneNumbers.Union(right.BoneNumbers).Select(bone => (bone, left.Of(bone) + right.Of(bone))));

    /// <summary>The pose toned down or exaggerated.</summary>
    public static Pose operator *(Pose pose, float share) => new(pose.bones.Select(bone => (bone.Key, bone.Value * share)));

    internal BonePose Of(int bone) => bones.GetValueOrDefault(bone);

    private static int NumberOf(Enum bone) => Convert.ToInt32(bone, CultureInfo.InvariantCulture);
}
