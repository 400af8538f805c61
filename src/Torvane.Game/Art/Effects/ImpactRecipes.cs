/*
 * Composes displays for hits, crashes, a contested ball and goals out of the layers that Display
 * offers. Each recipe runs once, when its display is built, so the style is read then and the
 * finished layers are replayed at later starts. Layers are drawn in the order they are added.
 * Place and Delay are read as each layer is added, so setting them affects only the calls that
 * follow.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Effects;

/// <summary>Effects at the point where two things meet.</summary>
internal static class ImpactRecipes
{
    public static void Hit(Display display)
    {
        display.Halo(Glyphs.Ring, Color.White, 1.4f, 0.22f);
        display.Flash(Glyphs.Burst, display.Style.IsLavish ? display.Style.Main : display.Style.Bright, 1.2f, 0.16f);
        display.Flash(Glyphs.Sparkle, Color.White, 1.1f, 0.14f);
        display.Sparks(Color.White, 6, 0.9f, 0.17f);
        if (display.Style.IsLavish)
            display.Motifs(4, 0.36f, 1);
    }

    public static void PerfectHit(Display display)
    {
        // Place is left alone, since MatchEffects sets it to the height of the ball before calling
        // this for a landing.
        var style = display.Style;
        display.Wave(Glyphs.Ring, style.Main, 4.6f, 0.42f);
        display.Dust(6, 0.45f, 1.6f);
        display.Halo(Glyphs.Spokes, Color.White, 4.4f, 0.2f);
        display.Bang(2.7f, 0.2f);
        display.Sparks(style.Bright, 12, 2.2f, 0.28f);
        display.Motifs(style.IsLavish ? 12 : 7, 0.68f, 2.5f);
        if (!style.IsLavish)
            return;

        // The layers above have already taken their delay, so only the lavish extras below wait
        // 0.08 seconds. The value stays set on the display after the return.
        display.Delay = 0.08f;
        display.Wave(Glyphs.Swirl, style.Deep, 5, 0.55f, spin: 420);
        display.Wave(Glyphs.Ring, style.Bright, 3.4f, 0.5f);
        display.Scatter(Glyphs.Sparkle, Color.White, 10, 0.4f, 2.6f);
    }

    public static void Crash(Display display)
    {
        display.Dust(7, 0.6f, 1);
        display.Halo(Glyphs.Spokes, Color.White, 3.2f, 0.26f);
        // Larger than the outermost star of the bang, 2.5 against 2.2, and added before it, so it
        // shows as a dark rim.
        display.Flash(Glyphs.Burst, Theme.Ink, 2.5f, 0.2f);
        display.Bang(2.2f, 0.22f);
        display.Motifs(display.Style.IsLavish ? 10 : 6, 0.5f, 1.6f);
    }

    /// <summary>The ball, caught between a shot and a keeper's gloves.</summary>
    public static void Fight(Display display)
    {
        var style = display.Style;
        display.Pulse(Glyphs.Ring, style.Main, 3.6f, 0.3f, Facing.Ground);
        display.Pulse(Glyphs.Spokes, Color.White, 3, 0.14f, Facing.Camera);
        display.Flicker(Glyphs.Burst, style.Deep, 1.9f);
        display.Flicker(Glyphs.Burst, style.Main, 1.5f);
        display.Flicker(Glyphs.Burst, Color.White, 0.95f);
        // A count of 0 empties the one-off burst; looping at a steady rate then turns it into a
        // stream that runs until the stop.
        var sparks = display.Sparks(Theme.Self, 0, 1.6f);
        (sparks.Loops, sparks.Rate) = (true, 36);
        // Rise is used for its looping and for travelling with the effect; its ring is replaced by
        // a shell, so the radius of 0 does not matter. At a speed of 1.2 to 2 for 0.16 seconds, a
        // bolt moves only about 0.2 to 0.3 units.
        var bolts = display.Rise(Glyphs.Bolt, style.Bright, 12, 0.65f, 0, 2);
        (bolts.Shape, bolts.Lifetime, bolts.Stretch) = (EmitterShape.Shell(0.9f), 0.16f, 0.05f);
    }

    public static void Goal(Display display)
    {
        var style = display.Style;
        display.Wave(Glyphs.Ring, style.Main, 10, 0.6f);
        display.Halo(Glyphs.Spokes, Color.White, 8, 0.4f);
        display.Bang(5.6f, 0.42f);
        display.Sparks(Theme.Self, 22, 4.4f, 0.42f);
        display.Scatter(Glyphs.Star, Theme.Self, 14, 0.8f, 3.6f).Lifetime = (0.7f, 1.2f);
        display.Confetti(90, 0.32f, 5).Shape = EmitterShape.Cone(65, 0.5f);
        display.Delay = 0.14f;
        display.Wave(Glyphs.Ring, Color.White, 7, 0.55f);
        // The delay adds up from 0.14, so the fireworks go off at 0.30, 0.46 and 0.62 seconds,
        // each at its own place.
        foreach (var place in (Vector3[])[new(-1.6f, 2.2f, 1.5f), new(1.4f, 2.8f, -1.2f), new(-0.4f, 3.6f, 0)])
        {
            (display.Place, display.Delay) = (place, display.Delay + 0.16f);
            Firework(display);
        }
    }

    /// <summary>Two cannons, then a steady fall round the origin.</summary>
    public static void Celebration(Display display)
    {
        foreach (var side in (int[])[-1, 1])
        {
            display.Place = new Vector3(side * 1.8f, 0, 0);
            display.Confetti(50, 0.15f, 3.4f);
        }

        // Brings the place back to the middle, or the rain would fall from above the second
        // cannon.
        display.Place = new Vector3(0, 4.2f, 0);
        // No burst and no speed, so gravity alone brings the paper down. At 55 a second, living
        // 2.6 to 3.4 seconds, about 165 pieces are in the air once it is steady.
        var rain = display.Confetti(0, 0.15f, 0);
        (rain.Loops, rain.Rate, rain.Lifetime) = (true, 55, (2.6f, 3.4f));
        rain.Shape = EmitterShape.Box(new Vector3(8, 1, 6));
    }

    private static void Firework(Display display)
    {
        display.Halo(Glyphs.Spokes, display.Style.Bright, 2.8f, 0.4f);
        display.Flash(Glyphs.Sparkle, Color.White, 1.5f, 0.2f);
        // The shell replaces the ring that throws upwards, so the sparkles fly out to all sides
        // before they fall.
        display.Scatter(Glyphs.Sparkle, Theme.Self, 12, 0.4f, 1.3f).Shape = EmitterShape.Shell(0.2f);
    }
}
