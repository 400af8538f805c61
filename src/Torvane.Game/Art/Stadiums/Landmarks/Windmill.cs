/*
 * Builds a windmill on a green hill, joined by balloons, tulips, a smaller mill and a rainbow as
 * the level rises. The base class's Plan calls one stage per level, and the stages mostly place
 * three reusable pieces: Mill, Balloon and the tulip from Ornament. Mill and Balloon draw their
 * moving parts on the node given to the callback; anything drawn on the set there would stay
 * behind. Tulip colours and sizes come from the set's random source, so the order of calls affects
 * the result.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Larke's windmill, among balloons.</summary>
internal sealed class Windmill : Landmark
{
    private static readonly Color Canvas = Color.Hex(0xFFF6E2);
    private static readonly Color Tulip = Color.Hex(0xFF5C6E);

    public override void Ornament(Scenery set)
    {
        // Picked once, before the petals are repeated, so that one flower has a single colour.
        var petals = set.Random.Pick([Tulip, set.Style.Second, Canvas]);
        set.Use(Palette.Leaf).Bar(default, new(0, 2.6f, 0), 0.14f).Ball(new(0.4f, 0.9f, 0), new Vector3(0.3f, 1, 0.2f), 5);
        set.Use(petals, glow: 0.25f).Mesh.Around(3, _ => set.Ball(new(0, 3, 0.3f), new Vector3(0.55f, 0.85f, 0.5f), 6));
    }

    protected override void Found(Scenery set) => Mill(set, -20);

    protected override void Extend(Scenery set) => Balloon(set, new(-13, 21, -2), 1, Tulip, Canvas);

    protected override void Enrich(Scenery set)
    {
        using (set.At(new(12, 4, -5), scale: 0.45f))
            Mill(set, -32);

        set.Use(Palette.Leaf).Ball(new(12, 0, -5), new Vector3(7, 5.5f, 6), 14, fromLatitude: 0);
        for (var x = -14; x < -4; x += 2)
        {
            // The remainder keeps the sign of x, so it alternates between -2 and 0: x = -14 gives
            // z = -10 and x = -12 gives z = -8, which staggers the five tulips in two rows.
            using (set.At(new(x, 1, -8 + x % 4), scale: set.Random.Range(1.8f, 2.6f)))
                Ornament(set);
        }
    }

    protected override void Enliven(Scenery set) =>
        Balloon(set, new(13, 26, 4), 0.85f, set.Style.Second, set.Style.First.Darker(0.2f));

    protected override void Crown(Scenery set)
    {
        Color[] bands = [Color.Hex(0xB47BFF), Color.Hex(0x58B8FF), Color.Hex(0x6BE08A), Color.Hex(0xFFE45C), Tulip];
        using (set.At(new(0, 12, 12), pitch: -90))
        {
            set.Mesh.Sides = 28;
            // Each band's inner radius is the outer radius of the one before, so they touch
            // without overlapping, from 14 to 19. The array therefore lists the colours from the
            // inside out.
            foreach (var (i, band) in bands.Index())
                set.Lit(band).Mesh.Disc(default, 15 + i, 14 + i, sweep: 180);
        }

        // The clouds cover the rainbow's feet: x = 16 is near the middle of its bands, and z = 11
        // is one unit in front of it.
        Pair(set, new(16, 11.5f, 11), () =>
            set.Use(Canvas, glow: 0.5f).Ball(default, 3).Ball(new(3, -0.8f, 0), 2.1f).Ball(new(-3, -0.8f, -0.5f), 2.2f));
        Balloon(set, new(-7, 29, 7), 0.55f, Color.Hex(0xB47BFF), set.Style.Second);
    }

    private static void Mill(Scenery set, float speed)
    {
        set.Use(Palette.Leaf).Ball(default, new Vector3(12, 5, 10), 16, fromLatitude: 0);
        set.Use(Canvas).Post(new(0, 3, 0), 16, 5.2f, 3, 8).Use(Palette.Wood).Post(new(0, 8.4f, 0), 0.6f, 5, 6.2f, 8);
        set.Use(set.Style.First.Darker(0.15f), gloss: 0.6f)
            .Turned(new(0, 18.5f, 0), [new(0, 0), new(3.9f, 0), new(3.2f, 2.4f), new(0, 5)]);
        set.Lit(Palette.Fire.Lighter(0.4f)).Arch(new(0, 9.4f, -4.1f), 1.6f, 2.8f);
        // The hub stands at z = -5.4, and its axle runs 3 units back into the cap. The spars are
        // 10.4 long, so their tips pass at y = 9.1, just above the balcony's top at 9, which juts
        // out beyond the sails.
        set.Spinning(new(0, 19.5f, -5.4f), WhichWayToRotate.AroundZ, speed, sails =>
        {
            sails.Use(sails.Style.Second, gloss: 1).Ball(default, 1).Pipe([default, new(0, 0, 3)], 0.5f);
            for (var sail = 0; sail < 4; sail++)
            {
                using (sails.At(default, roll: 30 + 90 * sail))
                {
                    sails.Use(Palette.Wood).Bar(default, new(0, 10.4f, 0), 0.28f);
                    for (var slat = 0; slat < 5; slat++)
                    {
                        // Slats are 1.55 apart and 1.4 high, leaving gaps of 0.15, and they lie to
                        // one side of the spar.
                        sails.Use(slat % 2 == 0 ? sails.Style.Second : Canvas, glow: 0.45f)
                            .Mesh.Box(new(1.5f, 3.2f + slat * 1.55f, 0), new(2.8f, 1.4f, 0.15f));
                    }
                }
            }
        });
    }

    private static void Balloon(Scenery set, Vector3 position, float scale, Color one, Color other)
    {
        const int Gores = 10;
        // The profile goes from the narrow mouth at y = -5 up to the crown at y = 4, where the
        // radius is zero and the envelope closes.
        Vector2[] envelope = [new(0.9f, -5), .. Outlines.Arc(default, 4, -35, 90, 7)];
        using (set.At(position, scale: scale))
        {
            set.Floating(default, balloon =>
            {
                balloon.Mesh.Sides = 3;
                // Each gore is a 36 degree slice in one of two colours. Gores has to be even, or
                // the first and last slices would meet in the same colour.
                balloon.Mesh.Around(
                    Gores, gore => balloon.Use(gore % 2 == 0 ? one : other, 0.4f, 0.35f).Mesh.Lathe(envelope, 360f / Gores));
                balloon.Use(Palette.Wood).Box(new(0, -7.4f, 0), new(1.5f, 1.1f, 1.5f));
                // The ropes stand about 0.92 from the axis, matching the mouth's 0.9, and reach
                // from just inside the basket to the mouth.
                balloon.Mesh.Around(4, _ => balloon.Bar(new(0.65f, -6.4f, 0.65f), new(0.65f, -5, 0.65f), 0.06f));
                balloon.Lamp(new(0, -5.5f, 0), 0.4f, Palette.Fire);
            });
        }
    }
}
