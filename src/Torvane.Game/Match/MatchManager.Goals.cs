using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Shared;

namespace Torvane.Game.Match;

// Goals, what they are worth, and the overload bars that double them.
public sealed partial class MatchManager
{
    /// <summary>Every charge of the bar in the first tutorial match.</summary>
    private const float TutorialOverloadCharge = 0.12f;

    /// <summary>Before the celebration on a host, whose player is waiting for the tutorial to go on.</summary>
    private const float HostCelebrationDelay = 0.6f;

    private const float CelebrationDelay = 3;

    /// <summary>The ball went into the goal that the team attacks. On the server; one goal per kick-off.</summary>
    public void GoalState(int teamNumber)
    {
        // After the whistle only the shoot-out scores.
        if (GoalReached || teamNumber is not (0 or 1) || (MatchEnd && !Draw))
            return;

        // In a penalty only its shot scores, into the goal it was aimed at: the ball of the kick before, still rolling
        // while the places are taken, counts for nothing. A penalty is decided once: a ball that goes in after the
        // save counts for nothing either.
        if (!CountsForPenalty(teamNumber) || !DecidePenaltyKick())
            return;

        PlayerCatchBall(null);
        GoalReached = true;
        LastTeamGoal = teamNumber;
        Team0FightCounter = 0;
        Team1FightCounter = 0;
        foreach (var character in Characters)
            character?.RpcStopBehaviour();

        GoalAreas[teamNumber].GoalKeeperController?.ConcedeGoal();
        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.StopForGoal();

        // Nobody may have held the ball since the kick-off: then nobody is credited, as for an own goal.
        var scorer = LastCharacterWithBall;
        var celebrates = scorer is not null && scorer.TeamNumber == teamNumber;
        var value = Draw && MatchEnd ? 1 : ValueOfGoal(teamNumber, scorer);
        if (Draw && MatchEnd)
        {
            RpcAssignDrawPenaltyTurns(DrawPenaltyTurn, true);
            TeamDrawPenaltyGoals[teamNumber]++;
        }
        else
        {
            if (celebrates && MatchMode != MatchMode.TUTORIAL_0)
            {
                scorer!.CharacterProperties.Goals += value;
                if (scorer.CharacterWhoAssist is { } assistant)
                    assistant.CharacterProperties.Assists += value;
            }

            TeamGoals[teamNumber] += value;
        }

        var delay = Network.IsHost ? HostCelebrationDelay : CelebrationDelay;
        CallLater(celebrates ? StartCelebration : EndCelebration, delay);
        CallLater(RpcRecoverTimeScale, delay);
        RpcGoalState(TeamGoals[teamNumber], value, teamNumber, scorer?.CharIndex ?? GoalKeeperController.NoSlot);
    }

    /// <summary>Charges a team's bar; false, and nothing changes, while its overload runs.</summary>
    public bool IncreaseOverloadLevel(int teamNumber, float amount)
    {
        if (MatchMode == MatchMode.TUTORIAL_0)
            amount = TutorialOverloadCharge;
        if (IsOverloaded(teamNumber) || !float.IsFinite(amount))
            return false;

        amount = GoalValue.OverloadCharge(amount, TeamGoals[teamNumber], TeamGoals[1 - teamNumber], LastTeamGoal, teamNumber);
        var level = OverloadLevelOf(teamNumber) + amount;
        if (level < 1)
        {
            SetOverloadLevel(teamNumber, level);
            return true;
        }

        SetOverloadLevel(teamNumber, 1);
        SetOverload(teamNumber, true);
        return true;
    }

    /// <summary>Drains a running overload; empty, it stops and the team's goals are worth half again.</summary>
    public void DecreaseOverloadLevel(int teamNumber, float amount)
    {
        if (!IsOverloaded(teamNumber))
            return;

        var level = OverloadLevelOf(teamNumber) - amount;
        if (level > 0)
        {
            SetOverloadLevel(teamNumber, level);
            return;
        }

        SetOverloadLevel(teamNumber, 0);
        SetOverload(teamNumber, false);
    }

    /// <summary>Fills a team's bar and starts its overload, as a lesson of the first tutorial needs.</summary>
    public void FillOverload(int teamNumber)
    {
        SetOverloadLevel(teamNumber, 1);
        if (!IsOverloaded(teamNumber))
            SetOverload(teamNumber, true);
    }

    public bool IsOverloaded(int teamNumber) => teamNumber == 0 ? Team0Overload : Team1Overload;

    /// <summary>Everybody back from a replay, on the server: the characters able again, the keepers restarted.</summary>
    public void ExitReplay()
    {
        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            character.Disabled = false;
            ForgetReplay(character);
        }

        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.StartBehaviour();
            ForgetReplay(keeper);
        }

        ForgetBallReplay();
    }

    public void StartCelebration() => CelebrationController.StartCelebration();

    public void EndCelebration() => CelebrationController.EndCelebration();

    private float OverloadLevelOf(int team) => team == 0 ? Team0OverloadLevel : Team1OverloadLevel;

    private void SetOverloadLevel(int team, float level)
    {
        if (team == 0)
            Team0OverloadLevel = level;
        else
            Team1OverloadLevel = level;
    }

    /// <summary>A host's hook changes its multipliers on the same object, so the server step leaves them to it.</summary>
    private void SetOverload(int team, bool active)
    {
        if (!Network.IsHost)
            ChangeMultiplier(team, active);

        if (team == 0)
            Team0Overload = active;
        else
            Team1Overload = active;
    }

    private void ChangeMultiplier(int team, bool doubled)
    {
        if (team == 0)
            Team0GoalMultiplier = doubled ? Team0GoalMultiplier * 2 : Team0GoalMultiplier / 2;
        else
            Team1GoalMultiplier = doubled ? Team1GoalMultiplier * 2 : Team1GoalMultiplier / 2;
    }

    private int ValueOfGoal(int team, Character? scorer)
    {
        // The first tutorial has no clock: its -10 is no last minute.
        var lastMinute = !MatchEnd && MatchTime < GoalValue.LastMinute && MatchMode != MatchMode.TUTORIAL_0;
        var card = false;
        DoublesForCard(team, scorer, ref card);
        var overload = IsOverloaded(team);
        if (overload)
        {
            DecreaseOverloadLevel(team, 1);
        }
        else if (!Penalty && IncreaseOverloadLevel(team, OverloadFireIncrease) && scorer is CharacterController outfield)
        {
            outfield.ShowOverloadIncreaseEffect();
        }

        return GoalValue.Of(lastMinute, card, overload);
    }

    private void UpdateTeam0OverloadLevel(float oldValue, float newValue) => Hud?.UpdateChargeBallFill(newValue, SlotOf(0));

    private void UpdateTeam1OverloadLevel(float oldValue, float newValue) => Hud?.UpdateChargeBallFill(newValue, SlotOf(1));

    private void UpdateTeam0Overload(bool oldValue, bool newValue) => ShowOverload(0, newValue);

    private void UpdateTeam1Overload(bool oldValue, bool newValue) => ShowOverload(1, newValue);

    private void ShowOverload(int team, bool active)
    {
        Hud?.ActivateChargeBallBar(active, SlotOf(team));
        foreach (var character in TeamOf(team))
            character?.ShowOverloadAura(active);

        ChangeMultiplier(team, active);
        Hud?.AssignGoalMultipliersTexts();
    }

    /// <summary>0 for the local player's team on a client, 1 for the other.</summary>
    private int SlotOf(int team) => team == LocalPlayerTeam ? 0 : 1;

    /// <summary>Clears what a character's recorder kept for the replay.</summary>
    partial void ForgetReplay(Character character);

    /// <summary>Clears what the ball's recorder kept for the replay.</summary>
    partial void ForgetBallReplay();

    /// <summary>A double-goal card, or a star-player card whose chosen character scored, doubles the goal.</summary>
    partial void DoublesForCard(int team, Character? scorer, ref bool doubled);
}
