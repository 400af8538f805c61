using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

/// <summary>The tools that heads and bodies are both made with. Each ends up as one mesh under one texture.</summary>
/// <param name="blank">A white spot of that texture.</param>
internal abstract class Sculptor(Appearance who, Vector2 blank)
{
    /// <summary>Outlines are pushed out along the normals, and would tear open at any sharp edge.</summary>
    private const float AllSmooth = 180;

    protected static Finish Metal => new(Gloss: 0.8f, Glow: 0.15f);

    protected static Finish Lamp => new(Glow: 0.9f);

    protected MeshBuilder Clay { get; } = new() { Crease = AllSmooth, UvArea = Spot(blank) };

    protected Appearance Who => who;

    /// <summary>The colours to use. They are never a club's, so that one mesh serves for every uniform.</summary>
    protected Kit Kit { get; } = who.Theme is null
        ? who.Kit with { First = Palette.Chalk, Second = who.Look.Favourite, Accent = who.Look.Favourite }
        : who.Kit;

    protected Color Skin => who.Look.Complexion;

    protected static Rect Spot(Vector2 uv) => new(uv.X, uv.Y, 0, 0);

    /// <summary>A shape made on the side, to be reworked before it is added.</summary>
    protected static Mesh Apart(Action<MeshBuilder> shape, int sides = 8)
    {
        var piece = new MeshBuilder { Crease = AllSmooth, Sides = sides };
        shape(piece);
        return piece.Build();
    }

    /// <summary>The triangles of a mesh for which a test of their three corners holds.</summary>
    protected static Mesh Only(Mesh mesh, Func<Vector3, Vector3, Vector3, bool> keeps) => mesh with
    {
        Triangles =
        [
            .. mesh.Triangles.Chunk(3)
                .Where(corners => keeps(mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]))
                .SelectMany(corners => corners),
        ],
    };

    /// <summary>A closed ring of points, each given its yaw from -180 degrees on.</summary>
    protected static Vector3[] Ring(int sides, Func<float, Vector3> pointAt) =>
        [.. Enumerable.Range(0, sides).Select(side => pointAt(360f * side / sides - 180))];

    /// <summary>The level direction with that yaw.</summary>
    protected static Vector3 Heading(float yaw)
    {
        var (x, z) = float.SinCosPi(yaw / 180);
        return new Vector3(x, 0, z);
    }

    /// <summary>Sets the colour and finish of the next shapes.</summary>
    protected void Use(Color color, Finish finish = default) => (Clay.Color, Clay.Finish) = (color, finish);

    /// <summary>Makes the next shapes change colour from one height to another.</summary>
    protected void UseFade(Color low, float from, Color high, float to, Finish finish) =>
        Clay.Paint(at => Color.Lerp(low, high, Scalar.InverseLerp(from, to, at.Y))).Finish = finish;

    /// <summary>Adds a mesh whose vertices take their colour from the texture.</summary>
    protected void AddPrinted(Mesh mesh, Func<Vector3, Vector2> uvAt, Finish finish = default)
    {
        Use(Color.White, finish);
        Clay.Add(mesh with { Uvs = Array.ConvertAll(mesh.Vertices, vertex => uvAt(vertex)) });
    }

    /// <summary>Adds a mesh in the colour in use.</summary>
    protected void AddPlain(Mesh mesh) => Clay.Add(mesh with { Uvs = Array.ConvertAll(mesh.Vertices, _ => Clay.UvArea.Min) });

    protected void Ball(Vector3 center, Vector3 radii, int sides = 8)
    {
        Clay.Sides = sides;
        Clay.Ellipsoid(center, radii);
    }

    protected void Ball(Vector3 center, float radius, int sides = 8) => Ball(center, new Vector3(radius), sides);

    protected void Rod(IReadOnlyList<Vector3> path, float radius, int sides = 5) => Rod(path, _ => radius, sides);

    protected void Rod(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides)
    {
        Clay.Sides = sides;
        Clay.Tube(path, radiusAt);
    }

    /// <summary>A flowing path through the points, with one more between each two.</summary>
    protected static Vector3[] Through(params Vector3[] points) => Outlines.Smooth(points, 2);

    /// <summary>A horn through the points, which narrows to nothing.</summary>
    protected void Horn(float radius, params Vector3[] points) => Rod(Through(points), t => radius * (1 - t * t), 6);

    protected void Hoop(Vector3 center, float radius, float thickness, int sides = 12, int round = 5)
    {
        Clay.Sides = sides;
        Clay.Torus(center, radius, thickness, round);
    }

    protected void Turn(int sides, params Vector2[] profile)
    {
        Clay.Sides = sides;
        Clay.Lathe(profile);
    }

    protected void Crystal(Vector3 foot, Vector3 tip, float radius) =>
        Rod([foot, Vector3.Lerp(foot, tip, 0.6f), tip], t => radius * (t == 0 ? 0.6f : 2 - 2 * t), 4);

    /// <summary>A lightning bolt that stands on the origin, 1 high.</summary>
    protected void Bolt() => Clay.Extrude(
        [new(-0.1f, 0), new(-0.22f, 0.66f), new(0, 0.54f), new(0.02f, 1.1f), new(0.3f, 0.2f), new(0.08f, 0.3f), new(0.1f, 0)],
        depth: 0.09f);

    /// <summary>
    /// A leaf along a path, which swells and then narrows to a point, its flat side turned to <paramref name="core"/>: a lock of
    /// hair, a ribbon or a flame.
    /// </summary>
    /// <param name="isSharp">It is widest at its root, as a spike is.</param>
    protected void Leaf(IReadOnlyList<Vector3> path, float width, float thickness, Vector3 core = default, bool isSharp = false)
    {
        ReadOnlySpan<Vector2> section = [new(-1, 0), new(-0.5f, 0.9f), new(0.5f, 0.9f), new(1, 0), new(0, -0.9f)];
        var rings = new Vector3[path.Count][];
        var across = Vector3.Zero;
        for (var i = 0; i < path.Count; i++)
        {
            var along = (path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]).Normalized;

            // Where the leaf points straight away from the core, it keeps the width it came with.
            var flat = Vector3.Cross(along, (path[i] - core).Normalized);
            across = 0.3f * (across - along * Vector3.Dot(across, along)) + (Vector3.Dot(flat, across) < 0 ? -flat : flat);
            across = across.Length() > 0.01f ? across.Normalized : Vector3.UnitX;

            var t = i / (path.Count - 1f);
            var swell = isSharp ? (1 - t) * (1 + 1.1f * t) : MathF.Pow(float.SinPi(0.16f + 0.84f * MathF.Pow(t, 1.25f)), 0.7f);
            var size = new Vector2(width, thickness) * (i == path.Count - 1 ? 0 : swell);
            var outwards = Vector3.Cross(across, along);
            rings[i] = new Vector3[section.Length];
            for (var corner = 0; corner < section.Length; corner++)
                rings[i][corner] = path[i] + across * section[corner].X * size.X + outwards * section[corner].Y * size.Y;
        }

        Clay.Loft(rings, capped: false);
    }
}
