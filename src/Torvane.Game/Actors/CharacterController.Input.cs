using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// The presses and releases of the five actions, on the client that owns the character. The touch controls call them
// for the local player's controlled character, the automatic behaviour for the characters that it drives.
public sealed partial class CharacterController
{
    /// <summary>Seconds of holding before a shot starts to charge, and before a tackle does.</summary>
    public const float AimDelay = 0.2f;

    /// <summary>How far ahead of the character the technique and tackle indicators point.</summary>
    public const float DirectionReach = 5;

    /// <summary>The fill of the fire-power panel, 0 to 1, which fire taps raise while it is shown.</summary>
    public float FirePowerFill { get; set; }

    /// <summary>The fire-power panel is shown: a pass to this character in overload, released before it came.</summary>
    public bool IsFirePowerShown { get; private set; }

    /// <summary>The pass it waited for is over, so its fire-power panel goes.</summary>
    public void HideFirePower() => IsFirePowerShown = false;

    /// <summary>The sprint that is running may still turn into a cross attack.</summary>
    public bool CandDoCrossAttack { get; set; }

    private bool IsOwnHalf => TeamNumber == 0 ? Node.Position.X < MatchManager.Centre.X : Node.Position.X > MatchManager.Centre.X;

    private bool BallFired => MatchManager.Ball is { Fired: true };

    /// <summary>Only the local player hears its own character's charging.</summary>
    private AudioController? Audio => IsClient && MatchManager.ClientCharacterInControl == this && !IsBot ? AudioController.Instance : null;

    /// <returns>Whether a shot's aim started; a clearance in the own half is released at once.</returns>
    public bool FirePerformed()
    {
        if (IsFirePowerShown)
        {
            var increase = MatchManager.Ball is { AirPass: true } ? MatchManager.FirePowerAirPassIncrease : MatchManager.FirePowerPassIncrease;
            FirePowerFill = Math.Clamp(FirePowerFill + increase, 0, 1);
            FireChargeController.CheckPerfectCharge();
            return false;
        }

        if (IsAimingFire || Disabled || Action != PlayerAction.NONE || BallFired)
            return false;

        AimTime = 0;
        IsDraggingJoystick = false;
        Action = PlayerAction.FIRE;
        IsAimingFire = true;
        CmdSetAimingAction(true);
        if (IsOwnHalf)
        {
            Action = PlayerAction.CLEAR;
            MatchManager.Ball?.Node.Rotation = Node.Rotation;
            FireCanceled();
        }
        else
        {
            FireChargeController.InitialState();
            CheckFireInput();
        }

        return true;
    }

    public void FireCanceled()
    {
        FireChargeController.Show(false);
        Audio?.StopChargingFx();
        var control = Action == PlayerAction.FIRE ? PlayerAction.FIRE : PlayerAction.CLEAR;
        if (!IsAimingFire || Disabled)
            return;
        if (!HasControlOf(control))
        {
            DropAim();
            return;
        }

        CmdSetAction(Action);
        IsAimingFire = false;
        var referee = MatchManager;
        var passedHere = referee.Ball is { Passed: true, Cleared: false } && referee.CharacterForPass == this;
        if (Action == PlayerAction.FIRE && !IsBot && passedHere && referee.IsOverloaded(TeamNumber) && !IsFirePowerShown)
        {
            FirePowerFill = 0;
            IsFirePowerShown = true;
        }

        FireChargeController.CheckPerfectCharge();
        if (HoldsBall)
        {
            Face(referee.GoalAreas[TeamNumber].MiddleGroundPoint.Position);
            RotateDirectionIndicator();
        }

        CmdFireCanceled(FirePosition);
    }

    public bool PassPerformed()
    {
        if (!PassesClientGuard("System.Boolean CharacterController::PassPerformed()"))
            return false;

        return StartPass(PlayerAction.PASS);
    }

    public bool AirPassPerformed()
    {
        if (!PassesClientGuard("System.Boolean CharacterController::AirPassPerformed()"))
            return false;

        return StartPass(PlayerAction.AIR_PASS);
    }

    /// <summary>The release of either pass, towards <see cref="PassPosition"/> and the targeted team-mate.</summary>
    public void PassCanceled()
    {
        if (!PassesClientGuard("System.Void CharacterController::PassCanceled()"))
            return;

        PassChargeController.Show(false);
        AirPassChargeController.Show(false);
        Audio?.StopChargingFx();
        var control = Action == PlayerAction.PASS ? PlayerAction.PASS : PlayerAction.AIR_PASS;
        if (!IsAimingPass || Disabled)
            return;
        if (!HasControlOf(control))
        {
            DropAim();
            return;
        }

        CmdSetAction(Action);
        ChargeOf(control)!.CheckPerfectCharge();
        if (HoldsBall)
        {
            Face(PassPosition);
            RotateDirectionIndicator();
        }

        var receiver = MatchManager.CharacterTargetedForPass[TeamNumber];
        CmdPassCanceled(PassPosition, receiver?.CharIndex ?? -1);
        IsAimingPass = false;
    }

    /// <returns>Whether a sprint, or a cross attack, is under way.</returns>
    public bool TechniquePerformed()
    {
        if (!PassesClientGuard("System.Boolean CharacterController::TechniquePerformed()"))
            return false;

        var referee = MatchManager;
        if (Speed == referee.NormalSpeed && TechniqueValue < TechniqueSegment && !referee.IsOverloaded(TeamNumber))
        {
            TechniqueBar.ShowNotEnough();
            return false;
        }

        if (IsAimingTechnique || Disabled || Action != PlayerAction.NONE)
            return false;

        Action = PlayerAction.TECHNIQUE;
        AimTime = 0;
        TechniqueChargeController.InitialState();
        TechniqueDirection = Node.Forward.Normalized;
        if (Speed == referee.NormalSpeed)
        {
            CandDoCrossAttack = true;
            IsAimingTechnique = true;
        }
        else
        {
            IsAimingTechnique = CandDoCrossAttack && HoldsBall;
        }

        CheckTechniqueInput();
        return true;
    }

    public void TechniqueCanceled()
    {
        if (!PassesClientGuard("System.Void CharacterController::TechniqueCanceled()"))
            return;

        Action = PlayerAction.NONE;
        TechniqueChargeController.Show(false);
        Audio?.StopChargingFx();
        if (!IsAimingTechnique || Disabled || !CandDoCrossAttack)
            return;

        IsAimingTechnique = false;
        TechniqueChargeController.CheckPerfectCharge();
        RotateDirectionIndicator();
        CmdTechniqueCanceled(TechniqueDirection);
    }

    /// <returns>Whether the tackle's aim started.</returns>
    public bool TacklePerformed()
    {
        if (!PassesClientGuard("System.Boolean CharacterController::TacklePerformed()"))
            return false;

        if (Disabled || IsAimingTackle || Action != PlayerAction.NONE)
            return false;

        AimTime = 0;
        Action = PlayerAction.TACKLE;
        IsAimingTackle = true;
        CmdSetTackleAction();
        CmdSetAimingAction(true);
        TackleChargeController.InitialState();
        CheckTackleInput();
        Audio?.PlayStartChargingSprintFx();
        return true;
    }

    public void TackleCanceled()
    {
        if (!PassesClientGuard("System.Void CharacterController::TackleCanceled()"))
            return;

        Audio?.StopChargingFx();
        if (!IsAimingTackle || Disabled || Speed == MatchManager.TackleSpeed)
        {
            TackleChargeController.Show(false);
            return;
        }

        if (!HasControlOf(PlayerAction.TACKLE))
        {
            TackleChargeController.Show(false);
            DropAim();
            return;
        }

        CmdSetAction(Action);
        Face(Node.Position + TackleDirection * DirectionReach);
        RotateDirectionIndicator();
        TackleChargeController.CheckPerfectCharge();
        TackleChargeController.Show(false);
        CmdTackleCanceled(TackleDirection, TackleChargeController.ChargeValue);
        IsAimingTackle = false;
    }

    /// <summary>While the tackle stick is dragged: the other clients turn their view of the tackle.</summary>
    public void UpdateTackleDirection(Vector3 direction) => CmdUpdateTackleDirection(direction);

    /// <summary>The fire key: a shot while the attacking controls are shown, otherwise a tackle by the controlled character.</summary>
    public void OnFirePerformed()
    {
        if (MatchManager.Hud?.IsControlActive(PlayerAction.PASS) == true)
            FirePerformed();
        else if (InControl)
            TacklePerformed();
    }

    public void OnFireCanceled() => FireCanceled();

    /// <summary>The pass starts on its stick; the key only lets it go.</summary>
    public void OnPassPerformed()
    {
    }

    public void OnPassCanceled() => PassCanceled();

    public void OnAirPassPerformed() => AirPassPerformed();

    /// <summary>A key has no hold: the sprint goes at once.</summary>
    public void OnSkillPerformed()
    {
        if (InControl && TechniquePerformed())
            TechniqueCanceled();
    }

    public void OnTacklePerformed() => TacklePerformed();

    /// <summary>The receiver of a keeper's lob times its run to the ball, by the way the keeper launched it.</summary>
    public void AirPassPerformedToCharacter(Vector3 launch) => StartRoutine(AssignBallTimeForAirPlay(launch));

    private bool StartPass(PlayerAction action)
    {
        if (IsAimingPass || Disabled || Action != PlayerAction.NONE || BallFired)
            return false;

        AimTime = 0;
        IsDraggingJoystick = false;
        Action = action;
        IsAimingPass = true;
        CmdSetAimingAction(true);
        ChargeOf(action)!.InitialState();
        if (InControl)
            CheckPassInput();

        return true;
    }

    /// <summary>
    /// A release that its control does not answer, as while a card waits for its target, plays nothing and ends the aim:
    /// kept, the aim would refuse every later press, and a holder could never let go of the ball.
    /// </summary>
    private void DropAim()
    {
        IsAimingFire = IsAimingPass = IsAimingTackle = false;
        Action = PlayerAction.NONE;
        IsDraggingJoystick = false;
        CmdCancelAction();
    }

    /// <summary>A bot always may; a person only while the touch control of that action is shown.</summary>
    private bool HasControlOf(PlayerAction control) => IsBot || MatchManager.Hud?.IsControlActive(control) == true;

    /// <summary>The server's charge report: the action it recorded last takes the reported look and value.</summary>
    [Command]
    private void OnCmdAssignChargeValues(bool perfectCharge, float chargeValue)
    {
        if (!float.IsFinite(chargeValue) || Action == PlayerAction.CLEAR || ChargeOf(Action) is not { } charge)
            return;

        var most = Action == PlayerAction.FIRE ? ActionChargeController.MostCharge : 1;
        charge.ChargeValue = Math.Clamp(chargeValue, 0, most);
        if (perfectCharge)
            charge.SetChargedColor();
        else
            charge.SetNormalColor();
    }

    partial void EndCrossAttackChance() => CandDoCrossAttack = false;
}
