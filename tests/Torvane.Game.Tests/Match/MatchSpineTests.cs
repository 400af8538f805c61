using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class MatchSpineTests
{
    /// <summary>Short enough that the whole of it is the last minute, in which every goal counts double.</summary>
    private const float Duration = 20;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_runs_from_the_race_for_the_ball_through_a_goal_to_the_last_action(bool host)
    {
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration }, host: host);

        // The play below is set, so nobody else may step into it.
        match.HoldBots();
        var referee = match.Referee;
        var (central, attacker, rivalCentral) = (referee.Characters[1]!, referee.Characters[2]!, referee.Characters[4]!);
        var rivalSpots = referee.TeamOf(1).Select(rival => rival!.Node.Position).ToList();

        // Only the home side taps in the race, so only it runs.
        Assert.Same(central, referee.CharacterInControl[0]);
        match.Run(1);
        Assert.Equal(Duration, referee.MatchTime);
        match.WinRace(match.Home, central);
        Assert.Equal(0, match.Ball.TeamControl);
        Assert.Equal(rivalSpots, referee.TeamOf(1).Select(rival => rival!.Node.Position));

        var clock = referee.MatchTime;
        match.Run(0.5f);
        Assert.InRange(clock - referee.MatchTime, 0.45f, 0.55f);
        Assert.Equal(referee.MatchTime, match.HomeHud.ShownTime, 0.2f);
        Assert.Equal((1, 2), (match.HomeHud.DoubleGoals, TestMatch.RefereeOf(match.Home).Team0GoalMultiplier));

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        Assert.Equal(1, referee.TeamPasses[0]);
        Assert.Same(attacker, referee.CharacterInControl[0]);
        Assert.False(attacker.LockControls);

        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => referee.GoalReached, patience: 3);
        Assert.Equal([2, 0], referee.TeamGoals);
        Assert.Equal((1, 2), (referee.TeamShoots[0], attacker.CharacterProperties.Goals));
        match.RunUntil(() => match.HomeHud.Goals.Count == 1 && match.AwayHud.Goals.Count == 1);
        Assert.Equal((0, attacker.CharIndex, 2, 2), match.HomeHud.Goals.Single());
        Assert.Equal((1, attacker.CharIndex, 2, 2), match.AwayHud.Goals.Single());

        // The clock stands still through the celebration, and play starts again from the kick-off spots.
        clock = referee.MatchTime;
        match.RunUntil(() => !referee.GoalReached, patience: 15);
        match.Run(1);
        Assert.Equal(clock, referee.MatchTime);
        Assert.Equal(-1, match.Ball.TeamControl);
        Assert.Equal(referee.Centre.X, match.Ball.Node.Position.X, 0.01f);
        foreach (var client in new[] { match.Server, match.Home, match.Away })
        {
            var seen = client == match.Server ? referee : TestMatch.RefereeOf(client);
            Assert.All(seen.Characters, one => Assert.Equal(0, Vector3.Distance(one!.KickOffSpot, one.Node.Position), 0.05f));
        }

        Assert.Equal(1, match.AwayHud.KickOffs);

        // The rivals win the second race and hold the ball until the time is up: their last action goes on.
        match.WinRace(match.Away, rivalCentral);
        match.RunUntil(() => referee.MatchTime <= 0, patience: Duration + 5);
        match.Run(1);
        Assert.False(referee.MatchEnd);
        Assert.Contains("LAST_ACTION", match.HomeHud.Notifications);

        // It ends as soon as the ball goes to the other side.
        TestMatch.Release(match.Away, rivalCentral, PlayerAction.PASS, 0, away => away.CmdPassCanceled(central.Node.Position, -1));
        match.RunUntil(() => referee.MatchEnd, patience: 3);
        Assert.Equal(0, match.Ball.TeamControl);
        match.RunUntil(() => match.HomeHud.Whistles == 1 && match.AwayHud.Whistles == 1);
        Assert.Equal([2, 0], referee.TeamGoals);

        // After the whistle nothing scores.
        match.Server.Act(() => referee.GoalState(1));
        Assert.Equal([2, 0], referee.TeamGoals);
    }
}
