namespace Torvane.Engine.Audio;

/// <summary>Which of the <see cref="AudioMixer"/>'s two volumes a source obeys.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
