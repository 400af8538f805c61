using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>
/// Bakes seamless normals into the vertex colours of its node's mesh, for shaders; the real normals stay split.
/// </summary>
public class MeshFilterNormalsFix : Component
{
    protected virtual MeshRenderer Target => Node.Get<MeshRenderer>();

    protected override void OnStart()
    {
        if (Target.Mesh is { } mesh)
            Target.Mesh = mesh with { Colors = Array.ConvertAll(mesh.SmoothedNormals(), way => new Color(way.X, way.Y, way.Z)) };
    }
}

/// <summary>The same, for a mesh that bones bend.</summary>
public sealed class SkinnedMeshNormalsFix : MeshFilterNormalsFix
{
    protected override MeshRenderer Target => Node.Get<SkinnedMeshRenderer>();
}
