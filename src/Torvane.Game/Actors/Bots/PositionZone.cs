using Torvane.Engine.Maths;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Actors.Bots;

/// <summary>
/// One formation zone of a side: a box over the pitch that carries three formations, one for each role of the character
/// who stands in it, and the chances that a carrier there advances, shoots and passes. Its first child holds the patrol
/// points, whose local positions are offsets from the zone.
/// </summary>
public sealed class PositionZone : Component
{
    /// <summary>The trigger waits this long after the zone starts, so that the kick-off does not plan the formation.</summary>
    public const float StartDelay = 1;

    public int TeamNumber { get; init; }

    public PositionZonesController? PositionZonesController { get; private set; }

    public required BoxCollider Collider { get; init; }

    /// <summary>The character last given this zone.</summary>
    public CharacterController? ZoneCharacter { get; set; }

    /// <summary>Where the two team-mates go, in index order, when a defender holds this zone: back, then ahead.</summary>
    public List<PositionZone> DefenderPassZones { get; } = [];

    public List<PositionZone> MiddleCampPassZones { get; } = [];

    public List<PositionZone> AttackerPassZones { get; } = [];

    /// <summary>Where a carrier in this zone may run when he advances, and when he falls back.</summary>
    public List<PositionZone> AdvanceMoveZones { get; } = [];

    public List<PositionZone> BackMoveZones { get; } = [];

    public int AdvancePercent { get; set; }

    public int ShootPercent { get; set; }

    public int PassPercent { get; set; }

    /// <summary>The chance that a pass from here goes along the ground rather than through the air.</summary>
    public int GroundPassPercent { get; set; }

    private int selectedPatrolPoint;

    private Node PatrolPoints => Node.Children[0];

    protected override void OnCreate()
    {
        Collider.Enabled = false;
        Collider.TriggerEntered += Entered;
    }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerable<Wait> Open()
    {
        PositionZonesController = Node.FindAbove<PositionZonesController>();

        // The bots run on the clients only, so a dedicated server's zones stay shut.
        if (PositionZonesController?.MatchManager is not { IsClient: true } referee)
            yield break;

        yield return Wait.Seconds(StartDelay);
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
            Node.Active = false;
        else
            Collider.Enabled = true;
    }

    private void Entered(Collider other)
    {
        if (other.Tag != MatchTags.Player || other.Node.Find<CharacterController>() is not { } character)
            return;

        if (character.TeamNumber == TeamNumber && character.MatchManager?.MatchMode != MatchMode.TUTORIAL_0 && character.InControl)
            ActivateZone(character);
    }

    /// <summary>The character takes this zone, his team-mates its formation for his role; a carrier decides anew.</summary>
    public void ActivateZone(CharacterController zoneCharacter)
    {
        PositionZonesController?.SelectZones(this, zoneCharacter);
        if (zoneCharacter.HoldsBall)
            zoneCharacter.BotController.DecideToAdvance();
    }

    /// <summary>The next patrol point's offset, turned with the patrol points: 1, 2, ..., the last, then 0 and on.</summary>
    public Vector3 GetPatrolPointOffset()
    {
        var points = PatrolPoints.Children;
        if (points.Count == 0)
            return Vector3.Zero;

        selectedPatrolPoint = (selectedPatrolPoint + 1) % points.Count;
        return Vector3.Transform(points[selectedPatrolPoint].LocalPosition, PatrolPoints.LocalRotation);
    }

    /// <summary>The zone of the team-mate behind, for a pass back; a defender has none.</summary>
    public PositionZone? GetBackPassZone() => PassZonesOf(ZoneCharacter) is { Count: > 0 } zones && RoleOf(ZoneCharacter) != Position.DEFENSE
        ? zones[BackEntry]
        : null;

    /// <summary>The zone of the team-mate ahead, for a pass forward.</summary>
    public PositionZone? GetAdvancePassZone() => PassZonesOf(ZoneCharacter) is { Count: > AdvanceEntry } zones ? zones[AdvanceEntry] : null;

    /// <summary>Turns the patrol points so that they face the zone whose holder sent the character here.</summary>
    public void FacePatrolPoints(PositionZone holder)
    {
        var way = (holder.Node.Position - Node.Position).Flat;
        if (way.Length() > 1e-5f)
            PatrolPoints.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
    }

    /// <summary>The formation for the role of the character who holds this zone, by its slot.</summary>
    public List<PositionZone> PassZonesForSlot(int charIndex) => (charIndex % MatchManager.TeamSize) switch
    {
        0 => DefenderPassZones,
        1 => MiddleCampPassZones,
        _ => AttackerPassZones,
    };

    private const int BackEntry = 0;
    private const int AdvanceEntry = 1;

    private static Position? RoleOf(CharacterController? character) => character?.CharacterProperties.Position;

    private List<PositionZone>? PassZonesOf(CharacterController? character) => RoleOf(character) switch
    {
        Position.DEFENSE => DefenderPassZones,
        Position.CENTRAL => MiddleCampPassZones,
        Position.ATTACKER => AttackerPassZones,
        _ => null,
    };
}
