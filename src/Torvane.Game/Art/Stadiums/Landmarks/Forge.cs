using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Doran's forge: a horned anvil on the furnace, between chimneys.</summary>
internal sealed class Forge : Landmark
{
    private static readonly Color Brick = Color.Hex(0xB8483A);
    private static readonly Color Iron = Color.Hex(0x6A6F92);

    public override void Ornament(Scenery set)
    {
        set.Use(Iron).Turned(default, [new(1, 0), new(0.4f, 0.5f), new(0.4f, 1.8f), new(1.1f, 2.6f)], 6);
        set.Lit(Palette.Fire)
            .Turned(new(0, 2.4f, 0), [new(0.8f, 0), new(0.7f, 0.7f), new(0, 1.9f)], 5).Halo(new(0, 3, 0), 5, Palette.Fire);
    }

    protected override void Found(Scenery set)
    {
        Vector2[] anvil =
        [
            new(-5, 0), new(5, 0), new(4.4f, 1.4f), new(2.2f, 2.4f), new(2.6f, 4.4f), new(7, 5.4f), new(7, 7.4f), new(-10, 7.4f),
            new(-7.5f, 5.4f), new(-2.8f, 4.4f), new(-2.2f, 2.4f), new(-4.4f, 1.4f),
        ];
        set.Use(Brick).Box(default, new(19, 12, 12)).Use(set.Style.Second).Box(new(0, 12, 0), new(20, 1, 13));
        set.Use(Palette.Ink).Arch(new(0, 2, -6.05f), 8, 9).Lit(Palette.Fire).Arch(new(0, 2, -6.1f), 6.6f, 8.2f);
        set.Lit(Palette.Window).Arch(new(0, 2, -6.15f), 4, 6.4f).Halo(new(0, 7, -7), 20, Palette.Fire);
        Pair(set, new(6.8f, 6.5f, -6.05f), () => set.Lit(Palette.Fire).Arch(default, 1.8f, 4));
        using (set.At(new(0.8f, 13, -2)))
            set.Use(Iron.Lighter(0.25f), gloss: 1).Mesh.Extrude(anvil, 5, bevel: 0.35f);

        Chimney(set, new(-7.5f, 0, 5), 25);
    }

    protected override void Extend(Scenery set)
    {
        Chimney(set, new(-12, 0, 0), 20);
        Chimney(set, new(12, 0, 0), 22);
    }

    protected override void Enrich(Scenery set) => Pair(set, new(10.5f, 9, -6.6f), () =>
        set.Spinning(default, WhichWayToRotate.AroundZ, 25, cog =>
        {
            var teeth = Outlines.Arc(default, 1, 0, 360, 40)[..^1].Select((point, i) => point * (i % 4 < 2 ? 3.3f : 2.6f));
            cog.Use(Color.Hex(0xE09A3C), gloss: 1).Cutout(default, [.. teeth], 0.8f).Use(Iron).Ball(default, 1.1f);
        }));

    protected override void Enliven(Scenery set)
    {
        set.Lit(Palette.Fire.Lighter(0.3f)).Box(new(0, 20.4f, -2), new(6, 0.8f, 2.4f)).Halo(new(0, 21, -3), 14, Palette.Fire);
        set.Fit(new(0, 21, -2), _ => StadiumEffects.Fountain(Palette.Fire, 12, 0.8f));
        set.Floating(new(1, 26, -2), hammer =>
        {
            using (hammer.At(default, roll: -18))
            {
                hammer.Use(Palette.Wood.Lighter(0.2f)).Pipe([default, new(11, 0, 0)], 0.55f);
                hammer.Use(Palette.Steel, gloss: 1).Mesh.RoundedBox(default, new(3.4f, 5.6f, 3.4f), 0.5f);
                hammer.Use(hammer.Style.First).Mesh.Box(default, new(3.6f, 1.5f, 3.6f));
            }
        });
    }

    protected override void Crown(Scenery set)
    {
        set.Crest(new(0.8f, 17.6f, -4.7f), 4.6f);
        Pair(set, new(5, 12.5f, -6.5f), () => set.Use(Palette.Gold, 1, 0.4f)
            .Pipe(Outlines.Smooth([default, new(5, 1.5f, -1), new(8, 5, -1.5f), new(7.5f, 10, -1)], 3), 1.6f, 0.1f, 8));
    }

    private static void Chimney(Scenery set, Vector3 foot, float height)
    {
        var mouth = foot with { Y = height };
        set.Use(Brick).Post(foot, height, 2.5f, 1.5f).Use(Palette.Steel).Post(foot with { Y = height - 4 }, 1, 1.8f);
        set.Use(set.Style.Second).Post(mouth, 1.2f, 1.6f, 2).Lit(Palette.Fire).Post(mouth, 1.3f, 1.4f);
        set.Halo(mouth + Vector3.UnitY * 1.5f, 7, Palette.Fire).Fit(mouth, _ => StadiumEffects.Smoke(Iron.WithAlpha(0.7f), 4));
    }
}
