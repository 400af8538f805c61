/*
 * Plays very short matches to their end and checks what follows: crowns, experience, the upload to
 * the backend and the after-match screens. Three tests share ScoreInTheLastAction, which brings
 * home a two-point goal after the clock has run out, and then compare referee state, seats and
 * profiles. UploadedResults turns the requests the match reported into results, failed tries
 * included. The other tests stop the last action without a goal, by a level score, a loose ball or
 * the time limit.
 */
using System.Text.Json;
using Torvane.Game.Backend;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class MatchEndTests
{
    /// <summary>Over before the first goal, so that the goal comes in the last action.</summary>
    private const float Duration = 3;

    /// <summary>
    /// One goal worth 2 gives the winner 8 crowns for each of four fielded characters, 32 in all,
    /// and leaves the loser's crowns as they were.
    /// </summary>
    [Fact]
    public void A_win_books_crowns_and_experience_with_the_backend_once_and_shows_each_player_the_result()
    {
        using var backend = new TestBackend();
        var (winner, loser) = (backend.NewPlayerWithTeam("Winner"), backend.NewPlayerWithTeam("Loser"));
        // Balances are read before the match, so the later asserts compare the change and do not
        // depend on what a new player starts with.
        var (winnerCrowns, loserCrowns) = (winner.Profile.crowns, loser.Profile.crowns);
        // Only characters with a position of zero or above are in the line-up; their crowns are
        // kept by id to check each one's gain of 8 afterwards.
        var lineUp = winner.Profile.ownedCharacters.Where(owned => owned.equipedPosition >= 0).ToDictionary(owned => owned.characterId, owned => owned.crowns);
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration }, backend: backend, players: [winner, loser]);
        var referee = match.Referee;
        ScoreInTheLastAction(match);

        var booked = winner.Profile;
        Assert.Equal((1, winnerCrowns + (4 * 8)), (booked.totalWins, booked.crowns));
        Assert.Equal(loserCrowns, loser.Profile.crowns);
        Assert.All(booked.ownedCharacters.Where(owned => owned.equipedPosition >= 0), owned => Assert.Equal(lineUp[owned.characterId] + 8, owned.crowns));
        Assert.True(referee.Match!.MatchEnd);

        // A goal after the whistle, and a second end, change nothing and send nothing.
        match.Server.Act(() =>
        {
            referee.GoalState(1);
            referee.EndMatch();
        });
        match.Run(5);
        Assert.Equal([2, 0], referee.TeamGoals);
        // Single is itself a check: a second upload, from the late goal or the repeated end, would
        // make it throw.
        var result = UploadedResults(match).Single();
        Assert.Equal(winner.Id, result.winner);
        Assert.Equal([winner.Id, loser.Id], result.users.Select(user => user.userId));
        // The uploaded experience adds the goal bonus twice because the goal counted 2, while the
        // after-match screen checked below shows the win or lose amount alone.
        Assert.Equal(referee.Tuning.XPWin + (2 * referee.Tuning.XPGoal), result.users[0].xp);

        var (home, away) = (match.Seats[0].AfterMatchScreens.Single(), match.Seats[1].AfterMatchScreens.Single());
        Assert.True(home.Winner);
        Assert.False(away.Winner);
        Assert.Equal([8, 8, 8, 8], home.CharactersCrowns);
        Assert.Equal([0, 0, 0, 0], away.CharactersCrowns);
        Assert.Equal((referee.Tuning.XPWin, referee.Tuning.XPLose), (home.XP, away.XP));
        Assert.Equal([1, 1, 0, 0, 0, 0], home.Counts);
        Assert.Equal(home.Counts, away.Counts);
    }

    [Fact]
    public void A_result_that_finds_the_backend_down_is_sent_again_less_and_less_often_until_it_is_booked_once()
    {
        using var backend = new TestBackend();
        var (winner, loser) = (backend.NewPlayerWithTeam("Winner"), backend.NewPlayerWithTeam("Loser"));
        var crowns = winner.Profile.crowns;
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration }, backend: backend, players: [winner, loser]);
        // The backend goes down before the goal, so even the first upload fails. The starting
        // crowns had to be read while it was still up.
        backend.Kill();

        // The players' way to their results does not wait for the backend.
        ScoreInTheLastAction(match);
        Assert.True(match.Seats[0].AfterMatchScreens.Single().Winner);
        // Three full delays leave room for the early, quicker tries and a few at the longest gap.
        // Tries evenly spaced at the longest delay would fall short of five, and tries that never
        // slowed down would exceed eight.
        match.Run(WebRequestManager.ResultRetryMaxDelay * 3);
        match.Server.Log.ExpectError("Error While Sending");
        var tries = UploadedResults(match);
        Assert.InRange(tries.Count, 5, 8);
        // Repeats carry one and the same result id, so they are the same result sent again and not
        // new ones.
        Assert.Single(tries.Select(result => result.resultId).Distinct());

        // Back, the backend books the next try, and nothing is sent after it.
        backend.Restart();
        // No gap between tries is longer than the maximum delay, so one more second is enough for
        // the next try to reach the restarted backend.
        match.Run(WebRequestManager.ResultRetryMaxDelay + 1);
        var booked = UploadedResults(match).Count;
        // Twice the longest gap would hold at least one more try if the retries had not stopped.
        match.Run(WebRequestManager.ResultRetryMaxDelay * 2);
        Assert.Equal(booked, UploadedResults(match).Count);
        Assert.Equal((1, crowns + (4 * 8)), (winner.Profile.totalWins, winner.Profile.crowns));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_humans_get_a_result_whose_crowns_hold_within_bounds_and_a_host_uploads_nothing(bool host)
    {
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration }, host: host, bots: true);
        match.HoldBots();
        var referee = match.Referee;
        var (keeper, defender) = (referee.OwnKeeperOf(0)!, referee.Characters[0]!);
        // ToList takes a snapshot; a lazy query would read the crowns after the match and compare
        // them with themselves.
        var rivalCrowns = referee.TeamOf(1).Select(rival => rival!.CharacterProperties.Crowns).ToList();
        var top = match.Server.World.Singleton<Game.Data.StaticData>()!.CharactersMaxCrowns;
        match.Server.Act(() =>
        {
            // Near the top, the crowns stop at the maximum; the change reported is still the whole row's.
            keeper.CharacterProperties.Crowns = top - 3;
            defender.CharacterProperties.Crowns = 0;
        });
        ScoreInTheLastAction(match);

        Assert.Equal(top, keeper.CharacterProperties.Crowns);
        Assert.Equal(8, defender.CharacterProperties.Crowns);
        Assert.Equal(rivalCrowns, referee.TeamOf(1).Select(rival => rival!.CharacterProperties.Crowns));
        Assert.Equal([8, 8, 8, 8], match.Seats[0].AfterMatchScreens.Single().CharactersCrowns);
        Assert.Empty(match.Seats[1].AfterMatchScreens);
        Assert.Equal([], referee.CharacterCrownsChangesTeam1);

        var uploads = UploadedResults(match);
        if (host)
        {
            Assert.Empty(uploads);
            return;
        }

        var user = Assert.Single(uploads.Single().users);
        // The upload says 32 although the keeper was stopped at the maximum: it sums the reported
        // changes, not the crowns really gained.
        Assert.Equal(4 * 8, user.crowns);
        Assert.Equal([2, 1, 0, 4], user.characters.Select(owned => owned.characterId));
    }

    [Fact]
    public void A_level_match_makes_no_result_and_leaves_the_players_in_the_stadium_for_the_shoot_out()
    {
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration });
        var referee = match.Referee;
        var (central, rivalCentral) = (referee.Characters[1]!, referee.Characters[4]!);
        match.WinRace(match.Home, central);
        match.RunUntil(() => referee.MatchTime <= 0, patience: Duration + 5);

        // The pass goes to the rival central's place with -1, which names no receiver, so home
        // gives the ball away and its last action ends without a goal.
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0, home => home.CmdPassCanceled(rivalCentral.Node.Position, -1));
        match.RunUntil(() => referee.MatchEnd, patience: 3);
        // Result screens come only once EndMatchDelay has passed, so checking any earlier would
        // find none even in a match that was won.
        match.Run(MatchManager.EndMatchDelay + 1);

        Assert.Equal([0, 0], referee.TeamGoals);
        Assert.Empty(UploadedResults(match));
        Assert.All(match.Seats, seat => Assert.Empty(seat.AfterMatchScreens));
        Assert.Empty(referee.CharacterCrownsChangesTeam0);
    }

    [Fact]
    public void A_last_action_ends_when_the_ball_goes_loose_even_though_the_side_that_lost_it_runs_it_down_again()
    {
        // The human touches nothing: the bots win the race, hold the ball through the end of the time, and retake any
        // loose ball at once, so only the loose ball itself can end their last action.
        using var match = new TestMatch(seed: 3, tuning: tuning => tuning with { MatchDuration = Duration }, bots: true);
        var referee = match.Referee;
        match.RunUntil(() => referee.CharacterWithBall is { TeamNumber: 1 }, patience: 8);
        match.RunUntil(() => referee.MatchTime < 0 && referee.CharacterWithBall is { TeamNumber: 1 }, patience: Duration + 5);
        Assert.False(referee.MatchEnd);
        Assert.Equal(1, match.Ball.TeamControl);

        // A catch by null takes the ball from its holder and gives it to nobody. Only one step
        // follows, so the match must end while the ball is still loose.
        match.Server.Act(() => referee.PlayerCatchBall(null));
        match.Step();
        Assert.True(referee.MatchEnd);
        Assert.True(match.Ball.IsLoose);
    }

    [Fact]
    public void A_last_action_whose_side_keeps_the_ball_ends_once_its_time_is_spent()
    {
        // Nobody takes the ball from the holder, and he never lets it go.
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = Duration });
        var referee = match.Referee;
        match.WinRace(match.Home, referee.Characters[1]!);
        match.RunUntil(() => referee.MatchTime < 0, patience: Duration + 5);
        // Together the two waits bracket the limit: still playing one second before it, over by
        // one second after it.
        match.Run(MatchManager.LastActionLimit - 1);
        Assert.False(referee.MatchEnd);

        match.RunUntil(() => referee.MatchEnd, patience: 2);
        // The same character still holds the ball, so the spent time ended the match and not a
        // lost ball.
        Assert.Equal(referee.Characters[1], referee.CharacterWithBall);
    }

    /// <summary>
    /// Picks the result uploads out of all reported requests by the end of their address and reads
    /// each body back. Every try counts, whether or not the backend answered, so callers can count
    /// retries with it.
    /// </summary>
    private static List<EndMatchStatsDTO> UploadedResults(TestMatch match) =>
    [
        .. match.Reported
            .Where(sent => sent.Url.EndsWith(Routes.UploadEndMatchStatsUrl, StringComparison.Ordinal))
            .Select(sent => JsonSerializer.Deserialize<EndMatchStatsDTO>(sent.Body!)!),
    ];

    /// <summary>
    /// Home holds the ball through the end of the time and scores in its last action, worth 2 in the last minute.
    /// </summary>
    private static void ScoreInTheLastAction(TestMatch match)
    {
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        match.RunUntil(() => referee.MatchTime <= 0, patience: Duration + 5);
        // With the clock at zero the match goes on, because home still has the ball.
        Assert.False(referee.MatchEnd);

        // The aim lies 1 behind the goal line, 1.2 up and 1.5 to the side of the middle, so the
        // shot has to cross the line to get there.
        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => referee.GoalReached, patience: 5);
        match.RunUntil(() => referee.MatchEnd, patience: 15);
        // The screens must be absent half a second before the delay is over and present at most
        // half a second after it.
        match.Run(MatchManager.EndMatchDelay - 0.5f);
        Assert.Empty(match.Seats[0].AfterMatchScreens);
        match.RunUntil(() => match.Seats[0].AfterMatchScreens.Count > 0, patience: 1);
    }
}
