using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Actors;

// How the character starts, moves, and comes back to its normal state.
public sealed partial class CharacterController : IUpdatable, IFixedUpdatable
{
    /// <summary>The tap counter at which the race for the ball runs at double speed.</summary>
    public const int FightCounterTop = 20;

    private const float TutorialRivalPace = 0.75f;
    private const float Still = 1e-5f;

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

        Move();
    }

    /// <summary>Sets the character up for play, when the match starts.</summary>
    [ServerOnly]
    private void OnInitialize()
    {
        Enabled = true;
        SetUpStats();
        StartBehaviour();
        PutOnTeamLayer();
        AimTime = 0;
        RpcInitialize();
        SetChargeRanges();
    }

    /// <summary>
    /// The kick-off: back to its spot, facing the centre, unlocked and with nothing under way; at the start of play and
    /// after every goal, on the server.
    /// </summary>
    public void StartBehaviour()
    {
        PassChargeController.ChargeValue = 0;
        TechniqueValue = 1;
        ShootingPenalty = false;
        NetworkTransform.Enabled = true;
        if (MatchManager.MatchMode != MatchMode.TUTORIAL_0)
        {
            Node.Position = KickOffSpot;
            Node.LookAt(MatchManager.Centre);
        }

        CollidersController.CollidersSetNormalState();
        ServerCancelAction();
        LockControls = false;
        Disabled = false;
        StartAutomaticBehaviour();
        RpcBotStartBehavior(KickOffSpot);
    }

    /// <summary>Turns the character's stats into what they are worth under this match's tuning.</summary>
    public void SetUpStats()
    {
        var referee = MatchManager;
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
        {
            TacklePower = referee.TackleMinPower;
            FirePower = TutorialStats.FirePower;
            TechniqueRegeneration = TutorialStats.TechniqueRegeneration;
            PassMargin = TutorialStats.PassMargin;
            AirPassMargin = TutorialStats.AirPassMargin;
            Speed = TeamNumber == 0 ? referee.NormalSpeed : TutorialRivalPace * referee.NormalSpeed;
        }
        else
        {
            var retunes = World.Singleton<Data.DevelopperSettings>()?.SyncPlayfabVariables == true;
            if (retunes && TitleData.FromJson(referee.PlayFabJson) is { } data)
            {
                CharacterProperties.AssignPlayfabVariables(data.EntryOf(CharacterProperties.Definition));
            }

            var tuning = referee.Tuning;
            FirePower = CharacterProperties.GetFirePowerGameValue(tuning);
            TechniqueRegeneration = CharacterProperties.GetSprintGameValue(tuning);
            PassMargin = CharacterProperties.GetPassGameValue(tuning);
            AirPassMargin = CharacterProperties.GetAirPassGameValue(tuning);
            TacklePower = CharacterProperties.GetTackleGameValue(tuning);
            Speed = referee.NormalSpeed;
        }

        FireAim = 0;
        ClearDistance = CharacterProperties.GetClearGameValue(referee.Tuning);
    }

    /// <summary>Ends whatever the character did, on the server and on its owner.</summary>
    public void SetNormalState()
    {
        if (IsServer)
            ServerSetNormalState();
        if (!IsOwned)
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

    /// <summary>Unlocked, enabled and at normal speed, unless a goal has just been scored.</summary>
    [ServerOnly]
    private void OnServerSetNormalState()
    {
        NetworkTransform.Enabled = true;
        RpcEnableNetworkTransform(true);
        CollidersController.CollidersSetNormalState();
        if (!MatchManager.GoalReached)
        {
            LockControls = false;
            Disabled = false;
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

    /// <summary>Its player left: another connection moves it from now on, by its automatic behaviour.</summary>
    [ServerOnly]
    private void OnConvertoToBot(IMatchPlayer newOwner)
    {
        TackleTimer = -1;
        TechniqueTimer = -1;
        ServerSetNormalState();
        IsBot = true;
        Network.Server.HandOver(Node, newOwner.Connection);
        if (newOwner.Connection is not null)
            TargetConvertToBot();
    }

    /// <summary>The automatic behaviour's level, by the crowns of the match's first player.</summary>
    public void AssignLvlAccordingToCrowns(int crowns) => AssignAutomaticLevel(crowns);

    public void HideSprintEffect(bool perfect) => HideSprintEffectEverywhere(perfect);

    protected override void OnStartServer()
    {
        RigidBody.IsPushable = Owner is null or { IsLocal: true };
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Rig.Listener = this;
        if (IsBot)
            return;

        NetworkTransform.SyncDirection = SyncDirection.ClientToServer;
        RpcSetNetworkTransformSyncDirection(SyncDirection.ClientToServer);
    }

    protected override void OnStartClient()
    {
        Rig.LegPlacement.Enabled = false;
        if (IsServer)
        {
            RigidBody.IsPushable = IsOwned;
            return;
        }

        if (MatchManager.Local is not { } referee)
            return;

        MatchManager = referee;
        Node.SetParent(referee.Node);
        if (CharIndex is >= 0 and < MatchManager.FieldCharacters)
            referee.Characters[CharIndex] = this;

        RigidBody.IsPushable = IsOwned;
        CharacterProperties.ApplySkin(CharacterProperties.SkinId);
        CharacterProperties.HideOutlines();
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Rig.Listener = this;
        if (referee.LocalMatchMode == MatchMode.TUTORIAL_0)
            Node.Active = false;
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
            return true;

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

    private void SetChargeRanges()
    {
        var referee = MatchManager;
        var tutorial = referee.MatchMode == MatchMode.TUTORIAL_0;
        (FireChargeController.MinValue2, FireChargeController.MaxValue2) = tutorial
            ? (TutorialStats.FireMinCharge, TutorialStats.FireMaxCharge)
            : (referee.FireMinCharge, referee.FireMaxCharge);
        (PassChargeController.MinValue2, PassChargeController.MaxValue2) = tutorial
            ? (TutorialStats.PassMinCharge, TutorialStats.PassMaxCharge)
            : (referee.PassMinCharge, referee.PassMaxCharge);
        (TackleChargeController.MinValue2, TackleChargeController.MaxValue2) = (referee.TackleMinCharge, referee.TackleMaxCharge);
        (TechniqueChargeController.MinValue2, TechniqueChargeController.MaxValue2) = (referee.SprintMinCharge, referee.SprintMaxCharge);
    }

    private void PutOnTeamLayer()
    {
        var layer = MatchLayers.OfTeam(TeamNumber);
        Node.Layer = layer;
        CollidersController.PutOnLayer(layer);
    }

    private void UpdateSpeed(float oldValue, float newValue)
    {
        if (newValue != MatchManager.SprintSpeed)
            return;

        TechniqueTimer = MatchManager.SprintDuration;
        ShowSprintEffect(perfect: MatchManager.IsOverloaded(TeamNumber));
    }

    private void UpdateDisabled(bool oldValue, bool newValue)
    {
        if (IsOwned)
            MovementInput = Vector2.Zero;
    }

    /// <summary>The first tutorial's characters are all alike, and easy.</summary>
    private static class TutorialStats
    {
        public const float FirePower = 0.34f;
        public const float TechniqueRegeneration = 0.33f;
        public const float PassMargin = 11;
        public const float AirPassMargin = 12;
        public const float FireMinCharge = 15;
        public const float FireMaxCharge = 17;
        public const float PassMinCharge = 1.1f;
        public const float PassMaxCharge = 1.101f;
    }
}
