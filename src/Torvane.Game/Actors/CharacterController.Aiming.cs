using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// Every frame of an aim, on a client: the sticks move the aim point, the hold grows the charge, the indicators follow.
public sealed partial class CharacterController
{
    /// <summary>Each frame a deflected pass stick moves the aim point this share of the way to where it points.</summary>
    private const float PassSmoothing = 0.3f;

    /// <summary>Shorter than this a vector counts as zero.</summary>
    private const float ZeroSquared = 1e-10f;

    /// <summary>The height above the ground from which a lob's flight is drawn.</summary>
    private const float LobDrawHeight = 0.05f;


    /// <summary>The fire stick, negated for team 1: its x aims across the goal, its y up or down it, by the aim layout.</summary>
    public Vector2 FireInput { get; set; }

    /// <summary>The aim layout, from the player's "KICK_DIRECTION" setting; a bot always aims with the first.</summary>
    public int FireDirectionMode => IsBot ? 0 : _fireDirectionMode;

    private int _fireDirectionMode;

    /// <summary>The seconds of this frame, for the charges.</summary>
    internal float FrameTime => Time.Delta;

    /// <summary>The step of the first tutorial under way, or none.</summary>
    internal int TutorialStep
    {
        get
        {
            var step = int.MaxValue;
            ReadTutorialStep(ref step);
            return step;
        }
    }

    private bool Celebrating => MatchManager.CelebrationController.State == CelebrationState.CELEBRATING;

    private bool OnLocalTeam => TeamNumber == MatchManager.LocalPlayerTeam;

    /// <summary>The shot's aim and charge; a clearance is never aimed.</summary>
    public void CheckFireInput()
    {
        if (!IsAimingFire || Action == PlayerAction.CLEAR)
            return;

        var referee = MatchManager;
        var charge = FireChargeController;
        if (!IsBot)
        {
            FireInput = ForTeam(referee.Hud?.StickOf(PlayerAction.FIRE) ?? Vector2.Zero);
            if (IsOwnHalf)
                referee.Hud?.CancelAllJoystick();

            if (!Celebrating)
            {
                AimForGoalArea();
                charge.Show(OnLocalTeam);
                charge.TurnTowards(FirePosition);
            }

            charge.Stretch(Vector3.Distance(Node.Position, FirePosition));
        }

        if (MovementInput == Vector2.Zero && HoldsBall)
        {
            AimTime += Time.Delta;
            if (AimTime >= AimDelay && !IsKickCharging)
            {
                StartChargingKickAnimation();
                Audio?.PlayStartChargingKickFx();
                ShowChargingKickEffect(true);
            }

            Face(referee.GoalAreas[TeamNumber].MiddleGroundPoint.Position);
            RotateDirectionIndicator();
            charge.ChargeAction(AimTime);
        }
        else if (AimTime > 0)
        {
            CancelChargingKickAnimation();
            ShowChargingKickEffect(false);
            Audio?.StopStartChargingKickFx();
            AimTime = 0;
            charge.InitialState();
        }
    }

    /// <summary>Turns <see cref="FireInput"/> into a point in the mouth of the goal that the character attacks.</summary>
    public void AimForGoalArea()
    {
        var goal = MatchManager.GoalAreas[TeamNumber];
        var middle = goal.MiddlePoint.Position;
        var side = TeamNumber == 0 ? 1 : -1;
        var (across, up) = (FireInput.X, FireInput.Y);
        FirePosition = FireDirectionMode == 0
            ? new Vector3(middle.X, middle.Y + side * across * goal.Height, middle.Z + up * goal.Width)
            : new Vector3(middle.X, middle.Y + up * goal.Height, middle.Z - side * across * goal.Width);
    }

    /// <summary>The aim of either pass: its point, its receiver, and its indicator.</summary>
    public void CheckPassInput()
    {
        if (!IsAimingPass || Celebrating)
            return;

        var referee = MatchManager;
        var ground = Action == PlayerAction.PASS;
        var charge = ground ? PassChargeController : AirPassChargeController;
        var stick = IsBot ? Vector2.Zero : referee.Hud?.StickOf(ground ? PlayerAction.PASS : PlayerAction.AIR_PASS) ?? Vector2.Zero;
        var aimed = ForTeam(stick);
        PassDirection = new Vector3(aimed.X, 0, aimed.Y);
        if (!IsBot)
        {
            if (IsDraggingJoystick)
                referee.FindPlayerForPass(PassPosition, this);
            else
                referee.FindPlayerForPass(JoystickMovementInput, this);
        }

        AimPassPoint(ground);
        if (ground)
            LimitPass();
        else
            LimitAirPass();

        charge.Show(OnLocalTeam && (!IsZero(PassDirection) || AimTime >= AimDelay));
        charge.TurnTowards(PassPosition);
        charge.Stretch(Vector3.Distance(Node.Position, PassPosition));
        if (!ground)
            DrawLob();

        if (!HoldsBall)
            return;

        var before = AimTime;
        AimTime += Time.Delta;
        if (!ground && before < AimDelay && AimTime >= AimDelay)
            ShowChargingKickEffect(true);

        if (MovementInput == Vector2.Zero)
        {
            if (!IsKickCharging && (ground || AimTime >= AimDelay))
                StartChargingKickAnimation();

            Face(PassPosition);
            RotateDirectionIndicator();
        }
        else if (IsKickCharging)
        {
            CancelChargingKickAnimation();
        }

        // A pass's charge is no hold: it is nothing, or full and perfect while the side's overload runs.
        charge.ChargeAction(0);
    }

    /// <summary>Pulls a ground pass's aim back within its reach of the character.</summary>
    public void LimitPass()
    {
        var centre = CharacterMarker?.Node.Position ?? Node.Position;
        PassPosition = Limited(PassPosition, centre, PassMargin);
    }

    public void LimitAirPass() => PassPosition = Limited(PassPosition, Node.Position, AirPassMargin);

    /// <summary>The controlled character's sprint follows its facing; another's keeps the direction that its bot set.</summary>
    public void CheckTechniqueInput()
    {
        if (!IsAimingTechnique || Celebrating)
            return;

        if (InControl)
            TechniqueDirection = Vector3.Zero;
        if (IsZero(TechniqueDirection))
            TechniqueDirection = Node.Forward.Normalized;

        TechniqueChargeController.TurnTowards(Node.Position + TechniqueDirection * DirectionReach);
        TechniqueChargeController.Stretch(DirectionReach);
        AimTime += Time.Delta;
        TechniqueChargeController.ChargeAction(0);
    }

    /// <summary>The tackle's direction, its own stick's or the way to the ball, and its charge after the aim delay.</summary>
    public void CheckTackleInput()
    {
        if (!IsAimingTackle)
            return;

        var charge = TackleChargeController;
        if (!Celebrating)
        {
            if (IsOwned)
            {
                var stick = IsBot ? Vector2.Zero : MatchManager.Hud?.StickOf(PlayerAction.TACKLE) ?? Vector2.Zero;
                TackleDirection = new Vector3(stick.X, 0, stick.Y).Normalized;
            }
            else
            {
                TackleDirection = SyncTackleDirection;
            }

            if (TeamNumber == 1)
                TackleDirection = -TackleDirection;
            if (IsZero(TackleDirection))
                TackleDirection = TowardsBall();

            charge.TurnTowards(Node.Position + TackleDirection * DirectionReach);
            charge.Stretch(DirectionReach);
        }

        AimTime += Time.Delta;
        charge.Show(true);
        if (AimTime > AimDelay)
            charge.ChargeAction(AimTime - AimDelay);
    }

    /// <summary>The character's direction arrow takes its yaw alone.</summary>
    public void RotateDirectionIndicator()
    {
        if (CharacterMarker?.DirectionIndicator is not { } arrow)
            return;

        var yaw = Node.Forward.Yaw;
        arrow.Rotation = Quaternion.Around(Vector3.UnitY, yaw < 0 ? yaw + 360 : yaw);
    }

    /// <summary>The aim steps of the controlled character's action, each frame on its owner.</summary>
    partial void HandleActionInput()
    {
        switch (Action)
        {
            case PlayerAction.FIRE when !IsFirePowerShown:
                CheckFireInput();
                break;

            case PlayerAction.PASS or PlayerAction.AIR_PASS:
                CheckPassInput();
                break;

            case PlayerAction.TECHNIQUE:
                CheckTechniqueInput();
                break;

            case PlayerAction.TACKLE:
                CheckTackleInput();
                break;
        }
    }

    /// <summary>Every bar and the fire-power panel go away, and so does the charging sound.</summary>
    partial void HideChargeBars()
    {
        foreach (var charge in ChargeControllers)
            charge.Show(false);

        IsFirePowerShown = false;
        Audio?.StopChargingFx();
    }

    /// <summary>The first tutorial tells its current step.</summary>
    partial void ReadTutorialStep(ref int step);

    /// <summary>The owner's body starts its charging pose, and so does every other client's copy.</summary>
    private void StartChargingKickAnimation() => AnimationsController.StartChargingKick();

    private void CancelChargingKickAnimation() => AnimationsController.CancelChargingKick();

    /// <summary>The charging glow at the ball, here and, unless this client hosts, on every other client.</summary>
    private void ShowChargingKickEffect(bool shown)
    {
        int show = shown ? 1 : 0;
        AnimationsController.ShowChargeKickEffect(show);
        if (!Network.IsHost)
            AnimationsController.CmdShowChargeKickEffect(show);
    }

    /// <summary>The charging glow shows a full charge (1), or a perfect one (2).</summary>
    private void ShowChargingLevel(int level) =>
        EffectsController.ChargingActionEffect?.SetInteger(Art.Effects.EffectGraphs.Level, level);

    /// <summary>The sprint's trail, perfect or not, is asked of the server for every client.</summary>
    private void SendSprintEffects(bool perfect) => EffectsController.CmdShowSprintEffects(perfect);

    internal void ShowChargingLevelOf(int level) => ShowChargingLevel(level);

    internal void ShowSprintEffects(bool perfect) => SendSprintEffects(perfect);

    private bool IsKickCharging => Rig.Animator.Controller is not null && Rig.Animator.GetBool(Parameters.KickCharging);

    private static bool IsZero(Vector3 vector) => vector.LengthSquared() < ZeroSquared;

    private static Vector3 Limited(Vector3 point, Vector3 centre, float reach) =>
        Vector3.Distance(point, centre) > reach ? centre + (point - centre).Normalized * reach : point;

    /// <summary>Team 1's player sees the pitch turned round, so every stick reads the other way.</summary>
    private Vector2 ForTeam(Vector2 stick) => TeamNumber == 1 ? -stick : stick;

    private void AimPassPoint(bool ground)
    {
        var referee = MatchManager;
        if (IsZero(PassDirection))
        {
            var receiver = ground ? referee.CharacterTargetedForPass[TeamNumber]?.CharacterMarker?.Node : null;
            PassPosition = (receiver ?? referee.CharacterForPassMarker.Node).Position;
            return;
        }

        var previous = PassPosition;
        var aimed = ground
            ? Node.Position + PassDirection.Normalized + PassDirection * PassMargin
            : Node.Position + PassDirection * AirPassMargin;
        PassPosition = previous + (aimed - previous) * PassSmoothing;
    }

    /// <summary>The lob's predicted flight, from the air pass's game values.</summary>
    private void DrawLob()
    {
        var charge = AirPassChargeController;
        var from = Node.Position with { Y = LobDrawHeight };
        var height = Vector3.Distance(from, PassPosition);
        var centre = CharacterMarker?.Node.Position ?? Node.Position;
        charge.DrawFlight(
            (PassPosition - centre).Normalized,
            MathF.Sqrt(height * charge.GetChargeGameIncreaseValue()),
            MathF.Sqrt(height * charge.GetChargeGameDecreaseValue()));
    }

    private Vector3 TowardsBall()
    {
        var holder = MatchManager.Ball?.Node.Parent?.FindAbove<CharacterController>();
        return holder is not null && holder != this ? (holder.Node.Position - Node.Position).Normalized : Node.Forward.Normalized;
    }
}
