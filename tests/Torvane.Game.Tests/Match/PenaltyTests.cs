using Torvane.Engine.Maths;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class PenaltyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_penalty_waits_for_both_sides_places_and_aims_or_its_clock_and_is_saved_when_nothing_decides_it(bool aimed)
    {
        using var match = new TestMatch();
        match.HoldBots();
        var referee = match.Referee;
        var shooter = referee.Characters[1]!;
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        match.WinRace(match.Home, shooter);
        var placed = new[] { false, false };
        TestMatch.RefereeOf(match.Home).PenaltyPlaced += () => placed[0] = true;
        TestMatch.RefereeOf(match.Away).PenaltyPlaced += () => placed[1] = true;
        var clock = referee.MatchTime;

        // As the penalty card does, for the side in control.
        match.Server.Act(() =>
        {
            shooter.ShootingPenalty = true;
            referee.ActivatePenalty(0, false);
        });
        match.RunUntil(() => placed.All(done => done), patience: 3);
        Assert.Equal(referee.PenaltyBallPositions[0].Position.Flat, match.Ball.Node.Position.Flat);
        Assert.Equal(referee.PenaltyShooterPositions[0].Position, TestMatch.On(match.Home, shooter).Node.Position);
        Assert.Same(TestMatch.RefereeOf(match.Away).GoalAreas[0], match.AwayHud.PenaltyGoal);

        // The clock starts only once both sides stand ready.
        match.Server.Act(() => referee.PenaltyReadyToStart(0));
        match.Run(0.5f);
        Assert.Equal(-1, referee.PenaltyTime);
        match.Server.Act(() => referee.PenaltyReadyToStart(1));
        Assert.Equal(MatchManager.PenaltyAimTime, referee.PenaltyTime);

        var zones = referee.GoalAreas[0].PenaltyZones;
        if (aimed)
        {
            match.Run(1);
            match.Home.Act(() => TestMatch.RefereeOf(match.Home).GoalAreas[0].SelectPenaltyPosition(1));
            match.Run(0.5f);
            Assert.Equal(0, match.AwayHud.PenaltyAimsEnded);
            match.Away.Act(() => TestMatch.RefereeOf(match.Away).GoalAreas[0].SelectPenaltyPosition(2));
            match.RunUntil(() => match.HomeHud.PenaltyAimsEnded == 1, patience: 1);
            Assert.Equal((zones[1].Position, zones[2].Position), (shooter.PenaltyPosition, keeper.PenaltyPosition));
        }
        else
        {
            match.RunUntil(() => match.HomeHud.PenaltyAimsEnded == 1, patience: MatchManager.PenaltyAimTime + 1);
            Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1, 0], match.AwayHud.PenaltySeconds.Distinct());
            Assert.Contains(zones, zone => zone.Position == shooter.PenaltyPosition);
            Assert.Contains(zones, zone => zone.Position == keeper.PenaltyPosition);
        }

        Assert.Equal(0, referee.PenaltyTime);
        Assert.Equal(PlayerAction.FIRE, shooter.Action);
        match.Run(1.1f);
        Assert.Null(match.HomeHud.PenaltyGoal);

        // A shot that nobody scored or cleared is saved: a ball that rolls in after scores nothing, and play goes on
        // from a kick-off.
        match.Run(MatchManager.UndecidedPenaltyTime - 1);
        match.Server.Act(() => referee.GoalState(0));
        Assert.False(referee.GoalReached);
        match.RunUntil(() => !referee.Penalty, patience: 12);
        Assert.Equal([0, 0], referee.TeamGoals);
        Assert.Equal(clock, referee.MatchTime);
        Assert.Equal(-1, match.Ball.TeamControl);
    }

    [Fact]
    public void Against_bots_one_ready_and_one_aim_do_and_the_lessons_keeper_never_guesses_right()
    {
        const int Kicks = 12;

        using var match = new TestMatch(bots: true, mode: MatchMode.TUTORIAL_2);
        match.HoldBots();
        var referee = match.Referee;
        var shooter = referee.Characters[1]!;
        var zones = referee.GoalAreas[0].PenaltyZones;
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        match.WinRace(match.Home, shooter);
        for (var kick = 0; kick < Kicks; kick++)
        {
            match.Server.Act(() =>
            {
                shooter.ShootingPenalty = true;
                referee.ActivatePenalty(0, false);
            });
            match.Run(MatchManager.PenaltyPlacingDelay + 0.5f);

            match.Server.Act(() => referee.PenaltyReadyToStart(0));
            Assert.Equal(MatchManager.PenaltyAimTime, referee.PenaltyTime);
            var zone = kick % zones.Count;
            match.Home.Act(() => TestMatch.RefereeOf(match.Home).GoalAreas[0].SelectPenaltyPosition(zone));
            match.RunUntil(() => match.HomeHud.PenaltyAimsEnded == kick + 1, patience: 1);

            Assert.Equal(zones[zone].Position, shooter.PenaltyPosition);
            Assert.Contains(zones, other => other.Position == keeper.PenaltyPosition);
            Assert.NotEqual(shooter.PenaltyPosition, keeper.PenaltyPosition);
        }
    }
}
