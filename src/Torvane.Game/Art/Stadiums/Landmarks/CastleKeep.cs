using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Quillon's keep, under crossed swords.</summary>
internal sealed class CastleKeep : Landmark
{
    public override void Ornament(Scenery set)
    {
        set.Use(set.Style.First)
            .Post(default, 1.8f, 1.5f, 1.4f, 8).Use(set.Style.Second).Post(new(0, 1.8f, 0), 1.9f, 1.75f, 0, 8);
        set.Use(Palette.Gold).Ball(new(0, 3.8f, 0), 0.22f, 5).Lit(Palette.Window).Arch(new(0, 0, -1.42f), 0.7f, 1.3f);
    }

    protected override void Found(Scenery set)
    {
        Wall(set, default, new(11, 19, 10));
        set.Use(set.Style.Second)
            .Cutout(new(0, 17.5f, -5.1f), [new(-2, 0), new(2, 0), new(2, -7), new(0, -8.6f), new(-2, -7)], 0.2f);
        set.Crest(new(0, 14, -5.35f), 3.8f).Flag(new(0, 19, -3), 5, 3.4f);
        Pair(set, new(3.7f, 0, -5.05f), () => set.Lit(Palette.Window).Arch(new(0, 9, 0), 1, 2.4f).Arch(new(0, 14, 0), 1, 2.4f));
    }

    protected override void Extend(Scenery set) => Pair(set, new(12.4f, 0, -5), () =>
    {
        Wall(set, new(-4, 0, 0), new(7, 9, 3));
        Tower(set, 12.5f, 2.5f);
    });

    protected override void Enrich(Scenery set) => Pair(set, new(6.8f, 0, 1), () => Tower(set, 20, 2.2f));

    protected override void Enliven(Scenery set) => Pair(set, default, () =>
    {
        set.Flag(new(12.4f, 18, -5), 3, 2.6f).Flag(new(6.8f, 25, 1), 3, 2.6f);
        foreach (var torch in (ReadOnlySpan<Vector3>)[new(5, 20.8f, -5), new(7, 10.8f, -6.5f), new(9.4f, 10.8f, -6.5f)])
            set.Lamp(torch, 0.55f, Palette.Fire);
    });

    protected override void Crown(Scenery set) => set.Floating(new(0, 25.5f, -6.5f), arms =>
    {
        arms.Halo(new(0, 0, 3), 24, arms.Style.Light).Mesh.Mirrored(side =>
        {
            using (arms.At(new(0, 0, side * 0.3f), roll: 40))
            {
                arms.Use(Color.White, 1, 0.5f)
                    .Mesh.Extrude([new(-0.8f, -3), new(0.8f, -3), new(0.8f, 5.6f), new(0, 7.4f), new(-0.8f, 5.6f)], 0.5f, 0.2f);
                arms.Use(Palette.Gold, 1, 0.4f).Box(new(0, -3.6f, 0), new(4, 0.7f, 0.8f)).Ball(new(0, -6, 0), 0.65f);
                arms.Use(arms.Style.Second).Post(new(0, -5.8f, 0), 2.2f, 0.4f);
            }
        });
    });

    private static void Wall(Scenery set, Vector3 foot, Vector3 size)
    {
        using (set.At(foot))
        {
            set.Use(set.Style.First)
                .Box(default, size).Box(new(0, size.Y - 0.8f, 0), size with { Y = 0.8f } + new Vector3(0.8f, 0, 0.8f));
            for (var x = -size.X / 2 + 0.3f; x < size.X / 2; x += (size.X - 0.6f) / MathF.Round(size.X / 2.2f))
            {
                set.Box(new(x, size.Y, -size.Z / 2), new(1.2f, 1.2f, 0.8f))
                    .Box(new(x, size.Y, size.Z / 2), new(1.2f, 1.2f, 0.8f));
            }

            for (var stone = 0; stone < size.X * size.Y / 9; stone++)
            {
                var at =
                    new Vector3(set.Random.Range(-0.4f, 0.4f) * size.X, set.Random.Next(2, (int)size.Y - 1), -size.Z / 2 - 0.02f);
                set.Use(set.Style.First * new Color(0.62f, 0.62f, 0.75f)).Mesh.Quad(at, new Vector2(1.2f, 0.55f));
            }
        }
    }

    private static void Tower(Scenery set, float height, float radius)
    {
        set.Use(set.Style.First).Turned(
            default, [new(radius, 0), new(radius, height - 2), new(radius * 1.2f, height - 1.4f), new(radius * 1.2f, height)]);
        set.Use(set.Style.Second, gloss: 0.6f).Post(new(0, height, 0), 5.6f, radius * 1.4f, 0);
        Props.Windows(set, new(0, height - 5, 0), radius, 4, new Vector2(0.8f, 2));
    }
}
