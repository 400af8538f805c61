using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Match;

/// <summary>
/// The referee of one match on the server, and its mirror on each client that sees the match: the clock, the score, the
/// control of the ball and the six field characters, team 0 at indices 0 to 2 and team 1 at 3 to 5. Team 0 attacks
/// towards +x; <see cref="GoalAreas"/>[t] is the goal that team t attacks.
/// </summary>
public sealed partial class MatchManager : NetworkComponent
{
    public const int TeamSize = 3;
    public const int FieldCharacters = 2 * TeamSize;

    /// <summary>The server's record of the match; clients never have it.</summary>
    public IMatchRecord? Match { get; set; }

    /// <summary>Outfield characters by <see cref="Character.CharIndex"/>; a slot is empty until its character exists.</summary>
    public CharacterController?[] Characters { get; } = new CharacterController?[FieldCharacters];

    /// <summary>Entry t is the goal that team t attacks, so its keeper is the other team's.</summary>
    public IReadOnlyList<GoalArea> GoalAreas { get; init; } = [];

    public BallController? Ball { get; set; }

    /// <summary>The children of its first child are team 0's kick-off spots, defender first.</summary>
    public Node Team0Formations { get; init; } = null!;

    public Node Team1Formations { get; init; } = null!;

    public GoalCelebrationController CelebrationController { get; init; } = null!;

    /// <summary>The parent of the match's secret-weapon card objects, by card index.</summary>
    public Node TorvaneCards { get; init; } = null!;

    /// <summary>The ball that drops on the centre spot at a kick-off; clients only.</summary>
    public Node? FallBallEffect { get; init; }

    /// <summary>Per shooting team, where the taker of a penalty stands.</summary>
    public IReadOnlyList<Node> PenaltyShooterPositions { get; init; } = [];

    /// <summary>Per shooting team, where the ball of a penalty lies.</summary>
    public IReadOnlyList<Node> PenaltyBallPositions { get; init; } = [];

    /// <summary>Follows the receiver that the pass aim points at; parked off the pitch while there is none.</summary>
    public ReceiverMarker CharacterForPassMarker { get; init; } = null!;

    /// <summary>The player's view of the match; none on a server, and none until the view exists.</summary>
    public IMatchHud? Hud { get; set; }

    /// <summary>The local player's movement stick, which the touch controls write on a client.</summary>
    public Vector2 MovementJoystick { get; set; }

    /// <summary>The tuning in force. On a client it is read from <see cref="PlayFabJson"/>.</summary>
    public MatchTuning Tuning { get; private set; } = null!;

    /// <summary>The local player's team, told by the player object on a client.</summary>
    public int LocalPlayerTeam { get; set; }

    /// <summary>The local player's mode on a client, the record's on the server.</summary>
    public MatchMode MatchMode => Match?.MatchMode ?? LocalMatchMode;

    /// <summary>On a client, the mode that its own profile asked for.</summary>
    public MatchMode LocalMatchMode { get; set; }

    /// <summary>
    /// The only referee that a client sees: its local player's, or the one that started there when no player object
    /// is in play. A server has many, and none of them is this.
    /// </summary>
    public static MatchManager? Local => MirrorPlayer.LocalPlayer?.MatchManager ?? World.Current.Singleton<MatchManager>();

    /// <summary>The point on the halfway line and the long centre line, from which the pitch is measured.</summary>
    public Vector3 Centre => Node.Position;

    /// <summary>The team's controlled character, on the server.</summary>
    public CharacterController?[] CharacterInControl { get; } = new CharacterController?[2];

    /// <summary>The character that the local player controls, on a client.</summary>
    public CharacterController? ClientCharacterInControl { get; set; }

    public CharacterController? CharacterWithBall { get; set; }

    /// <summary>An outfield character or a keeper.</summary>
    public Character? LastCharacterWithBall { get; set; }

    /// <summary>The receiver of the pass in flight.</summary>
    public CharacterController? CharacterForPass { get; set; }

    /// <summary>Per team, the team-mate that the current pass aim points at.</summary>
    public CharacterController?[] CharacterTargetedForPass { get; } = new CharacterController?[2];

    public CharacterController?[] NearestCharacters { get; } = new CharacterController?[2];

    /// <summary>Per team: the player asked for a character, so the periodic pick leaves the team alone for a while.</summary>
    public bool[] IgnoreChanges { get; } = new bool[2];

    /// <summary>Goals by team; a client keeps them from the goals that it is told of.</summary>
    public int[] TeamGoals { get; } = new int[2];

    public int[] TeamShoots { get; } = new int[2];

    public int[] TeamPasses { get; } = new int[2];

    public int[] TeamTackles { get; } = new int[2];

    /// <summary>Display only: what each team's next goal is worth, as the scoreboard shows it.</summary>
    public int Team0GoalMultiplier { get; set; } = 1;

    public int Team1GoalMultiplier { get; set; } = 1;

    /// <summary>Per team, the start-of-match card pick is over.</summary>
    public bool[] TeamCountDownSync { get; } = new bool[2];

    /// <summary>Seconds that a client may take to pick a card's target.</summary>
    public float CardUsedTime { get; init; } = 10;

    public bool[] TeamPenaltyReady { get; } = new bool[2];

    public bool[] TeamPenaltyTargeted { get; } = new bool[2];

    /// <summary>Shoot-out goals by team.</summary>
    public int[] TeamDrawPenaltyGoals { get; } = new int[2];

    /// <summary>The shoot-out is still in its first round of six kicks.</summary>
    public bool FirstDrawRound { get; set; } = true;

    public int DrawPenaltyTurn { get; set; }

    /// <summary>Experience for a win, then for a loss.</summary>
    public int[] XPRewards { get; } = new int[2];

    public int GoalXP { get; private set; }

    /// <summary>How far before its goal a keeper comes out, and how far it may stray.</summary>
    public float InnerAreaDistance { get; init; } = 1.5f;

    public float OutAreaDistance { get; init; } = 4;

    /// <summary>How long the window is open in which an action counts as timed.</summary>
    public float SyncActionTime { get; init; } = 0.25f;

    public LayerMask Team0Layer { get; } = MatchLayers.MaskOfTeam(0);

    public LayerMask Team1Layer { get; } = MatchLayers.MaskOfTeam(1);

    public LayerMask BallLayer { get; } = LayerMask.Of(MatchLayers.Ball);

    /// <summary>The share of the shot aim's spread that the fire stat can take away, and its margin.</summary>
    public float MaxFireAim { get; init; } = 1;

    public float FireAimMargin { get; init; } = 1;

    /// <summary>Turns a clearance's length into the speed that lands it there, with no drag in the air.</summary>
    public const float AIR_BALL_FACTOR = 4.964369773864746f;

    /// <summary>Which character of a team is its defender, central and attacker by slot.</summary>
    public static Shared.Position PositionOfSlot(int index) => (index % TeamSize) switch
    {
        0 => Shared.Position.DEFENSE,
        1 => Shared.Position.CENTRAL,
        _ => Shared.Position.ATTACKER,
    };

    public CharacterController?[] TeamOf(int team) => Characters[(team * TeamSize)..((team + 1) * TeamSize)];

    /// <summary>The keeper who defends the team's own goal.</summary>
    public GoalKeeperController? OwnKeeperOf(int team) => GoalAreas.Count > 1 ? GoalAreas[1 - team].GoalKeeperController : null;

    /// <summary>How far a direction is from the way to a point: 0 the same way, about 1.41 square to it, 2 opposite.</summary>
    public static float GetEqualDirectionValue(Vector3 looker, Vector3 direction, Vector3 lookPoint)
    {
        const float Together = 1e-5f;

        var toPoint = lookPoint - looker;
        var unit = toPoint.Length() <= Together ? Vector3.Zero : Vector3.Normalize(toPoint);
        return (unit - direction).Length();
    }
}
