using Torvane.Engine.Audio;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The music. All of it keeps to the notes of D major and B minor, so every effect is in key with every track.</summary>
internal static class Soundtrack
{
    /// <summary>The menus' track and the match's.</summary>
    public static IReadOnlyList<AudioClip> Musics { get; } = [MenuTheme.Song.ToClip(), MatchTheme.Song.ToClip()];

    public static AudioClip VsMusic { get; } = ShortThemes.Versus.ToClip();

    public static AudioClip VictoryFx { get; } = ShortThemes.Victory.ToClip();

    public static AudioClip DefeatFx { get; } = ShortThemes.Defeat.ToClip();
}
