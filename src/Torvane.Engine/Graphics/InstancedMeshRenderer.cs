namespace Torvane.Engine.Graphics;

/// <summary>One of many copies of a mesh.</summary>
/// <param name="Pose">Where it stands in the renderer's space; scale it evenly.</param>
/// <param name="Color">Multiplies the vertex colours.</param>
/// <param name="Data">Anything that the surface shader needs to tell it from the others, such as a phase.</param>
public readonly record struct MeshInstance(Matrix4x4 Pose, Color Color, Vector4 Data = default);

/// <summary>Shows many copies of a mesh in one go, such as a crowd. They stay put, unless a surface shader moves them.</summary>
public sealed class InstancedMeshRenderer(Mesh mesh, Material material, IReadOnlyList<MeshInstance> instances)
    : MeshRenderer(mesh, material)
{
    private (Mesh? Mesh, Bounds Bounds) measured = (null, Bounds.Empty);

    public IReadOnlyList<MeshInstance> Instances { get; } = instances;

    public override Bounds LocalBounds
    {
        get
        {
            if (measured.Mesh != Mesh)
                measured = (Mesh, Measure(base.LocalBounds));

            return measured.Bounds;
        }
    }

    private Bounds Measure(Bounds one) => Instances.Aggregate(Bounds.Empty, (all, copy) => all.With(one.Transformed(copy.Pose)));
}
