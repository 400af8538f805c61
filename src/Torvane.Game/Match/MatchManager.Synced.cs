using Torvane.Engine.Networking;

namespace Torvane.Game.Match;

// Every synchronised field of the referee, in the order in which they travel.
public sealed partial class MatchManager
{
    [Synced]
    public partial bool HasBots { get; set; }

    /// <summary>The match's slot on its server; the referee stands at x = 100 times it.</summary>
    [Synced]
    public partial int Position { get; set; }

    /// <summary>Seconds of play left. It creeps, so it travels ten times a second.</summary>
    [Synced(Hook = nameof(UpdateMatchTime), Gradual = true)]
    public partial float MatchTime { get; set; } = -10;

    /// <summary>A goal froze play until the kick-off reset.</summary>
    [Synced]
    public partial bool GoalReached { get; set; }

    [Synced]
    public partial int LastTeamGoal { get; set; }

    /// <summary>Play is not running: before the start, and after the end.</summary>
    [Synced(Hook = nameof(UpdateMatchEnd))]
    public partial bool MatchEnd { get; set; } = true;

    /// <summary>The match ended level and the shoot-out runs.</summary>
    [Synced]
    public partial bool Draw { get; set; }

    /// <summary>From 0 to 20: taps in the race for the ball, and in the fight for the goal.</summary>
    [Synced]
    public partial int Team0FightCounter { get; set; }

    [Synced]
    public partial int Team1FightCounter { get; set; }

    [Synced]
    public partial bool FightGoalActive { get; set; }

    [Synced(Hook = nameof(UpdateTeam0OverloadLevel), Gradual = true)]
    public partial float Team0OverloadLevel { get; set; }

    [Synced(Hook = nameof(UpdateTeam0Overload))]
    public partial bool Team0Overload { get; set; }

    [Synced(Hook = nameof(UpdateTeam1OverloadLevel), Gradual = true)]
    public partial float Team1OverloadLevel { get; set; }

    [Synced(Hook = nameof(UpdateTeam1Overload))]
    public partial bool Team1Overload { get; set; }

    [Synced]
    public partial float MatchDuration { get; set; }

    [Synced]
    public partial float TimeForSecretWeapons { get; set; }

    [Synced]
    public partial float PassMinDistance { get; set; }

    [Synced]
    public partial float PassMargin { get; set; }

    [Synced]
    public partial float AirPassMinDistance { get; set; }

    [Synced]
    public partial float AirPassMargin { get; set; }

    [Synced]
    public partial float NormalSpeed { get; set; }

    [Synced]
    public partial float TackleSpeed { get; set; } = 3;

    [Synced]
    public partial float TackleAutoAimValue { get; set; } = 1;

    [Synced]
    public partial float TechniqueSpeed { get; set; } = 9;

    [Synced]
    public partial float TechniqueDuration { get; set; } = 0.3f;

    [Synced]
    public partial float SprintSpeed { get; set; } = 4.875f;

    [Synced]
    public partial float SprintDuration { get; set; } = 0.3f;

    [Synced]
    public partial float SprintMinCharge { get; set; }

    [Synced]
    public partial float SprintMaxCharge { get; set; }

    [Synced]
    public partial float ChargeTime { get; set; }

    [Synced]
    public partial float ChargeDuration { get; set; }

    [Synced]
    public partial float FightGoalDuration { get; set; }

    [Synced]
    public partial float FirePowerAirPassIncrease { get; set; }

    [Synced]
    public partial float FirePowerPassIncrease { get; set; }

    /// <summary>The card whose target is being chosen, -1 for none. Play stands still meanwhile.</summary>
    [Synced]
    public partial int CardUsedIndex { get; set; } = -1;

    [Synced]
    public partial bool Penalty { get; set; }

    /// <summary>Seconds left to aim a penalty, -1 while none is aimed.</summary>
    [Synced(Hook = nameof(UpdatePenaltyTime))]
    public partial float PenaltyTime { get; set; } = -1;

    [Synced]
    public partial int PenaltyShootingTeam { get; set; }

    /// <summary>The match and character tuning of the title data, so that every client holds the server's numbers.</summary>
    [Synced(Hook = nameof(UpdatePlayFabJson))]
    public partial string PlayFabJson { get; set; } = "";
}
