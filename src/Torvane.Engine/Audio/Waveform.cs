namespace Torvane.Engine.Audio;

/// <summary>Finished stereo sound, kept in 16 bits: half the memory of floats, and minutes of music stay loaded.</summary>
public sealed class Waveform
{
    public const int SampleRate = 44100;

    private readonly (short Left, short Right)[] frames;

    /// <summary>Takes two channels of equal length, with samples between -1 and 1.</summary>
    public Waveform(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        frames = new (short, short)[left.Length];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = (Quantise(left[i]), Quantise(right[i]));
    }

    public int Frames => frames.Length;

    /// <summary>The samples of one instant: left in X and right in Y.</summary>
    public Vector2 this[int frame] => new Vector2(frames[frame].Left, frames[frame].Right) / short.MaxValue;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static short Quantise(float sample) => checked((short)MathF.Round(sample * short.MaxValue));
}
