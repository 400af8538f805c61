using System.Runtime.InteropServices;
using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>
/// Splits the wide surfaces that receive shadows into the triangles that a shadow may reach and the rest, which are drawn
/// without reading the shadow map. On a floor most pixels lie far from anything that casts a shadow, and reading the map
/// is a large part of what such a pixel costs. Both parts look just as the whole would: where nothing casts, the map
/// holds only its farthest depth, and nothing there is shaded.
/// </summary>
internal sealed class ShadowReach : IDisposable
{
    /// <summary>A smaller mesh is not worth the sorting.</summary>
    private const int FewestTriangles = 32;

    /// <summary>
    /// How far round a caster, in metres, its shadow may be read: the sample point is lifted off the surface along its
    /// normal, and the filter reaches a texel further.
    /// </summary>
    public const float Margin = 0.3f;

    /// <summary>The widest that the light's view of a part of a caster grows, in its units, before a new part begins.</summary>
    private const float WidestPart = 0.1f;

    private readonly List<Vector4> shadows = [];
    private readonly List<(int Item, Mesh Mesh)> receivers = [];
    private readonly StreamBuffer<int> indices = new();
    private readonly List<int> reached = [];
    private readonly List<int> unreached = [];

    public void BeginView()
    {
        shadows.Clear();
        receivers.Clear();
        indices.Clear();
    }

    /// <summary>Whether the item of that renderer is split, once the casters are known.</summary>
    public static bool Splits(MeshRenderer renderer, Mesh mesh) =>
        renderer is not (SkinnedMeshRenderer or InstancedMeshRenderer)
        && renderer.ReceivesShadows
        && mesh.TriangleCount >= FewestTriangles;

    /// <param name="lightView">From the view's space to the light's, whose x and y run across its rays.</param>
    /// <param name="margin">How far round it a shadow may be read, in the light's units.</param>
    public void AddCaster(in Bounds bounds, in Matrix4x4 lightView, float margin)
    {
        var seen = bounds.Transformed(lightView);
        Add(seen.Min, seen.Max, margin);
    }

    /// <summary>A posed body, whose vertices are already bent.</summary>
    public void AddCaster(ReadOnlySpan<GpuVertex> vertices, in Matrix4x4 toLight, float margin)
    {
        if (vertices.IsEmpty)
            return;

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            var seen = Vector3.Transform(vertex.Position, toLight);
            (min, max) = (Vector3.Min(min, seen), Vector3.Max(max, seen));
        }

        Add(min, max, margin);
    }

    /// <summary>
    /// A mesh that may be spread wide, such as a pair of goals: runs of its triangles that lie close together, as a mesh
    /// built part by part has them, each cast their own shadow.
    /// </summary>
    public void AddCaster(Mesh mesh, in Matrix4x4 toLight, float margin)
    {
        var (triangles, vertices) = (mesh.Triangles, mesh.Vertices);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (low, high) = Seen(vertices, triangles.AsSpan(i, 3), toLight);
            var (joinedLow, joinedHigh) = (Vector3.Min(min, low), Vector3.Max(max, high));
            if (joinedHigh.X - joinedLow.X > WidestPart || joinedHigh.Y - joinedLow.Y > WidestPart)
            {
                if (min.X <= max.X)
                    Add(min, max, margin);

                (joinedLow, joinedHigh) = (low, high);
            }

            (min, max) = (joinedLow, joinedHigh);
        }

        if (min.X <= max.X)
            Add(min, max, margin);
    }

    /// <param name="item">Its place in the list of the view's items.</param>
    public void AddReceiver(int item, Mesh mesh) => receivers.Add((item, mesh));

    /// <summary>
    /// Replaces each receiver by the triangles that a shadow may reach, still receiving, and adds an item for the rest,
    /// which does not.
    /// </summary>
    public void Split(List<DrawItem> items, in Matrix4x4 lightView)
    {
        foreach (var (index, mesh) in receivers)
        {
            var item = items[index];
            var toLight = item.Model * lightView;
            reached.Clear();
            unreached.Clear();
            var (triangles, vertices) = (mesh.Triangles, mesh.Vertices);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var corners = triangles.AsSpan(i, 3);
                var (low, high) = Seen(vertices, corners, toLight);
                (IsReached(low, high) ? reached : unreached).AddRange(corners);
            }

            var first = indices.Count;
            CollectionsMarshal.AsSpan(reached).CopyTo(indices.Append(reached.Count));
            CollectionsMarshal.AsSpan(unreached).CopyTo(indices.Append(unreached.Count));
            var geometry = item.Geometry with { Indices = indices.Buffer };
            var shaded = item with { Geometry = geometry with { FirstIndex = first, IndexCount = reached.Count } };
            var plain = item with
            {
                Geometry = geometry with { FirstIndex = first + reached.Count, IndexCount = unreached.Count },
                ReceivesShadows = false,
            };
            items[index] = reached.Count > 0 ? shaded : plain;
            if (reached.Count > 0 && unreached.Count > 0)
                items.Add(plain with { Rank = item.Rank with { Arrival = items.Count } });
        }
    }

    public void Upload() => indices.Upload();

    public void Dispose() => indices.Dispose();

    /// <summary>The least and greatest corner of the light's view of a triangle.</summary>
    private static (Vector3 Low, Vector3 High) Seen(Vector3[] vertices, ReadOnlySpan<int> corners, in Matrix4x4 toLight)
    {
        var (a, b, c) = (Vector3.Transform(vertices[corners[0]], toLight), Vector3.Transform(vertices[corners[1]], toLight),
            Vector3.Transform(vertices[corners[2]], toLight));
        return (Vector3.Min(Vector3.Min(a, b), c), Vector3.Max(Vector3.Max(a, b), c));
    }

    private void Add(Vector3 min, Vector3 max, float margin) =>
        shadows.Add(new Vector4(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin));

    /// <summary>Whether the light's view of a part, from its least to its greatest corner, meets a caster's.</summary>
    private bool IsReached(Vector3 min, Vector3 max)
    {
        foreach (var shadow in shadows)
        {
            if (min.X <= shadow.Z && max.X >= shadow.X && min.Y <= shadow.W && max.Y >= shadow.Y)
                return true;
        }

        return false;
    }
}
