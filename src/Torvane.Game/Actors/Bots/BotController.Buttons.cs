using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Session;

namespace Torvane.Game.Actors.Bots;

// The bot's hands: it presses and releases the same buttons that a player's touch controls do, and its client sends the
// same commands, so the server cannot tell the two apart. A bot aims with numbers where a player drags a stick.
public sealed partial class BotController
{
    /// <summary>The shortest and the longest look at the receiver before a pass goes.</summary>
    private const float PassAimMin = 0.05f;

    private const float PassAimMax = 0.15f;

    /// <summary>Under pressure, or near the goal, a shot goes almost at once.</summary>
    private const float QuickShot = 0.2f;

    /// <summary>A tackle is held this long for each unit to the rival.</summary>
    private const float TacklePerUnit = 0.25f;

    /// <summary>The shot's aim across the goal: towards the far post, and never at its very middle.</summary>
    private const float FarPostLow = 0.4f;

    private const float FarPostHigh = 1;

    /// <summary>A tackle's charge starts after this much holding.</summary>
    private const float TackleChargeDelay = 0.2f;

    private const float TackleAim = 5;

    /// <summary>The fire stick, as a bot holds it: across the goal's height, and along its width.</summary>
    public Vector2 FireInput { get; set; }

    private double pressedAt;

    private bool CanPress(bool aiming)
    {
        var character = CharacterController;
        return !aiming && !character.Disabled && character.Action == PlayerAction.NONE && Referee.Ball is { Fired: false };
    }

    /// <summary>Starts a shot, or in the own half a clearance, which goes at once.</summary>
    public bool FirePerformed()
    {
        var character = CharacterController;
        if (!CanPress(character.IsAimingFire))
            return false;

        Press(PlayerAction.FIRE);
        character.IsAimingFire = true;
        if (IsInOwnHalf(character.Node.Position.X))
        {
            character.Action = PlayerAction.CLEAR;
            FireCanceled();
        }
        else
        {
            character.FireChargeController.InitialState();
        }

        return true;
    }

    public void FireCanceled()
    {
        var character = CharacterController;
        if (!character.IsAimingFire || character.Disabled)
            return;

        character.CmdSetAction(character.Action);
        character.IsAimingFire = false;
        if (character.Action == PlayerAction.FIRE)
            ReportCharge(Held() / MathF.Max(Referee.ChargeTime, 1e-3f));

        if (character.HoldsBall)
            Face(Referee.GoalAreas[Team].MiddleGroundPoint.Position);

        character.CmdFireCanceled(character.FirePosition);
    }

    public bool PassPerformed() => PressPass(PlayerAction.PASS);

    public bool AirPassPerformed() => PressPass(PlayerAction.AIR_PASS);

    private bool PressPass(PlayerAction action)
    {
        var character = CharacterController;
        if (!CanPress(character.IsAimingPass))
            return false;

        Press(action);
        character.IsAimingPass = true;
        character.ChargeOf(action)!.InitialState();
        return true;
    }

    /// <summary>Lets the pass go at the aimed point, to the named receiver.</summary>
    public void PassCanceled()
    {
        var character = CharacterController;
        if (!character.IsAimingPass || character.Disabled)
            return;

        character.CmdSetAction(character.Action);
        ReportCharge(0);
        if (character.HoldsBall)
            Face(character.PassPosition);

        var receiver = Referee.CharacterTargetedForPass[Team];
        character.CmdPassCanceled(character.PassPosition, receiver?.CharIndex ?? -1);
        character.IsAimingPass = false;
    }

    /// <summary>A sprint, or while sprinting with the ball a cross attack, towards <see cref="CharacterController.TechniqueDirection"/>.</summary>
    public bool TechniquePerformed()
    {
        var character = CharacterController;
        var referee = Referee;
        var normal = character.Speed == referee.NormalSpeed;
        if (normal && character.TechniqueValue < CharacterController.TechniqueSegment && !referee.IsOverloaded(Team))
            return false;

        if (character.IsAimingTechnique || character.Disabled || character.Action != PlayerAction.NONE)
            return false;

        character.Action = PlayerAction.TECHNIQUE;
        character.TechniqueChargeController.InitialState();
        if (character.TechniqueDirection.Flat.Length() <= 1e-5f)
            character.TechniqueDirection = character.Node.Forward;

        character.IsAimingTechnique = normal || character.HoldsBall;
        return true;
    }

    public void TechniqueCanceled()
    {
        var character = CharacterController;
        character.Action = PlayerAction.NONE;
        if (!character.IsAimingTechnique || character.Disabled)
            return;

        character.IsAimingTechnique = false;
        character.CmdTechniqueCanceled(character.TechniqueDirection.Flat.Normalized);
        character.TechniqueDirection = Vector3.Zero;
    }

    public bool TacklePerformed()
    {
        var character = CharacterController;
        if (character.Disabled || character.IsAimingTackle || character.Action != PlayerAction.NONE)
            return false;

        pressedAt = Time.Now;
        character.AimTime = 0;
        character.Action = PlayerAction.TACKLE;
        character.IsAimingTackle = true;
        character.CmdSetTackleAction();
        character.CmdSetAimingAction(true);
        character.TackleChargeController.InitialState();
        return true;
    }

    /// <summary>Lets the tackle go at the ball's holder, or straight ahead when nobody holds it.</summary>
    public void TackleCanceled()
    {
        var character = CharacterController;
        if (!character.IsAimingTackle || character.Disabled || character.Speed == Referee.TackleSpeed)
            return;

        var holder = Referee.CharacterWithBall;
        var way = holder is not null && holder != character ? (holder.Node.Position - character.Node.Position).Flat.Normalized : Vector3.Zero;
        character.TackleDirection = way == Vector3.Zero ? character.Node.Forward : way;
        character.CmdSetAction(character.Action);
        Face(character.Node.Position + character.TackleDirection * TackleAim);
        character.TackleChargeController.ChargeValue = Math.Clamp((Held() - TackleChargeDelay) / MathF.Max(Referee.ChargeTime, 1e-3f), 0, 1);
        character.CmdTackleCanceled(character.TackleDirection, character.TackleChargeController.ChargeValue);
        character.IsAimingTackle = false;
    }

    /// <summary>The shot's point in the attacked goal from <see cref="FireInput"/>: its height, then its width.</summary>
    public void AimForGoalArea()
    {
        var goal = Referee.GoalAreas[Team];
        var middle = goal.MiddlePoint.Position;
        var side = Team == 0 ? 1 : -1;
        CharacterController.FirePosition = new Vector3(
            middle.X, middle.Y + side * FireInput.X * goal.Height, middle.Z + FireInput.Y * goal.Width);
    }

    /// <summary>A ground pass no farther than its reach from the character.</summary>
    public void LimitPass() => Limit(CharacterController.PassMargin);

    public void LimitAirPass() => Limit(CharacterController.AirPassMargin);

    private void Limit(float reach)
    {
        var character = CharacterController;
        var from = character.Node.Position;
        var way = character.PassPosition - from;
        if (way.Length() > reach)
            character.PassPosition = from + way.Normalized * reach;
    }

    /// <summary>Aims the pass at the receiver where he stands, within the pass's reach.</summary>
    private void AimAt(CharacterController receiver)
    {
        var character = CharacterController;
        character.PassPosition = receiver.Node.Position;
        if (character.Action == PlayerAction.PASS)
            LimitPass();
        else
            LimitAirPass();
    }

    private void Press(PlayerAction action)
    {
        var character = CharacterController;
        pressedAt = Time.Now;
        character.AimTime = 0;
        character.IsDraggingJoystick = false;
        character.Action = action;
        character.CmdSetAimingAction(true);
    }

    private float Held() => (float)(Time.Now - pressedAt);

    private void ReportCharge(float charge)
    {
        var character = CharacterController;
        if (character.ChargeOf(character.Action) is { } controller)
            controller.ChargeValue = Math.Clamp(charge, 0, 1);

        character.CmdAssignChargeValues(perfectCharge: false, Math.Clamp(charge, 0, 1));
    }

    private IEnumerable<Wait> ReleaseFire()
    {
        var character = CharacterController;
        if (character.HoldsBall)
            yield return Wait.Seconds(Dice.Range(0, ShotWindUp()));

        var keeper = Referee.GoalAreas[Team].GoalKeeperController;
        var across = keeper is not null && keeper.Node.Position.Z > character.Node.Position.Z
            ? Dice.Range(FarPostLow, FarPostHigh)
            : -Dice.Range(FarPostLow, FarPostHigh);
        FireInput = new Vector2(Dice.Range(-1, 1), across);
        AimForGoalArea();
        FireCanceled();
    }

    /// <summary>The longest wind-up of a shot: quick under pressure or near the goal, else a full charge.</summary>
    private float ShotWindUp()
    {
        var goalPoint = Referee.GoalAreas[Team].MiddleGroundPoint.Position;
        var far = Vector3.Distance(CharacterController.Node.Position, goalPoint) > Referee.InnerAreaDistance;
        return enemiesToGetOver == 0 && far ? Referee.GetRealChargeTime(Team) : QuickShot;
    }

    private IEnumerable<Wait> ReleasePass()
    {
        var character = CharacterController;
        character.IsDraggingJoystick = true;
        yield return Wait.Seconds(Dice.Range(PassAimMin, PassAimMax));
        if (Referee.CharacterTargetedForPass[Team] is { } receiver)
            AimAt(receiver);

        PassCanceled();
        character.IsDraggingJoystick = false;
    }

    private IEnumerable<Wait> ReleaseTackle(float distance)
    {
        yield return Wait.Seconds(distance * TacklePerUnit);
        TackleCanceled();
    }

    /// <summary>Not chosen by any decision: a technique pressed now goes on the next frame.</summary>
    public IEnumerable<Wait> ReleaseTechnique()
    {
        yield return Wait.NextFrame;
        TechniqueCanceled();
    }
}
