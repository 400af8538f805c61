/*
 * Builds the effects round a footballer's body by adding layers to a Display. Display.Place is
 * shared state: a layer appears at the place set last, so each recipe sets it before its first
 * layer, directly or through Skid, and the order of the lines matters. White layers that should
 * take on another colour are added to the lists of display.Colorizer, while the others take theirs
 * from the style or the theme. Skid and SpeedLines hold the layers that tackles and sprints have
 * in common, and both change Place for whatever follows.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Effects;

/// <summary>Effects round a footballer, who stands on the origin and faces +z.</summary>
internal static class BodyRecipes
{
    /// <summary>Just clear of the grass.</summary>
    public static Vector3 Turf => new(0, 0.1f, 0);

    public static Vector3 Waist => new(0, 0.8f, 0);

    private static Vector3 Overhead => new(0, 1.9f, 0);

    public static void Step(Display display)
    {
        display.Place = Turf;
        display.Dust(3, 0.3f, 0.35f);
        display.Grass(2, 0.6f);
    }

    public static void Jump(Display display)
    {
        display.Place = Turf;
        // Only a lavish style colours the ring; otherwise it is white, and the motifs below are
        // left out.
        display.Wave(Glyphs.Ring, display.Style.IsLavish ? display.Style.Main : Color.White, 2.2f, 0.35f);
        display.Dust(9, 0.5f, 0.9f);
        display.Grass(6, 1);
        display.Sparks(Color.White, 5, 1.6f).Shape = EmitterShape.Cone(6, 0.45f);
        if (display.Style.IsLavish)
            display.Motifs(6, 0.42f, 1.2f);
    }

    public static void Stun(Display display)
    {
        display.Place = Overhead;
        // The colours here are fixed, as in StarPlayer, so a change of style does not alter this
        // effect.
        display.Whirl(Glyphs.Swirl, Color.White, 1.15f, 420);
        display.Orbit(Glyphs.Star, Theme.Self, 3, 0.42f, 0.5f);
    }

    public static void StarPlayer(Display display)
    {
        display.Place = Turf;
        display.Whirl(Glyphs.Spokes, Theme.Gold, 2.2f, 60);
        display.Pulse(Glyphs.Ring, Theme.Self, 2, 0.7f, Facing.Ground);
        display.Rise(Glyphs.Star, Theme.Self, 12, 0.42f, 0.7f, 4);
    }

    public static void Sprint(Display display)
    {
        display.Place = Turf;
        display.Dust(5, 0.45f, 0.6f);
        // Shed does not know that these puffs are dust, so they are added to the colorizer's list
        // by hand.
        display.Colorizer.DustParticles.Add(display.Shed(Glyphs.Puff, Color.White, 2.5f, 0.42f, 0.12f));
        var wake = display.Trail(display.Style.Main, 0.55f, 0.3f);
        wake.IsFlat = true;
        // A lavish wake keeps the style's main colour and sheds motifs. Any other wake is handed
        // to the colorizer instead.
        if (display.Style.IsLavish)
            display.Shed(display.Style.Motif, display.Style.Bright, 1.5f, 0.34f, 0.3f);
        else
            display.Colorizer.TrailsToColorize.Add(wake);

        // Comes last because it leaves Place at the last of its own lines.
        SpeedLines(display, Color.White, 0.07f);
    }

    public static void PerfectSprint(Display display)
    {
        var style = display.Style;
        display.Place = Turf;
        display.Wave(Glyphs.Ring, style.Bright, 2.6f, 0.3f);
        display.Dust(7, 0.5f, 0.9f);
        // The footballer faces +z, so a negative Z puts the comet and what it sheds behind the
        // waist. The ring and the dust above had to be added while Place was still on the turf.
        display.Place = Waist with { Z = -0.25f };
        display.Comet(0.85f, 0.32f);
        display.Shed(style.Motif, style.Bright, style.IsLavish ? 3.5f : 2, 0.45f, 0.45f);
        if (style.IsLavish)
            display.Shed(Glyphs.Sparkle, Color.White, 3, 0.32f, 0.6f);

        SpeedLines(display, Color.White, 0.09f);
    }

    public static void Tackle(Display display)
    {
        // Also sets Place to the turf, which the trail and the slash below rely on.
        Skid(display, 0.55f);
        display.Trail(display.Style.IsLavish ? display.Style.Main : Color.White, 0.5f, 0.28f).IsFlat = true;
        display.Wave(Glyphs.Slash, Color.White, 2, 0.25f, spin: 500);
        if (display.Style.IsLavish)
            display.Shed(display.Style.Motif, display.Style.Bright, 2.5f, 0.38f, 0.3f);
    }

    public static void PerfectTackle(Display display)
    {
        var style = display.Style;
        Skid(display, 0.7f);
        display.Wave(Glyphs.Spokes, style.Bright, 3.4f, 0.3f);
        // Moves ahead of the body and a little off the ground, so that the comet and flames lead
        // the slide while the spokes stay on the turf.
        display.Place = new Vector3(0, 0.35f, 0.55f);
        display.Comet(0.8f, 0.4f);
        display.Shed(Glyphs.Flame, style.Main, 4, 0.55f, 0.25f);
        display.Shed(style.Motif, style.Bright, style.IsLavish ? 4 : 1.5f, 0.42f, 0.5f);
        display.Flicker(Glyphs.Burst, style.Main, 1.15f);
        display.Flicker(Glyphs.Burst, Color.White, 0.65f);
    }

    public static void Overloaded(Display display)
    {
        var style = display.Style;
        display.Place = Turf;
        // The negative speed turns this swirl the opposite way to the one in Stun.
        display.Whirl(Glyphs.Swirl, style.Main, 1.7f, -380);
        var flames = display.Rise(Glyphs.Flame, style.Main, 26, 0.42f, 0.62f, 3);
        (flames.Aspect, flames.StartColors) = (1.5f, Gradient.Through(style.Main, style.Main.Lighter(0.4f)));
        display.Rise(Glyphs.Streak, style.Bright, 14, 0.2f, 0.6f, 5).Aspect = 4;
        // The swirl, flames and streaks start at the turf; only the bolts start from the waist.
        display.Place = Waist;
        display.Rise(Glyphs.Bolt, style.Bright, 8, 0.65f, 0.65f, 1).Lifetime = 0.18f;
    }

    public static void OverloadIncrease(Display display)
    {
        display.Place = Turf;
        display.Wave(Glyphs.Ring, display.Style.Main, 2.4f, 0.45f);
        // Gravity below zero speeds the arrows upwards, where the sods in Skid, with 12, fall
        // back. Zero angle and spin keep the chevrons pointing the same way.
        var arrows = display.Scatter(Glyphs.Chevron, display.Style.Main.Lighter(0.35f), 6, 0.6f, 2);
        (arrows.Shape, arrows.Gravity, arrows.Angle, arrows.Spin) = (EmitterShape.Ring(0.7f, rise: 88), -3, 0, 0);
        display.Sparks(display.Style.Bright, 7, 1.8f).Shape = EmitterShape.Cone(4, 0.6f);
    }

    private static void Skid(Display display, float size)
    {
        display.Place = Turf;
        display.Dust(6, size, 0.8f);
        display.Grass(8, 1.2f);
        display.Colorizer.DustParticles.Add(display.Shed(Glyphs.Puff, Color.White, 4, size, 0.3f));
        // Clods thrown up along the slide: they start at a speed between 2 and 5, tumble either
        // way and drop quickly. They are made white and join the colorizer's grass, not its dust.
        var sods = display.Shed(Glyphs.Shard, Color.White, 6, 0.2f, 0.3f);
        (sods.Speed, sods.Gravity, sods.Spin) = ((2, 5), 12, (-600, 600));
        display.Colorizer.GrassParticles.Add(sods);
    }

    private static void SpeedLines(Display display, Color color, float width)
    {
        // Three trails at different heights on both sides of the body, all with a negative Z and
        // so behind it. Place ends at the third, so a caller that adds more layers afterwards must
        // set it again.
        foreach (var place in (Vector3[])[new(-0.25f, 1.3f, -0.3f), new(0.3f, 0.9f, -0.45f), new(-0.3f, 0.45f, -0.2f)])
        {
            display.Place = place;
            display.Trail(color, width, 0.26f);
        }
    }
}
