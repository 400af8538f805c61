using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Match;

// The per-frame referee: the clock, the last minute and the last action, and who of each side the player controls.
public sealed partial class MatchManager : IUpdatable
{
    private const string LastActionKey = "LAST_ACTION";

    /// <summary>Before the clock first went below zero.</summary>
    private const int ClockRunning = -2;

    /// <summary>Control changes after a periodic pick are held this long.</summary>
    private const float RepickLock = 0.2f;

    private const float StillBall = 1e-5f;

    /// <summary>
    /// Seconds of play past zero after which the last action is over, unless a shot is on its way: a side that keeps the
    /// ball, and that nobody can take it from, would otherwise never let the match end.
    /// </summary>
    public const float LastActionLimit = 15;

    private int timeNotificationCount;
    private int ballControl = ClockRunning;

    /// <summary>The side of the last action has had the ball at its feet since the clock reached zero.</summary>
    private bool lastActionInHand;

    private float updateTimer;
    private float cardTargetTimer;

    public void Update()
    {
        if ((MatchEnd && !Draw) || GoalReached || CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        if (IsServer && !StepServer())
            return;

        if (IsClient && LocalMatchMode != MatchMode.TUTORIAL_0)
        {
            Hud?.ShowPassIndicator(CharacterForPassMarker);
            RunCardTargetTimeout(ref cardTargetTimer);
        }
    }

    /// <summary>Closes a team's start-of-match card pick; with both closed, or against bots, play shows.</summary>
    [ServerOnly]
    private void OnServerSyncEndCardSelection(int team)
    {
        if (team is not (0 or 1))
            return;

        TeamCountDownSync[team] = true;
        if (!(TeamCountDownSync[0] && TeamCountDownSync[1]) && !HasBots)
            return;

        TeamCountDownSync[0] = TeamCountDownSync[1] = true;
        RpcEndCardSelection();
    }

    /// <returns>Whether the client's part of the step may run.</returns>
    private bool StepServer()
    {
        if (FightGoalActive)
            AdvanceFightGoal();
        if (Penalty)
        {
            RunPenaltyClock();
            return false;
        }

        if (MatchMode == MatchMode.TUTORIAL_0 || Ball is null)
            return false;

        RunClock();
        RepickControl();
        return true;
    }

    private void RunClock()
    {
        if (Ball!.TeamControl != -1 && !FightGoalActive && CardUsedIndex == -1)
        {
            MatchTime -= Time.Delta;
            DecreaseOverloadLevel(0, OverloadDecreaseOverTime * Time.Delta);
            DecreaseOverloadLevel(1, OverloadDecreaseOverTime * Time.Delta);
        }

        if (MatchTime < 0)
        {
            // The side in possession at zero plays on until it loses the ball: to the other side, or by letting it go
            // loose, as a shot that is not a goal or a pass that nobody takes leaves it. The side keeps the ball's
            // control after a release, so a loose ball that it ran for again would otherwise let it play on for ever.
            // A move that carries the ball lets go of it a moment before it strikes; its holder still has it then.
            if (ballControl == ClockRunning)
            {
                MatchTime = 0;
                ballControl = Ball.TeamControl;
                if (ballControl != -1)
                    RpcShowNotification(LastActionKey);
            }

            lastActionInHand |= ballControl != -1 && CharacterWithBall?.TeamNumber == ballControl;
            var loose = lastActionInHand && CharacterWithBall is null && Ball.IsLoose;
            var lost = ballControl == -1 || ballControl != Ball.TeamControl || loose;
            var spent = MatchTime < -LastActionLimit && !Ball.Fired;
            if (MatchTime < 0 && (lost || spent))
                EndMatch();
        }
        else if (MatchTime < GoalValue.LastMinute && timeNotificationCount == 0)
        {
            timeNotificationCount = 1;
            RpcDoubleGoalState();
            Team0GoalMultiplier *= 2;
            Team1GoalMultiplier *= 2;
        }
    }

    /// <summary>A catch after the clock reached zero by the side of the last action: from now on a loose ball ends it.</summary>
    private void NoteLastActionCatch(CharacterController player)
    {
        if (ballControl != ClockRunning && player.TeamNumber == ballControl)
            lastActionInHand = true;
    }

    private void RepickControl()
    {
        updateTimer -= Time.Delta;
        if (updateTimer > 0)
            return;

        FindNearestPlayersToBall();
        RpcFindNearestPlayersToBall();
        var velocity = Ball!.Rigidbody.Velocity;
        var ahead = velocity.Length() <= StillBall ? Vector3.Zero : Vector3.Normalize(velocity);
        var point = Ball.Node.Position + ahead;
        for (var team = 0; team < 2; team++)
        {
            if (!IgnoreChanges[team] && !Ball.Passed && CharacterInControl[team]?.Action != PlayerAction.TACKLE)
                SetPlayerToControlByDistance(point, team, RepickLock);
        }

        updateTimer = UpdateTime;
    }

    private void UpdateMatchTime(float oldValue, float newValue)
    {
        if (LocalMatchMode != MatchMode.TUTORIAL_0)
            Hud?.SetTimeText(newValue);
    }

    private void UpdateMatchEnd(bool oldValue, bool newValue)
    {
        if (!newValue)
            return;

        Hud?.MatchEnded();
        foreach (var character in Characters)
        {
            if (character is { IsOwned: true })
                character.MovementInput = Vector2.Zero;
        }
    }

    /// <summary>One window of the fight for the goal, on the server.</summary>
    partial void AdvanceFightGoal();

    /// <summary>The count-down of a penalty's aim, on the server.</summary>
    partial void RunPenaltyClock();

    /// <summary>A player who takes too long to choose a played card's target gets one at random.</summary>
    /// <param name="secondsLeft">Of the time to choose; it starts at <see cref="CardUsedTime"/>.</param>
    partial void RunCardTargetTimeout(ref float secondsLeft);
}
