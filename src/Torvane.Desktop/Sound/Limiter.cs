using Torvane.Engine.Audio;

namespace Torvane.Desktop.Sound;

/// <summary>
/// Keeps any pile of sounds below full scale. It holds each block back until it has seen the next, so the gain has
/// already slid down when a peak arrives and no wave is ever cut off.
/// </summary>
internal sealed class Limiter
{
    /// <summary>About three milliseconds.</summary>
    public const int BlockFrames = 128;

    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.2f;
    private const float RecoveryPerBlock = BlockFrames / (RecoverySeconds * Waveform.SampleRate);

    private readonly Vector2[] held = new Vector2[BlockFrames];
    private float heldSafeGain = 1;
    private float gain = 1;

    /// <summary>Takes a block, and leaves the limited block before it in its place.</summary>
    public void Process(Span<Vector2> block)
    {
        var peak = new Vector2(Ceiling);
        foreach (var frame in block)
            peak = Vector2.Max(peak, Vector2.Abs(frame));

        var safeGain = Ceiling / MathF.Max(peak.X, peak.Y);
        var endGain = MathF.Min(float.Lerp(gain, 1, RecoveryPerBlock), MathF.Min(heldSafeGain, safeGain));
        for (var i = 0; i < BlockFrames; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, endGain, (i + 1f) / BlockFrames), block[i]);

        gain = endGain;
        heldSafeGain = safeGain;
    }
}
