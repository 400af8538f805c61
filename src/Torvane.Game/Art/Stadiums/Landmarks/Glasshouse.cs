using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Bramble's glasshouse, which the roses are taking over.</summary>
internal sealed class Glasshouse : Landmark
{
    private static readonly Color Glass = Color.Hex(0x8FE8C8);
    private static readonly Color Rose = Color.Hex(0xF0347F);

    private static readonly Vector2[] Bell =
        [new(1, 0), new(1, 0.8f), new(1, 1.3f), new(0.94f, 1.62f), new(0.76f, 1.95f), new(0.48f, 2.18f), new(0.16f, 2.3f)];

    public override void Ornament(Scenery set)
    {
        set.Use(Palette.Leaf.Darker(0.15f)).Ball(new(0, 1.3f, 0), 1.6f, 8);
        set.Mesh.Around(6, i => set.Use(Rose, glow: 0.3f).Ball(new(0, 1.5f + i % 2, 1.5f - i % 2 * 0.55f), 0.42f, 5));
    }

    protected override void Found(Scenery set)
    {
        Pavilion(set, 8.5f, 12);
        set.Use(Color.White).Post(new(0, 19.4f, 0), 1.6f, 1.6f).Use(set.Style.First).Post(new(0, 21, 0), 2, 2, 0);
        Vine(set, 8.8f, 13, 200);
    }

    protected override void Extend(Scenery set) => Pair(set, new(10.6f, 0, -2), () =>
    {
        set.Use(set.Style.First).Post(default, 4, 4.4f);
        using (set.At(new(0, 4, 0)))
            Pavilion(set, 4.2f, 8);
    });

    protected override void Enrich(Scenery set)
    {
        Vine(set, 8.8f, 15, 80);
        Vine(set, 8.8f, 14, 320);
    }

    protected override void Enliven(Scenery set)
    {
        Pair(set, new(10.6f, 13.4f, -2), () => Bloom(set, new(0, 1, 0), 2.6f));
        set.Fit(new(0, 20, -6), _ => StadiumEffects.Motes(Rose.Lighter(0.4f), new(30, 12, 10), fall: 1.2f));
    }

    protected override void Crown(Scenery set)
    {
        Bloom(set, new(0, 23.5f, -1), 6);
        set.Halo(new(0, 26, 6), 30, Rose.WithAlpha(0.7f));
    }

    private static void Pavilion(Scenery set, float radius, int ribs)
    {
        using (set.At(default, scale: radius))
        {
            set.Lit(Glass).Mesh.PaintFaces(
                at => Color.Lerp(Palette.Window, Glass, Scalar.InverseLerp(4, 15, at.Y)).Darker(set.Random.Range(0.08f, 0.36f)));
            set.Mesh.Sides = 2 * ribs;
            set.Mesh.Lathe(Bell);
            set.Use(Color.White, glow: 0.4f).Mesh.Around(
                ribs, _ => set.Pipe([.. Bell.Select(point => new Vector3(0, point.Y, point.X))], 0.2f / radius, sides: 4));
            foreach (var hoop in Bell[1..^1])
                set.Ring(new(0, hoop.Y, 0), hoop.X, 0.16f / radius, 2 * ribs);
        }
    }

    private static void Vine(Scenery set, float radius, float height, float start)
    {
        const int Knots = 14;
        Vector3[] stem =
        [
            .. Outlines.Arc(default, radius, start, start + 170, Knots)
                .Select((at, i) => new Vector3(at.X, 2 + (height - 2) * i / Knots, at.Y)),
        ];
        set.Use(Palette.Leaf.Darker(0.25f)).Pipe(stem, 0.7f, 0.35f);
        for (var knot = 2; knot <= Knots; knot += 2)
        {
            if (knot % 4 == 2)
                Bloom(set, stem[knot] * new Vector3(1.08f, 1, 1.08f), 1.5f);
            else
                set.Use(Palette.Leaf).Ball(stem[knot] + Vector3.UnitY, new Vector3(0.8f, 1.3f, 0.8f), 6);
        }
    }

    private static void Bloom(Scenery set, Vector3 center, float size)
    {
        using (set.At(center, scale: size, pitch: -30))
        {
            set.Mesh.Around(5, _ => set.Use(Palette.Leaf).Ball(new(0, -0.15f, 0.8f), new Vector3(0.3f, 0.06f, 0.55f), 6));
            for (var whorl = 0; whorl < (size > 2 ? 4 : 2); whorl++)
            {
                var petal = new Vector3(0.42f - 0.06f * whorl, 0.46f, 0.12f);
                set.Use(Rose.Lighter(0.09f * whorl), glow: 0.2f).Mesh.Around(5, _ =>
                {
                    using (set.At(new(0, 0.06f * whorl, 0), yaw: 36 * whorl, pitch: 68 - 20 * whorl))
                        set.Ball(new(0, 0.5f - 0.04f * whorl, 0.1f), petal, size > 2 ? 8 : 5);
                });
            }
        }
    }
}
