/*
 * Tests the shoot-out after a level match, once played kick by kick and once as a table of scores
 * put straight into the referee. Both start from EndLevel, which ends a fresh match at 0-0 and
 * waits for Draw. DrawPenaltyTurn is the kick's index within a round of six: even kicks are the
 * home side's, odd ones the rivals'.
 */
using Torvane.Game.Match;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class ShootOutTests
{
    /// <summary>The time is up with the score level, and the end of the match starts the shoot-out after its pause.</summary>
    private static void EndLevel(TestMatch match)
    {
        match.Server.Act(match.Referee.EndMatch);
        match.RunUntil(() => match.Referee.Draw, patience: MatchManager.EndMatchDelay + 1);
    }

    [Fact]
    public void A_level_match_is_decided_by_the_shoot_out()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        EndLevel(match);
        Assert.True(referee.Draw && referee.MatchEnd);

        // The home side scores both its kicks and the rivals' are saved: after four kicks they cannot catch up.
        var shooters = new List<int>();
        for (var kick = 0; kick < 4; kick++)
        {
            PenaltyTests.BothReady(match, penalties: kick + 1);
            Assert.True(referee.Penalty);
            Assert.Equal(kick, referee.DrawPenaltyTurn);
            // Collected over the four kicks, four indices in all also prove that only one
            // character is marked as shooter at a time.
            shooters.AddRange(referee.Characters.Where(character => character!.ShootingPenalty).Select(character => character!.CharIndex));
            var shooting = kick % 2 == 0 ? match.Home : match.Away;
            // The two zones add up to 3, as 0 and 3 or 1 and 2, so the keeper never picks the
            // shooter's zone.
            PenaltyTests.Aim(shooting, kick % 4);
            PenaltyTests.Aim(shooting == match.Home ? match.Away : match.Home, 3 - kick % 4);
            match.RunUntil(() => match.Ball.Fired, patience: 1);
            if (kick % 2 == 1)
                match.Server.Act(referee.ClearPenalty);

            // The deciding fourth kick leaves DrawPenaltyTurn at 3, so the turn alone would never
            // end this wait; the four marks or the end of the penalty do.
            match.RunUntil(() => referee.DrawPenaltyTurn > kick || !referee.Penalty || match.HomeHud.ShootOutMarks.Sum(row => row.Count) == 4, patience: 15);
        }

        match.Run(15);
        Assert.Equal([0, 3, 1, 4], shooters);
        Assert.Equal([2, 0], referee.TeamDrawPenaltyGoals);
        Assert.All([match.Home, match.Away], client => Assert.Equal([2, 0], TestMatch.RefereeOf(client).TeamDrawPenaltyGoals));
        Assert.Equal([0, 0], referee.TeamGoals);
        Assert.Equal(3, referee.DrawPenaltyTurn);
        Assert.Equal(4, match.HomeHud.PenaltyStarts);
        Assert.Equal([(0, 0), (1, 0), (0, 1), (1, 1)], match.HomeHud.PenaltyAims);
        // Each HUD lists its own side's row first, so the two screens show the same marks swapped.
        Assert.Equal([[true, true], [false, false]], match.HomeHud.ShootOutMarks);
        Assert.Equal([[false, false], [true, true]], match.AwayHud.ShootOutMarks);
        Assert.Equal([0, 2], match.AwayHud.ShootOutCounts);

        // Each kick's celebration leaves the screens as the next kick comes; the deciding one gives way to the results.
        Assert.All([match.HomeHud, match.AwayHud], hud => Assert.Equal(3, hud.CelebrationsHidden));
    }

    /// <summary>
    /// In the first round a lead decides once the kicks left cannot level it: after kick 3, 2-0 is
    /// over with one kick left to each side, while after kick 4, 2-1 goes on because the rivals
    /// have one more. In later rounds each pair of kicks can decide, so 4-3 goes on after kick 0
    /// and ends after kick 1. When the score is level after kick 5, both flags are false.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 0, true, false)]
    [InlineData(true, 2, 1, 1, true, false)]
    [InlineData(true, 3, 2, 0, false, true)]
    [InlineData(true, 3, 0, 2, false, true)]
    [InlineData(true, 3, 1, 1, true, false)]
    [InlineData(true, 4, 2, 0, false, true)]
    [InlineData(true, 4, 1, 2, false, true)]
    [InlineData(true, 4, 1, 1, true, false)]
    [InlineData(true, 4, 2, 1, true, false)]
    [InlineData(true, 5, 3, 2, false, true)]
    [InlineData(true, 5, 3, 3, false, false)]
    [InlineData(false, 0, 4, 3, true, false)]
    [InlineData(false, 1, 4, 3, false, true)]
    [InlineData(false, 1, 4, 4, true, false)]
    [InlineData(false, 3, 5, 4, false, true)]
    [InlineData(false, 5, 5, 5, false, false)]
    public void After_each_kick_the_shoot_out_goes_on_or_ends_by_its_score(bool firstRound, int kick, int goals0, int goals1, bool goesOn, bool decided)
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        EndLevel(match);
        var over = false;
        match.Server.Act(() =>
        {
            referee.FirstDrawRound = firstRound;
            referee.DrawPenaltyTurn = kick;
            referee.TeamDrawPenaltyGoals[0] = goals0;
            referee.TeamDrawPenaltyGoals[1] = goals1;
            over = referee.CheckEndDrawPenalty();
        });

        Assert.Equal(decided, over);
        Assert.Equal(goesOn, referee.DrawPenaltyTurn == kick + 1);
        if (goesOn)
        {
            var shooter = MatchManager.ShootOutShooterIndex(kick + 1);
            Assert.Equal([shooter], referee.Characters.Where(character => character!.ShootingPenalty).Select(character => character!.CharIndex));
            Assert.Equal((kick + 1) % 2, referee.PenaltyShootingTeam);
        }
    }
}
