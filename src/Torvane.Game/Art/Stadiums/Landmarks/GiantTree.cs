using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Alderway's giant tree, with houses and lanterns in its boughs.</summary>
internal sealed class GiantTree : Landmark
{
    public override void Ornament(Scenery set) => Props.Tree(set, Palette.Leaf.Darker(set.Random.Range(0, 0.3f)));

    protected override void Found(Scenery set)
    {
        set.Use(Palette.Wood).Turned(default, [new(7, 0), new(4.2f, 3), new(3, 8), new(2.7f, 14), new(3.4f, 20)], 10);
        set.Mesh.Around(
            6, _ => set.Pipe(Outlines.Smooth([new(1.8f, 12, 0), new(3, 5, 0), new(6, 1.5f, 1), new(10, 0, 0)], 2), 1.2f, 0.7f));
        set.Mesh.Around(5, _ => set.Pipe(Outlines.Smooth([new(0, 13, 0), new(4, 16.5f, 0), new(6.5f, 21, 0)], 2), 1.5f, 0.6f));
        Foliage(set, new(0, 24, 0), 7.5f);
        set.Lit(Palette.Window).Arch(new(0, 8.5f, -3.05f), 1.4f, 2.6f);
    }

    protected override void Extend(Scenery set) => Pair(set, default, () =>
    {
        set.Use(Palette.Wood).Pipe(Outlines.Smooth([new(1, 11, 0), new(6, 14, -1), new(10, 18, -1)], 3), 1.5f, 0.6f);
        Foliage(set, new(10, 20, -1), 4.6f);
    });

    protected override void Enrich(Scenery set)
    {
        set.Use(Palette.Wood.Lighter(0.3f)).Post(new(0, 7.2f, 0), 0.6f, 6, 7.5f).Ring(new(0, 9, 0), 7.3f, 0.14f, 12);
        set.Mesh.Around(12, _ => set.Bar(new(0, 7.5f, 7.3f), new(0, 9, 7.3f), 0.14f));
        Pair(set, new(4.8f, 7.8f, -3), () =>
        {
            set.Use(set.Style.Second).Post(default, 3, 1.8f, sides: 8);
            set.Use(Color.Hex(0xD9533A)).Post(new(0, 3, 0), 2.4f, 2.6f, 0, 8);
            set.Lit(Palette.Fire.Lighter(0.3f)).Arch(new(0, 0.8f, -1.72f), 0.9f, 1.6f);
        });
    }

    protected override void Enliven(Scenery set)
    {
        for (var x = -12f; x <= 12; x += 3)
        {
            var lantern = new Vector3(x, 13.5f + set.Random.Range(0, 2.5f), -6.5f + MathF.Abs(x) / 4);
            set.Use(Palette.Wood).Bar(lantern, lantern + new Vector3(0, 6, 1), 0.06f).Lamp(lantern, 0.55f, Palette.Gold);
        }

        set.Fit(new(0, 16, -8), _ => StadiumEffects.Motes(set.Style.Light, new(30, 16, 6)));
    }

    /// <summary>Golden antlers rise from the crown.</summary>
    protected override void Crown(Scenery set) => Pair(set, new(2, 25, -5), () =>
    {
        Vector3[] beam = Outlines.Smooth([default, new(4, 2, -1), new(8, 4, -1), new(9.5f, 8, 0)], 3);
        set.Use(Palette.Gold, 1, 0.6f).Pipe(beam, 0.8f, 0.15f).Halo(beam[5], 15, Palette.Gold.WithAlpha(0.45f));
        for (var tine = 2; tine < 8; tine += 2)
            set.Pipe([beam[tine], beam[tine] + new Vector3(0, 2, 0), beam[tine] + new Vector3(-0.9f, 3.8f, 0)], 0.5f, 0.08f);
    });

    private static void Foliage(Scenery set, Vector3 center, float radius)
    {
        using (set.At(center, scale: radius))
        {
            set.Use(Color.Hex(0x62CC5A)).Ball(default, new Vector3(1, 0.8f, 1), 14);
            set.Mesh.Around(7, i => set.Use(Palette.Leaf.Lighter(i % 3 * 0.06f))
                .Ball(new(0.8f, -0.3f + i % 2 * 0.25f, 0), new Vector3(0.52f, 0.42f, 0.52f)));
        }
    }
}
