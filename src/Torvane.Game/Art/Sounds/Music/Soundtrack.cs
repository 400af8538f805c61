using Torvane.Engine.Audio;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The music. All of it keeps to the notes of D major and B minor, so every effect is in key with every track.</summary>
internal static class Soundtrack
{
    public static AudioClip Menus { get; } = MenuTheme.Song.ToClip();

    public static AudioClip Match { get; } = MatchTheme.Song.ToClip();

    public static IReadOnlyList<AudioClip> Musics { get; } = [Menus, Match];

    public static AudioClip VsMusic { get; } = ShortThemes.Versus.ToClip();

    public static AudioClip VictoryFx { get; } = ShortThemes.Victory.ToClip();

    public static AudioClip DefeatFx { get; } = ShortThemes.Defeat.ToClip();
}
