/*
 * Builds a domed observatory with a telescope, one stage per level as the base class's Plan asks.
 * Dome makes both the great dome in Found and the pair of small ones in Extend, from a radius and
 * a drum height. The moon and the orrery are drawn on the moving node handed to their callbacks,
 * not on the set, so that they travel with it. Coordinates above the building are fixed by hand
 * and follow the great dome's size.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Velmora's observatory, under a crescent moon.</summary>
internal sealed class Observatory : Landmark
{
    private static readonly Color Marble = Color.Hex(0xD9D0F5);

    public override void Ornament(Scenery set)
    {
        set.Use(set.Style.Light, glow: 0.45f).Turned(default, [new(0.5f, 0), new(0.8f, 2.6f), new(0, 4)], 5);
        using (set.At(new(0.5f, 0, 0), roll: -28))
            set.Use(set.Style.First, glow: 0.45f).Turned(default, [new(0.3f, 0), new(0.5f, 1.6f), new(0, 2.4f)], 5);
    }

    protected override void Found(Scenery set)
    {
        set.Use(Palette.Concrete).Post(default, 4, 12, 11, 20);
        Dome(set, 8, 13);
        // The frame's origin is the centre of the dome's cap, 13 + 8 / 8 = 14. Slit and telescope
        // share its yaw, so turning one turns the other.
        using (set.At(new(0, 14, 0), yaw: 125))
        {
            (set.Use(Palette.Ink).Mesh.Sides, set.Mesh.Crease) = (4, 65);
            // At 8.15 against the cap's 8, the strip lies just outside the dome; an equal radius
            // would make the two surfaces coincide.
            set.Mesh.Lathe(Outlines.Arc(Vector2.Zero, 8.15f, 5, 88, 8), sweep: 30);
            using (set.At(default, pitch: 50))
            {
                set.Use(Marble, gloss: 1).Post(new(0, 6, 0), 7, 1.3f, 1.7f);
                set.Use(set.Style.Second, gloss: 1).Post(new(0, 12, 0), 1.8f, 2.1f).Post(new(0, 9, 0), 0.6f, 1.7f);
                set.Lit(set.Style.Light.Lighter(0.6f)).Post(new(0, 13.8f, 0), 0.1f, 1.8f).Halo(new(0, 14, 0), 9, set.Style.Light);
            }
        }
    }

    protected override void Extend(Scenery set) => Pair(set, new(11.4f, 0, -3), () => Dome(set, 3.2f, 10.5f));

    protected override void Enrich(Scenery set) => set.Floating(new(-9, 26, 3), moon =>
    {
        // The inner arc runs backwards, from 262 to 98 degrees, so that the two arcs form one
        // closed outline. The outer ends near (2.25, -3.9) and the inner starts near (1.46,
        // -3.86), which leaves a blunt tip.
        Vector2[] crescent = [.. Outlines.Arc(default, 4.5f, 60, 300, 14), .. Outlines.Arc(new(2, 0), 3.9f, 262, 98, 10)];
        using (moon.At(default, roll: 25))
        {
            moon.Lit(moon.Style.Second.Lighter(0.3f))
                .Cutout(default, crescent, 1).Halo(default, 24, moon.Style.Second.WithAlpha(0.6f));
        }
    });

    protected override void Enliven(Scenery set)
    {
        // The tilt is applied outside the spinning node, so the orbit keeps its slant while it
        // turns.
        using (set.At(new(0, 18, 0), roll: 12))
        {
            set.Spinning(default, WhichWayToRotate.AroundY, 12, orrery =>
            {
                Color[] planets = [Color.Hex(0xFF8A6B), Color.Hex(0x5AD8FF), Color.Hex(0x8CF0A8), Color.Hex(0xFF8AD8)];
                orrery.Use(orrery.Style.Second, glow: 0.7f).Ring(default, 12, 0.2f, 36);
                // A planet at (8.5, 0, 8.5) is about 12 from the axis, right on the ring. The
                // count comes from the array, which keeps i within it.
                orrery.Mesh.Around(
                    planets.Length, i => orrery.Use(planets[i], 1, 0.4f).Ball(new(8.5f, 0, 8.5f), 1 + i * 0.25f, 12));
            });
        }
    }

    protected override void Crown(Scenery set)
    {
        // The points serve as both the connecting line's path and the stars' places, so their
        // order decides which stars are joined.
        Vector3[] stars = [new(-2, 28, 6), new(2, 31, 6), new(6, 29, 6), new(10, 31.5f, 6), new(14, 28, 6), new(13, 23.5f, 6)];
        set.Lit(set.Style.Light).Pipe(stars, 0.09f, sides: 4);
        foreach (var star in stars)
            set.Lit(Color.White).Cutout(star, Outlines.Star(4, 1.3f, 0.4f), 0.3f).Halo(star, 7, set.Style.Second);
    }

    /// <summary>
    /// Ledge, cap and windows are derived from the radius, so one method serves both sizes. With
    /// radius 8 and height 13 the ledge is 1 thick, the half ball starts at y = 14, and the
    /// windows, 4 high, are placed at y = 8.
    /// </summary>
    private static void Dome(Scenery set, float radius, float height)
    {
        set.Use(Marble).Post(default, height, radius, sides: 20);
        set.Use(set.Style.Second, gloss: 1).Post(new(0, height, 0), radius / 8, radius * 1.08f, sides: 20);
        set.Use(set.Style.First.Lighter(0.15f), gloss: 1)
            .Ball(new(0, height + radius / 8, 0), new Vector3(radius), 24, fromLatitude: 0);
        Props.Windows(set, new(0, height - 1 - radius / 2, 0), radius, 10, new Vector2(radius / 5, radius / 2));
    }
}
