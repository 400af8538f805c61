using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>A kind of throat, and the grunts that it makes.</summary>
internal sealed class VoiceType
{
    /// <summary>Efforts come with every kick, so they stay well under the kick itself.</summary>
    private const float EffortLoudness = -25;
    private const float FallLoudness = -21;

    private const float BreathLead = 0.03f;
    private const float RoomTail = 0.2f;

    private readonly string name;
    private readonly float hertz;
    private readonly float throat;
    private readonly float rasp;

    /// <param name="throat">Scales the vowels: above 1 is a smaller throat.</param>
    /// <param name="rasp">From 0, clear, to 1, hoarse.</param>
    private VoiceType(string name, float hertz, float throat, float rasp)
    {
        this.name = name;
        this.hertz = hertz;
        this.throat = throat;
        this.rasp = rasp;
        Efforts =
        [
            Grunt("hup", 0.12f, EffortLoudness, Vowel.Uh, Vowel.Oo, from: 1.05f, to: 1.3f),
            Grunt("hah", 0.16f, EffortLoudness, Vowel.Ah, Vowel.Uh, from: 1.3f, to: 0.95f),
            Grunt("hey", 0.18f, EffortLoudness, Vowel.Eh, Vowel.Ee, from: 1.3f, to: 1.1f),
        ];
        Falls =
        [
            Grunt("oof", 0.22f, FallLoudness, Vowel.Oh, Vowel.Oo, from: 1.3f, to: 0.75f),
            Grunt("argh", 0.36f, FallLoudness, Vowel.Ah, Vowel.Uh, from: 1.5f, to: 0.85f),
            Grunt("ow", 0.34f, FallLoudness, Vowel.Ah, Vowel.Oo, from: 1.65f, to: 0.95f),
        ];
    }

    public static IReadOnlyList<VoiceType> Male { get; } =
        [new("deep", 108, 0.92f, 0.45f), new("gruff", 130, 0.98f, 0.85f), new("keen", 158, 1.05f, 0.25f)];

    public static IReadOnlyList<VoiceType> Female { get; } =
        [new("warm", 208, 1.13f, 0.25f), new("husky", 232, 1.16f, 0.65f), new("bright", 272, 1.22f, 0.15f)];

    public IReadOnlyList<AudioClip> Efforts { get; }

    public IReadOnlyList<AudioClip> Falls { get; }

    /// <summary>A puff of breath and a vowel, whose pitch runs between two multiples of the speaking pitch.</summary>
    private AudioClip Grunt(string word, float seconds, float loudness, Vowel opening, Vowel closing, float from, float to) =>
        Recipe.OneShot($"voice-{name}-{word}", seconds + RoomTail, loudness, (mix, random) =>
        {
            // No real voice holds a line: it jumps up at the start, and trembles at rates that never line up.
            var line = Sweep(hertz * from, hertz * to, seconds);
            var onset = Settle(0.8f, 1, 0.014f);
            var pitch = new Contour(time => line(time) * onset(time))
                .Wobble(random.Range(19, 27), 0.012f).Wobble(random.Range(47, 61), 0.025f * rasp);
            var cords = Signal.Saw(seconds, pitch).Times(Steady(1).Wobble(hertz * 0.45f, 0.45f * rasp))
                .Plus(Signal.Noise(seconds, random), 0.15f + 0.5f * rasp);
            var voiced = opening.Speak(cords, closing, throat).Plus(cords.LowPass(hertz * 2), 0.2f);
            var breath = opening.Speak(Signal.Noise(seconds + 2 * BreathLead, random), closing, throat);

            mix.Space = 0.12f;
            mix.Add(breath.Fade(0.012f, seconds), -11);
            mix.Add(voiced.Fade(0.014f, seconds * 0.55f), at: BreathLead);
        });
}
