using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Match;

// What the referee tells every client of its match.
public sealed partial class MatchManager
{
    private const float GoalSlowMotion = 0.2f;

    [ClientCall]
    private void OnRpcEndFightGoalBattle(int winnerTeam)
    {
        Team0FightCounter = 0;
        Team1FightCounter = 0;
        ShowFightGoalEnd(winnerTeam);
    }

    [ClientCall]
    private void OnRpcEndCardSelection() => Hud?.EndCardSelection();

    [ClientCall]
    private void OnRpcSetReplayState(int state)
    {
        if (Enum.IsDefined((CelebrationState)state))
            CelebrationController.State = (CelebrationState)state;
    }

    [ClientCall]
    private void OnRpcShowOverloadEffects(bool show) => FieldController.Instance?.ShowOverloadEffects(show);

    [ClientCall]
    private void OnRpcShowNotification(string key) => Hud?.ShowNotification(key);

    [ClientCall]
    private void OnRpcShowEndMatchAnimation() => ShowEndMatchAnimation();

    [ClientCall]
    private void OnRpcAssignGoalMultipliers() => Hud?.AssignGoalMultipliersTexts();

    /// <summary>The last minute: every goal counts double from now on.</summary>
    [ClientCall]
    private void OnRpcDoubleGoalState()
    {
        Hud?.DoubleGoalState();

        // A host's referee has doubled them already, on the same object.
        if (!IsServer)
        {
            Team0GoalMultiplier *= 2;
            Team1GoalMultiplier *= 2;
        }

        Hud?.AssignGoalMultipliersTexts();
    }

    [ClientCall]
    private void OnRpcAssignDrawPenaltyTurns(int turn, bool goal) => MarkShootOutKick(turn, goal);

    /// <summary>The client's side of the kick-off reset after a goal.</summary>
    [ClientCall]
    private void OnRpcInitialState()
    {
        CharacterWithBall = null;
        CelebrationController.State = CelebrationState.RECORDING;
        Hud?.KickOff();
    }

    /// <summary>A goal: slow motion until the server says otherwise, and the notice of who scored what.</summary>
    [ClientCall]
    private void OnRpcGoalState(int totalGoals, int goalAmount, int teamNumber, int charIndex)
    {
        World.Time.Scale = GoalSlowMotion;
        World.Singleton<CameraFollow>()?.UnZoom();
        AudioController.Instance?.PlayGoalAmbientFx();
        CharacterForPassMarker.Park();

        // A client keeps the score too, for the results.
        if (!IsServer && teamNumber is 0 or 1)
            TeamGoals[teamNumber] = totalGoals;

        var side = teamNumber == LocalPlayerTeam ? 0 : 1;
        Hud?.ShowGoal(side, charIndex, totalGoals, goalAmount);
    }

    [ClientCall]
    private void OnRpcRecoverTimeScale() => World.Time.Scale = 1;

    /// <summary>A pass is on its way to a team-mate, whose side re-plans its zones around where it will arrive.</summary>
    [ClientCall]
    private void OnRpcPassPerformedToPlayer(Vector3 position, int charIndex)
    {
        IgnoreChanges[0] = IgnoreChanges[1] = false;
        if (charIndex is < 0 or >= FieldCharacters || Characters[charIndex] is not { } receiver)
            return;

        CharacterForPass = receiver;
        ReplanZones(receiver, position);
    }

    [ClientCall]
    private void OnRpcEndPenaltyTime() => EndPenaltyAim();

    [ClientCall]
    private void OnRpcActivatePenalty(int shooterTeam, bool shootOut, int drawTurn) => ShowPenalty(shooterTeam, drawTurn);

    [ClientCall]
    private void OnRpcFindNearestPlayersToBall() => FindNearestPlayersToBall();

    [ClientCall]
    private void OnRpcResetDrawPenaltyTurn() => ResetShootOutMarkers();

    /// <summary>On the server: a team's penalty aim is in.</summary>
    public void SelectPenaltyPosition(int teamNumber)
    {
        if (teamNumber is 0 or 1)
            CountPenaltyAim(teamNumber);
    }

    /// <summary>The referee notes a side's aim, and with both in the kick goes ahead.</summary>
    partial void CountPenaltyAim(int teamNumber);

    /// <summary>The counters, the effects and the notice of who won the fight for the goal.</summary>
    partial void ShowFightGoalEnd(int winnerTeam);

    /// <summary>The final whistle's animation on the player's view.</summary>
    partial void ShowEndMatchAnimation();

    /// <summary>A kick of the shoot-out, scored or missed, on the shoot-out's board.</summary>
    partial void MarkShootOutKick(int turn, bool goal);

    /// <summary>The receiver's side gives the zone nearest to where the pass arrives to the receiver.</summary>
    partial void ReplanZones(CharacterController receiver, Vector3 passPosition);

    /// <summary>The aim's count-down goes away.</summary>
    partial void EndPenaltyAim();

    /// <summary>Everybody moves to the places of a penalty.</summary>
    partial void ShowPenalty(int shooterTeam, int drawTurn);

    /// <summary>A new round of the shoot-out clears the board.</summary>
    partial void ResetShootOutMarkers();
}
