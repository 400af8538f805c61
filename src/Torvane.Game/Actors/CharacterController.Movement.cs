using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// How the character moves, and comes back to its normal state.
public sealed partial class CharacterController : IUpdatable, IFixedUpdatable
{
    /// <summary>The tap counter at which the race for the ball runs at double speed.</summary>
    public const int FightCounterTop = 20;

    private const float Still = 1e-5f;

    /// <summary>The frame's reading took the player's own stick, and nothing else, for the way to run.</summary>
    private bool runsByStick;

    public void Update()
    {
        var referee = MatchManager;
        if (referee is null || (referee.MatchEnd && !referee.Draw) || referee.GoalReached || (referee.Penalty && !ShootingPenalty))
            return;

        if (referee.CelebrationController.State != CelebrationState.CELEBRATING)
        {
            JoystickMovementInput = Vector2.Zero;
            if (IsServer)
                CountDownLocks();
            if (IsClient && !ReadInput())
                return;
        }

        if (IsServer && Speed == referee.NormalSpeed)
            TechniqueValue = MathF.Min(1, TechniqueValue + TechniqueRegeneration * Time.Delta);
    }

    public void FixedUpdate()
    {
        if (!IsOwned || MatchManager is null || MatchManager.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        if (TackleTimer >= 0)
        {
            RunTackle();
            return;
        }

        if (TechniqueTimer >= 0)
        {
            // In unscaled time, so that slow motion does not lengthen a sprint.
            TechniqueTimer -= World.Time.Scale > 0 ? Clock.FixedDelta / World.Time.Scale : Clock.FixedDelta;
            if (TechniqueTimer < 0)
            {
                TechniqueTimer = -1;
                CmdSetSpeed(MatchManager.NormalSpeed);
                HideSprintEffects();
                CmdUpdateTechniqueTimer(-1);
            }
        }

        FollowOwnStick();
        Move();
    }

    /// <summary>Ends whatever the character did, on the server and on its owner.</summary>
    public void SetNormalState()
    {
        if (IsServer)
            ServerSetNormalState();

        // A fall switched the body off on every client, and each plays the fall to its end.
        if (IsClient)
            CollidersController.ActiveColliders(true);
        if (!IsOwned && !Network.IsHost)
            return;

        if (!Network.IsHost)
            CmdSetNormalState();

        Action = PlayerAction.NONE;
        CollidersController.ActiveColliders(true);
        IsDraggingJoystick = false;
    }

    /// <summary>Cancels every pending call of the character, and returns it to normal after that long.</summary>
    public void DelayedSetNormalState(float time)
    {
        CancelCalls();
        CallLater(SetNormalState, time);
    }

    /// <summary>
    /// Unlocked, enabled and at normal speed, unless a goal has just been scored; a sanctioned character stays held until
    /// its card ends, whatever move ends meanwhile.
    /// </summary>
    [ServerOnly]
    private void OnServerSetNormalState()
    {
        NetworkTransform.Enabled = true;
        RpcEnableNetworkTransform(true);
        CollidersController.CollidersSetNormalState();
        tackleReleased = false;
        if (!MatchManager.GoalReached)
        {
            if (!MatchManager.IsSanctioned(this))
            {
                LockControls = false;
                Disabled = false;
            }

            Speed = MatchManager.NormalSpeed;
        }

        ServerCancelAction();
    }

    public void UnlockControls()
    {
        if (!Disabled && !MatchManager.GoalReached)
            LockControls = false;
    }

    public void DelayedUnlockControls(float time)
    {
        CancelCalls();
        CallLater(UnlockControls, time);
    }

    private void CountDownLocks()
    {
        if (MatchManager.CharacterForPass == this)
            BallTimeForAirPlay -= Time.Delta;
        if (!LockControls || ControlTimer <= 0 || MatchManager.Penalty)
            return;

        ControlTimer -= Time.Delta;
        if (ControlTimer <= 0 && !Disabled)
            LockControls = false;
    }

    /// <summary>
    /// The player's own stick is read again just before the step that moves by it: the frame's reading comes after that
    /// frame's steps, and a push would otherwise show a frame or two late. Only the plain run by the stick is taken here;
    /// whatever else decided the way at the frame's reading, or has changed since, that reading stands.
    /// </summary>
    private void FollowOwnStick()
    {
        var referee = MatchManager;
        var stickRuns = runsByStick && IsClient && InControl && !IsBot && !LockControls && !Disabled && !BotController.AutoMode
            && TeamNumber == referee.LocalPlayerTeam && referee.Ball is not { TeamControl: -1 }
            && !referee.Penalty && !referee.GoalReached && !referee.MatchEnd && referee.CardUsedIndex == -1 && !referee.FightGoalActive;
        if (!stickRuns)
            return;

        var input = TeamNumber == 1 ? -referee.MovementJoystick : referee.MovementJoystick;
        MovementInput = input.Length() <= Still ? Vector2.Zero : Vector2.Normalize(input);
    }

    /// <returns>Whether the frame's work goes on.</returns>
    private bool ReadInput()
    {
        var referee = MatchManager;
        if (referee.CardUsedIndex != -1 || referee.FightGoalActive)
        {
            MovementInput = Vector2.Zero;
            return false;
        }

        if (!IsOwned)
        {
            // Every client draws the rival's tackle aim, from the direction that its owner sends.
            if (InControl && Action == PlayerAction.TACKLE)
                CheckTackleInput();

            return true;
        }

        var input = Vector2.Zero;
        if (InControl && TeamNumber == referee.LocalPlayerTeam)
        {
            // Team 1's player sees the pitch turned round, so its stick reads the other way.
            input = TeamNumber == 1 ? -referee.MovementJoystick : referee.MovementJoystick;
            JoystickMovementInput = input;
        }

        if (referee.Ball is { TeamControl: -1 })
            input = ToCentre();

        if (Disabled || (referee.Penalty && !LockControls))
            input = Vector2.Zero;
        else if (!InControl || IsBot || LockControls)
            DecideAutomatically(ref input);

        MovementInput = input.Length() <= Still ? Vector2.Zero : Vector2.Normalize(input);
        runsByStick = InControl && !IsBot && !LockControls && !Disabled && !referee.Penalty
            && TeamNumber == referee.LocalPlayerTeam && referee.Ball is not { TeamControl: -1 };
        if (InControl && Action == PlayerAction.NONE && !IsBot)
        {
            var stick = TeamNumber == referee.LocalPlayerTeam ? JoystickMovementInput : MovementInput;
            referee.FindPlayerForPass(stick, this);
        }

        if (InControl)
            HandleActionInput();

        return true;
    }

    private Vector2 ToCentre()
    {
        var way = (MatchManager.Centre - Node.Position).Flat;
        return new Vector2(way.X, way.Z);
    }

    private void Move()
    {
        if (MovementInput == Vector2.Zero)
        {
            StopMovementAnimation();
            if (Network.IsHost)
                RpcMove(0);

            SetRunningState(false);
            if (lastMoveSpeed != 0)
            {
                if (!Network.IsHost)
                    CmdMove(0);

                lastMoveSpeed = 0;
            }

            return;
        }

        direction = new Vector3(MovementInput.X, 0, MovementInput.Y);
        Node.Rotation = Quaternion.Around(Vector3.UnitY, direction.Yaw);
        var speed = RunSpeed();
        RigidBody.Move(Node.Forward * speed * Clock.FixedDelta);
        SetRunningState(speed > 0);
        if (speed != lastMoveSpeed)
        {
            CmdMove(speed);
            lastMoveSpeed = speed;
        }
    }

    /// <summary>In the race for the ball, each tap of the team makes its characters run faster, up to twice as fast.</summary>
    private float RunSpeed()
    {
        if (MatchManager.Ball is not { TeamControl: -1 })
            return Speed;

        var counter = TeamNumber == 0 ? MatchManager.Team0FightCounter : MatchManager.Team1FightCounter;
        return counter == 0 ? 0 : MatchManager.NormalSpeed * (1 + (float)counter / FightCounterTop);
    }

    private void RunTackle()
    {
        RigidBody.Move(TackleDirection * Speed * Clock.FixedDelta);
        TackleTimer -= Clock.FixedDelta;
        if (TackleTimer >= 0)
            return;

        TackleTimer = -1;
        if (!shortTackle)
            EndTackleAnimation();

        CmdSetSpeed(MatchManager.NormalSpeed);
        HideSprintEffects();
        Action = PlayerAction.NONE;
    }

    private void UpdateSpeed(float oldValue, float newValue)
    {
        // A client that comes to a running match reads the speed before the character has its referee there.
        if (MatchManager is null || newValue != MatchManager.SprintSpeed)
            return;

        TechniqueTimer = MatchManager.SprintDuration;
        ShowSprintEffect(perfect: MatchManager.IsOverloaded(TeamNumber));
    }

    private void UpdateDisabled(bool oldValue, bool newValue)
    {
        if (IsOwned)
            MovementInput = Vector2.Zero;
    }
}
