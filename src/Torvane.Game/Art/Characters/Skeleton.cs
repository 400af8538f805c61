using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Characters;

/// <summary>
/// The one skeleton that every model is built round and every clip moves. At rest it stands on y = 0, faces +z with its
/// right side towards +x, lets its arms hang, and has no joint turned.
/// </summary>
public sealed class Skeleton : Node
{
    /// <summary>From the soles to the crown, without hair: about four heads.</summary>
    public const float Height = 1.7f;

    private static readonly (Bone? Parent, Vector3 Position)[] Joints =
    [
        (null, new(0, 0.68f, 0)),
        (Bone.Hips, new(0, 0.78f, 0)),
        (Bone.Spine, new(0, 0.96f, 0)),
        (Bone.Chest, new(0, 1.22f, 0)),
        (Bone.Chest, new(-0.27f, 1.11f, 0)),
        (Bone.LeftUpperArm, new(-0.27f, 0.89f, 0)),
        (Bone.LeftForearm, new(-0.27f, 0.69f, 0)),
        (Bone.Chest, new(0.27f, 1.11f, 0)),
        (Bone.RightUpperArm, new(0.27f, 0.89f, 0)),
        (Bone.RightForearm, new(0.27f, 0.69f, 0)),
        (Bone.Hips, new(-0.11f, 0.65f, 0)),
        (Bone.LeftThigh, new(-0.11f, 0.38f, 0)),
        (Bone.LeftShin, new(-0.11f, 0.11f, 0)),
        (Bone.Hips, new(0.11f, 0.65f, 0)),
        (Bone.RightThigh, new(0.11f, 0.38f, 0)),
        (Bone.RightShin, new(0.11f, 0.11f, 0)),
    ];

    private readonly Node[] bones = new Node[Joints.Length];

    public Skeleton()
        : base("Skeleton")
    {
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = ParentOf(bone) is { } above ? this[above] : this;
            bones[(int)bone] = parent.Add(new Node(bone.ToString()) { LocalPosition = RestOffset(bone) });
        }
    }

    /// <summary>In the order of <see cref="Bone"/>.</summary>
    public IReadOnlyList<Node> Bones => bones;

    public Node this[Bone bone] => bones[(int)bone];

    public static Bone? ParentOf(Bone bone) => Joints[(int)bone].Parent;

    /// <summary>Where a joint rests, from the ground between the feet.</summary>
    public static Vector3 RestPosition(Bone bone) => Joints[(int)bone].Position;

    /// <summary>Where a joint rests, from its parent.</summary>
    public static Vector3 RestOffset(Bone bone) =>
        RestPosition(bone) - (ParentOf(bone) is { } parent ? RestPosition(parent) : Vector3.Zero);
}
