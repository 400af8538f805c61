/*
 * Builds the looks of the ball by adding layers to the Display it is given, with colours and motif
 * taken from that display's style. Each method is a recipe that CharacterEffects or other code can
 * hand to an Effect as an Action. None of them sets Place, so the layers appear wherever the
 * display already stands. A lavish style gets higher numbers or additional layers in some recipes.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Effects;

/// <summary>Effects that are centred on the ball.</summary>
internal static class BallRecipes
{
    /// <summary>
    /// First of the three recipes of the charging effect. CharacterEffects passes them in the order
    /// of its "Level", 0 to 2, so they must keep that order there.
    /// </summary>
    public static void Charging(Display display)
    {
        display.Pulse(Glyphs.Ring, Color.White, 1.5f, 0.32f, Facing.Ground, inward: true);
        display.Gather(display.Style.Bright, 32, 1);
    }

    public static void FullyCharged(Display display)
    {
        display.Halo(Glyphs.Ring, display.Style.Bright, 1.7f, 0.2f);
        display.Pulse(Glyphs.Ring, display.Style.Main, 1.9f, 0.2f, Facing.Ground, inward: true);
        display.Flicker(Glyphs.Burst, display.Style.Main, 1);
        display.Gather(display.Style.Bright, 40, 1.1f);
    }

    public static void PerfectlyCharged(Display display)
    {
        var style = display.Style;
        display.Whirl(Glyphs.Swirl, style.Bright, 2, 900);
        display.Flicker(Glyphs.Burst, style.Deep, 1.5f);
        display.Flicker(Glyphs.Burst, style.Bright, 1.05f);
        // A lavish style passes 18 where others pass 9, so it has twice as many motifs rising.
        display.Rise(style.Motif, style.Bright, style.IsLavish ? 18 : 9, 0.36f, 0.55f, 2.6f);
        display.Gather(Color.White, 40, 1.3f);
        display.Flash(Glyphs.Sparkle, Color.White, 2.4f, 0.2f);
    }

    public static void Pass(Display display)
    {
        // Only the wide trail goes to the colorizer. The narrow one is left out and stays as a
        // white core inside it.
        display.Colorizer.TrailsToColorize.Add(display.Trail(Color.White, 0.34f, 0.26f));
        display.Trail(Color.White, 0.15f, 0.2f);
    }

    public static void PerfectPass(Display display)
    {
        display.Comet(0.5f, 0.34f);
        display.Shed(display.Style.Motif, display.Style.Bright, display.Style.IsLavish ? 3 : 1.8f, 0.38f, 0.25f);
    }

    public static void Shot(Display display)
    {
        display.Trail(display.Style.Main, 0.46f, 0.2f);
        display.Trail(Color.White, 0.26f, 0.17f);
        display.Shed(Glyphs.Puff, Color.White, 1.2f, 0.3f, 0.1f);
    }

    public static void PerfectShot(Display display)
    {
        var style = display.Style;
        // Shed returns what it made, so the flames can be given a range from Deep to Main in place
        // of the single colour passed in.
        display.Shed(Glyphs.Flame, style.Deep, 4, 0.75f, 0.25f).StartColors = Gradient.Through(style.Deep, style.Main);
        display.Comet(0.95f, 0.28f);
        // The size of 1 passed to Shed is replaced by 0.75 on the next line, so that is the number
        // to tune. Zero angle and spin keep the stretched rings from tilting.
        var hoops = display.Shed(Glyphs.Ring, style.Bright, 0.5f, 1, 0);
        (hoops.Size, hoops.Aspect, hoops.Angle, hoops.Spin, hoops.Lifetime) = (0.75f, 2.2f, 0, 0, 0.3f);
        display.Shed(style.Motif, style.Bright, style.IsLavish ? 2.4f : 1.2f, 0.6f, 0.8f);
        if (style.IsLavish)
            display.Shed(Glyphs.Sparkle, Color.White, 3, 0.36f, 0.8f).Lifetime = (0.5f, 0.9f);

        display.Flicker(Glyphs.Burst, style.Main, 1.4f);
        display.Flicker(Glyphs.Burst, Color.White, 0.9f);
    }

    public static void Glow(Display display)
    {
        display.Pulse(Glyphs.Ring, display.Style.Main, 1.1f, 0.45f, Facing.Camera);
        display.Rise(Glyphs.Sparkle, display.Style.Bright, 9, 0.26f, 0.25f, 1.4f);
    }

    public static void Blaze(Display display)
    {
        var style = display.Style;
        display.Trail(style.Main, 0.4f, 0.25f);
        display.Flicker(Glyphs.Burst, style.Main, 1.35f);
        display.Flicker(Glyphs.Burst, style.Bright, 0.9f);
        // The short lifetime makes the bolts flash past instead of drifting upwards like the
        // sparkles in Glow.
        display.Rise(Glyphs.Bolt, style.Bright, 14, 0.52f, 0.5f, 3).Lifetime = 0.22f;
    }
}
