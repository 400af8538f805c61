using Microsoft.Extensions.Logging;
using Torvane.Game.Match;
using Torvane.Game.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Testing;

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
    string Ending = "");

/// <summary>Plays one whole match between pilots, through the real server and clients on the virtual clock.</summary>
internal static class PilotMatch
{
    /// <summary>Past the match's own length, this much virtual time is allowed for breaks, the shoot-out and the results.</summary>
    private const float Overtime = 400;

    /// <summary>The lobby draws two different cards; the seed picks which, so that every card comes up.</summary>
    private const int DeckSize = 5;

    public static PilotMatchReport Play(int seed, PilotLineup lineup, Func<MatchTuning, MatchTuning>? tuning = null)
    {
        var home = seed % DeckSize;
        var away = (home + 1 + (seed / DeckSize % (DeckSize - 1))) % DeckSize;
        var errors = new List<string>();
        var stalls = new List<string>();
        var finished = false;
        MatchWatch? watch = null;
        TestMatch? match = null;
        try
        {
            match = new TestMatch(
                seed: seed, tuning: tuning, host: lineup.Host, bots: lineup.AgainstBots, cards: (home, away), countDown: lineup.Shown, seated: true);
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
            watch?.ShotsOnTarget ?? [0, 0], watch?.SavedShots ?? [0, 0], watch?.Spacing ?? 0, ending);
    }

    /// <summary>Where the referee stood when the match was given up, or ended.</summary>
    internal static string Ending(MatchManager referee) =>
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
