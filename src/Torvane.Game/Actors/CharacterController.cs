using Torvane.Engine.Physics;
using Torvane.Game.Art.Clips;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

/// <summary>
/// An outfield character. The client that owns it moves it and sends its actions; the server decides every hit, catch
/// and synchronised field; every client of the match draws it from those.
/// </summary>
public sealed partial class CharacterController : Character
{
    /// <summary>This frame's way to go, x along the world's x and y along its z.</summary>
    public Vector2 MovementInput { get; set; }

    /// <summary>The stick of the local team's controlled character this frame, zero for the others.</summary>
    public Vector2 JoystickMovementInput { get; private set; }

    /// <summary>Seconds left of the lock that a change of control brought.</summary>
    public float ControlTimer { get; set; }

    /// <summary>Seconds that the current aim has been held.</summary>
    public float AimTime { get; set; }

    /// <summary>An action stick is being dragged.</summary>
    public bool IsDraggingJoystick { get; set; }

    public bool IsAimingFire { get; set; }

    public bool IsAimingPass { get; set; }

    public bool IsAimingTackle { get; set; }

    public bool IsAimingTechnique { get; set; }

    /// <summary>Where the shot is aimed.</summary>
    public Vector3 FirePosition { get; set; }

    /// <summary>How far a shot's aim may stray; the stats leave it at 0.</summary>
    public float FireAim { get; set; }

    /// <summary>What a shot takes from the keeper's energy, handed to the ball with each shot.</summary>
    public float FirePower { get; set; }

    /// <summary>How far along the pitch a clearance flies.</summary>
    public float ClearDistance { get; set; }

    /// <summary>Where the pass is aimed; also where a clearance lands.</summary>
    public Vector3 PassPosition { get; set; }

    public Vector3 PassDirection { get; set; }

    /// <summary>The reach of a ground pass and of an air pass.</summary>
    public float PassMargin { get; set; }

    public float AirPassMargin { get; set; }

    /// <summary>Where this receiver of a lob or a clearance meets the ball.</summary>
    public Vector3 PositionForAirPlay { get; set; }

    public Vector3 TackleDirection { get; set; }

    /// <summary>The tackle's direction as other clients see it.</summary>
    public Vector3 SyncTackleDirection { get; set; }

    /// <summary>What its tackle takes from the victim's technique bar.</summary>
    public float TacklePower { get; set; }

    /// <summary>The biting frames of a tackle are running.</summary>
    public bool DoingTackle { get; set; }

    /// <summary>Seconds left of the tackle's run, -1 when none runs.</summary>
    public float TackleTimer { get; set; } = -1;

    public Vector3 TechniqueDirection { get; set; }

    /// <summary>Of its technique bar, regained per second at normal speed.</summary>
    public float TechniqueRegeneration { get; set; }

    /// <summary>Seconds left of the sprint, -1 when none runs.</summary>
    public float TechniqueTimer { get; set; } = -1;

    /// <summary>The full segment shown on the technique bar.</summary>
    public int ActualTechniqueBar { get; set; } = 3;

    /// <summary>Below this a keeper's pass to it is rolled rather than lofted.</summary>
    public float DistanceToReceiveAirPass { get; init; } = 6;

    /// <summary>Where it stands at each kick-off.</summary>
    public Vector3 KickOffSpot { get; set; }

    public ActionChargeController FireChargeController { get; init; } = null!;

    public ActionChargeController PassChargeController { get; init; } = null!;

    public ActionChargeController AirPassChargeController { get; init; } = null!;

    public ActionChargeController TackleChargeController { get; init; } = null!;

    public ActionChargeController TechniqueChargeController { get; init; } = null!;

    public CharacterBody RigidBody { get; init; } = null!;

    public CollidersController CollidersController { get; init; } = null!;

    public OutfieldRig Rig { get; init; } = null!;

    private float lastMoveSpeed;
    private Vector3 direction;
    private bool shortTackle;

    /// <summary>Server: the tackle was let go and has not ended; its colliders may open only meanwhile.</summary>
    private bool tackleReleased;

    /// <summary>Fire, pass, air pass, tackle and technique.</summary>
    public IEnumerable<ActionChargeController> ChargeControllers =>
        [FireChargeController, PassChargeController, AirPassChargeController, TackleChargeController, TechniqueChargeController];

    /// <summary>The charge bar of the action under way, if it has one.</summary>
    public ActionChargeController? ChargeOf(PlayerAction action) => action switch
    {
        PlayerAction.FIRE or PlayerAction.CLEAR => FireChargeController,
        PlayerAction.PASS => PassChargeController,
        PlayerAction.AIR_PASS => AirPassChargeController,
        PlayerAction.TACKLE => TackleChargeController,
        PlayerAction.TECHNIQUE => TechniqueChargeController,
        _ => null,
    };
}
