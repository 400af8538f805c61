using Torvane.Engine.Networking;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors.Bots;

// The server's half: the level, 0 to 8, turned into the tuning that the clients' behaviour reads, and the kick-off.
public sealed partial class BotController
{
    /// <summary>The latest that the bot reacts, in seconds.</summary>
    [Synced]
    public partial float ReactionTime { get; set; }

    /// <summary>The soonest that the bot reacts, in seconds.</summary>
    [Synced]
    public partial float MinReactionTime { get; set; }

    /// <summary>The chance in percent that it decides to go forward with the ball.</summary>
    [Synced]
    public partial int OffensiveBehaviourPercent { get; set; }

    /// <summary>The chance in percent that it chases the rival with the ball.</summary>
    [Synced]
    public partial int PersueChance { get; set; }

    /// <summary>The chance in percent that it charges a tackle.</summary>
    [Synced]
    public partial int TackleChance { get; set; }

    /// <summary>The longest and the shortest pause between taps in the fight for the goal, in seconds.</summary>
    [Synced]
    public partial float FightGoalMaxTime { get; set; }

    [Synced]
    public partial float FightGoalMinTime { get; set; }

    /// <summary>The base level from the crowns of the match's first player: a human's own characters play at the top.</summary>
    [ServerOnly]
    private void OnAssignLvlAccordingToCrowns(int crowns)
    {
        InitialAILevel = CharacterController.IsBot ? LevelForCrowns(Referee.CrownsForLvl, crowns) : HighestLevel;
        InitializeAILevel(InitialAILevel);
    }

    /// <summary>The first level whose crown limit lies above the crowns, or the top one.</summary>
    public static int LevelForCrowns(IReadOnlyList<int> limits, int crowns)
    {
        for (var level = 0; level < limits.Count && level < HighestLevel; level++)
        {
            if (crowns < limits[level])
                return level;
        }

        return HighestLevel;
    }

    [ServerOnly]
    private void OnInitializeAILevel(int lvl)
    {
        var level = Math.Clamp(lvl, LowestLevel, HighestLevel);
        var referee = Referee;
        MinReactionTime = referee.MinReactionTimes[level];
        ReactionTime = referee.MaxReactionTimes[level];
        OffensiveBehaviourPercent = referee.OfensiveBehaviourPercent[level];
        PersueChance = referee.PersuePercent[level];
        TackleChance = referee.TacklePercent[level];
        FightGoalMaxTime = referee.FightGoalMaxTimes[level];
        FightGoalMinTime = referee.FightGoalMinTimes[level];
        ForgetDraws();
    }

    /// <summary>
    /// The behaviour's part of a kick-off, on the server: the kick-off pass ready on the central, the target at the spot,
    /// and the level moved by the score.
    /// </summary>
    [ServerOnly]
    private void OnStartBehaviour()
    {
        AutoMode = false;
        PrepareKickOffPass();
        TargetPos = InitialPosition;
        InitializeAILevel(LevelByScore(InitialAILevel, Referee.TeamGoals[Team], Referee.TeamGoals[1 - Team], Referee.MatchMode));
    }

    /// <summary>
    /// Lower while leading, higher while behind. The easy tutorials forgive a losing bot: its level rises only a third of
    /// the way, and by at most 3.
    /// </summary>
    public static int LevelByScore(int baseLevel, int own, int rival, MatchMode mode)
    {
        var forgiving = mode is MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5;
        var level = !forgiving || own > rival ? baseLevel + rival - own : baseLevel + Math.Min(3, ((rival / 2) - own) / 3);
        return Math.Clamp(level, LowestLevel, HighestLevel);
    }

    private void PrepareKickOffPass()
    {
        var character = CharacterController;
        var referee = Referee;
        var slot = character.CharIndex % MatchManager.TeamSize;
        switch (referee.MatchMode)
        {
            case MatchMode.NORMAL or MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5 or MatchMode.TRAINING_3 or MatchMode.TRAINING_4:
                if (slot == CentralSlot && referee.TeamOf(Team)[DefenderSlot] is { } defender)
                {
                    var side = Team == 0 ? 1 : -1;
                    var spot = defender.KickOffSpot;
                    ReadyPass(new Vector3(spot.X + side, 0, spot.Z));
                    referee.CharacterTargetedForPass[Team] = defender;
                }
                else
                {
                    character.Action = PlayerAction.NONE;
                }

                break;
            case MatchMode.TRAINING_5 or MatchMode.TRAINING_6:
                if (character.CharIndex is CentralSlot or DefenderSlot)
                    ReadyPass(new Vector3(character.CharIndex == CentralSlot ? TrainingPassReach : -TrainingPassReach, 0, 0));
                else
                    character.Action = PlayerAction.NONE;

                break;
        }
    }

    private void ReadyPass(Vector3 passPosition)
    {
        var character = CharacterController;
        Referee.SetPlayerToControl(character, 0);
        character.Action = PlayerAction.PASS;
        if (Network.IsHost)
            character.RpcSetAction(PlayerAction.PASS);

        character.PassPosition = passPosition;
        character.RpcSetPassPosition(passPosition);
    }

    private const int DefenderSlot = 0;
    private const int CentralSlot = 1;

    /// <summary>How far along the pitch the two training kick-off passes go.</summary>
    private const float TrainingPassReach = 12;
}
