namespace Torvane.Engine.Audio.Synthesis;

/// <summary>How loud samples are to the ear, which makes little of rumble and much of treble, as a root mean square.</summary>
public static class Loudness
{
    private const float MomentSeconds = 0.1f;
    private const float RumbleHertz = 70;
    private const float TrebleHertz = 1500;
    private const float TrebleLift = 0.6f;

    public static float OfWhole(ReadOnlySpan<float> samples) => OfLoudest(samples, samples.Length);

    /// <summary>The measure for short sounds, which their silent tails must not dilute.</summary>
    public static float OfLoudestMoment(ReadOnlySpan<float> samples) => OfLoudest(samples, Waveform.FramesIn(MomentSeconds));

    private static float OfLoudest(ReadOnlySpan<float> samples, int window)
    {
        var weighted = Signal.Over(samples.ToArray()).HighPass(RumbleHertz);
        var heard = weighted.Plus(weighted.Copy().HighPass(TrebleHertz), TrebleLift).Samples;
        double energy = 0, greatest = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i];
            if (i >= window)
                energy -= heard[i - window] * heard[i - window];

            greatest = Math.Max(greatest, energy);
        }

        return (float)Math.Sqrt(greatest / window);
    }
}
