using Torvane.Engine.Audio;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Sound;

/// <summary>
/// A <see cref="Engine.Audio.Playback"/> as the sound card hears it. It keeps its own place in the samples, whatever the
/// world's clock does, and never changes its gain in a step, which would click.
/// </summary>
internal sealed class Voice(Playback playback)
{
    private const float RisePerFrame = 1 / (0.01f * Waveform.SampleRate);
    private const float FallPerFrame = 1 / (0.08f * Waveform.SampleRate);

    /// <summary>A one-shot whose samples come later than this no longer belongs to what caused it.</summary>
    private const int PatienceFrames = Waveform.SampleRate / 4;

    private double position;
    private float speed;
    private float gain;
    private float wantedGain;
    private int framesWaited;
    private bool isReleased;

    public Playback Playback => playback;

    public bool IsOver { get; private set; }

    /// <summary>Fades it out for good.</summary>
    public void Release() => isReleased = true;

    /// <summary>Copies what the world has set. This is the only place where the world is read, and it is on its thread.</summary>
    public void Follow(AudioMixer mixer)
    {
        var source = playback.Source;
        isReleased |= playback.WasStopped;
        wantedGain = isReleased ? 0 : mixer.GainOf(source.Bus);
        speed = source.Pitch * playback.Clip.Pitch;

        // A one-shot starts from silence and needs its attack whole; a loop starts in the midst of its own echoes.
        if (position == 0 && !playback.Loops)
            gain = wantedGain;
    }

    public void AddTo(Span<Vector2> block)
    {
        if (playback.Clip.Rendered is not { } waveform)
        {
            framesWaited += block.Length;
            IsOver = isReleased || (!playback.Loops && framesWaited > PatienceFrames);
            return;
        }

        foreach (ref var frame in block)
        {
            var index = (int)position;
            gain = Scalar.MoveTowards(gain, wantedGain, wantedGain > gain ? RisePerFrame : FallPerFrame);
            frame += gain * Vector2.Lerp(waveform[index], waveform[(index + 1) % waveform.Frames], (float)(position - index));

            position += speed;
            if (playback.Loops)
                position %= waveform.Frames;

            IsOver = position >= waveform.Frames || (isReleased && gain == 0);
            if (IsOver)
                return;
        }
    }
}
