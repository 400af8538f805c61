using Torvane.Engine.Scenes;

namespace Torvane.Engine.Audio;

/// <summary>Plays its own clip, and any number of one-shots over it. It falls silent when it stops running.</summary>
public sealed class AudioSource : Component
{
    private Playback? own;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> goes round until it is stopped.</summary>
    public bool Loop { get; set; }

    public AudioBus Bus { get; init; }

    /// <summary>Speed and pitch together, 2 being an octave up; it also changes what is already playing.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    /// <summary>Whether the source's own clip is playing; one-shots do not count.</summary>
    public bool IsPlaying => own?.IsPlaying ?? false;

    private AudioMixer Mixer => World.GetSystem<AudioMixer>();

    /// <summary>Plays <see cref="Clip"/> from its start, in place of an earlier play.</summary>
    public void Play()
    {
        if (own is not null)
            End(own);

        own = Clip is null ? null : Begin(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Begin(clip, loops: false);

    /// <summary>Stops the source's own clip and its one-shots.</summary>
    public void Stop()
    {
        foreach (var playback in Mixer.Playing)
        {
            if (playback.Source == this)
                End(playback);
        }
    }

    protected override void OnDisable() => Stop();

    private Playback? Begin(AudioClip clip, bool loops)
    {
        // Not IsRunning: a component may play from its creation step, before its scene's sources have been enabled.
        if (!Enabled || IsDestroyed || !Node.ActiveInHierarchy)
            return null;

        var playback = new Playback(this, clip, loops);
        Mixer.Playing.Add(playback);
        return playback;
    }

    private void End(Playback playback)
    {
        playback.WasStopped = true;
        Mixer.Playing.Remove(playback);
    }
}
