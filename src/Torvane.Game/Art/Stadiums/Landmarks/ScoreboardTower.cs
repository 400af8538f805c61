/*
 * Builds a tower that carries a large screen, adding flagged pylons, rows of lamps, a turning
 * football and golden wings as the level rises. The base class's Plan calls one stage per level,
 * and the stages line up only through the numbers they repeat. The cabinet in Found, from y = 12
 * to 22.4, is the reference for the lamps and for the ball's pedestal.
 */
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Torvane Park's great scoreboard tower.</summary>
internal sealed class ScoreboardTower : Landmark
{
    public override void Ornament(Scenery set) => Props.Tree(set, Palette.Leaf);

    protected override void Found(Scenery set)
    {
        set.Use(Palette.Concrete).Post(default, 3, 11, 10, 8);
        set.Use(set.Style.Second).Post(new(0, 3, 0), 10, 5.5f, 3.6f, 8);
        set.Use(set.Style.First).Box(new(0, 12, 0), new(17, 10.4f, 5));
        set.Use(set.Style.Second).Box(new(0, 22.4f, 0), new(18, 0.8f, 6)).Box(new(0, 11.4f, 0), new(18, 0.8f, 6));
        set.Lit(set.Style.Light).Box(new(0, 3, -4.2f), new(0.9f, 8.4f, 1.6f));
        Props.Screen(set, new(0, 17.3f, -2.6f), new(15.4f, 8.8f));
    }

    protected override void Extend(Scenery set) => Pair(set, new(11, 0, 0), () =>
    {
        set.Use(set.Style.Second).Post(default, 19, 2.4f, 1.6f, 8);
        set.Use(set.Style.First).Post(new(0, 19, 0), 1.4f, 2.3f, 2.3f, 8).Flag(new(0, 20.4f, 0), 4.5f, 3.4f);
        // Rings at 8, 11, 14 and 17. Their radius shrinks by 0.04 per unit, close to the pylon's
        // own taper of 0.8 over 19, so they hug it all the way up.
        for (var y = 8; y < 19; y += 3)
            set.Lit(set.Style.Light).Ring(new(0, y, 0), 2.4f - y * 0.04f, 0.18f, 8);
    });

    protected override void Enrich(Scenery set)
    {
        // Nine lamps a row, at the middle height of the two trims (22.4 + 0.4 and 11.4 + 0.4) and
        // 0.2 in front of them.
        for (var x = -8; x <= 8; x += 2)
            set.Lamp(new(x, 22.8f, -3.2f), 0.36f, Palette.Window).Lamp(new(x, 11.8f, -3.2f), 0.36f, Palette.Window);
    }

    protected override void Enliven(Scenery set)
    {
        set.Use(set.Style.First).Post(new(0, 23.2f, 0), 1.6f, 2.8f, 1.4f, 8);
        set.Spinning(new(0, 27.4f, 0), WhichWayToRotate.AroundY, 20, ball => Props.Football(ball, default, 3));
    }

    /// <summary>
    /// The wings start at x = 3, the ball's radius, and are drawn on the set rather than on the
    /// spinning node, so they stay still while the ball turns.
    /// </summary>
    protected override void Crown(Scenery set) => Pair(set, new(3, 25.4f, 0), () =>
    {
        for (var feather = 0; feather < 3; feather++)
        {
            using (set.At(new(0, feather * 0.8f, 0), roll: 6 + feather * 19))
            {
                // Centre and half length grow together, so the inner ends stay near the hinge
                // (-0.4, -0.5, -0.6) while the tips reach further out.
                set.Use(Palette.Gold, gloss: 1, glow: 0.5f)
                    .Ball(new(2.4f + feather * 0.4f, 0, 0), new Vector3(2.8f + feather * 0.5f, 0.75f, 0.4f));
            }
        }

        set.Halo(new(0, 2, 0), 16, Palette.Gold.WithAlpha(0.4f));
    });
}
