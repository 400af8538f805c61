/*
 * Builds a stepped pyramid with a temple and a sun above it, one stage per level through the base
 * class's Plan. Steps, StepHeight and HalfSide define the shape, and the stairs and corner fires
 * are computed from them, so they follow a change of slope. The sun's disc, crest, halo and rays
 * share the point Sun instead, which is set by hand above the temple roof at y = 20.7.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Solterra's stepped pyramid, with the sun on its top.</summary>
internal sealed class SunPyramid : Landmark
{
    private const int Steps = 6;
    private const float StepHeight = 2.7f;
    private const float Top = Steps * StepHeight;

    private static readonly Color Sandstone = Color.Hex(0xF2B866);
    private static readonly Color Jade = Color.Hex(0x22B8A0);
    private static readonly Vector3 Sun = new(0, 25, 1);

    public override void Ornament(Scenery set)
    {
        set.Use(Color.Hex(0x4FAE52)).Pipe([default, new(0, 3.4f, 0)], 0.5f).Ball(new(0, 3.4f, 0), 0.5f, 6);
        foreach (var (side, height) in (ReadOnlySpan<(int, float)>)[(-1, 1.2f), (1, 1.8f)])
        {
            set.Pipe([new(0, height, 0), new(side, height + 0.1f, 0), new(side * 1.1f, height + 1.2f, 0)], 0.32f)
                .Ball(new(side * 1.1f, height + 1.2f, 0), 0.32f, 6);
        }
    }

    protected override void Found(Scenery set)
    {
        for (var step = 0; step < Steps; step++)
        {
            var side = 2 * HalfSide(step);
            // Boxes are placed by the middle of their underside, so step n fills the height from
            // 2.7n to 2.7(n + 1).
            set.Use(Sandstone).Box(new(0, step * StepHeight, 0), new(side, StepHeight, side));
            set.Use(set.Style.First.Darker(0.15f))
                .Box(new(0, (step + 0.78f) * StepHeight, 0), new(side + 0.3f, 0.4f, side + 0.3f));
        }

        // Three stairs climb each step. The division by 3f has to stay in floats, so that a stair
        // moves in by 1.6 / 3; whole numbers would stack three at one depth. Stair 0 is centred at
        // z = 1 - 14.6 = -13.6, and the last one's top is level with Top.
        for (var stair = 0; stair < 3 * Steps; stair++)
        {
            set.Use(Sandstone.Lighter(0.5f))
                .Box(new(0, stair * StepHeight / 3, 1 - HalfSide(stair / 3f - 1)), new(4, StepHeight / 3, 2.6f));
        }

        set.Use(Sandstone).Box(new(0, Top, 0), new(6, 3.6f, 5)).Use(Jade).Box(new(0, Top + 3.6f, 0), new(7, 0.9f, 6));
        set.Lit(Palette.Fire).Arch(new(0, Top, -2.55f), 2.2f, 3);
    }

    protected override void Extend(Scenery set)
    {
        using (set.At(Sun, pitch: -90))
            set.Use(set.Style.Second, glow: 0.8f).Post(default, 0.8f, 3.9f, sides: 24);

        // The crest is one unit in front of the sun's centre, enough to clear the disc, which is
        // 0.8 thick.
        set.Crest(Sun - Vector3.UnitZ, 6).Halo(Sun + Vector3.UnitZ * 4, 28, set.Style.First);
    }

    protected override void Enrich(Scenery set) => Pair(set, new(13, 0, -9), () =>
    {
        set.Use(Sandstone).Post(default, 15, 1.9f, 1.2f, 4).Use(Palette.Gold, 1, 0.5f).Post(new(0, 15, 0), 2.2f, 1.2f, 0, 4);
        // Bands at 7, 9, 11 and 13 shrink at nearly the obelisk's own taper, so they stand out by
        // about 0.1 throughout.
        for (var y = 7; y < 14; y += 2)
            set.Use(Jade).Post(new(0, y, 0), 0.6f, 2 - y * 0.046f, sides: 4);
    });

    protected override void Enliven(Scenery set) => Pair(set, default, () =>
    {
        for (var step = 1; step < Steps; step++)
        {
            // The 0.8 is half of the 1.6 by which the steps recede, which centres a fire on its
            // ledge: step 1 gives (10.6, 5.4, -10.6).
            var corner = new Vector3(HalfSide(step) - 0.8f, (step + 1) * StepHeight, 0.8f - HalfSide(step));
            set.Use(Jade).Post(corner, 0.8f, 0.4f, 0.8f, 6).Lamp(corner + Vector3.UnitY * 1.1f, 0.6f, Palette.Fire);
        }
    });

    protected override void Crown(Scenery set) => set.Spinning(Sun + Vector3.UnitZ * 0.6f, WhichWayToRotate.AroundZ, 8, rays =>
    {
        rays.Lit(rays.Style.First).Cutout(default, Outlines.Star(12, 7.4f, 4.2f), 0.3f);
        // Twelve points are 30 degrees apart, so a roll of 15 puts this star's points in the gaps
        // of the larger one.
        using (rays.At(new(0, 0, -0.3f), roll: 15))
            rays.Lit(rays.Style.Second).Cutout(default, Outlines.Star(12, 6, 3.8f), 0.2f);
    });

    /// <summary>
    /// Half the width of a step, 13 at the bottom and 5 at step 5. It takes a float, and values
    /// below zero, because the stairs ask for thirds of a step starting at -1.
    /// </summary>
    private static float HalfSide(float step) => 13 - 1.6f * step;
}
