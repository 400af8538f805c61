/*
 * Checks the synthesiser by numbers: note frequencies, the spectrum of a saw wave, and a loop
 * whose sound runs past its end. Amplitude measures one frequency at a time.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("F#5", 739.99)]
    [InlineData("B1", 61.74)]
    public void Notes_are_in_tune(string name, double hertz) => Assert.Equal(hertz, Note.Hertz(name), 0.01);

    [Fact]
    public void A_high_saw_has_its_overtones_and_none_folded_back_among_them()
    {
        const int hertz = 2000;
        var saw = Signal.Saw(1, Contours.Steady(hertz));
        float Strength(int frequency) => Decibels.FromGain(Amplitude(saw, frequency) / Amplitude(saw, hertz));

        // A saw's second harmonic has half the strength of its first, which is -6 decibels.
        // Harmonics 17 to 22 would fold back to the sample rate minus their frequency, so those
        // places must be nearly silent.
        Assert.Equal(-6, Strength(2 * hertz), 1f);
        var foldedBack = Enumerable.Range(17, 6).Select(harmonic => Waveform.SampleRate - harmonic * hertz);
        Assert.InRange(foldedBack.Max(Strength), Decibels.Mute, -65);
    }

    [Fact]
    public void What_rings_on_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        var mix = new Mixdown(seconds: 1, loops: true);
        // The tone runs from 0.7 to 1.3 seconds, so its last 0.3 must wrap to the loop's start.
        mix.Add(Signal.Sine(0.6f, Contours.Steady(203)).Fade(0.1f, 0.1f), at: 0.7f);

        var loop = mix.Finish(-20);

        Assert.True(Enumerable.Range(0, 500).Max(frame => loop[frame].X) > 0.1f);
        Assert.Equal(loop[1].X - loop[0].X, loop[0].X - loop[loop.Frames - 1].X, 0.001f);
    }

    /// <summary>
    /// The sum grows with the signal's length, so its results mean something only as ratios, as
    /// Strength uses them.
    /// </summary>
    private static float Amplitude(Signal signal, int hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < signal.Samples.Length; i++)
            sum += Complex.FromPolarCoordinates(signal.Samples[i], Math.Tau * hertz * i / Waveform.SampleRate);

        return (float)sum.Magnitude;
    }
}
