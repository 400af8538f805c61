/*
 * Plays a penalty given by a card from the placing of the characters to the restart at a kick-off.
 * A test awards the kick, waits until the HUD shows the aim, starts the clock, and then aims or
 * lets the time run out; the ball is fired once both sides have a zone. The order matters, because
 * an aim sent before the clock starts is not counted. BothReady and Aim also serve the shoot-out
 * tests, so a change to them reaches those too.
 */
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class PenaltyTests
{
    /// <summary>What the penalty card does for its team: its target takes the kick.</summary>
    internal static void AwardPenalty(TestMatch match, CharacterController shooter) => PenaltyKicks.Award(match, shooter);

    /// <summary>
    /// Both clients have placed their characters and show the aim; their player objects say so, and the clock starts.
    /// </summary>
    internal static void BothReady(TestMatch match, int penalties = 1)
    {
        // The HUD lists grow through the whole match, so penalties is the running total: the third
        // kick must pass 3. A list already longer than that would never match, and the wait would
        // run out.
        match.RunUntil(() => match.HomeHud.PenaltyAims.Count == penalties && match.AwayHud.PenaltyAims.Count == penalties, patience: 3);
        PenaltyKicks.StartClock(match);
    }

    /// <summary>A player touches a zone of the board on its client.</summary>
    internal static void Aim(TestWorld client, int zone) => PenaltyKicks.Aim(client, zone);

    private static void Near(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.05f);

    [Fact]
    public void A_penalty_from_a_card_places_everybody_and_draws_the_aims_that_never_came()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        var clock = referee.MatchTime;
        AwardPenalty(match, central);
        Assert.True(referee.Penalty);
        match.Run(MatchManager.PenaltyPlacingDelay + 0.5f);

        Assert.Equal((1, 1), (match.HomeHud.PenaltyStarts, match.AwayHud.PenaltyStarts));
        // The first number is 0 for the side that shoots and 1 for the side that keeps; the second
        // counts a side's shoot-out kicks from 0 and is -1 for a penalty from a card.
        Assert.Equal([(0, -1)], match.HomeHud.PenaltyAims);
        Assert.Equal([(1, -1)], match.AwayHud.PenaltyAims);
        Near(referee.PenaltyBallPositions[0].Position, match.Ball.Node.Position with { Y = 0 });
        Near(referee.PenaltyShooterPositions[0].Position, central.Node.Position);
        foreach (var other in referee.Characters.Where(character => character != central))
        {
            // The other characters line up by index across the middle of the pitch: character 0 at
            // Z -8, character 2 at -2. The shooter's slot at -5 stays empty.
            var place = new Vector3(referee.Centre.X, 0, -8 + 3 * other!.CharIndex);
            Near(place, other.Node.Position with { Y = 0 });
        }

        // An aim before the clock counts for nothing, nor does a shot of the player's own, and then nobody aims.
        Aim(match.Home, 0);
        TestMatch.Release(match.Home, central, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(referee.GoalAreas[0].PenaltyZones[0].Position));
        // One side alone standing ready does not start the clock.
        match.Server.Act(() => referee.PenaltyReadyToStart(0));
        match.Run(0.5f);
        // PenaltyTime is -1 until the clock starts, and 0 once the ball has been struck.
        Assert.Equal(-1, referee.PenaltyTime);
        BothReady(match);
        Assert.Equal(MatchManager.PenaltyAimSeconds, referee.PenaltyTime, 0.05f);
        Assert.Equal([false, false], referee.TeamPenaltyTargeted);
        Assert.False(match.Ball.Fired);

        match.RunUntil(() => referee.TeamPenaltyTargeted.All(aimed => aimed), patience: MatchManager.PenaltyAimSeconds + 1);
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1], match.HomeHud.PenaltySeconds.Take(8));
        var zones = referee.GoalAreas[0].PenaltyZones.Select(zone => zone.Position).ToList();
        // The zones are drawn, so the test can ask only that each is one of the goal's own.
        Assert.Contains(central.PenaltyPosition, zones);
        Assert.Contains(referee.GoalAreas[0].GoalKeeperController!.PenaltyPosition, zones);
        Assert.Equal(clock, referee.MatchTime);
    }

    [Theory]
    [InlineData(MatchMode.NORMAL, false, 0)]
    [InlineData(MatchMode.NORMAL, false, 1)]
    [InlineData(MatchMode.TUTORIAL_2, true, 0)]
    [InlineData(MatchMode.TUTORIAL_2, true, 1)]
    [InlineData(MatchMode.TUTORIAL_2, true, 2)]
    [InlineData(MatchMode.TUTORIAL_5, true, 3)]
    public void Against_bots_the_players_ready_and_aim_alone_start_the_clock_and_the_shot(MatchMode mode, bool host, int zone)
    {
        using var match = new TestMatch(bots: true, host: host, mode: mode);
        var referee = match.Referee;
        // The zone's parity picks the side: with 0 or 2 the player's team shoots, with 1 or 3 the
        // bots' team shoots and the player aims for its keeper.
        var shooterTeam = zone % 2;
        var shooter = referee.Characters[shooterTeam * MatchManager.TeamSize + 1]!;
        // Goal areas are indexed by the side that shoots at them, so this goal's keeper belongs to
        // the other team.
        var goal = referee.GoalAreas[shooterTeam];
        AwardPenalty(match, shooter);
        match.RunUntil(() => match.HomeHud.PenaltyAims.Count == 1, patience: 3);
        match.Server.Act(() => referee.PenaltyReadyToStart(0));
        match.Step();
        Assert.Equal(MatchManager.PenaltyAimSeconds, referee.PenaltyTime, 0.05f);

        Aim(match.Home, zone);
        // One second is far less than the aiming time, so the shot must come from the player's aim
        // and not from the clock running out.
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        var keeper = goal.GoalKeeperController!;
        var human = shooterTeam == 0 ? (Character)shooter : keeper;
        Assert.Equal(goal.PenaltyZones[zone].Position, human.PenaltyPosition);
        Assert.Contains(shooter.PenaltyPosition, goal.PenaltyZones.Select(spot => spot.Position));
        Assert.Contains(keeper.PenaltyPosition, goal.PenaltyZones.Select(spot => spot.Position));

        // The lessons are rigged for the player: its shot is never guessed, and the bot's shot is aimed at its keeper.
        if (mode != MatchMode.NORMAL)
            Assert.Equal(shooterTeam == 1, shooter.PenaltyPosition == keeper.PenaltyPosition);
    }
}


/// <summary>
/// Follows the kick itself: who may take it, whose aim counts, and how each outcome leads to a
/// single kick-off.
/// </summary>
public sealed class PenaltyKickTests
{
    public enum Outcome
    {
        Scored,
        Saved,
        Neither,
    }

    [Fact]
    public void Only_the_named_shooter_takes_the_kick_and_a_side_aims_once()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        PenaltyTests.AwardPenalty(match, central);
        PenaltyTests.BothReady(match);

        // The change-player button, or a word for the side that has aimed already, neither moves the kick nor strikes it.
        match.Home.Act(() => TestMatch.On(match.Home, central).CmdChangeControl());
        PenaltyTests.Aim(match.Home, 1);
        match.Step(2);
        match.Server.Act(() => referee.SelectPenaltyPosition(0));
        match.Step(2);
        Assert.Same(central, referee.CharacterInControl[0]);
        Assert.Equal([true, false], referee.TeamPenaltyTargeted);
        Assert.False(match.Ball.Fired);
        // Time is left, so the kick is still waiting for the away side's aim.
        Assert.True(referee.PenaltyTime > 0);

        PenaltyTests.Aim(match.Away, 2);
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        Assert.Same(central, referee.CharacterInControl[0]);
        Assert.Equal(referee.GoalAreas[0].PenaltyZones[1].Position, central.PenaltyPosition);
    }

    [Theory]
    [InlineData(Outcome.Scored)]
    [InlineData(Outcome.Saved)]
    [InlineData(Outcome.Neither)]
    public void A_penalty_kick_is_decided_once_and_play_resumes_at_a_kick_off(Outcome outcome)
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        PenaltyTests.AwardPenalty(match, central);
        PenaltyTests.BothReady(match);
        // Shooter and keeper choose different zones, 2 and 3, so an untouched shot goes in; that
        // is the Scored case, which the switch leaves alone.
        PenaltyTests.Aim(match.Home, 2);
        PenaltyTests.Aim(match.Away, 3);
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        switch (outcome)
        {
            case Outcome.Saved:
                match.Server.Act(referee.ClearPenalty);
                break;
            case Outcome.Neither:
                // A ball stopped dead neither reaches the goal nor is cleared, so the kick stays
                // open until the UndecidedPenaltySeconds limit. The wait for the celebration below
                // is long enough for this slowest case.
                match.Server.Act(() => match.Ball.Rigidbody.Velocity = Vector3.Zero);
                break;
        }

        // A second aim, or one from somebody who neither shoots nor keeps, is ignored.
        PenaltyTests.Aim(match.Home, 1);
        match.Home.Act(() => TestMatch.On(match.Home, referee.Characters[0]!).PenaltyAimPerformed(referee.GoalAreas[0].PenaltyZones[0].Position));
        match.Step(2);
        Assert.Equal(referee.GoalAreas[0].PenaltyZones[2].Position, central.PenaltyPosition);
        Assert.Equal(referee.GoalAreas[0].PenaltyZones[3].Position, keeper.PenaltyPosition);
        Assert.Equal(0, referee.PenaltyTime);
        Assert.False(match.HomeHud.AimShown || match.AwayHud.AimShown);

        match.RunUntil(() => referee.CelebrationController.State == CelebrationState.CELEBRATING, patience: MatchManager.UndecidedPenaltySeconds + 2);
        Assert.True(referee.Penalty);

        // The keeper's clearance comes too late for a decided kick.
        match.Server.Act(referee.ClearPenalty);
        match.RunUntil(() => !referee.Penalty, patience: GoalCelebrationController.CelebrationSeconds + 3);
        // Running on for another celebration's length gives a second decision time to show, as an
        // extra goal or a second kick-off.
        match.Run(GoalCelebrationController.CelebrationSeconds + 3);
        Assert.Equal(outcome == Outcome.Scored ? [1, 0] : [0, 0], referee.TeamGoals);
        Assert.Equal(0, referee.Team0OverloadLevel);
        Assert.Equal(1, match.HomeHud.KickOffs);
        Assert.False(central.ShootingPenalty || match.HomeHud.PenaltyBoardShown);
    }
}
