using System.Runtime.InteropServices;
using Raylib_cs;
using Torvane.Engine.Audio;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Sound;

/// <summary>
/// The sound card. It opens in the background, and then draws its samples on a thread of its own, so sound and picture
/// never wait for each other. Where there is no card it does nothing, and nothing is synthesised.
/// </summary>
internal sealed class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    /// <summary>A driver that hangs must not keep the program from ending.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    private readonly LiveMix mix = new();
    private readonly ClipSynthesiser synthesiser = new();
    private readonly TaskCompletionSource closing = new();
    private readonly Thread keeper;
    private volatile bool isOpen;

    public SoundDevice()
    {
        keeper = new Thread(KeepOpen) { Name = "Sound device", IsBackground = true };
        keeper.Start();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private unsafe delegate void FillCallback(void* buffer, uint frames);

    /// <summary>Takes over what the world's last frame started, stopped and changed.</summary>
    public void Follow(World world)
    {
        if (!isOpen)
            return;

        var mixer = world.GetSystem<AudioMixer>();
        synthesiser.Follow(mixer);
        mix.Follow(mixer);
    }

    public void Dispose()
    {
        closing.TrySetResult();
        keeper.Join(ClosingPatience);
    }

    /// <summary>Opening and closing share a thread, as some systems demand.</summary>
    private unsafe void KeepOpen()
    {
        if (OperatingSystem.IsLinux() && !LinuxSound.IsPresent())
            return;

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        FillCallback fill = (buffer, frames) => mix.Fill(new Span<Vector2>(buffer, (int)frames));
        var stream = Raylib.LoadAudioStream(Waveform.SampleRate, BitsPerSample, Channels);
        var entry = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(fill);
        Raylib.SetAudioStreamCallback(stream, entry);
        Raylib.PlayAudioStream(stream);
        isOpen = true;

        closing.Task.Wait();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        GC.KeepAlive(fill);
    }
}
