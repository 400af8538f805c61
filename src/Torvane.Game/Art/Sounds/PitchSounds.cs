/*
 * Describes each sound of play as a recipe that layers kicks, thumps, scrapes and the like into a
 * mix when its clip is synthesised. Recipe seeds the random source from the clip's name, so pass-1
 * to pass-4 differ from one another yet come out the same in each run. A new name, or an extra
 * random draw ahead of others, therefore changes how such a clip sounds.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>What boots, ball, turf, posts and the referee sound like.</summary>
internal static class PitchSounds
{
    public static IReadOnlyList<AudioClip> PassFx { get; } =
        Recipe.Takes(4, "pass", 0.45f, -18, (mix, random) => mix.AddKick(force: random.Range(0.1f, 0.3f), random));

    public static IReadOnlyList<AudioClip> ShootFx { get; } = Recipe.Takes(3, "shoot", 0.8f, -14.5f, (mix, random) =>
    {
        mix.Space = 0.3f;
        mix.AddKick(force: random.Range(0.8f, 1), random);
        mix.Add(Foley.Whoosh(0.3f, Sweep(2400, 700, 0.3f), random), -16);
    });

    /// <summary>Two padded hands, one just after the other.</summary>
    public static IReadOnlyList<AudioClip> CatchFx { get; } = Recipe.Takes(3, "catch", 0.35f, -21, (mix, random) =>
    {
        mix.Add(Foley.Thump(random.Range(125, 155), 0.022f));
        mix.Add(Foley.Slap(800, 0.016f, random), -4, pan: -0.2f);
        mix.Add(Foley.Slap(1200, 0.012f, random), -7, at: random.Range(0.015f, 0.03f), pan: 0.2f);
    });

    public static IReadOnlyList<AudioClip> SlideFx { get; } = Recipe.Takes(3, "slide", 0.8f, -22, (mix, random) =>
    {
        mix.Add(Foley.Thump(85, 0.04f), -3);
        mix.Add(Foley.Scrape(random.Range(0.5f, 0.65f), random));
    });

    public static IReadOnlyList<AudioClip> Footstep { get; } = Recipe.Takes(2, "footstep", 0.16f, -35, (mix, random) =>
    {
        mix.Space = 0.05f;
        mix.Add(Foley.Thump(random.Range(85, 120), 0.014f));
        mix.Add(Foley.Scrape(0.07f, random), -7, at: 0.004f);
    });

    public static AudioClip Tackle { get; } = Recipe.OneShot("tackle", 0.55f, -20, (mix, random) =>
    {
        mix.Add(Foley.Whoosh(0.16f, Sweep(500, 1800, 0.16f), random), -4);
        // Contact comes at 0.05 s, while the 0.16 s rush is still sounding. The scrape shares that
        // start, so move the two together.
        mix.Add(Foley.Thump(90, 0.035f), at: 0.05f);
        mix.Add(Foley.Scrape(0.32f, random), -2, at: 0.05f);
    });

    /// <summary>A pip and a blast.</summary>
    public static AudioClip Whistle { get; } = Recipe.OneShot("whistle", 1.2f, -20, (mix, random) =>
    {
        mix.Space = 0.3f;
        mix.Add(Blow(0.11f, random), -2);
        mix.Add(Blow(0.5f, random), at: 0.16f);
    });

    /// <summary>
    /// Must stay below the clips: initialisers run in textual order, and a clip declared further
    /// down would still be null here.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
        [.. PassFx, .. ShootFx, .. CatchFx, .. SlideFx, .. Footstep, Tackle, Whistle];

    /// <summary>The pea circles the chamber, and bends and chokes the tone each time it passes the slot.</summary>
    private static Signal Blow(float seconds, Random random)
    {
        // One rate drives both pitch and loudness, so they waver together: about 4 turns in the
        // pip's 0.11 s and 17 in the blast's 0.5 s.
        const float peaHertz = 34;
        var hertz = Note.Hertz("F#7");
        // The tone starts 12% flat and settles quickly. Breath noise, filtered around the same
        // pitch, joins before the loudness wobble, so tone and breath are chopped alike. The fade
        // comes last, to keep both ends from clicking.
        return Signal.Modulated(seconds, Settle(hertz * 0.88f, hertz, 0.015f).Wobble(peaHertz, 0.035f), 1, Steady(0.15f))
            .Plus(Signal.Noise(seconds, random).BandPass(hertz, 3), 0.7f)
            .Times(Steady(1).Wobble(peaHertz, 0.5f)).Fade(0.012f, 0.04f);
    }
}
