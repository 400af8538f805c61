namespace Torvane.Engine.Audio.Synthesis;

/// <summary>A room: eight delay lines that feed one another, half of them heard on each side.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.6f;
    private const float TrebleKept = 0.6f;

    /// <summary>Far below hearing; it keeps the dying echoes away from the tiny floats on which processors crawl.</summary>
    private const float Floor = 1e-18f;

    /// <summary>In samples; primes, so that no two echoes keep meeting.</summary>
    private static readonly int[] LineLengths = [1087, 1283, 1511, 1747, 2003, 2311, 2647, 3011];
    private static readonly int[] DiffuserLengths = [113, 241, 379, 557];

    /// <summary>Adds the echoes of <paramref name="send"/>, about as loud as it is, and uses it up.</summary>
    /// <param name="seconds">How long the echoes take to lose 60 dB.</param>
    public static void Add(float[] send, float seconds, float[] left, float[] right)
    {
        foreach (var length in DiffuserLengths)
            Diffuse(send, new float[length]);

        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var feedback = Array.ConvertAll(LineLengths, length => Decibels.ToGain(-60f * length / Waveform.FramesIn(seconds)));
        var outputGain = MathF.Sqrt(1 - feedback.Average(gain => gain * gain)) / 2;
        var heard = new float[lines.Length];
        for (var i = 0; i < send.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                heard[n] += (lines[n][i % lines[n].Length] - heard[n]) * TrebleKept;
                sum += heard[n];
            }

            // Reflecting the lines about their mean stirs them together without adding or losing energy.
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = send[i] + Floor + (heard[n] - 2 * sum / lines.Length) * feedback[n];

            left[i] += (heard[0] - heard[3] + heard[4] - heard[7]) * outputGain;
            right[i] += (heard[1] - heard[2] + heard[5] - heard[6]) * outputGain;
        }
    }

    /// <summary>An all-pass filter: it smears a click into a cluster without colouring it.</summary>
    private static void Diffuse(float[] samples, float[] line)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            var stored = samples[i] + Floor + slot * Diffusion;
            samples[i] = slot - stored * Diffusion;
            slot = stored;
        }
    }
}
