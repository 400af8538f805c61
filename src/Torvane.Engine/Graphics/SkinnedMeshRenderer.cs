using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>Shows a mesh that bones bend, at the bones' root. It casts a shadow unless told otherwise.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>Enough for a dive or a somersault.</summary>
    private const float UsualReach = 2;

    public SkinnedMeshRenderer(BoneSet bones, Mesh? mesh = null, Material? material = null)
        : base(mesh, material)
    {
        Bones = bones;
        CastsShadows = true;
        CullingMargin = UsualReach;
    }

    public BoneSet Bones { get; }

    /// <summary>Asked before the bones are read. Unless one is set, it is the nearest on or above the bones' root.</summary>
    public IPoseSource? PoseSource
    {
        get => field ?? Bones.Root.FindAbove<IPoseSource>();
        set;
    }

    public override Node Frame => Bones.Root;
}
