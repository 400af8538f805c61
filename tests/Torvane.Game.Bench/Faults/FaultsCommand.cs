/*
 * Reads the options, plays the lossy, drops and hostile runs one after another from the same seed,
 * and adds their tallies into one total. Measure prints each run's own figures as it finishes; Run
 * then prints the summed ones. The exit code is 0 for a clean total, 1 for one that is not, and 2
 * for arguments it cannot read.
 */
using System.Diagnostics;
using System.Globalization;
using Torvane.Game.Tests.Faults;

namespace Torvane.Game.Tests.Bench;

/// <summary>
/// Plays the seeded fault runs: whole matches over a bad link, players dropped at random moments, and a hostile client
/// beside an honest match. Prints their figures as "name: value" lines, and each fault found on stderr.
/// </summary>
internal static class FaultsCommand
{
    public static int Run(string[] args)
    {
        // The keys are also the list of accepted names and the source of the usage line, so a new
        // option needs its entry here.
        var options = new Dictionary<string, long>
        {
            ["--seed"] = 1,
            ["--lossy"] = 6,
            ["--drops"] = 200,
            ["--hostile"] = 1_000_000,
        };
        for (var index = 0; index < args.Length; index += 2)
        {
            // The length check must come before args[index + 1] is read. NumberStyles.None takes
            // digits only, so "-5" or "1,000" ends in the usage line, as does a last name without
            // a value. A name given twice keeps its later value.
            if (!options.ContainsKey(args[index]) || index + 1 >= args.Length
                || !long.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                Console.Error.WriteLine($"Usage: faults [{string.Join(' ', options.Keys.Select(name => $"{name} N"))}]");
                return 2;
            }

            options[args[index]] = value;
        }

        var seed = (int)options["--seed"];
        var total = new FaultTally();
        Measure("lossy", () => LossyMatches.Play((int)options["--lossy"], seed), total);
        Measure("drops", () => DroppedPlayers.Play((int)options["--drops"], seed), total);
        Measure("hostile", () => HostileMatch.Play(options["--hostile"], seed), total);

        Console.WriteLine($"hostile_messages: {total.HostileMessages}");
        Console.WriteLine($"hostile_messages_in_match: {total.HostileMessagesInMatch}");
        Console.WriteLine($"hostile_commands_to_own_objects: {total.HostileOwnedCommands}");
        Console.WriteLine($"crashes: {total.Crashes.Count}");
        Console.WriteLine($"stalls: {total.Stalls.Count}");
        Console.WriteLine($"results_wrong: {total.ResultsWrong.Count}");
        // The cap covers the three lists together, in this order: with 30 crashes and 15 stalls,
        // 10 stalls are printed and no wrong result. The counts above are not capped.
        foreach (var fault in total.Crashes.Concat(total.Stalls).Concat(total.ResultsWrong).Take(40))
            Console.Error.WriteLine(fault);
        return total.IsClean ? 0 : 1;
    }

    /// <summary>
    /// A run that throws prints no figures and ends the command, as nothing here catches it.
    /// </summary>
    private static void Measure(string name, Func<FaultTally> run, FaultTally total)
    {
        var clock = Stopwatch.StartNew();
        var tally = run();
        total.Add(tally);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_matches: {tally.Matches}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_faults: {tally.Crashes.Count + tally.Stalls.Count + tally.ResultsWrong.Count}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_s: {clock.Elapsed.TotalSeconds:0.0}"));
    }
}
