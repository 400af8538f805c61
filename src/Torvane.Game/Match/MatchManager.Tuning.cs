using System.Globalization;
using Torvane.Shared.Content;

namespace Torvane.Game.Match;

// The numbers of the match: taken whole from the title data, or else those that the content ships with.
public sealed partial class MatchManager
{
    public float ClearMinDistance => Tuning.ClearMinDistance;

    public float ClearMargin => Tuning.ClearMargin;

    public float TackleMinPower => Tuning.TackleMinPower;

    public float TacklePowerMargin => Tuning.TacklePowerMargin;

    public float TechniqueMinRegeneration => Tuning.TechniqueMinRegeneration;

    public float TechniqueMargin => Tuning.TechniqueMargin;

    public float GoalKeeperReactionChanceMin => Tuning.GoalKeeperReactionChanceMin;

    public float GoalKeeperReactionChanceMargin => Tuning.GoalKeeperReactionChanceMargin;

    public float GoalKeeperStunDuration => Tuning.GoalKeeperStunDuration;

    public float OverloadPassIncrease => Tuning.OverloadPassIncrease;

    public float OverloadSyncPassIncrease => Tuning.OverloadSyncPassIncrease;

    public float OverloadFireIncrease => Tuning.OverloadFireIncrease;

    public float OverloadSyncFireIncrease => Tuning.OverloadSyncFireIncrease;

    public float OverloadTackleIncrease => Tuning.OverloadTackleIncrease;

    public float OverloadSyncTackleIncrease => Tuning.OverloadSyncTackleIncrease;

    public float OverloadSyncSprintIncrease => Tuning.OverloadSyncSprintIncrease;

    public float OverloadDecrease => Tuning.OverloadDecrease;

    public float OverloadDecreaseOverTime => Tuning.OverloadDecreaseOverTime;

    public float FireMinCharge => Tuning.FireMinCharge;

    public float FireMaxCharge => Tuning.FireMaxCharge;

    public float FirePowerMin => Tuning.FirePowerMin;

    public float FirePowerMargin => Tuning.FirePowerMargin;

    public float PassMinCharge => Tuning.PassMinCharge;

    public float PassMaxCharge => Tuning.PassMaxCharge;

    public float TackleMinCharge => Tuning.TackleMinCharge;

    public float TackleMaxCharge => Tuning.TackleMaxCharge;

    /// <summary>The length of each window of the fight for the goal.</summary>
    public float FightGoalAssignValuesTime => Tuning.FightGoalAssignValuesTime;

    public int FightGoalMaxCountersForTime => Tuning.FightGoalMaxCountersForTime;

    /// <summary>Seconds between two automatic picks of the controlled characters.</summary>
    public float UpdateTime => Tuning.UpdateTime;

    /// <summary>
    /// Takes the match tuning of the title data, but only if all of it is there and finite; otherwise it logs the first
    /// bad entry, keeps every value it had, and the match is not to start.
    /// </summary>
    /// <param name="runtime">Not read.</param>
    public bool AssignPlayfabVariables(TitleData result, bool runtime = false)
    {
        if (!result.TryReadMatchTuning(out var tuning, out var badKey))
        {
            Log.Error($"The title data's match tuning is unusable at {badKey}; the match keeps its own.");
            return false;
        }

        // What clients get is what they may see: none of the title data's other entries.
        PlayFabJson = result.TuningOnly().ToJson();
        ApplyTuning(tuning);
        return true;
    }

    /// <summary>A decimal in either notation; 0 for an empty text or one that is no number.</summary>
    public static decimal ParseDecimal(string? value) =>
        decimal.TryParse(value?.Replace(',', '.'), NumberStyles.Number, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;

    /// <summary>Cards may be played only in the last stretch.</summary>
    public bool CheckTimeForSecretWeapons() => MatchTime <= TimeForSecretWeapons;

    /// <summary>Puts the values in force; those that clients read travel with the referee.</summary>
    internal void ApplyTuning(MatchTuning tuning)
    {
        Tuning = tuning;
        PassMinDistance = tuning.PassMinDistance;
        PassMargin = tuning.PassMargin;
        AirPassMinDistance = tuning.AirPassMinDistance;
        AirPassMargin = tuning.AirPassMargin;
        NormalSpeed = tuning.NormalSpeed;
        TackleSpeed = tuning.TackleSpeed;
        TechniqueSpeed = tuning.TechniqueSpeed;
        TechniqueDuration = tuning.TechniqueDuration;
        SprintSpeed = tuning.SprintSpeed;
        SprintDuration = tuning.SprintDuration;
        ChargeTime = tuning.ChargeTime;
        ChargeDuration = tuning.ChargeDuration;
        SprintMinCharge = tuning.SprintMinCharge;
        SprintMaxCharge = tuning.SprintMaxCharge;
        MatchDuration = tuning.MatchDuration;
        TimeForSecretWeapons = tuning.TimeForSecretWeapons;
        TackleAutoAimValue = tuning.TackleAutoAimValue;
        FightGoalDuration = tuning.FightGoalDuration;
        FirePowerAirPassIncrease = tuning.FirePowerAirPassIncrease;
        FirePowerPassIncrease = tuning.FirePowerPassIncrease;
        GoalXP = tuning.XPGoal;
        XPRewards[0] = tuning.XPWin;
        XPRewards[1] = tuning.XPLose;
    }

    private void UpdatePlayFabJson(string newValue)
    {
        if (TitleData.FromJson(newValue) is { } data && data.TryReadMatchTuning(out var tuning, out _))
            Tuning = tuning;
    }
}
