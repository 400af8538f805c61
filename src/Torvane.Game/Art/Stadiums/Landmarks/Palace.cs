/*
 * Builds a palace that grows outward and upward, one stage per level through the base class's
 * Plan. Found sets the main block, Extend the wings, Enrich a columned porch, Enliven two slender
 * towers and Crown a turning crown over the central dome. Three of these stages call Turret, which
 * caps a round shaft with the Onion profile scaled to its radius. Turrets start at ground level
 * and pass through the blocks, so a block's height can change without opening a gap beneath them.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Sovran's palace, with its golden dome.</summary>
internal sealed class Palace : Landmark
{
    private static readonly Color Velvet = Color.Hex(0xC22848);

    /// <summary>
    /// Pairs of radius and height for a dome of radius 1, from the bottom up. The first radius,
    /// 0.86, has to match the factor Turret uses for its shaft, or the dome would not meet the
    /// wall.
    /// </summary>
    private static readonly Vector2[] Onion =
    [
        new(0.86f, 0), new(
            1, 0.25f), new(1.05f, 0.5f), new(0.97f, 0.8f), new(0.74f, 1.08f), new(0.42f, 1.3f), new(0.14f, 1.5f), new(0, 1.85f),
    ];

    public override void Ornament(Scenery set)
    {
        set.Use(set.Style.First).Post(default, 0.8f, 0.6f, 0.85f, 6).Use(Palette.Gold, glow: 0.4f).Ball(new(0, 4.2f, 0), 0.3f, 5);
        set.Use(Palette.Leaf.Darker(0.15f)).Turned(new(0, 0.8f, 0), [new(0.5f, 0), new(1, 0.8f), new(0.7f, 2), new(0, 3.4f)], 7);
    }

    protected override void Found(Scenery set)
    {
        set.Use(set.Style.First)
            .Box(default, new(14, 12, 11)).Use(Palette.Gold, gloss: 1).Box(new(0, 12, 0), new(14.8f, 0.6f, 11.8f));
        Turret(set, 16.5f, 5.2f, 12);
        // Gives five windows, from -4.8 to 4.8. The limit of 5 leaves room for rounding in the
        // repeated float additions, which a limit of exactly 4.8 would not.
        for (var x = -4.8f; x < 5; x += 2.4f)
            set.Lit(Palette.Fire.Lighter(0.45f)).Arch(new(x, 5.5f, -5.55f), 1.3f, 4.6f);
    }

    protected override void Extend(Scenery set) => Pair(set, new(10, 0, 0), () =>
    {
        set.Use(set.Style.First)
            .Box(default, new(7, 10, 8)).Use(Palette.Gold, gloss: 1).Box(new(0, 10, 0), new(7.6f, 0.5f, 8.6f));
        Turret(set, 13.4f, 2.5f, 6);
        // Windows stand at -1.6, 0.3 and 2.2, off the wing's centre, because its inner half unit
        // (x from 6.5 to 7) is buried in the main block.
        for (var x = -1.6f; x < 3; x += 1.9f)
            set.Lit(Palette.Fire.Lighter(0.45f)).Arch(new(x, 6, -4.05f), 1, 3);
    });

    protected override void Enrich(Scenery set)
    {
        // Six columns, from -6 to 6. Shafts and capitals both end at y = 11, where the gable is
        // laid on them.
        for (var x = -6f; x < 7; x += 2.4f)
            set.Use(Color.White).Post(new(x, 0, -7.5f), 11, 0.5f).Use(Palette.Gold).Post(new(x, 10.4f, -7.5f), 0.6f, 0.5f, 0.8f);

        set.Use(Palette.Gold, gloss: 1).Cutout(new(0, 11, -6.8f), [new(-7.6f, 0), new(7.6f, 0), new(0, 4.2f)], 2.6f);
        set.Use(Velvet).Cutout(new(0, 11.5f, -6.9f), [new(-5.8f, 0), new(5.8f, 0), new(0, 3.1f)], 2.6f)
            .Crest(new(0, 12.8f, -8.4f), 3);
    }

    protected override void Enliven(Scenery set) => Pair(set, new(14.4f, 0, -5), () =>
    {
        Turret(set, 20, 1.4f, 4);
        set.Use(Palette.Gold, gloss: 1)
            .Post(new(0, 15, 0), 0.8f, 1.2f, 2).Post(new(0, 10, 0), 0.8f, 1.2f, 2).Flag(new(0, 22, 0), 3, 2.4f);
    });

    protected override void Crown(Scenery set)
    {
        // The crown turns at 26.4, just clear of the central dome, whose tip is at 16.5 + 1.85 *
        // 5.2 = 26.12. A taller main turret needs a higher crown.
        set.Halo(new(0, 28, 2), 22, Palette.Gold).Spinning(new(0, 26.4f, 0), WhichWayToRotate.AroundY, 18, crown =>
        {
            crown.Use(Velvet).Ball(new(0, 1, 0), new Vector3(2.6f, 2.2f, 2.6f), 14, fromLatitude: 0);
            crown.Use(Palette.Gold, 1, 0.4f).Post(default, 1.2f, 2.8f, 3, 16).Use(Color.White).Ring(default, 2.9f, 0.45f);
            crown.Mesh.Around(6, _ =>
            {
                using (crown.At(new(0, 1, -2.9f), pitch: -16))
                {
                    // Gold is chosen again here because the ring before it left white as the
                    // current material.
                    crown.Use(Palette.Gold, 1, 0.4f).Cutout(default, [new(-1.5f, 0), new(1.5f, 0), new(0, 2.8f)], 0.3f)
                        .Lamp(new(0, 2.9f, 0), 0.4f, Palette.Window);
                }
            });
        });
    }

    /// <summary>
    /// The windows hang 2.8 below the top, which keeps them above the surrounding roof: at 13.7
    /// over the main block's 12.6, and at 10.6 over the wings' 10.5.
    /// </summary>
    private static void Turret(Scenery set, float height, float radius, int windows)
    {
        set.Use(set.Style.First).Post(default, height, radius * 0.86f, sides: 20);
        Props.Windows(set, new(0, height - 2.8f, 0), radius * 0.86f, windows, new Vector2(0.5f + radius / 10, 2.1f));
        // Scaling the frame by the radius turns the unit profile into the real dome, and scales
        // the ring with it.
        using (set.At(new(0, height, 0), scale: radius))
            set.Use(Palette.Gold, 1, 0.15f).Turned(default, Onion, 20).Ring(default, 0.9f, 0.07f);
    }
}
