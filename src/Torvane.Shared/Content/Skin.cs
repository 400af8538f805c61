using System.Text.Json.Serialization;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>One look of a character. Menus show its name in place of the character's.</summary>
/// <param name="Club">The club whose uniform it is; on a captain's skins, the captain's club.</param>
/// <param name="Theme">What a rare, epic or legendary skin is dressed as. Other skins wear their club's colours.</param>
public sealed record Skin(string Name, Rarity Rarity, Club Club, ObtainMethod ObtainMethod, SkinTheme? Theme = null)
{
    private const SkinEffects RareEffects =
        SkinEffects.SyncEffectsAnimator | SkinEffects.PerfectHitBallEffect | SkinEffects.PerfectFiredBallEffect;

    private const SkinEffects EpicEffects = RareEffects | SkinEffects.ChargingActionEffect | SkinEffects.PerfectPassedBallEffect
        | SkinEffects.PerfectSprintEffect | SkinEffects.PerfectTackleEffect;

    private const SkinEffects LegendEffects = EpicEffects | SkinEffects.HitBallEffect | SkinEffects.JumpEffect
        | SkinEffects.CrashEffect | SkinEffects.NormalSprintEffect | SkinEffects.TackleEffect;

    /// <summary>A designer's choice of <see cref="Overrides"/>, in place of what the rarity brings.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SkinEffects? Effects { get; init; }

    /// <summary>The effects that it shows in its theme: the rarer, the more.</summary>
    [JsonIgnore]
    public SkinEffects Overrides => Effects ?? Rarity switch
    {
        Rarity.RARE => RareEffects,
        Rarity.EPIC => EpicEffects,
        Rarity.LEGEND => LegendEffects,
        _ => SkinEffects.None,
    };

    [JsonIgnore]
    public bool IsUniform => Rarity is Rarity.UNIFORM or Rarity.UNIFORM_SEASSON;

    public SkinDTO ToSkinDTO(int index) => new() { name = Name, rarity = (int)Rarity, idInGame = index, team = Club.ToString() };
}
