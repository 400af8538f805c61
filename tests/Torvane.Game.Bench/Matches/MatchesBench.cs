using Torvane.Game.Tests.Pilot;

namespace Torvane.Game.Tests.Matches;

/// <summary>Seeded matches between pilots on the virtual clock, summed up by <see cref="PilotBench"/>.</summary>
internal static class MatchesBench
{
    /// <summary>[--count N] [--seed FIRST]. Prints the table, then the faulty matches on the error output.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (BenchArguments.Parse(args, "--count", "--seed") is not { } options)
            return 2;

        var lineups = PilotBench.Lineups(options.Number("--count", 200));
        var done = 0;
        var reports = PilotBench.PlayAll(lineups, options.Number("--seed", 1), _ =>
        {
            var finished = Interlocked.Increment(ref done);
            if (finished % 10 == 0)
                Console.Error.WriteLine($"{finished} of {lineups.Count} matches played");
        });
        foreach (var line in PilotBench.Table(reports))
            Console.WriteLine(line);
        foreach (var line in PilotBench.FirstErrors(reports))
            Console.Error.WriteLine(line);
        return 0;
    }
}
