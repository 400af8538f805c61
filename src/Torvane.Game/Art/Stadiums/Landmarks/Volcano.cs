/*
 * Builds a volcano and, at the last level, the dragon that rises from it. The base class's Plan
 * calls one stage per level: Found makes the main cone with one lava stream, Extend adds two
 * smaller cones, Enrich four more streams, Enliven flames, and Crown the dragon. Cone and Lava
 * both work from Height, Foot and Crater, which is what keeps the streams on the slope. Crown
 * draws on its floating node and hands that node to Wing and Head, so the whole animal moves
 * together.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Eldra's volcano, and the dragon that wakes in it.</summary>
internal sealed class Volcano : Landmark
{
    private const float Height = 19;
    private const float Foot = 15;
    private const float Crater = 4;

    private static readonly Color Basalt = Color.Hex(0x6E4458);
    private static readonly Color Scales = Color.Hex(0xD8323F);

    public override void Ornament(Scenery set)
    {
        set.Use(Basalt).Post(default, 3.8f, 1.2f, 0.15f, 5).Post(new(1, 0, -0.4f), 2.1f, 0.8f, 0.1f, 5);
        set.Lit(Palette.Fire).Post(default, 0.12f, 1.9f, sides: 7).Halo(new(0, 0.8f, 0), 4, Palette.Fire.WithAlpha(0.6f));
    }

    protected override void Found(Scenery set)
    {
        Cone(set, default, 1);
        Lava(set, 8);
        set.Fit(new(0, Height, 0), _ => StadiumEffects.Smoke(Basalt.WithAlpha(0.7f), 6));
    }

    protected override void Extend(Scenery set)
    {
        Cone(set, new(-12, 0, -4), 0.58f);
        Cone(set, new(12, 0, -3), 0.66f);
    }

    protected override void Enrich(Scenery set)
    {
        // These angles leave out the 8 degrees already taken by the stream in Found.
        foreach (var yaw in (ReadOnlySpan<float>)[-70, -32, 42, 85])
            Lava(set, yaw);
    }

    protected override void Enliven(Scenery set)
    {
        set.Fit(new(0, Height, 0), _ => StadiumEffects.Fountain(Palette.Fire, 16, 1.4f)).Mesh.Around(7, i =>
        {
            using (set.At(new(0, Height - 1, 2.2f), pitch: 18))
            {
                // i % 2 alternates the colours and i % 3 varies the heights (3.6, 4.6, 5.6). With
                // seven flames the first and the last are neighbours of the same colour.
                set.Lit(i % 2 == 0 ? Palette.Fire : Palette.Gold)
                    .Turned(default, [new(1.3f, 0), new(1.1f, 1.6f), new(0, 3.6f + i % 3)], 5);
            }
        });
    }

    protected override void Crown(Scenery set) => set.Floating(new(0, Height + 2, 1), dragon =>
    {
        // The neck starts 6 below the node, at y = 15, well under the crater's rim at 19, so its
        // open end stays hidden as the dragon floats.
        var neck = Outlines.Smooth([new(0, -6, 0), new(0, 0, -0.6f), new(-1.2f, 4, 0), new(-0.2f, 7, -1)], 3);
        dragon.Use(Scales, gloss: 0.6f).Pipe(neck, 2.4f, 1.1f, 10);
        dragon.Use(Palette.Gold, glow: 0.4f).Ball(new(0, 0.2f, -1.5f), new Vector3(1.3f, 2.8f, 1.3f));
        Pair(dragon, new(1, 0, 0.8f), () => Wing(dragon));
        using (dragon.At(new(0, 7.2f, -1.2f), yaw: -62, scale: 1.15f, pitch: 8))
            Head(dragon);
    });

    private static void Wing(Scenery set)
    {
        Vector3[] arm = [default, new(2.5f, 4.6f, 0), new(6, 8, 0), new(13, 5.6f, 0)];
        Vector2[] hem = [new(10.4f, 4.6f), new(10.6f, 1.6f), new(7.6f, 2.2f), new(6.4f, -0.6f), new(3.8f, 0.6f)];
        // The outline goes out along the arm to the wing tip and returns along the hem, so both
        // lists have to keep their order. Dropping z loses nothing, since the joints all have z =
        // 0; one that did not would leave the membrane.
        set.Use(set.Style.Second, glow: 0.5f).Cutout(default, [.. arm.Select(joint => joint.AsVector2()), .. hem], 0.2f);
        set.Use(Scales).Pipe(arm, 0.6f, 0.2f).Bar(arm[2], new(hem[1], 0), 0.25f).Bar(arm[2], new(hem[3], 0), 0.25f);
    }

    /// <summary>
    /// Built looking along -z around its own origin; the caller's frame places, turns and enlarges
    /// it. The jaws open downward, and the flame leaves between them, widening to the point that
    /// halo and fountain share.
    /// </summary>
    private static void Head(Scenery set)
    {
        set.Use(Scales, gloss: 0.6f).Ball(default, new Vector3(1.4f, 1.35f, 1.7f));
        set.Mesh.Capsule(new(0, 0.1f, -1), new(0, 0.1f, -3.4f), 1, 0.55f)
            .Capsule(new(0, -0.7f, -0.6f), new(0, -1.7f, -2.8f), 0.6f, 0.3f);
        set.Lit(Palette.Gold).Mesh.Capsule(new(0, -0.7f, -2), new(0, -1.2f, -5.6f), 0.2f, 0.8f);
        set.Halo(new(0, -1.2f, -5.6f), 9, Palette.Fire)
            .Fit(new(0, -1.2f, -5.6f), _ => StadiumEffects.Fountain(Palette.Fire, 4, 1));
        Pair(set, default, () =>
        {
            set.Use(Palette.Window).Pipe([new(0.7f, 0.8f, 0.4f), new(1.2f, 1.7f, 1.6f), new(1.2f, 2.1f, 3.2f)], 0.5f, 0.05f);
            set.Lit(Palette.Window).Ball(new(1, 0.55f, -0.8f), new Vector3(0.25f, 0.22f, 0.45f), 6);
        });
    }

    /// <summary>
    /// Draws at full size within a scaled frame, so a scale of 0.58 gives a cone about 11 high. The
    /// halo's size is multiplied by the scale separately.
    /// </summary>
    private static void Cone(Scenery set, Vector3 foot, float scale)
    {
        using (set.At(foot, scale: scale))
        {
            Props.Mountain(set, default, Foot, Crater, Height, share => Basalt.Darker(0.45f - share * 0.45f));
            set.Lit(Palette.Fire).Ball(new(0, Height - 0.2f, 0), new Vector3(Crater, 0.9f, Crater));
            set.Halo(new(0, Height + 1, 0), 26 * scale, Palette.Fire);
        }
    }

    private static void Lava(Scenery set, float yaw)
    {
        const int Bends = 7;
        // Eight points from the crater (share 1) to the foot (share 0), each 0.2 outside the slope
        // and shifted sideways at random. Collecting them into an array draws the random numbers
        // once, however often the course is read.
        Vector3[] course =
        [
            .. Enumerable.Range(0, Bends + 1).Select(bend => 1 - (float)bend / Bends)
                .Select(share => new Vector3(set.Random.Range(-1, 1), share * Height, -0.2f - Props.Slope(Foot, Crater, share))),
        ];
        using (set.At(default, yaw))
        {
            // The colour follows height, from red at the foot to gold at the rim, and is set
            // before the pipe that it is meant for.
            set.Lit(Palette.Fire).Mesh.Paint(at => Color.Lerp(Color.Hex(0xF03A1E), Palette.Gold, at.Y / Height));
            set.Pipe(Outlines.Smooth(course, 2), 0.8f, 1.2f, 5);
        }
    }
}
