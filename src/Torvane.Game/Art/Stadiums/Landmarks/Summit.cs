/*
 * Builds a snowy mountain range, one stage per level through the base class's Plan. Peak shapes
 * and colours the three mountains of Found and Extend; Enrich strings a cable car in front of
 * them, Enliven puts a star over the main peak, and Crown hangs an aurora behind. The aurora has a
 * mesh and a material of its own because it is drawn with a separate shader.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Zenth's snowy summit, with its star.</summary>
internal sealed class Summit : Landmark
{
    private static readonly Color Rock = Color.Hex(0x5F7CC4);
    private static readonly Color Snow = Color.Hex(0xF2F8FF);

    public override void Ornament(Scenery set) => Props.Pine(set, Color.Hex(0x2A8C8C), Snow);

    protected override void Found(Scenery set) => Peak(set, new(0, 0, 3), 14, 26);

    protected override void Extend(Scenery set)
    {
        Peak(set, new(-10, 0, 0), 9, 17);
        Peak(set, new(10, 0, 1), 9, 19.5f);
    }

    protected override void Enrich(Scenery set)
    {
        var (valley, top) = (new Vector3(-13, 11, -8), new Vector3(9, 17, -5));
        set.Use(Palette.Ink).Bar(valley, top, 0.1f);
        set.Use(Palette.Steel).Bar(valley with { Y = 0 }, valley, 0.35f).Bar(top with { Y = 0 }, top, 0.35f);
        // Only the position is interpolated, so the cabins hang upright under a sloping cable; the
        // middle one is at (-2, 14, -6.5).
        foreach (var along in (ReadOnlySpan<float>)[0.22f, 0.5f, 0.78f])
        {
            using (set.At(Vector3.Lerp(valley, top, along)))
            {
                set.Use(Palette.Ink).Bar(default, new(0, -1, 0), 0.1f);
                set.Use(Color.Hex(0xFF4757)).Box(new(0, -2.8f, 0), new(2.2f, 1.9f, 1.6f));
                // Deeper than the cabin (1.7 against 1.6) but narrower, so the window band shows
                // at front and back and is buried at the sides.
                set.Lit(Palette.Window).Box(new(0, -1.9f, 0), new(1.8f, 0.7f, 1.7f));
            }
        }
    }

    protected override void Enliven(Scenery set)
    {
        // Shares the main peak's x and z, 2.6 above its tip at y = 26.
        set.Spinning(new(0, 28.6f, 3), WhichWayToRotate.AroundY, 30, star =>
            star.Use(Palette.Gold.Lighter(0.4f), 1, 0.7f).Mesh.Extrude(Outlines.Star(5, 3.4f, 1.5f), 1, bevel: 0.4f));
        set.Halo(new(0, 28.6f, 3), 20, Palette.Window)
            .Fit(new(0, 22, -4), _ => StadiumEffects.Motes(Snow, new(34, 14, 12), fall: 2));
    }

    protected override void Crown(Scenery set)
    {
        var aurora =
            new MeshBuilder().Paint(at => Color.Lerp(Color.Hex(0x3CFFB0), set.Style.Light, Scalar.InverseLerp(-20, 20, at.X)));
        // u runs along the curtain from x = -30 to 30 and v up its 15 units. The sines ripple its
        // height and depth, keeping it between z = 15 and 21.
        aurora.Surface(32, 1, (u, v) => new(60 * u - 30, 17 + 3 * MathF.Sin(u * 11) + 15 * v, 18 + 3 * MathF.Cos(u * 17)));
        var (curtain, light) = (aurora.Build(), Material.Additive());
        light.Shader = "aurora";
        set.Fit(default, _ => new MeshRenderer(curtain, light));
    }

    /// <summary>
    /// Above 55 percent of the height, all is snow. The rock lightens upward, and its darkening is
    /// still 0.45 - 0.44 = 0.01 at that limit; a limit beyond 0.5625 would make it negative.
    /// </summary>
    private static void Peak(Scenery set, Vector3 foot, float radius, float height) =>
        Props.Mountain(set, foot, radius, 0, height, share => share > 0.55f ? Snow : Rock.Darker(0.45f - share * 0.8f));
}
