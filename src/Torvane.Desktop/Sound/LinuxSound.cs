namespace Torvane.Desktop.Sound;

/// <summary>Asked for a card that is not there, ALSA fills the terminal with complaints; so we look before we ask.</summary>
internal static class LinuxSound
{
    private const string Cards = "/dev/snd";
    private const string PlaybackDevices = "pcmC*p";

    /// <summary>Whether there is a card that can play, or a sound server to play through.</summary>
    public static bool IsPresent() => HasCard() || HasServer();

    private static bool HasCard() => Directory.Exists(Cards)
        && Directory.EnumerateFiles(Cards, PlaybackDevices, new EnumerationOptions { IgnoreInaccessible = true }).Any();

    private static bool HasServer() => Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
        || (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } sockets
            && (Path.Exists(Path.Combine(sockets, "pulse/native")) || Path.Exists(Path.Combine(sockets, "pipewire-0"))));
}
