using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Galven's coil towers, with lightning between them.</summary>
internal sealed class CoilTowers : Landmark
{
    private static readonly Color Copper = Color.Hex(0xE8894A);

    private static readonly Vector2[] Bolt =
        [new(0.8f, 5), new(4, 5), new(1.4f, 1), new(3.6f, 1), new(-3.4f, -5.6f), new(-1.2f, -0.8f), new(-3.2f, -0.8f)];

    public override void Ornament(Scenery set)
    {
        set.Use(Palette.Steel).Post(default, 3.2f, 0.6f, 0.2f, 6);
        set.Use(Copper).Post(new(0, 1.5f, 0), 0.25f, 0.9f, sides: 8).Post(new(0, 2.2f, 0), 0.25f, 0.7f, sides: 8);
        set.Lamp(new(0, 3.5f, 0), 0.45f, set.Style.Light);
    }

    protected override void Found(Scenery set)
    {
        set.Use(set.Style.Second.Lighter(0.15f)).Box(default, new(24, 8, 9));
        for (var x = -11; x <= 11; x += 2)
        {
            using (set.At(new(x, 6.6f, -4.55f)))
            {
                set.Use(set.Style.First, glow: 0.5f)
                    .Mesh.Quad(new(-0.9f, 0, 0), new(-0.1f, 1.3f, 0), new(0.9f, 1.3f, 0), new(0.1f, 0, 0));
            }
        }

        Pair(set, new(7.5f, 8, 0), () => Coil(set, 1));
        Spark(set, new(-7.5f, 23.5f, 0), new(7.5f, 23.5f, 0));
    }

    protected override void Extend(Scenery set) => Pair(set, new(13.4f, 0, -4), () =>
    {
        set.Use(set.Style.First).Post(default, 8, 2.4f, 2, 8);
        using (set.At(new(0, 8, 0)))
            Coil(set, 0.55f);
    });

    protected override void Enrich(Scenery set)
    {
        set.Use(Palette.Steel).Post(new(0, 8, 0), 2, 3, 1.5f).Lamp(new(0, 13.6f, 0), 2.2f, set.Style.Light);
        Hoop(WhichWayToRotate.AroundX, 3.1f, 70);
        Hoop(WhichWayToRotate.AroundZ, 3.7f, 100);

        void Hoop(WhichWayToRotate way, float radius, float speed) =>
            set.Spinning(new(0, 13.6f, 0), way, speed, hoop => hoop.Use(hoop.Style.First, 1, 0.4f).Ring(default, radius, 0.3f));
    }

    protected override void Enliven(Scenery set) => Pair(set, default, () =>
    {
        Spark(set, new(7.5f, 23.5f, 0), new(13.4f, 16.5f, -4));
        Spark(set, new(7.5f, 21, 0), new(0, 14, 0));
        set.Fit(new(7.5f, 25, 0), _ => StadiumEffects.Fountain(set.Style.First, 7, 0.5f));
    });

    protected override void Crown(Scenery set) => set.Floating(new(0, 26, -2), sign =>
        sign.Lit(sign.Style.First).Cutout(default, Bolt, 1).Halo(default, 22, sign.Style.First.WithAlpha(0.6f)));

    private static void Coil(Scenery set, float scale)
    {
        using (set.At(default, scale: scale))
        {
            set.Use(set.Style.First).Post(default, 2, 3.2f, 2.2f).Use(Palette.Concrete).Post(default, 13, 1.4f, 1);
            for (var turn = 0; turn < 9; turn++)
                set.Use(Copper, gloss: 1).Ring(new(0, 2.8f + turn * 1.05f, 0), 2.1f - turn * 0.07f, 0.45f, 12);

            set.Use(Palette.Steel, gloss: 1)
                .Ball(new(0, 13, 0), new Vector3(3.9f, 1.2f, 3.9f), 16).Lamp(new(0, 15.5f, 0), 1.6f, set.Style.Light);
        }
    }

    /// <summary>A crooked line, which seems to writhe as it spins about its own length.</summary>
    private static void Spark(Scenery set, Vector3 start, Vector3 end)
    {
        const int Kinks = 9;
        var length = Vector3.Distance(start, end);
        Vector3[] path = [.. Enumerable.Range(0, Kinks + 1).Select(i => new Vector3(Stray(i), Stray(i), length * i / Kinks))];
        var light = set.Style.Light.Lighter(0.6f);
        using (set.Mesh.Placed(Matrix4x4.CreateFromQuaternion(Quaternion.Looking(end - start)) with { Translation = start }))
            set.Spinning(default, WhichWayToRotate.AroundZ, 1900, spark => spark.Lit(light).Pipe(path, 0.2f, sides: 4));

        float Stray(int kink) => kink is 0 or Kinks ? 0 : set.Random.Range(-1.2f, 1.2f);
    }
}
