using System.Globalization;

namespace Torvane.Game.Tests.Pilot;

/// <summary>
/// Plays a set of seeded matches, a few at once, and sums them up as "name: value" lines: the health of the matches, the
/// balance between equal pilots, the edge of skill, and how often each mechanic came up.
/// </summary>
internal static class PilotBench
{
    /// <summary>Matches played at once; each keeps one core busy.</summary>
    public const int Parallel = 3;

    /// <summary>Every mechanic that a match should show, in the order printed; one that never occurred prints 0.</summary>
    public static readonly string[] MechanicNames =
    [
        "race", "pass", "lob", "clearance", "shot", "one_touch", "reach_move", "special_move", "sprint", "cross_attack",
        "tackle", "save", "overload", "goal_duel", "card_double_goal", "card_sanction", "card_penalty", "card_star_player",
        "card_wildcard", "penalty", "celebration", "last_minute", "last_action", "shoot_out", "result", "upload",
    ];

    /// <summary>
    /// That many matches between equal pilots, then a fifth as many of a skilled pilot against a clumsy one, on either side
    /// by turns, and a fifth of a beginner against the bots, half of those in host mode.
    /// </summary>
    public static IReadOnlyList<PilotLineup> Lineups(int count)
    {
        var lineups = new List<PilotLineup>();
        for (var match = 0; match < count; match++)
            lineups.Add(new PilotLineup(PilotSkill.Average, PilotSkill.Average));
        for (var match = 0; match < count / 5; match++)
        {
            lineups.Add(match % 2 == 0
                ? new PilotLineup(PilotSkill.Skilled, PilotSkill.Clumsy)
                : new PilotLineup(PilotSkill.Clumsy, PilotSkill.Skilled));
        }

        for (var match = 0; match < count / 5; match++)
            lineups.Add(new PilotLineup(PilotSkill.Clumsy, null, Host: match % 2 == 1));
        return lineups;
    }

    public static IReadOnlyList<PilotMatchReport> PlayAll(IReadOnlyList<PilotLineup> lineups, int firstSeed = 1, Action<PilotMatchReport>? played = null)
    {
        var reports = new PilotMatchReport[lineups.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Parallel };
        System.Threading.Tasks.Parallel.For(0, lineups.Count, options, index =>
        {
            var report = PilotMatch.Play(firstSeed + index, lineups[index]);
            reports[index] = report;
            played?.Invoke(report);
        });
        return reports;
    }

    public static IEnumerable<string> Table(IReadOnlyList<PilotMatchReport> reports)
    {
        var equal = reports.Where(report => report.Lineup.Away == report.Lineup.Home).ToList();
        var uneven = reports.Where(report => report.Lineup.Away is { } away && away != report.Lineup.Home).ToList();
        var bots = reports.Where(report => report.Lineup.AgainstBots).ToList();
        yield return Line("matches", reports.Count);
        yield return Line("unfinished", reports.Count(report => !report.Finished));
        yield return Line("errors", reports.Sum(report => report.Errors.Count));
        yield return Line("stalls", reports.Sum(report => report.Stalls.Count));
        yield return Line("scoring_events_mean", Mean(equal, report => report.ScoringEvents));
        yield return Line("team0_win_share", Mean(equal, report => report.Team0Won ? 1 : 0));
        yield return Line("team0_shots_mean", Mean(equal, report => report.ShotsBySide[0]));
        yield return Line("team1_shots_mean", Mean(equal, report => report.ShotsBySide[1]));
        yield return Line("team0_race_share", Share(equal, report => report.RacesBySide));
        yield return Line("team0_possession_share", Share(equal, report => report.PossessionBySide));
        yield return Line("stronger_win_share", Mean(uneven, report => StrongerWon(report) ? 1 : 0));
        yield return Line("beginner_win_share_against_bots", Mean(bots, report => report.Team0Won ? 1 : 0));
        yield return Line("teammate_spacing_mean", Mean([.. reports], report => report.Spacing));
        yield return Line("passes_per_match", Mean([.. reports], report => report.Mechanics.GetValueOrDefault("pass") + report.Mechanics.GetValueOrDefault("lob")));
        yield return Line("keeper_save_share_weak", SaveShare(reports, 0));
        yield return Line("keeper_save_share_perfect", SaveShare(reports, 1));
        foreach (var name in MechanicNames)
            yield return Line(name, reports.Sum(report => report.Mechanics.GetValueOrDefault(name)));
    }

    /// <summary>The first error of each faulty match, for a look at what went wrong.</summary>
    public static IEnumerable<string> FirstErrors(IReadOnlyList<PilotMatchReport> reports) =>
        reports.Where(report => report.Errors.Count > 0 || !report.Finished || report.Stalls.Count > 0)
            .Select(report => $"seed {report.Seed}: finished {report.Finished}, stalls {report.Stalls.Count} ({string.Join("; ", report.Stalls.Take(2))}), {report.Errors.Count} errors; {report.Ending}"
                + (report.Errors.Count > 0 ? $": {report.Errors[0].Split('\n')[0]}" : ""));

    /// <summary>Of the shots of that kind, weak or perfect, that went in or reached a keeper, the share that he saved.</summary>
    private static double SaveShare(IReadOnlyList<PilotMatchReport> reports, int kind)
    {
        var onTarget = reports.Sum(report => report.ShotsOnTarget[kind]);
        return onTarget == 0 ? 0 : (double)reports.Sum(report => report.SavedShots[kind]) / onTarget;
    }

    /// <summary>Team 0's part of a figure kept for both sides, over all the matches.</summary>
    private static double Share(List<PilotMatchReport> reports, Func<PilotMatchReport, IReadOnlyList<int>> bySide)
    {
        var team0 = reports.Sum(report => bySide(report)[0]);
        var both = team0 + reports.Sum(report => bySide(report)[1]);
        return both == 0 ? 0 : (double)team0 / both;
    }

    private static bool StrongerWon(PilotMatchReport report) =>
        report.Lineup.Home == PilotSkill.Skilled ? report.Team0Won : !report.Team0Won;

    private static double Mean(List<PilotMatchReport> reports, Func<PilotMatchReport, double> value) =>
        reports.Count == 0 ? 0 : reports.Average(value);

    private static string Line(string name, double value) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}: {Math.Round(value, 3)}");
}
