using Microsoft.Extensions.Logging;
using Torvane.Game.Match;
using Torvane.Game.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Pilot;

/// <summary>
/// Who plays a seeded match: two pilots, or one pilot against the bots; in host mode Home's world is the server. With no
/// home pilot, home's player touches nothing, as one who has walked away. Shown, Home's world loads the stadium with its
/// camera and HUD as the window does, and its count-down starts play.
/// </summary>
internal sealed record PilotLineup(PilotSkill? Home, PilotSkill? Away, bool Host = false, bool Shown = false)
{
    public bool AgainstBots => Away is null;
}

/// <summary>What one match came to.</summary>
/// <param name="Finished">The whistle blew and every player saw the results.</param>
/// <param name="Errors">Logged errors, non-finite values and balls off the pitch.</param>
/// <param name="Team0Won">As the home player's results said.</param>
internal sealed record PilotMatchReport(
    int Seed,
    PilotLineup Lineup,
    bool Finished,
    IReadOnlyList<string> Errors,
    IReadOnlyList<string> Stalls,
    int ScoringEvents,
    bool Team0Won,
    IReadOnlyDictionary<string, int> Mechanics,
    IReadOnlyList<int> ShotsOnTarget,
    IReadOnlyList<int> SavedShots,
    double Spacing,
    string Ending = "")
{
    /// <summary>Results that were missing, came twice, or disagreed with each other or with the score.</summary>
    public IReadOnlyList<string> WrongResults { get; init; } = [];

    /// <summary>The shots of open play by each side, team 0 first.</summary>
    public IReadOnlyList<int> ShotsBySide { get; init; } = [0, 0];

    /// <summary>The races for the ball that each side won, team 0 first.</summary>
    public IReadOnlyList<int> RacesBySide { get; init; } = [0, 0];

    /// <summary>The frames of open play in which each side had the ball, team 0 first.</summary>
    public IReadOnlyList<int> PossessionBySide { get; init; } = [0, 0];
}

/// <summary>Plays one whole match between pilots, through the real server and clients on the virtual clock.</summary>
internal static class PilotMatch
{
    /// <summary>Past the match's own length, this much virtual time is allowed for breaks, the shoot-out and the results.</summary>
    private const float Overtime = 400;

    /// <summary>After the results this long, no second result may have come.</summary>
    private const float Afterwards = 2;

    /// <summary>The lobby draws two different cards; the seed picks which, so that every card comes up.</summary>
    private const int DeckSize = 5;

    /// <param name="link">What the network does to every packet; a perfect link by default.</param>
    public static PilotMatchReport Play(int seed, PilotLineup lineup, Func<MatchTuning, MatchTuning>? tuning = null, LinkConditions? link = null)
    {
        var home = seed % DeckSize;
        var away = (home + 1 + (seed / DeckSize % (DeckSize - 1))) % DeckSize;
        var errors = new List<string>();
        var stalls = new List<string>();
        var wrong = new List<string>();
        var finished = false;
        MatchWatch? watch = null;
        TestMatch? match = null;
        try
        {
            // Between pilots the two squads change sides from one seed to the next, so that neither side has the better one.
            var swapSquads = !lineup.AgainstBots && seed % 2 == 1;
            match = new TestMatch(
                seed: seed, tuning: tuning, host: lineup.Host, bots: lineup.AgainstBots, cards: (home, away), countDown: lineup.Shown, seated: true,
                link: link, swapSquads: swapSquads);
            if (lineup.Shown)
                MatchView.Show(match.Home, MatchView.Open(match, match.Home, team: 0));

            watch = new MatchWatch(match);
            if (lineup.Home is { } homeSkill)
                match.Home.Attach(new Pilot(new PilotHands(match.Home, match.HomeHud), homeSkill, seed * 2));
            if (lineup.Away is { } awaySkill)
                match.Away.Attach(new Pilot(new PilotHands(match.Away, match.AwayHud), awaySkill, seed * 2 + 1));

            var limit = match.Referee.MatchDuration + Overtime;
            for (var elapsed = 0f; elapsed < limit && !finished; elapsed += TestWorld.FrameTime)
            {
                match.Step();
                watch.Look();
                finished = match.Seats.Where(seat => !seat.IsBot).All(seat => seat.AfterMatchScreens.Count > 0);
            }

            if (finished)
            {
                match.Run(Afterwards);
                wrong.AddRange(WrongResults(match, lineup));
            }

            watch.CountEnd();
            errors.AddRange(watch.Faults);
            stalls.AddRange(watch.StallNotes);
            errors.AddRange(LoggedErrors(match, lineup));
        }
        catch (Exception exception)
        {
            errors.Add(exception.ToString());
            finished = false;
        }

        var won = finished && match!.Seats[0].AfterMatchScreens[0].Winner;
        var ending = match is null ? "" : Ending(match.Referee);
        DisposeQuietly(match, errors);
        return new PilotMatchReport(
            seed, lineup, finished, errors, stalls, watch?.ScoringEvents ?? 0, won, watch?.Mechanics ?? new Dictionary<string, int>(),
            watch?.ShotsOnTarget ?? [0, 0], watch?.SavedShots ?? [0, 0], watch?.Spacing ?? 0, ending)
        {
            WrongResults = wrong,
            ShotsBySide = watch?.ShotsBySide ?? [0, 0],
            RacesBySide = watch?.RacesBySide ?? [0, 0],
            PossessionBySide = watch?.PossessionBySide ?? [0, 0],
        };
    }

    /// <summary>
    /// Each player is shown one result, which names the side that the score makes the winner, with the same figures
    /// for both; and each client saw the score that the server kept.
    /// </summary>
    private static IEnumerable<string> WrongResults(TestMatch match, PilotLineup lineup)
    {
        var referee = match.Referee;
        var score = referee.Draw ? referee.TeamDrawPenaltyGoals : referee.TeamGoals;
        var winner = score[1] > score[0] ? 1 : 0;
        var humans = match.Seats.Where(seat => !seat.IsBot).ToList();
        foreach (var seat in humans)
        {
            if (seat.AfterMatchScreens.Count != 1)
                yield return $"team {seat.PlayerTeam} was shown {seat.AfterMatchScreens.Count} results";
            else if (seat.AfterMatchScreens[0].Winner != (seat.PlayerTeam == winner))
                yield return $"team {seat.PlayerTeam} was told it {(seat.AfterMatchScreens[0].Winner ? "won" : "lost")} at {score[0]}-{score[1]}";
        }

        var shown = humans.Where(seat => seat.AfterMatchScreens.Count > 0).Select(seat => seat.AfterMatchScreens[0].Counts).ToList();
        if (shown.Count == 2 && !shown[0].SequenceEqual(shown[1]))
            yield return $"the teams were shown different figures: {string.Join(',', shown[0])} and {string.Join(',', shown[1])}";

        List<TestWorld> clients = lineup.Host ? [] : [match.Home];
        if (!lineup.AgainstBots)
            clients.Add(match.Away);
        foreach (var client in clients)
        {
            var seen = TestMatch.RefereeOf(client);
            if (!seen.TeamGoals.SequenceEqual(referee.TeamGoals) || !seen.TeamDrawPenaltyGoals.SequenceEqual(referee.TeamDrawPenaltyGoals))
            {
                yield return $"a client saw {seen.TeamGoals[0]}-{seen.TeamGoals[1]} ({seen.TeamDrawPenaltyGoals[0]}-{seen.TeamDrawPenaltyGoals[1]}), "
                    + $"the server kept {referee.TeamGoals[0]}-{referee.TeamGoals[1]} ({referee.TeamDrawPenaltyGoals[0]}-{referee.TeamDrawPenaltyGoals[1]})";
            }
        }
    }

    /// <summary>Where the referee stood when the match was given up, or ended.</summary>
    public static string Ending(MatchManager referee) =>
        $"clock {referee.MatchTime:0.0}, goals {referee.TeamGoals[0]}-{referee.TeamGoals[1]}, end {referee.MatchEnd}, draw {referee.Draw}, "
        + $"penalty {referee.Penalty} ({referee.PenaltyTime:0.0}), goal {referee.GoalReached}, card {referee.CardUsedIndex}, "
        + $"duel {referee.FightGoalActive}, celebration {referee.CelebrationController.State}, ball {referee.Ball?.TeamControl} "
        + $"at {referee.Ball?.Node.Position - referee.Centre} under {referee.Ball?.Node.Parent?.Name}, last {referee.LastCharacterWithBall?.Node.Name}, "
        + $"for pass {referee.CharacterForPass?.Node.Name}, passed {referee.Ball?.Passed}, fired {referee.Ball?.Fired}, "
        + (referee.CharacterWithBall is { } holder
            ? $"holder {holder.Node.Name} control {holder.InControl} disabled {holder.Disabled} locked {holder.LockControls} action {holder.Action} bot {holder.IsBot}"
            : "");

    private static IEnumerable<string> LoggedErrors(TestMatch match, PilotLineup lineup)
    {
        List<TestWorld> worlds = lineup.Host ? [match.Server] : [match.Server, match.Home];
        if (!lineup.AgainstBots)
            worlds.Add(match.Away);

        return worlds.SelectMany(world => world.Log.Entries).Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);
    }

    /// <summary>The worlds go, and the errors that their logs still hold have been counted already.</summary>
    private static void DisposeQuietly(TestMatch? match, List<string> errors)
    {
        if (match is null)
            return;

        try
        {
            match.Dispose();
        }
        catch (InvalidOperationException) when (errors.Count > 0)
        {
            // Disposing reports the logged errors again; they are in the report already.
        }
    }
}
