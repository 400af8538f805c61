using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// Things that more than one ground has. Each stands at the origin of the current placement unless told otherwise.
/// </summary>
internal static class Props
{
    public static void Tree(Scenery set, Color leaves)
    {
        set.Use(Palette.Wood).Post(default, 1.8f, 0.3f, 0.2f, 5);
        set.Use(leaves).Ball(new(0, 2.9f, 0), 1.45f, 8)
            .Ball(new(0.9f, 2.2f, -0.3f), 0.95f, 6).Ball(new(-0.85f, 2.3f, 0.2f), 1, 6);
    }

    public static void Pine(Scenery set, Color needles, Color tip)
    {
        set.Use(needles).Post(new(0, 0.3f, 0), 2.4f, 1.5f, 0, 6).Post(new(0, 1.6f, 0), 2.1f, 1.15f, 0, 6);
        set.Use(tip).Post(new(0, 2.8f, 0), 1.8f, 0.8f, 0, 6);
    }

    /// <summary>A craggy cone with hollow sides.</summary>
    /// <param name="colorAt">Given the share of the height, give or take a little.</param>
    public static void Mountain(
        Scenery set, Vector3 foot, float radius, float topRadius, float height, Func<float, Color> colorAt)
    {
        const int Contours = 7;
        const int Sides = 14;
        using (set.At(foot))
        {
            var top = Vector3.Transform(Vector3.UnitY * height, set.Mesh.Placement).Y;
            set.Use(Color.White).Mesh.Crease = 0;
            set.Mesh.PaintFaces(at => colorAt(at.Y / top + set.Random.Range(-0.08f, 0.08f)).Darker(set.Random.Range(0, 0.08f)));
            set.Mesh.Loft([.. Enumerable.Range(0, Contours + 1).Select(contour => Contour((float)contour / Contours))]);
        }

        Vector3[] Contour(float share) =>
        [
            .. Outlines.Arc(default, Slope(radius, topRadius, share), 0, 360, Sides)[..^1]
                .Select((point, side) => point * (set.Random.Range(0.94f, 1.08f) - side % 2 * 0.12f))
                .Select(point => new Vector3(point.X, Rough(share) * height, point.Y)),
        ];

        float Rough(float share) => share + set.Random.Range(-0.04f, 0.04f) * float.SinPi(share);
    }

    /// <summary>The radius of a <see cref="Mountain"/> at a share of its height.</summary>
    public static float Slope(float radius, float topRadius, float share) =>
        float.Lerp(topRadius, radius, MathF.Pow(1 - share, 1.15f));

    /// <summary>Lit windows all round a tower.</summary>
    public static void Windows(Scenery set, Vector3 center, float radius, int count, Vector2 size)
    {
        using (set.At(center))
            set.Lit(Palette.Fire.Lighter(0.45f)).Mesh.Around(count, _ => set.Arch(new(0, 0, -radius - 0.03f), size.X, size.Y));
    }

    public static void Football(Scenery set, Vector3 center, float radius)
    {
        set.Use(Color.White, gloss: 0.6f).Ball(center, radius, radius > 1 ? 16 : 8);

        // The patches sit on the corners of an icosahedron.
        float[] tilts = [0, 63.4f, 116.6f, 180];
        foreach (var (band, tilt) in tilts.Index())
        {
            for (var i = 0; i < (band is 0 or 3 ? 1 : 5); i++)
            {
                using (set.At(center, 72 * i + 36 * band, radius, tilt))
                    set.Use(Palette.Ink).Post(new(0, 0.93f, 0), 0.09f, 0.35f, 0.27f, 5);
            }
        }
    }

    /// <summary>A big screen that shows the club's crest on turning rays.</summary>
    public static void Screen(Scenery set, Vector3 center, Vector2 size)
    {
        var face = new MeshBuilder { Color = set.Style.Light }.Quad(Vector3.Zero, size).Build();
        set.Fit(center, _ => new MeshRenderer(face, new Material { Shading = Shading.Unlit, Shader = "screen" }));
        set.Crest(center - Vector3.UnitZ * 0.2f, size.Y * 0.9f);
    }

    /// <summary>A lattice mast with a bank of lamps that faces -z.</summary>
    public static void Floodlight(Scenery set, float height)
    {
        const int Stages = 8;
        set.Use(Palette.Steel).Truss(Leg(-1), Leg(1), 0.13f).Bar(new(0, 0, 2), new(0, height, 0.2f), 0.14f);
        using (set.At(new(0, height, 0), pitch: -22))
        {
            set.Use(set.Style.First).Box(new(0, -0.3f, 0.1f), new(4.7f, 2.9f, 0.5f));
            for (var lamp = 0; lamp < 8; lamp++)
                set.Lit(Color.White).Box(new(lamp % 4 * 1.1f - 1.65f, lamp / 4 * 1.2f + 0.05f, -0.2f), new(0.88f, 0.95f, 0.2f));

            set.Halo(new(0, 1.1f, -1), 13, Palette.Floodlight);
            set.Fit(
                new(0, 1.1f, -0.4f), _ => StadiumEffects.Beam(new(0, -3, -13), 1.8f, 5.5f, Palette.Floodlight.WithAlpha(0.2f)));
        }

        Vector3[] Leg(int side) =>
            [.. Enumerable.Range(0, Stages + 1).Select(i => new Vector3(side * (1 - 0.07f * i), height * i / Stages, 0))];
    }
}
