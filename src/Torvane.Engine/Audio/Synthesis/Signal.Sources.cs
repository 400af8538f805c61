namespace Torvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>Nothing is generated above this frequency, where it would fold back as an unrelated tone.</summary>
    private const float HighestFrequency = 18000;

    private delegate float Shape(float phase, float step, float time);

    public static Signal Sine(float seconds, Contour hertz) =>
        Oscillate(seconds, hertz, 0, static (phase, _, _) => MathF.Sin(MathF.Tau * phase));

    /// <param name="phase">Where in its cycle the wave starts, from 0 to 1, so that several do not start in step.</param>
    public static Signal Saw(float seconds, Contour hertz, float phase = 0.5f) =>
        Oscillate(seconds, hertz, phase, static (phase, step, _) => SmoothedSaw(phase, step));

    /// <param name="width">The share of the cycle spent high: 0.5 is hollow, less is reedy.</param>
    public static Signal Pulse(float seconds, Contour hertz, float width = 0.5f) =>
        Oscillate(seconds, hertz, 0, (phase, step, _) => SmoothedSaw(phase, step) - SmoothedSaw((phase + width) % 1, step));

    /// <summary>A sine bent by one of its own harmonics: the greater the <paramref name="depth"/>, the brighter.</summary>
    public static Signal Modulated(float seconds, Contour hertz, int harmonic, Contour depth) => Oscillate(
        seconds,
        hertz,
        0,
        (phase, _, time) => MathF.Sin(MathF.Tau * phase + depth(time) * MathF.Sin(MathF.Tau * phase * harmonic)));

    /// <summary>A struck body. Its modes are multiples of <paramref name="hertz"/>, and the higher die away sooner.</summary>
    public static Signal Struck(float hertz, float timeConstant, params ReadOnlySpan<(float Ratio, float Gain)> modes)
    {
        const float timeConstantsHeard = 6;
        var body = Silence(timeConstant * timeConstantsHeard);
        foreach (var (ratio, gain) in modes)
        {
            var life = timeConstant / MathF.Sqrt(MathF.Max(ratio, 1));
            if (hertz * ratio < HighestFrequency)
                body.Plus(Sine(life * timeConstantsHeard, Contours.Steady(hertz * ratio)).Decay(life), gain);
        }

        return body;
    }

    public static Signal Noise(float seconds, Random random)
    {
        var noise = Silence(seconds);
        for (var i = 0; i < noise.samples.Length; i++)
            noise.samples[i] = 2 * random.NextSingle() - 1;

        return noise;
    }

    private static Signal Oscillate(float seconds, Contour hertz, double phase, Shape shape)
    {
        var wave = Silence(seconds);
        for (var i = 0; i < wave.samples.Length; i++)
        {
            var time = i * SampleTime;
            var step = MathF.Min(hertz(time), HighestFrequency) * SampleTime;
            wave.samples[i] = shape((float)phase, step, time);
            phase += step;
            if (phase >= 1)
                phase--;
        }

        return wave;
    }

    /// <summary>A saw whose jump is spread over four samples by a spline, which keeps its overtones from folding back.</summary>
    private static float SmoothedSaw(float phase, float step) =>
        2 * (phase + JumpRemainder(phase / step) - JumpRemainder((1 - phase) / step)) - 1;

    /// <summary>How much of a smoothed unit jump is still to come, that many samples after its middle.</summary>
    private static float JumpRemainder(float x) => x switch
    {
        >= 2 => 0,
        >= 1 => MathF.Pow(2 - x, 4) / 24,
        _ => 0.5f - x * 2 / 3 + x * x * x / 3 - x * x * x * x / 8,
    };
}
