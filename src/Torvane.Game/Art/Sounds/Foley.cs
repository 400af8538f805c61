using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>The unpitched layers that effects and drums are built from: blows, scrapes and moving air.</summary>
internal static class Foley
{
    /// <summary>The body of a blow: a low tone that drops as it dies.</summary>
    public static Signal Thump(float hertz, float decay) =>
        Signal.Sine(decay * 6, Settle(hertz * 2.8f, hertz, 0.016f)).Decay(decay).Saturate(1.8f);

    /// <summary>The surface of a blow: a burst of noise around one frequency.</summary>
    public static Signal Slap(float hertz, float decay, Random random) =>
        Signal.Noise(decay * 7, random).BandPass(hertz, 0.9f).Decay(decay);

    /// <summary>Air that swells and passes.</summary>
    public static Signal Whoosh(float seconds, Contour hertz, Random random) =>
        Signal.Noise(seconds, random).BandPass(hertz, 1.8f).LowPass(7000).Fade(seconds * 0.35f, seconds * 0.65f);

    /// <summary>Air that builds up to something, and stops as it arrives.</summary>
    public static Signal Riser(float seconds, Random random) =>
        Signal.Noise(seconds, random).BandPass(Sweep(400, 5000, seconds), 2).Fade(seconds, 0.04f);

    /// <summary>Studs or a body dragged over turf; the uneven grain is what tells it from wind.</summary>
    public static Signal Scrape(float seconds, Random random)
    {
        var grain = Steady(1).Wobble(random.Range(29, 37), 0.35f).Wobble(random.Range(67, 83), 0.3f);
        return Signal.Noise(seconds, random).BandPass(Sweep(random.Range(2200, 3000), 700, seconds)).LowPass(6000)
            .Times(grain).Fade(0.015f, seconds * 0.8f);
    }

    /// <summary>A blast whose roar closes down into a rumble.</summary>
    public static Signal Blast(float decay, Random random) =>
        Signal.Noise(decay * 6, random).LowPass(Settle(5000, 180, decay * 0.6f)).Decay(decay);

    public static Signal Cymbal(float decay, Random random)
    {
        var metal = Signal.Noise(decay * 6, random);
        for (var mode = 0; mode < 12; mode++)
            metal.Plus(Signal.Sine(metal.Seconds, Steady(random.Range(3200, 9500))), 0.06f);

        return metal.HighPass(4200).LowPass(Settle(13000, 7000, decay * 2)).Decay(decay);
    }

    /// <summary>A kicked ball: body, leather and the air inside it. <paramref name="force"/> runs from 0 to 1.</summary>
    public static void AddKick(this Mixdown mix, float force, Random random)
    {
        mix.Add(Thump(float.Lerp(120, 72, force) * random.Range(0.9f, 1.1f), float.Lerp(0.028f, 0.06f, force)));
        mix.Add(Slap(random.Range(260, 340), 0.022f, random), -6);
        mix.Add(Slap(float.Lerp(1300, 2200, force), 0.008f, random), float.Lerp(-13, -8, force));
        mix.Add(Bladder(random.Range(880, 1060)), -17);
    }

    /// <summary>A blow far bigger than life, tuned to the music's key note.</summary>
    public static void AddImpact(this Mixdown mix, float decibels, float at, Random random)
    {
        mix.Add(Thump(Note.Hertz("D2"), 0.14f), decibels, at);
        mix.Add(Blast(0.16f, random), decibels - 6, at, pan: -0.4f);
        mix.Add(Blast(0.16f, random), decibels - 6, at, pan: 0.4f);
    }

    /// <summary>The air inside a football, ringing in the modes of a sphere.</summary>
    private static Signal Bladder(float hertz) =>
        Signal.Struck(hertz, 0.028f, (1, 1), (1.61f, 0.6f), (2.17f, 0.4f), (2.71f, 0.25f));
}
