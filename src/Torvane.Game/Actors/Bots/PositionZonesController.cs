using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Actors.Bots;

/// <summary>
/// The formation zones of one side, and who marks whom while the rival has the ball. Its first two children hold the
/// kick-off spots and the defensive spots; its zones are its children from the third on. It is state of each client.
/// </summary>
public sealed class PositionZonesController : Component
{
    /// <summary>The children before the zones.</summary>
    public const int FirstZone = 2;

    /// <summary>A top defensive player this near the controlled team-mate leaves the controlled one's rival to him.</summary>
    private const float CoverRadius = 5;

    public int TeamNumber { get; init; }

    /// <summary>The referee whose node holds the formation.</summary>
    public MatchManager MatchManager => field ??= Node.FindAbove<MatchManager>()!;

    /// <summary>The spot in front of the own goal that the top defensive player holds.</summary>
    public required Node TopDefensiveTransform { get; init; }

    /// <summary>A second spot, which nobody is chosen to hold: the two free team-mates mark or keep their zones.</summary>
    public required Node BottomDefensiveTransform { get; init; }

    public CharacterController? TopDefensivePlayer { get; private set; }

    public CharacterController? BottomDefensivePlayer { get; private set; }

    public IEnumerable<PositionZone> Zones => Node.Children.Skip(FirstZone).Select(child => child.Find<PositionZone>()).OfType<PositionZone>();

    /// <summary>The formation of a side on that referee, once it has one.</summary>
    public static PositionZonesController? Of(MatchManager referee, int team) =>
        (team == 0 ? referee.Team0Formations : referee.Team1Formations)?.Find<PositionZonesController>();

    /// <summary>The zone nearest to a point; the first of equal distances wins.</summary>
    public PositionZone? GetNearestZone(Vector3 point)
    {
        PositionZone? nearest = null;
        var best = float.MaxValue;
        foreach (var zone in Zones)
        {
            var distance = Vector3.Distance(zone.Node.Position, point);
            if (distance < best)
                (nearest, best) = (zone, distance);
        }

        return nearest;
    }

    /// <summary>The zone that the side's formation was last planned round.</summary>
    public PositionZone? PlannedZone { get; private set; }

    /// <summary>The character takes the zone; his two team-mates, in index order, the formation it lists for his role.</summary>
    public void SelectZones(PositionZone zone, CharacterController? zoneCharacter)
    {
        PlannedZone = zone;
        if (zoneCharacter is not null)
        {
            zoneCharacter.BotController.ActivePositionZone = zone;
            zone.ZoneCharacter = zoneCharacter;
        }

        var formation = zone.PassZonesForSlot(zoneCharacter?.CharIndex ?? 0);
        var mate = 0;
        foreach (var character in MatchManager.Characters)
        {
            if (character is null || character.TeamNumber != TeamNumber || character == zoneCharacter)
                continue;

            if (mate >= formation.Count)
                break;

            var place = formation[mate++];
            character.BotController.ActivePositionZone = place;
            place.ZoneCharacter = character;
            place.FacePatrolPoints(zone);
        }
    }

    /// <summary>Who marks whom while the rival side or nobody has the ball.</summary>
    public void AssignDefensivePlayers()
    {
        var referee = MatchManager;
        var team = TeamNumber;
        var controlled = referee.CharacterInControl[team];
        var threat = referee.CharacterWithBall ?? referee.CharacterForPass;
        controlled?.BotController.MarkedCharacter = threat;
        if (referee.IgnoreChanges[team])
            return;

        TopDefensivePlayer = BottomDefensivePlayer = null;
        var mates = referee.TeamOf(team).OfType<CharacterController>().ToList();
        var rivals = referee.TeamOf(1 - team).OfType<CharacterController>().ToList();
        var spot = TopDefensiveTransform.Position;
        TopDefensivePlayer = mates.Where(mate => !mate.InControl).MinBy(mate => Vector3.Distance(mate.Node.Position, spot));
        var controlledMark = controlled?.BotController.MarkedCharacter;
        if (mates.FirstOrDefault(mate => !mate.InControl && mate != TopDefensivePlayer) is { } marker)
            marker.BotController.MarkedCharacter = rivals.FirstOrDefault(rival => rival != controlledMark);

        if (TopDefensivePlayer is not { } top)
            return;

        if (referee.Ball is { } ball && IsInRivalHalf(ball.Node.Position.X))
        {
            top.BotController.MarkedCharacter = null;
            return;
        }

        if (top.BotController.MarkedCharacter is not null)
            return;

        foreach (var rival in rivals)
        {
            var covered = rival == controlledMark && controlled is not null
                && Vector3.Distance(top.Node.Position, controlled.Node.Position) <= CoverRadius
                && (team == 0 ? controlled.Node.Position.X < rival.Node.Position.X : controlled.Node.Position.X > rival.Node.Position.X);
            if (!covered)
                top.BotController.MarkedCharacter = rival;
        }
    }

    private bool IsInRivalHalf(float x) => TeamNumber == 0 ? x > MatchManager.Centre.X : x < MatchManager.Centre.X;
}
