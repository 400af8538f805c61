namespace Torvane.Engine.Audio;

/// <summary>Finished stereo sound: two channels of equal length, with samples between -1 and 1.</summary>
public sealed class Waveform(float[] left, float[] right)
{
    public const int SampleRate = 44100;

    public ReadOnlySpan<float> Left => left;

    public ReadOnlySpan<float> Right => right;

    public int Frames => left.Length;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);
}
