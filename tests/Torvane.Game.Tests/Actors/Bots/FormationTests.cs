/*
 * Covers how a side arranges itself around position zones and how it picks rivals to mark. The
 * first test passes the ball and checks that the receiver's side is planned around the zone
 * nearest the target. The second moves a rival carrier from one half to the other and watches the
 * top defender change from holding to marking. The last calls the marking directly and measures
 * where the marker is sent. Play is driven through the server and clients, but zones and marks are
 * read from the home client's referee.
 */
using Torvane.Game.Actors.Bots;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors.Bots;

public sealed class FormationTests
{
    [Fact]
    public void A_pass_plans_the_receivers_side_round_the_zone_nearest_to_where_it_goes()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        // Waits out the start delay of the zones and half a second more, so that planning is under
        // way before the pass.
        match.Run(PositionZone.StartDelay + 0.5f);

        // Taken before the pass, since the attacker may move on; the same point later picks the
        // expected zone.
        var target = attacker.Node.Position;
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(target, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);

        var home = TestMatch.RefereeOf(match.Home);
        var formation = PositionZonesController.Of(home, 0)!;
        var zone = formation.GetNearestZone(target)!;
        var (homeDefender, homeCentral, homeAttacker) = (home.Characters[0]!, home.Characters[1]!, home.Characters[2]!);
        Assert.Same(zone, homeAttacker.BotController.ActivePositionZone);
        Assert.Same(homeAttacker, zone.ZoneCharacter);
        Assert.Equal([zone.AttackerPassZones[0], zone.AttackerPassZones[1]], [homeDefender.BotController.ActivePositionZone!, homeCentral.BotController.ActivePositionZone!]);
        // The second of the attacker's pass zones, held here by the central, is also the one
        // offered for an advancing pass.
        Assert.Same(zone.AttackerPassZones[1], zone.GetAdvancePassZone());

        // The rivals' zones know only rivals, though the home side's characters have stood in them.
        var rivalZones = PositionZonesController.Of(home, 1)!.Zones.ToList();
        Assert.Equal(FormationLayout.Bands * FormationLayout.Lanes, rivalZones.Count);
        // Empty zones are allowed; an occupied one must hold a character of team 1.
        Assert.All(rivalZones, rivalZone => Assert.True(rivalZone.ZoneCharacter is null or { TeamNumber: 1 }));
    }

    [Fact]
    public void The_top_defender_holds_his_spot_while_the_ball_is_up_the_pitch_and_marks_when_it_comes_back()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var rivalCentral = referee.Characters[4]!;
        match.WinRace(match.Away, rivalCentral);
        var away = TestMatch.On(match.Away, rivalCentral);
        // Positive X from the centre is the rivals' half as team 0 sees it, so the ball is still
        // far from the home goal.
        match.Away.Act(() => away.Node.Position = away.MatchManager.Centre + new Vector3(6, 0, 1));
        match.Run(2);

        var home = TestMatch.RefereeOf(match.Home);
        var formation = PositionZonesController.Of(home, 0)!;
        var top = formation.TopDefensivePlayer;
        Assert.NotNull(top);
        Assert.False(top.InControl);
        Assert.Null(top.BotController.MarkedCharacter);
        Assert.Equal("Seguir formacion sin nadie que marcar", top.BotController.Behaviour);
        // Only the top defender is excused: the controlled character already marks the carrier.
        Assert.Same(home.Characters[4], home.CharacterInControl[0]!.BotController.MarkedCharacter);

        // The rival carries the ball into the home half: the top defender too takes a rival to mark.
        match.Away.Act(() => away.Node.Position = away.MatchManager.Centre + new Vector3(-6, 0, 1));
        match.Run(2);
        Assert.All(home.TeamOf(0), mate => Assert.NotNull(mate!.BotController.MarkedCharacter));
        Assert.Same(home.Characters[4], home.CharacterInControl[0]!.BotController.MarkedCharacter);
    }

    [Fact]
    public void A_marker_stands_between_the_rival_and_its_own_goal_and_on_the_rival_when_he_stands_on_the_goal()
    {
        // Slot 3 puts the pitch far from the world's origin, where a lost target would send the marker.
        using var match = new TestMatch(slot: 3);
        var home = TestMatch.RefereeOf(match.Home);
        var (marker, rival) = (home.Characters[0]!, home.Characters[4]!);
        // Flattened to Y 0 so that the distances below are measured along the ground.
        var ownGoal = home.GoalAreas[1].Node.Position with { Y = 0 };

        match.Home.Act(() =>
        {
            rival.Node.Position = ownGoal + new Vector3(4, 0, 0);
            marker.BotController.MarkCharacter(rival);
        });
        var between = marker.BotController.TargetPos;
        // The two distances add up to the 4 between goal and rival only if the marker's target
        // lies on the straight line between them. The last argument is a number of decimals, not a
        // tolerance.
        Assert.Equal(4, Vector3.Distance(between, ownGoal) + Vector3.Distance(between, rival.Node.Position), 3);
        // Rules out both ends, which would pass the sum above as well.
        Assert.InRange(Vector3.Distance(between, ownGoal), 0.1f, 3.9f);

        match.Home.Act(() =>
        {
            rival.Node.Position = ownGoal;
            marker.BotController.MarkCharacter(rival);
        });
        // With rival and goal at one point there is no direction between them, and the target must
        // still be that point.
        Assert.Equal(0, Vector3.Distance(ownGoal, marker.BotController.TargetPos), 3);
    }
}
