using Torvane.Engine.Maths;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>
/// One layer of a sound in the making, in mono. It starts as an oscillator or as noise; every other operation changes
/// it in place and returns it, so that a recipe reads from left to right.
/// </summary>
public sealed partial class Signal
{
    private const float SampleTime = 1f / Waveform.SampleRate;

    /// <summary>The shortest rise and fall that are not heard as clicks.</summary>
    private const float QuickestAttack = 0.001f;
    private const float QuickestRelease = 0.01f;

    private readonly float[] samples;

    private Signal(float[] samples) => this.samples = samples;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => samples.Length * SampleTime;

    public static Signal Silence(float seconds) => new(new float[Waveform.FramesIn(seconds)]);

    public Signal Copy() => new([.. samples]);

    /// <summary>Adds another signal; what would reach beyond this one's end is lost.</summary>
    public Signal Plus(Signal other, float gain = 1, float at = 0)
    {
        other.AddTo(samples, Waveform.FramesIn(at), gain);
        return this;
    }

    public Signal Times(Contour gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain(i * SampleTime);

        return this;
    }

    /// <summary>The envelope of something held: it rises smoothly, stays, and falls to nothing at the signal's end.</summary>
    public Signal Fade(float attack, float release)
    {
        var end = Seconds;
        return Times(time => Scalar.SmoothStep(0, attack, time) * Scalar.SmoothStep(0, release, end - time));
    }

    /// <summary>The envelope of something struck: it loses 9 dB in every <paramref name="timeConstant"/>.</summary>
    public Signal Decay(float timeConstant, float attack = QuickestAttack) =>
        Times(Contours.Settle(1, 0, timeConstant)).Fade(attack, MathF.Max(QuickestRelease, Seconds / 5));

    /// <summary>Rounds off the peaks, which adds the overtones that let a small speaker suggest a deep sound.</summary>
    public Signal Saturate(float drive)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive);

        return this;
    }

    /// <summary>Scales the signal so that its loudest moment is heard at that level.</summary>
    public Signal Level(float decibels) =>
        Times(Contours.Steady(Decibels.ToGain(decibels) / Loudness.OfLoudestMoment(samples)));

    internal static Signal Over(float[] samples) => new(samples);

    internal void AddTo(Span<float> target, int start, float gain)
    {
        var count = Math.Min(samples.Length, target.Length - start);
        var i = 0;

        // A song is thousands of notes laid over each other, so it pays to add several samples at a time.
        for (; i + Vector<float>.Count <= count; i += Vector<float>.Count)
        {
            var sum = target[(start + i)..];
            (new Vector<float>(sum) + new Vector<float>(samples, i) * gain).CopyTo(sum);
        }

        for (; i < count; i++)
            target[start + i] += samples[i] * gain;
    }
}
