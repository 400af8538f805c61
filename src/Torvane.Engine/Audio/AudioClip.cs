namespace Torvane.Engine.Audio;

/// <summary>
/// A sound of known length and the recipe for its samples. Playing a clip costs nothing: only a sound device asks for
/// the samples. A clip never changes, so worlds and threads can share it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Waveform> waveform;

    public AudioClip(string name, float length, Func<Waveform> render)
        : this(name, length, new Lazy<Waveform>(render), pitch: 1)
    {
    }

    private AudioClip(string name, float length, Lazy<Waveform> waveform, float pitch)
    {
        Name = name;
        Length = length;
        Pitch = pitch;
        this.waveform = waveform;
    }

    public string Name { get; }

    /// <summary>How many seconds the clip lasts.</summary>
    public float Length { get; }

    /// <summary>How fast its samples are played; 2 is an octave up.</summary>
    public float Pitch { get; }

    /// <summary>The samples, if they have been made. Never waits.</summary>
    public Waveform? Rendered => waveform.IsValueCreated ? waveform.Value : null;

    /// <summary>Makes the samples, once. Music takes far longer than a frame, so this is no call for the main thread.</summary>
    public Waveform Render() => waveform.Value;

    /// <summary>The same samples played higher and faster, or lower and slower.</summary>
    public AudioClip Pitched(float factor) => new(Name, Length / factor, waveform, Pitch * factor);

    public override string ToString() => Name;
}
