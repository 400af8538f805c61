using Torvane.Engine.Audio;
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Effects;
using Torvane.Game.Art.Sounds;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Data;

// What it looks and sounds like.
public sealed partial class CharacterProperties
{
    /// <summary>The height at which menus and celebrations place a model. All of them stand on their origin.</summary>
    public const float YPosition = 0;

    /// <summary>The renderer whose first material is the club's uniform.</summary>
    public const int UniformMeshRendererIndex = 0;

    /// <summary>A skin was put on, for whatever goes with it.</summary>
    public event Action<Skin>? SkinApplied;

    /// <summary>Its body, which <see cref="CharacterTemplate"/> gives it.</summary>
    public CharacterModel? Model { get; init; }

    /// <summary>A dedicated server's characters have none.</summary>
    public CharacterEffects? Effects { get; init; }

    /// <summary>None on a dedicated server.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers => Model?.SkinnedMeshRenderers ?? [];

    public SkinKey SkinKey => new(Id, SkinId);

    public float Height => Definition.Height;

    public IReadOnlyList<AudioClip> CatchFx => Voice.CatchFx;

    public IReadOnlyList<AudioClip> FallFx => Voice.FallFx;

    private CharacterVoice Voice => field ??= CharacterVoice.Of(Id, Definition.IsMale);

    public void ApplySkin(int skinId)
    {
        SkinId = skinId;
        Model?.Dress(SkinKey);
        Effects?.ApplySkin(Skin);
        SkinApplied?.Invoke(Skin);
    }

    /// <summary>Leaves the outline off this skin and every later one, as a match does.</summary>
    public void HideOutlines() => Model?.HasOutline = false;
}
