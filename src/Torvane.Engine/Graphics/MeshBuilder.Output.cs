/*
 * Gathers the vertices and triangle indices of everything added so far and copies them into a mesh
 * on request. Shapes arrive at AddShape as faces in their own space, while finished meshes go
 * through Add. Both read the brush as it stands at the call, so a later change of brush leaves
 * earlier geometry alone.
 */
using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> triangles = [];

    /// <summary>
    /// Adds a finished mesh with its own normals, coordinates, finishes and bones; the brush multiplies its colours.
    /// </summary>
    public MeshBuilder Add(Mesh mesh)
    {
        Matrix4x4.Invert(brush.Placement, out var inverse);
        // The inverse transpose keeps normals upright on unevenly scaled surfaces: a scale of (2,
        // 1, 1) takes (1, 1, 0) to (0.5, 1, 0) before normalizing.
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var at = Vector3.Transform(mesh.Vertices[i], brush.Placement);
            vertices.Add(new Vertex(
                at,
                Vector3.TransformNormal(mesh.Normals[i], forNormals).Normalized,
                mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
                ColorAt(at) * (mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White),
                mesh.Finishes.Length > 0 ? mesh.Finishes[i] : Finish,
                mesh.BoneWeights.Length > 0 ? mesh.BoneWeights[i] : WeightAt(at)));
        }

        var turnsOver = IsMirrored;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (first + mesh.Triangles[i], first + mesh.Triangles[i + 1], first + mesh.Triangles[i + 2]);
            triangles.AddRange(turnsOver ? [a, c, b] : [a, b, c]);
        }

        return this;
    }

    public Mesh Build() => new()
    {
        Vertices = [.. vertices.Select(vertex => vertex.Position)],
        Normals = [.. vertices.Select(vertex => vertex.Normal)],
        Uvs = [.. vertices.Select(vertex => vertex.Uv)],
        Colors = [.. vertices.Select(vertex => vertex.Color)],
        Finishes = UnlessUnused(vertex => vertex.Finish),
        BoneWeights = UnlessUnused(vertex => vertex.Weight),
        Triangles = [.. triangles],
    };

    /// <summary>
    /// An odd number of mirrored axes reverses the winding, so corners must be swapped to keep
    /// fronts in front; two mirrored axes cancel out.
    /// </summary>
    private bool IsMirrored => brush.Placement.GetDeterminant() < 0;

    private T[] UnlessUnused<T>(Func<Vertex, T> part) where T : struct, IEquatable<T> =>
        vertices.Exists(vertex => !part(vertex).Equals(default)) ? [.. vertices.Select(part)] : [];

    private Color ColorAt(Vector3 at) => brush.Paint?.Invoke(at) ?? Color;

    private BoneWeight WeightAt(Vector3 at) => brush.Weigh?.Invoke(at) ?? new BoneWeight(Bone);

    /// <summary>Places a shape, works out its normals and paints it. Corners that come out alike share a vertex.</summary>
    private MeshBuilder AddShape(IEnumerable<Face> shape)
    {
        // Faces without area go, since they have no direction to normalize below.
        var faces = (IsMirrored ? shape.Select(face => face.TurnedOver()) : shape)
            .Select(face => face.Placed(brush.Placement))
            .Where(face => face.Area != Vector3.Zero)
            .ToList();
        // Smoothing looks up exactly equal placed positions within this one shape, so separate
        // shapes never blend.
        var meeting = faces
            .SelectMany(face => face.Points.Select(point => (Point: point, face.Area)))
            .ToLookup(corner => corner.Point, corner => corner.Area);
        // At the default 65 the limit is about 0.42: box sides at 90 degrees (0) stay sharp,
        // cylinder walls at 30 (0.87) blend. The small allowance lets level neighbours join at 0
        // despite rounding.
        var leastAgreement = MathF.Cos(float.DegreesToRadians(Crease)) - 1e-4f;
        var known = new Dictionary<Vertex, int>();
        foreach (var face in faces)
        {
            var facing = Vector3.Normalize(face.Area);
            Color? faceColor = brush.PaintsFaces ? ColorAt(face.Middle) : null;
            var indices = Array.ConvertAll(face.Corners, corner =>
            {
                var at = corner.Position;
                // Areas are summed at full length, so larger faces pull the normal harder. If they
                // cancel out, the face's own direction serves.
                var normal = Vector3.Zero;
                foreach (var area in meeting[at])
                    normal += Vector3.Dot(area, facing) >= leastAgreement * area.Length() ? area : Vector3.Zero;

                normal = normal == Vector3.Zero ? facing : Vector3.Normalize(normal);
                var uv = UvArea.Min + corner.Uv * UvArea.Size;
                var vertex = new Vertex(at, normal, uv, faceColor ?? ColorAt(at), Finish, WeightAt(at));
                // The count before adding is the new vertex's index. Any differing part, such as u
                // at a texture seam, makes a separate vertex.
                if (known.TryAdd(vertex, vertices.Count))
                    vertices.Add(vertex);

                return known[vertex];
            });

            // Fans out from the first corner: four corners give 0, 1, 2 and 0, 2, 3.
            for (var i = 2; i < indices.Length; i++)
                triangles.AddRange(indices[0], indices[i - 1], indices[i]);
        }

        return this;
    }

    private readonly record struct Vertex(
        Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Finish Finish, BoneWeight Weight);
}
