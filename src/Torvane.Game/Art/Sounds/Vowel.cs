using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Sounds;

/// <summary>A shape of the mouth, as its three lowest resonances in hertz for a man of middling build.</summary>
internal readonly record struct Vowel(float First, float Second, float Third)
{
    public static Vowel Ah { get; } = new(750, 1200, 2550);

    public static Vowel Eh { get; } = new(560, 1800, 2550);

    public static Vowel Ee { get; } = new(330, 2200, 2900);

    public static Vowel Oh { get; } = new(520, 880, 2450);

    public static Vowel Oo { get; } = new(350, 800, 2300);

    public static Vowel Uh { get; } = new(620, 1150, 2450);

    /// <summary>Sends a buzz or a breath through a mouth that moves from this vowel to another.</summary>
    /// <param name="scale">Above 1 for a smaller throat, whose resonances are all higher.</param>
    public Signal Speak(Signal source, Vowel towards, float scale)
    {
        Signal Resonance(float from, float to, float sharpness) => source.Copy().BandPass(
            time => scale * float.Lerp(from, to, Scalar.SmoothStep(0.25f, 0.85f, time / source.Seconds)), sharpness);

        // Alternate signs keep neighbouring resonances from cancelling in the valley between them.
        return Resonance(First, towards.First, 5)
            .Plus(Resonance(Second, towards.Second, 8), -0.8f)
            .Plus(Resonance(Third, towards.Third, 11), 0.5f)
            .LowPass(5000);
    }
}
