using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>One note of some instrument, held for that long; it may ring on afterwards.</summary>
internal delegate Signal Timbre(float hertz, float seconds);

/// <summary>The pitched voices that music and effects share, so that the two sound like one game.</summary>
internal static class Timbres
{
    /// <summary>A wooden bar: round, short and soft.</summary>
    public static Signal Mallet(float hertz, float seconds) =>
        Signal.Struck(hertz, Math.Clamp(seconds * 0.6f, 0.03f, 0.26f), (1, 1), (2, 0.12f), (4, 0.22f), (9.2f, 0.03f));

    public static Signal Bell(float hertz, float seconds) =>
        Signal.Struck(hertz, Math.Clamp(seconds, 0.04f, 0.45f), (1, 1), (2, 0.35f), (3, 0.12f), (4.07f, 0.08f), (5.43f, 0.04f));

    /// <summary>An electric piano, which barks as it is struck and then mellows.</summary>
    public static Signal Keys(float hertz, float seconds) =>
        Signal.Modulated(seconds + 0.15f, Steady(hertz), 1, Settle(2.1f, 0.7f, 0.18f))
            .Plus(Signal.Struck(hertz, 0.08f, (7, 0.06f))).Decay(0.7f, attack: 0.003f).Fade(0.001f, 0.15f);

    public static Signal Pluck(float hertz, float seconds) =>
        Signal.Pulse(seconds + 0.12f, Steady(hertz), 0.3f).LowPass(Settle(hertz * 9, hertz * 1.6f, 0.06f), 1.1f)
            .Decay(0.2f, attack: 0.002f);

    /// <summary>A plucked saw over a sine: the sine gives the weight, the saw lets small speakers follow the line.</summary>
    public static Signal Bass(float hertz, float seconds) =>
        Signal.Saw(seconds, Steady(hertz)).LowPass(Settle(1800, 480, 0.08f), 1.2f)
            .Plus(Signal.Sine(seconds, Steady(hertz)), 0.3f).Saturate(0.8f).Times(Settle(1, 0.6f, 0.2f)).Fade(0.004f, 0.035f);

    public static Signal Pad(float hertz, float seconds) =>
        Unison(seconds + 0.35f, Steady(hertz), 0.005f).LowPass(1700).Fade(MathF.Min(0.25f, seconds / 2), 0.45f);

    /// <summary>A section of horns: each note scoops up to its pitch and opens as it is blown.</summary>
    public static Signal Brass(float hertz, float seconds) =>
        Unison(seconds + 0.06f, Settle(hertz * 0.98f, hertz, 0.02f), 0.003f)
            .LowPass(time => hertz + 3200 * Scalar.SmoothStep(0, 0.05f, time) * (0.6f + 0.4f * MathF.Exp(-time / 0.2f)), 1)
            .Fade(0.015f, 0.09f);

    /// <summary>The singer of the tunes, with a vibrato that only long notes reach.</summary>
    public static Signal Lead(float hertz, float seconds)
    {
        var length = seconds + 0.04f;
        Contour pitch = time => hertz * (1 + 0.007f * Scalar.SmoothStep(0.15f, 0.45f, time) * MathF.Sin(MathF.Tau * 5.5f * time));
        return Signal.Pulse(length, pitch).Plus(Unison(length, pitch, 0.004f), 0.35f)
            .LowPass(Settle(5200, 2600, 0.15f)).Times(Settle(1, 0.7f, 0.15f)).Fade(0.008f, 0.08f);
    }

    /// <summary>Three saws a little apart. The middle one is the strongest, so that they never cancel out.</summary>
    public static Signal Unison(float seconds, Contour hertz, float detune) => Signal.Saw(seconds, hertz)
        .Plus(Signal.Saw(seconds, time => hertz(time) * (1 + detune), phase: 0.2f), 0.45f)
        .Plus(Signal.Saw(seconds, time => hertz(time) * (1 - detune * 0.8f), phase: 0.7f), 0.45f);

    /// <summary>Adds notes such as "D5 F#5 A5", <paramref name="gap"/> seconds apart, fanned out from left to right.</summary>
    public static void AddNotes(
        this Mixdown mix, Timbre timbre, string notes, float seconds, float gap = 0, float decibels = 0, float at = 0)
    {
        const float fan = 0.7f;
        var names = notes.Split(' ');
        for (var i = 0; i < names.Length; i++)
            mix.Add(timbre(Note.Hertz(names[i]), seconds), decibels, at + i * gap, fan * ((i + 0.5f) / names.Length - 0.5f));
    }

    /// <summary>Adds tiny bells that thin out over some seconds, on notes that suit every chord of the music.</summary>
    public static void AddSparkle(this Mixdown mix, float seconds, float decibels, float at, Random random)
    {
        const float gap = 0.045f;
        string[] notes = ["A6", "B6", "D7", "E7", "F#7", "A7"];
        for (var time = 0f; time < seconds; time += gap * random.Range(0.6f, 1.4f))
        {
            var bell = Bell(Note.Hertz(random.Pick(notes)), 0.07f);
            mix.Add(bell, decibels - 14 * time / seconds, at + time, random.Range(-0.8f, 0.8f));
        }
    }
}
