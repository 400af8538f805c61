/*
 * Builds a table of solids and compares the meshes with known geometry. The main test places a
 * solid off centre and turned, adds its mirror image, and then checks volume, edges and normals
 * from the triangles alone. The other two look at a plain box's vertices and at the state a
 * builder carries from one shape to the next.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Engine.Tests.Graphics;

public sealed class MeshBuilderTests
{
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector2[] LetterL = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Volumes come from the textbook formulas. The capsule is a cylinder of length 2 and radius 1
    /// plus a sphere, 2π + 4π/3 = 10π/3, and the L has area 3, so a depth of 2 gives 6. The
    /// bevelled case reverses the outline, so either winding must face outwards.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Up, new Vector3(1, 2, 3)), 6),
        ["rounded box"] = (mesh => mesh.RoundedBox(Up, new Vector3(2), 0.5f, steps: 4), 6.88f),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(Up, new Vector3(1, 2, 3)), 8 * MathF.PI),
        ["capsule"] = (mesh => mesh.Capsule(Up, -Up, 1), 10 * MathF.PI / 3),
        ["cone"] = (mesh => mesh.Cylinder(Up, new Vector3(3, 1, 0), 1, endRadius: 0), MathF.PI),
        ["torus"] = (mesh => mesh.Torus(Up, 2, 0.5f, tubeSides: 32), MathF.PI * MathF.PI),
        ["tube"] = (mesh => mesh.Tube(Outlines.Smooth([Vector3.Zero, new(0, 0, 1), new(0, 0, 2)]), 1), 2 * MathF.PI),
        ["loft from the top down"] = (mesh => mesh.Loft([Oval(Up, 1, 2), Oval(-Up, 1, 2)]), 4 * MathF.PI),
        ["concave extrusion"] = (mesh => mesh.Extrude(LetterL, 2), 6),
        ["bevelled extrusion"] = (mesh => mesh.Extrude([.. LetterL.Reverse()], 2, bevel: 0.2f), 5.7f),
        ["merged"] = (mesh => mesh.Add(new MeshBuilder().Box(Up, Vector3.One).Build()), 1),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    private static Vector3[] Oval(Vector3 centre, float radiusX, float radiusZ) =>
    [
        .. Enumerable.Range(0, 96).Select(i => i * MathF.Tau / 96)
            .Select(angle => centre + new Vector3(radiusX * MathF.Cos(angle), 0, radiusZ * MathF.Sin(angle))),
    ];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_and_its_mirror_image_are_closed_and_face_outwards(string name)
    {
        var builder = new MeshBuilder { Sides = 48 };
        var mesh = builder.Mirrored(_ =>
        {
            using (builder.At(new Vector3(9, 1, 2), new Vector3(20, 30, 40)))
                Solids[name].Build(builder);
        }).Build();

        // Sums the signed tetrahedra between the origin and the triangles. Inward-facing triangles
        // would count as negative, so a solid turned inside out fails here.
        var volume = 0f;
        var edges = new HashSet<(Vector3 From, Vector3 To)>();
        foreach (var triangle in mesh.Triangles.Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var front = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, front) / 6;
            edges.UnionWith([(a, b), (b, c), (c, a)]);
            Assert.All(triangle, vertex => Assert.True(Vector3.Dot(mesh.Normals[vertex], front) > 0));
        }

        // The mesh holds the solid and its mirror image, hence the half.
        Assert.Equal(1, volume / 2 / Solids[name].Volume, 0.02f);
        // A neighbouring triangle runs along a shared edge in the opposite direction, so an edge
        // without its reverse means a hole or a flipped face.
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
    }

    [Fact]
    public void A_box_keeps_its_edges_sharp_and_smoothed_normals_join_them()
    {
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

        // Six faces with four corners of their own make 24. Around the origin, a corner's
        // direction equals the mean of its three face normals.
        Assert.Equal(24, box.Vertices.Length);
        Assert.All(box.Vertices.Zip(box.SmoothedNormals()), pair => Assert.Equal(Vector3.Normalize(pair.First), pair.Second));
    }

    [Fact]
    public void A_scope_gives_the_brush_back()
    {
        var builder = new MeshBuilder { Bone = 7, Color = Color.Black };
        using (builder.At(Up))
            builder.Weigh(_ => new BoneWeight(1, 2, 0.5f)).Paint(_ => Color.White).Tube([-Up, Vector3.Zero, Up], 1, capped: false);

        var mesh = builder.Box(Up * 9, Vector3.One).Build();

        // A top at 9.5 shows that the scope's offset of one went too, along with its bone weight
        // and colour.
        Assert.Equal((new BoneWeight(1, 2, 0.5f), Color.White), (mesh.BoneWeights[0], mesh.Colors[0]));
        Assert.Equal((new BoneWeight(7), Color.Black, 9.5f), (mesh.BoneWeights[^1], mesh.Colors[^1], mesh.Bounds.Max.Y));
    }
}
