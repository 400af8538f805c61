using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Data;

// What the stats are worth on the pitch, under the tuning of the match being played.
public sealed partial class CharacterProperties
{
    /// <summary>A keeper's energy returns at this share of the rate of an outfield character's technique.</summary>
    private const float EnergyShare = 0.5f;

    /// <summary>How widely its shots spread, from the match template's <c>MaxFireAim</c> and <c>FireAimMargin</c>.</summary>
    public float GetFireGameValue(float maxFireAim, float fireAimMargin) => maxFireAim - Share(MainStat.FIRE) * fireAimMargin;

    public float GetFirePowerGameValue(MatchTuning tuning) => tuning.FirePowerMin + Share(MainStat.FIRE) * tuning.FirePowerMargin;

    public float GetClearGameValue(MatchTuning tuning) => tuning.ClearMinDistance + Share(MainStat.FIRE) * tuning.ClearMargin;

    public float GetPassGameValue(MatchTuning tuning) => tuning.PassMinDistance + Share(MainStat.PASS) * tuning.PassMargin;

    public float GetAirPassGameValue(MatchTuning tuning) =>
        tuning.AirPassMinDistance + Share(MainStat.PASS) * tuning.AirPassMargin;

    public float GetTackleGameValue(MatchTuning tuning) =>
        tuning.TackleMinPower + Share(MainStat.TACKLE) * tuning.TacklePowerMargin;

    /// <summary>How fast its technique bar fills.</summary>
    public float GetSprintGameValue(MatchTuning tuning) =>
        tuning.TechniqueMinRegeneration + Share(MainStat.TECHNIQUE) * tuning.TechniqueMargin;

    /// <summary>How fast a keeper's energy returns.</summary>
    public float GetEnergyGameValue(MatchTuning tuning) => EnergyShare * GetSprintGameValue(tuning);

    /// <summary>A keeper's chance to save, in percent.</summary>
    public int GetReactionChanceGameValue(MatchTuning tuning) =>
        (int)MathF.Floor(tuning.GoalKeeperReactionChanceMin + Share(MainStat.TECHNIQUE) * tuning.GoalKeeperReactionChanceMargin);

    /// <summary>The share of a margin that a stat earns. Levels can take it past 1.</summary>
    private float Share(MainStat stat) => (float)Definition.StatAt(stat, Lvl) / CharacterDefinition.MaxStatValue;
}
