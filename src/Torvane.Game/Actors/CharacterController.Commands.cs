using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// What the owning client asks of its character. Only ownership is checked by the network, so every value is checked here.
public sealed partial class CharacterController
{
    [Command]
    private void OnCmdFightGoalPerformed() => MatchManager.FightGoalPerformed(TeamNumber);

    [Command]
    private void OnCmdFightBallPerformed() => MatchManager.FightBallPerformed(TeamNumber);

    /// <summary>The race's speed wears off between taps.</summary>
    [Command]
    private void OnCmdReduceFightBallSpeed()
    {
        // Only the race for a free ball wears off: the goal duel's counters, and a taken ball's, stay as they are.
        if (MatchManager.Ball is not { TeamControl: -1 } || MatchManager.FightGoalActive || MatchManager.MatchEnd || MatchManager.GoalReached)
            return;

        if (TeamNumber == 0 && MatchManager.Team0FightCounter > 0)
            MatchManager.Team0FightCounter--;
        else if (TeamNumber == 1 && MatchManager.Team1FightCounter > 0)
            MatchManager.Team1FightCounter--;
    }

    [Command]
    private void OnCmdSetAction(PlayerAction action)
    {
        if (!Enum.IsDefined(action) || MatchManager.Penalty)
            return;

        Action = action;
        RpcSetAction(action);
    }

    [Command]
    private void OnCmdSetTackleAction()
    {
        // A press that arrives once the side's control has moved on, and the character's action with it, starts nothing:
        // its aim is called off on the owner too, which would otherwise keep a tackle that no release can end.
        if (HoldsBall || (!IsBot && MatchManager.CharacterInControl[TeamNumber] != this))
        {
            ServerCancelAction();
            return;
        }

        Action = PlayerAction.TACKLE;
        tackleReleased = false;
        RpcSetAction(PlayerAction.TACKLE);
    }

    [Command]
    private void OnCmdSetAimingAction(bool aiming) => IsDraggingJoystick = aiming;

    /// <summary>A penalty is shot by the referee, so no release of a player counts while one is under way.</summary>
    [Command]
    private void OnCmdFireCanceled(Vector3 firePosition)
    {
        if (!Disabled && !MatchManager.Penalty && firePosition.HasFiniteParts)
            ServerFireCanceled(ClampToPitch(firePosition));
    }

    /// <summary>A ground or an air pass, told apart by the action; the receiver is -1 or a team-mate.</summary>
    [Command]
    private void OnCmdPassCanceled(Vector3 passPosition, int characterTargetedForPassIndex)
    {
        if (Disabled || MatchManager.Penalty || !passPosition.HasFiniteParts || !IsMateOrNobody(characterTargetedForPassIndex))
            return;

        MatchManager.CharacterTargetedForPass[TeamNumber] =
            characterTargetedForPassIndex == -1 ? null : MatchManager.Characters[characterTargetedForPassIndex];
        ServerPassCanceled(ClampToPitch(passPosition));
    }

    /// <summary>No client sends it; only the host's own may.</summary>
    [Command]
    private void OnCmdHitBall()
    {
        if (Network.IsHost)
            ServerHitBall();
    }

    // Nor does a player call off the shot that the referee ordered for a penalty.
    [Command]
    private void OnCmdCancelPendingAction()
    {
        if (!MatchManager.Penalty)
            ServerCancelPendingAction();
    }

    [Command]
    private void OnCmdCancelAction()
    {
        if (!MatchManager.Penalty)
            ServerCancelAction();
    }

    [Command]
    private void OnCmdChangeControl() => MatchManager.ChangePlayer(TeamNumber);

    /// <summary>A sprint from normal speed costs a full segment of the bar, unless the team's overload runs.</summary>
    [Command]
    private void OnCmdTechniqueCanceled(Vector3 direction)
    {
        var unpaid = Speed == MatchManager.NormalSpeed && !MatchManager.IsOverloaded(TeamNumber) && TechniqueValue < TechniqueSegment;
        if (direction.HasFiniteParts && !unpaid && !MatchManager.Penalty)
            ServerTechniqueCanceled(direction.Flat.Normalized);
    }

    [Command]
    private void OnCmdTackleCanceled(Vector3 tackleDirection, float chargeValue)
    {
        if (Disabled || !tackleDirection.HasFiniteParts || !float.IsFinite(chargeValue) || Action != PlayerAction.TACKLE || MatchManager.Penalty)
            return;

        TackleChargeController.ChargeValue = Math.Clamp(chargeValue, 0, 1);
        ServerTackleCanceled(tackleDirection.Flat.Normalized, chargeValue <= 0);
    }

    /// <summary>A tackle's collider opens only while a released tackle runs, not during its aim; it may close at any time.</summary>
    [Command]
    private void OnCmdActiveTackleAction(int active)
    {
        if (active != 1 || TackleRuns)
            CollidersController.ShowTackleCollider(shortTackle: false, active == 1);
    }

    [Command]
    private void OnCmdActiveShortTackleAction(int active)
    {
        if (active != 1 || TackleRuns)
            CollidersController.ShowTackleCollider(shortTackle: true, active == 1);
    }

    private bool TackleRuns => tackleReleased && Action == PlayerAction.TACKLE;

    [Command]
    private void OnCmdUpdateTackleDirection(Vector3 tackleDirection)
    {
        if (tackleDirection.HasFiniteParts)
            RpcUpdateTackleDirection(tackleDirection.Flat.Normalized);
    }

    [Command]
    private void OnCmdSetNormalState() => ServerSetNormalState();

    /// <summary>No client sends it; only the host's own may.</summary>
    [Command]
    private void OnCmdSetDisabled(bool disabled)
    {
        if (Network.IsHost)
            Disabled = disabled;
    }

    [Command]
    private void OnCmdMove(float moveSpeed)
    {
        if (float.IsFinite(moveSpeed) && moveSpeed >= 0)
            RpcMove(moveSpeed);
    }

    /// <summary>No client sends it; only the host's own may.</summary>
    [Command]
    private void OnCmdSetLockControls(bool value)
    {
        if (Network.IsHost)
            LockControls = value;
    }

    [Command]
    private void OnCmdUpdateTechniqueTimer(float value)
    {
        if (float.IsFinite(value))
            TechniqueTimer = Math.Clamp(value, -1, MatchManager.SprintDuration);
    }

    /// <summary>A client ends its sprints and tackle runs, and so asks only for the normal speed.</summary>
    [Command]
    private void OnCmdSetSpeed(float value)
    {
        if (value == MatchManager.NormalSpeed)
            Speed = value;
    }

    private bool IsMateOrNobody(int index) =>
        index == -1
        || (index >= 0 && index < MatchManager.Characters.Length && index != CharIndex
            && MatchManager.Characters[index] is { } mate && mate.TeamNumber == TeamNumber);

    /// <summary>Within the pitch's walls and under its ceiling.</summary>
    private Vector3 ClampToPitch(Vector3 point)
    {
        var centre = MatchManager.Centre;
        var local = point - centre;
        var reach = Match.Pitch.HalfLength + Match.Pitch.GoalDepth;
        return centre + new Vector3(
            Math.Clamp(local.X, -reach, reach),
            Math.Clamp(local.Y, 0, Match.Pitch.Ceiling),
            Math.Clamp(local.Z, -Match.Pitch.HalfWidth, Match.Pitch.HalfWidth));
    }
}
