using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Art.Effects;
using Torvane.Game.Data;
using Torvane.Game.Match.Cards;

namespace Torvane.Game.Match;

/// <summary>
/// Builds the referee of a match with everything that the ball can meet: turf, walls, ceiling, posts, nets and the goals'
/// triggers, so that a server needs no stadium. All of it is measured from the referee, on the match's own slot.
/// </summary>
public static class RefereeTemplate
{
    private const float WallThickness = 1;
    private const float NetThickness = 0.1f;

    /// <summary>A keeper stands this far before its line.</summary>
    private const float KeeperStep = 0.6f;

    /// <summary>The keeper keeps inside its goal area, this far from its line.</summary>
    private const float KeeperLineGap = 0.3f;

    /// <summary>Where the ball is aimed at for a penalty, within the keeper's dive.</summary>
    private const float PenaltyZoneLow = 0.45f;

    private const float PenaltyZoneHigh = 1.75f;
    private const float PenaltyZoneSide = 1.35f;

    /// <summary>How far behind the ball the taker of a penalty stands, and how far to the side of its line to the goal.</summary>
    private const float PenaltyRunUp = 1.2f;

    private const float PenaltyRunUpAside = 0.6f;

    /// <summary>Team 0's kick-off spots, defender, central and attacker; the central is the one nearest the ball.</summary>
    private static readonly Vector3[] KickOffSpots = [new(-8, 0, -3), new(-3.5f, 0, 0), new(-6, 0, 4)];

    /// <summary>The side of the goal that each team attacks, team 0 first.</summary>
    private static readonly float[] TeamSides = [1, -1];

    private static float OuterLength => Pitch.HalfLength + Pitch.GoalDepth + WallThickness;

    public static Node Build()
    {
        var isBatch = World.Current.Platform.App.IsBatchMode;
        var root = new Node(MatchTemplates.Referee) { new NetworkMatch(), new PhysicsSpace() };
        root.Add(BuildWalls());
        GoalArea[] goals = [BuildGoal(root, side: 1, team: 0), BuildGoal(root, side: -1, team: 1)];
        var team0 = root.Add(BuildFormations("Team0Formations", 0));
        var team1 = root.Add(BuildFormations("Team1Formations", 1));
        var marker = root.Add(new Node("CharacterForPassMarker") { LocalPosition = ReceiverMarker.Parked });
        marker.Add(new Node("Ring"));
        var receiverMarker = marker.Attach(new ReceiverMarker());
        var celebration = new GoalCelebrationController
        {
            TeamCelebrationTransform = [.. CelebrationSpots(root, "CelebrationSpot", CelebrationSpotAside)],
            TeamCelebrationPenaltyTransform = [.. CelebrationSpots(root, "PenaltyCelebrationSpot", PenaltyCelebrationSpotAside)],
        };
        var manager = new MatchManager
        {
            GoalAreas = goals,
            Team0Formations = team0,
            Team1Formations = team1,
            CelebrationController = celebration,
            CharacterForPassMarker = receiverMarker,
            TorvaneCards = root.Add(new Node(nameof(MatchManager.TorvaneCards))),
            FallBallEffect = isBatch ? null : root.Add(MatchEffects.FallBall()),
            PenaltyBallPositions = [.. PenaltySpots(root, "PenaltyBall", 0, 0)],
            PenaltyShooterPositions = [.. PenaltySpots(root, "PenaltyShooter", PenaltyRunUp, PenaltyRunUpAside)],
        };
        manager.ApplyTuning(StaticData.Instance.Content.MatchTuning);
        CardTemplates.AddTo(manager.TorvaneCards, manager);
        celebration.MatchManager = manager;
        foreach (var goal in goals)
            goal.MatchManager = manager;

        root.Add(manager);
        root.Add(celebration);
        return root;
    }

    private static Node BuildWalls()
    {
        var length = 2 * OuterLength;
        var width = 2 * (Pitch.HalfWidth + WallThickness);
        var walls = new Node("Walls");
        walls.Add(Box("Ground", MatchTags.Ground, new Vector3(0, -WallThickness / 2, 0), new Vector3(length, WallThickness, width)));
        walls.Add(Box("Ceiling", MatchTags.Border, new Vector3(0, Pitch.Ceiling + WallThickness / 2, 0), new Vector3(length, WallThickness, width)));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var touchline = side * (Pitch.HalfWidth + WallThickness / 2);
            walls.Add(Box("Touchline", MatchTags.Border, new Vector3(0, Pitch.Ceiling / 2, touchline), new Vector3(length, Pitch.Ceiling, WallThickness)));

            // Each goal line is walled but for the mouth, and above the bar.
            var line = side * (Pitch.HalfLength + WallThickness / 2);
            var beside = (Pitch.HalfWidth - Pitch.GoalWidth / 2) / 2 + Pitch.GoalWidth / 2;
            var besideSize = new Vector3(WallThickness, Pitch.Ceiling, Pitch.HalfWidth - Pitch.GoalWidth / 2);
            walls.Add(Box("GoalLine", MatchTags.Border, new Vector3(line, Pitch.Ceiling / 2, beside), besideSize));
            walls.Add(Box("GoalLine", MatchTags.Border, new Vector3(line, Pitch.Ceiling / 2, -beside), besideSize));
            var aboveBar = Pitch.Ceiling - Pitch.GoalHeight;
            walls.Add(Box("AboveBar", MatchTags.Border, new Vector3(line, Pitch.GoalHeight + aboveBar / 2, 0), new Vector3(WallThickness, aboveBar, Pitch.GoalWidth)));
        }

        return walls;
    }

    private static GoalArea BuildGoal(Node root, float side, int team)
    {
        var goal = root.Add(new Node($"Goal{team}") { LocalPosition = new Vector3(side * Pitch.HalfLength, 0, 0) });
        foreach (var post in (ReadOnlySpan<float>)[-1, 1])
        {
            var postNode = goal.Add(new Node("Post") { LocalPosition = new Vector3(0, Pitch.GoalHeight / 2, post * Pitch.GoalWidth / 2) });
            postNode.Add(new CapsuleCollider(Pitch.PostRadius, Pitch.GoalHeight));
        }

        var bar = goal.Add(new Node("Bar") { LocalPosition = new Vector3(0, Pitch.GoalHeight, 0), LocalRotation = Quaternion.Around(Vector3.UnitX, 90) });
        bar.Add(new CapsuleCollider(Pitch.PostRadius, Pitch.GoalWidth));

        var depth = side * Pitch.GoalDepth;
        var netHeight = new Vector3(0, Pitch.GoalHeight / 2, 0);
        goal.Add(Box("BackNet", MatchTags.GoalNet, netHeight + new Vector3(depth + side * NetThickness / 2, 0, 0), new Vector3(NetThickness, Pitch.GoalHeight, Pitch.GoalWidth)));
        foreach (var post in (ReadOnlySpan<float>)[-1, 1])
        {
            var sideNet = netHeight + new Vector3(depth / 2, 0, post * (Pitch.GoalWidth / 2 + NetThickness / 2));
            goal.Add(Box("SideNet", MatchTags.GoalNet, sideNet, new Vector3(Pitch.GoalDepth, Pitch.GoalHeight, NetThickness)));
        }

        goal.Add(Box("TopNet", MatchTags.GoalNet, new Vector3(depth / 2, Pitch.GoalHeight + NetThickness / 2, 0), new Vector3(Pitch.GoalDepth, NetThickness, Pitch.GoalWidth)));

        // The whole ball must be over the line.
        var inside = Pitch.GoalDepth - 2 * Pitch.BallRadius;
        var triggerNode = goal.Add(new Node("GoalTrigger") { LocalPosition = new Vector3(side * (2 * Pitch.BallRadius + inside / 2), Pitch.GoalHeight / 2, 0) });
        var trigger = triggerNode.Attach(new BoxCollider(new Vector3(inside, Pitch.GoalHeight, Pitch.GoalWidth)) { IsTrigger = true });

        var middle = goal.Add(new Node("MiddlePoint") { LocalPosition = new Vector3(0, Pitch.GoalHeight / 2, 0) });
        var ground = goal.Add(new Node("MiddleGroundPoint") { LocalPosition = new Vector3(-side * KeeperStep, 0, 0) });
        var zones = new List<Node>();
        foreach (var (height, across) in (ReadOnlySpan<(float, float)>)[(PenaltyZoneHigh, -1), (PenaltyZoneHigh, 1), (PenaltyZoneLow, -1), (PenaltyZoneLow, 1)])
            zones.Add(goal.Add(new Node("PenaltyZone") { LocalPosition = new Vector3(0, height, across * PenaltyZoneSide) }));

        var (nearX, farX) = (Pitch.HalfLength - Pitch.GoalAreaDepth, Pitch.HalfLength - KeeperLineGap);
        return goal.Attach(new GoalArea
        {
            GoalTeamNumber = team,
            Trigger = trigger,
            MinX = side > 0 ? nearX : -farX,
            MaxX = side > 0 ? farX : -nearX,
            MinZ = -Pitch.GoalAreaWidth / 2,
            MaxZ = Pitch.GoalAreaWidth / 2,
            MiddlePoint = middle,
            MiddleGroundPoint = ground,
            Height = Pitch.GoalHeight / 2,
            Width = Pitch.GoalWidth / 2,
            PenaltyZones = zones,
        });
    }

    /// <summary>The children of the first child are the kick-off spots, by slot; the formation zones follow.</summary>
    private static Node BuildFormations(string name, int team)
    {
        var side = TeamSides[team];
        var spots = new Node("KickOffSpots");
        foreach (var spot in KickOffSpots)
            spots.Add(new Node("Spot") { LocalPosition = spot * new Vector3(side, 1, side) });

        var formations = new Node(name) { spots };
        FormationLayout.Lay(formations, team, side);
        return formations;
    }

    /// <summary>
    /// Per team, the scorer's spot on the halfway line, on his own half and facing the near touchline, where the
    /// celebration's cameras look. It shows only during the celebration.
    /// </summary>
    private static IEnumerable<Node> CelebrationSpots(Node root, string name, float aside)
    {
        foreach (var side in TeamSides)
        {
            var spot = new Node(name) { LocalPosition = new Vector3(-side * aside, 0, -CelebrationSpotOffLine), Active = false };
            spot.LookAt(spot.Position - Vector3.UnitZ);
            yield return root.Add(spot);
        }
    }

    private const float CelebrationSpotAside = 1.5f;

    /// <summary>A penalty's shooters stand a little wider, so that both fit when each side shot one.</summary>
    private const float PenaltyCelebrationSpotAside = 3;

    private const float CelebrationSpotOffLine = 2;

    /// <summary>
    /// Per shooting team: team 0 shoots at the goal at +x. The taker stands back from the ball and to one side of it, away
    /// from the side the penalty's view is taken from, so that the ball shows beside him rather than behind his legs;
    /// each spot faces the ball.
    /// </summary>
    private static IEnumerable<Node> PenaltySpots(Node root, string name, float runUp, float aside)
    {
        foreach (var side in TeamSides)
        {
            var ball = new Vector3(side * (Pitch.HalfLength - Pitch.PenaltySpotDistance), 0, 0);
            var here = ball - new Vector3(side * runUp, 0, -side * aside);
            var towardsBall = Quaternion.Looking(runUp > 0 ? ball - here : new Vector3(side, 0, 0));
            yield return root.Add(new Node(name) { LocalPosition = here, LocalRotation = towardsBall });
        }
    }

    private static Node Box(string name, string tag, Vector3 position, Vector3 size)
    {
        var box = new Node(name) { Tag = tag, LocalPosition = position };
        box.Add(new BoxCollider(size));
        return box;
    }
}
