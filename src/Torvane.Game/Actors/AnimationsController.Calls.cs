/*
 * Carries an outfield character's animation between machines. Callers use the Cmd and Rpc names,
 * and the On method of the same name holds what runs at the receiving end. The commands only relay
 * the owner's action to the clients, while the moves at a loose ball share one method that places
 * the body, slows time and sets the trigger. Effects that only a client has, such as camera, sound
 * and stun, run on a host too; triggers that its server step has already set are skipped there.
 */
using Torvane.Engine.Networking;
using Torvane.Game.Art.Clips;
using Torvane.Game.Hud.Audio;

namespace Torvane.Game.Actors;

// What the owner tells the server of its body, and what the server tells every client to play. On a host the server's
// step has already played its move on the same animator, so the clients' bodies leave it alone there.
public sealed partial class AnimationsController
{
    [Command]
    private void OnCmdStartChargingKick() => RpcStartChargingKick();

    [Command]
    private void OnCmdShowChargeKickEffect(int show) => RpcShowChargeKickEffect(show);

    /// <summary>Sent by the owner as its charged tackle's run ends.</summary>
    [Command]
    private void OnCmdSetTackleState(bool active) => RpcSetTackleState(active);

    [ClientCall]
    private void OnRpcDefaultValues()
    {
        // Comes first, so that the speed and trigger set below outlast the reset. The client's
        // speed of 5 cancels the time scale of 0.2: 5 × 0.2 = 1.
        PlayerAnimator.WriteDefaultValues();
        SetSlowMotionSpeed(ClientSlowMotionSpeed);
        SetTrigger(Triggers.Reset);
        ActivateGluing(false);
    }

    /// <summary>The owner has started it already.</summary>
    [ClientCall]
    private void OnRpcStartChargingKick()
    {
        if (!IsOwned)
            StartKickLocally();
    }

    [ClientCall]
    private void OnRpcShowChargeKickEffect(int show)
    {
        // The owner is left out because showing the effect sets its level back to 0, and a late
        // echo would undo the charge already shown.
        if (!IsOwned)
            ShowChargeKickEffect(show);
    }

    /// <param name="fallDuration">In seconds; the clip runs at its own pace for 1.</param>
    [ClientCall]
    private void OnRpcFall(float fallDuration, string trigger)
    {
        var character = CharacterController;
        // A speed is the inverse of a duration: 1 gives 1, 2 gives 0.5. It must be above zero, and
        // is set before the trigger so that the clip starts at the right pace.
        PlayerAnimator.SetFloat(Parameters.FallDuration, 1 / fallDuration);
        SetTrigger(trigger);
        character.CollidersController.ActiveColliders(false);
        PlayAnyOf(character.CharacterProperties.FallFx);
        CharacterController.ReportFallToLesson();
        Effects.HideAllEffects(false);
        // No shake without a ball, or while its overload level is exactly 1; otherwise a fired
        // ball makes the shake strong.
        if (Referee.Ball is { } ball && ball.OverloadLevel != 1)
            ShakeCamera(strongly: ball.Fired);

        Vibrate();
    }

    [ClientCall]
    private void OnRpcKick()
    {
        PlayerAnimator.SetBool(Parameters.KickCharging, false);
        SetTrigger(Triggers.Kick);
        // Only the client that controls this character stops the charging sound; another
        // character's kick must not silence the local player's own charge.
        if (Referee.ClientCharacterInControl == CharacterController)
            AudioController.Instance?.StopChargingFx();
    }

    /// <summary>
    /// Unlike the charging kick, this does not skip the owner.
    /// </summary>
    [ClientCall]
    private void OnRpcSetTackleState(bool active) => SetTackleState(active);

    /// <summary>
    /// Each move has its own call, chosen by the switch in PlayReachMove; a new move needs a case
    /// there and a call here.
    /// </summary>
    [ClientCall]
    private void OnRpcSpecialMoveTopForward(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.TopForward, position, rotation);

    [ClientCall]
    private void OnRpcSpecialMoveTopBackward(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.TopBackward, position, rotation);

    [ClientCall]
    private void OnRpcSpecialMoveGroundForward(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.GroundForward, position, rotation);

    /// <summary>
    /// The two waist-high moves also send the mirror flag; the others leave it at false.
    /// </summary>
    [ClientCall]
    private void OnRpcSpecialMoveMiddleForward(Vector3 position, Quaternion rotation, bool mirror) =>
        PlayReachMoveOnClient(ReachMove.MiddleForward, position, rotation, mirror);

    [ClientCall]
    private void OnRpcSpecialMoveMiddleBackward(Vector3 position, Quaternion rotation, bool mirror) =>
        PlayReachMoveOnClient(ReachMove.MiddleBackward, position, rotation, mirror);

    [ClientCall]
    private void OnRpcFrontLiftBall(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.FrontLift, position, rotation);

    [ClientCall]
    private void OnRpcBackLiftBall(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.BackLift, position, rotation);

    [ClientCall]
    private void OnRpcFrontalHeadHit(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.HeadHit, position, rotation);

    [ClientCall]
    private void OnRpcScissorKick(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.Scissors, position, rotation);

    [ClientCall]
    private void OnRpcGroundSlide(Vector3 position, Quaternion rotation) =>
        PlayReachMoveOnClient(ReachMove.Slide, position, rotation);

    [ClientCall]
    private void OnRpcSetTiredState(bool tired)
    {
        // Runs on a host as well, where the server's step leaves the flag to this call.
        PlayerAnimator.SetBool(Parameters.Tired, tired);
        Effects.ShowStunEffect(tired);
    }

    [ClientCall]
    private void OnRpcCrossAttack()
    {
        CharacterController.CrossAttackStarted();
        // On a host OnCrossAttack has already set both triggers, and a second time could play the
        // move again; the line above still runs there.
        if (!Network.IsHost)
            SetBothTriggers(Triggers.CrossAttack);
    }

    /// <summary>Sent by the goal celebration for the outfield character that last had the ball.</summary>
    [ClientCall]
    private void OnRpcCelebrate()
    {
        var body = CharacterController.Node;
        // Only the height changes, so a character caught in mid-jump celebrates on the ground
        // where it was.
        body.Position = body.Position with { Y = Referee.Centre.Y + Data.CharacterProperties.YPosition };
        ActivateGluing(true);
        if (Referee.Draw)
        {
            // The target takes the body's own height, so the character turns without tilting.
            body.LookAt(Referee.Node.Position with { Y = body.Position.Y });
        }
        else
        {
            CelebrationCamera?.Active = true;
            AudioController.Instance?.PlayGoalCelebrationFx();
        }

        ShowCelebrationView();
        SetTrigger(Triggers.Celebrate);
        // The scorer's team number is the index of the goal area whose keeper regrets. With two
        // areas, team 1 finds one, while a number of 2 or more gives null and no keeper reacts.
        var beaten = Referee.GoalAreas.Count > CharacterController.TeamNumber
            ? Referee.GoalAreas[CharacterController.TeamNumber].GoalKeeperController
            : null;
        if (beaten is not null)
            PlayKeeperRegret(beaten);

        Referee.Ball?.Shadow?.Active = true;
    }

    /// <summary>
    /// The character is placed as the server saw it; a special move zooms the camera in and slows this client down until
    /// it strikes.
    /// </summary>
    private void PlayReachMoveOnClient(ReachMove move, Vector3 position, Quaternion rotation, bool mirror = false)
    {
        var body = CharacterController.Node;
        body.Position = position;
        body.Rotation = rotation;
        var shape = ReachMoves.Of(move);
        if (shape.SlowsTime)
        {
            // A move whose zoom is AtRest leaves a camera alone that is away from its default
            // position. The time scale set next lasts until RestoreTimeScale puts it back to 1.
            ZoomCamera(onlyAtRest: shape.Zoom == ReachZoom.AtRest);
            World.Time.Scale = SlowMotionTimeScale;
        }

        // The server's step set the trigger on a host by its own sync flag; other clients use
        // theirs, which decides whether the effects' animator gets the trigger too.
        if (!Network.IsHost)
            SetReachTrigger(move, mirror, shape.SyncedOnClients);
    }
}
