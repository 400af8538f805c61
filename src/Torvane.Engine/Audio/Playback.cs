namespace Torvane.Engine.Audio;

/// <summary>One playing of a clip by a source, timed by the world's clock.</summary>
public sealed class Playback(AudioSource source, AudioClip clip, bool loops)
{
    private double elapsed;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool Loops => loops;

    /// <summary>It was cut short, as opposed to reaching its end.</summary>
    public bool WasStopped { get; internal set; }

    public bool IsPlaying => !WasStopped && (loops || elapsed < clip.Length);

    internal void Advance(float seconds) => elapsed += seconds * source.Pitch;
}
