using System.Globalization;
using Torvane.Game.Tests.Bench;
using Torvane.Game.Tests.Pilot;

// Usage: Torvane.Game.Bench [--count N] [--seed FIRST]. Prints the table of PilotBench, then the faulty matches on stderr.
// Torvane.Game.Bench faults [options] runs the fault runs instead.
if (args is ["faults", .. var faultOptions])
    return FaultsCommand.Run(faultOptions);

var count = 200;
var firstSeed = 1;
for (var index = 0; index + 1 < args.Length; index += 2)
{
    var value = int.Parse(args[index + 1], CultureInfo.InvariantCulture);
    switch (args[index])
    {
        case "--count":
            count = value;
            break;
        case "--seed":
            firstSeed = value;
            break;
        default:
            Console.Error.WriteLine($"Unknown option {args[index]}");
            return 2;
    }
}

var lineups = PilotBench.Lineups(count);
var done = 0;
var reports = PilotBench.PlayAll(lineups, firstSeed, _ =>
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
