using Torvane.Engine.Scenes;

namespace Torvane.Engine.Audio;

/// <summary>A world's two volumes and everything that sounds in it. A sound device reads this; none is needed.</summary>
public sealed class AudioMixer : WorldSystem
{
    private readonly HashSet<AudioClip> expected = [];
    private readonly Queue<AudioClip> toPrepare = new();

    /// <summary>The level of <see cref="AudioBus.Music"/>, in decibels.</summary>
    public float MusicVol { get; set; }

    /// <summary>The level of <see cref="AudioBus.Effects"/>, in decibels.</summary>
    public float EffectsVol { get; set; }

    /// <summary>What is playing, oldest first.</summary>
    public LiveList<Playback> Playing { get; } = new();

    public float GainOf(AudioBus bus) => Decibels.ToGain(bus == AudioBus.Music ? MusicVol : EffectsVol);

    /// <summary>Names clips that will be played, most urgent first, so that a device can have their samples ready.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips.Where(expected.Add))
            toPrepare.Enqueue(clip);
    }

    /// <summary>For the device: the next clip named to <see cref="Prepare"/>, if one is left.</summary>
    public AudioClip? TakeClipToPrepare() => toPrepare.TryDequeue(out var clip) ? clip : null;

    // At the start of the frame, so that even the shortest sound is still there when its own frame is read.
    protected override void OnCreate() => RunEveryFrame(FramePhase.Receive, Advance);

    private void Advance()
    {
        foreach (var playback in Playing)
        {
            // Slow motion and pauses leave sound as it is.
            playback.Advance(World.Time.UnscaledDelta);
            if (!playback.IsPlaying)
                Playing.Remove(playback);
        }
    }
}
