using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors.Bots;

/// <summary>
/// The automatic behaviour of one outfield character: it steers the character whenever no finger does, on the client that
/// owns it, and acts only through the buttons a player has, so the server treats it exactly like a player. The server sets
/// its level, whose tuning reaches the clients as synchronised fields.
/// </summary>
public sealed partial class BotController : NetworkComponent
{
    /// <summary>A draw of 0 to 99 compared with a chance in percent; this value means that no draw has been made yet.</summary>
    public const int NoDraw = 100;

    public const int LowestLevel = 0;
    public const int HighestLevel = 8;

    /// <summary>A marker or air-play point nearer than this is where the character already stands.</summary>
    private const float Arrived = 0.15f;

    /// <summary>The name of the decision taken last.</summary>
    public string Behaviour { get; private set; } = "";

    /// <summary>The base level, from the opponent's crowns.</summary>
    public int InitialAILevel { get; set; }

    /// <summary>The player's auto mode is on for this character.</summary>
    public bool AutoMode { get; set; }

    /// <summary>Where the character should walk.</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>Nearer than this to <see cref="TargetPos"/>, the character stands; inside its reach of a ball at its feet.</summary>
    public float StopDistance { get; init; } = 0.5f;

    /// <summary>Nearer than this to the marked rival, a charged tackle starts.</summary>
    public float TackleDistance { get; init; } = 2.5f;

    public CharacterController CharacterController { get; private set; } = null!;

    /// <summary>The formation zone that the character holds; none until its side's zones are first planned.</summary>
    public PositionZone? ActivePositionZone { get; set; }

    /// <summary>The move zone chosen while carrying the ball.</summary>
    public PositionZone? NextZoneSelected { get; set; }

    public CharacterController? MarkedCharacter { get; set; }

    /// <summary>-1 undecided, 0 hold back, 1 advance while carrying the ball.</summary>
    public int AdvanceDecided { get; set; } = -1;

    /// <summary>Seconds left until the next decision.</summary>
    public float ReactionTimer { get; set; }

    /// <summary>The kick-off spot, which the character keeps.</summary>
    public Vector3 InitialPosition
    {
        get => CharacterController.KickOffSpot;
        set => CharacterController.KickOffSpot = value;
    }

    private int persueValue;
    private int tackleValue;
    private Vector3 zoneOffset;
    private float randomPositionTimer;
    private int enemiesToGetOver;

    private MatchManager Referee => CharacterController.MatchManager;

    private int Team => CharacterController.TeamNumber;

    private Random Dice => World.Random;

    /// <summary>Finds the character on the same node.</summary>
    public void DefaultAssignments() => CharacterController = Node.Get<CharacterController>();

    protected override void OnCreate() => DefaultAssignments();

    /// <summary>Somebody caught the ball: the next chase and tackle are drawn afresh.</summary>
    public void BallCatched() => ForgetDraws();

    /// <summary>Whether to go forward with the ball from the zone it holds; only a bot decides.</summary>
    public void DecideToAdvance()
    {
        if (!CharacterController.IsBot)
            return;

        NextZoneSelected = null;
        var draw = Dice.Next(100);
        if (ActivePositionZone is { } zone)
        {
            var tutorial = Referee.MatchMode is Shared.MatchMode.TUTORIAL_2 or Shared.MatchMode.TUTORIAL_5;
            if (!tutorial && Referee.IsOverloaded(Team))
                AdvanceDecided = 1;
            else
                AdvanceDecided = draw < zone.AdvancePercent && draw < OffensiveBehaviourPercent ? 1 : 0;
        }

        ForgetDraws();
    }

    /// <summary>This frame's decision, on the client that runs the character.</summary>
    public void BotBehaviour()
    {
        if (BotHold.IsHeld(World))
            return;

        if (!CharacterController.HoldsBall)
        {
            DecideWithoutBall();
            return;
        }

        ReactionTimer -= Time.Delta;
        if (ReactionTimer > 0)
            return;

        ReactionTimer = NextReaction();
        BallPossesionBeaviour();
    }

    /// <summary>The way to go this frame: towards the target, or nowhere once there, facing the ball.</summary>
    public Vector2 Steer()
    {
        var character = CharacterController;
        var way = (TargetPos - character.Node.Position).Flat;
        if (way.Length() >= StopDistance)
            return new Vector2(way.X, way.Z);

        if (character.Action == PlayerAction.NONE && !character.ShootingPenalty && Referee.Ball is { } ball)
            Face(ball.IndicatorPosition);

        return Vector2.Zero;
    }

    /// <summary>Automatic mode off. A release under way still comes, so that no button stays pressed.</summary>
    public void StopAutoMode() => AutoMode = false;

    private void ForgetDraws() => (persueValue, tackleValue) = (NoDraw, NoDraw);

    private float NextReaction() => Dice.Range(MinReactionTime, ReactionTime);

    private void Decide(string behaviour) => Behaviour = behaviour;

    private void Face(Vector3 point)
    {
        var way = (point - CharacterController.Node.Position).Flat;
        if (way.Length() > 1e-5f)
            CharacterController.Node.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
    }

    private PositionZonesController? Formation => PositionZonesController.Of(Referee, Team);

    private bool Arrives(Vector3 point) => Vector3.Distance(CharacterController.Node.Position, point) <= Arrived;
}
