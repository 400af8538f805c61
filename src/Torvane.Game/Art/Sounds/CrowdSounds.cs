/*
 * Synthesises the noise of a stadium, as a loop for play and as three takes of a roar for goals.
 * Both recipes layer the same parts: Wash for the distant mass, Knot for nearby groups, then
 * AddApplause and AddWhistles on top. The recipes place these in time, level and stereo, and the
 * helpers shape the sounds. Each recipe passes one Random through all its helpers, so an added or
 * moved draw changes those that follow.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>The crowd: knots of shouting people over the wash of everybody else, with hands and whistles on top.</summary>
internal static class CrowdSounds
{
    /// <summary>
    /// Must stay a whole, even number of seconds: the loop below places one wash a second and swaps
    /// sides each time, so only then do spacing and sides carry on across the seam.
    /// </summary>
    private const float StandsSeconds = 24;
    private const float ArenaEcho = 2.4f;

    /// <summary>
    /// Stands above the recipes because static initialisers run in textual order and Knot reads it.
    /// Ah is listed twice to give it more weight.
    /// </summary>
    private static readonly Vowel[] Vowels = [Vowel.Ah, Vowel.Oh, Vowel.Eh, Vowel.Uh, Vowel.Ah, Vowel.Oo];

    /// <summary>The stands during play. They swell and settle about every eight seconds.</summary>
    public static AudioClip Stands { get; } = Recipe.Loop("crowd", StandsSeconds, -29, (mix, random) =>
    {
        // Decibels, within 4 of zero. The two sines make 3 and 2 full turns in the loop, so the
        // mood at its end equals that at its start. At 2 seconds it is 2.5 + 1.3, or 3.8.
        static float Mood(float time) =>
            2.5f * MathF.Sin(MathF.Tau * 3 * time / StandsSeconds) + 1.5f * MathF.Sin(MathF.Tau * 2 * time / StandsSeconds);

        mix.RoomSeconds = ArenaEcho;
        mix.Space = 0.7f;
        for (var time = 0f; time < StandsSeconds; time++)
        {
            var side = time % 2 == 0 ? -0.7f : 0.7f;
            // A wash lasts 3 seconds and a new one starts each second, so they overlap and their
            // fades leave no gaps.
            mix.Add(Wash(3, random.Range(500, 800), random).Fade(1.5f, 1.5f), Mood(time) - 3, time, side);
            for (var knot = 0; knot < 5; knot++)
            {
                var seconds = random.Range(0.4f, 1.5f);
                // The mood lifts pitch as well as loudness: at 3.8 decibels the voices are about
                // 13 percent higher.
                var shout = Knot(seconds, people: 2 + knot, excitement: 1 + Mood(time) / 30, random)
                    .Fade(seconds * 0.3f, seconds * 0.6f);
                mix.Add(shout, Mood(time) + random.Range(-10, -3), time + random.NextSingle(), random.Range(-1, 1));
            }
        }

        AddApplause(mix, claps: 160, from: 0, StandsSeconds, -19, random);
        AddWhistles(mix, count: 4, StandsSeconds, -19, random);
    });

    public static IReadOnlyList<AudioClip> GoalAmbientFx { get; } = Recipe.Takes(3, "goal-roar", 5.5f, -14, (mix, random) =>
    {
        mix.RoomSeconds = ArenaEcho;
        mix.Space = 0.7f;
        mix.Add(Wash(5, 950, random).Fade(0.25f, 3.6f), 3, pan: -0.7f);
        mix.Add(Wash(5, 1100, random).Fade(0.3f, 3.6f), 3, pan: 0.7f);
        for (var knot = 0; knot < 22; knot++)
        {
            // Most leap up at once; the rest are a second wave.
            var late = knot % 3 == 0;
            // The latest start is 1.8 and the longest cheer 3.4, so the last is over by 5.2
            // seconds, inside the clip's 5.5.
            var seconds = random.Range(2, 3.4f);
            var cheer = Knot(seconds, people: 5, excitement: 1.6f, random).Fade(0.2f, seconds * 0.6f);
            mix.Add(cheer, late ? -7 : -3, late ? random.Range(0.8f, 1.8f) : random.Range(0, 0.3f), random.Range(-1, 1));
        }

        AddApplause(mix, claps: 260, from: 0.7f, 4, -11, random);
        AddWhistles(mix, count: 4, 3, -9, random);
    });

    /// <summary>
    /// Has to come after the clips it gathers, which would still be null if this were initialised
    /// first.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } = [Stands, .. GoalAmbientFx];

    /// <summary>Thousands of voices too far off to tell apart.</summary>
    private static Signal Wash(float seconds, float hertz, Random random) =>
        Signal.Noise(seconds, random).BandPass(Arch(hertz * 0.8f, hertz, seconds), 0.9f).LowPass(3200);

    /// <summary>A few people on one vowel, each at a pitch of their own.</summary>
    private static Signal Knot(float seconds, int people, float excitement, Random random)
    {
        // Noise gives the group its breath, and one sawtooth per person is laid over it.
        var voices = Signal.Noise(seconds, random);
        for (var person = 0; person < people; person++)
        {
            // Excitement multiplies the pitch: at the goal's 1.6 the range becomes 192 to 496
            // hertz.
            var hertz = random.Range(120, 310) * excitement;
            var pitch = Arch(hertz * random.Range(0.7f, 0.9f), hertz, seconds * random.Range(1, 1.5f));
            voices.Plus(Signal.Saw(seconds, pitch.Wobble(random.Range(4, 9), 0.025f), random.NextSingle()));
        }

        return random.Pick(Vowels).Speak(voices, random.Pick(Vowels), random.Range(0.95f, 1.25f));
    }

    private static void AddApplause(Mixdown mix, int claps, float from, float seconds, float decibels, Random random)
    {
        for (var clap = 0; clap < claps; clap++)
        {
            var hands = Foley.Slap(random.Range(900, 2400), 0.007f, random);
            mix.Add(hands, decibels - random.Range(0, 9), from + random.Range(0, seconds), random.Range(-1, 1));
        }
    }

    private static void AddWhistles(Mixdown mix, int count, float seconds, float decibels, Random random)
    {
        for (var whistle = 0; whistle < count; whistle++)
        {
            var length = random.Range(0.35f, 0.8f);
            var top = random.Range(2000, 2800);
            var tone = Signal.Sine(length, Arch(top * 0.7f, top, length * 1.2f)).Fade(0.08f, 0.2f);
            // Each whistle falls at random within its own equal share of the time, so they cannot
            // all bunch up: with 4 in 24 seconds, the second starts between 6 and 12.
            mix.Add(tone, decibels, seconds * (whistle + random.NextSingle()) / count, random.Range(-0.9f, 0.9f));
        }
    }
}
