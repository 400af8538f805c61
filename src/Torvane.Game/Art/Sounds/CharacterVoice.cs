using Torvane.Engine.Audio;

namespace Torvane.Game.Art.Sounds;

/// <summary>A character's own sounds: one of a few types of voice, at a pitch of its own.</summary>
/// <param name="CatchFx">Grunts of effort, for kicks, tackles and saves.</param>
/// <param name="FallFx">Cries on being brought down.</param>
public sealed record CharacterVoice(IReadOnlyList<AudioClip> CatchFx, IReadOnlyList<AudioClip> FallFx)
{
    /// <summary>Shares no factor with the number of voice types, so that eleven ids in a row all differ in pitch.</summary>
    private const int Pitches = 11;
    private const float PitchStep = 0.016f;

    /// <summary>The voice of the character with that id: always the same, and unlike that of any id within 32 of it.</summary>
    public static CharacterVoice Of(int characterId, bool isMale)
    {
        var types = isMale ? VoiceType.Male : VoiceType.Female;
        var number = Math.Abs(characterId);
        var type = types[number % types.Count];
        var pitch = 1 + (number % Pitches - Pitches / 2) * PitchStep;
        return new CharacterVoice(
            [.. type.Efforts.Select(clip => clip.Pitched(pitch))],
            [.. type.Falls.Select(clip => clip.Pitched(pitch))]);
    }
}
