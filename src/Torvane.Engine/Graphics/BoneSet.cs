using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>
/// The nodes that bend a skinned mesh. As they stand when the set is made, seen from <see cref="Root"/>, is the pose in
/// which the mesh was modelled.
/// </summary>
public sealed class BoneSet(Node root, IReadOnlyList<Node> bones)
{
    private readonly Matrix4x4[] fromRest = [.. bones.Select(bone => Inverse(bone.MatrixIn(root)))];

    public Node Root => root;

    public IReadOnlyList<Node> Bones => bones;

    /// <summary>Carries a vertex from where it was modelled to where that bone holds it now.</summary>
    public Matrix4x4 Movement(int bone) => fromRest[bone] * bones[bone].MatrixIn(root);

    private static Matrix4x4 Inverse(Matrix4x4 pose) =>
        Matrix4x4.Invert(pose, out var inverse) ? inverse : throw new ArgumentException("A bone at rest needs a size.");
}
