using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// What the server does when the owner releases an action: a kick at once with the ball, or a one-touch action without it.
public sealed partial class CharacterController
{
    /// <summary>A kick is over this long after the strike.</summary>
    public const float KickRecovery = 0.6f;

    /// <summary>A ground pass leaves as fast as one of this length at least, so that a short one still arrives.</summary>
    private const float ShortestPass = 8;

    /// <summary>A stored charge between 1 and 2 counts as a plain full one; only the top of the fire-power panel is more.</summary>
    private const float FullCharge = 1;

    /// <summary>A shot is never aimed lower than this.</summary>
    private const float LowestShot = 0.1f;

    private const float AirPlayBase = 0.9f;
    private const float AirPlayPerCharge = 0.65f;

    [ServerOnly]
    private void OnServerFireCanceled(Vector3 firePosition)
    {
        IsDraggingJoystick = false;
        CharacterWhoAssist = null;
        FirePosition = firePosition;
        if (HoldsBall)
            ServerFire();
        else
            AwaitBall();

        if (MatchManager.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        // A struck shot keeps the point it used; a pending one strikes at the moved point.
        var spread = new Vector2(World.Random.NextSingle() * 2 - 1, World.Random.NextSingle() * 2 - 1).Normalized * FireAim;
        FirePosition = new Vector3(FirePosition.X, MathF.Max(LowestShot, FirePosition.Y + spread.X), FirePosition.Z + spread.Y);
    }

    [ServerOnly]
    private void OnServerFire()
    {
        LockControls = true;
        PlayKick();
        ServerHitBall();
        if (!MatchManager.Draw)
            DelayedSetNormalState(KickRecovery);
    }

    [ServerOnly]
    private void OnServerPassCanceled(Vector3 passPosition)
    {
        IsDraggingJoystick = false;
        CharacterWhoAssist = null;
        PassPosition = passPosition;
        if (HoldsBall)
            ServerPass();
        else
            AwaitBall();
    }

    [ServerOnly]
    private void OnServerPass()
    {
        PlayKick();
        RpcPass();
        ServerHitBall();
        DelayedSetNormalState(KickRecovery);
    }

    /// <summary>After a catch, or a reach at the feet: a shot or pass released before the ball came goes now.</summary>
    public void CheckPendingAction()
    {
        MatchManager.Ball?.HidePassMarker();
        if (Action is PlayerAction.FIRE or PlayerAction.CLEAR && !IsAimingFire)
        {
            ServerFire();
        }
        else if (Action is PlayerAction.PASS or PlayerAction.AIR_PASS && !IsAimingPass)
        {
            Face(PassPosition);
            ServerPass();
        }
    }

    /// <summary>A sprint, or with the ball and already sprinting, a cross attack.</summary>
    [ServerOnly]
    private void OnServerTechniqueCanceled(Vector3 direction)
    {
        IsAimingTechnique = false;
        IsDraggingJoystick = false;
        var referee = MatchManager;
        if (Speed == referee.NormalSpeed && !referee.IsOverloaded(TeamNumber))
            TechniqueValue -= TechniqueSegment;

        TechniqueDirection = direction;
        if (HoldsBall && Speed == referee.SprintSpeed)
        {
            if (referee.MatchMode != MatchMode.TUTORIAL_0)
            {
                CollidersController.ActiveColliders(false);
                CollidersController.DelayedActiveColliders(referee.TechniqueDuration);
            }

            PlayCrossAttack();
            return;
        }

        CollidersController.CollidersSetNormalState();
        TechniqueTimer = referee.SprintDuration;
        Speed = referee.SprintSpeed;
    }

    /// <summary>A third of the technique bar.</summary>
    public const float TechniqueSegment = 0.33f;

    [ServerOnly]
    private void OnServerTackleCanceled(Vector3 tackleDirection, bool shortTackle)
    {
        IsAimingTackle = false;
        IsDraggingJoystick = false;
        Speed = MatchManager.TackleSpeed;
        LockControls = true;
        CanCatchBall = false;
        CollidersController.CollidersSetNormalState();
        TackleTimer = TackleChargeController.GetChargeGameIncreaseValue();
        TackleDirection = tackleDirection;
        tackleReleased = true;
        Disabled = true;
        CollidersController.IgnoreBall(true);
        HideSprintEffectEverywhere(perfect: true);
        HideSprintEffectEverywhere(perfect: false);
        RpcDoTackleAnimation(shortTackle, TackleTimer);
        CollidersController.SyncActionTimer = MatchManager.SyncActionTime;
    }

    /// <summary>The moment of the strike in a reach move, raised by its clip.</summary>
    public void HitBall()
    {
        if (!IsServer || MatchManager.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        ServerHitBall();
        ServerCancelAction();
    }

    [ServerOnly]
    private void OnServerCancelAction()
    {
        if (!Disabled)
        {
            Action = PlayerAction.NONE;
            tackleReleased = false;
            RpcSetAction(PlayerAction.NONE);
            LockControls = false;

            // A strike that waited for the ball is called off with it, and the character may catch a free ball again.
            if (CollidersController.DetectBallColliders.Active && !HoldsBall)
                CollidersController.CollidersSetNormalState();
        }

        IsAimingPass = IsAimingFire = IsAimingTackle = IsAimingTechnique = false;
        AimTime = 0;
        IsDraggingJoystick = false;
        CancelChargingAnimations();
        RpcCancelAction();
    }

    [ServerOnly]
    private void OnServerCancelPendingAction()
    {
        ServerCancelAction();
        if (!Disabled)
            CollidersController.CollidersSetNormalState();
    }

    /// <summary>Gives the ball its velocity for the action under way, and lets go of it.</summary>
    [ServerOnly]
    private void OnServerHitBall()
    {
        var referee = MatchManager;
        if (referee.Ball is not { } ball)
            return;

        if (referee.Draw)
            CollidersController.ActiveColliders(false);

        AimTime = 0;
        CanCatchBall = false;
        ball.StopRoutines();
        CollidersController.IgnoreBall(true);
        var overload = referee.IsOverloaded(TeamNumber);
        ball.OverloadLevel = overload ? 1 : 0;

        // A pass hands control on, which cancels this character's action before it is shown.
        var action = Action;
        var (velocity, target, perfect, receiver) = Strike(ball);
        ball.PerfectActionState(perfect);
        RpcHitBall(action, target, overload);
        referee.PlayerCatchBall(null);
        ball.Rigidbody.AddVelocity(velocity);
        if (receiver is not null)
            receiver.StartRoutine(receiver.AssignBallTimeForAirPlay(velocity));

        HideSprintEffectEverywhere(perfect: true);
        HideSprintEffectEverywhere(perfect: false);
    }

    private (Vector3 Velocity, Vector3 Target, bool Perfect, CharacterController? AirReceiver) Strike(BallController ball)
    {
        var referee = MatchManager;
        var up = Vector3.UnitY;
        switch (Action)
        {
            case PlayerAction.FIRE:
                {
                    var forward = ball.Face(FirePosition);
                    ball.ShootedPosition = FirePosition;
                    ball.Rigidbody.UseGravity = false;
                    ball.SetState(PlayerAction.FIRE);
                    referee.TeamShoots[TeamNumber]++;
                    var speed = FireChargeController.GetChargeGameIncreaseValue();
                    var charge = FireChargeController.ChargeValue;
                    ball.ChargeLevel = charge is > FullCharge and < ActionChargeController.MostCharge ? FullCharge : charge;
                    ball.FirePower = FirePower;
                    WarnKeeper(ball.Node.Position, FirePosition, speed);
                    return (forward * speed, FirePosition, FireChargeController.IsPerferctCharged(), null);
                }

            case PlayerAction.PASS:
                {
                    var forward = ball.Face(PassPosition);
                    ball.SetState(PlayerAction.PASS);
                    AimPass(ball);
                    var distance = Vector3.Distance(ball.Node.Position, PassPosition);
                    ball.ChargeLevel = PassChargeController.ChargeValue;
                    var speed = PassChargeController.GetChargeGameIncreaseValue() * MathF.Max(distance, ShortestPass);
                    return (forward * speed, PassPosition, PassChargeController.IsPerferctCharged(), null);
                }

            case PlayerAction.AIR_PASS:
                {
                    var forward = ball.Face(PassPosition);
                    ball.SetState(PlayerAction.AIR_PASS);
                    var receiver = AimPass(ball);
                    receiver?.MeetAirBall(this, AirPassChargeController.ChargeValue);
                    var distance = Vector3.Distance(ball.Node.Position, PassPosition);
                    ball.ChargeLevel = AirPassChargeController.ChargeValue;
                    var velocity = forward * MathF.Sqrt(distance * AirPassChargeController.GetChargeGameIncreaseValue())
                        + up * MathF.Sqrt(distance * AirPassChargeController.GetChargeGameDecreaseValue());
                    return (velocity, PassPosition, AirPassChargeController.IsPerferctCharged(), receiver);
                }

            case PlayerAction.CLEAR:
                {
                    var here = Node.Position;
                    PassPosition = new Vector3(here.X + (TeamNumber == 0 ? ClearDistance : -ClearDistance), 0, here.Z);
                    var forward = ball.Face(PassPosition);
                    ball.SetState(PlayerAction.CLEAR);
                    referee.FindPlayerForPass(PassPosition, this);
                    referee.PassPerformedToPlayer(PassPosition, TeamNumber);
                    var receiver = referee.CharacterForPass;
                    receiver?.MeetAirBall(this, AirPassChargeController.ChargeValue);
                    var distance = Vector3.Distance(ball.Node.Position, PassPosition);
                    var speed = MathF.Sqrt(distance * MatchManager.AIR_BALL_FACTOR);
                    return ((forward + up) * speed, PassPosition, false, receiver);
                }

            default:
                return (Vector3.Zero, Vector3.Zero, false, null);
        }
    }

    /// <summary>To the targeted receiver, or with none to a point, which the own keeper notes for its next catch.</summary>
    private CharacterController? AimPass(BallController ball)
    {
        var referee = MatchManager;
        if (referee.CharacterTargetedForPass[TeamNumber] is not null)
        {
            referee.PassPerformedToPlayer(PassPosition, TeamNumber);
            return referee.CharacterForPass;
        }

        referee.OwnKeeperOf(TeamNumber)?.PlayerWhoPassed = this;
        ball.SetPassPosition(PassPosition);
        return null;
    }

    /// <summary>The keeper of the attacked goal hears of a shot whose line crosses its area.</summary>
    private void WarnKeeper(Vector3 from, Vector3 to, float speed)
    {
        var area = LayerMask.Of(MatchLayers.GoalKeeperArea);
        if (MatchManager.Node.Find<PhysicsSpace>()?.LineCast(from, to, area) is { } hit)
            MatchManager.GoalAreas[TeamNumber].GoalKeeperController?.PlayerShootPerformed(hit.Point, speed);
    }

    /// <summary>Where this receiver of a lob meets the ball: a little short of the marker, on the passer's side.</summary>
    private void MeetAirBall(CharacterController passer, float charge)
    {
        if (MatchManager.Ball is not { } ball)
            return;

        var marker = ball.PassMarkerPosition;
        var towardsPasser = (passer.Node.Position - marker).Flat.Normalized;
        PositionForAirPlay = marker + towardsPasser * (charge * AirPlayPerCharge + AirPlayBase);
    }

    /// <summary>Times this receiver's run to the lob, by the way the ball was launched.</summary>
    private IEnumerable<Wait> AssignBallTimeForAirPlay(Vector3 launch)
    {
        yield return Wait.NextFrame;
        if (MatchManager.Ball is not { } ball)
            yield break;

        var along = launch.Flat.Normalized;
        var speed = Vector3.Dot(ball.Rigidbody.Velocity, along);
        var ground = ball.Node.Position with { Y = 0 };
        BallTimeForAirPlay = speed > 0 ? Vector3.Distance(ground, PositionForAirPlay with { Y = 0 }) / speed : 0;
        RpcAsignAirPlayParameters(PositionForAirPlay, BallTimeForAirPlay);
    }

    /// <summary>Without the ball the action waits for it: locked, and reaching for it with its detect areas.</summary>
    private void AwaitBall()
    {
        LockControls = true;
        CanCatchBall = false;
        CollidersController.ActiveDetectBallColliders(true);
    }

    private void Face(Vector3 point)
    {
        var way = (point - Node.Position).Flat;
        if (way != Vector3.Zero)
            Node.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
    }
}
