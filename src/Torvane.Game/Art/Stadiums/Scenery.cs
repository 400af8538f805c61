using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// Props under construction: solid shapes in one mesh, with the lamps, flags, fans and moving parts that go with them.
/// Everything takes the placement that holds when it is added. Once planned it can be raised any number of times.
/// </summary>
internal sealed partial class Scenery
{
    /// <summary>Multiplies the foot of a solid, so that it seems to rise out of the dusk into the floodlights.</summary>
    private static readonly Color Dusk = new(0.62f, 0.60f, 0.78f);

    private readonly List<Func<bool, Node>> fittings = [];
    private Mesh? solids;

    private Scenery(StadiumStyle style, int seed) => (Style, Random) = (style, new Random(seed));

    public StadiumStyle Style { get; }

    public MeshBuilder Mesh { get; } = new();

    /// <summary>Gives the same numbers every time, so that a stadium always looks the same.</summary>
    public Random Random { get; }

    /// <summary>Shades the solids as the characters are shaded: dearer, and better on round things.</summary>
    public bool IsToonShaded { get; set; }

    public static Scenery Of(StadiumStyle style, Action<Scenery> plan, int seed = 1)
    {
        var set = new Scenery(style, seed);
        plan(set);
        return set;
    }

    /// <summary>Sets the colour of the next shapes.</summary>
    public Scenery Use(Color paint, float gloss = 0, float glow = 0)
    {
        (Mesh.Color, Mesh.Finish) = (paint, new Finish(gloss, glow));
        return this;
    }

    /// <summary>Makes the next shapes shine by themselves.</summary>
    public Scenery Lit(Color light) => Use(light, glow: 1);

    /// <summary>Moves, turns and scales what is added until the scope ends.</summary>
    public MeshBuilder.Scope At(Vector3 position, float yaw = 0, float scale = 1, float pitch = 0, float roll = 0) =>
        Mesh.At(position, new Vector3(pitch, yaw, roll), new Vector3(scale));

    /// <param name="foot">The middle of its underside.</param>
    public Scenery Box(Vector3 foot, Vector3 size) =>
        Shaded(foot, size.Y, () => Mesh.Box(foot + Vector3.UnitY * size.Y / 2, size));

    /// <summary>An upright cylinder, cone or prism. An even number of sides puts a flat one at the front.</summary>
    public Scenery Post(Vector3 foot, float height, float radius, float? topRadius = null, int sides = 12) =>
        Turned(foot, [new(radius, 0), new(topRadius ?? radius, height), new(0, height)], sides);

    /// <summary>A profile of (radius, height) turned on a lathe.</summary>
    public Scenery Turned(Vector3 foot, Vector2[] profile, int sides = 12) => Shaded(foot, profile[^1].Y, () =>
    {
        (Mesh.Sides, Mesh.Crease) = (sides, sides > 8 ? 50 : 20);
        using (At(foot, 180f / sides))
            Mesh.Lathe(profile);
    });

    public Scenery Ball(Vector3 center, float radius, int sides = 10) => Ball(center, new Vector3(radius), sides);

    public Scenery Ball(Vector3 center, Vector3 radii, int sides = 10, float fromLatitude = -90) =>
        Shaded(center - Vector3.UnitY * radii.Y, 2 * radii.Y, () =>
        {
            Mesh.Sides = sides;
            Mesh.Ellipsoid(center, radii, fromLatitude);
        });

    /// <summary>A thin strut without ends.</summary>
    public Scenery Bar(Vector3 from, Vector3 to, float radius) => Pipe([from, to], radius, radius, sides: 4);

    public Scenery Pipe(Vector3[] path, float radius, float? endRadius = null, int sides = 6)
    {
        using (Mesh.Keep())
        {
            (Mesh.Sides, Mesh.Crease) = (sides, 100);
            Mesh.Tube(path, along => float.Lerp(radius, endRadius ?? radius, along), capped: false);
        }

        return this;
    }

    /// <summary>A level ring.</summary>
    public Scenery Ring(Vector3 center, float radius, float thickness, int sides = 20)
    {
        using (Mesh.Keep())
        {
            (Mesh.Sides, Mesh.Crease) = (sides, 100);
            Mesh.Torus(center, radius, thickness, tubeSides: 4);
        }

        return this;
    }

    /// <summary>An outline cut from a board that faces the pitch.</summary>
    public Scenery Cutout(Vector3 center, Vector2[] outline, float depth)
    {
        using (At(center))
            Mesh.Extrude(outline, depth);

        return this;
    }

    /// <summary>A flat window or door with a round head, facing the pitch.</summary>
    public Scenery Arch(Vector3 sill, float width, float height)
    {
        var head = Outlines.Arc(new Vector2(0, height - width / 2), width / 2, 0, 180, 4);
        using (At(sill))
            Mesh.Polygon([new(-width / 2, 0), new(width / 2, 0), .. head]);

        return this;
    }

    /// <summary>Two chords with a zigzag between them.</summary>
    public Scenery Truss(Vector3[] chord, Vector3[] other, float radius)
    {
        Pipe(chord, radius, sides: 4).Pipe(other, radius, sides: 4);
        for (var i = 1; i < chord.Length; i++)
            Bar(i % 2 == 0 ? chord[i - 1] : other[i - 1], i % 2 == 0 ? other[i] : chord[i], radius * 0.6f);

        return this;
    }

    /// <param name="isMirrored">Whether it goes under a mirrored node, where its pictures must still read the right way.</param>
    public Node Raise(bool isMirrored = false)
    {
        solids ??= Mesh.Build();
        var node = new Node("Scenery");
        if (solids.TriangleCount > 0)
            node.Add(new MeshRenderer(solids, IsToonShaded ? Material.Toon() : Material.Matte()));

        AddDressing(node, isMirrored);
        foreach (var fitting in fittings)
            node.Add(fitting(isMirrored));

        return node;
    }

    private Vector3 Placed(Vector3 point) => Vector3.Transform(point, Mesh.Placement);

    private Scenery Shaded(Vector3 foot, float height, Action add)
    {
        var (color, low, high) = (Mesh.Color, Placed(foot).Y, Placed(foot + Vector3.UnitY * height).Y);
        using (Mesh.Keep())
        {
            if (Mesh.Finish.Glow < 1 && high - low > 0.01f)
                Mesh.Paint(at => Color.Lerp(color * Dusk, color, Scalar.InverseLerp(low, high, at.Y)));

            add();
        }

        return this;
    }
}
