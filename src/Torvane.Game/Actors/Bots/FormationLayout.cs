using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Actors.Bots;

/// <summary>
/// Lays a side's formation zones over the pitch: three bands from its own goal to the rival's, each split in three across
/// the pitch, with the formations, move zones and chances of each zone. Team 1's are team 0's turned round the centre.
/// </summary>
public static class FormationLayout
{
    public const int Bands = 3;
    public const int Lanes = 3;

    private const int Back = 0;
    private const int Front = 2;
    private const int CentreLane = 1;

    private const float ZoneHeight = 2;

    /// <summary>Where the top defensive player stands, and the second spot, from the own goal's side.</summary>
    private static readonly Vector3 TopDefensiveSpot = new(-11, 0, 0);

    private static readonly Vector3 BottomDefensiveSpot = new(-13, 0, 0);

    /// <summary>A character patrols round its zone's spot, these offsets in turn, turned to face whoever sent him there.</summary>
    private static readonly Vector3[] PatrolOffsets = [new(0, 0, 0), new(1.5f, 0, 0.8f), new(-1, 0, 1.5f), new(0.8f, 0, -1.5f)];

    /// <summary>By band, back to front: the chances to advance, to shoot, to pass, and that a pass goes along the ground.</summary>
    private static readonly (int Advance, int Shoot, int Pass, int Ground)[] Chances = [(60, 0, 70, 60), (65, 6, 55, 70), (50, 30, 40, 80)];

    /// <summary>In the front band's centre lane, straight at the goal, a carrier shoots more.</summary>
    private const int CentreShootBonus = 20;

    private static float BandLength => 2 * Pitch.HalfLength / Bands;

    private static float LaneWidth => 2 * Pitch.HalfWidth / Lanes;

    /// <summary>Adds the defensive spots and the zones to a side's formation node, after its kick-off spots.</summary>
    /// <param name="side">1 for the side that attacks towards +x, -1 for the other.</param>
    public static PositionZonesController Lay(Node formations, int team, float side)
    {
        var flip = new Vector3(side, 1, side);
        var spots = formations.Add(new Node("DefensiveSpots"));
        var top = spots.Add(new Node("Top") { LocalPosition = TopDefensiveSpot * flip });
        var bottom = spots.Add(new Node("Bottom") { LocalPosition = BottomDefensiveSpot * flip });
        var zones = new PositionZone[Bands, Lanes];
        for (var band = 0; band < Bands; band++)
        {
            for (var lane = 0; lane < Lanes; lane++)
                zones[band, lane] = AddZone(formations, team, band, lane, flip);
        }

        for (var band = 0; band < Bands; band++)
        {
            for (var lane = 0; lane < Lanes; lane++)
                Plan(zones, band, lane);
        }

        return formations.Attach(new PositionZonesController { TeamNumber = team, TopDefensiveTransform = top, BottomDefensiveTransform = bottom });
    }

    private static PositionZone AddZone(Node formations, int team, int band, int lane, Vector3 flip)
    {
        var centre = new Vector3((band + 0.5f) * BandLength - Pitch.HalfLength, 0, (lane + 0.5f) * LaneWidth - Pitch.HalfWidth);
        var node = formations.Add(new Node($"Zone{band}{lane}") { LocalPosition = centre * flip });
        var patrol = node.Add(new Node("PatrolPoints"));
        foreach (var offset in PatrolOffsets)
            patrol.Add(new Node("Point") { LocalPosition = offset });

        var box = node.Attach(new BoxCollider(new Vector3(BandLength, ZoneHeight, LaneWidth))
        {
            IsTrigger = true,
            Centre = new Vector3(0, ZoneHeight / 2, 0),
        });
        var (advance, shoot, pass, ground) = Chances[band];
        return node.Attach(new PositionZone
        {
            TeamNumber = team,
            Collider = box,
            AdvancePercent = advance,
            ShootPercent = band == Front && lane == CentreLane ? shoot + CentreShootBonus : shoot,
            PassPercent = pass,
            GroundPassPercent = ground,
        });
    }

    /// <summary>
    /// The three formations of a zone, so that the side spreads over the pitch: a defender with the ball has the central
    /// one band ahead and the attacker two ahead on the other wing; a central has the defender behind in the middle and
    /// the attacker ahead on the other wing; an attacker has the defender back in the middle and the central beside him.
    /// </summary>
    private static void Plan(PositionZone[,] zones, int band, int lane)
    {
        var zone = zones[band, lane];
        var across = lane == CentreLane ? 0 : Lanes - 1 - lane;
        var inside = lane == CentreLane ? Lanes - 1 : CentreLane;
        Spread(zones, (band, lane), zone.DefenderPassZones, (band + 1, inside), (band + 2, across));
        Spread(zones, (band, lane), zone.MiddleCampPassZones, (band - 1, CentreLane), (band + 1, across));
        Spread(zones, (band, lane), zone.AttackerPassZones, (band - 2, CentreLane), (band - 1, inside));

        if (band < Front)
            zone.AdvanceMoveZones.AddRange(Distinct(zones[band + 1, lane], zones[band + 1, CentreLane]));
        else if (lane != CentreLane)
            zone.AdvanceMoveZones.Add(zones[band, CentreLane]);

        if (band > Back)
            zone.BackMoveZones.AddRange(Distinct(zones[band - 1, lane], zones[band - 1, CentreLane]));
        else if (lane != CentreLane)
            zone.BackMoveZones.Add(zones[band, CentreLane]);
    }

    /// <summary>Two places, each the wished one inside the pitch or the nearest zone still free, apart from the holder's.</summary>
    private static void Spread(PositionZone[,] zones, (int Band, int Lane) holder, List<PositionZone> into, params (int Band, int Lane)[] wishes)
    {
        var taken = new List<(int, int)> { holder };
        foreach (var (band, lane) in wishes)
        {
            var wish = (Math.Clamp(band, Back, Front), Math.Clamp(lane, 0, Lanes - 1));
            var place = Cells().Where(cell => !taken.Contains(cell)).MinBy(cell => Gap(cell, wish));
            taken.Add(place);
            into.Add(zones[place.Item1, place.Item2]);
        }
    }

    private static IEnumerable<(int, int)> Cells() =>
        Enumerable.Range(0, Bands).SelectMany(band => Enumerable.Range(0, Lanes).Select(lane => (band, lane)));

    private static int Gap((int Band, int Lane) a, (int Band, int Lane) b) => Math.Abs(a.Band - b.Band) + Math.Abs(a.Lane - b.Lane);

    private static IEnumerable<PositionZone> Distinct(PositionZone a, PositionZone b) => a == b ? [a] : [a, b];
}
