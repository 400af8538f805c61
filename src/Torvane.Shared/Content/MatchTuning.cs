namespace Torvane.Shared.Content;

/// <summary>
/// The numbers of a match, in pitch units and seconds. A "Min" and its "Margin" span a stat: a character gets the first at
/// stat 0, and both together at stat 100. A "MinCharge" and its "MaxCharge" span a charge in the same way.
/// </summary>
public sealed record MatchTuning
{
    /// <summary>How far a clearance flies at stat 0.</summary>
    public required float ClearMinDistance { get; init; }
    public required float ClearMargin { get; init; }

    /// <summary>The reach of a ground pass.</summary>
    public required float PassMinDistance { get; init; }
    public required float PassMargin { get; init; }

    /// <summary>The reach of a lob.</summary>
    public required float AirPassMinDistance { get; init; }
    public required float AirPassMargin { get; init; }

    /// <summary>
    /// Running speed. It and the three other speeds must all differ: a character's speed tells what it is doing.
    /// </summary>
    public required float NormalSpeed { get; init; }
    public required float TackleSpeed { get; init; }

    /// <summary>The share of the victim's technique bar that a tackle takes.</summary>
    public required float TackleMinPower { get; init; }
    public required float TacklePowerMargin { get; init; }
    public required float TechniqueSpeed { get; init; }
    public required float TechniqueDuration { get; init; }
    public required float SprintSpeed { get; init; }
    public required float SprintDuration { get; init; }

    /// <summary>The share of the technique bar regained each second; a keeper's energy returns at half of it.</summary>
    public required float TechniqueMinRegeneration { get; init; }
    public required float TechniqueMargin { get; init; }

    /// <summary>A rested keeper's chance to save, in percent.</summary>
    public required float GoalKeeperReactionChanceMin { get; init; }
    public required float GoalKeeperReactionChanceMargin { get; init; }

    /// <summary>How long a keeper without energy is out of play.</summary>
    public required float GoalKeeperStunDuration { get; init; }

    /// <summary>How long an action is held until it is fully charged.</summary>
    public required float ChargeTime { get; init; }

    /// <summary>How long a full charge stays perfect.</summary>
    public required float ChargeDuration { get; init; }

    /// <summary>
    /// Like the next six: the share of the overload bar that the action fills. "Sync" actions are the well-timed ones.
    /// </summary>
    public required float OverloadPassIncrease { get; init; }
    public required float OverloadSyncPassIncrease { get; init; }
    public required float OverloadFireIncrease { get; init; }
    public required float OverloadSyncFireIncrease { get; init; }
    public required float OverloadTackleIncrease { get; init; }
    public required float OverloadSyncTackleIncrease { get; init; }
    public required float OverloadSyncSprintIncrease { get; init; }

    /// <summary>What an active overload loses when the keeper wins the duel for the goal.</summary>
    public required float OverloadDecrease { get; init; }

    /// <summary>What an active overload loses each second.</summary>
    public required float OverloadDecreaseOverTime { get; init; }

    /// <summary>The speed of an uncharged shot.</summary>
    public required float FireMinCharge { get; init; }
    public required float FireMaxCharge { get; init; }

    /// <summary>The share of the keeper's energy that an uncharged shot takes.</summary>
    public required float FirePowerMin { get; init; }
    public required float FirePowerMargin { get; init; }

    /// <summary>The speed of an uncharged ground pass, per unit of its length.</summary>
    public required float PassMinCharge { get; init; }
    public required float PassMaxCharge { get; init; }

    /// <summary>How long an uncharged tackle runs.</summary>
    public required float TackleMinCharge { get; init; }
    public required float TackleMaxCharge { get; init; }
    public required float SprintMinCharge { get; init; }
    public required float SprintMaxCharge { get; init; }
    public required float MatchDuration { get; init; }

    /// <summary>Cards may be played once the clock is down to this.</summary>
    public required float TimeForSecretWeapons { get; init; }
    public required float TackleAutoAimValue { get; init; }
    public required float FightGoalDuration { get; init; }

    /// <summary>The length of the windows in which the two sides' taps are compared.</summary>
    public required float FightGoalAssignValuesTime { get; init; }

    /// <summary>What a one-touch lob adds to the fire-power panel during overload.</summary>
    public required float FirePowerAirPassIncrease { get; init; }
    public required int FightGoalMaxCountersForTime { get; init; }
    public required float FirePowerPassIncrease { get; init; }
    public required int XPGoal { get; init; }
    public required int XPWin { get; init; }
    public required int XPLose { get; init; }

    /// <summary>The time between two automatic picks of the controlled characters.</summary>
    public required float UpdateTime { get; init; }
}
