using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Zomara's neon big wheel, and the fair at its feet.</summary>
internal sealed class BigWheel : Landmark
{
    private const float Radius = 11;
    private const float Speed = 6;
    private const int Cars = 12;

    private static readonly Vector3 Hub = new(0, 18, 0);
    private static readonly Color Lemon = Color.Hex(0xFFE95C);

    public override void Ornament(Scenery set)
    {
        set.Lit(set.Style.First).Pipe([default, new(0.3f, 1.8f, 0), new(0, 3.4f, 0)], 0.16f, sides: 4);
        set.Lit(set.Style.Second).Halo(new(0, 3.3f, 0), 5, set.Style.Second.WithAlpha(0.6f));
        set.Mesh.Around(6, _ => set.Pipe([new(0, 3.4f, 0), new(0, 3.9f, 0.9f), new(0, 3.2f, 1.8f)], 0.16f, 0.04f, 3));
    }

    protected override void Found(Scenery set)
    {
        Pair(set, default, () => set.Use(Palette.Steel)
            .Pipe([new(7, 0, -3), Hub - Vector3.UnitZ], 0.5f)
            .Pipe([new(7, 0, 3), Hub + Vector3.UnitZ], 0.5f));
        set.Crest(Hub - Vector3.UnitZ * 2, 5).Halo(Hub + Vector3.UnitZ * 4, 44, set.Style.First.WithAlpha(0.6f));
        Turning(set, wheel =>
        {
            wheel.Lit(wheel.Style.First).Ring(default, Radius, 0.32f, 36).Lit(wheel.Style.Second).Ring(default, 7.5f, 0.2f, 36);
            wheel.Mesh.Around(Cars, car =>
            {
                wheel.Use(Palette.Steel, glow: 0.5f).Bar(default, new(0, 0, Radius), 0.13f);

                // Each car turns back as fast as the wheel turns on, and so hangs level.
                using (wheel.At(new(0, 0.9f, Radius), yaw: -360f * car / Cars))
                    wheel.Spinning(default, WhichWayToRotate.AroundY, -Speed, cabin => Car(cabin, car));
            });
        });
    }

    protected override void Extend(Scenery set) => Pair(set, new(12, 0, -6), () =>
    {
        const int Stripes = 12;
        set.Mesh.Sides = 3;
        set.Mesh.Around(Stripes, stripe => set.Use(stripe % 2 == 0 ? set.Style.First : Color.White, glow: 0.3f)
            .Mesh.Lathe([new(4, 0), new(4, 7), new(4.6f, 7), new(1.8f, 9), new(0, 12)], 360f / Stripes));
        set.Flag(new(0, 11.5f, 0), 2.6f, 2);
    });

    protected override void Enrich(Scenery set) => Turning(set, wheel => wheel.Mesh.Around(2 * Cars, i =>
        wheel.Lamp(new(0, 0.3f, i % 2 == 0 ? 7.5f : Radius), 0.36f, i % 2 == 0 ? wheel.Style.Second : Lemon)));

    /// <summary>A roller coaster runs behind the wheel.</summary>
    protected override void Enliven(Scenery set)
    {
        var track = Outlines.Smooth(
            [new(-21, 4, 6), new(-16, 20, 7), new(-9, 10, 8), new(0, 7, 8), new(9, 12, 8), new(16, 23, 7), new(21, 5, 6)], 6);
        set.Lit(set.Style.Second).Truss(track, [.. track.Select(point => point + new Vector3(0, -0.9f, -1))], 0.2f);
        for (var i = 0; i < track.Length; i += 2)
            set.Use(Color.Hex(0x7A5CE0), glow: 0.4f).Bar(track[i] with { Y = 0 }, track[i], 0.16f);
    }

    protected override void Crown(Scenery set) => Turning(set, wheel =>
    {
        Star(Lemon, Radius - 0.4f, 4.6f);
        Star(Color.Hex(0xB47BFF), Radius + 3.2f, Radius);

        void Star(Color neon, float radius, float innerRadius)
        {
            var points = Outlines.Star(Cars, radius, innerRadius);
            foreach (var (point, next) in points.Zip([.. points[1..], points[0]]))
                wheel.Lit(neon).Bar(new(point.X, 0, point.Y), new(next.X, 0, next.Y), 0.15f);
        }
    });

    /// <summary>Adds to the wheel, which is planned lying flat with its front up.</summary>
    private static void Turning(Scenery set, Action<Scenery> plan)
    {
        using (set.At(Hub, pitch: -90))
            set.Spinning(default, WhichWayToRotate.AroundY, Speed, plan);
    }

    private static void Car(Scenery set, int number)
    {
        using (set.At(default, pitch: 90))
        {
            set.Use(number % 2 == 0 ? set.Style.Second : Lemon, glow: 0.5f).Post(new(0, -2.3f, 0), 0.9f, 0.7f, 1.1f, 6);
            set.Post(new(0, -0.7f, 0), 0.7f, 1.15f, 0, 6).Lit(Color.White).Post(new(0, -1.4f, 0), 0.7f, 0.75f, sides: 6);
        }
    }
}
