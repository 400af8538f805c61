using Torvane.Engine.Audio;
using Torvane.Game.Art.Sounds.Music;

namespace Torvane.Game.Art.Sounds;

/// <summary>Every sound of the game.</summary>
internal static class SoundLibrary
{
    /// <summary>In about the order in which a player first hears them, which is the order in which they are made.</summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        Soundtrack.Menus,
        .. MenuSounds.All,
        .. RewardSounds.All,
        Soundtrack.VsMusic,
        Soundtrack.Match,
        .. MatchCues.All,
        .. PitchSounds.All,
        .. PowerSounds.All,
        .. VoiceType.Male.Concat(VoiceType.Female).SelectMany(voice => voice.Efforts.Concat(voice.Falls)),
        .. CrowdSounds.All,
        Soundtrack.VictoryFx,
        Soundtrack.DefeatFx,
    ];
}
