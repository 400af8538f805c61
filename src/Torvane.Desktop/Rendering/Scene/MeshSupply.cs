/*
 * Turns a mesh renderer into a Geometry that can be drawn. For finds or makes the cached GpuMesh,
 * then returns it as it is, bends a skinned body with Bend, or lists the visible copies with
 * Repeat. Bent vertices and instances go into two streams that all renderers of a view share, so a
 * Geometry from them holds only until the next BeginView. Upload has to follow the last For of a
 * view and come before drawing.
 */
using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>
/// The geometry of mesh renderers. Bones are applied here and not in a shader: the result serves both the shadow and the
/// picture, and without a graphics card it is the quicker way.
/// </summary>
internal sealed class MeshSupply : IDisposable
{
    private const int FramesKeptUnused = 1800;

    private readonly ExpiringCache<(Mesh, bool), GpuMesh> meshes = new(FramesKeptUnused, mesh => mesh.Dispose());
    private readonly StreamBuffer<GpuVertex> skinned = new();
    private readonly StreamBuffer<GpuInstance> instances = new();
    private readonly List<Matrix4x4> movements = [];

    public void BeginFrame() => meshes.BeginFrame();

    public void BeginView()
    {
        skinned.Clear();
        instances.Clear();
    }

    /// <param name="within">Instances outside it are left out.</param>
    public Geometry For(MeshRenderer renderer, Mesh mesh, Material material, in Matrix4x4 model, Frustum? within)
    {
        // Part of the cache key because GpuMesh gives outlines smoothed normals: a mesh drawn both
        // ways is kept twice.
        var isOutline = material.Shading == Shading.Outline;
        if (!meshes.TryGet((mesh, isOutline), out var ready))
            ready = meshes.Add((mesh, isOutline), new GpuMesh(mesh, isOutline));

        return renderer switch
        {
            SkinnedMeshRenderer body => Bend(ready, mesh.BoneWeights, body.Bones),
            InstancedMeshRenderer many => Repeat(ready, mesh.Bounds.Grown(many.CullingMargin), many.Instances, model, within),
            _ => ready.Geometry,
        };
    }

    /// <summary>The vertices of a body as <see cref="For"/> bent them in this view.</summary>
    public ReadOnlySpan<GpuVertex> Bent(in Geometry geometry, int count) =>
        geometry.Vertices == skinned.Buffer ? skinned.Items.Slice(geometry.FirstVertex, count) : [];

    public void Upload()
    {
        skinned.Upload();
        instances.Upload();
    }

    public void Dispose()
    {
        meshes.Dispose();
        skinned.Dispose();
        instances.Dispose();
    }

    private Geometry Bend(GpuMesh mesh, BoneWeight[] weights, BoneSet bones)
    {
        movements.Clear();
        for (var bone = 0; bone < bones.Bones.Count; bone++)
            movements.Add(bones.Movement(bone));

        // Taken before Append, while Count is still where the body will begin: with 300 vertices
        // in the stream, FirstVertex is 300. The mesh's own indices still fit, as they count from
        // there.
        var geometry = mesh.Geometry with { Vertices = skinned.Buffer, FirstVertex = skinned.Count };
        var bent = skinned.Append(mesh.AtRest.Length);
        mesh.AtRest.CopyTo(bent);
        for (var i = 0; i < bent.Length; i++)
        {
            // A mesh without weights follows bone 0 whole, so the set needs at least one bone. A
            // share of 0.25 mixes three quarters of the first bone's movement with a quarter of
            // the other's.
            var (bone, other, share) = weights.Length > 0 ? weights[i] : default;
            var movement = share > 0 ? Matrix4x4.Lerp(movements[bone], movements[other], share) : movements[bone];
            bent[i].Position = Vector3.Transform(bent[i].Position, movement);
            bent[i].Normal = Vector3.TransformNormal(bent[i].Normal, movement);
        }

        return geometry;
    }

    private Geometry Repeat(GpuMesh mesh, Bounds one, IReadOnlyList<MeshInstance> copies, in Matrix4x4 model, Frustum? within)
    {
        var first = instances.Count;
        for (var i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            // The pose applies first, then the model. If no copy touches the frustum, the geometry
            // has an instance count of 0.
            if (within is null || within.Touches(one.Transformed(copy.Pose * model)))
                instances.Add(GpuInstance.Of(copy));
        }

        var count = instances.Count - first;
        return mesh.Geometry with { Instances = instances.Buffer, FirstInstance = first, InstanceCount = count };
    }
}
