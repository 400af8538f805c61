using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class FightGoalTests
{
    [Theory]
    [InlineData(10, 10, 10, 3, 0)]
    [InlineData(10, 10, 0, 1, 1)]
    [InlineData(16, 10, 7, 5, 1)]
    [InlineData(16, 10, 8, 4, -1)]
    [InlineData(10, 17, 6, 3, 0)]
    [InlineData(12, 8, 4, 4, -1)]
    public void A_window_pulls_one_way_by_its_taps_and_a_leader_above_15_counts_half(int team0, int team1, int taps0, int taps1, int pulled) =>
        Assert.Equal(pulled, FightGoalRope.WindowWinner(team0, team1, taps0, taps1));

    [Theory]
    [InlineData(5, 5, 1, 4, 6)]
    [InlineData(19, 0, 0, 20, 0)]
    [InlineData(20, 0, 0, 20, 0)]
    [InlineData(0, 20, 1, 0, 20)]
    [InlineData(0, 7, 1, 0, 8)]
    [InlineData(6, 6, 2, 6, 6)]
    public void A_step_raises_one_end_and_only_then_lowers_the_other(int team0, int team1, int team, int after0, int after1) =>
        Assert.Equal((after0, after1), FightGoalRope.Step(team0, team1, team));

    [Fact]
    public void The_shooters_tapping_beats_the_keeper_and_the_shot_goes_on_from_his_hands()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (attacker, keeper) = StartFight(match);
        var clock = referee.MatchTime;

        // The clock stands still, and a fight decided before its time waits for it.
        Tap(match, match.Home, attacker, referee.FightGoalDuration - 0.2f);
        Assert.Equal((20, 0), (referee.Team0FightCounter, referee.Team1FightCounter));
        Assert.True(referee.FightGoalActive);
        Assert.Equal(clock, referee.MatchTime);
        Assert.True(keeper.HoldsBall);

        match.RunUntil(() => !referee.FightGoalActive, patience: 0.3f);
        var ball = match.Ball;
        Assert.Same(referee.Node, ball.Node.Parent);
        Assert.False(keeper.HoldsBall || ball.Rigidbody.IsFrozen);
        var towardsGoal = Vector3.Normalize(ball.ShootedPosition - ball.Node.Position);
        Assert.Equal(referee.FireMaxCharge, Vector3.Dot(ball.Rigidbody.Velocity, towardsGoal), 0.5f);
        Assert.Equal(0, match.Ball.TeamControl);

        // The bar leans towards whoever looks at it, and goes away with the fight once the clients hear of its end.
        match.Step();
        Assert.Equal(1, match.HomeHud.FightGoalFills[^1]);
        Assert.Equal(0, match.AwayHud.FightGoalFills[^1]);
        Assert.Equal((1, 1), (match.HomeHud.FightGoalEnds, match.AwayHud.FightGoalEnds));
        Assert.Equal(0, TestMatch.RefereeOf(match.Away).Team0FightCounter);
    }

    [Fact]
    public void The_keepers_side_wins_by_tapping_and_the_shooters_lose_half_their_overload_once()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        StartFight(match);
        var rival = referee.Characters[4]!;
        var overload = referee.Team0OverloadLevel;

        // A fight that ends early, as a player object may ask, is not decided a second time when its time is up.
        Tap(match, match.Away, rival, 1);
        Assert.True(referee.Team1FightCounter > referee.Team0FightCounter);
        match.Server.Act(referee.EndFightGoal);

        Assert.False(referee.FightGoalActive);
        Assert.Equal((0, 20), (referee.Team0FightCounter, referee.Team1FightCounter));
        Assert.Equal(1, match.Ball.TeamControl);
        Assert.False(match.Ball.PerfectCharge);
        Assert.Equal(overload - referee.OverloadDecrease, referee.Team0OverloadLevel, 0.001f);
        match.Run(referee.FightGoalDuration);
        Assert.Equal(1, match.HomeHud.FightGoalEnds);
        Assert.Equal(1, match.HomeHud.Layouts[^1]);
        Assert.False(referee.GoalReached);
    }

    /// <summary>
    /// Home's attacker shoots with a full overload, and the rivals' keeper stops the ball in his hands, as his contact
    /// does for such a shot: the counters level at 10, and the fight starts at him.
    /// </summary>
    internal static (CharacterController Attacker, GoalKeeperController Keeper) StartFight(TestMatch match)
    {
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        match.WinRace(match.Home, central);

        // The race for the ball taps the same counters, which the bar does not show.
        Assert.Empty(match.HomeHud.FightGoalFills);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        match.Server.Act(() => referee.FillOverload(0));

        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => match.Ball.Fired, patience: 2);
        match.Server.Act(() =>
        {
            match.Ball.HangUnder(keeper.BallPosition);
            referee.Team0FightCounter = 10;
            referee.Team1FightCounter = 10;
            referee.StartFightGoal(keeper);
        });
        match.Step();
        return (attacker, keeper);
    }

    /// <summary>The player taps as fast as the frames go.</summary>
    private static void Tap(TestMatch match, TestWorld client, CharacterController character, float seconds)
    {
        var copy = TestMatch.On(client, character);
        for (var frame = 0; frame < seconds / TestWorld.FrameTime; frame++)
        {
            client.Act(copy.CmdFightGoalPerformed);
            match.Step();
        }
    }
}
