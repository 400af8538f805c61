/*
 * Applies on each client what the server has decided about the character: who controls it, which
 * action runs, where the ball and the kick-off put it, and when everything stops. A typical path
 * starts with an owner's command such as OnCmdSetAction or OnCmdMove, which checks the request and
 * then calls the matching Rpc method, whose body is the OnRpc handler here. The handlers write the
 * class's shared action, aim and charge fields and the client's MatchManager, so the input methods
 * read their results at the next press. Where the owner has already acted on its own input, the
 * handler skips it by testing IsOwned.
 */
using Torvane.Engine.Networking;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// What the server tells every client of the character, and what it tells its owner alone.
public sealed partial class CharacterController
{
    /// <summary>The owner takes that direction; every other client follows the server.</summary>
    [ClientCall]
    private void OnRpcSetNetworkTransformSyncDirection(SyncDirection direction)
    {
        // A host is server and client at once and receives this call too; the guard leaves its
        // sync direction untouched.
        if (!IsServer)
            NetworkTransform.SyncDirection = IsOwned ? direction : SyncDirection.ServerToClient;
    }

    /// <summary>Once, at the end of the match: the statistics, and the character stands still.</summary>
    [ClientCall]
    private void OnRpcSyncInGameStats(int steals, int assists, int goals, int crowns)
    {
        TakeInGameStats(steals, assists, goals, crowns);
        StopMovementAnimation();
        Enabled = false;
    }

    [ClientCall]
    private void OnRpcInitialize()
    {
        Enabled = true;
        SetUpStats();
        SetChargeRanges();
        InitialiseEffects();
        // Allied is relative to the local player, so the same character can take its allied colour
        // on one client and its enemy colour on another.
        var allied = TeamNumber == MatchManager.LocalPlayerTeam;
        foreach (var charge in ChargeControllers)
            charge.NormalColor = allied ? charge.AlliedColor : charge.EnemyColor;

        // The technique's controller is not reset here; TechniquePerformed does that at each
        // press.
        foreach (var charge in new[] { FireChargeController, PassChargeController, AirPassChargeController, TackleChargeController })
            charge.InitialState();

        PutOnTeamLayer();
    }

    /// <summary>A kick-off: back to the character's spot, facing the centre, with nothing under way.</summary>
    [ClientCall]
    private void OnRpcBotStartBehavior(Vector3 initialPosition)
    {
        StopAutomaticMode();
        PassChargeController.ChargeValue = 0;
        NetworkTransform.Enabled = true;
        KickOffSpot = initialPosition;
        BotController.TargetPos = initialPosition;
        // In this tutorial mode the character is neither shown nor moved, yet its kick-off spot,
        // target and charges are still reset.
        if (MatchManager.LocalMatchMode != MatchMode.TUTORIAL_0)
        {
            Node.Active = true;
            Node.Position = initialPosition;
            Node.LookAt(MatchManager.Centre);
            CharacterMarker?.Node.Active = true;
        }

        RotateDirectionIndicator();
        ShowOverloadAuraOnClient(MatchManager.IsOverloaded(TeamNumber));
        FireChargeController.InitialState();
        PassChargeController.InitialState();
        AirPassChargeController.InitialState();
        Rig.ActivateGluing(false);
    }

    /// <summary>0 a steal, 1 a low catch, 2 a high one.</summary>
    [ClientCall]
    private void OnRpcCatchBall(int animType)
    {
        StopAutomaticMode();
        // This test comes before the tackle is cleared below, so a catch made during a tackle
        // plays no catch: with animType 2 and Action TACKLE it fails, and then Action becomes
        // NONE.
        if (animType != 0 && Action == PlayerAction.NONE && !Disabled)
            PlayCatch(high: animType == 2);
        if (Action == PlayerAction.TACKLE && !Disabled)
            Action = PlayerAction.NONE;

        if (MatchManager.Ball is { } ball)
        {
            ball.ShowHeldBy(TeamNumber);
            if (!IsServer)
                ball.HangUnder(BallPosition);
        }

        // The holder is recorded and the awaited receiver cleared before HearOfCatch and the
        // lesson's report, so both run with this character already holding the ball.
        MatchManager.CharacterWithBall = this;
        MatchManager.CharacterForPass = null;
        MatchManager.CharacterForPassMarker.Ring.Active = false;
        MatchManager.Ball?.HidePassMarker();
        MatchManager.LastCharacterWithBall = this;
        HearOfCatch();
        MatchManager.Hud?.ActiveUI(TeamNumber);
        ReportCatchToLesson();
    }

    [ClientCall]
    private void OnRpcSetControlState(bool inControl)
    {
        ShowControl(inControl);
        if (inControl)
        {
            TakeOverBehaviour();
            if (TeamNumber == MatchManager.LocalPlayerTeam)
            {
                // Losing control clears neither this field nor the team's entry below; the next
                // character to gain control overwrites them. A late call with false for the old
                // character therefore cannot erase the new one.
                MatchManager.ClientCharacterInControl = this;
                MatchManager.FindPlayerForPass(Node.Position, this);
            }

            MatchManager.CharacterInControl[TeamNumber] = this;
        }

        ReplanMarks();
    }

    [ClientCall]
    private void OnRpcSetAction(PlayerAction action)
    {
        Action = action;
        // The owner began its aim in TacklePerformed; other clients begin theirs here, with no
        // direction until OnRpcUpdateTackleDirection brings one.
        if (action == PlayerAction.TACKLE && !IsOwned)
        {
            IsAimingTackle = true;
            SyncTackleDirection = Vector3.Zero;
        }
    }

    [ClientCall]
    private void OnRpcSetPassPosition(Vector3 passPosition) => PassPosition = passPosition;

    [ClientCall]
    private void OnRpcPass() => ShowPass();

    /// <summary>The ball was struck: the hit is shown and heard, and the action is over.</summary>
    [ClientCall]
    private void OnRpcHitBall(PlayerAction action, Vector3 targetPos, bool overload)
    {
        World.Time.Scale = 1;
        AimTime = 0;
        HideChargeBars();
        ShowHit(action, targetPos, overload);
        Action = PlayerAction.NONE;
    }

    [ClientCall]
    private void OnRpcAsignAirPlayParameters(Vector3 positionForAirPlay, float ballTimeForAirPlay)
    {
        PositionForAirPlay = positionForAirPlay;
        BallTimeForAirPlay = ballTimeForAirPlay;
    }

    [ClientCall]
    private void OnRpcCancelAction()
    {
        HideChargeBars();
        CancelChargingAnimations();
        // Action is not changed here, so a caller that also wants the action over must see to that
        // separately.
        IsAimingFire = IsAimingPass = IsAimingTackle = IsAimingTechnique = false;
    }

    [ClientCall]
    private void OnRpcDoTackleAnimation(bool shortTackle, float actionTimer)
    {
        IsAimingTackle = false;
        TackleTimer = actionTimer;
        this.shortTackle = shortTackle;
        PlayTackle(shortTackle);
    }

    [ClientCall]
    private void OnRpcUpdateTackleDirection(Vector3 tackleDirection)
    {
        // The owner sent this direction itself, and its echo could be older than the one it now
        // aims along.
        if (!IsOwned)
            SyncTackleDirection = tackleDirection;
    }

    [ClientCall]
    private void OnRpcReachBall(float chargeValue)
    {
        MatchManager.Ball?.HidePassMarker();
        HideChargeBars();
        // The pattern's three actions are tested as one group before the &&, so a tackle or a
        // clearance leaves the charges alone, as does an action without a controller.
        if (Action is PlayerAction.FIRE or PlayerAction.PASS or PlayerAction.AIR_PASS && ChargeOf(Action) is { } charge)
            charge.ChargeValue = chargeValue;

        MatchManager.LastCharacterWithBall = this;
    }

    [ClientCall]
    private void OnRpcEnableNetworkTransform(bool enabled) => NetworkTransform.Enabled = enabled;

    /// <summary>A goal or a penalty: everything under way stops where it is.</summary>
    [ClientCall]
    private void OnRpcStopBehaviour()
    {
        StopRoutines();
        CancelCalls();
        StopAutomaticMode();
        // Speed must return to normal along with the input: TechniquePerformed and
        // OnCmdTechniqueCanceled ask for a full bar segment only at normal speed, so a sprint's
        // speed left over would let the next one start unpaid.
        MovementInput = Vector2.Zero;
        direction = Vector3.Zero;
        Speed = MatchManager.NormalSpeed;
        Rig.ActivateGluing(false);
        HideAllEffects();
    }

    [ClientCall]
    private void OnRpcMove(float moveSpeed)
    {
        // The speed serves only as a yes or no: 0 stops the running state and anything above
        // starts it. The owner is passed over here, whereas OnRpcSetRunningState reaches it too.
        if (!IsOwned)
            SetRunningState(moveSpeed > 0);
    }

    [ClientCall]
    private void OnRpcSetRunningState(bool value) => SetRunningState(value);

    /// <summary>
    /// Its player left, and this client now moves it, from the normal state: the tackle or sprint that its copy heard of
    /// was counted down by the former owner, and must not run again here.
    /// </summary>
    [TargetCall]
    private void OnTargetConvertToBot()
    {
        NetworkTransform.SyncDirection = SyncDirection.ClientToServer;
        TackleTimer = -1;
        TechniqueTimer = -1;
        Action = PlayerAction.NONE;
        // The aim flags must go along with Action, because FirePerformed, StartPass and
        // TacklePerformed each refuse a press while their own flag is set.
        IsAimingFire = IsAimingPass = IsAimingTackle = IsAimingTechnique = false;
        IsDraggingJoystick = false;
        HideChargeBars();
        CancelChargingAnimations();
    }

    [TargetCall]
    private void OnTargetUIDefaultState() => MatchManager.Hud?.DefaultState();
}
