namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Sets signals out in time, between the speakers and in a room, and masters the result.</summary>
/// <param name="loops">Whatever rings on past the end is heard at the start, so the seam is like any other moment.</param>
public sealed class Mixdown(float seconds, bool loops)
{
    /// <summary>No finished sample is greater.</summary>
    public const float Ceiling = 0.84f;

    private const float LoopOverhang = 4;
    private const float LowestHertz = 28;
    private const float LowestEchoHertz = 220;
    private const float LimiterAttack = 0.002f;
    private const float LimiterRelease = 0.05f;

    private readonly float[] left = Track(seconds, loops);
    private readonly float[] right = Track(seconds, loops);
    private readonly float[] send = Track(seconds, loops);

    /// <summary>How long the room's echoes last.</summary>
    public float RoomSeconds { get; set; } = 1;

    /// <summary>How much of each layer given to <see cref="Add"/> from now on is sent into the room.</summary>
    public float Space { get; set; } = 0.2f;

    /// <summary>Adds a layer at a loudness relative to the other layers, whatever its own scale.</summary>
    public void Add(Signal layer, float decibels = 0, float at = 0, float pan = 0) =>
        Place(layer.Level(0), Decibels.ToGain(decibels), at, pan, Space);

    /// <summary>Adds a signal as it is; <paramref name="pan"/> runs from -1, left, to 1, right.</summary>
    public void Place(Signal signal, float gain, double at, float pan, float space)
    {
        var start = Waveform.FramesIn(at);
        var (toRight, toLeft) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        signal.AddTo(left, start, gain * toLeft);
        signal.AddTo(right, start, gain * toRight);
        signal.AddTo(send, start, gain * space);
    }

    /// <summary>Ends the mix at a loudness: that of the whole for a loop, that of its loudest moment otherwise.</summary>
    public Waveform Finish(float decibels)
    {
        Signal.Over(send).HighPass(LowestEchoHertz);
        Reverb.Add(send, RoomSeconds, left, right);

        var (finalLeft, finalRight) = (Trim(left), Trim(right));
        var loudness = float.Hypot(Measure(finalLeft), Measure(finalRight)) / MathF.Sqrt(2);
        Limit(finalLeft, finalRight, Decibels.ToGain(decibels) / loudness);
        return new Waveform(finalLeft, finalRight);
    }

    private static float[] Track(float seconds, bool loops) =>
        new float[Waveform.FramesIn(loops ? seconds + LoopOverhang : seconds)];

    private float Measure(float[] channel) => loops ? Loudness.OfWhole(channel) : Loudness.OfLoudestMoment(channel);

    /// <summary>Removes any offset, and closes the end: by folding the overhang onto the start, or by a fade.</summary>
    private float[] Trim(float[] channel)
    {
        var signal = Signal.Over(channel).HighPass(LowestHertz);
        if (!loops)
        {
            signal.Fade(attack: 0.0005f, release: seconds / 5);
            return channel;
        }

        var loop = new float[Waveform.FramesIn(seconds)];
        for (var i = 0; i < channel.Length; i++)
            loop[i % loop.Length] += channel[i];

        return loop;
    }

    /// <summary>Applies a gain, easing it down ahead of each peak that would pass the ceiling and up again after it.</summary>
    private static void Limit(float[] left, float[] right, float gain)
    {
        var cuts = new float[left.Length];
        for (var i = 0; i < cuts.Length; i++)
            cuts[i] = MathF.Max(0, 1 - Ceiling / (gain * MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i]))));

        Trail(cuts, LimiterRelease);
        Array.Reverse(cuts);
        Trail(cuts, LimiterAttack);
        Array.Reverse(cuts);
        for (var i = 0; i < cuts.Length; i++)
        {
            left[i] *= gain * (1 - cuts[i]);
            right[i] *= gain * (1 - cuts[i]);
        }
    }

    /// <summary>Lets every value die away gradually; twice round, so that the end of a loop carries into its start.</summary>
    private static void Trail(float[] values, float timeConstant)
    {
        const float negligible = 1e-5f;
        var kept = MathF.Exp(-1f / Waveform.FramesIn(timeConstant));
        var trail = 0f;
        for (var i = 0; i < 2 * values.Length; i++)
        {
            ref var value = ref values[i % values.Length];
            value = MathF.Max(value, trail);
            trail = value > negligible ? value * kept : 0;
        }
    }
}
