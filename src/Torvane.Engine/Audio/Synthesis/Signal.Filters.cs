namespace Torvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>The resonance at which a filter has no peak.</summary>
    private const float Flat = 0.707f;

    private const int SamplesPerRetuning = 16;

    private enum Pass
    {
        Low,
        Band,
        High,
    }

    public Signal LowPass(float hertz, float resonance = Flat) => LowPass(Contours.Steady(hertz), resonance);

    public Signal LowPass(Contour hertz, float resonance = Flat) => Filter(Pass.Low, hertz, resonance);

    public Signal BandPass(float hertz, float resonance = Flat) => BandPass(Contours.Steady(hertz), resonance);

    public Signal BandPass(Contour hertz, float resonance = Flat) => Filter(Pass.Band, hertz, resonance);

    public Signal HighPass(float hertz) => Filter(Pass.High, Contours.Steady(hertz), Flat);

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable however fast it is swept.</summary>
    private Signal Filter(Pass pass, Contour hertz, float resonance)
    {
        // Doubles, because a dying tail soon reaches the tiny floats on which processors crawl.
        double damping = 1 / resonance, tuning = 0, scale = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerRetuning == 0)
            {
                tuning = Math.Tan(Math.PI * Math.Min(hertz(i * SampleTime), HighestFrequency) * SampleTime);
                scale = 1 / (1 + tuning * (tuning + damping));
            }

            var high = (samples[i] - (damping + tuning) * bandState - lowState) * scale;
            var band = tuning * high + bandState;
            var low = tuning * band + lowState;
            bandState = tuning * high + band;
            lowState = tuning * band + low;
            samples[i] = (float)(pass == Pass.Low ? low : pass == Pass.High ? high : band * damping);
        }

        return this;
    }
}
